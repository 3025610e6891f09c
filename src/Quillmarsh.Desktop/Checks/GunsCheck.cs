/*
 * Stages a firing range and plays the part of the input for its characters. Build lays out the
 * ground and adds the driver, which waits for a Match and then creates the characters once, in
 * Make. After that each Update steps the match's timers, changes the player's weapon when a turn
 * ends, and calls the touch methods that fire, deploy and swing the guns. It also tops up health
 * and ammunition so the show can go on, and LateUpdate places the camera and writes the status
 * line.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The firearms at work: the player takes up a rifle, a pistol, a shotgun, a bow and a launcher in turn and fires
/// at a row of rivals (muzzle flash, kick, casings, a reload from the backpack when a magazine runs dry); beside
/// it a rival mans a fixed machine gun and swings it within its limits, and a mate sets a carried one down.
/// </summary>
public static class GunsCheck
{
    /// <summary>
    /// Characters are not created here, because they come from Match.Instance; the driver does that
    /// once it finds one.
    /// </summary>
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        // One unit thick and centred at -0.5, so its top lies at height 0, where the characters
        // are placed.
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 8f), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.42f, 0.5f, 0.34f));
        RoleCheck.Block("Wall", ground, new Vector3(0f, 1.5f, 22f), new Vector3(30f, 3f, 0.5f), Quaternion.Identity, new Color(0.6f, 0.6f, 0.62f));
        new GameObject("Guns check").AddComponent<GunsCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Guns: rifle, pistol, shotgun, bow, launcher in turn; a manned machine gun swings; a carried one is set down";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class GunsCheckDriver : Behaviour
{
    /// <summary>
    /// RowZ is both where the targets stand and where Shoot aims, so the two cannot drift apart.
    /// Turn is the number of seconds each weapon is held.
    /// </summary>
    const float RowZ = 14f, Turn = 3f;
    static readonly EItemType[] s_kinds = { EItemType.AK47, EItemType.Pistol0, EItemType.Shotgun, EItemType.Bow, EItemType.RocketLauncher };

    Game.Role m_player = null!, m_gunner = null!, m_setter = null!;
    /// <summary>
    /// Both may stay null, when the stand could not be placed or the item in hand is not a
    /// MachineGun, so Update checks them before use.
    /// </summary>
    MountedWeapon? m_stand;
    MachineGun? m_carried;
    readonly List<Game.Role> m_targets = new();
    ScreenText m_status = null!;
    /// <summary>
    /// m_pressed tells whether the current gun has had its touch-down; it is cleared at each weapon
    /// change.
    /// </summary>
    bool m_made, m_pressed;
    float m_next = 0.5f;
    /// <summary>
    /// Starts at -1 so that the first increment selects index 0.
    /// </summary>
    int m_step = -1;

    void Make()
    {
        m_made = true;
        var match = Match.Instance!;
        m_player = Role(0, ETeam.TeamA, new Vector3(0f, 0f, 0f));
        match.SetSelectedRole(m_player);
        // Five rivals at x = -6, -3, 0, 3 and 6, with ids 31000 to 31004.
        for (int i = 0; i < 5; i++) Target(Role(31000 + i, ETeam.TeamB, new Vector3(-6f + i * 3f, 0f, RowZ)));

        var stands = new UnitPool<Item>(GunContent.FixedMachineGunPath);
        m_stand = GunContent.PlaceStand(stands, EItemType.M2Browning, new Vector3(7f, 0f, 3f), Quaternion.Identity);
        m_gunner = Role(31010, ETeam.TeamB, new Vector3(7f, 0f, 1f));
        if (m_stand != null) m_stand.DriverEnter(m_gunner, false);

        m_setter = Role(-2, ETeam.TeamA, new Vector3(-7f, 0f, 2f));
        // No rounds are packed for this gun, since it is only carried and set down.
        Arm(m_setter, EItemType.M2Browning, EItemType.None, 0);
        m_carried = m_setter.m_pAcitveItem as MachineGun;

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    static Game.Role Role(int id, ETeam team, Vector3 at) =>
        (Game.Role)Match.Instance!.CreateCharacter(id, CharacterContent.HeroKind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>Head, body and leg boxes on the character's team layers, so bullets find it.</summary>
    void Target(Game.Role role)
    {
        // Completes layer names such as HeadTeamB, which must exist in the engine's layer table.
        string team = role.m_eTeam == ETeam.TeamA ? "TeamA" : "TeamB";
        Part(role, "Head" + team, new Vector3(0f, 1.65f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Part(role, "Spine" + team, new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.7f, 0.3f));
        Part(role, "Limb" + team, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.8f, 0.25f));
        role.ForwardCache = -Vector3.UnitZ;
        // The same list drives the health top-up in Update.
        m_targets.Add(role);
    }

    static void Part(Game.Role role, string layer, Vector3 local, Vector3 size)
    {
        var go = new GameObject(layer) { layer = LayerMask.NameToLayer(layer) };
        go.transform.SetParent(role.m_pTransform, false);
        go.transform.localPosition = local;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>The kind in slot 0 and its rounds at the back of the pack, drawn.</summary>
    static void Arm(Game.Role role, EItemType kind, EItemType rounds, int count)
    {
        // An item still in hand goes through SwitchItem before the slots are cleared. The closing
        // SwitchItem comes last, since slot 0 must be filled and chosen by then.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        var pack = role.m_pBackPackDataList;
        for (int i = 0; i < pack.Count; i++) pack[i] = new StackItem(i);
        pack[0] = new StackItem(0, kind, 1, 0);
        // The last slot keeps the rounds away from the weapon in slot 0, which requires a pack of
        // at least two slots.
        if (rounds != EItemType.None) pack[pack.Count - 1] = new StackItem(pack.Count - 1, rounds, count, 0);
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            Make();
            return;
        }
        if (Time.time >= m_next)
        {
            m_next = Time.time + Turn;
            // The remainder wraps the index, so five weapons of 3 seconds each repeat every 15
            // seconds.
            m_step = (m_step + 1) % s_kinds.Length;
            var kind = s_kinds[m_step];
            var record = StaticInfo.Instance.m_pItemInitialData[kind];
            Arm(m_player, kind, record.m_eConsumeItemType, 60);
            // a short magazine, so each turn runs dry and reloads from the backpack
            if (m_player.m_pAcitveItem is GunWeapon gun) gun.m_pCurrentData.m_iMagAmmo = Math.Min(gun.m_pCurrentData.m_iMagAmmo, 6);
            m_pressed = false;
        }
        Shoot();
        // Repeats the touch each frame from 1.5 seconds on, until the gun reports itself deployed.
        if (m_carried != null && !m_carried.m_bIsDeployed && Time.time > 1.5f) m_setter.OnTouchDownA();
        var stand = m_stand;
        if (stand != null && stand.Gunner != null)
        {
            // the rival's aim sweeps past the gun's yaw limit, which stops it
            float a = MathF.Sin(Time.time * 0.6f) * 100f;
            // A point 20 ahead and 1 up, turned by the yaw angle and added to the stand's
            // position. The angle swings between -100 and 100 degrees in about 10.5 seconds.
            var look = stand.transform.position + Vector3.Transform(new Vector3(0f, 1f, 20f), MathQ.Euler(0f, a, 0f));
            m_gunner.m_vAIFocusPos = look;
            m_gunner.m_vLookAtPos = look;
            stand.OnCharging();
            // Refilled before it can run empty, so the swing is not interrupted by a reload.
            if (stand.m_pCurrentData.m_iMagAmmo < 20) stand.m_pCurrentData.m_iMagAmmo = 300;
        }
        for (int i = 0; i < m_targets.Count; i++)
        {
            var t = m_targets[i];
            // Restores full health below 60, so the targets outlast the repeated fire.
            if (t.m_pCurrentData.m_fHealth < 60f) t.m_pCurrentData.m_fHealth = t.MaxHealth();
        }
        if (m_player.m_pCurrentData.m_fHealth < 60f) m_player.m_pCurrentData.m_fHealth = m_player.MaxHealth();
    }

    void Shoot()
    {
        var p = m_player;
        p.m_vLookAtPos = new Vector3(0f, 1.1f, RowZ);
        p.ForwardCache = Vector3.UnitZ;
        var item = p.m_pAcitveItem;
        // Firing stops 0.4 seconds before the next change, so the weapon is idle when Arm swaps
        // it.
        if (item == null || Time.time + 0.4f > m_next) return;
        if (item is GunWeapon gun)
        {
            // rifles are held, the others pressed about twice a second
            if (!m_pressed || (!gun.m_bAuto && Time.frameCount % 30 == 0))
            {
                // The first touch comes right after a change. Later ones go to non-automatic guns
                // on every 30th frame, which is twice a second at 60 frames per second.
                p.OnTouchDownA();
                m_pressed = true;
            }
            p.OnPressedA();
            return;
        }
        // Weapons that are not a GunWeapon follow an 80-frame cycle: touch at frame 0, release at
        // 50, and the pressed call on the frames between.
        if (Time.frameCount % 80 == 0) p.OnTouchDownA();
        else if (Time.frameCount % 80 == 50) p.OnTouchUpA();
        else p.OnPressedA();
    }

    public override void LateUpdate()
    {
        // The status text and the player do not exist until Make has run.
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        // Set in LateUpdate, after the Update calls, so the fixed view replaces any camera
        // movement made there.
        cam.position = new Vector3(-3.5f, 3.2f, -4.5f);
        cam.LookAt(new Vector3(1.5f, 1f, 6f));
        var item = m_player.m_pAcitveItem;
        string held = item != null ? item.name : "nothing";
        int magazine = item != null ? item.m_pCurrentData.m_iMagAmmo : 0;
        m_status.text = "held: " + held + "  magazine: " + magazine + (item != null && item.m_pCurrentData.m_fReloadTime > 0f ? "  reloading" : "")
            + "  machine gun set down: " + (m_carried != null && m_carried.m_bIsDeployed);
    }
}
