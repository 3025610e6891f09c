namespace Quillmarsh.Game;

/// <summary>
/// One talk entry of a character: the name of a dialogue or of a quest type, an optional condition and an
/// optional action run when the entry is chosen. The dialogue manager walks a character's entries when the
/// player talks to it; the character table gives no kind a list.
/// </summary>
public partial class TalkEntry
{
    /// <summary>A dialogue's name, or an <c>EQuestType</c> name in any letter case (the quest's dialogue carries its name).</summary>
    public string? m_sQuestType;
    public BoundFunc<bool>? m_pCondition;
    public BoundAction? m_pAction;
}
