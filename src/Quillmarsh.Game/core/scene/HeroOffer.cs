namespace Quillmarsh.Game;

/// <summary>A hero on sale in the lobby; it joins the given list as it is made.</summary>
public class HeroOffer
{
    public ECharacterType m_eCharacterType;
    /// <summary>Coins.</summary>
    public int m_iPrice;
    public EUnlockWay m_eUnlockWay;

    public HeroOffer(List<HeroOffer> list, ECharacterType type, EUnlockWay unlockWay, int price)
    {
        m_eCharacterType = type;
        m_iPrice = price;
        m_eUnlockWay = unlockWay;
        list.Add(this);
    }
}
