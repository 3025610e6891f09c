/*
 * Tests what sets the special character kinds apart: zombie, animal, third-person role, lobby
 * display and horse. The Make helpers create a character in a RoleWorld and overwrite its
 * definition and state with round numbers, so that expected speeds, stamina and damage can be
 * worked out by hand. Tests then call one step directly, such as Move, StaminaHandle or BeHit, or
 * let the world run real frames. Time, the health, attack and speed adjustments and the character
 * table are static, so their values must be set before the call that reads them.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleKindTests
{
    static readonly ECharacterType ZombieKind = RoleKindContent.Zombies[0].kind;
    static readonly ECharacterType BeastKind = RoleKindContent.Beasts[0].kind;

    /// <summary>A rival zombie at rest, grounded, empty-handed, on a definition with the given top speed.</summary>
    static Zombie MakeZombie(RoleWorld w, int id = 5, Vector3? at = null)
    {
        var zombie = (Zombie)w.Create(ZombieKind, id, ETeam.TeamB, at ?? new Vector3(0, 0, 5));
        // The huge acceleration lets a single Move reach the speed cap from rest, so a test can
        // compare speeds after one call.
        zombie.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fSpeed = 4f, m_fAcceleration = 10000f };
        zombie.m_pCurrentData.m_fSpeed = 0f;
        zombie.m_bIsGrounded = true;
        // An empty hand keeps a held item from having a say in the speed.
        zombie.m_pAcitveItem = null;
        return zombie;
    }

    /// <summary>
    /// Frenzy is stored as an end time on the game clock, not as a duration; setting the field to 0
    /// ends it.
    /// </summary>
    static void StartFrenzyTime(RoleWorld w, float seconds) => w.Match.m_fHyperTime = GameManager.m_fTime + seconds;

    /// <summary>
    /// Two cases are recognised by words in their name: "A held" and "crouching" make the test
    /// press A or crouch. Renaming them would silently turn them into plain frenzy cases.
    /// </summary>
    public static TheoryData<string, bool, bool, float, bool> RunCases => new()
    {
        // case, frenzy time, screamed, angle from the facing in degrees, runs
        { "outside frenzy, facing its way", false, false, 0f, false },
        { "frenzy time, facing within 60 degrees", true, false, 40f, true },
        { "frenzy time, turned past 60 degrees", true, false, 70f, false },
        { "screamed, facing its way", false, true, 0f, true },
        { "screamed, turned away", false, true, 80f, false },
        { "frenzy time, A held", true, false, 0f, false },
        { "frenzy time, crouching", true, false, 0f, false },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void A_zombie_runs_only_in_frenzy_and_facing_within_60_degrees(string name, bool frenzyTime, bool screamed, float angle, bool runs)
    {
        using var w = new RoleWorld();
        var zombie = MakeZombie(w);
        // Driven by the player it faces the camera's way, +Z.
        zombie.m_bIsAi = false;
        if (frenzyTime) StartFrenzyTime(w, 10f);
        zombie.m_bHyper = screamed;
        if (name.Contains("A held")) zombie.m_bPressA = true;
        if (name.Contains("crouching")) zombie.m_bIsCrouch = true;
        // Angle 0 points along +Z, so sine gives X and cosine gives Z. At 70 degrees the target
        // lies at about (0.94, 0, 0.34) from the zombie, one unit away.
        float r = angle * Mathf.Deg2Rad;
        zombie.Move(zombie.LocalPosCache + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)));
        Assert.Equal(runs, zombie.m_bRun);
        // The stored speed is the same whether it runs or not; running comes in only through
        // CalculateSpeed. With a top speed of 5 that is 3.25 stored, and 4.225 when running.
        Assert.Equal(0.65f * zombie.MaxSpeed(), zombie.m_pCurrentData.m_fSpeed, 3);
        Assert.Equal(runs ? zombie.m_pCurrentData.m_fSpeed * 1.3f : zombie.m_pCurrentData.m_fSpeed, zombie.CalculateSpeed(), 3);
    }

    [Fact]
    public void Only_the_rival_adjustments_scale_a_zombies_health_and_speed_and_nothing_but_running_its_speed()
    {
        using var w = new RoleWorld();
        var zombie = MakeZombie(w);
        StaticInfo.RivalHPAdjustment = 2.5f;
        // Pinned to 1 for the speed checks and put back at the end.
        float speedAdjustment = StaticInfo.RivalSpeedAdjustment;
        StaticInfo.RivalSpeedAdjustment = 1f;
        try
        {
            zombie.m_fAdditionalHealth = 50f;
            // 100 from the definition times 2.5. The 50 extra health must not count; with it the
            // result would be 375.
            Assert.Equal(250f, zombie.MaxHealth(), 3);
            // The definition says 4, yet the zombie's top speed is 5 even with the rival
            // adjustment at 1.
            Assert.Equal(5f, zombie.MaxSpeed(), 3);
            zombie.m_pCurrentData.m_fSpeed = 2f;
            // Both flags are on at once, and the speed of 2 must still come through unchanged.
            zombie.m_bIsCrouch = zombie.m_bAim = true;
            Assert.Equal(2f, zombie.CalculateSpeed(), 3);
        }
        finally { StaticInfo.RivalSpeedAdjustment = speedAdjustment; }
    }

    [Fact]
    public void The_scream_sends_a_zombie_into_frenzy_but_does_nothing_while_the_match_is_in_frenzy()
    {
        using var w = new RoleWorld();
        var zombie = MakeZombie(w);
        StartFrenzyTime(w, 10f);
        // The zombie is grounded here, so the running match frenzy is the one thing that holds the
        // scream back.
        zombie.OnTouchDownN();
        Assert.False(zombie.m_bHyper);

        // Match frenzy is over, but now the zombie is in the air, which blocks the scream as well.
        // Each condition is thus tried alone before the one that succeeds.
        w.Match.m_fHyperTime = 0f;
        zombie.m_bIsGrounded = false;
        zombie.OnTouchDownN();
        Assert.False(zombie.m_bHyper);

        zombie.m_bIsGrounded = true;
        zombie.OnTouchDownN();
        Assert.True(zombie.m_bHyper);
    }

    /// <summary>
    /// Distances are squared: 9 means 3 units from the camera, 30 about 5.5. The rows are near and
    /// idle, near but already sounding, and too far away.
    /// </summary>
    [Theory]
    [InlineData(9f, false, true)]
    [InlineData(9f, true, false)]
    [InlineData(30f, false, false)]
    public void A_zombie_that_stops_near_the_camera_groans_only_when_its_voice_is_idle(float cameraSqrDistance, bool busy, bool groans)
    {
        using var w = new RoleWorld();
        var zombie = MakeZombie(w);
        var source = zombie.m_pAudioSource!;
        // A clip that is not one of the groans, so the lookup below can tell whether the voice was
        // taken over.
        var other = SoundSynth.Click(0);
        if (busy)
        {
            source.clip = other;
            source.Play();
        }
        zombie.m_fCameraSqrDistance = cameraSqrDistance;
        zombie.StopMove();
        // IndexOf gives -1 for a foreign or missing clip, so 0 or more means a groan was put on
        // the source.
        Assert.Equal(groans, Array.IndexOf(zombie.m_pIdleSoundArray, source.clip) >= 0);
        Assert.Equal(groans || busy, source.isPlaying);
    }

    [Fact]
    public void A_zombie_without_a_path_keeps_its_last_direction_then_heads_straight_at_the_target_after_5_seconds()
    {
        using var w = new RoleWorld();
        // No mesh is baked: the agent never has a path.
        var zombie = MakeZombie(w, at: new Vector3(0, 0, 0));
        zombie.m_vAIFocusPos = new Vector3(0, 0, 20);
        // Points along X while the target lies along Z, so the velocity shows which of the two the
        // zombie follows.
        zombie.m_vLastDesiredDir = new Vector3(1, 0, 0);
        zombie.m_fNoPathTime = 0f;
        var target = new Vector3(0, 0, 20);
        // One second per Move: four calls bring the pathless time to 4 and the fifth reaches the
        // limit.
        GameManager.m_fDeltaTime = 1f;
        for (int i = 0; i < 4; i++)
        {
            zombie.Move(target);
            Assert.True(zombie.m_vVelocity.X > 0f && MathF.Abs(zombie.m_vVelocity.Z) < 1e-4f);
        }
        Assert.Equal(4f, zombie.m_fNoPathTime, 3);
        float height = zombie.m_vLastNavDestination.Y;
        // This fifth call resets the timer and lifts the stored destination by 0.1. The straight
        // heading is checked only after one more Move.
        zombie.Move(target);
        Assert.Equal(0f, zombie.m_fNoPathTime);
        Assert.Equal(height + 0.1f, zombie.m_vLastNavDestination.Y, 4);
        zombie.Move(target);
        Assert.True(zombie.m_vVelocity.Z > 0f && MathF.Abs(zombie.m_vVelocity.X) < 1e-4f);
    }

    /// <summary>
    /// No extra stamina is left, so full means exactly the 20 of the definition.
    /// </summary>
    static Animal MakeAnimal(RoleWorld w)
    {
        var animal = (Animal)w.Create(BeastKind, 7, ETeam.TeamB, new Vector3(3, 0, 5));
        animal.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fStamina = 20f, m_fSpeed = 3f };
        animal.m_fAdditionalStamina = 0f;
        return animal;
    }

    [Fact]
    public void An_animal_runs_by_itself_once_its_stamina_is_full_and_stops_when_it_is_spent()
    {
        using var w = new RoleWorld();
        var animal = MakeAnimal(w);
        GameManager.m_fDeltaTime = 0.5f;
        animal.m_bRun = false;
        // Just 0.1 below full, so the half-second step overshoots and the exact 20 checked below
        // also proves the cap.
        animal.m_pCurrentData.m_fStamina = 19.9f;
        animal.StaminaHandle();
        Assert.True(animal.m_bRun);
        Assert.Equal(20f, animal.m_pCurrentData.m_fStamina);

        // Running drains a quarter a second; at 0 it stops and is spent.
        animal.StaminaHandle();
        // Half a second at 0.25 a second costs 0.125, and 20 - 0.125 = 19.875.
        Assert.Equal(19.875f, animal.m_pCurrentData.m_fStamina, 4);
        // Less than the 0.125 one step costs, so the next call reaches the bottom.
        animal.m_pCurrentData.m_fStamina = 0.1f;
        animal.StaminaHandle();
        Assert.False(animal.m_bRun);
        Assert.False(animal.m_bStaminaUsable);
    }

    [Fact]
    public void A_spent_animal_regains_8_stamina_a_second_over_real_frames()
    {
        using var w = new RoleWorld();
        var animal = MakeAnimal(w);
        animal.m_pCurrentData.m_fStamina = 0f;
        animal.m_bStaminaUsable = false;
        animal.m_bRun = false;
        animal.m_pAttackEndClock.Reset();
        animal.m_pRunForbidClock.Reset();
        // The regain is compared with the time that really passed, since whole frames need not add
        // up to exactly one second. About 8 points are expected, well short of the full 20 that
        // would start a run and a drain.
        float start = GameManager.m_fTime;
        w.StepSeconds(1f);
        float elapsed = GameManager.m_fTime - start;
        Assert.Equal(8f * elapsed, animal.m_pCurrentData.m_fStamina, 1);
        Assert.False(animal.m_bRun);
    }

    /// <summary>
    /// A health of 1000 survives the largest hit in the table, 150, so the loss can be read as a
    /// plain difference.
    /// </summary>
    static TPSRole MakeTPS(RoleWorld w, int id, ETeam team = ETeam.TeamA)
    {
        var role = (TPSRole)w.Create(RoleKindContent.TPSKind, id, team, new Vector3(0, 0, 5));
        role.m_fBodyArmor = 1f;
        role.m_pCurrentData.Health = 1000f;
        return role;
    }

    /// <summary>
    /// A blow of 100 from a mate follows 50 / playerHP: 25 at 2 and 10 at 5. A rival's follows 100
    /// * rivalATK: 25 at 0.25 and 150 at 1.5, untouched by playerHP.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0.25f, 25f)]
    [InlineData(true, 5f, 0.25f, 10f)]
    [InlineData(false, 2f, 0.25f, 25f)]
    [InlineData(false, 2f, 1.5f, 150f)]
    public void A_third_person_role_takes_mates_damage_divided_and_rivals_damage_scaled(bool mate, float playerHP, float rivalATK, float lost)
    {
        using var w = new RoleWorld();
        // Both adjustments are static, so they are saved here and restored even when the check
        // fails.
        float hp = StaticInfo.PlayerHPAdjustment, atk = StaticInfo.RivalATKAdjustment;
        StaticInfo.PlayerHPAdjustment = playerHP;
        StaticInfo.RivalATKAdjustment = rivalATK;
        try
        {
            var role = MakeTPS(w, 11);
            var attacker = w.Create(RoleKindContent.VillagerKind, 12, mate ? ETeam.TeamA : ETeam.TeamB, new Vector3(2, 0, 5));
            role.BeHit(attacker, 100f, 0);
            Assert.Equal(1000f - lost, role.m_pCurrentData.m_fHealth, 2);
        }
        finally
        {
            StaticInfo.PlayerHPAdjustment = hp;
            StaticInfo.RivalATKAdjustment = atk;
        }
    }

    /// <summary>
    /// With an item, -0.3 still gives the upper bound and -0.45 is already at the lower one.
    /// Empty-handed the share is 0.65, even at -1.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0.6f)]
    [InlineData(-0.3f, true, 0.6f)]
    [InlineData(-0.45f, true, 0.55f)]
    [InlineData(-1f, true, 0.55f)]
    [InlineData(-1f, false, 0.65f)]
    public void A_third_person_roles_speed_share_stays_between_055_and_06_with_an_item(float alignment, bool item, float factor) =>
        Assert.Equal(factor, TPSRole.TPSSpeedCapFactor(alignment, item), 4);

    [Theory]
    [InlineData(10f, true)]
    [InlineData(25f, false)]
    public void A_third_person_role_runs_only_within_about_18_degrees_of_its_facing(float angle, bool runs)
    {
        using var w = new RoleWorld();
        var role = MakeTPS(w, 0);
        role.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fStamina = 10f, m_fSpeed = 4f, m_fAcceleration = 10000f };
        role.m_pCurrentData.m_fSpeed = 0f;
        role.m_bIsGrounded = role.m_bStaminaUsable = true;
        // Empty hands give the 0.65 share that the speed check below multiplies by.
        role.m_pAcitveItem = null;
        role.m_fGroundUpDot = 0.9f;
        role.m_bOnSlope = false;
        // Sets the facing from which the angle is measured; the target is laid out around +Z to
        // match.
        role.m_vToWardDir = Vector3.UnitZ;
        float r = angle * Mathf.Deg2Rad;
        role.Move(role.LocalPosCache + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)));
        Assert.Equal(runs, role.m_bRun);
        // The ground's slant caps it on flat ground too.
        Assert.Equal(0.65f * role.MaxSpeed() * 0.9f, role.m_pCurrentData.m_fSpeed, 3);
    }

    [Fact]
    public void A_third_person_role_thinks_at_the_pace_of_the_health_adjustment()
    {
        using var w = new RoleWorld();
        float hp = StaticInfo.PlayerHPAdjustment;
        StaticInfo.PlayerHPAdjustment = 3.7f;
        // The fraction of 3.7 is dropped; rounding would give 4. The adjustment must be set before
        // the role is created, as it is read back right after.
        try { Assert.Equal(3, MakeTPS(w, 13).m_iAITick); }
        finally { StaticInfo.PlayerHPAdjustment = hp; }
    }

    /// <summary>
    /// The first two rows show that a name wins with or without a lobby choice. An empty name
    /// passes on to the choice, and a choice of None passes on to the record's own kind.
    /// </summary>
    public static TheoryData<string, ECharacterType, ECharacterType, ECharacterType> KindCases => new()
    {
        { "Wolf", ECharacterType.Hare, ECharacterType.None, ECharacterType.Wolf },
        { "Wolf", ECharacterType.Hare, ECharacterType.DogBark, ECharacterType.Wolf },
        { "", ECharacterType.Hare, ECharacterType.DogBark, ECharacterType.DogBark },
        { "", ECharacterType.Hare, ECharacterType.None, ECharacterType.Hare },
    };

    [Theory]
    [MemberData(nameof(KindCases))]
    public void A_lobby_display_takes_its_kind_from_the_name_then_the_lobbys_choice_then_its_own(string name, ECharacterType own, ECharacterType chosen, ECharacterType shown) =>
        Assert.Equal(shown, new LobbyCharacter { m_sCharacterType = name, m_eCharacterType = own }.ShownCharacterType(chosen));

    [Fact]
    public void A_misspelt_kind_name_is_reported_and_the_record_falls_back()
    {
        using var w = new RoleWorld();
        w.Log.Expect("unknown character kind");
        // The lobby chooses None below, so the fallback runs all the way to the record's own kind.
        var record = new LobbyCharacter { m_sCharacterType = "Wolff", m_eCharacterType = ECharacterType.Hare };
        Assert.Equal(ECharacterType.Hare, record.ShownCharacterType(ECharacterType.None));
        Assert.True(w.Log.Contains(LogLevel.Warning, "Wolff"));
    }

    /// <summary>The n-th hand-held weapon of the item table that is not worn.</summary>
    static EItemType Held(int n = 0)
    {
        // The decrement stands last in the && chain, so only matching rows count. With n = 1 the
        // first match compares 1 with 0 and lowers n, and the second match is returned. Too few
        // matches give None.
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
            if (row.m_eEquipType == EEquipType.None && CommonTool.HasRootItemType(row.m_iRootItemType, ERootItemType.Primary) && n-- == 0) return row.m_eItemType;
        return EItemType.None;
    }

    /// <summary>
    /// Looks only at direct children of the two hands, right hand first, and skips children that
    /// carry no Item.
    /// </summary>
    static List<Item> InHands(Role role)
    {
        var found = new List<Item>();
        foreach (var hand in new[] { role.m_pRightHand!, role.m_pLeftHand! })
            for (int i = 0; i < hand.childCount; i++)
            {
                var item = hand.GetChild(i).GetComponent<Item>();
                if (item != null) found.Add(item);
            }
        return found;
    }

    /// <summary>
    /// The first head-worn kind in the table, or None when there is none.
    /// </summary>
    static EItemType Worn()
    {
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
            if (row.m_eEquipType == EEquipType.Head) return row.m_eItemType;
        return EItemType.None;
    }

    [Fact]
    public void A_lobby_display_stands_where_its_record_says_holding_its_item_with_its_role_off()
    {
        using var w = new RoleWorld();
        var spot = new GameObject("Spot").transform;
        spot.position = new Vector3(3, 0, 4);
        // The item is given by name while the enum field stays None, so the item found in hand
        // must have come from the name.
        var record = new LobbyCharacter { m_eCharacterType = RoleKindContent.VillagerKind, m_sItemType = EnumInfo<EItemType>.NameOf(Held()), m_eItemType = EItemType.None, m_pTransfrom = spot };
        var role = record.Place(ECharacterType.None, null, null)!;
        // The display keeps its model in the scene, but its role component is switched off.
        Assert.False(role.enabled);
        Assert.Equal(new Vector3(3, 0, 4), role.transform.position);
        var held = InHands(role);
        Assert.Single(held);
        Assert.Equal(Held(), held[0].m_pInitialData!.m_eItemType);
    }

    [Fact]
    public void A_lobby_list_puts_worn_items_on_and_held_ones_in_hand_keeping_what_the_hand_holds()
    {
        using var w = new RoleWorld();
        var record = new LobbyCharacter { m_eCharacterType = RoleKindContent.VillagerKind, m_eItemType = EItemType.AK47 };
        var items = new[] { Held(), EItemType.None, Worn(), Held(1) };
        // Parallel to items by index: only the third entry is to be worn. The None entry in items
        // must simply be passed over.
        var worn = new[] { false, false, true, false };
        var role = record.Place(ECharacterType.None, items, worn)!;
        // The two unworn kinds are both found, so the second did not push the first out of the
        // hands.
        Assert.Equal(2, InHands(role).Count);
        // The true argument makes the search include inactive objects, so a hidden item would be
        // found too.
        Assert.NotNull(role.m_pHeadAim!.GetComponentInChildren<Item>(true));
    }

    [Fact]
    public void A_ridden_horse_carries_its_rider_on_the_saddle_joins_its_side_and_sets_it_down_beside_it()
    {
        using var w = new RoleWorld();
        var table = StaticInfo.Instance.m_pCharacterInitialData;
        // TryAdd returns false when the table already has a horse; the result decides whether the
        // row may be removed at the end.
        bool added = table.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        try
        {
            // The horse starts without a side, so the team checked after mounting can only have
            // come from the rider. The rider is placed one metre away on the -X side.
            var horse = (Horse)w.Create(CharacterContent.HorseKind, 21, ETeam.None, new Vector3(4, 0, 6));
            var rider = w.Create(RoleKindContent.VillagerKind, 22, ETeam.TeamA, new Vector3(3, 0, 6));
            Assert.True(horse.IsUsable());
            horse.DriverEnter(rider, false);
            Assert.Same(horse, rider.m_pDrivable);
            Assert.Equal(ETeam.TeamA, horse.m_eTeam);
            Assert.False(horse.IsUsable());
            // The rider is compared with the saddle only after a frame has run.
            w.Step();
            Assert.True(Vector3.Distance(horse.m_pRidePos!.position, rider.m_pTransform!.position) < 0.01f);

            // Riderless again: the rider steps off a metre toward the side it mounted from.
            var seat = rider.m_pTransform.localPosition;
            // The seat is read just before this, in local coordinates, as the reference for the
            // step down. Leaving moves the rider by -1 on X, back toward where it stood.
            horse.DriverExit(rider);
            Assert.Null(rider.m_pDrivable);
            Assert.True(horse.IsUsable());
            Assert.True(Vector3.Distance(seat - Vector3.UnitX, rider.m_pTransform.localPosition) < 0.01f);
        }
        finally
        {
            if (added) table.Remove(CharacterContent.HorseKind);
        }
    }
}
