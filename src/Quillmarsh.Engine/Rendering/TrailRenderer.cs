/*
 * Records where a moving object has been and turns those points into a ribbon for the renderer.
 * Step drops expired points from the tail and adds a new one once the object has moved far enough;
 * Gather then writes the surviving points, newest first, into the frame's shared point list and
 * adds one strip that refers to them. Trails enter TrailRegistry when their hierarchy becomes
 * active and leave it when it turns inactive or the component is destroyed. Each trail stores its
 * own slot in that list, so the two must change together.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A ribbon left behind a moving object (sword swings, bullets, arrows, rockets): a point is added when
/// the object has moved far enough, and points older than <see cref="time"/> drop off the tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    struct TrailPoint { public Vector3 Position; public float Time; }

    /// <summary>
    /// Ring buffer, oldest point at m_head: with m_head 30, m_count 4 and length 32, the live slots
    /// are 30, 31, 0, 1.
    /// </summary>
    [NonSerialized] TrailPoint[] m_points = new TrailPoint[32];
    [NonSerialized] int m_head, m_count;
    /// <summary>
    /// Slot in TrailRegistry.Items, or -1 while not registered.
    /// </summary>
    [NonSerialized] internal int m_trailIndex = -1;
    [NonSerialized] Vector3 m_lastAdded;
    [NonSerialized] bool m_everAdded;

    /// <summary>Seconds a point lives.</summary>
    public float time = 0.5f;
    public float minVertexDistance = 0.1f;
    public float startWidth = 0.2f;
    public float endWidth;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    public bool emitting = true;
    /// <summary>Destroys the object once the trail has faded after it stopped moving.</summary>
    public bool autodestruct;

    /// <summary>Points kept, not counting the head that follows the object.</summary>
    public int positionCount => m_count;

    /// <summary>
    /// The uint casts also turn a negative index into a huge one, so it yields zero instead of
    /// wrapping.
    /// </summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)m_count ? m_points[(m_head + index) % m_points.Length].Position : Vector3.Zero;

    /// <summary>Drops every point, so a pooled projectile does not draw a streak from where it was.</summary>
    public void Clear()
    {
        m_count = 0;
        m_head = 0;
    }

    public void AddPosition(Vector3 position)
    {
        if (m_count == m_points.Length)
        {
            var bigger = new TrailPoint[m_points.Length * 2];
            // Unrolls the ring so the oldest point lands in slot 0, which is why m_head must be
            // reset with the swap.
            for (int i = 0; i < m_count; i++) bigger[i] = m_points[(m_head + i) % m_points.Length];
            m_points = bigger;
            m_head = 0;
        }
        m_points[(m_head + m_count) % m_points.Length] = new TrailPoint { Position = position, Time = Time.time };
        m_count++;
        m_lastAdded = position;
        m_everAdded = true;
    }

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        base.OnHierarchyActiveChanged(active);
        if (active) { TrailRegistry.Add(this); EffectsSystem.Ensure(); }
        else TrailRegistry.Remove(this);
    }

    internal protected override void OnComponentDestroyed()
    {
        base.OnComponentDestroyed();
        TrailRegistry.Remove(this);
    }

    internal protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        m_points = new TrailPoint[32];
        m_head = m_count = 0;
    }

    /// <summary>Ages points and adds one where the object now is.</summary>
    internal void Step()
    {
        float now = Time.time;
        // Points are stored in time order, so the loop can stop at the first one still young
        // enough.
        while (m_count > 0 && now - m_points[m_head].Time > time)
        {
            m_head = (m_head + 1) % m_points.Length;
            m_count--;
        }
        if (m_count == 0) m_head = 0;
        // Comes after the ageing, so a trail that no longer emits still fades out.
        if (!emitting || !enabled) return;
        var pos = transform.position;
        float minSq = minVertexDistance * minVertexDistance;
        if (m_count == 0)
        {
            // faded out while standing still
            if (autodestruct && m_everAdded && Vector3.DistanceSquared(pos, m_lastAdded) < minSq) { Destroy(gameObject); return; }
            AddPosition(pos);
        }
        else if (Vector3.DistanceSquared(pos, m_lastAdded) >= minSq) AddPosition(pos);
    }

    internal override void Gather(RenderFrame frame)
    {
        if (m_count == 0) return;
        var mat = sharedMaterial;
        var tint = mat != null ? mat.color : Color.white;
        // The floor keeps the age division finite when time is zero.
        float now = Time.time, life = MathF.Max(0.0001f, time);
        int first = frame.LinePoints.Count;
        var center = Vector3.Zero;
        // head first (where the object is now), then back along the tail
        var head = transform.position;
        // Skips the head when it lies within 0.0001 units of the newest point, which would give a
        // segment of almost no length.
        bool withHead = emitting && Vector3.DistanceSquared(head, m_points[(m_head + m_count - 1) % m_points.Length].Position) > 1e-8f;
        if (withHead) AddPoint(frame, head, 0f, tint, ref center);
        for (int i = m_count - 1; i >= 0; i--)
        {
            ref var p = ref m_points[(m_head + i) % m_points.Length];
            AddPoint(frame, p.Position, Mathf.Clamp01((now - p.Time) / life), tint, ref center);
        }
        int n = frame.LinePoints.Count - first;
        // One point makes no ribbon; it is taken back out so the shared list holds no points
        // without a strip.
        if (n < 2) { frame.LinePoints.RemoveRange(first, n); return; }
        frame.Lines.Add(new LineStrip
        {
            First = first, Count = n, Texture = mat != null ? mat.mainTexture : null, Layer = gameObject.layer, Center = center / n,
            Blend = mat != null && mat.shader.blend != ShaderBlend.Opaque ? mat.shader.blend : ShaderBlend.AlphaBlend,
        });
    }

    /// <summary>
    /// Age runs from 0 at the head to 1 at expiry: with the default widths, age 0.4 gives 0.2 to 0
    /// lerped, 0.12.
    /// </summary>
    void AddPoint(RenderFrame frame, Vector3 p, float age, Color tint, ref Vector3 center)
    {
        center += p;
        frame.LinePoints.Add(new LinePoint
        {
            Position = p,
            Width = Mathf.LerpUnclamped(startWidth, endWidth, age) * widthMultiplier,
            Color = Color.Lerp(startColor, endColor, age) * tint,
        });
    }
}

internal static class TrailRegistry
{
    internal static readonly List<TrailRenderer> Items = new(128);

    internal static void Add(TrailRenderer t)
    {
        if (t.m_trailIndex >= 0) return;
        t.m_trailIndex = Items.Count;
        Items.Add(t);
    }

    /// <summary>
    /// Fills the gap with the last trail, so removal costs the same at any size but does not keep
    /// order. The -1 is written last because the moved trail may be this one.
    /// </summary>
    internal static void Remove(TrailRenderer t)
    {
        int i = t.m_trailIndex;
        if (i < 0) return;
        int last = Items.Count - 1;
        var moved = Items[last];
        Items[i] = moved;
        moved.m_trailIndex = i;
        Items.RemoveAt(last);
        t.m_trailIndex = -1;
    }

    static TrailRegistry() => EngineReset.Register(Reset);

    internal static void Reset()
    {
        // Without this, Add would take the old trails as still registered and ignore them.
        foreach (var t in Items) t.m_trailIndex = -1;
        Items.Clear();
    }
}
