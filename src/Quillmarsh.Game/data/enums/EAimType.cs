namespace Quillmarsh.Game;

/// <summary>How an item aims: by its own aim point or by the holder's head.</summary>
public enum EAimType
{
    None = 0,
    Item = 1,
    Character = 2,
}
