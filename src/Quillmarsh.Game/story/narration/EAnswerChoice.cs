namespace Quillmarsh.Game;

/// <summary>An answer of a cutscene question.</summary>
public enum EAnswerChoice
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
}
