namespace Quillmarsh.Game;

/// <summary>
/// One talk entry of a character: a text naming a quest, a condition and an action. The dialogue code
/// walks a character's entries when the player talks to it; the character table gives no kind a list.
/// </summary>
public partial class TalkEntry
{
    /// <summary>The name of an <c>EQuestType</c> value.</summary>
    public string? m_sQuestType;
    public BoundFunc<bool>? m_pCondition;
    public BoundAction? m_pAction;
}
