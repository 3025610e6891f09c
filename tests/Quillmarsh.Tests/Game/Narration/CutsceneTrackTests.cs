/*
 * Runs navigation clips on a real mesh and checks where the agent stands and faces as the
 * director's time moves forwards, backwards or stops. Cutscene builds the ground, wall, posts and
 * walker inside the world's load, then joins a walk clip and a stop clip on one track and binds
 * that track to the agent. The tests play the director, step the world and compare flat positions
 * with the posts. Two theories at the end check the progress curve and the path length comparison
 * without a world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Narration;

/// <summary>The navigation clips walking, scrubbing and pinning an agent on a real mesh around a wall.</summary>
[Collection("Host")]
public class CutsceneTrackTests
{
    /// <summary>
    /// Start and target face each other across the wall on the X axis, so the straight line between
    /// them is blocked. The stop post at Z 9 lies beyond the wall's end at Z 4.
    /// </summary>
    static readonly Vector3 StartAt = new(-8f, 0f, 0f), TargetAt = new(8f, 0f, 0f), StopAt = new(0f, 0f, 9f);

    /// <summary>Ground, a wall across the straight line, posts, an agent and a timeline: walk 0-4 s, stop 4-5 s.</summary>
    sealed class Cutscene : IDisposable
    {
        public readonly World World = new();
        public NavMeshAgent Agent = null!;
        public PlayableDirector Director = null!;
        public Transform Start = null!, Target = null!, Stop = null!;
        public NavMeshAgentProgressClip Walk = null!;

        public Cutscene()
        {
            World.Load("Cutscene", () =>
            {
                // A box is placed by its centre: 1 high at Y -0.5 puts the top of the ground at 0,
                // the height of the posts.
                Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), LayerMask.NameToLayer("Ground"));
                // Covers X -0.5 to 0.5 and Z -4 to 4, the bounds the walking test uses to tell
                // whether the agent is inside the wall.
                Box("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 8), LayerMask.NameToLayer("Obstacle"));
                Start = Post("Start", StartAt, 0f);
                Target = Post("Target", TargetAt, 0f);
                Stop = Post("Stop", StopAt, 90f);
                var walker = new GameObject("Walker");
                // The walker begins far from the start post, so standing there after two steps
                // shows that the clip moved it.
                walker.transform.position = new Vector3(-12f, 0f, -12f);
                Agent = walker.AddComponent<NavMeshAgent>();
                Director = new GameObject("Director").AddComponent<PlayableDirector>();
                Director.playOnAwake = false;
            });
            var timeline = new TimelineAsset();
            var track = timeline.CreateTrack<NavMeshAgentProgressTrack>("Walker");
            // The clips hold names, not transforms. The director resolves "start", "target" and
            // "stop" through SetReferenceValue below, so the keys in both places must match.
            Walk = new NavMeshAgentProgressClip
            {
                startTransform = new ExposedReference<Transform>("start"),
                targetTransform = new ExposedReference<Transform>("target"),
            };
            // AddClip takes a start and a duration: the walk runs from 0 to 4 s, and the stop clip
            // (4, 1) from 4 to 5 s.
            track.AddClip(Walk, 0, 4);
            track.AddClip(new StopProgressClip { stopTransform = new ExposedReference<Transform>("stop") }, 4, 1);
            Director.SetReferenceValue("start", Start);
            Director.SetReferenceValue("target", Target);
            Director.SetReferenceValue("stop", Stop);
            Director.SetGenericBinding(track, Agent);
            Director.playableAsset = timeline;
        }

        static void Box(string name, Vector3 at, Vector3 size, int layer)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = at;
            go.AddComponent<BoxCollider>().size = size;
        }

        static Transform Post(string name, Vector3 at, float yaw)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.transform.rotation = MathQ.Euler(0, yaw, 0);
            return go.transform;
        }

        public Vector3 Position => Agent.transform.position;

        /// <summary>
        /// The second condition ends the wait when the director stops before reaching t, for
        /// example when t lies past the timeline's end at 5 s.
        /// </summary>
        public void StepUntilTime(double t) => World.Host.StepUntil(() => Director.time >= t || Director.state != PlayState.Playing);

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Distance on the ground plane: height is left out, so an agent standing slightly above a post
    /// still counts as being there.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void A_walk_starts_at_its_start_post_goes_round_the_wall_and_ends_at_its_target()
    {
        using var c = new Cutscene();
        c.Director.Play();
        c.World.Step(2);
        Assert.True(Flat(c.Position, StartAt) < 0.3f, $"at {c.Position}");
        Assert.NotNull(c.Agent.GetComponent<AnimatorEmptyCallback>());

        bool aroundTheWall = false;
        // Ends just short of 4 s, before the stop clip takes the agent away from the target.
        while (c.Director.time < 3.95)
        {
            c.World.Step();
            var p = c.Position;
            // Near the wall's plane, a Z beyond 4 either way means the agent is passing one of its
            // ends.
            if (MathF.Abs(p.X) < 1f) aroundTheWall |= MathF.Abs(p.Z) > 4f;
            Assert.False(MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 4f, $"inside the wall at {p}");
        }
        Assert.True(aroundTheWall);
        Assert.True(Flat(c.Position, TargetAt) < 0.3f, $"at {c.Position}");
    }

    [Fact]
    public void Scrubbing_back_walks_the_agent_back_towards_the_start_still_facing_the_target()
    {
        using var c = new Cutscene();
        c.Director.Play();
        c.StepUntilTime(3.0);
        float before = Flat(c.Position, StartAt);
        for (int i = 0; i < 60; i++)
        {
            // Sixty passes take off 60 / 30 = 2 s in all, while each step may play a little
            // forward again. The clip therefore sees time running backwards in small pieces, as
            // when scrubbing by hand.
            c.Director.time = c.Director.time - 1.0 / 30;
            c.World.Step();
        }
        var pos = c.Position;
        Assert.True(Flat(pos, StartAt) < before - 1f, $"{Flat(pos, StartAt)} of {before}");
        Assert.False(c.Walk.playableBehaviour!.forwardInTime);
        // the facing follows the path forwards: towards the target along the way round the wall
        var ahead = c.Walk.playableBehaviour.lastPathForwardArray[1] - pos;
        ahead.Y = 0;
        // A dot product above 0.5 means less than 60 degrees between the facing and the path
        // ahead, so an agent turned round to walk back would fail.
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead), c.Agent.transform.forward) > 0.5f);
    }

    [Fact]
    public void A_stop_clip_pins_the_agent_against_its_own_walk_and_stopping_removes_the_marker()
    {
        using var c = new Cutscene();
        c.Director.Play();
        c.StepUntilTime(4.2);
        // Gives the agent a destination of its own while the stop clip is active; without the pin,
        // 20 steps would carry it off the post.
        c.Agent.SetDestination(new Vector3(10f, 0f, 12f));
        c.World.Step(20);
        Assert.True(Flat(c.Position, StopAt) < 0.05f, $"at {c.Position}");
        Assert.True(Vector3.Dot(c.Agent.transform.forward, c.Stop.forward) > 0.999f);
        Assert.NotNull(c.Agent.GetComponent<AnimatorEmptyCallback>());

        c.Director.Stop();
        // No step lies between Stop and this check, so the marker has to be removed during the
        // Stop call itself.
        Assert.Null(c.Agent.GetComponent<AnimatorEmptyCallback>());
    }

    /// <summary>
    /// Time 2 of 4 s without an offset is halfway, 0.5. With offset 3 and duration 2 the time left
    /// is -1, which also counts as the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f)]
    [InlineData(2f, 0f, 4f, 0.5f)]
    [InlineData(4f, 0f, 4f, 1f)]
    [InlineData(3f, 3f, 3f, 1f)]   // no time left after the offset: at the end, not a division by zero
    [InlineData(3.5f, 3f, 2f, 1f)]
    public void The_walk_progress_follows_the_eased_curve_and_has_no_time_left_at_its_end(float time, float offset, float duration, float expected)
    {
        var behaviour = new NavMeshAgentProgressPlayableBehaviour();
        float p = behaviour.Progress(time, offset, duration);
        Assert.False(float.IsNaN(p));
        Assert.Equal(expected, p, 4);
    }

    /// <summary>
    /// The tolerance grows with the lengths. Near 10 a difference of 0.000005 passes and 0.0001
    /// does not, while 0 against 1e-30 fails because a millionth of so small a length is smaller
    /// still.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 10.000005f, true)]
    [InlineData(10f, 10.0001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Path_lengths_count_as_equal_within_a_millionth(float a, float b, bool equal) =>
        Assert.Equal(equal, CutsceneAgents.Approximately(a, b));
}
