namespace Quillmarsh.Engine;

/// <summary>
/// Process-wide numbers for bone names, so clips written once drive every body that has bones of
/// those names. Numbers only grow; a body binds the names it has.
/// </summary>
public static class BoneIds
{
    static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    static readonly List<string> s_names = new();

    public static int Count { get { lock (s_ids) return s_names.Count; } }

    /// <summary>The number of a bone name, registered on first use.</summary>
    public static int Id(string name)
    {
        lock (s_ids)
        {
            if (s_ids.TryGetValue(name, out int id)) return id;
            id = s_names.Count;
            s_names.Add(name);
            s_ids[name] = id;
            return id;
        }
    }

    /// <summary>The number of a registered bone name, or -1.</summary>
    public static int Find(string name)
    {
        lock (s_ids) return s_ids.TryGetValue(name, out int id) ? id : -1;
    }

    public static string Name(int id)
    {
        lock (s_ids) return (uint)id < (uint)s_names.Count ? s_names[id] : "";
    }
}
