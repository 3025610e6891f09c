using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Copies an object tree with its components. Each copied component is constructed fresh, then its
/// fields are copied (see <see cref="DeepCopy"/>): references into the original tree are pointed at the
/// copy, engine objects outside it are kept, plain data is copied once per copy, definition rows are
/// shared. Fields marked [NonSerialized] keep their fresh value.
/// </summary>
internal static class Instantiator
{
    internal static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace = false) where T : EngineObject
    {
        if (ReferenceEquals(original, null)) throw new ArgumentNullException(nameof(original), "Instantiate needs an original");
        if (!original.IsAlive) throw new InvalidOperationException("Instantiate of a destroyed object");
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null!,
        };
        if (source == null)
        {
            // A plain asset (material, clip...): a shallow copy.
            var copy = (T)original.CloneShallow();
            copy.m_instanceId = NewId();
            copy.m_destroyed = false;
            copy.m_destroyPending = false;
            return copy;
        }

        var targetScene = parent != null ? parent.gameObject.m_scene : SceneManager.SceneForNewObject();
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(source, targetScene, map);
        root.name = source.name + "(Clone)";
        var rt = root.m_transform;

        // place: under the parent, at the given pose
        if (parent != null)
        {
            rt.m_parent = parent;
            parent.m_children.Add(rt);
            if (position.HasValue) { rt.position = position.Value; rt.rotation = rotation ?? Quaternion.Identity; }
            else if (worldSpace)
            {
                rt.position = source.m_transform.position;
                rt.rotation = source.m_transform.rotation;
            }
        }
        else
        {
            targetScene.AddRoot(root);
            if (position.HasValue) { rt.m_localPosition = position.Value; rt.m_localRotation = rotation ?? Quaternion.Identity; }
        }

        // field copy with references remapped into the copy
        var deep = new DeepCopy(map);
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc) deep.CopyComponent(fc, tc);
        deep.Finish();
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc) tc.OnCopied(fc);

        // life-cycle: creation calls run now if the copy is active
        bool parentActive = parent == null ? targetScene.RunsLifecycle : parent.gameObject.m_activeInHierarchy;
        if (root.m_activeSelf && parentActive) ActivateCopy(root);

        if (original is GameObject) return (T)(EngineObject)root;
        return (T)map[original];
    }

    static int NewId() => EngineObject.NextId();

    static GameObject CopyTree(GameObject src, Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var st = src.m_transform;
        var t = (Transform)Activator.CreateInstance(st.GetType(), true)!;
        var go = new GameObject(scene, src.name, t)
        {
            tag = src.tag,
        };
        go.m_activeSelf = src.m_activeSelf;
        go.m_activeInHierarchy = false;
        go.layer = src.layer;
        go.isStatic = src.isStatic;
        t.m_localPosition = st.m_localPosition;
        t.m_localRotation = st.m_localRotation;
        t.m_localScale = st.m_localScale;
        map[src] = go;
        map[st] = t;
        for (int i = 1; i < src.m_components.Count; i++)
        {
            var sc = src.m_components[i];
            if (sc.m_destroyed) continue;
            var c = (Component)Activator.CreateInstance(sc.GetType(), true)!;
            c.m_gameObject = go;
            if (c is Behaviour b && sc is Behaviour sb)
            {
                b.m_info = BehaviourTypeInfo.Get(b.GetType());
                b.m_enabled = sb.m_enabled;
            }
            go.m_components.Add(c);
            map[sc] = c;
        }
        foreach (var child in st.m_children)
        {
            var cgo = CopyTree(child.m_gameObject, scene, map);
            cgo.m_transform.m_parent = t;
            t.m_children.Add(cgo.m_transform);
        }
        return go;
    }

    static void ActivateCopy(GameObject root)
    {
        // sequence numbers in hierarchy order, then the usual activation walk
        AssignSequence(root);
        Lifecycle.SetHierarchyActive(root, true);
    }

    static void AssignSequence(GameObject go)
    {
        foreach (var c in go.m_components)
            if (c is Behaviour b) b.m_sequence = NextSequence();
        foreach (var ch in go.m_transform.m_children) AssignSequence(ch.m_gameObject);
    }

    static long s_seq = long.MaxValue / 2;
    static long NextSequence() => ++s_seq;
}
