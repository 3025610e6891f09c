/*
 * Covers the way between scenes: build indices, the record of destination and previous scene in
 * GameManager, the world scene in between, and the WorldManager's choice of a level. A change
 * normally goes from the current scene to the world scene, which waits, picks the chosen or a
 * random level and then loads it. GameManager survives these changes and carries the choice, the
 * last level and the set of played scenes, so several tests set its fields before loading. Many
 * waits are given as step limits, with 60 steps to a second.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

[Collection("Host")]
public class SceneFlowTests
{
    [Fact]
    public void The_game_scenes_take_the_build_indices_the_flow_loads_by()
    {
        using var world = new World();
        GameContent.Register();
        Assert.Equal(GameContent.LoadingSceneName, SceneManager.GetBuildSceneName(0));
        Assert.Equal(GameContent.LobbySceneName, SceneManager.GetBuildSceneName(StaticInfo.LobbySceneId));
        Assert.Equal(GameContent.WorldSceneName, SceneManager.GetBuildSceneName(StaticInfo.WorldSceneId));
        // Indices 0 to 2 belong to the loading, lobby and world scenes, so a level has to come
        // after them.
        Assert.True(SceneManager.GetBuildIndexByName("Skyscraper_300") > 2);
        Assert.True(SceneManager.GetBuildIndexByName("Wasteland_301") > 2);
    }

    [Fact]
    public void Every_scene_change_records_the_destination_and_passes_through_the_world_scene()
    {
        using var world = new World();
        var manager = FlowTestSupport.LoadWithContent(world);
        // Two changes in a row: the second makes B the destination and moves A to the previous
        // name, while the active scene is the world scene and not B.
        GameManager.LoadScene("A");
        GameManager.LoadScene("B");
        Assert.Equal(("B", "A", ETown.None), (manager.m_sSceneName, manager.m_sPreSceneName, manager.m_eTown));
        Assert.Equal(GameContent.WorldSceneName, FlowTestSupport.ActiveScene);
        Assert.NotNull(WorldManager.Instance);

        // Sets the record alone, with a town; the names shift as they do in LoadScene, from B to
        // C.
        GameManager.SetSceneData("C", (ETown)4);
        Assert.Equal(("C", "B", (ETown)4), (manager.m_sSceneName, manager.m_sPreSceneName, manager.m_eTown));
    }

    [Fact]
    public void Reload_world_calls_its_action_once_after_the_new_world_scene_is_active()
    {
        using var world = new World();
        var manager = FlowTestSupport.LoadWithContent(world);
        int calls = 0;
        string sceneAtCall = "";
        bool loaderAtCall = false;
        float requested = GameManager.m_fTime, calledAt = 0f;
        manager.StartRoutine(manager.ReloadWorld(1f, () =>
        {
            calls++;
            sceneAtCall = FlowTestSupport.ActiveScene;
            loaderAtCall = WorldManager.Instance != null;
            calledAt = GameManager.m_fTime;
        }));
        // The background load starts within StartRoutine, before any step, so the operation can be
        // seen at once.
        Assert.NotNull(manager.m_pWorldLoadOperation);
        // Fifty steps are about 0.83 seconds, short of the delay of one second.
        world.Step(50);
        // The switch is held for the delay, however soon the background load is ready.
        Assert.Equal(0, calls);
        Assert.Equal("FlowTest", FlowTestSupport.ActiveScene);
        Assert.True(world.Host.StepUntil(() => calls > 0, 60));
        // Half a second more gives a repeated call the chance to show itself in the count.
        world.Step(30);
        Assert.Equal(1, calls);
        Assert.Equal(GameContent.WorldSceneName, sceneAtCall);
        Assert.True(loaderAtCall);
        Assert.True(calledAt - requested >= 1f);
        // The operation is cleared after the switch, so a non-null value means that a reload is
        // under way.
        Assert.Null(manager.m_pWorldLoadOperation);
    }

    [Fact]
    public void Reload_world_without_arguments_loads_the_world_after_3_s()
    {
        using var world = new World();
        var manager = FlowTestSupport.LoadWithContent(world);
        float start = GameManager.m_fTime;
        manager.StartRoutine(manager.ReloadWorld());
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.WorldSceneName, 400));
        // The time is measured from the request; the spare 0.1 seconds covers the few steps of the
        // switch itself.
        Assert.InRange(GameManager.m_fTime - start, 3f, 3.1f);
    }

    [Fact]
    public void From_the_loading_scene_to_the_lobby_and_through_the_world_scene_into_a_level_and_on()
    {
        using var world = new World();
        GameContent.Register();
        // the terms were accepted on an earlier start
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        SceneManager.LoadScene(0);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        var manager = GameManager.Instance!;
        Assert.NotNull(Lobby.Instance);
        Assert.NotNull(PersistManager.Instance);
        Assert.Equal(3, SceneDataManager.Instance!.m_pSceneNameDict.Count);
        Assert.False(manager.VirtualCursorLock);

        world.Step();
        // The step before this lets the lobby start first; the level is then chosen by name, as
        // the level select does.
        FlowTestSupport.StartLevel("Wasteland_301");
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.WorldSceneName, 10));
        world.Step();
        Assert.Equal(Translation.Loading, WorldManager.Instance!.m_pWaintingText!.text);
        Assert.Contains("Loading...", world.Host.Renderer.LastTexts);
        float worldOpened = GameManager.m_fTime;

        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == "Wasteland_301", 400));
        // The start delay and the held switch: about five seconds in the world scene.
        Assert.InRange(GameManager.m_fTime - worldOpened, 5f, 5.2f);
        // The same manager object must come through both scene changes, as it carries the choice
        // made in the lobby.
        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(("Wasteland_301", 301), (manager.m_sSceneName, manager.m_iSceneNumberName));
        Assert.Contains("Wasteland_301", manager.m_pPlayedSceneNameHashSet);
        // The counter rises once for each pass through the world scene: 1 here and 2 after
        // travelling on.
        Assert.Equal(1, Prefs.GetInt(StaticInfo.PlayedCount));
        Assert.NotNull(SceneData.Instance);

        // Travelling on saves first; the level select's choice stands even though its number repeats.
        world.Step();
        // Return leaves the level. The save key and the played time are checked before the next
        // scene is awaited, so saving has to happen on the key press and not on arrival.
        FlowTestSupport.Press(world, KeyCode.Return);
        Assert.True(Prefs.HasKey(PersistManager.SaveKey));
        Assert.Equal(GameManager.m_fPlayedTime, Prefs.GetFloat(PersistManager.PlayedTimeKey), 1);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == "Wasteland_301", 400));
        Assert.Equal(2, Prefs.GetInt(StaticInfo.PlayedCount));
        // The previous name equals the current one because the same level was opened twice.
        Assert.Equal("Wasteland_301", manager.m_sPreSceneName);
    }

    [Fact]
    public void The_start_button_opens_the_chosen_level_through_the_world_scene()
    {
        using var world = new World();
        GameContent.Register();
        // the terms were accepted on an earlier start, and every sign-in day is taken: the lobby's controls are open
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark);
        SceneManager.LoadScene(0);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        world.Step();
        // Only the choice for the level select is set here; the scene itself must be opened by the
        // click.
        GameManager.Instance!.m_sSceneNameForShow = "Skyscraper_300";
        // START, in the middle along the bottom (window pixels, bottom-left origin).
        world.Host.Input.SetMouse(new System.Numerics.Vector2(640, 110 * 2 / 3f));
        // The pointer rests on the button for one step before the press, and press and release
        // fall into separate steps, so the interface sees a full click.
        world.Step();
        world.Host.Input.SetMouseButton(0, true);
        world.Step();
        world.Host.Input.SetMouseButton(0, false);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.WorldSceneName, 10));
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == "Skyscraper_300", 400));
        Assert.Equal(300, GameManager.Instance!.m_iSceneNumberName);
    }

    [Fact]
    public void A_random_draw_that_repeats_the_last_level_is_drawn_again_and_the_second_draw_stands()
    {
        using var world = new World();
        // A build with a single level, so the second draw repeats the last level too.
        SceneManager.AddScene("Boot", () => new GameObject("GameManager").AddComponent<GameManager>());
        SceneManager.AddScene("Lobby", () => { });
        SceneManager.AddScene("World", WorldScene.Build);
        SceneManager.AddScene("Skyscraper_300", () => { });
        SceneManager.LoadScene("Boot");
        world.Step();
        var manager = GameManager.Instance!;
        // The manager is told that 300 was the last level, so the first draw repeats it. Since no
        // other level exists, drawing until a different one came up would never end.
        manager.m_iSceneNumberName = 300;
        manager.m_sSceneName = "Skyscraper_300";
        SceneManager.LoadScene(StaticInfo.WorldSceneId);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == "Skyscraper_300", 400));
        Assert.Equal(300, manager.m_iSceneNumberName);
        Assert.Equal(new[] { "Skyscraper_300" }, manager.m_pPlayedSceneNameHashSet);
    }

    /// <summary>
    /// A level is a name with a number after the underscore, but the LargeMap and Celebrate names
    /// and those ending in _PC are turned down in spite of their number.
    /// </summary>
    [Theory]
    [InlineData("Skyscraper_300", true)]
    [InlineData("Shelter_4", true)]
    [InlineData("Lobby", false)]
    [InlineData("World", false)]
    [InlineData("Loading", false)]
    [InlineData("LargeMap_3", false)]
    [InlineData("Celebrate_9", false)]
    [InlineData("Wasteland_301_PC", false)]
    [InlineData("Check", false)]
    [InlineData("CheckPhysics", false)]
    public void Which_scenes_can_be_drawn_as_levels(string scene, bool level)
    {
        Assert.Equal(level, WorldManager.IsCandidateLevel(scene));
    }

    /// <summary>
    /// The digits end at the next underscore, so Town_12_PC gives 12. A part that is missing,
    /// starts with a letter or does not fit an int, such as 99999999999, gives NoSceneNumber and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Skyscraper_300", 300)]
    [InlineData("Shelter_4", 4)]
    [InlineData("Town_12_PC", 12)]
    [InlineData("Arena", WorldManager.NoSceneNumber)]
    [InlineData("Arena_", WorldManager.NoSceneNumber)]
    [InlineData("Arena_x1", WorldManager.NoSceneNumber)]
    [InlineData("", WorldManager.NoSceneNumber)]
    [InlineData("Big_99999999999", WorldManager.NoSceneNumber)]
    public void The_scene_number_is_the_whole_number_after_the_first_underscore(string name, int number)
    {
        Assert.Equal(number, WorldManager.SceneNumberOf(name));
    }

    [Fact]
    public void With_no_level_to_draw_nothing_is_picked_and_it_is_reported()
    {
        using var world = new World();
        world.Log.Expect("no level to open at random");
        GameManager manager = null!;
        WorldManager loader = null!;
        world.Load("Bare", () =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            loader = new GameObject("WorldManager").AddComponent<WorldManager>();
            // Shortened so that the 30 steps below, half a second, are enough for the pick to take
            // place.
            loader.m_fStartDelay = 0.1f;
        });
        manager.m_sSceneName = "Before";
        world.Step(30);
        // Bare was loaded directly and no level is registered, so the draw has no candidates. The
        // manager's scene name and played set must stay untouched, yet the play is still counted.
        Assert.Empty(loader.m_pCandidateSceneList);
        Assert.Equal("Before", manager.m_sSceneName);
        Assert.Empty(manager.m_pPlayedSceneNameHashSet);
        Assert.Equal(1, Prefs.GetInt(StaticInfo.PlayedCount));
        Assert.Equal("Bare", FlowTestSupport.ActiveScene);
    }

    [Fact]
    public void A_chosen_level_without_a_number_is_taken_without_a_failure()
    {
        using var world = new World();
        GameManager manager = null!;
        WorldManager loader = null!;
        world.Load("Bare", () =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            loader = new GameObject("WorldManager").AddComponent<WorldManager>();
            // The long delay keeps the loader from picking by itself, so the direct call to
            // PickScene is the only one.
            loader.m_fStartDelay = 1000f;
        });
        manager.m_sSceneNameForShow = "Arena";
        // The name is accepted although it has no number: the result is NoSceneNumber, the scene
        // name is set, and a warning is logged.
        Assert.Equal(WorldManager.NoSceneNumber, loader.PickScene());
        Assert.Equal("Arena", manager.m_sSceneName);
        Assert.True(world.Log.Contains(LogLevel.Warning, "no number"));
    }

    [Fact]
    public void The_scene_names_hold_three_entries_in_order()
    {
        using var world = new World();
        SceneDataManager names = null!;
        world.Load("Names", () => names = new GameObject("SceneDataManager").AddComponent<SceneDataManager>());
        names.Init();
        // Called twice on purpose: the second call must leave three entries and neither fail on
        // repeated keys nor add to them.
        names.Init();
        Assert.Equal(new[] { "", "Skyscraper_300", "Wasteland_301" }, names.m_pSceneNameDict.Keys);
        Assert.Equal(new[] { "Random Scene", "Skyscraper", "Wasteland" }, names.m_pSceneNameDict.Values);
    }

    [Fact]
    public void The_lobby_resets_the_level_select_overrides_and_a_confirmed_match_starts_a_new_run()
    {
        using var world = new World();
        var manager = FlowTestSupport.LoadWithContent(world);
        // Each field gets a value other than its reset value, so the check after the lobby has
        // loaded proves that it was written. The counts go back to -1 and the types to None.
        manager.m_iLevelSelectTankCount = 4;
        manager.m_iRoundEndTime = 90;
        manager.m_eLevelSelectTeamBMagicAC = (EMagicType)40;
        manager.m_eLevelSelectPrimaryItemTypeTeamA = (EItemType)12;
        manager.m_pPlayedSceneNameHashSet.Add("Skyscraper_300");
        SceneManager.LoadScene(StaticInfo.LobbySceneId);
        world.Step();
        Assert.Equal((-1, -1, EMagicType.None, EItemType.None), (manager.m_iLevelSelectTankCount, manager.m_iRoundEndTime,
            manager.m_eLevelSelectTeamBMagicAC, manager.m_eLevelSelectPrimaryItemTypeTeamA));
        Assert.False(manager.VirtualCursorLock);

        // Confirming empties the set of played scenes, so a new run can draw Skyscraper_300 again,
        // and then opens the world scene.
        Lobby.Instance!.Confirm();
        Assert.Empty(manager.m_pPlayedSceneNameHashSet);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.WorldSceneName, 10));
    }
}
