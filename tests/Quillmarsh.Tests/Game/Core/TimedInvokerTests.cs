/*
 * Checks when scheduled invokers fire, how often, and when they stop. Each test makes a World,
 * loads the driver scene, schedules a TimedInvoker0, 1 or 6 and advances time with world.Step,
 * since invokers fire from the stepped frames and not from Schedule itself. Active invokers sit in
 * the match's m_pActionClockBaseHashSet, so an empty set afterwards shows that a finished or
 * cancelled one was dropped.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests use static state such as
/// Time.timeScale and Match.Instance, which parallel runs would mix up.
/// </summary>
[Collection("Host")]
public class TimedInvokerTests
{
    [Fact]
    public void Half_second_three_times_fires_at_each_interval_from_the_previous_firing()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        var fired = new List<float>();
        var counts = new List<int>();
        // Declared as null first because the action captures the variable; it is assigned before
        // any step can run the action.
        TimedInvoker0 invoker = null!;
        invoker = new TimedInvoker0(() => { fired.Add(GameManager.m_fTime); counts.Add(invoker.RemainingCount()); });
        float t = GameManager.m_fTime;
        invoker.Schedule(0.5f, 3);
        world.Step(120);
        Assert.Equal(3, fired.Count);
        // The count goes down before the action runs, so the first of three firings already reads
        // 2 and the last reads 0.
        Assert.Equal(new[] { 2, 1, 0 }, counts);
        float step = (float)HeadlessHost.FrameStep;
        // Firing happens only on a frame, so it can come up to one frame late; the 0.001 below
        // allows for float rounding.
        Assert.InRange(fired[0] - t, 0.5f - 0.001f, 0.5f + step);
        Assert.InRange(fired[1] - fired[0], 0.5f - 0.001f, 0.5f + step);
        Assert.InRange(fired[2] - fired[1], 0.5f - 0.001f, 0.5f + step);
        // A finished invoker still reports due, so its absence from the set is what shows it has
        // stopped.
        Assert.True(invoker.IsDue());
        Assert.Empty(Match.Instance!.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void Counts_of_zero_or_one_fire_once_and_zero_interval_fires_in_the_next_step()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        int once = 0, soon = 0;
        var after = new TimedInvoker0(() => once++);
        var now = new TimedInvoker0(() => soon++);
        after.Schedule(1f, 0);
        now.Schedule(0f, 1);
        world.Step();
        Assert.Equal(1, soon);
        // With the step above this makes 59 frames, still short of one second; the next three pass
        // it.
        world.Step(58);
        Assert.Equal(0, once);
        world.Step(3);
        Assert.Equal(1, once);
        world.Step(120);
        Assert.Equal((1, 1), (once, soon));
    }

    [Fact]
    public void An_action_that_cancels_its_own_invoker_fires_no_more()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        int fired = 0;
        TimedInvoker0 invoker = null!;
        invoker = new TimedInvoker0(() => { fired++; invoker.Cancel(); });
        invoker.Schedule(0.1f, 10);
        world.Step(120);
        Assert.Equal(1, fired);
        Assert.Empty(Match.Instance!.m_pActionClockBaseHashSet);
    }

    [Fact]
    public void Nothing_fires_while_paused_or_not_started_then_overdue_invokers_fire_once()
    {
        using var world = new World();
        var driver = CoreTestSupport.LoadDriverScene(world);
        int fired = 0;
        var invoker = new TimedInvoker0(() => fired++);
        invoker.Schedule(0.2f, 5);
        Time.timeScale = 0f;
        world.Step(60);
        Assert.Equal(0, fired);
        Time.timeScale = 1f;
        driver.m_bMatchStarted = false;
        world.Step(60);
        Assert.Equal(0, fired);
        driver.m_bMatchStarted = true;
        // Far more than 0.2 seconds has gone by, yet one firing uses up the whole wait and the
        // next interval starts from it.
        world.Step();
        Assert.Equal(1, fired); // no catching up after a long wait
        world.Step();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Rescheduling_replaces_count_interval_and_arguments()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        var seen = new List<int>();
        var invoker = new TimedInvoker1<int>(v => seen.Add(v));
        invoker.Schedule(0.5f, 5, 1);
        world.Step(10);
        // Ten frames are fewer than the first 0.5 seconds, so the argument 1 is replaced before it
        // is ever delivered.
        invoker.Schedule(0.1f, 2, 9);
        world.Step(120);
        Assert.Equal(new[] { 9, 9 }, seen);

        var six = new List<string>();
        var revive = new TimedInvoker6<int, ECharacterType, ETeam, System.Numerics.Vector3, System.Numerics.Quaternion, List<StackItem>?>(
            (id, type, team, pos, rot, items) => six.Add($"{id} {type} {team} {items == null}"));
        revive.Schedule(0.1f, 1, 7, ECharacterType.Vessa, ETeam.TeamA, StaticInfo.InvalidPos, System.Numerics.Quaternion.Identity, null);
        world.Step(20);
        Assert.Equal(new[] { "7 Vessa TeamA True" }, six);
    }

    [Fact]
    public void An_action_may_schedule_another_invoker_during_the_step()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        var order = new List<string>();
        var second = new TimedInvoker0(() => order.Add($"second@{Time.frameCount}"));
        var first = new TimedInvoker0(() => { order.Add($"first@{Time.frameCount}"); second.Schedule(0f, 1); });
        first.Schedule(0f, 1);
        int frame = Time.frameCount;
        world.Step(3);
        // The newcomer is first asked in the next frame's step.
        Assert.Equal(new[] { $"first@{frame + 1}", $"second@{frame + 2}" }, order);
    }

    [Fact]
    public void Cancel_then_schedule_in_one_frame_ends_idle()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        int fired = 0;
        var invoker = new TimedInvoker0(() => fired++);
        invoker.Schedule(0.5f, 3);
        world.Step();
        // No step runs between the two calls, and the cancel wins: the Schedule after it leaves
        // nothing running.
        invoker.Cancel();
        invoker.Schedule(0.5f, 3);
        world.Step(120);
        Assert.Equal(0, fired);
        Assert.Empty(Match.Instance!.m_pActionClockBaseHashSet);
    }
}
