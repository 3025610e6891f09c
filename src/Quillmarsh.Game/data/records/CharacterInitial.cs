namespace Quillmarsh.Game;

/// <summary>The definition row of a character kind. Only the members the shared tools write so far; the character records complete it.</summary>
public partial class CharacterInitial
{
    // Slot lists exist only once they hold an entry.
    public List<EItemType>? m_pItemZList;
    public List<EItemType>? m_pItemYList;
    public List<EItemType>? m_pItemXList;
    public List<EItemType>? m_pItemWList;
    public List<EItemType>? m_pItemVList;
    public List<EItemType>? m_pItemUList;
    public List<EMagicType>? m_pMagicList;
}
