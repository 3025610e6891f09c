/*
 * Checks how behaviour trees are built from descriptions and how they run, using small tasks that
 * write their start, tick and end into a journal on the owner. A test describes a tree with specs,
 * puts it on a runner through an external tree asset, ticks it by hand and compares the journal's
 * lines, whose order shows which branch ran, ended or was interrupted. Task names resolve through
 * a registry that must be filled before a tree is built. Journals are often cleared between ticks
 * so that a check covers one tick only.
 */
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Tests.Engine.BehaviorTrees;

/// <summary>Small tasks that write what happens to them into the tree owner's journal.</summary>
public sealed class Journal : Behaviour { public readonly List<string> Lines = new(); }

/// <summary>
/// Returns Running for the set number of ticks and then its result, so it takes ticks + 1 updates
/// to finish: with ticks = 1 the first update is Running and the second gives the result.
/// </summary>
public sealed class Step : ActionTask
{
    public string label = "";
    public int ticks;              // Running for this many ticks first
    public TreeStatus result = TreeStatus.Success;
    /// <summary>
    /// Refilled from the field at each start, so a task that is repeated or restarted runs its full
    /// length again.
    /// </summary>
    int m_left;
    List<string> J => GetComponent<Journal>()!.Lines;
    public override void OnStart() { m_left = ticks; J.Add("start " + label); }
    public override TreeStatus OnUpdate()
    {
        J.Add("tick " + label);
        return m_left-- > 0 ? TreeStatus.Running : result;
    }
    /// <summary>
    /// Also written when the task is cut short by an abort, a failing sibling or a change of tree,
    /// so an end line does not imply that the result was reached.
    /// </summary>
    public override void OnEnd() => J.Add("end " + label);
}

public sealed class Flag : ConditionalTask
{
    public SharedBool value = new();
    public override TreeStatus OnUpdate() => value.Value ? TreeStatus.Success : TreeStatus.Failure;
}

public sealed class ReadIndex : ActionTask
{
    public SharedInt Index = new();
    public SharedString Name = new();
    public override TreeStatus OnUpdate() { GetComponent<Journal>()!.Lines.Add($"index {Index.Value} {Name.Value}"); return TreeStatus.Success; }
}

/// <summary>
/// Succeeds only if the referenced task last succeeded and the list has three entries, so one
/// success proves that both fields were filled from the description. An unset reference compares as
/// not successful and gives Failure.
/// </summary>
public sealed class SameAs : ConditionalTask
{
    public ConditionalTask? m_pBaseConditional;
    public List<int> weights = new();
    public override TreeStatus OnUpdate() => m_pBaseConditional?.LastStatus == TreeStatus.Success && weights.Count == 3 ? TreeStatus.Success : TreeStatus.Failure;
}

[Collection("Host")]
public sealed class BehaviorTreeTests
{
    /// <summary>
    /// A static constructor runs once, before the first use of the class, so the names are known
    /// before any description is turned into tasks.
    /// </summary>
    static BehaviorTreeTests()
    {
        TaskRegistry.Register<Step>("Step");
        TaskRegistry.Register<Flag>("Flag");
        TaskRegistry.Register<ReadIndex>("ReadIndex");
        TaskRegistry.Register<SameAs>("SameAs");
    }

    /// <summary>
    /// The result is handed over as text, so each tree built with this helper also exercises the
    /// conversion from text to an enum field.
    /// </summary>
    static TaskSpec S(string label, int ticks = 0, TreeStatus result = TreeStatus.Success) =>
        new TaskSpec("Step").Set("label", label).Set("ticks", ticks).Set("result", result.ToString());

    /// <summary>
    /// The returned list is the one the tasks write into, so clearing it in a test empties the live
    /// journal.
    /// </summary>
    static (BehaviorTree tree, List<string> journal) Make(World world, TreeSpec spec, string path = "BehaviorTree/Test")
    {
        BehaviorTree tree = null!;
        List<string> journal = null!;
        world.Load("bt", () =>
        {
            // The description has to be registered under its path before the load below can find
            // it there.
            ExternalBehaviorTree.Register(path, spec);
            var go = new GameObject("Role");
            journal = go.AddComponent<Journal>().Lines;
            tree = go.AddComponent<BehaviorTree>();
            tree.externalBehavior = Resources.Load<ExternalBehaviorTree>(path);
        });
        return (tree, journal);
    }

