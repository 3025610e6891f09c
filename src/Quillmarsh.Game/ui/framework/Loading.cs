using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loading screen: restores the sound switch and the device's language, then asks for the consent to
/// the terms on the first start or goes on at once. The consent's confirmation runs <see cref="LoadingComplete"/>
/// and opens the lobby.
/// </summary>
public sealed class Loading : SingletonComponent<Loading>
{
    public const string AdNetworkStep = "AdNetworkBridge", AdRewardStep = "AdRewardManager", LanguageStep = "Translation",
        TablesStep = "DefinitionTables", SceneDataStep = "SceneDataManager", PersistStep = "PersistManager",
        SettingsStep = "GameSettings", CountersStep = "AdUnlockData", QuestsStep = "QuestStartUp",
        DialogueStep = "DialogueManager", GameManagerStep = "GameManager";

    /// <summary>The start-up in its fixed order: later steps read what earlier ones built.</summary>
    public static readonly string[] StartUpOrder =
    {
        AdNetworkStep, AdRewardStep, LanguageStep, TablesStep, SceneDataStep, PersistStep,
        SettingsStep, CountersStep, QuestsStep, DialogueStep, GameManagerStep,
    };

    /// <summary>A line of the screen that is filled in the scene, if at all; no code writes it.</summary>
    public Text? m_pUpdateText;
    bool m_bLoadingCompleted;

    /// <summary>Told each start-up step's name just after the step ran.</summary>
    public static Action<string>? StepDone;

    static Loading() => EngineReset.Register(static () => StepDone = null);

    public override void Start()
    {
        SoundManager.LoadMuteSetting();
        Translation.InitSystemLanguage();
        // The engine's own log stays on: it is how failures reach the crash report, and debug lines are
        // already below its level.
        if (Prefs.GetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 0) != 0)
        {
            PrivacyPolicyPanel.PrivacyPolicyConfirm();
            return;
        }
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowSurface(EPanelType.PrivacyPolicyPanel, null);
        else Log.Error("The loading screen has no interface manager to ask for the consent to the terms");
    }

    /// <summary>
    /// The start-up initialisation: adverts, the stored language (the tables copy texts), the tables, scene
    /// names, the save, the settings and counters, the quests, the dialogue and the game manager. Once per start.
    /// </summary>
    public void LoadingComplete()
    {
        if (m_bLoadingCompleted) return;
        m_bLoadingCompleted = true;

        AdNetworkBridge.Instance.InitSDK();
        Done(AdNetworkStep);
        var adverts = AdRewardManager.Instance;
        if (adverts != null) adverts.StartRoutine(adverts.Init());
        Done(AdRewardStep);
        Translation.Instance.Init();
        Done(LanguageStep);
        DefinitionTables.Build();
        Done(TablesStep);
        var sceneData = SceneDataManager.Instance;
        if (sceneData != null) sceneData.Init();
        Done(SceneDataStep);
        var persist = PersistManager.Instance;
        if (persist != null) persist.Init();
        Done(PersistStep);
        GameSettings.Instance.Load();
        Done(SettingsStep);
        AdUnlockData.Instance.Load();
        Done(CountersStep);
        QuestStartUp.Init();
        Done(QuestsStep);
        DialogueManager.Init();
        Done(DialogueStep);
        var game = GameManager.Instance;
        if (game != null) game.Init();
        Done(GameManagerStep);
    }

    static void Done(string step)
    {
        var observer = StepDone;
        if (observer != null) observer(step);
    }
}
