using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The first scene: it brings the managers that live for the whole run, asks for the consent to the terms
/// on the first start, fills the data holders in the start-up order and then opens the lobby.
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
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var label = PlaceholderKit.Text("Loading text", "", 40, 640, 32);
        new GameObject("Loading").AddComponent<Loading>().m_pUpdateText = label;
    }
}
