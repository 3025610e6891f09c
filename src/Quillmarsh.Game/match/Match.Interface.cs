namespace Quillmarsh.Game;

/// <summary>The in-game interface pieces that register with the match.</summary>
public partial class Match
{
    /// <summary>Every button picture that follows the player's active item; each one adds itself when made.</summary>
    public readonly List<ButtonSprite> m_pButtonSpriteList = new();
}
