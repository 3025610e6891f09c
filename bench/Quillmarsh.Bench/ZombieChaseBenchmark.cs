using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 200 creatures on a ledge chasing a player who circles below it; the only ways down are drop and jump
/// links. Measures the creatures' own steps (chase movement, speed, turning, hand-off to agents or bodies).
/// </summary>
[MemoryDiagnoser]
public class ZombieChaseBenchmark : CharacterBenchBase
{
    [Params(200)] public int Zombies = 200;
    readonly List<Zombie> m_horde = new();
    float m_angle;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        var ledge = new GameObject("Ledge");
        ledge.AddComponent<BoxCollider>().size = new Vector3(60, 2, 20);
        ledge.transform.position = new Vector3(0, 1, 40);
        ledge.layer = LayerMask.NameToLayer("Ground");
        for (int i = 0; i < 6; i++)
        {
            float x = -25f + i * 10f;
            Link(new Vector3(x, 2, 30.2f), new Vector3(x, 0, 27f), i % 2 == 0 ? Role.JumpLinkArea : 0);
        }
        m_host.Step(2);
        NavMesh.Bake();
        var kind = RoleKindContent.Zombies[0].kind;
        var pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(kind));
        for (int i = 0; i < Zombies; i++)
        {
            var start = new Vector3(i % 25 * 2.2f - 27f, 2f, 33f + i / 25 * 2f);
            var z = (Zombie)pool.TakeInactive(float.MaxValue)!;
            z.Init(30001 + i, kind, ETeam.TeamB, start, Quaternion.Identity, false, false, null, null, false, false, false);
            z.m_pCurrentData.Health = z.MaxHealth();
            // A quarter screamed: they run when facing the player.
            z.m_bHyper = i % 4 == 0;
            m_horde.Add(z);
        }
        // Long enough for the path requests to be answered and the first to reach the links.
        for (int i = 0; i < 240; i++)
        {
            Frame();
            m_host.Step(1);
        }
    }

    static void Link(Vector3 start, Vector3 end, int area)
    {
        var s = new GameObject("Link start").transform;
        s.position = start;
        var e = new GameObject("Link end").transform;
        e.position = end;
        var link = new GameObject("Link").AddComponent<OffMeshLink>();
        link.startTransform = s;
        link.endTransform = e;
        link.area = area;
        link.biDirectional = false;
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        m_angle += 0.01f;
        var player = new Vector3(MathF.Cos(m_angle) * 12f, 0f, MathF.Sin(m_angle) * 12f);
        var focus = player + new Vector3(0f, 1.5f, 0f);
        var list = m_horde;
        for (int i = 0; i < list.Count; i++)
        {
            var z = list[i];
            z.m_vAIDestination = player;
            z.m_vAIFocusPos = focus;
            z.OnlyLocalAIExecute();
            z.AllExecute();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();

    /// <summary>Average time and managed bytes of a frame over 120 frames, and how the horde stands.</summary>
    public string Describe()
    {
        var (ms, bytes) = MeasureFrames(Frame);
        int withPath = 0, onLink = 0, down = 0, running = 0;
        foreach (var z in m_horde)
        {
            var agent = z.m_pNavMeshAgent;
            if (agent != null && agent.hasPath) withPath++;
            if (agent != null && agent.isOnOffMeshLink) onLink++;
            if (z.LocalPosCache.Y < 1f) down++;
            if (z.m_bRun) running++;
        }
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"zombie chase, 200 creatures: {ms:F3} ms/frame over 120 frames, {bytes} bytes/frame; {withPath} with a path, {onLink} on a link, {down} down from the ledge, {running} running");
    }
}
