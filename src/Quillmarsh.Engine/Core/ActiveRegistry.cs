namespace Quillmarsh.Engine;

/// <summary>An item that knows its slot in an <see cref="ActiveRegistry{T}"/> (-1 when not in one).</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}

/// <summary>
/// The live components of one kind (renderers, particle systems, detail groups) for the frame's
/// passes: adding and removing are O(1) by swapping the last item into the gap; order is not kept.
/// </summary>
internal sealed class ActiveRegistry<T>(int capacity) where T : class, IRegistered
{
    readonly List<T> m_items = new(capacity);

    public int Count => m_items.Count;
    public T this[int i] => m_items[i];

    /// <summary>True when the item was not in the registry yet.</summary>
    public bool Add(T item)
    {
        if (item.RegistryIndex >= 0) return false;
        item.RegistryIndex = m_items.Count;
        m_items.Add(item);
        return true;
    }

    public void Remove(T item)
    {
        int i = item.RegistryIndex;
        if (i < 0) return;
        int last = m_items.Count - 1;
        var moved = m_items[last];
        m_items[i] = moved;
        moved.RegistryIndex = i;
        m_items.RemoveAt(last);
        item.RegistryIndex = -1;
    }

    public void Clear()
    {
        foreach (var x in m_items) x.RegistryIndex = -1;
        m_items.Clear();
    }
}
