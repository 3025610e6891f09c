namespace Quillmarsh.Engine;

/// <summary>
/// The behaviours that get one frame call, sorted by execution order then creation. Additions wait
/// in a pending list until the next pass; removals only clear a bit and are compacted after a pass,
/// so a pass allocates nothing and survives changes made during it.
/// </summary>
internal sealed class FrameList(int bit)
{
    readonly List<Behaviour> m_items = new(256);
    readonly List<Behaviour> m_pending = new(64);
    bool m_dirty;
    public readonly int Bit = bit;

    public int Count => m_items.Count;

    public void Add(Behaviour b)
    {
        b.m_live |= Bit;
        if ((b.m_listed & Bit) != 0) return;
        b.m_listed |= Bit;
        m_pending.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b.m_live & Bit) == 0) return;
        b.m_live &= ~Bit;
        m_dirty = true;
    }

    /// <summary>Merges pending additions and drops removed entries; call before a pass.</summary>
    public void Prepare()
    {
        if (m_dirty) Compact();
        if (m_pending.Count > 0)
        {
            m_items.AddRange(m_pending);
            m_pending.Clear();
            // A cached comparison: sorting through the comparer object makes a new delegate each time.
            m_items.Sort(OrderComparer.Comparison);
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < m_items.Count; r++)
        {
            var b = m_items[r];
            if ((b.m_live & Bit) != 0) m_items[w++] = b;
            else b.m_listed &= ~Bit;
        }
        m_items.RemoveRange(w, m_items.Count - w);
        for (int i = m_pending.Count - 1; i >= 0; i--)
        {
            var b = m_pending[i];
            if ((b.m_live & Bit) == 0) { b.m_listed &= ~Bit; m_pending.RemoveAt(i); }
        }
        m_dirty = false;
    }

    public Behaviour this[int i] => m_items[i];

    public void Clear()
    {
        foreach (var b in m_items) { b.m_listed &= ~Bit; b.m_live &= ~Bit; }
        foreach (var b in m_pending) { b.m_listed &= ~Bit; b.m_live &= ~Bit; }
        m_items.Clear();
        m_pending.Clear();
        m_dirty = false;
    }

    sealed class OrderComparer : IComparer<Behaviour>
    {
        public static readonly OrderComparer Instance = new();
        public static readonly Comparison<Behaviour> Comparison = Instance.Compare;
        public int Compare(Behaviour? x, Behaviour? y)
        {
            int c = x!.m_info.Order.CompareTo(y!.m_info.Order);
            return c != 0 ? c : x.m_sequence.CompareTo(y.m_sequence);
        }
    }
}
