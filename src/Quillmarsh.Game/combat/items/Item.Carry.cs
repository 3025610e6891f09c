using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// How an item object is bound to a stack and carried: in the hand, hung on the body, worn, or back in its pool.
/// The item work adds its use; this is what loading and switching need.
/// </summary>
public partial class Item
{
    public StackItem? m_pStackItem;
    public EAimType m_eAimType, m_eCurrentAimType;
    /// <summary>Aim point of items that aim themselves.</summary>
    public Transform? m_pAim;
    /// <summary>Where the left hand grips the item.</summary>
    public Transform? m_pLeftIkPos;
    public AnimatorOverrideController? m_pAnimatorOverrideController;
    /// <summary>Held in the left hand.</summary>
    public bool m_bLeft;
    /// <summary>Place in the hand (or on a worn place), rotation in degrees.</summary>
    public Vector3 m_vPosOffset, m_vRotOffset;
    /// <summary>Place on the back point while carried but not drawn.</summary>
    public Vector3 m_vHangPosOffset, m_vHangRotOffset;

    /// <summary>Binds the object to its stack and owner and hangs it where an undrawn item of its kind goes.</summary>
    public virtual void Init(int id, EItemType type, Role? owner, StackItem? stack)
    {
        m_iId = id;
        m_pInitialData = StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial) ? initial : null;
        m_iRootItemType = m_pInitialData != null ? m_pInitialData.m_iRootItemType : 0;
        m_pOwner = owner;
        m_pStackItem = stack;
        if (stack != null) stack.m_pItem = this;
        var data = m_pCurrentData;
        data.m_eItemType = type;
        data.m_iMagAmmo = 0;
        data.m_fReloadTime = float.MinValue;
        data.m_fHealth = stack != null ? stack.m_iEndure : 0f;
        gameObject.SetActive(true);
        if (owner != null) Hang();
    }

    // Owned items live as long as their stack; only loose ones time out.
    public override void Update()
    {
        if (m_pOwner == null) base.Update();
    }

    /// <summary>Put on its worn place.</summary>
    public virtual void Equip()
    {
        var owner = m_pOwner;
        if (owner == null || m_pInitialData == null) return;
        Transform? place = m_pInitialData.m_eEquipType switch
        {
            EEquipType.Bag => owner.m_pBackPack0,
            EEquipType.Shield => owner.m_pLeftHand,
            EEquipType.Head => owner.m_pHeadAim,
            _ => owner.m_pHiddenSlot,
        };
        Attach(place, m_vPosOffset, m_vRotOffset);
    }

    /// <summary>Taken off: back among the carried things that are not shown.</summary>
    public virtual void UnEquip()
    {
        var owner = m_pOwner;
        if (owner != null) Attach(owner.m_pHiddenSlot, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Drawn into the hand, or put away onto the back.</summary>
    public virtual void OnSwitch(bool on)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if (on) Attach(m_bLeft ? owner.m_pLeftHand : owner.m_pRightHand, m_vPosOffset, m_vRotOffset);
        else Hang();
    }

    void Hang()
    {
        var owner = m_pOwner!;
        bool held = m_pInitialData == null || m_pInitialData.m_eEquipType == EEquipType.None;
        bool shown = held && (HasRoot(ERootItemType.Primary) || HasRoot(ERootItemType.Melee) || HasRoot(ERootItemType.Secondary));
        if (shown) Attach(owner.m_pBackPack0, m_vHangPosOffset, m_vHangRotOffset);
        else Attach(owner.m_pHiddenSlot, Vector3.Zero, Vector3.Zero);
    }

    void Attach(Transform? parent, Vector3 position, Vector3 euler)
    {
        var t = transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = MathQ.Euler(euler);
        m_iLocalPosFrameCount = m_iLocalQuaternionFrameCount = Stale;
    }

    /// <summary>Takes <paramref name="count"/> from its stack (−1 all); an emptied stack loses its kind and the object goes back to its pool.</summary>
    public void CollectBeThrow(int count)
    {
        var stack = m_pStackItem;
        if (stack != null)
        {
            stack.m_iCount = count < 0 ? 0 : stack.m_iCount - count;
            if (stack.m_iCount > 0) return;
            m_pStackItem = null;
            if (stack.m_pItem == this) stack.m_pItem = null;
            stack.ItemType = EItemType.None;
        }
        CollectInBackPack();
    }

    /// <summary>Unbound from stack and owner and returned to its pool.</summary>
    public void CollectInBackPack()
    {
        if (m_pStackItem != null && m_pStackItem.m_pItem == this) m_pStackItem.m_pItem = null;
        m_pStackItem = null;
        m_pOwner = null;
        transform.SetParent(null, false);
        Collect();
    }
}
