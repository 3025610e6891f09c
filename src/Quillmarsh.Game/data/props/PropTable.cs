namespace Quillmarsh.Game;

/// <summary>Fills the prop registry: the seven quarries, each mined for one mineral and back after two minutes.</summary>
public sealed class PropTable : DataSingleton<PropTable>
{
    public const float QuarryHealth = 500f;
    public const int QuarryRefreshSeconds = 120;

    static readonly (EPropType prop, EItemType yield)[] s_quarries =
    {
        (EPropType.BronzeQuarry, EItemType.BronzeMineral),
        (EPropType.IronQuarry, EItemType.IronMineral),
        (EPropType.TitaniumQuarry, EItemType.TitaniumMineral),
        (EPropType.SilverQuarry, EItemType.SilverMineral),
        (EPropType.GoldQuarry, EItemType.GoldMineral),
        (EPropType.ThoriumQuarry, EItemType.ThoriumMineral),
        (EPropType.KryptonQuarry, EItemType.KryptonMineral),
    };

    public void BuildTable() => Build(StaticInfo.Instance.m_pPropInitialData);

    /// <summary>Adds the rows to the given registry; a second build into the same one fails at its first key.</summary>
    public static void Build(Dictionary<EPropType, PropInitial> registry)
    {
        foreach (var (prop, yield) in s_quarries)
        {
            var row = new PropInitial(EPropBehaviour.Mining, 0f, QuarryHealth);
            row.SetGatherCount(1);
            row.m_iRefreshSeconds = QuarryRefreshSeconds;
            row.m_pItemWeightList!.Add(new ItemWeight(yield, 1));
            ItemWeight.ExpandByWeight(row.m_pItemWeightList, row.m_pItemTypePool!);
            registry.Add(prop, row);
        }
    }
}
