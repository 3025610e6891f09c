namespace Quillmarsh.Game;

/// <summary>The saved counters of a quest that keeps its progress across scenes.</summary>
public class QuestPersist
{
    public int m_iCount;
    public float m_fCount;
}