    [Fact]
    public void Sequence_selector_and_decorators_follow_their_children()
    {
        using var world = new World();
        // The first selector child fails and the second succeeds after one Running tick, so the
        // third never starts. The inverter turns a failure into the success that the sequence
        // needs to reach the repeater.
        var spec = new TreeSpec(new TaskSpec("Sequence").Add(
            new TaskSpec("Selector").Add(S("fails", 0, TreeStatus.Failure), S("runs", 1), S("never")),
            new TaskSpec("Inverter").Add(S("inverted", 0, TreeStatus.Failure)),
            new TaskSpec("Repeater").Set("count", 2).Add(S("twice"))));
        var (tree, j) = Make(world, spec);
        Assert.Empty(j);   // nothing ticks by itself
        world.Step(3);
        Assert.Empty(j);

        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Equal(new[] { "start fails", "tick fails", "end fails", "start runs", "tick runs" }, j);
        j.Clear();
        // In this one tick the sequence passes from the selector through the inverter into the
        // repeater, whose first of two runs leaves the tree Running; the second run comes with the
        // next tick.
        Assert.Equal(TreeStatus.Running, tree.Tick());   // the repeater runs its child once per tick
        Assert.Equal(new[] { "tick runs", "end runs", "start inverted", "tick inverted", "end inverted", "start twice", "tick twice", "end twice" }, j);
        j.Clear();
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(new[] { "start twice", "tick twice", "end twice" }, j);
        j.Clear();
        // a finished tree starts again on the next tick
        tree.Tick();
        Assert.Equal("start fails", j[0]);
    }

    [Fact]
    public void Parallel_fails_when_a_child_fails_and_ends_the_others()
    {
        using var world = new World();
        // Both children run in each tick. The short one is Running once and fails on the second
        // tick, when the long one still has ticks left.
        var spec = new TreeSpec(new TaskSpec("Parallel").Add(S("long", 5), S("short", 1, TreeStatus.Failure)));
        var (tree, j) = Make(world, spec);
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Contains("end long", j);
        // The neighbouring positions show that the long task is ended directly after the failure,
        // not on a later tick.
        Assert.Equal(j.IndexOf("end short") + 1, j.IndexOf("end long"));
    }

    [Fact]
    public void A_self_abort_interrupts_the_running_branch_when_its_condition_changes()
    {
        using var world = new World();
        // The flag reads the tree variable, and the Self abort has it checked again while the work
        // beside it is running.
        var spec = new TreeSpec(new TaskSpec("Selector").Add(
                new TaskSpec("Sequence").Set("abortType", "Self").Add(new TaskSpec("Flag").Set("value", new VarRef("Go")), S("work", 100)),
                S("fallback", 100)))
            .Variable<SharedBool>("Go", true);
        var (tree, j) = Make(world, spec);
        tree.Tick(); tree.Tick();
        Assert.Equal(2, j.Count(l => l == "tick work"));
        tree.SetVariableValue("Go", false);
        j.Clear();
        tree.Tick();
        // All in one tick: the changed condition ends the work, its sequence fails and the
        // selector starts the fallback, so no tick is lost between branches.
        Assert.Equal(new[] { "end work", "start fallback", "tick fallback" }, j);
    }

    [Fact]
    public void A_lower_priority_abort_takes_over_from_a_later_branch()
    {
        using var world = new World();
        // The guarded sequence stands before the wandering, which gives it priority. It fails at
        // first, but its condition is still watched while the later sibling runs.
        var spec = new TreeSpec(new TaskSpec("Selector").Add(
                new TaskSpec("Sequence").Set("abortType", "LowerPriority").Add(new TaskSpec("Flag").Set("value", new VarRef("Enemy")), S("attack", 100)),
                S("wander", 100)))
            .Variable<SharedBool>("Enemy", false);
        var (tree, j) = Make(world, spec);
        tree.Tick(); tree.Tick();
        Assert.DoesNotContain("start attack", j);
        Assert.Equal(2, j.Count(l => l == "tick wander"));
        j.Clear();
        tree.SetVariableValue("Enemy", true);
        tree.Tick();
        Assert.Equal(new[] { "end wander", "start attack", "tick attack" }, j);
        // no abort when nothing changed
        j.Clear();
        // The condition stays true here; reacting to its value instead of its change would restart
        // the attack at each tick.
        tree.Tick();
        Assert.Equal(new[] { "tick attack" }, j);
    }

