/*
 * Exercises the pooled treasure box: filling it by copy, by rate or by count, and the ways it goes
 * back to the pool. Take fetches a box from the match's pool, one of the Init overloads fills its
 * slots, and Filled counts those holding a kind. A box returns when CheckCollect finds it empty,
 * when its lifetime ends, when Collect is called, or when a pick-up takes its last stack. Since
 * instances are reused, nothing from one use may leak into the next.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Matches;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class TreasureBoxTests
{
    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    /// <summary>
    /// Picks the first n kinds whose table entries have a positive pick-up count and endurance, so
    /// the values expected from the table can't be mistaken for an untouched zero. The result is
    /// shorter than n if the table has too few such entries.
    /// </summary>
    static EItemType[] Kinds(int n) => Table.Values.Where(i => i.m_ustPickUpCount > 0 && i.m_iEndure > 0).Take(n).Select(i => i.m_eItemType).ToArray();

    static MatchScene Scene()
    {
        var scene = new MatchScene();
        InteractContent.Register();
        return scene;
    }

    /// <summary>
    /// The default lifetime of 100 is far longer than these tests step, so a box expires only where
    /// a test passes a short one.
    /// </summary>
    static TreasureBox Take(MatchScene scene, float lifetime = 100f) => scene.Match.m_pTreasureBoxPool.Take(lifetime)!;

    /// <summary>
    /// A slot counts by its kind alone; one of kind None is empty even if its count is above zero.
    /// </summary>
    static int Filled(TreasureBox box) => box.m_pStackItemList.Count(s => s.m_eItemType != EItemType.None);

    [Fact]
    public void A_new_box_has_fifteen_empty_numbered_slots_and_lies_among_the_ownerless_items_until_it_goes_back()
    {
        using var scene = Scene();
        var box = Take(scene);
        Assert.Equal(Enumerable.Range(0, 15), box.m_pStackItemList.Select(s => s.m_iIndex));
        Assert.Equal(0, Filled(box));
        Assert.Contains(box, scene.Match.m_pAllNoOwnerItemHashSet);
        // Finding no kind in the box, this returns it to the pool and takes it off the ownerless
        // list. The next Take hands out the same instance and lists it again.
        box.CheckCollect();
        Assert.DoesNotContain(box, scene.Match.m_pAllNoOwnerItemHashSet);
        Assert.Same(box, Take(scene));
        Assert.Contains(box, scene.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void A_copy_takes_count_kind_and_initial_endurance_slot_by_slot_and_grows_the_box_for_a_long_source()
    {
        using var scene = Scene();
        var kinds = Kinds(2);
        // Kinds alternate and each third slot is None: index 2 is None with count 3, index 3 holds
        // the second kind with count 4. Seventeen stacks exceed the fifteen slots of a new box.
        var source = Enumerable.Range(0, 17).Select(i => new StackItem(i, i % 3 == 2 ? EItemType.None : kinds[i % 2], 1 + i, 1)).ToList();
        var box = Take(scene);
        // A rate of -1 asks for an exact copy; the tests with rates from 0 to 1 draw instead.
        box.Init(5, source, new Vector3(1, 0, 2), -1f);
        Assert.Equal(17, box.m_pStackItemList.Count);
        for (int i = 0; i < 17; i++)
        {
            var slot = box.m_pStackItemList[i];
            Assert.Equal(source[i].m_eItemType, slot.m_eItemType);
            // The count is copied for None slots too, while the endurance below comes from the
            // item table and not from the source.
            Assert.Equal(1 + i, slot.m_iCount);
            Assert.Equal(slot.m_eItemType == EItemType.None ? 0 : Table[slot.m_eItemType].m_iEndure, slot.m_iEndure);
        }
        Assert.Equal(new Vector3(1, 0, 2), box.transform.position);
        // The cached position has to follow within Init, as no step runs in between.
        Assert.Equal(new Vector3(1, 0, 2), box.LocalPosCache);
    }

    [Fact]
    public void A_draw_from_three_stacks_of_one_kind_holds_it_once_with_the_pick_up_count()
    {
        using var scene = Scene();
        var kind = Kinds(1)[0];
        var source = new List<StackItem> { new(0, kind, 9, 0), new(1, kind, 9, 0), new(2, kind, 9, 0) };
        var box = Take(scene);
        // Rate 1 considers all three stacks, but the second and third repeat a kind already drawn.
        // The count comes from the table and not from the source's 9.
        box.Init(5, source, Vector3.Zero, 1f);
        Assert.Equal(1, Filled(box));
        Assert.Equal(kind, box.m_pStackItemList[0].m_eItemType);
        Assert.Equal(Table[kind].m_ustPickUpCount, box.m_pStackItemList[0].m_iCount);
        Assert.Equal(Table[kind].m_iEndure, box.m_pStackItemList[0].m_iEndure);
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 0)]
    public void Rate_one_considers_every_kinded_stack_and_rate_zero_almost_none(float rate, int expected)
    {
        using var scene = Scene();
        // A fixed seed makes the draw repeatable, which matters most for rate zero, where the
        // outcome could otherwise vary.
        RandomSource.InitState(11);
        var kinds = Kinds(3);
        var source = new List<StackItem> { new(0, kinds[0], 1, 0), new(1), new(2, kinds[1], 1, 0), new(3, kinds[2], 1, 0) };
        var box = Take(scene);
        box.Init(5, source, Vector3.Zero, rate);
        Assert.Equal(expected, Filled(box));
        // Drawn kinds are packed from slot 0 in source order, so the None stack at index 1 leaves
        // no gap.
        Assert.Equal(expected == 3 ? kinds : Array.Empty<EItemType>(), box.m_pStackItemList.Take(expected).Select(s => s.m_eItemType).ToArray());
    }

    [Fact]
    public void A_count_draw_fills_distinct_kinds_in_order_spends_none_draws_and_stops_on_an_empty_list()
    {
        using var scene = Scene();
        RandomSource.InitState(3);
        var kinds = Kinds(2);
        var box = Take(scene);
        // Twenty draws from two real kinds fill only two slots, because a kind enters once and a
        // None draw adds nothing. The box still grows to twenty slots.
        box.Init(5, 20, new List<EItemType> { kinds[0], EItemType.None, kinds[1] }, Vector3.Zero);
        Assert.Equal(20, box.m_pStackItemList.Count);
        Assert.Equal(2, Filled(box));
        // Both sides are sorted because the order of the random draw is not part of the rule.
        Assert.Equal(kinds.OrderBy(k => k), box.m_pStackItemList.Take(2).Select(s => s.m_eItemType).OrderBy(k => k));

        var empty = Take(scene);
        empty.Init(6, 4, new List<EItemType>(), Vector3.Zero);
        Assert.Equal(0, Filled(empty));
    }

    [Fact]
    public void A_box_stays_while_a_slot_holds_a_kind_and_its_lifetime_takes_it_away_with_its_contents()
    {
        using var scene = Scene();
        var kind = Kinds(1)[0];
        var box = Take(scene, 1f);
        box.Init(5, new List<StackItem> { new(0, kind, 2, 0) }, Vector3.Zero, -1f);
        // The box still holds a kind, so this must leave it active.
        box.CheckCollect();
        Assert.True(box.m_bActiveGo);
        // Runs past the lifetime of 1 second, which ends the box's use whatever it still holds.
        scene.StepSeconds(1.2f);
        Assert.False(box.m_bActiveGo);
        Assert.False(box.gameObject.activeSelf);
    }

    [Fact]
    public void A_reused_box_starts_empty_and_takes_a_kind_its_last_use_held()
    {
        using var scene = Scene();
        var kinds = Kinds(2);
        var box = Take(scene);
        box.Init(5, new List<StackItem> { new(0, kinds[0], 2, 0), new(1, kinds[1], 2, 0) }, Vector3.Zero, -1f);
        // Returns the box directly, although two slots are still filled.
        box.Collect();
        var again = Take(scene);
        Assert.Same(box, again);
        Assert.Equal(0, Filled(again));
        // The second kind was held in the last use. Had the duplicate check kept its memory across
        // uses, this draw would come out empty.
        again.Init(6, new List<StackItem> { new(0, kinds[1], 2, 0) }, Vector3.Zero, 1f);
        Assert.Equal(kinds[1], again.m_pStackItemList[0].m_eItemType);
        Assert.Equal(1, Filled(again));
    }

    [Fact]
    public void Taking_the_last_stack_through_the_pick_up_returns_the_box_at_once()
    {
        using var scene = Scene();
        var kind = Kinds(1)[0];
        var box = Take(scene);
        box.Init(5, new List<StackItem> { new(0, kind, 1, 0) }, Vector3.Zero, -1f);
        var player = StandInPlayer();
        // The clicked stack is the box's own slot object, not a copy, so taking it empties the
        // box.
        player.m_pClickCellStackItem = box.m_pStackItemList[0];
        player.m_pDesireInteractiveItem = box;
        // Raises the pick-up moment of the animation by hand. No step follows, so the box must go
        // back within this call.
        player.ReceiverAnimEvent(Role.PickUpCode);
        Assert.False(box.m_bActiveGo);
        Assert.Contains(player.m_pBackPackDataList, s => s.m_eItemType == kind);
    }

    /// <summary>
    /// Carries the player's id and five empty backpack slots, which gives the picked-up stack
    /// somewhere to land.
    /// </summary>
    static Role StandInPlayer()
    {
        var role = MatchScene.StandIn(Vector3.Zero);
        role.m_iId = StaticInfo.PlayerId;
        role.m_pBackPackDataList = Enumerable.Range(0, 5).Select(i => new StackItem(i)).ToList();
        return role;
    }
}
