/*
 * Exercises the permission notice, the private room panel and the camp list inside a stepped test
 * world. LoadNoticeScene builds a first scene plus a small scene at the lobby's build index, and
 * the notice and camp list are then opened through UIManager. The room tests go round the manager:
 * LoadRoom wires an OpenRoomPanel by hand, so its cooldown fields can be set and read directly.
 * Scenes and layouts have to be registered before the scene loads. Prefs, Application and Time are
 * static, so a test creates its World first and reads them while that World lives.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Ui;

/// <summary>The permission notice with its held lobby load, the room panel's cooldowns and the camp list.</summary>
[Collection("Host")]
public class SmallPanelTests
{
    /// <summary>
    /// Both strings are scene names, and Active is compared with them to tell whether the lobby has
    /// been let in.
    /// </summary>
    const string NoticeScene = "Notice", LobbyStandIn = "Lobby stand-in";

    /// <summary>A first scene with the interface and a small scene in the lobby's place of the build.</summary>
    static UIManager LoadNoticeScene(World world)
    {
        SceneManager.AddScene(NoticeScene, static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
            AudioContent.AddSceneSoundManager();
        });
        Assert.Equal(StaticInfo.LobbySceneId, SceneManager.AddScene(LobbyStandIn, static () => new GameObject("Lobby stand-in")));
        AudioContent.Register();
        SmallPanelLayouts.Register();
        SceneManager.LoadScene(NoticeScene);
        // Gives the loaded scene a frame before Instance is read.
        world.Step();
        return UIManager.Instance!;
    }

    static PermissionUsagePanel ShowNotice(UIManager ui)
    {
        ui.ShowSurface(EPanelType.PermissionUsagePanel, null);
        return ui.GetActiveUIBase<PermissionUsagePanel>(EPanelType.PermissionUsagePanel)!;
    }

    static string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void The_notice_shows_its_own_text_exactly_and_holds_the_lobby_until_accepted()
    {
        using var world = new World();
        var notice = ShowNotice(LoadNoticeScene(world));
        var text = notice.m_pContentText!.text;
        Assert.Equal(PermissionUsagePanel.NoticeText, text);
        // Four line breaks lead the text and count as part of it.
        Assert.StartsWith("\n\n\n\n为确保您的游戏体验", text, StringComparison.Ordinal);
        // These misspelt words belong to the expected text, so correcting them in the notice makes
        // this test fail.
        foreach (var misprint in new[] { "收限", "权隈", "婆改", "游践" }) Assert.Contains(misprint, text, StringComparison.Ordinal);
        // Thirteen pieces mean twelve line breaks, four of them the leading ones.
        Assert.Equal(13, text.Split('\n').Length);

        // Sixty frames without an answer must neither switch the scene, finish the load nor write
        // the acceptance key.
        world.Step(60);
        Assert.Equal(NoticeScene, Active);
        Assert.False(notice.m_pLobbyLoadOperation!.isDone);
        Assert.False(Prefs.HasKey(PermissionUsagePanel.PermissionUsageKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Accepting_lets_the_lobby_in_once_it_has_loaded_whether_or_not_it_had(bool loadedFirst)
    {
        using var world = new World();
        // With a 20 frame load, 40 steps put the press after the load is ready and 2 steps put it
        // well before.
        SceneManager.BackgroundLoadFrames = 20;
        var ui = LoadNoticeScene(world);
        var notice = ShowNotice(ui);
        var load = notice.m_pLobbyLoadOperation!;
        world.Step(loadedFirst ? 40 : 2);
        Assert.Equal(NoticeScene, Active);

        // pressed as the player presses it
        notice.m_pYesButton!.GetComponent<Button>()!.onClick.Invoke();
        // Read before any further step, so the click itself has to write the preference and hide
        // the notice.
        Assert.Equal(1, Prefs.GetInt(PermissionUsagePanel.PermissionUsageKey));
        Assert.False(ui.UIBaseIsActive(EPanelType.PermissionUsagePanel));
        Assert.Contains(world.Host.Audio.History, p => p.Clip == "Click");
        if (!loadedFirst)
        {
            // 2 + 10 = 12 frames is still short of 20, so accepting early must not switch the
            // scene yet.
            world.Step(10);
            Assert.Equal(NoticeScene, Active);
        }
        Assert.True(world.Host.StepUntil(() => Active == LobbyStandIn, 20));
        Assert.True(load.isDone);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Declining_quits_without_the_lobby_and_a_preference_written_just_before_is_on_disk()
    {
        using var folder = new SaveFolder();
        // The inner block disposes the World before the preferences file is read from disk below.
        using (var world = new World(folder.Path))
        {
            var notice = ShowNotice(LoadNoticeScene(world));
            // Nothing here saves explicitly, so the value reaches the file only if declining or
            // the shutdown writes it.
            Prefs.SetInt(Translation.SystemLanguageKey, (int)ELanguage.Korean);
            notice.m_pNoButton!.GetComponent<Button>()!.onClick.Invoke();
            Assert.True(Application.QuitRequested);
            Assert.False(UIManager.Instance!.UIBaseIsActive(EPanelType.PermissionUsagePanel));
            world.Step(10);
            Assert.Equal(NoticeScene, Active);
        }
        Assert.Equal((int)ELanguage.Korean, PrefsStore.PeekInt(folder.PrefsFile, Translation.SystemLanguageKey, 0));
        // The fallback of 0 also covers a missing key; accepting would have stored 1.
        Assert.Equal(0, PrefsStore.PeekInt(folder.PrefsFile, PermissionUsagePanel.PermissionUsageKey, 0));
    }

    sealed class Room
    {
        public OpenRoomPanel Panel = null!;
        public Button Join = null!, Create = null!;
    }

    /// <summary>
    /// The fields of Room are filled by the scene callback, so they are usable only once Load has
    /// run it.
    /// </summary>
    static Room LoadRoom(World world)
    {
        var room = new Room();
        world.Load("Room", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var canvas = UiBuild.Canvas("UIRoot");
            room.Panel = UiBuild.Rect(canvas.transform, "OpenRoomPanel", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600, 400)).gameObject.AddComponent<OpenRoomPanel>();
            var t = room.Panel.transform;
            room.Join = UiBuild.Button(t, "Join", "Join", new System.Numerics.Vector2(0, 100), new System.Numerics.Vector2(200, 60));
            room.Create = UiBuild.Button(t, "Create", "Create", new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(200, 60));
            room.Panel.m_pJoinPrivateRoomButton = room.Join;
            room.Panel.m_pCreatePrivateRoomButton = room.Create;
            room.Panel.m_pCreatePrivateRoomInputField = UiBuild.InputField(t, "Name", "", new System.Numerics.Vector2(0, -100), new System.Numerics.Vector2(300, 60));
        });
        return room;
    }

    [Fact]
    public void A_disabled_room_button_with_no_cooldown_left_is_pressable_on_the_next_frame()
    {
        using var world = new World();
        var room = LoadRoom(world);
        Assert.Equal(0f, room.Panel.m_fJoinCooldown);
        Assert.Equal(0f, room.Panel.m_fCreateCooldown);
        room.Join.interactable = false;
        room.Create.interactable = false;
        world.Step();
        Assert.True(room.Join.interactable);
        Assert.True(room.Create.interactable);
    }

    [Fact]
    public void A_failed_join_gives_the_button_back_about_half_a_second_later_and_a_pressable_button_keeps_its_cooldown()
    {
        using var world = new World();
        var room = LoadRoom(world);
        // Create stays pressable throughout, so its cooldown must still be exactly 2 at the end:
        // the countdown runs just for a disabled button.
        room.Panel.m_fCreateCooldown = 2f;
        room.Panel.JoinPrivateRoomFailed();
        Assert.Equal(0.5f, room.Panel.m_fJoinCooldown);
        room.Join.interactable = false;
        float start = GameManager.m_fTime;
        Assert.True(world.Host.StepUntil(() => room.Join.interactable, 100));
        // Half a second plus room for whole frames, measured in game time.
        Assert.InRange(GameManager.m_fTime - start, 0.48f, 0.56f);
        Assert.True(room.Panel.m_fJoinCooldown <= 0f);
        Assert.Equal(2f, room.Panel.m_fCreateCooldown);

        // time that stands still gives nothing back
        try
        {
            room.Panel.JoinPrivateRoomFailed();
            room.Join.interactable = false;
            // The scale is static, so the finally block restores it even when an assertion fails.
            Time.timeScale = 0f;
            // The same 100 frames were enough for the half second above, so only the frozen time
            // can keep the button disabled.
            world.Step(100);
            Assert.False(room.Join.interactable);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void The_camp_list_opens_empty_and_closes_through_its_button()
    {
        using var world = new World();
        var ui = LoadNoticeScene(world);
        ui.ShowSurface(EPanelType.CampPanel, null);
        var camp = ui.GetActiveUIBase<CampPanel>(EPanelType.CampPanel);
        Assert.NotNull(camp);
        camp!.BindList(Array.Empty<object>(), 1);
        world.Step(3);
        Assert.Equal(0, camp.m_pListView!.NumberOfCells);
        // Asking for row 0 of an empty list gives null and does not throw.
        Assert.Null(camp.GetCellView(camp.m_pListView, 0, 0));

        camp.GetComponentsInChildren<Button>()[0].onClick.Invoke();
        // Closing may take some frames, hence the wait instead of an immediate check.
        Assert.True(world.Host.StepUntil(() => !ui.UIBaseIsActive(EPanelType.CampPanel), 30));
    }
}
