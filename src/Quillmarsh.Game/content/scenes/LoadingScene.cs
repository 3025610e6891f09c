using System.Collections;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The first scene: it brings the managers that live for the whole run, fills the data holders in the
/// start-up order and then opens the lobby.
/// </summary>
public static class LoadingScene
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        new GameObject("PersistManager").AddComponent<PersistManager>();
        new GameObject("SceneDataManager").AddComponent<SceneDataManager>();
        ConfigStartUp.CreateManagers();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var label = PlaceholderKit.Text("Loading text", "", 40, 640, 32);
        new GameObject("Loading").AddComponent<GameLoading>().m_pLoadingText = label;
    }
}

/// <summary>The loading step: the tables, scene names, the save and the game manager, then the lobby.</summary>
public sealed class GameLoading : Behaviour
{
    public ScreenText? m_pLoadingText;

    public override void Start()
    {
        SoundManager.LoadMuteSetting();
        Translation.InitSystemLanguage();
        // filled only now: before the language is chosen every text reads Chinese
        if (m_pLoadingText != null) m_pLoadingText.text = Translation.Loading;
        StartRoutine(LoadingComplete());
    }

    IEnumerator LoadingComplete()
    {
        // One frame with the loading text on screen before the tables are built.
        yield return null;
        ConfigStartUp.StartAdverts();
        // the tables copy texts when they are built, so the stored language comes first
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
        SceneManager.LoadScene(StaticInfo.LobbySceneId);
    }
}
