namespace Quillmarsh.Game;

/// <summary>Family of an item; kind sets are bit masks with bit n for value n.</summary>
public enum ETrunkItemType
{
    None = 0,
    Sniper = 1,
    Shotgun = 2,
    Pistol = 3,
    Mounted = 4,
    Heal = 5,
    Crossbow = 6,
    Spear = 7,
    Axe = 8,
    Pole = 9,
    Hammer = 10,
    Dagger = 11,
    Sword = 12,
    Staff = 13,
    Bow = 14,
    Shield = 15,
    LargeShield = 16,
    LightArmor = 17,
    MediumArmor = 18,
    HeavyArmor = 19,
    TwoHanded = 20,
    DualHanded = 21,
    Paw = 22,
}
