namespace Quillmarsh.Game;

/// <summary>Profession of a character kind.</summary>
public enum EProfessionType : byte
{
    None = 0,
    Rogue = 1,
    Hunter = 2,
    Mage = 3,
    Barbarian = 4,
    Warlock = 5,
    Priest = 6,
    Paladin = 7,
    Warrior = 8,
}
