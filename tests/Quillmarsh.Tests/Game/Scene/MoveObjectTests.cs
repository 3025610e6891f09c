/*
 * Checks how a mover travels round its loop of nodes: leg timing, stops at nodes, a frozen clock,
 * and loops too short or broken to follow. Mover builds the marker objects and the node array, and
 * runs inside the callback of SceneTestSupport.Load, so the loop is complete before the first
 * frame. Load has already run one frame when it returns. Track then steps the world and records
 * positions, and the timing tests search that list for arrivals and departures by index, so with a
 * 0.1 s step an index difference of 10 is one second.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because these tests
/// write static state such as Time.timeScale and GameManager.m_fTime.
/// </summary>
[Collection("Host")]
public class MoveObjectTests
{
    /// <summary>
    /// The velocity and sleep of a tuple belong to the leg that starts at that node, not to the
    /// arrival there.
    /// </summary>
    static MoveObject Mover(params (Vector3 at, float velocity, float sleep)[] nodes)
    {
        var loop = new MoveObjectNode[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var marker = new GameObject("Node " + i).transform;
            marker.localPosition = nodes[i].at;
            loop[i] = new MoveObjectNode { m_pTransform = marker, m_fVelocity = nodes[i].velocity, m_fSleepTime = nodes[i].sleep };
        }
        var mover = new GameObject("Mover").AddComponent<MoveObject>();
        // The array is set after AddComponent, so this must happen before the first frame reads
        // it.
        mover.m_pMoveObjectNodeArray = loop;
        return mover;
    }

    /// <summary>Steps frame by frame and writes down the mover's place after each one.</summary>
    static List<Vector3> Track(World world, MoveObject mover, int frames)
    {
        var places = new List<Vector3>(frames);
        for (int i = 0; i < frames; i++)
        {
            world.Step();
            places.Add(mover.transform.localPosition);
        }
        return places;
    }

    [Fact]
    public void A_leg_of_five_units_at_the_unset_speed_takes_five_seconds_and_ends_exactly_on_the_node()
    {
        using var world = new World();
        MoveObject mover = null!;
        SceneTestSupport.Load(world, 0.1f, () => mover = Mover((Vector3.Zero, 0f, 0f), (new Vector3(3, 0, 4), 0f, 0f)));
        // A velocity left at 0 has become 1 during loading, so the 3-4-5 leg of length 5 gets a
        // time of 5 / 1 = 5 s.
        Assert.Equal(1f, mover.m_pMoveObjectNodeArray[0].m_fVelocity);
        Assert.Equal(5f, mover.m_pMoveObjectNodeArray[0].m_fTime, 4);

        var places = Track(world, mover, 80);
        // Exact equality is intended: the mover has to land on the node itself, not merely near
        // it.
        int arrive = places.FindIndex(p => p == new Vector3(3, 0, 4));
        Assert.True(arrive > 0);
        // about fifty frames of 0.1 s on the way, never past the node
        Assert.InRange(arrive, 48, 51);
        Assert.All(places, p => Assert.InRange(p.Length(), 0f, 5f + 1e-4f));
        // it stands on the node for a frame even with no sleep before it turns back
        Assert.Equal(places[arrive], places[arrive + 1]);
        Assert.True(places[arrive + 2].Length() < 5f);
    }

    [Fact]
    public void The_sleep_after_a_leg_is_the_start_node_s_and_every_node_gets_at_least_one_frame()
    {
        using var world = new World();
        MoveObject mover = null!;
        var a = Vector3.Zero;
        var b = new Vector3(1, 0, 0);
        // A sleeps 2 s: the stand at B after the A to B leg; B sleeps 0: one frame at A
        SceneTestSupport.Load(world, 0.1f, () => mover = Mover((a, 1f, 2f), (b, 1f, 0f)));
        // Eighty frames are 8 s, enough for 1 s out, 2 s at B, 1 s back and the second trip to B.
        var places = Track(world, mover, 80);

        int atB = places.IndexOf(b);
        int leaveB = places.FindIndex(atB, p => p != b);
        // With whole frames this accepts a stand of 20 to 22 frames, that is 2.0 to 2.2 s.
        Assert.InRange((leaveB - atB) * 0.1f, 1.95f, 2.25f);
        int atA = places.FindIndex(leaveB, p => p == a);
        int leaveA = places.FindIndex(atA, p => p != a);
        Assert.InRange(leaveA - atA, 1, 2);
        // and round again
        Assert.True(places.FindIndex(leaveA, p => p == b) > leaveA);
    }

    [Fact]
    public void It_waits_while_the_game_time_and_the_resume_time_are_both_zero()
    {
        using var world = new World();
        MoveObject mover = null!;
        SceneTestSupport.Load(world, 0.1f, () => mover = Mover((Vector3.Zero, 1f, 0f), (new Vector3(0, 0, 2), 1f, 0f)));
        Time.timeScale = 0f;
        try
        {
            // Both times must be zero together for the wait. Update is then called directly, so
            // only the mover runs on these values.
            mover.m_fElapsed = 0f;
            mover.m_fResumeTime = 0f;
            GameManager.m_fTime = 0f;
            var before = mover.transform.localPosition;
            mover.Update();
            Assert.Equal(before, mover.transform.localPosition);
            Assert.Equal(0f, mover.m_fElapsed);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Moving_a_marker_after_the_start_leaves_the_path_as_it_was()
    {
        using var world = new World();
        MoveObject mover = null!;
        SceneTestSupport.Load(world, 0.1f, () => mover = Mover((Vector3.Zero, 1f, 0f), (new Vector3(0, 0, 2), 1f, 0f)));
        // The path runs along Z only, so a nonzero X in the track would betray that the marker was
        // read again.
        mover.m_pMoveObjectNodeArray[1].m_pTransform!.localPosition = new Vector3(50, 0, 0);
        var places = Track(world, mover, 40);
        Assert.Contains(new Vector3(0, 0, 2), places);
        Assert.All(places, p => Assert.Equal(0f, p.X));
    }

    public static TheoryData<string, int> Broken => new()
    {
        { "no nodes", 0 },
        { "a node without a marker", 2 },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_loop_it_cannot_follow_warns_once_and_keeps_the_object_still(string _, int nodes)
    {
        using var world = new World();
        MoveObject mover = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            mover = new GameObject("Mover").AddComponent<MoveObject>();
            mover.transform.localPosition = new Vector3(1, 2, 3);
            // MoveObjectNode is a struct, so the new elements are usable defaults. In the two-node
            // case only the first gets a marker and the second keeps a null one.
            mover.m_pMoveObjectNodeArray = new MoveObjectNode[nodes];
            if (nodes > 0) mover.m_pMoveObjectNodeArray[0].m_pTransform = new GameObject("Only marker").transform;
        });
        // Thirty more frames would turn a warning given per frame into many lines and fail the
        // Single check below.
        world.Step(30);
        Assert.Equal(new Vector3(1, 2, 3), mover.transform.localPosition);
        Assert.Single(world.Log.Lines, l => l.level == LogLevel.Warning && l.message.Contains("Mover"));
    }

    [Fact]
    public void A_single_node_loop_never_moves()
    {
        using var world = new World();
        MoveObject mover = null!;
        SceneTestSupport.Load(world, 0.1f, () => mover = Mover((new Vector3(2, 0, 0), 0f, 0.5f)));
        // Placed away from its only marker at X = 2, the object would show any pull towards the
        // node. The 3 s that follow are far longer than the 0.5 s sleep.
        mover.transform.localPosition = new Vector3(7, 0, 0);
        world.Step(30);
        Assert.Equal(new Vector3(7, 0, 0), mover.transform.localPosition);
        Assert.Equal(0, mover.m_iNodeIndex);
    }
}
