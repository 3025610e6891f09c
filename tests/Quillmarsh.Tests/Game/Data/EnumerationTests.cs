/*
 * Pins the numeric values of the item, character and skill enums, and the naming patterns that tie
 * graded kinds together. Some tests walk a whole enum to prove that it has no gaps; others fix
 * single members at chosen positions. Inserting or moving a member shifts the numbers after it and
 * breaks these tests, as it would break code that computes a kind from a number. No table is built
 * here, so the tests need no shared state.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

public class EnumerationTests
{
    /// <summary>
    /// `Enum.GetValues` returns values in ascending order and repeats a value that two names share.
    /// Comparing each one with its index therefore catches both gaps and repeats; 1830 values end
    /// at 1829.
    /// </summary>
    [Fact]
    public void Item_kinds_run_from_None_to_End_without_gaps_or_repeats()
    {
        var values = Enum.GetValues<EItemType>();
        Assert.Equal(1830, values.Length);
        Assert.Equal(1830, Enum.GetNames<EItemType>().Distinct().Count());
        for (int i = 0; i < values.Length; i++)
            Assert.Equal(i, (int)values[i]);
        Assert.Equal(1829, (int)EItemType.End);
    }

    /// <summary>
    /// The names are strings parsed at run time, so a renamed or removed member fails its own case
    /// instead of stopping the test project from compiling.
    /// </summary>
    [Theory]
    [InlineData("Bow", 1)]
    [InlineData("Sword", 2)]
    [InlineData("RocketLauncher", 8)]
    [InlineData("AK47", 11)]
    [InlineData("AUG", 14)]
    [InlineData("Sniper0", 25)]
    [InlineData("AmmoMagnum", 28)]
    [InlineData("AmmoShotgun", 35)]
    [InlineData("PotHat", 36)]
    [InlineData("WeldHelmet", 182)]
    [InlineData("LightBag", 364)]
    [InlineData("BronzeBullion", 469)]
    [InlineData("KryptonBullion", 481)]
    [InlineData("Topaz", 488)]
    [InlineData("Chipotle", 602)]
    [InlineData("GemSubType", 608)]
    [InlineData("WoodLog", 751)]
    [InlineData("Tape", 785)]
    [InlineData("AdvancedWoodWall1A1", 803)]
    [InlineData("WoodWindow2A2", 881)]
    [InlineData("AppleSeed", 883)]
    [InlineData("ZucchiniMaturity", 982)]
    [InlineData("Wilt", 983)]
    [InlineData("AdvancedWoodWall1A1_Gray", 1096)]
    [InlineData("WoodWindow2A2_Yellow", 1569)]
    [InlineData("AngelPaw", 1570)]
    [InlineData("WraithMagePaw", 1803)]
    [InlineData("BearWarriorBrownAxe", 1804)]
    [InlineData("SpecterSword", 1821)]
    [InlineData("CaptureBall_Yellow", 1828)]
    public void Item_kinds_keep_the_numbers_other_code_relies_on(string name, int value) =>
        Assert.Equal(value, (int)Enum.Parse<EItemType>(name));

    /// <summary>
    /// A name with exactly one underscore counts as graded. AK47_Gray, for example, requires the
    /// plain AK47 and all six coloured names; names without an underscore are skipped.
    /// </summary>
    [Fact]
    public void Every_graded_item_name_belongs_to_a_family_of_seven()
    {
        string[] colours = ["Gray", "Green", "Blue", "Purple", "Red", "Yellow"];
        foreach (var name in Enum.GetNames<EItemType>())
        {
            var parts = name.Split('_');
            if (parts.Length != 2) continue;
            Assert.True(Enum.IsDefined(typeof(EItemType), parts[0]), name);
            foreach (var colour in colours)
                Assert.True(Enum.IsDefined(typeof(EItemType), parts[0] + "_" + colour), parts[0] + "_" + colour);
        }
    }

    [Theory]
    [InlineData(ECharacterType.None, 0)]
    [InlineData(ECharacterType.Horse, 1)]
    [InlineData(ECharacterType.Angel, 2)]
    [InlineData(ECharacterType.WormRot, 247)]
    [InlineData(ECharacterType.WraithMage, 249)]
    [InlineData(ECharacterType.TrialItem, 250)]
    [InlineData(ECharacterType.BlackSimian, 251)]
    [InlineData(ECharacterType.Vevov, 266)]
    [InlineData(ECharacterType.Vessa, 267)]
    [InlineData(ECharacterType.GermanShepherd, 268)]
    [InlineData(ECharacterType.End, 269)]
    public void Character_kinds_keep_their_numbers(ECharacterType type, int value) => Assert.Equal(value, (int)type);

    /// <summary>
    /// The 270 values run from 0 to 269, so the count includes both None and End.
    /// </summary>
    [Fact]
    public void Character_kinds_are_270_consecutive_values() =>
        Assert.Equal(Enumerable.Range(0, 270), Enum.GetValues<ECharacterType>().Select(v => (int)v));

    [Theory]
    [InlineData("HealCircle", 34)]
    [InlineData("StunKnife_Gray", 40)]
    [InlineData("StunKnife", 41)]
    [InlineData("StunKnife_Yellow", 46)]
    [InlineData("SummonVessa", 97)]
    [InlineData("ShieldingField", 104)]
    [InlineData("SkillLandmine", 181)]
    [InlineData("StrikeAura", 293)]
    [InlineData("Clone", 300)]
    [InlineData("SlideShovel", 356)]
    [InlineData("Taunt", 405)]
    [InlineData("SwordEnergyWave", 440)]
    [InlineData("MagicStart", 32)]
    [InlineData("SkillE0", 8)]
    [InlineData("SkillG7", 31)]
    [InlineData("End", 530)]
    public void Skill_kinds_keep_their_numbers(string name, int value) => Assert.Equal(value, (int)Enum.Parse<EMagicType>(name));

    /// <summary>
    /// The plain name is the second grade, after Gray. The 71 families of seven fill 497 numbers,
    /// exactly the span from 33 up to End at 530.
    /// </summary>
    [Fact]
    public void Skills_come_in_seven_consecutive_grades_from_33()
    {
        string[] suffixes = ["_Gray", "", "_Green", "_Blue", "_Purple", "_Red", "_Yellow"];
        var byValue = Enum.GetNames<EMagicType>().ToDictionary(n => n, n => (int)Enum.Parse<EMagicType>(n));
        var plain = byValue.Where(p => p.Value >= 33 && p.Value < 530 && !p.Key.Contains('_')).ToList();
        Assert.Equal(71, plain.Count);
        foreach (var (name, value) in plain)
        {
            // Puts the plain grade at offset 1 of its group: StunKnife is 41, and (41 - 33) % 7 =
            // 1. Its grades then run from 40 (Gray) to 40 + 6 = 46 (Yellow).
            Assert.Equal(1, (value - 33) % 7);
            for (int g = 0; g < 7; g++)
                Assert.Equal(value - 1 + g, byValue[name + suffixes[g]]);
        }
        Assert.Equal(0, (int)EMagicType.SkillD0);
        Assert.Equal(7, (int)EMagicType.SkillA7);
    }
}
