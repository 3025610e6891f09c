using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The start the match check scenes share: the tables, the local player's id, a game manager, a match,
/// the main camera with its camera manager, and a sun.
/// </summary>
public static class CheckMatchScene
{
    /// <summary>The walk axis from WASD or the arrows; Q and E turn the view.</summary>
    public static Vector2 ReadWalkKeys(ref float yaw)
    {
        var axis = Vector2.Zero;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) axis.Y += 1f;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) axis.Y -= 1f;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) axis.X += 1f;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) axis.X -= 1f;
        if (Input.GetKey(KeyCode.Q)) yaw -= 90f * Time.deltaTime;
        if (Input.GetKey(KeyCode.E)) yaw += 90f * Time.deltaTime;
        return axis;
    }

    /// <summary>The yaw turned towards the direction by at most the rate this frame, the short way round.</summary>
    public static float TurnTowards(float yaw, Vector3 to, float degreesPerSecond)
    {
        float want = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        float delta = want - yaw;
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        float step = degreesPerSecond * Time.deltaTime;
        return yaw + Math.Clamp(delta, -step, step);
    }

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
