/*
 * Checks how roles choose whom they follow, how a record sets a role's might, and when a result
 * record is made. Each test builds its own RoleWorld and creates roles in a deliberate order,
 * because creation itself assigns leaders and adds records. Direct calls to SetLeader and
 * SetMatchSettleData then show that repeating the work changes nothing already settled.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleLeaderTests
{
    [Fact]
    public void The_players_team_follows_the_player_however_far_or_hidden()
    {
        using var w = new RoleWorld();
        // mates made before the player follow nobody until the player arrives and leads them
        var early = w.Create(CharacterContent.FighterKind, -1, ETeam.TeamA, new Vector3(0, 0, 80));
        Assert.Null(early.m_pLeaderCharacter);
        var clone = w.Create(CharacterContent.HeroKind, -2, ETeam.TeamA, new Vector3(3, 0, 3), clone: true);
        // Cleared by hand so that the check after the player's arrival shows whether a clone is
        // picked up; it must stay without a leader.
        clone.m_pLeaderCharacter = null;
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        Assert.Same(player, early.m_pLeaderCharacter);
        Assert.Null(clone.m_pLeaderCharacter);
        Assert.Null(player.m_pLeaderCharacter);

        // Distance is tested along with hiding: early stands 78 m from the player and late about
        // 86 m, yet both keep the player as leader.
        early.StealthState = EStealthState.Disappear;
        var late = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(-60, 0, -60));
        Assert.Same(player, late.m_pLeaderCharacter);
        early.SetLeader();
        Assert.Same(player, early.m_pLeaderCharacter);
    }

    [Fact]
    public void On_a_side_without_the_player_the_first_usable_character_leads_and_follows_nobody()
    {
        using var w = new RoleWorld();
        var first = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 10));
        var second = w.Create(CharacterContent.FighterKind, 20002, ETeam.TeamB, new Vector3(2, 0, 10));
        Assert.Null(first.m_pLeaderCharacter);
        Assert.Same(first, second.m_pLeaderCharacter);
        // Asking again must not make the first character follow itself or the second.
        first.SetLeader();
        Assert.Null(first.m_pLeaderCharacter);
        Assert.False(second.IsLeaderInAction());
    }

    [Fact]
    public void Might_is_counted_on_the_strategy_map_only()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        var definitions = StaticInfo.Instance.m_pCharacterInitialData;
        var kind = CharacterContent.FighterKind;
        float might = definitions[kind].m_fMight;
        var persist = new CharacterPersist();
        persist.FlLi.AddRange(new[] { kind, kind, CharacterContent.RangeKind });
        role.m_pCurrentData.m_fMight = 12f;
        // The scene number belongs to the manager, so it is kept here and put back even when an
        // assertion fails.
        int scene = w.Manager.m_iSceneNumberName;
        try
        {
            w.Manager.m_iSceneNumberName = 2;
            role.SetMight(persist);
            Assert.Equal(12f, role.m_pCurrentData.m_fMight);
            w.Manager.m_iSceneNumberName = 3;
            role.SetMight(persist);
            // In scene 3 the sum of two fighters and one range kind replaces the 12 set above; it
            // is not added to it.
            Assert.Equal(2 * might + definitions[CharacterContent.RangeKind].m_fMight, role.m_pCurrentData.m_fMight, 3);
        }
        finally { w.Manager.m_iSceneNumberName = scene; }
    }

    [Fact]
    public void Every_team_A_role_has_one_result_record_and_a_second_call_keeps_it()
    {
        using var w = new RoleWorld();
        var mate = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 8));
        var records = w.Manager.m_pMatchSettleDataDict;
        var record = records[-1];
        Assert.Equal(ETeam.TeamA, record.m_eTeam);
        Assert.Equal(StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.HeroKind].m_sName, record.m_sName);
        // The streak of 3 is a marker: a record rebuilt by the second call would lose it.
        record.m_iKillStreak = 3;
        mate.SetMatchSettleData();
        Assert.Same(record, records[-1]);
        Assert.Equal(3, record.m_iKillStreak);
        Assert.False(records.ContainsKey(20001));

        // a speaker recruited to the player's side gets one then
        rival.m_eTeam = ETeam.TeamA;
        // Creation on team B left no record, so this call after the change of team has to add it.
        rival.SetMatchSettleData();
        Assert.True(records.ContainsKey(20001));
    }
}
