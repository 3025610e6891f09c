using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Results;

/// <summary>
/// A match scene with the interface, a save holder and the result layouts, and a small scene in the lobby's
/// place of the build. Where the loot panel has no layout yet, a bare one stands at its path.
/// </summary>
public sealed class ResultWorld : IDisposable
{
    public const string MatchSceneName = "ResultMatch", LobbyStandIn = "Result lobby";
    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine world exists before
    /// anything is registered in it.
    /// </summary>
    public readonly World World = new();
    public readonly UIManager Ui;
    public readonly GameManager Manager;
    public readonly PersistManager Persist;
    public readonly Match Match;

    public ResultWorld()
    {
        DefinitionTables.Build();
        AssetContent.Register();
        ResultPanelLayouts.Register();
        var lootPath = AssetPathTool.GetUITypePath(EPanelType.LootPanel);
        var loot = AssetCache.Load<GameObject>(lootPath);
        if (loot == null || loot.GetComponent<LootPanel>() == null)
            Resources.RegisterPrefab(lootPath, static go =>
            {
                go.AddComponent<RectTransform>();
                go.AddComponent<LootPanel>();
            });
        // A lambda cannot assign readonly fields, so the scene builder fills these locals. They
        // are null until the match scene has been loaded.
        GameManager manager = null!;
        PersistManager persist = null!;
        Match match = null!;
        SceneManager.AddScene(MatchSceneName, () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            UiContent.AddSceneInterface();
            match = StartedMatch.Add();
        });
        Assert.Equal(StaticInfo.LobbySceneId, SceneManager.AddScene(LobbyStandIn, static () => new GameObject("Lobby stand-in")));
        SceneManager.LoadScene(MatchSceneName);
        World.Step();
        Ui = UIManager.Instance!;
        Manager = manager;
        Persist = persist;
        Match = match;
        // Records made while the match started are dropped, so a test sees only its own. The
        // player id and the coins are shared and could still hold values from an earlier test.
        Manager.m_pMatchSettleDataDict.Clear();
        StaticInfo.PlayerId = 0;
        AdUnlockData.Instance.SetCoin(0);
    }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Id 0 is the player's own record. A second call with the same id replaces the first record.
    /// </summary>
    public MatchSettleData Record(int id, ETeam team, int defeats, int special = 0)
    {
        var record = new MatchSettleData(id, team, "M" + id) { m_iDefeatCount = defeats, m_iSpecialDefeatCount = special };
        Manager.m_pMatchSettleDataDict[id] = record;
        return record;
    }

    /// <summary>
    /// Records have to be in place before this call, because coins and rows are worked out during
    /// the showing.
    /// </summary>
    public MatchSettlePanelQuillmarsh ShowResult(ETeam winner)
    {
        Ui.ShowSurface(EPanelType.MatchSettlePanel, new object[] { winner });
        return Ui.GetActiveUIBase<MatchSettlePanelQuillmarsh>(EPanelType.MatchSettlePanel)!;
    }

    /// <summary>Past the 0.15 s panel animations.</summary>
    public void StepPastAnimation() => World.Step(12);

    public void Dispose() => World.Dispose();
}
