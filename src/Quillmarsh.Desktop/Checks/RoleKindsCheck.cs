/*
 * Builds a walled-off test ground of blocks and links, then leaves it to a driver behaviour to
 * run. The driver's Update waits for a Match, steps its timed invokers and spends one frame baking
 * the navigation mesh and creating the roles. After that it turns the keys, or the idle script,
 * into one walking axis and a few actions, gives the horde new destinations and passes the axis to
 * the player's role. LateUpdate then places the camera and the status line. The view yaw is shared
 * state: keys and script change it, and both walking direction and camera are derived from it.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The role kinds together: a horde of creatures chasing the player across a jump link and down a drop,
/// a few beasts roaming a meadow, a villager group, a third-person role on patrol and a horse to ride.
/// F makes the nearest creature scream, H starts the match's frenzy time for 10 s, R mounts or leaves the
/// horse; WASD walks, Q/E turn the view. Idle for 3 s and the demonstration plays itself.
/// </summary>
public static class RoleKindsCheck
{
    public const string SceneName = "RoleKindsCheck";

    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground"), obstacle = LayerMask.NameToLayer("Obstacle");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(44, 1, 44), Quaternion.Identity, new Color(0.36f, 0.45f, 0.3f));
        // The creatures' island in the east, across a gap crossed by a jump link.
        RoleCheck.Block("Island", ground, new Vector3(28.2f, -0.5f, 0), new Vector3(10, 1, 14), Quaternion.Identity, new Color(0.4f, 0.38f, 0.3f));
        // The field ends at x = 22 and the island starts at 23.2, so each link end lies 1.2 m in
        // from its edge, on solid ground. It works both ways.
        RoleMoveCheck.Link("Gap jump", new Vector3(20.8f, 0, 0), new Vector3(24.4f, 0, 0), Role.JumpLinkArea, true);
        // A ledge in the north they come down by a drop.
        RoleCheck.Block("Ledge", ground, new Vector3(4, 1, 16), new Vector3(12, 2, 6), Quaternion.Identity, new Color(0.5f, 0.46f, 0.4f));
        // The slope climbs 2 m over a 7 m run, about 16 degrees. The 7.5 m slab then spans roughly
        // x = -9 to -1.8, so its top end overlaps the ledge, which begins at x = -2.
        var rampAngle = MathF.Atan2(2f, 7f) * Mathf.Rad2Deg;
        RoleCheck.Block("Ramp", ground, new Vector3(-5.4f, 1f, 16), new Vector3(7.5f, 0.3f, 4), MathQ.Euler(0, 0, rampAngle), new Color(0.55f, 0.5f, 0.42f));
        // One way only: from just inside the ledge's south edge (z = 13) down 2 m over a 7 m run.
        // The way back up is the ramp.
        RoleMoveCheck.Link("Ledge drop", new Vector3(6, 2, 13.5f), new Vector3(6, 0, 6.5f), 0, false);
        // The meadow fence in the west.
        RoleCheck.Block("Fence", obstacle, new Vector3(-13, 0.5f, -6), new Vector3(0.3f, 1f, 10), Quaternion.Identity, new Color(0.5f, 0.35f, 0.2f));
        for (int i = 0; i < 3; i++)
            RoleCheck.Block("Cottage " + i, obstacle, new Vector3(-16 + i * 5f, 1.2f, -17), new Vector3(3.5f, 2.4f, 3f), Quaternion.Identity, new Color(0.65f, 0.55f, 0.42f));

        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        // The driver looks this component up when it makes the cast; without it the beasts and the
        // third-person role get no patrol.
        new GameObject("Patrols").AddComponent<AIDestinationPatrol>();
        new GameObject("Role kinds check").AddComponent<RoleKindsCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Role kinds: WASD walk, Q/E turn the view; F nearest creature screams, H frenzy time 10 s, R ride the horse";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Makes the cast, gives the creatures the player as destination and focus, and answers the keys.</summary>
[ExecutionOrder(-1000)]
public sealed class RoleKindsCheckDriver : Behaviour
{
    public const float FrenzySeconds = 10f, MountDistance = 4f;
    public const int HordeSize = 24;

    Role m_player = null!;
    Horse? m_horse;
    readonly List<Zombie> m_horde = new();
    readonly List<Animal> m_beasts = new();
    ScreenText m_status = null!;
    /// <summary>
    /// The idle clock, m_lastKey, is set again when the cast is made, so the demonstration counts
    /// from then and not from this start value.
    /// </summary>
    float m_yaw, m_lastKey = -100f;
    bool m_made;
    /// <summary>
    /// Counts down from -1, which keeps these ids apart from the player's 0.
    /// </summary>
    int m_nextId = -1;
    /// <summary>
    /// Indexed like m_horde, with one extra place for the brute added after the loop. Adding more
    /// creatures needs a larger array, and removing or reordering entries would mix up their
    /// timers.
    /// </summary>
    readonly float[] m_nextGroanTry = new float[HordeSize + 1];
    /// <summary>
    /// 0 waits to make a creature scream, 1 waits to start the frenzy, 2 walks to the horse, 3 only
    /// circles. A key press sets it back to 0.
    /// </summary>
    int m_demoStep;

    void MakeCast()
    {
        m_made = true;
        m_lastKey = Time.time;
        // Baked before any role is created, so the mesh is there when they start to navigate.
        NavMesh.Bake();
        // TryAdd leaves an existing horse row alone. The row has to be in the table before the
        // horse is created further down.
        StaticInfo.Instance.m_pCharacterInitialData.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        var match = Match.Instance!;
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, -4));
        match.SetSelectedRole(m_player);

        var zombies = RoleKindContent.Zombies;
        // Integer division spaces the pairs out: i = 6 starts at (28, 0, -2) on the island, i = 7
        // at (1.7, 2, 18) on the ledge.
        for (int i = 0; i < HordeSize; i++)
        {
            // Half on the island, half on the ledge: both have to cross a link to reach the player.
            var at = i % 2 == 0 ? new Vector3(26 + i % 4, 0, -5 + i / 2) : new Vector3(-1 + i / 2 * 0.9f, 2, 17 + i % 3);
            var z = (Zombie)Make(zombies[i % zombies.Length].kind, NextId(), ETeam.TeamB, at);
            m_horde.Add(z);
        }
        m_horde.Add((Zombie)Make(RoleKindContent.BruteKind, NextId(), ETeam.TeamB, new Vector3(30, 0, 4)));

        var patrol = EngineObject.FindObjectOfType<AIDestinationPatrol>();
        var beasts = RoleKindContent.Beasts;
        for (int i = 0; i < beasts.Length; i++)
        {
            var a = (Animal)Make(beasts[i].kind, NextId(), ETeam.None, new Vector3(-18 + i * 2, 0, -4 + i));
            m_beasts.Add(a);
            if (patrol != null) patrol.Add(a, new Vector3(-19, 0, -10 + i), new Vector3(-15, 0, 2 - i), new Vector3(-20, 0, 5));
        }
        var group = new[] { RoleKindContent.VillagerKind, RoleKindContent.VillagerChildKind, RoleKindContent.VillagerSpecialKind };
        for (int i = 0; i < group.Length; i++)
        {
            var v = Make(group[i], NextId(), ETeam.TeamA, new Vector3(-13 + i * 1.4f, 0, -13));
            // The shared focus point is 1 m in front of the middle villager (x = -13 + 1.4), so
            // the three face one spot.
            v.m_vAIFocusPos = new Vector3(-11.6f, 1.5f, -12);
        }
        var tps = Make(RoleKindContent.TPSKind, NextId(), ETeam.TeamA, new Vector3(8, 0, -8));
        if (patrol != null) patrol.Add(tps, new Vector3(12, 0, -12), new Vector3(4, 0, -12), new Vector3(8, 0, -4));
        // The soft cast leaves m_horse null if the result is not a Horse; riding and the
        // demonstration's ride are then skipped.
        m_horse = Make(CharacterContent.HorseKind, NextId(), ETeam.None, new Vector3(3, 0, -6)) as Horse;

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    int NextId() => m_nextId--;

    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>
    /// Compares squared distances from the player over the living creatures; on a tie the earlier
    /// one stays. Returns null when none is alive.
    /// </summary>
    Zombie? Nearest()
    {
        Zombie? best = null;
        float bestSqr = float.MaxValue;
        var here = m_player.LocalPosCache;
        foreach (var z in m_horde)
        {
            if (z.IsDie()) continue;
            float d = Vector3.DistanceSquared(z.LocalPosCache, here);
            if (d < bestSqr) { bestSqr = d; best = z; }
        }
        return best;
    }

    void ToggleRide()
    {
        var horse = m_horse;
        if (horse == null) return;
        // Checked before the distance, so leaving the saddle does not depend on where the horse
        // is.
        if (m_player.m_pDrivable != null)
        {
            horse.DriverExit(m_player);
            return;
        }
        if (Vector3.DistanceSquared(horse.LocalPosCache, m_player.LocalPosCache) <= MountDistance * MountDistance && horse.IsUsable())
            horse.DriverEnter(m_player, false);
    }

    void StartFrenzy()
    {
        var match = Match.Instance;
        // Stores an end time, not a remaining time, so a second call restarts the period and does
        // not add to it: started at 50 and again at 56, it ends at 66.
        if (match != null) match.m_fHyperTime = GameManager.m_fTime + FrenzySeconds;
    }

    /// <summary>Until their trees exist: chase and watch the player; close up they stop, and so groan now and then.</summary>
    void Chase()
    {
        // While the player rides, the mount is the target.
        var target = m_player.GetDrivableOrSelf();
        var p = target != null ? target.LocalPosCache : m_player.LocalPosCache;
        for (int i = 0; i < m_horde.Count; i++)
        {
            var z = m_horde[i];
            if (z.IsDie()) continue;
            z.m_vAIFocusPos = p + new Vector3(0, 1.5f, 0);
            if (z.m_bInJumpTrigger && z.m_bIsGrounded) z.m_bIsJump = true;
            // Squared, so this means closer than 2 m. Its own position as destination then keeps
            // the creature where it is.
            if (Vector3.DistanceSquared(z.LocalPosCache, p) < 4f)
            {
                z.m_vAIDestination = z.LocalPosCache;
                // This branch runs each frame while the creature is close, so the timer limits
                // StopMove to once in 2 s per creature. The timers start at 0, so the first
                // approach is not delayed.
                if (Time.time >= m_nextGroanTry[i])
                {
                    z.StopMove();
                    m_nextGroanTry[i] = Time.time + 2f;
                }
            }
            else z.m_vAIDestination = p;
        }
    }

    /// <summary>The idle demonstration: a loop around the field, a scream, the frenzy, a ride.</summary>
    void Demo(ref Vector2 axis)
    {
        float t = Time.time - m_lastKey;
        if (m_demoStep == 0 && t > 4f)
        {
            var z = Nearest();
            if (z != null) z.OnTouchDownN();
            // The scream is requested again on each frame until the nearest creature reports
            // m_bHyper; with no creature alive the step is passed over.
            if (z == null || z.m_bHyper) m_demoStep = 1;
        }
        if (m_demoStep == 1 && t > 10f) { StartFrenzy(); m_demoStep = 2; }
        if (m_demoStep == 2 && m_horse != null)
        {
            // Walk to the horse and get on.
            var to = m_horse.LocalPosCache - m_player.LocalPosCache;
            // Below 6 squared is about 2.4 m, well inside MountDistance. The step moves on whether
            // or not mounting succeeds.
            if (to.LengthSquared() < 6f) { ToggleRide(); m_demoStep = 3; }
            else Steer(to);
            axis = new Vector2(0, 1);
            return;
        }
        // The target point circles (0, 0, -3) at a radius of 9 m and 0.35 radians per second,
        // about 18 s a lap; the player keeps walking towards it.
        float a = t * 0.35f;
        Steer(new Vector3(MathF.Cos(a) * 9f, 0, MathF.Sin(a) * 9f - 3f) - m_player.LocalPosCache);
        axis = new Vector2(0, 1);
    }

    void Steer(Vector3 to)
    {
        m_yaw = CheckMatchScene.TurnTowards(m_yaw, to, 150f);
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
        var axis = CheckMatchScene.ReadWalkKeys(ref m_yaw);
        bool scream = Input.GetKeyDown(KeyCode.F), frenzy = Input.GetKeyDown(KeyCode.H), ride = Input.GetKeyDown(KeyCode.R);
        // Holding Q or E counts as activity although it leaves the axis at zero.
        if (axis != Vector2.Zero || scream || frenzy || ride || Input.GetKey(KeyCode.Q) || Input.GetKey(KeyCode.E))
        {
            m_lastKey = Time.time;
            m_demoStep = 0;
        }
        else if (Time.time - m_lastKey > 3f) Demo(ref axis);

        if (scream)
        {
            var z = Nearest();
            if (z != null) z.OnTouchDownN();
        }
        if (frenzy) StartFrenzy();
        if (ride) ToggleRide();
        // Placed before the death check, so the horde still gets its destinations when the player
        // is dead.
        Chase();
        if (m_player.IsDie()) return;
        var mover = m_player.GetDrivableOrSelf();
        var turn = mover != null ? mover.LocalQuaternionCache : m_player.LocalQuaternionCache;
        var world = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, m_yaw, 0f));
        // OnLocomotion takes a direction in the moving body's own space. With the view at yaw 90,
        // forward is world +X: a body also at yaw 90 gets (0, 1), one at yaw 0 gets (1, 0).
        var local = Vector3.Transform(world, Quaternion.Inverse(turn));
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var mover = m_player.GetDrivableOrSelf();
        var p = mover != null ? mover.LocalPosCache : m_player.LocalPosCache;
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        cam.position = p - back * 10f + new Vector3(0f, 6f, 0f);
        cam.LookAt(p + back * 6f + new Vector3(0f, 0.8f, 0f));

        var match = Match.Instance;
        // Uses the same clock StartFrenzy wrote with. True also implies match is not null, which
        // the status text relies on.
        bool frenzyTime = match != null && match.m_fHyperTime > GameManager.m_fTime;
        int running = 0, frenzied = 0, groaning = 0;
        // Dead creatures stay in the list, so the horde total includes them.
        foreach (var z in m_horde)
        {
            if (z.m_bRun) running++;
            if (z.m_bHyper) frenzied++;
            if (z.m_pAudioSource != null && z.m_pAudioSource.isPlaying) groaning++;
        }
        int beastsRunning = 0;
        foreach (var a in m_beasts) if (a.m_bRun) beastsRunning++;
        var inv = CultureInfo.InvariantCulture;
        m_status.text = string.Create(inv,
            $"horde {m_horde.Count}: {running} running, {frenzied} screamed, {groaning} voicing; frenzy time {(frenzyTime ? (match!.m_fHyperTime - GameManager.m_fTime).ToString("F1", inv) + " s" : "off")}; beasts running {beastsRunning}/{m_beasts.Count}; {(m_player.m_pDrivable != null ? "riding the horse" : "on foot")}");
    }
}
