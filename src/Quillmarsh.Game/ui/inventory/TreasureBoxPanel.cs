using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The panel of a treasure box's contents. The inventory work fills it in; the roles read its shown flag.</summary>
public partial class TreasureBoxPanel : UIBase
{
    /// <summary>Set by the player's interaction search when it finds a box; cleared by every search.</summary>
    public static bool m_bShow;

    static TreasureBoxPanel() => EngineReset.Register(static () => m_bShow = false);
}
