/*
 * Measures whole behaviour trees ticking, and separately the position computations their move and
 * focus tasks leave on the roles. Setup registers two local tasks by name, gives every role the
 * same tree and ticks long enough for the trees to spread over their branches. Ticks advances
 * every tree in each frame, whereas Computations ticks none and runs only the delegates whose
 * phase has come. Both local tasks aim at one static target, role 0, which Setup assigns before
 * the first tick.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles, each with a tree of 40 of the game's tasks (weighted choices, chances, latches, bands,
/// presses, a move and a focus task), every tree ticked in one frame; and the move and focus computations of
/// the 300 roles on their phases.
/// </summary>
[MemoryDiagnoser]
public class AITaskBenchmark : CharacterBenchBase
{
    /// <summary>
    /// Returns a fixed target with success instead of searching, so the move computation is
    /// measured without the cost of choosing a unit.
    /// </summary>
    sealed class BenchMoveToOther : MoveAction
    {
        /// <summary>
        /// Static and shared with BenchFocusOnOther, so every role moves towards and looks at the
        /// same unit. It is null until Setup has made the roles.
        /// </summary>
        public static Unit? s_pTarget;
        public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return s_pTarget; }
    }

    sealed class BenchFocusOnOther : FocusAction
    {
        public override Unit? SelectUnit() { m_eResult = TreeStatus.Success; return BenchMoveToOther.s_pTarget; }
    }

    readonly List<Role> m_roles = new();

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();
    static TaskSpec Wait(float s) => Of<Wait>().Set("waitTime", s);
    /// <summary>
    /// The bounds apply to the AI level here, although the members are named after a distance.
    /// </summary>
    static TaskSpec Band(float low, float high) => Of<IsAILevel>().Set("DistanceGreater", low).Set("DistanceLess", high);

    /// <summary>40 tasks.</summary>
    public static TreeSpec Tree()
    {
        // Six weights for the six sequences added below, matched by position, so adding or
        // removing a branch means changing the list too.
        var choice = Of<TimeRandomPrioritySelector>().Set("m_pProbabilityList", new[] { 3, 2, 2, 1, 1, 1 })
            .Set("m_fMinRandomDurationTime", 1f).Set("m_fMaxRandomDurationTime", 3f).Add(
                Of<Sequence>().Add(Of<IsTimeRandomProbability>().Set("SuccessProbability", 0.8f), Of<TouchDownUpA>(), Wait(0.3f)),                 // 4
                Of<Sequence>().Add(Band(0.2f, 1f), Of<PressedA>(), Wait(0.2f)),                                                                      // 4
                Of<Sequence>().Add(Of<AILevelRandomProbability>(), Of<TouchDownD>(), Wait(0.5f)),                                                    // 4
                Of<Sequence>().Add(Of<IsTimeInterruptFailureToSuccess>(), Of<TouchDownE>(), Wait(0.5f), Of<TouchDownE>()),                           // 5
                Of<Sequence>().Add(Of<IsRandomProbability>(), Of<PressedB>(), Of<TouchUpB>()),                                                       // 4
                Of<Sequence>().Add(Of<IsTimeAILevelRandomProbability>(), Of<TouchDownM>().Set("m_iMinIndex", 1).Set("m_iMaxIndex", 3), Wait(0.4f)));   // 4
        // The full name is needed because System.Threading.Tasks also has a Parallel. Its two
        // children are given by registered name and not by type, so the strings must equal those
        // passed to TaskRegistry in Setup.
        var steer = Of<Quillmarsh.Engine.BehaviorTrees.Parallel>().Add(
            new TaskSpec("BenchMoveToOther").Set("Angle", 90f).Set("ShakeAngle", 20f),
            new TaskSpec("BenchFocusOnOther").Set("m_fShakeAngleX", 5f));                                                                            // 3
        // A Selector goes on to the next child when one fails, so the large third branch is
        // reached only in ticks where the first two sequences fail.
        var root = Of<Selector>().Add(                                                                                                               // 1
            Of<Sequence>().Add(Band(0.05f, 2f), Of<IsInterruptFailureToSuccess>(), Wait(0.1f)),                                                    // 4
            Of<Sequence>().Add(Band(0.05f, 2f), Of<IsNight>(), Of<IsHyper>(), Wait(0.1f)),                                                         // 5
            Of<Sequence>().Add(Band(0.05f, 2f), Of<AILevelConvertToValue>(), Of<RandomPrioritySelector>().Set("m_pProbabilityList", new[] { 1, 1 })
                .Add(steer, choice)));                                                                                                               // 4 + 3 + 25
        return new TreeSpec(root);
    }

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        // Both names must be registered before the tree that mentions them is built for a role.
        TaskRegistry.Register<BenchMoveToOther>("BenchMoveToOther");
        TaskRegistry.Register<BenchFocusOnOther>("BenchFocusOnOther");
        var asset = ExternalBehaviorTree.Register("BehaviorTree/AITaskBench", Tree());
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < 300; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            role.Init(20001 + i, CharacterContent.HeroKind, ETeam.TeamB, new Vector3(i % 20 * 3f - 30f, 0, i / 20 * 3f), Quaternion.Identity,
                false, false, null, null, false, false, false);
            role.m_pCurrentData.Health = role.MaxHealth();
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = asset;
            m_roles.Add(role);
        }
        BenchMoveToOther.s_pTarget = m_roles[0];
        m_host.Step(2);
        // The weighted choice holds a branch for 1 to 3 seconds and the waits last up to 0.5, so
        // it takes many ticks for the roles to fall out of step and visit the different branches.
        for (int i = 0; i < 400; i++) Ticks();
    }

    public string Describe() => $"tasks per tree: {TreeTasks()}";

    int TreeTasks()
    {
        // Reads role 1, so it needs at least two roles; without a tree the count is 0.
        var tree = m_roles[1].m_pBehaviourTree;
        return tree != null && tree.RootTask != null ? Count(tree.RootTask) : 0;
    }

    /// <summary>
    /// Counts a task and everything below it. For the tree above that is the root 1, the first two
    /// sequences 4 and 5, the third with its selector 4, steer 3 and choice 26, together 43.
    /// </summary>
    static int Count(TreeTask t)
    {
        int n = 1;
        if (t is ParentTask p) foreach (var c in p.Children) n += Count(c);
        return n;
    }

    /// <summary>Every tree ticked once.</summary>
    [Benchmark]
    public void Ticks()
    {
        NextFrame();
        var list = m_roles;
        for (int i = 0; i < list.Count; i++)
        {
            var tree = list[i].m_pBehaviourTree;
            // Ticks each tree every frame, without the slot check that would spread the trees over
            // several frames.
            if (tree != null) tree.Tick();
        }
    }

    /// <summary>The move and focus computations in force, run on each role's phases, as the role's AI step runs them.</summary>
    [Benchmark]
    public void Computations()
    {
        NextFrame();
        var list = m_roles;
        for (int i = 0; i < list.Count; i++)
        {
            var role = list[i];
            // Focus and move have separate offsets and counters, so a role may run both, one or
            // neither in a frame. The delegates are those left by the last ticks, and a role that
            // has none is skipped.
            if (role.m_iCalculateFocusPosTickOffset == GameManager.m_iTimeframeCountRemainder19)
            {
                var focus = role.m_pCalculateFocusPos;
                if (focus != null) focus();
            }
            if (role.m_iCalculateMovePosTickOffset == GameManager.m_iTimeframeCountRemainder10)
            {
                var move = role.m_pCalculateMovePos;
                if (move != null) move();
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}
