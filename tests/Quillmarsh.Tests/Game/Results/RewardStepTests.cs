/*
 * Tests the static reward steps of MatchSettlePanelQuillmarsh one at a time, without a scene or a
 * panel. The steps change the lists they are given, so a test builds small lists by hand, makes
 * the call and reads the same lists again. Random draws use a RandomSource with a fixed seed,
 * which keeps the results repeatable. The item rows are shared by the tests and are put in place
 * once, before the first of them runs.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Results;

/// <summary>The reward steps on their own lists: draws, weights, counts, coins, deposit and used-up items.</summary>
public class RewardStepTests
{
    /// <summary>
    /// A static constructor runs once, before the first test object is made, so Row finds its kinds
    /// in every test.
    /// </summary>
    static RewardStepTests() => CoreTestSupport.EnsureItemRows();

    /// <summary>
    /// The number is the square of the wave count, but at least 5: 2 * 2 = 4 is raised to 5, 3
    /// gives 9 and 10 gives 100.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 9)]
    [InlineData(4, 16)]
    [InlineData(5, 25)]
    [InlineData(6, 36)]
    [InlineData(10, 100)]
    public void The_number_of_draws_grows_with_the_waves_completed(int questIndex, int draws)
    {
        Assert.Equal(draws, MatchSettlePanelQuillmarsh.DrawCount(questIndex));
        // One kind in the bag is enough for all draws, so drawing takes nothing out of it. Equal
        // draws also stay separate entries and are not merged.
        var bag = new List<EItemType> { EItemType.Apple };
        var rewards = new List<LootEntry>();
        MatchSettlePanelQuillmarsh.DrawItems(bag, questIndex, new RandomSource(7), rewards);
        Assert.Equal(draws, rewards.Count);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_price_without_a_draw_range_keeps_the_cheap_kinds_weight(int price)
    {
        var random = new RandomSource(3);
        // Whole-number division makes this 166. The loop repeats the call because a weight that
        // depended on the random source would show up as a different value.
        for (int i = 0; i < 20; i++) Assert.Equal(500 / 3, MatchSettlePanelQuillmarsh.WeightOf(price, random));
    }

    [Fact]
    public void Dear_kinds_weigh_less_and_can_weigh_nothing()
    {
        var random = new RandomSource(11);
        var weights = Enumerable.Range(0, 400).Select(_ => MatchSettlePanelQuillmarsh.WeightOf(2000, random)).ToList();
        // The top of 166 equals the weight of the cheap kinds, so a dear kind can match them but
        // never outweigh them.
        Assert.All(weights, w => Assert.InRange(w, 0, 166));
        Assert.Contains(0, weights);
    }

    [Fact]
    public void The_weights_cover_the_134_kinds_from_the_bullions_to_the_dishes()
    {
        var weights = new List<ItemWeight>();
        MatchSettlePanelQuillmarsh.FillWeights(weights, new RandomSource(5));
        Assert.Equal(134, weights.Count);
        // The first and last entries are checked as well as the count, so a range shifted by one
        // kind would fail although it still had 134 entries.
        Assert.Equal(EItemType.BronzeBullion, weights[0].m_eItemType);
        Assert.Equal(EItemType.Chipotle, weights[^1].m_eItemType);
    }

    [Fact]
    public void A_mineral_comes_five_at_a_time_anything_else_one_and_an_empty_bag_gives_nothing()
    {
        var rewards = new List<LootEntry>();
        // A wave count of 0 gives five draws for each of the first two bags, and they are appended
        // to the same list. The third call would make 16 draws, but its bag is empty and it must
        // return without adding or failing. That leaves 10 entries.
        MatchSettlePanelQuillmarsh.DrawItems(new List<EItemType> { EItemType.IronMineral }, 0, new RandomSource(1), rewards);
        MatchSettlePanelQuillmarsh.DrawItems(new List<EItemType> { EItemType.Apple }, 0, new RandomSource(1), rewards);
        MatchSettlePanelQuillmarsh.DrawItems(new List<EItemType>(), 4, new RandomSource(1), rewards);
        Assert.Equal(10, rewards.Count);
        Assert.All(rewards.Take(5), e => Assert.Equal(5, e.m_iCount));
        Assert.All(rewards.Skip(5), e => Assert.Equal(1, e.m_iCount));
    }

    /// <summary>
    /// Five defeats of which two are special count as 5 + 2 * 2 = 9. A win makes 27 of them, a
    /// defeat 9 / 2 = 4 with the half dropped, and a single defeat comes down to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true, 27)]
    [InlineData(5, 2, false, 4)]
    [InlineData(1, 0, false, 0)]
    [InlineData(0, 0, true, 0)]
    public void Coins_are_defeats_plus_twice_the_special_ones_tripled_after_a_win_halved_otherwise(int defeats, int special, bool victory, int coins)
    {
        var record = new MatchSettleData { m_iDefeatCount = defeats, m_iSpecialDefeatCount = special };
        Assert.Equal(coins, MatchSettlePanelQuillmarsh.CoinsOf(record, victory));
    }

    static ItemInitial Row(EItemType kind) => StaticInfo.Instance.m_pItemInitialData[kind];

    /// <summary>
    /// The stack gets its item row too, since that is where the stack limit is kept.
    /// </summary>
    static StackItem Stack(EItemType kind, int count) => new(0) { m_eItemType = kind, m_pItemInitial = Row(kind), m_iCount = count };

    [Fact]
    public void The_depository_gets_the_items_but_not_the_coins()
    {
        // Two slots for two item entries: if the 12 coins took a slot, the minerals would find no
        // room and the result would be false. The coin entry stays in the reward list all the
        // same.
        var depository = new List<StackItem> { new(0), new(1) };
        var rewards = new List<LootEntry> { new(EItemType.Apple, 1), new(12), new(EItemType.IronMineral, 5) };
        Assert.True(MatchSettlePanelQuillmarsh.Deposit(rewards, depository));
        Assert.Equal(3, rewards.Count);
        Assert.Equal(EItemType.Apple, depository[0].m_eItemType);
        Assert.Equal(EItemType.IronMineral, depository[1].m_eItemType);
        Assert.Equal(5, depository[1].m_iCount);
    }

    [Fact]
    public void What_finds_no_room_is_not_listed_and_a_stack_with_some_room_lists_what_it_took()
    {
        int limit = Row(EItemType.Apple).m_iStackLimit;
        // There is room for exactly one more apple and no empty slot. The first apple fits, while
        // the second one and the minerals are struck from the list. The coin entry stays because
        // it needs no room, which leaves two entries.
        var depository = new List<StackItem> { Stack(EItemType.Apple, limit - 1), Stack(EItemType.Wood, 1) };
        var rewards = new List<LootEntry> { new(EItemType.Apple, 1), new(EItemType.Apple, 1), new(EItemType.IronMineral, 5), new(4) };
        Assert.False(MatchSettlePanelQuillmarsh.Deposit(rewards, depository));
        Assert.Equal(2, rewards.Count);
        Assert.Equal(EItemType.Apple, rewards[0].m_eItemType);
        Assert.Equal(EUnlockWay.Coin, rewards[1].m_eUnlockWay);
        Assert.Equal(limit, depository[0].m_iCount);
        Assert.Equal(EItemType.Wood, depository[1].m_eItemType);
    }

    [Fact]
    public void Used_up_units_come_off_the_first_stack_of_their_kind()
    {
        var backPack = new List<StackItem> { Stack(EItemType.Apple, 1), Stack(EItemType.Wood, 3), Stack(EItemType.Apple, 5) };
        // The first apple empties slot 0, so the second comes from slot 2, 5 to 4. The stone is
        // not in the backpack and is passed over. An emptied slot stays in the list, so the other
        // stacks keep their places.
        MatchSettlePanelQuillmarsh.TakeUsedUp(new List<EItemType> { EItemType.Apple, EItemType.Apple, EItemType.Stone }, backPack);
        Assert.Equal(EItemType.None, backPack[0].m_eItemType);
        Assert.Equal(3, backPack[1].m_iCount);
        Assert.Equal(4, backPack[2].m_iCount);
    }
}
