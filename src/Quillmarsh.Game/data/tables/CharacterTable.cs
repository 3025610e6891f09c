/*
 * Builds the character rows that are written out by hand and splits the creature part of the enum
 * into beasts and bosses. BuildTable passes the shared registries to Build, which adds the dog,
 * Vessa, the heroes and the trial row, then derives the three creature collections and calls
 * BuildCreatures once they are filled. Each Make method starts from NewRow and returns one
 * finished row; the adding is left to Build. Build appends to the instance's lists, so it must run
 * once per instance.
 */
namespace Quillmarsh.Game;

/// <summary>
/// Fills the character registry: the dog, Vessa, the sixteen heroes, the trial weapon pool and the 248
/// generated creatures (267 rows, keys 2 to 268), and keeps the beast and boss lists the match picks from.
/// </summary>
public sealed partial class CharacterTable : DataSingleton<CharacterTable>
{
    /// <summary>The 209 ordinary creatures, from WormRot (247) down to Angel (2).</summary>
    public List<ECharacterType> m_pBeastTypeList = new();
    /// <summary>The 39 boss creatures, in the table's order.</summary>
    public List<ECharacterType> m_pBossTypeList = new();
    /// <summary>
    /// Holds the same members as m_pBossTypeList, for membership tests that need no scan. Build
    /// copies the list once, so a later change to the list does not reach this set.
    /// </summary>
    public HashSet<ECharacterType> m_pBossTypeSet = new();

    /// <summary>
    /// Decides the split between beasts and bosses: a creature in the enum range that is left out
    /// here becomes a beast. The order carries over into m_pBossTypeList, and a type entered twice
    /// would stand twice in that list but once in the sets.
    /// </summary>
    static readonly ECharacterType[] s_pBossTypes =
    [
        ECharacterType.GolemIce, ECharacterType.FireDemon, ECharacterType.SpiderKing, ECharacterType.WormCreep,
        ECharacterType.DoubleKnifeWerewolf, ECharacterType.MothCelestial, ECharacterType.GoblinMage, ECharacterType.WraithMage,
        ECharacterType.DragonInferno, ECharacterType.DragonNightfall, ECharacterType.DragonRobot, ECharacterType.Horror,
        ECharacterType.Metalon, ECharacterType.SkeletonGiant, ECharacterType.Werewolves, ECharacterType.DragonBlizzard,
        ECharacterType.DeathMage, ECharacterType.NexusRobot, ECharacterType.TankerRobot, ECharacterType.Treant,
        ECharacterType.TreantForestEvergreen, ECharacterType.DragonDarkness, ECharacterType.QueenWorm, ECharacterType.IceMage,
        ECharacterType.ScorpionKing, ECharacterType.BishopKnight, ECharacterType.BlackKnight, ECharacterType.BearWarriorBrown,
        ECharacterType.ElementalSorceress, ECharacterType.WindMage, ECharacterType.ImpDevil, ECharacterType.CactusBoss,
        ECharacterType.DragonPredatorRobot, ECharacterType.GoblinGiantGold, ECharacterType.DemonKing, ECharacterType.FireDragon,
        ECharacterType.LavaGolem, ECharacterType.SnakeNaga, ECharacterType.Wraith,
    ];

    /// <summary>
    /// These bounds are inclusive, and Build steps through the numbers between them, so each range
    /// must have no gaps and no foreign types. With 248 creatures starting at Angel = 2, the last
    /// one is WraithMage = 249.
    /// </summary>
    public const ECharacterType FirstCreature = ECharacterType.Angel;
    public const ECharacterType LastCreature = ECharacterType.WraithMage;
    /// <summary>
    /// A type placed between the hero bounds also needs an arm in HeroName, or Build throws when it
    /// reaches that type.
    /// </summary>
    public const ECharacterType FirstHero = ECharacterType.BlackSimian;
    public const ECharacterType LastHero = ECharacterType.Vevov;

