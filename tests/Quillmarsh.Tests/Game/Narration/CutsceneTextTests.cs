/*
 * Checks a cutscene's question and caption panels in two ways: through their static Show methods,
 * and through clips on a playing timeline. Both panels live in static fields, so the tests read
 * m_pInstance after Show, and such a field can outlive the scene object it points to. Scene comes
 * first in each test, because it registers the layouts the panels are built from. The clip tests
 * then put an asset on a PlayableTrack, play it with a director and step the scene before reading
 * the texts.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Dialogue;

namespace Quillmarsh.Tests.Game.Narration;

/// <summary>The cutscene's question and caption panels, and the text clips that open them.</summary>
[Collection("Host")]
public class CutsceneTextTests
{
    /// <summary>
    /// The caller owns the returned scene and disposes it with using, which ends the world before
    /// the next test of the collection starts.
    /// </summary>
    static DialogueScene Scene()
    {
        var scene = new DialogueScene();
        NarrationLayouts.Register();
        return scene;
    }

    static Color ColorOf(Image? image) => image!.color;

    [Fact]
    public void A_wrong_answer_twice_restarts_the_red_second_and_the_colour_rests_a_second_after_the_last()
    {
        using var scene = Scene();
        ConversationNarratePanel.Show("Guide:Which post?", "2", "3", "", EAnswerChoice.A);
        var panel = ConversationNarratePanel.m_pInstance!;
        Assert.Equal("Guide", panel.m_pNameText!.text);
        Assert.Equal("Which post?", panel.m_pContentText!.text);
        Assert.True(panel.m_pTextAGo!.activeSelf);
        Assert.False(panel.m_pTextCGo!.activeSelf);
        Assert.Equal("3", panel.m_pTextBFront!.text);
        scene.Step(2);
        // FeedbackDone is the resting value: with no answer pressed, two steps must not start the
        // colour countdown.
        Assert.Equal(ConversationNarratePanel.FeedbackDone, panel.m_fFeedbackTime);

        panel.OnSeletedB();
        Assert.Equal(ConversationNarratePanel.WrongColor, ColorOf(panel.m_pImageB));
        // The times show that the second press restarts the second. After 0.6 + 0.7 s the first
        // press is 1.3 s old, but the second only 0.7 s, so the button is still red. Another 0.4 s
        // makes it 1.1 s and the initial colour is back.
        scene.Roles.StepSeconds(0.6f);
        panel.OnSeletedB();
        scene.Roles.StepSeconds(0.7f);
        Assert.Equal(ConversationNarratePanel.WrongColor, ColorOf(panel.m_pImageB));
        scene.Roles.StepSeconds(0.4f);
        Assert.Equal(panel.m_vInitColor, ColorOf(panel.m_pImageB));
        Assert.Equal(EAnswerChoice.B, panel.m_eChosen);

        // A wrong choice does not lock the panel: the right answer can still be pressed afterwards
        // and gets its own colour.
        panel.OnSeletedA();
        Assert.Equal(ConversationNarratePanel.RightColor, ColorOf(panel.m_pImageA));
    }

    [Fact]
    public void The_lone_panels_are_made_again_when_their_copy_or_root_went_with_an_earlier_scene()
    {
        using var scene = Scene();
        IntroduceNarratePanel.Show("first");
        var first = IntroduceNarratePanel.m_pInstance!;
        var root = IntroduceNarratePanel.m_pUIRoot!;
        Assert.Same(root, first.transform.parent);
        // While the copy is alive, Show reuses it rather than building another.
        IntroduceNarratePanel.Show("again");
        Assert.Same(first, IntroduceNarratePanel.m_pInstance);

        // Destroying the object leaves the C# reference in place, so the panel code has to test
        // whether the object is alive, not merely whether the field is null.
        EngineObject.DestroyImmediate(first.gameObject);
        IntroduceNarratePanel.HiddenOrDestroy();   // nothing to hide, nothing breaks
        ConversationNarratePanel.HiddenOrDestroy();
        IntroduceNarratePanel.Show("rebuilt");
        var second = IntroduceNarratePanel.m_pInstance!;
        Assert.NotSame(first, second);
        Assert.Equal("rebuilt", second.m_pContentText!.text);

        // the root of an earlier scene is gone: the new scene's root is found
        EngineObject.DestroyImmediate(root.gameObject);
        // The new interface has to exist before Show, which looks for a root there. The old root
        // took its child panel with it, so both the root and the panel are replaced.
        UiContent.AddSceneInterface();
        IntroduceNarratePanel.Show("new root");
        Assert.True(EngineObject.Alive(IntroduceNarratePanel.m_pUIRoot));
        Assert.NotSame(root, IntroduceNarratePanel.m_pUIRoot);
        Assert.Same(IntroduceNarratePanel.m_pUIRoot, IntroduceNarratePanel.m_pInstance!.transform.parent);
        Assert.True(IntroduceNarratePanel.m_pInstance.gameObject.activeSelf);
    }

    [Fact]
    public void The_question_panel_is_made_again_after_its_copy_is_gone_and_hiding_a_lost_copy_does_nothing()
    {
        using var scene = Scene();
        ConversationNarratePanel.Show("first", "1", "", "", EAnswerChoice.A);
        var first = ConversationNarratePanel.m_pInstance!;
        EngineObject.DestroyImmediate(first.gameObject);
        ConversationNarratePanel.HiddenOrDestroy();
        first.OnSeletedA();   // a press on a lost copy changes nothing
        Assert.Equal(EAnswerChoice.None, first.m_eChosen);

        ConversationNarratePanel.Show("second", "1", "2", "", EAnswerChoice.B);
        var second = ConversationNarratePanel.m_pInstance!;
        Assert.NotSame(first, second);
        Assert.Same(ConversationNarratePanel.GetUIRoot(), second.transform.parent);
        Assert.True(second.m_pTextBGo!.activeSelf);
        ConversationNarratePanel.HiddenOrDestroy();
        Assert.False(second.gameObject.activeSelf);
    }

    /// <summary>
    /// The plain, English and French texts all differ, so the text on the panel tells which column
    /// was read. The answers have an English column too, which the test expects to stay unused.
    /// </summary>
    static ConversationAsset Question() => new()
    {
        m_sContent = "问题", m_sContentEn = "Question", m_sContentFr = "Question fr",
        m_sTextA = "甲", m_sTextAEn = "A in English", m_sTextB = "乙", m_sTextBEn = "B in English",
        m_eCorrect = EAnswerChoice.B,
    };

    /// <summary>
    /// None has no column of its own and falls back to the plain text, the same one Chinese reads.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.English, "Question")]
    [InlineData(ELanguage.French, "Question fr")]
    [InlineData(ELanguage.Chinese, "问题")]
    [InlineData(ELanguage.None, "问题")]
    public void A_question_clip_reads_its_question_by_language_and_its_answers_always_from_the_plain_column(ELanguage language, string question)
    {
        using var scene = Scene();
        // The language is set before the director plays, because the clip picks its column when it
        // opens the panel.
        Translation.m_eSystemLanguage = language;
        var timeline = new TimelineAsset();
        timeline.CreateTrack<PlayableTrack>("Text").AddClip(Question(), 0, 1);
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        director.playableAsset = timeline;
        director.Play();
        scene.Step(2);
        var panel = ConversationNarratePanel.m_pInstance!;
        Assert.Equal(question, panel.m_pContentText!.text);
        Assert.Equal("甲", panel.m_pTextAFront!.text);
        Assert.Equal("乙", panel.m_pTextB!.text);
        Assert.Equal(EAnswerChoice.B, panel.m_eCorrectChoice);
    }

    [Fact]
    public void A_caption_clip_shows_while_it_plays_then_hides_and_runs_its_command()
    {
        using var scene = Scene();
        // The end action is a command string: here "Q_FactoryQuest1", which gives the player that
        // quest.
        var caption = new IntroduceAsset { m_sContent = "路", m_sContentEn = "The road", m_sEndAction = "Q_" + nameof(EQuestType.FactoryQuest1) };
        var timeline = new TimelineAsset();
        timeline.CreateTrack<PlayableTrack>("Text").AddClip(caption, 0, 0.5);
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        director.playableAsset = timeline;
        director.Play();
        scene.Step(2);
        Assert.Equal("The road", IntroduceNarratePanel.m_pInstance!.m_pContentText!.text);
        Assert.True(IntroduceNarratePanel.m_pInstance.gameObject.activeSelf);
        // The quest must be missing while the clip plays; otherwise finding it later would not
        // show that the end of the clip gave it.
        Assert.DoesNotContain(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest1);
        // 0.6 s more carries the director past the clip's end at 0.5 s, where the caption hides
        // and the command runs.
        scene.Roles.StepSeconds(0.6f);
        Assert.False(IntroduceNarratePanel.m_pInstance.gameObject.activeSelf);
        Assert.Contains(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest1);
    }
}
