namespace Quillmarsh.Game;

/// <summary>A tavern offer; the lobby's tavern list stays empty.</summary>
public class TavernData
{
    public ECharacterType m_eCharacterType;
    public int m_iCount;
    public float m_fRate;
}