    /// <summary>
    /// Fills the character registry of <see cref="StaticInfo"/>. Needs the text table, <see cref="StaticInfo.Init"/>
    /// and the magic table first: creature descriptions are their skills' descriptions.
    /// </summary>
    public void BuildTable() =>
        Build(StaticInfo.Instance.m_pCharacterInitialData, StaticInfo.Instance.m_pMagicInitialData,
            StaticInfo.m_pTalentGrowWeightList.Count);

    /// <summary>
    /// Fills the given rows in place. Dictionary.Add throws on a key that is already present, so a
    /// second run on the same rows stops at the dog, before anything is appended to the lists
    /// again.
    /// </summary>
    internal void Build(Dictionary<ECharacterType, CharacterInitial> rows, Dictionary<EMagicType, Magic> magic, int talentListCount)
    {
        rows.Add(ECharacterType.GermanShepherd, MakeDog());
        rows.Add(ECharacterType.Vessa, MakeVessa());
        for (var type = FirstHero; type <= LastHero; type++)
            rows.Add(type, MakeHero(type));
        rows.Add(ECharacterType.TrialItem, MakeTrialItem());

        // The lookup set for the loop below; m_pBossTypeSet is not filled until after that loop.
        var bosses = new HashSet<ECharacterType>(s_pBossTypes);
        // What remains after removing the bosses is the beast list: 248 creatures less 39 bosses
        // gives 209.
        for (var type = FirstCreature; type <= LastCreature; type++)
            if (!bosses.Contains(type))
                m_pBeastTypeList.Add(type);
        // The loop collected upward from Angel, so the reversal puts the highest beast first. It
        // turns the whole list round, which gives the documented order only if the list was empty
        // at the start.
        m_pBeastTypeList.Reverse();
        m_pBossTypeList.AddRange(s_pBossTypes);
        m_pBossTypeSet = new HashSet<ECharacterType>(m_pBossTypeList);

        // Comes after the lists and the set, so the creature rows are built with the split already
        // settled.
        BuildCreatures(rows, magic, talentListCount);
    }

    /// <summary>
    /// The asset type starts out equal to the row's own type. Whatever a Make method does not
    /// assign keeps the default of CharacterInitial.
    /// </summary>
    static CharacterInitial NewRow(ECharacterType type) => new()
    {
        m_eCharacterType = type,
        m_eAssetCharacterType = type,
    };

    static CharacterInitial MakeDog()
    {
        var row = NewRow(ECharacterType.GermanShepherd);
        row.m_sName = Translation.GermanShepherd;
        row.m_sDescription = "";
        row.m_fHealth = 70f;
        row.m_fAgility = 1f;
        row.m_fStamina = 30f;
        row.m_fMana = 10f;
        row.m_fSpeed = 5.5f;
        row.m_fAcceleration = 1f;
        row.m_fRadius = 0.4f;
        row.Height = 1.4f;
        row.m_fAngleSpeed = 120f;
        row.m_fJumpForce = 30000f;
        row.m_byPriority = 20;
        row.m_iBackPackCount = 1;
        row.m_fMass = 65f;
        row.m_iExp = 2;
        row.KnockdownRate = 1f;
        row.StiffRate = 1f;
        CommonTool.AddToItemXList(row, EItemType.GermanShepherdPaw);
        return row;
    }

    static CharacterInitial MakeVessa()
    {
        var row = NewRow(ECharacterType.Vessa);
        // The name is read from the Zerid text; there is no lookup by the enum name.
        row.m_sName = Translation.Zerid;
        row.m_fHealth = 400f;
        row.m_fAgility = 1f;
        row.m_fStamina = 2f;
        row.m_fSpeed = 6f;
        row.m_fAcceleration = 7f;
        row.m_fRadius = 0.4f;
        row.Height = 1.6f;
        row.m_fAngleSpeed = 360f;
        row.m_fJumpForce = 14000f;
        row.m_byPriority = 50;
        row.m_iBackPackCount = 10;
        row.m_iPrice = 100;
        row.KnockdownRate = 1f;
        row.StiffRate = 1f;
        CommonTool.AddToItemZList(row, EItemType.Kriss);
        CommonTool.AddToItemYList(row, EItemType.Pistol0);
        CommonTool.AddToItemXList(row, EItemType.Cudgel);
        CommonTool.AddToItemWList(row, EItemType.Grenade);
        CommonTool.AddToItemUList(row, EItemType.Medkit);
        return row;
    }

