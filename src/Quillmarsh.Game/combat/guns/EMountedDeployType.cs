namespace Quillmarsh.Game;

/// <summary>How a mounted weapon comes to stand: carried and set down, or standing in the scene (or on a vehicle).</summary>
public enum EMountedDeployType
{
    None = 0,
    Equip = 1,
    Fixed = 2,
}
