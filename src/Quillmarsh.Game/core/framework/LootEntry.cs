namespace Quillmarsh.Game;

/// <summary>One line of a loot or reward display: coins, an item or a character, with a count.</summary>
public class LootEntry
{
    /// <summary>Icon scale in the display cell: 1 for items, 0.4 for coins.</summary>
    public float m_fIconScale;
    public EUnlockWay m_eUnlockWay;
    public EItemType m_eItemType;
    public ItemInitial? m_pItemInitial;
    public ECharacterType m_eCharacterType;
    public CharacterInitial? m_pCharacterInitial;
    public int m_iCount;

    /// <summary>An empty entry; character entries are filled in by the caller.</summary>
    public LootEntry() { }

    public LootEntry(EItemType itemType, int count)
    {
        m_iCount = count;
        ItemType = itemType;
        m_eUnlockWay = EUnlockWay.Item;
        m_fIconScale = 1f;
    }

    public LootEntry(int coins)
    {
        m_iCount = coins;
        m_eUnlockWay = EUnlockWay.Coin;
        m_fIconScale = 0.4f;
    }

    /// <summary>Setting it keeps the definition in step with the kind.</summary>
    public EItemType ItemType
    {
        get => m_eItemType;
        set
        {
            if (value == m_eItemType) return;
            m_eItemType = value;
            m_pItemInitial = value == EItemType.None ? null : StaticInfo.Instance.m_pItemInitialData[value];
        }
    }
}
