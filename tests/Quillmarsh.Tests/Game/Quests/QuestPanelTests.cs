/*
 * Drives the quest log panel as a player would and checks the rows, the details and what the
 * buttons do to the log, the save and the in-game label. Each test builds a scene with the
 * interface, adds bare quests through the manager, opens the panel with Open and clicks rows and
 * captions. Rows must be fetched again after a change, since the helper returns only the cells
 * active at that moment. The static flag QuestPanel.m_bIsShowing ties the panel to the manager:
 * while it is set, quests with an unmet precondition count as current too.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

/// <summary>
/// UIManager.Instance, QuestPanel.m_bIsShowing and the quest world are static, so these tests must
/// not run alongside others that use them.
/// </summary>
[Collection("Host")]
public class QuestPanelTests
{
    /// <summary>
    /// These scenes do not build the quest table, so the keys are free for the bare quests that
    /// MakeQuest creates.
    /// </summary>
    const EQuestType A = EQuestType.Endless1, B = EQuestType.Endless2, C = EQuestType.Endless3;

    /// <summary>The quest scene with the interface, the scene names and the quest log's layout.</summary>
    static QuestScene MakeScene() => new(extra: static () =>
    {
        QuestPanelLayout.Register();
        UiContent.AddSceneInterface();
        new GameObject("SceneDataManager").AddComponent<SceneDataManager>().Init();
    });

    static QuestPanel Open(QuestScene scene)
    {
        // The step after ShowSurface gives the panel a frame to come up before it is looked up and
        // its rows are read.
        UIManager.Instance!.ShowSurface(EPanelType.QuestPanel, null);
        scene.World.Step();
        return UIManager.Instance.GetActiveUIBase<QuestPanel>(EPanelType.QuestPanel)!;
    }

    static void Close(QuestScene scene, QuestPanel panel)
    {
        // The extra frames let the closing run out before a test reads the in-game panel or opens
        // the log again.
        panel.OnClose();
        scene.World.Step(12);
    }

    static List<QuestRow> Rows(QuestPanel panel)
    {
        // The rows come in the order of the log, so index 0 is the tracked quest. The cast throws
        // if the list ever holds another kind of cell.
        var cells = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(cells);
        return cells.ConvertAll(c => (QuestRow)c);
    }

    /// <summary>
    /// Invokes the button's listeners directly, with no pointer input, so whether the button can be
    /// reached on the screen is not tested.
    /// </summary>
    static void Click(Component part) => part.GetComponent<Button>()!.onClick.Invoke();
    /// <summary>
    /// The button sits on the caption's parent, not on the text itself.
    /// </summary>
    static void Press(Text caption) => Click(caption.transform.parent!);

    /// <summary>Alpha (main, in the Skyscraper), Beta, and Gamma waiting on its precondition after a save.</summary>
    static (Quest alpha, Quest beta, Quest gamma) ThreeQuests(QuestScene scene, EQuestState[] betaResults)
    {
        var alpha = scene.MakeQuest(A, "Alpha", new[] { EQuestState.Running });
        alpha.m_bMainQuest = true;
        alpha.m_eSceneName = ESceneName.Skyscraper_300;
        // The condition reads the array each time it is evaluated, so a test can change Beta's
        // state later by writing to the array it passed in.
        var beta = scene.MakeQuest(B, "Beta", betaResults);
        var gamma = scene.MakeQuest(C, "Gamma", new[] { EQuestState.Running });
        (gamma.m_pPreconditionList = new()).Add(new BoundFunc<bool>(static () => false));
        // Gamma follows the path of a quest restored from a save: it is already in the running
        // list and is added with the silent flag, as ChangeScene does. Its precondition is always
        // false, so it is in the log without being current.
        scene.Persist.m_pRunningQuestPersistList.Add(C);
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(C, true);
        return (alpha, beta, gamma);
    }

    [Fact]
    public void The_log_lists_every_quest_and_while_it_is_open_every_quest_is_current()
    {
        using var scene = MakeScene();
        var betaResults = new[] { EQuestState.Running };
        var (alpha, beta, gamma) = ThreeQuests(scene, betaResults);
        Assert.False(scene.Manager.IsCurrentQuest(gamma));

        // A report reached since the last step shows as soon as the log opens.
        betaResults[0] = EQuestState.WaitingReport;
        var panel = Open(scene);
        Assert.True(QuestPanel.m_bIsShowing);
        Assert.Equal(EQuestState.WaitingReport, beta.m_eQuestState);
        Assert.True(scene.Manager.IsCurrentQuest(gamma));
        Assert.False(scene.Hud.m_pRootContainer!.activeSelf);
        Assert.Equal("Quest", panel.m_pTitleNameText!.text);

        var rows = Rows(panel);
        Assert.Equal(new[] { "Alpha", "Beta", "Gamma (Condition not met)" }, rows.ConvertAll(r => r.m_pContentText!.text));
        Assert.Equal(new[] { Translation.Skyscraper, "", "" }, rows.ConvertAll(r => r.m_pSceneNameText!.text));
        Assert.Equal(new[] { true, false, false }, rows.ConvertAll(r => r.m_pMainTextGo!.activeSelf));
        Assert.Equal("Main Quest", rows[0].m_pMainText!.text);
        Assert.Same(scene.Log, panel.m_pQuestList);

        Close(scene, panel);
        Assert.False(QuestPanel.m_bIsShowing);
        Assert.False(scene.Manager.IsCurrentQuest(gamma));
        Assert.True(scene.Hud.m_pRootContainer.activeSelf);
    }

    [Fact]
    public void Leaving_the_scene_with_the_log_open_ends_every_quest_being_current()
    {
        using var scene = MakeScene();
        var (_, _, gamma) = ThreeQuests(scene, new[] { EQuestState.Running });
        Open(scene);
        Assert.True(QuestPanel.m_bIsShowing);
        // The panel is deliberately not closed first. The flag is static and would outlive the
        // scene if nothing cleared it, and Gamma, added again from the save, would then still
        // count as current.
        scene.ChangeScene("Elsewhere");
        Assert.False(QuestPanel.m_bIsShowing);
        Assert.False(scene.Manager.IsCurrentQuest(gamma));
    }

    [Fact]
    public void A_main_quest_cannot_be_abandoned()
    {
        using var scene = MakeScene();
        var (alpha, _, _) = ThreeQuests(scene, new[] { EQuestState.Running });
        var panel = Open(scene);
        Click(Rows(panel)[0]);
        var details = panel.m_pQuestDetailSubPanel!;
        Assert.Equal("Abandon", details.m_pAbandonText!.text);
        Press(details.m_pAbandonText);

        // A refusal shows one message and leaves both the log and the save untouched, which the
        // next three checks cover.
        Assert.Equal(new[] { "The main quest cannot be abandoned" }, scene.Fake.m_pPops);
        Assert.Same(alpha, scene.Log[0]);
        Assert.Equal(3, scene.Log.Count);
        Assert.Contains(A, scene.Persist.m_pRunningQuestPersistList);
    }

    [Fact]
    public void Abandoning_drops_the_quest_from_the_log_and_the_save_and_it_can_be_accepted_again()
    {
        using var scene = MakeScene();
        var first = scene.MakeQuest(A, "First", new[] { EQuestState.Running });
        var second = scene.MakeQuest(B, "Second", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        // Saved progress is planted so that the test can see abandoning remove it; otherwise the
        // ContainsKey check below would pass without proving anything.
        scene.Persist.m_pQuestPersistDict[A] = new QuestPersist { m_iCount = 4 };
        var panel = Open(scene);
        var details = panel.m_pQuestDetailSubPanel!;

        Click(Rows(panel)[0]);
        Press(details.m_pAbandonText!);
        Assert.Equal(new[] { second }, scene.Log);
        Assert.Equal(new[] { B }, scene.Persist.m_pRunningQuestPersistList);
        Assert.False(scene.Persist.m_pQuestPersistDict.ContainsKey(A));
        // An abandoned quest must not be recorded as completed. The label meanwhile moves on to
        // Second, now first in the log.
        Assert.DoesNotContain(A, scene.Persist.m_pCompleteQuestPersistList);
        Assert.Equal("Second", scene.Hud.m_sQuestText);
        Assert.True(scene.Hud.m_bActiveQuestTextGo);
        Assert.False(details.gameObject.activeSelf);
        Assert.Equal(new[] { "Second" }, Rows(panel).ConvertAll(r => r.m_pContentText!.text));

        // Abandoning the only quest hides the label.
        Click(Rows(panel)[0]);
        Press(details.m_pAbandonText!);
        Assert.Empty(scene.Log);
        Assert.False(scene.Hud.m_bActiveQuestTextGo);

        Close(scene, panel);
        // AddQuest gets only the type, so this works only if abandoning has left the quest's
        // definition with the manager.
        scene.Manager.AddQuest(A);
        Assert.Equal(new[] { first }, scene.Log);
    }

    [Fact]
    public void Top_makes_the_third_quest_the_tracked_one_in_the_log_and_the_save()
    {
        using var scene = MakeScene();
        scene.MakeQuest(A, "First", new[] { EQuestState.Running });
        scene.MakeQuest(B, "Second", new[] { EQuestState.Running });
        var third = scene.MakeQuest(C, "Third", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(C);
        // The quest gets a target unit beforehand so that the checks below can show Top clearing
        // it and leaving the mark off.
        third.SetQuestUnit(scene.MakeUnit("Target"));
        var panel = Open(scene);
        var details = panel.m_pQuestDetailSubPanel!;

        Click(Rows(panel)[2]);
        Assert.Equal("Top", details.m_pTopText!.text);
        Press(details.m_pTopText);

        Assert.Same(third, scene.Log[0]);
        // Only the chosen quest moves; the others keep their order, so A, B, C becomes C, A, B.
        Assert.Equal(new[] { C, A, B }, scene.Persist.m_pRunningQuestPersistList);
        Assert.Equal("Third", scene.Hud.m_sQuestText);
        Assert.Null(third.m_pQuestUnit);
        Assert.False(scene.Hud.m_bActiveQuestMark);
        Assert.Equal(new[] { "Third", "First", "Second" }, Rows(panel).ConvertAll(r => r.m_pContentText!.text));
        Assert.False(details.gameObject.activeSelf);
    }

    [Fact]
    public void Clicking_one_row_twice_closes_the_details_and_the_toggle_outlives_reopening()
    {
        using var scene = MakeScene();
        ThreeQuests(scene, new[] { EQuestState.Running });
        var panel = Open(scene);
        var details = panel.m_pQuestDetailSubPanel!;

        Click(Rows(panel)[0]);
        Assert.True(details.gameObject.activeSelf);
        Assert.Equal("Alpha", details.m_pNameText!.text);
        Click(Rows(panel)[1]);
        Assert.True(details.gameObject.activeSelf);
        Assert.Equal("Beta", details.m_pNameText.text);
        // A click on another row swaps the details, while a second click on the same row closes
        // them.
        Click(Rows(panel)[1]);
        Assert.False(details.gameObject.activeSelf);

        Close(scene, panel);
        // The variable details still holds the sub panel of the first opening, so the checks below
        // also rely on the reopened panel being the same object. Row 1 was closed by its last
        // click, so its next click has to open it.
        panel = Open(scene);
        Click(Rows(panel)[1]);
        Assert.True(details.gameObject.activeSelf);
        Click(Rows(panel)[1]);
        Assert.False(details.gameObject.activeSelf);
        Click(Rows(panel)[0]);
        Assert.True(details.gameObject.activeSelf);
        Assert.Equal("Alpha", details.m_pNameText.text);
    }
}
