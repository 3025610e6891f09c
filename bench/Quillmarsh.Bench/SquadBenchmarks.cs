using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// An AI leader's orders to its team of 300 roles, the match's order tables already made: one order a frame,
/// every order in turn, to everyone and to the infantry (half the team, gathered on the scratch list) in alternate frames.
/// </summary>
[MemoryDiagnoser]
public class SquadOrderBenchmark : CharacterBenchBase
{
    static readonly ECommandType[] s_orders =
    {
        ECommandType.Assault, ECommandType.FollowMe, ECommandType.Stand, ECommandType.Gather, ECommandType.StopAssault, ECommandType.Cure,
        ECommandType.CutTree, ECommandType.MineOre, ECommandType.Square, ECommandType.Line, ECommandType.VFormation,
    };
    InGamePanel m_panel = null!;
    int m_iFrame;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < 300; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            role.Init(22001 + i, CharacterContent.HeroKind, ETeam.TeamB, new Vector3(i % 20 * 2f - 20f, 0, i / 20 * 2f), Quaternion.Identity,
                false, false, null, null, false, false, false);
            role.m_pCurrentData.Health = role.MaxHealth();
            // half the team are infantry, so that group's own pass has members to gather
            if (i % 2 == 0) role.m_pInitialData = new CharacterInitial { m_eSpecialCharacter = ESpecialCharacter.Infantry };
        }
        m_panel = new GameObject("In-game panel").AddComponent<InGamePanel>();
        Match.Instance!.m_ePlayerTeam = ETeam.TeamA;
        m_host.Step(2);
        for (int i = 0; i < 30; i++) Frame();
    }

    public string Describe()
    {
        var table = Match.Instance!.m_pCommandTakerDict![ETeam.TeamB];
        int last = m_iFrame - 1;
        int everyone = last % 2 == 0 ? last : last - 1;
        int infantry = last % 2 == 1 ? last : last - 1;
        return $"everyone's order reached {table[s_orders[everyone % s_orders.Length]].Count}, the infantry's {table[s_orders[infantry % s_orders.Length]].Count}";
    }

    [Benchmark]
    public void Frame()
    {
        int frame = m_iFrame++;
        m_panel.m_eCommandTaker = frame % 2 == 0 ? ESpecialCharacter.All : ESpecialCharacter.Infantry;
        m_panel.OnCommand(s_orders[frame % s_orders.Length], ETeam.TeamB, null);
    }

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}

/// <summary>
/// The map's moving markers stepping through their frame slots: 100 unit labels over walking targets (each
/// re-placed in one frame of sixteen) and the carried golem's marker, placed and turned every frame.
/// </summary>
[MemoryDiagnoser]
public class MinimapMarkerBenchmark
{
    HeadlessHost m_host = null!;
    readonly List<Blip> m_markers = new();
    readonly List<Transform> m_targets = new();
    int m_iFrame = 1000;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("MarkerBench", static () =>
        {
            PlaceholderKit.GameManagerObject();
            UiContent.AddSceneInterface();
            MinimapContent.AddStandalone();
            MinimapContent.AddLevelCamera(Vector3.Zero, 40f);
        });
        SceneManager.LoadScene("MarkerBench");
        m_host.Step(3);
        var map = MinimapUi.Instance!;
        for (int i = 0; i < 100; i++)
        {
            var target = Target("Labelled " + i, new Vector3(i % 10 * 8f - 40f, 0, i / 10 * 8f - 40f));
            var label = map.CreateUnitTextBlip()!;
            label.Setup(target, "Label", default);
            m_markers.Add(label);
        }
        var golem = Target("Golem", Vector3.Zero);
        var copy = EngineObject.Instantiate(map.m_pCarryingGolemBlipTemplate!.gameObject, map.transform);
        copy.SetActive(true);
        var golemBlip = copy.GetComponent<CarryingGolemBlip>()!;
        golemBlip.Setup(golem);
        m_markers.Add(golemBlip);
        for (int i = 0; i < 64; i++) Frame();
    }

    Point Target(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        m_targets.Add(go.transform);
        return go.AddComponent<Point>();
    }

    public string Describe() => $"{m_markers.Count} markers, map {MinimapUi.m_vCanvasSizeDelta.X:0} wide";

    [Benchmark]
    public void Frame()
    {
        int frame = m_iFrame++;
        GameManager.m_iTimeframeCount = frame;
        GameManager.SetRemainders(frame);
        var step = new Vector3(MathF.Sin(frame * 0.05f) * 0.1f, 0f, 0.05f);
        for (int i = 0; i < m_targets.Count; i++) m_targets[i].localPosition += step;
        for (int i = 0; i < m_markers.Count; i++) m_markers[i].Update();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
