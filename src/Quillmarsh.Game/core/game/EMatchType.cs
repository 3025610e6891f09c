namespace Quillmarsh.Game;

/// <summary>The match kinds one code base carries; the lobby's choice is kept in the game manager.</summary>
public enum EMatchType
{
    None = 0,
    Parkour,
    Soccer,
    Survival,
    TimeLimit,
    Egg,
    Bomb,
    Flag,
    Defend,
    Quest,
    Chicken,
    EscapeLoot,
    Endless,
    CarryingGolem,
    MOBA,
    TeamFight,
    KillAll,
    Strategy,
    EndlessParkour,
}
