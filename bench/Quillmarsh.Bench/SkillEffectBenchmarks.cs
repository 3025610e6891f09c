using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>The frame step of 600 buffs, two on each of 300 characters: follow, visibility and lifetime.</summary>
[MemoryDiagnoser]
public class BuffFrameBenchmark : CharacterBenchBase
{
    [Params(300)] public int Characters = 300;
    readonly List<BuffUnitBase> m_buffs = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        var match = Match.Instance!;
        for (int i = 0; i < Characters; i++)
        {
            var c = Take(i);
            var heal = match.m_pHealBuffPool.Take(1e6f)!;
            heal.CastDamage(c, 1e5f, 1, 0f, false);
            var assault = match.m_pAssaultBuffPool.Take(1e6f)!;
            assault.CastDamage(c);
            m_buffs.Add(heal);
            m_buffs.Add(assault);
        }
        m_host.Step(3);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var list = m_buffs;
        for (int i = 0; i < list.Count; i++) list[i].Update();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}

/// <summary>20 explosions cast in one frame among 300 characters and 50 vehicles, overlaps, hits and effects included.</summary>
[MemoryDiagnoser]
public class ExplosionBurstBenchmark : CharacterBenchBase
{
    public const int Explosions = 20, Vehicles = 50;
    readonly List<Explosion> m_explosions = new();
    readonly List<Character> m_characters = new();
    int m_round;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        var match = Match.Instance!;
        for (int i = 0; i < 300; i++) m_characters.Add(Take(i));
        m_host.Step(3);
        // the crowd's blood and flinches are the characters' own cost (and their pools only empty when the
        // host steps), so the bodies stand unseen: this measures the blasts, their overlaps and hits
        for (int i = 0; i < m_characters.Count; i++) m_characters[i].m_bIsVisable = false;
        int vehicleLayer = LayerMask.NameToLayer("Vehicle");
        for (int i = 0; i < Vehicles; i++)
        {
            var go = new GameObject("Vehicle") { layer = vehicleLayer };
            go.transform.position = new Vector3(i % 10 * 3f - 15f, 0.7f, 32f + i / 10 * 4f);
            go.AddComponent<BoxCollider>().size = new Vector3(2.2f, 1.4f, 4f);
            go.AddComponent<Vehicle>();
        }
        for (int i = 0; i < Explosions; i++) m_explosions.Add(match.m_pExplosionPool.Take(1e6f)!);
        // the headless sound card logs each play for tests, which the game does not; the blasts stay silent here
        foreach (var e in m_explosions) e.m_pAudioSource = null;
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        m_round++;
        var list = m_explosions;
        for (int i = 0; i < list.Count; i++)
        {
            var centre = new Vector3((i + m_round) % 10 * 3f - 15f, 0.5f, (i * 7 + m_round) % 50);
            // a sliver of damage, so the crowd lives through the whole run
            list[i].CastDamage(null, centre, 0.001f, 5f);
        }
        var crowd = m_characters;
        for (int i = 0; i < crowd.Count; i++) crowd[i].m_pCurrentData.Health = crowd[i].MaxHealth();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
