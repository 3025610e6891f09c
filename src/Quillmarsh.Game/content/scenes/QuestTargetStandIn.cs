using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A bronze quarry of the level placeholder behind its hill: while the level's props are not yet known to
/// the match, it points the factory chain's first quest at itself, as the quest's guide would.
/// </summary>
public sealed class QuestTargetStandIn : Unit
{
    public EQuestType m_eQuestType = EQuestType.FactoryQuest1;

    public override void Update()
    {
        var manager = QuestManager.Instance;
        if (manager == null || !manager.m_pAllQuestDict.TryGetValue(m_eQuestType, out var quest)) return;
        if (quest.m_pQuestUnit == null && manager.m_pPlayerQuestList.Contains(quest)) quest.SetQuestUnit(this);
    }

    /// <summary>The hill on the ground layer, so it hides what stands behind it, and the quarry behind it.</summary>
    public static QuestTargetStandIn AddBehindHill(Vector3 hill, Vector3 target)
    {
        var block = PlaceholderKit.Block("Hill", hill, new Vector3(9f, 5f, 3f), new Color(0.42f, 0.5f, 0.34f));
        block.layer = LayerMask.NameToLayer("Ground");
        var quarry = PlaceholderKit.Block("Bronze quarry", target, new Vector3(1.6f, 1.2f, 1.6f), new Color(0.8f, 0.5f, 0.25f));
        return quarry.AddComponent<QuestTargetStandIn>();
    }
}
