using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles walking between two points each on a baked mesh, with trees of a few tasks ticked on their slots
/// through the match's behaviour manager: the roles' own AI step and per-frame work (game-side code only).
/// </summary>
[MemoryDiagnoser]
public class RoleWalkBenchmark : CharacterBenchBase
{
    sealed class Wait : ActionTask
    {
        public int ticks = 2;
        int m_left;
        public override void OnStart() => m_left = ticks;
        public override TreeStatus OnUpdate() => m_left-- > 0 ? TreeStatus.Running : TreeStatus.Success;
    }

    sealed class Ready : ConditionalTask
    {
        public override TreeStatus OnUpdate() => TreeStatus.Success;
    }

    [Params(300)] public int Roles = 300;
    readonly List<Role> m_roles = new();
    readonly List<(Vector3 a, Vector3 b)> m_ends = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        NavMesh.Bake();
        TaskRegistry.Register<Wait>("RoleWalkWait");
        TaskRegistry.Register<Ready>("RoleWalkReady");
        var root = new TaskSpec("Selector").Add(
            new TaskSpec("Sequence").Add(new TaskSpec("RoleWalkReady"), new TaskSpec("RoleWalkWait").Set("ticks", 1)),
            new TaskSpec("RoleWalkWait").Set("ticks", 3));
        var tree = ExternalBehaviorTree.Register("BehaviorTree/RoleWalkBench", new TreeSpec(root));
        var match = Match.Instance!;
        match.m_pBehaviorManager = new GameObject("Behaviour manager").AddComponent<BehaviorManager>();
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < Roles; i++)
        {
            var start = new Vector3(i % 20 * 4f - 40f, 0, i / 20 * 4f - 30f);
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            role.Init(20001 + i, CharacterContent.HeroKind, ETeam.TeamB, start, Quaternion.Identity, false, false, null, null, false, false, false);
            role.m_pCurrentData.Health = role.MaxHealth();
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = tree;
            var end = start + new Vector3(0, 0, 12f);
            m_ends.Add((start, end));
            role.m_vAIDestination = end;
            role.m_vAIFocusPos = end + new Vector3(0, 1.5f, 0);
            m_roles.Add(role);
        }
        // Long enough for the path requests of all of them to be answered.
        m_host.Step(150);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var list = m_roles;
        for (int i = 0; i < list.Count; i++)
        {
            var role = list[i];
            // Turn back at either end, as a patrol task would.
            var (a, b) = m_ends[i];
            var here = role.LocalPosCache;
            if (Vector3.DistanceSquared(here, role.m_vAIDestination) < 1f) role.m_vAIDestination = role.m_vAIDestination == b ? a : b;
            role.OnlyLocalAIExecute();
            role.AllExecute();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();

    /// <summary>Average time and managed bytes of a frame over 120 frames, and how many roles are under way.</summary>
    public string Describe()
    {
        var (ms, bytes) = MeasureFrames(Frame);
        int withPath = 0;
        foreach (var r in m_roles)
            if (r.m_pNavMeshAgent != null && r.m_pNavMeshAgent.hasPath) withPath++;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"role walk, 300 AI roles: {ms:F3} ms/frame over 120 frames, {bytes} bytes/frame, {withPath} with a path");
    }
}
