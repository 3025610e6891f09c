namespace Quillmarsh.Game;

/// <summary>The interface's own sound kinds; the panels' clicks go through the sound manager instead.</summary>
public enum EUIAudioType
{
    None = 0,
    ButtonClick = 1,
}
