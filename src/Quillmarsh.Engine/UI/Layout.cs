using System.Numerics;

namespace Quillmarsh.Engine;

public sealed class RectOffset
{
    public int left, right, top, bottom;
    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public int horizontal => left + right;
    public int vertical => top + bottom;
}

/// <summary>Sizes a layout group gives a child.</summary>
public sealed class LayoutElement : Behaviour
{
    public float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1;
    public bool ignoreLayout;
}

/// <summary>
/// Places the active children one after another with inner margins and spacing. Children are placed
/// at the top (vertical) or left (horizontal); their size along the stacking axis comes from a layout
/// element (preferred, else minimum) or stays as it is; across it they fill the group unless
/// childForceExpand is off.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding = new();
    public float spacing;
    public bool childForceExpand = true;

    internal abstract bool Vertical { get; }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Total size of the children along the stacking axis, with margins.</summary>
    public float preferredLength
    {
        get
        {
            float total = Vertical ? padding.vertical : padding.horizontal;
            int n = 0;
            foreach (var child in transform)
            {
                if (!child.gameObject.activeSelf || child is not RectTransform rt || Ignored(rt)) continue;
                total += Length(rt);
                n++;
            }
            return total + Math.Max(0, n - 1) * spacing;
        }
    }

    static bool Ignored(RectTransform rt) => rt.gameObject.GetComponent<LayoutElement>() is { ignoreLayout: true };

    float Length(RectTransform rt)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        if (le != null && le.enabled)
        {
            float pref = Vertical ? le.preferredHeight : le.preferredWidth;
            float min = Vertical ? le.minHeight : le.minWidth;
            if (pref >= 0) return Math.Max(pref, min);
            if (min >= 0) return min;
        }
        return Vertical ? rt.rect.height : rt.rect.width;
    }

    internal void Arrange()
    {
        float cursor = Vertical ? padding.top : padding.left;
        foreach (var child in transform)
        {
            if (!child.gameObject.activeSelf || child is not RectTransform rt || Ignored(rt)) continue;
            float len = Length(rt);
            if (Vertical)
            {
                var cross = childForceExpand ? new Vector2(0, 1) : new Vector2(0, 1);
                var amax = childForceExpand ? new Vector2(1, 1) : new Vector2(0, 1);
                float w = childForceExpand ? -padding.horizontal : rt.sizeDelta.X;
                float x = childForceExpand ? (padding.left - padding.right) * 0.5f : padding.left;
                rt.Set(cross, amax, new Vector2(childForceExpand ? 0.5f : 0f, 1f), new Vector2(x, -cursor), new Vector2(w, len));
            }
            else
            {
                var amin = childForceExpand ? new Vector2(0, 0) : new Vector2(0, 1);
                float h = childForceExpand ? -padding.vertical : rt.sizeDelta.Y;
                float y = childForceExpand ? (padding.bottom - padding.top) * 0.5f : -padding.top;
                rt.Set(amin, new Vector2(0, 1), new Vector2(0f, childForceExpand ? 0.5f : 1f), new Vector2(cursor, y), new Vector2(len, h));
            }
            cursor += len + spacing;
        }
    }
}

public sealed class VerticalLayoutGroup : LayoutGroup { internal override bool Vertical => true; }
public sealed class HorizontalLayoutGroup : LayoutGroup { internal override bool Vertical => false; }

/// <summary>Sizes its rectangle to what it holds: a text's preferred width or height, or a layout group's length.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, PreferredSize }
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;
    [NonSerialized] bool m_fitting;

    public override void OnEnable()
    {
        if (transform is RectTransform rt) rt.m_fitter = this;
    }

    public override void OnDisable()
    {
        if (transform is RectTransform rt && rt.m_fitter == this) rt.m_fitter = null;
    }

    internal void Fit(RectTransform rt, ref Vector2 sizeDelta)
    {
        if (m_fitting) return;
        m_fitting = true;
        try
        {
            var text = gameObject.GetComponent<Text>();
            var group = gameObject.GetComponent<LayoutGroup>();
            if (horizontalFit == FitMode.PreferredSize)
            {
                float w = text != null ? text.preferredWidth : group is HorizontalLayoutGroup h ? h.preferredLength : sizeDelta.X;
                sizeDelta.X = w;
            }
            if (verticalFit == FitMode.PreferredSize)
            {
                float hgt = text != null ? text.preferredHeight : group is VerticalLayoutGroup v ? v.preferredLength : sizeDelta.Y;
                sizeDelta.Y = hgt;
            }
        }
        finally { m_fitting = false; }
    }
}

