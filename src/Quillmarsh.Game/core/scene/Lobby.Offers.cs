/*
 * Fills the four lists that the lobby's buttons pass to its panels, using static tables of item
 * types and hero offers. BuildOfferLists is the entry point: it runs one static builder each for
 * the work table, shop and hero lists, and only clears the tavern list. Each builder empties the
 * list it is given and refills it from its table, so calling it again replaces the entries instead
 * of piling them up. The lists start empty rather than null, so a panel opened before the build is
 * handed an empty list.
 */
namespace Quillmarsh.Game;

// What the lobby's panels are handed: the work table's recipes, the shop's catalogue, the tavern's recruits and
// the heroes on sale. Rebuilt from these tables at every lobby start; nothing of them is saved.
public sealed partial class Lobby
{
    /// <summary>
    /// The list object stays the same for the lobby's lifetime, since readonly fixes the reference
    /// but not the contents. ShowWorkTablePanel passes this very list, so a rebuild changes what
    /// any holder of the reference sees.
    /// </summary>
    public readonly List<EItemType> m_pWorkTableItemTypeList = new();
    /// <summary>
    /// ShowShopPanel hands this list over together with LobbyShopOwnerId, which marks the stock as
    /// the lobby's own and not a trader's.
    /// </summary>
    public readonly List<ShopItemData> m_pShopItemDataList = new();
    /// <summary>Empty in the lobby: its tavern has no recruits.</summary>
    public readonly List<TavernData> m_pTavernDataList = new();
    /// <summary>
    /// Follows the row order of HeroOffers, because BuildHeroList walks that table from first to
    /// last and nothing sorts the result. ShowHeroPanel wraps this list as the panel's single
    /// argument.
    /// </summary>
    public readonly List<HeroOffer> m_pHeroDataList = new();

    /// <summary>
    /// One rate serves the whole catalogue; giving a single item its own rate would need a value
    /// beside it in ShopItems, which holds bare item types.
    /// </summary>
    public const float ShopRate = 0.3f;
    public const int ShopMaxCount = 5;

    /// <summary>Every grade of these, from Gray to Yellow.</summary>
    public static readonly EItemType[] WorkTableBases =
    {
        EItemType.PotHat, EItemType.Grenade, EItemType.Pistol0, EItemType.Pistol1, EItemType.Axe, EItemType.RocketLauncher,
        EItemType.M60E4, EItemType.AK47, EItemType.AUG, EItemType.Kriss, EItemType.M4A1, EItemType.Scar, EItemType.Shotgun,
        EItemType.UMP, EItemType.UZI, EItemType.Sniper0, EItemType.Medkit, EItemType.Knife, EItemType.Katana, EItemType.Cudgel,
        EItemType.M2Browning, EItemType.WeldHelmet, EItemType.BabyMask, EItemType.GasMask, EItemType.LeatherCap, EItemType.MickeyHat,
        EItemType.MilitaryHelmet, EItemType.SkeletonMask, EItemType.SkeletonArmor, EItemType.LeatherJacket, EItemType.MilitaryArmor,
        EItemType.WindCoat, EItemType.BronzeArmor, EItemType.LeatherShoe, EItemType.BronzeShoe, EItemType.MilitaryShoe,
        EItemType.SpikeShoe, EItemType.GasShoe, EItemType.LeatherArm, EItemType.BronzeArm, EItemType.MilitaryArm,
        EItemType.SkeletonArm, EItemType.GasArm, EItemType.Bandage, EItemType.Syringe, EItemType.PainKiller, EItemType.Bow,
        EItemType.HeavyBag, EItemType.LightBag,
    };

    /// <summary>Ammunition has one grade only.</summary>
    public static readonly EItemType[] WorkTableAmmunition =
    {
        EItemType.Ammo45, EItemType.Ammo556, EItemType.Ammo762, EItemType.AmmoShotgun, EItemType.AmmoMagnum,
    };

