/*
 * Drives a Role through its two ways into an action: BeforeReciveTrigger, which prepares a state
 * before it plays, and ReceiverAnimEvent, which acts on a numeric code from an animation clip.
 * Learned gives a role a skill from the table, while Casting sets the current skill by hand for
 * tests that start at the cast event. Results are read from the world: active pooled units, log
 * messages to the player, cool-downs and backpack cells. Effects that come from clocks need the
 * world stepped between the call and the assertion. Some rules are checked directly through static
 * Role methods.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

/// <summary>State preparation, the skill volleys, the gather's end and the clips' event codes.</summary>
[Collection("Host")]
public class RoleActionTests
{
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;
    static Magic Definition(EMagicType kind) => StaticInfo.Instance.m_pMagicInitialData[kind];

    /// <summary>
    /// Magic.Learn enters the skill in m_pCurrentMagicDict, where the tests read its cool-down. The
    /// default id -3 makes a role that is not the local player; id 0 makes the player, whose
    /// refusals and failures are logged.
    /// </summary>
    static Role Learned(RoleWorld w, EMagicType kind, int id = -3, ETeam team = ETeam.TeamA, Vector3? at = null)
    {
        var role = w.Create(CharacterContent.HeroKind, id, team, at ?? new Vector3(0, 0, 5));
        Magic.Learn(role, Definition(kind));
        return role;
    }

    /// <summary>A role about to cast a skill the table has no row for, as its cast event sees it.</summary>
    static Role Casting(RoleWorld w, EMagicType kind, int id)
    {
        var role = w.Create(CharacterContent.HeroKind, id, ETeam.TeamA, new Vector3(0, 0, 5));
        var magic = new Magic(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind };
        // Both fields point to one object and Magic.Learn is not called, so these tests go
        // straight to the cast code without BeforeReciveTrigger.
        role.m_pCurrentMagic = magic;
        role.m_pInitialMagic = magic;
        return role;
    }

    static int Active<T>() where T : PoolUnitBase
    {
        int n = 0;
        // Pooled units can remain as objects after use, so the active flag decides what is
        // counted, not mere existence.
        foreach (var u in EngineObject.FindObjectsOfType<T>()) if (u.m_bActiveGo) n++;
        return n;
    }

    static void Empty(Role role, int slots)
    {
        // The item in hand is put away before the rest is unloaded; then the whole backpack is
        // replaced by blank cells numbered from 0, so a test knows exactly what room there is.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        role.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
    }

    /// <summary>
    /// The share falls evenly to zero over ten seconds: after 4 seconds 50 gives 30, and after 12
    /// it gives 0 and not a negative heal.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(4f, 0.6f)]
    [InlineData(10f, 0f)]
    [InlineData(12f, 0f)]
    public void A_flash_back_heals_less_the_longer_ago_the_last_hit(float since, float share)
    {
        Assert.Equal(50f * share, Role.FlashBackHeal(50f, 100f + since, 100f), 3);
    }

    [Fact]
    public void A_flash_back_long_after_a_hit_tells_the_player_and_without_a_mesh_leaves_the_role_in_place_with_one_effect()
    {
        using var w = new RoleWorld();
        var player = Learned(w, EMagicType.FlashBack, id: 0);
        // Twelve seconds is past the ten at which the heal reaches zero, so the player is told
        // that there is nothing to recover.
        player.m_fBeAttackedTime = GameManager.m_fTime - 12f;
        var before = player.LocalPosCache;
        player.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.FlashBack);
        w.Step();
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.NotAttackedNoRecoveryEffect));
        Assert.Equal(before, player.LocalPosCache);
        Assert.Equal(1, Active<AutoCollect>());
        Assert.DoesNotContain(EBuffType.Heal, player.m_pPlayingBuffHashSet);
        // The cool-down starts although nothing was healed. m_fCD is the time at which it ends,
        // not the seconds left, so it is compared with the clock.
        Assert.True(player.m_pCurrentMagicDict[EMagicType.FlashBack].m_fCD > GameManager.m_fTime);
    }

    [Fact]
    public void A_second_nothingness_while_the_first_plays_only_restarts_the_cool_down()
    {
        using var w = new RoleWorld();
        var role = Learned(w, EMagicType.Nothingness);
        role.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.Nothingness);
        // Time has to move on before the second use, or a restarted cool-down would end at the
        // same moment as the first and the comparison would prove nothing.
        w.StepSeconds(1f);
        float firstCD = role.m_pCurrentMagicDict[EMagicType.Nothingness].m_fCD;
        role.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.Nothingness);
        w.Step();
        Assert.Equal(1, Active<Nothingness>());
        Assert.True(role.m_pCurrentMagicDict[EMagicType.Nothingness].m_fCD > firstCD);
    }

    [Fact]
    public void A_knock_wakes_only_the_first_house_sitter_in_side_order()
    {
        using var w = new RoleWorld();
        // The mate and the stranger are both 2 away from the knocker and the mate is created
        // first, so neither distance nor creation order explains why the stranger wakes. The last
        // role stands 20 away, out of earshot although it has the stranger's side.
        var knocker = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        var mate = w.Create(CharacterContent.HeroKind, -2, ETeam.TeamA, new Vector3(2, 0, 5));
        var stranger = w.Create(CharacterContent.HeroKind, 7, ETeam.None, new Vector3(-2, 0, 5));
        var far = w.Create(CharacterContent.HeroKind, 8, ETeam.None, new Vector3(20, 0, 5));
        foreach (var sitter in new[] { mate, stranger, far }) new GameObject("Door").AddComponent<HouseEntrance>().DriverEnter(sitter, false);
        knocker.BeforeReciveTrigger(EActionState.KnockDoor, 0);
        Assert.True(stranger.m_bHearKnockDoor);
        Assert.False(mate.m_bHearKnockDoor);
        Assert.False(far.m_bHearKnockDoor);
    }

    [Fact]
    public void A_switch_remembers_the_slot_and_leaves_the_aim_camera_first()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        player.m_bAim = true;
        player.BeforeReciveTrigger(EActionState.Switch, 3);
        // The slot is stored and the aim flags are cleared inside the call itself, with no step
        // needed.
        Assert.Equal(3, player.m_iDesireSlotIndex);
        Assert.False(player.m_bAim);
        Assert.False(player.m_bStartFocusIK);
    }

    /// <summary>
    /// The values are squared distances: 25 is 5 away and silent, 9 is 3 away and heard.
    /// </summary>
    [Theory]
    [InlineData(25f, 0)]
    [InlineData(9f, 1)]
    public void A_reload_sets_the_reload_time_and_sounds_only_near_the_camera(float cameraSqrDistance, int sounds)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        Assert.NotNull(role.m_pAcitveItem);
        // Set by hand with no step before the trigger, since a visibility check would write the
        // real camera distance over it.
        role.m_fCameraSqrDistance = cameraSqrDistance;
        role.BeforeReciveTrigger(EActionState.SkillC, 0);
        Assert.Equal(role.MaxReloadTime(), role.m_pAcitveItem!.m_pCurrentData.m_fReloadTime);
        Assert.Equal(sounds, role.m_iReloadSoundCount);
    }

    [Fact]
    public void Help_get_up_asks_to_draw_the_same_slot_again()
    {
        using var w = new RoleWorld();
        var probe = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var item = probe.m_pAcitveItem!;
        // A slot number that differs from the item's kind bits, as asserted below; with equal
        // values the test could not tell which of the two was passed on.
        item.m_pStackItem!.m_iIndex = 6;
        int rootMask = item.m_iRootItemType;
        Assert.NotEqual(6, rootMask);
        probe.BeforeReciveTrigger(EActionState.HelpGetUp, 0);
        // the switch's own preparation ran with the slot, not the item's kind bits
        Assert.Equal(6, probe.m_iDesireSlotIndex);
        Assert.False(probe.m_pLoseControlClock.IsDue());
    }

    [Theory]
    [InlineData(ERootItemType.Primary, Role.LoadSlotPrimary)]
    [InlineData(ERootItemType.Secondary, Role.LoadSlotSecondaryMelee)]
    [InlineData(ERootItemType.Melee, Role.LoadSlotSecondaryMelee)]
    [InlineData(ERootItemType.Medicine, Role.LoadSlotOther)]
    public void The_holster_animation_follows_the_items_root_kind(ERootItemType root, int slot)
    {
        using var w = new RoleWorld();
        // LoadSlotOf takes a bit mask, so the kind is shifted into its bit first. Secondary and
        // melee items share one holster slot.
        Assert.Equal(slot, Role.LoadSlotOf(1 << (int)root));
    }

    // ---- volleys ----

    [Fact]
    public void A_barrage_stops_at_the_first_tick_after_its_caster_dies()
    {
        using var w = new RoleWorld();
        var role = Learned(w, EMagicType.Barrage);
        role.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.Barrage);
        w.StepSeconds(0.3f);
        int fired = Active<SkillShot>();
        // A range and not an exact count, because the number of ticks in 0.3 seconds depends on
        // where the frames fall.
        Assert.InRange(fired, 3, 7);
        role.m_pCurrentData.m_fHealth = 0f;
        w.StepSeconds(0.5f);
        // Allows one more shot around the moment of death. The sign is <= because shots already in
        // flight may end in the meantime.
        Assert.True(Active<SkillShot>() <= fired + 1);
        // The stopped volley's clock has also left the match's set of running clocks.
        Assert.DoesNotContain(role.m_pBarrageClock!, w.Match.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void A_second_time_bomb_restarts_the_count()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        role.m_pTimeBombClock = new TimedInvoker0(role.FireTimeBomb);
        role.m_pTimeBombClock.Schedule(0.5f, 3);
        // Ticks at 0.5 and 1.0 have fired by now, which leaves one of the three pending.
        w.StepSeconds(1.1f);
        Assert.Equal(2, Active<SkillShot>());
        role.m_pTimeBombClock.Schedule(0.5f, 3);
        w.StepSeconds(1.6f);
        // Scheduling again drops the pending tick and starts a new count of three, at 0.5, 1.0 and
        // 1.5 seconds: 2 and 3 make 5, where a kept tick would have made 6.
        Assert.Equal(5, Active<SkillShot>());
    }

    /// <summary>
    /// The side depends on whether the number of steps left is even or odd: 2 and 0 turn -45
    /// degrees, 1 turns +45. For a step of 8 facing +Z that is an X of about -5.66 or 5.66.
    /// </summary>
    [Theory]
    [InlineData(2, -45f)]
    [InlineData(1, 45f)]
    [InlineData(0, -45f)]
    public void Phantom_steps_turn_away_from_the_facing_by_turns(int remaining, float degrees)
    {
        var step = Role.PhantomStepOffset(Vector3.UnitZ, remaining);
        Assert.Equal(8f, step.Length(), 3);
        Assert.Equal(MathF.Sin(degrees * MathF.PI / 180f) * 8f, step.X, 3);
    }

    [Fact]
    public void With_radius_0_every_meteorite_falls_straight_above_the_cast_point()
    {
        using var w = new RoleWorld();
        var role = Learned(w, EMagicType.MeteoriteFall);
        role.m_pCurrentMagic = role.m_pCurrentMagicDict[EMagicType.MeteoriteFall];
        // For this skill m_fHeal serves as the scatter radius, so zero takes away any sideways
        // spread.
        role.m_pCurrentMagic.m_fHeal = 0f;
        var volley = new MeteoriteFallVolley(role);
        var cast = new Vector3(3, 0, 4);
        for (int i = 0; i < 5; i++)
        {
            volley.MeteoriteFallDrop(cast);
            // vUpPos is an offset from the cast point, so it is (0, 5, 0) without the cast's own 3
            // and 4. Five drops are made so that a random spread would show up.
            Assert.Equal(new Vector3(0, 5, 0), volley.vUpPos);
        }
        // With the start straight above the target, each active shot has to fly straight down.
        foreach (var shot in EngineObject.FindObjectsOfType<SkillShot>())
            if (shot.m_bActiveGo) Assert.Equal(-Vector3.UnitY, shot.m_vDirection);
    }

    [Fact]
    public void A_gather_whose_prop_was_taken_ends_with_pickup_failed_for_the_player_only()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var ai = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(2, 0, 5));
        // The other role goes first because the log keeps its messages: once the player has
        // failed, the absence of a message could no longer be checked.
        ai.EndGather();
        Assert.False(w.Log.Contains(LogLevel.Info, Translation.PickupFailed));
        // Set so that the assertion below shows EndGather releasing the press as well as ending
        // the charge.
        player.m_bPressA = true;
        player.EndGather();
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.PickupFailed));
        Assert.False(player.m_bPressA);
        Assert.Equal(EChargeState.End, player.m_eChargeState);
    }

    // ---- event codes ----

    [Theory]
    [InlineData(true, false, EChargeState.Charging, 0)]
    [InlineData(true, true, EChargeState.Damage, 1)]
    [InlineData(false, false, EChargeState.Damage, 1)]
    public void The_blow_code_holds_a_held_draw_and_strikes_otherwise(bool pressA, bool fullBody, EChargeState after, int blows)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var held = role.m_pAcitveItem!;
        var item = new GameObject("Blade").AddComponent<StrikingBlade>();
        item.m_pInitialData = held.m_pInitialData;
        var stack = held.m_pStackItem!;
        // The old item lets go of the role before the blade is picked up on the same stack, so the
        // blade takes over its slot and its table data.
        held.DetachFromOwner();
        item.BePickUp(role, stack, true);
        role.m_pAcitveItem = item;
        item.m_bFullBodyAnimation = fullBody;
        role.m_bPressA = pressA;
        role.m_eChargeState = EChargeState.Start;
        role.ReceiverAnimEvent(Role.BlowCode);
        Assert.Equal(after, role.m_eChargeState);
        Assert.Equal(blows, item.m_iBlows);
        // The animator's press value is 0 while the draw is held and 1 once the blow is let
        // through.
        Assert.Equal(pressA && !fullBody ? 0 : 1, role.m_iPressAAnimator);
    }

    [Fact]
    public void Codes_outside_the_table_and_a_cast_by_the_dead_do_nothing()
    {
        using var w = new RoleWorld();
        var role = Learned(w, EMagicType.HealSelf);
        // Makes HealSelf the skill about to be cast, so that the cast code further down has
        // something to release.
        role.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.HealSelf);
        role.m_eChargeState = EChargeState.Start;
        foreach (int code in new[] { 0, 2, 3, 5, 7, 8, 10, 12, 13, 14, 20, 99 }) role.ReceiverAnimEvent(code);
        Assert.Equal(EChargeState.Start, role.m_eChargeState);
        role.m_pCurrentData.m_fHealth = 0f;
        role.ReceiverAnimEvent(Role.CastCode);
        Assert.DoesNotContain(EBuffType.Heal, role.m_pPlayingBuffHashSet);
        role.m_pCurrentData.m_fHealth = 10f;
        // The same code works once health is above zero, so the dead cast was refused without
        // using up the prepared skill.
        role.ReceiverAnimEvent(Role.CastCode);
        Assert.Contains(EBuffType.Heal, role.m_pPlayingBuffHashSet);
    }

    [Theory]
    [InlineData(true, 21f)]
    [InlineData(false, 7f)]
    public void An_axe_hits_a_prop_three_times_its_attack(bool axe, float amount)
    {
        var item = new GameObject("Axe").AddComponent<MeleeWeapon>();
        // The trunk type is a bit mask. With the axe bit set, 7 becomes 21; without it the plain
        // attack of 7 counts.
        item.m_pInitialData = new ItemInitial { m_fAttack = 7f, m_iTrunkItemType = axe ? 1 << (int)ETrunkItemType.Axe : 0 };
        Assert.Equal(amount, Role.PropHitAmount(item, ETrunkItemType.Axe));
        // With no item in hand a fixed bare hand amount applies.
        Assert.Equal(Role.BareHandPropHit, Role.PropHitAmount(null, ETrunkItemType.Axe));
    }

    [Fact]
    public void A_pick_up_of_an_item_someone_took_first_tells_the_player_it_failed()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var other = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(2, 0, 5));
        var item = w.Match.ItemPool(Table.Keys.First(k => Table[k].m_eEquipType == EEquipType.None && Table[k].m_ustPickUpCount > 0)).Take(float.MaxValue)!;
        // The item gets an owner while the player is still reaching for it, as when another role
        // is quicker by a moment.
        item.m_pOwner = other;
        player.m_pDesireInteractiveItem = item;
        player.ReceiverAnimEvent(Role.PickUpCode);
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.PickupFailed));
        // The failed wish is cleared, so the player no longer points at an item that belongs to
        // someone else.
        Assert.Null(player.m_pDesireInteractiveItem);
    }

    [Fact]
    public void A_pick_up_that_does_not_fit_whole_adds_nothing_and_leaves_the_item_in_the_world()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var kind = Table.Keys.First(k => Table[k].m_iStackLimit >= 10 && Table[k].m_ustPickUpCount >= 2 && Table[k].m_eEquipType == EEquipType.None);
        int limit = Table[kind].m_iStackLimit;
        Empty(player, 2);
        player.m_pBackPackDataList[0].ItemType = kind;
        // One place is free in this stack, the other cell holds a different kind, and the item
        // brings at least 2, so it cannot fit whole.
        player.m_pBackPackDataList[0].m_iCount = limit - 1;
        player.m_pBackPackDataList[1].ItemType = Table.Keys.First(k => k != kind && Table[k].m_iStackLimit > 0);
        player.m_pBackPackDataList[1].m_iCount = 1;
        var item = w.Match.ItemPool(kind).Take(float.MaxValue)!;
        item.m_pInitialData = Table[kind];
        player.m_pDesireInteractiveItem = item;
        player.ReceiverAnimEvent(Role.PickUpCode);
        // Not even the one piece that had room was added: a pick-up is whole or nothing, and the
        // item stays active in the world.
        Assert.Equal(limit - 1, player.m_pBackPackDataList[0].m_iCount);
        Assert.True(item.m_bActiveGo);
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.BackpackIsFullPickupFailed));
    }

    [Fact]
    public void A_box_cell_that_does_not_fit_whole_stays_in_the_box()
    {
        var kind = Table.Keys.First(k => Table[k].m_iStackLimit >= 10);
        int limit = Table[kind].m_iStackLimit;
        // The single stack is one short of its limit, so 1 more fits and 2 do not; adding a blank
        // cell then makes room for 500.
        var list = new List<StackItem> { new(0, kind, limit - 1, 0) };
        Assert.False(Role.BackPackHasRoomFor(list, kind, 2));
        Assert.True(Role.BackPackHasRoomFor(list, kind, 1));
        list.Add(new StackItem(1));
        Assert.True(Role.BackPackHasRoomFor(list, kind, 500));
    }

    /// <summary>
    /// The first dagger flies straight, the next two go to the negative side at 20 and 40 degrees,
    /// and the last two to the positive side. Positive angles lean from +Z towards +X.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -20f)]
    [InlineData(2, -40f)]
    [InlineData(3, 20f)]
    [InlineData(4, 40f)]
    public void Poisoned_daggers_leave_20_degrees_apart_in_their_order(int dagger, float degrees)
    {
        var d = Role.PoisonedDaggerDirection(Vector3.UnitZ, dagger);
        Assert.Equal(degrees, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 2);
    }

    /// <summary>
    /// The second row stands exactly 2 away, the reach named in the message, so a target at the
    /// limit already counts as out of reach.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void Disarm_out_of_reach_or_with_nobody_tells_the_player(bool rival, float distance)
    {
        using var w = new RoleWorld();
        var player = Casting(w, EMagicType.Disarm, 0);
        if (rival) w.Create(CharacterContent.HeroKind, 9, ETeam.TeamB, new Vector3(distance, 0, 5));
        player.ReceiverAnimEvent(Role.CastCode);
        Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.DistanceExceededActionFailed, 2f)));
    }

    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(5, 5, 1)]
    [InlineData(6, 5, 1)]
    public void A_zombie_summon_keeps_within_the_generators_cap(int max, int current, int summons)
    {
        using var w = new RoleWorld();
        var role = Casting(w, EMagicType.SummonZombie, -3);
        // Both counts are static, so each row writes both and a value left by another test cannot
        // decide the result.
        CharacterGenerator.m_iMaxZombieCount = max;
        CharacterGenerator.m_iCurrentZombieCount = current;
        role.ReceiverAnimEvent(Role.CastCode);
        Assert.Equal(summons, Active<Summon>());
    }

    [Fact]
    public void A_new_portal_pair_replaces_the_last()
    {
        using var w = new RoleWorld();
        var role = Casting(w, EMagicType.Portal, -3);
        role.ReceiverAnimEvent(Role.CastCode);
        // Copied to a list of its own, since the second cast changes m_pMagicUnitList.
        var first = role.m_pCurrentMagic!.m_pMagicUnitList.ToList();
        Assert.Equal(2, first.Count);
        Assert.Equal(first[1], ((Portal)first[0]).m_pPartnerPortal);
        role.ReceiverAnimEvent(Role.CastCode);
        // Two active portals after two casts and not four, so the earlier pair was taken back, and
        // the skill's own list holds just the new pair.
        Assert.Equal(2, Active<Portal>());
        Assert.Equal(2, role.m_pCurrentMagic.m_pMagicUnitList.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, false)]
    public void Refusals_of_a_skill_reach_only_the_local_player(int id, bool shown)
    {
        using var w = new RoleWorld();
        var role = Learned(w, EMagicType.SupportTeleportation, id);
        // The refusal comes while the skill is being prepared, before any cast code. It happens
        // for both roles, but the message is logged for id 0 alone.
        role.BeforeReciveTrigger(EActionState.SkillV, (int)EMagicType.SupportTeleportation);
        Assert.Equal(shown, w.Log.Contains(LogLevel.Info, Translation.TooFarAway));
    }

    [Fact]
    public void A_cure_prompt_names_a_target_without_a_match_record_by_its_floating_bar()
    {
        using var w = new RoleWorld();
        // only the player's side keeps match records
        var mate = w.Create(CharacterContent.HeroKind, 15, ETeam.TeamB, new Vector3(0, 0, 5));
        Assert.False(w.Manager.m_pMatchSettleDataDict.ContainsKey(15));
        // This world has no panel, so the role may have come without a bar; one is made if needed
        // to carry the name.
        if (mate.m_pInfoUICharacter == null) mate.m_pInfoUICharacter = new GameObject("Bar").AddComponent<InfoUICharacter>();
        mate.m_pInfoUICharacter.m_sName = "Wren";
        Assert.Equal("Wren", Role.NameOf(mate));
        w.Manager.m_pMatchSettleDataDict[15] = new MatchSettleData { m_sName = "Tamsin" };
        // Once a match record exists its name wins over the one on the bar.
        Assert.Equal("Tamsin", Role.NameOf(mate));
    }

    [Fact]
    public void Taking_all_from_a_box_moves_each_stack_whole_or_leaves_it()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var kinds = Table.Keys.Where(k => Table[k].m_iStackLimit >= 10 && Table[k].m_eEquipType == EEquipType.None).Take(2).ToArray();
        Empty(player, 1);
        player.m_pBackPackDataList[0].ItemType = kinds[0];
        // The only cell has room for exactly 3 more of the first kind and none for the second.
        player.m_pBackPackDataList[0].m_iCount = Table[kinds[0]].m_iStackLimit - 3;
        var box = new GameObject("Box").AddComponent<TreasureBox>();
        box.m_bActiveGo = true;
        // The stack that cannot fit comes first, so the test also shows that a refused stack does
        // not end the loop over the box.
        box.m_pStackItemList.Add(new StackItem(0, kinds[1], 2, 0));
        box.m_pStackItemList.Add(new StackItem(1, kinds[0], 3, 0));
        player.m_pDesireInteractiveItem = box;
        player.ReceiverAnimEvent(Role.PickUpCode);
        Assert.Equal(Table[kinds[0]].m_iStackLimit, player.m_pBackPackDataList[0].m_iCount);
        Assert.Equal(kinds[1], box.m_pStackItemList[0].m_eItemType);
        Assert.Equal(2, box.m_pStackItemList[0].m_iCount);
        // A stack that was moved leaves its cell in the box's list, emptied to None, so the
        // positions of the others do not shift.
        Assert.Equal(EItemType.None, box.m_pStackItemList[1].m_eItemType);
    }
}
