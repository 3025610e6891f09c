/*
 * Exercises the item rules directly on small lists of cells, with no world loaded. Cells and Fill
 * make the lists, while Worn gives a piece a hand-made definition row, so that a case does not
 * hang on the real tables. Where a real kind is needed, Table builds the definitions and then
 * reads them. The theories take their layouts and expected results from the case lists or inline
 * rows, and call the static methods of StackItem, BagItem, ItemWeight and Item, or the
 * constructors of ShopItemData. That last class holds a static random generator, which its test
 * seeds first.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Items;

/// <summary>Adding to lists, upgrades, swaps, bag cells, weights and shop stock: the rules without a world.</summary>
[Collection("Host")]
public class StackRuleTests
{
    /// <summary>
    /// The definition rows by kind, which Stackable and the search for a second kind read.
    /// </summary>
    static Dictionary<EItemType, ItemInitial> Table
    {
        get
        {
            // Built before each read, so a test that runs alone or first does not depend on
            // another one having filled StaticInfo.
            DefinitionTables.Build();
            return StaticInfo.Instance.m_pItemInitialData;
        }
    }

    /// <summary>A plain stackable kind whose limit leaves room for the cases.</summary>
    static ItemInitial Stackable => Table.Values.First(i => i.m_iStackLimit >= 10 && i.m_iStackLimit < 999 && i.m_eEquipType == EEquipType.None);

    /// <summary>
    /// Gives n cells whose indexes equal their positions, 0 to n - 1; no kind or count is set here.
    /// </summary>
    static List<StackItem> Cells(int n) => Enumerable.Range(0, n).Select(i => new StackItem(i)).ToList();

    /// <summary>
    /// Changes the given cell in place and hands the same one back. The count is written as it is,
    /// without a look at the stack limit.
    /// </summary>
    static StackItem Fill(StackItem cell, EItemType type, int count)
    {
        cell.ItemType = type;
        cell.m_iCount = count;
        return cell;
    }

    /// <summary>
    /// In the first case 15 + 30 fills K to 20 with 5, and the other 25 go whole into the empty
    /// cell. The limit of 20 is set on the K cells only, so it does not cut the 25. The three
    /// arrays of a case go cell by cell, so their lengths must match the layout.
    /// </summary>
    public static IEnumerable<object[]> AddCases()
    {
        // Cells: K the kind (limit 20), O another kind, . empty. Expected counts per cell; the index returned or -1.
        yield return new object[] { "K.", new[] { 15, 0 }, 30, new[] { 20, 25 }, 1 };
        // List order decides, not kind: the empty cell at 0 takes all 4 although the K cell at the
        // end has room for 17.
        yield return new object[] { "...K", new[] { 0, 0, 0, 3 }, 4, new[] { 4, 0, 0, 3 }, 0 };
        // Three units bring K from 17 to 20, and the other 4 find no place. Null is returned even
        // though part was added, and O stays at 1.
        yield return new object[] { "KO", new[] { 17, 1 }, 7, new[] { 20, 1 }, -1 };
        // An exact fit, 16 + 4 = 20: the empty cell must stay untouched and the K cell is the one
        // returned.
        yield return new object[] { "K.", new[] { 16, 0 }, 4, new[] { 20, 0 }, 0 };
        // A full cell is passed over, the next takes 15 to reach 20, and the last 15 of the 30
        // open the empty cell.
        yield return new object[] { "KK.", new[] { 20, 5, 0 }, 30, new[] { 20, 20, 15 }, 2 };
    }

    /// <summary>
    /// Runs a case by turning its layout into cells, adding once, then comparing counts, kinds and
    /// the returned cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(AddCases))]
    public void Adding_to_a_list_fills_cells_in_order(string layout, int[] counts, int add, int[] expected, int returned)
    {
        var kind = Stackable;
        // A copy of the kind's row with the limit set to 20, so the expected numbers hold whatever
        // the real limit is.
        var limited = new ItemInitial { m_eItemType = kind.m_eItemType, m_iStackLimit = 20, m_iEndure = kind.m_iEndure };
        // Also stackable, so an O cell left at its count shows that the kind kept the units out
        // and not a limit of one.
        var other = Table.Values.First(i => i.m_eItemType != kind.m_eItemType && i.m_iStackLimit > 1 && i.m_eEquipType == EEquipType.None).m_eItemType;
        var list = Cells(layout.Length);
        for (int i = 0; i < layout.Length; i++)
        {
            if (layout[i] == 'K')
            {
                Fill(list[i], kind.m_eItemType, counts[i]);
                // Put on after Fill, so the limit of 20 stands whatever setting ItemType does to
                // the cell's row.
                list[i].m_pItemInitial = limited;
            }
            else if (layout[i] == 'O') Fill(list[i], other, counts[i]);
        }
        var got = StackItem.AddToList(list, kind.m_eItemType, add, 0);
        Assert.Equal(expected, list.Select(c => c.m_iCount));
        // A cell that began empty must carry the new kind if it received units, and must still be
        // None if it did not.
        for (int i = 0; i < layout.Length; i++)
            if (layout[i] == '.') Assert.Equal(expected[i] == 0 ? EItemType.None : kind.m_eItemType, list[i].m_eItemType);
        // Null stands for units left over. Otherwise it must be the very cell that took the last
        // units, compared by reference.
        if (returned < 0) Assert.Null(got);
        else Assert.Same(list[returned], got);
        // A newly opened cell gets its m_iEndure from the kind's definition row.
        if (returned >= 0 && layout[returned] == '.') Assert.Equal(kind.m_iEndure, got!.m_iEndure);
    }

    /// <summary>
    /// The row is made by hand, so place, grade and space come from the case and not from the name:
    /// a bow can be a head piece here. The piece starts as worn.
    /// </summary>
    static StackItem Worn(int index, EItemType name, EEquipType place, EGradeColor grade, int space = 0) => new(index)
    {
        m_eItemType = name,
        m_pItemInitial = new ItemInitial { m_eItemType = name, m_eEquipType = place, m_eGrade = grade, m_iSpace = space },
        m_iCount = 1,
        m_bEquip = true,
    };

    public static IEnumerable<object[]> AutoEquipCases()
    {
        // (worn piece, new piece, local player, expected)
        yield return new object[] { Worn(0, EItemType.Bow_Green, EEquipType.Head, EGradeColor.Green), Worn(1, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), true, true };
        // For the local player a better grade is not enough: a bow does not replace a worn knife
        // by itself.
        yield return new object[] { Worn(0, EItemType.Knife_Gray, EEquipType.Head, EGradeColor.Gray), Worn(1, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), true, false };
        // The same pair with the player flag off: now the higher grade alone decides.
        yield return new object[] { Worn(0, EItemType.Knife_Gray, EEquipType.Head, EGradeColor.Gray), Worn(1, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), false, true };
        // An equal grade is no upgrade, so the worn piece stays.
        yield return new object[] { Worn(0, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), Worn(1, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), false, false };
        // A worn bag is not exchanged automatically, though the new one has both a higher grade
        // and more space, 8 against 4.
        yield return new object[] { Worn(0, EItemType.Bow_Gray, EEquipType.Bag, EGradeColor.Gray, 4), Worn(1, EItemType.Bow_Yellow, EEquipType.Bag, EGradeColor.Yellow, 8), false, false };
        // Nothing is worn on the head, so the piece goes on even for the local player and under
        // another name.
        yield return new object[] { Worn(0, EItemType.Bow_Gray, EEquipType.Chest, EGradeColor.Gray), Worn(1, EItemType.Bow_Blue, EEquipType.Head, EGradeColor.Blue), true, true };
    }

    [Theory]
    [MemberData(nameof(AutoEquipCases))]
    public void Automatic_equipping_upgrades_only_past_what_is_worn(StackItem worn, StackItem fresh, bool player, bool expected)
    {
        // Worn marks its pieces as equipped; the new one must lie loose in the list, or it would
        // count as worn already.
        fresh.m_bEquip = false;
        Assert.Equal(expected, StackItem.CanAutoEquip(new List<StackItem> { worn, fresh }, fresh, player));
    }

    [Fact]
    public void An_item_without_a_worn_place_is_never_put_on_by_itself()
    {
        // The row leaves m_eEquipType at its default. The player flag is off, which is the less
        // strict side in the cases above, so the refusal comes from the missing place.
        var plain = new StackItem(0) { m_eItemType = EItemType.Bow, m_pItemInitial = new ItemInitial { m_eItemType = EItemType.Bow }, m_iCount = 1 };
        Assert.False(StackItem.CanAutoEquip(new List<StackItem> { plain }, plain, false));
    }

    [Fact]
    public void Bag_cells_are_added_at_the_end_and_their_check_reads_only_those_cells()
    {
        // With a space of 4, the list of two cells must grow to six, and the new cells carry on
        // the numbering from 2 to 5.
        var bag = Worn(0, EItemType.Bow_Green, EEquipType.Bag, EGradeColor.Green, 4);
        var list = new List<StackItem> { bag, new(1) };
        BagItem.IncreaseSpace(list, bag);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, list.Select(s => s.m_iIndex));
        // 1 means the last four cells are empty. The bag itself fills cell 0 and does not count
        // against it.
        Assert.Equal(1, BagItem.DecreaseSpaceCheck(list, bag));
        // One unit in the last added cell is enough to turn the answer to -1.
        Fill(list[5], Stackable.m_eItemType, 1);
        Assert.Equal(-1, BagItem.DecreaseSpaceCheck(list, bag));
        // An item that is no bag has no cells to give back, which is answered with 0.
        Assert.Equal(0, BagItem.DecreaseSpaceCheck(list, new StackItem(9)));
        // Removes the four cells without asking, the filled one included, so the check has to come
        // before this call if contents matter.
        BagItem.DecreaseSpace(list, bag);
        Assert.Equal(2, list.Count);
        BagItem.DecreaseSpace(list, new StackItem(9));
        Assert.Equal(2, list.Count);
    }

    /// <summary>
    /// Covers HasEmptySlot alone: true for three empty cells, false once all are filled, and false
    /// for a list without cells.
    /// </summary>
    [Fact]
    public void An_empty_cell_is_found_from_either_end()
    {
        var list = Cells(3);
        Assert.True(StackItem.HasEmptySlot(list));
        foreach (var c in list) Fill(c, Stackable.m_eItemType, 1);
        Assert.False(StackItem.HasEmptySlot(list));
        Assert.False(StackItem.HasEmptySlot(new List<StackItem>()));
    }

    [Fact]
    public void Weights_expand_to_repetitions_and_names_parse_first()
    {
        var output = new List<EItemType>();
        // A kind is repeated as often as its weight says, in list order; a weight of 0 leaves it
        // out.
        ItemWeight.ExpandByWeight(new List<ItemWeight> { new(EItemType.Wood, 3), new(EItemType.Stone, 0), new(EItemType.Leaf, 1) }, output);
        Assert.Equal(new[] { EItemType.Wood, EItemType.Wood, EItemType.Wood, EItemType.Leaf }, output);

        // A name that parses replaces the kind given, so None becomes Leaf. An unknown name leaves
        // the given kind, here Wood, in force.
        var named = new List<ItemWeight> { new(EItemType.None, 2) { m_sItemType = "Leaf" }, new(EItemType.Wood, 1) { m_sItemType = "NoSuchItem" } };
        output.Clear();
        ItemWeight.ParseAndExpandByWeight(named, output);
        Assert.Equal(new[] { EItemType.Leaf, EItemType.Leaf, EItemType.Wood }, output);
    }

    /// <summary>
    /// A maximum of 5 rolls 1 to 4. A maximum of 1 has nothing below it but 0, so it stays 1, and
    /// Unlimited is not rolled at all.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1, 4)]
    [InlineData(1, true, 1, 1)]
    [InlineData(5, false, 5, 5)]
    [InlineData(ShopItemData.Unlimited, true, ShopItemData.Unlimited, ShopItemData.Unlimited)]
    public void Shop_stock_is_rolled_below_the_maximum_only_when_asked(int max, bool random, int low, int high)
    {
        // The generator is static and shared; a fixed seed makes the 200 draws the same in each
        // run, whichever test came before.
        ShopItemData.m_pRandom.SetSeed(7);
        var list = new List<ShopItemData>();
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // The constructor adds the new offer to the list it is given, which the count of 200
            // below relies on.
            var offer = new ShopItemData(list, EItemType.Apple, 0.3f, max, random);
            Assert.InRange(offer.m_iCurrentCount, low, high);
            Assert.Equal(max, offer.m_iMaxCount);
            seen.Add(offer.m_iCurrentCount);
        }
        Assert.Equal(200, list.Count);
        // All values of the range must turn up: four for a maximum of 5, a single one for the
        // fixed rows.
        Assert.Equal(high - low + 1, seen.Count);
        var plain = new ShopItemData();
        Assert.Equal((ShopItemData.Unlimited, ShopItemData.Unlimited), (plain.m_iMaxCount, plain.m_iCurrentCount));
    }

    /// <summary>
    /// Rows with two kinds show the order of choice: Primary wins over Throw, and Shield over
    /// Medicine, which alone would keep the normal crosshair. A bow silences the Primary sound,
    /// while sword and Katana give Melee its C button and sound.
    /// </summary>
    [Theory]
    [InlineData(ERootItemType.Primary, ERootItemType.Throw, ETrunkItemType.None, EItemType.None, true, true, true, HandSwitchRow.ESound.Primary)]
    [InlineData(ERootItemType.Primary, ERootItemType.None, ETrunkItemType.Bow, EItemType.None, true, true, true, HandSwitchRow.ESound.None)]
    [InlineData(ERootItemType.Secondary, ERootItemType.None, ETrunkItemType.None, EItemType.None, true, true, true, HandSwitchRow.ESound.Secondary)]
    [InlineData(ERootItemType.Melee, ERootItemType.None, ETrunkItemType.Sword, EItemType.Katana, false, true, false, HandSwitchRow.ESound.Melee)]
    [InlineData(ERootItemType.Melee, ERootItemType.None, ETrunkItemType.None, EItemType.None, false, false, false, HandSwitchRow.ESound.None)]
    [InlineData(ERootItemType.Throw, ERootItemType.None, ETrunkItemType.None, EItemType.None, true, true, true, HandSwitchRow.ESound.None)]
    [InlineData(ERootItemType.Shield, ERootItemType.Medicine, ETrunkItemType.None, EItemType.None, false, false, false, HandSwitchRow.ESound.None)]
    [InlineData(ERootItemType.Medicine, ERootItemType.None, ETrunkItemType.None, EItemType.None, true, false, false, HandSwitchRow.ESound.None)]
    [InlineData(ERootItemType.Deploy, ERootItemType.None, ETrunkItemType.None, EItemType.None, true, true, true, HandSwitchRow.ESound.None)]
    public void The_hand_switch_row_is_chosen_by_the_first_root_kind_present(ERootItemType a, ERootItemType b, ETrunkItemType trunk, EItemType asset,
        bool normal, bool buttonC, bool buttonH, HandSwitchRow.ESound sound)
    {
        // Enum values serve as bit positions. None has to be left out, since shifting by its value
        // would set a bit as well.
        int mask = (1 << (int)a) | (b != ERootItemType.None ? 1 << (int)b : 0);
        int trunkMask = trunk != ETrunkItemType.None ? 1 << (int)trunk : 0;
        var row = Item.HandSwitchRowOf(mask, trunkMask, asset);
        Assert.True(row.m_bKnown);
        Assert.False(row.m_bAimCrosshair);
        Assert.Equal((normal, buttonC, buttonH, sound), (row.m_bNormalCrosshair, row.m_bButtonC, row.m_bButtonH, row.m_eSound));
    }

    /// <summary>
    /// Ammo alone and an empty mask both give a row with m_bKnown false, which tells the caller
    /// that there is nothing to apply.
    /// </summary>
    [Fact]
    public void No_root_kind_of_the_table_leaves_the_panel_as_it_is()
    {
        Assert.False(Item.HandSwitchRowOf(1 << (int)ERootItemType.Ammo, 0, EItemType.None).m_bKnown);
        Assert.False(Item.HandSwitchRowOf(0, 0, EItemType.None).m_bKnown);
    }
}
