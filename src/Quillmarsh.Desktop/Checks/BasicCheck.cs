/*
 * Shows a minimal scene to prove that primitives, light, camera and screen text work, with no game
 * code involved. Build creates everything once, and afterwards the Spinner on each shape and the
 * frame counter run by themselves. FrameCounter is public because other check scenes add it too.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>Ground, a few lit primitives turning, a camera, a light and a line of text.</summary>
public static class BasicCheck
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().farClipPlane = 120f;
        cam.transform.position = new Vector3(0, 4.5f, -9f);
        cam.transform.LookAt(new Vector3(0, 0.8f, 0));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().type = LightType.Directional;
        sun.transform.rotation = MathQ.Euler(50, -30, 0);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(3, 1, 3);
        ground.GetComponent<MeshRenderer>()!.material.color = new Color(0.36f, 0.5f, 0.3f);

        var shapes = new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder };
        var colours = new[] { new Color(0.85f, 0.35f, 0.25f), new Color(0.3f, 0.55f, 0.9f), new Color(0.95f, 0.75f, 0.2f), new Color(0.6f, 0.4f, 0.8f) };
        for (int i = 0; i < shapes.Length; i++)
        {
            var go = GameObject.CreatePrimitive(shapes[i]);
            // Capsules and cylinders are two units high, cubes and spheres one, so each centre
            // sits at half the height and the shape rests on the ground. The x values are -4.5,
            // -1.5, 1.5 and 4.5.
            go.transform.position = new Vector3(-4.5f + i * 3f, shapes[i] is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 1f : 0.5f, 0);
            go.GetComponent<MeshRenderer>()!.material.color = colours[i];
            go.AddComponent<Spinner>().speed = 30f + 15f * i;
        }

        var label = new GameObject("Label").AddComponent<ScreenText>();
        label.text = "Quillmarsh - check scene";
        label.size = 28;
        var fps = new GameObject("Frame counter").AddComponent<FrameCounter>();
        fps.y = 52;
    }

    sealed class Spinner : Behaviour
    {
        public float speed = 45f;
        /// <summary>
        /// Scaling by the frame time makes speed degrees per second at any frame rate.
        /// </summary>
        public override void Update() => transform.Rotate(new Vector3(0, speed * Time.deltaTime, 0), Space.World);
    }
}

/// <summary>Shows the frame number and rate, reformatted only when it changes.</summary>
public sealed class FrameCounter : Behaviour
{
    /// <summary>
    /// Copied to the text in every Update, so it can be set after AddComponent, when Awake has
    /// already run.
    /// </summary>
    public float y = 52;
    ScreenText m_text = null!;
    /// <summary>
    /// Starts at -1 so that second 0 already counts as a change and the first Update writes the
    /// text.
    /// </summary>
    int m_shownSecond = -1;
    int m_framesAtSecond;

    public override void Awake()
    {
        m_text = gameObject.AddComponent<ScreenText>();
        m_text.size = 20;
        m_text.color = new Color(1, 1, 1, 0.85f);
    }

    public override void Update()
    {
        m_text.y = y;
        int second = (int)Time.unscaledTime;
        if (second == m_shownSecond) return;
        // Frames since the last rewrite: 120 at one second and 180 at the next give 60 fps. If a
        // stall skips a whole second, the number covers the longer span. Unscaled time keeps it
        // right when the game is slowed or paused.
        int fps = Time.frameCount - m_framesAtSecond;
        m_framesAtSecond = Time.frameCount;
        m_shownSecond = second;
        m_text.text = $"frame {Time.frameCount}  {fps} fps";
    }
}
