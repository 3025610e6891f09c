namespace Quillmarsh.Game;

/// <summary>
/// Stand-in for the quest kinds until the quest record arrives with the full list: the save only needs
/// the type to exist, since it stores the integer values.
/// </summary>
public enum EQuestType
{
    None = 0,
}
