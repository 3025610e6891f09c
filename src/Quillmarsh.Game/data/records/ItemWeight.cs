namespace Quillmarsh.Game;

/// <summary>One weighted item choice.</summary>
public class ItemWeight
{
    public EItemType m_eItemType;
    public int m_iWeight;
    public int m_iWidth;
    public string? m_sItemType;

    public ItemWeight(EItemType type, int weight)
    {
        m_eItemType = type;
        m_iWeight = weight;
    }
}
