/*
 * Stages a close fight that either the keyboard or a small script can drive. Build prepares the
 * scene, the interface and a driver; the driver's first Update with a live match creates the
 * roles, and later ones run the fight. In each of those the fighters with empty hands draw, the
 * guard renews its block, and then the keys or the demonstration steer the player before the
 * rivals take their turn. Both ways of steering use the same role inputs and share m_yaw, which
 * LateUpdate also uses to place the camera. Updates stop steering once the player is dead, while
 * the camera and status line go on.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Melee fights: the player swings a sword, an axe, a spear and a hammer (keys 1 to 4, mouse or J to attack, WASD
/// to choose the swing) at a line of rivals, one of them guarding with a shield; a clawing zombie and a creature
/// join in. Idle for 3 s and the player fights by itself, switching weapons every few blows.
/// </summary>
public static class MeleeCheck
{
    /// <summary>
    /// The scene interface is added before the in-game panel is built, and the driver comes after
    /// both.
    /// </summary>
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Quaternion.Identity, new Color(0.45f, 0.5f, 0.35f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("Melee check").AddComponent<MeleeCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Melee: 1-4 sword/axe/spear/hammer, mouse/J attack, WASD picks the swing, Q/E turn";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class MeleeCheckDriver : Behaviour
{
    Game.Role m_player = null!;
    readonly List<Game.Role> m_rivals = new();
    Game.Role m_guard = null!;
    ScreenText m_status = null!;
    bool m_made;
    /// <summary>
    /// With m_lastKey at -100 the demonstration can start at once instead of waiting out the 3 s of
    /// idleness. m_yaw is the view's heading, not the role's own rotation.
    /// </summary>
    float m_yaw, m_lastKey = -100f, m_nextDemo = 1f, m_nextRival, m_nextDraw;
    int m_demoStep, m_kills;
    string m_lastEvent = "";

    /// <summary>
    /// Returns the first item in the table that fits, so table order decides between several. None
    /// means nothing fitted, and Pack turns that into an empty slot.
    /// </summary>
    static EItemType Pick(Func<ItemInitial, bool> fits)
    {
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values) if (fits(row)) return row.m_eItemType;
        return EItemType.None;
    }

    static bool Trunk(ItemInitial i, ETrunkItemType t) => CommonTool.HasTrunkItemType(i.m_iTrunkItemType, t);

    /// <summary>
    /// Makes a pack of ten slots, filling the front ones in the order given. A sword and a worn
    /// shield give slot 0, slot 1 marked as equipped, and empty slots 2 to 9. Kinds past the tenth
    /// are dropped.
    /// </summary>
    static List<StackItem> Pack(params (EItemType kind, bool worn)[] kinds)
    {
        var list = new List<StackItem>();
        for (int i = 0; i < 10; i++)
            list.Add(i < kinds.Length && kinds[i].kind != EItemType.None ? new StackItem(i, kinds[i].kind, 1, 0) { m_bEquip = kinds[i].worn } : new StackItem(i));
        return list;
    }

    static Game.Role Role(ECharacterType kind, int id, ETeam team, Vector3 at, List<StackItem> pack) =>
        (Game.Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, pack, null, false, false, false)!;

    void Make()
    {
        m_made = true;
        NavMesh.Bake();
        var match = Match.Instance!;
        bool Melee(ItemInitial i) => MeleeContent.IsMelee(i) && !MeleeContent.IsHand(i.m_eItemType);
        // The sword is chosen by its exact weapon class and must not be two-handed, whereas the
        // axe, spear and hammer are chosen by their trunk flag.
        var sword = Pick(i => Melee(i) && MeleeContent.ClassOf(i.m_eItemType, i) == typeof(Sword) && !Trunk(i, ETrunkItemType.TwoHanded));
        var axe = Pick(i => Melee(i) && Trunk(i, ETrunkItemType.Axe));
        var spear = Pick(i => Melee(i) && Trunk(i, ETrunkItemType.Spear));
        var hammer = Pick(i => Melee(i) && Trunk(i, ETrunkItemType.Hammer));
        var shield = Pick(i => i.m_eEquipType == EEquipType.Shield && !Trunk(i, ETrunkItemType.LargeShield));
        var cameras = CameraManager.Instance;
        // Supplies the two views when the camera manager has no normal one yet, with the aim view
        // switched off.
        if (cameras != null && cameras.m_pNormalVirtualCamera == null)
        {
            cameras.m_pNormalVirtualCamera = new GameObject("Normal view").AddComponent<VirtualCamera>();
            cameras.m_pAimVirtualCamera = new GameObject("Aim view").AddComponent<VirtualCamera>();
            cameras.m_pAimVirtualCamera.gameObject.SetActive(false);
        }
        // The order of this pack gives keys 1 to 4 their weapons, and the demonstration's weapon
        // changes follow it too.
        m_player = Role(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, -2), Pack((sword, false), (axe, false), (spear, false), (hammer, false)));
        match.SetSelectedRole(m_player);
        for (int i = 0; i < 4; i++)
        {
            // Rival 1 gets the sword and worn shield and becomes the guard below, rival 2 gets the
            // axe, and 0 and 3 get swords. They stand at x = -1.2, -0.4, 0.4 and 1.2, with the odd
            // ones 0.3 further back.
            var kit = i == 1 ? Pack((sword, false), (shield, true)) : Pack((i == 2 ? axe : sword, false));
            m_rivals.Add(Role(CharacterContent.HeroKind, 30001 + i, ETeam.TeamB, new Vector3(-1.2f + i * 0.8f, 0, -0.9f + (i & 1) * 0.3f), kit));
        }
        m_guard = m_rivals[1];
        m_rivals.Add(Role(CharacterContent.HeroKind, 30010, ETeam.TeamB, new Vector3(2.5f, 0, 0f), Pack((EItemType.ZombieHand0, false))));
        // Takes the first hand-type melee item whose enum name ends in "Paw"; if there is none,
        // the creature's pack is empty.
        var paw = Pick(i => MeleeContent.IsMelee(i) && MeleeContent.IsHand(i.m_eItemType) && EnumInfo<EItemType>.NameOf(i.m_eItemType).EndsWith("Paw", StringComparison.Ordinal));
        m_rivals.Add(Role(CharacterContent.CreatureKind, 30011, ETeam.TeamB, new Vector3(-2.5f, 0, 0f), Pack((paw, false))));
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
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
        if (m_player.IsDie()) return;
        // Asks a rival to draw when its hands are empty and no slot change is pending. The
        // player's own draw below pushes m_nextDraw a second ahead, which holds the rivals back as
        // well.
        foreach (var r in m_rivals) if (!r.IsDie() && r.m_pAcitveItem == null && r.m_iDesireSlotIndex == Unit.Stale && Time.time > m_nextDraw) r.OnTouchDownZ();
        if (m_player.m_pAcitveItem == null && m_player.m_iDesireSlotIndex == Unit.Stale && Time.time > m_nextDraw)
        {
            m_nextDraw = Time.time + 1f;
            m_player.OnTouchDownZ();
        }
        if (!m_guard.IsDie())
        {
            // The block input is sent again in each frame while the guard lives, so the guard acts
            // as if the button were held down.
            m_guard.OnTouchDownB();
            m_guard.OnPressedB();
        }
        if (Keys()) m_lastKey = Time.time;
        else if (Time.time - m_lastKey > 3f) Demo();
        RivalsFight();
    }

    /// <summary>
    /// Passes input to the player and reports whether there was any, which restarts the 3 s wait
    /// before the demonstration. Turning with Q or E counts even without a walk key. Press and
    /// release of the attack are sent separately, so the role sees how long it was held.
    /// </summary>
    bool Keys()
    {
        var axis = CheckMatchScene.ReadWalkKeys(ref m_yaw);
        bool any = axis != Vector2.Zero || Input.GetKey(KeyCode.Q) || Input.GetKey(KeyCode.E);
        if (any) Walk(axis);
        var p = m_player;
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.J)) { p.OnTouchDownA(); any = true; }
        if (Input.GetMouseButtonUp(0) || Input.GetKeyUp(KeyCode.J)) { p.OnTouchUpA(); any = true; }
        Action[] slots = { p.OnTouchDownZ, p.OnTouchDownY, p.OnTouchDownX, p.OnTouchDownW };
        for (int i = 0; i < slots.Length; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) { slots[i](); any = true; }
        return any;
    }

    /// <summary>
    /// Turns the axis from view space into the world by m_yaw, then into the role's own space by
    /// undoing its rotation. When the role faces the same way as the view the two cancel, and (0,
    /// 1) stays (0, 1).
    /// </summary>
    void Walk(Vector2 axis)
    {
        var dir = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, m_yaw, 0f));
        var local = Vector3.Transform(dir, Quaternion.Inverse(m_player.LocalQuaternionCache));
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
    }

    /// <summary>
    /// Compares squared distances, which rank the same as true ones. On a tie the earlier rival
    /// wins, and the result is null when all are down.
    /// </summary>
    Game.Role? NearestRival()
    {
        Game.Role? best = null;
        float bestD = float.MaxValue;
        foreach (var r in m_rivals)
        {
            if (r.IsDie()) continue;
            float d = Vector3.DistanceSquared(r.LocalPosCache, m_player.LocalPosCache);
            if (d < bestD) { bestD = d; best = r; }
        }
        return best;
    }

    // The demonstration: walks up to the nearest rival, strafes a little to pick the swing, strikes, and draws the next weapon every four blows.
    void Demo()
    {
        var p = m_player;
        var target = NearestRival();
        if (target == null)
        {
            Walk(Vector2.Zero);
            return;
        }
        var to = target.LocalPosCache - p.LocalPosCache;
        to.Y = 0f;
        m_yaw = CheckMatchScene.TurnTowards(m_yaw, to, 240f);
        // Beyond 1.6 the player just walks forward along the turned view; the timer and the step
        // wait until it is in reach.
        if (to.Length() > 1.6f)
        {
            Walk(new Vector2(0f, 1f));
            return;
        }
        // Steps 0, 1 and 2 give -1, 0 and 1: left, straight and right. The step changes only after
        // an action, so the sideways walk lasts through the wait and sets the direction before the
        // blow.
        float side = (m_demoStep % 3) - 1f;
        Walk(new Vector2(side * 0.6f, 0.2f));
        if (Time.time < m_nextDemo) return;
        m_nextDemo = Time.time + 1.2f;
        if (m_demoStep % 4 == 3)
        {
            Action[] slots = { p.OnTouchDownZ, p.OnTouchDownY, p.OnTouchDownX, p.OnTouchDownW };
            // Three blows are followed by a weapon change. Step 3 gives slot 1, step 7 slot 2,
            // step 11 slot 3 and step 15 slot 0 again.
            slots[(m_demoStep / 4 + 1) % 4]();
            m_lastEvent = "next weapon";
        }
        else
        {
            p.OnTouchDownA();
            p.OnTouchUpA();
            m_lastEvent = side < 0f ? "swing from the left" : side > 0f ? "swing from the right" : "swing";
        }
        m_demoStep++;
    }

    /// <summary>
    /// Runs at most once in 0.9 s. Living rivals other than the guard aim at the player, and those
    /// further than 1.6 that have an agent get the player's present position as their goal.
    /// </summary>
    void RivalsFight()
    {
        if (Time.time < m_nextRival) return;
        m_nextRival = Time.time + 0.9f;
        Game.Role? striker = null;
        // Starting at 2 makes this the reach limit as well: a rival 2 or more away cannot become
        // the striker.
        float nearest = 2f;
        foreach (var rival in m_rivals)
        {
            if (rival.IsDie() || rival == m_guard) continue;
            var to = m_player.LocalPosCache - rival.LocalPosCache;
            to.Y = 0f;
            rival.m_vLookAtPos = m_player.OffsetHipPos();
            if (rival.m_pNavMeshAgent != null && to.Length() > 1.6f) rival.m_pNavMeshAgent.SetDestination(m_player.LocalPosCache);
            if (to.Length() < nearest)
            {
                nearest = to.Length();
                striker = rival;
            }
        }
        // one rival at a time strikes back, so the player is not knocked about by all of them at once
        if (striker != null && RandomSource.Range(0, 2) == 0)
        {
            striker.OnTouchDownA();
            striker.OnTouchUpA();
        }
    }

    float Health()
    {
        float sum = 0f;
        // Health below zero counts as zero, so an overkill does not lower the sum of the others.
        foreach (var r in m_rivals) sum += MathF.Max(r.m_pCurrentData.m_fHealth, 0f);
        return sum;
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.LocalPosCache;
        // Despite its name this points the way the view faces, and the camera stands 2 against it.
        // At yaw 0 it is (0, 0, 1), right is (1, 0, 0), and the camera sits at the player plus
        // (0.6, 1.6, -2).
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        // where the game's own view sits, over the right shoulder: rivals at arm's length are near enough to it to stand solid
        var right = new Vector3(back.Z, 0f, -back.X);
        cam.position = p - back * 2f + right * 0.6f + new Vector3(0f, 1.6f, 0f);
        // the player's look follows the view: near a rival the view settles on it
        var target = NearestRival();
        // Within 3 the camera looks at the rival's hips, otherwise at a point 3 ahead of the
        // player.
        bool close = target != null && Vector3.Distance(target.LocalPosCache, p) < 3f;
        cam.LookAt(close ? target!.OffsetHipPos() : p + back * 3f + new Vector3(0f, 0.8f, 0f));
        int dead = 0;
        foreach (var r in m_rivals) if (r.IsDie()) dead++;
        // The count is taken afresh in each frame rather than added up.
        m_kills = dead;
        var item = m_player.m_pAcitveItem;
        string held = item != null && item.m_pInitialData != null ? EnumInfo<EItemType>.NameOf(item.m_pInitialData.m_eItemType) : "nothing";
        m_status.text = string.Create(CultureInfo.InvariantCulture,
            $"player hp {m_player.m_pCurrentData.m_fHealth:F0} stamina {m_player.m_pCurrentData.m_fStamina:F1}, holding {held}, swing {m_player.m_iAttackDirectionAnimator}; rivals down {m_kills}/{m_rivals.Count}, their health {Health()}; guard hp {m_guard.m_pCurrentData.m_fHealth:F0}; {m_lastEvent}; swings {(item is MeleeWeapon mw ? mw.m_iAttackCount : 0)}");
    }
}
