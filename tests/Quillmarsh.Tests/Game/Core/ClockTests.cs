/*
 * Checks the countdown clocks against a game time that the tests mostly set by hand. A clock
 * stores an end time at Begin; IsDue only compares with it, while CheckDue also uses up the
 * report, so that one run yields true once. The last test lets a real world advance time, to set
 * scaled and unscaled clocks apart.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

[Collection("Host")]
public class ClockTests
{
    /// <summary>
    /// Writes the static game time directly, so these tests can jump to any moment without stepping
    /// a world.
    /// </summary>
    static void Now(float t) => GameManager.m_fTime = t;

    [Fact]
    public void A_run_reports_its_end_exactly_once()
    {
        Now(100f);
        var clock = new Clock(5f);
        // A clock that was never begun counts as due, yet has no finished run to report.
        Assert.True(clock.IsDue());
        Assert.False(clock.CheckDue());
        clock.Begin();
        Now(104.9f);
        Assert.False(clock.IsDue());
        Assert.False(clock.CheckDue());
        Now(105f);
        Assert.True(clock.CheckDue());
        Assert.False(clock.CheckDue());
        Assert.True(clock.IsDue());
    }

    [Fact]
    public void Begin_restarts_from_now_and_zero_length_is_due_at_once()
    {
        Now(10f);
        var clock = new Clock(5f);
        clock.Begin();
        Now(13f);
        clock.Begin();
        // 13 + 5 = 18: the second Begin counts from its own moment and not from the first end at
        // 15.
        Assert.Equal(18f, clock.m_fEndTime);
        clock.Begin(0f);
        Assert.True(clock.CheckDue());
        Assert.False(clock.CheckDue());
    }

    [Fact]
    public void End_now_on_an_idle_clock_is_due_but_reports_nothing()
    {
        Now(50f);
        var idle = new Clock(3f);
        idle.EndNow();
        Assert.True(idle.IsDue());
        Assert.False(idle.CheckDue());

        var running = new Clock(3f);
        running.Begin();
        running.EndNow();
        Assert.True(running.CheckDue());

        // Unlike EndNow, Reset abandons the run: the clock is due but reports no end.
        running.Begin();
        running.Reset();
        Assert.True(running.IsDue());
        Assert.False(running.CheckDue());
    }

    /// <summary>
    /// Progress is elapsed time over duration, held between 0 and 1: one second of four gives 0.25.
    /// Remaining is not held and turns negative after the end: 14 - 20 = -6.
    /// </summary>
    [Theory]
    [InlineData(4f, 10f, 10f, 0f, 4f)]
    [InlineData(4f, 10f, 11f, 0.25f, 3f)]
    [InlineData(4f, 10f, 14f, 1f, 0f)]
    [InlineData(4f, 10f, 20f, 1f, -6f)]
    [InlineData(0f, 10f, 9f, 0f, 1f)]   // zero length: 0 before the end time
    [InlineData(0f, 10f, 10f, 1f, 0f)]  // and 1 exactly at it, never NaN
    [InlineData(0f, 10f, 12f, 1f, -2f)]
    public void Progress_and_remaining(float duration, float begunAt, float now, float progress, float remaining)
    {
        Now(begunAt);
        var clock = new Clock(duration);
        clock.Begin();
        Now(now);
        Assert.Equal(progress, clock.Progress(), 5);
        Assert.Equal(remaining, clock.Remaining(), 5);
    }

    [Fact]
    public void Temporary_value_until_due_then_the_resting_value()
    {
        Now(0f);
        var clock = new TemporaryValueClock(0f, 1f);
        Assert.Equal(1f, clock.Value());
        clock.Set(3f, 0.5f);
        Now(2.9f);
        Assert.Equal(0.5f, clock.Value());
        // Restarted at 2.9, so the value 4 lasts until 5.9, when the resting value 1 returns.
        clock.Set(3f, 4f); // replaces the value and restarts
        Now(5.8f);
        Assert.Equal(4f, clock.Value());
        Now(5.9f);
        Assert.Equal(1f, clock.Value());
    }

    [Fact]
    public void At_time_scale_zero_game_clocks_stand_still_and_unscaled_clocks_run()
    {
        using var world = new World();
        CoreTestSupport.LoadDriverScene(world);
        var game = new Clock(0.5f);
        var unscaled = new UnscaledClock(0.5f);
        game.Begin();
        unscaled.Begin();
        Time.timeScale = 0f;
        world.Step(60);
        Assert.False(game.IsDue());
        Assert.Equal(0.5f, game.Remaining(), 3);
        Assert.True(unscaled.CheckDue());
        Assert.False(unscaled.CheckDue());

        Time.timeScale = 1f;
        // Together with the two steps below this puts the half second between 29 and 31 steps; the
        // 60 steps at scale zero added nothing.
        world.Step(29);
        Assert.False(game.CheckDue());
        world.Step(2);
        Assert.True(game.CheckDue());
    }
}
