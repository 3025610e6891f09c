using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A town placeholder: a street loop of vehicle points around a block of houses, with one transmit pair
/// that carries cars from the east gate to the west gate, and traffic cars of both kinds on the loop.
/// </summary>
public static class TownContent
{
    public const string SceneName = "Town";
    public const float HalfSize = 26f;

    /// <summary>The loop's corners, driven clockwise; the last two are the transmit pair.</summary>
    public static readonly Vector3[] Loop =
    {
        new(-HalfSize, 0f, -HalfSize), new(-HalfSize, 0f, HalfSize), new(HalfSize, 0f, HalfSize),
        new(HalfSize, 0f, -HalfSize), new(HalfSize + 8f, 0f, -HalfSize), new(-HalfSize - 8f, 0f, -HalfSize),
    };

    /// <summary>The scene of the build: the match, the interface, the ground, the houses and the traffic.</summary>
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        MatchSceneContent.AddMatch();
        UiContent.AddSceneInterface();
        MatchSceneContent.AddInGameCanvas();
        AudioContent.AddSceneSoundManager();
        CameraRigContent.Add(new Vector3(0, 18, -40), new Vector3(0, 0, 0), new Color(0.6f, 0.7f, 0.85f));
        PlaceholderKit.Sun(50, -30);
        PlaceholderKit.Ground(120, new Color(0.42f, 0.44f, 0.4f));
        MatchSceneContent.FirstPoint("FirstPoint", new Vector3(0, 0, -HalfSize + 4f), 0f);
        AddStreets();
        AddTraffic(6);
        InteractContent.AddTown();
        MinimapContent.AddLevelCamera(Vector3.Zero, HalfSize + 10f, new("北街", "North street", new Vector3(0, 0, HalfSize)), new("南门", "South gate", new Vector3(0, 0, -HalfSize)));
        PlaceholderKit.Text("Town keys", "Esc: quit    F3: debug view with each car's band", 40, 32, 20);
    }

    /// <summary>The houses in the middle and the route's points with their transmit pair.</summary>
    public static List<VehiclePoint> AddStreets()
    {
        var rows = new[] { new Color(0.7f, 0.55f, 0.45f), new Color(0.6f, 0.62f, 0.55f), new Color(0.75f, 0.7f, 0.5f) };
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
                PlaceholderKit.Block($"House {x}{z}", new Vector3(-14 + x * 14, 0, -14 + z * 14), new Vector3(8, 4 + (x + z) % 3 * 2, 8), rows[(x + z) % 3]);
        var route = new List<VehiclePoint>(Loop.Length);
        for (int i = 0; i < Loop.Length; i++)
        {
            var go = new GameObject($"VehiclePoint ({i})");
            go.transform.position = Loop[i];
            var point = go.AddComponent<VehiclePoint>();
            point.m_bTransmit = i >= Loop.Length - 2;
            route.Add(point);
        }
        new GameObject("Traffic band labels").AddComponent<TrafficBandLabels>();
        return route;
    }

    /// <summary>Cars of both kinds spread over the loop; each takes the whole route, starting at its own corner.</summary>
    public static void AddTraffic(int count)
    {
        var prefabA = Resources.Load<GameObject>(VehicleContent.TrafficCarAPath);
        var prefabB = Resources.Load<GameObject>(VehicleContent.TrafficCarBPath);
        if (prefabA == null || prefabB == null)
        {
            Log.Error("The traffic car templates are not registered; the town has no traffic");
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var go = EngineObject.Instantiate(i % 2 == 0 ? prefabA : prefabB);
            go.name = i % 2 == 0 ? VehicleContent.TrafficCarAName : VehicleContent.TrafficCarBName;
            int start = i % 4;
            var from = Loop[start];
            var to = Loop[(start + 1) % 4];
            go.transform.position = Vector3.Lerp(from, to, 0.3f + 0.1f * (i / 4));
            go.transform.rotation = MathQ.LookRotation(Vector3.Normalize(to - from));
            go.AddComponent<TownRoute>().m_iStart = (start + 1) % 4;
        }
    }
}

