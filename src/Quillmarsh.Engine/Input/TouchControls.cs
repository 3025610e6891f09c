using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The on-screen movement stick: a pointer that goes down on it and drags gives Horizontal and Vertical
/// in -1..1 (offset from the centre over the radius, half the rectangle's width); release returns both to 0.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public RectTransform? handle;
    public float deadZone = 0.05f;
    [NonSerialized] Vector2 m_input;
    [NonSerialized] int m_pointer = int.MinValue;

    public float Horizontal => m_input.X;
    public float Vertical => m_input.Y;
    public Vector2 Direction => m_input;

    public void OnPointerDown(PointerEventData e)
    {
        if (m_pointer != int.MinValue) return;
        m_pointer = e.pointerId;
        Track(e.position);
    }

    public void OnDrag(PointerEventData e) { if (e.pointerId == m_pointer) Track(e.position); }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.pointerId != m_pointer) return;
        m_pointer = int.MinValue;
        m_input = Vector2.Zero;
        if (handle != null) handle.anchoredPosition = Vector2.Zero;
    }

    public override void OnDisable() { m_pointer = int.MinValue; m_input = Vector2.Zero; }

    void Track(Vector2 screen)
    {
        var rt = (RectTransform)transform;
        rt.ScreenPointToLocalPoint(screen, out var lp);
        var r = rt.rect;
        float radius = Math.Max(1, r.width * 0.5f);
        var v = (lp - r.center) / radius;
        if (v.Length() > 1) v = Vector2.Normalize(v);
        if (v.Length() < deadZone) v = Vector2.Zero;
        m_input = v;
        if (handle != null) handle.anchoredPosition = v * radius;
    }
}

/// <summary>
/// The touch pad that turns the view: per frame, Horizontal and Vertical are the pointer's drag over
/// that frame in interface units divided by <see cref="UnitsPerValue"/> (100), plus the right stick
/// (full tilt gives <see cref="StickValuePerSecond"/> per second). A drag of the whole reference width
/// (1920 units) therefore sums to 19.2; at the game's default sensitivity of 40 degrees per unit that
/// is 768 degrees. Zero when nothing drags. Other panels may forward their drags with <see cref="OnDrag"/>.
/// </summary>
public sealed class TouchPad : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public const float UnitsPerValue = 100f;
    public const float StickValuePerSecond = 3f;
    public bool useRightStick = true;

    [NonSerialized] Vector2 m_drag;
    [NonSerialized] int m_frame = -1;

    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    Vector2 Value
    {
        get
        {
            var v = m_frame == Time.frameCount ? m_drag : Vector2.Zero;
            if (useRightStick) v += InputMap.lookAxis * (StickValuePerSecond * Time.unscaledDeltaTime);
            return v;
        }
    }

    /// <summary>The pad enabled last, or none: what the view reads its drags from.</summary>
    public static TouchPad? current { get; private set; }

    static TouchPad() => EngineReset.Register(static () => current = null);

    public override void OnEnable()
    {
        current = this;
        UISystem.Ensure();
    }

    public override void OnDisable()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void OnPointerDown(PointerEventData e) { }
    public void OnBeginDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) { }

    /// <summary>Takes a drag (window pixels) from this pad or from a panel that forwards it.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (m_frame != Time.frameCount) { m_drag = Vector2.Zero; m_frame = Time.frameCount; }
        float scale = ((RectTransform)transform).lossyScale.Y;
        m_drag += e.delta / Math.Max(1e-4f, scale) / UnitsPerValue;
    }
}
