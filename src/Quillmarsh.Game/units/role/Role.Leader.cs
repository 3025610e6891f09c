namespace Quillmarsh.Game;

/// <summary>Whom the role follows, the might of the army it stands for, and its line in the match results.</summary>
public partial class Role
{
    // SetLeader of the player walks its team while each mate may query the match again.
    readonly List<Character> m_pLeaderScratchList = new();

    /// <summary>
    /// The player leads its team; a mate of the player's team follows the player; on any other side the first
    /// usable character of the side leads (and has no leader itself).
    /// </summary>
    public override void SetLeader()
    {
        var match = Match.Instance;
        if (match == null) return;
        if (IsLocalPlayer())
        {
            var mates = m_pLeaderScratchList;
            mates.Clear();
            mates.AddRange(match.RefreshUsableCharacterList(m_eTeam, true, true));
            for (int i = 0; i < mates.Count; i++)
            {
                var mate = mates[i];
                if (mate == null || mate.IsLocalPlayer() || mate.m_bIsClone || mate.m_bIsSummon) continue;
                mate.SetLeader();
            }
            mates.Clear();
            return;
        }
        if (m_eTeam == match.m_ePlayerTeam)
        {
            m_pLeaderCharacter = match.m_pPlayer;
            return;
        }
        var list = match.RefreshUsableCharacterList(m_eTeam, true, true);
        if (list.Count == 0) return;
        var first = list[0];
        m_pLeaderCharacter = first == this ? null : first;
    }

    public bool IsLeaderInAction() => false;

    /// <summary>On the strategy map only: the summed might of the record's followers, or of the role's army.</summary>
    public override void SetMight(CharacterPersist? persist)
    {
        var manager = GameManager.Instance;
        if (manager == null || manager.m_iSceneNumberName != 3) return;
        var data = m_pCurrentData;
        data.m_fMight = 0f;
        var definitions = StaticInfo.Instance.m_pCharacterInitialData;
        if (persist != null)
        {
            var followers = persist.FlLi;
            for (int i = 0; i < followers.Count; i++)
                if (definitions.TryGetValue(followers[i], out var follower)) data.m_fMight += follower.m_fMight;
            return;
        }
        if (m_pInitialData == null || !StaticInfo.Instance.m_pArmyInitialData.TryGetValue(m_pInitialData.m_eArmyType, out var army)) return;
        var kinds = army.m_pCharacterTypeList;
        for (int i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] == ECharacterType.None) continue;
            if (definitions.TryGetValue(kinds[i], out var member)) data.m_fMight += member.m_fMight;
        }
    }

    /// <summary>A result record for a team A role that has none yet; a second call keeps the first record.</summary>
    public void SetMatchSettleData()
    {
        if (m_eTeam != ETeam.TeamA) return;
        var manager = GameManager.Instance;
        if (manager == null) return;
        var records = manager.m_pMatchSettleDataDict;
        if (records.ContainsKey(m_iId)) return;
        string name = m_pInitialData != null && m_pInitialData.m_sName != null ? m_pInitialData.m_sName : "";
        records[m_iId] = new MatchSettleData(m_iId, m_eTeam, name);
    }
}
