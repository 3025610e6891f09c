/*
 * Turns the role's backpack stacks into live items and keeps them in step with what it wears,
 * holds and shoots. A stack carries kind, count and worn flag, and its item object comes from the
 * match's pool only when needed. One loader fills empty slots from the definition's lists, while
 * the other works from stacks already filled; both leave a wished slot in m_iDesireSlotIndex,
 * which SwitchItem later draws. EquipItem acts only on stacks whose m_bEquip is already set, so
 * callers set the flag first. A shield taken off for a two-handed item waits in m_pPreShield until
 * a later draw puts it back. Magazines fill by taking rounds out of the stacks, so ammunition must
 * be in the backpack before FillMagazine runs.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Filling the backpack on entering a match, wearing and taking off, drawing and putting away, magazines
/// from backpack ammunition, the shield that comes back, and the backpack queries the AI and items ask.
/// </summary>
public partial class Role
{
    /// <summary>Only the quick slots get item objects.</summary>
    public const int LastQuickSlot = 8;

    /// <summary>An item object from the match's pool for the stack's kind, bound to the stack and to this role.</summary>
    public Item? CreateStackItemObject(StackItem stack)
    {
        // Returns null outside a match or for an empty stack, so callers must cope with a stack
        // that has no object.
        var match = Match.Instance;
        if (match == null || stack.m_eItemType == EItemType.None) return null;
        var item = match.ItemPool(stack.m_eItemType).Take(0f);
        if (item == null) return null;
        item.Init(CommonTool.NewUnitId(), stack.m_eItemType, this, stack);
        return item;
    }

    /// <summary>
    /// Each list gives at most one item, placed in the next free slot, so the order of the calls
    /// below decides the slot numbers. A list that gives nothing uses up no slot.
    /// </summary>
    public virtual void LoadAllDefaultItem()
    {
        var definition = m_pInitialData;
        if (definition == null || definition.m_iBackPackCount == 0) return;
        m_pDefaultAmmoItemList.Clear();
        int slot = 0;
        bool desireSet = false;

        // The trial character's list replaces only this first list, and only for the local player
        // under a NewItem reward; the other lists still come from the role's own definition.
        var first = definition.m_pItemZList;
        var reward = AdRewardManager.Instance;
        if (reward != null && reward.m_eRewardType == ERewardType.NewItem && IsLocalPlayer()
            && StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(ECharacterType.TrialItem, out var trial))
            first = trial.m_pItemZList;
        var firstKind = Choose(first);
        if (firstKind != EItemType.None && slot < m_pBackPackDataList.Count)
        {
            var stack = m_pBackPackDataList[0];
            // A count of -1 asks FillStack for the kind's own pick-up count.
            FillStack(stack, firstKind, -1);
            CreateStackItemObject(stack);
            // Only a kind that is not worn may become the wished slot here. After a worn one, the
            // next item loaded from the lists takes the wish.
            if (stack.m_pItemInitial != null && stack.m_pItemInitial.m_eEquipType == EEquipType.None)
            {
                desireSet = true;
                m_iDesireSlotIndex = 0;
            }
            slot = 1;
            AddDefaultAmmo(stack.m_pItemInitial);
        }

        // Of the lists below, only this one adds its weapon to the spare ammunition, and its item
        // is kept so that its magazine can be filled at the end.
        var y = LoadDefaultListItem(definition.m_pItemYList, ref slot, ref desireSet, true, -1);
        var x = LoadDefaultListItem(definition.m_pItemXList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemWList, ref slot, ref desireSet, false, 4);
        // A two-handed item from the X list rules out the V list. When x is null, because nothing
        // was drawn, no slot was left or no object was made, the V list is loaded.
        if (x == null || x.m_pInitialData == null || !CommonTool.HasTrunkItemType(x.m_pInitialData.m_iTrunkItemType, ETrunkItemType.TwoHanded))
            LoadDefaultListItem(definition.m_pItemVList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemUList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemTList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemSList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemRList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemQList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemPList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemOList, ref slot, ref desireSet, false, -1);
        LoadDefaultListItem(definition.m_pItemKList, ref slot, ref desireSet, false, -1);

        // Spare rounds come after the loadout so that they take only slots it left over, and
        // before FillMagazine, which draws on them.
        LoadSpareAmmo(ref slot);
        if (y != null) FillMagazine(y);
        // LoadDefaultListItem noted this type along the way. It is cleared once used, so a later
        // load does not create the same mount again.
        if (m_eDriveCharacterTypeTemp != ECharacterType.None)
        {
            LoadDrive(m_eDriveCharacterTypeTemp);
            m_eDriveCharacterTypeTemp = ECharacterType.None;
        }
    }

    // Rounds that find no room in the backpack are left out: the role never owned them.
    void LoadSpareAmmo(ref int slot)
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        for (int i = 0; i < m_pDefaultAmmoItemList.Count; i++)
        {
            // The list holds weapon kinds, not ammunition kinds; the rounds and their total are
            // looked up through the weapon.
            if (!table.TryGetValue(m_pDefaultAmmoItemList[i], out var weapon)) continue;
            var ammo = weapon.m_eConsumeItemType;
            int total = weapon.m_iTotalAmmo;
            // An unknown ammunition kind or a stack limit of 0 gives limit 0, which avoids the
            // division and puts the whole total into a single stack.
            int limit = table.TryGetValue(ammo, out var ammoInitial) ? ammoInitial.m_iStackLimit : 0;
            int full = limit > 0 ? total / limit : 0;
            int rest = total - full * limit;
            // The extra pass at n == full adds the remainder. A total of 70 with a limit of 30
            // gives 30, 30 and 10; a total of 60 leaves a remainder of 0, which is skipped.
            for (int n = 0; n <= full; n++)
            {
                int count = n < full ? limit : rest;
                if (count == 0) continue;
                var stack = StackItem.AddItemToBackPack(m_pBackPackDataList, ammo, count, 0);
                // Once slot has passed the quick slots, rounds are still added to the backpack but
                // get no item object.
                if (stack == null || slot > LastQuickSlot) continue;
                // The stack's own index decides here, since the rounds need not land at slot. A
                // stack that already has an object keeps it.
                if (stack.m_pItem == null && stack.m_iIndex <= LastQuickSlot) CreateStackItemObject(stack);
                slot++;
            }
        }
    }

    /// <summary>
    /// A missing or empty list gives None, which callers take as nothing to load.
    /// </summary>
    static EItemType Choose(List<EItemType>? list)
    {
        if (list == null || list.Count == 0) return EItemType.None;
        return list[RandomSource.Range(0, list.Count)];
    }

    static void FillStack(StackItem stack, EItemType type, int count)
    {
        // The kind must be set first, because the definition read on the next line belongs to the
        // new kind, and count, worn flag and endurance come from it.
        stack.ItemType = type;
        var initial = stack.m_pItemInitial;
        stack.m_iCount = count >= 0 ? count : initial != null ? initial.m_ustPickUpCount : 0;
        // A wearable kind starts out flagged as worn, which is what lets the EquipItem call in
        // LoadDefaultListItem go through.
        stack.m_bEquip = initial != null && initial.m_eEquipType != EEquipType.None;
        stack.m_iEndure = initial != null ? initial.m_iEndure : 0;
    }

    void AddDefaultAmmo(ItemInitial? initial)
    {
        if (initial == null) return;
        var ammo = initial.m_eConsumeItemType;
        // Stores the weapon's kind rather than its ammunition. Two weapons of the same kind are
        // both listed, so each brings its full spare rounds.
        if (ammo != EItemType.None && ammo != EItemType.End) m_pDefaultAmmoItemList.Add(initial.m_eItemType);
    }

    /// <summary>Loads one kind drawn from the list into the next slot; the item object when the slot is a quick slot.</summary>
    public Item? LoadDefaultListItem(List<EItemType>? list, ref int slot, ref bool desireSet, bool withAmmo, int count)
    {
        var kind = Choose(list);
        // Returning before slot moves on leaves no gap; the next list tries the same slot.
        if (kind == EItemType.None || slot >= m_pBackPackDataList.Count) return null;
        var stack = m_pBackPackDataList[slot];
        FillStack(stack, kind, count);
        // Past the quick slots the result stays null although the stack is filled. EquipItem may
        // still make an object there for a worn kind, but it is not returned.
        var item = slot <= LastQuickSlot ? CreateStackItemObject(stack) : null;
        // Passing true leaves other worn items of the same equip type alone.
        EquipItem(stack, true);
        var initial = stack.m_pItemInitial;
        if (initial != null && initial.m_eDriveCharacterType != ECharacterType.None) m_eDriveCharacterTypeTemp = initial.m_eDriveCharacterType;
        // The first item loaded through here takes the wish if the first list did not, even when
        // it is a worn kind.
        if (!desireSet)
        {
            desireSet = true;
            m_iDesireSlotIndex = slot;
        }
        slot++;
        if (withAmmo) AddDefaultAmmo(initial);
        return item;
    }

    /// <summary>
    /// Works from stacks that already hold their kinds and counts: makes quick slot objects, picks
    /// the slot to draw, then settles what is worn.
    /// </summary>
    public virtual void LoadAllBackPackItem()
    {
        var definition = m_pInitialData;
        if (definition == null || definition.m_iBackPackCount == 0) return;
        var list = m_pBackPackDataList;
        bool settled = false;
        Item? sidearm = null;
        for (int i = 0; i <= LastQuickSlot && i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType == EItemType.None) continue;
            var item = stack.m_pItem != null ? stack.m_pItem : CreateStackItemObject(stack);
            if (item == null) continue;
            // Checked before the settled test below, so a secondary weapon is found even when it
            // lies behind the chosen primary.
            if (sidearm == null && item.HasRoot(ERootItemType.Secondary)) sidearm = item;
            if (settled || stack.m_bEquip) continue;
            // The wish moves along until a slot settles it. With a medicine in slot 0 and a
            // primary in slot 1 it goes to 0, then 1, and stays; with no primary or melee item,
            // the last unworn quick slot item keeps it.
            m_iDesireSlotIndex = i;
            if (m_bAnimal)
            {
                var x = definition.m_pItemXList;
                // An animal settles only on the first kind of its X list.
                settled = x != null && x.Count > 0 && x[0] == stack.m_eItemType;
            }
            else settled = item.HasRoot(ERootItemType.Primary) || item.HasRoot(ERootItemType.Melee);
        }

        // A shield already worn must be known before the next loop, or that loop would put on
        // another one lying in an earlier slot.
        bool shieldFound = false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_bEquip && list[i].m_pItemInitial != null && list[i].m_pItemInitial!.m_eEquipType == EEquipType.Shield) shieldFound = true;
        // The wish may still be Stale or point outside the list, so it is checked before it is
        // used as an index.
        var desired = m_iDesireSlotIndex != Stale && m_iDesireSlotIndex >= 0 && m_iDesireSlotIndex < list.Count ? list[m_iDesireSlotIndex] : null;
        bool desiredTwoHanded = desired != null && desired.m_pItemInitial != null
            && CommonTool.HasTrunkItemType(desired.m_pItemInitial.m_iTrunkItemType, ETrunkItemType.TwoHanded);

        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            var initial = stack.m_pItemInitial;
            if (stack.m_eItemType == EItemType.None || initial == null) continue;
            if (initial.m_eDriveCharacterType != ECharacterType.None && m_eDriveCharacterTypeTemp == ECharacterType.None)
                m_eDriveCharacterTypeTemp = initial.m_eDriveCharacterType;
            // This is asked for each filled stack, not just shields; a refusal clears the worn
            // flag and the stack is not equipped.
            if (!CommonTool.CanEquipShield(initial, this, definition, m_pCharacterPersist, false))
            {
                stack.m_bEquip = false;
                continue;
            }
            if (!shieldFound && initial.m_eEquipType == EEquipType.Shield)
            {
                stack.m_bEquip = true;
                shieldFound = true;
            }
            // With others taken off, the lower slot wins: of two worn bags in slots 2 and 5,
            // equipping slot 2 clears the flag of slot 5, whose own call then returns false.
            EquipItem(stack, false);
            // The shield is put on first and then taken off, because UnloadShield accepts only a
            // worn shield and remembers it for a later draw.
            if (desiredTwoHanded) UnloadShield(stack);
        }
        if (sidearm != null) FillMagazine(sidearm);
    }

    /// <summary>
    /// Returns true when the kind is wearable and flagged as worn, even if no object could be made
    /// for it.
    /// </summary>
    public virtual bool EquipItem(StackItem stack, bool skipOthers)
    {
        var initial = stack.m_pItemInitial;
        if (stack.m_eItemType == EItemType.None || initial == null || initial.m_eEquipType == EEquipType.None) return false;
        // The object is made before the worn flag is checked, so a wearable stack gets one even
        // when it stays unworn.
        var item = stack.m_pItem != null ? stack.m_pItem : CreateStackItemObject(stack);
        if (!stack.m_bEquip) return false;
        if (!skipOthers)
        {
            var list = m_pBackPackDataList;
            for (int i = 0; i < list.Count; i++)
            {
                var other = list[i];
                // At most one stack per equip type stays worn; a bag takes off another bag but
                // leaves a head item on.
                if (other == stack || other.m_eItemType == EItemType.None || !other.m_bEquip || other.m_pItemInitial == null
                    || other.m_pItemInitial.m_eEquipType != initial.m_eEquipType) continue;
                if (other.m_pItem != null) other.m_pItem.UnEquip();
                other.m_bEquip = false;
            }
        }
        if (item != null) item.Equip();
        return true;
    }

    /// <summary>
    /// Only the item object is told; m_bEquip is left as it was, so the caller has to clear it.
    /// </summary>
    public virtual bool UnEquipItem(StackItem stack)
    {
        var initial = stack.m_pItemInitial;
        if (stack.m_eItemType == EItemType.None || initial == null || initial.m_eEquipType == EEquipType.None) return false;
        if (stack.m_pItem != null) stack.m_pItem.UnEquip();
        return true;
    }

    /// <summary>The rewarded-advert reload: the drawn item put away, every item thrown away, the default loadout again.</summary>
    public void ReloadDefaultItems()
    {
        if (m_pAcitveItem != null)
        {
            // SwitchItem either puts away or draws in one call, never both. With an item in hand
            // this call only puts it away, and Stale leaves no wish behind.
            m_iDesireSlotIndex = Stale;
            SwitchItem();
        }
        UnLoadAllItem();
        // Kinds are cleared only after the items are thrown, and before the loadout, which fills
        // from slot 0.
        for (int i = 0; i < m_pBackPackDataList.Count; i++) m_pBackPackDataList[i].ItemType = EItemType.None;
        LoadAllDefaultItem();
    }

    public virtual void UnLoadAllItem()
    {
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i].m_pItem;
            if (item != null) item.CollectBeThrow(-1);
        }
        // Both references could otherwise still point at items just thrown away. The stacks keep
        // their kinds here; clearing those is up to the caller.
        m_pAcitveItem = null;
        m_pPreShield = null;
    }

    /// <summary>
    /// One call does half a switch. With slot 2 in hand and slot 5 wished, the first call puts slot
    /// 2 away and keeps the wish, and the second draws slot 5.
    /// </summary>
    public virtual void SwitchItem()
    {
        var active = m_pAcitveItem;
        if (active != null)
        {
            // Wishing for the slot already in hand means putting it away: the wish is dropped and
            // the default controller returns, as no draw follows.
            if (active.m_pStackItem != null && active.m_pStackItem.m_iIndex == m_iDesireSlotIndex)
            {
                m_iDesireSlotIndex = Stale;
                if (m_pDefaultAOT != null) GiveController(m_pDefaultAOT);
            }
            m_pPreAcitveItem = active;
            active.OnSwitch(false);
            m_pAcitveItem = null;
            if (m_pFullBodyBipedIK != null) m_pFullBodyBipedIK.leftHandEffector.target = null;
            m_bStartFocusIK = false;
        }
        else
        {
            var list = m_pBackPackDataList;
            StackItem? found = null;
            for (int i = 0; i < list.Count; i++)
                if (list[i].m_iIndex == m_iDesireSlotIndex && list[i].m_iCount > 0)
                {
                    found = list[i];
                    break;
                }
            if (found != null && found.m_pItemInitial != null)
            {
                // The shield has to come off before a two-handed item is drawn.
                CommonTool.UnloadShieldForTwoHanded(found.m_pItemInitial, this, found.m_iIndex, false);
                var item = found.m_pItem != null ? found.m_pItem : CreateStackItemObject(found);
                if (item != null)
                {
                    m_pAcitveItem = item;
                    item.OnSwitch(true);
                }
                // A remembered shield is tried again after the new item is in hand;
                // ReloadPreShield decides whether it may be worn.
                ReloadPreShield();
            }
            // The wish is spent even when no stack was found or no object could be made.
            m_iDesireSlotIndex = Stale;
            m_eChargeState = EChargeState.End;
            var drawn = m_pAcitveItem;
            if (drawn != null)
            {
                if (m_pFullBodyBipedIK != null) m_pFullBodyBipedIK.leftHandEffector.target = drawn.m_pLeftIkPos;
                if (!m_bAnimal && m_pAimIK != null)
                {
                    // Aiming turns about the head or the item's own aim point. Any other aim type
                    // leaves the previous aim transform in place.
                    if (drawn.m_eAimType == EAimType.Character) m_pAimIK.aimTransform = m_pHeadAim;
                    else if (drawn.m_eAimType == EAimType.Item) m_pAimIK.aimTransform = drawn.m_pAim;
                }
                if (drawn.m_pAnimatorOverrideController != null) GiveController(drawn.m_pAnimatorOverrideController);
                // The remembered animator values start over with the drawn item, since a new
                // controller resets the animator and old values would no longer match it.
                m_iPressAAnimator = m_iPressAAnimatorInit;
                m_iPressBAnimator = m_iPressBAnimatorInit;
                m_bGroundedAnimator = m_bGroundedAnimatorInit;
                m_fAnimationSpeed = -1f;
                m_iEmotionIndexAnimator = Stale;
                m_iMagicDirectionAnimator = -1;
                m_iAttackDirectionAnimator = -1;
                m_iHitForceAnimator = -1;
                SetLayerWeightFullBodyAnimator = drawn.m_bFullBodyAnimation ? 1 : 0;
            }
            else
            {
                if (!m_bAnimal && m_pAimIK != null) m_pAimIK.aimTransform = null;
                if (m_pDefaultAOT != null) GiveController(m_pDefaultAOT);
            }
        }
        // Runs after putting away as well as drawing, so the buttons are also told when the hands
        // are empty.
        var match = Match.Instance;
        if (IsLocalPlayer() && match != null)
        {
            var sprites = match.m_pButtonSpriteList;
            for (int i = 0; i < sprites.Count; i++)
                if (sprites[i] != null) sprites[i].SpriteReplace(m_pAcitveItem);
        }
    }

    /// <summary>A new controller resets the animator's booleans; crouch and ride are put back.</summary>
    void GiveController(RuntimeAnimatorController controller)
    {
        var animator = m_pAnimator;
        if (animator == null) return;
        animator.runtimeAnimatorController = controller;
        if (m_bIsCrouch) animator.SetBool(StaticInfo.CrouchHash, true);
        if (m_pDrivable is Animal) animator.SetBool(StaticInfo.Ride, true);
    }

    /// <summary>True when the role cannot switch to the slot now (−1: to any slot).</summary>
    public bool LoseSwitch(int slot)
    {
        if (slot != -1)
        {
            // A slot outside the backpack or an empty one counts as impossible to switch to.
            if (slot < 0 || slot >= m_pBackPackDataList.Count || m_pBackPackDataList[slot].m_eItemType == EItemType.None) return true;
        }
        var active = m_pAcitveItem;
        if (active != null)
        {
            if (active is MountedWeapon mounted && mounted.m_bIsDeployed) return true;
            // An item with full-body animation can be left only while that layer is idle, so its
            // clip is not cut short.
            return active.m_bFullBodyAnimation && CurrentState(FullBodyLayer) != EActionState.Idle;
        }
        // With empty hands, only sitting in a chair forbids drawing.
        return m_pDrivable is Chair;
    }

    /// <summary>
    /// Only raises the Switch trigger with the slot; the items themselves change in SwitchItem.
    /// </summary>
    public virtual void ReloadSlot(int slot) => SynchronizeTriggerToOthers(EActionState.Switch, HitLayer, slot, EActionState.None);

    /// <summary>Takes a worn shield off and remembers it for the next draw.</summary>
    public bool UnloadShield(StackItem stack)
    {
        var initial = stack.m_pItemInitial;
        // A refusal leaves the shield remembered earlier untouched.
        if (!stack.m_bEquip || initial == null || initial.m_eEquipType != EEquipType.Shield || stack.m_pItem == null) return false;
        stack.m_pItem.UnEquip();
        stack.m_bEquip = false;
        m_pPreShield = stack.m_pItem;
        RefreshPanelForPlayer();
        return true;
    }

    public void ReloadPreShield()
    {
        var shield = m_pPreShield;
        if (shield == null) return;
        var stack = shield.m_pStackItem;
        // m_pPreShield is not cleared after use, so this check on the worn flag keeps later draws
        // from equipping the same shield again.
        if (stack == null || stack.m_bEquip || stack.m_pItemInitial == null) return;
        if (!StackItem.IsEquipUpgrade(m_pBackPackDataList, stack, false)) return;
        if (!CommonTool.CanEquipShield(stack.m_pItemInitial, this, m_pInitialData, m_pCharacterPersist, false)) return;
        // The flag comes first, because EquipItem refuses a stack that is not marked as worn.
        stack.m_bEquip = true;
        EquipItem(stack, false);
        RefreshPanelForPlayer();
    }

    void RefreshPanelForPlayer()
    {
        if (!IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }

    /// <summary>Fills the magazine from the backpack's rounds, the later stacks first.</summary>
    public virtual void FillMagazine(Item item)
    {
        if (item is BoltWeapon || item.m_pInitialData == null) return;
        var initial = item.m_pInitialData;
        var data = item.m_pCurrentData;
        // A weapon that consumes no item kind gets a full magazine at no cost to the backpack.
        if (initial.m_eConsumeItemType == EItemType.None)
        {
            data.m_iMagAmmo = initial.m_iMagAmmo;
            return;
        }
        var list = m_pBackPackDataList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var stack = list[i];
            if (stack.m_eItemType != initial.m_eConsumeItemType) continue;
            // Worked out anew for each stack. A magazine of 30 holding 5 needs 25: a last stack of
            // 10 is used up, then an earlier stack of 40 gives 15 and keeps 25.
            int need = initial.m_iMagAmmo - data.m_iMagAmmo;
            if (need <= 0) break;
            if (stack.m_iCount >= need)
            {
                data.m_iMagAmmo += need;
                stack.m_iCount -= need;
                // A used-up stack becomes None so that its slot is free and the kind queries no
                // longer find it.
                if (stack.m_iCount <= 0) stack.ItemType = EItemType.None;
                break;
            }
            data.m_iMagAmmo += stack.m_iCount;
            stack.ItemType = EItemType.None;
        }
        RefreshPanelForPlayer();
    }

    /// <summary>The drawn item's reload countdown; the magazine fills once, on the first frame after it passes 0.</summary>
    public void ReloadTimeHandle()
    {
        var active = m_pAcitveItem;
        if (active == null) return;
        var data = active.m_pCurrentData;
        // Above 0 the time runs down; between Stale and 0 the reload is due; at or below Stale
        // nothing is pending. Setting float.MinValue after the fill therefore stops it from
        // filling again each frame.
        if (data.m_fReloadTime > 0f) data.m_fReloadTime -= GameManager.m_fDeltaTime;
        else if (data.m_fReloadTime > Stale)
        {
            data.m_fReloadTime = float.MinValue;
            FillMagazine(active);
        }
    }

    public virtual void LoadDrive(ECharacterType type)
    {
        var match = Match.Instance;
        if (match == null) return;
        var made = match.CreateCharacter(CommonTool.NewUnitId(), type, m_eTeam, LocalPosCache, LocalQuaternionCache, false, false, null, null, false, false, false);
        // The role boards at once if the new character can be driven and is usable; otherwise it
        // stays on foot and the character remains in the match.
        if (made is IDrivable drivable && drivable.IsUsable()) drivable.DriverEnter(this, true);
    }

    /// <summary>
    /// Adds up counts, not stacks: stacks of 30 and 10 give 40.
    /// </summary>
    public int BackPackHaveItemTypeCount(EItemType type)
    {
        int count = 0;
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType == type) count += list[i].m_iCount;
        return count;
    }

    public bool BackPackHaveConsumeItemType(ItemInitial initial)
    {
        // A kind that consumes nothing counts as supplied.
        if (initial.m_eConsumeItemType == EItemType.None) return true;
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType == initial.m_eConsumeItemType) return true;
        return false;
    }

    /// <summary>
    /// The reverse question: given an ammunition kind, does the backpack hold something that
    /// consumes it?
    /// </summary>
    public bool BackPackConsumeHaveOwnerItemType(ItemInitial initial)
    {
        if (initial.m_eItemType == EItemType.None) return true;
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i].m_pItemInitial;
            if (list[i].m_eItemType != EItemType.None && other != null && other.m_eConsumeItemType == initial.m_eItemType) return true;
        }
        return false;
    }

    /// <summary>How many items of the root kind the backpack holds. Only counts: shields stay on.</summary>
    public int BackPackHaveRootItemTypeCount(ERootItemType root)
    {
        int count = 0;
        var list = m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var initial = list[i].m_pItemInitial;
            // The kind is tested as well as the definition, so emptied slots add nothing.
            if (list[i].m_eItemType != EItemType.None && initial != null && CommonTool.HasRootItemType(initial.m_iRootItemType, root))
                count += list[i].m_iCount;
        }
        return count;
    }

    /// <summary>Dresses a display model with its one item: in the hand, worn, or on the back.</summary>
    public Item? SimpleLoadOrEquipOrBackPackItem(bool useAnimations)
    {
        var asset = AssetCache.Load<GameObject>(AssetPathTool.GetItemTypePath(m_eSimpleLoadItem));
        if (asset == null)
        {
            Log.Warning($"No display model for the item {EnumInfo<EItemType>.NameOf(m_eSimpleLoadItem)}; the model shows none");
            return null;
        }
        var copy = EngineObject.Instantiate(asset);
        var item = copy.GetComponent<Item>();
        if (item == null)
        {
            Log.Warning($"The display model of {EnumInfo<EItemType>.NameOf(m_eSimpleLoadItem)} has no item on it");
            return null;
        }
        // This copy does not go through Init, so its definition is set by hand; for an unknown
        // kind it stays null and no wearing place is found below.
        item.m_pInitialData = StaticInfo.Instance.m_pItemInitialData.TryGetValue(m_eSimpleLoadItem, out var initial) ? initial : null;
        var t = item.transform;
        if (m_bSimpleLoadItem || m_bSimpleEquipItem)
        {
            // Holding in the hand wins when both flags are set.
            if (m_bSimpleLoadItem)
            {
                var hand = item.m_bLeft ? m_pLeftHand : m_pRightHand;
                if (hand != null)
                {
                    // The old model is removed before the new one is attached, while child 0 is
                    // still the old one.
                    if (!m_bDontDestorySimpleLoadItem && hand.childCount > 0) EngineObject.Destroy(hand.GetChild(0).gameObject);
                    t.SetParent(hand, false);
                }
            }
            else
            {
                var place = item.m_pInitialData != null ? item.m_pInitialData.m_eEquipType : EEquipType.None;
                Transform? hang = place switch
                {
                    EEquipType.Bag => m_pBackPack0,
                    EEquipType.Shield => m_pLeftHand,
                    EEquipType.Head => m_pHeadAim,
                    _ => null,
                };
                // A content slip on one display model; the lobby goes on without it placed.
                if (hang == null) Log.Warning("EquipHangPos 没有设置");
                else t.SetParent(hang, false);
            }
            // The item's own offsets apply in the hand and when worn; on the back it sits at the
            // parent's origin without them.
            t.localPosition = item.m_vPosOffset;
            t.localRotation = MathQ.Euler(item.m_vRotOffset);
        }
        else if (m_bSimpleBackPackItem && m_pBackPack0 != null)
        {
            t.SetParent(m_pBackPack0, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
        }
        // The controller is set directly, without GiveController, so crouch and ride are not put
        // back here.
        if (useAnimations && item.m_pAnimatorOverrideController != null && m_pAnimator != null)
            m_pAnimator.runtimeAnimatorController = item.m_pAnimatorOverrideController;
        return item;
    }
}
