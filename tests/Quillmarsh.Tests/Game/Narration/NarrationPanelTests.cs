/*
 * Checks how long narration and subtitle lines stay on screen and what happens when they run out.
 * Narration goes through the dialogue manager: a container is registered, ShowNarrat opens the
 * panel, and the manager's clock moves it along the links until m_bNarratIsFinish is set.
 * Subtitles are opened through the UI manager with an argument array; they stop game time, so
 * their lines are timed by the unscaled clock. The tests step the world by seconds and read the
 * active panel again after each move.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Dialogue;

namespace Quillmarsh.Tests.Game.Narration;

/// <summary>The narration panel on the dialogue manager's clock, and the subtitle panel on real time.</summary>
[Collection("Host")]
public class NarrationPanelTests
{
    static DialogueScene Scene()
    {
        var scene = new DialogueScene();
        NarrationLayouts.Register();
        return scene;
    }

    static readonly string FortyFive = new('x', 45);

    /// <summary>
    /// Three rows joined 1 to 2 to 3. Node 3 has no link onwards, so the narration ends after it;
    /// only the first text varies between tests.
    /// </summary>
    static DialogueContainer Chain(string first) => new DialogueBuilder("NarrationChain")
        .Start(1)
        .Node(1, true, DialogueScene.Row(first))
        .Link(1, 2, null)
        .Node(2, true, DialogueScene.Row("second"))
        .Link(2, 3, null)
        .Node(3, true, DialogueScene.Row("third"))
        .Build();

    static NarratPanel? Panel => UIManager.Instance!.GetActiveUIBase<NarratPanel>(EPanelType.NarratPanel);

    /// <summary>
    /// Looked up afresh on each read, so a panel that has closed gives "(closed)" instead of a
    /// stale text.
    /// </summary>
    static string Shown => Panel != null && Panel.m_pContentText != null ? Panel.m_pContentText.text : "(closed)";

    [Fact]
    public void A_line_of_45_units_stays_four_and_a_half_seconds_and_a_tap_cuts_the_rest_to_a_tenth()
    {
        using var scene = Scene();
        DialogueScene.Register(Chain(FortyFive));
        scene.Manager.ShowNarrat("NarrationChain");
        Assert.Equal(FortyFive, Shown);
        // 45 units at a tenth of a second each make 4.5 s, so the line is still there at 4.4 s and
        // gone at 4.6 s.
        Assert.Equal(4.5f, scene.Manager.m_pNarratClock.m_fDuration, 4);

        scene.Roles.StepSeconds(4.4f);
        Assert.Equal(FortyFive, Shown);
        scene.Roles.StepSeconds(0.2f);
        Assert.Equal("second", Shown);
        // a short line still stays the least reading time
        Assert.Equal(DialogueManager.MinReadingTime, scene.Manager.m_pNarratClock.m_fDuration);

        scene.Roles.StepSeconds(1f);
        // The tap comes one second into the second line and leaves 0.1 s of it, so 0.15 s is
        // enough to reach the third.
        Panel!.OnNarratClose();
        scene.Roles.StepSeconds(0.15f);
        Assert.Equal("third", Shown);
        Assert.False(scene.Manager.m_bNarratIsFinish);
    }

    [Fact]
    public void While_a_talk_hides_the_content_each_arriving_line_moves_on_at_once_and_the_end_shows_it_again()
    {
        using var scene = Scene();
        DialogueScene.Register(Chain("first"));
        scene.Manager.ShowNarrat("NarrationChain");
        var panel = Panel!;
        Assert.NotNull(DialogueManager.NarratContentShown);
        DialogueManager.NarratContentShown!(false);   // what the talk panel does when it opens
        Assert.False(panel.ContentShown);

        scene.Roles.StepSeconds(3.1f);
        // The first line had its full time above. The other two arrive while the content is hidden
        // and take no reading time, so three steps are enough to reach the end.
        scene.Step(3);
        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.True(panel.ContentShown);
    }

    [Fact]
    public void Only_the_first_link_carries_the_narration_on()
    {
        using var scene = Scene();
        // Link target 0 has no node and means the end. The link to node 2 comes second, so its row
        // must not be shown.
        var container = new DialogueBuilder("Forked")
            .Start(1)
            .Node(1, true, DialogueScene.Row("fork"))
            .Link(1, 0, null)
            .Link(1, 2, null)
            .Node(2, true, DialogueScene.Row("never"))
            .Build();
        DialogueScene.Register(container);
        scene.Manager.ShowNarrat("Forked");
        // link A ends the narration; the second link is kept and not followed
        Assert.NotNull(Panel!.m_pDialogueLinkDataB);
        scene.Roles.StepSeconds(3.1f);
        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.Null(Panel);
    }

    [Fact]
    public void The_narration_of_its_quest_plays_its_three_lines_in_turn()
    {
        using var scene = Scene();
        var seen = new List<string>();
        scene.Manager.ShowNarrat(DialogueContent.NarrationQuest);
        // Looks twice a second and notes a text only when it differs from the last one, so a line
        // that stays for several looks counts once. The limit of 40 passes, 20 s, keeps a
        // narration that does not finish from looping for ever.
        for (int i = 0; i < 40 && !scene.Manager.m_bNarratIsFinish; i++)
        {
            if (seen.Count == 0 || seen[^1] != Shown) seen.Add(Shown);
            scene.Roles.StepSeconds(0.5f);
        }
        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.Equal(3, seen.Count);
        Assert.StartsWith("The marsh fog", seen[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Russian and German take the wide size, English and Turkish the Latin one. Japanese and None
    /// have no size of their own and keep the one from the layout.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Russian, NarratPanel.WideScriptFontSize)]
    [InlineData(ELanguage.German, NarratPanel.WideScriptFontSize)]
    [InlineData(ELanguage.English, NarratPanel.LatinFontSize)]
    [InlineData(ELanguage.Turkish, NarratPanel.LatinFontSize)]
    [InlineData(ELanguage.Japanese, NarrationLayouts.NarratLayoutFontSize)]
    [InlineData(ELanguage.None, NarrationLayouts.NarratLayoutFontSize)]
    public void The_line_takes_its_font_size_from_the_display_language(ELanguage language, int size)
    {
        using var scene = Scene();
        Translation.m_eSystemLanguage = language;
        DialogueScene.Register(Chain("first"));
        scene.Manager.ShowNarrat("NarrationChain");
        Assert.Equal(size, Panel!.m_pContentText!.fontSize);
    }

    /// <summary>
    /// The text is split at "|". An empty text still gives one empty line, which stays its time
    /// before the command runs.
    /// </summary>
    [Theory]
    [InlineData("a|b|c", new[] { "a", "b", "c" })]
    [InlineData("a||c", new[] { "a", "", "c" })]   // empty pieces are lines of their own
    [InlineData("", new[] { "" })]
    public void A_subtitle_holds_the_game_still_line_by_line_then_runs_its_command(string text, string[] lines)
    {
        using var scene = Scene();
        var host = scene.Roles.Characters.World.Host;
        UIManager.Instance!.ShowSurface(EPanelType.SubtitleNarratePanel, new object[] { text, "Q_" + nameof(EQuestType.FactoryQuest1) });
        var panel = UIManager.Instance.GetActiveUIBase<SubtitleNarratePanel>(EPanelType.SubtitleNarratePanel)!;
        // Game time stands still while the subtitle shows, so a clock on scaled time would not get
        // past the first line.
        Assert.Equal(0f, Time.timeScale);
        for (int i = 0; i < lines.Length; i++)
        {
            Assert.Equal(lines[i], panel.m_pContentText!.text);
            float shownAt = GameManager.m_fUnscaledTime;
            int left = panel.m_pLineList.Count;
            // A line is over when the number of waiting lines changes. The last one has none
            // behind it, so there the panel's closing ends the wait.
            host.StepUntil(() => !panel.m_bActiveGO || panel.m_pLineList.Count != left);
            float stayed = GameManager.m_fUnscaledTime - shownAt;
            // The clock is read once per step, so a line may overrun its time slightly; 0.1 s
            // allows for that.
            Assert.InRange(stayed, SubtitleNarratePanel.MinLineSeconds, SubtitleNarratePanel.MinLineSeconds + 0.1f);
        }
        Assert.False(panel.m_bActiveGO);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest1);
    }

    [Fact]
    public void A_long_subtitle_line_stays_its_length_times_a_fifth_of_a_second()
    {
        using var scene = Scene();
        UIManager.Instance!.ShowSurface(EPanelType.SubtitleNarratePanel, new object[] { new string('y', 40) });
        var panel = UIManager.Instance.GetActiveUIBase<SubtitleNarratePanel>(EPanelType.SubtitleNarratePanel)!;
        // 40 units at 0.2 s each make 8 s, more than the least time for a line. With no second
        // argument there is no end action.
        Assert.Equal(8f, panel.m_pLineClock.m_fDuration, 4);
        Assert.Null(panel.m_sEndAction);
    }
}
