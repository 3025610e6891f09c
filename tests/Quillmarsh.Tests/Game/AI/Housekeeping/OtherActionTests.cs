/*
 * Checks a mixed set of behaviour-tree actions, plus one condition on mounted weapons, by driving
 * the task by hand. Most cases load a task for a role in an AIWorld, set GameManager.m_fTime, call
 * OnStart and OnUpdate, and compare the status. Moving the clock between updates takes the place
 * of waiting, and values queued in w.Random.Floats fix the drawn durations. The answer case uses a
 * DialogueScene instead and builds its action directly.
 */
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Dialogue;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;
using static Quillmarsh.Tests.Game.AI.Housekeeping.HousekeepingKit;

namespace Quillmarsh.Tests.Game.AI.Housekeeping;

/// <summary>
/// The clock these tests move is static, so they must not run beside other tests that use it.
/// </summary>
[Collection("Host")]
public class OtherActionTests
{
    /// <summary>
    /// The wait is 2 * (1 - level), with the level held between 0 and 1: level 0.5 waits 1 second,
    /// 1.5 counts as 1 and waits none, and -1 counts as 0 and waits the full 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 2f)]
    public void The_wait_shrinks_with_the_AI_level_and_ends_with_no_result_of_its_own(float level, float waits)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        role.m_fAILevel = level;
        var task = Load<WaitByAILevel>(w, role, Spec<WaitByAILevel>().Set("m_fWaitTime", 2f));
        GameManager.m_fTime = 10f;
        task.OnStart();
        // With no wait there is no moment at which the task is still running, so only the end is
        // checked.
        if (waits > 0f)
        {
            GameManager.m_fTime = 10f + waits - 0.01f;
            Assert.Equal(TreeStatus.Running, task.OnUpdate());
        }
        GameManager.m_fTime = 10f + waits;
        // The end instant itself already counts as over, and the status is Inactive rather than
        // Success.
        Assert.Equal(TreeStatus.Inactive, task.OnUpdate());
    }

    [Fact]
    public void Behaviour_running_holds_the_every_frame_flag_until_its_end_also_when_aborted()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var task = Load<BehaviorRunning>(w, role, Spec<BehaviorRunning>());
        GameManager.m_fTime = 3f;
        // The drawn run time: started at 3, the task succeeds at 3.3.
        w.Random.Floats.Enqueue(0.3f);
        task.OnStart();
        Assert.Equal(TreeStatus.Running, task.OnUpdate());
        Assert.True(role.m_bIsBehaviorRunning);
        GameManager.m_fTime = 3.3f;
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        // The flag is cleared by OnEnd. A caller that skips it after Success would leave the role
        // marked as running.
        task.OnEnd();
        Assert.False(role.m_bIsBehaviorRunning);

        // The second run stops after one update with the clock unmoved, so the flag has to be
        // cleared without the task reaching its own end.
        task.OnStart();
        task.OnUpdate();
        task.OnEnd();   // cut short by the tree
        Assert.False(role.m_bIsBehaviorRunning);
    }

    [Fact]
    public void On_foot_the_pedal_runs_its_drawn_time_then_fails()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        role.m_pDrivable = null;
        var task = Load<Acceleration>(w, role, Spec<Acceleration>());
        GameManager.m_fTime = 1f;
        // Started at 1 with 0.4 drawn, the pedal is held until 1.4. Without a vehicle the end is a
        // Failure, but not before the time has run out.
        w.Random.Floats.Enqueue(0.4f);
        task.OnStart();
        Assert.Equal(TreeStatus.Running, task.OnUpdate());
        GameManager.m_fTime = 1.39f;
        Assert.Equal(TreeStatus.Running, task.OnUpdate());
        GameManager.m_fTime = 1.4f;
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
    }

    [Fact]
    public void A_dialogue_command_goes_out_at_most_once_a_second()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        // The full name is needed because Dialogue alone would mean the namespace
        // Quillmarsh.Tests.Game.Dialogue here.
        var task = Load<Quillmarsh.Game.Dialogue>(w, role, Spec<Quillmarsh.Game.Dialogue>().Set("m_sDialogue", ""));
        GameManager.m_fTime = 20f;
        task.OnStart();
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        GameManager.m_fTime = 20.9f;
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
        // Exactly one second after the first command is enough. The failed try at 20.9 did not
        // push the limit back.
        GameManager.m_fTime = 21f;
        task.OnStart();
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void No_answer_while_a_narration_plays()
    {
        using var s = new DialogueScene();
        var answer = new Answer { m_pDialogueContainer = new DialogueContainer() };
        s.Manager.m_bNarratIsFinish = false;
        answer.OnStart();
        Assert.Equal(TreeStatus.Failure, answer.OnUpdate());
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 1)]
    public void Random_swing_directions_leave_out_the_top_of_the_range(int min, int max)
    {
        using var w = new AIWorld();
        // A fixed seed gives the same 200 draws on every run, so the set of seen directions cannot
        // vary by chance.
        BehaviorRandom.Use(new BehaviorRandom(7));
        var role = Stand(w, -3, At(0));
        var task = Load<AttackDirectionRandom>(w, role, Spec<AttackDirectionRandom>().Set("Min", min).Set("Max", max));
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            task.OnStart();
            Assert.Equal(TreeStatus.Success, task.OnUpdate());
            seen.Add(role.m_iAIAttackDirection);
        }
        // Min 1 and Max 4 must yield 1, 2 and 3, and nothing else; Min 0 and Max 1 leave only 0.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(nameof(Hyper))]
    [InlineData(nameof(HyperStop))]
    [InlineData(nameof(LeaderInAction))]
    public void The_empty_actions_fail_at_once(string type)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        // The type arrives as a string from the test data, so the generic Load cannot be used and
        // the task is fetched as the root of a one-task tree.
        var task = (BaseAction)w.Run(role, new TreeSpec(new TaskSpec(type))).RootTask!;
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
    }

    [Fact]
    public void Collect_takes_the_role_out_of_the_world()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var task = Load<Collect>(w, role, Spec<Collect>());
        task.OnStart();
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        Assert.False(role.m_bIsVisable);
        Assert.False(role.m_bActiveGo);
    }

    [Fact]
    public void Strategy_map_trade_rests_between_moves()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var task = Load<LargeMapTrade>(w, role, Spec<LargeMapTrade>());
        GameManager.m_fTime = 30f;
        task.OnStart();
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        Assert.InRange(task.m_fDurationTime, 30.2f, 30.5f);
        // The shortest accepted rest ends at 30.2, so 30.1 is too early whatever was drawn.
        GameManager.m_fTime = 30.1f;
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
    }

    [Fact]
    public void Strategy_map_combat_needs_an_army_and_a_rival_out_of_its_siege()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var rival = Stand(w, -4, At(3), ETeam.TeamA);
        GameManager.m_fTime = 40f;
        var task = Load<LargeMapCombat>(w, role, Spec<LargeMapCombat>());

        // The role starts with an empty FlLi list, which alone is enough to fail. The steps below
        // remove one obstacle at a time with the clock kept at 40.
        role.m_pCharacterPersist = new CharacterPersist(3, role.m_eCharacterType, new(), role.m_eTeam, new(), 1f, 0, false);
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());

        role.m_pCharacterPersist.FlLi.Add(role.m_eCharacterType);
        // The siege clock ends at 45, still ahead of the current 40, so the rival is not a valid
        // target. Moving the end to 39 below frees it.
        rival.m_pSiegeActionClock = new TimedInvoker0(() => { }) { m_fEndTime = 45f };
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());

        rival.m_pSiegeActionClock.m_fEndTime = 39f;
        task.OnStart();
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void A_mounted_weapon_in_hand_counts_only_when_set_up_the_named_way()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        role.m_pAcitveItem = null;
        Assert.False(Ok(Ask<IsActiveItemMountDeployed>(w, role, Spec<IsActiveItemMountDeployed>().Set("m_eMountedDeployType", "Fixed"))));
        HoldNew<Item>(role, Record(1, ERootItemType.Primary));
        // An item that is no MountedWeapon fails even when the kind asked for is None.
        Assert.False(Ok(Ask<IsActiveItemMountDeployed>(w, role, Spec<IsActiveItemMountDeployed>().Set("m_eMountedDeployType", "None"))));

        var gun = HoldNew<MountedWeapon>(role, Record(2, ERootItemType.Primary));
        gun.m_eMountedDeployType = EMountedDeployType.Fixed;
        var fixedKind = Spec<IsActiveItemMountDeployed>().Set("m_eMountedDeployType", "Fixed");
        Assert.False(Ok(Ask<IsActiveItemMountDeployed>(w, role, fixedKind)));
        // The matching kind was not enough while this was false; kind and deployed state must both
        // agree.
        gun.m_bIsDeployed = true;
        Assert.True(Ok(Ask<IsActiveItemMountDeployed>(w, role, fixedKind)));
        Assert.False(Ok(Ask<IsActiveItemMountDeployed>(w, role, Spec<IsActiveItemMountDeployed>().Set("m_eMountedDeployType", "Equip"))));
    }
}
