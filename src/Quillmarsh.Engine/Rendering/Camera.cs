using System.Numerics;

namespace Quillmarsh.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A view into the world. The main camera is the first enabled one tagged "MainCamera", else the first enabled.</summary>
public class Camera : Behaviour
{
    internal static readonly List<Camera> s_all = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.49f, 0.64f, 0.82f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public int cullingMask = -1;

    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in s_all)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras => s_all;

    public override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    public override void OnDisable() => s_all.Remove(this);

    internal static void Reset() => s_all.Clear();

    /// <summary>Width over height of the window.</summary>
    public float aspect => Screen.height > 0 ? Screen.width / (float)Screen.height : 16f / 9f;
}
