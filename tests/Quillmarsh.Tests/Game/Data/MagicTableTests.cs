/*
 * Checks the skill registry for completeness, then the rules by which a grade changes a skill's
 * numbers, and last the parameters, flags and texts of single skills. Most tests read the shared
 * built table through Get, while the last one builds into a dictionary of its own. Grades run
 * gray, white, green, blue, purple, red, yellow; white has no suffix and is the base, so gray lies
 * one step below it and yellow five above. Expected values are worked out from that step count.
 */
using System.Numerics;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class MagicTableTests
{
    /// <summary>
    /// A skill without a row throws on lookup, so a missing definition fails the test at once.
    /// </summary>
    static Magic Get(EMagicType type) => BuiltTables.Magic[type];

    [Fact]
    public void Every_family_has_seven_grades_and_nothing_else_is_defined()
    {
        var table = BuiltTables.Magic;
        // 483 is 69 families times 7 grades. The loop then checks that each record carries the key
        // it is stored under and lies strictly between the two marker values.
        Assert.Equal(483, table.Count);
        foreach (var (key, magic) in table)
        {
            Assert.Equal(key, magic.m_eMagic);
            Assert.True(key > EMagicType.MagicStart && key < EMagicType.End);
        }
        string[] missing = ["Summon_Gray", "Summon", "Summon_Yellow", "Disarm", "Disarm_Red"];
        // Enum.Parse throws for an unknown name, so these names must stay in the enum even though
        // they have no row. The name is passed on as the failure message.
        foreach (var name in missing)
            Assert.False(table.ContainsKey(Enum.Parse<EMagicType>(name)), name);
        Assert.False(table.ContainsKey(EMagicType.SkillA0));
    }

    /// <summary>
    /// Cooldown and mana fall by 1/16 of the white value per step, and the cooldown is then
    /// tripled. For the yellow dash, 1.5 - 1.5 * 0.0625 * 5 = 1.03125, times 3 is 3.09375; gray
    /// goes one step the other way to 4.78125. HealCircle doesn't scale. Sixteenths are exact in
    /// binary, which lets the test compare without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(EMagicType.DashMove_Gray, 4.78125f, 21.25f)]
    [InlineData(EMagicType.DashMove, 4.5f, 20f)]
    [InlineData(EMagicType.DashMove_Yellow, 3.09375f, 13.75f)]
    [InlineData(EMagicType.HealCircle_Gray, 45f, 60f)]
    [InlineData(EMagicType.HealCircle_Yellow, 45f, 60f)]
    [InlineData(EMagicType.Meditate_Red, 3f * (60f - 60f * 0.0625f * 4f), 0f)]
    public void Cooldowns_are_tripled_after_grade_scaling(EMagicType type, float cooldown, float mana)
    {
        Assert.Equal(cooldown, Get(type).m_fCD);
        Assert.Equal(mana, Get(type).m_fMana);
    }

    /// <summary>
    /// The step size depends on the skill. FlashBack gains a quarter of its white heal per step, 50
    /// + 50 * 0.25 * 5 = 112.5, while TimeBomb gains a sixteenth of its attack, reaching 223.125.
    /// </summary>
    [Theory]
    [InlineData(EMagicType.FlashBack_Yellow, 0f, 112.5f)]
    [InlineData(EMagicType.FlashBack, 0f, 50f)]
    [InlineData(EMagicType.HealSelf_Gray, 0f, 7.5f)]
    [InlineData(EMagicType.EchoStomp_Blue, 75f, 0f)]
    [InlineData(EMagicType.TimeBomb_Yellow, 170f + 170f * 0.0625f * 5f, 0f)]
    [InlineData(EMagicType.PinBall_Purple, 80f, 2f)]
    [InlineData(EMagicType.MeteoriteFall_Gray, 75f, 12f)]
    public void Attack_and_heal_rise_with_the_grade(EMagicType type, float attack, float heal)
    {
        Assert.Equal(attack, Get(type).m_fAttack);
        Assert.Equal(heal, Get(type).m_fHeal);
    }

    /// <summary>
    /// SummonVessa adds one unit per step to a white value of 3, giving 2 for gray and 8 for
    /// yellow. SummonZavov starts from 1, so gray would come to 0 and is held at 1. Jet has a limit
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(EMagicType.SummonVessa_Gray, 2)]
    [InlineData(EMagicType.SummonVessa, 3)]
    [InlineData(EMagicType.SummonVessa_Yellow, 8)]
    [InlineData(EMagicType.SummonZavov_Gray, 1)]
    [InlineData(EMagicType.SummonZavov, 1)]
    [InlineData(EMagicType.SummonZavov_Green, 2)]
    [InlineData(EMagicType.SummonZavov_Yellow, 6)]
    [InlineData(EMagicType.Clone_Gray, 3)]
    [InlineData(EMagicType.Clone_Yellow, 9)]
    [InlineData(EMagicType.SkillLandmine_Yellow, 2)]
    [InlineData(EMagicType.Portal_Red, 10)]
    [InlineData(EMagicType.ElectronicGuard, 3)]
    [InlineData(EMagicType.Jet, 0)]
    public void Unit_limits_follow_their_family_rule(EMagicType type, int units) =>
        Assert.Equal(units, Get(type).m_iMaxUnitCount);

    [Fact]
    public void Every_grade_shares_the_white_grade_assets()
    {
        // Grades share one set of assets under the white key, gray included, and the white row
        // points to itself.
        Assert.Equal(EMagicType.Jet, Get(EMagicType.Jet_Red).m_eAssetMagicType);
        Assert.Equal(EMagicType.Jet, Get(EMagicType.Jet).m_eAssetMagicType);
        Assert.Equal(EMagicType.SummonZavov, Get(EMagicType.SummonZavov_Gray).m_eAssetMagicType);
    }

    [Fact]
    public void Complex_parameters_carry_their_listed_values_and_forces()
    {
        // A skill without extra parameters has null here, not a record full of defaults.
        Assert.Null(Get(EMagicType.Jet).m_pComplexParam);

        var dash = Get(EMagicType.DashMove_Blue).m_pComplexParam!;
        Assert.Equal(0.2f, dash.m_fLoseControlTime);
        Assert.Equal(2f, dash.ActiveCharacterControllerTime);
        // Assert.Single also returns the lone element, so the count and the force are checked
        // together.
        var dashForce = Assert.Single(dash.m_pForceParamList!);
        Assert.Equal(new Vector3(0, 0, 3600), dashForce.m_vForceDir);
        Assert.Equal(EForceType.Velocity, dashForce.m_eForceType);

        var pounce = Get(EMagicType.Pounce_Yellow).m_pComplexParam!;
        // The rate climbs by one per step, from 3 at gray to 9 at yellow.
        Assert.Equal(9f, pounce.AttackRate);
        Assert.Equal(EBodyPart.Hip, pounce.m_eBodyPart);
        Assert.Equal(new Vector3(0.56f, 0.84f, 0.56f), pounce.m_vPhysicalSize);
        Assert.Equal(3f, Get(EMagicType.Pounce_Gray).m_pComplexParam!.AttackRate);

        var slide = Get(EMagicType.SlideShovel).m_pComplexParam!;
        Assert.Equal(0.1f, slide.AttackRate);
        Assert.Equal(100f, slide.KnockdownRate);

        var jump = Get(EMagicType.KangarooJump_Green).m_pComplexParam!;
        Assert.Equal(24f, jump.ActiveCharacterControllerTime);
        // Order matters: three upward pushes, each followed by a downward one of 70000, with the
        // sideways part going 0, 25000, -40000.
        Assert.Equal(
            [(0.1f, new Vector3(0, 50000, 25000)), (0.5f, new Vector3(0, -70000, 0)), (1.1f, new Vector3(25000, 50000, 25000)),
             (0.5f, new Vector3(0, -70000, 0)), (1.1f, new Vector3(-40000, 50000, 25000)), (0.5f, new Vector3(0, -70000, 0))],
            jump.m_pForceParamList!.Select(f => (f.m_fDelay, f.m_vForceDir)));
        Assert.All(jump.m_pForceParamList!, f => Assert.Equal(EForceType.None, f.m_eForceType));

        var meditate = Get(EMagicType.Meditate).m_pComplexParam!;
        Assert.Equal(0.01f, meditate.m_fAnimationSpeed);
        Assert.Equal(3.5f, meditate.m_fLoseControlTime);
    }

    [Fact]
    public void Flags_mark_foot_only_and_passive_skills()
    {
        // The two flags are independent; a foot-only skill need not be passive.
        Assert.True(Get(EMagicType.EchoStomp_Red).m_bInfantryOnly);
        Assert.False(Get(EMagicType.EchoStomp_Red).m_bAuraOrPassive);
        Assert.True(Get(EMagicType.StrikeAura).m_bAuraOrPassive);
        Assert.True(Get(EMagicType.Mining_Gray).m_bAuraOrPassive);
        Assert.False(Get(EMagicType.Portal).m_bInfantryOnly);
    }

    [Fact]
    public void Names_and_descriptions_come_from_the_text_table()
    {
        Assert.Equal("Healing Circle", Get(EMagicType.HealCircle_Red).m_sName);
        Assert.Equal("Healing Circle: Recover 16 HP every 0.5 seconds when entering the circle", Get(EMagicType.HealCircle).m_sDescription);
        Assert.Equal("Summon Zavov", Get(EMagicType.SummonZavov).m_sName);
        Assert.Equal("Summon Zavov : Stone Warrior, incredibly tough", Get(EMagicType.SummonZavov).m_sDescription);
        // A row's texts needn't match its key: DeathSpin uses the DashMove name. Comparing with
        // the Translation members keeps these checks valid when the wording changes.
        Assert.Equal(Translation.DashMove, Get(EMagicType.DeathSpin).m_sName);
        Assert.Equal(Translation.SilenceSpellDescription, Get(EMagicType.DeathSpin).m_sDescription);
        Assert.Equal(Translation.StealthDescription, Get(EMagicType.SummonHorse_Blue).m_sDescription);
        // Missing texts are empty strings, not null.
        Assert.Equal("", Get(EMagicType.JumpBack).m_sName);
        Assert.Equal("", Get(EMagicType.PhantomStep).m_sDescription);
    }

    [Fact]
    public void A_second_build_into_the_same_registry_fails_on_the_first_key()
    {
        // A private dictionary keeps the failing second build away from the shared registry.
        // Assert.Throws accepts only this exact exception type, not one derived from it.
        var table = new Dictionary<EMagicType, Magic>();
        MagicTable.Build(table);
        Assert.Throws<ArgumentException>(() => MagicTable.Build(table));
    }
}
