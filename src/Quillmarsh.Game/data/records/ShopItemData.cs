namespace Quillmarsh.Game;

/// <summary>One offer of a shop.</summary>
public class ShopItemData
{
    public EItemType m_eItemType;
    public int m_iMaxCount;
    public int m_iCurrentCount;
    public float m_fRate;
}
