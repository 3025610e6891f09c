/*
 * Runs the game's own scenes in a World and reads the quest label from the in-game panel. One test
 * goes from the loading scene through the lobby into a level and follows the chain from wave to
 * rest to next wave; the other opens a level directly and expects the quests to be set up there.
 * Each test works in a temporary directory of its own, which is removed at the end.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

[Collection("Host")]
public class QuestLevelTests
{
    // The in-game panel's quest label as the player sees it.
    static string Line()
    {
        var panel = InGamePanel.Instance!;
        return panel.m_bActiveQuestTextGo ? panel.m_pQuestText!.text : "";
    }

    [Fact]
    public void From_the_lobby_the_level_runs_the_wave_chain_its_label_counting_waves_and_rests()
    {
        // A new directory for each run keeps saved quests and settings of another run from
        // changing where the chain starts.
        string dir = Path.Combine(Path.GetTempPath(), "qm-quests-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The world is disposed when the try block is left, before the finally block deletes
            // its directory.
            using var world = new World(dir);
            GameContent.Register();
            // the terms were accepted on an earlier start
            Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
            SceneManager.LoadScene(GameContent.LoadingSceneName);
            Assert.True(world.Host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.LobbySceneName, 30));
            // There are 238 types between None and End, so one of them has no quest.
            Assert.Equal(237, QuestManager.Instance!.m_pAllQuestDict.Count);
            world.Step();
            Flow.FlowTestSupport.StartLevel(nameof(ESceneName.Skyscraper_300));
            Assert.True(world.Host.StepUntil(() => SceneManager.GetActiveScene().name == nameof(ESceneName.Skyscraper_300), 600));
            world.Step(2);
            // the level's free tank is armed: a rival may take it and turn the idle player's wave into a fight; the chain is what is watched here
            foreach (var generator in EngineObject.FindObjectsOfType<VehicleGenerator>()) generator.enabled = false;

            Assert.Equal("Wave 1 39s", Line());
            var log = QuestManager.Instance.m_pPlayerQuestList;
            Assert.Equal(new[] { EQuestType.Endless1, EQuestType.FactoryQuest1 }, log.ConvertAll(q => q.m_eQuestType));

            // At 60 frames a second a wave of 40 seconds takes about 2400 frames, so 2500 leaves
            // little slack. The rest starts by showing 2s, so it lasts under three seconds and
            // fits into the 200 steps below.
            Assert.True(world.Host.StepUntil(() => Line().StartsWith("Rest time", StringComparison.Ordinal), 2500));
            Assert.Equal("Rest time 2s", Line());
            Assert.True(world.Host.StepUntil(() => Line().StartsWith("Wave 2", StringComparison.Ordinal), 200));
            Assert.Equal("Wave 2 39s", Line());
            Assert.Contains(EQuestType.Endless1, PersistManager.Instance!.m_pCompleteQuestPersistList);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_level_opened_directly_sets_up_the_quests_itself()
    {
        string dir = Path.Combine(Path.GetTempPath(), "qm-quests-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = new World(dir);
            GameContent.Register();
            // Neither the loading scene nor the lobby has run here, so the level has to bring up
            // the quest and persist managers within these three steps.
            SceneManager.LoadScene(nameof(ESceneName.Wasteland_301));
            world.Step(3);
            Assert.StartsWith("Wave 1 ", Line());
            Assert.NotNull(PersistManager.Instance);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
