namespace Quillmarsh.Game;

/// <summary>A talent that grows on level-up.</summary>
public enum ETalentType : byte
{
    None = 0,
    Health = 1,
    Mana = 2,
    Stamina = 3,
    Strength = 4,
    Agility = 5,
    Intellect = 6,
    Glamour = 7,
    Fortune = 8,
}
