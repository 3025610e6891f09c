/*
 * Sets up a street scene for trying out a vehicle and a horse, with the player moved by keys or by
 * a scripted demonstration. Build prepares the match, streets and traffic and adds the driver,
 * whose first Update with a match makes the cast. Later Updates turn keys or demonstration stages
 * into one stick axis, convert it to the mover's own directions and hand it to OnLocomotion.
 * LateUpdate then places the camera and writes the status line. The two share m_yaw, the view's
 * heading: Update reads the stick by it, and LateUpdate overwrites it while a vehicle is driven.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Driving in the town: traffic loops the streets (F3 shows each car's band), a free vehicle and a horse wait
/// by the square, and a row of creatures stands in the horse's way. WASD walks or drives, R gets in or on the
/// nearest free ride, J gets out, Q/E turn the view. Idle for 3 s and the demonstration plays itself.
/// </summary>
public static class DrivingCheck
{
    public const string SceneName = "DrivingCheck";

    public static void Build()
    {
        CheckMatchScene.Begin(260f);
        int ground = LayerMask.NameToLayer("Ground");
        // One metre thick and centred at -0.5, so the top lies at y = 0, the height at which the
        // cast is placed.
        RoleCheck.Block("Streets", ground, new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300), Quaternion.Identity, new Color(0.42f, 0.44f, 0.4f));
        TownContent.AddStreets();
        TownContent.AddTraffic(6);
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        new GameObject("Driving check").AddComponent<DrivingCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Driving: WASD walk or drive, R get in or on, J get out, Q/E turn the view, F3 traffic bands";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class DrivingCheckDriver : Behaviour
{
    /// <summary>
    /// The demonstration stops walking at 4 m from the vehicle and 3.5 m from the horse, inside
    /// this limit, so that Enter finds them in reach. The player starts about 6.3 m from both and
    /// has to walk first.
    /// </summary>
    public const float ReachDistance = 4.5f;
    static readonly Vector3 VehiclePos = new(-6, 0, -20), HorsePos = new(6, 0, -20), PlayerPos = new(0, 0, -22);

    Role m_player = null!;
    Vehicle? m_vehicle;
    Horse? m_horse;
    readonly List<Role> m_row = new();
    ScreenText m_status = null!;
    float m_yaw, m_lastKey = -100f, m_stepStart;
    bool m_made;
    /// <summary>
    /// Stages 0 to 3 index the switch in Demo; 4 means finished or taken over by a key, and nothing
    /// sets it back.
    /// </summary>
    int m_demoStep;

    void MakeCast()
    {
        m_made = true;
        m_lastKey = Time.time;
        NavMesh.Bake();
        var match = Match.Instance!;
        // TryAdd keeps a row that is already in the table. It runs before the horse is made
        // further down, so the kind has its data by then.
        StaticInfo.Instance.m_pCharacterInitialData.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, PlayerPos);
        match.SetSelectedRole(m_player);
        var prefab = Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank))!;
        var go = EngineObject.Instantiate(prefab);
        go.transform.position = VehiclePos;
        m_vehicle = go.GetComponent<Vehicle>();
        m_vehicle!.Init(-50, EVehicleType.Tank);
        // A role that is not a Horse becomes null here; later uses of m_horse test for that, and
        // the demonstration then skips the walk to it.
        m_horse = Make(CharacterContent.HorseKind, -51, ETeam.None, HorsePos) as Horse;
        var zombies = RoleKindContent.Zombies;
        // The kinds repeat when there are fewer than five. The x positions run 4, 5.2, 6.4, 7.6,
        // 8.8, and the gallop in Demo aims at x = 6.4, the middle creature.
        for (int i = 0; i < 5; i++) m_row.Add(Make(zombies[i % zombies.Length].kind, -60 - i, ETeam.TeamB, new Vector3(4 + i * 1.2f, 0, -8)));
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>Gets in or on the nearest free ride within reach.</summary>
    void Enter()
    {
        if (m_player.m_pDrivable != null) return;
        var here = m_player.LocalPosCache;
        // The vehicle is tested first and wins if both are in reach. At their starting places the
        // two are 12 m apart, so no spot is within 4.5 m of both.
        if (m_vehicle != null && m_vehicle.IsUsable() && Vector3.Distance(m_vehicle.LocalPosCache, here) <= ReachDistance)
            m_player.InteractDrivable(m_vehicle, false);
        else if (m_horse != null && m_horse.IsUsable() && Vector3.Distance(m_horse.LocalPosCache, here) <= ReachDistance)
            m_player.InteractDrivable(m_horse, false);
    }

    void Exit()
    {
        m_player.m_pExitDrivableClock.EndNow();
        m_player.OnTouchDownJ();
    }

    /// <summary>Walk to the vehicle, drive a lap, get out, walk to the horse, gallop through the row.</summary>
    void Demo(ref Vector2 axis)
    {
        float t = Time.time - m_stepStart;
        var here = m_player.GetDrivableOrSelf() is Unit mover ? mover.LocalPosCache : m_player.LocalPosCache;
        switch (m_demoStep)
        {
            case 0:
                // Next follows whether or not Enter got a ride, so a refused one cannot hold up
                // the demonstration.
                if (m_vehicle == null || Vector3.Distance(here, m_vehicle.LocalPosCache) < ReachDistance - 0.5f) { Enter(); Next(); }
                else { Steer(m_vehicle.LocalPosCache - here); axis = new Vector2(0, 1); }
                break;
            case 1:
                // Forward for 1 s, full right until 2.5 s, back until 3 s, then hands off until
                // the exit at 4.5 s. A vehicle receives this axis unrotated.
                axis = t < 1f ? new Vector2(0, 1) : t < 2.5f ? new Vector2(1, 0f) : t < 3f ? new Vector2(0, -1) : Vector2.Zero;
                if (t > 4.5f) { Exit(); Next(); }
                break;
            case 2:
                if (m_horse == null || Vector3.Distance(here, m_horse.LocalPosCache) < ReachDistance - 1f) { Enter(); Next(); }
                else { Steer(m_horse.LocalPosCache - here); axis = new Vector2(0, 1); }
                break;
            case 3:
                Steer(new Vector3(6.4f, 0, 30) - here);
                axis = new Vector2(0, 1);
                if (t > 8f) Next();
                break;
        }
    }

    void Next()
    {
        m_demoStep++;
        m_stepStart = Time.time;
    }

    void Steer(Vector3 to)
    {
        float want = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        float delta = want - m_yaw;
        // Brings the difference into -180 up to 180 so the turn goes the short way. From yaw 170
        // to -170 the raw difference is -340; the floor gives -1, and -340 + 360 leaves a turn of
        // 20.
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        m_yaw += Math.Clamp(delta, -150f * Time.deltaTime, 150f * Time.deltaTime);
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            MakeCast();
            return;
        }
        var axis = Vector2.Zero;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) axis.Y += 1f;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) axis.Y -= 1f;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) axis.X += 1f;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) axis.X -= 1f;
        if (Input.GetKey(KeyCode.Q)) m_yaw -= 90f * Time.deltaTime;
        if (Input.GetKey(KeyCode.E)) m_yaw += 90f * Time.deltaTime;
        bool enter = Input.GetKeyDown(KeyCode.R), exit = Input.GetKeyDown(KeyCode.J);
        if (axis != Vector2.Zero || enter || exit || Input.GetKey(KeyCode.Q) || Input.GetKey(KeyCode.E))
        {
            m_lastKey = Time.time;
            // The first key ends the demonstration for good, even halfway through a stage. W and S
            // held together cancel to a zero axis and do not count.
            m_demoStep = 4;
        }
        else if (Time.time - m_lastKey > 3f && m_demoStep < 4) Demo(ref axis);
        if (enter) Enter();
        if (exit) Exit();
        if (m_player.IsDie()) return;
        // Stick forward means the way the view looks, whatever the body faces.
        var drivable = m_player.m_pDrivable;
        var turn = drivable is Unit unit ? unit.LocalQuaternionCache : m_player.LocalQuaternionCache;
        var world = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, m_yaw, 0f));
        // Undoes the mover's own rotation. With the view at yaw 90 and the body at yaw 0, stick
        // forward (0, 1) becomes world +X and so local (1, 0), a step to the right.
        var local = Vector3.Transform(world, Quaternion.Inverse(turn));
        // A vehicle takes the raw stick, as the view is already locked to its heading.
        if (drivable is Vehicle && axis != Vector2.Zero) local = new Vector3(axis.X, 0f, axis.Y);
        // A ridden animal held back only slows and never turns: to head for something behind it, steer sideways.
        if (drivable is AnimalDrivable && local.Z < -0.3f) local = new Vector3(local.X >= 0f ? 1f : -1f, 0f, 0f);
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
        if (drivable is AnimalDrivable && axis == Vector2.Zero) m_player.OnLocomotion(Vector2.Zero);
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.m_pDrivable is Unit mover ? mover.LocalPosCache : m_player.LocalPosCache;
        if (m_player.m_pDrivable is Vehicle v)
        {
            var f = v.ForwardCache;
            // Replaces whatever Q and E added this frame, and leaves the view on the vehicle's
            // last heading after getting out.
            m_yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        }
        // This vector points where the view looks: subtracting it puts the camera behind the
        // mover, adding it sets the look target 6 m ahead.
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        float distance = m_player.m_pDrivable is Vehicle ? 14f : 10f;
        cam.position = p - back * distance + new Vector3(0f, 7f, 0f);
        cam.LookAt(p + back * 6f + new Vector3(0f, 0.8f, 0f));

        int far = 0, near = 0;
        var cars = FindObjectsOfType<SimpleVehicle>();
        foreach (var car in cars) if (car.m_eBand == SimpleVehicle.EBand.Agent) far++; else near++;
        int down = 0;
        // A living creature counts as down until its lose-control clock is due, so the number can
        // fall again.
        foreach (var r in m_row) if (r.IsDie() || !r.m_pLoseControlClock.IsDue()) down++;
        var inv = CultureInfo.InvariantCulture;
        string riding = m_player.m_pDrivable is Vehicle ? "driving the vehicle" : m_player.m_pDrivable is Horse ? "riding the horse" : "on foot";
        float health = m_vehicle != null && m_vehicle.m_pInitialData != null ? m_vehicle.m_pCurrentData.Health : 0f;
        string ahead = "";
        if (m_horse != null && m_player.m_pDrivable is Horse && Match.Instance != null)
        {
            var victim = Match.Instance.GetNearestCharacter(m_horse, false);
            if (victim != null)
                ahead = string.Create(CultureInfo.InvariantCulture, $"; nearest rival {Vector3.Distance(victim.LocalPosCache, m_horse.LocalPosCache + m_horse.ForwardCache * AnimalDrivable.TrampleAhead):F1} m from the point ahead, seen {m_horse.m_bIsVisable}");
        }
        float gait = m_horse != null ? m_horse.m_vLocalVelocity.Z : 0f, speed = m_horse != null ? m_horse.m_pCurrentData.m_fSpeed : 0f;
        // Slope reads 1 when there is no horse or it is not on a slope; vehicle health reads 0
        // when the vehicle or its initial data is missing.
        m_status.text = string.Create(inv, $"{riding}; traffic {near} near, {far} far (one mesh); vehicle health {health:F0}; horse speed {speed:F1}, forward {gait:F1}, slope {(m_horse != null && m_horse.m_bOnSlope ? m_horse.m_fGroundUpDot : 1f):F2}, stage {m_demoStep}; creatures down {down}/{m_row.Count}{ahead}");
    }
}
