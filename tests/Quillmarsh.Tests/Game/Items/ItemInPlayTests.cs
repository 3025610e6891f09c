/*
 * Checks what happens to an item object while its role's backpack changes in a running match,
 * through three linked records: the item, the backpack cell (StackItem) that holds it, and the
 * role with its attachment points. The usual path is Empty for a role with bare cells, Give to
 * fill a cell and create its object, then the call under test, such as SwitchItem, TakeFromStack
 * or Collect. Kinds are looked up by property in the shared item definitions, so no test is tied
 * to one named item. Ownerless items show up in the match's m_pAllNoOwnerItemHashSet, and a return
 * is proven by taking the same object from its pool again.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Items;

/// <summary>Items on a role in a running match: placement, taking from stacks, dropping, wearing, bags and shields.</summary>
[Collection("Host")]
public class ItemInPlayTests
{
    /// <summary>
    /// These are the live definitions behind the StaticInfo singleton, shared between tests, so
    /// read them here and do not change them.
    /// </summary>
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    static bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);

    /// <summary>
    /// First throws when nothing matches, so a definition table that lacks a wanted kind fails the
    /// test loudly. With several matches the first in the table's enumeration order is used.
    /// </summary>
    static EItemType Find(Func<ItemInitial, bool> match) => Table.Values.First(match).m_eItemType;

    /// <summary>
    /// Turns the names used in InlineData into a definition, since the item types themselves depend
    /// on the loaded table. Names without a case of their own, such as "Head" or "Foot", are parsed
    /// as EEquipType, and a misspelt one throws there. "Stackable" asks for a limit from 10 to 998,
    /// which leaves room for the counts of 2 to 5 used below.
    /// </summary>
    static EItemType Kind(string name) => name switch
    {
        "Primary" => Find(i => Root(i, ERootItemType.Primary) && i.m_eEquipType == EEquipType.None),
        "Medkit" => Find(i => Root(i, ERootItemType.Medicine) && i.m_eAssetItemType == EItemType.Medkit),
        "OtherMedicine" => Find(i => Root(i, ERootItemType.Medicine) && !Root(i, ERootItemType.Primary) && i.m_eAssetItemType != EItemType.Medkit),
        "Melee" => Find(i => Root(i, ERootItemType.Melee) && !Root(i, ERootItemType.Primary) && i.m_eEquipType == EEquipType.None),
        "Stackable" => Find(i => i.m_eEquipType == EEquipType.None && i.m_iStackLimit >= 10 && i.m_iStackLimit < 999 && i.m_iRootItemType != 0),
        "Bag" => Find(i => i.m_eEquipType == EEquipType.Bag && i.m_iSpace > 0),
        "Shield" => Find(i => i.m_eEquipType == EEquipType.Shield && !CommonTool.HasTrunkItemType(i.m_iTrunkItemType, ETrunkItemType.LargeShield)),
        _ => Find(i => i.m_eEquipType == Enum.Parse<EEquipType>(name)),
    };

    /// <summary>An AI role whose backpack is emptied to the given number of cells.</summary>
    static Role Empty(RoleWorld w, int slots = 12)
    {
        var role = w.Create(CharacterContent.HeroKind, -6, ETeam.TeamA, new Vector3(0, 0, 5));
        // SwitchItem works both ways: it puts away what is in hand, or draws the wanted slot when
        // the hand is empty. The check makes sure this call can only put away.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        // The old cells are unloaded before the list is replaced, so no item object stays tied to
        // a cell that has left the backpack. Each new cell's index equals its position, and the
        // fixed count of 12 lets the bag tests work out sizes exactly.
        role.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
        // Drops the slot wanted earlier; a test that draws sets its own slot just before
        // SwitchItem.
        role.m_iDesireSlotIndex = Unit.Stale;
        return role;
    }

    // The world steps at most ten seconds per call.
    static void Wait(RoleWorld w, float seconds)
    {
        // Steps in slices of 5 and leaves a last one above 0 and up to 5: Wait(15) runs 5, 5 and
        // then 5, while Wait(1.5) makes a single step.
        for (; seconds > 5f; seconds -= 5f) w.StepSeconds(5f);
        w.StepSeconds(seconds);
    }

    /// <summary>
    /// Fills a cell directly, without the pick-up path, and has the role build the matching object.
    /// The type goes in first, because the starting endurance is read from the cell once it knows
    /// its kind, and the object is created last from the finished cell. The equip flag only marks
    /// the cell; bonuses and body links come from a later EquipItem call.
    /// </summary>
    static Item Give(Role role, int slot, EItemType type, int count = 1, bool equip = false)
    {
        var stack = role.m_pBackPackDataList[slot];
        stack.ItemType = type;
        stack.m_iCount = count;
        stack.m_iEndure = stack.EndureInit;
        stack.m_bEquip = equip;
        return role.CreateStackItemObject(stack)!;
    }

    /// <summary>
    /// Slot and kind decide together: a primary item shows on the back from slot 0 but is hidden
    /// from slot 9, and in slot 1 a medkit shows while other medicine does not.
    /// </summary>
    [Theory]
    [InlineData(0, "Primary", true)]
    [InlineData(9, "Primary", false)]
    [InlineData(1, "Medkit", true)]
    [InlineData(1, "OtherMedicine", false)]
    [InlineData(2, "Melee", false)]
    public void A_carried_item_rests_on_the_back_or_out_of_sight(int slot, string kind, bool back)
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var item = Give(role, slot, Kind(kind));
        Assert.Same(back ? role.m_pBackPack0 : role.m_pHiddenSlot, item.transform.parent);
        Assert.Equal(Vector3.Zero, item.transform.localPosition);
        Assert.False(item.m_bColliderEnabled);
        // Ownership must hold in both directions, item to role and cell to item, and an owned item
        // must stay out of the ownerless set.
        Assert.Same(role, item.m_pOwner);
        Assert.Same(item, role.m_pBackPackDataList[slot].m_pItem);
        Assert.DoesNotContain(item, w.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void Drawing_puts_the_item_in_its_hand_with_its_offsets_and_enables_its_update()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var item = Give(role, 0, Kind("Primary"));
        // The wanted slot has to be set before SwitchItem, because Empty leaves none chosen.
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        Assert.Same(item, role.m_pAcitveItem);
        // The item's own m_bLeft picks the hand, so the expected parent is worked out from it
        // instead of being fixed.
        Assert.Same(item.m_bLeft ? role.m_pLeftHand : role.m_pRightHand, item.transform.parent);
        Assert.Equal(item.m_vPosOffset, item.transform.localPosition);
        Assert.True(item.Enabled && item.enabled);
        // With the item now in hand the same call puts it away: it goes back to the place for slot
        // 0 and its update is switched off.
        role.SwitchItem();
        Assert.Same(role.m_pBackPack0, item.transform.parent);
        Assert.False(item.Enabled);
    }

    /// <summary>
    /// The amount -1 means the whole stack. Taking 2 of 5 leaves 3 and the cell keeps its kind;
    /// taking 5 or -1 leaves 0 and the cell becomes empty.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(5, 5, 0)]
    [InlineData(5, -1, 0)]
    public void Taking_from_a_stack_detaches_the_item_and_clears_an_emptied_cell(int count, int take, int left)
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var kind = Kind("Stackable");
        var item = Give(role, 0, kind, count);
        var stack = role.m_pBackPackDataList[0];
        item.TakeFromStack(take);
        Assert.Equal(left, stack.m_iCount);
        Assert.Equal(left > 0 ? kind : EItemType.None, stack.m_eItemType);
        // An emptied cell must also lose its endurance and its definition, or the next item put
        // there could start with stale values.
        if (left == 0) Assert.Equal((0, false), (stack.m_iEndure, stack.m_pItemInitial != null));
        // The links are cut on one side only. The cell forgets the item and the owner is cleared,
        // but the item still remembers its last owner and its cell, which later steps of a drop or
        // a return can use.
        Assert.Null(stack.m_pItem);
        Assert.Null(item.m_pOwner);
        Assert.Same(role, item.m_pPreOwner);
        Assert.Same(stack, item.m_pStackItem);
        Assert.Null(item.transform.parent);
        // the object is still in play: a detach on its own does not send it back
        Assert.True(item.m_bActiveGo);
    }

    /// <summary>
    /// The second detach runs with the owner already gone and must not throw. The cell can still be
    /// emptied afterwards because the item keeps its m_pStackItem link after detaching.
    /// </summary>
    [Fact]
    public void A_detach_without_owner_only_unlinks_the_stack()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var item = Give(role, 0, Kind("Stackable"), 3);
        item.DetachFromOwner();
        item.DetachFromOwner();
        item.TakeFromStack(-1);
        Assert.Equal(EItemType.None, role.m_pBackPackDataList[0].m_eItemType);
    }

    [Fact]
    public void A_held_item_dropped_by_its_dead_owner_vanishes_sixteen_seconds_later_unless_picked_up()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var held = Give(role, 0, Kind("Primary"));
        var carried = Give(role, 1, Kind("Melee"));
        // One item is drawn and the other stays carried, so the same drop can be compared for an
        // item whose update has run and one whose update has not.
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        // SetToInactive is called directly below, so the state it is meant to start from, a
        // visible owner, is set by hand.
        role.m_bIsVisable = true;
        held.SetToInactive();
        carried.SetToInactive();
        Assert.Null(role.m_pAcitveItem);
        // The active link is cleared by the drop, but the role still remembers the item as the one
        // it held before.
        Assert.Same(held, role.m_pPreAcitveItem);
        Assert.Contains(held, w.Match.m_pAllNoOwnerItemHashSet);
        Assert.Equal(ECollectState.Inactive, held.m_eCollectState);
        Assert.Equal(EItemType.None, role.m_pBackPackDataList[0].m_eItemType);
        Assert.True(held.m_bColliderEnabled);

        // The two waits bracket the time-out: still in play after 15 seconds, gone after 16.5.
        Wait(w, 15f);
        Assert.True(held.m_bActiveGo);
        Wait(w, 1.5f);
        Assert.False(held.m_bActiveGo);
        Assert.DoesNotContain(held, w.Match.m_pAllNoOwnerItemHashSet);
        // carried, not held: its update never ran, so it waits for someone to pick it up
        Assert.True(carried.m_bActiveGo);
        Assert.Contains(carried, w.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void A_dropped_item_picked_up_in_time_is_kept()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var other = Empty(w);
        var item = Give(role, 0, Kind("Primary"));
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        item.InViewBeThrow(Vector3.Zero, -1);
        // The item lies for 8 seconds, is picked up, and 10 more pass. That makes 18 in all,
        // beyond the sixteen-second limit, so a countdown left running by the pick-up would remove
        // the item before the last asserts.
        Wait(w, 8f);
        var stack = other.m_pBackPackDataList[2];
        // BePickUp is handed a cell that already carries the kind and count; here the test fills
        // them in itself.
        stack.ItemType = item.m_eItemType;
        stack.m_iCount = 1;
        item.BePickUp(other, stack, false);
        Assert.Equal(ECollectState.Active, item.m_eCollectState);
        Assert.DoesNotContain(item, w.Match.m_pAllNoOwnerItemHashSet);
        Wait(w, 10f);
        Assert.True(item.m_bActiveGo);
        Assert.Same(other, item.m_pOwner);
    }

    [Fact]
    public void An_item_placed_without_owner_lies_in_the_world_and_leaves_the_set_in_its_pool()
    {
        using var w = new RoleWorld();
        var kind = Kind("Primary");
        // A pooled object has to be given its id and kind through Init before use. With null for
        // the last two arguments it has neither owner nor cell, and so it lies in the world at
        // once.
        var item = w.Match.ItemPool(kind).Take(0f)!;
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        Assert.Contains(item, w.Match.m_pAllNoOwnerItemHashSet);
        Assert.True(item.m_bColliderEnabled);
        Assert.Equal(ECollectState.Active, item.m_eCollectState);
        w.Step(3);
        // a lying item does not time itself out
        Assert.True(item.m_bActiveGo);
        // Collect both returns the object and takes it out of the ownerless set; if it stayed
        // there, the match would go on treating a pooled object as lying in the world.
        item.Collect();
        Assert.DoesNotContain(item, w.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void The_attack_records_are_the_definitions_own_and_a_new_object_never_empties_them()
    {
        using var w = new RoleWorld();
        // The kind must have a filled record dictionary; with an empty one the count checks below
        // could not notice a clearing.
        var kind = Find(i => i.m_pComplexParamDict != null && i.m_pComplexParamDict.Count > 0 && Root(i, ERootItemType.Melee));
        var shared = Table[kind].m_pComplexParamDict!;
        int count = shared.Count;
        var pool = w.Match.ItemPool(kind);
        var item = pool.Take(0f)!;
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        // Init hands out a reference to the definition's own dictionary, not a copy. Clearing it
        // through one item would strip the attack records from the definition and from later items
        // of that kind.
        Assert.Same(shared, item.m_pComplexParamDict);
        // the new-object step again (as for a fresh copy of a used template) drops the reference only
        item.OnNewObject();
        Assert.Null(item.m_pComplexParamDict);
        Assert.Equal(count, shared.Count);
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        item.Collect();
        var again = pool.Take(0f)!;
        // Getting the same object back shows that the second Init runs on a reused item, which
        // must be linked to the definition again.
        Assert.Same(item, again);
        again.Init(CommonTool.NewUnitId(), kind, null, null);
        Assert.Same(shared, again.m_pComplexParamDict);
        Assert.Equal(count, shared.Count);
    }

    [Fact]
    public void Units_stuck_in_an_item_go_back_to_their_own_pool_with_it()
    {
        using var w = new RoleWorld();
        var kind = Kind("Primary");
        var holder = w.Match.ItemPool(kind).Take(0f)!;
        holder.Init(CommonTool.NewUnitId(), kind, null, null);
        var stuckKind = Kind("Stackable");
        var stuck = w.Match.ItemPool(stuckKind).Take(0f)!;
        stuck.Init(CommonTool.NewUnitId(), stuckKind, null, null);
        // Parenting stands in for an arrow stuck in a larger item. The holder's Collect has to
        // release such children, or they would go into the pool hanging from it.
        stuck.transform.SetParent(holder.transform, true);
        holder.Collect();
        Assert.False(stuck.m_bActiveGo);
        Assert.Null(stuck.transform.parent);
        // Taking from the pool of the stuck item's own kind yields that very object, so it was
        // returned there and not merely hidden.
        Assert.Same(stuck, w.Match.ItemPool(stuckKind).Take(0f));
    }

    /// <summary>
    /// Gathers the values that worn items may change, for comparison before and after. The order
    /// matters: the arm test reads index 0 as attack and index 3 as additional health, so add new
    /// entries at the end.
    /// </summary>
    static float[] Stats(Role r) =>
    [
        r.m_pCurrentData.m_fAttack, r.m_fAdditionalSpeed, r.m_fAdditionalReloadTime, r.m_fAdditionalHealth, r.m_fAdditionalHeal,
        r.m_fHeadArmor, r.m_fLimbArmor, r.m_fBodyArmor, r.m_pCurrentData.m_fJumpForce,
    ];

    static void SameStats(float[] expected, Role r)
    {
        var got = Stats(r);
        // Compares to four decimals, because adding a bonus and subtracting it again in floats can
        // leave a tiny remainder.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], got[i], 4);
    }

    /// <summary>
    /// Runs one full cycle for each kind of worn gear: note the stats, put the piece on, check its
    /// place, take it off and compare. A bonus added in one direction but not removed in the other
    /// shows up as a difference at the end.
    /// </summary>
    [Theory]
    [InlineData("Head")]
    [InlineData("Arm")]
    [InlineData("Chest")]
    [InlineData("Foot")]
    [InlineData("Bag")]
    [InlineData("Shield")]
    public void Wearing_and_taking_off_leaves_every_stat_as_it_was(string kind)
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var before = Stats(role);
        int cells = role.m_pBackPackDataList.Count;
        var type = Kind(kind);
        var item = Give(role, 0, type, 1, true);
        Assert.True(role.EquipItem(role.m_pBackPackDataList[0], false));
        var d = Table[type];
        // A definition without any of these bonuses may rightly leave the stats alone, so a change
        // is demanded only where one of the four values is not zero.
        if (d.m_fArmor != 0f || d.m_fAttack != 0f || d.m_fHealth != 0f || d.m_fJumpForce != 0f) Assert.NotEqual(before, Stats(role));
        // A worn bag adds its m_iSpace cells to the list: with a space of 4, for instance, 12
        // cells become 16, and taking it off must bring back 12.
        if (kind == "Bag") Assert.Equal(cells + d.m_iSpace, role.m_pBackPackDataList.Count);
        if (kind == "Shield") Assert.Same(item, role.m_pAcitveShield);
        if (kind == "Head") Assert.Same(role.m_pHeadAim, item.transform.parent);
        if (kind == "Bag") Assert.Same(role.m_pBackPack0, item.transform.parent);
        if (kind == "Shield") Assert.Same(role.m_pLeftHand, item.transform.parent);
        Assert.True(role.UnEquipItem(role.m_pBackPackDataList[0]));
        SameStats(before, role);
        Assert.Equal(cells, role.m_pBackPackDataList.Count);
        // Once taken off, the piece is an ordinary carried item again and rests out of sight,
        // whatever body part it was worn on.
        Assert.Same(role.m_pHiddenSlot, item.transform.parent);
        Assert.Null(role.m_pAcitveShield);
        Assert.Null(role.m_pHeadEquip);
    }

    [Fact]
    public void Taking_off_an_arm_piece_the_arm_link_does_not_point_at_keeps_the_limb_factor()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var before = Stats(role);
        var type = Kind("Arm");
        var item = Give(role, 0, type, 1, true);
        role.EquipItem(role.m_pBackPackDataList[0], false);
        float limb = role.m_fLimbArmor;
        // Breaks the link by hand, so that UnEquip runs for a piece the role no longer regards as
        // its arm gear. The limb factor belongs to the linked piece and stays, while the attack
        // and health bonuses are still taken back.
        role.m_pArmEquip = null;
        item.UnEquip();
        Assert.Equal(limb, role.m_fLimbArmor);
        Assert.Equal(before[0], role.m_pCurrentData.m_fAttack, 4);
        Assert.Equal(before[3], role.m_fAdditionalHealth, 4);
    }

    /// <summary>
    /// The partial case wears a cell with a count of 2 and uses up one. The bonuses must go even
    /// though one piece is left in the cell, since the object that gave them has gone.
    /// </summary>
    [Theory]
    [InlineData("Chest", false)]
    [InlineData("Head", false)]
    [InlineData("Chest", true)]
    public void A_worn_piece_dropped_or_used_up_by_a_living_owner_takes_its_bonuses_with_it(string kind, bool partial)
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var before = Stats(role);
        var item = Give(role, 0, Kind(kind), partial ? 2 : 1, true);
        role.EquipItem(role.m_pBackPackDataList[0], false);
        if (partial) item.CollectBeThrow(1);
        else item.InViewBeThrow(Vector3.Zero, -1);
        SameStats(before, role);
        Assert.Null(role.m_pHeadEquip);
        Assert.Null(role.m_pChestEquip);
    }

    /// <summary>
    /// Two ways of taking a bag off differ on purpose: ToggleEquip, used by the panel, refuses
    /// while the added cells hold something, whereas UnEquipItem goes ahead and gives up what is in
    /// them.
    /// </summary>
    [Fact]
    public void A_bag_with_filled_cells_is_not_taken_off_from_the_panel_but_is_directly()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var bagType = Kind("Bag");
        int space = Table[bagType].m_iSpace;
        Give(role, 0, bagType, 1, true);
        role.EquipItem(role.m_pBackPackDataList[0], false);
        var list = role.m_pBackPackDataList;
        Assert.Equal(12 + space, list.Count);
        Assert.All(list.Skip(12), c => Assert.Equal(EItemType.None, c.m_eItemType));
        // The last cell of the list lies among those the bag added, so its content depends on the
        // bag staying on.
        var inBag = Give(role, list.Count - 1, Kind("Stackable"), 2);

        StackItem.ToggleEquip(list[0], list, role);
        Assert.True(list[0].m_bEquip);
        Assert.Equal(12 + space, list.Count);

        // The direct call cuts the list back to its first 12 cells, and the object from the
        // removed cell is sent away with it instead of being left without a cell.
        role.UnEquipItem(list[0]);
        Assert.Equal(12, list.Count);
        Assert.False(inBag.m_bActiveGo);
    }

    [Fact]
    public void The_equip_button_puts_a_piece_on_and_takes_the_other_of_its_place_off()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        // Two different head definitions are needed, since one place on the body holds a single
        // piece; with fewer than two in the table, heads[1] throws.
        var heads = Table.Values.Where(i => i.m_eEquipType == EEquipType.Head).Take(2).Select(i => i.m_eItemType).ToArray();
        var first = Give(role, 0, heads[0], 1, true);
        role.EquipItem(role.m_pBackPackDataList[0], false);
        var second = Give(role, 1, heads[1]);
        var list = role.m_pBackPackDataList;
        // Putting on the second piece must first undo the first one fully: its flag, its body link
        // and its place on the head.
        StackItem.ToggleEquip(list[1], list, role);
        Assert.True(list[1].m_bEquip);
        Assert.False(list[0].m_bEquip);
        Assert.Same(second, role.m_pHeadEquip);
        Assert.Same(role.m_pHiddenSlot, first.transform.parent);
        // Pressing again on the worn cell takes it off without bringing the earlier piece back.
        StackItem.ToggleEquip(list[1], list, role);
        Assert.False(list[1].m_bEquip);
        Assert.Null(role.m_pHeadEquip);
    }

    /// <summary>
    /// Puts on a shield through the normal path and sets its health last, so that the damage sums
    /// in the tests do not depend on the definition. The cast throws if the kind's object is not a
    /// Shield.
    /// </summary>
    static Shield WornShield(RoleWorld w, Role role, float health)
    {
        var shield = (Shield)Give(role, 0, Kind("Shield"), 1, true);
        role.EquipItem(role.m_pBackPackDataList[0], false);
        shield.m_pCurrentData.m_fHealth = health;
        return shield;
    }

    [Fact]
    public void A_shield_breaks_on_damage_equal_to_its_health_and_takes_its_bonuses_and_links_with_it()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var before = Stats(role);
        var shield = WornShield(w, role, 10f);
        // Set by hand so that both shield links point at the shield and the test can tell whether
        // a break clears the two of them.
        role.m_pPreShield = shield;
        Assert.True(shield.m_bColliderEnabled);
        // Damage equal to the remaining health breaks it: 10 - 10 leaves 0, and a shield needs
        // more than 0 to survive.
        shield.Block(10f, null);
        Assert.Null(role.m_pAcitveShield);
        Assert.Null(role.m_pPreShield);
        Assert.Equal(EItemType.None, role.m_pBackPackDataList[0].m_eItemType);
        Assert.False(shield.m_bActiveGo);
        Assert.Equal(1, role.m_iPressBAnimator);
        SameStats(before, role);
    }

    [Fact]
    public void A_shield_survives_a_smaller_hit_and_sounds_only_near_the_camera_or_for_the_player()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var shield = WornShield(w, role, 10f);
        // The distance is stored squared, so 400 means 20 units. That is too far for a hit without
        // a player behind it to be heard: 10 - 9.5 leaves 0.5 health and no source plays.
        role.m_fCameraSqrDistance = 400f;
        shield.Block(9.5f, null);
        Assert.Equal(0.5f, shield.m_pCurrentData.m_fHealth, 4);
        Assert.Same(shield, role.m_pAcitveShield);
        Assert.DoesNotContain(shield.m_pAudioSourceList, s => s.isPlaying);

        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamB, new Vector3(3, 0, 5));
        // The distance is set once more after the player is created, so the next hit is just as
        // far away and is heard because the player dealt it.
        role.m_fCameraSqrDistance = 400f;
        shield.Block(0.1f, player);
        Assert.Contains(shield.m_pAudioSourceList, s => s.isPlaying);
    }

    [Fact]
    public void A_returned_shield_returns_its_arrows_and_clears_its_last_owners_links()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var shield = WornShield(w, role, 10f);
        var arrowKind = Kind("Stackable");
        var arrow = w.Match.ItemPool(arrowKind).Take(0f)!;
        arrow.Init(CommonTool.NewUnitId(), arrowKind, null, null);
        shield.m_pArrowList.Add(arrow);
        role.m_pPreShield = shield;
        // gone from the stack first, as a break does; the links are found through the last owner
        shield.TakeFromStack(-1);
        // Restored after the stack was emptied, so that Collect has an active link to clear while
        // the shield's m_pOwner is already null.
        role.m_pAcitveShield = shield;
        shield.Collect();
        Assert.Null(role.m_pAcitveShield);
        Assert.Null(role.m_pPreShield);
        Assert.False(arrow.m_bActiveGo);
        Assert.Empty(shield.m_pArrowList);
    }

    /// <summary>
    /// Contents move and cells stay: after the swap each item points to its new cell, but the cells
    /// keep their indexes 0 and 1. A null partner makes the swap do nothing.
    /// </summary>
    [Fact]
    public void Swapping_cells_moves_the_item_objects_with_their_stacks()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var a = Give(role, 0, Kind("Primary"));
        var b = Give(role, 1, Kind("Melee"), 1, false);
        var list = role.m_pBackPackDataList;
        StackItem.Swap(list[0], list[1]);
        Assert.Same(b, list[0].m_pItem);
        Assert.Same(list[0], b.m_pStackItem);
        Assert.Same(list[1], a.m_pStackItem);
        Assert.Equal((0, 1), (list[0].m_iIndex, list[1].m_iIndex));
        StackItem.Swap(null, list[0]);
        Assert.Same(b, list[0].m_pItem);
    }

    [Fact]
    public void Moving_a_whole_box_puts_on_an_upgrade_and_empties_the_box()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var helmet = Kind("Head");
        // The box holds a helmet, a stack of 3 and an empty cell, which covers gear, plain goods
        // and a gap in one move.
        var box = new List<StackItem> { new(0, helmet, 1, 0), new(1, Kind("Stackable"), 3, 0), new(2) };
        StackItem.MoveAllTo(role, box, role.m_pBackPackDataList);
        Assert.All(box, c => Assert.Equal(EItemType.None, c.m_eItemType));
        // Goods land in the free cells in box order, helmet in 0 and stack in 1. Since the role
        // wears nothing on its head, the helmet counts as better and is put on during the move.
        var worn = role.m_pBackPackDataList[0];
        Assert.Equal(helmet, worn.m_eItemType);
        Assert.True(worn.m_bEquip);
        Assert.NotNull(role.m_pHeadEquip);
        Assert.Equal(3, role.m_pBackPackDataList[1].m_iCount);
    }

    [Fact]
    public void Emptying_a_cell_sends_its_item_object_back_to_its_pool()
    {
        using var w = new RoleWorld();
        var role = Empty(w);
        var kind = Kind("Primary");
        var item = Give(role, 0, kind);
        // The ItemType setter does the work here: assigning None releases the cell's object and
        // cuts the links on both sides. Code that relies on this has to go through the property.
        role.m_pBackPackDataList[0].ItemType = EItemType.None;
        Assert.False(item.m_bActiveGo);
        Assert.Null(role.m_pBackPackDataList[0].m_pItem);
        Assert.Null(item.m_pOwner);
        Assert.Same(item, w.Match.ItemPool(kind).Take(0f));
    }

    [Fact]
    public void The_partner_panels_selection_finds_a_live_backpack_in_a_match()
    {
        using var w = new RoleWorld();
        var partner = Empty(w);
        // The handler is static and outlives this world, so it is put back in the finally block
        // even when an assert fails; otherwise later tests would ask for a role that no longer
        // exists.
        var previous = StackItem.m_pSelectedPartnerIdHandler;
        try
        {
            Assert.Null(StackItem.GetSelectedBackPackList());
            StackItem.m_pSelectedPartnerIdHandler = () => partner.m_iId;
            Assert.Same(partner.m_pBackPackDataList, StackItem.GetSelectedBackPackList());
            // An id that belongs to no role in the match gives null instead of an exception.
            StackItem.m_pSelectedPartnerIdHandler = () => 424242;
            Assert.Null(StackItem.GetSelectedBackPackList());
        }
        finally
        {
            StackItem.m_pSelectedPartnerIdHandler = previous;
        }
        // Without a player in the match nobody can act; setting m_pPlayer is what turns the answer
        // to true.
        Assert.False(StackItem.IsPlayerAbleToAct());
        w.Match.m_pPlayer = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(2, 0, 5));
        Assert.True(StackItem.IsPlayerAbleToAct());
    }

    [Fact]
    public void A_backpack_loaded_from_its_record_keeps_the_bag_cells_it_has_and_gains_none()
    {
        using var w = new RoleWorld();
        var bag = Kind("Bag");
        int space = Table[bag].m_iSpace;
        int count = StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.HeroKind].m_iBackPackCount;
        // The stored list already includes the bag's cells, as a backpack saved with a worn bag
        // would. If loading applied the bag's space again, a role with 10 cells and a bag of 4
        // would end up with 18 instead of 14.
        var stored = Enumerable.Range(0, count + space).Select(i => new StackItem(i)).ToList();
        stored[0] = new StackItem(0, bag, 1, 0) { m_bEquip = true };
        var role = w.Create(CharacterContent.HeroKind, -7, ETeam.TeamA, new Vector3(0, 0, 8), stored);
        Assert.Equal(count + space, role.m_pBackPackDataList.Count);
        // The bag must still count as worn, so that taking it off later can remove its cells; the
        // loading flag is down again once creation is done.
        Assert.NotNull(role.m_pBagEquip);
        Assert.False(role.m_bCreateByPersist);
    }
}
