using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The wasteland's generators seen from above: zombies walk in from the edges, loot spins by the first
/// point, the free vehicle and the supply crates stand at their generators. The player steps far away for
/// a few seconds (the loot hides, unseen zombies go) and comes back.
/// </summary>
public static class GeneratorCheck
{
    public const float AwayAt = 9f, BackAt = 13f;

    public static void Build()
    {
        DefinitionTables.Build();
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        persist.m_pCharacterPersistList.RemoveAll(static r => r.m_iId != 0);
        LevelScenes.BuildWasteland();
        DebugView.enabled = true;
        new GameObject("Generator check").AddComponent<GeneratorCheckDriver>();
    }
}

/// <summary>Takes the player far away and back, so the distance rules show; the camera looks down on the home place.</summary>
[ExecutionOrder(-1000)]
public sealed class GeneratorCheckDriver : Behaviour
{
    Vector3 m_vHome;
    bool m_bHomeKnown;
    int m_iStep;
    ScreenText m_pStatus = null!;

    public override void Start()
    {
        m_pStatus = PlaceholderKit.Text("Generator status", "", 40, 660, 22);
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || match.m_pPlayer == null) return;
        if (!m_bHomeKnown)
        {
            m_vHome = match.m_pPlayer.LocalPosCache;
            m_bHomeKnown = true;
        }
        float t = GameManager.m_fTime - match.m_fRoundStartTime;
        if (m_iStep == 0 && t >= GeneratorCheck.AwayAt)
        {
            match.m_pPlayer.DrivableOrSelfSetPos(m_vHome + new Vector3(0f, 0f, -70f));
            m_iStep = 1;
        }
        else if (m_iStep == 1 && t >= GeneratorCheck.BackAt)
        {
            match.m_pPlayer.DrivableOrSelfSetPos(m_vHome);
            m_iStep = 2;
        }
        if (GameManager.m_iTimeframeCount % 15 == 0) m_pStatus.text = Describe(match, t);
    }

    string Describe(Match match, float t)
    {
        int characters = 0, items = 0, shown = 0, vehicles = 0, crates = 0;
        foreach (var g in match.m_pAllUnitGeneratorHashSet)
        {
            foreach (var u in g.m_pGeneratedHashSet)
            {
                if (u is Character) characters++;
                else if (u is Item item) { items++; var r = item.GetComponentInChildren<MeshRenderer>(true); if (r != null && r.enabled) shown++; }
                else if (u is Vehicle) vehicles++;
                else crates++;
            }
        }
        string where = m_iStep == 1 ? "player away (70 m)" : "player home";
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{t:F0} s, {where}: {match.m_pAllUnitGeneratorHashSet.Count} generators, {characters} characters, {items} items ({shown} shown), {vehicles} vehicle, {crates} crates");
    }

    public override void LateUpdate()
    {
        if (!m_bHomeKnown) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        cam.position = m_vHome + new Vector3(0f, 26f, -24f);
        cam.LookAt(m_vHome + new Vector3(0f, 0f, 2f));
    }
}
