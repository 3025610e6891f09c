/*
 * Times one evaluation of a timeline that drives many navigation agents at once. Setup builds the
 * ground, obstacles, agents and a director in a scene, then gives each agent its own track with
 * one clip, tied to a start and a target transform. The director is in manual mode, so the walks
 * are evaluated when Frame sets the time and calls Evaluate. Describe reads the first walker's
 * path data back and needs Setup to have run.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 20 cutscene walks evaluated in one frame on a 100 x 100 m mesh with 120 obstacles, each recomputing its
/// paths to its target and back to its start (target: under 2 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class CutsceneWalkBenchmark
{
    public const int Walkers = 20;
    /// <summary>
    /// Every clip starts at 0 and has this length, so all the walks are active together at any
    /// playhead time within it.
    /// </summary>
    const double ClipSeconds = 1000;
    HeadlessHost m_host = null!;
    PlayableDirector m_director = null!;
    double m_time;
    double m_step = 0.5;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        var agents = new List<NavMeshAgent>();
        // Holds two entries per walker: the start at index 2i and the target at 2i + 1. The scene
        // callback fills it and the timeline code below reads it by that rule.
        var posts = new List<Transform>();
        SceneManager.AddScene("CutsceneBench", () =>
        {
            int ground = LayerMask.NameToLayer("Ground"), obstacle = LayerMask.NameToLayer("Obstacle");
            var g = new GameObject("Ground") { layer = ground };
            g.transform.position = new Vector3(0, -0.5f, 0);
            g.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
            // The fixed seed gives the same obstacle layout on every run, so results can be
            // compared.
            var rnd = new RandomSource(21);
            for (int i = 0; i < 120; i++)
            {
                var o = new GameObject("Obstacle" + i) { layer = obstacle };
                // Boxes are 2 m high and centred at y = 1, so they stand on the ground's top face
                // at y = 0.
                o.transform.position = new Vector3(rnd.NextFloat(-45f, 45f), 1f, rnd.NextFloat(-45f, 45f));
                o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rnd.NextFloat(0f, 3f));
                o.AddComponent<BoxCollider>().size = new Vector3(rnd.NextFloat(1f, 4f), 2f, rnd.NextFloat(1f, 4f));
            }
            for (int i = 0; i < Walkers; i++)
            {
                var from = new GameObject("Start" + i).transform;
                from.position = new Vector3(-46f + i * 4.5f, 0f, -46f);
                var to = new GameObject("Target" + i).transform;
                // The targets run in the opposite x order to the starts, so the straight lines
                // cross mid-field. Walker 0 goes from (-46, -46) to (46, 46), and walker 19 from
                // (39.5, -46) to (-39.5, 46).
                to.position = new Vector3(46f - i * 4.5f, 0f, 46f);
                posts.Add(from);
                posts.Add(to);
                var go = new GameObject("Walker" + i);
                go.transform.position = from.position;
                agents.Add(go.AddComponent<NavMeshAgent>());
            }
            m_director = new GameObject("Director").AddComponent<PlayableDirector>();
            m_director.playOnAwake = false;
            m_director.timeUpdateMode = DirectorUpdateMode.Manual;
        });
        SceneManager.LoadScene("CutsceneBench");
        m_host.Step(2);
        var timeline = new TimelineAsset();
        for (int i = 0; i < Walkers; i++)
        {
            var track = timeline.CreateTrack<NavMeshAgentProgressTrack>("Walker" + i);
            string start = "start" + i, target = "target" + i;
            // The clip stores only names. The director resolves them through SetReferenceValue, so
            // both places must use the same strings, and the index keeps them distinct per walker.
            track.AddClip(new NavMeshAgentProgressClip
            {
                startTransform = new ExposedReference<Transform>(start),
                targetTransform = new ExposedReference<Transform>(target),
            }, 0, ClipSeconds);
            m_director.SetReferenceValue(start, posts[i * 2]);
            m_director.SetReferenceValue(target, posts[i * 2 + 1]);
            m_director.SetGenericBinding(track, agents[i]);
        }
        // Assigned once all tracks, references and bindings exist, so Play starts with a complete
        // timeline.
        m_director.playableAsset = timeline;
        m_director.Play();
        // the corner arrays at their steady size
        for (int i = 0; i < 400; i++) Frame();
    }

    /// <summary>One evaluation of every walk; the playhead walks forwards and back so both paths are used.</summary>
    [Benchmark]
    public void Frame()
    {
        m_time += m_step;
        if (m_time >= ClipSeconds - 1 || m_time <= 0.5) m_step = -m_step;
        m_director.time = m_time;
        m_director.Evaluate();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    public string Describe()
    {
        // Only track 0, the first walker, is reported. The asset is null until Setup assigns it,
        // so this must be called afterwards.
        var b = ((NavMeshAgentProgressClip)((TimelineAsset)m_director.playableAsset!).GetOutputTrack(0).clips[0].asset).playableBehaviour!;
        return string.Create(CultureInfo.InvariantCulture, $"cutscene walks: first walker {b.lastPathForwardCount} corners ahead, {b.lastPathPastCount} behind, {b.distanceTotal:F1} m in all");
    }
}
