namespace Quillmarsh.Game;

/// <summary>Root kind of an item; kind sets are bit masks with bit n for value n.</summary>
public enum ERootItemType
{
    None = 0,
    Primary = 1,
    Secondary = 2,
    Melee = 3,
    Throw = 4,
    Shield = 5,
    Medicine = 6,
    Deploy = 7,
    Ammo = 8,
    Equip = 9,
    Cargo = 10,
    ManaPotion = 11,
}
