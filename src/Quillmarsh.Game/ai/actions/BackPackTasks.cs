using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Thins out the backpack so the AI carries no junk. Acts once at its start, then rests for its cooldown;
/// the held item's slot and bags that add room are never emptied.
/// </summary>
public abstract class BackPackDestroyBase : BaseAction
{
    public float m_fMinRandomDurationTime = 2f, m_fMaxRandomDurationTime = 2f;
    public float m_fDurationTime, m_fRandomDurationTime;

    protected abstract void Destroy(Role role, List<StackItem> slots, int activeIndex);

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        var role = m_pRole;
        if (role == null || role.m_pAcitveItem == null || GameManager.m_fTime < m_fDurationTime) return;
        Destroy(role, role.m_pBackPackDataList, ActiveIndex(role));
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        m_eResult = TreeStatus.Success;
    }

    public static int ActiveIndex(Role role)
    {
        var item = role.m_pAcitveItem;
        return item != null && item.m_pStackItem != null ? item.m_pStackItem.m_iIndex : -1;
    }

    /// <summary>A slot that may be emptied: holds something, is not in hand and adds no room.</summary>
    protected static bool Spendable(StackItem slot, int index, int activeIndex) =>
        slot.m_eItemType != EItemType.None && index != activeIndex && slot.m_pItemInitial != null && slot.m_pItemInitial.m_iSpace == 0;

    protected static bool Has(StackItem slot, ERootItemType kind) =>
        slot.m_pItemInitial != null && CommonTool.HasRootItemType(slot.m_pItemInitial.m_iRootItemType, kind);
}

/// <summary>Keeps two medicines, a melee weapon, three loaded guns, worn gear and needed ammunition; empties the rest, a few at a time.</summary>
public class BackPackDestroy : BackPackDestroyBase
{
    public int m_iDestroyCount = 2;

    protected override void Destroy(Role role, List<StackItem> slots, int activeIndex)
    {
        int emptied = 0, medicine = 0, melee = 0, primary = 0;
        // the count is checked before each slot, so one more than the count goes
        for (int i = 0; i < slots.Count && emptied <= m_iDestroyCount; i++)
        {
            var slot = slots[i];
            if (!Spendable(slot, i, activeIndex)) continue;
            var initial = slot.m_pItemInitial!;
            if (Has(slot, ERootItemType.Medicine) && medicine < 2) { medicine++; continue; }
            if (Has(slot, ERootItemType.Melee) && melee < 1) { melee++; continue; }
            if (Has(slot, ERootItemType.Primary) && primary < 3 && role.BackPackHaveConsumeItemType(initial)) { primary++; continue; }
            if (Has(slot, ERootItemType.Ammo) && role.BackPackConsumeHaveOwnerItemType(initial)) continue;
            if (Has(slot, ERootItemType.Equip) && slot.m_bEquip) continue;
            slot.ItemType = EItemType.None;
            emptied++;
        }
    }
}

public class BackPackItemRootTypeInDestroy : BackPackDestroy
{
    public List<ERootItemType>? m_pRootItemTypeList;
    [NonSerialized] public int m_iRootItemMask;

    public override void OnAwake()
    {
        base.OnAwake();
        m_iRootItemMask = Sense.RootMask(m_pRootItemTypeList);
        m_pRootItemTypeList = null;
    }

    protected override void Destroy(Role role, List<StackItem> slots, int activeIndex)
    {
        int emptied = 0;
        for (int i = 0; i < slots.Count && emptied <= m_iDestroyCount; i++)
        {
            var slot = slots[i];
            if (!Spendable(slot, i, activeIndex) || !CommonTool.HasAnyBit(slot.m_pItemInitial!.m_iRootItemType, m_iRootItemMask)) continue;
            slot.ItemType = EItemType.None;
            emptied++;
        }
    }
}

/// <summary>Each slot is emptied by chance; a draw is made for every slot, emptied or not.</summary>
public class BackPackRandomDestroy : BackPackDestroyBase
{
    public float m_fDestroyRate = 0.5f;

    protected override void Destroy(Role role, List<StackItem> slots, int activeIndex)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            float r = BehaviorRandom.Shared.Value();
            if (m_fDestroyRate > r && Spendable(slots[i], i, activeIndex)) slots[i].ItemType = EItemType.None;
        }
    }
}

/// <summary>Keeps only the best grade of each kind of weapon, tool and worn gear; the held item counts for the best.</summary>
public class BackPackItemRootTypeGradeDestroy : BackPackDestroyBase
{
    const int CategoryCount = 12;
    [NonSerialized] readonly int[] m_pBest = new int[CategoryCount];

