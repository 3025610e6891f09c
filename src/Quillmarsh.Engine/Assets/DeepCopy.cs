using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quillmarsh.Engine;

/// <summary>
/// One deep copy of the plain data under a copied hierarchy. Engine objects are looked up in the
/// hierarchy's map (kept when outside it); every other object is copied once, so two references to one
/// object still meet in the copy and cycles end. Strings, immutable values, definition rows
/// (<see cref="SharedDefinitionAttribute"/>), stateless objects and the runtime's own types are shared.
/// </summary>
internal sealed class DeepCopy
{
    readonly Dictionary<EngineObject, EngineObject> m_map;
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    List<Fixup>? m_fixups;
    bool m_unresolved;

    internal DeepCopy(Dictionary<EngineObject, EngineObject> map) { m_map = map; }

    /// <summary>A delegate kept pointing at a plain object that might be copied later in the same pass.</summary>
    struct Fixup
    {
        public object Slot;
        public FieldInfo? Field;
        public int Index;
        public object? Key;
        public Delegate Source;
    }

    // ---- entry points ----

    /// <summary>Copies the fields of a component onto its fresh copy.</summary>
    internal void CopyComponent(Component from, Component to) => FillFields(from, to, ComponentFields(from.GetType()));

    /// <summary>Delegates whose target was copied after they were met are pointed at the copy.</summary>
    internal void Finish()
    {
        if (m_fixups == null) return;
        foreach (var f in m_fixups)
        {
            var d = Rebind(f.Source, lookupOnly: true);
            if (ReferenceEquals(d, f.Source)) continue;
            if (f.Field != null) f.Field.SetValue(f.Slot, d);
            else if (f.Slot is Array a) a.SetValue(d, f.Index);
            else if (f.Slot is IList l) l[f.Index] = d;
            else if (f.Slot is IDictionary dict) dict[f.Key!] = d;
        }
        m_fixups = null;
    }

    // ---- values ----

    internal object? Copy(object? v)
    {
        if (v is null) return null;
        var plan = PlanOf(v.GetType());
        switch (plan.Kind)
        {
            case Kind.Share: return v;
            case Kind.Engine: return m_map.TryGetValue((EngineObject)v, out var m) ? m : v;
            case Kind.Delegate: return CopyDelegate((Delegate)v);
            case Kind.Struct: return CopyStruct(v, plan);
        }
        if (m_copies.TryGetValue(v, out var done)) return done;
        switch (plan.Kind)
        {
            case Kind.Array: return CopyArray((Array)v, plan);
            case Kind.Container: return plan.Container!.Copy(v, this);
            case Kind.Text:
            {
                var sb = (StringBuilder)v;
                var copy = new StringBuilder(sb.Capacity).Append(sb);
                m_copies[v] = copy;
                return copy;
            }
            default:
            {
                var copy = plan.HasConstructor ? Activator.CreateInstance(plan.Type, true)! : RuntimeHelpers.GetUninitializedObject(plan.Type);
                m_copies[v] = copy;
                FillFields(v, copy, plan.Fields);
                return copy;
            }
        }
    }

    /// <summary>Copies an element of a container; a delegate left for later is recorded against its slot.</summary>
    internal object? CopyElement(object? v, object slot, int index, object? key)
    {
        var c = Copy(v);
        if (m_unresolved)
        {
            m_unresolved = false;
            (m_fixups ??= new()).Add(new Fixup { Slot = slot, Index = index, Key = key, Source = (Delegate)v! });
        }
        return c;
    }

    internal void Register(object source, object copy) => m_copies[source] = copy;

    void FillFields(object from, object to, FieldPlan[] fields)
    {
        foreach (ref readonly var fp in fields.AsSpan())
        {
            var f = fp.Field;
            var v = f.GetValue(from);
            if (fp.AsIs) { f.SetValue(to, v); continue; }
            if (v is null) { f.SetValue(to, null); continue; }
            if (fp.ReadOnly && FillInPlace(v, f.GetValue(to))) continue;
            var c = Copy(v);
            if (m_unresolved)
            {
                m_unresolved = false;
                if (!to.GetType().IsValueType) (m_fixups ??= new()).Add(new Fixup { Slot = to, Field = f, Source = (Delegate)v });
            }
            f.SetValue(to, c);
        }
    }

