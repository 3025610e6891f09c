using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// A level frame with the camera rig following the player, 300 casings and 100 concrete impacts out of their
/// pools, ten impacts replayed each frame, and 1,000 reads of the camera's cached position.
/// </summary>
[MemoryDiagnoser]
public class CombatEffectsFrameBenchmark
{
    public const int Casings = 300, Impacts = 100, Reads = 1000;

    HeadlessHost m_host = null!;
    readonly List<Casing> m_casings = new();
    readonly List<ImpactEffect> m_impacts = new();
    int m_next;
    float m_sink;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CombatEffectContent.Register();
        CameraRigContent.Register();
        CharacterContent.Register();
        StaticInfo.PlayerId = 0;
        AdUnlockData.Instance.m_iPlayerId = 0;
        SceneManager.AddScene("EffectsBench", static () =>
        {
            PlaceholderKit.GameManagerObject();
            BenchMatch.Add();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.layer = LayerMask.NameToLayer("Ground");
            CameraRigContent.Add(new Vector3(0, 4, -8), Vector3.Zero, Color.black);
        });
        SceneManager.LoadScene("EffectsBench");
        m_host.Step(2);
        Match.Instance!.CreateCharacter(0, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity,
            false, false, null, null, false, false, false);
        var casings = new UnitPool<Casing>(Casing.AssetPath);
        for (int i = 0; i < Casings; i++)
        {
            var casing = casings.Take(float.MaxValue)!;
            casing.transform.position = new Vector3(i % 20 * 0.5f - 5f, 1f + i / 20 * 0.1f, 2f);
            casing.Play();
            m_casings.Add(casing);
        }
        var impacts = new UnitPool<ImpactEffect>(ImpactEffect.ConcretePath);
        for (int i = 0; i < Impacts; i++)
        {
            var impact = impacts.Take(float.MaxValue)!;
            impact.transform.SetPositionAndRotation(new Vector3(i % 10 - 5f, 0.01f, 4f + i / 10), MathQ.Euler(-90f, 0f, 0f));
            impact.Play(3);
            m_impacts.Add(impact);
        }
        m_host.Step(2);
        // the casings clink at random moments, so a frame may ask for more sounds than any warm-up frame did:
        // the headless history is sized for every casing clinking at once, so it never grows while measured
        if (m_host.Backends.Audio is HeadlessAudio audio) audio.History.Capacity = Math.Max(audio.History.Capacity, 2 * Casings);
    }

    /// <summary>The game's own frame work: every casing's step, ten impacts replayed, the camera manager's late update and the reads.</summary>
    [Benchmark]
    public void Frame()
    {
        // the headless sound output keeps every clip it was asked to play; the game keeps nothing
        if (m_host.Backends.Audio is HeadlessAudio audio) audio.History.Clear();
        NextFrame();
        for (int i = 0; i < m_casings.Count; i++) m_casings[i].Update();
        ReplayAndRead();
        CameraManager.Instance!.LateUpdate();
    }

    /// <summary>The whole engine frame around the same: physics of the 300 shells, particles, the player and the rig.</summary>
    [Benchmark]
    public void HostFrame()
    {
        ReplayAndRead();
        m_host.Step(1);
    }

    void ReplayAndRead()
    {
        for (int i = 0; i < 10; i++)
        {
            m_impacts[m_next].Play(3);
            m_next = (m_next + 1) % m_impacts.Count;
        }
        float sum = 0f;
        for (int i = 0; i < Reads; i++) sum += CameraManager.PosCache.Y;
        m_sink = sum;
    }

    int m_frame = 100_000;

    void NextFrame()
    {
        m_frame++;
        GameManager.m_iTimeframeCount = m_frame;
        GameManager.m_fDeltaTime = 1f / 60f;
        GameManager.m_fTime += GameManager.m_fDeltaTime;
        GameManager.SetRemainders(m_frame);
    }

    public string Describe() => $"casings alive {m_casings.Count}, impacts alive {m_impacts.Count}, player followed: {CameraManager.Instance != null && CameraManager.Instance.m_pFollowTrans != null && Match.Instance != null && Match.Instance.m_pPlayer != null && CameraManager.Instance.m_pFollowTrans.parent == Match.Instance.m_pPlayer.m_pTransform} ({m_sink:F1})";

    [GlobalCleanup]
    public void Cleanup()
    {
        StaticInfo.PlayerId = StaticInfo.UnsetPlayerId;
        m_host.Dispose();
    }
}
