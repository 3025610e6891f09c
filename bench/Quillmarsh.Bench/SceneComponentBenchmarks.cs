/*
 * Builds a scene of moving and turning objects in a headless host and times it at two depths.
 * Setup registers a scene whose build callback creates the objects, loads it, steps the host three
 * times, and keeps the created components in an array. Step then calls Update on that array
 * directly, while Frame steps the host as a whole. Both need Setup to have run, and Cleanup
 * disposes the host they share.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// A thousand scene movers and turners in one scene: loop movers on four nodes, rotators, axis turners, spinners
/// and oscillators. <see cref="Step"/> runs the components' own frame step; <see cref="Frame"/> the whole host frame.
/// </summary>
[MemoryDiagnoser]
public class SceneMoversBenchmark
{
    [Params(1_000)] public int Components = 1_000;
    HeadlessHost m_host = null!;
    Behaviour[] m_components = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Components;
        var made = new List<Behaviour>(n);
        SceneManager.AddScene("SceneMovers", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            for (int i = 0; i < n; i++)
            {
                var go = new GameObject("Mover " + i);
                // Rows of 40 along x, with integer division choosing the row on z: component 85
                // stands at (5, 0, 2), and 1,000 components fill 25 rows.
                go.transform.position = new Vector3(i % 40, 0, i / 40);
                switch (i % 5)
                {
                    case 0:
                    case 1:
                        var mover = go.AddComponent<MoveObject>();
                        var nodes = new MoveObjectNode[4];
                        for (int k = 0; k < 4; k++)
                        {
                            var marker = new GameObject("Node").transform;
                            // The four nodes trace a square of side 3 from the mover's own
                            // position: (0, 0), (3, 0), (3, 3), (0, 3) in x and z. Only the last
                            // carries a sleep time.
                            marker.position = go.transform.position + new Vector3(k == 1 || k == 2 ? 3 : 0, 0, k >= 2 ? 3 : 0);
                            nodes[k] = new MoveObjectNode { m_pTransform = marker, m_fVelocity = 2f, m_fSleepTime = k == 3 ? 0.2f : 0f };
                        }
                        mover.m_pMoveObjectNodeArray = nodes;
                        made.Add(mover);
                        break;
                    case 2:
                        var rotator = go.AddComponent<Rotator>();
                        rotator.speed = 45f;
                        rotator.ForwardY = rotator.ReverseX = true;
                        made.Add(rotator);
                        break;
                    case 3:
                        var auto = go.AddComponent<AutoRotate>();
                        auto.m_vAxis = new Vector3(0, 1, 1);
                        auto.m_fAngle = 90f;
                        made.Add(auto);
                        break;
                    default:
                        // Here i is 4, 9, 14, 19 and so on, so its parity alternates: of 1,000
                        // components, 100 become oscillators and 100 become spinners.
                        if ((i & 1) == 0) made.Add(go.AddComponent<Oscillator>());
                        else { var spin = go.AddComponent<Rotateobject>(); spin.speed = 60f; made.Add(spin); }
                        break;
                }
            }
        });
        SceneManager.LoadScene("SceneMovers");
        m_host.Step(3);
        // The scene callback fills the list, so the array is taken after the load; copied earlier
        // it would miss the components.
        m_components = made.ToArray();
    }

    /// <summary>One frame step of every component, as the host calls them, with the game clock moving on.</summary>
    [Benchmark]
    public void Step()
    {
        GameManager.m_fTime += GameManager.m_fDeltaTime;
        var all = m_components;
        for (int i = 0; i < all.Length; i++) all[i].Update();
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