/// <summary>
/// Scrolls a content rectangle inside a viewport by drag and mouse wheel, clamped to the content's
/// extent. The content is expected to be anchored at the viewport's top (vertical) or left (horizontal).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Interface units per wheel step.</summary>
    public float scrollSensitivity = 60f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public UIEvent<Vector2> onValueChanged = new();

    [NonSerialized] Vector2 m_velocity;
    [NonSerialized] bool m_dragging;

    public RectTransform viewRect => viewport != null ? viewport : (RectTransform)transform;

    public Vector2 velocity { get => m_velocity; set => m_velocity = value; }

    /// <summary>How far the content can move: content size minus viewport size, never below 0.</summary>
    public Vector2 scrollRange
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var c = content.rect.size;
            var v = viewRect.rect.size;
            return new Vector2(Math.Max(0, c.X - v.X), Math.Max(0, c.Y - v.Y));
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get { float range = scrollRange.Y; return range <= 0 ? 1 : 1 - Math.Clamp(content!.anchoredPosition.Y / range, 0, 1); }
        set { if (content == null) return; SetOffset(new Vector2(content.anchoredPosition.X, (1 - Math.Clamp(value, 0, 1)) * scrollRange.Y)); }
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get { float range = scrollRange.X; return range <= 0 ? 0 : Math.Clamp(-content!.anchoredPosition.X / range, 0, 1); }
        set { if (content == null) return; SetOffset(new Vector2(-Math.Clamp(value, 0, 1) * scrollRange.X, content.anchoredPosition.Y)); }
    }

    void SetOffset(Vector2 p)
    {
        if (content == null) return;
        var range = scrollRange;
        var clamped = new Vector2(horizontal ? Math.Clamp(p.X, -range.X, 0) : content.anchoredPosition.X, vertical ? Math.Clamp(p.Y, 0, range.Y) : content.anchoredPosition.Y);
        if (clamped == content.anchoredPosition) return;
        content.anchoredPosition = clamped;
        onValueChanged.Invoke(new Vector2(horizontalNormalizedPosition, verticalNormalizedPosition));
    }

    /// <summary>Moves the content by interface units (positive y shows what lies further down).</summary>
    public void ScrollBy(Vector2 units)
    {
        if (content == null) return;
        SetOffset(content.anchoredPosition + new Vector2(horizontal ? units.X : 0, vertical ? units.Y : 0));
    }

    float UnitsPerPixel => 1f / Math.Max(1e-4f, viewRect.lossyScale.Y);

    public void OnBeginDrag(PointerEventData e) { m_dragging = true; m_velocity = Vector2.Zero; }

    public void OnDrag(PointerEventData e)
    {
        var d = e.delta * UnitsPerPixel;
        ScrollBy(d);
        float dt = Math.Max(1e-4f, Time.unscaledDeltaTime);
        m_velocity = Vector2.Lerp(m_velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => m_dragging = false;

    public void OnScroll(PointerEventData e)
    {
        m_velocity = Vector2.Zero;
        // wheel up (positive) shows what lies above
        ScrollBy(new Vector2(-e.scrollDelta.X, -e.scrollDelta.Y) * scrollSensitivity);
    }

    public void StopMovement() => m_velocity = Vector2.Zero;

    public override void LateUpdate()
    {
        if (m_dragging || !inertia || m_velocity == Vector2.Zero) return;
        float dt = Time.unscaledDeltaTime;
        ScrollBy(m_velocity * dt);
        m_velocity *= MathF.Pow(decelerationRate, dt);
        if (m_velocity.Length() < 1f) m_velocity = Vector2.Zero;
    }
}