/// <summary>Gives a traffic car the town's whole loop, starting from the corner it drives toward.</summary>
public sealed class TownRoute : Behaviour
{
    public int m_iStart;

    public override void Awake()
    {
        var car = GetComponent<SimpleVehicle>();
        if (car == null) return;
        var points = FindObjectsOfType<VehiclePoint>();
        var byCorner = new VehiclePoint?[TownContent.Loop.Length];
        for (int i = 0; i < points.Count; i++)
            for (int c = 0; c < TownContent.Loop.Length; c++)
                if (Vector3.DistanceSquared(points[i].transform.position, TownContent.Loop[c]) < 0.01f) byCorner[c] = points[i];
        for (int k = 0; k < byCorner.Length; k++)
        {
            var point = byCorner[(m_iStart + k) % byCorner.Length];
            if (point != null) car.m_pVehiclePointList.Add(point);
        }
    }
}

/// <summary>The debug view labels each traffic car with the band it drives in.</summary>
public sealed class TrafficBandLabels : Behaviour
{
    static readonly Color Near = new(0.4f, 1f, 0.5f), Rolling = new(1f, 0.9f, 0.4f), Far = new(0.6f, 0.7f, 1f);
    static readonly Vector3 Above = new(0f, 2.6f, 0f);
    List<SimpleVehicle> m_cars = new();
    int m_iNextRefresh;

    public override void LateUpdate()
    {
        if (!DebugView.enabled) return;
        if (GameManager.m_iTimeframeCount >= m_iNextRefresh)
        {
            m_cars = FindObjectsOfType<SimpleVehicle>();
            m_iNextRefresh = GameManager.m_iTimeframeCount + 60;
        }
        for (int i = 0; i < m_cars.Count; i++)
        {
            var car = m_cars[i];
            if (car == null) continue;
            var at = car.LocalPosCache + Above;
            switch (car.m_eBand)
            {
                case SimpleVehicle.EBand.Torque: DebugView.Label(at, "near: wheels and torque", Near); break;
                case SimpleVehicle.EBand.Rolling: DebugView.Label(at, "middle: rolling", Rolling); break;
                default: DebugView.Label(at, "far: agent, one mesh", Far); break;
            }
        }
    }
}

/// <summary>A free vehicle and a free horse standing in a level, made once the match runs.</summary>
public sealed class FreeRides : Behaviour
{
    public Vector3 m_vVehiclePos, m_vHorsePos;
    public int m_iHorseId = -900;
    [NonSerialized] public Vehicle? m_pVehicle;
    [NonSerialized] public Horse? m_pHorse;
    bool m_bMade;

    public static FreeRides Place(Vector3 vehicle, Vector3 horse)
    {
        var rides = new GameObject("Free rides").AddComponent<FreeRides>();
        rides.m_vVehiclePos = vehicle;
        rides.m_vHorsePos = horse;
        return rides;
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (m_bMade || match == null) return;
        m_bMade = true;
        var prefab = Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank));
        if (prefab != null)
        {
            var go = EngineObject.Instantiate(prefab);
            go.transform.position = m_vVehiclePos;
            m_pVehicle = go.GetComponent<Vehicle>();
            if (m_pVehicle != null) m_pVehicle.Init(m_iHorseId - 1, EVehicleType.Tank);
        }
        // The horse's record comes with the creature tables; until then the stand-in carries it.
        StaticInfo.Instance.m_pCharacterInitialData.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        m_pHorse = match.CreateCharacter(m_iHorseId, CharacterContent.HorseKind, ETeam.None, m_vHorsePos, Quaternion.Identity,
            false, false, null, null, false, false, false) as Horse;
        enabled = false;
    }
}
