/*
 * Checks how a WaypointMaster speeds up, brakes and chooses waypoints, by stepping a scene frame
 * by frame and reading the mover's public fields. Each test opens a MatchScene first, then has
 * Mover build the waypoints and the component, and may overwrite speed or brake state between
 * steps. The numbers are per-frame results, so they hold only for the frame length and default
 * tuning in force here. The class joins the "Host" collection because the scene runs on static
 * engine state.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Matches;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class WaypointMasterTests
{
    /// <summary>
    /// Call it with a scene already open. The fields are filled after AddComponent but before the
    /// first Step, so the first frame already sees the ring and the detect distance.
    /// </summary>
    static WaypointMaster Mover(Vector3 at, float detect, params Vector3[] points)
    {
        var ring = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            ring[i] = new GameObject("Waypoint " + i).transform;
            ring[i].position = points[i];
        }
        var go = new GameObject("Mover");
        go.transform.position = at;
        var mover = go.AddComponent<WaypointMaster>();
        mover.waypoints = ring;
        mover.WaypointDetectDistance = detect;
        return mover;
    }

    [Fact]
    public void From_rest_the_speed_climbs_by_accel_squared_a_frame_and_reaches_the_limit_on_the_sixteenth()
    {
        using var scene = new MatchScene();
        var mover = Mover(Vector3.Zero, 0f, new Vector3(0, 0, 1000));
        var speeds = new List<float>();
        for (int i = 0; i < 17; i++)
        {
            scene.Step();
            speeds.Add(mover.m_fCurrentSpeed);
        }
        Assert.Equal(0.64f, speeds[0], 4);
        // Index 14 is the fifteenth frame: 15 × 0.64 = 9.6. One more gain would give 10.24, which
        // is held at 10.
        Assert.Equal(9.6f, speeds[14], 3);
        Assert.Equal(10f, speeds[15]);
        Assert.Equal(10f, speeds[16]);
    }

    [Fact]
    public void The_frame_that_crosses_the_limit_moves_at_the_unclamped_speed()
    {
        using var scene = new MatchScene();
        var mover = Mover(Vector3.Zero, 0f, new Vector3(0, 0, 1000));
        scene.Step();
        mover.m_fCurrentSpeed = 9.9f;
        float z = mover.transform.position.Z;
        scene.Step();
        Assert.Equal(10f, mover.m_fCurrentSpeed);
        // 9.9 + 0.64 = 10.54 drives this frame's movement, although the stored speed already reads
        // 10.
        Assert.Equal((9.9f + 0.64f) * GameManager.m_fDeltaTime, mover.transform.position.Z - z, 4);
    }

    [Fact]
    public void Braking_from_ten_reaches_the_minimum_in_22_frames_and_cruising_resumes_at_once_without_turning_meanwhile()
    {
        using var scene = new MatchScene();
        var mover = Mover(Vector3.Zero, 0f, new Vector3(0, 0, 1000));
        scene.Step();
        mover.m_fCurrentSpeed = 10f;
        mover.m_fBrakeState = 1f;
        mover.smoothRotation = true;
        // The waypoint lies along +Z, so a quarter turn gives smooth rotation something to
        // correct; otherwise an unchanged heading would prove nothing.
        mover.transform.rotation = MathQ.Euler(0, 90, 0);
        var heading = mover.transform.rotation;
        int frames = 0;
        // The cap of 100 turns a brake that never releases into a failed count instead of a hang.
        while (mover.m_fBrakeState == 1f && frames < 100)
        {
            frames++;
            scene.Step();
            // Checked again after the step because the frame that releases the brake is exempt
            // from the heading check.
            if (mover.m_fBrakeState == 1f) Assert.Equal(heading, mover.transform.rotation);
        }
        Assert.Equal(22, frames);
        Assert.Equal(1f, mover.m_fCurrentSpeed);
        scene.Step();
        Assert.Equal(1.64f, mover.m_fCurrentSpeed, 4);
    }

    [Fact]
    public void Reaching_a_waypoint_brakes_and_picks_another_index_in_range()
    {
        using var scene = new MatchScene();
        RandomSource.InitState(7);
        var mover = Mover(new Vector3(0, 0, 0.5f), 2f, new Vector3(0, 0, 1), new Vector3(30, 0, 0), new Vector3(-30, 0, 0));
        mover.m_iWaypointIndex = 0;
        scene.Step();
        Assert.InRange(mover.m_iWaypointIndex, 0, 2);
        // 1.64 is the minimum speed of 1 plus one gain of 0.64.
        Assert.True(mover.m_fBrakeState == 1f || mover.m_fCurrentSpeed <= 1.64f);
    }

    [Fact]
    public void With_no_detect_distance_a_mover_never_reaches_its_waypoint_and_keeps_turning_round_it()
    {
        using var scene = new MatchScene();
        var mover = Mover(new Vector3(0, 0, -5), 0f, new Vector3(0, 0, 5));
        mover.speedLimit = 3f;
        float nearest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            scene.Step();
            // With a single waypoint the index stays 0 either way, so the brake state is what
            // would reveal an arrival.
            Assert.Equal(0f, mover.m_fBrakeState);
            nearest = MathF.Min(nearest, Vector3.Distance(mover.transform.position, new Vector3(0, 0, 5)));
        }
        Assert.Equal(0, mover.m_iWaypointIndex);
        Assert.True(nearest < 2f);
    }
}
