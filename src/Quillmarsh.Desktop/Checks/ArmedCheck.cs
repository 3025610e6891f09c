/*
 * Stages a small armed battle and plays it from a script counted in frames, so vehicles, skills,
 * portals and a revival can be watched together. Build lays out ground, interface, sound and
 * level, then hands the level to the driver. The driver waits for a Match, makes the cast in one
 * Update, and from the next one on counts m_frame and starts each event at its own number.
 * LateUpdate then places the camera and writes the status line from that state. Walking or
 * pressing J sets m_byHand for good, which ends the scripted driving and firing while the other
 * events go on.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The armed level at work: the player drives the tank into a row of zombies and fires its cannon, a partner
/// climbs in the helicopter with D and sinks with E while steering, another throws the push, absorb and time
/// bombs and the slash wave at rivals, a third opens a portal pair that a mate steps through, a spare tank is
/// shot to a burning wreck, the door swings open and shut, the crate comes and goes, and a fallen partner comes
/// back at its team's flag. WASD drive, F fire, J get out, Q/E turn the view.
/// </summary>
public static class ArmedCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(300f);
        RoleCheck.Block("Ground", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 0), new Vector3(120, 1, 120), Quaternion.Identity, new Color(0.45f, 0.5f, 0.4f));
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        var level = ArmedLevel.Add(Vector3.Zero);
        // The level is assigned after AddComponent returns, so the driver must not read m_pLevel
        // in Awake.
        new GameObject("Armed check").AddComponent<ArmedCheckDriver>().m_pLevel = level;
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Armed: tank, helicopter, bombs, portals, door and crate portals, flags (WASD drive, F fire, J out, Q/E view)";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class ArmedCheckDriver : Behaviour
{
    public ArmedLevelObjects m_pLevel = null!;
    Role m_player = null!, m_pilot = null!, m_bomber = null!, m_caster = null!, m_traveller = null!, m_fallen = null!;
    readonly List<Role> m_zombies = new();
    readonly List<Role> m_rivals = new();
    static readonly Vector3 PortalExit = new(-10, 0, 8);
    Tank? m_spare;
    ScreenText m_status = null!;
    /// <summary>
    /// m_sent and m_revived hold frame numbers, with 0 meaning not yet. m_shots counts the scripted
    /// cannon shots, not those fired with F.
    /// </summary>
    int m_frame, m_sent, m_revived, m_shots;
    float m_yaw;
    bool m_made, m_byHand;

    /// <summary>
    /// Ids must differ between characters: 0 is the player, -2 to -6 the partners, -30 to -33 the
    /// zombies, -40 to -42 the rivals, and -60 is kept for the revival.
    /// </summary>
    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>
    /// Runs once, in the first Update that finds a Match. The navigation mesh is baked before
    /// anyone is created on it.
    /// </summary>
    void MakeCast()
    {
        m_made = true;
        NavMesh.Bake();
        var match = Match.Instance!;
        var hero = CharacterContent.HeroKind;
        m_player = Make(hero, 0, ETeam.TeamA, new Vector3(-8, 0, 2));
        match.SetSelectedRole(m_player);
        m_pilot = Make(hero, -2, ETeam.TeamA, new Vector3(6, 0, 5));
        m_bomber = Make(hero, -3, ETeam.TeamA, new Vector3(2, 0, -2));
        m_caster = Make(hero, -4, ETeam.TeamA, new Vector3(-11, 0, -2));
        // the caster stays up, so its portals stay open for the picture
        m_caster.m_pCurrentData.m_fHealth = 1e6f;
        m_traveller = Make(hero, -5, ETeam.TeamA, new Vector3(-13, 0, -4));
        m_fallen = Make(hero, -6, ETeam.TeamA, new Vector3(-10, 0, -8));
        var zombies = RoleKindContent.Zombies;
        // The kinds repeat if there are fewer than four. The row runs from x -7.5 to -4.2, ahead
        // of the player's tank.
        for (int i = 0; i < 4; i++) m_zombies.Add(Make(zombies[i % zombies.Length].kind, -30 - i, ETeam.TeamB, new Vector3(-7.5f + i * 1.1f, 0, 10)));
        for (int i = 0; i < 3; i++) m_rivals.Add(Make(hero, -40 - i, ETeam.TeamB, new Vector3(3 + i * 1.5f, 0, 6)));
        var prefab = Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank))!;
        var go = EngineObject.Instantiate(prefab);
        go.transform.SetPositionAndRotation(new Vector3(-16, 0, 2), MathQ.Euler(0, 60, 0));
        // Stays null if the prefab carries no Tank, so later uses test it first.
        m_spare = go.GetComponent<Tank>();
        if (m_spare != null) m_spare.Init(-710, EVehicleType.Tank);
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 17;
        m_status.y = 92f;
    }

    /// <summary>
    /// Casts a skill without a key press or a clip: the magic, the look point and the facing are
    /// set first, then the cast code is raised by hand, because the receiver works from what the
    /// role holds at that moment. The facing ignores height. The aim must differ from the role's
    /// place in X or Z, as a zero vector has no direction to normalize.
    /// </summary>
    static void Cast(Role role, EMagicType kind, float attack, Vector3 aim)
    {
        var magic = new Magic(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack };
        role.m_pCurrentMagic = magic;
        role.m_pInitialMagic = magic;
        role.m_vLookAtPos = aim;
        role.LocalQuaternionCache = MathQ.LookRotation(Vector3.Normalize(new Vector3(aim.X - role.LocalPosCache.X, 0f, aim.Z - role.LocalPosCache.Z)), Vector3.UnitY);
        role.ReceiverAnimEvent(Role.CastCode);
    }

    /// <summary>
    /// The frame that makes the cast is not counted, so m_frame is 1 in the Update after it. The
    /// events are tied to frames, not seconds, so a slower frame rate stretches the whole show.
    /// </summary>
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
        m_frame++;
        var tank = m_pLevel.m_pTank;
        var heli = m_pLevel.m_pHelicopter;
        var axis = CheckMatchScene.ReadWalkKeys(ref m_yaw);
        if (axis != Vector2.Zero || Input.GetKeyDown(KeyCode.J)) m_byHand = true;
        if (Input.GetKeyDown(KeyCode.J)) { m_player.m_pExitDrivableClock.EndNow(); m_player.OnTouchDownJ(); }
        if (Input.GetKeyDown(KeyCode.F) && m_player.m_pAcitveItem != null) m_player.m_pAcitveItem.OnChargeStart();

        // Boarding waits until frame 3, and the scripted driving starts on frame 4, when the
        // player is already aboard.
        if (m_frame == 3)
        {
            if (tank != null) m_player.InteractDrivable(tank, false);
            if (heli != null) m_pilot.InteractDrivable(heli, false);
        }
        if (!m_byHand && m_frame > 3 && m_frame < 55) axis = new Vector2(0f, 1f);
        if (!m_byHand && m_frame > 75 && m_frame < 110) axis = new Vector2(0f, -1f);
        // Aim points lie one unit above a role's position, to hit the body and not the ground. The
        // shot at frame 40 goes to the second zombie, the one at 150 to the first rival, since the
        // target changes after frame 90.
        var target = m_zombies.Count > 1 ? m_zombies[1].LocalPosCache + Vector3.UnitY : m_player.LocalPosCache + Vector3.UnitZ * 10f;
        if (!m_byHand && m_frame > 90) target = m_rivals[0].LocalPosCache + Vector3.UnitY;
        m_player.m_vLookAtPos = target;
        if (!m_player.IsDie()) m_player.OnLocomotion(axis);
        if (!m_byHand && (m_frame == 40 || m_frame == 150) && m_player.m_pAcitveItem is Turret cannon) { cannon.OnChargeStart(); m_shots++; }

        // the pilot climbs, then holds E and sinks ever faster, steering right and forward
        if (m_pilot.m_pDrivable != null)
        {
            // E is down for the six frames 150 to 155. From 156 on neither key is held and only
            // the steering continues.
            m_pilot.m_bPressD = m_frame < 150;
            m_pilot.m_bPressE = m_frame >= 150 && m_frame < 156;
            m_pilot.OnLocomotion(new Vector2(0.7f, 0.7f));
        }

        var rival = m_rivals[0].LocalPosCache + Vector3.UnitY;
        if (m_frame == 10) Cast(m_bomber, EMagicType.PushBomb, 60f, rival);
        if (m_frame == 30) Cast(m_bomber, EMagicType.AbsorbBomb, 0f, m_rivals[1].LocalPosCache + Vector3.UnitY);
        // The door's offset serves as a world position here, which holds while Build adds the
        // level at zero.
        if (m_frame == 50) Cast(m_bomber, EMagicType.TimeBomb, 80f, ArmedLevel.DoorOffset + new Vector3(-3.5f, 1.5f, 0f));
        if (m_frame == 90) Cast(m_bomber, EMagicType.SwordEnergyWave, 50f, m_rivals[2].LocalPosCache + Vector3.UnitY);
        if (m_frame == 15) Cast(m_caster, EMagicType.Portal, 0f, PortalExit);
        // The portal was cast at frame 15, which also turned the caster towards the exit, so one
        // step along its forward puts the traveller on the portal's side.
        if (m_frame == 40) m_traveller.DrivableOrSelfSetPos(m_caster.LocalPosCache + m_caster.ForwardCache);
        // Keeps the first frame near the exit. The traveller starts about 12.4 units away, so it
        // cannot count as sent before it is moved.
        if (m_sent == 0 && Vector3.Distance(m_traveller.LocalPosCache, PortalExit) < 1.5f) m_sent = m_frame;

        if (m_spare != null && (m_frame == 20 || m_frame == 70 || m_frame == 120)) m_spare.BeHit(m_frame == 20 ? 500f : m_frame == 70 ? 250f : 1000f);

        var doors = m_pLevel.m_pDoorsPortal;
        if (doors != null && doors.m_pDoorMainRigidbody != null)
        {
            if (m_frame == 20) doors.m_pDoorMainRigidbody.angularVelocity = new Vector3(0f, 3f, 0f);
            if (m_frame == 140) doors.m_pDoorMainRigidbody.angularVelocity = new Vector3(0f, -3f, 0f);
        }
        if (m_pLevel.m_pBoxPortal != null && m_frame == 180) m_pLevel.m_pBoxPortal.gameObject.SetActive(false);

        // Health goes to zero before the role is made inactive, so it leaves as a dead one. The
        // revival follows 55 frames later.
        if (m_frame == 25) { m_fallen.m_pCurrentData.m_fHealth = 0f; m_fallen.SetToInactive(); }
        if (m_frame == 80)
        {
            match.Revive(-60, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity, null);
            // Records when the revival was asked for, not whether a character came of it.
            m_revived = m_frame;
        }
    }

    /// <summary>
    /// Runs after the Updates, so the camera and the text show where things ended up this frame.
    /// </summary>
    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.m_pDrivable is Unit mover ? mover.LocalPosCache : m_player.LocalPosCache;
        // left alone it overlooks the whole ground; driven by hand it follows the player
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        // With a yaw of 0 the camera stands at (0, 18, -18) and looks at (0, 0, 10). Q and E still
        // turn this view.
        if (!m_byHand) p = new Vector3(0f, 0f, 4f);
        cam.position = p - back * 22f + new Vector3(0f, 18f, 0f);
        cam.LookAt(p + back * 6f);

        var inv = CultureInfo.InvariantCulture;
        var heli = m_pLevel.m_pHelicopter;
        var tank = m_pLevel.m_pTank;
        int down = 0;
        foreach (var z in m_zombies) if (z.IsDie()) down++;
        int bombs = 0;
        // Only active shots of these four kinds count, so the open portal pair is left out.
        foreach (var b in FindObjectsOfType<Projectile>()) if (b.m_bActiveGo && (b is PushBomb || b is AbsorbBomb || b is TimeBomb || b is SwordEnergyWave)) bombs++;
        var doors = m_pLevel.m_pDoorsPortal;
        var crate = m_pLevel.m_pBoxPortal;
        // The first portal in the array speaks for the whole crate.
        bool crateOpen = crate != null && crate.m_pOcclusionPortalArray.Length > 0 && crate.m_pOcclusionPortalArray[0].open;
        string heliText = heli != null ? string.Create(inv, $"helicopter spin {heli.m_fRotorSpin:F2} height {heli.LocalPosCache.Y:F1} climb {heli.m_vSteerAcceleration.Y:F0}") : "no helicopter";
        string tankText = tank != null ? string.Create(inv, $"tank {(m_player.m_pDrivable == (IDrivable)tank ? "driven" : "free")}, cannon {(tank.m_pTurret != null ? tank.m_pTurret.m_pCurrentData.m_iMagAmmo : 0)} rounds, shots {m_shots}") : "no tank";
        string spare = m_spare != null ? string.Create(inv, $"spare tank {m_spare.m_pCurrentData.Health:F0}") : "spare tank gone";
        m_status.text = string.Create(inv, $"{tankText}; zombies down {down}/{m_zombies.Count}; {heliText}; {spare}; skill shots out {bombs}; portal sent at frame {m_sent}; door portal {(doors != null && doors.m_bPortalOpen ? "open" : "shut")}; crate portal {(crateOpen ? "open" : "shut")}; revived at frame {m_revived}");
    }
}
