namespace Quillmarsh.Game;

/// <summary>How a motion of an attack pushes its user.</summary>
public enum EForceType
{
    None = 0,
    Velocity = 1,
    Acceleration = 2,
}
