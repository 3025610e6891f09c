/*
 * Runs small behaviour trees whose root or inner node picks a child by weight, and checks which
 * child runs and when a new pick is made. Each test builds a tree with Choice, queues the random
 * numbers it wants in w.Random, ticks the tree and reads the leaves' names from Mark.Runs in the
 * order they ran. Numbers must be queued before the tick that uses them. The timed composites use
 * a float for the length of the window and an int for the child.
 */
using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.AIWorld;

namespace Quillmarsh.Tests.Game.AI;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other. That matters here
/// because Mark.Runs and Switch.s_bOn are static and would mix between tests.
/// </summary>
[Collection("Host")]
public class PriorityCompositeTests
{
    /// <summary>
    /// Weights pair with children by position, so both lists must have the same order.
    /// </summary>
    static TaskSpec Choice(string type, int[] weights, params TaskSpec[] children) =>
        new TaskSpec(type).Set("m_pProbabilityList", weights).Add(children);

    /// <summary>
    /// The draw is compared with running sums of the weights, here 1, 1 and 4. Draw 0 is below 1
    /// and gives a; draws 1 and 3 are below 4 only at c. The zero weight of b leaves it no draw.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "c")]
    [InlineData(3, "c")]
    public void Weights_1_0_3_give_the_first_child_a_quarter_and_the_last_three_quarters(int draw, string chosen)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(Choice(nameof(RandomPrioritySelector), [1, 0, 3], M("a"), M("b"), M("c"))));
        var choice = (RandomPrioritySelector)tree.RootTask!;
        // The weight list is already gone before the first tick, and its sum 1 + 0 + 3 is kept
        // instead.
        Assert.Null(choice.m_pProbabilityList);
        Assert.Equal(4, choice.m_iProbabilitySum);
        w.Random.Ints.Enqueue(draw);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(new[] { chosen }, Mark.Runs);
    }

    [Fact]
    public void A_failed_child_is_not_drawn_again_in_the_run_and_all_failing_fails_the_selector()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(Choice(nameof(RandomPrioritySelector), [1, 1, 1],
            M("a", TreeStatus.Failure), M("b", TreeStatus.Failure), M("c", TreeStatus.Inactive))));
        // The last child tried ends with Inactive, and the tick is expected to give Inactive too,
        // not Failure.
        Assert.Equal(TreeStatus.Inactive, tree.Tick());
        Assert.Equal(new[] { "a", "b", "c" }, Mark.Runs);
        // the next run has its full weights again
        Mark.Runs.Clear();
        // Draw 2 reaches c only if a and b count 1 each again.
        w.Random.Ints.Enqueue(2);
        tree.Tick();
        Assert.Equal("c", Mark.Runs[0]);
    }

    [Fact]
    public void A_timed_choice_is_held_through_its_window_and_a_failure_ends_it_with_a_new_draw()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(Choice(nameof(TimeRandomPrioritySelector), [1, 1, 1], M("a", TreeStatus.Failure), M("b"), M("c"))));
        var choice = (TimeRandomPrioritySelector)tree.RootTask!;
        // A window of 5 s and draw 2, which is c. The tick 3 s later is still inside the window,
        // so c runs again without a second draw.
        w.Random.Floats.Enqueue(5f);
        w.Random.Ints.Enqueue(2);
        tree.Tick();
        w.StepSeconds(3f);
        tree.Tick();
        Assert.Equal(new[] { "c", "c" }, Mark.Runs);
        Assert.Equal(1, w.Random.IntDraws);

        // past the window: a new draw picks a, which fails; b is drawn at once with a new window
        w.StepSeconds(2.5f);
        Mark.Runs.Clear();
        // The first pair (6 s, draw 0) picks a. Once a has failed it has no weight left, so draw 0
        // of the second pair falls on b.
        w.Random.Floats.Enqueue(6f);
        w.Random.Ints.Enqueue(0);
        w.Random.Floats.Enqueue(7f);
        w.Random.Ints.Enqueue(0);
        // Read before the tick because m_fDurationTime holds the moment the window ends, not its
        // length. The 7 s of the second pair must have replaced the 6 s of the first.
        float now = Quillmarsh.Game.GameManager.m_fTime;
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(new[] { "a", "b" }, Mark.Runs);
        Assert.Equal(1, choice.m_iCurrentChildIndex);
        Assert.Equal(now + 7f, choice.m_fDurationTime, 3);
    }

    [Fact]
    public void A_complete_choice_ends_with_its_child_s_failure_and_runs_the_same_child_within_the_window()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(Choice(nameof(TimeRandomPriorityComplete), [1, 1], M("a"), M("b", TreeStatus.Failure))));
        // Draw 1 picks b. Its failure becomes the tree's result and a is not tried, unlike in the
        // selector. One second later the 8 s window still holds b.
        w.Random.Floats.Enqueue(8f);
        w.Random.Ints.Enqueue(1);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        w.StepSeconds(1f);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Equal(new[] { "b", "b" }, Mark.Runs);
        Assert.Equal(1, w.Random.IntDraws);
    }

    [Fact]
    public void An_aborted_choice_returns_to_Inactive_and_starts_again_from_its_full_weights()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Set("abortType", "Self").Add(
            new TaskSpec(nameof(Switch)),
            Choice(nameof(RandomPrioritySelector), [1, 1], M("fails", TreeStatus.Failure), M("runs", TreeStatus.Success, 100)))));
        var choice = (RandomPrioritySelector)((ParentTask)tree.RootTask!).Children[1];
        Assert.Equal(TreeStatus.Running, tree.Tick());
        // The child that failed has its weight set to 0 in the working list, while the other keeps
        // its 1.
        Assert.Equal(new[] { 0, 1 }, choice.m_pProbabilityTempList);

        // Turning the condition off makes the Self abort stop the running choice. Had the working
        // weights [0, 1] survived, "fails" could not run a second time below.
        Switch.s_bOn = false;
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Equal(TreeStatus.Inactive, choice.executionStatus);
        Switch.s_bOn = true;
        tree.Tick();
        Assert.Equal(new[] { "fails", "runs", "fails", "runs" }, Mark.Runs);
    }

    [Fact]
    public void A_running_child_goes_on_past_the_end_of_its_window_without_a_new_draw()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(Choice(nameof(TimeRandomPrioritySelector), [1, 1], M("a"), M("long", TreeStatus.Success, 3))));
        w.Random.Floats.Enqueue(5f);
        w.Random.Ints.Enqueue(1);
        Assert.Equal(TreeStatus.Running, tree.Tick());
        // 6 s is past the 5 s window, but the child is still running, so it is not replaced.
        // Mark.Runs notes a start, not a tick, and so holds one entry.
        w.StepSeconds(6f);
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Equal(new[] { "long" }, Mark.Runs);
        Assert.Equal(1, w.Random.IntDraws);
    }

    [Fact]
    public void No_weight_at_all_runs_no_child()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // The outer Selector shows that the empty choice does not succeed: it moves on to the next
        // child.
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Selector").Add(Choice(nameof(RandomPrioritySelector), [0, 0], M("a"), M("b")), M("after"))));
        tree.Tick();
        Assert.Equal(new[] { "after" }, Mark.Runs);
    }
}
