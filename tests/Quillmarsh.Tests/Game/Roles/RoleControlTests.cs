/*
 * Drives a Role through its button handlers, its skill check, its interaction probe and the
 * animator state receivers, then reads the fields those calls leave behind. Nearly every test
 * builds its own RoleWorld, takes a role from Hero or Looking, arranges the backpack, skills or
 * blocks around it, and makes the call directly, stepping the world only where time or placed
 * objects must take effect. The item and skill tables in StaticInfo and the clock in GameManager
 * are static and shared, so the class joins the "Host" collection, whose tests xUnit runs one
 * after another. Item kinds are looked up by their properties, not by name.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

/// <summary>The buttons, the skill check, the cameras, the interaction probe and the animator state receivers.</summary>
[Collection("Host")]
public class RoleControlTests
{
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;
    static Magic Definition(EMagicType kind) => StaticInfo.Instance.m_pMagicInitialData[kind];

    /// <summary>
    /// Picks the first kind that cannot be worn, has no root kind, uses no rounds, drives nothing
    /// and stacks past 4. First throws when the table has no such kind, so a change of data fails
    /// the test at once instead of testing the wrong item.
    /// </summary>
    static EItemType Plain => Table.Values.First(i => i.m_eEquipType == EEquipType.None && i.m_iRootItemType == 0 && i.m_eConsumeItemType == EItemType.None
        && i.m_eDriveCharacterType == ECharacterType.None && i.m_iStackLimit > 4).m_eItemType;

    /// <summary>
    /// In these tests id 0 makes the player and negative ids make AI roles. Two roles in one world
    /// get different ids.
    /// </summary>
    static Role Hero(RoleWorld w, int id = -3, Vector3? at = null) =>
        w.Create(CharacterContent.HeroKind, id, ETeam.TeamA, at ?? new Vector3(0, 0, 5));

    static void Fill(Role role, EItemType kind)
    {
        // With an item in hand SwitchItem puts it away, so the role starts empty-handed before its
        // old backpack is unloaded and replaced.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        role.m_pBackPackDataList = Enumerable.Range(0, 10).Select(i => new StackItem(i, kind, 1, 0)).ToList();
        // Cleared last, so that a value found here later can only come from the button under test.
        role.m_iDesireSlotIndex = Unit.Stale;
    }

    public static IEnumerable<object[]> QuickSlots()
    {
        Action<Role>[] handlers = [r => r.OnTouchDownR(), r => r.OnTouchDownS(), r => r.OnTouchDownT(), r => r.OnTouchDownU(), r => r.OnTouchDownV(),
            r => r.OnTouchDownW(), r => r.OnTouchDownX(), r => r.OnTouchDownY(), r => r.OnTouchDownZ()];
        // Handler i belongs to slot 8 - i: R is entry 0 and draws slot 8, Z is entry 8 and draws
        // slot 0.
        for (int i = 0; i < handlers.Length; i++) yield return [handlers[i], 8 - i];
    }

    [Theory]
    [MemberData(nameof(QuickSlots))]
    public void R_to_Z_draw_quick_slots_8_down_to_0(Action<Role> press, int slot)
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        // All ten slots hold an item that cannot be worn, so whichever button is pressed has
        // something to draw.
        Fill(role, Plain);
        press(role);
        Assert.Equal(slot, role.m_iDesireSlotIndex);
    }

    [Fact]
    public void A_quick_slot_holding_a_helmet_puts_it_on_and_takes_it_off_instead_of_drawing()
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        Fill(role, Plain);
        var helmet = Table.Values.First(i => i.m_eEquipType == EEquipType.Head).m_eItemType;
        // Slot 0 is the one behind OnTouchDownZ, so only this stack has to become wearable.
        role.m_pBackPackDataList[0].ItemType = helmet;
        role.OnTouchDownZ();
        Assert.True(role.m_pBackPackDataList[0].m_bEquip);
        // Still stale: the press was spent on wearing the helmet and asked for no draw.
        Assert.Equal(Unit.Stale, role.m_iDesireSlotIndex);
        role.OnTouchDownZ();
        Assert.False(role.m_pBackPackDataList[0].m_bEquip);
    }

    [Fact]
    public void A_skill_button_tries_only_the_first_skill_with_its_index()
    {
        using var w = new RoleWorld();
        var player = Hero(w, 0);
        w.Match.m_pPlayer = player;
        Magic.Learn(player, Definition(EMagicType.HealCircle));
        Magic.Learn(player, Definition(EMagicType.Nothingness));
        var first = player.m_pCurrentMagicDict[EMagicType.HealCircle];
        var second = player.m_pCurrentMagicDict[EMagicType.Nothingness];
        // Both skills share index 2, the one behind OnTouchDownAC, so the button has two
        // candidates.
        first.m_iIndex = second.m_iIndex = 2;
        // The first candidate is on cooldown for 30 seconds while the second is ready. A button
        // that searched on for a usable skill would cast the second one.
        first.m_fCD = GameManager.m_fTime + 30f;
        player.OnTouchDownAC();
        w.Step();
        // A stale cooldown means the second skill was not cast, and the logged 30 seconds shows
        // that the first was the one tried.
        Assert.Equal(Unit.Stale, second.m_fCD);
        Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.SkillsInCDCompleteAfterSeconds, 30)));
    }

    [Fact]
    public void Holding_a_skill_button_shows_its_hint_once_the_holds_add_up_past_two_seconds()
    {
        using var w = new RoleWorld();
        var player = Hero(w, 0);
        w.Match.m_pPlayer = player;
        Magic.Learn(player, Definition(EMagicType.HealCircle));
        string hint = Definition(EMagicType.HealCircle).m_sDescription;
        // Presses once per frame for the given time. The loop ends only because Step moves
        // GameManager.m_fTime forward.
        void Hold(float seconds)
        {
            float end = GameManager.m_fTime + seconds;
            while (GameManager.m_fTime < end)
            {
                player.OnPressedAA();
                w.Step();
            }
        }
        // 1.5 seconds stays under the limit of two. The next hold brings the sum to 2.1, so the
        // hint can appear only if the first hold was kept.
        Hold(1.5f);
        Assert.False(w.Log.Contains(LogLevel.Info, hint));
        Hold(0.6f);
        Assert.True(w.Log.Contains(LogLevel.Info, hint));
        // The count starts over when the hint is shown, so only about 2.1 - 2 = 0.1 seconds is
        // left, within the 0.2 allowed for frame length.
        Assert.True(player.m_fSkillButtonTime < 0.2f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void The_emotion_draw_gives_emote_1_one_time_in_three(int draw, int emote)
    {
        // Of the three draws only 0 gives emote 1. Both 1 and 2 give emote 2, which makes the odds
        // one in three when the draws are equally likely.
        Assert.Equal(emote, Role.EmotionOfDraw(draw));
    }

    public static IEnumerable<object[]> Checks()
    {
        // a setup, whether the check passes, and the text it shows
        yield return [(Action<Role, Magic>)((r, m) => { }), true, ""];
        // The message drops the fraction: 5.7 seconds left is reported as 5, the number the test
        // looks for.
        yield return [(Action<Role, Magic>)((r, m) => m.m_fCD = GameManager.m_fTime + 5.7f), false, "CD"];
        // An empty text means that the test looks for no message in this row, only for the
        // refusal.
        yield return [(Action<Role, Magic>)((r, m) => r.m_pLoseControlClock.Begin(2f)), false, ""];
        yield return [(Action<Role, Magic>)((r, m) => r.m_pSilenceClock.Begin(2f)), false, "Silence"];
        yield return [(Action<Role, Magic>)((r, m) => r.m_iPressAAnimator = 0), false, ""];
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_skill_check_refuses_with_the_right_message(Action<Role, Magic> setup, bool passes, string message)
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        Magic.Learn(role, Definition(EMagicType.HealCircle));
        setup(role, role.m_pCurrentMagicDict[EMagicType.HealCircle]);
        Assert.Equal(passes, role.MagicCheck(EMagicType.HealCircle, true));
        if (message == "CD") Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.SkillsInCDCompleteAfterSeconds, 5)));
        if (message == "Silence") Assert.True(w.Log.Contains(LogLevel.Info, Translation.BeSilenced));
        // Nothingness was not learned, so it is refused in each row, even in the one where the
        // learned skill passes.
        Assert.False(role.MagicCheck(EMagicType.Nothingness, true));
    }

    [Fact]
    public void A_skill_at_its_unit_limit_cannot_have_more()
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        // A limit of exactly 2 lets one unit pass and two fail.
        var kind = StaticInfo.Instance.m_pMagicInitialData.Values.First(m => m.m_iMaxUnitCount == 2 && m.m_eMagic == m.m_eAssetMagicType).m_eMagic;
        Magic.Learn(role, Definition(kind));
        var entry = role.m_pCurrentMagicDict[kind];
        var unit = w.Match.TakeRoleActionUnit("Clone", 100f)!;
        entry.m_pMagicUnitList.Add(unit);
        Assert.True(role.MagicCheck(kind, true));
        // The same unit goes in twice. The check goes by the length of the list, so this counts as
        // two units and reaches the limit.
        entry.m_pMagicUnitList.Add(unit);
        Assert.False(role.MagicCheck(kind, true));
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.CantHaveMore));
    }

    [Fact]
    public void Aiming_narrows_the_view_to_the_items_field_and_draws_far_bodies_in_full()
    {
        using var w = new RoleWorld();
        var cameras = w.Characters.Camera;
        cameras.m_pNormalVirtualCamera = new GameObject("Normal").AddComponent<VirtualCamera>();
        cameras.m_pAimVirtualCamera = new GameObject("Aim").AddComponent<VirtualCamera>();
        cameras.m_pVehicleVirtualCamera = new GameObject("Vehicle").AddComponent<VirtualCamera>();
        // Only the normal camera starts active, so the checks after the press show a real change
        // of camera.
        cameras.m_pAimVirtualCamera.gameObject.SetActive(false);
        cameras.m_pVehicleVirtualCamera.gameObject.SetActive(false);
        var player = Hero(w, 0);
        var item = player.m_pAcitveItem!;
        player.OnTouchDownH();
        Assert.True(player.m_bAim);
        Assert.True(cameras.m_pAimVirtualCamera.gameObject.activeSelf);
        Assert.False(cameras.m_pNormalVirtualCamera.gameObject.activeSelf);
        Assert.Equal(item.m_pInitialData!.FieldOfView, cameras.m_pAimVirtualCamera.lens.fieldOfView);
        // The limit is a squared distance. Aiming raises it to the largest float so that no
        // distance exceeds it, and leaving the aim brings back 7000, about 84 units.
        Assert.Equal(float.MaxValue, StaticInfo.FarLODSqrDistance);
        player.OnTouchDownH();
        Assert.False(player.m_bAim);
        Assert.Equal(7000f, StaticInfo.FarLODSqrDistance);
        var ai = Hero(w, -4);
        // The same switch made for an AI role must not turn its aim on.
        ai.SwitchCMV(false);
        Assert.False(ai.m_bAim);
    }

    [Fact]
    public void C_does_nothing_with_a_deployed_mounted_weapon_or_a_pending_reload()
    {
        using var w = new RoleWorld();
        GunContent.Register();
        var role = Hero(w);
        // Looks for a gun that is not a bow and whose rounds are themselves in the table, because
        // the backpack is filled with those rounds next.
        var kind = Table.Values.First(i => CommonTool.HasRootItemType(i.m_iRootItemType, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None
            && Table.ContainsKey(i.m_eConsumeItemType) && i.m_eEquipType == EEquipType.None && !CommonTool.HasTrunkItemType(i.m_iTrunkItemType, ETrunkItemType.Bow));
        Fill(role, kind.m_eConsumeItemType);
        // Fill put rounds in all ten slots. Slot 0 now becomes the gun and slots 1 to 9 remain as
        // its supply.
        role.m_pBackPackDataList[0].ItemType = kind.m_eItemType;
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        var gun = role.m_pAcitveItem!;
        Assert.True(Role.IsGun(gun));
        // A reload time of exactly Stale is the case in which C must change nothing.
        gun.m_pCurrentData.m_fReloadTime = Unit.Stale;
        role.m_bIsVisable = false;
        role.OnTouchDownC();
        Assert.Equal(Unit.Stale, gun.m_pCurrentData.m_fReloadTime);
        // One below Stale no longer equals the marker, so the same press now starts a reload and
        // sets the full time from MaxReloadTime.
        gun.m_pCurrentData.m_fReloadTime = Unit.Stale - 1f;
        role.OnTouchDownC();
        Assert.Equal(role.MaxReloadTime(), gun.m_pCurrentData.m_fReloadTime);
        var mounted = new GameObject("Mounted").AddComponent<MountedWeapon>();
        mounted.m_bIsDeployed = true;
        // The mounted weapon borrows the gun's definition, yet IsGun must still say no once it is
        // deployed. This case is checked through IsGun, without a press of C.
        mounted.m_pInitialData = gun.m_pInitialData;
        Assert.False(Role.IsGun(mounted));
    }

    // ---- the probe ----

    static GameObject Block(string layer, Vector3 at)
    {
        var go = new GameObject(layer);
        go.layer = LayerMask.NameToLayer(layer);
        go.transform.position = at;
        // The box is 0.2 thick and centred on its position, so the face toward a role at the
        // origin lies 0.1 nearer: a block at z 1 is met at 0.9.
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 0.2f);
        return go;
    }

    /// <summary>An AI role at the origin looking along +Z at eye height, with its probe run for real.</summary>
    static Role Looking(RoleWorld w)
    {
        var role = Hero(w, -3, Vector3.Zero);
        // The target is raised by the focus offset and lies 10 units ahead, which makes the look
        // level, straight along +Z and longer than the way to any block used here.
        role.m_vLookAtPos = role.LocalPosCache + new Vector3(0, role.m_fFocusOffset, 10f);
        return role;
    }

    [Fact]
    public void The_probe_sits_an_AI_role_down_on_a_free_seat_it_looks_at()
    {
        using var w = new RoleWorld();
        var seat = Block("Seat", new Vector3(0, 1.5f, 1.5f)).AddComponent<FakeSeatCounting>();
        w.Step();
        var role = Looking(w);
        // Set by hand, because the role was created after the step and has not yet run a frame of
        // its own.
        role.m_bIsGrounded = true;
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.Drivable, role.m_eLastProbeHit);
        Assert.Equal(role, seat.m_pEntered);
    }

    [Fact]
    public void The_probe_picks_up_an_item_and_gathers_from_a_prop()
    {
        using var w = new RoleWorld();
        var itemGo = Block("Item", new Vector3(0, 1.5f, 1.5f));
        var item = itemGo.AddComponent<Item>();
        item.m_pInitialData = Table[Plain];
        w.Step();
        var role = Looking(w);
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.Item, role.m_eLastProbeHit);
        Assert.Equal(item, role.m_pDesireInteractiveItem);
        // The item stands in front of the prop, at 1.5 against 1.8, and would be hit first if it
        // stayed active.
        itemGo.SetActive(false);
        var prop = Block("Prop", new Vector3(0, 1.5f, 1.8f)).AddComponent<Prop>();
        prop.m_pPropInitial = new PropInitial(EPropBehaviour.SpendTimeGather, 2f, 10f);
        w.Step();
        // Cleared so that the 3.5 seconds measured below come from the gathering alone and not
        // from the pick-up before it.
        role.m_pLoseControlClock.Reset();
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.Prop, role.m_eLastProbeHit);
        Assert.Equal(prop, role.m_pDesireInteractiveProp);
        Assert.Equal(3.5f, role.m_pLoseControlClock.Remaining(), 3);
    }

    [Fact]
    public void The_probe_cures_a_mate_only_with_medicine_in_hand()
    {
        using var w = new RoleWorld();
        var role = Looking(w);
        var mate = Hero(w, -5, new Vector3(0, 0, 1.5f));
        // Puts the mate's head, limbs and spine on the layers of its team before the probe looks
        // for it.
        mate.SetFullBodyLayer(mate.m_eTeam);
        w.Step();
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.None, role.m_eLastProbeHit);
        // Root kinds are bit flags, one bit per enum value. The flag is written on this item only,
        // so the shared table keeps its definition.
        role.m_pAcitveItem!.m_iRootItemType = 1 << (int)ERootItemType.Medicine;
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.Mate, role.m_eLastProbeHit);
        Assert.Equal(mate, role.m_pDesireInteractiveCharacter);
    }

    [Fact]
    public void A_ladder_within_reach_starts_a_climb_facing_it_on_its_plane()
    {
        using var w = new RoleWorld();
        Block("Ladder", new Vector3(0, 1.5f, 1f));
        w.Step();
        var role = Looking(w);
        // Cleared first, so that a toggle clock still running cannot decide whether the climb
        // starts.
        role.m_pClimbToggleClock.Reset();
        role.InteractProbe(false);
        Assert.Equal(Role.EProbeHit.Ladder, role.m_eLastProbeHit);
        Assert.True(role.m_bIsClimb);
        Assert.False(role.m_pCharacterController!.useGravity);
        float radius = role.m_pInitialData!.m_fRadius;
        // The ladder's near face is at 1 - 0.1 = 0.9 and the role stops one radius before it. With
        // a radius of 0.3 that would be z 0.6.
        Assert.Equal(0.9f - radius, role.LocalPosCache.Z, 2);
        Assert.Equal(1f, role.ForwardCache.Z, 2);
        // Leaving must undo both changes made by the climb: the flag and the gravity that was
        // switched off.
        role.LeaveLadder();
        Assert.False(role.m_bIsClimb);
        Assert.True(role.m_pCharacterController.useGravity);
    }

    // ---- state receivers ----

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    public void A_roll_goes_along_the_movement_or_straight_ahead(float x, float z, float rx, float rz)
    {
        // The movement is scaled to length 1: (3, 4) has length 5 and gives (0.6, 0.8). A zero
        // movement has no direction to scale, so the roll falls back to (0, 1), straight ahead.
        var d = RollSMReceiver.RollDirection(x, z);
        Assert.Equal(rx, d.X, 4);
        Assert.Equal(rz, d.Z, 4);
    }

    static Animator AnimatorOf(Role role) => role.m_pAnimator!;

    [Fact]
    public void A_roll_gives_half_a_second_of_invincibility_but_keeps_a_longer_one()
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        var roll = new RollSMReceiver();
        float stamina = role.m_pCurrentData.m_fStamina;
        // The receiver is called by hand and finds its role through the animator. The role pays 2
        // stamina and loses control for 0.7 seconds, 0.2 longer than it is invincible.
        roll.OnStateEnter(AnimatorOf(role), default, 0);
        Assert.Equal(role, roll.m_pRole);
        Assert.Equal(0.5f, role.m_pInvincibleClock.Remaining(), 3);
        Assert.Equal(1f, role.m_fMovementZ);
        Assert.Equal(stamina - 2f, role.m_pCurrentData.m_fStamina);
        Assert.Equal(0.7f, role.m_pLoseControlClock.Remaining(), 3);
        // Two seconds are already running when the second roll begins. They must stay and not be
        // cut down to 0.5. No step lies between, so the whole 2 seconds can be read.
        role.m_pInvincibleClock.Begin(2f);
        roll.OnStateEnter(AnimatorOf(role), default, 0);
        Assert.Equal(2f, role.m_pInvincibleClock.Remaining(), 3);
    }

    [Fact]
    public void Leaving_an_emote_early_gives_control_back_and_a_switch_without_a_slot_asks_nothing()
    {
        using var w = new RoleWorld();
        var role = Hero(w);
        var emote = new EmotionSMReceiver();
        // Stands for an emote with 2.5 seconds still to run. The exit must end the loss of control
        // at once and not wait for the clock.
        role.m_pLoseControlClock.Begin(2.5f);
        emote.OnStateExit(AnimatorOf(role), default, 0);
        Assert.False(role.LoseControl());
        role.m_iDesireSlotIndex = Unit.Stale;
        var before = role.m_pAnimator!.GetCurrentAnimatorStateInfo(Character.HitLayer).shortNameHash;
        new SwitchSMReceiver().OnStateExit(AnimatorOf(role), default, Character.HitLayer);
        // Three frames give a wrongly requested state time to show on the hit layer before its
        // hash is compared.
        w.Step(3);
        Assert.Equal(before, role.m_pAnimator.GetCurrentAnimatorStateInfo(Character.HitLayer).shortNameHash);
        role.m_eChargeState = EChargeState.Charging;
        // Entering idle must close a charge that is still open, so Charging turns into End.
        new IdleSMReceiver().OnStateEnter(AnimatorOf(role), default, 2);
        Assert.Equal(EChargeState.End, role.m_eChargeState);
    }
}

/// <summary>A seat that remembers who sat down.</summary>
public sealed class FakeSeatCounting : Unit, IDrivable
{
    /// <summary>
    /// Null until someone sits down. IsUsable reads the same field, and DriverExit does not clear
    /// it, so the seat takes one role and then stays occupied.
    /// </summary>
    public Role? m_pEntered;
    public void Move(Vector3 point) { }
    public void StopMove() { }
    public void DriverEnter(Role role, bool loading) => m_pEntered = role;
    public void DriverExit(Role role) { }
    public void Acceleration() { }
    public void Deceleration() { }
    public bool IsUsable() => m_pEntered == null;
    public bool OwnerIsHidden() => false;
}
