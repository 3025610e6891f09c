namespace Quillmarsh.Game;

/// <summary>A town's army, team, price rates and scene. No builder adds towns yet, so the registry stays empty.</summary>
public partial class TownInitial
{
    public EArmyType m_eArmyType;
    public float m_fHealthRate = 1f;
    public ETeam m_eTeam;
    public Dictionary<EItemType, float> m_pSaleRateDict;
    public ESceneName m_eSceneName;
    public int m_iPopulation;

    public TownInitial() => m_pSaleRateDict = new Dictionary<EItemType, float>();
}
