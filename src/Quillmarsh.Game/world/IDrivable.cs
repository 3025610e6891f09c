using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>What a role drives, rides or sits on: vehicles, ridden animals, chairs, house entrances and mounted weapons.</summary>
public interface IDrivable
{
    /// <summary>One movement step toward a world point.</summary>
    void Move(Vector3 point);
    void StopMove();
    /// <summary>The role becomes the driver or sitter; unless made for this rider, the drivable joins the rider's team.</summary>
    void DriverEnter(Role role, bool loading);
    void DriverExit(Role role);
    void Acceleration();
    void Deceleration();
    bool IsUsable();
    /// <summary>True when the occupant is inside and not drawn (vehicles, house entrances).</summary>
    bool OwnerIsHidden();
}
