namespace Quillmarsh.Game;

/// <summary>Character kinds. Only the values the shared tools need so far; the character table completes it.</summary>
public enum ECharacterType
{
    None = 0,
    Horse = 1,
    TrialItem = 250,
    Vessa = 267,
    GermanShepherd = 268,
    End = 269,
}
