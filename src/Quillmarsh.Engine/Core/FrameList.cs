namespace Quillmarsh.Engine;

/// <summary>
/// The behaviours that get one frame call, in execution order then creation order. The entries sit in
/// small sorted blocks, so an addition is a search and a short shift inside one block rather than a
/// sort of the whole list. Additions wait in a pending list until the next pass; a removal only clears
/// a bit and leaves its slot, which a re-enable takes back at once (the pooled case). Dead slots are
/// swept when they make up a quarter of the list, so a pass allocates nothing, survives changes made
/// during it, and no frame pays a whole-list pass for a handful of spawns.
/// </summary>
internal sealed class FrameList(int bit)
{
    const int BlockSize = 64;
    const int RefillSize = 48;   // room left in each block after a sweep, so inserts rarely split

    internal sealed class Block
    {
        public readonly Behaviour[] Items = new Behaviour[BlockSize];
        public int Count;
        /// <summary>The filled part; a pass reads it once, as nothing reshapes a block during a pass.</summary>
        public ReadOnlySpan<Behaviour> Live => new(Items, 0, Count);
    }

    readonly List<Block> m_blocks = new(64);
    readonly Stack<Block> m_spare = new();
    readonly List<Behaviour> m_pending = new(64);
    readonly List<Behaviour> m_sweep = new(256);
    readonly List<Behaviour> m_revive = new(16);
    int m_count;
    int m_dead;   // slots whose behaviour is off
    bool m_inPass;
    long m_preparedAt;
    static long s_stamp;
    public readonly int Bit = bit;

    /// <summary>Slots in the blocks, dead ones included.</summary>
    public int Count => m_count;
    public int BlockCount => m_blocks.Count;
    public Block BlockAt(int i) => m_blocks[i];

    public void Add(Behaviour b)
    {
        if ((b.m_live & Bit) != 0 || (b.m_waiting & Bit) != 0) return;
        if ((b.m_listed & Bit) == 0)
        {
            b.m_live |= Bit;
            if ((b.m_queued & Bit) == 0) { b.m_queued |= Bit; m_pending.Add(b); }
            return;
        }
        // It still has a slot. During a pass, one that was already off when the pass began stays off
        // until the next pass, like a new addition; one switched off during this pass comes straight back.
        if (m_inPass && b.m_removedAt < m_preparedAt)
        {
            b.m_waiting |= Bit;
            m_revive.Add(b);
            return;
        }
        b.m_live |= Bit;
        m_dead--;
    }

    public void Remove(Behaviour b)
    {
        if ((b.m_waiting & Bit) != 0) { b.m_waiting &= ~Bit; return; }
        if ((b.m_live & Bit) == 0) return;
        b.m_live &= ~Bit;
        b.m_removedAt = s_stamp;
        if ((b.m_listed & Bit) != 0) m_dead++;
    }

    /// <summary>Brackets a pass over the blocks (see <see cref="Add"/>).</summary>
    public void BeginPass() => m_inPass = true;
    public void EndPass() => m_inPass = false;

    /// <summary>Places pending additions and sweeps dead slots when they have piled up; call before a pass.</summary>
    public void Prepare()
    {
        m_preparedAt = ++s_stamp;
        if (m_revive.Count > 0)
        {
            for (int i = 0; i < m_revive.Count; i++)
            {
                var b = m_revive[i];
                if ((b.m_waiting & Bit) == 0) continue;
                b.m_waiting &= ~Bit;
                b.m_live |= Bit;
                m_dead--;
            }
            m_revive.Clear();
        }
        // A slot left by a pooled object waits for it to come back; only when dead slots are a quarter
        // of the list is it worth a whole pass to drop them (each sweep pays for a quarter's removals).
        if (m_dead > 64 && m_dead * 4 > m_count) Sweep();
        if (m_pending.Count == 0) return;
        for (int i = 0; i < m_pending.Count; i++)
        {
            var b = m_pending[i];
            b.m_queued &= ~Bit;
            if ((b.m_live & Bit) != 0) Insert(b);
        }
        m_pending.Clear();
    }

    void Insert(Behaviour b)
    {
        b.m_listed |= Bit;
        m_count++;
        int nb = m_blocks.Count;
        if (nb == 0) { var first = Rent(); first.Items[0] = b; first.Count = 1; m_blocks.Add(first); return; }

        // the first block whose last entry comes after b; past the end means the last block
        int lo = 0, hi = nb - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var last = m_blocks[mid];
            if (Before(b, last.Items[last.Count - 1])) hi = mid; else lo = mid + 1;
        }
        var block = m_blocks[lo];
        if (block.Count == BlockSize && lo == nb - 1 && !Before(b, block.Items[BlockSize - 1]))
        {
            // past the last entry (the usual case for new objects): a fresh block, so appends fill blocks
            var next = Rent();
            next.Items[0] = b;
            next.Count = 1;
            m_blocks.Add(next);
            return;
        }
        if (block.Count == BlockSize)
        {
            // split in halves and go on in the half that takes b
            var right = Rent();
            const int half = BlockSize / 2;
            Array.Copy(block.Items, half, right.Items, 0, half);
            Array.Clear(block.Items, half, half);
            block.Count = half;
            right.Count = half;
            m_blocks.Insert(lo + 1, right);
            if (!Before(b, right.Items[0])) block = right;
        }

        int a = 0, z = block.Count;
        while (a < z)
        {
            int mid = (a + z) >> 1;
            if (Before(b, block.Items[mid])) z = mid; else a = mid + 1;
        }
        if (a < block.Count) Array.Copy(block.Items, a, block.Items, a + 1, block.Count - a);
        block.Items[a] = b;
        block.Count++;
    }

    /// <summary>Drops the dead slots and refills the blocks, keeping the order.</summary>
    void Sweep()
    {
        var keep = m_sweep;
        for (int k = 0; k < m_blocks.Count; k++)
        {
            var block = m_blocks[k];
            for (int i = 0; i < block.Count; i++)
            {
                var b = block.Items[i];
                if ((b.m_live & Bit) != 0) keep.Add(b);
                else b.m_listed &= ~Bit;
            }
            Array.Clear(block.Items, 0, block.Count);
            block.Count = 0;
            m_spare.Push(block);
        }
        m_blocks.Clear();
        for (int i = 0; i < keep.Count; i++)
        {
            Block block;
            if (i % RefillSize == 0) { block = Rent(); m_blocks.Add(block); }
            else block = m_blocks[^1];
            block.Items[block.Count++] = keep[i];
        }
        m_count = keep.Count;
        keep.Clear();
        m_dead = 0;
    }

    Block Rent() => m_spare.Count > 0 ? m_spare.Pop() : new Block();

    static bool Before(Behaviour x, Behaviour y)
    {
        int ox = x.m_info.Order, oy = y.m_info.Order;
        return ox != oy ? ox < oy : x.m_sequence < y.m_sequence;
    }

    public void Clear()
    {
        for (int k = 0; k < m_blocks.Count; k++)
        {
            var block = m_blocks[k];
            for (int i = 0; i < block.Count; i++) { var b = block.Items[i]; b.m_listed &= ~Bit; b.m_live &= ~Bit; }
            Array.Clear(block.Items, 0, block.Count);
            block.Count = 0;
            m_spare.Push(block);
        }
        m_blocks.Clear();
        foreach (var b in m_pending) { b.m_queued &= ~Bit; b.m_live &= ~Bit; }
        m_pending.Clear();
        foreach (var b in m_revive) b.m_waiting &= ~Bit;
        m_revive.Clear();
        m_inPass = false;
        m_count = 0;
        m_dead = 0;
    }
}
