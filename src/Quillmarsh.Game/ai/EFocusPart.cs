namespace Quillmarsh.Game;

/// <summary>Which height an aim point takes.</summary>
public enum EFocusPart
{
    Head = 0,
    Hip = 1,
    SelfHead = 2,
}