    [Fact]
    public void Shared_variables_belong_to_the_tree_and_each_runner_has_its_own()
    {
        using var world = new World();
        var spec = new TreeSpec(new TaskSpec("Sequence").Add(
                new TaskSpec("ReadIndex").Set("Index", new VarRef("Index")).Set("Name", new VarRef("TeamAI")),
                new TaskSpec("ReadIndex").Set("Index", new VarRef("Index")).Set("Name", "constant")))
            .Variable<SharedInt>("Index", 3)
            .Variable<SharedString>("TeamAI", "Red");
        var (tree, j) = Make(world, spec);
        var other = new GameObject("Other");
        var otherJournal = other.AddComponent<Journal>().Lines;
        var otherTree = other.AddComponent<BehaviorTree>();
        // Both runners use the same asset, so values stored on the asset and not per runner would
        // show 7 and Blue in the second journal as well.
        otherTree.externalBehavior = tree.externalBehavior;

        Assert.True(tree.SetVariableValue("Index", "7"));    // texts convert
        Assert.True(tree.SetVariableValue("TeamAI", "Blue"));
        tree.Tick();
        otherTree.Tick();
        // The second task has a fixed name and no reference to a variable, so setting TeamAI
        // changes only the first line.
        Assert.Equal(new[] { "index 7 Blue", "index 7 constant" }, j);
        Assert.Equal(new[] { "index 3 Red", "index 3 constant" }, otherJournal);

        // Expected messages are announced before the call that logs them. A value that does not
        // convert and an unknown name both return false.
        world.Log.Expect("does not fit the variable 'Index'");
        Assert.False(tree.SetVariableValue("Index", "seven"));
        world.Log.Expect("has no variable 'Missing'");
        Assert.False(tree.SetVariableValue("Missing", 1));
    }

    [Fact]
    public void Disabled_tasks_are_skipped_and_references_point_at_tasks_of_the_same_tree()
    {
        using var world = new World();
        // A sequence stops at its first failure, so the lines of the last task prove that the
        // reference and the list arrived and that the disabled task did not block the way.
        var spec = new TreeSpec(new TaskSpec("Sequence").Add(
            new TaskSpec("Flag").Id("finder").Set("value", true),
            S("skipped").Set("disabled", true),
            new TaskSpec("SameAs").Set("m_pBaseConditional", new TaskRef("finder")).Set("weights", new[] { 1, 0, 3 }),
            S("after")));
        var (tree, j) = Make(world, spec);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(new[] { "start after", "tick after", "end after" }, j);
    }

    /// <summary>
    /// Pairs the message expected in the log with the node that causes it: an unregistered type, an
    /// unknown field, a value that does not convert, a dangling reference and a child under a leaf.
    /// </summary>
    public static TheoryData<string, TaskSpec> RefusedNodes => new()
    {
        { "'System.IO.File' is not registered", new TaskSpec("System.IO.File") },
        { "Step has no field 'nope'", S("ok").Set("nope", 1) },
        { "the value 'Sometimes' does not fit Step.result", S("ok").Set("result", "Sometimes") },
        { "no task has the id 'ghost'", new TaskSpec("SameAs").Set("m_pBaseConditional", new TaskRef("ghost")) },
        { "Step is a leaf", S("ok").Add(S("child")) },
    };

