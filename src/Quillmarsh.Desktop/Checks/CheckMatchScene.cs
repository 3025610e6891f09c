using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The start the match check scenes share: the tables, the local player's id, a game manager, a match,
/// the main camera with its camera manager, and a sun.
/// </summary>
public static class CheckMatchScene
{
    public static Camera Begin(float farClip)
    {
        DefinitionTables.Build();
        StaticInfo.PlayerId = 0;
        AdUnlockData.Instance.m_iPlayerId = 0;
        StaticInfo.FOV = 60f;
        if (GameManager.Instance == null) new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Match").AddComponent<Match>();

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.farClipPlane = farClip;
        camera.fieldOfView = 55f;
        var manager = cam.AddComponent<CameraManager>();
        manager.m_pMainCamera = camera;

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().type = LightType.Directional;
        sun.transform.rotation = MathQ.Euler(50, -30, 0);
        return camera;
    }
}
