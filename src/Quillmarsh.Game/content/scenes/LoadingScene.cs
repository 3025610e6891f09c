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
        PlaceholderKit.Text("Loading text", Translation.Loading, 40, 640, 32);
        new GameObject("Loading").AddComponent<GameLoading>();
    }
}

/// <summary>The loading step: the tables, scene names, the save and the game manager, then the lobby.</summary>
public sealed class GameLoading : Behaviour
{
    public override void Start()
    {
        SoundManager.LoadMuteSetting();
        StartRoutine(LoadingComplete());
    }

    IEnumerator LoadingComplete()
    {
        // One frame with the loading text on screen before the tables are built.
        yield return null;
        ConfigStartUp.StartAdverts();
        DefinitionTables.Build();
        SceneDataManager.Instance?.Init();
        PersistManager.Instance?.Init();
        ConfigStartUp.LoadSettings();
        QuestStartUp.Init();
        GameManager.Instance?.Init();
        SceneManager.LoadScene(StaticInfo.LobbySceneId);
    }
}
