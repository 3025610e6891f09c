using System.Collections;
using System.Reflection;

namespace Quillmarsh.Engine.BehaviorTrees;

/// <summary>Binds a task's shared field to the tree variable of this name.</summary>
public readonly record struct VarRef(string Name);

/// <summary>Points a task's field at another task of the same tree, by its id.</summary>
public readonly record struct TaskRef(string Id);

/// <summary>
/// One node of a tree description: a task type known to <see cref="TaskRegistry"/>, field values by
/// field name, and children. Field values are plain values (numbers, texts, enum names, vectors, lists),
/// <see cref="VarRef"/> for shared fields, <see cref="TaskRef"/> (or a list of them) for task references,
/// or engine objects for asset references.
/// </summary>
public sealed class TaskSpec
{
    public string Type { get; }
    public readonly Dictionary<string, object?> Fields = new(StringComparer.Ordinal);
    public readonly List<TaskSpec> Children = new();

    public TaskSpec(string type) { Type = type; }

    public static TaskSpec Of<T>() where T : TreeTask => new(TaskRegistry.NameOf(typeof(T)) ?? throw new InvalidOperationException($"{typeof(T).Name} is not a registered task type"));

    public TaskSpec Set(string field, object? value) { Fields[field] = value; return this; }
    public TaskSpec Id(string id) => Set("id", id);
    public TaskSpec Add(params TaskSpec[] children) { Children.AddRange(children); return this; }
}

/// <summary>A tree description: its root and the variables it owns (with their starting values).</summary>
public sealed class TreeSpec
{
    public TaskSpec Root { get; }
    public readonly List<SharedVariable> Variables = new();

    public TreeSpec(TaskSpec root) { Root = root; }

    public TreeSpec Variable<T>(string name, object? value = null) where T : SharedVariable, new()
    {
        var v = new T { Name = name, IsShared = true };
        if (value != null && !v.TrySetValue(value)) throw new ArgumentException($"The value {value} does not fit the variable {name} ({typeof(T).Name})");
        Variables.Add(v);
        return this;
    }
}

/// <summary>A tree asset, loaded by path like "BehaviorTree/QuillmarshFighter" and given to a runner.</summary>
public sealed class ExternalBehaviorTree : EngineObject
{
    public TreeSpec Spec { get; }
    // 0 not checked yet, 1 loads, -1 refused
    [NonSerialized] int m_checked;
    public ExternalBehaviorTree(string name, TreeSpec spec) { this.name = name; Spec = spec; }

    /// <summary>Whether the description loads with every node resolved; the first call checks it and logs a refusal once.</summary>
    public bool IsLoadable
    {
        get
        {
            if (m_checked == 0) m_checked = TreeLoader.Load(name, Spec, true) != null ? 1 : -1;
            return m_checked > 0;
        }
    }

    /// <summary>Makes the asset and registers it with the resources under its path.</summary>
    public static ExternalBehaviorTree Register(string path, TreeSpec spec)
    {
        var asset = new ExternalBehaviorTree(path, spec);
        Resources.Register(path, asset);
        return asset;
    }
}

/// <summary>
/// The task types a tree description may name. Only registered names are ever turned into tasks: a
/// description cannot make the loader create an arbitrary type.
/// </summary>
public static class TaskRegistry
{
    static readonly Dictionary<string, (Type type, Func<TreeTask> make)> s_byName = new(StringComparer.Ordinal);
    static readonly Dictionary<Type, string> s_names = new();
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> s_fields = new();

    static TaskRegistry()
    {
        Register<Sequence>("Sequence");
        Register<Selector>("Selector");
        Register<Parallel>("Parallel");
        Register<Inverter>("Inverter");
        Register<Repeater>("Repeater");
        Register<UntilSuccess>("UntilSuccess");
        Register<UntilFailure>("UntilFailure");
        Register<Wait>("Wait");
        Register<Idle>("Idle");
    }