    [Theory]
    [MemberData(nameof(RefusedNodes))]
    public void A_malformed_description_is_refused_whole_and_the_runner_keeps_its_tree(string line, TaskSpec bad)
    {
        using var world = new World();
        // Nodes are numbered from 0 at the root in the order written: the sequence is 0, the task
        // before the bad one is 1, and the bad one is 2.
        world.Log.Expect("Behaviour tree 'BehaviorTree/Bad' is refused: node 2 (" + bad.Type + ")");
        world.Log.Expect(line);
        var (tree, j) = Make(world, new TreeSpec(S("old", 10)));
        tree.Tick();
        var refused = new ExternalBehaviorTree("BehaviorTree/Bad", new TreeSpec(new TaskSpec("Sequence").Add(S("first"), bad, S("after"))));
        tree.externalBehavior = refused;
        Assert.NotSame(refused, tree.externalBehavior);
        tree.Tick();
        // One tick before the refusal and one after it both reach the old task, so the running
        // tree was neither replaced nor stopped.
        Assert.Equal(2, j.Count(l => l == "tick old"));
        Assert.DoesNotContain("start first", j);
        // refused once, and said once
        tree.externalBehavior = refused;
        Assert.Equal(1, world.Log.Lines.Count(l => l.message.Contains("is refused")));
    }

    [Fact]
    public void A_variable_the_tree_does_not_declare_keeps_the_task_default_with_one_warning()
    {
        using var world = new World();
        var spec = new TreeSpec(new TaskSpec("ReadIndex").Set("Index", new VarRef("Undeclared")).Set("Name", "x"));
        var (tree, j) = Make(world, spec);
        var other = new GameObject("Other");
        other.AddComponent<Journal>();
        var otherTree = other.AddComponent<BehaviorTree>();
        otherTree.externalBehavior = tree.externalBehavior;
        tree.Tick();
        otherTree.Tick();
        Assert.Equal(new[] { "index 0 x" }, j);
        // Two runners took the same asset, yet the warning appears once, so it is not repeated for
        // each runner.
        Assert.Equal(1, world.Log.Lines.Count(l => l.level == LogLevel.Warning && l.message.Contains("'Undeclared'")));
        Assert.Null(tree.GetVariable("Undeclared"));
    }

    [Theory]
    [InlineData("Sequence", TreeStatus.Failure)]
    [InlineData("Selector", TreeStatus.Success)]
    [InlineData("Parallel", TreeStatus.Failure)]
    public void A_child_that_ends_Inactive_counts_as_a_failure(string parent, TreeStatus expected)
    {
        using var world = new World();
        var spec = new TreeSpec(new TaskSpec(parent).Add(S("quiet", 0, TreeStatus.Inactive), S("after")));
        var (tree, j) = Make(world, spec);
        Assert.Equal(expected, tree.Tick());
        // a sequence and a parallel stop at it; a selector goes on to the next child
        Assert.Equal(parent == "Selector", j.Contains("start after"));
        // The inverter treats Inactive like a failure too and turns it into Success. The new tree
        // goes onto the same runner, replacing the finished one.
        var inverted = new TreeSpec(new TaskSpec("Inverter").Add(S("quiet", 0, TreeStatus.Inactive)));
        tree.externalBehavior = new ExternalBehaviorTree("BehaviorTree/Inverted", inverted);
        Assert.Equal(TreeStatus.Success, tree.Tick());
    }

    [Fact]
    public void Disabling_pauses_the_tree_and_enabling_resumes_it()
    {
        using var world = new World();
        var (tree, j) = Make(world, new TreeSpec(S("long", 10)));
        tree.Tick();
        tree.enabled = false;
        Assert.True(tree.IsPaused);
        // Even an explicit tick does nothing while the component is disabled, so the count of
        // ticks stays at 1.
        tree.Tick();
        Assert.Equal(1, j.Count(l => l == "tick long"));
        tree.enabled = true;
        tree.Tick();
        Assert.Equal(2, j.Count(l => l == "tick long"));
        // A single start line after two ticks shows that enabling resumed the task where it was
        // and did not restart the tree.
        Assert.Equal(1, j.Count(l => l == "start long"));

        // a new tree asset ends the running one
        tree.externalBehavior = new ExternalBehaviorTree("BehaviorTree/Other", new TreeSpec(S("other")));
        // Checked before the next tick: assigning the asset must itself end the running task, so
        // that its end is not lost with the old tree.
        Assert.Contains("end long", j);
        tree.Tick();
        Assert.Contains("tick other", j);
    }
}
