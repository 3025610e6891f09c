using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A collider of a team that stops the shots of the other teams; domes and shield walls carry them.</summary>
public class BulletBlock : Component
{
    public Action? m_pDieCallBackAction;
    public ETeam m_eTeam;
    public float m_fHealth;

    /// <summary>Worn down to nothing, the block tells its holder.</summary>
    public float Health
    {
        get => m_fHealth;
        set
        {
            m_fHealth = value;
            if (value <= 0f && m_pDieCallBackAction != null) m_pDieCallBackAction();
        }
    }
}
