namespace Quillmarsh.Game;

/// <summary>Where a worn item sits; None for items that are held.</summary>
public enum EEquipType
{
    None = 0,
    Head = 1,
    Arm = 2,
    Chest = 3,
    Foot = 4,
    Shield = 5,
    Bag = 6,
}