    /// <summary>
    /// A readonly field keeps the object its constructor made (others may hold it already); the
    /// original's contents are copied into it.
    /// </summary>
    bool FillInPlace(object source, object? fresh)
    {
        if (fresh is null || fresh.GetType() != source.GetType() || m_copies.ContainsKey(source)) return false;
        var plan = PlanOf(source.GetType());
        if (plan.Kind == Kind.Container) { m_copies[source] = fresh; plan.Container!.Fill(source, fresh, this); return true; }
        if (plan.Kind == Kind.Object) { m_copies[source] = fresh; FillFields(source, fresh, plan.Fields); return true; }
        return false;
    }

    object CopyStruct(object boxed, TypePlan plan)
    {
        var copy = RuntimeHelpers.GetObjectValue(boxed)!;   // a new box of the same value
        FillFields(boxed, copy, plan.Fields);
        return copy;
    }

    object CopyArray(Array src, TypePlan plan)
    {
        var copy = (Array)src.Clone();
        m_copies[src] = copy;
        if (plan.ElementsAsIs) return copy;
        if (src.Rank == 1)
        {
            for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyElement(src.GetValue(i), copy, i, null), i);
            return copy;
        }
        // several dimensions: walk every index
        var idx = new int[src.Rank];
        for (int n = 0; n < src.Length; n++)
        {
            int rem = n;
            for (int d = src.Rank - 1; d >= 0; d--) { int len = src.GetLength(d); idx[d] = rem % len + src.GetLowerBound(d); rem /= len; }
            copy.SetValue(Copy(src.GetValue(idx)), idx);
        }
        return copy;
    }

    object CopyDelegate(Delegate d)
    {
        if (m_copies.TryGetValue(d, out var done)) return done;
        Delegate result;
        var list = d.HasSingleTarget ? null : d.GetInvocationList();
        if (list == null) result = Rebind(d, false);
        else
        {
            bool changed = false, unresolved = false;
            var rebound = new Delegate[list.Length];
            for (int i = 0; i < list.Length; i++)
            {
                rebound[i] = Rebind(list[i], false);
                changed |= !ReferenceEquals(rebound[i], list[i]);
                unresolved |= m_unresolved;
                m_unresolved = false;
            }
            m_unresolved = unresolved;
            result = changed ? Delegate.Combine(rebound)! : d;
        }
        if (!m_unresolved && !ReferenceEquals(result, d)) m_copies[d] = result;
        return result;
    }

    /// <summary>
    /// A call bound to an object of the copy is bound to its counterpart: an engine object of the
    /// hierarchy, plain data already copied, or a closure (copied with what it captured). Static calls
    /// and calls on objects outside the copy keep their target.
    /// </summary>
    Delegate Rebind(Delegate d, bool lookupOnly)
    {
        if (!d.HasSingleTarget)
        {
            var list = d.GetInvocationList();
            var rebound = new Delegate[list.Length];
            bool changed = false;
            for (int i = 0; i < list.Length; i++) { rebound[i] = Rebind(list[i], lookupOnly); changed |= !ReferenceEquals(rebound[i], list[i]); }
            return changed ? Delegate.Combine(rebound)! : d;
        }
        var target = d.Target;
        if (target is null) return d;
        object? to;
        if (target is EngineObject eo) { if (!m_map.TryGetValue(eo, out var m)) return d; to = m; }
        else if (m_copies.TryGetValue(target, out var c)) to = c;
        else if (lookupOnly) return d;
        else
        {
            var plan = PlanOf(target.GetType());
            if (plan.Kind == Kind.Share) return d;
            if (!plan.IsClosure) { m_unresolved = true; return d; }
            to = Copy(target);
        }
        if (ReferenceEquals(to, target)) return d;
        return Delegate.CreateDelegate(d.GetType(), to, d.Method);
    }

    // ---- per-type plans ----

    internal enum Kind { Share, Engine, Delegate, Struct, Array, Container, Text, Object }

    internal struct FieldPlan
    {
        public FieldInfo Field;
        /// <summary>Copied as it is: values without references, strings, definition rows.</summary>
        public bool AsIs;
        public bool ReadOnly;
    }

    internal sealed class TypePlan
    {
        public Type Type = null!;
        public Kind Kind;
        public FieldPlan[] Fields = [];
        public bool HasConstructor;
        public bool IsClosure;
        public bool ElementsAsIs;
        public ContainerCopier? Container;
    }

    static readonly ConcurrentDictionary<Type, TypePlan> s_plans = new();
    static readonly ConcurrentDictionary<Type, FieldPlan[]> s_componentFields = new();

    internal static TypePlan PlanOf(Type t) => s_plans.TryGetValue(t, out var p) ? p : s_plans.GetOrAdd(t, MakePlan);

    /// <summary>A component's own fields (below the engine's base types), [NonSerialized] ones left out.</summary>
    internal static FieldPlan[] ComponentFields(Type t) => s_componentFields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldPlan>();
        for (var x = type; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(Transform) && x != typeof(EngineObject); x = x.BaseType)
            AddFields(x, list);
        return list.ToArray();
    });

    static void AddFields(Type x, List<FieldPlan> list)
    {
        foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
            list.Add(new FieldPlan { Field = f, AsIs = IsAsIs(f.FieldType), ReadOnly = f.IsInitOnly });
        }
    }

    /// <summary>True when every value of the declared type is shared as it is.</summary>
    static bool IsAsIs(Type declared)
    {
        if (declared.IsValueType) return PlanOf(declared).Kind == Kind.Share;
        // classes are judged without their fields' plans, so a type holding itself ends
        if (!declared.IsSealed && !declared.IsDefined(typeof(SharedDefinitionAttribute), true)) return false;
        return SharedClass(declared);
    }

    static bool SharedClass(Type t)
    {
        if (t == typeof(string) || t.IsDefined(typeof(SharedDefinitionAttribute), true) || typeof(MemberInfo).IsAssignableFrom(t)) return true;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t) || t.IsArray || t == typeof(StringBuilder)) return false;
        if (ContainerCopier.For(t) != null) return false;
        if (IsRuntimeType(t)) return true;
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
            if (x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0) return false;
        return true;
    }

    /// <summary>The runtime's own objects (random sources, clocks, tasks, comparers...) are not game data.</summary>
    static bool IsRuntimeType(Type t)
    {
        if (t.IsValueType || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return false;
        string ns = t.Namespace ?? "";
        return ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal);
    }

    static TypePlan MakePlan(Type t)
    {
        var p = new TypePlan { Type = t };
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string) || t == typeof(decimal) || t.IsByRefLike) { p.Kind = Kind.Share; return p; }
        if (typeof(EngineObject).IsAssignableFrom(t)) { p.Kind = Kind.Engine; return p; }
        if (typeof(Delegate).IsAssignableFrom(t)) { p.Kind = Kind.Delegate; return p; }
        if (t.IsDefined(typeof(SharedDefinitionAttribute), true) || typeof(MemberInfo).IsAssignableFrom(t)) { p.Kind = Kind.Share; return p; }
        if (t.IsArray)
        {
            var e = t.GetElementType()!;
            p.Kind = Kind.Array;
            p.ElementsAsIs = IsAsIs(e);
            return p;
        }
        if (t == typeof(StringBuilder)) { p.Kind = Kind.Text; return p; }
        var container = ContainerCopier.For(t);
        if (container != null) { p.Kind = Kind.Container; p.Container = container; return p; }

        if (IsRuntimeType(t)) { p.Kind = Kind.Share; return p; }
        bool closure = t.IsDefined(typeof(CompilerGeneratedAttribute), false);

        var fields = new List<FieldPlan>();
        if (t.IsValueType)
        {
            // a struct copies field by field only when some field holds a reference to copy
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (f.FieldType != t) fields.Add(new FieldPlan { Field = f, AsIs = IsAsIs(f.FieldType) });
            bool all = true;
            foreach (var f in fields) all &= f.AsIs;
            p.Kind = all ? Kind.Share : Kind.Struct;
            p.Fields = fields.ToArray();
            return p;
        }
        for (var x = t; x != null && x != typeof(object); x = x.BaseType) AddFields(x, fields);
        if (fields.Count == 0) { p.Kind = Kind.Share; return p; }   // stateless: nothing to own
        p.Kind = Kind.Object;
        p.Fields = fields.ToArray();
        p.IsClosure = closure;
        p.HasConstructor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
        return p;
    }
}
