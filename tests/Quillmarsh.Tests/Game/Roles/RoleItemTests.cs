/*
 * Checks how a Role fills its backpack from its definition's lists, turns stacks into item
 * objects, loads and reloads guns, and draws or puts away what it holds. Empty gives a role with
 * blank slots and a definition of its own, Put writes stacks into those slots, and the tests then
 * call the loading, switching or reload methods directly. A draw takes two steps:
 * m_iDesireSlotIndex names the slot and SwitchItem acts on it. Item definitions come from a static
 * table shared with other tests, so a test that changes one restores it in a finally block.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleItemTests
{
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    /// <summary>
    /// Takes the first match in the table and throws when there is none, so a missing kind stops
    /// the test instead of weakening it.
    /// </summary>
    static EItemType Find(Func<ItemInitial, bool> match) => Table.Values.First(match).m_eItemType;

    static bool Trunk(ItemInitial i, ETrunkItemType t) => CommonTool.HasTrunkItemType(i.m_iTrunkItemType, t);
    static bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);

    /// <summary>
    /// The rounds must be in the table themselves, because tests go on to read
    /// Table[gun.m_eConsumeItemType]. Two-handed guns are left out so that no shield rule
    /// interferes.
    /// </summary>
    static EItemType Gun => Find(i => Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None && Table.ContainsKey(i.m_eConsumeItemType)
        && !Trunk(i, ETrunkItemType.TwoHanded) && i.m_eEquipType == EEquipType.None);
    static EItemType TwoHanded => Find(i => Root(i, ERootItemType.Melee) && Trunk(i, ETrunkItemType.TwoHanded) && i.m_eEquipType == EEquipType.None);
    static EItemType OneHanded => Find(i => Root(i, ERootItemType.Melee) && !Trunk(i, ETrunkItemType.TwoHanded) && i.m_eEquipType == EEquipType.None
        && i.m_eConsumeItemType == EItemType.None);
    /// <summary>
    /// Large shields are left out because they follow a rule of their own while riding.
    /// </summary>
    static EItemType ShieldKind => Find(i => i.m_eEquipType == EEquipType.Shield && !Trunk(i, ETrunkItemType.LargeShield));
    static EItemType Helmet => Find(i => i.m_eEquipType == EEquipType.Head);
    /// <summary>
    /// The stack limit must be over 4 because the fourth list hands out 4 at once, and they have to
    /// fit in one slot.
    /// </summary>
    static EItemType Plain => Find(i => i.m_eEquipType == EEquipType.None && i.m_iRootItemType == 0 && i.m_eConsumeItemType == EItemType.None
        && i.m_eDriveCharacterType == ECharacterType.None && i.m_iStackLimit > 4);

    /// <summary>An AI role with an empty backpack of the given length and a definition carrying only the given lists.</summary>
    static Role Empty(RoleWorld w, int slots, CharacterInitial definition, int id = -6)
    {
        var role = w.Create(CharacterContent.HeroKind, id, ETeam.TeamA, new Vector3(0, 0, 5));
        // The role is created with its usual items. What it holds is put away and the rest
        // unloaded before the backpack is replaced, so nothing is left over from them.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        definition.m_iBackPackCount = slots;
        definition.m_fHealth = 100f;
        // The role gets the caller's definition in place of its own. The slot count and health
        // were written into that object just before, so a caller need give only the lists it cares
        // about.
        role.m_pInitialData = definition;
        role.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
        role.m_iDesireSlotIndex = Unit.Stale;
        return role;
    }

    static StackItem Put(Role role, int slot, EItemType type, int count, bool equip = false)
    {
        // Changes only the stack's data and makes no item object. A test that needs the object
        // calls CreateStackItemObject or loads the whole backpack afterwards.
        var stack = role.m_pBackPackDataList[slot];
        stack.ItemType = type;
        stack.m_iCount = count;
        stack.m_bEquip = equip;
        return stack;
    }

    [Fact]
    public void A_first_list_choosing_none_starts_at_slot_0_with_the_next_list_and_draws_it_even_when_worn()
    {
        using var w = new RoleWorld();
        // The Z list chooses None, which must not use up slot 0: the helmet from the Y list lands
        // there. Having come first, it is both worn and asked for as the item to draw.
        var role = Empty(w, 10, new CharacterInitial { m_pItemZList = [EItemType.None], m_pItemYList = [Helmet] });
        role.LoadAllDefaultItem();
        Assert.Equal(Helmet, role.m_pBackPackDataList[0].m_eItemType);
        Assert.True(role.m_pBackPackDataList[0].m_bEquip);
        Assert.NotNull(role.m_pBackPackDataList[0].m_pItem);
        Assert.Equal(0, role.m_iDesireSlotIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_two_handed_weapon_from_the_third_list_leaves_out_the_fifth(bool twoHanded)
    {
        using var w = new RoleWorld();
        var x = twoHanded ? TwoHanded : OneHanded;
        var role = Empty(w, 10, new CharacterInitial { m_pItemXList = [x], m_pItemVList = [ShieldKind] });
        role.LoadAllDefaultItem();
        Assert.Equal(x, role.m_pBackPackDataList[0].m_eItemType);
        // With a two-handed weapon the shield is skipped and slot 1 stays empty. With a one-handed
        // one the shield follows directly in slot 1, as the empty lists between them take no slot.
        Assert.Equal(twoHanded ? EItemType.None : ShieldKind, role.m_pBackPackDataList[1].m_eItemType);
    }

    [Fact]
    public void Spare_rounds_come_in_full_stacks_and_one_rest_stack_with_objects_only_in_quick_slots()
    {
        using var w = new RoleWorld();
        var gun = Table[Gun];
        var ammo = Table[gun.m_eConsumeItemType];
        // These definitions are shared by other tests, so the old values are kept and put back in
        // the finally block even when an assertion throws.
        int total = gun.m_iTotalAmmo, limit = ammo.m_iStackLimit, magazine = gun.m_iMagAmmo;
        try
        {
            gun.m_iTotalAmmo = 95;
            ammo.m_iStackLimit = 30;
            // With no magazine to fill, all 95 rounds stay in the backpack and can be counted
            // there.
            gun.m_iMagAmmo = 0;
            var role = Empty(w, 12, new CharacterInitial { m_pItemYList = [Gun] });
            role.LoadAllDefaultItem();
            var rounds = role.m_pBackPackDataList.Where(s => s.m_eItemType == ammo.m_eItemType).Select(s => s.m_iCount);
            // 95 rounds at 30 a stack make three full stacks, 90 rounds, and one stack with the 5
            // left over.
            Assert.Equal(new[] { 30, 30, 30, 5 }, rounds);
            // The gun and its four stacks fill slots 0 to 4, which are quick slots, so all five
            // have objects.
            Assert.All(role.m_pBackPackDataList.Take(5), s => Assert.NotNull(s.m_pItem));
        }
        finally
        {
            gun.m_iTotalAmmo = total;
            ammo.m_iStackLimit = limit;
            gun.m_iMagAmmo = magazine;
        }
    }

    [Fact]
    public void Only_the_nine_quick_slots_get_item_objects_and_the_fourth_list_gives_4()
    {
        using var w = new RoleWorld();
        var p = Plain;
        var role = Empty(w, 12, new CharacterInitial
        {
            m_pItemZList = [p], m_pItemYList = [p], m_pItemXList = [p], m_pItemWList = [p], m_pItemVList = [p], m_pItemUList = [p],
            m_pItemTList = [p], m_pItemSList = [p], m_pItemRList = [p], m_pItemQList = [p], m_pItemPList = [p], m_pItemOList = [p], m_pItemKList = [p],
        });
        role.LoadAllDefaultItem();
        // Thirteen lists meet twelve slots. Every slot is filled, and the item left without a slot
        // must not break the loading.
        Assert.All(role.m_pBackPackDataList, s => Assert.Equal(p, s.m_eItemType));
        // Checked in both directions: slots 0 to 8 have an object, and slots 9 to 11 hold only
        // data.
        Assert.All(role.m_pBackPackDataList, s => Assert.Equal(s.m_iIndex <= 8, s.m_pItem != null));
        // Slot 3 belongs to the W list, the fourth in order.
        Assert.Equal(4, role.m_pBackPackDataList[3].m_iCount);
    }

    [Fact]
    public void The_magazine_fills_from_the_later_stack_first()
    {
        using var w = new RoleWorld();
        var gun = Table[Gun];
        int magazine = gun.m_iMagAmmo;
        try
        {
            gun.m_iMagAmmo = 10;
            var role = Empty(w, 10, new CharacterInitial());
            var weapon = Put(role, 0, Gun, 1);
            var early = Put(role, 3, gun.m_eConsumeItemType, 5);
            var late = Put(role, 6, gun.m_eConsumeItemType, 20);
            var item = role.CreateStackItemObject(weapon)!;
            role.FillMagazine(item);
            // The ten rounds come from slot 6, which drops from 20 to 10, while slot 3 keeps its
            // 5. The search therefore starts at the end of the backpack.
            Assert.Equal(10, item.m_pCurrentData.m_iMagAmmo);
            Assert.Equal(10, late.m_iCount);
            Assert.Equal(5, early.m_iCount);

            // Two stacks too small for one magazine are both used up and emptied.
            item.m_pCurrentData.m_iMagAmmo = 0;
            // Now 3 + 5 = 8 rounds cannot fill a magazine of 10. The weapon takes what there is,
            // and both used-up stacks turn back into empty slots.
            late.m_iCount = 3;
            role.FillMagazine(item);
            Assert.Equal(8, item.m_pCurrentData.m_iMagAmmo);
            Assert.Equal(EItemType.None, late.m_eItemType);
            Assert.Equal(EItemType.None, early.m_eItemType);
        }
        finally { gun.m_iMagAmmo = magazine; }
    }

    [Fact]
    public void A_finished_reload_fills_the_magazine_once()
    {
        using var w = new RoleWorld();
        var gun = Table[Gun];
        int magazine = gun.m_iMagAmmo;
        try
        {
            gun.m_iMagAmmo = 10;
            var role = Empty(w, 10, new CharacterInitial());
            var item = role.CreateStackItemObject(Put(role, 0, Gun, 1))!;
            var rounds = Put(role, 1, gun.m_eConsumeItemType, 25);
            role.m_pAcitveItem = item;
            // Less time is left than one frame of 0.1 s takes, so a single call runs the reload
            // out.
            item.m_pCurrentData.m_fReloadTime = 0.05f;
            GameManager.m_fDeltaTime = 0.1f;
            // This call only uses up the remaining time. No rounds move yet, and the stack still
            // holds 25.
            role.ReloadTimeHandle();
            Assert.Equal(25, rounds.m_iCount);
            // The next call finds the time run out and moves 10 rounds, 25 to 15.
            role.ReloadTimeHandle();
            Assert.Equal(15, rounds.m_iCount);
            // An empty magazine gives a third call something to fill. The stack staying at 15
            // shows that one reload fills only once.
            item.m_pCurrentData.m_iMagAmmo = 0;
            role.ReloadTimeHandle();
            Assert.Equal(15, rounds.m_iCount);
        }
        finally { gun.m_iMagAmmo = magazine; }
    }

    [Fact]
    public void Switching_is_refused_for_an_empty_slot_and_on_a_chair_but_not_otherwise()
    {
        using var w = new RoleWorld();
        var role = Empty(w, 10, new CharacterInitial());
        Put(role, 2, OneHanded, 1);
        // True means refused. -1 names no slot and is allowed on foot, slot 0 is refused because
        // it is empty, and slot 2 is allowed because it holds a weapon.
        Assert.False(role.LoseSwitch(-1));
        Assert.True(role.LoseSwitch(0));
        Assert.False(role.LoseSwitch(2));
        role.m_pDrivable = new GameObject("Chair").AddComponent<ChairSeat>();
        // The same -1 that was allowed on foot is refused once the role sits on a chair.
        Assert.True(role.LoseSwitch(-1));
        role.m_pDrivable = null;
    }

    [Fact]
    public void A_two_handed_draw_takes_the_shield_off_and_a_later_draw_puts_it_back()
    {
        using var w = new RoleWorld();
        var role = Empty(w, 10, new CharacterInitial());
        Put(role, 0, TwoHanded, 1);
        var shield = Put(role, 1, ShieldKind, 1, equip: true);
        Put(role, 2, OneHanded, 1);
        // Loading already chooses the two-handed weapon as the next draw. It takes the shield off
        // at this point and remembers it in m_pPreShield, before anything is in hand.
        role.LoadAllBackPackItem();
        Assert.Equal(0, role.m_iDesireSlotIndex);
        Assert.False(shield.m_bEquip);
        Assert.Same(shield.m_pItem, role.m_pPreShield);

        role.SwitchItem();
        Assert.Same(role.m_pBackPackDataList[0].m_pItem, role.m_pAcitveItem);
        Assert.False(shield.m_bEquip);
        // The earlier draw used up the desired slot, so this call only puts the weapon away.
        role.SwitchItem();
        Assert.Null(role.m_pAcitveItem);
        role.m_iDesireSlotIndex = 2;
        role.SwitchItem();
        Assert.Same(role.m_pBackPackDataList[2].m_pItem, role.m_pAcitveItem);
        // Drawing the one-handed weapon leaves a hand for the shield, so the remembered one is
        // worn again.
        Assert.True(shield.m_bEquip);
    }

    [Fact]
    public void Counting_two_handed_weapons_leaves_the_shield_on()
    {
        using var w = new RoleWorld();
        var role = Empty(w, 10, new CharacterInitial());
        Put(role, 0, TwoHanded, 1);
        var shield = Put(role, 1, ShieldKind, 1, equip: true);
        role.CreateStackItemObject(shield);
        // Only the weapon counts as melee, not the shield. Counting must just read the stacks:
        // meeting a two-handed weapon here must not take the shield off as drawing one does.
        Assert.Equal(1, role.BackPackHaveRootItemTypeCount(ERootItemType.Melee));
        Assert.True(shield.m_bEquip);
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, true, false, true)]
    public void A_shield_is_refused_with_a_two_handed_weapon_drawn_and_a_large_one_while_riding(bool twoHandedDrawn, bool large, bool riding, bool allowed)
    {
        using var w = new RoleWorld();
        var role = Empty(w, 10, new CharacterInitial());
        // A definition built for this test alone, so only its equip type and the large-shield bit
        // can affect the answer.
        var shield = new ItemInitial { m_eEquipType = EEquipType.Shield, m_iTrunkItemType = large ? 1 << (int)ETrunkItemType.LargeShield : 0 };
        // Placed in hand directly, without SwitchItem, so the drawing rules do not run and only
        // the check is tested.
        if (twoHandedDrawn) role.m_pAcitveItem = role.CreateStackItemObject(Put(role, 0, TwoHanded, 1));
        if (riding) role.m_pDrivable = new GameObject("Saddle").AddComponent<FakeSeat>();
        Assert.Equal(allowed, CommonTool.CanEquipShield(shield, role, null, null, false));
        // A helmet passes in each row, so the limits are on shields and not on everything that can
        // be worn.
        Assert.True(CommonTool.CanEquipShield(new ItemInitial { m_eEquipType = EEquipType.Head }, role, null, null, false));
        role.m_pDrivable = null;
    }

    [Fact]
    public void A_loaded_backpack_draws_the_first_unworn_primary_or_melee_item_else_the_last_unworn_one()
    {
        using var w = new RoleWorld();
        var role = Empty(w, 12, new CharacterInitial());
        Put(role, 0, Helmet, 1, equip: true);
        Put(role, 1, Plain, 1);
        Put(role, 3, OneHanded, 1);
        Put(role, 5, Plain, 1);
        Put(role, 10, Plain, 1);
        role.LoadAllBackPackItem();
        // Slot 0 is skipped because the helmet is worn, and slot 3 beats the plain items on both
        // sides of it because it holds the first melee weapon.
        Assert.Equal(3, role.m_iDesireSlotIndex);
        // Slot 10 lies past the quick slots, so its stack gets no object.
        Assert.Null(role.m_pBackPackDataList[10].m_pItem);

        var other = Empty(w, 12, new CharacterInitial(), id: -7);
        Put(other, 1, Plain, 1);
        Put(other, 5, Plain, 1);
        Put(other, 6, Helmet, 1, equip: true);
        other.LoadAllBackPackItem();
        // With no primary or melee item the last unworn one wins. Slot 6 comes later but is worn,
        // which leaves slot 5.
        Assert.Equal(5, other.m_iDesireSlotIndex);
    }

    [Fact]
    public void Drawing_gives_the_item_its_controller_and_keeps_the_crouch()
    {
        using var w = new RoleWorld();
        var role = Empty(w, 10, new CharacterInitial());
        var animator = role.m_pAnimator!;
        // Wraps the controller already in use. It is still a different object, so the check after
        // the draw can tell that the item's own controller was put in.
        var controller = new AnimatorOverrideController(animator.runtimeAnimatorController!);
        var item = role.CreateStackItemObject(Put(role, 0, OneHanded, 1))!;
        item.m_pAnimatorOverrideController = controller;
        role.Crouch = true;
        // The role's flag and the animator's bool are set together before the draw. The bool must
        // still be true after the controller has been exchanged.
        animator.SetBool(StaticInfo.CrouchHash, true);
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        Assert.Same(controller, animator.runtimeAnimatorController);
        Assert.True(animator.GetBool(StaticInfo.CrouchHash));
        Assert.Equal(-1, role.m_iAttackDirectionAnimator);
        // A finished draw clears the request, so the next SwitchItem does not draw the same slot
        // again.
        Assert.Equal(Unit.Stale, role.m_iDesireSlotIndex);
    }

    /// <summary>A button picture made the way a panel layout makes it: lists filled before it wakes.</summary>
    static ButtonSprite Picture(Sprite?[] sprites, ERootItemType[] roots, string[] names)
    {
        var go = new GameObject("Button");
        // Switched off before the components are added, so that the button wakes only when the
        // lists below are complete.
        go.SetActive(false);
        go.AddComponent<Image>();
        var button = go.AddComponent<ButtonSprite>();
        // The three lists are matched by position: picture i goes with root kind i and name i.
        // They may differ in length, as the tests pass fewer root kinds or no names.
        button.m_pSpriteList.AddRange(sprites);
        button.m_pRootItemTypeList.AddRange(roots);
        button.m_pAssetItemTypeList.AddRange(names);
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void The_players_switches_change_every_button_picture_and_an_AI_switch_leaves_them()
    {
        using var w = new RoleWorld();
        Sprite hand = Sprite.Flat("Hand"), melee = Sprite.Flat("Melee"), named = Sprite.Flat("Named"), gun = Sprite.Flat("Gun");
        var byRoot = Picture(new Sprite?[] { hand, melee, gun }, new[] { ERootItemType.Shield, ERootItemType.Melee, ERootItemType.Primary }, Array.Empty<string>());
        // The name of the sword's kind wins over its root kind; the plain item falls back to picture 0, which hides the image.
        var byName = Picture(new Sprite?[] { null, melee, named }, new[] { ERootItemType.Shield, ERootItemType.Melee }, new[] { "Nothing", "Nothing", Table[OneHanded].m_eAssetItemType.ToString() });
        // Both buttons have entered themselves in the match's list on waking, which is how a
        // switch reaches them.
        Assert.Equal(2, w.Match.m_pButtonSpriteList.Count);

        var player = Empty(w, 10, new CharacterInitial(), StaticInfo.PlayerId);
        Put(player, 0, OneHanded, 1);
        Put(player, 1, Plain, 1);
        player.m_iDesireSlotIndex = 0;
        // A one-handed melee weapon is now in hand. One button finds its picture by the root kind
        // Melee, the other by the name, although its Melee picture would fit as well.
        player.SwitchItem();
        Assert.Same(melee, byRoot.m_pImage!.sprite);
        Assert.Same(named, byName.m_pImage!.sprite);
        Assert.True(byName.m_pImage.enabled);

        // Puts the weapon away. An empty hand shows picture 0: the hand on the first button, and
        // on the second a null picture, which switches its image off.
        player.SwitchItem();
        Assert.Null(player.m_pAcitveItem);
        Assert.Same(hand, byRoot.m_pImage.sprite);
        Assert.False(byName.m_pImage.enabled);

        // The plain item has neither a root kind nor a listed name, so both buttons show the same
        // as for an empty hand, although something is held.
        player.m_iDesireSlotIndex = 1;
        player.SwitchItem();
        Assert.NotNull(player.m_pAcitveItem);
        Assert.Same(hand, byRoot.m_pImage.sprite);
        Assert.False(byName.m_bEnableImage);

        var ai = Empty(w, 10, new CharacterInitial());
        Put(ai, 0, OneHanded, 1);
        ai.m_iDesireSlotIndex = 0;
        // An AI role draws the same kind of weapon that changed the pictures before. The first
        // button still shows the hand, so only the player's switches count.
        ai.SwitchItem();
        Assert.NotNull(ai.m_pAcitveItem);
        Assert.Same(hand, byRoot.m_pImage.sprite);
    }
}

/// <summary>A chair to sit on: switching is refused while seated empty-handed.</summary>
public sealed class ChairSeat : Chair
{
    /// <summary>
    /// The tests need this seat only for its type, a Chair, so none of these calls has to do
    /// anything.
    /// </summary>
    public override void Move(Vector3 point) { }
    public override void StopMove() { }
    public override void DriverEnter(Role role, bool loading) { }
    public override void DriverExit(Role role) { }
    public override void Acceleration() { }
    public override void Deceleration() { }
    public override bool IsUsable() => true;
    public override bool OwnerIsHidden() => false;
}
