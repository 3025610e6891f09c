using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// Thrown things in the air among 300 characters: 300 blades flying their arcs with their path tests (past the
/// ground's edge, each is thrown again once it has fallen), 100 burning grenades and 50 capture balls testing
/// their paths. Nothing stands in the lanes, so the frame is the flights and their tests.
/// </summary>
[MemoryDiagnoser]
public class ThrownFlightBenchmark : CharacterBenchBase
{
    public const int Blades = 300, Grenades = 100, Balls = 50;
    /// <summary>The lanes lie past the ground's edge: a blade meets nothing and is thrown again once it has fallen.</summary>
    public const float LaunchAgainHeight = -2f, LaneX = 250f;
    readonly List<Character> m_characters = new();
    readonly ThrowItem[] m_blades = new ThrowItem[Blades];
    readonly Grenade[] m_grenades = new Grenade[Grenades];
    readonly CaptureBall[] m_balls = new CaptureBall[Balls];

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        ThrowContent.Register();
        var match = Match.Instance!;
        for (int i = 0; i < 300; i++) m_characters.Add(Take(i));
        m_host.Step(3);
        var record = ThrowContent.ThrownRecord(EItemType.Knife, ETrunkItemType.Dagger);
        var bladePool = new UnitPool<ThrowItem>(ThrowContent.KnifePath);
        for (int i = 0; i < Blades; i++)
        {
            var blade = bladePool.Take(float.MaxValue)!;
            blade.Init(CommonTool.NewUnitId(), EItemType.Knife, null, null);
            blade.m_pInitialData = record;
            blade.Enabled = true;
            m_blades[i] = blade;
            Launch(i);
        }
        for (int i = 0; i < Grenades; i++)
        {
            var g = (Grenade)match.ItemPool(EItemType.Grenade).Take(float.MaxValue)!;
            g.Init(CommonTool.NewUnitId(), EItemType.Grenade, null, null);
            g.transform.position = new Vector3(i % 10 * 2f - 10f, 0.2f, -30f - i / 10 * 2f);
            g.m_bFlying = true;
            g.m_pFrequencyClock!.Begin(1e9f);
            m_grenades[i] = g;
        }
        for (int i = 0; i < Balls; i++)
        {
            var b = (CaptureBall)match.ItemPool(EItemType.CaptureBall).Take(float.MaxValue)!;
            b.Init(CommonTool.NewUnitId(), EItemType.CaptureBall, null, null);
            b.transform.position = new Vector3(i % 10 * 2f - 10f, 0.5f, -60f - i / 10 * 2f);
            b.m_vLastPos = b.transform.position + Vector3.UnitY;
            b.m_bFlying = true;
            b.m_pFrequencyClock!.Begin(1e9f);
            m_balls[i] = b;
        }
        for (int i = 0; i < 300; i++) Frame();
    }

    // on a lane beyond the ground's edge
    void Launch(int i)
    {
        var blade = m_blades[i];
        blade.m_bFlying = true;
        blade.m_bStopped = false;
        blade.m_fCollectTime = GameManager.m_fTime + 1e6f;
        blade.m_vFlyPos = new Vector3(LaneX + i % 30 * 1f, 1.5f + i % 3 * 0.2f, -10f - i / 30 * 1f);
        blade.m_vFlyDir = Vector3.Normalize(new Vector3(0f, -0.2f, -1f));
        // as a throw leaves it: its own box off while it flies
        blade.EnabledCollider = false;
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var blades = m_blades;
        for (int i = 0; i < blades.Length; i++)
        {
            var blade = blades[i];
            blade.Update();
            if (blade.m_bStopped || blade.m_vFlyPos.Y < LaunchAgainHeight) Launch(i);
        }
        for (int i = 0; i < m_grenades.Length; i++) m_grenades[i].Update();
        for (int i = 0; i < m_balls.Length; i++) m_balls[i].Update();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
