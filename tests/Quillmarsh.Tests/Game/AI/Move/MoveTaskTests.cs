/*
 * Checks which target each walking task chooses, what it reports and where it sends the role.
 * Start runs a task from a spec, Restart starts the same object again so that held targets and
 * caches carry over, and Destination reads the point the walk writes, with (99, 99, 99) for none.
 * Target, result and point are checked apart, since a walk can report Failure and still head for a
 * target it held before. Where a random choice matters, its value is queued in w.Random ahead of
 * the draw.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Move.MoveKit;

namespace Quillmarsh.Tests.Game.AI.Move;

[Collection("Host")]
public class MoveTaskTests
{
    [Fact]
    public void Character_walks_pick_the_player_the_nearest_rival_or_the_farthest_and_report_found_or_success()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var near = w.Ai(-4, new Vector3(0, 0, 3), ETeam.TeamA);
        var far = w.Ai(-5, new Vector3(0, 0, 9), ETeam.TeamA);

        var nearest = Start<MoveAction>(w, role, Move<MoveToNearestCharacter>());
        Assert.Equal((near, TreeStatus.Success), (nearest.m_pDestinationUnit, nearest.m_eResult));
        var farthest = Start<MoveAction>(w, role, Move<MoveToFarthestCharacter>());
        Assert.Equal(far, farthest.m_pDestinationUnit);
        Assert.Equal(far.LocalPosCache, Destination(role));

        // no player in this match: Failure, and a target held from before stays
        w.Roles.Match.m_pPlayer = null;
        var toPlayer = Start<MoveAction>(w, role, Move<MoveToPlayer>());
        Assert.Equal(TreeStatus.Failure, toPlayer.m_eResult);
        toPlayer.m_pDestinationUnit = near;
        Restart(toPlayer);
        Assert.Equal((near, TreeStatus.Failure), (toPlayer.m_pDestinationUnit, toPlayer.m_eResult));
        // m_eResult tells how the search went, while OnUpdate tells whether the walk goes on. With
        // a held target it stays Running in spite of the Failure.
        Assert.Equal(TreeStatus.Running, toPlayer.OnUpdate());

        w.Roles.Match.m_pPlayer = far;
        Restart(toPlayer);
        Assert.Equal((far, TreeStatus.Success), (toPlayer.m_pDestinationUnit, toPlayer.m_eResult));
    }

    [Fact]
    public void A_range_walk_draws_among_those_in_range_and_from_everyone_when_nobody_is()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var a = w.Ai(-4, new Vector3(0, 0, 4), ETeam.TeamA);
        var b = w.Ai(-5, new Vector3(0, 0, 8), ETeam.TeamA);

        // The draw is an index into the candidates. Within 6 there is just a, at distance 4, so 0
        // picks it.
        w.Random.Ints.Enqueue(0);
        var inRange = Start<MoveToRangeCharacter>(w, role, Move<MoveToRangeCharacter>().Set("m_fDistance", 6f));
        Assert.Equal(a, inRange.m_pDestinationUnit);
        Assert.Equal([a], role.m_pRangeCharacterList);

        // exactly at the range is out of it; then nobody is in range and everyone is drawn from
        w.Random.Ints.Enqueue(1);
        // With the range at 4 the character a, at exactly 4, drops out, so the queued 1 indexes
        // both rivals and gives b.
        var none = Start<MoveToRangeCharacter>(w, role, Move<MoveToRangeCharacter>().Set("m_fDistance", 4f));
        Assert.Empty(role.m_pRangeCharacterList);
        Assert.Equal((b, TreeStatus.Success), (none.m_pDestinationUnit, none.m_eResult));
        // The drawn character is stored here although a is nearer, so after a range walk this
        // field need not hold the nearest rival.
        Assert.Equal(b, role.m_pNearestRivalCharacter);
    }

    /// <summary>
    /// A row reads relation, whether a rival hit, whether a mate hit, and whether a target is
    /// found. A Mate walk ignores a rival's blow, while All accepts it.
    /// </summary>
    [Theory]
    [InlineData(ERelationType.Rival, true, false, true)]
    [InlineData(ERelationType.Mate, true, false, false)]
    [InlineData(ERelationType.Mate, false, true, true)]
    [InlineData(ERelationType.All, true, false, true)]
    [InlineData(ERelationType.None, false, false, false)]
    public void A_hostility_walk_answers_the_last_blow_of_the_relation_and_ends_at_once_without_one(ERelationType relation, bool rivalHit, bool mateHit, bool found)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var rival = w.Ai(-4, new Vector3(0, 0, 5), ETeam.TeamA);
        var mate = w.Ai(-5, new Vector3(3, 0, 0), ETeam.TeamB);
        if (rivalHit) role.m_pRivalHostility = rival;
        if (mateHit) role.m_pMateHostility = mate;

        var task = Start<MoveToHostility>(w, role, Move<MoveToHostility>().Set("m_eRelationType", relation.ToString()));
        Assert.Equal(found ? TreeStatus.Success : TreeStatus.Failure, task.m_eResult);
        // With a target the walk stays Running. Without one the update itself gives Failure and
        // the duration is zero, so the task does not wait out its time.
        if (found) Assert.Equal(TreeStatus.Running, task.OnUpdate());
        else Assert.Equal((TreeStatus.Failure, 0f), (task.OnUpdate(), task.m_fDurationTime));
    }

    [Fact]
    public void A_hostility_walk_keeps_after_a_held_target_while_it_reports_failure()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var rival = w.Ai(-4, new Vector3(0, 0, 5), ETeam.TeamA);
        role.m_pRivalHostility = rival;
        var task = Start<MoveToHostility>(w, role, Move<MoveToHostility>().Set("m_eRelationType", "Rival"));
        // The task still holds the rival from its first start, so this clears the source of the
        // search but not the target.
        role.m_pRivalHostility = null;
        Restart(task);
        Assert.Equal(TreeStatus.Failure, task.m_eResult);
        Assert.Equal(rival.LocalPosCache, Destination(role));
    }

    [Fact]
    public void Item_walks_choose_by_kind_or_root_and_fail_when_nothing_lies_about()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // Two kinds are taken from the loaded table instead of being named, with the markers None
        // and End left out, so the test does not depend on particular items.
        var kinds = StaticInfo.Instance.m_pItemInitialData.Keys.Where(k => k != EItemType.None && k != EItemType.End).Take(2).ToArray();
        // The unwanted kind lies nearer, at 2 against 6, so the walk for kinds[0] must pass over
        // it. The wanted item also carries the Primary mask, for the search by root type further
        // down.
        var nearOther = Lying(w, kinds[1], new Vector3(0, 0, 2));
        var farWanted = Lying(w, kinds[0], new Vector3(0, 0, 6), StaticInfo.PrimaryMask);

        // With no kind in the spec m_eItemType stays None, which lets an item of whatever kind
        // match.
        var any = Start<MoveToNearestNoOwnerItem>(w, role, Move<MoveToNearestNoOwnerItem>());
        Assert.Equal((EItemType.None, nearOther), (any.m_eItemType, any.m_pDestinationUnit));
        // The role remembers its nearest item; clearing it makes the next walk search afresh.
        role.m_pNearestItem = null;
        var wanted = Start<MoveToNearestNoOwnerItem>(w, role, Move<MoveToNearestNoOwnerItem>().Set("m_sItemType", kinds[0].ToString()));
        Assert.Equal((farWanted, TreeStatus.Success), (wanted.m_pDestinationUnit, wanted.m_eResult));
        Assert.Equal([farWanted], wanted.m_pResultItemHashSet);

        // Goes by the item's mask instead of its kind, and leaves the find in m_pNearestPrimary, a
        // field apart from m_pNearestItem.
        var primary = Start<MoveToNearestNoOwnerItemRootType>(w, role, Move<MoveToNearestNoOwnerItemRootType>().Set("m_pRootItemType", "Primary"));
        Assert.Equal(farWanted, primary.m_pDestinationUnit);
        Assert.Equal(farWanted, role.m_pNearestPrimary);

        // Both the items lying about and the remembered one have to go before the walk can come up
        // empty.
        w.Roles.Match.m_pAllNoOwnerItemHashSet.Clear();
        role.m_pNearestItem = null;
        var nothing = Start<MoveToNearestNoOwnerItem>(w, role, Move<MoveToNearestNoOwnerItem>());
        Assert.Equal((null, TreeStatus.Failure), (nothing.m_pDestinationUnit, nothing.m_eResult));
    }

    [Fact]
    public void Timed_caches_hold_their_answer_for_their_time_and_search_again_after()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var kind = StaticInfo.Instance.m_pItemInitialData.Keys.First(k => k != EItemType.None && k != EItemType.End);
        var first = Lying(w, kind, new Vector3(0, 0, 6), StaticInfo.PrimaryMask);
        var farthest = Start<MoveToFarthestNoOwnerItem>(w, role, Move<MoveToFarthestNoOwnerItem>());
        var primary = Start<MoveToNearestNoOwnerItemRootType>(w, role, Move<MoveToNearestNoOwnerItemRootType>().Set("m_pRootItemType", "Primary"));
        Assert.Equal(first, farthest.m_pDestinationUnit);
        // Added after both walks have cached first, at 6. In a fresh search the item at 20 would
        // be the farthest and the one at 1 the nearest, so a changed answer shows that a cache ran
        // out.
        var later = Lying(w, kind, new Vector3(0, 0, 20), StaticInfo.PrimaryMask);
        var nearer = Lying(w, kind, new Vector3(0, 0, 1), StaticInfo.PrimaryMask);

        // After 0.3 seconds neither cache has run out, so both walks still give first.
        w.StepSeconds(0.3f);
        Restart(farthest); Restart(primary);
        Assert.Equal((first, first), (farthest.m_pDestinationUnit, primary.m_pDestinationUnit));
        // past half a second the root cache looks again; the far cache waits its three seconds
        w.StepSeconds(0.3f);
        Restart(farthest); Restart(primary);
        Assert.Equal((first, nearer), (farthest.m_pDestinationUnit, primary.m_pDestinationUnit));
        // 0.3 + 0.3 + 2.6 makes 3.2 seconds, just past the three of the far cache.
        w.StepSeconds(2.6f);
        Restart(farthest);
        Assert.Equal(later, farthest.m_pDestinationUnit);
    }

    [Fact]
    public void Ammunition_is_sought_for_the_held_item_only_and_a_weapon_that_uses_none_fails()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var table = StaticInfo.Instance.m_pItemInitialData;
        var held = role.m_pAcitveItem;
        Assert.NotNull(held);
        var consumed = held!.m_pInitialData!.m_eConsumeItemType;
        // When the held item consumes nothing, the first real kind in the table stands in, so the
        // test works with whatever item the role was given.
        var ammoKind = consumed != EItemType.None && consumed != EItemType.End ? consumed
            : table.Keys.First(k => k != EItemType.None && k != EItemType.End);
        var ammo = Lying(w, ammoKind, new Vector3(0, 0, 3));
        var initial = held.m_pInitialData;
        try
        {
            // A new ItemInitial takes the place of the item's data, so the object saved in initial
            // is not written to and can be put back at the end.
            held.m_pInitialData = new ItemInitial { m_eItemType = initial.m_eItemType, m_eConsumeItemType = ammoKind };
            var task = Start<MoveToNearestPrimaryAmmo>(w, role, Move<MoveToNearestPrimaryAmmo>());
            Assert.Equal((ammo, TreeStatus.Success), (task.m_pDestinationUnit, task.m_eResult));

            held.m_pInitialData = new ItemInitial { m_eItemType = initial.m_eItemType, m_eConsumeItemType = EItemType.None };
            // Drops the ammunition found before, so the failure shows what a consumed kind of None
            // does and no earlier find can answer.
            role.m_pNearestPrimaryAmmo = null;
            Restart(task);
            Assert.Equal(TreeStatus.Failure, task.m_eResult);
        }
        finally { held.m_pInitialData = initial; }
    }

    [Fact]
    public void A_path_walk_moves_on_to_the_next_point_once_the_role_is_about_as_near_it_and_keeps_the_last()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, new Vector3(0, 0, 1));
        var p0 = Placed<PathPoint>(new Vector3(0, 0, 0));
        var p1 = Placed<PathPoint>(new Vector3(0, 0, 3));
        // The order in the list is the order of the path: p0 first, then p1, 3 units further on.
        role.m_pPathPointList.AddRange([p0, p1]);
        // 2 squared is 4, under 3 squared (9): on to the next point
        var task = Start<MoveToPathPoint>(w, role, Move<MoveToPathPoint>());
        Assert.Equal(p1, task.m_pDestinationUnit);

        // 5 from the next point: 25 against 9 plus the radius, which is added to the squared span
        // (a radius of 4 would do on plain distances, 5 < 3 + 4; it takes more than 16 here)
        role.m_pNearestPathPoint = null;
        RoleWorldPlace(role, new Vector3(0, 0, -2f));
        p0.m_fRadius = 4f;
        Restart(task);
        Assert.Equal(p0, task.m_pDestinationUnit);
        // With a radius of 4 the test was 25 < 9 + 4 = 13, which is false, so p0 stayed. With 17
        // it is 25 < 26, and the walk moves on to p1.
        p0.m_fRadius = 17f;
        role.m_pNearestPathPoint = null;
        Restart(task);
        Assert.Equal(p1, task.m_pDestinationUnit);

        role.m_pNearestPathPoint = null;
        // From here p1 is the nearest point and also the last, so there is no next one to move on
        // to.
        RoleWorldPlace(role, new Vector3(0, 0, 4));
        Restart(task);
        Assert.Equal(p1, task.m_pDestinationUnit);
    }

    /// <summary>
    /// Writes the cached position along with the place in the role world, so the two agree without
    /// a step in between.
    /// </summary>
    static void RoleWorldPlace(Role role, Vector3 at)
    {
        Roles.RoleWorld.Place(role, at);
        role.m_vLocalPosCache = at;
    }

    [Fact]
    public void A_mine_walk_fails_one_run_after_its_ore_is_gone_and_draws_another()
    {
        using var w = new AIWorld();
        var match = w.Roles.Match;
        var ore = Placed<Prop>(new Vector3(0, 0, 5));
        var other = Placed<Prop>(new Vector3(5, 0, 0));
        // With one ore in the list the random draw has no choice.
        match.m_pAllPropDict[EPropType.IronQuarry] = [ore];
        var role = w.Ai(-3, Vector3.Zero);
        var task = Start<MoveToRandomMineOre>(w, role, Move<MoveToRandomMineOre>());
        Assert.Equal((ore, TreeStatus.Success), (task.m_pDestinationUnit, task.m_eResult));

        // Replaced before the ore is destroyed, so the next draw can give nothing but other.
        match.m_pAllPropDict[EPropType.IronQuarry] = [other];
        EngineObject.Destroy(ore.gameObject);
        // Lets the destruction take effect before the task starts again.
        w.Step();
        Restart(task);
        Assert.Equal(TreeStatus.Failure, task.m_eResult);
        // The failing start has already drawn the replacement, but other becomes the destination,
        // with Success, at the start after it.
        Assert.Equal(other, task.m_pProp);
        Restart(task);
        Assert.Equal((other, TreeStatus.Success), (task.m_pDestinationUnit, task.m_eResult));
        match.m_pAllPropDict.Remove(EPropType.IronQuarry);
    }

    [Fact]
    public void Place_walks_write_their_point_as_given_or_turned_and_the_upright_disc_keeps_its_depth()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);

        var pos = Start<MoveToPos>(w, role, Move<MoveToPos>().Set("Pos", new Vector3(0, 0, 10)));
        Assert.Equal(new Vector3(0, 0, 10), Destination(role));
        // A quarter turn about the up axis takes (0, 0, 10) to (10, 0, 0), up to rounding.
        var turned = Start<MoveToPos>(w, role, Move<MoveToPos>().Set("Pos", new Vector3(0, 0, 10)).Set("Angle", 90f));
        var d = Destination(role);
        Assert.Equal(10f, d.X, 3);
        Assert.Equal(0f, d.Z, 3);
        Assert.Equal(TreeStatus.Success, pos.m_eResult);

        // The role stands at the origin, so the point written equals the direction itself.
        var dir = Start<MoveToDir>(w, role, Move<MoveToDir>().Set("Dir", new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(1, 0, 0), Destination(role));

        for (int i = 0; i < 20; i++)
        {
            var circle = Start<MoveToCircleArea>(w, role, Move<MoveToCircleArea>()
                .Set("m_vCircleCenter", new Vector3(10, 0, 5)).Set("m_fCircleRadius", 2f));
            // Over the loop the first value runs from 0 to 5.89 and the second goes through 0,
            // 0.25, 0.5, 0.75 and 1, so both ends of that range are tried.
            w.Random.Floats.Enqueue(i * 0.31f);
            w.Random.Floats.Enqueue((i % 5) / 4f);
            // Start has already run the task once, before these values were queued. This second
            // run is the one that uses them.
            circle.OnStart();
            var at = Destination(role);
            // The disc stands upright: z keeps the centre's 5, and the distance is measured in x
            // and y around (10, 0). The small excess over 2 allows for rounding.
            Assert.Equal(5f, at.Z);
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(10, 0)), 0f, 2.0001f);
        }

        var square = Start<MoveToSquareArea>(w, role, Move<MoveToSquareArea>().Set("m_vArea", new Vector4(1, 2, 5, 6)).Set("m_fY", 3f));
        // The area's first and third numbers, 1 and 5, become x and z, and m_fY gives the height.
        Assert.Equal(new Vector3(1, 3, 5), Destination(role));
    }

    [Fact]
    public void Tasks_with_nothing_of_their_own_write_nothing_and_keep_inactive()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var ball = Start<MoveAction>(w, role, Move<MoveToNearestBall>());
        Assert.Equal((null, TreeStatus.Inactive), (ball.m_pDestinationUnit, ball.m_eResult));
        Assert.Equal(new Vector3(99, 99, 99), Destination(role));

        // The role has no mate yet, so there is no back to walk to and the destination stays
        // unwritten.
        Start<MoveToMateBackPos>(w, role, Move<MoveToMateBackPos>());
        Assert.Equal(new Vector3(99, 99, 99), Destination(role));
        Start<MoveToRef>(w, role, Move<MoveToRef>());
        Assert.Equal(new Vector3(99, 99, 99), Destination(role));

        var mate = w.Ai(-4, new Vector3(4, 0, 0));
        Start<MoveToMateBackPos>(w, role, Move<MoveToMateBackPos>());
        // Position minus facing is the point one unit behind the mate.
        Assert.Equal(mate.LocalPosCache - mate.ForwardCache, Destination(role));
    }

    [Fact]
    public void The_stubs_report_once_per_task_not_at_every_start()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        w.Log.Expect("MoveToNearestSafeArea Error");
        var stub = Start<MoveAction>(w, role, Move<MoveToNearestSafeArea>());
        // Both restarts run the stub again and must not log again, so the line is counted over
        // three starts of one task object.
        Restart(stub); Restart(stub);
        Assert.Equal(TreeStatus.Success, stub.m_eResult);
        Assert.Single(w.Log.Lines, l => l.message.Contains("MoveToNearestSafeArea Error"));
    }

    /// <summary>
    /// A row reads task, the field that takes a name, and a name its enum does not have. The three
    /// tasks cover items, props and characters.
    /// </summary>
    [Theory]
    [InlineData(nameof(MoveToNearestNoOwnerItem), "m_sItemType", "NoSuchItem")]
    [InlineData(nameof(MoveToProp), "m_sPropType", "NoSuchProp")]
    [InlineData(nameof(MoveToCharacter), "CharacterType", "NoSuchKind")]
    public void A_name_that_is_no_value_refuses_the_tree(string type, string field, string value)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        w.Log.Expect("is refused");
        // The name is checked as the asset is built: IsLoadable is false before a role has run the
        // tree.
        var asset = new ExternalBehaviorTree("BehaviorTree/BadName" + type, new TreeSpec(new TaskSpec(type).Set(field, value)));
        Assert.False(asset.IsLoadable);
        // The log line has to quote the bad value, so that whoever wrote the tree can find it, and
        // it must appear once.
        Assert.Single(w.Log.Lines, l => l.message.Contains("is refused") && l.message.Contains(value));
    }
}
