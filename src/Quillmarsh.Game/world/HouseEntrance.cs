using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A door a role can sit behind: the sitter is hidden inside and hears a knock on it.</summary>
public partial class HouseEntrance : Interact, IDrivable
{
    public Role? m_pSitter;

    public virtual void Move(Vector3 point) { }
    public virtual void StopMove() { }

    public virtual void DriverEnter(Role role, bool loading)
    {
        m_pSitter = role;
        role.m_pDrivable = this;
    }

    public virtual void DriverExit(Role role)
    {
        if (m_pSitter != role) return;
        m_pSitter = null;
        role.m_pDrivable = null;
    }

    public virtual void Acceleration() { }
    public virtual void Deceleration() { }
    public virtual bool IsUsable() => m_pSitter == null;
    public bool OwnerIsHidden() => true;
}
