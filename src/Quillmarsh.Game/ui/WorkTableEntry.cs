namespace Quillmarsh.Game;

/// <summary>An item the work table offers, and whether a trial of making it succeeded.</summary>
public class WorkTableEntry
{
    public EItemType m_eItemType;
    public bool m_bCanMake;

    public WorkTableEntry(EItemType type, bool canMake)
    {
        m_eItemType = type;
        m_bCanMake = canMake;
    }
}
