/*
 * Runs GameQuestWorld, the quests' view of the match, against a match scene in one long test. The
 * world is created before there is a player or a building, so each later change must show through
 * the same instance. The steps build on one another, so their order matters.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

[Collection("Host")]
public class GameQuestWorldTests
{
    [Fact]
    public void The_quests_see_the_match_its_player_characters_buildings_and_hyper_time()
    {
        using var scene = new MatchScene();
        var world = new GameQuestWorld();
        var match = scene.Match;
        Assert.True(world.HasMatch);
        Assert.False(world.HasPlayer);
        Assert.Null(world.PlayerBackPack);

        var player = MatchScene.StandIn(Vector3.Zero);
        player.m_eCharacterType = ECharacterType.Vessa;
        player.m_eTeam = ETeam.TeamA;
        match.m_pAllCharacterDict[ETeam.TeamA].Add(player);
        match.SetSelectedRole(player);
        Assert.True(world.HasPlayer);
        Assert.Same(player.m_pBackPackDataList, world.PlayerBackPack);
        Assert.Same(player, world.FindCharacter(ECharacterType.Vessa));

        var build = new GameObject("Furnace").AddComponent<Build>();
        build.Init(20001, EItemType.Furnace_Gray, null);
        // Init alone does not make the building count; the world reports it only after DoDeploy.
        Assert.False(world.HasBuild(EItemType.Furnace_Gray));
        build.DoDeploy();
        Assert.True(world.HasBuild(EItemType.Furnace_Gray));

        world.SetHyperTime(42f);
        Assert.Equal(42f, match.m_fHyperTime);
        world.RoundEndPlayerWins();
        Assert.Equal((EMatchState.RoundEnd, ETeam.TeamA), (match.m_eMatchState, match.m_eWinTeam));

        var shown = new GameObject("Quest object");
        shown.SetActive(false);
        match.m_pQuestActiveGoDict[EQuestType.Endless1] = new List<GameObject> { shown };
        // QuestManager.World is static, so the finally block puts the former world back even if
        // the activation throws, and later tests do not meet this one.
        var before = QuestManager.World;
        QuestManager.World = world;
        try { QuestManager.ActivateQuestObjects(EQuestType.Endless1); }
        finally { QuestManager.World = before; }
        Assert.True(shown.activeSelf);
        Assert.Same(match.m_pUIClickQuestListenerDict, world.UIClickQuestListenerDict);
        Assert.Same(match.m_pAllQuestCompletePosDict, world.QuestCompletePointDict);
    }
}
