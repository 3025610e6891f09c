namespace Quillmarsh.Engine;

/// <summary>
/// A control's event. Run-time listeners come and go with AddListener / RemoveListener /
/// RemoveAllListeners; bound listeners (the ones an asset sets up, possibly with an object argument)
/// survive RemoveAllListeners and are carried over, re-pointed, when the asset is copied.
/// </summary>
public abstract class UIEventBase
{
    internal readonly List<BoundCall> m_bound = new(2);

    internal sealed class BoundCall
    {
        public Delegate Handler = null!;
        public object? Argument;
        public bool HasArgument;
        /// <summary>Calls the handler with the argument without reflection (no allocation per call).</summary>
        public System.Action<Delegate, object?>? Call;
    }

    static class Invoker<T>
    {
        public static readonly System.Action<Delegate, object?> Call = static (d, a) => ((Action<T>)d)((T)a!);
    }

    public int boundListenerCount => m_bound.Count;

    /// <summary>A listener set up by an asset: a method with no argument.</summary>
    public void AddBoundListener(Action handler) => m_bound.Add(new BoundCall { Handler = handler });

    /// <summary>A listener set up by an asset that receives a fixed argument (often the clicked object).</summary>
    public void AddBoundListener<T>(Action<T> handler, T argument) =>
        m_bound.Add(new BoundCall { Handler = handler, Argument = argument, HasArgument = true, Call = Invoker<T>.Call });

    protected void InvokeBound()
    {
        for (int i = 0; i < m_bound.Count; i++)
        {
            var b = m_bound[i];
            try
            {
                if (!b.HasArgument) { if (b.Handler is Action a) a(); }
                else b.Call!(b.Handler, b.Argument);
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Copies the bound listeners of <paramref name="from"/>, pointing targets inside the copied tree at their copies.</summary>
    internal void CopyBoundFrom(UIEventBase from, Component originalOwner, Component copyOwner)
    {
        m_bound.Clear();
        foreach (var b in from.m_bound)
        {
            var target = b.Handler.Target;
            var handler = b.Handler;
            if (target is EngineObject eo)
            {
                var mapped = UiCopyMap.Map(eo, originalOwner, copyOwner);
                if (!ReferenceEquals(mapped, eo)) handler = Delegate.CreateDelegate(b.Handler.GetType(), mapped, b.Handler.Method);
            }
            object? arg = b.Argument is EngineObject a ? UiCopyMap.Map(a, originalOwner, copyOwner) : b.Argument;
            m_bound.Add(new BoundCall { Handler = handler, Argument = arg, HasArgument = b.HasArgument, Call = b.Call });
        }
    }
}

public sealed class UIEvent : UIEventBase
{
    readonly List<Action> m_listeners = new(2);
    public int listenerCount => m_listeners.Count;
    public void AddListener(Action a) => m_listeners.Add(a);
    public void RemoveListener(Action a) => m_listeners.Remove(a);
    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        InvokeBound();
        for (int i = 0; i < m_listeners.Count; i++)
        {
            try { m_listeners[i](); } catch (Exception e) { Log.Exception(e); }
        }
    }
}

public sealed class UIEvent<T> : UIEventBase
{
    readonly List<Action<T>> m_listeners = new(2);

    public int listenerCount => m_listeners.Count;
    public void AddListener(Action<T> a) => m_listeners.Add(a);
    public void RemoveListener(Action<T> a) => m_listeners.Remove(a);
    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>An asset listener that receives the event's value.</summary>
    public void AddBoundValueListener(Action<T> handler) => m_bound.Add(new BoundCall { Handler = handler, HasArgument = false });

    public void Invoke(T value)
    {
        for (int i = 0; i < m_bound.Count; i++)
        {
            var b = m_bound[i];
            try
            {
                if (b.HasArgument) b.Call!(b.Handler, b.Argument);
                else if (b.Handler is Action<T> v) v(value);
                else if (b.Handler is Action a) a();
            }
            catch (Exception e) { Log.Exception(e); }
        }
        for (int i = 0; i < m_listeners.Count; i++)
        {
            try { m_listeners[i](value); } catch (Exception e) { Log.Exception(e); }
        }
    }
}

/// <summary>Finds, in a copied tree, the object that stands where an original object stood.</summary>
internal static class UiCopyMap
{
    public static EngineObject Map(EngineObject obj, Component originalOwner, Component copyOwner)
    {
        GameObject? go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go == null) return obj;
        // the copied tree's root: the copy's root is named after its original plus "(Clone)"
        var o = originalOwner.transform;
        var k = copyOwner.transform;
        while (k.name != o.name + "(Clone)")
        {
            if (o.parent == null || k.parent == null) return obj;
            o = o.parent; k = k.parent;
        }
        var origRoot = o;
        var copyRoot = k;
        var path = new List<int>();
        var t = go.transform;
        while (t != origRoot)
        {
            if (t.parent == null) return obj;   // outside the copied tree
            path.Add(t.parent.m_children.IndexOf(t));
            t = t.parent;
        }
        var target = copyRoot;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] < 0 || path[i] >= target.childCount) return obj;
            target = target.GetChild(path[i]);
        }
        if (obj is GameObject) return target.gameObject;
        var srcComps = go.m_components;
        int index = srcComps.IndexOf((Component)obj);
        var tcomps = target.gameObject.m_components;
        return index >= 0 && index < tcomps.Count && tcomps[index].GetType() == obj.GetType() ? tcomps[index] : obj;
    }
}
