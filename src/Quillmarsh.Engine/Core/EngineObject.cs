using System.Runtime.CompilerServices;

namespace Quillmarsh.Engine;

/// <summary>
/// The common base of scene objects, components and assets. Holds the alive flag and the static
/// create/destroy calls, so a component can call <c>Instantiate</c> or <c>Destroy</c> unqualified.
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    [NonSerialized] internal int m_instanceId = Interlocked.Increment(ref s_nextId);

    internal static int NextId() => Interlocked.Increment(ref s_nextId);
    [NonSerialized] internal bool m_destroyed;
    [NonSerialized] internal bool m_destroyPending;

    string m_name = "";

    public virtual string name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// <summary>False once the object was destroyed; references that outlive a scene test as gone.</summary>
    public bool IsAlive => !m_destroyed;

    public int GetInstanceID() => m_instanceId;

    /// <summary>Null-safe alive test.</summary>
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj != null;

    public static implicit operator bool(EngineObject? obj) => obj != null;

    // ---- a destroyed object equals null ----
    // `?.`, `??` and `is null` test the reference only and miss a destroyed object: game code uses
    // `== null` / `!= null` (a test over the source holds src/ to that).

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (ReferenceEquals(a, b)) return true;
        // two different references are equal only when both are null or destroyed
        return (ReferenceEquals(a, null) || a.m_destroyed) && (ReferenceEquals(b, null) || b.m_destroyed);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Equal to itself, and to null once destroyed. Another object is never equal, so hashed containers keep working.</summary>
    public override bool Equals(object? other) => ReferenceEquals(this, other) || (other is null && m_destroyed);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    // ---- static object operations ----

    public static T Instantiate<T>(T original) where T : EngineObject => Instantiator.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Instantiator.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : EngineObject
        => Instantiator.Instantiate(original, parent, null, null, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : EngineObject
        => Instantiator.Instantiate(original, null, position, rotation);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent) where T : EngineObject
        => Instantiator.Instantiate(original, parent, position, rotation);

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> seconds of scaled time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null) return;
        Lifecycle.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null) return;
        Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go == null) return;
        var root = go.transform.root.gameObject;
        SceneManager.MoveToKeptScene(root);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenesInternal)
        {
            var roots = scene.m_roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        var buffer = new List<T>();
        foreach (var scene in SceneManager.LoadedScenesInternal)
        {
            var roots = scene.m_roots;
            for (int i = 0; i < roots.Count; i++)
            {
                roots[i].GetComponentsInChildren(includeInactive, buffer);
                result.AddRange(buffer);
            }
        }
        return result;
    }

    internal virtual void DestroyInternal() { m_destroyed = true; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object CloneShallow() => MemberwiseClone();
}
