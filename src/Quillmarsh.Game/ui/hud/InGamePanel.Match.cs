using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the match switches on the in-game panel: its canvas while the match readies, and its set-up flag.</summary>
public partial class InGamePanel
{
    /// <summary>Hidden while the match readies itself on its first frame.</summary>
    public Canvas? m_pCanvas;
    /// <summary>Set once the panel has seen a started match with a player; cleared when the round ends.</summary>
    public bool m_bInit;
}
