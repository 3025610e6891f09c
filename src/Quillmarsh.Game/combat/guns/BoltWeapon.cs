using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Bows: they shoot what the backpack holds, one arrow per drawn attack, and keep no magazine to reload.</summary>
public partial class BoltWeapon : Item
{
    public override void BePickUp(Role owner, StackItem stack, bool notInWorld)
    {
        base.BePickUp(owner, stack, notInWorld);
        SetAudioSpatialForOwner(owner);
    }

    public override void DetachFromOwner()
    {
        var owner = m_pOwner;
        if (owner != null && owner.m_pAcitveItem == this && !owner.IsDie())
        {
            owner.m_bStartFocusIK = false;
            if (owner.m_pAimIK != null) owner.m_pAimIK.weight = 0f;
            base.DetachFromOwner();
            m_eCurrentAimType = m_eAimType;
            owner.SwitchItem();
            return;
        }
        base.DetachFromOwner();
        m_eCurrentAimType = m_eAimType;
    }

    /// <summary>
    /// One round out of the backpack, from the last stack of the kind: the draw clip calls it by name. A stack of one
    /// is cleared; with none carried nothing changes.
    /// </summary>
    public void AutoConsume()
    {
        var owner = m_pOwner;
        var initial = m_pInitialData;
        if (owner == null || initial == null) return;
        var list = owner.m_pBackPackDataList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var stack = list[i];
            if (stack.m_eItemType != initial.m_eConsumeItemType) continue;
            if (stack.m_iCount <= 1)
            {
                stack.m_iCount = 0;
                stack.ItemType = EItemType.None;
            }
            else stack.m_iCount--;
            break;
        }
        if (!owner.IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }
}
