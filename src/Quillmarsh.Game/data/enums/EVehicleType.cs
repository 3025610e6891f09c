namespace Quillmarsh.Game;

/// <summary>Drivable vehicle kinds.</summary>
public enum EVehicleType
{
    None = 0,
    Tank = 1,
    Helicopter = 2,
}
