using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One offer of the lobby shop: its stock and its chance to be on sale when the stock is rolled.</summary>
public class ShopItemData
{
    /// <summary>Marks an unlimited stock.</summary>
    public const int Unlimited = -9999;

    /// <summary>Every offer's draws; a test may seed it.</summary>
    public static readonly RandomSource m_pRandom = new(Environment.TickCount);

    public EItemType m_eItemType;
    public int m_iMaxCount;
    public int m_iCurrentCount;
    /// <summary>Chance, 0 to 1, that the offer is on sale.</summary>
    public float m_fRate;

    public ShopItemData()
    {
        m_iMaxCount = Unlimited;
        m_iCurrentCount = Unlimited;
    }

    /// <summary>Adds itself to the list; a limited offer with random stock starts with 1 up to (not including) its maximum.</summary>
    public ShopItemData(List<ShopItemData> list, EItemType type, float rate, int maxCount, bool randomStock)
    {
        m_eItemType = type;
        m_fRate = rate;
        list.Add(this);
        m_iMaxCount = maxCount;
        m_iCurrentCount = maxCount != Unlimited && randomStock ? m_pRandom.NextInt(1, maxCount) : maxCount;
    }
}
