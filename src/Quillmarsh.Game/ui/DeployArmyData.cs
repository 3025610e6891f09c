namespace Quillmarsh.Game;

/// <summary>A partner chosen for the deployed army.</summary>
public class DeployArmyData
{
    public int m_iId;
    public ECharacterType m_eCharacterType;

    public DeployArmyData(int id, ECharacterType type)
    {
        m_iId = id;
        m_eCharacterType = type;
    }
}
