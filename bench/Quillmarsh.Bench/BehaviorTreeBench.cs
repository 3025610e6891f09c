/*
 * Times one tick of 300 behaviour trees that start from one registered asset. Setup registers two
 * task types by name, builds the tree spec from those names, and lets the scene builder create the
 * trees and collect them in m_trees. Each tree's Distance decides which branch can pass: Near
 * conditions bound a band of distances, and Act tasks stay running for a set number of updates.
 * TickAll moves each Distance before ticking its tree, and calls Tick directly, so the host's
 * frame is not measured.
 */
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Bench;

/// <summary>300 characters' trees of 40 tasks each, every tree ticked once: one AI frame's worth.</summary>
[MemoryDiagnoser]
public class BehaviorTreeBench
{
    sealed class Near : ConditionalTask
    {
        public SharedFloat Distance = new();
        public float limit = 1;
        public override TreeStatus OnUpdate() => Distance.Value <= limit ? TreeStatus.Success : TreeStatus.Failure;
    }

    sealed class Act : ActionTask
    {
        public int ticks = 0;
        int m_left;
        public override void OnStart() => m_left = ticks;
        /// <summary>
        /// With ticks at 3 this returns Running three times and Success on the fourth update; with
        /// 0 it succeeds at once. OnStart reloads the counter, so a restarted task runs its full
        /// length again.
        /// </summary>
        public override TreeStatus OnUpdate() => m_left-- > 0 ? TreeStatus.Running : TreeStatus.Success;
    }

    HeadlessHost m_host = null!;
    readonly List<BehaviorTree> m_trees = new();

    /// <summary>
    /// The conditions pass while limit / 2 &lt; Distance &lt;= limit, because the second Near is
    /// inverted: a limit of 6 accepts 3.5 and 6 but not 3.
    /// </summary>
    static TaskSpec Branch(float limit, int ticks, AbortType abort)
    {
        // 1 sequence + 2 conditions + 1 inverter(1) + 3 actions = 8 tasks
        return new TaskSpec("Sequence").Set("abortType", abort.ToString()).Add(
            new TaskSpec("Near").Set("Distance", new VarRef("Distance")).Set("limit", limit),
            new TaskSpec("Inverter").Add(new TaskSpec("Near").Set("Distance", new VarRef("Distance")).Set("limit", limit / 2)),
            new TaskSpec("Act").Set("ticks", 0),
            new TaskSpec("Act").Set("ticks", 0),
            new TaskSpec("Act").Set("ticks", ticks));
    }

    [GlobalSetup]
    public void Setup()
    {
        TaskRegistry.Register<Near>("Near");
        TaskRegistry.Register<Act>("Act");
        m_host = new HeadlessHost();
        // root selector + 4 branches of 8 + a fallback sequence of 7 = 40 tasks
        var root = new TaskSpec("Selector").Add(
            Branch(2, 3, AbortType.LowerPriority), Branch(6, 5, AbortType.LowerPriority), Branch(12, 8, AbortType.Self), Branch(25, 4, AbortType.None),
            new TaskSpec("Sequence").Add(new TaskSpec("Act"), new TaskSpec("Act"), new TaskSpec("Act"), new TaskSpec("Act"), new TaskSpec("Act"), new TaskSpec("Act").Set("ticks", 10)));
        var spec = new TreeSpec(root).Variable<SharedFloat>("Distance", 30f);
        var asset = ExternalBehaviorTree.Register("BehaviorTree/Bench", spec);
        SceneManager.AddScene("bench", () =>
        {
            for (int i = 0; i < 300; i++)
            {
                var t = new GameObject("Role " + i).AddComponent<BehaviorTree>();
                t.externalBehavior = asset;
                m_trees.Add(t);
            }
        });
        SceneManager.LoadScene("bench");
        m_host.Step();
        // Spreads the trees over distances 0 to 29, ten on each, so they don't all take the same
        // branch.
        for (int i = 0; i < m_trees.Count; i++) m_trees[i].SetVariableValue("Distance", (float)(i % 30));
        for (int k = 0; k < 20; k++) TickAll();
    }

    [Benchmark]
    public int TickAll()
    {
        int running = 0;
        var trees = m_trees;
        for (int i = 0; i < trees.Count; i++)
        {
            var v = (SharedFloat)trees[i].GetVariable("Distance")!;
            // The remainder keeps the distance below 30: 29.8 wraps to about 0.17, and a full
            // sweep takes about 81 ticks.
            v.Value = (v.Value + 0.37f) % 30f;   // targets come and go: aborts fire now and then
            if (trees[i].Tick() == TreeStatus.Running) running++;
        }
        return running;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
