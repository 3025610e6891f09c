/*
 * Hands the save code a view of the match through explicitly implemented interface members,
 * reachable only through an IPersistMatch reference; the building lists are the match's own, not
 * copies.
 */
namespace Quillmarsh.Game;

/// <summary>The running match as the save sees it: the player's team, the standing buildings and the records kept aside.</summary>
public partial class Match : IPersistMatch
{
    readonly List<IPersistCharacter> m_pPersistCharacterList = new();

    bool IPersistMatch.HasPlayer => m_pPlayer != null;

    IReadOnlyList<IPersistCharacter> IPersistMatch.PlayerTeamCharacters
    {
        get
        {
            // One list is refilled at each read, so a result kept from an earlier read changes
            // too.
            var result = m_pPersistCharacterList;
            result.Clear();
            var team = TeamCharacters(m_ePlayerTeam);
            for (int i = 0; i < team.Count; i++)
                result.Add(team[i]);
            return result;
        }
    }

    IReadOnlyList<IPersistBuild> IPersistMatch.Builds => m_pAllBuildList;

    IReadOnlyList<DeployPersist> IPersistMatch.CarriedBuilds => m_pCarriedDeployPersistList;

    IPersistRole? IPersistMatch.FindUsableRole(int id)
    {
        var team = RefreshUsableCharacterList(m_ePlayerTeam, true, true);
        // The first id match decides: a character that is no Role gives null.
        for (int i = 0; i < team.Count; i++)
            if (team[i].m_iId == id) return team[i] as Role;
        return null;
    }
}
