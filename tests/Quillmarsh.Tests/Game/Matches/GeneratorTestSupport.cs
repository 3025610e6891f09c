/*
 * Builds a small match for generator tests and steps it frame by frame. The constructor creates
 * the managers and the player, lets the caller add generators, and only then runs the first frame.
 * Add and Any create the generators, and Dispose ends the underlying scene.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>A match scene with a game manager, a persist manager and a stand-in player, for generator tests.</summary>
public sealed class GeneratorScene : IDisposable
{
    public const string PathA = "Test/GeneratedA", PathB = "Test/GeneratedB";
    public readonly MatchScene Scene;
    public GameManager Manager = null!;
    public PersistManager Persist = null!;
    public Role Player = null!;

    /// <summary><paramref name="build"/> adds the generators while the scene is built, before the first frame.</summary>
    public GeneratorScene(Action<GeneratorScene>? build = null, Vector3? player = null, Action<GameManager>? manager = null)
    {
        // This callback runs inside the MatchScene constructor, before Scene is assigned. Build
        // callbacks can therefore use Manager, Persist and Player, but not Scene, Match or Log.
        Scene = new MatchScene(() =>
        {
            Resources.RegisterPrefab(PathA, static go => go.AddComponent<DestroyRemoveFromGeneratorUnit>());
            Resources.RegisterPrefab(PathB, static go => go.AddComponent<DestroyRemoveFromGeneratorUnit>());
            Manager = new GameObject("GameManager").AddComponent<GameManager>();
            if (manager != null) manager(Manager);
            Persist = new GameObject("Persist").AddComponent<PersistManager>();
            Player = MatchScene.StandIn(player ?? Vector3.Zero);
            if (build != null) build(this);
        }, firstFrame: false);
        // The first frame was held back so that the match already has its player when it runs.
        Scene.Match.m_pPlayer = Player;
        Scene.Step();
    }

    public Match Match => Scene.Match;
    public LogCapture Log => Scene.World.Log;

    public static T Add<T>(Vector3 at, Action<T>? setUp = null, int spawnChildren = 0) where T : UnitGenerator
    {
        var go = new GameObject(typeof(T).Name);
        // The object stays inactive until the set-up has run, so the generator starts with its
        // final values and finds its spawn children in place.
        go.SetActive(false);
        go.transform.localPosition = at;
        for (int i = 0; i < spawnChildren; i++)
        {
            var child = new GameObject("Spawn " + i);
            child.transform.SetParent(go.transform, false);
            child.transform.localPosition = new Vector3(i + 1, 0f, 0f);
        }
        var generator = go.AddComponent<T>();
        if (setUp != null) setUp(generator);
        go.SetActive(true);
        return generator;
    }

    /// <summary>
    /// The caller's set-up runs after these two defaults and can override them.
    /// </summary>
    public static AnyGenerator Any(Vector3 at, Action<AnyGenerator>? setUp = null) => Add<AnyGenerator>(at, g =>
    {
        g.m_fMaxGenerateTime = 0f;
        g.m_bWaitBeforeCollected = false;
        if (setUp != null) setUp(g);
    });

    public void Step(int frames = 1) => Scene.Step(frames);
    public void StepSeconds(float seconds) => Scene.StepSeconds(seconds);

    public void Dispose() => Scene.Dispose();
}
