using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Builds the definition row of every item kind into <see cref="StaticInfo.m_pItemInitialData"/>, once,
/// during loading. The families live in the other parts of this class, one file per topic; the order of
/// <see cref="Build"/> is binding because later rows read earlier ones (ammunition names in gun texts,
/// fruit prices in plant growth times).
/// </summary>
public sealed partial class ItemTableBuilder : DataSingleton<ItemTableBuilder>
{
    /// <summary>Attack presets the short-blade families start from (slots 0 and 1).</summary>
    public readonly ComplexParam m_pSharedAttackParam0 = new();
    /// <summary>Preset of the heavy follow-up slot (slot 3 of bows and blades, 2 and 3 of goblin weapons).</summary>
    public readonly ComplexParam m_pSharedAttackParam1 = new();
    /// <summary>Preset of the slow finishing slot 6.</summary>
    public readonly ComplexParam m_pSharedAttackParam2 = new();

    Dictionary<EItemType, ItemInitial> m_pTable = null!;
    bool m_bBuilt;
    readonly object m_pBuildLock = new();

    /// <summary>True once the table has been filled.</summary>
    public bool IsBuilt => m_bBuilt;

    /// <summary>
    /// Fills the item table. Runs once per process: the rows are shared by reference for the rest of the
    /// run, so a second call (a scene reload that reruns loading) leaves them alone instead of failing
    /// on the first key it would add again.
    /// </summary>
    public void Build()
    {
        lock (m_pBuildLock)
        {
            if (m_bBuilt) return;
            m_bBuilt = true;
            BuildInto(StaticInfo.Instance.m_pItemInitialData);
        }
    }

    /// <summary>
    /// Builds every row into the given empty table. The start-up benchmark uses it with a fresh builder
    /// and a fresh table, as a new process would.
    /// </summary>
    public void BuildInto(Dictionary<EItemType, ItemInitial> table)
    {
        m_pTable = table;

        m_pSharedAttackParam0.m_fAnimationSpeed = 0.47f;
        m_pSharedAttackParam1.m_fAnimationSpeed = 0.7f;
        m_pSharedAttackParam2.m_fAnimationSpeed = 0.3f;

        BuildAmmunition();
        BuildWeaponsAndWearables();
        BuildFoodCategories();
        BuildMaterialsAndFood();
        BuildStaffs();
        BuildDogClaw();
        BuildBlocksPropsAndStations();
        BuildFarmPlants();
        BuildNaturalWeapons();
        BuildBossWeapons();
        BuildCaptureBalls();
        FinalPass();
    }

    void BuildWeaponsAndWearables()
    {
        BuildBows();
        BuildKatana();
        BuildKnivesAndAxes();
        BuildGuns();
        BuildMountedGun();
        BuildGrenades();
        BuildMonsterHands();
        BuildCudgel();
        BuildHeadGear();
        BuildChestArmour();
        BuildFootwear();
        BuildArmGuards();
        BuildMedicine();
        BuildBags();
        BuildMonsterMeleeWeapons();
        BuildLateMonsterHands();
        BuildMonsterShields();
        BuildMonsterBows();
    }

    /// <summary>Ranges are written as distances and compared squared; nothing ends below 1.5.</summary>
    void FinalPass()
    {
        foreach (var row in m_pTable.Values)
        {
            row.m_fSqrRange = MathF.Max(row.m_fSqrRange * row.m_fSqrRange, 1.5f);
            ResolveFormulaDefinitions(row);
        }
    }

    /// <summary>
    /// Recipes name kinds that are built later than the recipe's own row; their stacks get their
    /// definition once every row exists.
    /// </summary>
    void ResolveFormulaDefinitions(ItemInitial row)
    {
        var formula = row.m_pFormulaItemTypeList;
        if (formula == null) return;
        for (int i = 0; i < formula.Count; i++)
        {
            var stack = formula[i];
            if (stack.m_pItemInitial == null && m_pTable.TryGetValue(stack.m_eItemType, out var definition))
                stack.m_pItemInitial = definition;
            else if (stack.m_pItemInitial == null)
                Log.Warning($"Item recipe of {EnumInfo<EItemType>.NameOf(row.m_eItemType)} names {EnumInfo<EItemType>.NameOf(stack.m_eItemType)}, which has no definition");
        }
    }
}
