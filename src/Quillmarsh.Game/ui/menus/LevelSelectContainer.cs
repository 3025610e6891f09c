using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One level of the level select: its picture and its scene name (name_number; empty for a random level).</summary>
public class LevelSelectContainer
{
    public Sprite? m_pSprite;
    public string m_sSceneName = "";
}
