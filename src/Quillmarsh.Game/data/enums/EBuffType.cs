/*
 * Names the effect a consumable or skill applies: ItemTableBuilder.Prop stores Health on the Can
 * row, with the row's m_fHealth of 500 as the strength.
 */
namespace Quillmarsh.Game;

/// <summary>Timed effects: 1 to 7 come from consumables, 8 to 20 from skills.</summary>
public enum EBuffType
{
    None = 0,
    Health = 1,
    HealthOver = 2,
    Stamina = 3,
    Armor = 4,
    Attack = 5,
    Speed = 6,
    Mana = 7,
    Heal = 8,
    Poison = 9,
    Assault = 10,
    Celerity = 11,
    StunStar = 12,
    Silence = 13,
    Shield = 14,
    Nothingness = 15,
    Blindness = 16,
    TauntBuff = 17,
    DogMagicBuff = 18,
    StrikeAuraBuff = 19,
    DecelerationAreaBuff = 20,
}
