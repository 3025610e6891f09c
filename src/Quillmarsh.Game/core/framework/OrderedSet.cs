using System.Collections;

namespace Quillmarsh.Game;

/// <summary>
/// A set that walks in the order its members were added, also after removals, so that "the first one
/// found" answers stay the same from run to run. Walking it does not allocate.
/// </summary>
public sealed class OrderedSet<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> m_pItems = new();
    readonly HashSet<T> m_pMembers = new(ReferenceEqualityComparer.Instance);

    public int Count => m_pItems.Count;

    public T this[int index] => m_pItems[index];

    /// <summary>False when it is a member already; it keeps its place.</summary>
    public bool Add(T item)
    {
        if (!m_pMembers.Add(item)) return false;
        m_pItems.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!m_pMembers.Remove(item)) return false;
        m_pItems.Remove(item);
        return true;
    }

    public bool Contains(T item) => m_pMembers.Contains(item);

    public void Clear()
    {
        m_pItems.Clear();
        m_pMembers.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => m_pItems.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => m_pItems.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => m_pItems.GetEnumerator();
}
