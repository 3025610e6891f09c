/*
 * Measures the turning and swinging components against angles and heights worked out from speed,
 * frame length and engine time. SceneTestSupport.Load fixes the frame length and runs the first
 * frame, so starting rotations are read after it and the steps that follow give the expected
 * change. Rotations are compared through AngleBetween, which yields a size in degrees without a
 * direction. The oscillator tests read the world height after stepping and compare it with a sine,
 * with another oscillator or with its own earlier values.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

[Collection("Host")]
public class TurnAndSwingTests
{
    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation, and the clamp because
    /// rounding can push the dot product above 1, where Acos gives NaN. For a quarter turn the dot
    /// is 0.7071, Acos gives 45 degrees and doubling gives 90.
    /// </summary>
    static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// At 90 degrees a second and 0.1 s a frame, one flag turns 9 degrees per frame. The reverse
    /// case expects a positive 9 too, since the measured angle has no sign.
    /// </summary>
    public static TheoryData<string, Action<Rotator>, float> RotatorCases => new()
    {
        { "forward about Y", r => r.ForwardY = true, 9f },
        { "reverse about X", r => r.ReverseX = true, 9f },
        { "forward and reverse about Y cancel", r => { r.ForwardY = true; r.ReverseY = true; }, 0f },
        { "no flag set", _ => { }, 0f },
    };

    [Theory]
    [MemberData(nameof(RotatorCases))]
    public void A_rotator_turns_by_speed_times_the_frame_for_each_flag(string _, Action<Rotator> flags, float degreesPerFrame)
    {
        using var world = new World();
        Rotator rotator = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            rotator = new GameObject("Rotator").AddComponent<Rotator>();
            rotator.speed = 90f;
            flags(rotator);
        });
        var before = rotator.transform.localRotation;
        world.Step(2);
        Assert.Equal(2f * degreesPerFrame, AngleBetween(before, rotator.transform.localRotation), 2);
    }

    [Fact]
    public void Auto_rotate_left_at_angle_zero_stays_and_otherwise_turns_about_its_local_axis()
    {
        using var world = new World();
        AutoRotate still = null!, turning = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            still = new GameObject("Still").AddComponent<AutoRotate>();
            turning = new GameObject("Turning").AddComponent<AutoRotate>();
            // The tilt separates the object's own up axis from the world's; without it a turn
            // about the wrong one would give the same result.
            turning.transform.localRotation = MathQ.Euler(90f, 0f, 0f);
            // 100 degrees a second over three frames of 0.1 s makes the 30 degrees expected below.
            turning.m_fAngle = 100f;
        });
        var start = turning.transform.localRotation;
        world.Step(3);
        Assert.Equal(Quaternion.Identity, still.transform.localRotation);
        // 30 degrees about its own up axis, which points along world -Z or +Z after the tilt
        var expected = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathF.PI / 180f);
        // In the expected value the turn stands to the right of the start rotation, so it is
        // applied first, in the object's own frame.
        Assert.True(AngleBetween(expected, turning.transform.localRotation) < 0.5f);
    }

    [Fact]
    public void Rotateobject_starts_at_a_random_heading_and_turns_about_up_only()
    {
        using var world = new World();
        Rotateobject spinner = null!;
        SceneTestSupport.Load(world, 0.1f, () => spinner = new GameObject("Spinner").AddComponent<Rotateobject>());
        // The heading is random and cannot be compared with a fixed value, but a rotation about Y
        // alone leaves the up vector where it was.
        var up = Vector3.Transform(Vector3.UnitY, spinner.transform.localRotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-4f);
    }

    [Fact]
    public void Oscillators_follow_the_engine_clock_so_a_late_one_swings_in_step_with_an_early_one()
    {
        using var world = new World();
        Oscillator early = null!;
        SceneTestSupport.Load(world, 0.05f, () =>
        {
            early = new GameObject("Early").AddComponent<Oscillator>();
            early.m_Period = 2f;
        });
        world.Step(7);
        // Created eight frames after the early one, it would lag behind if it counted time from
        // its own start.
        var late = new GameObject("Late").AddComponent<Oscillator>();
        late.m_Period = 2f;
        late.transform.position = new Vector3(5, 0, 0);
        world.Step(3);
        for (int i = 0; i < 20; i++)
        {
            world.Step();
            Assert.Equal(early.transform.position.Y, late.transform.position.Y, 5);
            // Two oscillators could agree and both be wrong, so the height is also tied to
            // Time.time: with a period of 2 s, time 0.5 gives sin(pi / 2) = 1.
            float s = MathF.Sin(Time.time * 6.2831855f / 2f);
            Assert.Equal(s, early.transform.position.Y, 5);
        }
    }

    [Fact]
    public void With_the_defaults_an_oscillator_swings_one_unit_either_way_once_a_second()
    {
        using var world = new World();
        Oscillator swing = null!;
        SceneTestSupport.Load(world, 0.025f, () =>
        {
            swing = new GameObject("Swing").AddComponent<Oscillator>();
            // Set before the first frame, this height becomes the middle of the swing, hence the
            // limits 5 and 3.
            swing.transform.position = new Vector3(0, 4, 0);
        });
        var heights = new List<float>();
        for (int i = 0; i < 80; i++) { world.Step(); heights.Add(swing.transform.position.Y); }
        // A frame is 9 degrees of the cycle, so some sample lies within 4.5 degrees of the peak
        // and misses it by at most 0.003, which vanishes at two decimals.
        Assert.Equal(5f, heights.Max(), 2);
        Assert.Equal(3f, heights.Min(), 2);
        // the same height again one second (40 frames) later
        for (int i = 0; i < 40; i++) Assert.Equal(heights[i], heights[i + 40], 3);
    }

    [Fact]
    public void An_oscillator_with_period_zero_warns_and_stays()
    {
        using var world = new World();
        Oscillator swing = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            swing = new GameObject("Swing").AddComponent<Oscillator>();
            swing.m_Period = 0f;
            swing.transform.position = new Vector3(1, 1, 1);
        });
        world.Step(10);
        // Dividing by a zero period would lead to a NaN height, and NaN would fail this exact
        // comparison.
        Assert.Equal(new Vector3(1, 1, 1), swing.transform.position);
        Assert.True(world.Log.Contains(LogLevel.Warning, "period of 0"));
    }
}
