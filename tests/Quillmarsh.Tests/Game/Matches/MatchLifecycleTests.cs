/*
 * Follows a match from before its first frame to its destruction. The tests take the match from
 * MatchScene, set its fields and dictionaries directly, step frames and read the results back: the
 * state and round clock, the single instance, the refresh and bodies of props, the swapping of
 * doors and the view settings. Part of what is checked is static, such as Match.Instance,
 * SceneData.PlayerSource and StaticInfo, so scenes are disposed and overwritten values are put
 * back when a test ends.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which these tests
/// need because they share static state.
/// </summary>
[Collection("Host")]
public class MatchLifecycleTests
{
    [Fact]
    public void Nothing_steps_before_the_first_frame_or_after_the_round_ends()
    {
        using var scene = new MatchScene(firstFrame: false);
        var match = scene.Match;
        Assert.Same(match, Match.Instance);
        Assert.Equal(EMatchState.None, match.m_eMatchState);
        int fired = 0;
        var invoker = new TimedInvoker0(() => fired++);
        // Five runs are scheduled and three are used, so the invoker must still be in the set at
        // the end: the round end halts the pass rather than emptying it.
        invoker.Schedule(0f, 5);
        // Called directly while the state is still None, so the action must not fire although it
        // is already due.
        match.Update();
        Assert.Equal(0, fired);

        scene.Step();
        Assert.Equal(EMatchState.Start, match.m_eMatchState);
        // The clock starts at 32000 and the first step may already have taken a frame off it,
        // hence the range.
        Assert.InRange(match.m_fRoundEndTime, 31999.9f, 32000f);
        Assert.Equal(1, fired);
        scene.Step(2);
        Assert.Equal(3, fired);
        float left = match.m_fRoundEndTime;
        Assert.True(left < 32000f);

        match.RoundEnd(ETeam.TeamB);
        Assert.Equal((EMatchState.RoundEnd, ETeam.TeamB), (match.m_eMatchState, match.m_eWinTeam));
        scene.Step(5);
        Assert.Equal(3, fired);
        Assert.Equal(left, match.m_fRoundEndTime);
        Assert.Contains(invoker, match.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void The_round_clock_stops_at_zero()
    {
        using var scene = new MatchScene();
        // Ten steps take more than 0.05 s, so the clock would go below zero if it were not held
        // there.
        scene.Match.m_fRoundEndTime = 0.05f;
        scene.Step(10);
        Assert.Equal(0f, scene.Match.m_fRoundEndTime);
    }

    [Fact]
    public void A_second_match_removes_itself_and_the_first_keeps_running()
    {
        using var scene = new MatchScene();
        scene.World.Log.Expect("A second match");
        var second = new GameObject("Second").AddComponent<Match>();
        // The engine's null comparison is true for a destroyed object, so the newcomer was already
        // removed when AddComponent returned, before any step.
        Assert.True(second == null);
        Assert.Same(scene.Match, Match.Instance);
        scene.Step();
        Assert.Equal(EMatchState.Start, scene.Match.m_eMatchState);
    }

    [Fact]
    public void Destroying_the_match_empties_it_and_clears_the_instance()
    {
        using var scene = new MatchScene();
        var match = scene.Match;
        var role = MatchScene.StandIn(Vector3.Zero);
        match.m_pAllCharacterDict[ETeam.TeamA].Add(role);
        match.SetSelectedRole(role);
        Assert.NotNull(SceneData.PlayerSource);
        Assert.Same(role, SceneData.PlayerSource!());
        // The cleanup is read after a step, once the destruction has taken effect. The local
        // variable still reaches the match's own dictionary, which has to be emptied as well as
        // the statics.
        EngineObject.Destroy(match.gameObject);
        scene.Step();
        Assert.Null(Match.Instance);
        Assert.Null(Match.m_pAllDropThingList);
        Assert.Empty(match.m_pAllCharacterDict[ETeam.TeamA]);
        Assert.Null(SceneData.PlayerSource);
    }

    [Fact]
    public void Props_due_in_the_same_frame_come_back_on_consecutive_frames()
    {
        using var scene = new MatchScene();
        var a = new GameObject("A").AddComponent<CountingProp>();
        var b = new GameObject("B").AddComponent<CountingProp>();
        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        GameManager.m_fPlayedTime = 100f;
        // With the played time at 100 both entries of 50 are due at once. One is handled per frame
        // in the order added, so B revives a frame after A and two steps are enough.
        scene.Match.m_pPropRefreshIntervalDict[a] = 50f;
        scene.Match.m_pPropRefreshIntervalDict[b] = 50f;
        scene.Step(2);
        Assert.Equal((1, 1), (a.m_iRevived, b.m_iRevived));
        Assert.Equal(a.m_iRevivedFrame + 1, b.m_iRevivedFrame);
        Assert.Empty(scene.Match.m_pPropRefreshIntervalDict);
    }

    [Fact]
    public void Near_the_player_one_pushable_prop_gets_a_body_and_settled_props_are_merged_again_once_it_is_away()
    {
        using var scene = new MatchScene();
        var match = scene.Match;
        int merges = 0;
        Prop.PropStaticBatchHandler = () => merges++;
        try
        {
            CountingProp Make(Vector3 at)
            {
                var prop = new GameObject("Crate").AddComponent<CountingProp>();
                prop.transform.position = at;
                prop.m_vLocalPosCache = at;
                prop.m_fSqrRadius = 4f;
                return prop;
            }
            var near = Make(new Vector3(1, 0, 0));
            var nearToo = Make(new Vector3(0, 0, 1));
            match.m_pPushablePropHashSet.Add(near);
            match.m_pPushablePropHashSet.Add(nearToo);
            match.m_pPlayer = MatchScene.StandIn(Vector3.Zero);
            scene.Step(3);
            // Both crates stand one unit from the player, yet the first in the set takes the body
            // and the second gets none, even after three frames.
            Assert.True(near.m_iBodies > 0);
            Assert.Equal(0, nearToo.m_iBodies);

            // This prop is 30 units away and is entered as one that already has a body. Three
            // steps must merge it once, not once a frame.
            var settled = Make(new Vector3(30, 0, 0));
            match.m_pRigidbodyPropHashSet.Add(settled);
            scene.Step(3);
            Assert.Equal(1, merges);
        }
        finally
        {
            // The handler is static; left in place, it would go on counting merges in later tests.
            Prop.PropStaticBatchHandler = null;
        }
    }

    /// <summary>
    /// In the last row 360 degrees is a half angle of 180 with cosine -1, so the quaternion is
    /// negated although the door is back where it was. Comparing components would take that door
    /// for open.
    /// </summary>
    public static TheoryData<string, float, bool, bool, bool> DoorCases => new()
    {
        // case, degrees the door stands open, player near, tag shown after, door live after
        { "near: the physical door is switched in", 0f, true, false, true },
        { "far and swung open: it stays physical", 60f, false, false, true },
        { "far and at rest: the static door returns", 0f, false, true, false },
        { "far, at rest but as the flipped quaternion: back too", 360f, false, true, false },
    };

    [Theory]
    [MemberData(nameof(DoorCases))]
    public void Doors_swap_by_the_players_distance_and_the_doors_rest(string name, float open, bool near, bool tagShown, bool doorLive)
    {
        _ = name;
        using var scene = new MatchScene();
        var match = scene.Match;
        // a real door: the tag's object with a body, split into its static and physical copies at start
        var leaf = new GameObject("Door tag");
        leaf.transform.position = new Vector3(0, 0, 5);
        leaf.AddComponent<BoxCollider>();
        leaf.AddComponent<Rigidbody>().isKinematic = true;
        var tag = leaf.AddComponent<DoorTag>();
        match.m_pPlayer = MatchScene.StandIn(new Vector3(0, 0, 4));
        // in once the player is near, so every case starts from a live physical door
        scene.Step(7);
        var door = tag.m_pDoorUnit!;
        Assert.True(door.m_bActiveGO);
        Assert.False(tag.m_bStaticDoorActive);
        // The door is turned while it is live; then, in the far rows, the player goes from 1 unit
        // away to 35. The static copy returns if the door is at rest, so the 60 degree row stays
        // physical.
        door.m_pTransform.rotation = MathQ.Euler(0f, open, 0f);
        if (!near) match.m_pPlayer.transform.localPosition = new Vector3(0, 0, 40);
        scene.Step(7);
        Assert.Equal((tagShown, doorLive), (tag.m_bStaticDoorActive, door.m_bActiveGO));
    }

    [Fact]
    public void After_the_round_ends_the_roles_trees_stand_still_and_nothing_is_saved()
    {
        using var scene = new MatchScene();
        var role = MatchScene.StandIn(Vector3.Zero);
        // A low starting value shows that the 99999 read below was written by RoundEnd.
        role.m_iAITick = 10;
        scene.Match.m_pAllCharacterDict[ETeam.TeamA].Add(role);
        scene.Match.RoundEnd(ETeam.None);
        Assert.Equal(99999, role.m_iAITick);
        Assert.False(Prefs.HasKey(PersistManager.SaveKey));
    }

    [Fact]
    public void A_narrow_scene_number_sets_the_narrow_view()
    {
        // Both values are static, so they are saved before the scene changes them and restored
        // even if the assertion fails.
        float fov = StaticInfo.FOV, distance = StaticInfo.StatetInfoImageDistance;
        try
        {
            using var scene = new MatchScene(() =>
            {
                var manager = new GameObject("GameManager").AddComponent<GameManager>();
                manager.m_iSceneNumberName = Match.SceneNumberWithNarrowView;
            });
            Assert.Equal((40f, 7.5f), (StaticInfo.FOV, StaticInfo.StatetInfoImageDistance));
        }
        finally
        {
            StaticInfo.FOV = fov;
            StaticInfo.StatetInfoImageDistance = distance;
        }
    }
}
