namespace Quillmarsh.Game;

/// <summary>Grade of an item, character or skill; a grade index is the value minus 1.</summary>
public enum EGradeColor
{
    None = 0,
    Gray = 1,
    White = 2,
    Green = 3,
    Blue = 4,
    Purple = 5,
    Red = 6,
    Yellow = 7,
}
