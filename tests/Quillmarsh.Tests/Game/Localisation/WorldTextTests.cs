/*
 * Checks the wording of crafting, building and world-object texts by reading them through
 * TextTable.Read, which switches the game's language for one read and then puts it back. Block
 * names are patterns with a {0} for a number, so they are checked first as raw patterns and then
 * as formatted samples. The last test builds the item table in one language and checks that the
 * translated names and a description reach its rows.
 */
using System.Globalization;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Data.Items;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The readings of the crafting, building and world-object texts, and the block names the item table builds.</summary>
[Collection("Host")]
public class WorldTextTests
{
    /// <summary>
    /// Property names handed to TextTable.Read, which throws for a name that has no text property,
    /// so renaming a block text means renaming it here too.
    /// </summary>
    static readonly string[] s_blockNames =
    {
        "WoodenWall", "WoodenWallWithNarrowDoorway", "WoodenWallWithDoorway", "WoodenWallWithWindowOpening",
        "WoodenWallWithSealedWindow", "StoneFloor", "StoneFloorHalf", "StoneFloorSmall", "StonePillar",
        "StonePillarHalfHeight", "StoneStairs", "StoneWallWithDoorway", "StoneWall", "StoneWallHalfHeight",
        "StoneWallHalfBlock", "StoneWallSmallBlock", "StoneWindow", "StoneTriangle", "WoodenPillarHalfHeight",
        "WoodenFloorWithWindow", "WoodenCover", "WoodenFence", "WoodenBeam", "WoodenColumn", "LowWoodenFence",
        "WoodenFloor", "WoodenRoof", "WoodenWallMedium", "WoodenEntrance", "WoodenFenceVeryLow",
        "RafterSideboard", "WoodenRoofHalfBlock", "WoodenRoofSmallBlock", "SpikedBarrier", "StoneCornerStairs",
        "WoodenCornerStairs", "WoodenCornerStairsNoFoundation", "NarrowWoodenDoor", "WoodenDoor",
        "WoodenStairs", "WoodenFoundation", "WoodenFloorHalf", "WoodenFloorSmall", "WoodenWallHalfHeight",
        "WoodenWallHalfBlock", "WoodenWallSmallBlock", "WoodenTriangle", "WoodenWindow",
    };

    // these four English names have always joined the number to the name
    static readonly string[] s_joined = { "WoodenFenceVeryLow", "RafterSideboard", "WoodenRoofHalfBlock", "WoodenRoofSmallBlock" };

    [Fact]
    public void Every_block_name_ends_in_its_number_and_only_four_English_ones_join_it_without_a_blank()
    {
        // The count guards the list itself: a name dropped from it would otherwise go unchecked
        // without a failure. A new block name raises this number as well.
        Assert.Equal(48, s_blockNames.Length);
        // Faults are gathered over all names and languages and asserted once at the end, so one
        // run reports every wrong text.
        var faults = new List<string>();
        foreach (var name in s_blockNames)
        {
            foreach (var language in TextTable.Languages)
            {
                var text = TextTable.Read(name, language);
                // Split returns exactly two pieces when the placeholder occurs once: "Holzwand
                // {0}" gives "Holzwand " and "", while a second {0} would give three.
                if (!text.EndsWith("{0}", StringComparison.Ordinal) || text.Split("{0}").Length != 2) faults.Add($"{name} in {language}: \"{text}\"");
            }
            var english = TextTable.Read(name, ELanguage.English);
            bool blank = english.EndsWith(" {0}", StringComparison.Ordinal);
            // Equal values are the fault in both directions: a joined name that has the blank
            // (true, true), or another name that lacks it (false, false).
            if (blank == s_joined.Contains(name)) faults.Add($"{name} in English: \"{english}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal("Wooden Fence (Very Low)3", string.Format(CultureInfo.InvariantCulture, TextTable.Read("WoodenFenceVeryLow", ELanguage.English), 3));
        Assert.Equal("Holzwand 3", string.Format(CultureInfo.InvariantCulture, TextTable.Read("WoodenWall", ELanguage.German), 3));
    }
    [Theory]
    [InlineData(ELanguage.English, "12.0 seconds left until maturity")]
    [InlineData(ELanguage.French, "Encore 12.0 secondes avant maturité")]
    [InlineData(ELanguage.German, "Noch 12.0 Sekunden bis zur Reife")]
    [InlineData(ELanguage.Chinese, "距离成熟还有12.0秒")]
    public void The_ripening_time_shows_one_decimal_in_the_invariant_culture(ELanguage language, string expected)
    {
        // The argument is the integer 12, so the ".0" comes from the F1 format in the text. The
        // invariant culture keeps the point in French and German too, where their own cultures
        // would write a comma.
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, TextTable.Read(nameof(Translation.TimeUntilMature), language), 12));
        // The samples cover four languages; this loop holds the others to the same format.
        foreach (var l in TextTable.Languages) Assert.Contains("{0:F1}", TextTable.Read(nameof(Translation.TimeUntilMature), l));
    }

    [Theory]
    [InlineData(nameof(Translation.Wood), "branch")]
    [InlineData(nameof(Translation.Lantern), "Guiding Lantern")]
    [InlineData(nameof(Translation.Crate), "Chest")]
    [InlineData(nameof(Translation.ProductionFailureRate), "\n{0}% production failure rate")]
    [InlineData(nameof(Translation.Lack), "Lack : {0}")]
    public void English_texts_that_do_not_follow_from_their_names_read_as_given(string name, string english)
    {
        Assert.Equal(english, TextTable.Read(name, ELanguage.English));
    }

    [Fact]
    public void The_production_failure_rate_begins_with_its_line_break_in_every_language()
    {
        foreach (var language in TextTable.Languages)
            Assert.StartsWith("\n", TextTable.Read(nameof(Translation.ProductionFailureRate), language));
    }

    [Theory]
    [InlineData(ELanguage.German, "Amboss", "Ast", "Wegweiserlaterne", "Holzwand")]
    [InlineData(ELanguage.Korean, "모루", "나뭇가지", "길잡이 등불", "나무 벽")]
    public void The_item_table_built_in_a_language_carries_its_station_material_and_block_names(ELanguage language, string anvil, string wood, string lantern, string wall)
    {
        var rows = ItemTable.BuildIn(language);
        Assert.Equal(anvil, rows[EItemType.Anvil].m_sName);
        // Only the first line of the description is compared, since further lines may follow it.
        // The expected text is read in the language the table was built in.
        Assert.Equal(TextTable.Read(nameof(Translation.CanForgeVariousWeapons), language), rows[EItemType.Anvil].m_sDescription.Split('\n')[0]);
        Assert.Equal(wood, rows[EItemType.Wood].m_sName);
        Assert.Equal(lantern, rows[EItemType.Lantern].m_sName);
        // The blank after the wall name shows that something follows it, and the next check shows
        // that the placeholder was filled in.
        Assert.StartsWith(wall + " ", rows[EItemType.LogWall1A1].m_sName);
        Assert.DoesNotContain("{0}", rows[EItemType.LogWall1A1].m_sName);
    }
}
