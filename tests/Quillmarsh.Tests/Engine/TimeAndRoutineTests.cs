/*
 * Pins down how game time, routines, FixedUpdate and the random source behave, with a World
 * stepping 1/60 s per frame. Runner's routines write marks, some with the frame number, so a test
 * can tell in which frame a body ran. StartRoutine runs a body at once up to its first yield, and
 * later Step calls resume it. FixedCounter does the same job for fixed steps.
 */
using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class TimeAndRoutineTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> Marks = new();
        public IEnumerator ZeroWait()
        {
            Marks.Add("before@" + Time.frameCount);
            yield return new WaitForSeconds(0f);
            Marks.Add("after@" + Time.frameCount);
        }
        public IEnumerator Forever()
        {
            // The first tick comes from StartRoutine itself, then one more for each resumed frame.
            while (true) { Marks.Add("tick"); yield return null; }
        }
        public IEnumerator Timed(float s)
        {
            yield return new WaitForSeconds(s);
            Marks.Add("done@" + Time.frameCount);
        }
        public IEnumerator Nested()
        {
            // Yielding another enumerator runs it as a nested routine, and this body continues
            // when that one ends.
            yield return Inner();
            Marks.Add("outer-after@" + Time.frameCount);
        }
        IEnumerator Inner()
        {
            Marks.Add("inner@" + Time.frameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_zero_second_wait_resumes_on_the_next_frame_not_the_same_one()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("S", () => r = new GameObject("r").AddComponent<Runner>());
        int start = Time.frameCount;
        r.StartRoutine(r.ZeroWait());
        Assert.Equal(new[] { $"before@{start}" }, r.Marks);   // synchronous to the first yield
        w.Step();
        Assert.Equal($"after@{start + 1}", r.Marks[^1]);
    }

    [Fact]
    public void Waits_count_scaled_time_and_freeze_at_time_scale_zero()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("S", () => r = new GameObject("r").AddComponent<Runner>());
        r.StartRoutine(r.Timed(1f));
        Time.timeScale = 0f;
        // Taken after the scale is set to zero, so scaled time must not move from here.
        float t0 = Time.time, u0 = Time.unscaledTime;
        w.Step(120);
        Assert.Equal(t0, Time.time);
        // 120 frames at 1/60 s add 2 s of unscaled time, although the wait makes no progress.
        Assert.Equal(u0 + 2f, Time.unscaledTime, 3);
        Assert.Empty(r.Marks);
        Time.timeScale = 1f;
        // 59 frames stay just short of the 1 s wait; the two further steps pass it with a frame to
        // spare for rounding.
        w.Step(59);
        Assert.Empty(r.Marks);
        w.Step(2);
        Assert.Single(r.Marks);
    }

    [Fact]
    public void Fixed_steps_run_fifty_times_a_second_of_game_time()
    {
        using var w = new World();
        FixedCounter c = null!;
        w.Load("S", () => c = new GameObject("c").AddComponent<FixedCounter>());
        // Fixed steps may already have run during Load, so only the difference is checked.
        int before = c.Count;
        w.Step(60);
        // One second holds 50 steps of 0.02 s. The remainder carried between frames can shift the
        // count by one.
        Assert.InRange(c.Count - before, 49, 51);
        Assert.Equal(0.02f, c.SeenDelta, 5);
        Time.timeScale = 0;
        before = c.Count;
        w.Step(30);
        Assert.Equal(before, c.Count);
    }

    sealed class FixedCounter : Behaviour
    {
        public int Count; public float SeenDelta;
        /// <summary>
        /// During FixedUpdate, Time.deltaTime reads as the fixed step of 0.02 s, not the frame's
        /// 1/60 s.
        /// </summary>
        public override void FixedUpdate() { Count++; SeenDelta = Time.deltaTime; }
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("S", () => r = new GameObject("r").AddComponent<Runner>());
        var handle = r.StartRoutine(r.Forever());
        w.Step(3);
        int ticks = r.Marks.Count;
        r.gameObject.SetActive(false);
        // Deactivation ends the routine immediately, without waiting for a step.
        Assert.True(handle.IsDone);
        r.gameObject.SetActive(true);
        w.Step(3);
        // Activating the object again does not revive the routine; it would have to be started
        // anew.
        Assert.Equal(ticks, r.Marks.Count);
    }

    [Fact]
    public void Routines_on_kept_objects_survive_a_scene_load()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("A", () =>
        {
            r = new GameObject("r").AddComponent<Runner>();
            // Without this, loading scene B would destroy the object and its routine with it.
            EngineObject.DontDestroyOnLoad(r.gameObject);
        });
        r.StartRoutine(r.Forever());
        SceneManager.AddScene("B", () => { });
        SceneManager.LoadScene("B");
        // Read after the load, so ticks made while loading do not disturb the count of five.
        int ticks = r.Marks.Count;
        w.Step(5);
        Assert.Equal(ticks + 5, r.Marks.Count);
    }

    [Fact]
    public void A_nested_body_runs_at_once_and_waits_for_an_async_load()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("A", () =>
        {
            r = new GameObject("r").AddComponent<Runner>();
            EngineObject.DontDestroyOnLoad(r.gameObject);
        });
        int f = Time.frameCount;
        r.StartRoutine(r.Nested());
        Assert.Equal($"inner@{f}", r.Marks[0]);
        w.Step();
        // Inner ends in frame f + 1 and the outer body goes on in that same frame, so nesting
        // costs no extra frame.
        Assert.Equal($"outer-after@{f + 1}", r.Marks[1]);

        SceneManager.AddScene("B", () => { });
        bool sawDone = false;
        IEnumerator WaitLoad()
        {
            var op = SceneManager.LoadSceneAsync("B")!;
            yield return op;
            // Evaluated on resumption, so it is true only if the load was finished and B was
            // already active by then.
            sawDone = op.isDone && SceneManager.GetActiveScene().name == "B";
        }
        r.StartRoutine(WaitLoad());
        // Twenty frames is an upper bound that keeps a stuck load from hanging the test.
        Assert.True(w.Host.StepUntil(() => sawDone, 20));
    }

    [Fact]
    public void Wait_until_checks_its_condition_each_frame()
    {
        using var w = new World();
        Runner r = null!;
        w.Load("S", () => r = new GameObject("r").AddComponent<Runner>());
        bool flag = false, resumed = false;
        IEnumerator Body() { yield return new WaitUntil(() => flag); resumed = true; }
        r.StartRoutine(Body());
        w.Step(5);
        Assert.False(resumed);
        // The condition reads the captured variable, so the next step sees the change and resumes
        // the body.
        flag = true;
        w.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void The_seeded_random_source_repeats_and_float_ranges_include_both_ends()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextInt(0, 1000), b.NextInt(0, 1000));
        var r = new RandomSource(1);
        for (int i = 0; i < 10000; i++)
        {
            int v = r.NextInt(3, 6);
            // The integer upper bound is exclusive: NextInt(3, 6) gives 3, 4 or 5.
            Assert.InRange(v, 3, 5);
            Assert.InRange(r.NextFloat(0.4f, 1.6f), 0.4f, 1.6f);
        }
        // An empty integer range returns its lower bound instead of throwing.
        Assert.Equal(5, r.NextInt(5, 5));
    }
}
