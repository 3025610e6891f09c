using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A rectangle in interface units: x, y is the bottom-left corner (y points up).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => $"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})";
}

/// <summary>
/// The transform of an interface object: anchors (0..1 of the parent's rectangle, (0,0) bottom-left),
/// a pivot, an anchored position measured from the anchors' reference point and a size delta.
/// localPosition is kept in step with the anchored position, so code may set either.
/// </summary>
public class RectTransform : Transform
{
    Vector2 m_anchorMin = new(0.5f, 0.5f), m_anchorMax = new(0.5f, 0.5f), m_pivot = new(0.5f, 0.5f);
    Vector2 m_anchored, m_sizeDelta = new(100, 100);
    Vector2 m_syncedLocal, m_syncedRef;
    [NonSerialized] internal ContentSizeFitter? m_fitter;

    public Vector2 anchorMin { get => m_anchorMin; set { Sync(); m_anchorMin = value; Apply(); } }
    public Vector2 anchorMax { get => m_anchorMax; set { Sync(); m_anchorMax = value; Apply(); } }
    public Vector2 pivot { get => m_pivot; set { Sync(); m_pivot = value; Apply(); } }

    public Vector2 anchoredPosition
    {
        get { Sync(); return m_anchored; }
        set { Sync(); m_anchored = value; Apply(); }
    }

    /// <summary>The anchored position with the local depth; setting it forces the depth to 0.</summary>
    public Vector3 anchoredPosition3D
    {
        get { Sync(); return new Vector3(m_anchored, m_localPosition.Z); }
        set { Sync(); m_anchored = new Vector2(value.X, value.Y); m_localPosition.Z = 0; Apply(); }
    }

    public Vector2 sizeDelta
    {
        get { FitIfNeeded(); return m_sizeDelta; }
        set { Sync(); m_sizeDelta = value; Apply(); }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { var s = sizeDelta; return anchoredPosition - s * m_pivot; }
        set { var d = value - offsetMin; sizeDelta -= d; anchoredPosition += d * (Vector2.One - m_pivot); }
    }

    public Vector2 offsetMax
    {
        get { var s = sizeDelta; return anchoredPosition + s * (Vector2.One - m_pivot); }
        set { var d = value - offsetMax; sizeDelta += d; anchoredPosition += d * m_pivot; }
    }

    /// <summary>The rectangle in this object's own space (around the pivot).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var sd = sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? (m_anchorMax.X - m_anchorMin.X) * parentSize.X : (m_anchorMax.Y - m_anchorMin.Y) * parentSize.Y;
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    public enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>World corners (window pixels, bottom-left origin, for an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>A screen point (window pixels, bottom-left origin) in this rectangle's own space.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var p = InverseTransformPoint(new Vector3(screenPoint, 0));
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        ScreenPointToLocalPoint(screenPoint, out var lp);
        return rect.Contains(lp);
    }

    // ---- keeping localPosition and the anchored position in step ----

    internal Vector2 Size()
    {
        FitIfNeeded();
        var ps = ParentSize();
        return m_sizeDelta + (m_anchorMax - m_anchorMin) * ps;
    }

    Vector2 ParentSize() => m_parent is RectTransform p ? p.Size() : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (m_parent is not RectTransform p) return Vector2.Zero;
        var ps = p.Size();
        var pmin = -p.m_pivot * ps;
        var a = new Vector2(m_anchorMin.X + (m_anchorMax.X - m_anchorMin.X) * m_pivot.X, m_anchorMin.Y + (m_anchorMax.Y - m_anchorMin.Y) * m_pivot.Y);
        return pmin + a * ps;
    }

    /// <summary>Takes in a localPosition set from outside, and the parent's rectangle as it is now.</summary>
    internal void Sync()
    {
        var local = new Vector2(m_localPosition.X, m_localPosition.Y);
        if (local != m_syncedLocal) m_anchored = local - m_syncedRef;
        var r = AnchorReference();
        m_syncedRef = r;
        var want = r + m_anchored;
        if (want != local)
        {
            m_localPosition.X = want.X; m_localPosition.Y = want.Y;
            LocalChanged();
        }
        m_syncedLocal = want;
    }

    void Apply()
    {
        var r = AnchorReference();
        m_syncedRef = r;
        var want = r + m_anchored;
        m_localPosition.X = want.X; m_localPosition.Y = want.Y;
        m_syncedLocal = want;
        LocalChanged();
        hasChanged = true;
    }

    void FitIfNeeded()
    {
        var f = m_fitter;
        if (f != null && f.isActiveAndEnabled) f.Fit(this, ref m_sizeDelta);
    }

    /// <summary>Sets the whole placement at once (used by the canvas and by code that builds interfaces).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Sync();
        m_anchorMin = anchorMin; m_anchorMax = anchorMax; m_pivot = pivot; m_anchored = anchoredPosition; m_sizeDelta = sizeDelta;
        Apply();
    }

    /// <summary>Fills the parent: anchors 0..1, no offsets.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        Sync();
        m_anchorMin = Vector2.Zero; m_anchorMax = Vector2.One; m_pivot = new Vector2(0.5f, 0.5f);
        m_sizeDelta = new Vector2(-(left + right), -(bottom + top));
        m_anchored = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Apply();
    }

    /// <summary>Root canvases place themselves in window pixels.</summary>
    internal void SetRootPlacement(Vector2 size, Vector2 center, float scale)
    {
        m_anchorMin = Vector2.Zero; m_anchorMax = Vector2.Zero; m_pivot = new Vector2(0.5f, 0.5f);
        m_sizeDelta = size;
        m_anchored = center;
        m_localPosition = new Vector3(center, 0);
        m_syncedLocal = center; m_syncedRef = Vector2.Zero;
        m_localScale = new Vector3(scale, scale, 1);
        m_localRotation = Quaternion.Identity;
        m_version++;
    }

    /// <summary>Rotation about the screen normal, degrees (counter-clockwise as seen on screen).</summary>
    public float localAngle
    {
        get { var e = localEulerAngles; return e.Z; }
        set => localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathQ.Deg2Rad);
    }
}
