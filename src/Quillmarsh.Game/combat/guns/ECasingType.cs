namespace Quillmarsh.Game;

/// <summary>What a gun throws out of its port per shot.</summary>
public enum ECasingType
{
    None = 0,
    Big = 1,
}
