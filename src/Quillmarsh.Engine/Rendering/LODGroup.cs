/*
 * Chooses which set of renderers stands for an object at its present size on screen. Select
 * measures that size with RelativeHeight, turns it into a level through LevelFor and writes a
 * hidden flag and a fade value into the renderers of each level. A fade carries on from one Select
 * to the next in m_current, m_previous and m_fade. Groups enter LodRegistry when they become
 * active and leave it when deactivated or destroyed; ShowAll then undoes the flags so that their
 * renderers don't stay hidden.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public enum LODFadeMode { None, CrossFade, SpeedTree }

/// <summary>One level of detail: shown while the object's height on screen is above the threshold.</summary>
public struct LOD
{
    /// <summary>Share of the screen height (0..1) below which the next level takes over.</summary>
    public float screenRelativeTransitionHeight;
    public float fadeTransitionWidth;
    public Renderer[] renderers;

    public LOD(float screenRelativeTransitionHeight, Renderer[] renderers)
    {
        this.screenRelativeTransitionHeight = screenRelativeTransitionHeight;
        this.renderers = renderers ?? [];
        fadeTransitionWidth = 0f;
    }
}

/// <summary>
/// Shows one of several renderer sets by the object's size on screen (scaled by the quality's detail bias);
/// smaller than the last level, nothing is drawn. With cross-fading the old and new level blend for
/// <see cref="crossFadeAnimationDuration"/> seconds.
/// </summary>
public sealed class LODGroup : Component, IRegistered
{
    [NonSerialized] internal int m_registryIndex = -1;
    int IRegistered.RegistryIndex { get => m_registryIndex; set => m_registryIndex = value; }
    LOD[] m_lods = [];
    /// <summary>
    /// -2 means no level has been chosen yet, -1 that the object is too small to draw; 0 and up
    /// index m_lods.
    /// </summary>
    [NonSerialized] int m_current = -2;
    [NonSerialized] int m_previous = -1;
    [NonSerialized] float m_fade = 1f;
    [NonSerialized] int m_forced = -1;

    public static float crossFadeAnimationDuration { get; set; } = 0.5f;

    public bool enabled = true;
    public LODFadeMode fadeMode = LODFadeMode.None;
    public bool animateCrossFading;
    /// <summary>Size of the object in local units (the largest side of its bounds).</summary>
    public float size = 1f;
    public Vector3 localReferencePoint;

    public int lodCount => m_lods.Length;
    /// <summary>The level drawn now; -1 when the object is too small to draw.</summary>
    public int currentLOD => m_current < -1 ? 0 : m_current;

    /// <summary>
    /// A shallow copy: new thresholds take effect only through SetLODs, but the renderer arrays
    /// inside are shared with the group.
    /// </summary>
    public LOD[] GetLODs() => (LOD[])m_lods.Clone();

    public void SetLODs(LOD[] lods)
    {
        // Must run before the array is replaced, or renderers dropped from the old levels would
        // keep their hidden flag and fade.
        ShowAll();
        m_lods = lods == null ? [] : (LOD[])lods.Clone();
        m_current = -2;
        RecalculateBounds();
    }

    /// <summary>Fixes the level (-1 returns to choosing by size).</summary>
    public void ForceLOD(int index) => m_forced = index;

    /// <summary>
    /// Measures level 0 only. With no renderers there, size and localReferencePoint keep their
    /// values.
    /// </summary>
    public void RecalculateBounds()
    {
        if (m_lods.Length == 0 || m_lods[0].renderers == null) return;
        bool any = false;
        Bounds b = default;
        foreach (var r in m_lods[0].renderers)
        {
            if (r == null) continue;
            var rb = r.bounds;
            if (!any) { b = rb; any = true; }
            else { b.Encapsulate(rb.min); b.Encapsulate(rb.max); }
        }
        if (!any) return;
        var scale = transform.lossyScale;
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // World size divided by the largest scale, which RelativeHeight multiplies back in: 4
        // units wide at scale 2 gives size 2.
        size = MathF.Max(b.size.X, MathF.Max(b.size.Y, b.size.Z)) / MathF.Max(1e-6f, s);
        localReferencePoint = transform.InverseTransformPoint(b.center);
    }

    /// <summary>Picks the level for this camera and sets its renderers' visibility and fade.</summary>
    internal void Select(in CameraView cam, float dt)
    {
        if (m_lods.Length == 0) return;
        int level;
        if (!enabled) level = 0;
        else if (m_forced >= 0) level = Math.Min(m_forced, m_lods.Length - 1);
        else level = LevelFor(RelativeHeight(cam));
        // The quality setting bars the finer levels, even a forced one, but leaves -1 alone: with
        // three levels and a setting of 5, level 0 becomes 2 and -1 stays -1.
        level = level >= 0 ? Math.Max(level, Math.Min(QualitySettings.maximumLODLevel, m_lods.Length - 1)) : level;

        bool fading = fadeMode == LODFadeMode.CrossFade && animateCrossFading;
        if (level != m_current)
        {
            // The first choice after -2 appears at full strength. Coming from -1 there is no old
            // level to blend out, yet with fading on the new one still starts from 0.
            m_previous = m_current >= -1 && fading ? m_current : -1;
            m_fade = m_previous >= 0 || (fading && m_current >= -1) ? 0f : 1f;
            m_current = level;
        }
        if (m_fade < 1f)
        {
            // With a duration of 0.5 and a dt of 0.1, the first call after a switch gives the new
            // level 0.2 and the old one 0.8.
            m_fade = crossFadeAnimationDuration > 0f ? MathF.Min(1f, m_fade + dt / crossFadeAnimationDuration) : 1f;
            if (m_fade >= 1f) m_previous = -1;
        }
        for (int i = 0; i < m_lods.Length; i++)
        {
            var rs = m_lods[i].renderers;
            if (rs == null) continue;
            bool shown = i == m_current || i == m_previous;
            float f = i == m_current ? m_fade : i == m_previous ? 1f - m_fade : 1f;
            for (int k = 0; k < rs.Length; k++)
            {
                var r = rs[k];
                if (r == null) continue;
                r.m_lodHidden = !shown;
                r.m_lodFade = shown ? f : 1f;
            }
        }
    }

    internal float RelativeHeight(in CameraView cam)
    {
        var t = transform;
        var scale = t.lossyScale;
        float worldSize = size * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var p = t.TransformPoint(localReferencePoint);
        float h;
        if (cam.Orthographic) h = worldSize / MathF.Max(1e-6f, cam.OrthographicSize * 2f);
        else
        {
            float dist = Vector3.Distance(p, cam.Position);
            float half = MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad);
            // At distance 10 with a 60 degree view the visible height is 2 * 10 * 0.577 = 11.5, so
            // a 2 unit object fills about 0.17 of it.
            h = worldSize / MathF.Max(1e-6f, 2f * dist * half);
        }
        return h * QualitySettings.lodBias;
    }

    int LevelFor(float height)
    {
        // The first match wins, so thresholds must run from high to low: with 0.6, 0.3 and 0.1, a
        // height of 0.4 gives level 1 and 0.05 gives -1.
        for (int i = 0; i < m_lods.Length; i++)
            if (height >= m_lods[i].screenRelativeTransitionHeight) return i;
        return -1;
    }

    void ShowAll()
    {
        foreach (var l in m_lods)
            if (l.renderers != null)
                foreach (var r in l.renderers)
                    if (r != null) { r.m_lodHidden = false; r.m_lodFade = 1f; }
    }

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) LodRegistry.Add(this);
        else { LodRegistry.Remove(this); ShowAll(); m_current = -2; }
    }

    internal protected override void OnComponentDestroyed() { LodRegistry.Remove(this); ShowAll(); }

    internal protected override void OnCopied(Component original)
    {
        m_current = -2;
        m_previous = -1;
        m_fade = 1f;
        // point the levels at the copy's own renderers (same place below this object)
        var o = (LODGroup)original;
        m_lods = new LOD[o.m_lods.Length];
        for (int i = 0; i < m_lods.Length; i++)
        {
            var src = o.m_lods[i];
            var rs = new Renderer[src.renderers?.Length ?? 0];
            for (int k = 0; k < rs.Length; k++) rs[k] = Counterpart(o.transform, transform, src.renderers![k])!;
            m_lods[i] = new LOD(src.screenRelativeTransitionHeight, rs) { fadeTransitionWidth = src.fadeTransitionWidth };
        }
    }

    /// <summary>
    /// Finds the copy's renderer by recording child indexes from r up to the original's root, then
    /// replaying them downwards from the copy's root. Both trees must have the same child order.
    /// </summary>
    static Renderer? Counterpart(Transform fromRoot, Transform toRoot, Renderer? r)
    {
        if (r == null) return null;
        Span<int> path = stackalloc int[32];
        int depth = 0;
        var t = r.transform;
        while (t != fromRoot)
        {
            // A renderer outside the original's tree, or more than 32 levels down, stays shared
            // with the original.
            if (t.parent == null || depth == path.Length) return r;
            path[depth++] = t.GetSiblingIndex();
            t = t.parent;
        }
        var c = toRoot;
        for (int i = depth - 1; i >= 0; i--)
        {
            if (path[i] >= c.childCount) return null;
            c = c.GetChild(path[i]);
        }
        // One object may carry several renderers, so the position among them picks the match.
        var list = r.gameObject.GetComponents<Renderer>();
        int index = Array.IndexOf(list, r);
        var mine = c.gameObject.GetComponents<Renderer>();
        return index >= 0 && index < mine.Length ? mine[index] : null;
    }
}

internal static class LodRegistry
{
    internal static readonly ActiveRegistry<LODGroup> Items = new(256);

    internal static void Add(LODGroup item)
    {
        if (Items.Add(item)) {}
    }

    internal static void Remove(LODGroup item) => Items.Remove(item);

    static LodRegistry() => EngineReset.Register(Reset);

    internal static void Reset() => Items.Clear();
}
