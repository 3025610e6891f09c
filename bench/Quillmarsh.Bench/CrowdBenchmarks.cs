using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// A 10,000-component host that takes 20 pooled units out and puts 20 back every frame, against the
/// same host standing still (target: spawning adds under 10% to the frame, no allocation).
/// </summary>
[MemoryDiagnoser]
public class CrowdSpawnBenchmark
{
    const int Pool = 400, PerFrame = 20;
    HeadlessHost m_host = null!;
    readonly GameObject[] m_units = new GameObject[Pool];
    int m_next;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        var units = m_units;
        SceneManager.AddScene("Bench", () =>
        {
            // the units are made first, so activated ones land among the older components, not at the end
            for (int i = 0; i < Pool; i++)
            {
                var u = new GameObject("u" + i);
                u.AddComponent<Ticker>();
                var muzzle = new GameObject("m" + i);
                muzzle.transform.SetParent(u.transform, false);
                muzzle.AddComponent<Ticker>();
                u.SetActive(i < Pool / 2);
                units[i] = u;
            }
            for (int i = 0; i < 10_000 - Pool; i++) new GameObject("t" + i).AddComponent<Ticker>();
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
        // one full turn of the pool so every unit has been in and out once
        for (int i = 0; i < Pool / PerFrame; i++) Spawning();
    }

    [Benchmark(Baseline = true)] public void Steady() => m_host.Step();

    [Benchmark]
    public void Spawning()
    {
        // the active half is the window [m_next, m_next + Pool/2); slide it by PerFrame
        for (int i = 0; i < PerFrame; i++)
        {
            m_units[(m_next + i) % Pool].SetActive(false);
            m_units[(m_next + Pool / 2 + i) % Pool].SetActive(true);
        }
        m_next = (m_next + PerFrame) % Pool;
        m_host.Step();
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}

/// <summary>Reading a world position 8 levels deep against reading a local one.</summary>
[MemoryDiagnoser]
public class TransformReadBenchmark
{
    HeadlessHost m_host = null!;
    Transform m_root = null!, m_leaf = null!;
    float m_t;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        Transform? parent = null;
        for (int i = 0; i < 8; i++)
        {
            var t = new GameObject("b" + i).transform;
            if (parent != null) t.SetParent(parent, false);
            t.localPosition = new Vector3(0.1f * i, 0.5f, 0.2f);
            t.localRotation = Quaternion.CreateFromYawPitchRoll(0.1f * i, 0.05f, 0f);
            if (i == 0) m_root = t;
            parent = t;
        }
        m_leaf = parent!;
    }

    [Benchmark(Baseline = true)] public Vector3 Local() => m_leaf.localPosition;

    [Benchmark] public Vector3 WorldDeep() => m_leaf.position;

    [Benchmark] public Quaternion WorldRotationDeep() => m_leaf.rotation;

    /// <summary>The root moves, then the leaf is read: the cost of bringing a stale chain up to date.</summary>
    [Benchmark]
    public Vector3 WorldDeepAfterRootMoved()
    {
        m_t += 0.001f;
        m_root.localPosition = new Vector3(m_t, 0f, 0f);
        return m_leaf.position;
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
