/*
 * Turns a chosen group and an order into command bits on characters. OnCommandTaker stores the
 * group, and a later OnCommand passes it to GiveCommand, which collects the members through
 * Takers, applies the bits from Changes and records the group in the match's per-team maps. Menu
 * visibility and pop messages follow only for the player's team. GiveCommand is static and takes
 * the group as an argument, so it can run without the stored choice.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The squad orders: who hears the next order, and the order itself. The player's command menu and the
/// AI leaders' tasks come through the same two calls, so an AI team's orders work as the player's do. The
/// group that hears the next order is one choice for the whole panel, whichever team made it.
/// </summary>
public partial class InGamePanel
{
    const ECommandType AllFormations = ECommandType.Square | ECommandType.Line | ECommandType.VFormation;
    /// <summary>
    /// Changes masks against this set, so a bit missing here is never cleared by an order such as
    /// Assault or FollowMe.
    /// </summary>
    const ECommandType AllOrders = ECommandType.Assault | ECommandType.FollowMe | ECommandType.Stand | ECommandType.Gather
        | ECommandType.StopAssault | ECommandType.Cure | ECommandType.CutTree | ECommandType.MineOre | AllFormations;

    static readonly ECommandType[] s_pOrders = (ECommandType[])Enum.GetValues(typeof(ECommandType));
    static readonly ETeam[] s_pTeams = [ETeam.None, ETeam.TeamA, ETeam.TeamB];

    public void OnCommandTaker(ESpecialCharacter taker, ETeam team)
    {
        // Stored before the team check, so a choice made for an AI team also replaces the one the
        // next OnCommand uses.
        m_eCommandTaker = taker;
        var match = Match.Instance;
        if (match == null || team != match.m_ePlayerTeam) return;
        if (m_pCommandRoot != null) m_pCommandRoot.SetActive(true);
        GameUi.ShowPopMessage(string.Format(TakerText(taker), Translation.HearingOrder));
    }

    public void OnCommand(ECommandType command, ETeam team, string? name)
    {
        // Runs ahead of the team check because every team's order must reach its characters; the
        // check below limits only the menu and the message.
        GiveCommand(m_eCommandTaker, command, team);
        var match = Match.Instance;
        if (match == null || team != match.m_ePlayerTeam) return;
        if (m_pCommandRoot != null) m_pCommandRoot.SetActive(false);
        GameUi.ShowPopMessage(string.Format(TakerText(m_eCommandTaker), name != null ? name : ""));
    }

    /// <summary>Gives the order to the group of the team and lists the group for the formation moves; works with no panel too.</summary>
    public static void GiveCommand(ESpecialCharacter taker, ECommandType command, ETeam team)
    {
        var match = Match.Instance;
        if (match == null) return;
        var group = Takers(match, taker, team);
        if (group.Count > 0)
        {
            var first = group[0];
            // Assault, for example, clears every other order bit, while FollowMe leaves
            // StopAssault as it was.
            var (on, off) = Changes(command);
            if (off != ECommandType.None) first.SetCommand(off, false);
            if (on != ECommandType.None) first.SetCommand(on, true);
            // The rest copy the first member's whole value, not just the changed bits, so the
            // group ends up identical even where members differed before.
            for (int i = 1; i < group.Count; i++) group[i].m_iCommand = first.m_iCommand;
        }
        if (match.m_pCommandTakerDict == null || match.m_pCommandTakerIdDict == null)
        {
            match.m_pCommandTakerDict = new();
            match.m_pCommandTakerIdDict = new();
            foreach (var t in s_pTeams)
            {
                var orders = new Dictionary<ECommandType, List<Character>>();
                // Enum.GetValues repeats a value that has two names; TryAdd tolerates that where
                // Add would throw. End gets no list, so giving it stops at the lookup below.
                foreach (var order in s_pOrders)
                    if (order != ECommandType.End) orders.TryAdd(order, new List<Character>());
                match.m_pCommandTakerDict[t] = orders;
                match.m_pCommandTakerIdDict[t] = new HashSet<int>();
            }
        }
        if (!match.m_pCommandTakerDict.TryGetValue(team, out var byOrder) || !byOrder.TryGetValue(command, out var list)) return;
        list.Clear();
        // The members are copied because the group can be the match's shared result list, which
        // the next Takers call clears.
        list.AddRange(group);
        var ids = match.m_pCommandTakerIdDict[team];
        // The ids are kept per team, not per order, so they describe only the latest recorded
        // order.
        ids.Clear();
        for (int i = 0; i < list.Count; i++) ids.Add(list[i].m_iId);
    }

    /// <summary>The bits an order sets and the ones it clears.</summary>
    public static (ECommandType on, ECommandType off) Changes(ECommandType command) => command switch
    {
        ECommandType.Assault or ECommandType.Gather or ECommandType.CutTree or ECommandType.MineOre => (command, AllOrders & ~command),
        ECommandType.FollowMe or ECommandType.Stand or ECommandType.Square or ECommandType.Line or ECommandType.VFormation
            => (command, AllOrders & ~command & ~ECommandType.StopAssault),
        ECommandType.StopAssault => (command, ECommandType.Assault | ECommandType.Cure | ECommandType.CutTree | ECommandType.MineOre),
        ECommandType.Cure => (command, ECommandType.Gather | ECommandType.StopAssault | ECommandType.CutTree | ECommandType.MineOre),
        _ => (ECommandType.None, ECommandType.None),
    };

    static List<Character> Takers(Match match, ESpecialCharacter taker, ETeam team)
    {
        if (taker != ESpecialCharacter.Infantry && taker != ESpecialCharacter.Archer && taker != ESpecialCharacter.Cavalry)
            return match.RefreshUsableCharacterList(team, true, false);
        // The list is reused between calls, so a result holds only until the next one; a team
        // without characters yields it empty.
        var result = match.m_pResultCharacterList;
        result.Clear();
        if (!match.m_pAllCharacterDict.TryGetValue(team, out var all)) return result;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            var initial = c.m_pInitialData;
            var special = initial != null ? initial.m_eSpecialCharacter : ESpecialCharacter.None;
            if (special == taker) { result.Add(c); continue; }
            if (special != ESpecialCharacter.Hero) continue;
            bool riding = c.m_pDrivable != null;
            // A hero can belong to several groups: mounted, he joins Infantry and Cavalry but not
            // Archer; on foot with an active item matching PrimaryThrowMask, Infantry and Archer.
            bool joins = taker switch
            {
                ESpecialCharacter.Infantry => true,
                ESpecialCharacter.Cavalry => riding,
                _ => !riding && c.m_pAcitveItem != null && (c.m_pAcitveItem.m_iRootItemType & StaticInfo.PrimaryThrowMask) != 0,
            };
            if (joins) result.Add(c);
        }
        return result;
    }

    /// <summary>
    /// Each text is a format whose argument is the hearing notice or the order's name; the default
    /// covers the same values for which Takers returns the team-wide list.
    /// </summary>
    static string TakerText(ESpecialCharacter taker) => taker switch
    {
        ESpecialCharacter.Infantry => Translation.CommandTakerInfantry,
        ESpecialCharacter.Cavalry => Translation.CommandTakerCavalry,
        ESpecialCharacter.Archer => Translation.CommandTakerArcher,
        _ => Translation.EveryoneFormat,
    };
}