    public static void Register<T>(string name) where T : TreeTask, new()
    {
        lock (s_byName)
        {
            s_byName[name] = (typeof(T), static () => new T());
            s_names[typeof(T)] = name;
        }
    }

    public static bool IsRegistered(string name) { lock (s_byName) return s_byName.ContainsKey(name); }

    internal static string? NameOf(Type t) { lock (s_byName) return s_names.TryGetValue(t, out var n) ? n : null; }

    internal static TreeTask? Create(string name)
    {
        (Type type, Func<TreeTask> make) e;
        lock (s_byName) if (!s_byName.TryGetValue(name, out e)) return null;
        return e.make();
    }

    /// <summary>The settable fields of a registered task type (its own and its bases', not the runtime's bookkeeping).</summary>
    internal static Dictionary<string, FieldInfo> FieldsOf(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var d)) return d;
            d = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
            for (var x = t; x != null && x != typeof(object); x = x.BaseType)
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly || f.Name.Contains('<')) continue;
                    d.TryAdd(f.Name, f);
                }
            s_fields[t] = d;
            return d;
        }
    }
}

/// <summary>
/// Turns a description into fresh task objects for one runner. A description that names a task type that is
/// not registered, a field the task does not have, a value that does not fit its field (an enumeration name
/// that is not a value among them) or a task id no task has is refused whole: one line names the tree, the
/// node and the value, and no tree is made. The first load of an asset checks it; later loads of a checked
/// asset make its tasks without a word.
/// </summary>
internal static class TreeLoader
{
    internal sealed class Built
    {
        public TreeTask? Root;
        public readonly List<TreeTask> All = new();
        public readonly Dictionary<string, SharedVariable> Variables = new(StringComparer.Ordinal);
    }

    sealed class Context
    {
        public string Tree = "";
        public bool Report;
        public string? Error;
        public int Node;
        public readonly List<(TreeTask task, FieldInfo field, object value, string node)> Refs = new();
        public readonly Dictionary<string, TreeTask> ById = new(StringComparer.Ordinal);

        public void Fail(string node, string what)
        {
            if (Error != null) return;
            Error = $"Behaviour tree '{Tree}' is refused: node {node}: {what}";
            if (Report) Log.Error(Error);
        }
    }

    /// <summary>Fresh tasks for one runner, or null when the description is refused (logged when <paramref name="report"/>).</summary>
    public static Built? Load(string treeName, TreeSpec spec, bool report = true)
    {
        var built = new Built();
        foreach (var v in spec.Variables)
        {
            var copy = v.CloneVariable();
            copy.IsShared = true;
            built.Variables[v.Name] = copy;
        }
        var ctx = new Context { Tree = treeName, Report = report };
        built.Root = Make(ctx, spec.Root, built);
        if (ctx.Error == null)
            foreach (var (task, field, value, node) in ctx.Refs) ResolveRef(ctx, task, field, value, node);
        return ctx.Error == null ? built : null;
    }

    static TreeTask? Make(Context ctx, TaskSpec spec, Built built)
    {
        string node = $"{ctx.Node++} ({spec.Type})";
        var task = TaskRegistry.Create(spec.Type);
        if (task == null) { ctx.Fail(node, $"the task type '{spec.Type}' is not registered"); return null; }
        built.All.Add(task);
        var fields = TaskRegistry.FieldsOf(task.GetType());
        foreach (var (name, value) in spec.Fields)
        {
            if (!fields.TryGetValue(name, out var f)) { ctx.Fail(node, $"{spec.Type} has no field '{name}'"); return null; }
            if (value is TaskRef || value is IEnumerable<TaskRef>) { ctx.Refs.Add((task, f, value, node)); continue; }
            if (!TrySet(ctx, node, task, f, value, built)) { ctx.Fail(node, $"the value '{value}' does not fit {spec.Type}.{name} ({f.FieldType.Name})"); return null; }
        }
        var fault = task.CheckSettings();
        if (fault != null) { ctx.Fail(node, fault); return null; }
        if (task.id.Length > 0) ctx.ById[task.id] = task;
        if (task is ParentTask p)
        {
            foreach (var c in spec.Children)
            {
                var child = Make(ctx, c, built);
                if (child == null) return null;
                if (p.m_children.Count >= p.MaxChildren) { ctx.Fail(node, $"{spec.Type} takes at most {p.MaxChildren} child"); return null; }
                p.m_children.Add(child);
            }
        }
        else if (spec.Children.Count > 0) { ctx.Fail(node, $"{spec.Type} is a leaf and takes no children"); return null; }
        return task;
    }

