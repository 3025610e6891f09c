/*
 * Checks the conditions that measure how far a role is from characters, props, items and seats,
 * and whether a target is within reach of the held item. Each test stands a role and its targets
 * in an AIWorld, gives the condition a band or the role a reach, and reads the status and the
 * target found. Ask is used for a single answer, Load where the same task is updated again or its
 * result is read. Distances are compared squared, so the expected numbers are mostly squares. The
 * tests on search intervals move GameManager.m_fTime by hand, and the last ones cover default
 * answers and settings refused at load.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.AI.Move;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;

namespace Quillmarsh.Tests.Game.AI.Sense;

/// <summary>
/// GameManager.m_fTime is static and written directly here, so this class must not run beside
/// others that depend on the clock.
/// </summary>
[Collection("Host")]
public class DistanceConditionTests
{
    // the nearest rival stands 3 m away: squared 9
    [Theory]
    [InlineData(0f, 3f, true)]
    [InlineData(3f, 3f, true)]
    [InlineData(-3f, -3f, true)]
    [InlineData(0f, 2.9f, false)]
    [InlineData(3.1f, 10f, false)]
    [InlineData(5f, 1f, false)]
    public void The_plain_measure_compares_squared_distances_with_squared_inclusive_bounds(float greater, float less, bool inBand)
    {
        // Squaring drops the sign, so -3 to -3 is the band 9 to 9 and holds 9. A bound of 2.9
        // gives 8.41, too small, and 3.1 gives 9.61, too large. Bounds of 5 and 1 become 25 and 1,
        // a band that nothing can lie in.
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 3), ETeam.TeamA);
        // A second rival farther off, at 81 squared, proves that the nearest one is measured.
        Stand(w, -5, new Vector3(0, 0, 9), ETeam.TeamA);
        var task = Load<IsDistanceFromNearestCharacter>(w, role, Band<IsDistanceFromNearestCharacter>(greater, less));
        Assert.Equal(inBand, Ok(task.OnUpdate()));
        // The character found is kept even when it is outside the band, so a caller must look at
        // the status and not only at the result. Asking for a kind that does not fit gives null.
        Assert.Same(rival, task.GetResult<Character>());
        Assert.Null(task.GetResult<Town>());
    }

    // both characters have a radius of 0.4; the plain measure at 0.5 m is 0.25, less 0.8, held at 0
    [Theory]
    [InlineData(0.5f, false, 0f, 0f, true)]
    [InlineData(0.5f, false, 0.1f, 5f, false)]
    [InlineData(0.5f, true, 0.5f, 0.5f, true)]
    [InlineData(3f, false, 2.86f, 2.88f, true)]
    public void The_character_radius_measure_takes_plain_radii_off_the_squared_distance_and_stops_at_zero(float apart, bool ignoreRadius, float greater, float less, bool inBand)
    {
        // At 0.5 m the measure is 0.25 - 0.8 = -0.55, held at 0: it lies in the band 0 to 0 but
        // below 0.1² = 0.01. With IgnoreRadius it stays 0.25, which is exactly 0.5².
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var mighty = Stand(w, -4, new Vector3(0, 0, apart), ETeam.TeamA);
        // The rows are worked out for this radius. If the character data changes, this line fails
        // first and the rows must be computed again.
        Assert.Equal(0.4f, mighty.m_pInitialData!.m_fRadius);
        var spec = Band<IsDistanceFromMight>(greater, less).Set("IgnoreRadius", ignoreRadius);
        // 9 - 0.8 = 8.2: within 2.86² = 8.18 .. 2.88² = 8.29
        Assert.Equal(inBand, Ok(Ask<IsDistanceFromMight>(w, role, spec)));
    }

    [Theory]
    [InlineData(4f, 0f, 3f, 4f, true)]     // 16 less 0 reach
    [InlineData(4f, 7f, 3f, 3f, true)]     // 16 less 7 is 9
    [InlineData(4f, 7f, 3.1f, 4f, false)]
    [InlineData(2f, 9f, 0f, 0f, true)]     // inside its reach: 0
    public void The_object_radius_measure_takes_the_squared_reach_off_and_stops_at_zero(float apart, float sqrRadius, float greater, float less, bool inBand)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The reach is handed over already squared and is taken off as it is. In the third row 16
        // - 7 = 9 is below 3.1² = 9.61; in the last 4 - 9 = -5 is held at 0.
        var prop = PropAt(w, EPropType.Tree1, new Vector3(apart, 0, 0), sqrRadius);
        var task = Load<IsDistanceFromProp>(w, role, Band<IsDistanceFromProp>(greater, less));
        Assert.Equal(inBand, Ok(task.OnUpdate()));
        Assert.Same(prop, task.GetResult<Prop>());
        // A Tree1 also counts as a tree to cut and is measured in the same way.
        var trees = Load<IsDistanceFromCutTree>(w, role, Band<IsDistanceFromCutTree>(greater, less));
        Assert.Equal(inBand, Ok(trees.OnUpdate()));
        // No ore stands in this world, and a condition that finds no target fails however wide its
        // band is.
        Assert.False(Ok(Ask<IsDistanceFromMineOre>(w, role, Band<IsDistanceFromMineOre>(0f, 100f))));
    }

    [Fact]
    public void A_gun_found_lying_is_searched_again_only_after_half_a_second_while_a_throwable_stays_until_the_role_forgets()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        GameManager.m_fTime = 100f;
        // The search goes by the root mask set on the item, not by its kind, which is why a rifle
        // kind can play the throwable below.
        var gun = MoveKit.Lying(w, EItemType.AK47, new Vector3(0, 0, 2), 1 << (int)ERootItemType.Primary);
        var grenade = MoveKit.Lying(w, EItemType.AK47_Gray, new Vector3(0, 0, 3), 1 << (int)ERootItemType.Throw);
        var primary = Load<IsDistanceFromNoOwnerItemRootType>(w, role, Band<IsDistanceFromNoOwnerItemRootType>(0f, 10f).Set("m_pRootItemType", "Primary"));
        var thrown = Load<IsDistanceFromNoOwnerItemRootType>(w, role, Band<IsDistanceFromNoOwnerItemRootType>(0f, 10f).Set("m_pRootItemType", "Throw"));
        Assert.True(Ok(primary.OnUpdate()));
        Assert.True(Ok(thrown.OnUpdate()));
        // The two finds are kept in separate slots on the role, not in the tasks.
        Assert.Equal((gun, grenade), (role.m_pNearestPrimary, role.m_pNearestItem));

        // both picked up: the gun is still sensed for half a second, the throwable until the slot is emptied
        w.Roles.Match.m_pAllNoOwnerItemHashSet.Clear();
        // 0.4 s after the search the stored gun is still used although the set is empty. At
        // exactly 0.5 s the search runs again and finds nothing.
        GameManager.m_fTime = 100.4f;
        Assert.True(Ok(primary.OnUpdate()));
        Assert.True(Ok(thrown.OnUpdate()));
        GameManager.m_fTime = 100.5f;
        Assert.False(Ok(primary.OnUpdate()));
        Assert.True(Ok(thrown.OnUpdate()));
        // Only now is the throwable's slot emptied, so the condition searches again and fails.
        role.ClearPerceptionCaches();
        Assert.False(Ok(thrown.OnUpdate()));
    }

    [Fact]
    public void A_seat_is_searched_again_after_three_seconds()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        GameManager.m_fTime = 50f;
        var near = MoveKit.Placed<Chair>(new Vector3(0, 0, 2));
        // Placed only creates the chair; the search sees it through this list.
        w.Roles.Match.m_pAllChairList.Add(near);
        var task = Load<IsDistanceFromNearestChair>(w, role, Band<IsDistanceFromNearestChair>(0f, 2f));
        Assert.True(Ok(task.OnUpdate()));
        var nearer = MoveKit.Placed<Chair>(new Vector3(0, 0, 1));
        w.Roles.Match.m_pAllChairList.Add(nearer);
        // At 2.9 s the stored chair is still the answer, although another now stands at 1 m. At
        // exactly 3 s the list is searched again.
        GameManager.m_fTime = 52.9f;
        task.OnUpdate();
        Assert.Same(near, task.GetResult<Chair>());
        GameManager.m_fTime = 53f;
        task.OnUpdate();
        // A chair is a Unit, so the result can also be asked for by its base type.
        Assert.Same(nearer, task.GetResult<Unit>());
    }

    // a reach of 9 squared units; the measure must lie strictly below it
    [Theory]
    [InlineData(false, true, 2.99f, true)]
    [InlineData(false, true, 3f, false)]
    [InlineData(true, true, 3.3f, true)]     // 10.89 - 2
    [InlineData(true, false, 3.3f, true)]    // riding and in the air: still only 2
    [InlineData(false, false, 3.1f, true)]   // 9.61 - 1
    [InlineData(false, false, 3.3f, false)]  // 10.89 - 1
    public void A_rival_riding_counts_two_squared_units_nearer_and_one_in_the_air_one(bool riding, bool grounded, float apart, bool inRange)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, apart), ETeam.TeamA);
        rival.m_bIsGrounded = grounded;
        if (riding) rival.m_pDrivable = new GameObject("Seat").AddComponent<Quillmarsh.Tests.Game.Roles.FakeSeat>();
        // The reach is in squared units: 8 plus the offset of 1 gives 9. On foot, 2.99² = 8.94 is
        // below it and 3² = 9 is not. At 3.3 m the measure is 10.89: less 2 it is 8.89 and in
        // range, less 1 it is 9.89 and out.
        HoldReach(role, 8f);
        var task = Load<IsNearestInAttackRange>(w, role, Spec<IsNearestInAttackRange>().Set("m_fSqrOffset", 1f));
        Assert.Equal(inRange, Ok(task.OnUpdate()));
        Assert.Same(rival, task.GetResult<Character>());
        rival.m_pDrivable = null;
    }

    [Fact]
    public void Attack_range_fails_with_empty_hands_and_a_prop_counts_to_the_edge_of_its_reach()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Stand(w, -4, new Vector3(0, 0, 1), ETeam.TeamA);
        // With nothing in hand there is no reach, so even a rival at 1 m and the prop below are
        // out of range.
        role.m_pAcitveItem = null;
        Assert.False(Ok(Ask<IsNearestInAttackRange>(w, role, Spec<IsNearestInAttackRange>())));
        PropAt(w, EPropType.IronQuarry, new Vector3(3, 0, 0), 4f);
        Assert.False(Ok(Ask<IsNearestPropInAttackRange>(w, role, Spec<IsNearestPropInAttackRange>())));
        // 9 - 4 = 5: below 3 + the default 2 fails, below 3.1 + 2 succeeds
        HoldReach(role, 3f);
        // The type named here is the prop's own, so the failure comes from the distance and not
        // from the filter.
        Assert.False(Ok(Ask<IsNearestPropInAttackRange>(w, role, Spec<IsNearestPropInAttackRange>().Set("m_sPropType", "IronQuarry"))));
        HoldReach(role, 3.1f);
        Assert.True(Ok(Ask<IsNearestPropInAttackRange>(w, role, Spec<IsNearestPropInAttackRange>())));
        // The reach is long enough now, but no prop of the named type exists. Without a type, as
        // in the check before, the quarry is accepted.
        Assert.False(Ok(Ask<IsNearestPropInAttackRange>(w, role, Spec<IsNearestPropInAttackRange>().Set("m_sPropType", "GoldQuarry"))));
    }

    [Fact]
    public void The_most_hurt_is_found_only_when_someone_is_hurt_and_never_the_role_itself()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var mate = Stand(w, -4, new Vector3(0, 0, 2), ETeam.TeamB);
        var spec = Band<IsDistanceFromHealthRateMin>(0f, 10f).Set("Mate", true);
        var task = Load<IsDistanceFromHealthRateMin>(w, role, spec);
        // The mate stands inside the band, but at full health it is no candidate.
        Assert.False(Ok(task.OnUpdate()));
        // At a tenth of its health the role would be the most hurt of all, and still the condition
        // fails.
        role.m_pCurrentData.m_fHealth = role.MaxHealth() * 0.1f;
        Assert.False(Ok(task.OnUpdate()));
        mate.m_pCurrentData.m_fHealth = mate.MaxHealth() * 0.9f;
        Assert.True(Ok(task.OnUpdate()));
        Assert.Same(mate, task.GetResult<Character>());
    }

    [Fact]
    public void Standing_on_a_position_allows_the_small_tolerance_only()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var at = role.LocalPosCache;
        // An offset of 0.29 m passes and one of 0.3 m already fails. The target is a variable, so
        // it can be moved below without loading the task again.
        var task = Load<IsAtPosition>(w, role, Spec<IsAtPosition>().Set("position", at + new Vector3(0.29f, 0, 0)));
        Assert.True(Ok(task.OnUpdate()));
        task.position.Value = at + new Vector3(0.3f, 0, 0);
        Assert.False(Ok(task.OnUpdate()));
    }

    /// <summary>
    /// Conditions that must succeed with default settings and a lone role. MemberData needs this
    /// member to be public and static.
    /// </summary>
    public static TheoryData<string> Fixed => new()
    {
        nameof(IsDistanceFromBall), nameof(IsDistanceFromEgg), nameof(IsDistanceFromGoal), nameof(IsDistanceFromNearestFallenCharacter),
        nameof(IsDistanceFromCarryingGolem), nameof(IsDistanceFromMagnetUnit), nameof(IsDistanceFromNextLevelPortal), nameof(IsDistanceFromSafeArea),
        nameof(IsGoalDistanceFromBall), nameof(IsDistanceFromFinishLine), nameof(IsDistanceFromNearestEggOwner), nameof(IsGoalDistanceFromCharacter),
        nameof(IsNearestItemNoPicked), nameof(IsNearestItemRootTypeNoInElectricZone),
    };

    [Theory]
    [MemberData(nameof(Fixed))]
    public void Conditions_of_modes_this_game_does_not_play_succeed_with_nothing_of_their_kind_about(string type)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(type)));
        // OnUpdate is called directly, with no tick before it. Success here differs from the ore
        // check above, which fails when it finds nothing.
        Assert.Equal(TreeStatus.Success, tree.RootTask!.OnUpdate());
    }

    [Theory]
    [InlineData(nameof(IsDistanceFromProp), "m_sPropType", "Oak")]
    [InlineData(nameof(IsNearestPropInAttackRange), "m_sPropType", "Tree9")]
    [InlineData(nameof(IsDistanceFromNoOwnerItem), "m_sItemType", "Rifle")]
    [InlineData(nameof(IsDistanceFromNearestMagic), "m_sSkillGroup", "Nope")]
    [InlineData(nameof(IsDistanceFromCharacter), "CharacterType", "Nobody")]
    [InlineData(nameof(IsDistanceFromHostility), "m_eRelationType", "Enemy")]
    public void A_setting_naming_no_value_of_its_kind_refuses_the_tree(string type, string field, string name)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The message must be announced before the asset is built, because the settings are read
        // and refused in the constructor.
        w.Log.Expect("is refused");
        var asset = new ExternalBehaviorTree("BehaviorTree/SenseRefused" + type, new TreeSpec(new TaskSpec(type).Set(field, name)));
        Assert.False(asset.IsLoadable);
        // The logged error has to carry the wrong name, so that the faulty setting can be found in
        // the tree.
        Assert.True(w.Log.Contains(LogLevel.Error, name));
    }
}
