/*
 * Holds one role per value, not bit flags: All is simply 11, not a union.
 */
namespace Quillmarsh.Game;

/// <summary>Special role of a character kind.</summary>
public enum ESpecialCharacter : byte
{
    None = 0,
    QuestReporter = 1,
    FoodDealer = 2,
    Infantry = 3,
    Archer = 4,
    Cavalry = 5,
    Bandit = 6,
    Caravan = 7,
    Hero = 8,
    Farmer = 9,
    WeaponDealer = 10,
    All = 11,
}