    /// <summary>
    /// The sixteen heroes differ only in type and name, so a changed number here changes them all.
    /// An unknown type throws in HeroName before the row reaches the registry.
    /// </summary>
    static CharacterInitial MakeHero(ECharacterType type)
    {
        var row = NewRow(type);
        CommonTool.AddToItemYList(row, EItemType.Pistol0);
        row.m_sName = HeroName(type);
        row.m_fHealth = 140f;
        row.m_fAgility = 1f;
        row.m_fMana = 200f;
        row.m_fSpeed = 6f;
        row.m_fAcceleration = 7f;
        row.m_fRadius = 0.4f;
        row.Height = 1.6f;
        row.m_fAngleSpeed = 360f;
        row.m_fJumpForce = 14000f;
        row.m_byPriority = 50;
        row.m_iBackPackCount = 20;
        row.m_iGlamour = 4;
        row.KnockdownRate = 1f;
        row.StiffRate = 1f;
        return row;
    }

    /// <summary>
    /// Maps by hand because text and enum names do not always match: RogueGirl reads
    /// ModernFemaleAssassin and FemaleMan reads StrongWoman. The last arm makes a forgotten hero
    /// stop the build.
    /// </summary>
    static string HeroName(ECharacterType type) => type switch
    {
        ECharacterType.BlackSimian => Translation.BlackSimian,
        ECharacterType.Kitsune => Translation.Kitsune,
        ECharacterType.NewYearGirl => Translation.NewYearGirl,
        ECharacterType.Ryu => Translation.Ryu,
        ECharacterType.RyuCasual => Translation.RyuCasual,
        ECharacterType.SKSchoolGirl => Translation.SKSchoolGirl,
        ECharacterType.TWGGirl => Translation.TWGGirl,
        ECharacterType.VampireGirl => Translation.VampireGirl,
        ECharacterType.Celeste => Translation.Celeste,
        ECharacterType.SchoolGirl => Translation.SchoolGirl,
        ECharacterType.RogueGirl => Translation.ModernFemaleAssassin,
        ECharacterType.EgyptGirl => Translation.EgyptGirl,
        ECharacterType.VikingGirl => Translation.VikingGirl,
        ECharacterType.FemaleMan => Translation.StrongWoman,
        ECharacterType.ShinobiGirl => Translation.ShinobiGirl,
        ECharacterType.Vevov => Translation.Vevov,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a hero"),
    };

    /// <summary>Never spawned; its Z list is the pool of the new-item trial reward.</summary>
    static CharacterInitial MakeTrialItem()
    {
        var row = NewRow(ECharacterType.TrialItem);
        row.m_sName = Translation.weapon;
        row.m_sDescription = "";
        row.m_fHealth = 500f;
        row.m_fAgility = 1f;
        row.m_fSpeed = 5f;
        row.m_fAcceleration = 7f;
        row.m_fRadius = 0.4f;
        row.Height = 1.6f;
        row.m_fAngleSpeed = 360f;
        row.m_fJumpForce = 23000f;
        row.m_byPriority = 50;
        row.KnockdownRate = 1f;
        row.StiffRate = 1f;
        // The cast gives the collection expression a type, which foreach cannot infer by itself.
        foreach (var type in (ReadOnlySpan<EItemType>)[EItemType.RocketLauncher, EItemType.AK47, EItemType.AUG, EItemType.Kriss,
                     EItemType.M4A1, EItemType.M60E4, EItemType.Scar, EItemType.Shotgun])
            CommonTool.AddToItemZList(row, type);
        CommonTool.AddToItemYList(row, EItemType.Pistol1);
        foreach (var type in (ReadOnlySpan<EItemType>)[EItemType.Axe, EItemType.Katana, EItemType.Sword, EItemType.TwoHandedSword,
                     EItemType.Spear, EItemType.Halberd])
            CommonTool.AddToItemXList(row, type);
        CommonTool.AddToItemWList(row, EItemType.Grenade);
        CommonTool.AddToItemUList(row, EItemType.Medkit);
        return row;
    }
}
