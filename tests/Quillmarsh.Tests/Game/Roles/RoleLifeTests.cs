/*
 * Follows a role through its life: creation with a backpack and persisted values, falling and
 * dropping gold, reviving at a flag, aiming, and going back to its pool. Each test creates roles
 * in a fresh RoleWorld, then either steps the world so that timers run or calls one method
 * directly to look at its effect alone. Roles are pooled and character definitions are shared
 * through StaticInfo, so several tests check that nothing is carried over, and a changed
 * definition is put back in a finally block.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleLifeTests
{
    static CharacterInitial Definition(ECharacterType kind) => StaticInfo.Instance.m_pCharacterInitialData[kind];

    [Fact]
    public void A_kind_without_a_backpack_gets_an_empty_one_and_no_place_on_its_team_list()
    {
        using var w = new RoleWorld();
        var definition = Definition(CharacterContent.FighterKind);
        // The definition is shared by later roles of this kind, so its count is kept for the
        // finally block; left at zero, it would take the backpack from the listed role below too.
        int before = definition.m_iBackPackCount;
        try
        {
            // Must be set before Create, which builds the backpack from this count.
            definition.m_iBackPackCount = 0;
            var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
            Assert.Empty(role.m_pBackPackDataList);
            Assert.DoesNotContain(role, w.Match.m_pAllCharacterDict[ETeam.TeamB]);
        }
        finally { definition.m_iBackPackCount = before; }
        var listed = w.Create(CharacterContent.FighterKind, 20002, ETeam.TeamB, new Vector3(2, 0, 5));
        Assert.Equal(before, listed.m_pBackPackDataList.Count);
        // Each slot's m_iIndex equals its position in the list, from 0 to before - 1.
        Assert.Equal(Enumerable.Range(0, before), listed.m_pBackPackDataList.Select(s => s.m_iIndex));
        Assert.Single(w.Match.m_pAllCharacterDict[ETeam.TeamB], listed);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void A_given_backpack_sets_the_length_and_copies_every_stack(int given)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        int own = role.m_pBackPackDataList.Count;
        role.m_pBackPackDataList[own - 1].ItemType = EItemType.AK47;
        role.m_pBackPackDataList[own - 1].m_iCount = 1;
        // Holds on to the last slot object itself, so that the end of the test can see whether a
        // slot cut off by a shorter backpack was emptied.
        var dropped = role.m_pBackPackDataList[own - 1];
        var list = new List<StackItem>();
        // Only stack 0 carries anything: one equipped AK47. The others are empty and serve to set
        // the length, shorter or longer than the role's own backpack.
        for (int i = 0; i < given; i++) list.Add(new StackItem(i, i == 0 ? EItemType.AK47 : EItemType.None, i == 0 ? 1 : 0, 0) { m_bEquip = i == 0 });
        // Zero health and a wait past the destroy time send the role back to its pool, so the next
        // creation returns the same object with its old slots still to be replaced.
        role.m_pCurrentData.m_fHealth = 0f;
        w.Step();
        w.StepSeconds(StaticInfo.CharacterDestoryTime + 1f);

        var again = (Role)w.Match.CreateCharacter(-1, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(0, 0, 5), Quaternion.Identity, false, false, list, null, false, false, false)!;
        Assert.Same(role, again);
        Assert.Equal(given, role.m_pBackPackDataList.Count);
        Assert.Equal(Enumerable.Range(0, given), role.m_pBackPackDataList.Select(s => s.m_iIndex));
        Assert.Equal(EItemType.AK47, role.m_pBackPackDataList[0].m_eItemType);
        Assert.Equal(1, role.m_pBackPackDataList[0].m_iCount);
        Assert.True(role.m_pBackPackDataList[0].m_bEquip);
        // The stacks are copied by value into the role's own slots, so changing the caller's list
        // later does not reach the role.
        Assert.NotSame(list[0], role.m_pBackPackDataList[0]);
        Assert.False(role.m_bCreateByPersist);
        if (given < own) Assert.Equal(EItemType.None, dropped.m_eItemType);
    }

    /// <summary>
    /// A stored health of 0 or -20 comes back as 1, since a role created at or below zero would
    /// count as fallen; 42 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 1f)]
    [InlineData(42f, 42f)]
    public void A_persisted_role_keeps_its_health_above_0_and_its_mana(float persisted, float health)
    {
        using var w = new RoleWorld();
        var persist = new CharacterPersist { Hl = persisted, Ma = 37f };
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5), persist: persist);
        Assert.Equal(health, role.m_pCurrentData.m_fHealth);
        Assert.Equal(37f, role.m_pCurrentData.m_fMana);
        Assert.Same(persist, role.m_pCharacterPersist);
        IPersistRole saved = role;
        Assert.Equal(health, saved.Health);
        Assert.Equal(Definition(CharacterContent.HeroKind).m_iBackPackCount, saved.DefinitionBackPackCount);
        Assert.Same(role.m_pBackPackDataList, saved.BackPack);
    }

    /// <summary>
    /// The sum is capped and does not wrap: 100 + 200 gives 255, where plain byte arithmetic would
    /// give 44. The row 235 + 20 lands exactly on the limit.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 255)]
    [InlineData(10, 20, 30)]
    [InlineData(255, 0, 255)]
    [InlineData(0, 255, 255)]
    [InlineData(235, 20, 255)]
    public void Attribute_points_add_up_to_at_most_a_byte(int value, int points, int expected)
    {
        Assert.Equal(expected, Role.AddAttributePoints(value, (byte)points));
    }

    [Fact]
    public void A_record_adds_its_points_to_the_fresh_values_and_a_late_record_keeps_the_current_ones()
    {
        using var w = new RoleWorld();
        var definition = Definition(CharacterContent.HeroKind);
        // ItSP is large enough to run into the cap of 255. Two SgSP points add 6 to the attack,
        // three for each point, which agrees with the single point worth 3 further down.
        var persist = new CharacterPersist { Hl = 50f, Ma = 5f, AgSP = 10, ItSP = 250, SgSP = 2, HlSP = 1, MaSP = 2, SmSP = 3, CL = 7 };
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5), persist: persist);
        var data = role.m_pCurrentData;
        Assert.Equal(Math.Min(255, definition.m_iIntellect + 250), data.m_iIntellect);
        Assert.Equal(definition.m_fAgility + 0.35f, data.m_fAgility, 4);
        Assert.Equal(0.25f, role.m_fAdditionalSpeed, 4);
        Assert.Equal(definition.m_fAttack + 6f, data.m_fAttack, 4);
        Assert.Equal(15f, role.m_fAdditionalHealth);
        Assert.Equal(30f, role.m_fAdditionalMana);
        Assert.Equal(3f, role.m_fAdditionalStamina);

        // a generator that hands over a record later keeps the base and fills health and mana
        var late = w.Create(CharacterContent.HeroKind, -2, ETeam.TeamA, new Vector3(2, 0, 5));
        // Read before the reset, because the late record must add to the value the role has now.
        float attack = late.m_pCurrentData.m_fAttack;
        // The Hl of 3 in this record is not taken over: health and mana end at their maximum,
        // unlike a record given at creation.
        late.ResetCurrentData(new CharacterPersist { Hl = 3f, SgSP = 1 }, true);
        Assert.Equal(attack + 3f, late.m_pCurrentData.m_fAttack, 4);
        Assert.Equal(late.MaxHealth(), late.m_pCurrentData.m_fHealth);
        Assert.Equal(late.MaxMana(), late.m_pCurrentData.m_fMana);
    }

    /// <summary>
    /// The ways a role can fall in the gold test: right after a hit, long after one, marked as
    /// created for the pool, or as a boss kind.
    /// </summary>
    public enum Fall { Fresh, Old, ForPool, Boss }

    [Theory]
    [InlineData(Fall.Fresh, 1)]
    [InlineData(Fall.Old, 0)]
    [InlineData(Fall.ForPool, 0)]
    [InlineData(Fall.Boss, 3)]
    public void A_role_that_falls_soon_after_a_hit_drops_gold(Fall fall, int coins)
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(1, 0, 6));
        // Only the kind field is switched on an already created fighter, and that is enough for
        // the fall to drop three coins.
        if (fall == Fall.Boss) rival.m_eCharacterType = ECharacterType.SkeletonGiant;
        rival.m_bCreateForPool = fall == Fall.ForPool;
        rival.BeHit(player, 10f, StaticInfo.SpineTeamBLayer);
        // 2.1 seconds is longer than a hit counts towards a drop, so this case yields no coin.
        if (fall == Fall.Old) w.StepSeconds(2.1f);
        // Taken before the fall, since the coins must start from the place where the role stood.
        var at = rival.LocalPosCache;
        rival.InactiveImmediateThing();
        // The repeated call must add nothing; if it dropped again, the fresh case would show two
        // coins and the boss six.
        rival.InactiveImmediateThing();

        var dropped = EngineObject.FindObjectsOfType<DropGold>().Where(c => c.m_bActiveGo).ToList();
        Assert.Equal(coins, dropped.Count);
        Assert.False(rival.m_bCreateForPool);
        Assert.DoesNotContain(rival, w.Match.m_pAllCharacterDict[ETeam.TeamB]);
        foreach (var coin in dropped)
        {
            Assert.Equal(at, coin.m_vFlyPosition);
            Assert.Equal(0f, coin.m_vFlyVelocity.Y);
            // A coin's collect time lies 30 seconds ahead of the game clock, with a tenth of a
            // second allowed either way.
            Assert.InRange(coin.m_fCollectTime - GameManager.m_fTime, 29.9f, 30.1f);
        }
        // A single coin stays where it falls, while three are thrown apart sideways at no more
        // than 4.5 along X.
        if (coins == 1) Assert.Equal(Vector3.Zero, dropped[0].m_vFlyVelocity);
        if (coins == 3) Assert.All(dropped, c => Assert.InRange(MathF.Abs(c.m_vFlyVelocity.X), 0f, 4.5f));
    }

    [Fact]
    public void A_reviving_role_comes_back_after_4_seconds_at_its_teams_flag_never_at_the_invalid_place()
    {
        using var w = new RoleWorld();
        var spawn = new Vector3(7, 0, 12);
        var flag = new GameObject("Flag");
        // The flag stands away from where the rival falls, so the position found after the revive
        // can only come from the flag.
        flag.transform.position = spawn;
        flag.AddComponent<Flag>().m_eTeam = ETeam.TeamB;
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(1, 0, 6), revive: true);
        rival.BeHit(player, 100000f, StaticInfo.SpineTeamBLayer);
        w.Step();
        Assert.Equal(ECollectState.Inactive, rival.m_eCollectState);
        // The two waits bracket the delay: after 3.8 seconds the role is still missing, and 0.4
        // seconds later it is back.
        w.StepSeconds(3.8f);
        Assert.DoesNotContain(w.Match.m_pAllCharacterDict[ETeam.TeamB], c => c.m_iId == 20001);
        w.StepSeconds(0.4f);
        // Looked up by id and not by object, as the revive creates the character anew and need not
        // hand back the same instance.
        var back = Assert.Single(w.Match.m_pAllCharacterDict[ETeam.TeamB], c => c.m_iId == 20001);
        // There is no ground here, so the revived body has begun to fall.
        Assert.Equal(spawn.X, back.LocalPosCache.X, 3);
        Assert.Equal(spawn.Z, back.LocalPosCache.Z, 3);
        Assert.InRange(back.LocalPosCache.Y, -0.5f, 0f);
        Assert.True(back.m_bRevive);
        Assert.False(back.IsDie());
    }

    [Fact]
    public void Without_any_flag_a_revive_is_refused_with_a_message()
    {
        using var w = new RoleWorld();
        w.Log.Expect("No flag to revive");
        // The invalid position asks for a flag's place instead. With no flag in the world there is
        // nowhere to go, so no character is created.
        w.Match.Revive(20001, CharacterContent.FighterKind, ETeam.TeamB, StaticInfo.InvalidPos, Quaternion.Identity, null);
        Assert.Empty(w.Match.m_pAllCharacterDict[ETeam.TeamB]);
    }

    [Fact]
    public void The_players_fall_ends_the_round_and_its_kill_streak()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        Assert.Same(player, w.Match.m_pPlayer);
        Assert.Equal(ECharacterType.SchoolGirl, AdUnlockData.Instance.m_ePlayerCharacterType);
        // A streak above zero is needed for the reset to be visible after the fall.
        w.Manager.m_pMatchSettleDataDict[0].m_iKillStreak = 4;
        player.SetToInactive();
        Assert.Equal(0, w.Manager.m_pMatchSettleDataDict[0].m_iKillStreak);
        Assert.Equal(EMatchState.RoundEnd, w.Match.m_eMatchState);
        // The round ends without a winner, although the player's side has just lost its player.
        Assert.Equal(ETeam.None, w.Match.m_eWinTeam);
    }

    [Fact]
    public void The_aim_weight_eases_in_over_half_a_second_and_out_within_a_quarter()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 4));
        var aim = role.m_pAimIK!;
        role.m_bIsVisable = true;
        // The hold of 100 seconds outlasts every step here, keeping the role on the eased path;
        // the unseen path is tried at the end.
        role.m_pVisibleHoldClock.Begin(100f);
        role.m_bStartFocusIK = true;
        role.m_vLookAtPos = role.m_vAIFocusPos = new Vector3(0, 1, 20);
        // Out of control, the movement step leaves the run flag as the test sets it.
        role.m_pLoseControlClock.Begin(1000f);
        w.StepSeconds(0.25f);
        // A quarter of a second is half of the ease-in, so the weight should be near 0.5. The next
        // 0.3 seconds overshoot the half second and the weight stops at exactly 1.
        Assert.InRange(aim.weight, 0.4f, 0.6f);
        Assert.True(aim.enabled);
        w.StepSeconds(0.3f);
        Assert.Equal(1f, aim.weight);
        Assert.Equal(new Vector3(0, 1, 20), aim.targetPosition);

        role.m_bRun = true;
        // Running lets go of the aim. Easing out takes 0.25 seconds, so 0.26 is just enough to
        // reach zero and switch the component off.
        w.StepSeconds(0.26f);
        Assert.Equal(0f, aim.weight);
        Assert.False(aim.enabled);

        // unseen: full at once while focusing, off otherwise
        role.m_bIsVisable = false;
        role.m_bRun = false;
        // Called directly without a step: one call has to set the full weight when nobody sees the
        // easing.
        role.AimIKHandle();
        Assert.Equal(1f, aim.weight);
        Assert.True(aim.enabled);
        // Focus is still on, so this layer weight alone is what turns the aim off.
        role.m_iSetLayerWeightFullBodyAnimator = 1;
        role.AimIKHandle();
        Assert.False(aim.enabled);
    }

    [Fact]
    public void Back_in_its_pool_a_role_lets_go_of_its_leader_targets_and_record()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var mate = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(2, 0, 4), persist: new CharacterPersist { Hl = 10f });
        Assert.Same(player, mate.m_pLeaderCharacter);
        Assert.True(mate.IsCommand(ECommandType.FollowMe));
        // These fields are set first so that the null and false checks after Collect prove a reset
        // and not just untouched defaults.
        mate.Crouch = true;
        mate.m_bPressA = true;
        mate.m_pDesireInteractiveCharacter = player;
        // A pooled role is handed out again later; a leader, target or record left on it would
        // leak into its next life.
        mate.Collect();
        Assert.Null(mate.m_pLeaderCharacter);
        Assert.False(mate.Crouch);
        Assert.False(mate.m_bPressA);
        Assert.Null(mate.m_pDesireInteractiveCharacter);
        Assert.Null(mate.m_pCharacterPersist);
        Assert.Equal(EChargeState.End, mate.m_eChargeState);
    }
}
