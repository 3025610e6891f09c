using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Counts the distinct buttons pressed for a quest that waits for button presses.</summary>
public class ClickQuestListener
{
    public int m_iClickedCount;
    public int m_iRequiredCount;
    public List<Transform> m_pButtonList = new();
    public HashSet<Transform> m_pClickedButtonSet = new();

    public ClickQuestListener(int requiredCount) => m_iRequiredCount = requiredCount;

    /// <summary>A press while the quest is the current one; only a button's first press counts.</summary>
    public void OnButtonPressed(Transform button)
    {
        if (m_pClickedButtonSet.Add(button)) m_iClickedCount += 1;
    }

    /// <summary>Every required button has registered itself.</summary>
    public bool IsReady => m_iRequiredCount == m_pButtonList.Count;
}
