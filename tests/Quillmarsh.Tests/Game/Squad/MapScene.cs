using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Flow;

namespace Quillmarsh.Tests.Game.Squad;

/// <summary>
/// A scene with the interface, a bare in-game panel, the map view on its own canvas and, unless told
/// otherwise, the level camera over a 20 x 20 square at the origin (viewport x = X / 20 + 0.5, y = Z / 20 + 0.5).
/// </summary>
public sealed class MapScene : IDisposable
{
    public const float HalfSize = 10f;
    public readonly World World = new();
    public readonly MinimapUi Map;
    public readonly MinimapCamera? Camera;
    public readonly InGamePanel Hud;

    public MapScene(bool camera = true, bool texture = true, Action? extra = null)
    {
        MinimapUi map = null!;
        MinimapCamera? minimap = null;
        InGamePanel hud = null!;
        World.Load("MapTest", () =>
        {
            PlaceholderKit.GameManagerObject();
            UiContent.AddSceneInterface();
            hud = QuestHudContent.AddInGamePanel();
            map = MinimapContent.AddStandalone();
            if (camera)
            {
                minimap = MinimapContent.AddLevelCamera(Vector3.Zero, HalfSize);
                if (!texture) minimap.m_pMinimapRenderTexture = null;
            }
            extra?.Invoke();
        });
        Map = map;
        Camera = minimap;
        Hud = hud;
    }

    public LogCapture Log => World.Log;

    public static Vector2 Viewport(Vector3 world) => new(world.X / (2 * HalfSize) + 0.5f, world.Z / (2 * HalfSize) + 0.5f);

    public static TestUnit Target(Vector3 at, float yaw = 0f)
    {
        var unit = new GameObject("Target").AddComponent<TestUnit>();
        unit.transform.position = at;
        unit.transform.rotation = MathQ.Euler(0f, yaw, 0f);
        return unit;
    }

    /// <summary>A role body that never wakes: enough for what a marker reads of it.</summary>
    public static Role Body(int id, ETeam team)
    {
        var go = new GameObject("Body " + id);
        go.SetActive(false);
        var role = go.AddComponent<Role>();
        role.m_iId = id;
        role.m_eTeam = team;
        return role;
    }

    public void Dispose() => World.Dispose();
}
