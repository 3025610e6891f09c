/*
 * Keeps a list of delayed and repeating method calls, looked up by reflection and run once scaled
 * time reaches their due time. Schedule resolves the method and appends an entry; Step runs what
 * is due and then drops the finished entries. Cancel only marks entries, so a called method can
 * cancel while Step is walking the shared list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmarsh.Engine;

/// <summary>Timed calls by method name (Invoke / InvokeRepeating), on scaled time.</summary>
internal static class InvokeRunner
{
    sealed class Entry
    {
        public Behaviour Target = null!;
        public string Method = "";
        public MethodInfo? Info;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    static readonly List<Entry> s_entries = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    internal static void Reset() => s_entries.Clear();

    internal static MethodInfo? FindMethod(Type t, string name, int args)
    {
        // Misses are cached as null too. The walk goes from the derived type upwards with
        // DeclaredOnly, because reflection does not return a base class's private methods for a
        // derived type.
        return s_methods.GetOrAdd((t, name + "#" + args), key =>
        {
            for (var type = key.Item1; type != null; type = type.BaseType)
                foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == name && m.GetParameters().Length == args) return m;
            return null;
        });
    }

    internal static void Schedule(Behaviour target, string method, float delay, float repeat)
    {
        var info = FindMethod(target.GetType(), method, 0);
        if (info == null) { Log.Warning($"Invoke: '{target.GetType().Name}' has no method '{method}'"); return; }
        s_entries.Add(new Entry { Target = target, Method = method, Info = info, Due = Time.timeAsDouble + Math.Max(0f, delay), Repeat = repeat });
    }

    internal static void Cancel(Behaviour target, string? method)
    {
        foreach (var e in s_entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
    }

    internal static bool IsInvoking(Behaviour target, string method)
    {
        foreach (var e in s_entries) if (!e.Cancelled && e.Target == target && e.Method == method) return true;
        return false;
    }

    internal static void Step()
    {
        if (s_entries.Count == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < s_entries.Count; i++)
        {
            var e = s_entries[i];
            if (e.Cancelled || e.Target.m_destroyed) { e.Cancelled = true; continue; }
            // An overdue call on an inactive target stays listed and runs in the first step after
            // the target is active again.
            if (e.Due > now || !e.Target.isActiveAndEnabled) continue;
            try { e.Info!.Invoke(e.Target, null); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, e.Target); }
            // Counting from the old due time avoids drift: due 1.0, repeat 0.5, run at 1.2 gives
            // 1.5, not 1.7.
            if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
        }
        s_entries.RemoveAll(static e => e.Cancelled);
    }
}
