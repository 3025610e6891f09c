/*
 * Holds a scene object's place in the hierarchy and its pose. The local position, rotation and
 * scale are the source of truth; world values are derived from them on demand and cached behind
 * stale flags. A write through the setters goes to a local field and then to Touch, which marks
 * the subtree stale, and the next read refreshes what it needs. World setters first convert their
 * value into the parent's space. SetParent relinks the hierarchy, moves the object between scenes,
 * restores the world pose if asked, then raises TransformEvents and updates the active state.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World space is left-handed,
/// Y up, +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Null for a root, whose game object is then listed in its scene's m_roots. Otherwise this
    /// transform must also be in the parent's m_children; SetParent changes both sides together.
    /// </summary>
    [NonSerialized] internal Transform? m_parent;
    [NonSerialized] internal readonly List<Transform> m_children = new();
    [NonSerialized] internal Vector3 m_localPosition;
    [NonSerialized] internal Quaternion m_localRotation = Quaternion.Identity;
    [NonSerialized] internal Vector3 m_localScale = Vector3.One;
    /// <summary>Bumped on every local change; caches below compare against it.</summary>
    [NonSerialized] internal int m_version;

    // The world pose, kept until this transform or one above it changes. Rotation (and the matrix) build
    // on the parent's cached value; position and scale fold the chain of local values in the same order as
    // a direct walk, so a cached read gives the same bits an uncached one would. Every refresh brings the
    // rotation up to date first, so a transform with a stale rotation has only stale descendants and
    // marking can stop there.
    [NonSerialized] bool m_rotationStale = true;
    /// <summary>
    /// If any of these three flags is false, m_rotationStale must be false too, because Invalidate
    /// looks at that flag alone.
    /// </summary>
    [NonSerialized] bool m_positionStale = true;
    [NonSerialized] bool m_scaleStale = true;
    [NonSerialized] bool m_matrixStale = true;
    [NonSerialized] Matrix4x4 m_world;
    [NonSerialized] Vector3 m_worldPosition;
    [NonSerialized] Quaternion m_worldRotation;
    [NonSerialized] Vector3 m_lossyScale;

    public Transform? parent
    {
        get => m_parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.m_parent != null) t = t.m_parent;
            return t;
        }
    }

    public int childCount => m_children.Count;

    public Transform GetChild(int index) => m_children[index];

    /// <summary>
    /// Set by Touch on the transform that was written, not on its descendants, so a parent's move
    /// does not show here. Nothing in this class clears it.
    /// </summary>
    public bool hasChanged { get; set; }

    void Touch() { m_version++; hasChanged = true; Invalidate(); }

    /// <summary>For writes to the local fields from elsewhere in the engine (layout).</summary>
    internal void LocalChanged() { m_version++; Invalidate(); }

    /// <summary>Marks this subtree's world pose stale.</summary>
    internal void Invalidate()
    {
        // A stale rotation means the descendants are stale as well, since refreshing one of them
        // would have refreshed this one first. Repeated writes between reads therefore cost one
        // check instead of a subtree walk.
        if (m_rotationStale) return;
        MarkStale();
        var children = m_children;
        for (int i = 0; i < children.Count; i++) children[i].Invalidate();
    }

    /// <summary>Forces the mark down the whole subtree (children that came from elsewhere may be fresh).</summary>
    internal void InvalidateAll()
    {
        MarkStale();
        var children = m_children;
        for (int i = 0; i < children.Count; i++) children[i].InvalidateAll();
    }

    void MarkStale() { m_rotationStale = m_positionStale = m_scaleStale = m_matrixStale = true; }

    void RefreshRotation()
    {
        var p = m_parent;
        if (p == null) m_worldRotation = m_localRotation;
        else
        {
            // The parent is refreshed first, recursively up to the root, which keeps the rule that
            // a fresh transform has only fresh ancestors.
            if (p.m_rotationStale) p.RefreshRotation();
            m_worldRotation = p.m_worldRotation * m_localRotation;
        }
        m_rotationStale = false;
    }

    void RefreshPosition()
    {
        // The loop below does not use the cached rotation, but it must be fresh before the
        // position flag is cleared. Otherwise the next change would stop at the stale rotation in
        // Invalidate and leave an old position marked as current.
        if (m_rotationStale) RefreshRotation();
        var pos = m_localPosition;
        // Starts in the parent's space, so this transform's own rotation and scale play no part.
        // Local (1, 0, 0) under an unrotated parent at (5, 0, 0) with scale 2 gives (7, 0, 0).
        for (var t = m_parent; t != null; t = t.m_parent)
            pos = Vector3.Transform(pos * t.m_localScale, t.m_localRotation) + t.m_localPosition;
        m_worldPosition = pos;
        m_positionStale = false;
    }

    void RefreshScale()
    {
        if (m_rotationStale) RefreshRotation();
        var s = m_localScale;
        // Multiplies axis by axis and ignores rotation between levels, so the result is inexact
        // when a rotated child sits under an unevenly scaled parent.
        for (var t = m_parent; t != null; t = t.m_parent) s *= t.m_localScale;
        m_lossyScale = s;
        m_scaleStale = false;
    }

    void RefreshMatrix()
    {
        if (m_rotationStale) RefreshRotation();
        // scale, then rotation, then translation, as rows (local point * matrix = world point)
        var m = Matrix4x4.CreateFromQuaternion(m_localRotation);
        var s = m_localScale;
        // Scaling whole rows applies the scale before the rotation, because points are row
        // vectors.
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        m.M41 = m_localPosition.X; m.M42 = m_localPosition.Y; m.M43 = m_localPosition.Z;
        var p = m_parent;
        if (p != null)
        {
            if (p.m_matrixStale) p.RefreshMatrix();
            // With row vectors the local matrix goes on the left: a point passes through this
            // transform first, then through the parent.
            m *= p.m_world;
        }
        m_world = m;
        m_matrixStale = false;
    }

    // ---- local ----

    public Vector3 localPosition
    {
        get => m_localPosition;
        set { m_localPosition = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get => m_localRotation;
        // Normalizing on each write stops rounding from building up over repeated Rotate calls.
        set { m_localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 localScale
    {
        get => m_localScale;
        set { m_localScale = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        // Angles are recomputed from the quaternion, so they can differ from those set while
        // meaning the same rotation: (100, 0, 0) reads back as about (80, 180, 180). Adding to one
        // axis through this property can therefore jump.
        get => MathQ.ToEuler(m_localRotation);
        set => localRotation = MathQ.Euler(value);
    }

    // ---- world ----

    public Vector3 position
    {
        get
        {
            // A root's local pose is its world pose, so the cache is skipped and the root's stale
            // flags may stay set while it is being read.
            if (m_parent == null) return m_localPosition;
            if (m_positionStale) RefreshPosition();
            return m_worldPosition;
        }
        set => localPosition = m_parent == null ? value : m_parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (m_parent == null) return m_localRotation;
            if (m_rotationStale) RefreshRotation();
            return m_worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse on the left leaves the
        // local part.
        set => localRotation = m_parent == null ? value : Quaternion.Inverse(m_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathQ.ToEuler(rotation);
        set => rotation = MathQ.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            if (m_parent == null) return m_localScale;
            if (m_scaleStale) RefreshScale();
            return m_lossyScale;
        }
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        // Each setter touches the transform, so one call raises m_version by two.
        position = pos;
        rotation = rot;
    }

    public void GetPositionAndRotation(out Vector3 pos, out Quaternion rot)
    {
        pos = position;
        rot = rotation;
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathQ.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        // Replaces the whole rotation with the shortest turn from world X to the value; any
        // earlier roll about that axis is lost. The up setter does the same from world Y.
        set => rotation = MathQ.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = MathQ.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix (System.Numerics habit): local point * matrix = world point.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (m_matrixStale) RefreshMatrix();
            return m_world;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>
    /// Walks the local fields up to the root, applying scale, rotation and translation at each
    /// level, and so needs no cache.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var t = this;
        while (t != null)
        {
            p = Vector3.Transform(p * t.m_localScale, t.m_localRotation) + t.m_localPosition;
            t = t.m_parent;
        }
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // The recursion reaches the root first; each level then undoes translation, rotation and
        // scale, the reverse of TransformPoint. For a root at (10, 0, 0) with scale 2, (14, 0, 0)
        // becomes (2, 0, 0).
        if (m_parent != null) p = m_parent.InverseTransformPoint(p);
        p = Vector3.Transform(p - m_localPosition, Quaternion.Inverse(m_localRotation));
        return SafeDivide(p, m_localScale);
    }

    /// <summary>
    /// Rotation only, so the length is kept. TransformVector applies scale as well; neither adds
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 v)
    {
        var t = this;
        while (t != null)
        {
            v = Vector3.Transform(v * t.m_localScale, t.m_localRotation);
            t = t.m_parent;
        }
        return v;
    }

    public Vector3 InverseTransformVector(Vector3 v)
    {
        if (m_parent != null) v = m_parent.InverseTransformVector(v);
        v = Vector3.Transform(v, Quaternion.Inverse(m_localRotation));
        return SafeDivide(v, m_localScale);
    }

    /// <summary>
    /// An axis with zero scale yields 0 instead of infinity or NaN: (4, 3, 1) by (2, 0, 1) gives
    /// (2, 0, 1).
    /// </summary>
    static Vector3 SafeDivide(Vector3 v, Vector3 s) => new(
        s.X == 0 ? 0 : v.X / s.X,
        s.Y == 0 ? 0 : v.Y / s.Y,
        s.Z == 0 ? 0 : v.Z / s.Z);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // A Self translation is turned by the rotation but not scaled, so its length is in world
        // units even under a scaled parent.
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = MathQ.Euler(eulers);
        // The right-hand factor acts first: here q turns about the object's own axes, while q on
        // the left below turns about world axes.
        if (relativeTo == Space.Self) localRotation = m_localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (axis == Vector3.Zero) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathQ.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = m_localRotation * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        if (axis == Vector3.Zero) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathQ.Deg2Rad);
        // Swings the offset from the pivot: a quarter turn about Y round the origin takes (0, 0,
        // 1) to (1, 0, 0). The rotation then gets the same turn, so the object keeps its facing
        // relative to the pivot.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Closer than a millionth of a unit there is no usable direction, so the rotation is left
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathQ.LookRotation(dir, worldUp);
    }

    // ---- hierarchy ----

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == m_parent) return;
        if (m_destroyed) return;
        // Checked before anything is changed, so a throw leaves the hierarchy intact. A cycle
        // would make the loops that walk up m_parent run forever.
        for (var p = newParent; p != null; p = p.m_parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of itself or of its descendants");

        Vector3 worldPos = default; Quaternion worldRot = default; Vector3 worldScale = default;
        // Must be read while the old parent is still linked, as the getters go through m_parent.
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; }

        var go = m_gameObject;
        // Unlinking uses the old parent and the old scene, so it has to come before both are
        // replaced.
        if (m_parent != null) m_parent.m_children.Remove(this);
        else go.m_scene.RemoveRoot(go);

        m_parent = newParent;
        if (newParent != null)
        {
            newParent.m_children.Add(this);
            var newScene = newParent.m_gameObject.m_scene;
            if (go.m_scene != newScene) SceneManager.MoveSubtreeToScene(go, newScene);
        }
        else
        {
            // An object in an asset store scene stays there when it becomes a root; others go to
            // the scene SceneManager picks for new objects.
            var target = go.m_scene.IsAssetStore ? go.m_scene : SceneManager.SceneForNewObject();
            if (go.m_scene != target) SceneManager.MoveSubtreeToScene(go, target);
            go.m_scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent != null ? newParent.lossyScale : Vector3.One;
            // Written straight to the field; the Touch below marks it. With a parent scale of 4, a
            // world scale of 2 becomes a local 0.5.
            m_localScale = SafeDivide(worldScale, ps);
        }
        Touch();
        // Subscribers see the new parent and the final local pose, but run before
        // SetHierarchyActive below.
        TransformEvents.ParentChanged(this);

        // A root has no parent to take its active state from, so its scene decides whether it can
        // be active.
        bool parentActive = newParent == null ? go.m_scene.RunsLifecycle : newParent.m_gameObject.m_activeInHierarchy;
        Lifecycle.SetHierarchyActive(go, go.m_activeSelf && parentActive);
    }

    public int GetSiblingIndex()
    {
        if (m_parent != null) return m_parent.m_children.IndexOf(this);
        return m_gameObject.m_scene.m_roots.IndexOf(m_gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (m_parent != null)
        {
            var list = m_parent.m_children;
            list.Remove(this);
            // The index counts the list after removal, so it is the final position: moving A to 1
            // in A, B, C gives B, A, C. Clamping lets int.MaxValue mean last.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else
        {
            var list = m_gameObject.m_scene.m_roots;
            list.Remove(m_gameObject);
            list.Insert(Math.Clamp(index, 0, list.Count), m_gameObject);
        }
        TransformEvents.SiblingOrderChanged(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it returns true for itself.
        for (var t = this; t != null; t = t.m_parent) if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by name, or by a "a/b/c" path of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and never backtracks: if two children are called
            // "a" and only the second holds "b", "a/b" finds nothing.
            foreach (var c in t.m_children) if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of every descendant by name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in m_children)
        {
            if (c.name == childName) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match in an
            // earlier branch wins over a later direct child.
            var hit = c.FindDeep(childName);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>This transform and every descendant, inactive included, in hierarchy order.</summary>
    public void GetHierarchy(List<Transform> results)
    {
        // The caller's list is emptied and reused. Parents come before their children.
        results.Clear();
        Collect(this, results);
    }

    static void Collect(Transform t, List<Transform> results)
    {
        results.Add(t);
        for (int i = 0; i < t.m_children.Count; i++) Collect(t.m_children[i], results);
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this same list.
        for (int i = m_children.Count - 1; i >= 0; i--) m_children[i].SetParent(null, true);
    }

    /// <summary>
    /// Lets foreach run over the direct children. Reparenting or reordering them inside the loop
    /// changes the list, and the enumerator then throws on its next step.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => m_children.GetEnumerator();
}

/// <summary>Hooks for engine subsystems that cache per-transform data (the interface layout).</summary>
public static class TransformEvents
{
    /// <summary>
    /// Static events keep their subscribers alive until they unsubscribe or Reset drops them.
    /// </summary>
    public static event Action<Transform>? OnParentChanged;
    public static event Action<Transform>? OnSiblingOrderChanged;
    internal static void ParentChanged(Transform t) => OnParentChanged?.Invoke(t);
    internal static void SiblingOrderChanged(Transform t) => OnSiblingOrderChanged?.Invoke(t);
    internal static void Reset() { OnParentChanged = null; OnSiblingOrderChanged = null; }
}
