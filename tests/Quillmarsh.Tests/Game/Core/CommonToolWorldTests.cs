/*
 * Tests the CommonTool helpers that depend on shared state: recipes and loot read item definitions
 * from the registry, cooldowns combine Prefs with the wall clock, and picks and shuffles draw from
 * the random source. The item rows are put in place before each test, and a World is opened where
 * preferences, log or random numbers are needed. Tests that replace the clock source or the
 * culture restore it in a finally block, since other tests share the process. The last class
 * checks box frames and labels on real scene objects.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

/// <summary>Common tools that read the item registry, the preferences, the wall clock or the random source.</summary>
[Collection("Host")]
public class CommonToolWorldTests
{
    /// <summary>
    /// Types whose definitions the tests below look up: the bow in all seven grades, a knife, the
    /// seven bullions, and the plants and diamond used as craft ingredients.
    /// </summary>
    static readonly EItemType[] s_rows =
    {
        EItemType.Bow_Gray, EItemType.Bow, EItemType.Bow_Green, EItemType.Bow_Blue, EItemType.Bow_Purple, EItemType.Bow_Red,
        EItemType.Bow_Yellow, EItemType.Knife, EItemType.BronzeBullion, EItemType.IronBullion, EItemType.TitaniumBullion,
        EItemType.SilverBullion, EItemType.GoldBullion, EItemType.ThoriumBullion, EItemType.KryptonBullion,
        EItemType.Violet, EItemType.Eupatorium, EItemType.SunFlower, EItemType.BlueDemon, EItemType.Nymphaea, EItemType.Diamond,
    };

    /// <summary>
    /// xUnit creates the class anew for each test, so the rows are ensured before every one of
    /// them.
    /// </summary>
    public CommonToolWorldTests() => CoreTestSupport.EnsureItemRows(s_rows);

    /// <summary>
    /// An entry of type None stands for an empty slot: it gets no definition, and the limit passed
    /// in is ignored.
    /// </summary>
    static StackItem Stack(EItemType type, int count, int limit)
    {
        var s = new StackItem(0) { m_eItemType = type, m_iCount = count };
        if (type != EItemType.None) s.m_pItemInitial = new ItemInitial { m_eItemType = type, m_iStackLimit = limit };
        return s;
    }

    /// <summary>
    /// Reduces the stacks to type and count pairs, so that a comparison covers content and order
    /// but not object identity.
    /// </summary>
    static (EItemType, int)[] Entries(List<StackItem> list) => list.Select(s => (s.m_eItemType, s.m_iCount)).ToArray();

    [Fact]
    public void Recipes_from_the_grade_chain_and_the_craft_tiers()
    {
        // An upgrade takes bullion in the colour of the item being made plus one piece of the
        // grade below. The amount fits 90 x 1.5 = 135 for Blue, against 180 x 1 for Yellow in the
        // next line.
        Assert.Equal(new[] { (EItemType.SilverBullion, 135), (EItemType.Bow_Green, 1) }, Entries(CommonTool.GetUpgradeFormula(EItemType.Bow_Blue, 1.5f)));
        Assert.Equal(new[] { (EItemType.KryptonBullion, 180), (EItemType.Bow_Red, 1) }, Entries(CommonTool.GetUpgradeFormula(EItemType.Bow_Yellow, 1f)));
        // Merging needs two pieces of the grade below, listed as two entries and not as one entry
        // of count 2.
        Assert.Equal(new[] { (EItemType.Bow, 1), (EItemType.Bow, 1) }, Entries(CommonTool.GetMergeFormula(EItemType.Bow_Green)));
        // Bow_Red is craft tier 1, so it takes Bronze bullion here, although the bullion of the
        // red grade is Thorium.
        Assert.Equal(new[] { (EItemType.BronzeBullion, 3), (EItemType.Violet, 1), (EItemType.Violet, 1) }, Entries(CommonTool.GetCraftFormula(EItemType.Bow_Red)));
        Assert.NotNull(CommonTool.GetCraftFormula(EItemType.Bow)[0].m_pItemInitial);
    }

    /// <summary>
    /// The tier decides both ingredient and bullion: tier 1 gives Violet and Bronze, tier 6 Diamond
    /// and Thorium. An item without a rank falls back to tier 1 and is not refused.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bandage, 1, EItemType.Violet, EItemType.BronzeBullion)]
    [InlineData(EItemType.PainKiller, 1, EItemType.Violet, EItemType.BronzeBullion)]
    [InlineData(EItemType.BabyMask, 2, EItemType.Eupatorium, EItemType.IronBullion)]
    [InlineData(EItemType.PotHat, 3, EItemType.SunFlower, EItemType.TitaniumBullion)]
    [InlineData(EItemType.LeatherCap, 4, EItemType.BlueDemon, EItemType.SilverBullion)]
    [InlineData(EItemType.BronzeArm, 5, EItemType.Nymphaea, EItemType.GoldBullion)]
    [InlineData(EItemType.UndeadPrinceShield, 6, EItemType.Diamond, EItemType.ThoriumBullion)]
    [InlineData(EItemType.Bow_Red, 1, EItemType.Violet, EItemType.BronzeBullion)]
    [InlineData(EItemType.Violet, 1, EItemType.Violet, EItemType.BronzeBullion)] // not ranked
    public void Craft_tier_by_place_in_the_ranked_list(EItemType type, int tier, EItemType ingredient, EItemType bullion)
    {
        Assert.Equal(tier, CommonTool.GetCraftTier(type));
        Assert.Equal(ingredient, FormulaItemList.GetTierIngredient(tier));
        Assert.Equal(bullion, FormulaItemList.GetTierBullion(tier));
        // Tiers depend on an item's place in this list, so adding or removing an entry can move
        // its neighbours into another tier as well as change the count.
        Assert.Equal(82, FormulaItemList.m_pRankedItemTypeList.Count);
        Assert.Equal(29, FormulaItemList.m_pIngredientItemTypeList.Count);
    }

    [Fact]
    public void Stack_lists()
    {
        // Room means an existing entry that can take the item. A list without entries has none,
        // because the check does not consider adding one.
        Assert.False(CommonTool.HasRoomFor(new List<StackItem>(), EItemType.Bow));
        Assert.True(CommonTool.HasRoomFor(new List<StackItem> { Stack(EItemType.None, 0, 0) }, EItemType.Knife));
        // The bow stack is at its limit of 5 and there is no empty slot, so another bow is refused
        // while a knife still fits.
        var full = new List<StackItem> { Stack(EItemType.Bow, 5, 5), Stack(EItemType.Knife, 1, 5) };
        Assert.False(CommonTool.HasRoomFor(full, EItemType.Bow));
        Assert.True(CommonTool.HasRoomFor(full, EItemType.Knife));

        var one = Stack(EItemType.Bow, 1, 5);
        var three = Stack(EItemType.Knife, 3, 5);
        var list = new List<StackItem> { one, three };
        // Taking the last piece removes the entry from the list; the stack of three just drops to
        // 2.
        CommonTool.ConsumeOne(list, one);
        CommonTool.ConsumeOne(list, three);
        Assert.Equal(new[] { (EItemType.Knife, 2) }, Entries(list));
        Assert.True(CommonTool.TryFindStack(list, EItemType.Knife, out var found) && found == three);
        Assert.False(CommonTool.TryFindStack(list, EItemType.Bow, out _));

        Assert.True(CommonTool.IsStackListEmpty(new List<StackItem>()));
        // Entries of type None do not count as content, so a list of empty slots is empty too.
        Assert.True(CommonTool.IsStackListEmpty(new List<StackItem> { Stack(EItemType.None, 0, 0) }));
        var copy = new List<StackItem> { Stack(EItemType.Bow, 9, 9) };
        // The source comes first and the target second. The target's old bow is dropped, and the
        // entries are new objects, so a later change to one list's counts does not show in the
        // other.
        CommonTool.CopyStackList(list, copy);
        Assert.Equal(new[] { (EItemType.Knife, 2) }, Entries(copy));
        Assert.NotSame(three, copy[0]);
    }

    [Fact]
    public void Average_animation_speed_of_an_items_attacks()
    {
        var item = new ItemInitial();
        // Without a parameter table the average is 0, and nothing is divided by a count of zero.
        Assert.Equal(0f, CommonTool.GetAverageAnimationSpeed(item));
        item.m_pComplexParamDict = new Dictionary<EMagicType, ComplexParam>
        {
            [EMagicType.SkillA0] = new ComplexParam { m_fAnimationSpeed = 1f },
            [EMagicType.SkillA1] = new ComplexParam { m_fAnimationSpeed = 2f },
        };
        Assert.Equal(1.5f, CommonTool.GetAverageAnimationSpeed(item));
    }

    [Fact]
    public void Loot_entries_keep_their_definition_in_step()
    {
        var item = new LootEntry(EItemType.Bow, 2);
        Assert.Equal((EUnlockWay.Item, 1f, 2), (item.m_eUnlockWay, item.m_fIconScale, item.m_iCount));
        Assert.Same(StaticInfo.Instance.m_pItemInitialData[EItemType.Bow], item.m_pItemInitial);
        // Setting the type through the property also refreshes the definition; None clears it to
        // null.
        item.ItemType = EItemType.None;
        Assert.Null(item.m_pItemInitial);
        // A lone number makes a coin entry, with that number as the amount and a smaller icon.
        var coins = new LootEntry(500);
        Assert.Equal((EUnlockWay.Coin, 0.4f, 500), (coins.m_eUnlockWay, coins.m_fIconScale, coins.m_iCount));
    }

    [Fact]
    public void Talent_pick_is_weighted_and_caches_its_widths()
    {
        using var world = new World();
        var rows = new List<TalentGrowWeight>
        {
            new(ETalentType.Health, 2), new(ETalentType.Mana, 0), new(ETalentType.Stamina, 3),
        };
        var counts = new Dictionary<ETalentType, int>();
        for (int i = 0; i < 5000; i++)
        {
            var t = TalentGrowWeight.PickTalentType(rows);
            counts[t] = counts.GetValueOrDefault(t) + 1;
        }
        // The widths are running totals of the weights: 2, then 2 + 0, then 2 + 3. Mana adds no
        // span of its own and so cannot be drawn.
        Assert.Equal(new[] { 2, 2, 5 }, rows.Select(r => r.m_iWidth));
        Assert.False(counts.ContainsKey(ETalentType.Mana));
        // Health has 2 of 5 parts, so about 2000 of 5000 picks are expected; the margin of 300
        // leaves room for chance.
        Assert.InRange(counts[ETalentType.Health], 1700, 2300);

        // With a total weight of 0 there is nothing to draw, and the answer is None.
        var zero = new List<TalentGrowWeight> { new(ETalentType.Health, 0), new(ETalentType.Mana, 0) };
        Assert.Equal(ETalentType.None, TalentGrowWeight.PickTalentType(zero));
        Assert.All(zero, r => Assert.Equal(0, r.m_iWidth));

        var names = new List<string>();
        // Weights of 0 and below add no copies, so B and D are absent from the result.
        AnyWeight.ExpandAnyWeights(new List<AnyWeight> { new("A", 2), new("B", 0), new("C", 1), new("D", -1) }, ref names);
        Assert.Equal(new[] { "A", "A", "C" }, names);
    }

    [Fact]
    public void Shuffle_gives_every_order_about_equally_often()
    {
        using var world = new World();
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            var key = string.Concat(CommonTool.Shuffle(new List<char> { 'a', 'b', 'c' }));
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, seen.Count);
        // 6000 shuffles over six orders give about 1000 each. A biased shuffle would favour some
        // orders and leave this band.
        Assert.All(seen.Values, n => Assert.InRange(n, 850, 1150));
        var two = Enumerable.Range(0, 200).Count(_ => CommonTool.Shuffle(new List<int> { 1, 2 })[0] == 1);
        Assert.InRange(two, 60, 140); // a pair is not always reversed
        Assert.Equal(new[] { 7 }, CommonTool.Shuffle(new List<int> { 7 }));
    }

    [Fact]
    public void Cooldown_moments_are_tick_counts_and_a_damaged_entry_counts_as_over()
    {
        using var world = new World();
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        // The source reads the local variable at each call, so assigning to now below moves the
        // clock.
        WallClock.SetSource(() => now);
        try
        {
            // A key that was never stored counts as over, so a first use is not blocked.
            Assert.True(CommonTool.IsCooldownOver("CoinTime"));
            CommonTool.SetCooldownEnd("CoinTime", 6.0);
            // The stored text is the tick count of the end moment, written with the invariant
            // culture.
            Assert.Equal(now.AddSeconds(6).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("CoinTime"));
            Assert.False(CommonTool.IsCooldownOver("CoinTime"));
            now = now.AddSeconds(6);
            Assert.False(CommonTool.IsCooldownOver("CoinTime")); // over only once later than the moment
            now = now.AddTicks(1);
            Assert.True(CommonTool.IsCooldownOver("CoinTime"));

            // Empty or unreadable text must not lock the player out: both count as over, and a
            // warning naming the key is in the log by the end.
            Prefs.SetString("ADHealth", "");
            Assert.True(CommonTool.IsCooldownOver("ADHealth"));
            Prefs.SetString("ADHealth", "12,5");
            Assert.True(CommonTool.IsCooldownOver("ADHealth"));
            Assert.True(world.Log.Contains(LogLevel.Warning, "ADHealth"));
        }
        finally { WallClock.SetSource(null); }
    }

    [Fact]
    public void Tick_counts_and_numbers_do_not_follow_the_players_culture()
    {
        using var world = new World();
        // An invented culture with a comma as decimal separator and ~ as minus sign. Text written
        // or parsed with the current culture would differ from the expected strings.
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        comma.NumberFormat.NegativeSign = "~";
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = comma;
        try
        {
            // A negative length puts the end in the past; the tick count is still a plain positive
            // number, and the cooldown is over at once.
            CommonTool.SetCooldownEnd("NewItemTime", -5.0);
            Assert.Matches("^[0-9]+$", Prefs.GetString("NewItemTime"));
            Assert.True(CommonTool.IsCooldownOver("NewItemTime"));
            CommonTool.SetCooldownEnd("NewItemTime", 60.0);
            Assert.False(CommonTool.IsCooldownOver("NewItemTime"));
            Assert.Equal("-1.50", TextFormatTool.Format("{0:.00}", -1.5f));
            Assert.Equal("-7", TextFormatTool.Format("{0}", -7));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Display_texts()
    {
        // Index 1 is the base grade and adds no colour word. An index outside 0 to 6 leaves the
        // text unchanged too.
        Assert.Equal("Bow gray", CommonTool.ColorTextByGrade("Bow", 0));
        Assert.Equal("Bow", CommonTool.ColorTextByGrade("Bow", 1));
        Assert.Equal("Bow yellow", CommonTool.ColorTextByGrade("Bow", 6));
        Assert.Equal("Bow", CommonTool.ColorTextByGrade("Bow", 9));
        Assert.EndsWith("Stamina^1^, Mana^2^,\nIntellect^3^, Glamour^4^, Fortune^5^", CommonTool.FormatSPDescription(1, 2, 3, 4, 5));

        int Mask(params ETrunkItemType[] kinds) => CommonTool.MakeTrunkItemTypeMask(kinds);
        // The shield bit adds nothing to the text next to the sword. A text with any kind in it
        // starts with a line break, while an empty mask gives an empty string without one.
        Assert.Equal("\nSword", CommonTool.GetTrunkItemTypeText(Mask(ETrunkItemType.Sword, ETrunkItemType.Shield)));
        Assert.Equal("\nPole", CommonTool.GetTrunkItemTypeText(Mask(ETrunkItemType.Pole)));
        Assert.Equal("\nSpear、Pole、Two Handed Weapons", CommonTool.GetTrunkItemTypeText(Mask(ETrunkItemType.Spear, ETrunkItemType.Pole, ETrunkItemType.TwoHanded)));
        Assert.Equal("", CommonTool.GetTrunkItemTypeText(0));
    }

    [Fact]
    public void Counters_for_ids_and_spawn_slots()
    {
        // The counter is static, so it is set first to make the result independent of other tests.
        // It is raised before it is returned: 20000 gives 20001.
        CommonTool.m_iUnitIdCounter = 20000;
        Assert.Equal(20001, CommonTool.NewUnitId());
        Assert.Equal(20002, CommonTool.NewUnitId());
        CommonTool.m_iSpawnCounter = 0;
        // A limit of 0 means no wrapping, so the raw count comes back.
        Assert.Equal(new[] { 1, 2, 3 }, new[] { CommonTool.NextSpawnCounter(0), CommonTool.NextSpawnCounter(0), CommonTool.NextSpawnCounter(0) });
        // A negative limit returns 0, but the counter still advances, which is why it stands at 4
        // afterwards.
        Assert.Equal(0, CommonTool.NextSpawnCounter(-1));
        Assert.Equal(4, CommonTool.m_iSpawnCounter);
        CommonTool.m_iSpawnCounter = 0;
        // With a limit of 4 the count is taken modulo 4, so the fourth call gives 0 and the fifth
        // 1.
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, Enumerable.Range(0, 5).Select(_ => CommonTool.NextSpawnCounter(4)));
    }
}

[Collection("Host")]
public class CommonToolBoxAndLabelTests
{
    [Fact]
    public void A_box_collider_gives_its_world_frame_and_a_label_takes_its_text()
    {
        using var w = new World();
        BoxCollider box = null!;
        Text label = null!;
        w.Load("S", () =>
        {
            var go = new GameObject("box");
            go.transform.position = new System.Numerics.Vector3(10, 0, 0);
            go.transform.rotation = MathQ.Euler(0, 90, 0);
            go.transform.localScale = new System.Numerics.Vector3(2, 2, 2);
            box = go.AddComponent<BoxCollider>();
            box.center = new System.Numerics.Vector3(0, 0, 1);
            box.size = new System.Numerics.Vector3(1, 2, 3);
            label = new GameObject("label", typeof(RectTransform)).AddComponent<Text>();
        });
        // The local centre (0, 0, 1) is doubled by the scale to (0, 0, 2), turned onto world X and
        // added to 10, giving (12, 0, 0). The half extents are size x scale / 2, so (1, 2, 3),
        // still in the box's own axes.
        CommonTool.GetBoxFrame(box, out var centre, out var half, out var inverse);
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(12, 0, 0), centre) < 1e-4f);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), half);
        // World X is the box's own Z after the turn: 14.9 lies 2.9 from the centre, within 3. In
        // the next case 1.5 along world Z exceeds the half width of 1.
        Assert.True(CommonTool.IsInsideBox(new System.Numerics.Vector3(14.9f, 0, 0), centre, half, inverse));
        Assert.False(CommonTool.IsInsideBox(new System.Numerics.Vector3(12, 0, 1.5f), centre, half, inverse));
        CommonTool.SetText(label, "Wave 3");
        Assert.Equal("Wave 3", label.text);
        // A null label is accepted and ignored, so callers need no check of their own.
        CommonTool.SetText(null, "ignored");
    }
}
