using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The end of a run in a level: the player levels up and takes the first offer while the game stands still,
/// then the round is won and the result panel shows the squad's statistics and coins. Later the result
/// closes into the loot panel, and that into the lobby.
/// </summary>
public static class ResultsCheck
{
    // Counted in frames from the match's first: the choice stops the game clock, and a slow machine stretches real time.
    public const int LevelUpAt = 40, ChooseAt = 90, RoundEndAt = 130, CloseResultAt = 400, CloseLootAt = 520;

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
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 3;
        LevelScenes.BuildSkyscraper();
        new GameObject("Results check").AddComponent<ResultsCheckDriver>();
    }
}

/// <summary>Steps the check by frames.</summary>
public sealed class ResultsCheckDriver : Behaviour
{
    int m_iStart = -1;
    int m_iStage;

    public override void Update()
    {
        var match = Match.Instance;
        var ui = UIManager.Instance;
        if (match == null || ui == null || match.m_pPlayer == null) return;
        if (m_iStart < 0) m_iStart = Time.frameCount;
        int t = Time.frameCount - m_iStart;
        switch (m_iStage)
        {
            case 0 when t >= ResultsCheck.LevelUpAt:
                ui.ShowSurface(EPanelType.RoguelikeChoosePanel, null);
                m_iStage++;
                break;
            case 1 when t >= ResultsCheck.ChooseAt:
                var choice = ui.GetActiveUIBase<RoguelikeChoosePanel>(EPanelType.RoguelikeChoosePanel);
                if (choice != null && choice.m_pRoguelikeChooseCellList.Count > 0) choice.m_pRoguelikeChooseCellList[0].OnClick();
                m_iStage++;
                break;
            case 2 when t >= ResultsCheck.RoundEndAt:
                FillStatistics();
                match.RoundEnd(match.m_ePlayerTeam);
                m_iStage++;
                break;
            case 3 when t >= ResultsCheck.CloseResultAt:
                ui.CloseActiveUIBase(EPanelType.MatchSettlePanel);
                m_iStage++;
                break;
            case 4 when t >= ResultsCheck.CloseLootAt:
                var loot = ui.GetActiveUIBase<LootPanel>(EPanelType.LootPanel);
                if (loot != null) loot.OnClose();
                m_iStage++;
                break;
        }
    }

    /// <summary>A round's worth of defeats, different for each member so the rows sort.</summary>
    static void FillStatistics()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        int n = 0;
        foreach (var record in manager.m_pMatchSettleDataDict.Values)
        {
            record.m_iDefeatCount = 12 - 4 * n;
            record.m_iSpecialDefeatCount = 3 - n;
            record.m_iHeadShotCount = 5 - n;
            record.m_iMeleeDefeatCount = 2 + n;
            n++;
        }
    }
}
