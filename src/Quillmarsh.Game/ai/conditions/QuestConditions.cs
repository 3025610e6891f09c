using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Where the player stands towards the target of the current quest. A destroyed target counts as none.

public class IsHavePlayerQuestUnit : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(TargetSelection.PlayerQuestUnit() != null);
}

/// <summary>The player is strictly nearer the newest logged quest's target than the role is.</summary>
public class IsPlayerNearerThanFromQuestPos : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var target = QuestTargets.NewestLogged();
        if (role == null || match == null || target == null || match.m_pPlayer == null) return TreeStatus.Failure;
        var at = Sense.At(target);
        return Sense.Of(Vector3.DistanceSquared(Sense.At(match.m_pPlayer), at) < Vector3.DistanceSquared(Sense.At(role), at));
    }
}

/// <summary>Of the player's team as it can see itself, the player is the one nearest the newest logged quest's target.</summary>
public class IsPlayerNearestFromQuestPos : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        var target = QuestTargets.NewestLogged();
        if (match == null || target == null || match.m_pPlayer == null) return TreeStatus.Failure;
        var nearest = match.GetNearestUnit(target, match.RefreshUsableCharacterList(match.m_ePlayerTeam, true, false));
        return Sense.Of(nearest != null && nearest == match.m_pPlayer);
    }
}

static class QuestTargets
{
    /// <summary>The target of the last quest in the player's log, or none.</summary>
    public static Unit? NewestLogged()
    {
        var quests = QuestManager.Instance;
        if (quests == null) return null;
        var log = quests.m_pPlayerQuestList;
        if (log.Count == 0) return null;
        var unit = log[log.Count - 1].m_pQuestUnit;
        return unit != null ? unit : null;
    }
}
