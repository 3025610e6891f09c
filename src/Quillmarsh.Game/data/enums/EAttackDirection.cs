namespace Quillmarsh.Game;

/// <summary>Melee attack directions, as bit flags.</summary>
[Flags]
public enum EAttackDirection
{
    None = 0,
    Up = 1,
    Down = 2,
    Horizontal = 4,
    Thrust = 8,
}
