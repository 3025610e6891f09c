using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The first scene: it brings the managers that live for the whole run and the loading screen, asks for the
/// consent to the terms on the first start, fills the data holders in the start-up order and then opens the lobby.
/// </summary>
public static class LoadingScene
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        new GameObject("PersistManager").AddComponent<PersistManager>();
        new GameObject("SceneDataManager").AddComponent<SceneDataManager>();
        ConfigStartUp.CreateManagers();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.03f, 0.06f, 0.05f));
        // made before the screen, so it has chosen the language when the tip reads its texts
        var loading = new GameObject("Loading").AddComponent<Loading>();
        var (_, update) = LoadingScreenLayout.Build();
        loading.m_pUpdateText = update;
    }
}
