/*
 * Runs the behaviour-tree tasks that press, tap and release a role's A and M inputs inside an
 * AIWorld, and checks what reaches the role. The tests build a TreeSpec, run it on a role through
 * AIWorld.Run and tick the returned tree by hand. Watch puts a RecordingItem in the role's hand,
 * and its list shows the order in which the A handlers fired. Flags on the role, such as
 * m_bPressA, outlive a single tree, so a second tree run on the same role starts from what the
 * first one left.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI;

[Collection("Host")]
public class InputPressTests
{
    /// <summary>An item in the hand that lists the calls the role's A handlers make on it, in order.</summary>
    sealed class RecordingItem : Item
    {
        public readonly List<string> Calls = new();
        public override void OnChargePrepare() => Calls.Add(ChargePrepare);
        public override void OnChargeEnd() => Calls.Add(ChargeEnd);
    }

    /// <summary>
    /// Taken from nameof so that a rename of the Item methods carries into the expected lists, and
    /// constant so that they can stand in InlineData.
    /// </summary>
    const string ChargePrepare = nameof(Item.OnChargePrepare), ChargeEnd = nameof(Item.OnChargeEnd);

    /// <summary>
    /// Links item and role both ways and returns the item's live list, which a test can hold across
    /// ticks and clear between phases. It must run before the ticks to be observed.
    /// </summary>
    static List<string> Watch(Role role)
    {
        var item = new GameObject("Recording item").AddComponent<RecordingItem>();
        item.m_pOwner = role;
        role.m_pAcitveItem = item;
        return item.Calls;
    }

    /// <summary>
    /// A Sequence goes on to the next child after a success and stops at a failure, so a Success
    /// from the tree means that the tasks named here all succeeded.
    /// </summary>
    static TreeSpec Seq(params string[] tasks)
    {
        var root = new TaskSpec("Sequence");
        foreach (var t in tasks) root.Add(new TaskSpec(t));
        return new TreeSpec(root);
    }

    [Fact]
    public void A_press_of_A_twice_sends_one_press_and_leaves_A_held_until_a_release()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var calls = Watch(role);
        // Both presses run within one tick. The second finds A held, still succeeds and adds no
        // second ChargePrepare.
        var tree = w.Run(role, Seq(nameof(TouchDownA), nameof(TouchDownA)));
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(new[] { ChargePrepare }, calls);
        Assert.True(role.m_bPressA);

        tree = w.Run(role, Seq(nameof(TouchUpA)));
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.False(role.m_bPressA);
        // no A held: the release fails and sends nothing
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Equal(new[] { ChargePrepare, ChargeEnd }, calls);
    }

    [Theory]
    [InlineData(false, new[] { ChargePrepare, ChargeEnd })]
    [InlineData(true, new[] { ChargeEnd })]
    public void A_tap_of_A_while_A_is_held_sends_only_the_release(bool held, string[] expected)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // Sets the flag without a press, so in the held case no ChargePrepare is due and ChargeEnd
        // stands alone.
        role.m_bPressA = held;
        var calls = Watch(role);
        var tree = w.Run(role, Seq(nameof(TouchDownUpA)));
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(expected, calls);
        Assert.False(role.m_bPressA);
    }

    /// <summary>
    /// The maximum is left out while the bounds differ: 1 and 3 give 1 or 2. Equal bounds leave no
    /// range to draw from, so 2 and 2 give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2 })]
    [InlineData(2, 2, new[] { 2 })]
    public void An_emotion_is_drawn_below_its_maximum_or_is_the_one_given(int min, int max, int[] seen)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        BehaviorRandom.Use(new BehaviorRandom(3));
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(TouchDownM)).Set("m_iMinIndex", min).Set("m_iMaxIndex", max)));
        // Sorted and free of duplicates, so the 200 draws compare directly with seen, whose values
        // must be listed in ascending order.
        var drawn = new SortedSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // off the ground the role's own press plays nothing, so the task's choice stays
            role.m_bIsGrounded = false;
            Assert.Equal(TreeStatus.Success, tree.Tick());
            drawn.Add(role.m_iEmotionIndex);
        }
        Assert.Equal(seen, drawn);
    }

    [Fact]
    public void A_held_A_is_released_and_the_tick_rate_restored_even_when_aborted()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var calls = Watch(role);
        // With abortType Self the Sequence checks Switch again while PressedA is running, so
        // turning the switch off cuts the hold short. Equal bounds of 2 seconds fix the random
        // duration.
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Set("abortType", "Self").Add(
            new TaskSpec(nameof(Switch)),
            new TaskSpec(nameof(PressedA)).Set("MinRandomDurationTime", 2f).Set("MaxRandomDurationTime", 2f))));
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.True(role.m_bIsBehaviorRunning);
        Assert.True(role.m_bPressA);
        Assert.Equal(ChargePrepare, calls[0]);
        Switch.s_bOn = false;
        tree.Tick();
        Assert.False(role.m_bIsBehaviorRunning);
        Assert.False(role.m_bPressA);
        Assert.Equal(ChargeEnd, calls[^1]);

        // run out in full it succeeds and releases too
        Switch.s_bOn = true;
        // The aborted run already left ChargeEnd as the last entry, so without clearing the check
        // below could pass on that old call.
        calls.Clear();
        tree.Tick();
        w.StepSeconds(2.1f);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(ChargeEnd, calls[^1]);
        Assert.False(role.m_bIsBehaviorRunning);
    }

    [Fact]
    public void A_shared_emotion_index_is_read_at_the_first_start_only()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // VarRef ties the task's Index to the tree variable, which starts at 2. The first tick
        // copies it into m_iIndex, so the 5 set between the ticks does not get there.
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(TouchDownMShareValue)).Set("Index", new VarRef("Index"))).Variable<SharedInt>("Index", 2));
        var task = (TouchDownMShareValue)tree.RootTask!;
        tree.Tick();
        tree.SetVariableValue("Index", 5);
        tree.Tick();
        Assert.Equal(2, task.m_iIndex);
    }

    [Fact]
    public void A_skill_group_that_is_not_a_value_refuses_the_tree_and_a_skill_the_role_lacks_fails()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        w.Log.Expect("'Fireballz' is not a skill group");
        var before = role.m_pBehaviourTree!.externalBehavior;
        role.m_pBehaviourTree.externalBehavior = new ExternalBehaviorTree("BehaviorTree/BadSkill",
            new TreeSpec(new TaskSpec(nameof(TouchDownMagic)).Set("m_sSkillGroup", "Fireballz")));
        Assert.Same(before, role.m_pBehaviourTree.externalBehavior);

        // HealSelf is a value of EMagicType, so this tree loads and the name becomes
        // m_eSkillGroup. The failure comes later, at the tick, because the role lacks the skill.
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(TouchDownWithCheckMagic)).Set("m_sSkillGroup", nameof(EMagicType.HealSelf))));
        Assert.Equal(EMagicType.HealSelf, ((TouchDownWithCheckMagic)tree.RootTask!).m_eSkillGroup);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }
}
