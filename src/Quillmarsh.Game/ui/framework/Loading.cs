using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loading screen: restores the sound switch and the device's language, then asks for the consent to
/// the terms on the first start or goes on at once. The consent's confirmation runs <see cref="LoadingComplete"/>
/// and opens the lobby.
/// </summary>
public sealed class Loading : SingletonComponent<Loading>
{
    public ScreenText? m_pUpdateText;
    bool m_bLoadingCompleted;

    public override void Start()
    {
        SoundManager.LoadMuteSetting();
        Translation.InitSystemLanguage();
        // filled only now: before the language is chosen every text reads Chinese
        if (m_pUpdateText != null) m_pUpdateText.text = Translation.Loading;
        StartRoutine(AskOrGoOn());
    }

    // One frame with the loading text on screen before the tables are built or the terms cover it.
    IEnumerator AskOrGoOn()
    {
        yield return null;
        if (Prefs.GetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 0) != 0)
        {
            PrivacyPolicyPanel.PrivacyPolicyConfirm();
            yield break;
        }
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowSurface(EPanelType.PrivacyPolicyPanel, null);
    }

    /// <summary>
    /// The start-up initialisation in its fixed order: adverts, the stored language (the tables copy texts),
    /// the tables, scene names, the save, the settings and counters, the quests and the game manager. Once per start.
    /// </summary>
    public void LoadingComplete()
    {
        if (m_bLoadingCompleted) return;
        m_bLoadingCompleted = true;
        ConfigStartUp.StartAdverts();
        Translation.Instance.Init();
        DefinitionTables.Build();
        var sceneData = SceneDataManager.Instance;
        if (sceneData != null) sceneData.Init();
        var persist = PersistManager.Instance;
        if (persist != null) persist.Init();
        ConfigStartUp.LoadSettings();
        QuestStartUp.Init();
        var game = GameManager.Instance;
        if (game != null) game.Init();
    }
}
