/*
 * Answers what quest code asks through QuestManager.World with data from the current match.
 * Match.Instance is read again on each call and nothing is kept here, so a new match needs no
 * hand-over. Without a match, lookups give null or false and the match commands do nothing. The
 * wave count, beast selection and pop messages go to static members and need no match.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quests' view of the running game: the match answers for itself and its player, pop messages go to
/// the game's pop message. The dialogue and interface work replace the rest as they arrive.
/// </summary>
public class GameQuestWorld : QuestWorld
{
    static Role? Player
    {
        get
        {
            var match = Match.Instance;
            return match != null ? match.m_pPlayer : null;
        }
    }

    public override bool HasPlayer => Player != null;

    /// <summary>The result panel's wave count, which the chain raises and the rewards read.</summary>
    public override int QuestIndex
    {
        get => MatchSettlePanelQuillmarsh.m_iQuestIndex;
        set => MatchSettlePanelQuillmarsh.m_iQuestIndex = value;
    }

    public override void SelectBeasts()
    {
        BeastGenerator.SelectBeast();
        BeastBossGenerator.SelectBeast();
    }

    /// <summary>
    /// Delivery quests lower the counts of the stacks in this list when they take their items.
    /// </summary>
    public override List<StackItem>? PlayerBackPack
    {
        get
        {
            var player = Player;
            return player != null ? player.m_pBackPackDataList : null;
        }
    }

    /// <summary>
    /// Scans the match's ownerless items for the type. Null means no match, player or such item,
    /// and Quest.SetQuestUnit then keeps its last target.
    /// </summary>
    public override Unit? FindNearestNoOwnerItem(EItemType type)
    {
        var match = Match.Instance;
        var player = Player;
        if (match == null || player == null) return null;
        var at = player.LocalPosCache;
        Item? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in match.m_pAllNoOwnerItemHashSet)
        {
            if (item.m_pCurrentData.m_eItemType != type) continue;
            // Squared distances order items as real ones do, without a root: 3 and 5 away compare
            // as 9 and 25. On a tie the first one met stays.
            float d = Vector3.DistanceSquared(item.m_vLocalPosCache, at);
            if (d < bestDistance) { bestDistance = d; best = item; }
        }
        return best;
    }

    public override Unit? FindNearestProp(EPropType kind)
    {
        var match = Match.Instance;
        var player = Player;
        if (match == null || player == null) return null;
        // The prop list is refreshed on each call; GuideToProp asks only for the current quest on
        // one frame in eight.
        return match.GetNearestQuietUnit(player, match.RefreshPropList(kind));
    }

    public override bool HasBuild(EItemType type)
    {
        var match = Match.Instance;
        // A key alone is not enough; its list must also hold an entry.
        return match != null && match.m_pAllBuildDict.TryGetValue(type, out var list) && list.Count > 0;
    }

    public override Unit? FindCharacter(ECharacterType type)
    {
        var match = Match.Instance;
        var found = match != null ? match.FindCharacter(type) : null;
        return found != null ? found : null;
    }

    public override void SetHyperTime(float until)
    {
        var match = Match.Instance;
        // Overwrites the earlier value, even a later time with a sooner one.
        if (match != null) match.m_fHyperTime = until;
    }

    public override void RoundEndPlayerWins()
    {
        var match = Match.Instance;
        if (match != null) match.RoundEnd(match.m_ePlayerTeam);
    }

    /// <summary>
    /// This and the two dictionaries below are handed out as the match holds them; null means there
    /// is no match, which differs from an empty dictionary.
    /// </summary>
    public override Dictionary<EQuestType, List<GameObject>>? QuestObjectDict
    {
        get
        {
            var match = Match.Instance;
            return match != null ? match.m_pQuestActiveGoDict : null;
        }
    }

    public override Dictionary<EQuestType, List<Unit>>? QuestCompletePointDict
    {
        get
        {
            var match = Match.Instance;
            return match != null ? match.m_pAllQuestCompletePosDict : null;
        }
    }

    public override Dictionary<EQuestType, ClickQuestListener>? UIClickQuestListenerDict
    {
        get
        {
            var match = Match.Instance;
            return match != null ? match.m_pUIClickQuestListenerDict : null;
        }
    }

    public override void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);
}
