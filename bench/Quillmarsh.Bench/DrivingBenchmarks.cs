/*
 * Times the movement code of traffic cars and of ridden animals inside a running headless match.
 * Both classes take their match, character pools and hand-advanced game clock from
 * CharacterBenchBase, so SetupMatch comes first and TearDown last. Setup places the units and
 * warms them up. The measured Frame then moves the clock on and calls the units' step methods
 * directly, leaving the engine's own step out of the figure.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 100 traffic cars on one loop, 10 near the player and 90 far: their frame and physics steps, without the
/// physics solve. Also times the first car's mesh merge and the second car of that name taking it from the cache.
/// </summary>
[MemoryDiagnoser]
public class TrafficFrameBenchmark : CharacterBenchBase
{
    [Params(100)] public int Cars = 100;
    readonly List<SimpleVehicle> m_cars = new();
    /// <summary>
    /// Filled during Setup and printed by Describe. With fewer than two cars the second stays 0.
    /// </summary>
    public double FirstSetUpMs, SecondSetUpMs;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        VehicleContent.Register();
        // Index 0 picks the first entry of the kinds list, the hero, which is what makes the cast
        // to Role possible.
        var player = (Role)Take(0);
        Match.Instance!.m_pPlayer = player;
        var route = new List<VehiclePoint>();
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("VehiclePoint");
            // In list order the points are (-150, -150), (150, -150), (-150, 150) and (150, 150)
            // in x and z.
            go.transform.position = new Vector3(i % 2 == 0 ? -150f : 150f, 0f, i < 2 ? -150f : 150f);
            route.Add(go.AddComponent<VehiclePoint>());
        }
        var prefab = Resources.Load<GameObject>(VehicleContent.TrafficCarAPath)!;
        for (int i = 0; i < Cars; i++)
        {
            var go = EngineObject.Instantiate(prefab);
            // The name is set before SetUp because the merged mesh is shared between cars of the
            // same name.
            go.name = VehicleContent.TrafficCarAName;
            // Ten within 10 m of the player, the rest spread far out.
            go.transform.position = i < 10 ? new Vector3(i * 0.8f - 4f, 0f, 5f) : new Vector3(40f + i % 10 * 9f, 0f, 40f + i / 10 * 9f);
            var car = go.GetComponent<SimpleVehicle>()!;
            car.m_pVehiclePointList.AddRange(route);
            // Only the first two cars are set up by hand, each under its own stopwatch: car 0 pays
            // for the merge, car 1 finds it cached.
            if (i < 2)
            {
                var sw = Stopwatch.StartNew();
                car.SetUp();
                if (i == 0) FirstSetUpMs = sw.Elapsed.TotalMilliseconds; else SecondSetUpMs = sw.Elapsed.TotalMilliseconds;
            }
            m_cars.Add(car);
        }
        m_host.Step(3);
        for (int i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var cars = m_cars;
        for (int i = 0; i < cars.Count; i++)
        {
            cars[i].FrameStep();
            cars[i].PhysicsStep();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();

    public string Describe()
    {
        int near = 0;
        // Every band other than Agent counts as near. The band is read when this is called, not
        // derived from where the car was placed.
        foreach (var car in m_cars) if (car.m_eBand != SimpleVehicle.EBand.Agent) near++;
        return string.Create(CultureInfo.InvariantCulture,
            $"traffic cars: first car's set-up with its merge {FirstSetUpMs:F3} ms, second car of the name from the cache {SecondSetUpMs:F3} ms; {near} near, {m_cars.Count - near} far");
    }
}

/// <summary>30 free ridden animals walking their own paths: their movement steps.</summary>
[MemoryDiagnoser]
public class RiddenAnimalMoveBenchmark : CharacterBenchBase
{
    [Params(30)] public int Animals = 30;
    readonly List<Horse> m_animals = new();
    /// <summary>
    /// Runs parallel to m_animals: entry i is the target of animal i.
    /// </summary>
    readonly List<Vector3> m_targets = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        // TryAdd leaves an existing horse definition alone and supplies one only if the table has
        // none.
        StaticInfo.Instance.m_pCharacterInitialData.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        var pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(CharacterContent.HorseKind));
        m_host.Step(1);
        // The ground comes from SetupMatch's scene, so it is there to be baked before any animal
        // is placed.
        NavMesh.Bake();
        for (int i = 0; i < Animals; i++)
        {
            var horse = (Horse)pool.TakeInactive(float.MaxValue)!;
            // Six animals to a row, 6 m apart. Animal 7 stands at (-9, 0, 6), and its target,
            // mirrored below, is (9, 0, 34).
            var at = new Vector3(i % 6 * 6f - 15f, 0f, i / 6 * 6f);
            horse.Init(40001 + i, CharacterContent.HorseKind, ETeam.None, at, Quaternion.Identity, false, false, null, null, false, false, false);
            // Set after Init, so nothing Init does can overwrite it.
            horse.m_bIsAi = true;
            m_animals.Add(horse);
            m_targets.Add(new Vector3(-at.X, 0f, 40f - at.Z));
        }
        m_host.Step(3);
        // The warm-up follows each Frame with a real engine step, whereas the measured Frame calls
        // only Move.
        for (int i = 0; i < 120; i++)
        {
            Frame();
            m_host.Step(1);
        }
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var animals = m_animals;
        for (int i = 0; i < animals.Count; i++) animals[i].Move(m_targets[i]);
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
