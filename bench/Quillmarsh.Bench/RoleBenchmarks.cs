/*
 * Holds two per-frame benchmarks on the shared character bench, one for roles and one for the
 * health bars of buildings. Each Setup prepares the match before adding its objects to lists and
 * steps the host a few times; Frame then calls the update methods directly on the listed objects
 * after NextFrame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The slot work of 300 roles in one frame: each tests its visibility on its seventh frame and its ground on its
/// third, and every role steps its aim weight, half of them focusing.
/// </summary>
[MemoryDiagnoser]
public class RoleSlotStepBenchmark : CharacterBenchBase
{
    [Params(300)] public int Roles = 300;
    readonly List<Role> m_roles = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        for (int i = 0; i < Roles; i++)
        {
            var role = (Role)Take(i);
            // Even indices focus, which makes 150 of the 300 roles.
            role.m_bStartFocusIK = i % 2 == 0;
            role.m_vLookAtPos = role.LocalPosCache + new Vector3(0, 1.5f, 10f);
            m_roles.Add(role);
        }
        m_host.Step(3);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        int visibilitySlot = GameManager.m_iTimeframeCountRemainder7;
        var list = m_roles;
        for (int i = 0; i < list.Count; i++)
        {
            var role = list[i];
            // Only VisibilityCheck is gated here, by comparing the role's offset with the frame's
            // remainder of seven; the other two are called for each role on each frame.
            if (role.m_iVisableTickOffset == visibilitySlot) role.VisibilityCheck();
            role.GroundCheck();
            role.AimIKHandle();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}

/// <summary>50 building bars following their buildings on the screen in one frame, their fills changing every frame.</summary>
[MemoryDiagnoser]
public class InfoUIBuildPlaceBenchmark : CharacterBenchBase
{
    [Params(50)] public int Bars = 50;
    readonly List<InfoUIBuild> m_bars = new();
    readonly List<Build> m_builds = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        InfoBarContent.Register();
        var manager = CameraManager.Instance!;
        manager.m_pMainCamera = manager.gameObject.AddComponent<Camera>();
        CameraManager.m_vCanvasSizeDelta = new Vector2(1920f, 1080f);
        var pool = Match.Instance!.m_pInfoUIBuildPool;
        for (int i = 0; i < Bars; i++)
        {
            var build = new GameObject("Build " + i).AddComponent<Build>();
            build.transform.position = new Vector3(i % 10 * 4f - 18f, 2f, 10f + i / 10 * 4f);
            build.m_pInitialData = new ItemInitial { m_fHealth = 400f };
            build.m_pCurrentData.m_fHealth = 400f;
            build.m_fBeAttackedTime = float.MaxValue;
            var bar = pool.Take(float.MaxValue)!;
            // The link is set both ways, and the pair goes into both lists in the same pass, so
            // Frame can match bar and building by index.
            bar.m_pBuild = build;
            build.m_pInfoUIBuild = bar;
            bar.ActiveHealthBar = true;
            m_builds.Add(build);
            m_bars.Add(bar);
        }
        m_host.Step(2);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        for (int i = 0; i < m_bars.Count; i++)
        {
            var build = m_builds[i];
            // Health falls by 1 per frame and wraps before it can reach zero: 11 becomes 10, and
            // 10, not being above 10, goes back to 400. The bar therefore sees a new value on each
            // call.
            build.m_pCurrentData.m_fHealth = build.m_pCurrentData.m_fHealth > 10f ? build.m_pCurrentData.m_fHealth - 1f : 400f;
            m_bars[i].Update();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
