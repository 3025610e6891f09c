using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>A running match with pooled characters of the built kinds in rows before a camera.</summary>
public abstract class CharacterBenchBase
{
    /// <summary>Average milliseconds and managed bytes of a frame over the frames, after as many warm-up frames.</summary>
    protected static (double Ms, long Bytes) MeasureFrames(Action frame, int frames = 120)
    {
        for (int i = 0; i < frames; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds / frames, (GC.GetAllocatedBytesForCurrentThread() - before) / frames);
    }

    protected HeadlessHost m_host = null!;
    protected readonly Dictionary<ECharacterType, UnitPool<Character>> m_pools = new();
    int m_frame = 1000;

    protected void SetupMatch()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        StaticInfo.PlayerId = 0;
        AdUnlockData.Instance.m_iPlayerId = 0;
        SceneManager.AddScene("CharacterBench", static () =>
        {
            BenchMatch.Add();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.layer = LayerMask.NameToLayer("Ground");
            var camera = new GameObject("Camera");
            camera.transform.position = new Vector3(0, 3, -8);
            camera.AddComponent<CameraManager>();
        });
        SceneManager.LoadScene("CharacterBench");
        m_host.Step(2);
        foreach (var kind in CharacterContent.BuiltKinds)
            m_pools[kind] = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(kind));
    }

    // The kinds with a definition; the horse is ridden and made by its own code.
    protected static readonly ECharacterType[] s_kinds =
        { CharacterContent.HeroKind, CharacterContent.FighterKind, CharacterContent.RangeKind, CharacterContent.CreatureKind };

    protected Character Take(int i)
    {
        var kind = s_kinds[i % s_kinds.Length];
        var c = m_pools[kind].TakeInactive(float.MaxValue)!;
        c.Init(20001 + i, kind, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, new Vector3(i % 20 * 1.5f - 15f, 0, i / 20 * 1.5f), Quaternion.Identity,
            false, false, null, null, false, false, false);
        // a role's initialisation resets its current data itself; a second reset would count the definition twice
        if (c is not Role) c.ResetCurrentData(null, false);
        c.m_pCurrentData.Health = c.MaxHealth();
        return c;
    }

    /// <summary>The game manager's clock moved on by one frame, without stepping the engine.</summary>
    protected void NextFrame()
    {
        m_frame++;
        GameManager.m_iTimeframeCount = m_frame;
        GameManager.m_fDeltaTime = 1f / 60f;
        GameManager.m_fTime += GameManager.m_fDeltaTime;
        GameManager.SetRemainders(m_frame);
    }

    protected void TearDown()
    {
        Match.Instance = null;
        StaticInfo.PlayerId = StaticInfo.UnsetPlayerId;
        m_host.Dispose();
    }
}

/// <summary>
/// The per-frame step of 300 live characters (stamina, the hooks, visibility on its slot, the solver rules,
/// the ground ray on its slot, heal ticks, bone motion, ragdoll forces), without the animators' evaluation.
/// </summary>
[MemoryDiagnoser]
public class CharacterStepBenchmark : CharacterBenchBase
{
    [Params(300)] public int Characters = 300;
    readonly List<Character> m_characters = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        for (int i = 0; i < Characters; i++) m_characters.Add(Take(i));
        m_host.Step(3);
        for (int i = 0; i < m_characters.Count; i++)
        {
            var animator = m_characters[i].m_pAnimator;
            if (animator != null) animator.enabled = false;
        }
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var list = m_characters;
        for (int i = 0; i < list.Count; i++) list[i].Update();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}

/// <summary>100 characters taken from their pools, killed off screen (so collected at once) and returned, per cycle.</summary>
[MemoryDiagnoser]
public class CharacterPoolCycleBenchmark : CharacterBenchBase
{
    [Params(100)] public int Characters = 100;
    readonly Character[] m_taken = new Character[100];

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        Cycle();
        m_host.Step(3);
    }

    [Benchmark]
    public void Cycle()
    {
        NextFrame();
        int n = Math.Min(Characters, m_taken.Length);
        for (int i = 0; i < n; i++) m_taken[i] = Take(i);
        for (int i = 0; i < n; i++)
        {
            var c = m_taken[i];
            c.m_bIsVisable = false;
            c.m_pCurrentData.Health = 0f;
            c.Update();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();

    /// <summary>The cycle's time and allocation after a warm-up; the bodies' solver bodies are kept, so it must allocate nothing.</summary>
    public static int Report()
    {
        var b = new CharacterPoolCycleBenchmark();
        b.Setup();
        for (int i = 0; i < 50; i++) b.Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        const int n = 100;
        for (int i = 0; i < n; i++) b.Cycle();
        sw.Stop();
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / n;
        b.Cleanup();
        double microseconds = sw.Elapsed.TotalMilliseconds * 1000 / n;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"character take, kill and return, 100 characters: {microseconds:F1} µs/cycle, {bytes} bytes allocated/cycle"));
        return bytes > 0 ? 1 : 0;
    }
}
