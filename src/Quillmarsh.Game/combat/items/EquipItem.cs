/*
 * Adds a worn item's stats to its owner and subtracts the same stats on removal, reading both
 * times from m_pInitialData. Equip and UnEquip therefore mirror each other: a bonus added to one
 * needs its counterpart in the other. Both need m_pOwner, so removal has to happen while the owner
 * is still set, an order DetachFromOwner keeps. Neither sets m_bEquip, which DetachFromOwner reads
 * to decide whether anything must come off.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// Worn items: their bonuses go on the owner when worn and come off exactly when taken off, and the body sits on
/// the head, the back, the left hand or out of sight.
/// </summary>
public partial class EquipItem : Item
{
    /// <summary>
    /// Reads as None when there is no initial data.
    /// </summary>
    EEquipType EquipType => m_pInitialData != null ? m_pInitialData.m_eEquipType : EEquipType.None;

    /// <summary>
    /// Nothing guards against a repeat call, so each call adds the bonuses again; without an owner
    /// or initial data it changes nothing.
    /// </summary>
    public override void Equip()
    {
        var owner = m_pOwner;
        var d = m_pInitialData;
        if (owner == null || d == null) return;
        owner.m_pCurrentData.m_fAttack += d.m_fAttack;
        // For worn items the bolt speed field supplies the owner's extra speed.
        owner.m_fAdditionalSpeed += d.m_fBoltFlySpeed;
        owner.m_fAdditionalReloadTime += d.m_fReloadTime;
        var type = d.m_eEquipType;
        // A shield gives no health and fills no slot link; UnEquip skips its health for the same
        // reason.
        if (type == EEquipType.Shield) Place(owner.m_pLeftHand, m_vPosOffset, m_vRotOffsetQuaternion);
        else
        {
            owner.m_fAdditionalHealth += d.m_fHealth;
            switch (type)
            {
                case EEquipType.Head:
                    owner.m_pHeadEquip = this;
                    // Armour is subtracted here and added back on removal: with 0.2 armour, a
                    // value of 1 drops to 0.8 and returns to 1.
                    owner.m_fHeadArmor -= d.m_fArmor;
                    owner.m_fAdditionalHeal += d.m_fHealOrLossRate;
                    Place(owner.m_pHeadAim, m_vPosOffset, m_vRotOffsetQuaternion);
                    break;
                case EEquipType.Arm:
                    owner.m_pArmEquip = this;
                    owner.m_fLimbArmor -= d.m_fArmor;
                    Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
                    break;
                case EEquipType.Chest:
                    owner.m_pChestEquip = this;
                    owner.m_fBodyArmor -= d.m_fArmor;
                    Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
                    break;
                case EEquipType.Foot:
                    owner.m_pFootEquip = this;
                    owner.m_pCurrentData.m_fJumpForce += d.m_fJumpForce;
                    Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
                    break;
                case EEquipType.Bag:
                    owner.m_pBagEquip = this;
                    Place(owner.m_pBackPack0, m_vPosOffset, m_vRotOffsetQuaternion);
                    break;
                // Other types have no link or slot bonus, so UnEquip needs no case for them.
                default:
                    Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
                    break;
            }
        }
        // A worn item must not stay the active item as well.
        if (owner.m_pAcitveItem == this) owner.m_pAcitveItem = null;
    }

    /// <summary>The bonuses come off; the slot's armour only when the slot's link is this item.</summary>
    public override void UnEquip()
    {
        var owner = m_pOwner;
        var d = m_pInitialData;
        if (owner == null || d == null) return;
        owner.m_pCurrentData.m_fAttack -= d.m_fAttack;
        owner.m_fAdditionalSpeed -= d.m_fBoltFlySpeed;
        owner.m_fAdditionalReloadTime -= d.m_fReloadTime;
        var type = d.m_eEquipType;
        if (type != EEquipType.Shield) owner.m_fAdditionalHealth -= d.m_fHealth;
        // The owner is still set here, so the body is parked out of sight, whatever its type.
        Place(owner.m_pHiddenSlot, Vector3.Zero, Quaternion.Identity);
        switch (type)
        {
            case EEquipType.Head:
                if (owner.m_pHeadEquip != this) break;
                owner.m_pHeadEquip = null;
                owner.m_fHeadArmor += d.m_fArmor;
                owner.m_fAdditionalHeal -= d.m_fHealOrLossRate;
                break;
            case EEquipType.Arm:
                if (owner.m_pArmEquip != this) break;
                owner.m_pArmEquip = null;
                owner.m_fLimbArmor += d.m_fArmor;
                break;
            case EEquipType.Chest:
                if (owner.m_pChestEquip != this) break;
                owner.m_pChestEquip = null;
                owner.m_fBodyArmor += d.m_fArmor;
                break;
            case EEquipType.Foot:
                if (owner.m_pFootEquip != this) break;
                owner.m_pFootEquip = null;
                owner.m_pCurrentData.m_fJumpForce -= d.m_fJumpForce;
                break;
            case EEquipType.Bag:
                if (owner.m_pBagEquip == this) owner.m_pBagEquip = null;
                break;
        }
    }

    /// <summary>A worn item leaving its living owner comes off first, so its bonuses go with it.</summary>
    public override void DetachFromOwner()
    {
        var owner = m_pOwner;
        var stack = m_pStackItem;
        // Runs before the base call because UnEquip needs the owner. The call is virtual, so a bag
        // also takes its cells away; a dead owner keeps the bonuses.
        if (owner != null && stack != null && stack.m_bEquip && !owner.IsDie()) UnEquip();
        base.DetachFromOwner();
    }
}
