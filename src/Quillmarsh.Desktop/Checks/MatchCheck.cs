using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The match in a level: the player's squad (the hero and two partners) stands around a first point, the
/// debug view labels the map points and shows the patrol point on its loop, and after a few seconds the
/// player's role leaves play and the settlement panel comes up.
/// </summary>
public static class MatchCheck
{
    public const float FallAfter = 2.5f;

    public static void Build()
    {
        DefinitionTables.Build();
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        var records = persist.m_pCharacterPersistList;
        records.RemoveAll(static r => r.m_iId != 0);
        records.Add(new CharacterPersist { m_iId = -1, m_eCharacterType = CharacterContent.FighterKind, Tm = ETeam.TeamA });
        records.Add(new CharacterPersist { m_iId = -2, m_eCharacterType = CharacterContent.RangeKind, Tm = ETeam.TeamA });
        LevelScenes.BuildSkyscraper();
        var camera = Camera.main;
        if (camera != null)
        {
            camera.transform.position = new System.Numerics.Vector3(0, 16, -20);
            camera.transform.LookAt(new System.Numerics.Vector3(0, 0, 4));
        }
        DebugView.enabled = true;
        new GameObject("Match check").AddComponent<MatchCheckDriver>();
    }
}

/// <summary>Lets the player's role fall once the round has run a little.</summary>
public sealed class MatchCheckDriver : Behaviour
{
    bool m_bFell;

    public override void Update()
    {
        var match = Match.Instance;
        if (m_bFell || match == null || match.m_pPlayer == null || GameManager.m_fTime - match.m_fRoundStartTime < MatchCheck.FallAfter) return;
        m_bFell = true;
        match.m_pPlayer.m_pCurrentData.m_fHealth = 0f;
    }
}
