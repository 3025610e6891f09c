/*
 * Exercises the UI manager's pop messages and their queue, its rising flow texts and its dialog.
 * Most tests load the interface with UiFixture, call the manager and then step the world frame by
 * frame, at about 60 frames to a game second, so durations are checked in game time with a few
 * frames of slack. ShownFor measures one message and leaves the world at the moment it goes, so
 * calls to it must follow the order of the queue. Two tests take away the interface or the message
 * layout and expect the texts in the log instead.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Ui;

[Collection("Host")]
public class MessageTests
{
    /// <summary>Steps until the text shows (the next queued one comes a frame after the last expired), then until it goes; the seconds it stayed.</summary>
    static float ShownFor(World world, string text)
    {
        // Two frames are enough to bridge the gap between messages; a longer gap fails the test.
        Assert.True(world.Host.StepUntil(() => UiProbe.PopText != "", 2));
        Assert.Equal(text, UiProbe.PopText);
        float start = GameManager.m_fTime;
        // The limit of 1200 frames makes a message that never goes fail the test instead of
        // hanging it.
        Assert.True(world.Host.StepUntil(() => UiProbe.PopText != text, 1200));
        return GameManager.m_fTime - start;
    }

    [Fact]
    public void Quick_messages_queue_five_distinct_texts_once_each_and_show_them_in_turn_for_their_own_time()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // "first" shows at once and so is not in the queue, which lets it be queued again with its
        // own time. The second "a" is dropped as a repeat. After a, first, b, c and d the queue is
        // full at five, so e and f are lost.
        ui.ShowPopMessage("first");
        ui.ShowPopMessage("a", 1f, false);
        ui.ShowPopMessage("a", 1f, false);
        ui.ShowPopMessage("first", 1f, false);
        foreach (var t in new[] { "b", "c", "d", "e", "f" }) ui.ShowPopMessage(t, 0.5f, false);
        Assert.Equal(new[] { "a", "first", "b", "c", "d" }, ui.m_pPopMessageQueue.Select(q => q.m_sText));

        var pop = ui.m_pPopMessageText!;
        Assert.Same(ui.GetUIRoot(), pop.transform.parent);
        // Being the last child of the root makes the message draw over everything else there.
        Assert.Equal(pop.transform.parent!.childCount - 1, pop.transform.GetSiblingIndex());
        Assert.Equal(new Vector3(0, -150, 0), pop.rectTransform.anchoredPosition3D);
        Assert.Equal("first", ui.m_pPopMessageInnerText!.text);

        // The default time is 2 seconds, while the queued "first" further down brings its own 1
        // second.
        Assert.InRange(ShownFor(world, "first"), 2f, 2.05f);
        Assert.InRange(ShownFor(world, "a"), 1f, 1.05f);
        Assert.InRange(ShownFor(world, "first"), 1f, 1.05f);
        foreach (var t in new[] { "b", "c", "d" }) Assert.InRange(ShownFor(world, t), 0.5f, 0.55f);
        // Nothing follows d, which confirms that e and f were not merely waiting.
        Assert.Equal("", UiProbe.PopText);
        // Expired, the message waits hidden under the manager.
        Assert.Same(ui.transform, pop.transform.parent);
        Assert.False(pop.gameObject.activeSelf);

        // With nothing showing, a message must appear in the same call and move back from the
        // manager to the root.
        ui.ShowPopMessage("again");
        Assert.True(pop.gameObject.activeSelf);
        Assert.Same(ui.GetUIRoot(), pop.transform.parent);
    }

    [Fact]
    public void A_forced_message_replaces_the_shown_one_at_once_and_the_queue_follows()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowPopMessage("shown", 3f, false);
        ui.ShowPopMessage("queued", 1f, false);
        // One second in, "shown" still has about two left, so only the forced call can end it now.
        world.Step(60);
        ui.ShowPopMessage("forced", 0.5f, true);
        Assert.Equal("forced", UiProbe.PopText);
        // The forced text skips the queue and the replaced one is not put back, so "queued" alone
        // remains and comes next.
        Assert.Single(ui.m_pPopMessageQueue);
        Assert.InRange(ShownFor(world, "forced"), 0.5f, 0.55f);
        Assert.InRange(ShownFor(world, "queued"), 1f, 1.05f);
    }

    [Fact]
    public void Messages_and_flow_texts_wait_while_the_game_is_paused()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowPopMessage("paused");
        ui.ShowFlowText("9", 0, 0, 0.5f);
        var flow = (RectTransform)ui.m_pFlowTextGo!.transform;
        // timeScale is static and would leave later tests frozen, so the finally block restores it
        // even when an assertion fails.
        Time.timeScale = 0f;
        try
        {
            // 300 frames are about 5 seconds, longer than either text would last if its clock ran
            // on during the pause.
            world.Step(300);
            Assert.Equal("paused", UiProbe.PopText);
            Assert.True(flow.gameObject.activeSelf);
            Assert.Equal(0f, flow.localPosition.Y, 3);
        }
        finally { Time.timeScale = 1f; }
        world.Step(15);
        // 15 frames at 80 units a second make 20 units, with one frame allowed either way. Time
        // from the pause must not be caught up.
        Assert.InRange(flow.localPosition.Y, 80f * 14 / 60, 80f * 16 / 60);
    }

    [Fact]
    public void A_flow_text_rises_at_80_units_a_second_and_is_reused_once_collected()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowFlowText("up", 10, 20, 0.5f);
        var first = ui.m_pFlowTextGo!;
        Assert.Same(ui.GetUIRoot(), first.transform.parent);
        Assert.Equal("up", first.GetComponent<FlowText>()!.m_pText!.text);
        world.Step(30);
        // Half a second at 80 units a second adds 40 to the start height of 20, so about 60, give
        // or take 0.8.
        Assert.InRange(first.transform.localPosition.Y, 20 + 80 * 0.49f, 20 + 80 * 0.51f);
        // Five more frames carry the text past its 0.5 seconds, so it is switched off and back in
        // the pool.
        world.Step(5);
        Assert.False(first.activeSelf);

        // "again" takes the one pooled text and "beside" finds the pool empty and gets a new one,
        // hence an empty stack and two texts under the root.
        ui.ShowFlowText("again", 0, 0, 0.5f);
        ui.ShowFlowText("beside", 0, 0, 0.5f);
        Assert.Empty(ui.m_pFlowTextPool.m_pStack);
        Assert.Equal(2, ui.GetUIRoot()!.GetComponentsInChildren<FlowText>().Length);
    }

    [Fact]
    public void Quick_hits_spread_0_30_40_50_60_60_and_a_pause_starts_again_at_50_units_up()
    {
        // A fixed seed gives the same random offsets on each run.
        using var world = new World(seed: 7);
        var ui = UiFixture.Load(world);
        // The wait of over a second makes the first hit count as one after a pause, so the series
        // starts at spread 0.
        world.Step(70);
        var spreads = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            ui.ShowBeHitFlowText(5f);
            // The spread is static and the next hit changes it, so it is noted right after each
            // call.
            spreads.Add(FlowText.m_fRandom);
            var p = ui.m_vFlowTextPosition;
            // The position is random within the spread around a centre that is 50 up for the first
            // hit and 40 up for later ones. The second hit, with spread 30, lies between -30 and
            // 30 across and between 10 and 70 up.
            Assert.InRange(p.X, -FlowText.m_fRandom, FlowText.m_fRandom);
            Assert.InRange(p.Y, (i == 0 ? 50 : 40) - FlowText.m_fRandom, (i == 0 ? 50 : 40) + FlowText.m_fRandom);
            // 18 frames are about 0.3 seconds, short enough for the next hit to continue the
            // series.
            world.Step(18);
        }
        Assert.Equal(new[] { 0f, 30f, 40f, 50f, 60f, 60f }, spreads);

        world.Step(70);
        ui.ShowBeHitFlowText(5f);
        Assert.Equal(0f, FlowText.m_fRandom);
        // With spread 0 there is no random part, so the position can be compared exactly.
        Assert.Equal(new Vector3(0, 50, 0), ui.m_vFlowTextPosition);
    }

    /// <summary>
    /// The negative case tells cutting from rounding down, which would give -4 for -3.7. A hit
    /// below 1 still shows "0".
    /// </summary>
    [Theory]
    [InlineData(12.9f, "12")]
    [InlineData(-3.7f, "-3")]
    [InlineData(0.4f, "0")]
    public void A_damage_number_is_the_damage_cut_toward_zero(float damage, string shown)
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowBeHitFlowText(damage);
        Assert.Equal(shown, ui.m_pFlowTextGo!.GetComponent<FlowText>()!.m_pText!.text);
    }

    [Fact]
    public void A_new_root_empties_the_flow_text_pool()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowFlowText("x", 0, 0, 0.1f);
        // Ten frames outlast the 0.1 seconds, so the text is in the pool before its root goes.
        world.Step(10);
        Assert.Single(ui.m_pFlowTextPool.m_pStack);
        EngineObject.Destroy(ui.GetUIRoot()!.gameObject);
        // The step lets the destruction go through before another root of the same name is made.
        world.Step();
        var root = UiBuild.Canvas(UIManager.UIRootName).transform;
        ui.ShowFlowText("y", 0, 0, 0.1f);
        // The pooled text belonged to the old root and must not be handed out again; the text has
        // to hang under the new root.
        Assert.Same(root, ui.m_pFlowTextGo!.transform.parent);
        Assert.Empty(ui.m_pFlowTextPool.m_pStack);
    }

    [Fact]
    public void Without_a_yes_action_the_dialog_offers_confirm_which_closes_it_through_disable()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        Assert.False(ui.DialogIsActive);
        // Hiding before any dialog was shown must do nothing and not throw.
        ui.HideDialog();
        // With no yes action only the confirm button is offered, and the empty captions select the
        // default texts.
        ui.ShowDialog("Done.", null, null, "", "");
        var dialog = ui.m_pDialog!;
        Assert.Equal((false, false, true), (dialog.m_pYesButton!.activeSelf, dialog.m_pNoButton!.activeSelf, dialog.m_pConfirmButton!.activeSelf));
        Assert.Equal(Translation.Confirm, dialog.m_pConfirmText!.text);
        Assert.Equal("Done.", dialog.m_pContentText!.text);
        Assert.Equal(PanelAnimator.EnableState, dialog.Anim!.currentState);

        dialog.m_pConfirmButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(PanelAnimator.DisableState, dialog.Anim.currentState);
        // Confirm only starts the closing animation. The dialog counts as active until that has
        // run out, so callers cannot take it as gone right after the click.
        Assert.True(ui.DialogIsActive);
        UiFixture.StepPastAnimation(world);
        Assert.False(ui.DialogIsActive);
    }

    [Fact]
    public void With_both_actions_yes_and_no_run_them_and_leave_the_box_open_and_captions_replace_the_defaults()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        int yes = 0, no = 0;
        ui.ShowDialog("Sure?", () => yes++, () => no++, "", "");
        var dialog = ui.m_pDialog!;
        Assert.Equal((true, true, false), (dialog.m_pYesButton!.activeSelf, dialog.m_pNoButton!.activeSelf, dialog.m_pConfirmButton!.activeSelf));
        Assert.Equal((Translation.Yes, Translation.No), (dialog.m_pYesText!.text, dialog.m_pNoText!.text));
        dialog.m_pYesButton.GetComponent<Button>()!.onClick.Invoke();
        dialog.m_pNoButton.GetComponent<Button>()!.onClick.Invoke();
        // Waiting out the animation time proves that neither button started a close; an action has
        // to hide the dialog itself.
        UiFixture.StepPastAnimation(world);
        Assert.Equal((1, 1), (yes, no));
        Assert.True(ui.DialogIsActive);

        // A second question while the first shows takes its place, drawn over what came before.
        ui.ShowPanelAndDialog(world, () => ui.ShowDialog("Keep?", () => yes += 10, null, "Keep", "Drop"));
        // The same dialog object is filled again, so references taken before the second question
        // stay valid.
        Assert.Same(dialog, ui.m_pDialog);
        Assert.Equal(("Keep?", "Keep"), (dialog.m_pContentText!.text, dialog.m_pYesText.text));
        Assert.Equal(dialog.transform.parent!.childCount - 1, dialog.transform.GetSiblingIndex());
        // The second question has no no-action, so the button left visible by the first must be
        // hidden again.
        Assert.False(dialog.m_pNoButton.activeSelf);
        dialog.Yes();
        // 11 is the 1 from the first yes plus 10 from the second. Had the old action stayed
        // attached, adding another 1 would give a different sum.
        Assert.Equal(11, yes);
    }

    [Fact]
    public void Without_an_interface_a_pop_message_goes_to_the_log_and_a_dialog_is_reported()
    {
        using var world = new World();
        // Only a game manager is in this scene, so the static GameUi calls below have no interface
        // to pass on to and must not throw.
        world.Load("Bare", () => new GameObject("GameManager").AddComponent<GameManager>());
        GameUi.ShowPopMessage("to the log");
        GameUi.ShowDialog("nowhere", null, null, "", "");
        GameUi.HideDialog();
        Assert.True(world.Log.Contains(LogLevel.Info, "to the log"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "dialog is not shown"));
        Assert.False(GameUi.DialogIsActive);
    }
    [Fact]
    public void Without_a_pop_message_layout_the_texts_go_to_the_log_after_one_warning()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // a layout without its two texts counts as missing
        Resources.RegisterPrefab(UIManager.PopMessagePath, go => go.AddComponent<RectTransform>());
        ui.ShowPopMessage("first");
        ui.ShowPopMessage("second");
        Assert.True(world.Log.Contains(LogLevel.Info, "first"));
        Assert.True(world.Log.Contains(LogLevel.Info, "second"));
        // Both messages meet the missing layout, so a single warning shows that the failure is
        // remembered, while each text is still logged.
        Assert.Single(world.Log.Lines, l => l.level == LogLevel.Warning && l.message.Contains(UIManager.PopMessagePath, StringComparison.Ordinal));
        // A flag left set here would make later messages wait for one that never shows.
        Assert.False(ui.m_bPopMessageShowing);
    }
}

/// <summary>
/// Kept outside MessageTests because extension methods need a static class that is not nested.
/// </summary>
static class DialogTestExtensions
{
    /// <summary>Shows a panel, then runs the show step, so the dialog must come over the panel.</summary>
    public static void ShowPanelAndDialog(this UIManager ui, World world, Action show)
    {
        ui.ShowSurface(UiFixture.PanelB, null);
        // The frame puts the panel in place first; otherwise the dialog could end up last merely
        // by being shown later in the same frame.
        world.Step();
        show();
    }
}
