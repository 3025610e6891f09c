/*
 * Checks the components that remove or hide their object after a time, and the pair that destroys
 * an object at once or keeps it across a scene load. AutoDestroy and AutoDisable are given a
 * duration to count down, while TimeDestroy and RigidbodyTimeDestroy are given a moment on the
 * clock GameManager.m_fTime. SceneTestSupport.Load runs one frame itself, which the frame counts
 * below include. Many tests use frames of 0.25 seconds, a value floats hold exactly, so times can
 * be compared without a tolerance.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others in it; they depend
/// on the static Time.timeScale and GameManager.m_fTime.
/// </summary>
[Collection("Host")]
public class LifetimeTests
{
    [Fact]
    public void Auto_destroy_counts_down_on_the_game_clock_and_goes_one_frame_after_it_runs_out()
    {
        using var world = new World();
        AutoDestroy timed = null!;
        GameObject go = null!;
        SceneTestSupport.Load(world, 0.25f, () =>
        {
            go = new GameObject("Timed");
            // The duration is set during the build, so the load frame already counts down from 1.
            timed = SceneTestSupport.Placed<AutoDestroy>(go, t => t.m_fMaxTime = 1f);
        });
        // the load frame was the first
        var counts = new List<float> { timed.m_fRemainTime };
        for (int i = 0; i < 3; i++) { world.Step(); counts.Add(timed.m_fRemainTime); }
        // The load frame leaves 0.75 and three steps bring it to 0. Reaching zero does not yet
        // destroy the object; the following frame does.
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f }, counts);
        Assert.True(EngineObject.Alive(go));
        world.Step();
        Assert.False(EngineObject.Alive(go));
    }

    [Fact]
    public void Nothing_counts_down_while_the_time_scale_is_zero()
    {
        using var world = new World();
        AutoDestroy timed = null!;
        SceneTestSupport.Load(world, 0.25f, () => timed = SceneTestSupport.Placed<AutoDestroy>(new GameObject("Timed"), t => t.m_fMaxTime = 1f));
        // Set after the load, so that one normal frame has counted down and the value read next is
        // a countdown in progress. The finally block restores the static scale for later tests.
        Time.timeScale = 0f;
        try
        {
            float left = timed.m_fRemainTime;
            world.Step(20);
            Assert.Equal(left, timed.m_fRemainTime);
            Assert.True(EngineObject.Alive(timed));
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void With_no_time_set_both_go_in_their_first_frame()
    {
        using var world = new World();
        GameObject destroyed = null!, hidden = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            destroyed = new GameObject("Destroyed");
            // The duration is left at its default, so the single frame run by the load is enough
            // for both components.
            destroyed.AddComponent<AutoDestroy>();
            hidden = new GameObject("Hidden");
            hidden.AddComponent<AutoDisable>();
        });
        Assert.False(EngineObject.Alive(destroyed));
        // AutoDisable only deactivates: the object is still alive and could be shown again.
        Assert.True(EngineObject.Alive(hidden));
        Assert.False(hidden.activeSelf);
    }

    [Fact]
    public void Auto_disable_counts_afresh_each_time_its_object_is_shown_again()
    {
        using var world = new World();
        GameObject go = null!;
        SceneTestSupport.Load(world, 0.25f, () =>
        {
            go = new GameObject("Blinking");
            SceneTestSupport.Placed<AutoDisable>(go, t => t.m_fMaxTime = 1f);
        });
        // With the load frame this makes four frames of 0.25, the full second, and the object is
        // still shown; the fifth frame hides it.
        world.Step(3);
        Assert.True(go.activeSelf);
        world.Step();
        Assert.False(go.activeSelf);
        world.Step(10);
        go.SetActive(true);
        // Four more visible frames prove that the count restarted from 1. Had it gone on from the
        // spent count, the object would have been hidden in the first of them.
        world.Step(4);
        Assert.True(go.activeSelf);
        world.Step();
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void Time_destroy_keeps_its_object_at_equality_and_removes_it_once_the_time_is_past()
    {
        using var world = new World();
        TimeDestroy timed = null!;
        GameObject piece = null!;
        SceneTestSupport.Load(world, 0.25f, () => { });
        // as a world prop does when it comes loose
        piece = new GameObject("Loose piece");
        timed = piece.AddComponent<TimeDestroy>();
        // A moment on the game clock, not a duration, hence the current time plus one second.
        timed.m_fCollectTime = GameManager.m_fTime + 1f;
        float moment = timed.m_fCollectTime;
        while (GameManager.m_fTime < moment) world.Step();
        // Quarter-second steps land exactly on the moment, so the loop ends at equality. The
        // object must still be there: it goes only when the clock is greater than the moment.
        Assert.Equal(moment, GameManager.m_fTime);
        Assert.True(EngineObject.Alive(piece));
        world.Step();
        Assert.False(EngineObject.Alive(piece));
    }

    /// <summary>A body on a ground block, or falling free; and an object with no body.</summary>
    static (GameObject go, Rigidbody? body) Piece(string name, Vector3 at, bool body)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = at;
        Rigidbody? rb = body ? go.AddComponent<Rigidbody>() : null;
        return (go, rb);
    }

    [Fact]
    public void A_watched_body_goes_after_its_moment_once_it_rests_or_falls_out_of_the_world_but_not_while_it_moves()
    {
        using var world = new World();
        GameObject resting = null!, moving = null!, fallen = null!, early = null!;
        SceneTestSupport.Load(world, 1f / 50f, () =>
        {
            var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
            ground.transform.localScale = new Vector3(20, 1, 20);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            // Resting and Early both start touching the ground, whose top is at y = 0, but Early's
            // moment is 1000 seconds away. Moving is past its moment soon yet keeps falling from
            // 3000. Fallen starts below the ground and beneath −999, so it never comes to rest on
            // anything.
            foreach (var (name, at, moment) in new[] { ("Resting", new Vector3(0, 0.5f, 0), 0.5f), ("Moving", new Vector3(5, 3000f, 0), 0.5f), ("Fallen", new Vector3(-5, -1000f, 0), 0.5f), ("Early", new Vector3(3, 0.5f, 3), 1000f) })
            {
                var (go, body) = Piece(name, at, true);
                var watch = go.AddComponent<RigidbodyTimeDestroy>();
                watch.m_pRigidbody = body;
                watch.m_fCollectTime = moment;
                if (name == "Resting") resting = go;
                else if (name == "Moving") moving = go;
                else if (name == "Fallen") fallen = go;
                else early = go;
            }
        });
        // the fallen one is past −999 but waits for its moment
        Assert.True(EngineObject.Alive(fallen));
        // How long a body takes to come to rest is not fixed, so this waits for it with a limit of
        // 600 frames, or 12 seconds.
        world.Host.StepUntil(() => !EngineObject.Alive(resting), 600);
        Assert.False(EngineObject.Alive(resting));
        Assert.False(EngineObject.Alive(fallen));
        // still falling from high above the ground, awake and above −999
        Assert.True(EngineObject.Alive(moving));
        Assert.True(moving.transform.position.Y > 0f);
        // Rest alone is not enough: this body lies on the ground like the first, but its moment
        // has not come.
        Assert.True(EngineObject.Alive(early));
    }

    [Fact]
    public void Without_a_body_the_watch_warns_once_and_goes_at_its_moment()
    {
        using var world = new World();
        GameObject go = null!;
        SceneTestSupport.Load(world, 0.25f, () =>
        {
            go = new GameObject("No body");
            go.AddComponent<RigidbodyTimeDestroy>().m_fCollectTime = 1f;
        });
        Assert.True(world.Log.Contains(LogLevel.Warning, "watches no rigid body"));
        // With the load frame, three frames make 0.75 seconds, short of the moment at 1.
        world.Step(2);
        Assert.True(EngineObject.Alive(go));
        // With no body there is no rest to wait for, so passing the moment is enough. The limit of
        // ten frames keeps a failure from looping without end.
        world.Host.StepUntil(() => !EngineObject.Alive(go), 10);
        Assert.False(EngineObject.Alive(go));
        Assert.True(GameManager.m_fTime > 1f);
    }

    [Fact]
    public void Destroy_removes_its_object_before_any_frame_of_it_and_dont_destroy_keeps_one_across_a_load()
    {
        using var world = new World();
        GameObject gone = null!, kept = null!, child = null!, plain = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            gone = new GameObject("Gone");
            gone.AddComponent<Destroy>();
            kept = new GameObject("Kept");
            kept.AddComponent<DontDestroy>();
            child = new GameObject("Kept child");
            // The child has no DontDestroy of its own; it survives the next load through its
            // parent.
            child.transform.SetParent(kept.transform, false);
            plain = new GameObject("Plain");
        });
        Assert.False(EngineObject.Alive(gone));
        // The second load clears the first scene. Plain is the control that shows objects without
        // DontDestroy do go.
        world.Load("Next", () => new GameObject("Next scene object"));
        Assert.True(EngineObject.Alive(kept));
        Assert.True(EngineObject.Alive(child));
        Assert.Same(kept.transform, child.transform.parent);
        Assert.False(EngineObject.Alive(plain));
    }
}
