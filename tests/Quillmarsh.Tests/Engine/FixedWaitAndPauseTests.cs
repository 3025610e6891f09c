using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class FixedWaitAndPauseTests
{
    sealed class Stepper : Behaviour
    {
        public int FixedCalls;
        public readonly List<(int frame, int fixedCalls, bool inFixed)> Resumes = new();
        public readonly List<int> StepFrames = new();
        public override void FixedUpdate()
        {
            FixedCalls++;
            if (StepFrames.Count == 0 || StepFrames[^1] != Time.frameCount) StepFrames.Add(Time.frameCount);
        }

        public IEnumerator EveryStep()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                Resumes.Add((Time.frameCount, FixedCalls, Time.inFixedTimeStep));
            }
        }
    }

    // frames of 1/60 s: a fixed step of 0.1 s leaves most frames without one, 0.005 s gives three or four a frame
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.02f)]
    [InlineData(0.005f)]
    public void Waiting_for_the_fixed_update_resumes_once_after_each_fixed_step(float fixedStep)
    {
        using var w = new World();
        Stepper s = null!;
        w.Load("S", () => s = new GameObject("s").AddComponent<Stepper>());
        Time.fixedDeltaTime = fixedStep;
        w.Step();
        int callsAtStart = s.FixedCalls;
        s.StartRoutine(s.EveryStep());
        s.StepFrames.Clear();
        w.Step(60);

        Assert.Equal(s.FixedCalls - callsAtStart, s.Resumes.Count);
        for (int i = 0; i < s.Resumes.Count; i++)
        {
            // right after the step's own fixed updates, inside the step
            Assert.Equal(callsAtStart + i + 1, s.Resumes[i].fixedCalls);
            Assert.True(s.Resumes[i].inFixed);
        }
        var resumeFrames = s.Resumes.Select(r => r.frame).Distinct().ToList();
        Assert.Equal(s.StepFrames, resumeFrames);   // never in a frame that had no fixed step
    }

    sealed class Pauser : Behaviour
    {
        public readonly List<bool> Calls = new();
        public override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void Focus_changes_reach_the_pause_call_once_per_change_on_active_objects()
    {
        using var w = new World();
        Pauser on = null!, off = null!;
        w.Load("S", () =>
        {
            on = new GameObject("on").AddComponent<Pauser>();
            off = new GameObject("off").AddComponent<Pauser>();
        });
        off.gameObject.SetActive(false);
        var window = w.Host.Window;

        window.Paused = true;
        w.Step(3);
        Assert.Equal(new[] { true }, on.Calls);
        Assert.True(w.Host.ApplicationPaused);
        window.Paused = false;
        w.Step();
        Assert.Equal(new[] { true, false }, on.Calls);
        Assert.Empty(off.Calls);

        // the quit path reports a pause of its own; the window staying in front does not undo it
        w.Host.SetApplicationPaused(true);
        w.Host.SetApplicationPaused(true);
        w.Step();
        Assert.Equal(new[] { true, false, true }, on.Calls);

        // a destroyed one is not called again
        EngineObject.DestroyImmediate(on.gameObject);
        w.Host.SetApplicationPaused(false);
        Assert.Equal(3, on.Calls.Count);
    }
}
