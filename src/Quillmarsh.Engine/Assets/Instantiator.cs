using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Quillmarsh.Engine;

/// <summary>
/// Copies an object tree with its components. Each copied component is constructed fresh (so its own
/// containers exist), then its fields are copied; references into the original tree are pointed at the
/// copy, and lists and arrays are copied rather than shared. Fields marked [NonSerialized] keep their fresh value.
/// </summary>
internal static class Instantiator
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    internal static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace = false) where T : EngineObject
    {
        if (original is null) throw new ArgumentNullException(nameof(original), "Instantiate needs an original");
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
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc) CopyFields(fc, tc, map);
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

    static FieldInfo[] FieldsOf(Type t) => s_fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var x = type; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(Transform) && x != typeof(EngineObject); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly && f.FieldType.IsValueType == false && !IsCopyable(f.FieldType)) continue;
                list.Add(f);
            }
        return list.ToArray();
    });

    static bool IsCopyable(Type t) => t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var v = f.GetValue(from);
            if (f.IsInitOnly)
            {
                // readonly collections: refill the fresh one in place
                if (v is IList src && f.GetValue(to) is IList dst && !dst.IsFixedSize)
                {
                    dst.Clear();
                    foreach (var e in src) dst.Add(Remap(e, map));
                }
                continue;
            }
            f.SetValue(to, CopyValue(v, f.FieldType, f.GetValue(to), map));
        }
    }

    static object? Remap(object? v, Dictionary<EngineObject, EngineObject> map) =>
        v is EngineObject eo && map.TryGetValue(eo, out var m) ? m : v;

    static object? CopyValue(object? v, Type fieldType, object? fresh, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(Remap(e, map));
                return copy;
            }
        }
        if (v.GetType().IsValueType) return v;
        // Other containers and plain objects: a fresh one from the constructor wins (no sharing of
        // mutable state with the prefab); otherwise the reference is shared (definitions, delegates).
        if (fresh != null && (v is IDictionary || v is ICollection || IsSet(v.GetType()))) return fresh;
        return v;
    }

    static bool IsSet(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(HashSet<>);
}
