using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A volume that hands the player its quest when the player walks in; the log ignores a quest it has.</summary>
public sealed class QuestTrigger : Behaviour
{
    public EQuestType m_eQuestType;

    public override void OnTriggerEnter(Collider other)
    {
        if (!QuestTriggers.IsPlayer(other)) return;
        var quests = QuestManager.Instance;
        if (quests != null) quests.AddQuest(m_eQuestType);
    }
}

/// <summary>The test the scene triggers share.</summary>
public static class QuestTriggers
{
    /// <summary>The topmost object of the collider carries the match's player.</summary>
    public static bool IsPlayer(Collider? other)
    {
        var match = Match.Instance;
        if (other == null || match == null || match.m_pPlayer == null) return false;
        var role = other.transform.root.GetComponent<Role>();
        return role != null && role == match.m_pPlayer;
    }
}
