/*
 * Runs the interface twice a frame: FrameStart lays out the root canvases, collects their graphics
 * into one sorted list and feeds pointers and key bindings from it, and Render rebuilds the list
 * and paints it. Because m_items serves both drawing and hit testing, the graphic painted last is
 * the first one hit. Handlers receive their event through the static s_data, which has to be set
 * before ExecuteEvents is called with one of the cached delegates that read it. Painting goes
 * through UiPainter, which keeps the frame's list, height, clip and tint between calls, so Begin
 * must come before any drawing.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The interface subsystem: lays out the canvases, turns touches (the mouse is one) into pointer
/// events at the start of the frame, and draws every visible graphic into the frame's overlay.
/// Draw order: canvases by sorting order; inside a canvas parent before children, children in sibling
/// order. Hit testing walks the same list backwards.
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>
    /// One graphic with the state it inherited from its ancestors, copied by Walk. A later change
    /// to a group, mask or canvas has no effect on it until the next Collect.
    /// </summary>
    internal struct Item
    {
        public Graphic Graphic;
        /// <summary>
        /// The root canvas the walk started from, even when the graphic sits under a nested canvas;
        /// RaycastAll compares its onlyRoot filter with this.
        /// </summary>
        public Canvas Root;
        public float Alpha;
        /// <summary>
        /// Screen rectangle with a bottom-left origin; it has meaning only while HasClip is true.
        /// </summary>
        public Rect Clip;
        public bool HasClip;
        public bool Blocks;
        public int Order;
        public int Seq;
    }

    static UISystem? s_current;
    /// <summary>
    /// Checks that the host still holds this very system, so a reference left from an earlier host
    /// yields null instead of a stale system.
    /// </summary>
    internal static UISystem? Current => s_current != null && EngineHost.Current?.GetSystem<UISystem>() == s_current ? s_current : null;

    /// <summary>
    /// Statics outlive an engine host, so the reset callback drops them along with the event
    /// system's own static state.
    /// </summary>
    static UISystem() => EngineReset.Register(static () => { s_current = null; EventSystem.ResetStatic(); });

    internal static UISystem Ensure()
    {
        var s = EngineHost.EnsureSystem<UISystem>();
        s_current = s;
        return s;
    }

    public override int Order => -100;

    readonly List<Canvas> m_roots = new();
    readonly List<Item> m_items = new(512);
    readonly UiPainter m_painter = new();
    /// <summary>
    /// Keyed by finger id. An entry lives from the first frame a touch is seen until its PointerUp,
    /// and carries the press, drag and enter state between frames.
    /// </summary>
    readonly Dictionary<int, PointerEventData> m_pointers = new();
    readonly List<int> m_ended = new();
    /// <summary>
    /// The mouse has its own record, so its enter and exit tracking stays apart from that of the
    /// touches in m_pointers.
    /// </summary>
    readonly PointerEventData m_hover = new();
    readonly PointerEventData m_scroll = new();
    /// <summary>
    /// Scratch list for RaycastTop, overwritten by each call.
    /// </summary>
    readonly List<RaycastResult> m_hits = new(16);
    readonly List<LayoutGroup> m_groups = new(16);
    readonly List<PressButton> m_pressButtons = new(32);
    /// <summary>
    /// List.Sort is not stable, so equal orders are settled by Seq, the walk position; without it,
    /// siblings of one canvas could swap places between frames.
    /// </summary>
    static readonly Comparison<Item> s_byOrder = static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);
    int m_seq;
    /// <summary>
    /// Frame of the last Layout. It starts at -1, which no frame count equals, so a raycast before
    /// the first layout builds the list itself.
    /// </summary>
    int m_layoutFrame = -1;

    internal GameObject? Selected;
    public float pixelDragThreshold = 8f;

    internal void AddCanvas(Canvas c)
    {
        // A canvas listed twice would be walked twice, painting and hitting its graphics twice.
        if (!m_roots.Contains(c)) m_roots.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => m_roots.Remove(c);
    internal void AddPressButton(PressButton b) { if (!m_pressButtons.Contains(b)) m_pressButtons.Add(b); }
    internal void RemovePressButton(PressButton b) => m_pressButtons.Remove(b);

    // ---- layout ----

    internal void Layout()
    {
        for (int i = 0; i < m_roots.Count; i++)
        {
            var c = m_roots[i];
            // Root status is tested on each pass, so a canvas may stay registered while it is
            // disabled or nested under another.
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            c.UpdateRootPlacement(Screen.width, Screen.height);
            LayoutTree(c.transform);
        }
        m_layoutFrame = Time.frameCount;
    }

    /// <summary>
    /// Works from the top down: an object's own rectangle is synced and its layout groups have
    /// arranged the children before any child is visited, so children read settled parent values.
    /// </summary>
    void LayoutTree(Transform t)
    {
        if (t is RectTransform rt) rt.Sync();
        var comps = t.gameObject.m_components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.isActiveAndEnabled) g.Arrange();
        var children = t.m_children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) LayoutTree(children[i]);
    }

    // ---- the draw list (also the hit list) ----

    void Collect()
    {
        m_items.Clear();
        m_seq = 0;
        for (int i = 0; i < m_roots.Count; i++)
        {
            var c = m_roots[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            // Starts with full alpha, no clip and raycasts allowed; components met on the way down
            // narrow or replace these.
            Walk(c.transform, c, 1f, default, false, true, c.sortingOrder);
        }
        m_items.Sort(s_byOrder);
    }

    /// <summary>
    /// The inherited state is passed by value, so what one branch changes reaches its descendants
    /// but never its siblings.
    /// </summary>
    void Walk(Transform t, Canvas root, float alpha, Rect clip, bool hasClip, bool blocks, int order)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.m_components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when c != root:
                    // A disabled nested canvas hides its whole subtree, while an enabled one with
                    // overrideSorting moves the subtree to its own order. With order 10 under a
                    // root of order 0, its graphics sort after all those of order 0.
                    if (!c.enabled) return;
                    if (c.overrideSorting) order = c.sortingOrder;
                    break;
                case CanvasGroup g when g.enabled:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25. With ignoreParentGroups
                    // the inner 0.5 stands alone.
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks &= g.blocksRaycasts;
                    break;
                case RectMask2D m when m.enabled && t is RectTransform mrt:
                {
                    var r = UiPainter.ScreenBounds(mrt);
                    // Nested masks can only shrink the visible area, since each one is intersected
                    // with the clip inherited so far.
                    clip = hasClip ? Intersect(clip, r) : r;
                    hasClip = true;
                    break;
                }
            }
        }
        // A second loop, so that a group, mask or canvas affects graphics on its own object
        // wherever it stands in the component list.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.enabled)
                m_items.Add(new Item { Graphic = g, Root = root, Alpha = alpha, Clip = clip, HasClip = hasClip, Blocks = blocks, Order = order, Seq = m_seq++ });
        var children = t.m_children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], root, alpha, clip, hasClip, blocks, order);
    }

    /// <summary>
    /// Rectangles that don't meet give zero size rather than a negative one: x ranges 0..10 and
    /// 20..30 give x0 = 20, x1 = 10 and a width of 0.
    /// </summary>
    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Every raycast target under a screen point (window pixels, bottom-left origin), topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results, Canvas? onlyRoot = null)
    {
        results.Clear();
        // Within a frame that already has a layout the list is reused, so raycasts see the
        // interface as it was last collected.
        if (m_layoutFrame != Time.frameCount) { Layout(); Collect(); }
        for (int i = m_items.Count - 1; i >= 0; i--)
        {
            var it = m_items[i];
            if (!it.Blocks || !it.Graphic.raycastTarget) continue;
            if (onlyRoot != null && it.Root != onlyRoot) continue;
            if (it.HasClip && !it.Clip.Contains(screenPoint)) continue;
            // The list can be older than the objects in it, so a graphic destroyed since Collect
            // is skipped before its Raycast is called.
            if (!it.Graphic.IsAlive || !it.Graphic.Raycast(screenPoint)) continue;
            // The depth is the count before adding, so the topmost hit has depth 0.
            results.Add(new RaycastResult { gameObject = it.Graphic.gameObject, graphic = it.Graphic, depth = results.Count, canvas = it.Root });
        }
    }

    GameObject? RaycastTop(Vector2 p)
    {
        RaycastAll(p, m_hits);
        return m_hits.Count > 0 ? m_hits[0].gameObject : null;
    }

    // ---- the frame ----

    public override void FrameStart()
    {
        // The order matters: pointers need a fresh list, and RaiseHeld comes last so that touches
        // and key bindings of this frame have been handled before it.
        Layout();
        Collect();
        ProcessPointers();
        ProcessKeys();
        for (int i = 0; i < m_pressButtons.Count; i++) m_pressButtons[i].RaiseHeld();
    }

    public override void Render(RenderFrame frame)
    {
        // Laid out and collected afresh, so that changes made since FrameStart, by event handlers
        // for instance, are drawn in this same frame.
        Layout();
        Collect();
        m_painter.Begin(frame.Overlay, frame.Height);
        for (int i = 0; i < m_items.Count; i++)
        {
            var it = m_items[i];
            if (!it.Graphic.IsAlive) continue;
            // Clip and tint stay in the painter until replaced, so both are set for each graphic.
            m_painter.SetClip(it.HasClip, it.Clip);
            m_painter.Tint = it.Graphic.m_tint;
            // An exception in one graphic is logged and the rest are still painted.
            try { it.Graphic.Paint(m_painter, it.Alpha); }
            catch (Exception e) { Log.Exception(e, it.Graphic); }
        }
        m_painter.SetClip(false, default);
    }

    /// <summary>
    /// Argument for the cached delegates below. They capture nothing, so no closure is allocated
    /// per event, but whoever runs one must point this at the right pointer first.
    /// </summary>
    static PointerEventData? s_data;
    static readonly Action<IPointerDownHandler> s_down = static h => h.OnPointerDown(s_data!);
    static readonly Action<IPointerUpHandler> s_up = static h => h.OnPointerUp(s_data!);
    static readonly Action<IPointerClickHandler> s_click = static h => h.OnPointerClick(s_data!);
    static readonly Action<IPointerEnterHandler> s_enter = static h => h.OnPointerEnter(s_data!);
    static readonly Action<IPointerExitHandler> s_exit = static h => h.OnPointerExit(s_data!);
    static readonly Action<IBeginDragHandler> s_beginDrag = static h => h.OnBeginDrag(s_data!);
    static readonly Action<IDragHandler> s_drag = static h => h.OnDrag(s_data!);
    static readonly Action<IEndDragHandler> s_endDrag = static h => h.OnEndDrag(s_data!);
    static readonly Action<IScrollHandler> s_scrollCall = static h => h.OnScroll(s_data!);
    static readonly Action<ISelectHandler> s_select = static h => h.OnSelect();
    static readonly Action<IDeselectHandler> s_deselect = static h => h.OnDeselect();

    void ProcessPointers()
    {
        var state = Input.Current;
        var touches = state.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!m_pointers.TryGetValue(touch.fingerId, out var data))
            {
                // A touch first seen when it is already over is ignored, so it produces neither a
                // down nor an up.
                if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                data = new PointerEventData();
                data.Reset(touch.fingerId);
                data.position = touch.position;
                m_pointers[touch.fingerId] = data;
                PointerDown(data, touch.position);
                continue;
            }
            // The delta must be taken before the stored position is overwritten.
            data.delta = touch.position - data.position;
            data.position = touch.position;
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) { PointerUp(data, touch.phase == TouchPhase.Canceled); m_pointers.Remove(touch.fingerId); }
            else PointerMove(data);
        }
        // a pointer whose touch vanished without an end
        m_ended.Clear();
        // Ids are gathered first and handled afterwards, so the dictionary isn't changed while it
        // is being enumerated. A vanished touch counts as a normal release at its last position,
        // so it may still click.
        foreach (var (id, data) in m_pointers)
        {
            bool present = false;
            for (int i = 0; i < touches.Count; i++) if (touches[i].fingerId == id) { present = true; break; }
            if (!present) m_ended.Add(id);
        }
        for (int i = 0; i < m_ended.Count; i++) { PointerUp(m_pointers[m_ended[i]], false); m_pointers.Remove(m_ended[i]); }

        // mouse hover and wheel
        if (state.MousePresent)
        {
            var mp = state.MousePosition;
            m_hover.delta = mp - m_hover.position;
            m_hover.position = mp;
            m_hover.pointerId = -1;
            UpdateEnter(m_hover, RaycastTop(mp));
            if (state.MouseScroll != Vector2.Zero)
            {
                m_scroll.Reset(-1);
                m_scroll.position = mp;
                m_scroll.scrollDelta = state.MouseScroll;
                s_data = m_scroll;
                ExecuteEvents.ExecuteHierarchy(RaycastTop(mp), s_scrollCall);
            }
        }
        else UpdateEnter(m_hover, null);
    }

    /// <summary>
    /// Starts a press: the object that handles the down becomes pointerPress, or failing that the
    /// click handler under the pointer, which lets an object with only a click handler be clicked.
    /// Drag target and selection are looked up separately and may be other objects.
    /// </summary>
    void PointerDown(PointerEventData data, Vector2 pos)
    {
        var hit = RaycastTop(pos);
        data.pointerCurrentRaycast = hit;
        data.pressPosition = pos;
        data.delta = Vector2.Zero;
        data.eligibleForClick = true;
        data.dragging = false;
        UpdateEnter(data, hit);
        s_data = data;
        var press = ExecuteEvents.ExecuteHierarchy(hit, s_down);
        if (press == null) press = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerPress = press;
        data.rawPointerPress = hit;
        data.clickTime = Time.unscaledTime;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        // A null here, from a press with no select handler under it, clears the current selection.
        SetSelected(selectable);
    }

    internal void SetSelected(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        // Assigned before the callbacks, so OnDeselect and OnSelect already see the new selection.
        // An old object that has been destroyed gets no OnDeselect.
        Selected = go;
        if (old != null && old.IsAlive) ExecuteEvents.Execute(old, s_deselect);
        if (go != null) ExecuteEvents.Execute(go, s_select);
    }

    void PointerMove(PointerEventData data)
    {
        s_data = data;
        var hit = RaycastTop(data.position);
        data.pointerCurrentRaycast = hit;
        UpdateEnter(data, hit);
        // With the default threshold of 8, a press at (100,100) moved to (106,105) has gone about
        // 7.8 and isn't a drag; at (106,106) it has gone about 8.5 and is.
        if (data.pointerDrag != null && !data.dragging && (data.position - data.pressPosition).Length() >= pixelDragThreshold)
        {
            data.dragging = true;
            data.eligibleForClick = false;
            ExecuteEvents.Execute(data.pointerDrag, s_beginDrag);
            // When another object takes over the drag, the pressed one gets its up now and is
            // forgotten, so PointerUp won't send it a second one. If both are the same object, its
            // up waits for the release.
            if (data.pointerPress != null && data.pointerPress != data.pointerDrag)
            {
                ExecuteEvents.Execute(data.pointerPress, s_up);
                data.pointerPress = null;
            }
        }
        // Also runs in the frame the drag begins, so OnBeginDrag can be followed directly by
        // OnDrag.
        if (data.dragging && data.delta != Vector2.Zero && data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, s_drag);
    }

    /// <summary>
    /// Ends a press in the order up, click, end drag, exit. A click needs the click handler under
    /// the release point to be the pressed object and no drag to have begun; a cancelled touch does
    /// no raycast, so its hit is null.
    /// </summary>
    void PointerUp(PointerEventData data, bool canceled)
    {
        s_data = data;
        var hit = canceled ? null : RaycastTop(data.position);
        data.pointerCurrentRaycast = hit;
        if (data.pointerPress != null)
        {
            ExecuteEvents.Execute(data.pointerPress, s_up);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
            if (data.eligibleForClick && clickHandler == data.pointerPress)
            {
                data.clickCount++;
                ExecuteEvents.Execute(data.pointerPress, s_click);
            }
        }
        if (data.dragging && data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, s_endDrag);
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        UpdateEnter(data, null);
    }

    /// <summary>
    /// Tracks one entered object per pointer, preferring an enter handler and falling back to an
    /// exit handler. Nothing is sent while the target stays the same; on a change the old object
    /// gets its exit before the new one gets its enter.
    /// </summary>
    void UpdateEnter(PointerEventData data, GameObject? hit)
    {
        var target = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit);
        if (target == null) target = ExecuteEvents.GetEventHandler<IPointerExitHandler>(hit);
        if (target == data.pointerEnter) return;
        s_data = data;
        if (data.pointerEnter != null) ExecuteEvents.Execute(data.pointerEnter, s_exit);
        data.pointerEnter = target;
        if (target != null) ExecuteEvents.Execute(target, s_enter);
    }

    void ProcessKeys()
    {
        for (int i = 0; i < m_pressButtons.Count; i++) m_pressButtons[i].PollBinding();
    }

    /// <summary>Whether any pointer (or the mouse) is over an interface graphic.</summary>
    internal bool IsPointerOverGraphic(int pointerId)
    {
        // A negative id means the mouse and casts a new ray, while a finger id answers from the
        // hit stored at its last down or move; an unknown finger gives false.
        if (pointerId < 0) return RaycastTop(Input.Current.MousePosition) != null;
        return m_pointers.TryGetValue(pointerId, out var d) && d.pointerCurrentRaycast != null;
    }

    internal PointerEventData? GetPointer(int id) => m_pointers.TryGetValue(id, out var d) ? d : null;
}

/// <summary>Turns interface rectangles into overlay commands; the one place where y-up becomes the window's top-left origin.</summary>
internal sealed class UiPainter
{
    DrawList2D m_list = null!;
    float m_height;
    bool m_clip;
    Rect m_clipRect;
    /// <summary>
    /// Shared buffer that each ScreenBounds call overwrites.
    /// </summary>
    static readonly Vector3[] s_corners = new Vector3[4];

    public void Begin(DrawList2D list, float height) { m_list = list; m_height = height; m_clip = false; }

    public void SetClip(bool on, Rect r) { m_clip = on; m_clipRect = r; }

    public Color Tint = Color.white;

    Color Tinted(Color c) => new(c.r * Tint.r, c.g * Tint.g, c.b * Tint.b, c.a * Tint.a);

    /// <summary>Axis-aligned screen bounds (bottom-left origin) of a rectangle.</summary>
    public static Rect ScreenBounds(RectTransform rt)
    {
        // A rotated rectangle yields its enclosing box, so a 100 x 100 mask turned by 45 degrees
        // clips to about 141 x 141.
        rt.GetWorldCorners(s_corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            x0 = Math.Min(x0, s_corners[i].X); y0 = Math.Min(y0, s_corners[i].Y);
            x1 = Math.Max(x1, s_corners[i].X); y1 = Math.Max(y1, s_corners[i].Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    void ApplyClip(ref Draw2D d)
    {
        if (!m_clip) return;
        d.ClipX = m_clipRect.x;
        // The top edge becomes the origin: with a height of 1080 and a clip from y 100 to 300,
        // ClipY is 780 and ClipH 200.
        d.ClipY = m_height - m_clipRect.yMax;
        // An empty clip keeps a sliver of width, which tells its command apart from an unclipped
        // one, whose clip fields are left untouched.
        d.ClipW = Math.Max(m_clipRect.width, 0.001f);
        d.ClipH = m_clipRect.height;
    }

    /// <summary>A part of a rectangle (local units) as a rotated quad in window pixels.</summary>
    public void Quad(RectTransform rt, Rect local, Color c, Texture2D? tex, float u0, float v0, float u1, float v1)
    {
        // Three transformed corners give size, centre and angle. Corners (100,100), (300,100) and
        // (100,200) at height 1080 give 200 x 100 centred on (200,150), so X is 100 and Y is 1080
        // - 150 - 50 = 880. The angle is negated because flipping y reverses the turning
        // direction.
        var bl = rt.TransformPoint(new Vector3(local.xMin, local.yMin, 0));
        var br = rt.TransformPoint(new Vector3(local.xMax, local.yMin, 0));
        var tl = rt.TransformPoint(new Vector3(local.xMin, local.yMax, 0));
        var right = br - bl;
        var up = tl - bl;
        float w = new Vector2(right.X, right.Y).Length(), h = new Vector2(up.X, up.Y).Length();
        if (w <= 0f || h <= 0f) return;
        var centre = bl + (right + up) * 0.5f;
        float angle = MathF.Atan2(right.Y, right.X) * MathQ.Rad2Deg;
        var d = new Draw2D
        {
            Kind = tex != null ? Draw2DKind.Texture : Draw2DKind.Rect,
            X = centre.X - w * 0.5f,
            Y = (m_height - centre.Y) - h * 0.5f,
            W = w, H = h,
            Rotation = MathF.Abs(angle) < 0.01f ? 0f : -angle,
            Color = Tinted(c), Texture = tex, U0 = u0, V0 = v0, U1 = u1, V1 = v1,
        };
        ApplyClip(ref d);
        m_list.Add(d);
    }

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    public void Sliced(RectTransform rt, Rect r, Texture2D tex, float border, Color c)
    {
        // The drawn border shrinks to half the shorter side, while the texture border stays whole,
        // so small rectangles squeeze their corners instead of overlapping them. Border 8 on 100 x
        // 10 gives b = 5, and the middle row, now of zero height, is skipped below.
        float b = Math.Min(border, Math.Min(r.width, r.height) * 0.5f);
        float ub = border / tex.width, vb = border / tex.height;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + b, r.xMax - b, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b, r.yMax - b, r.yMax };
        Span<float> us = stackalloc float[] { 0, ub, 1 - ub, 1 };
        Span<float> vs = stackalloc float[] { 0, vb, 1 - vb, 1 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (part.width <= 0.01f || part.height <= 0.01f) continue;
                Quad(rt, part, c, tex, us[i], vs[j], us[i + 1], vs[j + 1]);
            }
    }

    /// <summary>A line of text whose top-left corner is at a local point.</summary>
    public void TextAt(RectTransform rt, Vector2 localTopLeft, string text, float fontSize, Color c)
    {
        var p = rt.TransformPoint(new Vector3(localTopLeft, 0));
        // Font size follows the vertical scale: 28 under a scale of 0.5 is drawn at 14.
        float scale = rt.lossyScale.Y;
        var d = new Draw2D { Kind = Draw2DKind.Text, X = p.X, Y = m_height - p.Y, Text = text, FontSize = fontSize * scale, Color = Tinted(c) };
        ApplyClip(ref d);
        m_list.Add(d);
    }

    /// <summary>A clockwise (or counter-clockwise) pie from the top, as triangles.</summary>
    public void RadialFill(RectTransform rt, Rect r, float amount, bool clockwise, Color c)
    {
        var centre = r.center;
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        float total = amount * MathF.PI * 2f;
        // Angle from straight up to the top right corner, 45 degrees for a square; the other three
        // corners follow by symmetry.
        float corner = MathF.Atan2(hw, hh);
        // Six places are enough for the start, up to four corners and the end.
        Span<float> stops = stackalloc float[6];
        int n = 0;
        stops[n++] = 0;
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner };
        // Splitting at the corners keeps each triangle's outer side on one straight edge. For a
        // square and amount 0.5 the stops are 0, 45, 135 and 180 degrees, which makes three
        // triangles.
        foreach (var a in corners) if (a < total) stops[n++] = a;
        stops[n++] = total;
        for (int i = 0; i + 1 < n; i++)
        {
            var a = Edge(centre, hw, hh, stops[i], clockwise);
            var b = Edge(centre, hw, hh, stops[i + 1], clockwise);
            Triangle(rt, centre, a, b, c);
        }
    }

    static Vector2 Edge(Vector2 centre, float hw, float hh, float angle, bool clockwise)
    {
        float dx = MathF.Sin(angle) * (clockwise ? 1 : -1), dy = MathF.Cos(angle);
        // Follows the ray to whichever side it meets first. A direction almost parallel to a side
        // gets a huge distance there instead of a division by zero. With hw = hh = 50 at 45
        // degrees, t is about 70.7 and the point is the corner.
        float t = Math.Min(Math.Abs(dx) > 1e-6f ? hw / Math.Abs(dx) : float.MaxValue, Math.Abs(dy) > 1e-6f ? hh / Math.Abs(dy) : float.MaxValue);
        return centre + new Vector2(dx, dy) * t;
    }

    void Triangle(RectTransform rt, Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        var pa = rt.TransformPoint(new Vector3(a, 0));
        var pb = rt.TransformPoint(new Vector3(b, 0));
        var pc = rt.TransformPoint(new Vector3(c, 0));
        // A triangle reuses the quad's fields: W and H hold the second point and U0 and V0 the
        // third, each with y flipped.
        var d = new Draw2D
        {
            Kind = Draw2DKind.Triangle,
            X = pa.X, Y = m_height - pa.Y, W = pb.X, H = m_height - pb.Y, U0 = pc.X, V0 = m_height - pc.Y,
            Color = Tinted(col),
        };
        ApplyClip(ref d);
        m_list.Add(d);
    }
}
