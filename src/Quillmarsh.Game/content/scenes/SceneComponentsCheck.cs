/*
 * Builds a scene in which several components can be watched side by side. Build makes the common
 * base (manager, camera, light, ground, music) and then calls one private helper per exhibit; each
 * helper creates its own objects and needs nothing from the others. From then on the components
 * run by themselves: CheckDebrisDropper drops waves over the ramp by the game clock, and
 * CheckKeptMarker counts scene loads and shows the count. Pressing R loads the scene by SceneName
 * again, and KeptMarker then finds the surviving marker and makes no second one.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The scene components at work: a platform looping over four nodes with sleeps, a prop for each kind of
/// turning, a swinging lamp, debris that settles and is cleared on time, a crate row drawn as one static
/// batch, a ramp whose collider is added from its mesh, music, and a kept marker that survives reloads (R).
/// </summary>
public static class SceneComponentsCheck
{
    public const string SceneName = "CheckSceneComponents";

    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        PlaceholderKit.Camera(new Vector3(0, 9, -15), new Vector3(0, 1, 4), new Color(0.42f, 0.55f, 0.68f));
        PlaceholderKit.Sun(50, -30);
        PlaceholderKit.Ground(50, new Color(0.38f, 0.46f, 0.32f));
        MusicContent.Place();

        Platform();
        Turners();
        Lamp();
        CrateRow();
        Ramp();
        new GameObject("Debris dropper").AddComponent<CheckDebrisDropper>();
        KeptMarker();

        PlaceholderKit.Text("Title", "Scene components: looping platform, turners, swinging lamp, debris, static crate row, ramp collider   R: reload", 24, 16, 20);
    }

    static void Platform()
    {
        var nodes = new[]
        {
            new Vector3(-10, 0.3f, -2), new Vector3(-5, 0.3f, -2), new Vector3(-5, 0.3f, 5), new Vector3(-10, 0.3f, 5),
        };
        // Entry i of speeds and sleeps belongs to node i, so all three arrays must keep the same
        // length and order; a shorter one here would throw in the loop below.
        var speeds = new[] { 2.5f, 0f, 3f, 2f };
        var sleeps = new[] { 1f, 0.5f, 1.5f, 0f };
        var loop = new MoveObjectNode[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var marker = new GameObject("Platform node " + i).transform;
            marker.position = nodes[i];
            // The copy with Y at 0.02 lays the disc just above the ground, while the node itself
            // stays at 0.3, the height at which the platform travels.
            Disc(nodes[i] with { Y = 0.02f }, new Color(0.95f, 0.85f, 0.3f));
            loop[i] = new MoveObjectNode { m_pTransform = marker, m_fVelocity = speeds[i], m_fSleepTime = sleeps[i] };
        }
        var platform = PlaceholderKit.Block("Moving platform", Vector3.Zero, new Vector3(2.4f, 0.3f, 2.4f), new Color(0.55f, 0.35f, 0.2f));
        // Block was given the origin; this puts the transform exactly on node 0, at the same
        // height as the other nodes.
        platform.transform.position = nodes[0];
        platform.AddComponent<MoveObject>().m_pMoveObjectNodeArray = loop;
    }

    static void Disc(Vector3 at, Color color)
    {
        var disc = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        disc.name = "Node disc";
        // Takes the collider off at once and not at the end of the frame, so the disc is only a
        // mark and nothing can bump into it.
        EngineObject.DestroyImmediate(disc.GetComponent<Collider>());
        disc.transform.position = at;
        disc.transform.localScale = new Vector3(0.8f, 0.02f, 0.8f);
        disc.GetComponent<MeshRenderer>()!.material.color = color;
    }

    static void Turners()
    {
        var pedestal = new Color(0.5f, 0.5f, 0.52f);
        // The pedestals stand at x = -2, 1.5 and 5. The three props below repeat these numbers by
        // hand at height 2, so a pedestal and its prop have to be moved together.
        for (int i = 0; i < 3; i++) PlaceholderKit.Block("Pedestal " + i, new Vector3(-2 + i * 3.5f, 0, 8), new Vector3(1.2f, 1f, 1.2f), pedestal);

        var rotator = Prop(PrimitiveType.Cube, "Rotator prop", new Vector3(-2, 2, 8), new Color(0.85f, 0.3f, 0.25f));
        var r = rotator.AddComponent<Rotator>();
        r.speed = 70f;
        r.ForwardY = true;
        r.ForwardX = true;

        var auto = Prop(PrimitiveType.Cube, "AutoRotate prop", new Vector3(1.5f, 2, 8), new Color(0.3f, 0.55f, 0.9f));
        auto.transform.localScale = new Vector3(1.4f, 0.5f, 0.5f);
        var a = auto.AddComponent<AutoRotate>();
        a.m_vAxis = new Vector3(0, 1, 1);
        a.m_fAngle = 120f;

        var spinner = Prop(PrimitiveType.Cylinder, "Rotateobject prop", new Vector3(5, 2, 8), new Color(0.6f, 0.4f, 0.8f));
        spinner.transform.localScale = new Vector3(1.6f, 0.15f, 0.4f);
        spinner.AddComponent<Rotateobject>().speed = 90f;
    }

    static GameObject Prop(PrimitiveType type, string name, Vector3 at, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.position = at;
        go.GetComponent<MeshRenderer>()!.material.color = color;
        return go;
    }

    static void Lamp()
    {
        PlaceholderKit.Block("Lamp post", new Vector3(9, 0, 6), new Vector3(0.2f, 5f, 0.2f), new Color(0.3f, 0.3f, 0.32f));
        var lamp = Prop(PrimitiveType.Sphere, "Swinging lamp", new Vector3(9, 3, 5.4f), new Color(1f, 0.9f, 0.55f));
        lamp.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.85f, 0.5f);
        light.range = 6f;
        light.intensity = 1.5f;
        var swing = lamp.AddComponent<Oscillator>();
        swing.m_Period = 3f;
        swing.m_Amplitude = 1.2f;
    }

    static void CrateRow()
    {
        var root = new GameObject("Crate row");
        // Two materials serve all nine crates through sharedMaterial. Setting material would give
        // each crate an instance of its own, which works against drawing the row as one batch.
        var light = new Material { color = new Color(0.78f, 0.58f, 0.32f) };
        var dark = new Material { color = new Color(0.5f, 0.34f, 0.2f) };
        for (int i = 0; i < 9; i++)
        {
            // The crates stand at x = -8, -6 and so on up to 8; the even ones are light and the
            // odd ones dark, which makes five and four.
            var crate = PlaceholderKit.Block("Crate " + i, new Vector3(-8 + i * 2f, 0, 17), new Vector3(1.3f, 1.3f, 1.3f), Color.white);
            crate.GetComponent<MeshRenderer>()!.sharedMaterial = (i & 1) == 0 ? light : dark;
            crate.transform.SetParent(root.transform, true);
        }
        // Added last, when all nine crates already hang under the root, so the component finds the
        // full row whenever it first looks.
        root.AddComponent<StaticBatchRoot>();
    }

    static void Ramp()
    {
        // no collider of its own: the added mesh collider is what the debris lands on
        var ramp = new GameObject("Ramp");
        // The object stays inactive while it is put together, so AddMeshCollider comes to life
        // only when the mesh, the pose and the convex flag are set. Switching it on earlier could
        // build a collider from an unfinished ramp.
        ramp.SetActive(false);
        ramp.AddComponent<MeshFilter>().mesh = MeshBuilder.Box(new Vector3(4f, 0.3f, 6f));
        ramp.AddComponent<MeshRenderer>().material.color = new Color(0.62f, 0.6f, 0.55f);
        ramp.transform.position = new Vector3(4.5f, 1.1f, 0f);
        ramp.transform.rotation = MathQ.Euler(-20f, 0f, 0f);
        ramp.AddComponent<AddMeshCollider>().m_bConvex = false;
        ramp.SetActive(true);
    }

    static void KeptMarker()
    {
        // On a reload the old marker is still alive, so Build must not add another; without this
        // test each press of R would leave one more marker and one more label.
        if (GameObject.Find(CheckKeptMarker.ObjectName) != null) return;
        var marker = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        marker.name = CheckKeptMarker.ObjectName;
        marker.transform.position = new Vector3(-1.5f, 1f, 1f);
        marker.GetComponent<MeshRenderer>()!.material.color = new Color(0.2f, 0.8f, 0.75f);
        marker.AddComponent<DontDestroy>();
        marker.AddComponent<CheckKeptMarker>();
    }
}

/// <summary>Drops a handful of debris every few seconds: half cleared on a timer, half once they come to rest.</summary>
public sealed class CheckDebrisDropper : Behaviour
{
    public float m_fInterval = 7f;
    /// <summary>
    /// Starts at 0, so the first wave falls on the first update and the interval counts only from
    /// there.
    /// </summary>
    float m_fNextDrop;
    int m_iWave;

    public override void Update()
    {
        if (GameManager.m_fTime < m_fNextDrop) return;
        // Counted from the present time and not from the missed due time, so a long frame delays
        // the next wave but never causes several at once.
        m_fNextDrop = GameManager.m_fTime + m_fInterval;
        for (int i = 0; i < 6; i++) Drop(i);
        m_iWave++;
    }

    void Drop(int i)
    {
        var piece = GameObject.CreatePrimitive(PrimitiveType.Cube);
        piece.name = "Debris " + m_iWave + "." + i;
        // Three columns in x and two rows in z above the ramp, each piece 0.6 higher than the
        // last, with odd waves shifted by 0.3. Piece 4 of wave 1 gets x = 3.2 + 1.3 = 4.5, y = 5 +
        // 2.4 = 7.4 and z = -1.5 + 2.4 + 0.3 = 1.2.
        piece.transform.position = new Vector3(3.2f + (i % 3) * 1.3f, 5f + i * 0.6f, -1.5f + (i / 3) * 2.4f + (m_iWave & 1) * 0.3f);
        piece.transform.rotation = MathQ.Euler(i * 17f, i * 31f, m_iWave * 13f);
        piece.transform.localScale = new Vector3(0.45f, 0.3f, 0.6f);
        var body = piece.AddComponent<Rigidbody>();
        body.mass = 2f;
        if ((i & 1) == 0)
        {
            piece.GetComponent<MeshRenderer>()!.material.color = new Color(0.9f, 0.45f, 0.15f);
            // The collect time is a point on the game clock, not a duration, hence the added
            // current time. With the default interval of 7 it falls before the next wave.
            piece.AddComponent<TimeDestroy>().m_fCollectTime = GameManager.m_fTime + 5f;
        }
        else
        {
            piece.GetComponent<MeshRenderer>()!.material.color = new Color(0.25f, 0.35f, 0.8f);
            var clear = piece.AddComponent<RigidbodyTimeDestroy>();
            clear.m_fCollectTime = GameManager.m_fTime + 2f;
            // This component also needs the body, since it clears the piece by its coming to rest
            // and not by the clock alone.
            clear.m_pRigidbody = body;
        }
    }
}

/// <summary>The kept marker counts the scene loads it has lived through; R reloads the check scene.</summary>
public sealed class CheckKeptMarker : Behaviour
{
    public const string ObjectName = "Kept marker";
    public int m_iLoads;
    ScreenText m_pLabel = null!;
    /// <summary>
    /// No load count can equal -1, so the first update writes the label even if no load has been
    /// counted yet.
    /// </summary>
    int m_iShownLoads = -1;

    public override void Awake()
    {
        m_pLabel = gameObject.AddComponent<ScreenText>();
        m_pLabel.x = 24;
        m_pLabel.y = 44;
        m_pLabel.size = 20;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>
    /// The event is static and outlives the marker; without this it would go on calling a destroyed
    /// object and keep it in memory.
    /// </summary>
    public override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadSceneMode mode) => m_iLoads++;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R)) SceneManager.LoadScene(SceneComponentsCheck.SceneName);
        if (m_iLoads == m_iShownLoads) return;
        m_iShownLoads = m_iLoads;
        // The load that made the marker is not a reload, so one is taken off: 2 loads read "1
        // reload", 3 read "2 reloads", and 0 or 1 show the hint.
        m_pLabel.text = m_iLoads <= 1 ? "Kept marker: press R to reload the scene; it stays" : "Kept marker: still here after " + (m_iLoads - 1) + (m_iLoads == 2 ? " reload" : " reloads");
    }
}
