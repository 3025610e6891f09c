/*
 * Makes the plain objects that the level, lobby, loading and check scenes are put together from.
 * Each method creates a new object, sets it up and, apart from the manager and the sun, returns
 * it, so callers can go on to add components or hand it over. Nothing is remembered between calls:
 * calling twice gives two objects.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the placeholder scenes are built from: camera, sun, ground, lit blocks, text lines.</summary>
public static class PlaceholderKit
{
    /// <summary>Every game scene brings a game manager; when one already runs, the new one removes itself.</summary>
    public static void GameManagerObject() => new GameObject("GameManager").AddComponent<GameManager>();

    public static Camera Camera(Vector3 position, Vector3 lookAt, Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 200f;
        camera.backgroundColor = background;
        // The position must be set before LookAt, which works out the rotation from where the
        // object stands.
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return camera;
    }

    public static void Sun(float pitch, float yaw)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().type = LightType.Directional;
        sun.transform.rotation = MathQ.Euler(pitch, yaw, 0);
    }

    public static GameObject Ground(float size, Color color)
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.layer = LayerMask.NameToLayer("Ground");
        // The plane primitive measures 10 by 10 units at scale 1, so a size of 60 needs a scale of
        // 6.
        ground.transform.localScale = new Vector3(size / 10f, 1f, size / 10f);
        ground.GetComponent<MeshRenderer>()!.material.color = color;
        return ground;
    }

    public static GameObject Block(string name, Vector3 position, Vector3 size, Color color)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.name = name;
        // A cube's origin is its centre, so it is raised by half its height and the given position
        // becomes the middle of its base. Tower A, 14 high at y = 0, gets its centre at y = 7 and
        // stands on the ground.
        block.transform.position = position + new Vector3(0f, size.Y * 0.5f, 0f);
        block.transform.localScale = size;
        block.GetComponent<MeshRenderer>()!.material.color = color;
        return block;
    }

    public static Transform Point(string name, Vector3 position)
    {
        var point = new GameObject(name).transform;
        point.position = position;
        return point;
    }

    public static ScreenText Text(string name, string text, float x, float y, float size)
    {
        var label = new GameObject(name).AddComponent<ScreenText>();
        label.text = text;
        label.x = x;
        label.y = y;
        label.size = size;
        return label;
    }
}
