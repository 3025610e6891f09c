/*
 * Builds the prop, vehicle and small record data with the game's own code and checks what comes
 * out. The table tests need no world: each hands an empty dictionary to Build, which fills it. The
 * price seed tests open one World after another on the same folder, so that a value saved through
 * Prefs by the first can be read by the second. Classes in the Host collection do not run in
 * parallel with one another, which matters because they use process-wide state such as Prefs and
 * the language.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Config;

public class PropAndVehicleTableTests
{
    [Fact]
    public void Seven_quarries_each_mined_for_its_mineral_and_back_after_two_minutes()
    {
        var props = new Dictionary<EPropType, PropInitial>();
        PropTable.Build(props);
        // The comparison is ordered: the rows must be exactly these seven and must also come out
        // in this order.
        Assert.Equal(new[] { EPropType.BronzeQuarry, EPropType.IronQuarry, EPropType.TitaniumQuarry, EPropType.SilverQuarry,
            EPropType.GoldQuarry, EPropType.ThoriumQuarry, EPropType.KryptonQuarry }, props.Keys);
        foreach (var row in props.Values)
        {
            Assert.Equal(EPropBehaviour.Mining, row.m_ePropBehaviour);
            Assert.Equal(0f, row.m_fGatherTime);
            Assert.Equal(500f, row.m_fMaxHealth);
            Assert.Equal(1, row.m_ustGatherCount);
            Assert.Equal(120, row.m_iRefreshSeconds);
            Assert.Single(row.m_pItemWeightList!);
            // The pool must hold the mineral of the single weight entry exactly once; two copies
            // of it would fail here.
            Assert.Equal(new[] { row.m_pItemWeightList![0].m_eItemType }, row.m_pItemTypePool);
        }
        Assert.Equal(EItemType.GoldMineral, props[EPropType.GoldQuarry].m_pItemTypePool![0]);
        Assert.False(props.ContainsKey(EPropType.Tree0));
        // A second build into the filled dictionary throws on the duplicate keys instead of
        // overwriting, so a dictionary can be built only once.
        Assert.Throws<ArgumentException>(() => PropTable.Build(props));
    }

    [Fact]
    public void A_new_prop_record_has_the_documented_defaults_and_weights_expand_as_repetitions()
    {
        var row = new PropInitial(EPropBehaviour.Logging, 4f, 80f);
        Assert.Null(row.m_pItemTypePool);
        Assert.Equal((0, 0, 0), (row.m_ustForce, row.m_byMass, row.m_byExplosionRadius));
        // The pool is null up to this point. After this call both item lists exist, and the lines
        // below rely on that.
        row.SetGatherCount(2);
        row.m_pItemWeightList!.Add(new ItemWeight(EItemType.Wood, 3));
        row.m_pItemWeightList.Add(new ItemWeight(EItemType.Leaf, 1));
        // Each item goes into the pool as many times as its weight: Wood 3 and Leaf 1 give four
        // entries, so an even draw from the pool yields Wood three times in four.
        ItemWeight.ExpandByWeight(row.m_pItemWeightList, row.m_pItemTypePool!);
        Assert.Equal(new[] { EItemType.Wood, EItemType.Wood, EItemType.Wood, EItemType.Leaf }, row.m_pItemTypePool);
    }

    [Fact]
    public void The_vehicle_registry_holds_the_tank_and_the_helicopter_only()
    {
        var vehicles = new Dictionary<EVehicleType, VehicleData>();
        VehicleTable.Build(vehicles);
        Assert.Equal(2, vehicles.Count);
        // None has no row, so reading the registry with it through the indexer would throw.
        Assert.False(vehicles.ContainsKey(EVehicleType.None));
        var tank = vehicles[EVehicleType.Tank];
        Assert.Equal((EVehicleType.Tank, "Tank", 900f, 30f, 100000f), (tank.m_eVehicleType, tank.m_sName, tank.m_fHealth, tank.m_fSpeed, tank.m_fMaxTorque));
        var helicopter = vehicles[EVehicleType.Helicopter];
        Assert.Equal((700f, 30f, 100000f), (helicopter.m_fHealth, helicopter.m_fSpeed, helicopter.m_fMaxTorque));
    }

    [Fact]
    public void A_town_record_starts_with_full_health_rate_and_an_empty_price_table()
    {
        var town = new TownInitial();
        Assert.Equal(1f, town.m_fHealthRate);
        Assert.Empty(town.m_pSaleRateDict);
    }
}

[Collection("Host")]
public class ShopPriceSeedTests : IDisposable
{
    readonly SaveFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void The_factor_is_stored_once_per_town_and_kept_in_a_later_run()
    {
        // Declared outside the first world because the second run compares against it.
        float first;
        using (new World(m_folder.Path))
        {
            ShopPriceSeed.Instance.SeedTown(3);
            // The fallback of -1 lies outside the range checked next, so a missing key fails the
            // test as well.
            first = Prefs.GetFloat("P3", -1f);
            Assert.InRange(first, 0.4f, 1.6f);
            // Seeding the same town again in the same run must leave the stored factor as it is.
            ShopPriceSeed.Instance.SeedTown(3);
            Assert.Equal(first, Prefs.GetFloat("P3", -1f));
            Assert.False(Prefs.HasKey("P4"));
            // Saved before the world closes, so that the next world on this folder finds the
            // factor.
            Prefs.Save();
        }
        // With another seed a new draw would be expected to give another factor, so an equal value
        // shows that the stored one was kept.
        using (new World(m_folder.Path, seed: 999))
        {
            // The set of seeded towns starts empty in each run; across runs it is the stored P3
            // entry that prevents a new draw.
            Assert.Empty(ShopPriceSeed.Instance.m_pSeededTownSet);
            ShopPriceSeed.Instance.SeedTown(3);
            Assert.Equal(first, Prefs.GetFloat("P3", -1f));
        }
    }
}

// the language is process-wide: kept apart from the tests that change it
[Collection("Host")]
public class SmallRecordTests
{
    [Fact]
    public void Hero_offers_join_their_list_and_two_offers_of_one_hero_are_both_kept()
    {
        var list = new List<HeroOffer>();
        // The constructor itself adds the offer to the list passed in, so no Add call follows.
        var a = new HeroOffer(list, ECharacterType.Vevov, EUnlockWay.Coin, 800);
        var b = new HeroOffer(list, ECharacterType.Vevov, EUnlockWay.CoinOrAD, 500);
        Assert.Equal(new[] { a, b }, list);
        Assert.Equal((ECharacterType.Vevov, 800, EUnlockWay.Coin), (a.m_eCharacterType, a.m_iPrice, a.m_eUnlockWay));
    }

    [Fact]
    public void Random_names_follow_the_display_language()
    {
        Assert.Equal(250, RandomNameList.m_pEnglishNameArray.Length);
        Assert.Equal(250, RandomNameList.m_pEnglishNameArray.Distinct().Count());
        Assert.All(RandomNameList.m_pEnglishNameArray, n => Assert.Matches("^[A-Za-z0-9_.\\- ’]{4,34}$", n));
        var english = new HashSet<string>(RandomNameList.m_pEnglishNameArray);
        for (int i = 0; i < 50; i++) Assert.Contains(RandomNameList.GetRandomName(), english);
        // The language is static, so it is put back in the finally block even when an assertion
        // fails.
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = ELanguage.Chinese;
            for (int i = 0; i < 5; i++) Assert.Equal("空", RandomNameList.GetRandomName());
        }
        finally { Translation.m_eSystemLanguage = before; }
    }
}
