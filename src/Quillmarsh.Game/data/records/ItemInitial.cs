namespace Quillmarsh.Game;

/// <summary>The definition row of an item kind. Only the members the shared tools read so far; the item records complete it.</summary>
public partial class ItemInitial
{
    public EItemType m_eItemType;
    public int m_iStackLimit;
    public int m_iEndure;
    public EEquipType m_eEquipType;
    public int m_iRootItemType;
    public int m_iTrunkItemType;
    public int m_iAllowedAttackDirection;
    /// <summary>Physical parameters of each attack, by skill group; absent until the first is added.</summary>
    public Dictionary<EMagicType, ComplexParam>? m_pComplexParamDict;
}
