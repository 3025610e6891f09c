/*
 * Registers three vehicle prefabs by path, and builds each one in code by filling an empty root
 * object with a rigid body, a hull box, a navigation agent, a behaviour component and many small
 * coloured primitives. Both builders make their visible pieces through Part and their wheels
 * through Wheel, whose mesh is built once and shared until the engine resets. Collision comes from
 * the root's box and the wheel colliders, since the decorative pieces lose theirs. The builders
 * finish by handing the wheels, effects, seat or glass to the behaviour's fields. Forward is +z, x
 * is the width, and the root's origin lies at ground height.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The driven vehicle at the tank's path (hull, turret, four wheels a side, flag, damage smoke and fire, ram
/// areas, engine loop and seat) and the two traffic cars, each of many small parts so their merging shows.
/// </summary>
public static class VehicleContent
{
    public const string TrafficCarAPath = "Vehicle/TrafficCarA", TrafficCarBPath = "Vehicle/TrafficCarB";
    public const string TrafficCarAName = "Hatchback", TrafficCarBName = "Van";
    /// <summary>
    /// Sets the drawn size, the collider radius and the height at which wheels are mounted, so all
    /// three change together.
    /// </summary>
    public const float WheelRadius = 0.45f;

    public static void Register()
    {
        // The lambdas only describe how to fill a root object. The last argument of a traffic car
        // is its length factor: 1.25 gives the van a 4.75 long box against the hatchback's 3.8.
        Resources.RegisterPrefab(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank), static go => BuildDrivenVehicle(go, EVehicleType.Tank));
        Resources.RegisterPrefab(TrafficCarAPath, static go => BuildTrafficCar(go, TrafficCarAName, new Color(0.8f, 0.25f, 0.2f), 1f));
        Resources.RegisterPrefab(TrafficCarBPath, static go => BuildTrafficCar(go, TrafficCarBName, new Color(0.25f, 0.45f, 0.8f), 1.25f));
    }

    static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, bool keepCollider = false)
    {
        var go = GameObject.CreatePrimitive(shape);
        go.name = name;
        // The collider goes at once, before the piece is parented, so it never joins the collision
        // shape of the root's rigid body.
        if (!keepCollider)
        {
            var collider = go.GetComponent<Collider>();
            if (collider != null) EngineObject.DestroyImmediate(collider);
        }
        // With false the piece keeps its local values instead of its world pose, so the position
        // and scale set next are relative to the vehicle.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.material.color = color;
        return go;
    }

    /// <summary>
    /// Mesh and collider sit on the same object, so a caller can keep either the returned collider
    /// or its game object and reach the whole wheel. Suspension keeps its defaults here; HeavyWheel
    /// overrides them for the driven vehicle.
    /// </summary>
    static WheelCollider Wheel(Transform parent, string name, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = WheelMesh();
        go.AddComponent<MeshRenderer>().material.color = color;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.radius = WheelRadius;
        return wheel;
    }

    static Mesh? s_wheelMesh;

    /// <summary>
    /// Clears the cached mesh on an engine reset, so the next wheel builds a new one instead of
    /// using a mesh from before the reset.
    /// </summary>
    static VehicleContent() => EngineReset.Register(static () => s_wheelMesh = null);

    /// <summary>A cylinder laid along x, so the wheel object itself can turn with the wheel's pose.</summary>
    static Mesh WheelMesh()
    {
        if (s_wheelMesh != null) return s_wheelMesh;
        // These matrices apply left to right, so the upright cylinder is first thinned along its
        // own y axis and then tipped onto x. In the reverse order the thinning would hit the
        // tipped wheel's height and leave a flattened oval.
        var lying = Matrix4x4.CreateScale(WheelRadius * 2f, 0.15f, WheelRadius * 2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var mesh = new Mesh { name = "Wheel" };
        mesh.CombineMeshes(new[] { new CombineInstance { mesh = Mesh.GetPrimitive(PrimitiveType.Cylinder), transform = lying } });
        return s_wheelMesh = mesh;
    }

    /// <summary>The free vehicle a role can take: drives on four wheels a side.</summary>
    public static void BuildDrivenVehicle(GameObject root, EVehicleType type) => BuildDrivenVehicle<Vehicle>(root, type);

    /// <summary>As above, with the vehicle class of the kind.</summary>
    public static T BuildDrivenVehicle<T>(GameObject root, EVehicleType type) where T : Vehicle
    {
        root.name = type.ToString();
        root.layer = LayerMask.NameToLayer("Vehicle");
        var body = root.AddComponent<Rigidbody>();
        // Heavy enough that the kind's torque limit drives rather than launches it.
        body.mass = 150000f;
        // This lies 1.6 below the centre of the hull box, which makes the vehicle hard to tip
        // over.
        body.centerOfMass = new Vector3(0f, -0.5f, 0f);
        var hull = root.AddComponent<BoxCollider>();
        // Same centre and size as the "Hull" piece below, so change both together. The box spans y
        // 0.5 to 1.7, leaving the wheels to reach the ground beneath it.
        hull.center = new Vector3(0f, 1.1f, 0f);
        hull.size = new Vector3(2.6f, 1.2f, 4.6f);
        root.AddComponent<NavMeshAgent>();
        // Added after the body, box and agent, so those can already be found when it is created;
        // the fields assigned below are still unset at that moment.
        var vehicle = root.AddComponent<T>();
        vehicle.m_eVehicleType = type;
        var t = root.transform;
        var olive = new Color(0.35f, 0.42f, 0.28f);
        Part(t, "Hull", PrimitiveType.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 1.2f, 4.6f), olive);
        Part(t, "Turret", PrimitiveType.Cube, new Vector3(0f, 2.0f, -0.2f), new Vector3(1.6f, 0.7f, 2f), new Color(0.3f, 0.37f, 0.24f));
        Part(t, "Barrel", PrimitiveType.Cube, new Vector3(0f, 2.0f, 1.8f), new Vector3(0.2f, 0.2f, 2.2f), new Color(0.2f, 0.22f, 0.18f));
        Part(t, "FlagPole", PrimitiveType.Cube, new Vector3(-0.6f, 2.9f, -0.9f), new Vector3(0.05f, 1.2f, 0.05f), new Color(0.2f, 0.2f, 0.2f));
        var flag = Part(t, "Flag", PrimitiveType.Cube, new Vector3(-0.3f, 3.25f, -0.9f), new Vector3(0.6f, 0.4f, 0.03f), Color.white);
        vehicle.m_pFlagMeshRenderer = flag.GetComponent<MeshRenderer>();

        var left = new WheelCollider[4];
        var right = new WheelCollider[4];
        var wheelColor = new Color(0.12f, 0.12f, 0.12f);
        for (int i = 0; i < 4; i++)
        {
            // Runs from back to front: -1.6, -0.55, 0.5 and 1.55, so index 0 is the rearmost
            // wheel.
            float z = -1.6f + i * 1.05f;
            left[i] = HeavyWheel(Wheel(t, $"WheelL{i}", new Vector3(-1.2f, WheelRadius + 0.05f, z), wheelColor));
            right[i] = HeavyWheel(Wheel(t, $"WheelR{i}", new Vector3(1.2f, WheelRadius + 0.05f, z), wheelColor));
        }
        vehicle.m_pWheelCollidersLeft = left;
        vehicle.m_pWheelCollidersRight = right;

        // Positions 0, 1 and 2 hold light smoke, heavy smoke and fire, so reordering the entries
        // changes which effect an index reaches.
        vehicle.m_pDamageDegreeParticleSystemGoArray = new[]
        {
            Effect(t, "LightSmoke", new Color(0.7f, 0.7f, 0.7f, 0.6f), 0.5f),
            Effect(t, "HeavySmoke", new Color(0.2f, 0.2f, 0.2f, 0.8f), 0.9f),
            Effect(t, "Fire", new Color(1f, 0.45f, 0.1f, 0.9f), 0.7f),
        };
        // The hull ends at z 2.3 and the area is 0.8 deep, so it covers 2.2 to 3.0: a slight
        // overlap and 0.7 ahead of the hull. The back area mirrors this.
        vehicle.m_pFrontVehicleDamageArea = RamArea(t, "FrontRamArea", 2.6f);
        vehicle.m_pBackVehicleDamageArea = RamArea(t, "BackRamArea", -2.6f);

        var sound = root.AddComponent<AudioSource>();
        sound.clip = SoundSynth.EngineLoop();
        sound.loop = true;
        sound.playOnAwake = true;
        // Disabled, so a newly built vehicle is silent although its loop is set to play on awake.
        sound.enabled = false;
        vehicle.m_pEngineSound = sound;

        var seatGo = new GameObject("Seat");
        seatGo.layer = LayerMask.NameToLayer("Seat");
        seatGo.transform.SetParent(t, false);
        seatGo.transform.localPosition = new Vector3(0f, 2.4f, -0.2f);
        // A trigger, so it detects without blocking. It spans y 2.0 to 2.8, around and above the
        // turret's top at 2.35.
        var seatBox = seatGo.AddComponent<BoxCollider>();
        seatBox.isTrigger = true;
        seatBox.size = new Vector3(1.4f, 0.8f, 1.4f);
        var seat = seatGo.AddComponent<Seat>();
        // Seat and vehicle refer to each other, so both links must be set.
        seat.m_pVehicle = vehicle;
        vehicle.m_pSeat = new[] { seat };
        return vehicle;
    }

    /// <summary>Springs that carry an eighth of the heavy body each.</summary>
    static WheelCollider HeavyWheel(WheelCollider wheel)
    {
        // With gravity at 9.81, each of the eight wheels carries about 150000 x 9.81 / 8 = 184000
        // N, which presses this spring in by roughly 0.08. A change to the body's mass or the
        // number of wheels calls for new values.
        wheel.suspensionSpring = new JointSpring { spring = 2400000f, damper = 240000f, targetPosition = 0.5f };
        wheel.mass = 200f;
        return wheel;
    }

    /// <summary>
    /// The effects share one spot above the rear of the hull and start inactive; each is a sphere
    /// stretched to 1.6 times its width.
    /// </summary>
    static GameObject Effect(Transform parent, string name, Color color, float size)
    {
        var go = Part(parent, name, PrimitiveType.Sphere, new Vector3(0f, 2.8f, -1.6f), new Vector3(size, size * 1.6f, size), color);
        go.SetActive(false);
        return go;
    }

    static GameObject RamArea(Transform parent, string name, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 1f, z);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.6f, 1.4f, 0.8f);
        // Inactive from the start, so the area detects nothing until it is switched on.
        go.SetActive(false);
        return go;
    }

    /// <summary>A traffic car of body, cabin, bumpers, lamps, mirrors, glass and four wheels; <paramref name="length"/> stretches it.</summary>
    public static void BuildTrafficCar(GameObject root, string name, Color paint, float length)
    {
        root.name = name;
        root.layer = LayerMask.NameToLayer("Vehicle");
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        // Only z follows the length factor; width and height are the same for both cars.
        box.size = new Vector3(1.8f, 1.1f, 3.8f * length);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 6f;
        agent.acceleration = 4f;
        agent.radius = 1f;
        var car = root.AddComponent<SimpleVehicle>();
        var t = root.transform;
        float l = length;
        var dark = new Color(0.15f, 0.15f, 0.16f);
        var chrome = new Color(0.75f, 0.76f, 0.78f);
        Part(t, "Body", PrimitiveType.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.6f, 3.8f * l), paint);
        Part(t, "Cabin", PrimitiveType.Cube, new Vector3(0f, 1.35f, -0.2f * l), new Vector3(1.6f, 0.55f, 2f * l), paint);
        Part(t, "Roof", PrimitiveType.Cube, new Vector3(0f, 1.65f, -0.2f * l), new Vector3(1.5f, 0.06f, 1.8f * l), dark);
        Part(t, "BumperFront", PrimitiveType.Cube, new Vector3(0f, 0.55f, 1.95f * l), new Vector3(1.8f, 0.2f, 0.15f), chrome);
        Part(t, "BumperBack", PrimitiveType.Cube, new Vector3(0f, 0.55f, -1.95f * l), new Vector3(1.8f, 0.2f, 0.15f), chrome);
        // The body ends at 1.9 times the length, so a lamp centred at 1.91 stands slightly proud
        // of it instead of being hidden inside.
        Part(t, "LampFrontL", PrimitiveType.Cube, new Vector3(-0.65f, 0.85f, 1.91f * l), new Vector3(0.3f, 0.15f, 0.05f), new Color(1f, 0.95f, 0.7f));
        Part(t, "LampFrontR", PrimitiveType.Cube, new Vector3(0.65f, 0.85f, 1.91f * l), new Vector3(0.3f, 0.15f, 0.05f), new Color(1f, 0.95f, 0.7f));
        Part(t, "LampBackL", PrimitiveType.Cube, new Vector3(-0.65f, 0.85f, -1.91f * l), new Vector3(0.3f, 0.15f, 0.05f), new Color(0.9f, 0.1f, 0.1f));
        Part(t, "LampBackR", PrimitiveType.Cube, new Vector3(0.65f, 0.85f, -1.91f * l), new Vector3(0.3f, 0.15f, 0.05f), new Color(0.9f, 0.1f, 0.1f));
        Part(t, "MirrorL", PrimitiveType.Cube, new Vector3(-0.95f, 1.2f, 0.7f * l), new Vector3(0.1f, 0.12f, 0.18f), dark);
        Part(t, "MirrorR", PrimitiveType.Cube, new Vector3(0.95f, 1.2f, 0.7f * l), new Vector3(0.1f, 0.12f, 0.18f), dark);
        Part(t, "Plate", PrimitiveType.Cube, new Vector3(0f, 0.6f, -2.03f * l), new Vector3(0.5f, 0.12f, 0.02f), Color.white);
        var glass = new Color(0.55f, 0.75f, 0.85f, 0.5f);
        // The panes are kept apart from the other pieces so the car can reach them. At length 1
        // the cabin spans z -1.2 to 0.8, and each pane lies just outside one end.
        car.m_pGlassArray = new[]
        {
            Part(t, "Windscreen", PrimitiveType.Cube, new Vector3(0f, 1.35f, 0.82f * l), new Vector3(1.5f, 0.45f, 0.04f), glass),
            Part(t, "RearWindow", PrimitiveType.Cube, new Vector3(0f, 1.35f, -1.22f * l), new Vector3(1.5f, 0.45f, 0.04f), glass),
        };
        var left = new GameObject[2];
        var right = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            // Index 0 is the front axle here, unlike the driven vehicle, whose wheels count from
            // the rear.
            float z = (i == 0 ? 1.2f : -1.2f) * l;
            // Mounted one radius up, so the wheel's lowest point is at the root's y 0.
            left[i] = Wheel(t, $"WheelL{i}", new Vector3(-0.85f, WheelRadius, z), dark).gameObject;
            right[i] = Wheel(t, $"WheelR{i}", new Vector3(0.85f, WheelRadius, z), dark).gameObject;
        }
        car.m_pWheelGoArrayLeft = left;
        car.m_pWheelGoArrayRight = right;
    }
}
