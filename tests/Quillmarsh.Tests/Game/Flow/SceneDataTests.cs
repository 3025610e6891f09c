/*
 * Checks how SceneData switches a level's objects on and off by time, distance, line of sight and
 * quality level, and how it restores quests and announces the scene's name. MakeLevel builds a
 * manager scene whose SceneData is filled by the test, and the tests replace its static sources
 * for the player, quality level, ground linecast and quest adding. Distance and sight are judged
 * only in periodic passes, so StepToPass moves the clock to the next one before a result is read.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.Flow;

[Collection("Host")]
public class SceneDataTests
{
    /// <summary>
    /// The fields are null until the scene builder in MakeLevel has run, so they may be read only
    /// after MakeLevel returns.
    /// </summary>
    sealed class Level
    {
        public SceneData Data = null!;
        public TestUnit Player = null!;
    }

    static GameObject Thing(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go;
    }

    /// <summary>A level whose scene data <paramref name="author"/> fills, with a player at the origin once <paramref name="withPlayer"/>.</summary>
    static Level MakeLevel(World world, Action<SceneData> author, bool withPlayer = true)
    {
        var level = new Level();
        FlowTestSupport.LoadManagerScene(world, () =>
        {
            level.Player = new GameObject("Player").AddComponent<TestUnit>();
            // Authored values are in place before the creation step, as a scene file gives them.
            var holder = new GameObject("SceneData");
            // On an inactive object the component's creation step waits until SetActive(true),
            // which leaves time for author to fill the fields.
            holder.SetActive(false);
            level.Data = holder.AddComponent<SceneData>();
            author(level.Data);
            holder.SetActive(true);
        });
        // The source is set after the scene has loaded and returns the unit at call time. Without
        // it the level runs as if no player existed yet, which the quest test needs.
        if (withPlayer) SceneData.PlayerSource = () => level.Player;
        return level;
    }

    /// <summary>
    /// The first step moves off a pass that the clock may already stand on, so each call reaches a
    /// new pass. The quality, sight and distance tests rely on one call being one pass.
    /// </summary>
    static void StepToPass(World world)
    {
        world.Step();
        Assert.True(world.Host.StepUntil(() => GameManager.m_iTimeframeCount % SceneData.PassPeriod == 0, 30));
    }

    [Fact]
    public void Delayed_objects_appear_after_their_time_and_shuffled_ones_keep_the_set_of_delays()
    {
        using var world = new World();
        GameObject late = null!;
        var shuffled = new List<GameObject>();
        MakeLevel(world, data =>
        {
            late = Thing("Late", Vector3.Zero);
            data.m_pTimeActiveList = new List<TimeActive> { new() { m_pActiveObject = late, m_fTime = 2f } };
            for (int i = 0; i < 3; i++) shuffled.Add(Thing($"Shuffled {i}", Vector3.Zero));
            // SceneData gets a copy of the list, so any reordering there leaves the test's own
            // list alone.
            data.m_pRandomActiveList = new List<GameObject>(shuffled);
            data.m_pRandomActiveTimeList = new List<float> { 1f, 2f, 3f };
        });
        Assert.False(late.activeSelf);
        Assert.All(shuffled, go => Assert.False(go.activeSelf));
        int ActiveCount() => shuffled.Count(go => go.activeSelf);
        // Which object gets which delay is random, so only the number of active ones is checked.
        // With delays of 1, 2 and 3 seconds it must read 0, 1, 2, 3 at 0.9, 1.1, 2.1 and 3.1
        // seconds.
        foreach (var (seconds, expected) in new[] { (0.9f, 0), (1.1f, 1), (2.1f, 2), (3.1f, 3) })
        {
            world.Host.StepUntil(() => GameManager.m_fTime >= seconds, 300);
            Assert.Equal(expected, ActiveCount());
        }
        Assert.True(late.activeSelf);
    }

    [Fact]
    public void A_distance_group_goes_off_when_the_player_is_far_and_on_again_when_near()
    {
        using var world = new World();
        GameObject far = null!, edge = null!;
        var level = MakeLevel(world, data =>
        {
            far = Thing("Far group", Vector3.Zero);
            edge = Thing("Edge group", Vector3.Zero);
            // From the origin, the far point is at 10² = 100, beyond 25, and goes off; the edge
            // point is at 5² = 25 and stays on. The third entry has no objects and no check points
            // and must not disturb the pass.
            data.m_pDistanceActiveList = new List<DistanceActive>
            {
                new() { m_pDisableObjectArray = new[] { far }, m_pCheckPointArray = new[] { Thing("Far point", new Vector3(0, 0, 10)).transform }, m_fOutSqrDistance = 25f },
                // Exactly at the squared distance counts as near.
                new() { m_pDisableObjectArray = new[] { edge }, m_pCheckPointArray = new[] { Thing("Edge point", new Vector3(0, 0, 5)).transform }, m_fOutSqrDistance = 25f },
                new() { m_pDisableObjectArray = Array.Empty<GameObject>() },
            };
        });
        StepToPass(world);
        Assert.False(far.activeSelf);
        Assert.True(edge.activeSelf);

        // At z = 8 the far point is 2 away, squared 4, and the edge point 3 away, squared 9, so
        // both groups are near.
        level.Player.transform.position = new Vector3(0, 0, 8);
        StepToPass(world);
        Assert.True(far.activeSelf);

        level.Player.transform.position = Vector3.Zero;
        float lastNear = GameManager.m_fTime;
        StepToPass(world);
        // The distance is 100 again, but a group that was near is held on for a while, so the
        // first pass must not switch it off.
        Assert.True(far.activeSelf);
        Assert.True(world.Host.StepUntil(() => !far.activeSelf, 600));
        // The hold lasts 5 seconds from the last near pass. The extra 21 steps, 0.35 seconds,
        // allow for the wait until the next pass, as the group can go off only then.
        Assert.InRange(GameManager.m_fTime - lastNear, 5f, 5f + 21f / 60f + 0.01f);
        Assert.True(edge.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Physics_blocks_are_managed_only_from_their_quality_level(int quality, bool stillOn)
    {
        using var world = new World();
        GameObject block = null!;
        MakeLevel(world, data =>
        {
            block = Thing("Block", Vector3.Zero);
            data.m_iPhysicsBlockQualityLevel = 2;
            data.m_pPhysicsBlockList = new List<PhysicsBlock>
            {
                new() { m_pDisableObjectArray = new[] { block }, m_pCheckPointArray = new[] { Thing("Behind the wall", new Vector3(0, 0, 20)).transform } },
            };
        });
        SceneData.QualityLevelSource = () => quality;
        // Every line is blocked, so the block is out of sight at both quality levels. Level 1 lies
        // below the required 2 and leaves it on; level 2 manages it and switches it off.
        SceneData.GroundLinecast = (_, _) => true;
        StepToPass(world);
        Assert.Equal(stillOn, block.activeSelf);
    }

    [Fact]
    public void Waiting_objects_appear_one_per_pass_when_close_and_in_sight()
    {
        using var world = new World();
        var level = MakeLevel(world, _ => { });
        // The root of 48 is about 6.93, just inside the 7 m within which a wall does not matter.
        var nearBehindWall = Thing("Near behind a wall", new Vector3(0, 0, MathF.Sqrt(48f)));
        var tooFar = Thing("Too far", new Vector3(0, 0, 80f));
        var inSightA = Thing("In sight A", new Vector3(20, 0, 0));
        var inSightB = Thing("In sight B", new Vector3(-20, 0, 0));
        // Adding hides the objects at once. The list is then searched from its end: the near one
        // appears first, the far one is passed over, then B, then A, one per pass.
        level.Data.AddToTriggerPhysicsBlockList(new List<GameObject> { inSightA, inSightB, tooFar, nearBehindWall });
        Assert.All(new[] { nearBehindWall, tooFar, inSightA, inSightB }, go => Assert.False(go.activeSelf));
        // Everything beyond 7 m is behind a wall, except the two in sight.
        SceneData.GroundLinecast = (from, _) => from.X == 0f;

        StepToPass(world);
        Assert.True(nearBehindWall.activeSelf);
        StepToPass(world);
        Assert.True(inSightB.activeSelf);
        Assert.False(inSightA.activeSelf);
        StepToPass(world);
        Assert.True(inSightA.activeSelf);
        for (int i = 0; i < 3; i++) StepToPass(world);
        Assert.False(tooFar.activeSelf);
        // The object that is too far stays in the list, so it is still waiting and not dropped.
        Assert.Single(level.Data.m_pTriggerPhysicsBlockList);
    }

    [Fact]
    public void The_running_quests_are_added_again_once_when_the_player_first_exists()
    {
        using var world = new World();
        world.Log.Expect("quest 'NoSuchQuest'");
        var added = new List<(EQuestType, bool)>();
        SceneData.AddQuestHandler = (type, silent) => added.Add((type, silent));
        var level = MakeLevel(world, data =>
        {
            // Created inside the author callback, so the running quest is already stored when the
            // scene data wakes.
            var persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.m_pRunningQuestPersistList.Add(EQuestType.None);
            data.m_sQuestType = "NoSuchQuest";
        }, withPlayer: false);
        world.Step(10);
        // Ten steps without a player add nothing: restoring waits for the player and does not run
        // with the scene's start.
        Assert.Empty(added);
        SceneData.PlayerSource = () => level.Player;
        // Forty steps leave room for a second restoring, which the exact list below would reveal.
        // The stored quest comes first and is added silently; the next one is not.
        world.Step(40);
        // The unknown quest is skipped; the factory chain's first quest follows the scene's quest anyway.
        Assert.Equal(new[] { (EQuestType.None, true), (EQuestType.FactoryQuest1, false) }, added);
        Assert.True(level.Data.m_bQuestsRestored);
    }

    [Fact]
    public void The_scene_name_is_announced_after_a_second_and_an_unlisted_scene_shows_nothing()
    {
        using var world = new World();
        var level = MakeLevel(world, _ => new GameObject("SceneDataManager").AddComponent<SceneDataManager>().Init());
        GameManager.Instance!.m_sSceneName = "Somewhere_7";
        var quiet = level.Data.StartRoutine(level.Data.ShowSceneName());
        // Seventy steps are more than one second, so the routine is past its wait and ends without
        // a text for an unlisted name.
        world.Step(70);
        Assert.True(quiet.IsDone);
        Assert.Equal("", UiProbe.PopText);

        GameManager.Instance.m_sSceneName = "Skyscraper_300";
        level.Data.StartRoutine(level.Data.ShowSceneName());
        // Fifty steps, about 0.83 seconds, are still within the wait; twenty more pass the
        // one-second mark.
        world.Step(50);
        Assert.Equal("", UiProbe.PopText);
        world.Step(20);
        Assert.Equal("Skyscraper", UiProbe.PopText);
    }
}
