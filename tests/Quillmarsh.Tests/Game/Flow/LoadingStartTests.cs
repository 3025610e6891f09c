/*
 * Checks which start-up steps the loading scene runs, in which order, and what each one finds
 * ready. A Recorder hooks the static Loading.StepDone and takes a snapshot of the game's state
 * after each step, which the tests compare with the expected Order. Because the hook and the ad
 * SDK are static, the recorder has to be built before the scene loads. The remaining tests cover
 * the wait for the terms, the stored mute switch and a loading scene that has no interface
 * manager.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Config;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>The loading screen's start and the start-up order, from the real loading scene on.</summary>
[Collection("Host")]
public class LoadingStartTests
{
    /// <summary>What the running game holds at the moment a start-up step has just finished.</summary>
    sealed record Seen(bool SdkStarted, ELanguage Language, int SavedRoles, int Coin, int Quests, string Scene);

    /// <summary>
    /// Constructing it installs a fake SDK and replaces the step hook, so the newest recorder is
    /// the one that hears the steps. Steps is a list and keeps repeats, while At overwrites by
    /// name; a step run twice therefore shows in the count of Steps.
    /// </summary>
    sealed class Recorder
    {
        public readonly List<string> Steps = new();
        public readonly Dictionary<string, Seen> At = new();
        public FakeAdSdk Sdk = new();

        public Recorder()
        {
            AdNetworkBridge.Sdk = Sdk;
            Loading.StepDone = step =>
            {
                Steps.Add(step);
                var persist = PersistManager.Instance;
                var quests = QuestManager.Instance;
                // A count of -1 means the manager does not exist yet, while 0 means it exists but
                // holds nothing. The order tests depend on that difference.
                At[step] = new Seen(Sdk.Calls.Contains("Init"), Translation.m_eSystemLanguage,
                    persist == null ? -1 : persist.m_pCharacterPersistList.Count, AdUnlockData.Instance.m_iCoin,
                    quests == null ? -1 : quests.m_pAllQuestDict.Count, FlowTestSupport.ActiveScene);
            };
        }
    }

    static readonly string[] Order =
    {
        "AdNetworkBridge", "AdRewardManager", "Translation", "DefinitionTables", "SceneDataManager", "PersistManager",
        "GameSettings", "AdUnlockData", "QuestStartUp", "DialogueManager", "GameManager",
    };

    [Fact]
    public void A_later_start_runs_every_step_in_order_in_the_first_frame_and_each_finds_what_it_reads()
    {
        using var world = new World();
        // The stored consent lets the start-up run without the panel. Like the language and the
        // coins, it must be in Prefs before the scene loads, since the single step below already
        // runs the whole sequence.
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        Prefs.SetInt(Translation.SystemLanguageKey, (int)ELanguage.German);
        Prefs.SetInt(AdUnlockData.CoinKey, 321);
        var recorder = new Recorder();
        GameContent.Register();
        SceneManager.LoadScene(0);
        world.Step();

        Assert.Equal(Order, recorder.Steps);
        var at = recorder.At;
        Assert.True(at["AdNetworkBridge"].SdkStarted);
        // the stored language is final before any table copies a text
        Assert.NotEqual(ELanguage.German, at["AdRewardManager"].Language);
        Assert.Equal(ELanguage.German, at["Translation"].Language);
        // the tables (built once a run, so seen by their place in the order) before the save, the save before the quests
        Assert.Equal(0, at["DefinitionTables"].SavedRoles);
        // The count goes from 0 after the tables to above 0 here, which places the reading of the
        // save in this step; the -1 below shows that no quest manager exists yet.
        Assert.True(at["PersistManager"].SavedRoles > 0);
        Assert.Equal(-1, at["PersistManager"].Quests);
        // 321 serves as a marker: it is absent one step before AdUnlockData and present right
        // after it, so that step is the one that reads the stored coins.
        Assert.NotEqual(321, at["GameSettings"].Coin);
        Assert.Equal(321, at["AdUnlockData"].Coin);
        Assert.True(at["QuestStartUp"].Quests > 0);
        Assert.True(DialogueManager.Instance != null, "the dialogue manager lives from the loading screen on");
        Assert.All(at.Values, s => Assert.Equal(GameContent.LoadingSceneName, s.Scene));

        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        // Counted again in the lobby, so a step repeated during the scene change would be noticed.
        Assert.Equal(Order.Length, recorder.Steps.Count);
    }

    [Fact]
    public void The_first_start_builds_nothing_until_the_terms_are_accepted_and_then_all_of_it_once()
    {
        using var world = new World();
        var recorder = new Recorder();
        GameContent.Register();
        SceneManager.LoadScene(0);
        // Two seconds of steps show that waiting alone does not start anything; the persist
        // manager exists by then, but its list is still empty.
        world.Step(120);
        Assert.Empty(recorder.Steps);
        Assert.Empty(recorder.Sdk.Calls);
        Assert.Empty(PersistManager.Instance!.m_pCharacterPersistList);
        Assert.Null(QuestManager.Instance);
        Assert.Equal(GameContent.LoadingSceneName, FlowTestSupport.ActiveScene);

        var loading = Loading.Instance!;
        // the screen behind the terms: a tip, and the update line that nothing writes
        Assert.Equal("", loading.m_pUpdateText!.text);
        var tips = EngineObject.FindObjectOfType<Tips>()!;
        Assert.Contains(tips.m_pTipText!.text, tips.m_sTipList);
        UIManager.Instance!.GetActiveUIBase<PrivacyPolicyPanel>(EPanelType.PrivacyPolicyPanel)!.OnYes();
        // No world step lies between OnYes and this check, so the whole sequence has to run inside
        // that call.
        Assert.Equal(Order, recorder.Steps);
        // A second completion must not run the steps again, hence the unchanged count.
        loading.LoadingComplete();
        Assert.Equal(Order.Length, recorder.Steps.Count);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
    }

    public static TheoryData<string, bool> MuteCases => new()
    {
        { "", false },
        { "0", false },
        { "1", true },
        { "-4", true },
        // a switch stored as a text is not a switch: the default holds
        { "text", false },
    };

    [Theory]
    [MemberData(nameof(MuteCases))]
    public void The_stored_sound_switch_is_in_place_before_any_sound(string stored, bool muted)
    {
        using var world = new World();
        if (stored == "text") Prefs.SetString(SoundManager.MuteSoundKey, "1");
        else if (stored.Length > 0) Prefs.SetInt(SoundManager.MuteSoundKey, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        // The static switch starts at the opposite of the expected value, so the test passes only
        // if the start-up really writes it, even where the default applies.
        SoundManager.m_bMuteSound = !muted;
        GameContent.Register();
        SceneManager.LoadScene(0);
        world.Step();
        Assert.Equal(muted, SoundManager.m_bMuteSound);
        Assert.Empty(world.Host.Audio.History);
    }

    [Fact]
    public void A_loading_screen_without_an_interface_says_so_and_starts_nothing()
    {
        using var world = new World();
        var recorder = new Recorder();
        world.Log.Expect("no interface manager");
        // The scene holds nothing but the Loading component, so there is no interface manager to
        // find; the expected log line is announced beforehand.
        world.Load("Bare loading", () => new GameObject("Loading").AddComponent<Loading>());
        world.Step(5);
        Assert.Empty(recorder.Steps);
    }
}
