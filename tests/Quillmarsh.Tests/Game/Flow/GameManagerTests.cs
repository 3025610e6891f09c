/*
 * Tests GameManager and what hangs on it: the per-frame clock and its remainders, played time, the
 * single instance, the frame slots dealt out per match, the quit dialog and the store question.
 * Most tests load a small scene through FlowTestSupport.LoadManagerScene, which also steps one
 * frame, so frame counts here include that step. Much of the state is static and outlives a scene,
 * so tests set leftovers on purpose or put values back.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>
/// Shares the "Host" collection with the other flow tests, so xUnit runs them one after another and
/// they do not disturb each other's static state.
/// </summary>
[Collection("Host")]
public class GameManagerTests
{
    [Fact]
    public void The_clock_is_sampled_before_every_other_component_steps()
    {
        using var world = new World();
        ClockProbe plain = null!;
        EarlyClockProbe early = null!;
        // The probes are made first, so only the execution order can put the manager ahead of them.
        world.Load("Probes", () =>
        {
            plain = new GameObject("Plain").AddComponent<ClockProbe>();
            early = new GameObject("Early").AddComponent<EarlyClockProbe>();
            new GameObject("GameManager").AddComponent<GameManager>();
        });
        world.Step(5);
        foreach (var probe in new ClockProbe[] { plain, early })
        {
            // Compares what the probe saw in its EarlyUpdate with the engine's frame at that
            // moment. If the manager ran after a probe, the probe would still see the previous
            // frame's number.
            Assert.Equal(probe.m_iEngineFrame, probe.m_iEarlyFrameSeen);
            Assert.Equal(Time.frameCount, probe.m_iUpdateFrameSeen);
            Assert.Equal(probe.m_fEngineTime, probe.m_fTimeSeen);
        }
    }

    [Fact]
    public void Played_time_starts_at_the_game_time_of_creation_without_a_stored_value_and_grows_by_frames()
    {
        using var world = new World();
        // Lets game time move away from 0 first; otherwise starting at the creation time and
        // starting at 0 would look the same.
        world.Step(30);
        float created = 0f;
        FlowTestSupport.LoadManagerScene(world, () => created = Time.time);
        // The callback runs in the same load as the manager's creation, so it reads the same game
        // time. The one frame stepped by the load accounts for the added delta.
        Assert.Equal(created + GameManager.m_fDeltaTime, GameManager.m_fPlayedTime, 4);
        float before = GameManager.m_fPlayedTime;
        world.Step(60);
        Assert.Equal(before + 60 * (float)HeadlessHost.FrameStep, GameManager.m_fPlayedTime, 3);
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(100_800f)]   // 28 hours, where a float sum kept barely more than 90% of each frame
    [InlineData(604_800f)]   // a week, where a float sum stood still
    public void Played_time_continues_from_the_stored_value_without_drifting(float stored)
    {
        using var world = new World();
        // Must be stored before the scene loads, because the manager reads it when it is created.
        Prefs.SetFloat(PersistManager.PlayedTimeKey, stored);
        FlowTestSupport.LoadManagerScene(world);
        // Loading has already stepped one frame, so 599 more make 600.
        world.Step(599);
        // Creation reads the stored value, then every one of the 600 frames adds its step.
        double expected = stored + 600 * (double)(float)HeadlessHost.FrameStep;
        // The sum is kept in a double and the float is only a rounded copy. Around 604,800
        // neighbouring floats lie 0.0625 apart, so adding a step of less than half that to a float
        // changes nothing. The expected value rounds the step to float first, as the frame delta
        // is a float.
        Assert.Equal(expected, GameManager.m_dPlayedTime, 6);
        Assert.Equal((float)expected, GameManager.m_fPlayedTime);
        Assert.Equal((float)expected, GameManagerPersistWorld.Instance.PlayedTime);
    }

    /// <summary>
    /// Each row is the frame, its remainders in the order of the parameters, and whether 6 and 8
    /// divide it. For 30: 30 mod 4 = 2, 30 mod 7 = 2, 30 mod 16 = 14, and 30 mod 31 stays 30; 6
    /// divides it, 8 does not.
    /// </summary>
    [Theory]
    [InlineData(48, 0, 0, 3, 0, 6, 0, 8, 4, 9, 0, 14, 10, 17, true, true)]
    [InlineData(1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, false, false)]
    [InlineData(30, 0, 2, 0, 0, 2, 6, 0, 8, 4, 14, 13, 11, 30, true, false)]
    public void Frame_remainders_and_divisibility_flags(int frame, int r3, int r4, int r5, int r6, int r7, int r8, int r10,
        int r11, int r13, int r16, int r17, int r19, int r31, bool by6, bool by8)
    {
        // Called directly, without a world, since the results are static fields that depend only
        // on the number passed in.
        GameManager.SetRemainders(frame);
        Assert.Equal(new[] { r3, r4, r5, r6, r7, r8, r10, r11, r13, r16, r17, r19, r31 }, new[]
        {
            GameManager.m_iTimeframeCountRemainder3, GameManager.m_iTimeframeCountRemainder4, GameManager.m_iTimeframeCountRemainder5,
            GameManager.m_iTimeframeCountRemainder6, GameManager.m_iTimeframeCountRemainder7, GameManager.m_iTimeframeCountRemainder8,
            GameManager.m_iTimeframeCountRemainder10, GameManager.m_iTimeframeCountRemainder11, GameManager.m_iTimeframeCountRemainder13,
            GameManager.m_iTimeframeCountRemainder16, GameManager.m_iTimeframeCountRemainder17, GameManager.m_iTimeframeCountRemainder19,
            GameManager.m_iTimeframeCountRemainder31,
        });
        Assert.Equal((by6, by8), (GameManager.m_bTimeframeCountRemainder6, GameManager.m_bTimeframeCountRemainder8));
    }

    [Fact]
    public void In_the_engine_frame_48_the_remainders_follow_the_frame()
    {
        using var world = new World();
        FlowTestSupport.LoadManagerScene(world);
        // Here the manager sets the remainders itself while frames run, so this covers the link
        // from the engine's frame count to SetRemainders.
        Assert.True(world.Host.StepUntil(() => Time.frameCount == 48));
        Assert.Equal(48, GameManager.m_iTimeframeCount);
        Assert.Equal((0, 3, 6, 0, 17), (GameManager.m_iTimeframeCountRemainder3, GameManager.m_iTimeframeCountRemainder5,
            GameManager.m_iTimeframeCountRemainder7, GameManager.m_iTimeframeCountRemainder16, GameManager.m_iTimeframeCountRemainder31));
        Assert.True(GameManager.m_bTimeframeCountRemainder6 && GameManager.m_bTimeframeCountRemainder8);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        using var world = new World();
        var first = FlowTestSupport.LoadManagerScene(world);
        // A mark on the first manager, to tell its survival from a fresh instance taking its
        // place.
        first.m_sSceneName = "kept";
        world.Load("Next", () => new GameObject("Second GameManager").AddComponent<GameManager>());
        Assert.Same(first, GameManager.Instance);
        Assert.True(EngineObject.Alive(first.gameObject));
        Assert.Equal("kept", GameManager.Instance!.m_sSceneName);
        Assert.Null(GameObject.Find("Second GameManager"));

        EngineObject.Destroy(first.gameObject);
        // After the destroyed manager is gone, Instance must be null again, or the third one would
        // take itself for a duplicate and leave.
        world.Step();
        Assert.Null(GameManager.Instance);
        world.Load("Again", () => new GameObject("Third").AddComponent<GameManager>());
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void Each_match_starts_the_frame_slots_afresh()
    {
        using var world = new World();
        FlowTestSupport.LoadManagerScene(world);
        // Leftovers as from an earlier match. Counting on from 11 and 3, the fifth character would
        // get 15 mod 3 = 0 and 7 mod 7 = 0, so the expected (1, 4) proves the reset.
        GameManager.m_iGroundStateOffsetCounter = 11;
        GameManager.m_iVisableTickOffsetCounter = 3;
        GameManager.Instance!.m_bChallengeBossTemp = true;
        // Creating the match resets the counters and takes over the temporary boss choice, so both
        // must be set before this line.
        var match = new GameObject("Match").AddComponent<Match>();
        Assert.True(GameManager.Instance.m_bChallengeBoss);
        int ground = 0, visible = 0;
        // The fifth character made after the match starts.
        for (int i = 0; i < 5; i++)
        {
            // With period 3 the five slots are 0, 1, 2, 0, 1; with period 7 they are 0 to 4.
            ground = GameManager.TakeFrameSlot(ref GameManager.m_iGroundStateOffsetCounter, 3);
            visible = GameManager.TakeFrameSlot(ref GameManager.m_iVisableTickOffsetCounter, 7);
        }
        Assert.Equal((1, 4), (ground, visible));

        var offsets = new List<int>();
        // Each period has its own counter: period 3 wraps to 0 on the fourth call, while period 0
        // goes on to 3.
        for (int i = 0; i < 4; i++) { match.AddAITickOffset(0, out var o0); offsets.Add(o0); }
        for (int i = 0; i < 4; i++) { match.AddAITickOffset(3, out var o3); offsets.Add(o3); }
        // A period outside the table gets offset 0, and the count below shows that it adds no
        // entry.
        match.AddAITickOffset(70, out var outside);
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1, 2, 0 }, offsets);
        Assert.Equal(0, outside);
        Assert.Equal(GameManager.AITickPeriodCount, GameManager.m_pAITickOffsetCounterDict.Count);
    }

    [Fact]
    public void Off_android_the_back_key_does_nothing()
    {
        using var world = new World();
        // Set before the manager loads. The next test leaves the platform alone and gets the
        // Android behaviour.
        Application.platform = RuntimePlatform.LinuxPlayer;
        FlowTestSupport.LoadManagerScene(world);
        FlowTestSupport.Press(world, KeyCode.Escape);
        Assert.False(UiProbe.DialogShowing);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void On_android_each_back_key_press_asks_to_quit_no_closes_and_yes_quits()
    {
        using var world = new World();
        FlowTestSupport.LoadManagerScene(world);
        FlowTestSupport.Press(world, KeyCode.Escape);
        Assert.True(UiProbe.DialogShowing);
        Assert.Equal(Translation.QuitOrNot, UiProbe.DialogText);
        // The dialog holds a translation key, so this checks the words that were really drawn.
        Assert.Contains("Quit or not?", world.Host.Renderer.LastTexts);

        FlowTestSupport.Press(world, KeyCode.N);
        Assert.False(UiProbe.DialogShowing);
        Assert.False(Application.QuitRequested);

        // A second press after "no" must ask again; the question is not used up by the first
        // answer.
        FlowTestSupport.Press(world, KeyCode.Escape);
        Assert.True(UiProbe.DialogShowing);
        FlowTestSupport.Press(world, KeyCode.Y);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_dialog_buttons_answer_a_click_and_one_without_a_no_action_offers_a_plain_close()
    {
        using var world = new World();
        FlowTestSupport.LoadManagerScene(world);
        int yes = 0, no = 0;
        GameUi.ShowDialog("Sure?", () => yes++, () => no++, "", "");
        // The dialog needs a frame to be laid out before a click can hit its buttons.
        world.Step();
        // The box sits 70 units above the centre, its no button right of it and 100 units down (window pixels, bottom-left origin).
        Click(world, new System.Numerics.Vector2(640 + 170 * 2 / 3f, 360 + (70 - 100) * 2 / 3f));
        Assert.Equal((0, 1), (yes, no));

        GameUi.ShowDialog("Done.", null, null, "", "");
        world.Step();
        // A lone close button sits in the middle, so x stays 640. It is 30 units below the centre,
        // and at 2/3 pixel per unit that is 20 pixels, so y is 340.
        Click(world, new System.Numerics.Vector2(640, 360 + (70 - 100) * 2 / 3f));
        Assert.False(UiProbe.DialogShowing);
        Assert.Equal((0, 1), (yes, no));
    }

    /// <summary>
    /// Moves, presses and releases in separate frames, so the pointer is already over the button
    /// when the press is seen, and the release completes the click.
    /// </summary>
    static void Click(World world, System.Numerics.Vector2 at)
    {
        world.Host.Input.SetMouse(at);
        world.Step();
        world.Host.Input.SetMouseButton(0, true);
        world.Step();
        world.Host.Input.SetMouseButton(0, false);
        world.Step();
    }

    [Fact]
    public void Declining_the_store_question_brings_it_back_300_s_later_and_accepting_ends_the_cycle()
    {
        using var world = new World();
        var manager = FlowTestSupport.LoadManagerScene(world);
        // The address is static, so the finally block resets it even when an assertion fails.
        OutsideAddresses.SteamStorePage = "https://store.example/app/quillmarsh";
        try
        {
            // Coarse frames keep 300 s of game time short to run.
            world.Host.Clock.Step = 0.25;
            manager.StartRoutine(manager.NetworkErrorShowSteam(10f));
            // 30 frames of 0.25 s are 7.5 s, short of the 10 s delay; the 20 frames after that
            // reach 12.5 s, so the dialog must appear among them.
            world.Step(30);
            Assert.False(UiProbe.DialogShowing);
            Assert.True(world.Host.StepUntil(() => UiProbe.DialogShowing, 20));
            Assert.Equal(Translation.GoToSteam, UiProbe.DialogText);

            UiProbe.Cancel();
            float declined = GameManager.m_fTime;
            Assert.False(UiProbe.DialogShowing);
            Assert.True(world.Host.StepUntil(() => UiProbe.DialogShowing, 2000));
            // 300 s take 1200 of the 2000 frames allowed. The upper bound leaves room for two
            // frames of 0.25 s, as the wait can only end on a frame.
            Assert.InRange(GameManager.m_fTime - declined, 300f, 300.6f);

            UiProbe.Confirm();
            Assert.False(UiProbe.DialogShowing);
            Assert.Equal("https://store.example/app/quillmarsh", Assert.Single(world.Host.UrlOpener.Opened).ToString());
            // 1400 frames are 350 s, longer than the 300 s pause, so a cycle still running would
            // have shown the dialog again.
            Assert.False(world.Host.StepUntil(() => UiProbe.DialogShowing, 1400));
        }
        finally { OutsideAddresses.SteamStorePage = ""; }
    }

    [Fact]
    public void An_unset_or_non_web_store_address_opens_nothing()
    {
        using var world = new World();
        Assert.False(OutsideAddresses.Open(""));
        Assert.False(OutsideAddresses.Open("file:///etc/passwd"));
        Assert.False(OutsideAddresses.Open("calc.exe"));
        // A false result alone could hide an opened address, so the recording opener is checked as
        // well.
        Assert.Empty(world.Host.UrlOpener.Opened);
    }

    /// <summary>
    /// The iPhone row is the contrast: its 0 shows that the method looks at the platform and does
    /// not return 999 for everything.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 999)]
    [InlineData(RuntimePlatform.WindowsPlayer, 999)]
    [InlineData(RuntimePlatform.LinuxPlayer, 999)]
    [InlineData(RuntimePlatform.OSXPlayer, 999)]
    [InlineData(RuntimePlatform.IPhonePlayer, 0)]
    public void Desktop_builds_pass_the_configuration_version_gate(RuntimePlatform platform, int version)
    {
        Assert.Equal(version, BuildSettings.LocalClientVersion(platform));
    }
}
