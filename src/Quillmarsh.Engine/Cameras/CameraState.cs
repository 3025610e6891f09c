using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The lens of a virtual camera, given to the real camera while it is live.</summary>
public struct LensSettings
{
    public float fieldOfView;
    public float nearClipPlane;
    public float farClipPlane;
    public float orthographicSize;
    /// <summary>Roll in degrees.</summary>
    public float dutch;

    public static LensSettings Default => new() { fieldOfView = 60f, nearClipPlane = 0.3f, farClipPlane = 1000f, orthographicSize = 5f };

    public static LensSettings Lerp(in LensSettings a, in LensSettings b, float t) => new()
    {
        fieldOfView = Mathf.LerpUnclamped(a.fieldOfView, b.fieldOfView, t),
        nearClipPlane = Mathf.LerpUnclamped(a.nearClipPlane, b.nearClipPlane, t),
        farClipPlane = Mathf.LerpUnclamped(a.farClipPlane, b.farClipPlane, t),
        orthographicSize = Mathf.LerpUnclamped(a.orthographicSize, b.orthographicSize, t),
        dutch = Mathf.LerpUnclamped(a.dutch, b.dutch, t),
    };
}

/// <summary>A camera pose with its lens.</summary>
public struct CameraState
{
    public Vector3 position;
    public Quaternion rotation;
    public LensSettings lens;

    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new()
    {
        position = Vector3.Lerp(a.position, b.position, t),
        rotation = Quaternion.Slerp(a.rotation, b.rotation, t),
        lens = LensSettings.Lerp(a.lens, b.lens, t),
    };
}

public enum CameraBlendStyle { Cut, EaseInOut, EaseIn, EaseOut, Linear }

/// <summary>How the view moves from one virtual camera to the next.</summary>
public struct CameraBlendDefinition(CameraBlendStyle style, float time)
{
    public CameraBlendStyle style = style;
    /// <summary>Seconds.</summary>
    public float time = time;

    /// <summary>Blend weight at the share <paramref name="t"/> (0..1) of the blend time.</summary>
    public readonly float Weight(float t)
    {
        t = Mathf.Clamp01(t);
        return style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}

/// <summary>
/// A sphere cast for camera collision: from, to, radius and layer mask; on a hit, the distance along the way.
/// The physics layer sets <see cref="CameraBrain.obstacleCast"/> to one of these.
/// </summary>
public delegate bool CameraObstacleCast(Vector3 from, Vector3 to, float radius, int layerMask, out float hitDistance);

/// <summary>A value driven by input with a range, clamped or wrapped (the orbit's heading).</summary>
public struct InputAxis
{
    public float Value;
    public Vector2 Range;
    public bool Wrap;

    public InputAxis(float value, Vector2 range, bool wrap) { Value = value; Range = range; Wrap = wrap; }

    public readonly float ClampedValue
    {
        get
        {
            float span = Range.Y - Range.X;
            if (span <= 0f) return Value;
            return Wrap ? Range.X + Mathf.Repeat(Value - Range.X, span) : Mathf.Clamp(Value, Range.X, Range.Y);
        }
    }
}
