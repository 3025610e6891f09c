using System.Globalization;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The readings of the crafting, building and world-object texts, and the block names the item table builds.</summary>
[Collection("Host")]
public class WorldTextTests
{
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
        Assert.Equal(48, s_blockNames.Length);
        var faults = new List<string>();
        foreach (var name in s_blockNames)
        {
            foreach (var language in TextTable.Languages)
            {
                var text = TextTable.Read(name, language);
                if (!text.EndsWith("{0}", StringComparison.Ordinal) || text.Split("{0}").Length != 2) faults.Add($"{name} in {language}: \"{text}\"");
            }
            var english = TextTable.Read(name, ELanguage.English);
            bool blank = english.EndsWith(" {0}", StringComparison.Ordinal);
            if (blank == s_joined.Contains(name)) faults.Add($"{name} in English: \"{english}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal("Wooden Fence (Very Low)3", string.Format(CultureInfo.InvariantCulture, TextTable.Read("WoodenFenceVeryLow", ELanguage.English), 3));
        Assert.Equal("Holzwand 3", string.Format(CultureInfo.InvariantCulture, TextTable.Read("WoodenWall", ELanguage.German), 3));
    }
}
