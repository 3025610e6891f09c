using System.Numerics;

namespace Quillmarsh.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view into the world. The main camera is the first enabled one tagged "MainCamera", else the first
/// enabled one, among cameras that draw to the screen (no target texture). Viewport and screen points use a
/// bottom-left origin; viewport z is the depth along the view axis (negative behind the camera).
/// </summary>
public class Camera : Behaviour
{
    internal static readonly List<Camera> s_all = new();
    /// <summary>Cameras asked to draw once (<see cref="Render"/>), taken by the next frame.</summary>
    internal static readonly List<OffscreenPass> s_pendingRenders = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.49f, 0.64f, 0.82f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public int cullingMask = -1;
    public bool orthographic;
    public float orthographicSize = 5f;
    /// <summary>Normalised part of the screen (or target) drawn into.</summary>
    public Rect rect = new(0, 0, 1, 1);
    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;
    float m_aspect = -1f;

    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in s_all)
            {
                if (!c.isActiveAndEnabled || c.targetTexture != null) continue;
                if (c.CompareTag("MainCamera")) return c;
                if (first == null) first = c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras => s_all;
    public static int allCamerasCount => s_all.Count;

    public override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    public override void OnDisable() => s_all.Remove(this);

    internal static void Reset()
    {
        s_all.Clear();
        s_pendingRenders.Clear();
    }

    // ---- sizes ----

    public float pixelWidth => MathF.Max(1f, rect.width * TargetWidth);
    public float pixelHeight => MathF.Max(1f, rect.height * TargetHeight);
    public Rect pixelRect => new(rect.x * TargetWidth, rect.y * TargetHeight, pixelWidth, pixelHeight);
    float TargetWidth => targetTexture != null ? targetTexture.width : Screen.width;
    float TargetHeight => targetTexture != null ? targetTexture.height : Screen.height;

    /// <summary>Width over height of what the camera draws; set it to fix it, <see cref="ResetAspect"/> to follow the target again.</summary>
    public float aspect
    {
        get => m_aspect > 0f ? m_aspect : pixelWidth / pixelHeight;
        set => m_aspect = value;
    }

    public void ResetAspect() => m_aspect = -1f;

    // ---- matrices (row vectors, left-handed: camera looks along +Z) ----

    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation);
            m.Translation = t.position;
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation);
            m.Translation = t.position;
            return m;
        }
    }

    /// <summary>Camera space to clip space with x, y in -1..1 and depth z in 0..1 over near..far.</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(orthographicSize * 2f * aspect, orthographicSize * 2f, nearClipPlane, farClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    // ---- projections ----

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var t = transform;
        var local = Vector3.Transform(position - t.position, Quaternion.Inverse(t.rotation));
        return Projection.CameraToViewport(local, orthographic, fieldOfView, orthographicSize, aspect);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 p)
    {
        var r = pixelRect;
        return new Vector3(r.x + p.X * r.width, r.y + p.Y * r.height, p.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 p)
    {
        var r = pixelRect;
        return new Vector3((p.X - r.x) / r.width, (p.Y - r.y) / r.height, p.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 p)
    {
        var t = transform;
        var local = Projection.ViewportToCamera(p, orthographic, fieldOfView, orthographicSize, aspect);
        return t.position + Vector3.Transform(local, t.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 p) => ViewportToWorldPoint(ScreenToViewportPoint(p));

    /// <summary>A ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 p)
    {
        var t = transform;
        var rot = t.rotation;
        if (orthographic)
        {
            var local = Projection.ViewportToCamera(new Vector3(p.X, p.Y, nearClipPlane), true, fieldOfView, orthographicSize, aspect);
            return new Ray(t.position + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var dir = Projection.ViewportToCamera(new Vector3(p.X, p.Y, 1f), false, fieldOfView, orthographicSize, aspect);
        var origin = t.position + Vector3.Transform(dir * nearClipPlane, rot);
        return new Ray(origin, Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 p) => ViewportPointToRay(ScreenToViewportPoint(p));

    // ---- drawing ----

    /// <summary>Draws the camera once into its target texture (with the frame being gathered now).</summary>
    public void Render()
    {
        if (targetTexture == null)
        {
            Log.Warning($"Camera \"{name}\" was asked to render once but has no target texture");
            return;
        }
        s_pendingRenders.Add(new OffscreenPass { Camera = ToView(), Target = targetTexture });
    }

    internal CameraView ToView()
    {
        var t = transform;
        return new CameraView
        {
            Position = t.position, Rotation = t.rotation, FieldOfView = fieldOfView,
            Near = nearClipPlane, Far = farClipPlane, Background = backgroundColor, Valid = true,
            Orthographic = orthographic, OrthographicSize = orthographicSize, Aspect = aspect,
            CullingMask = cullingMask, Viewport = rect, ClearFlags = clearFlags, Fog = RenderSettings.fog,
        };
    }
}

/// <summary>The shared maths of camera projections, so culling and tests agree with the camera.</summary>
public static class Projection
{
    public static Vector3 CameraToViewport(Vector3 local, bool ortho, float fov, float orthoSize, float aspect)
    {
        if (ortho)
            return new Vector3(local.X / (orthoSize * aspect) * 0.5f + 0.5f, local.Y / orthoSize * 0.5f + 0.5f, local.Z);
        float tan = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        float z = local.Z;
        if (MathF.Abs(z) < 1e-7f) z = z < 0 ? -1e-7f : 1e-7f;
        return new Vector3(local.X / (z * tan * aspect) * 0.5f + 0.5f, local.Y / (z * tan) * 0.5f + 0.5f, local.Z);
    }

    public static Vector3 ViewportToCamera(Vector3 p, bool ortho, float fov, float orthoSize, float aspect)
    {
        float nx = p.X * 2f - 1f, ny = p.Y * 2f - 1f;
        if (ortho) return new Vector3(nx * orthoSize * aspect, ny * orthoSize, p.Z);
        float tan = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        return new Vector3(nx * tan * aspect * p.Z, ny * tan * p.Z, p.Z);
    }
}
