/*
 * Checks how a role learns skills into its limited slots and how a cooldown holds back the next
 * cast. Each test builds a RoleWorld, empties a role with Blank, then passes shared definitions
 * from StaticInfo to Magic.Learn and reads the slots in m_pCurrentMagicDict. That dictionary is
 * keyed by the skill's group, while the slot keeps the grade that was learned. Cooldowns are
 * moments on the game clock, so Until steps the world until GameManager.m_fTime reaches the wanted
 * time.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat;

[Collection("Host")]
public class SkillLearnTests
{
    static Magic Definition(EMagicType kind) => StaticInfo.Instance.m_pMagicInitialData[kind];

    /// <summary>
    /// Nine groups, one more than there are slots. The order counts: the position here is the slot
    /// index expected, and the last one is the one refused.
    /// </summary>
    static readonly EMagicType[] Groups =
    [
        EMagicType.HealCircle, EMagicType.StunKnife, EMagicType.FlashBack, EMagicType.Jet, EMagicType.EnergyShield,
        EMagicType.Earthshatter, EMagicType.ShieldingField, EMagicType.CeleritySpell, EMagicType.PoisonedDagger,
    ];

    /// <summary>
    /// Has to run before any Learn, because the tests count entries and expect slot indexes to
    /// start at 0.
    /// </summary>
    static Role Blank(RoleWorld w)
    {
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0f, 0f, 5f));
        // a clean slate: the kind's own skills are not what these tests count
        role.InactiveImmediateThing();
        role.m_bInactiveThingDone = false;
        return role;
    }

    [Fact]
    public void A_ninth_skill_is_ignored_and_the_eight_keep_their_slots()
    {
        using var w = new RoleWorld();
        var role = Blank(w);
        for (int i = 0; i < Groups.Length; i++) Magic.Learn(role, Definition(Groups[i]));
        Assert.Equal(Magic.SlotCount, role.m_pCurrentMagicDict.Count);
        Assert.False(role.m_pCurrentMagicDict.ContainsKey(Groups[8]));
        for (int i = 0; i < 8; i++) Assert.Equal(i, role.m_pCurrentMagicDict[Groups[i]].m_iIndex);
    }

    /// <summary>
    /// The pairs go from higher to lower grade and the other way, so the first one learned wins
    /// whatever its grade.
    /// </summary>
    [Theory]
    [InlineData(EMagicType.StunKnife_Blue, EMagicType.StunKnife)]
    [InlineData(EMagicType.StunKnife, EMagicType.StunKnife_Gray)]
    [InlineData(EMagicType.StunKnife_Yellow, EMagicType.StunKnife_Blue)]
    public void A_group_held_at_any_grade_is_not_learned_again(EMagicType first, EMagicType second)
    {
        using var w = new RoleWorld();
        var role = Blank(w);
        Magic.Learn(role, Definition(first));
        Magic.Learn(role, Definition(second));
        var slot = Assert.Single(role.m_pCurrentMagicDict);
        Assert.Equal(EMagicType.StunKnife, slot.Key);
        Assert.Equal(first, slot.Value.m_eMagic);
        // The refused second skill must not move the next free slot on, so it stays at 1.
        Assert.Equal(1, role.m_iMagicEmptyIndex);
    }

    [Fact]
    public void A_blue_stun_knife_cools_down_as_the_white_one_and_strikes_as_the_blue()
    {
        using var w = new RoleWorld();
        var role = Blank(w);
        var blue = Definition(EMagicType.StunKnife_Blue);
        var white = Definition(EMagicType.StunKnife);
        // Guards the test itself: with equal cooldowns the check below could not tell which
        // definition was used.
        Assert.NotEqual(white.m_fCD, blue.m_fCD);
        Magic.Learn(role, blue);
        var slot = role.m_pCurrentMagicDict[EMagicType.StunKnife];
        Assert.Equal(blue.m_fAttack, slot.m_fAttack);
        float now = GameManager.m_fTime;
        role.SkillStart(EMagicType.StunKnife);
        // After a cast the slot's m_fCD holds the moment the cooldown ends, not its length: a cast
        // at 2 with a cooldown of 10 gives 12.
        Assert.Equal(now + white.m_fCD, slot.m_fCD, 3);
        Assert.Same(white, role.m_pInitialMagic);
        Assert.Same(slot, role.m_pCurrentMagic);
    }

    /// <summary>Game time runs at the match's own pace; steps until it reaches the moment.</summary>
    static void Until(RoleWorld w, float time)
    {
        while (GameManager.m_fTime < time) w.Step();
    }

    [Fact]
    public void A_cast_refuses_until_its_cooldown_ends_and_tells_the_whole_seconds_left()
    {
        using var w = new RoleWorld();
        var role = Blank(w);
        Magic.Learn(role, Definition(EMagicType.FlashBack));
        var definition = Definition(EMagicType.FlashBack);
        float cd = definition.m_fCD;
        // Leaves room for the separate checks at half a second in and a tenth before the end.
        Assert.True(cd > 2f);
        role.m_iPressAAnimator = 1;
        float mana = role.m_pCurrentData.m_fMana;
        float now = GameManager.m_fTime;
        role.SkillStart(EMagicType.FlashBack);
        var slot = role.m_pCurrentMagicDict[EMagicType.FlashBack];
        Assert.Equal(1f, slot.CooldownShare(definition), 3);
        Until(w, now + 0.5f);
        Assert.False(role.MagicCheck(EMagicType.FlashBack, true));
        // The message cuts the remaining time to whole seconds, so a cooldown of 10 reads 9 after
        // half a second.
        Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.SkillsInCDCompleteAfterSeconds, (int)(cd - 0.5f))));
        // The share falls evenly from 1 to 0. It is worked out from the clock and not from 0.5,
        // since Until can overshoot by part of a step.
        Assert.Equal(1f - (GameManager.m_fTime - now) / cd, slot.CooldownShare(definition), 3);
        Until(w, now + cd - 0.1f);
        Assert.False(role.MagicCheck(EMagicType.FlashBack, false));
        Until(w, now + cd);
        role.m_iPressAAnimator = 1;
        // Loss of control and silence are ruled out first, so a refusal below would point to the
        // cooldown.
        Assert.False(role.LoseControl());
        Assert.True(role.m_pSilenceClock.IsDue());
        Assert.True(role.MagicCheck(EMagicType.FlashBack, false));
        Assert.Equal(0f, slot.CooldownShare(definition));
        Assert.Equal(mana, role.m_pCurrentData.m_fMana);
    }

    [Fact]
    public void Learning_the_strike_aura_starts_an_aura_that_lasts_and_arms_its_owner()
    {
        using var w = new RoleWorld();
        MatchContent.Register();
        var role = Blank(w);
        var definition = Definition(EMagicType.StrikeAura);
        Magic.Learn(role, definition);
        // No cast is made: learning alone starts the aura. Three seconds pass so that the checks
        // see it kept up and not just begun.
        w.StepSeconds(3f);
        Assert.Contains(EBuffType.StrikeAuraBuff, role.m_pPlayingBuffHashSet);
        Assert.Equal(definition.m_fAttack, role.m_pTemporaryAttackClock.Value());
    }
}
