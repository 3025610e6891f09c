/*
 * Drives the animator state receivers by hand and checks what they write to the role and its held
 * item. Each test builds a MeleeWorld, puts the role into a known charge state, then calls
 * OnStateEnter or OnStateExit with the role's animator, a default state info and a layer. No time
 * is stepped in between, so a changed clock or flag comes from the receiver call itself.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>The attack and skill states telling the role their stage, the end of an attack and a skill cast.</summary>
[Collection("Host")]
public class SkillReceiverTests
{
    /// <summary>
    /// Pairs each stage receiver with the first record number of its group; the groups lie eight
    /// apart, so the second stage here starts at 8 and the fourth at 24.
    /// </summary>
    public static IEnumerable<object[]> Stages()
    {
        yield return new object[] { new SkillDSMReceiver(), 0 };
        yield return new object[] { new SkillESMReceiver(), 8 };
        yield return new object[] { new SkillFSMReceiver(), 16 };
        yield return new object[] { new SkillGSMReceiver(), 24 };
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_of_a_charged_attack_starts_its_records_at_its_group_and_swings_the_item(StateMachineBehaviour receiver, int group)
    {
        using var w = new MeleeWorld();
        var role = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var blade = MeleeWorld.Arm<MeleeWeapon>(role);
        blade.enabled = false;
        // Starts from End so that the Start expected below can only come from the receiver.
        role.m_eChargeState = EChargeState.End;
        receiver.OnStateEnter(role.m_pAnimator!, default, Character.FullBodyLayer);
        Assert.Equal(group, (int)role.m_eSkillGroup);
        Assert.Equal(1, blade.m_iAttackCount);
        Assert.Equal(EChargeState.Start, role.m_eChargeState);
        // A clock that is not due is still running, so entering the stage must have begun the
        // attack's end clock.
        Assert.False(role.m_pAttackEndClock.IsDue());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skill_cast_marks_its_group_readies_a_held_item_and_sets_press_A_on_leaving(bool holding)
    {
        using var w = new MeleeWorld();
        var role = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        MeleeWeapon? blade = null;
        if (holding)
        {
            blade = MeleeWorld.Arm<MeleeWeapon>(role);
            blade.enabled = false;
        }
        else role.m_pAcitveItem = null;
        // Damage is neither the start nor the end of a charge: a held item must move it to Start,
        // and with empty hands it must stay untouched.
        role.m_eChargeState = EChargeState.Damage;
        var receiver = new SkillVSMReceiver();
        receiver.OnStateEnter(role.m_pAnimator!, default, Character.FullBodyLayer);
        Assert.Equal(33, (int)role.m_eSkillGroup);
        Assert.Equal(holding ? EChargeState.Start : EChargeState.Damage, role.m_eChargeState);
        if (blade != null) Assert.True(blade.m_bSkipFrame);

        // Cleared first, so the 1 read from the backing field shows that leaving the state set it.
        role.PressAAnimator = 0;
        receiver.OnStateExit(role.m_pAnimator!, default, Character.FullBodyLayer);
        Assert.Equal(1, role.m_iPressAAnimator);
    }

    [Fact]
    public void Leaving_the_attack_with_a_medicine_gives_control_back_to_the_user_and_its_patient()
    {
        using var w = new MeleeWorld();
        var user = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var patient = w.Make(ETeam.TeamA, new Vector3(1, 0, 5));
        var medicine = new GameObject("Medicine").AddComponent<Item>();
        // The root type mask is what makes this plain Item count as a medicine.
        medicine.m_iRootItemType = CommonTool.MakeRootItemTypeMask([ERootItemType.Medicine]);
        user.m_pAcitveItem = medicine;
        user.m_pDesireInteractiveCharacter = patient;
        // Five seconds on both clocks and no step afterwards: they can be due only if the receiver
        // ends them early, for the patient as well as the user.
        user.m_pLoseControlClock.Begin(5f);
        patient.m_pLoseControlClock.Begin(5f);
        user.m_bPressA = true;
        user.m_eChargeState = EChargeState.Damage;

        new SkillASMReceiver().OnStateExit(user.m_pAnimator!, default, Character.HitLayer);
        Assert.True(user.m_pLoseControlClock.IsDue());
        Assert.True(patient.m_pLoseControlClock.IsDue());
        Assert.Equal(EChargeState.End, user.m_eChargeState);
        Assert.False(user.m_bPressA);
        // Control comes back, but the ban on running is still counting down after the exit.
        Assert.False(user.m_pRunForbidClock.IsDue());
    }
}