    static bool TrySet(Context ctx, string node, TreeTask task, FieldInfo f, object? value, Built built)
    {
        var t = f.FieldType;
        if (typeof(SharedVariable).IsAssignableFrom(t))
        {
            if (value is VarRef vr)
            {
                if (built.Variables.TryGetValue(vr.Name, out var shared) && t.IsInstanceOfType(shared)) { f.SetValue(task, shared); return true; }
                if (shared != null) return false;
                // a name the tree does not declare: the task keeps its own default
                if (ctx.Report) Log.Warning($"Behaviour tree '{ctx.Tree}': node {node} names the variable '{vr.Name}', which the tree does not declare; {task.GetType().Name}.{f.Name} keeps its default");
                return true;
            }
            var own = (SharedVariable)Activator.CreateInstance(t)!;
            if (!own.TrySetValue(value)) return false;
            f.SetValue(task, own);
            return true;
        }
        if (value == null) { if (!t.IsValueType) { f.SetValue(task, null); return true; } return false; }
        if (t.IsInstanceOfType(value) && value is not IList) { f.SetValue(task, value); return true; }
        if (t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
        {
            if (value is not IEnumerable items || value is string) return false;
            var et = t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(et))!;
            foreach (var item in items)
            {
                if (item == null || !SharedConvert.TryConvert(item, et, out var c)) return false;
                list.Add(c);
            }
            if (t.IsArray) { var arr = Array.CreateInstance(et, list.Count); list.CopyTo(arr, 0); f.SetValue(task, arr); }
            else f.SetValue(task, list);
            return true;
        }
        if (!SharedConvert.TryConvert(value, t, out var conv)) return false;
        f.SetValue(task, conv);
        return true;
    }

    static void ResolveRef(Context ctx, TreeTask task, FieldInfo f, object value, string node)
    {
        TreeTask? Find(TaskRef r)
        {
            if (ctx.ById.TryGetValue(r.Id, out var t)) return t;
            ctx.Fail(node, $"no task has the id '{r.Id}' ({task.GetType().Name}.{f.Name})");
            return null;
        }
        var ft = f.FieldType;
        if (value is TaskRef one)
        {
            var target = Find(one);
            if (target != null && ft.IsInstanceOfType(target)) f.SetValue(task, target);
            else if (target != null) ctx.Fail(node, $"the task '{one.Id}' ({target.GetType().Name}) does not fit {task.GetType().Name}.{f.Name}");
            return;
        }
        var et = ft.IsArray ? ft.GetElementType() : ft.IsGenericType ? ft.GetGenericArguments()[0] : null;
        if (et == null) { ctx.Fail(node, $"{task.GetType().Name}.{f.Name} takes no list of tasks"); return; }
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(et))!;
        foreach (var r in (IEnumerable<TaskRef>)value)
        {
            var target = Find(r);
            if (target == null) return;
            if (!et.IsInstanceOfType(target)) { ctx.Fail(node, $"the task '{r.Id}' ({target.GetType().Name}) does not fit {task.GetType().Name}.{f.Name}"); return; }
            list.Add(target);
        }
        if (ft.IsArray) { var arr = Array.CreateInstance(et, list.Count); list.CopyTo(arr, 0); f.SetValue(task, arr); }
        else f.SetValue(task, list);
    }
}
