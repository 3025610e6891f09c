/*
 * Times the update step of a crowd of waypoint movers apart from the rest of the host's frame.
 * Setup builds one ring of waypoints per mover, keeps the movers in an array and warms them up
 * through the same Step that is measured. Step advances the game clock itself and calls each
 * Update directly. The braking count from the warm-up is what Describe reports.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>200 waypoint movers, each on its own ring of five waypoints, cruising and braking: their frame steps.</summary>
[MemoryDiagnoser]
public class WaypointMoverBenchmark
{
    [Params(200)] public int Movers = 200;
    HeadlessHost m_host = null!;
    WaypointMaster[] m_movers = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Movers;
        var made = new List<WaypointMaster>(n);
        // The callback fills the list as the scene loads, so the array is taken from it only after
        // LoadScene.
        SceneManager.AddScene("WaypointMovers", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            for (int i = 0; i < n; i++)
            {
                // Twenty centres to a row, 30 apart; with rings of radius 12, neighbours keep a
                // gap of 6. Mover 21 gets (30, 10, 30).
                var centre = new Vector3(i % 20 * 30f, 10f, i / 20 * 30f);
                var ring = new Transform[5];
                for (int k = 0; k < ring.Length; k++)
                {
                    // Fifths of a turn, so k = 1 gives 72 degrees; the divisor must match the
                    // ring's length for even spacing.
                    float a = k / 5f * MathF.PI * 2f;
                    ring[k] = new GameObject("Waypoint").transform;
                    ring[k].position = centre + new Vector3(MathF.Cos(a) * 12f, 0f, MathF.Sin(a) * 12f);
                }
                var go = new GameObject("Mover " + i);
                go.transform.position = centre;
                var mover = go.AddComponent<WaypointMaster>();
                mover.waypoints = ring;
                mover.WaypointDetectDistance = 2f;
                mover.speedLimit = 6f;
                mover.accel = 0.3f;
                made.Add(mover);
            }
        });
        SceneManager.LoadScene("WaypointMovers");
        m_host.Step(3);
        m_movers = made.ToArray();
        // Describe divides by this same 300, so the two must change together.
        for (int i = 0; i < 300; i++)
        {
            Step();
            for (int k = 0; k < m_movers.Length; k++) if (m_movers[k].m_fBrakeState == 1f) m_iBrakingFrames++;
        }
    }

    int m_iBrakingFrames;

    /// <summary>One frame step of every mover, with the game clock moving on.</summary>
    [Benchmark]
    public void Step()
    {
        // The host is not stepped here, so this method has to move the clock itself.
        GameManager.m_fTime += GameManager.m_fDeltaTime;
        var all = m_movers;
        for (int i = 0; i < all.Length; i++) all[i].Update();
    }

    /// <summary>How many mover frames of the warm-up were braking, to show both states are measured.</summary>
    public string Describe() => $"waypoint movers: {m_iBrakingFrames} of {m_movers.Length * 300} mover frames of the warm-up braking";

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
