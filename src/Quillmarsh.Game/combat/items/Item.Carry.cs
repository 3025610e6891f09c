using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the hand switch shows the local player: crosshairs, buttons C and H, and the sound it plays.</summary>
public struct HandSwitchRow
{
    public enum ESound : byte { None, Primary, Secondary, Melee }

    /// <summary>False when no root kind of the table matched: the panel stays as it is.</summary>
    public bool m_bKnown;
    public bool m_bAimCrosshair, m_bNormalCrosshair, m_bButtonC, m_bButtonH;
    public ESound m_eSound;
}

/// <summary>
/// How an item comes into play and leaves it: placed in the world, picked up into a stack, rested on the body,
/// drawn into the hand, dropped or thrown, and collected back into its pool.
/// </summary>
public partial class Item
{
    /// <summary>Set by the in-game panel: shows the hand switch's crosshairs and buttons for the player.</summary>
    public static Action<HandSwitchRow>? m_pHandSwitchPanelHandler;
    /// <summary>Set by the in-game panel: (aim crosshair, normal crosshair).</summary>
    public static Action<bool, bool>? m_pCrosshairHandler;

    /// <summary>
    /// Takes the kind's definition and attack records and an id; with an owner the item is bound to its stack,
    /// without one it lies in the world.
    /// </summary>
    public virtual void Init(int id, EItemType type, Role? owner, StackItem? stack)
    {
        m_eItemType = type;
        m_pInitialData = StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial) ? initial : null;
        if (m_pComplexParamDict == null && m_pInitialData != null) m_pComplexParamDict = m_pInitialData.m_pComplexParamDict;
        m_iId = id;
        m_iRootItemType = m_pInitialData != null ? m_pInitialData.m_iRootItemType : 0;
        if (owner != null && stack != null) BePickUp(owner, stack, true);
        else PlaceInWorld();
        ResetCurrentData();
    }

    public void UseImmediateAndBePickUp(bool notInWorld)
    {
        m_eCollectState = ECollectState.Active;
        if (!notInWorld)
        {
            var match = Match.Instance;
            if (match != null) match.m_pAllNoOwnerItemHashSet.Remove(this);
        }
        RemoveFromGenerator();
    }

    /// <summary>Rests on the body: quick-slot primaries and medkits on the back, the rest in the hidden slot.</summary>
    public void InSlot()
    {
        EnabledCollider = false;
        var owner = m_pOwner;
        if (owner == null) return;
        owner.m_bStrafe = false;
        var stack = m_pStackItem;
        if (stack != null && stack.m_iIndex > Role.LastQuickSlot)
        {
            Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
            return;
        }
        bool medkit = HasRoot(ERootItemType.Medicine) && m_pInitialData != null && m_pInitialData.m_eAssetItemType == EItemType.Medkit;
        if (HasRoot(ERootItemType.Primary) || medkit) Place(owner.m_pBackPack0, Vector3.Zero, Quaternion.Identity);
        else Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Into the hand; for the local player the panel and a switch sound follow the hand-switch table.</summary>
    public virtual void OutSlot()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        Place(m_bLeft ? owner.m_pLeftHand : owner.m_pRightHand, m_vPosOffset, m_vRotOffsetQuaternion);
        owner.m_bStrafe = m_bStrafe;
        if (!owner.IsLocalPlayer()) return;
        var initial = m_pInitialData;
        var row = HandSwitchRowOf(m_iRootItemType, initial != null ? initial.m_iTrunkItemType : 0, initial != null ? initial.m_eAssetItemType : EItemType.None);
        if (!row.m_bKnown) return;
        var handler = m_pHandSwitchPanelHandler;
        if (handler != null) handler(row);
        var sound = SoundManager.Instance;
        if (sound == null) return;
        switch (row.m_eSound)
        {
            case HandSwitchRow.ESound.Primary: sound.PlaySwitchPrimary(); break;
            case HandSwitchRow.ESound.Secondary: sound.PlaySwitchSecondary(); break;
            case HandSwitchRow.ESound.Melee: sound.PlaySwitchMelee(); break;
        }
    }

    /// <summary>The hand-switch table: the first root kind present, in the table's order, decides.</summary>
    public static HandSwitchRow HandSwitchRowOf(int rootMask, int trunkMask, EItemType assetType)
    {
        var row = new HandSwitchRow { m_bKnown = true };
        if (CommonTool.HasRootItemType(rootMask, ERootItemType.Primary))
        {
            row.m_bNormalCrosshair = row.m_bButtonC = row.m_bButtonH = true;
            bool quiet = CommonTool.HasTrunkItemType(trunkMask, ETrunkItemType.Mounted) || CommonTool.HasTrunkItemType(trunkMask, ETrunkItemType.Bow)
                || CommonTool.HasTrunkItemType(trunkMask, ETrunkItemType.Staff) || CommonTool.HasTrunkItemType(trunkMask, ETrunkItemType.Crossbow);
            if (!quiet) row.m_eSound = HandSwitchRow.ESound.Primary;
        }
        else if (CommonTool.HasRootItemType(rootMask, ERootItemType.Secondary))
        {
            row.m_bNormalCrosshair = row.m_bButtonC = row.m_bButtonH = true;
            row.m_eSound = HandSwitchRow.ESound.Secondary;
        }
        else if (CommonTool.HasRootItemType(rootMask, ERootItemType.Melee))
        {
            row.m_bButtonC = assetType == EItemType.Katana;
            if (CommonTool.HasTrunkItemType(trunkMask, ETrunkItemType.Sword)) row.m_eSound = HandSwitchRow.ESound.Melee;
        }
        else if (CommonTool.HasRootItemType(rootMask, ERootItemType.Throw) || CommonTool.HasRootItemType(rootMask, ERootItemType.Deploy))
            row.m_bNormalCrosshair = row.m_bButtonC = row.m_bButtonH = true;
        else if (CommonTool.HasRootItemType(rootMask, ERootItemType.Shield)) { }
        else if (CommonTool.HasRootItemType(rootMask, ERootItemType.Medicine)) row.m_bNormalCrosshair = true;
        else row.m_bKnown = false;
        return row;
    }

    /// <summary>
    /// Takes <paramref name="count"/> from the stack (−1: all) and leaves the owner. An emptied stack is cleared
    /// field by field after the detach, so an equipped item comes off first and nothing detaches twice.
    /// </summary>
    public void TakeFromStack(int count)
    {
        var stack = m_pStackItem;
        bool emptied = true;
        if (stack != null)
        {
            if (count == -1) stack.m_iCount = 0;
            else stack.m_iCount -= count;
            emptied = stack.m_iCount <= 0;
        }
        DetachFromOwner();
        if (stack == null || !emptied) return;
        stack.m_eItemType = EItemType.None;
        stack.m_pItemInitial = null;
        stack.m_bEquip = false;
        stack.m_iEndure = 0;
        stack.m_iCount = 0;
    }

    /// <summary>Leaves the owner and its stack; the stack link itself stays for those who ask where it came from.</summary>
    public virtual void DetachFromOwner()
    {
        var stack = m_pStackItem;
        if (stack != null && stack.m_pItem == this) stack.m_pItem = null;
        var owner = m_pOwner;
        if (owner != null)
        {
            if (owner.m_pAcitveItem == this)
            {
                owner.m_pPreAcitveItem = this;
                owner.m_pAcitveItem = null;
            }
            m_pPreOwner = owner;
        }
        m_pOwner = null;
        transform.SetParent(null, true);
        MarkPoseStale();
    }

    /// <summary>Dropped or thrown into the world; it vanishes 16 s later if its update runs.</summary>
    public void InViewBeThrow(Vector3 force, int count)
    {
        m_fDestoryTime = GameManager.m_fTime + StaticInfo.ItemDestoryTime;
        TakeFromStack(count);
        var match = Match.Instance;
        if (match != null) match.m_pAllNoOwnerItemHashSet.Add(this);
        EnabledCollider = true;
        IsKinematicRigidbody = false;
        if (m_pRigidbody != null) m_pRigidbody.AddForce(force);
        m_vLocalPosCache = transform.position;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
    }

    public void CollectBeThrow(int count)
    {
        TakeFromStack(count);
        Collect();
    }

    /// <summary>The stack was cleared: off the owner and back to the pool, the stack left as it is.</summary>
    public void CollectInBackPack()
    {
        DetachFromOwner();
        Collect();
    }

    /// <summary>Lies in the world without owner, for anyone to pick up.</summary>
    public virtual void PlaceInWorld()
    {
        m_eCollectState = ECollectState.Active;
        IsKinematicRigidbody = true;
        EnabledCollider = true;
        var match = Match.Instance;
        if (match != null) match.m_pAllNoOwnerItemHashSet.Add(this);
        m_vLocalPosCache = transform.localPosition;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
    }

    /// <summary>The owner died or left: seen, the whole stack drops at its feet; unseen, it goes straight back to the pool.</summary>
    public override void SetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        var owner = m_pOwner;
        if (owner == null) return;
        if (owner.m_bIsVisable) InViewBeThrow(Vector3.Zero, -1);
        else
        {
            TakeFromStack(-1);
            Collect();
        }
    }

    protected void Place(Transform? parent, Vector3 position, Quaternion rotation)
    {
        var t = transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
        MarkPoseStale();
    }

    void MarkPoseStale() => m_iLocalPosFrameCount = m_iLocalQuaternionFrameCount = Stale;
}
