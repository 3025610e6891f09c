using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lobby check: the lobby with 500 coins and a Gold division. Left alone it opens the hero panel, opens
/// Kitsune's detail box, buys her for 100 coins (the coin label and her row follow), selects her, and leaves the
/// box open on BlackSimian, who is won through an advert. H opens the hero panel by hand.
/// </summary>
public static class LobbyCheckScene
{
    public const string SceneName = "CheckLobby";

    public static void Build()
    {
        DefinitionTables.Build();
        if (PersistManager.Instance == null) new GameObject("PersistManager").AddComponent<PersistManager>().Init();
        var data = AdUnlockData.Instance;
        data.SetCoin(500);
        data.m_iLadderScore = 42;
        LobbyScene.Build();
        new GameObject("Lobby check").AddComponent<LobbyCheckDriver>();
        PlaceholderKit.Text("Lobby keys", "H: heroes", 40, 690, 20);
    }
}

public sealed class LobbyCheckDriver : Behaviour
{
    int m_iFrame;

    public override void Update()
    {
        var lobby = Lobby.Instance;
        var ui = UIManager.Instance;
        if (lobby == null || ui == null) return;
        m_iFrame++;
        if (Input.GetKeyDown(KeyCode.H) || m_iFrame == 20) lobby.ShowHeroPanel();
        var panel = ui.GetActiveUIBase<HeroPanel>(EPanelType.HeroPanel);
        var box = panel != null ? panel.m_pCharacterDetailSubPanel : null;
        if (panel == null || box == null) return;
        if (m_iFrame == 50) Tap(panel, ECharacterType.Kitsune);
        if (m_iFrame == 80) box.OnBuyOrSale();
        if (m_iFrame == 120) box.OnSelectHero();
        if (m_iFrame == 160) Tap(panel, ECharacterType.BlackSimian);
    }

    /// <summary>Taps the hero's row when it is on screen.</summary>
    static void Tap(HeroPanel panel, ECharacterType kind)
    {
        var rows = panel.GetComponentsInChildren<HeroRow>();
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].m_pHeroData != null && rows[i].m_pHeroData!.m_eCharacterType == kind) rows[i].OnClick();
    }
}
