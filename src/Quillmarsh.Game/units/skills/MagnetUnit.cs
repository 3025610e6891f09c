using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A pickup thrown out on a short arc. The pickup work adds the arc, the wait and the flight to the player.</summary>
public partial class MagnetUnit : PoolUnitBase
{
    public Vector3 m_vFlyPosition;
    public Vector3 m_vFlyVelocity;

    /// <summary>Starts the throw from the position; the id is not used.</summary>
    public virtual void Init(int id, Vector3 position, Vector3 velocity)
    {
        m_vFlyPosition = position;
        m_vFlyVelocity = velocity;
        transform.position = position + new Vector3(velocity.X, 0f, velocity.Z);
    }
}

/// <summary>The gold a fallen rival leaves.</summary>
public partial class DropGold : MagnetUnit
{
}