    static readonly ERootItemType[] s_pOrder =
        { ERootItemType.Primary, ERootItemType.Secondary, ERootItemType.Melee, ERootItemType.Throw, ERootItemType.Shield, ERootItemType.Medicine, ERootItemType.Deploy };

    /// <summary>The slot's category, or -1 for ammunition and other gear.</summary>
    public static int CategoryOf(StackItem slot)
    {
        var initial = slot.m_pItemInitial;
        if (initial == null) return -1;
        for (int k = 0; k < s_pOrder.Length; k++)
            if (CommonTool.HasRootItemType(initial.m_iRootItemType, s_pOrder[k])) return k;
        if (!CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Equip)) return -1;
        return initial.m_eEquipType switch
        {
            EEquipType.Head => 7, EEquipType.Arm => 8, EEquipType.Chest => 9, EEquipType.Foot => 10, EEquipType.Shield => 11,
            _ => -1,
        };
    }

    protected override void Destroy(Role role, List<StackItem> slots, int activeIndex)
    {
        var best = m_pBest;
        for (int k = 0; k < CategoryCount; k++) best[k] = int.MinValue;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].m_eItemType == EItemType.None) continue;
            int c = CategoryOf(slots[i]);
            if (c >= 0 && (int)slots[i].m_pItemInitial!.m_eGrade > best[c]) best[c] = (int)slots[i].m_pItemInitial!.m_eGrade;
        }
        for (int i = 0; i < slots.Count; i++)
        {
            if (!Spendable(slots[i], i, activeIndex)) continue;
            int c = CategoryOf(slots[i]);
            if (c >= 0 && (int)slots[i].m_pItemInitial!.m_eGrade < best[c]) slots[i].ItemType = EItemType.None;
        }
    }
}

/// <summary>Takes the first slot of the root kind in hand, through the role's switch state.</summary>
public class SwitchItem : BaseAction
{
    public ERootItemType m_eRootItemType;
    public float m_fMinRandomDurationTime = 1f, m_fMaxRandomDurationTime = 2f;
    public float m_fDurationTime, m_fRandomDurationTime;

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        var role = m_pRole;
        if (role == null || GameManager.m_fTime < m_fDurationTime || role.LoseControl()) return;
        int slot = Choose(role, role.m_pBackPackDataList, BackPackDestroyBase.ActiveIndex(role));
        if (slot < 0 || role.LoseSwitch(-1)) return;
        m_eResult = TreeStatus.Success;
        role.SynchronizeTriggerToOthers(EActionState.Switch, Character.HitLayer, slot, EActionState.None);
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
    }

    protected bool Fits(StackItem slot) =>
        slot.m_iCount > 0 && slot.m_pItemInitial != null && CommonTool.HasRootItemType(slot.m_pItemInitial.m_iRootItemType, m_eRootItemType);

    /// <summary>The slot index to switch to, or -1.</summary>
    protected virtual int Choose(Role role, List<StackItem> slots, int activeIndex)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (!Fits(slots[i])) continue;
            // a two-handed pick puts the shields away first
            CommonTool.UnloadShieldForTwoHanded(slots[i].m_pItemInitial!, role, i, false);
            return i;
        }
        return -1;
    }
}

public class SwitchItemRandom : SwitchItem
{
    public List<int> m_pSlotIndexList = new();

    protected override int Choose(Role role, List<StackItem> slots, int activeIndex)
    {
        var found = m_pSlotIndexList;
        found.Clear();
        for (int i = 0; i < slots.Count; i++)
            if (i != activeIndex && Fits(slots[i])) found.Add(i);
        return found.Count == 0 ? -1 : found[BehaviorRandom.Shared.Range(0, found.Count)];
    }
}

/// <summary>Takes a better graded item than the one in hand: the last such slot in backpack order.</summary>
public class SwitchItemGrade : SwitchItem
{
    protected override int Choose(Role role, List<StackItem> slots, int activeIndex)
    {
        var active = role.m_pAcitveItem;
        int g = active != null && active.m_pInitialData != null ? (int)active.m_pInitialData.m_eGrade : 0;
        int pick = -1;
        for (int i = 0; i < slots.Count; i++)
            if (i != activeIndex && Fits(slots[i]) && (int)slots[i].m_pItemInitial!.m_eGrade > g) pick = i;
        return pick;
    }
}
