namespace Quillmarsh.Game;

/// <summary>Side of a unit; TeamA is the player's side in most matches.</summary>
public enum ETeam
{
    None = 0,
    TeamA = 1,
    TeamB = 2,
    End = 3,
}
