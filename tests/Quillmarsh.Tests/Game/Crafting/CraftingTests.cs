/*
 * Drives WorkTablePanel.OnMake with hand-built recipes and reads the outcome from the depository,
 * the messages and the save key. Each test fills depository slots through CraftWorld.Put, opens a
 * bare panel, then calls Check, which only asks, or Make, which takes materials, rolls for failure
 * and places the product. Slot order matters throughout: materials are taken from the end of the
 * list, while the product goes to the first free slot. Refused makes must leave counts, slots and
 * the save untouched.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Crafting;

/// <summary>The crafting check and make: units taken, shortage text, the failure roll, and the refusals that change nothing.</summary>
[Collection("Host")]
public class CraftingTests
{
    /// <summary>
    /// Opens the panel with nothing offered, no station, no learnt recipes and no product choice,
    /// because the tests hand their recipes straight to OnMake and need no rows.
    /// </summary>
    static WorkTablePanel Bare(CraftWorld w) => w.Open(new List<EItemType>(), null, false, false);

    /// <summary>
    /// Passing true makes OnMake a dry run that reports through the ref argument and takes nothing.
    /// </summary>
    static bool Check(WorkTablePanel panel, ItemInitial recipe)
    {
        bool can = false;
        panel.OnMake(true, recipe, ref can);
        return can;
    }

    /// <summary>
    /// Passing false performs the make. The ref result is dropped, so callers judge the outcome by
    /// messages and counts.
    /// </summary>
    static void Make(WorkTablePanel panel, ItemInitial recipe)
    {
        bool can = false;
        panel.OnMake(false, recipe, ref can);
    }

    [Fact]
    public void A_missing_stone_is_named_without_a_count_and_nothing_is_taken()
    {
        using var w = new CraftWorld();
        w.Put(0, EItemType.Wood, 3);
        var panel = Bare(w);
        // The wood line is covered and the failure rate is 0, so only the missing stone can stop
        // this make.
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 2), (EItemType.Stone, 1));

        Assert.False(Check(panel, recipe));
        Make(panel, recipe);

        Assert.Equal(string.Format(Translation.Lack, CraftWorld.Name(EItemType.Stone)), w.Shown);
        Assert.Equal(3, w.Count(EItemType.Wood));
        Assert.Equal(0, w.Count(EItemType.Rope));
        // The key appears once the game is saved, so its absence shows that the refused make wrote
        // nothing.
        Assert.False(Prefs.HasKey(PersistManager.SaveKey));
    }

    [Fact]
    public void Several_missing_lines_are_joined_with_their_counts_past_one()
    {
        using var w = new CraftWorld();
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 2), (EItemType.Stone, 1), (EItemType.IronBullion, 3));
        Make(panel, recipe);
        // The depository is empty, so each line is missing in full. A need of one is named bare,
        // larger needs get their count, and the lines keep the recipe's order.
        var expected = $"{CraftWorld.Name(EItemType.Wood)} x2、{CraftWorld.Name(EItemType.Stone)}、{CraftWorld.Name(EItemType.IronBullion)} x3";
        Assert.Equal(string.Format(Translation.Lack, expected), w.Shown);
    }

    [Fact]
    public void Exactly_the_needed_wood_empties_its_stack_and_the_item_lands_in_the_depository_which_is_saved()
    {
        using var w = new CraftWorld();
        w.Put(0, EItemType.Wood, 3);
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 3));

        Assert.True(Check(panel, recipe));
        Make(panel, recipe);

        Assert.Equal(0, w.Count(EItemType.Wood));
        // The emptied slot is the first free one, so the item goes there.
        Assert.Equal((EItemType.Rope, 1), (w.Depository[0].m_eItemType, w.Depository[0].m_iCount));
        Assert.Contains(Translation.MadeSuccessfully, w.TakeMessages());
        Assert.True(Prefs.HasKey(PersistManager.SaveKey));
    }

    [Fact]
    public void Iron_is_taken_from_the_later_stack_first()
    {
        using var w = new CraftWorld();
        w.Put(0, EItemType.IronBullion, 2);
        w.Put(1, EItemType.IronBullion, 2);
        var panel = Bare(w);
        // Three units from two stacks of two: slot 1 gives both of its units and becomes free,
        // slot 0 gives one and keeps one. The rope then lands in slot 1.
        Make(panel, CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.IronBullion, 3)));

        Assert.Equal((EItemType.IronBullion, 1), (w.Depository[0].m_eItemType, w.Depository[0].m_iCount));
        Assert.Equal(EItemType.Rope, w.Depository[1].m_eItemType);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void A_rate_of_0_never_fails_and_100_always_fails_and_either_way_the_materials_go(byte rate, bool fails)
    {
        // Forty slots leave room for fifteen ropes even if each took a slot of its own, so lack of
        // space can't disturb the outcomes.
        using var w = new CraftWorld(40);
        const int makes = 15;
        w.Put(0, EItemType.Wood, makes);
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, rate, (EItemType.Wood, 1));
        var outcomes = new List<string>();
        for (int i = 0; i < makes; i++)
        {
            Make(panel, recipe);
            // Reading the messages also clears them, so the first one in each round belongs to the
            // make just done.
            outcomes.Add(w.TakeMessages().First());
        }
        Assert.Equal(0, w.Count(EItemType.Wood));
        Assert.Equal(fails ? 0 : makes, w.Count(EItemType.Rope));
        Assert.All(outcomes, m => Assert.Equal(fails ? Translation.CraftingFailedMaterialDisappeared : Translation.MadeSuccessfully, m));
    }

    // ---- one unit, one requirement ----

    [Fact]
    public void A_gem_cannot_stand_for_itself_and_for_any_gem_at_once()
    {
        // Counted for both its own kind and its substitute, a single diamond would pass this check
        // and the make would then leave the second line unpaid.
        using var w = new CraftWorld();
        w.Put(0, EItemType.Diamond, 1);
        var panel = Bare(w);
        // The diamond line uses up the single diamond, which leaves nothing for the any-gem line;
        // that is why the message names GemSubType and not Diamond.
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Diamond, 1), (EItemType.GemSubType, 1));

        Assert.False(Check(panel, recipe));
        Make(panel, recipe);
        Assert.Equal(string.Format(Translation.Lack, CraftWorld.Name(EItemType.GemSubType)), w.Shown);
        Assert.Equal(1, w.Count(EItemType.Diamond));

        // With a second diamond one unit pays each line, and both are gone after the make.
        w.Put(1, EItemType.Diamond, 1);
        Assert.True(Check(panel, recipe));
        Make(panel, recipe);
        Assert.Equal((0, 1), (w.Count(EItemType.Diamond), w.Count(EItemType.Rope)));
    }

    [Fact]
    public void An_emerald_pays_for_any_gem_when_its_own_kind_is_not_asked()
    {
        using var w = new CraftWorld();
        w.Put(0, EItemType.Emerald, 2);
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.GemSubType, 2));
        Assert.True(Check(panel, recipe));
        Make(panel, recipe);
        Assert.Equal((0, 1), (w.Count(EItemType.Emerald), w.Count(EItemType.Rope)));
    }

    // ---- refusals that change nothing ----

    static ItemInitial Bag() => StaticInfo.Instance.m_pItemInitialData.Values.First(r => r.m_eEquipType == EEquipType.Bag && r.m_iSpace > 0 && r.m_iSpace < 10);

    [Fact]
    public void A_worn_bag_whose_slots_hold_something_stops_the_make_before_any_unit_is_taken()
    {
        // Taking stacks one by one from the end, the wood after the bag would be gone before the bag refused.
        using var w = new CraftWorld(8);
        // Any bag from the item data with one to nine slots will do; the test sizes the list from
        // its m_iSpace.
        var bag = Bag();
        var worn = w.Put(0, bag.m_eItemType, 1, equip: true);
        // A worn bag lengthens the list by its own slots. They start at index 8 here, right after
        // the eight base slots.
        w.Depository.AddRange(Enumerable.Range(8, bag.m_iSpace).Select(i => new StackItem(i)));
        w.Put(1, EItemType.Wood, 2);
        // The last index belongs to the bag's slots, so this one stone is enough to keep the bag
        // from being given up.
        w.Put(w.Depository.Count - 1, EItemType.Stone, 1);
        int slots = w.Depository.Count;
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 2), (bag.m_eItemType, 1));

        // The check counts units only, so it passes. The bag's filled slots are noticed in the
        // make, which must refuse before it takes the wood.
        Assert.True(Check(panel, recipe));
        Make(panel, recipe);

        Assert.Equal(Translation.ThereAreItemsInTheBackpackGrid, w.Pop);
        // The slot count is compared too, because giving up the bag would shorten the list.
        Assert.Equal((2, slots, 1, true), (w.Count(EItemType.Wood), w.Depository.Count, worn.m_iCount, worn.m_bEquip));
        Assert.Equal(0, w.Count(EItemType.Rope));
        Assert.False(Prefs.HasKey(PersistManager.SaveKey));
    }

    [Fact]
    public void A_worn_bag_with_empty_slots_gives_them_up_with_the_unit()
    {
        using var w = new CraftWorld(8);
        var bag = Bag();
        w.Put(0, bag.m_eItemType, 1, equip: true);
        w.Depository.AddRange(Enumerable.Range(8, bag.m_iSpace).Select(i => new StackItem(i)));
        var panel = Bare(w);
        Make(panel, CraftWorld.Recipe(EItemType.Rope, 0, (bag.m_eItemType, 1)));
        // The bag's empty slots leave the list with it, which brings it back to the eight base
        // slots. Slot 0 is then free for the rope, which must not inherit the worn mark.
        Assert.Equal(8, w.Depository.Count);
        Assert.Equal((EItemType.Rope, false), (w.Depository[0].m_eItemType, w.Depository[0].m_bEquip));
    }

    [Fact]
    public void A_full_list_keeps_its_materials_and_says_so_instead_of_losing_the_item()
    {
        // Made first and put in after, the item would be lost once the wood was taken.
        using var w = new CraftWorld(4);
        w.Put(0, EItemType.Wood, 5);
        // Stone stacks at their limit fill the other three slots, and taking one of five wood
        // leaves slot 0 occupied, so the rope has nowhere to go.
        for (int i = 1; i < 4; i++) w.Put(i, EItemType.Stone, CraftWorld.Row(EItemType.Stone).m_iStackLimit);
        var panel = Bare(w);
        var recipe = CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 1));

        Make(panel, recipe);
        Assert.Equal(Translation.InsufficientSpaceForBackpack, w.Pop);
        Assert.Equal((5, 0), (w.Count(EItemType.Wood), w.Count(EItemType.Rope)));
        Assert.False(Prefs.HasKey(PersistManager.SaveKey));

        // A recipe that empties a stack makes its own room.
        w.TakeMessages();
        // Using all five wood frees slot 0, so the room has to be judged as it will be after the
        // materials are taken, not before.
        Make(panel, CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 5)));
        Assert.Equal(Translation.MadeSuccessfully, w.TakeMessages().First());
        Assert.Equal((EItemType.Rope, 1), (w.Depository[0].m_eItemType, w.Depository[0].m_iCount));
    }

    [Fact]
    public void A_failed_roll_in_a_full_list_still_uses_the_materials()
    {
        using var w = new CraftWorld(2);
        w.Put(0, EItemType.Wood, 5);
        w.Put(1, EItemType.Stone, CraftWorld.Row(EItemType.Stone).m_iStackLimit);
        var panel = Bare(w);
        // A rate of 100 always fails, so there is no product to place and the full list is no
        // reason to refuse: one wood goes and four stay.
        Make(panel, CraftWorld.Recipe(EItemType.Rope, 100, (EItemType.Wood, 1)));
        Assert.Equal(Translation.CraftingFailedMaterialDisappeared, w.TakeMessages().First());
        Assert.Equal(4, w.Count(EItemType.Wood));
    }

    [Fact]
    public void A_unit_taken_from_a_worn_stack_leaves_the_rest_unworn()
    {
        using var w = new CraftWorld();
        var worn = w.Put(0, EItemType.Wood, 3, equip: true);
        var panel = Bare(w);
        Make(panel, CraftWorld.Recipe(EItemType.Rope, 0, (EItemType.Wood, 1)));
        // The variable still refers to the stack in slot 0, so this reads the remainder itself:
        // two units, no longer marked as worn.
        Assert.Equal((2, false), (worn.m_iCount, worn.m_bEquip));
    }
}