    /// <summary>
    /// Each row leads to one ShopItemData in BuildShopList, and nothing there filters duplicates,
    /// so a type listed twice would be built twice. Adding or removing a row is all it takes to
    /// change the catalogue.
    /// </summary>
    public static readonly EItemType[] ShopItems =
    {
        EItemType.Amethyst, EItemType.Apple, EItemType.Aquamarine, EItemType.AsiagoCheese, EItemType.Carrot, EItemType.Baguette,
        EItemType.BakedBeans, EItemType.Banana, EItemType.Beef, EItemType.BeefInTortilla, EItemType.Beetroot, EItemType.Berliner,
        EItemType.BlackBread, EItemType.BlueCheese, EItemType.BlueDemon, EItemType.BowlMushroom, EItemType.BrainMushroom,
        EItemType.Bread, EItemType.BrieCheese, EItemType.BronzeMineral, EItemType.Burdock, EItemType.Bushmeat, EItemType.Cabbage,
        EItemType.Capsicm, EItemType.Chapati, EItemType.Chicken, EItemType.ChickenStick, EItemType.Chipotle, EItemType.CloudMushroom,
        EItemType.CobLoaf, EItemType.CopperMushroom, EItemType.Corn, EItemType.CrabMushroom, EItemType.CreamPieWithChocolateIcing,
        EItemType.Crocus, EItemType.Croissant, EItemType.Cucumber, EItemType.CupcakeWithCreamAndFruits, EItemType.Dalieba,
        EItemType.DawnFlower, EItemType.DeadBush, EItemType.Diamond, EItemType.Dragonmeat, EItemType.Egg, EItemType.EggPlant,
        EItemType.Emerald, EItemType.EnsaladaMediterranea, EItemType.Epipremnum, EItemType.Eupatorium, EItemType.FireFlower,
        EItemType.Flour, EItemType.FriedEgg, EItemType.Garlic, EItemType.Gelsemium, EItemType.Ginger, EItemType.GlassFlower,
        EItemType.GoldMineral, EItemType.GorgonzolaCheese, EItemType.GrainBread, EItemType.Watermelon, EItemType.GrilledSalmon,
        EItemType.GruyereCheese, EItemType.Honey, EItemType.HugeMushroom, EItemType.IronMineral, EItemType.Kiwi,
        EItemType.KryptonMineral, EItemType.Lupinus, EItemType.Mango, EItemType.Milk, EItemType.Myosotis, EItemType.MysteryFlower,
        EItemType.Nepenthes, EItemType.NightMushroom, EItemType.Nymphaea, EItemType.Oats, EItemType.Onion, EItemType.Orange,
        EItemType.PanCake, EItemType.PastryWithMeat, EItemType.PastryWithSpinach, EItemType.Pizza, EItemType.Plum,
        EItemType.Pomegranate, EItemType.Poppy, EItemType.Pork, EItemType.Potato, EItemType.Pumpkin, EItemType.PurpleMushroom,
        EItemType.PuzzleMushroom, EItemType.Quince, EItemType.QuinoaSalad, EItemType.RedMushroom, EItemType.RoastBeef,
        EItemType.RoastBushmeat, EItemType.RoastChicken, EItemType.RoastChickenStick, EItemType.RoastDragonmeat, EItemType.RoastPork,
        EItemType.RoastSausage, EItemType.RoastTigermeat, EItemType.RoeMushroom, EItemType.RollWithPudding, EItemType.Ruby,
        EItemType.Salad, EItemType.Sausage, EItemType.SilverMineral, EItemType.SmallCakeWithCoconutChips, EItemType.Snapper,
        EItemType.Spinach, EItemType.SpinalFlower, EItemType.Spinatch, EItemType.SpringOnion, EItemType.SunFlower,
        EItemType.ThoriumMineral, EItemType.Tigermeat, EItemType.TinyMushroom, EItemType.TitaniumMineral, EItemType.Tomato,
        EItemType.Topaz, EItemType.TreeCake, EItemType.Tulipa, EItemType.Violet, EItemType.WarmFlower, EItemType.Wine,
        EItemType.WinterRoot, EItemType.Zucchini,
    };

