namespace Quillmarsh.Game;

/// <summary>The tavern's recruit prices; the tavern panel itself comes with its own work.</summary>
public partial class TavernPanel
{
    /// <summary>Stands for "no price": the character is not for hire.</summary>
    public const int NoPrice = -9999;

    /// <summary>The record's price plus 10 for every saved party record (the player's included); <see cref="NoPrice"/> without a character or a price.</summary>
    public static int GetPrice(Character? character)
    {
        if (character == null || character.m_pInitialData == null || character.m_pInitialData.m_iPrice == 0) return NoPrice;
        var persist = PersistManager.Instance;
        int records = persist != null ? persist.m_pCharacterPersistList.Count : 0;
        return character.m_pInitialData.m_iPrice + 10 * records;
    }
}
