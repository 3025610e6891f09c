namespace Quillmarsh.Game;

/// <summary>A partner shown in the partner rows and panels.</summary>
public class PartnerData
{
    public int m_iId;
    public ECharacterType m_eCharacterType;

    public PartnerData(int id, ECharacterType type)
    {
        m_iId = id;
        m_eCharacterType = type;
    }
}
