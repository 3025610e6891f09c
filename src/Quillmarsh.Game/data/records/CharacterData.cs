namespace Quillmarsh.Game;

/// <summary>
/// The statistics of a character kind that change during play. A row holds the full values; a character
/// in a scene keeps its own copy for the live ones.
/// </summary>
public class CharacterData
{
    public ECharacterType m_eCharacterType;
    /// <summary>Base maximum speed in metres per second.</summary>
    public float m_fSpeed;
    /// <summary>Backpack slots; a kind with 0 spawns without default items.</summary>
    public int m_iBackPackCount;
    public float m_fStamina;
    public float m_fMana;
    public float m_fHealth;
    /// <summary>Added to the attack of the item the character uses.</summary>
    public float m_fAttack;
    public float m_fAgility;
    public int m_iIntellect;
    public int m_iGlamour;
    public int m_iFortune;
    /// <summary>Live value; rows leave it 0.</summary>
    public float m_fMight;
    public float m_fJumpForce;
    /// <summary>A partner's closeness, added up during play; rows leave it 0.</summary>
    public short m_stCloseness;

    public CharacterData()
    {
        m_fStamina = 8f;
    }

    /// <summary>Health never goes below 0.</summary>
    public float Health
    {
        get => m_fHealth;
        set => m_fHealth = value <= 0f ? 0f : value;
    }
}
