/*
 * Tests how a role acts through the items it holds. Each test opens a RoleWorld, creates one or
 * two characters and feeds the role touch calls or animation event codes, then reads the outcome
 * from the item, its stack, the rival or the match. The helpers prepare the hand and the world:
 * InHand swaps in a weapon under test, Empty clears the backpack, InWorld lays an ownerless item
 * down. StrikingBlade stands at the end of the attack path and counts the blows that reach it.
 * Static hooks on Item and Role let a test observe calls that would otherwise leave the role.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

/// <summary>A blade whose blow hits one chosen character for its attack.</summary>
public sealed class StrikingBlade : MeleeWeapon
{
    /// <summary>
    /// While this is null a blow is still counted but hurts nobody, so a test can look at timing
    /// alone.
    /// </summary>
    public Character? m_pTarget;
    public int m_iBlows;

    /// <summary>
    /// The count goes up before the target is looked at, so m_iBlows tells how often the role asked
    /// for damage, not how often somebody was hit.
    /// </summary>
    public override void OnDamage()
    {
        m_iBlows++;
        if (m_pTarget != null) m_pTarget.BeHit(m_pOwner, Attack(), 0);
    }
}

/// <summary>The role's actions working through the items they hold: attack, pick-up, knock-away, death and sounds.</summary>
[Collection("Host")]
public class RoleItemUseTests
{
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    /// <summary>
    /// Picks the first unworn kind whose stack has room for two pick-ups: with a pick-up count of
    /// 30 the limit must be at least 60. Without that room the merge test could not expect a
    /// doubled count in one slot. First throws if no row qualifies.
    /// </summary>
    static EItemType Loose => Table.Keys.First(k => Table[k].m_eEquipType == EEquipType.None && Table[k].m_ustPickUpCount > 0
        && Table[k].m_iStackLimit >= 2 * Table[k].m_ustPickUpCount && Table[k].m_iRootItemType != 0);

    /// <summary>Puts <typeparamref name="T"/> in the role's hand in place of what it held, on the same stack.</summary>
    static T InHand<T>(Role role) where T : Item
    {
        // The role must already hold an item that has a stack. Both are read before the detach, so
        // the new item can be bound to that same stack afterwards.
        var held = role.m_pAcitveItem!;
        var stack = held.m_pStackItem!;
        held.DetachFromOwner();
        var item = new GameObject(typeof(T).Name).AddComponent<T>();
        // A component added by hand has no table record, so it borrows the one of the item it
        // replaces; this comes before the pick-up and the switch, which then find it in place.
        item.m_pInitialData = held.m_pInitialData;
        item.BePickUp(role, stack, true);
        item.OnSwitch(true);
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>
    /// Puts the drawn item away before unloading, then swaps in fresh stacks numbered from 0. After
    /// this the first pick-up is expected in slot 0, which the pick-up tests rely on.
    /// </summary>
    static void Empty(Role role, int slots)
    {
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        role.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
    }

    static Item InWorld(RoleWorld w, EItemType kind)
    {
        // The unit is taken with the largest possible duration, so it is not a short-lived one
        // during the test. Init gives it a fresh id and no owner; the pick-up test checks that it
        // is then listed among the ownerless items.
        var item = w.Match.ItemPool(kind).Take(float.MaxValue)!;
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        return item;
    }

    [Fact]
    public void An_attack_starts_through_the_item_and_its_blow_lands_on_the_swing_frame()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var rival = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamB, new Vector3(0, 0, 6));
        var blade = InHand<StrikingBlade>(role);
        blade.m_pTarget = rival;
        // Health is read before the attack because the final check only asks for a drop, not for
        // an exact amount of damage.
        float before = rival.m_pCurrentData.m_fHealth;

        // the touch-down asks the item, which asks for the attack state; its preparation starts the charge
        role.OnTouchDownA();
        // A is released before the blow code arrives, so the blow lands on that code instead of
        // waiting in the Charging state as a held draw does.
        role.OnTouchUpA();
        Assert.Equal(EChargeState.Start, role.m_eChargeState);
        // The touch alone must deal nothing; damage waits for the animation event.
        Assert.Equal(0, blade.m_iBlows);

        role.ReceiverAnimEvent(Role.BlowCode);
        Assert.Equal(EChargeState.Damage, role.m_eChargeState);
        Assert.Equal(1, blade.m_iBlows);
        Assert.True(rival.m_pCurrentData.m_fHealth < before);

        // the end of the clip closes the swing; a second blow code on the same swing deals nothing
        role.ReceiverAnimEvent(Role.BlowCode);
        role.ReceiverAnimEvent(Role.AttackEndCode);
        // The count is still 1 although the blow code came twice, since the first one had already
        // moved the swing to Damage.
        Assert.Equal(1, blade.m_iBlows);
        Assert.Equal(EChargeState.End, role.m_eChargeState);
    }

    [Fact]
    public void A_held_draw_lands_when_A_is_let_go()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var blade = InHand<StrikingBlade>(role);
        // The charge is entered directly, without a touch-down, so the pressed flag has to be set
        // by hand as well. Together they are what turns the blow code into Charging.
        role.m_eChargeState = EChargeState.Start;
        role.m_bPressA = true;
        role.ReceiverAnimEvent(Role.BlowCode);
        Assert.Equal(EChargeState.Charging, role.m_eChargeState);
        Assert.Equal(0, blade.m_iBlows);
        // With the draw already charged, the release itself delivers the blow; no further
        // animation event is sent.
        role.OnTouchUpA();
        Assert.Equal(EChargeState.Damage, role.m_eChargeState);
        Assert.Equal(1, blade.m_iBlows);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_picked_up_item_is_bound_to_its_stack_and_drawn_unless_used_at_once(bool useImmediate, bool drawn)
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        Empty(player, 4);
        var item = InWorld(w, Loose);
        // Set after Init, so the row's value is the one the pick-up sees.
        item.m_bUseImmediate = useImmediate;
        Assert.Contains(item, w.Match.m_pAllNoOwnerItemHashSet);

        // The pick-up event carries no item; it acts on the one the role currently desires, so
        // this must be set first.
        player.m_pDesireInteractiveItem = item;
        player.ReceiverAnimEvent(Role.PickUpCode);

        var stack = player.m_pBackPackDataList[0];
        Assert.Equal(Loose, stack.m_eItemType);
        Assert.Equal(Table[Loose].m_ustPickUpCount, stack.m_iCount);
        Assert.Equal(item, stack.m_pItem);
        Assert.Equal(player, item.m_pOwner);
        Assert.True(item.m_bActiveGo);
        Assert.DoesNotContain(item, w.Match.m_pAllNoOwnerItemHashSet);
        // Comparing against the flag checks both directions: the item must be in hand in the first
        // row and must not be in the second.
        Assert.Equal(drawn, player.m_pAcitveItem == item);
    }

    [Fact]
    public void A_second_pick_up_of_a_carried_kind_merges_the_count_and_sends_the_world_copy_back_to_its_pool()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        Empty(player, 4);
        var first = InWorld(w, Loose);
        player.m_pDesireInteractiveItem = first;
        player.ReceiverAnimEvent(Role.PickUpCode);
        var second = InWorld(w, Loose);
        // The desired item is set again for the second event, which has to act on the new world
        // copy rather than on the first.
        player.m_pDesireInteractiveItem = second;
        player.ReceiverAnimEvent(Role.PickUpCode);

        var stack = player.m_pBackPackDataList[0];
        Assert.Equal(2 * Table[Loose].m_ustPickUpCount, stack.m_iCount);
        // The stack stays bound to the first item; only the count of the second is taken over.
        Assert.Equal(first, stack.m_pItem);
        Assert.False(second.m_bActiveGo);
        Assert.Null(second.m_pOwner);
        Assert.DoesNotContain(second, w.Match.m_pAllNoOwnerItemHashSet);
        // The next slot is still empty, which shows that the second pick-up opened no stack of its
        // own.
        Assert.Equal(EItemType.None, player.m_pBackPackDataList[1].m_eItemType);
    }

    [Fact]
    public void Disarm_throws_the_rivals_item_up_out_of_its_hand_into_the_world()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var magic = new Magic(EMagicType.Disarm, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.Disarm };
        // The same spell is set as current and as initial, so the cast does not depend on which of
        // the two is consulted.
        player.m_pCurrentMagic = magic;
        player.m_pInitialMagic = magic;
        var rival = w.Create(CharacterContent.HeroKind, 9, ETeam.TeamB, new Vector3(1f, 0, 5));
        // Item and stack are kept in locals because the rival's active item is null after the
        // cast.
        var item = rival.m_pAcitveItem!;
        var stack = item.m_pStackItem!;
        int count = stack.m_iCount;

        player.ReceiverAnimEvent(Role.CastCode);

        Assert.Null(rival.m_pAcitveItem);
        Assert.Null(item.m_pOwner);
        // Only the one thrown piece leaves the stack, so a stack of 3 would keep 2.
        Assert.Equal(count - 1, stack.m_iCount);
        Assert.Contains(item, w.Match.m_pAllNoOwnerItemHashSet);
        Assert.Equal(StaticInfo.ObstacleLayer, item.gameObject.layer);
        var body = item.gameObject.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.Equal(body, item.m_pRigidbody);
        // A kinematic body would ignore forces and gravity, and the item would hang where the hand
        // left it.
        Assert.False(body!.isKinematic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Medicine_is_applied_to_the_mate_aimed_at_or_to_the_role_and_one_is_used_up(bool mate)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var item = role.m_pAcitveItem!;
        // Root types are bits in a mask, so the enum value is shifted into place. Overwriting the
        // mask turns whatever the role holds into medicine.
        item.m_iRootItemType = 1 << (int)ERootItemType.Medicine;
        // Two pieces, so that one use leaves a count of 1 and the item still has a stack to read.
        item.m_pStackItem!.m_iCount = 2;
        if (mate) role.m_pDesireInteractiveCharacter = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(1, 0, 5));
        // Nullable, so a hook that is never called leaves null and fails the comparison in both
        // rows.
        bool? onSelf = null;
        Item? used = null;
        Role.MedicineUseHook = (r, i, self) => { onSelf = self; used = i; };
        role.ReceiverAnimEvent(Role.MedicineCode);
        Assert.Equal(!mate, onSelf);
        Assert.Equal(item, used);
        Assert.Equal(1, item.m_pStackItem!.m_iCount);
        Assert.Null(role.m_pDesireInteractiveCharacter);
    }

    [Fact]
    public void A_dying_role_puts_its_fists_straight_back_instead_of_dropping_them()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var hand = InHand<HandWeapon>(role);
        // Taken while the hand is still bound, because the check below needs the stack after the
        // item has lost its owner.
        var stack = hand.m_pStackItem!;
        role.InactiveImmediateThing();
        Assert.Equal(ECollectState.Inactive, hand.m_eCollectState);
        Assert.Null(hand.m_pOwner);
        Assert.Equal(EItemType.None, stack.m_eItemType);
        Assert.DoesNotContain((Item)hand, w.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void A_new_swing_lets_every_unit_be_hit_again()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var blade = InHand<StrikingBlade>(role);
        // Stands for a unit already struck by the previous swing; the id itself is arbitrary.
        blade.m_pPenetrateUnitHashSet.Add(7);
        // far from the camera: silent, but the swing still starts afresh
        role.m_fCameraSqrDistance = 1000f;
        role.ReceiverAnimEvent(Role.SwingBeginCode);
        Assert.Empty(blade.m_pPenetrateUnitHashSet);
    }

    [Fact]
    public void Blades_carry_their_swing_sound_and_guns_their_reload_sound()
    {
        using var w = new RoleWorld();
        // Root type masks can carry several bits, hence the helper instead of a plain comparison.
        // Worn kinds are left out.
        var blade = Table.Keys.First(k => CommonTool.HasRootItemType(Table[k].m_iRootItemType, ERootItemType.Melee) && Table[k].m_eEquipType == EEquipType.None);
        var gun = Table.Keys.First(k => CommonTool.HasRootItemType(Table[k].m_iRootItemType, ERootItemType.Primary) && Table[k].m_eConsumeItemType != EItemType.None
            && Table[k].m_eEquipType == EEquipType.None);
        var melee = w.Match.ItemPool(blade).Take(1f)!;
        var rifle = w.Match.ItemPool(gun).Take(1f)!;
        Assert.NotEmpty(melee.m_pSkillAAudioClipArray!);
        Assert.NotEmpty(rifle.m_pReloadAudioClipArray!);
        // The swing sound must be absent on the gun, not merely unused.
        Assert.Null(rifle.m_pSkillAAudioClipArray);
    }

    [Theory]
    [InlineData(nameof(Summon))]
    [InlineData(nameof(TauntSpell))]
    [InlineData(nameof(SilenceSpell))]
    [InlineData("IceWallBolt")]
    public void A_role_action_unit_comes_from_the_matchs_own_pool_of_the_asset(string name)
    {
        using var w = new RoleWorld();
        // The cast to IUnitPool on the first arm gives the differently typed pools one common
        // type. The default arm serves the ice wall bolt, so a new row needs an arm of its own.
        var own = name switch
        {
            nameof(Summon) => (IUnitPool)w.Match.m_pSummonPool,
            nameof(TauntSpell) => w.Match.m_pTauntSpellPool,
            nameof(SilenceSpell) => w.Match.m_pSilencePool,
            _ => w.Match.m_pIceWallBoltPool,
        };
        var unit = w.Match.TakeRoleActionUnit(name, 5f)!;
        Assert.Same(own, w.Match.m_pRoleActionPoolDict[name]);
        // Collecting puts the unit back, and the next take from the match's own pool must return
        // that very instance. A separate pool under the same name would hand out another one.
        unit.Collect();
        Assert.Same(unit, own.TakeUnit(1f));
    }

    [Fact]
    public void The_aim_view_switch_narrows_to_the_items_lens_and_the_item_picks_the_crosshair()
    {
        using var w = new RoleWorld();
        var cameras = w.Characters.Camera;
        cameras.m_pNormalVirtualCamera = new GameObject("Normal").AddComponent<VirtualCamera>();
        cameras.m_pAimVirtualCamera = new GameObject("Aim").AddComponent<VirtualCamera>();
        cameras.m_pAimVirtualCamera.gameObject.SetActive(false);
        // Differs from the scope's 20 degrees, so the check after the first switch proves that the
        // lens was really changed.
        cameras.m_pAimVirtualCamera.lens.fieldOfView = 40f;
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var item = player.m_pAcitveItem!;
        var shown = new List<(bool aim, bool normal)>();
        // Records the arguments of each crosshair call; the checks below read the latest entry.
        Item.m_pCrosshairHandler = (aim, normal) => shown.Add((aim, normal));
        try
        {
            // a scope narrower than 25 degrees gets the aim crosshair
            item.m_pInitialData = new ItemInitial { FieldOfView = 20f };
            player.SwitchCMV(false);
            Assert.True(player.m_bAim);
            Assert.True(cameras.m_pAimVirtualCamera.gameObject.activeSelf);
            Assert.False(cameras.m_pNormalVirtualCamera.gameObject.activeSelf);
            Assert.Equal(20f, cameras.m_pAimVirtualCamera.lens.fieldOfView, 2);
            Assert.Equal((true, false), shown[^1]);

            // Passing false toggles: the first call entered the aim view, this one leaves it.
            player.SwitchCMV(false);
            Assert.False(player.m_bAim);
            Assert.True(cameras.m_pNormalVirtualCamera.gameObject.activeSelf);
            Assert.Equal((false, true), shown[^1]);

            // no lens of its own: the aim view keeps the one it had
            item.m_pInitialData = new ItemInitial();
            player.SwitchCMV(false);
            Assert.True(player.m_bAim);
            // The value is the 20 left by the first switch, not the 40 set at the start, so
            // leaving the aim view does not restore the lens.
            Assert.Equal(20f, cameras.m_pAimVirtualCamera.lens.fieldOfView, 2);
            // Passing true leaves the aim view.
            player.SwitchCMV(true);
            Assert.False(player.m_bAim);
            Assert.False(cameras.m_pAimVirtualCamera.gameObject.activeSelf);

            // With empty hands the switch is refused, and neither crosshair is shown.
            player.m_pAcitveItem = null;
            player.SwitchCMV(false);
            Assert.False(player.m_bAim);
            Assert.Equal((false, false), shown[^1]);
        }
        finally
        {
            // The handler is static and would otherwise keep feeding this test's list from later
            // ones.
            Item.m_pCrosshairHandler = null;
        }
    }

    [Fact]
    public void Carried_items_are_hidden_and_shown_with_the_body()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var renderers = role.m_pBackPackDataList.Where(s => s.m_pItem != null && s.m_pItem.m_pMeshRenderer != null)
            .Select(s => s.m_pItem!.m_pMeshRenderer!).ToList();
        // Assert.All passes on an empty list, so without this check a role carrying nothing
        // visible would pass unnoticed.
        Assert.NotEmpty(renderers);
        role.SetModelVisible(false);
        Assert.All(renderers, r => Assert.False(r.enabled));
        role.SetModelVisible(true);
        Assert.All(renderers, r => Assert.True(r.enabled));
    }
}
