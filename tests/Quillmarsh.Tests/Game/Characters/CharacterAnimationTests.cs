/*
 * Checks how characters choose animation triggers, react to hits, scale animation speed, gather
 * ragdoll forces and decide on foot grounding. Each test opens a CharacterWorld, spawns what it
 * needs, sets fields by hand and steps the world where the result takes frames to show. The
 * transition tables are static members of Character, filled from an animator controller, so a test
 * that clears them has to fill them again before it ends.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Characters;

/// <summary>
/// Keeps these tests from running in parallel with others in the collection, which use the same
/// static tables and game state.
/// </summary>
[Collection("Host")]
public class CharacterAnimationTests
{
    [Fact]
    public void Every_body_kind_builds_the_same_transition_tables()
    {
        using var w = new CharacterWorld();
        var tables = new List<string>();
        foreach (var kind in new[] { BodyKind.Horse, BodyKind.Beast, BodyKind.Human })
        {
            // Cleared in each round, so the text below describes only the body kind just built and
            // nothing left by the one before.
            Character.ClearAnimatorTables();
            var go = new GameObject("Body");
            var animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = CharacterContent.ControllerFor(kind);
            Character.BuildAnimatorTables(animator);
            // Turns the table into one string, with "-" for a state without a row, so that equal
            // tables give equal strings and Distinct leaves just one.
            tables.Add(string.Join(";", Character.m_pTransionArray.Select(row => row == null ? "-" : string.Join(",", row))));
        }
        Assert.Single(tables.Distinct());
        // The first index is the present state and the second the wanted one; the cell holds the
        // trigger for that way.
        Assert.Equal(StaticInfo.IdleToSkillD, Character.m_pTransionArray[(int)EActionState.Idle]![(int)EActionState.SkillD]);
        // "AnyStateToBeHit" names no action first, so it adds no row.
        Assert.False(Character.m_pStateStringToHashDict.ContainsKey("AnyState") && Character.m_pStateHashToStringDict.ContainsKey(Animator.StringToHash("AnyState")));
    }

    [Fact]
    public void A_trigger_fires_only_along_a_listed_way_and_the_role_prepares_it_first()
    {
        using var w = new CharacterWorld();
        var probe = w.SpawnProbe(CharacterContent.HeroKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        try
        {
            Character.ClearAnimatorTables();
            // Only three ways are listed: Idle to SkillD, SkillD to SkillE, and any state to
            // BeHit.
            foreach (var name in new[] { "IdleToSkillD", "SkillDToSkillE", "AnyStateToBeHit" }) Character.AddTransitionParameter(name);
            w.Step();
            Assert.Equal(EActionState.Idle, probe.CurrentState(0));

            // SkillE could be reached through SkillD, but the lookup takes direct ways only. It
            // returns 0 from Idle, and the request prepares nothing.
            Assert.Equal(0, probe.GetDesireStateTransition(EActionState.SkillE, 0));
            probe.SynchronizeTriggerToOthers(EActionState.SkillE, 0, 5, EActionState.None);
            Assert.Empty(probe.m_pPrepared);

            // No way from Idle to BeHit is listed, so the answer comes from the entry for any
            // state.
            Assert.Equal(StaticInfo.AnyStateToBeHit, probe.GetDesireStateTransition(EActionState.BeHit, 0));
            Assert.Equal(StaticInfo.IdleToSkillD, probe.GetDesireStateTransition(EActionState.SkillD, 0));
            // The way is listed, so the role is told the state and the number 5 passed with it.
            probe.SynchronizeTriggerToOthers(EActionState.SkillD, 0, 5, EActionState.None);
            Assert.Equal((EActionState.SkillD, 5), Assert.Single(probe.m_pPrepared));

            // Already there, by the animator or by the caller's word: nothing.
            probe.SynchronizeTriggerToOthers(EActionState.Idle, 0, 0, EActionState.None);
            probe.SynchronizeTriggerToOthers(EActionState.SkillD, 0, 0, EActionState.SkillD);
            Assert.Single(probe.m_pPrepared);
        }
        finally
        {
            // The tables are static. Without the rebuild, later tests would find only the three
            // ways added above, or none.
            Character.ClearAnimatorTables();
            Character.BuildAnimatorTables(probe.m_pAnimator!);
        }
    }

    [Theory]
    [InlineData(ERootItemType.Primary, true)]
    [InlineData(ERootItemType.Melee, false)]
    public void A_seen_body_hit_with_a_gun_in_hand_reacts_on_the_upper_layer_now_and_then_and_never_with_a_melee_item(ERootItemType held, bool reacts)
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var item = new GameObject("Held").AddComponent<Item>();
        // The root type is a bit mask, so the enum value is used as a bit position.
        item.m_iRootItemType = 1 << (int)held;
        c.m_pAcitveItem = item;
        c.m_bIsVisable = true;
        // Out of control, so the AI step neither turns nor moves the body.
        c.m_pLoseControlClock.Begin(1000f);
        // With no rotation the body's own axes match the world's, so a hit along world z can be
        // compared with HitZ directly.
        c.LocalQuaternionCache = Quaternion.Identity;
        int reactions = 0;
        for (int i = 0; i < 30; i++)
        {
            c.BeHitEffect(item, true, c.OffsetHipPos(), new Vector3(0, 0, 1), false);
            w.Step();
            // Layer 2 is the upper layer. The step before this lets the animator take the trigger,
            // as the state would not have changed yet.
            if (c.CurrentState(2) == EActionState.BeHit)
            {
                reactions++;
                // hit from the front: the reaction leans back along the body's own z
                Assert.Equal(-1f, c.m_pAnimator!.GetFloat(StaticInfo.HitZ), 3);
                // Lets the reaction play out, so one reaction is not counted again on the next
                // hit.
                w.Step(90);
            }
        }
        // The reaction to a gun comes by chance, so 30 hits are checked against a wide range. A
        // melee item must give exactly 0.
        if (reacts) Assert.InRange(reactions, 3, 25);
        else Assert.Equal(0, reactions);
    }

    [Fact]
    public void PressA_is_the_animation_speed_times_the_press_value()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var animator = c.m_pAnimator!;
        // Agility also scales the speed, so it is set to 1 to leave it out of the first two
        // results.
        c.m_pCurrentData.m_fAgility = 1f;
        c.PressAAnimator = 0;
        c.AnimationSpeed = 1.2f;
        // 1.2 x 0 = 0: without a press the speed has no effect.
        Assert.Equal(0f, animator.GetFloat(StaticInfo.PressA));
        c.PressAAnimator = 1;
        Assert.Equal(1.2f, animator.GetFloat(StaticInfo.PressA), 5);
        // Slowed by a temporary factor and by agility.
        c.m_pTemporaryAnimationSpeedClock.Set(5f, 0.5f);
        c.m_pCurrentData.m_fAgility = 0.8f;
        c.AnimationSpeed = 1f;
        // 1 x 0.5 x 0.8 = 0.4, with the press value still 1. The speed is set after both factors,
        // so the animator value is worked out with them in place.
        Assert.Equal(0.4f, animator.GetFloat(StaticInfo.PressA), 5);
    }

    [Fact]
    public void Muscle_forces_within_one_delay_add_up_and_land_once_and_a_whole_body_force_replaces_the_last()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var bone = c.m_pHip!;
        // A precondition: the forces below are addressed to this bone, so it must be a known
        // muscle.
        Assert.True(c.m_pMuscleCollisionBroadcasterDict.ContainsKey(bone));
        c.RagdollMuscleAddForce(bone, new Vector3(1, 0, 0), Vector3.One, 0.05f);
        c.RagdollMuscleAddForce(bone, new Vector3(0, 2, 0), Vector3.One, 0.05f);
        // Both calls come before the 0.05 delay has passed, so they add up: (1, 0, 0) + (0, 2, 0).
        Assert.Equal(new Vector3(1, 2, 0), c.m_vRagdollForce);
        // Twice the delay, so the sum has been applied. The type and the force must be reset, or
        // the same push would land again.
        w.StepSeconds(0.1f);
        Assert.Equal(ERagdollForceType.None, c.m_eRagdollForceType);
        Assert.Equal(Vector3.Zero, c.m_vRagdollForce);

        c.UseRagdoll(true);
        c.RagdollWholeBodyAddForce(new Vector3(0, 0, 5), 0.04f, null);
        c.RagdollWholeBodyAddForce(new Vector3(3, 0, 0), 0.04f, null);
        // The second force replaces the first. A sum would have given (3, 0, 5).
        Assert.Equal(new Vector3(3, 0, 0), c.m_vRagdollWholeBodyForce);
        Assert.True(c.m_pRagdollRig!.gameObject.activeSelf);
        Assert.Equal(RagdollMode.Active, c.m_pRagdollRig.mode);
        w.StepSeconds(0.2f);
        Assert.True(c.m_pRagdollClock.m_fDuration == 3f);
    }

    /// <summary>
    /// Others need both conditions: 10 away at 60 frames per second passes, while 25 away or 20
    /// frames per second fails. The player passes at 25.
    /// </summary>
    [Theory]
    [InlineData(false, 25f, 60f, false)]
    [InlineData(false, 10f, 60f, true)]
    [InlineData(false, 10f, 20f, false)]
    [InlineData(true, 25f, 60f, true)]
    public void Feet_are_grounded_only_near_the_camera_at_a_smooth_frame_rate_unless_it_is_the_player(bool player, float distance, float fps, bool allowed)
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, player ? 0 : 20001, ETeam.TeamB, new Vector3(0, 0, distance));
        w.Match.m_fFPS = fps;
        c.m_bIsVisable = true;
        // The check uses the squared distance, 625 for 25 and 100 for 10, set by hand here so that
        // no camera update is needed.
        c.m_fCameraSqrDistance = distance * distance;
        Assert.Equal(allowed, c.GrounderIKAllowed());
        // The slope flag is set before the handler runs, so the outcome depends on the permission
        // alone. Both IK components must follow it together.
        c.m_bOnSlope = true;
        c.GrounderIKHandle();
        Assert.Equal(allowed, c.m_pGrounderIK!.enabled);
        Assert.Equal(allowed, c.m_pFullBodyBipedIK!.enabled);
    }

    [Fact]
    public void A_rider_never_grounds_its_feet()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 3));
        // Having a drivable is what makes the character a rider. That must win even for id 0,
        // which the cases above use for the player.
        c.m_pDrivable = new StillSeat();
        Assert.False(c.GrounderIKAllowed());
    }

    /// <summary>
    /// A seat whose calls do nothing. It reports itself usable and its owner not hidden, so the
    /// refusal comes from sitting in it and not from a special state.
    /// </summary>
    sealed class StillSeat : IDrivable
    {
        public void Move(Vector3 point) { }
        public void StopMove() { }
        public void DriverEnter(Role role, bool loading) { }
        public void DriverExit(Role role) { }
        public void Acceleration() { }
        public void Deceleration() { }
        public bool IsUsable() => true;
        public bool OwnerIsHidden() => false;
    }
}
