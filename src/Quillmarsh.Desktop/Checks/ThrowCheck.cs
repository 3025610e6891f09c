/*
 * Stages a scripted match in which every throw and item use happens at a fixed frame, so the
 * result can be judged from the window. Build lays the ground, the interface and the managers and
 * adds the driver; the driver's first Update that finds a match creates the cast, and later ones
 * count frames and fire the script. Each step follows the same path: Draw puts a slot in the hand,
 * Face sets the aim, Use starts the item, and the end of Update releases the button. LateUpdate
 * then fixes the camera and writes the status line from the state of roles, balls and blades.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Thrown and used items at work: the player throws a knife into a rival and a partner an axe into a rival's
/// shield, a partner's grenade rolls into a group of zombies and blows up after its fuse, two capture balls
/// swallow beasts and blink (one recruits its beast beside the player, the other lets it out again), a medic
/// bandages and then medkits a wounded partner, another partner eats, and at the end the player's compass
/// points the quest marker at the nearest silver quarry. Strongboxes and bells of every grade lie in a row.
/// The check's balls decide after 1 s instead of 5, so the window shows the outcome.
/// </summary>
public static class ThrowCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        // The block is 1 high and centred at y = -0.5, so its top lies at y = 0, the height at
        // which the roles are placed. It reaches 40 units each way, which takes in the farthest
        // quarry at z = 22.
        RoleCheck.Block("Ground", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Quaternion.Identity, new Color(0.45f, 0.5f, 0.4f));
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        InGamePanelContent.Build();
        // An existing manager is kept; a second one is not added when the scene set-up has already
        // made it.
        if (PersistManager.Instance == null) new GameObject("PersistManager").AddComponent<PersistManager>();
        if (QuestManager.Instance == null) new GameObject("QuestManager").AddComponent<QuestManager>();
        new GameObject("Throw check").AddComponent<ThrowCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Thrown and used: knife, axe in a shield, grenade, capture balls, bandage, medkit, food, compass; strongboxes and bells";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>
/// Runs the script. It holds no timing of its own besides m_frame, so the moments below are counted
/// in updates, not seconds.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ThrowCheckDriver : Behaviour
{
    public const float CheckCaptureSeconds = 1f;
    /// <summary>
    /// The numbers are positions in the packs that MakeCast hands out. BallSlot and MedkitSlot are
    /// both 2 because one indexes the player's pack and the other the medic's.
    /// </summary>
    const int KnifeSlot = 0, BallSlot = 2, CompassSlot = 3, BandageSlot = 1, MedkitSlot = 2;
    Role m_player = null!, m_partner = null!, m_bomber = null!, m_medic = null!, m_wounded = null!, m_eater = null!;
    Role m_rival = null!, m_guard = null!, m_beastA = null!, m_beastB = null!;
    readonly List<Role> m_zombies = new();
    /// <summary>
    /// Null until frame 76, and still null if the thrower did not hold a capture ball then; the
    /// outcome code in Update tests for that.
    /// </summary>
    CaptureBall? m_ballA, m_ballB;
    ThrowItem? m_knife, m_axe;
    ScreenText m_status = null!;
    EItemType m_food;
    int m_frame;
    /// <summary>
    /// m_made splits Update into building and playing. The other two are set once a ball has
    /// stopped and are not cleared again here.
    /// </summary>
    bool m_made, m_recruited, m_escaped;
    float m_woundedStart, m_eaterStart;

    /// <summary>
    /// Yaw 0 faces +Z, towards the rivals, and 180 faces back. Match.Instance must exist, which
    /// Update checks before MakeCast runs, and a kind that does not yield a Role fails at the cast.
    /// </summary>
    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at, float yaw, List<StackItem>? backPack = null) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, MathQ.Euler(0f, yaw, 0f), false, false, backPack, null, false, false, false)!;

    /// <summary>
    /// Builds a nine-slot pack in which the place of an argument is its slot index. The player's
    /// four kinds fill slots 0 to 3 and slots 4 to 8 become empty stacks; a tenth kind would be
    /// dropped.
    /// </summary>
    static List<StackItem> Pack(params (EItemType type, int count, bool worn)[] kinds)
    {
        var list = new List<StackItem>();
        for (int i = 0; i < 9; i++)
            list.Add(i < kinds.Length ? new StackItem(i, kinds[i].type, kinds[i].count, 0) { m_bEquip = kinds[i].worn } : new StackItem(i));
        return list;
    }

    /// <summary>
    /// Takes the first medicine row whose buff is health, so the food follows the item table and
    /// not a fixed name. Can is the fallback when no row fits.
    /// </summary>
    static EItemType HealthFood()
    {
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
            if (row.m_eBuffType == EBuffType.Health && CommonTool.HasRootItemType(row.m_iRootItemType, ERootItemType.Medicine)) return row.m_eItemType;
        return EItemType.Can;
    }

    /// <summary>
    /// Takes the first shield row that is not a large shield. None tells MakeCast to create the
    /// guard without a pack, and the axe is then aimed at his chest.
    /// </summary>
    static EItemType Shield()
    {
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
            if (row.m_eEquipType == EEquipType.Shield && !CommonTool.HasTrunkItemType(row.m_iTrunkItemType, ETrunkItemType.LargeShield)) return row.m_eItemType;
        return EItemType.None;
    }

    /// <summary>
    /// The player's look-at point follows the camera in its own update; between the updates and the clips'
    /// moments the throwers look at their targets again.
    /// </summary>
    System.Collections.IEnumerator KeepAims()
    {
        while (true)
        {
            // The loop over m_aims ends before the yield, so Face can add a role between two
            // passes without breaking the enumeration.
            foreach (var pair in m_aims) pair.Key.m_vLookAtPos = pair.Value;
            yield return null;
        }
    }

    void MakeCast()
    {
        // Set before anything else so the cast is built once. MakeCast then finishes within the
        // same Update, and LateUpdate finds all roles and the status text in place.
        m_made = true;
        StartRoutine(KeepAims());
        // The bake comes after Build has laid the ground and before the first role is created.
        NavMesh.Bake();
        var match = Match.Instance!;
        var hero = CharacterContent.HeroKind;
        m_food = HealthFood();
        // The order of this pack must match KnifeSlot, BallSlot and CompassSlot: knives in 0 and
        // 1, balls in 2, the compass in 3.
        m_player = Make(hero, 0, ETeam.TeamA, new Vector3(0, 0, 0), 0f,
            Pack((EItemType.Knife, 1, false), (EItemType.Knife, 1, false), (EItemType.CaptureBall, 3, false), (EItemType.Compass_Blue, 1, false)));
        match.SetSelectedRole(m_player);
        m_partner = Make(hero, -2, ETeam.TeamA, new Vector3(-3, 0, 0), 0f, Pack((EItemType.Axe, 1, false), (EItemType.CaptureBall, 3, false)));
        m_bomber = Make(hero, -7, ETeam.TeamA, new Vector3(4, 0, -1), 0f, Pack((EItemType.Grenade, 3, false)));
        m_medic = Make(hero, -5, ETeam.TeamA, new Vector3(-7, 0, -3.2f), 0f, Pack((EItemType.Knife, 1, false), (EItemType.Bandage, 5, false), (EItemType.Medkit, 2, false)));
        m_wounded = Make(hero, -4, ETeam.TeamA, new Vector3(-7, 0, -1.8f), 180f);
        m_eater = Make(hero, -6, ETeam.TeamA, new Vector3(-10, 0, -2), 0f, Pack((m_food, 5, false)));
        m_rival = Make(hero, 30001, ETeam.TeamB, new Vector3(0.5f, 0, 8), 180f);
        var shield = Shield();
        m_guard = Make(hero, 30002, ETeam.TeamB, new Vector3(-3, 0, 7), 180f, shield != EItemType.None ? Pack((EItemType.Knife, 1, false), (shield, 1, true)) : null);
        var zombies = RoleKindContent.Zombies;
        // The four stand in a square: x is 12.4 or 13.6 and z is 14.4 or 15.6. The kinds repeat
        // when there are fewer than four, but the list must not be empty, since the remainder
        // would divide by zero.
        for (int i = 0; i < 4; i++) m_zombies.Add(Make(zombies[i % zombies.Length].kind, 30010 + i, ETeam.TeamB, new Vector3(12.4f + (i % 2) * 1.2f, 0, 14.4f + (i / 2) * 1.2f), 180f));
        // the beasts look away, so the balls come from behind
        m_beastA = Make(CharacterContent.CreatureKind, 30020, ETeam.TeamB, new Vector3(2.5f, 0, 5), 0f);
        m_beastB = Make(CharacterContent.CreatureKind, 30021, ETeam.TeamB, new Vector3(-5.5f, 0, 4), 0f);
        foreach (var r in new[] { m_rival, m_guard, m_beastA, m_beastB }) Hold(r);
        foreach (var z in m_zombies) Hold(z);
        m_wounded.m_pCurrentData.m_fHealth = m_wounded.MaxHealth() * 0.3f;
        m_eater.m_pCurrentData.m_fHealth = m_eater.MaxHealth() * 0.4f;
        // Read after the health has been lowered, so the status line compares against the wounded
        // value: with a maximum of 100 it starts from 30 for the wounded partner and 40 for the
        // eater.
        m_woundedStart = m_wounded.m_pCurrentData.m_fHealth;
        m_eaterStart = m_eater.m_pCurrentData.m_fHealth;
        // From the player at the origin this quarry is about 18.4 units away and the other silver
        // one about 26.1. The iron one is nearest at about 4.2, so a compass that ignored the kind
        // would name it in the status line.
        Quarry(match, EPropType.SilverQuarry, new Vector3(12, 0, 14), new Color(0.75f, 0.78f, 0.82f));
        Quarry(match, EPropType.SilverQuarry, new Vector3(-14, 0, 22), new Color(0.75f, 0.78f, 0.82f));
        Quarry(match, EPropType.IronQuarry, new Vector3(3, 0, 3), new Color(0.45f, 0.35f, 0.3f));
        for (int g = 0; g < ThrowContent.GradeCount; g++)
        {
            // Grade g stands at x = -6 + 2g, strongboxes in front and bells behind them. A grade
            // whose pool gives nothing leaves a gap, and the others keep their places.
            var box = match.ItemPool(CommonTool.GetGradeItemType(EItemType.Strongbox, g)).Take(float.MaxValue);
            if (box != null) { box.transform.position = new Vector3(-6f + g * 2f, 0.18f, -4.5f); box.PlaceInWorld(); }
            var bell = new UnitPool<Bell>(ThrowContent.BellPath(g)).Take(float.MaxValue);
            if (bell != null) { bell.transform.position = new Vector3(-6f + g * 2f, 0.2f, -5.8f); bell.PlaceInWorld(); }
        }
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 17;
        m_status.y = 92f;
    }

    // rivals and beasts stand still for the picture
    static void Hold(Role r) => r.m_pLoseControlClock.Begin(1000f);

    /// <summary>
    /// Makes a coloured box with a Prop and enters it in the match's prop list by hand. The object
    /// is named after its kind, and that name is what the status line prints for the compass
    /// target.
    /// </summary>
    static void Quarry(Match match, EPropType kind, Vector3 at, Color color)
    {
        var go = new GameObject(kind.ToString());
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(2f, 1.6f, 2f));
        go.AddComponent<MeshRenderer>().material.color = color;
        var prop = go.AddComponent<Prop>();
        prop.m_ePropType = kind;
        match.m_pAllPropList.Add(prop);
    }

    /// <summary>
    /// The point each thrower was last told to look at. Face writes it and KeepAims applies it
    /// again each pass; it is a fixed point, so it does not follow a target that moves.
    /// </summary>
    readonly Dictionary<Role, Vector3> m_aims = new();

    void Face(Role role, Vector3 at)
    {
        m_aims[role] = at;
        role.m_vLookAtPos = at;
        // The height is left out so that the body turns on the spot and does not tilt. Within 1 cm
        // the turn is skipped, because normalizing a zero vector gives NaN.
        var d = new Vector3(at.X - role.LocalPosCache.X, 0f, at.Z - role.LocalPosCache.Z);
        if (d.LengthSquared() > 1e-4f) role.LocalQuaternionCache = MathQ.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    /// <summary>
    /// Does nothing when the slot is already in the hand. Otherwise the wanted index must be stored
    /// first, since SwitchItem takes no argument.
    /// </summary>
    static void Draw(Role role, int slot)
    {
        var held = role.m_pAcitveItem;
        if (held != null && held.m_pStackItem != null && held.m_pStackItem.m_iIndex == slot) return;
        role.m_iDesireSlotIndex = slot;
        role.SwitchItem();
    }

    /// <summary>A thrown blade into the hand in place of the slot's own item.</summary>
    static ThrowItem? GiveBlade(Role role, string path, EItemType kind, ETrunkItemType family)
    {
        var held = role.m_pAcitveItem;
        var stack = held != null ? held.m_pStackItem : null;
        var blade = new UnitPool<ThrowItem>(path).Take(float.MaxValue);
        // The swap needs an item in the hand with its stack, so Draw must have run some frames
        // earlier: it is called at frame 5 and this at frame 10. On null the role keeps what it
        // holds.
        if (held == null || stack == null || blade == null) return null;
        held.DetachFromOwner();
        held.Collect();
        // The blade gets the stack of the item it replaces, so it stands for the same slot.
        blade.Init(CommonTool.NewUnitId(), kind, role, stack);
        // The thrown record goes in after Init and before ResetCurrentData and OnSwitch, so both
        // run with it in place.
        blade.m_pInitialData = ThrowContent.ThrownRecord(kind, family);
        blade.ResetCurrentData();
        blade.OnSwitch(true);
        // The hand is filled directly instead of through SwitchItem, so the animator controller
        // has to be exchanged here too. Use reads this field to find the blade.
        role.m_pAcitveItem = blade;
        if (role.m_pAnimator != null && blade.m_pAnimatorOverrideController != null) role.m_pAnimator.runtimeAnimatorController = blade.m_pAnimatorOverrideController;
        return blade;
    }

    /// <summary>
    /// Presses the attack on whatever is in the hand; the release follows at the end of Update once
    /// the role is charging. An empty hand is ignored.
    /// </summary>
    static void Use(Role role)
    {
        var item = role.m_pAcitveItem;
        if (item != null) item.OnChargePrepare();
    }

    CaptureBall? Throw(Role role, Vector3 at)
    {
        Face(role, at);
        var ball = role.m_pAcitveItem as CaptureBall;
        // The shorter clock has to be in place before Use sets the ball going. With another item
        // in the hand the clock is skipped, the item is still used and null is returned.
        if (ball != null) ball.m_pCaptureClock = new Clock(ThrowCheckDriver.CheckCaptureSeconds);
        Use(role);
        return ball;
    }

    static Vector3 Chest(Character c) => c.LocalPosCache + new Vector3(0f, 1.2f, 0f);

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        // Runs on each update with a match, before the cast exists as well, so timed calls are not
        // held up by the script.
        match.StepTimedInvokers();
        if (!m_made)
        {
            MakeCast();
            return;
        }
        // The update that builds the cast returns above, so frame 1 is the one after it.
        m_frame++;
        // Each case matches one exact frame and fires once. The order in the source does not
        // matter: case 20 stands below case 25 but happens first.
        switch (m_frame)
        {
            case 5:
                Draw(m_player, KnifeSlot);
                Draw(m_partner, 0);
                Draw(m_eater, 0);
                Draw(m_medic, BandageSlot);
                break;
            case 10:
                m_knife = GiveBlade(m_player, ThrowContent.KnifePath, EItemType.Knife, ETrunkItemType.Dagger);
                m_axe = GiveBlade(m_partner, ThrowContent.AxePath, EItemType.Axe, ETrunkItemType.Axe);
                break;
            case 14:
                Face(m_player, Chest(m_rival));
                Use(m_player);
                // Aims at the shield itself when the guard wears one, so that the axe can end up
                // in it, and at his chest otherwise.
                var shield = m_guard.m_pAcitveShield;
                Face(m_partner, shield != null ? shield.transform.position : Chest(m_guard));
                Use(m_partner);
                break;
            case 25:
                // The patient must be set before Use, as the medic's item is started without any
                // other word of whom to treat.
                m_medic.m_pDesireInteractiveCharacter = m_wounded;
                Face(m_medic, Chest(m_wounded));
                Use(m_medic);
                Use(m_eater);
                break;
            case 20:
                Face(m_bomber, m_zombies[0].LocalPosCache + new Vector3(-1f, 0.5f, -1f));
                Use(m_bomber);
                break;
            case 72:
                // The balls are drawn four frames before the throw, which leaves the switch time
                // to put them into the hand that Throw reads. The partner's ball lies in slot 1,
                // behind his axe.
                Draw(m_player, BallSlot);
                Draw(m_partner, 1);
                break;
            case 76:
                m_ballB = Throw(m_partner, m_beastB.LocalPosCache + new Vector3(0f, 0.7f, 0f));
                m_ballA = Throw(m_player, m_beastA.LocalPosCache + new Vector3(0f, 0.7f, 0f));
                break;
            case 150:
                Draw(m_medic, MedkitSlot);
                break;
            case 155:
                m_medic.m_pDesireInteractiveCharacter = m_wounded;
                Face(m_medic, Chest(m_wounded));
                Use(m_medic);
                break;
            case 190:
                Draw(m_player, CompassSlot);
                break;
        }
        // a held attack button waits for its release at the blow: let go, as a tap does
        foreach (var r in new[] { m_player, m_partner, m_bomber, m_medic, m_eater })
            if (r.m_eChargeState == EChargeState.Charging) r.OnTouchUpA();
        // the check shows both outcomes: the player's ball recruits, the partner's lets its beast go
        if (m_ballA != null && m_ballA.m_bStopped) m_ballA.m_bCaptureSuccess = true;
        // Written again on every update while the ball is stopped, so a result the ball reached by
        // itself does not stand.
        if (m_ballB != null && m_ballB.m_bStopped) m_ballB.m_bCaptureSuccess = false;
        if (m_ballA != null && m_ballA.m_bStopped) m_recruited = true;
        if (m_ballB != null && m_ballB.m_bStopped) m_escaped = true;
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        // Set anew every frame after the updates, so a camera move made during Update does not
        // last.
        cam.position = new Vector3(-1f, 13f, -13f);
        cam.LookAt(new Vector3(-1f, 0f, 3f));

        var inv = CultureInfo.InvariantCulture;
        int stuck = m_rival.m_pArrowList.Count;
        // Counts 1 when the axe hangs directly under an object with a Shield; an axe in flight or
        // stuck elsewhere gives 0.
        int inShield = m_axe != null && m_axe.transform.parent != null && m_axe.transform.parent.GetComponent<Shield>() != null ? 1 : 0;
        int down = 0, bombs = 0;
        // A grenade counts while it flies, so the number falls back to 0 after the blast.
        foreach (var g in FindObjectsOfType<Grenade>()) if (g.m_bFlying) bombs++;
        foreach (var z in m_zombies) if (z.IsDie()) down++;
        int mates = 0;
        var persist = PersistManager.Instance;
        if (persist != null) mates = persist.MateCount(false);
        var compass = m_player.m_pAcitveItem as Compass;
        // A name appears while the compass is in the player's hand and has a target; before frame
        // 190 the line shows a dash.
        string pointing = compass != null && compass.m_pTargetProp != null ? compass.m_pTargetProp.name : "-";
        m_status.text = string.Create(inv,
            $"knife in rival {stuck}; axe in shield {inShield}; grenades out {bombs}, zombies down {down}/{m_zombies.Count}; caught {(m_recruited ? "yes" : "no")}/{(m_escaped ? "yes" : "no")}; mates {mates}; wounded {m_woundedStart:F0}->{m_wounded.m_pCurrentData.m_fHealth:F0}; eater {m_eaterStart:F0}->{m_eater.m_pCurrentData.m_fHealth:F0}; compass {pointing}");
    }
}
