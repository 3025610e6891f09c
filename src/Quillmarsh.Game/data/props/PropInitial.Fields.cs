namespace Quillmarsh.Game;

/// <summary>How a harvestable prop behaves when hit or gathered.</summary>
public enum EPropBehaviour
{
    None = 0,
    DestroyAddBackPackOrDrop = 1,
    DestroyDrop = 2,
    HitAddBackPack = 3,
    SpendTimeGather = 4,
    Mining = 5,
    Logging = 6,
    AddRigidbody = 7,
    Explosion = 8,
    Pushable = 9,
}

/// <summary>A harvestable prop's behaviour, yields and return time.</summary>
public partial class PropInitial
{
    /// <summary>Below 0 no gathering; 0 an instant interaction; above 0 a timed gathering.</summary>
    public float m_fGatherTime = -9999f;
    public float m_fMaxHealth = 1f;
    public List<ItemWeight>? m_pItemWeightList;
    /// <summary>The yields expanded: each kind repeated weight times, so a uniform draw honours the weights.</summary>
    public List<EItemType>? m_pItemTypePool;
    public ushort m_ustGatherCount;
    public EPropBehaviour m_ePropBehaviour;
    /// <summary>A destroyed prop keeps its object instead of being broken loose.</summary>
    public bool m_bKeepObject;
    public bool m_bFlag2;
    public int m_iValue;
    /// <summary>Above 0: seconds until a destroyed prop returns; its destruction is then remembered per town, scene and prop.</summary>
    public int m_iRefreshSeconds;
    /// <summary>Push of a prop knocked loose (0 means 500) and damage of an exploding prop (0 means 100).</summary>
    public ushort m_ustForce;
    /// <summary>Mass of a prop knocked loose; 0 keeps the engine default.</summary>
    public byte m_byMass;
    /// <summary>Radius of an exploding prop (0 means 5).</summary>
    public byte m_byExplosionRadius;

    public PropInitial(EPropBehaviour behaviour, float gatherTime, float maxHealth)
    {
        m_ePropBehaviour = behaviour;
        m_fGatherTime = gatherTime;
        m_fMaxHealth = maxHealth;
    }

    public void SetGatherCount(ushort count)
    {
        m_ustGatherCount = count;
        m_pItemWeightList = new List<ItemWeight>();
        m_pItemTypePool = new List<EItemType>();
    }
}
