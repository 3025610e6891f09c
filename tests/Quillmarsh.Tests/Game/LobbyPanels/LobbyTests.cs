/*
 * Drives the lobby inside a started game and checks what its controls show, store and trigger. All
 * tests but the network one build a LobbyWorld, which goes from the loading scene to the lobby;
 * they then change shared state, call the lobby or switch its toggles, and step the world where an
 * effect needs frames to arrive. Adverts, saved data and the game manager are reached through
 * static instances, so state that a lobby start reads is set before that start or before a
 * reopening. The network test registers three small scenes of its own instead.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;
using GameLobby = Quillmarsh.Game.Lobby;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The lobby's start, its division display, the match kinds, the start button and the save's deletion.</summary>
[Collection("Host")]
public class LobbyTests
{
    /// <summary>
    /// A floor still belongs to the stage below it, so the next stage begins one point later. The
    /// bar is the distance from the floor divided by the stage's width: Silver runs from 10 to 30,
    /// so 11 gives 1/20 = 0.05 and 30 gives 20/20 = 1. The first point of Challenger gives 1/4860,
    /// not an empty bar.
    /// </summary>
    [Theory]
    [InlineData(0, ELadderStage.Bronze, 0f)]
    [InlineData(10, ELadderStage.Bronze, 1f)]
    [InlineData(11, ELadderStage.Silver, 0.05f)]
    [InlineData(30, ELadderStage.Silver, 1f)]
    [InlineData(31, ELadderStage.Gold, 1f / 60f)]
    [InlineData(2430, ELadderStage.Master, 1f)]
    [InlineData(2431, ELadderStage.Challenger, 1f / 4860f)]
    public void The_division_badge_name_and_bar_follow_the_score_on_strict_floors(int score, ELadderStage stage, float bar)
    {
        using var w = new LobbyWorld();
        LobbyWorld.Data.m_iLadderScore = score;
        LobbyWorld.Data.SetCoin(75);
        // Score and coins went straight into the data after the lobby had started, so the display
        // is refreshed by hand before it is compared.
        w.Lobby.RefreshUI();
        Assert.Equal(GameLobby.DivisionName(stage), w.Lobby.m_pLadderText!.text);
        // Five decimals still tell the smallest case, 1/4860 or about 0.00021, from an empty bar.
        Assert.Equal(bar, w.Lobby.m_pLadderScoreBarSlider!.value, 5);
        Assert.Equal(EnumInfo<ELadderStage>.NameOf(stage), w.Lobby.m_pLadderScoreImage!.sprite!.name);
        Assert.Equal((score.ToString(), "75"), (w.Lobby.m_pLadderScoreText!.text, w.Lobby.m_pCoinText!.text));
    }

    [Fact]
    public void The_start_labels_every_button_and_shows_the_version_and_seven_badges()
    {
        using var w = new LobbyWorld();
        var lobby = w.Lobby;
        Assert.Equal((Translation.STARTText, Translation.Hero, Translation.TeamText, Translation.EscapeText),
            (lobby.m_pMatchText!.text, lobby.m_pSkinText!.text, lobby.m_pTavernText!.text, lobby.m_pEscapeText!.text));
        Assert.Equal("Ver.42.53", lobby.m_pVersionText!.text);
        Assert.Equal("", lobby.m_pSoftCopyNumberText!.text);
        Assert.Equal(7, lobby.m_pLadderStageSpriteArray.Length);
        // These are static values that outlive a lobby, so the start has to write them again.
        Assert.Equal((0f, 1f, 0.25f), (StaticInfo.RivalSpeedAdjustment, StaticInfo.RivalHPAdjustment, StaticInfo.RivalATKAdjustment));
        // The display hero stands with its rifle in hand and does not act.
        var role = lobby.m_pLobbyCharacterGo!.GetComponent<Role>()!;
        Assert.Equal(LobbyScene.DisplayKind, role.m_eCharacterType);
        Assert.False(role.enabled);
        // The search takes in inactive children, and an item without initial data is passed over
        // instead of throwing.
        Assert.Contains(role.GetComponentsInChildren<Item>(true), i => i.m_pInitialData != null && i.m_pInitialData.m_eItemType == LobbyScene.DisplayItem);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void A_full_screen_advert_is_asked_for_only_on_coming_back_from_a_match(int played, int requests)
    {
        // The callback stores the count before the loading scene, so it is in place when the start
        // reads it.
        using var w = new LobbyWorld(() => Prefs.SetInt(StaticInfo.PlayedCount, played));
        var ads = AdRewardManager.Instance!;
        // Requests show as the rise of this counter during the next 60 steps; what it held before
        // does not matter.
        int before = ads.m_iFullScreenPostpone;
        w.World.Step(60);
        Assert.Equal(requests, ads.m_iFullScreenPostpone - before);
    }

    [Fact]
    public void Each_start_forgets_the_last_runs_quests_and_tavern_and_rebuilds_the_lists_once()
    {
        using var w = new LobbyWorld();
        // Leftovers of a finished run are planted by hand in five places, for the reopened lobby's
        // start to clear or reset.
        w.Persist.m_pRunningQuestPersistList.Add(EQuestType.Endless1);
        w.Persist.m_pCompleteQuestPersistList.Add(EQuestType.FactoryQuest1);
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 4;
        StaticInfo.RivalATKAdjustment = 3f;
        GameManager.Instance!.m_iRoundEndTime = 90;
        w.ReopenLobby();
        var lobby = w.Lobby;
        // The stray entry and the build by hand come after the start: the tavern list must end up
        // empty, and the counts below would be larger if building appended to lists already
        // filled.
        lobby.m_pTavernDataList.Add(new TavernData());
        lobby.BuildOfferLists();

        Assert.Empty(w.Persist.m_pRunningQuestPersistList);
        Assert.Empty(w.Persist.m_pCompleteQuestPersistList);
        Assert.Equal(0, MatchSettlePanelQuillmarsh.m_iQuestIndex);
        Assert.Equal((0.25f, -1), (StaticInfo.RivalATKAdjustment, GameManager.Instance.m_iRoundEndTime));
        Assert.Empty(lobby.m_pTavernDataList);
        Assert.Equal((348, 127, 16), (lobby.m_pWorkTableItemTypeList.Count, lobby.m_pShopItemDataList.Count, lobby.m_pHeroDataList.Count));
    }

    /// <summary>
    /// Finds the toggle by its object's name, which has to equal the enum member's name. Inactive
    /// toggles count too, and Single throws when no toggle or more than one carries the name.
    /// </summary>
    static Toggle KindToggle(GameLobby lobby, EMatchType kind) =>
        lobby.m_pMatchConditionFinishToggleGroup!.GetComponentsInChildren<Toggle>(true).Single(t => t.gameObject.name == EnumInfo<EMatchType>.NameOf(kind));

    [Fact]
    public void The_match_kind_toggles_follow_the_game_manager_and_only_a_toggle_switched_on_changes_it()
    {
        // Every sign-in day already taken: the daily rewards would cover the lobby's controls.
        using var w = new LobbyWorld(() => Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark));
        var manager = GameManager.Instance!;
        Assert.True(KindToggle(w.Lobby, EMatchType.None).isOn);

        // Set on the manager before the reopening, because the new lobby takes its initial toggle
        // from there.
        manager.m_eMatchConditionFinish = EMatchType.Flag;
        w.ReopenLobby();
        var lobby = w.Lobby;
        Assert.True(KindToggle(lobby, EMatchType.Flag).isOn);
        Assert.Single(lobby.m_pMatchConditionFinishToggleGroup!.GetComponentsInChildren<Toggle>(true), t => t.isOn);

        KindToggle(lobby, EMatchType.Chicken).isOn = true;
        Assert.Equal(EMatchType.Chicken, manager.m_eMatchConditionFinish);
        // the group switched the flag toggle off; that tells nothing
        Assert.False(KindToggle(lobby, EMatchType.Flag).isOn);
        // Calls the handler directly with a toggle that is off. Reacting to it would put Flag back
        // over the Chicken just chosen.
        lobby.OnMatchConditionFinishChange(KindToggle(lobby, EMatchType.Flag).gameObject);
        Assert.Equal(EMatchType.Chicken, manager.m_eMatchConditionFinish);
        Assert.All(LobbyScene.MatchKinds, k => Assert.True(EnumInfo<EMatchType>.TryParse(KindToggle(lobby, k).gameObject.name, out _)));
    }

    [Fact]
    public void Two_starts_within_three_seconds_start_one_run_and_load_the_world_once()
    {
        using var w = new LobbyWorld();
        var manager = GameManager.Instance!;
        var lobby = w.Lobby;
        lobby.StartMatch();
        // Kept so that the second call can be compared by reference: the same object means that no
        // second load replaced the first.
        var operation = lobby.m_pAsyncOperation;
        Assert.NotNull(operation);
        // A marker planted after the first start. It would be lost if the second call began a new
        // run and emptied the set.
        manager.m_pPlayedSceneNameHashSet.Add("Skyscraper_300");
        w.World.Step(60);
        lobby.StartMatch();
        Assert.Same(operation, lobby.m_pAsyncOperation);
        Assert.Contains("Skyscraper_300", manager.m_pPlayedSceneNameHashSet);
        Assert.True(w.World.Host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.WorldSceneName, 60));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    public void Without_network_the_store_prompt_comes_ten_minutes_after_the_start(NetworkReachability network, bool asked)
    {
        // Three hand-made scenes stand in for the registered content; Boot has to run first
        // because it creates the game manager and the interface that shows the prompt.
        using var world = new World();
        // A bare build: the prompt is the game manager's, so what the world scene loads does not matter.
        SceneManager.AddScene("Boot", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
        });
        SceneManager.AddScene("Lobby", () => new GameObject("Lobby").AddComponent<GameLobby>());
        SceneManager.AddScene("World", () => { });
        SceneManager.LoadScene("Boot");
        world.Step();
        SceneManager.LoadScene("Lobby");
        world.Step();
        Application.internetReachability = network;
        GameLobby.Instance!.StartMatch();
        // Speeds game time up so that ten minutes pass in few steps. With a step of 1/60 second,
        // 330 steps make 550 seconds, before the prompt is due, and 370 make about 617, after it.
        Time.timeScale = 100f;
        world.Step(330);
        Assert.False(UiProbe.DialogShowing);
        world.Step(40);
        // Both conditions are needed: a dialog with another text does not count as the store
        // prompt.
        Assert.Equal(asked, UiProbe.DialogShowing && UiProbe.DialogText == Translation.GoToSteam);
    }

    /// <summary>
    /// A no to the first question ends the flow, so the second value matters only after a first
    /// yes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Deleting_the_save_takes_two_yes_answers_and_then_the_emptied_store_is_on_disk(bool firstYes, bool secondYes)
    {
        // The folder outlives the world built on it, so the preferences file can be read after the
        // world is disposed.
        var folder = new Persist.SaveFolder();
        try
        {
            using (var w = new LobbyWorld(null, folder.Path))
            {
                // Writes a save first; otherwise a missing key at the end would prove nothing
                // about the deletion.
                w.Persist.SaveAll(false);
                Assert.True(Prefs.HasKey(PersistManager.SaveKey));
                w.Lobby.DeleteArchive();
                w.World.Step(12);
                Assert.Equal(Translation.DoYouWantToDeleteTheArchiveAndRestartTheGame, UiProbe.DialogText);
                FlowAnswer(w, firstYes);
                if (firstYes)
                {
                    Assert.True(UiProbe.DialogShowing);
                    Assert.StartsWith("Confirm again", UiProbe.DialogText);
                    FlowAnswer(w, secondYes);
                }
                Assert.False(UiProbe.DialogShowing);
                bool deleted = firstYes && secondYes;
                Assert.Equal(deleted, Application.QuitRequested);
                Assert.Equal(!deleted, Prefs.HasKey(PersistManager.SaveKey));
            }
            // Read from the file after the world is gone, with -1 standing for a missing key.
            // LobbyWorld stored the consent as 1, so -1 shows that the deletion emptied the whole
            // store and not just the save's key.
            int consent = PrefsStore.PeekInt(folder.PrefsFile, PrivacyPolicyPanel.PrivacyPolicyKey, -1);
            Assert.Equal(firstYes && secondYes ? -1 : 1, consent);
        }
        finally { folder.Dispose(); }
    }

    /// <summary>
    /// Presses one button of the open dialog, then steps 12 times so that the dialog has closed, or
    /// the next one has opened, before the caller looks.
    /// </summary>
    static void FlowAnswer(LobbyWorld w, bool yes)
    {
        if (yes) UiProbe.Confirm();
        else UiProbe.Cancel();
        w.World.Step(12);
    }

    [Fact]
    public void The_advert_rewards_reach_the_lobby_the_trial_hands_over_nothing_and_the_advert_button_hides()
    {
        using var w = new LobbyWorld();
        var ads = AdRewardManager.Instance!;
        var data = LobbyWorld.Data;
        data.m_ePlayerCharacterType = ECharacterType.Kitsune;
        data.m_eTrialItemType = EItemType.AK47;
        // GrantReward acts on the reward type set here, so the type goes in before each call.
        ads.m_eRewardType = ERewardType.TrialCharacter;
        ads.GrantReward();
        Assert.Equal((ECharacterType.None, EItemType.None), (data.m_ePlayerCharacterType, data.m_eTrialItemType));
        Assert.False(w.Lobby.m_pLobbyADButtonGo!.activeSelf);

        // Shown again by hand, so that the second reward has something to hide.
        w.Lobby.m_pLobbyADButtonGo.SetActive(true);
        ads.m_eRewardType = ERewardType.NewItem;
        ads.GrantReward();
        w.World.Step(10);
        Assert.False(w.Lobby.m_pLobbyADButtonGo.activeSelf);
    }

    [Theory]
    [InlineData(AdRewardManager.TrialCharacterCooldownKey, ERewardType.TrialCharacter)]
    [InlineData(AdRewardManager.NewItemCooldownKey, ERewardType.NewItem)]
    public void An_advert_offer_asks_for_its_video_and_during_its_cooldown_only_says_when(string key, ERewardType reward)
    {
        using var w = new LobbyWorld();
        var ads = AdRewardManager.Instance!;
        Action offer = reward == ERewardType.TrialCharacter ? w.Lobby.OnADCharaceter : w.Lobby.OnADNewItem;
        offer();
        w.World.Step(2);
        Assert.Equal(reward, ads.m_eRewardType);

        // Reset so that a second request for the video would be visible; during the cooldown the
        // type has to stay None.
        ads.m_eRewardType = ERewardType.None;
        CommonTool.SetCooldownEnd(key, AdRewardManager.RewardCooldownSeconds);
        offer();
        w.World.Step(2);
        Assert.Equal(ERewardType.None, ads.m_eRewardType);
        Assert.Equal(TextFormatTool.Format(Translation.WatchAgainCooldown, 6), UiProbe.PopText);
    }

    [Fact]
    public void Standing_the_display_again_replaces_it_forgets_the_trial_item_and_stops_at_a_placement_missing()
    {
        using var w = new LobbyWorld();
        var lobby = w.Lobby;
        var first = lobby.m_pLobbyCharacterGo!;
        LobbyWorld.Data.m_eTrialItemType = EItemType.AK47;
        lobby.LoadLobbyCharacter(ECharacterType.None, new List<EItemType> { EItemType.None, EItemType.Pistol0 }, null, false);
        w.World.Step();
        // The variable still holds its old reference; it equals null because the engine compares a
        // destroyed object as null, which needs the step above.
        Assert.True(first == null);
        var second = lobby.m_pLobbyCharacterGo!;
        Assert.Equal(EItemType.None, LobbyWorld.Data.m_eTrialItemType);
        Assert.Contains(second.GetComponentsInChildren<Item>(true), i => i.m_pInitialData != null && i.m_pInitialData.m_eItemType == EItemType.Pistol0);

        // An entry without a placement goes in front of the usual one for the same kind, so the
        // lookup meets it first. The old display is still removed, and no new one takes its place.
        lobby.m_pLobbyCharacterList.Insert(0, new LobbyCharacter { m_eCharacterType = LobbyScene.DisplayKind });
        lobby.LoadLobbyCharacter(ECharacterType.None, null, null, true);
        w.World.Step();
        Assert.True(second == null);
        Assert.True(lobby.m_pLobbyCharacterGo == null);
    }
}
