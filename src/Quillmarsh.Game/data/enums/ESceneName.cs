namespace Quillmarsh.Game;

/// <summary>Scenes that keep buildings and travel points.</summary>
public enum ESceneName : ushort
{
    None = 0,
    Skyscraper_300 = 1,
    Wasteland_301 = 2,
}