    /// <summary>The heroes on sale, in the order the hero panel lists them.</summary>
    public static readonly (ECharacterType kind, EUnlockWay way, int price)[] HeroOffers =
    {
        (ECharacterType.Vevov, EUnlockWay.Coin, 0),
        (ECharacterType.BlackSimian, EUnlockWay.AD, 0),
        (ECharacterType.NewYearGirl, EUnlockWay.CoinOrAD, 200),
        (ECharacterType.Kitsune, EUnlockWay.CoinOrAD, 100),
        (ECharacterType.Ryu, EUnlockWay.Coin, 2000),
        (ECharacterType.RyuCasual, EUnlockWay.CoinOrAD, 800),
        (ECharacterType.SKSchoolGirl, EUnlockWay.CoinOrAD, 400),
        (ECharacterType.TWGGirl, EUnlockWay.Coin, 300),
        (ECharacterType.VampireGirl, EUnlockWay.AD, 0),
        (ECharacterType.Celeste, EUnlockWay.AD, 0),
        (ECharacterType.SchoolGirl, EUnlockWay.AD, 0),
        (ECharacterType.RogueGirl, EUnlockWay.CoinOrAD, 1200),
        (ECharacterType.EgyptGirl, EUnlockWay.AD, 0),
        (ECharacterType.VikingGirl, EUnlockWay.CoinOrAD, 200),
        (ECharacterType.FemaleMan, EUnlockWay.CoinOrAD, 100),
        (ECharacterType.ShinobiGirl, EUnlockWay.AD, 0),
    };

    /// <summary>The four lists in the order the panels expect them: work table, shop, tavern, heroes.</summary>
    public void BuildOfferLists()
    {
        BuildWorkTableList(m_pWorkTableItemTypeList);
        BuildShopList(m_pShopItemDataList);
        // The tavern has no table to refill from, so clearing is its whole build. It also drops
        // anything added to the shared list since the last build.
        m_pTavernDataList.Clear();
        BuildHeroList(m_pHeroDataList);
    }

    /// <summary>Every grade of the bases and the ammunition, grouped Gray first, Yellow last.</summary>
    public static void BuildWorkTableList(List<EItemType> list)
    {
        // Both the variants and the ammunition are appended below, so without this a second build
        // would list every recipe twice.
        list.Clear();
        // Appends base by base, which leaves the grades mixed: the PotHat variants come first,
        // then the Grenade variants, and so on through the table.
        for (int i = 0; i < WorkTableBases.Length; i++) CommonTool.AddGradeVariants(list, WorkTableBases[i], 0, 7);
        // Ammunition goes in as it stands, without AddGradeVariants, so each of the five types
        // appears once.
        list.AddRange(WorkTableAmmunition);
        // Has to come last: it regroups the base-by-base order by grade, and ammunition added
        // after it would sit at the end whatever its grade.
        CommonTool.SortByGrade(list);
    }

    /// <summary>The catalogue with fresh stock: 1 to 4 of each, at most 5.</summary>
    public static void BuildShopList(List<ShopItemData> list)
    {
        list.Clear();
        // The new object is not kept here; the constructor receives the list, and that is the only
        // way an entry can get into it. The statement may look like a discarded result, but
        // removing it would leave the shop empty.
        for (int i = 0; i < ShopItems.Length; i++) new ShopItemData(list, ShopItems[i], ShopRate, ShopMaxCount, true);
    }

    /// <summary>
    /// Passes each row's unlock way and price on unchanged. Ryu, for example, is offered for Coin
    /// at 2000, while the rows unlocked by AD alone carry a price of 0. A price of 0 does not by
    /// itself mean AD, since Vevov is a Coin row at 0.
    /// </summary>
    public static void BuildHeroList(List<HeroOffer> list)
    {
        list.Clear();
        // Works as in BuildShopList: the list travels into the constructor, so the call matters
        // for what it does to the list and not for the object it returns.
        for (int i = 0; i < HeroOffers.Length; i++) new HeroOffer(list, HeroOffers[i].kind, HeroOffers[i].way, HeroOffers[i].price);
    }
}
