using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The party check: the lobby with two mates, one kept out of play. Left alone it opens the team beside the
/// empty tavern, opens the detail box on the first mate, then closes the team and shows the talent panel of
/// a stand-in for the player with three points, spending one on health. P opens the team, T the talents.
/// </summary>
public static class PartnerCheckScene
{
    public const string SceneName = "CheckPartner";

    public static void Build()
    {
        DefinitionTables.Build();
        if (PersistManager.Instance == null) new GameObject("PersistManager").AddComponent<PersistManager>().Init();
        var persist = PersistManager.Instance!;
        var records = persist.m_pCharacterPersistList;
        records.RemoveAll(static r => r.m_iId != 0);
        records.Add(new CharacterPersist(-1, ECharacterType.Kitsune, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, false));
        records.Add(new CharacterPersist(-2, ECharacterType.BlackSimian, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, true));
        AdUnlockData.Instance.SetCoin(500);
        // Today's reward is taken, so the daily sign-in does not cover the lobby.
        Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark);
        LobbyScene.Build();
        new GameObject("Partner check").AddComponent<PartnerCheckDriver>();
        PlaceholderKit.Text("Partner keys", "P: team   T: talents", 40, 690, 20);
    }
}

public sealed class PartnerCheckDriver : Behaviour
{
    int m_iFrame;
    Role? m_pStandIn;

    public override void Update()
    {
        var lobby = Lobby.Instance;
        var ui = UIManager.Instance;
        if (lobby == null || ui == null) return;
        m_iFrame++;
        if (Input.GetKeyDown(KeyCode.P) || m_iFrame == 20) lobby.ShowTavernPanel();
        var partners = ui.GetActiveUIBase<PartnerPanel>(EPanelType.PartnerPanel);
        if (m_iFrame == 60 && partners != null)
        {
            var rows = partners.GetComponentsInChildren<PartnerRow>();
            for (int i = 0; i < rows.Length; i++)
                if (rows[i].m_pPartnerData != null && rows[i].m_pPartnerData!.m_iId == -1) rows[i].OnClick();
        }
        if (m_iFrame == 150 && partners != null) partners.OnClose();
        if (Input.GetKeyDown(KeyCode.T) || m_iFrame == 180) ShowTalents(ui);
        if (m_iFrame == 210)
        {
            var talents = ui.GetActiveUIBase<TalentPanel>(EPanelType.TalentPanel);
            if (talents == null) return;
            var buttons = talents.GetComponentsInChildren<Button>();
            for (int i = 0; i < buttons.Length; i++)
                if (buttons[i].name == "Add_Health") talents.OnAddTalent(buttons[i].gameObject);
        }
    }

    void ShowTalents(UIManager ui)
    {
        var persist = PersistManager.Instance;
        var saved = persist != null ? persist.FindCharacterPersist(0) : null;
        if (saved == null) return;
        if (m_pStandIn == null)
        {
            var go = new GameObject("Talent stand-in");
            go.SetActive(false);
            m_pStandIn = go.AddComponent<Role>();
            m_pStandIn.m_iId = 0;
            StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(saved.m_eCharacterType, out m_pStandIn.m_pInitialData);
            m_pStandIn.m_pCurrentData.m_fHealth = 80f;
        }
        saved.TaSP = 3;
        ui.ShowSurface(EPanelType.TalentPanel, new object[] { m_pStandIn, EPanelType.None });
    }
}
