/*
 * Turns the event codes of the role's animation clips into game effects, so the clip's progress
 * decides when a blow, a draw or a pick-up takes hold. ReceiverAnimEvent sends each code to its
 * step: attacks move m_eChargeState from Start to Charging or Damage until the end event sets End.
 * Interactions read the target stored beforehand in m_pDesireInteractiveItem,
 * m_pDesireInteractiveProp and m_pClickCellStackItem, and clear what they used, so a target must
 * be set before its clip reaches the event. Items from boxes and from the ground both enter
 * through AddWholeToBackPack, which refuses a count that doesn't fit whole.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The clips' event codes: where the aim begins, the blow lands, the hand reaches the item to draw, the
/// pick-up hand closes, the medicine is taken and the spell leaves the hand. Every other code is ignored.
/// </summary>
public partial class Role
{
    public const int AimBeginCode = 1, BlowCode = 4, AttackEndCode = 6, DrawCode = 9, PickUpCode = 11, MedicineCode = 15;
    public const int SwingBeginCode = 16, CastCode = 17, HammerCode = 18, AxeCode = 19;
    /// <summary>
    /// The sound limit is compared with a squared distance, so 120 means about 11 units from the
    /// camera.
    /// </summary>
    public const float SwingSoundSqrDistance = 120f, BareHandPropHit = 10f, ToolPropHitFactor = 3f;
    public const string SwingSoundPath = "Sound/Swing";

    public override void ReceiverAnimEvent(int code)
    {
        switch (code)
        {
            case AimBeginCode:
                var aiming = m_pAcitveItem;
                if (aiming != null && aiming.m_eCurrentAimType != EAimType.None && m_pBeBlockClock.IsDue()) m_bStartFocusIK = true;
                break;
            case BlowCode:
                ResolveAttack();
                break;
            case AttackEndCode:
                m_bStartFocusIK = false;
                if (m_pAcitveItem != null) m_pAcitveItem.SkillEndAEvent();
                m_eChargeState = EChargeState.End;
                // Stamina code can wait on this clock: Animal neither drains nor refills until it
                // is due.
                m_pRunForbidClock.Begin();
                break;
            case DrawCode:
                SwitchItem();
                break;
            case PickUpCode:
            case HammerCode:
            case AxeCode:
                CompleteInteraction(code);
                break;
            case MedicineCode:
                UseUpMedicine();
                break;
            case SwingBeginCode:
                if (m_pAcitveItem is MeleeWeapon melee)
                {
                    if (m_fCameraSqrDistance < SwingSoundSqrDistance) melee.PlayAudio(melee.m_pSkillAAudioClipArray);
                    // every unit may be hit once more in the new swing
                    melee.m_pPenetrateUnitHashSet.Clear();
                }
                break;
            case CastCode:
                CastSkill();
                break;
        }
    }

    /// <summary>
    /// Needs an active item and a due block clock, so a blocked role lands no blow. Full-body items
    /// skip the hold branch and strike even while A is pressed. With A released, OnDamage needs the
    /// state Start; a second blow event in the same attack finds Damage and does nothing.
    /// </summary>
    void ResolveAttack()
    {
        var item = m_pAcitveItem;
        if (item == null || !m_pBeBlockClock.IsDue()) return;
        if (item.m_eCurrentAimType != EAimType.None) m_bStartFocusIK = true;
        if (m_bPressA && !item.m_bFullBodyAnimation)
        {
            // a held attack holds its draw until A is let go
            PressAAnimator = 0;
            m_eChargeState = EChargeState.Charging;
        }
        else if (m_eChargeState == EChargeState.Start)
        {
            m_eChargeState = EChargeState.Damage;
            item.OnDamage();
        }
    }


    void UseUpMedicine()
    {
        var item = m_pAcitveItem;
        var hook = MedicineUseHook;
        // The last argument is true when no other character was chosen as the target.
        if (item != null && hook != null && item.HasRoot(ERootItemType.Medicine)) hook(this, item, m_pDesireInteractiveCharacter == null);
        // Read again because the hook may have changed the hand; the item used up is the one held
        // now.
        item = m_pAcitveItem;
        if (item != null) item.CollectBeThrow(1);
        m_pDesireInteractiveCharacter = null;
        RefreshPanel();
    }

    /// <summary>
    /// Whether the backpack takes the whole count: stacks of the kind with room below their limit, or an
    /// empty stack, which takes any remainder.
    /// </summary>
    public static bool BackPackHasRoomFor(List<StackItem> list, EItemType type, int count)
    {
        if (type == EItemType.None || count <= 0) return false;
        // An unknown kind gets limit 0, so its existing stacks offer no room and it needs an empty
        // stack.
        int limit = StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial) ? initial.m_iStackLimit : 0;
        int room = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType == EItemType.None) return true;
            // With a limit of 30, stacks of 25 and 28 add 5 and 2: a count of 7 fits, 8 does not
            // unless an empty stack turns up.
            if (stack.m_eItemType == type && stack.m_iCount < limit) room += limit - stack.m_iCount;
        }
        return room >= count;
    }

    /// <summary>All or nothing: the count goes in only when it fits whole.</summary>
    public StackItem? AddWholeToBackPack(EItemType type, int count, int endure) =>
        BackPackHasRoomFor(m_pBackPackDataList, type, count) ? StackItem.AddItemToBackPack(m_pBackPackDataList, type, count, endure) : null;

    /// <summary>
    /// An item target wins over a prop. The prop branch returns early, without a panel refresh or
    /// message; with neither target, success stays false and the local player sees the failure
    /// message.
    /// </summary>
    void CompleteInteraction(int code)
    {
        bool local = IsLocalPlayer();
        bool success = false;
        var target = m_pDesireInteractiveItem;
        var prop = m_pDesireInteractiveProp;
        if (target != null)
        {
            success = target is TreasureBox box ? TakeFromBox(box) : PickUpItem(target, local);
            m_pDesireInteractiveItem = null;
        }
        else if (prop != null)
        {
            if (code == AxeCode) HitProp(prop, ETrunkItemType.Axe, true);
            else if (code == HammerCode) HitProp(prop, ETrunkItemType.Hammer, false);
            else prop.PropDestroy(this);
            m_pDesireInteractiveProp = null;
            EndInteraction();
            return;
        }
        if (local)
        {
            if (success) RefreshPanel();
            else GameUi.ShowPopMessage(Translation.PickupFailed);
        }
        EndInteraction();
    }

    /// <summary>
    /// A clicked cell moves alone and reports whether it fitted. Without one the whole box is
    /// tried, and the result is true even if nothing fitted.
    /// </summary>
    bool TakeFromBox(TreasureBox box)
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayPickUp(this);
        bool success;
        var cell = m_pClickCellStackItem;
        if (cell != null)
        {
            var stack = cell.m_eItemType != EItemType.None ? AddWholeToBackPack(cell.m_eItemType, cell.m_iCount, cell.m_iEndure) : null;
            success = stack != null;
            if (stack != null)
            {
                EquipIfUpgrade(stack);
                // The cell is emptied after the backpack has accepted the stack; a refused stack
                // stays in the box.
                cell.ItemType = EItemType.None;
                cell.m_iCount = 0;
            }
            // Forgotten even on failure, otherwise the next box would be served from this old
            // cell.
            m_pClickCellStackItem = null;
        }
        else
        {
            // each stack goes whole or stays in the box
            var list = box.m_pStackItemList;
            for (int i = 0; i < list.Count; i++)
            {
                var s = list[i];
                if (s.m_eItemType == EItemType.None || s.m_iCount <= 0) continue;
                if (AddWholeToBackPack(s.m_eItemType, s.m_iCount, s.m_iEndure) == null) continue;
                s.ItemType = EItemType.None;
                s.m_iCount = 0;
            }
            success = true;
        }
        box.CheckCollect();
        return success;
    }

    void EquipIfUpgrade(StackItem stack)
    {
        var initial = stack.m_pItemInitial;
        // An item the role may not wear stays in the backpack unequipped, as does one that is no
        // upgrade.
        if (initial == null || !CommonTool.CanEquipShield(initial, this, m_pInitialData, m_pCharacterPersist, false)) return;
        if (!StackItem.IsEquipUpgrade(m_pBackPackDataList, stack, false)) return;
        stack.m_bEquip = true;
        EquipItem(stack, false);
    }

    bool PickUpItem(Item item, bool local)
    {
        var initial = item.m_pInitialData;
        // An item that is already owned or inactive can't be taken, for example when another role
        // got there first.
        if (item.m_pOwner != null || !item.m_bActiveGo || initial == null) return false;
        var stack = AddWholeToBackPack(initial.m_eItemType, initial.m_ustPickUpCount, initial.m_iEndure);
        if (stack == null)
        {
            if (local)
            {
                GameUi.ShowPopMessage(Translation.BackpackIsFullPickupFailed);
                RefreshPanel();
            }
            // True although nothing was taken: the full-backpack message is already shown, and
            // false would make CompleteInteraction add the general failure message.
            return true;
        }
        if (stack.m_pItem != null)
        {
            // the stack already has its object: the count merged, the world copy goes back to its pool
            item.UseImmediateAndBePickUp(false);
            item.Collect();
        }
        else
        {
            var sound = SoundManager.Instance;
            if (sound != null) sound.PlayPickUp(this);
            item.BePickUp(this, stack, false);
            // Empty hands draw the new item at once, through the same SwitchItem as the draw
            // event, with the desired slot set first.
            if (!item.m_bUseImmediate && m_pAcitveItem == null)
            {
                m_iDesireSlotIndex = stack.m_iIndex;
                SwitchItem();
            }
        }
        EquipIfUpgrade(stack);
        if (local) RefreshPanel();
        return true;
    }

    /// <summary>A chop or a hammer blow on the prop: the item's attack, tripled for the fitting tool, or 10 bare-handed.</summary>
    void HitProp(Prop prop, ETrunkItemType tool, bool chop)
    {
        prop.BeHit(this, PropHitAmount(m_pAcitveItem, tool));
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (chop) sound.PlayChop(this);
        else sound.PlayBlacksmith(this);
    }

    /// <summary>
    /// An axe with attack 20 chops for 60 but hammers for 20, unless it has both tool types. An
    /// item without initial data counts as bare hands.
    /// </summary>
    public static float PropHitAmount(Item? item, ETrunkItemType tool)
    {
        if (item == null || item.m_pInitialData == null) return BareHandPropHit;
        float attack = item.Attack();
        return CommonTool.HasTrunkItemType(item.m_pInitialData.m_iTrunkItemType, tool) ? attack * ToolPropHitFactor : attack;
    }
}
