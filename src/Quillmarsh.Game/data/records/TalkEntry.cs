namespace Quillmarsh.Game;

/// <summary>
/// One talk entry of a character: a text naming a quest, a condition and an action. Only the shape the
/// character rows hold; the dialogue code fills and reads them.
/// </summary>
public partial class TalkEntry
{
    /// <summary>The name of an <c>EQuestType</c> value.</summary>
    public string? m_sQuestType;
}
