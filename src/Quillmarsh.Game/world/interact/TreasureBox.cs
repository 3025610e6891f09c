using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A pooled box of several stacks lying in the world; slot i is the stack of index i. It is one of the
/// match's ownerless items while it lies there, and goes back to its pool once empty or when its time is up.
/// </summary>
public partial class TreasureBox
{
    public const int SlotCount = 15;

    /// <summary>Replaces the item's creation: the box keeps its update and gets its 15 slots.</summary>
    public override void OnNewObject()
    {
        m_pTransform = transform;
        m_pObject = gameObject;
        m_eCollectState = ECollectState.Active;
        AddSlotsUpTo(SlotCount);
        JoinOwnerless();
    }

    public override void OnPop()
    {
        base.OnPop();
        JoinOwnerless();
    }

    /// <summary>
    /// Back in the pool the slots are emptied, so a reused box neither shows its last contents nor refuses
    /// draws of kinds it held before.
    /// </summary>
    public override void OnPush()
    {
        base.OnPush();
        var list = m_pStackItemList;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].ItemType = EItemType.None;
            list[i].m_iCount = 0;
        }
    }

    /// <summary>Only the lifetime: the box goes back when its time is up, with what it holds.</summary>
    public override void Update()
    {
        if (m_fCollectTime < GameManager.m_fTime) Collect();
    }

    void JoinOwnerless()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllNoOwnerItemHashSet.Add(this);
    }

    void AddSlotsUpTo(int count)
    {
        var list = m_pStackItemList;
        while (list.Count < count) list.Add(new StackItem(list.Count));
    }

    /// <summary>
    /// From a list of stacks: with a negative rate a copy slot by slot; otherwise each kinded stack whose draw is
    /// at most the rate puts its kind's pick-up count in the next slot, once per kind.
    /// </summary>
    public void Init(int id, List<StackItem> source, Vector3 position, float rate)
    {
        m_iId = id;
        m_eCollectState = ECollectState.Active;
        AddSlotsUpTo(source.Count);
        var slots = m_pStackItemList;
        if (rate < 0f)
        {
            for (int i = 0; i < source.Count; i++)
            {
                var from = source[i];
                var slot = slots[i];
                slot.ItemType = from.m_eItemType;
                slot.m_iCount = from.m_iCount;
                slot.m_iEndure = from.m_eItemType != EItemType.None ? from.EndureInit : 0;
            }
        }
        else
        {
            int next = 0;
            for (int i = 0; i < source.Count; i++)
            {
                var kind = source[i].m_eItemType;
                if (kind == EItemType.None || RandomSource.value > rate || Holds(kind)) continue;
                Fill(slots[next++], kind);
            }
        }
        PlaceAt(position);
    }

    /// <summary>As many uniform draws from the kinds as the count; a None draw is spent, a kind already in the box is skipped.</summary>
    public void Init(int id, int count, List<EItemType> kinds, Vector3 position)
    {
        m_iId = id;
        m_eCollectState = ECollectState.Active;
        AddSlotsUpTo(count);
        var slots = m_pStackItemList;
        int next = 0;
        for (int i = 0; i < count && kinds.Count > 0; i++)
        {
            var kind = kinds[RandomSource.Range(0, kinds.Count)];
            if (kind == EItemType.None || Holds(kind)) continue;
            Fill(slots[next++], kind);
        }
        PlaceAt(position);
    }

    bool Holds(EItemType kind)
    {
        var list = m_pStackItemList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType == kind) return true;
        return false;
    }

    static void Fill(StackItem slot, EItemType kind)
    {
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var initial);
        slot.ItemType = kind;
        slot.m_iCount = initial != null ? initial.m_ustPickUpCount : 1;
        slot.m_iEndure = initial != null ? initial.m_iEndure : 0;
    }

    void PlaceAt(Vector3 position)
    {
        m_vLocalPosCache = position;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        transform.position = position;
    }
}
