/*
 * Plays out one small scene in which roles use their actions through button calls. Build lays the
 * field, the panel and the texts and adds RoleActCheckDriver; the driver's first Update that finds
 * a Match runs Make, which builds the props, roles, items and pools. From then on each Update
 * steps the match's timed invokers, turns keys into the player's OnTouch and OnPressed calls,
 * hands over to Demo when the keys are idle, and lets one rival press its own buttons. LateUpdate
 * follows with the camera and the status line. The check's weapons know only the static Land,
 * which reaches the driver through s_driver, so Make sets that field before it creates any role.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Roles acting: the player attacks (left mouse or J), blocks (right mouse or B), reloads or rolls (R), jumps
/// (Space), crouches (C), aims (H), interacts (F: pick up, gather, sit, climb), throws (G), emotes (M), draws
/// slots 0 to 8 (keys 1 to 9), casts skills (F1 to F4) and leaves a seat (X). A rival fights back through the same
/// buttons, a mate stands by, loose items, a treasure box, a tree, a rock, a chair, a ladder and a door with a
/// sitter stand around. Idle for 4 s and the player runs through the actions by itself.
/// </summary>
public static class RoleActCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        // The block is 1 high and centred at y -0.5, so its top lies at y 0, the height that the
        // props' centres are worked out from. It reaches from -20 to 20 along x and z.
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Quaternion.Identity, new Color(0.4f, 0.52f, 0.32f));
        UiContent.AddSceneInterface();
        var panel = InGamePanelCheck.Build();
        KButton(panel);
        new GameObject("Role act check").AddComponent<RoleActCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Roles act: mouse/J attack, B block, R reload/roll, Space jump, C crouch, H aim, F interact, 1-9 slots, F1-F4 skills, M emote, X stand up";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }

    /// <summary>The interact prompt over the bottom middle of the screen.</summary>
    static void KButton(InGamePanel panel)
    {
        var canvas = panel.transform;
        var button = UiBuild.Image(canvas, "ButtonK", new Vector2(0f, 150f), new Vector2(320f, 56f), new Color(0.12f, 0.14f, 0.2f, 0.85f), null, new Vector2(0.5f, 0f));
        var text = UiBuild.Text(button.transform, "Text", "", 24, Vector2.Zero, new Vector2(310f, 50f), TextAnchor.MiddleCenter);
        text.raycastTarget = false;
        panel.m_pButtonK = button.gameObject.AddComponent<SmartButton>();
        panel.m_pButtonKText = text;
        // Only the text object starts hidden; the button's picture stays active beneath it.
        text.gameObject.SetActive(false);
    }
}

/// <summary>A chair of the check scene: whoever sits on it is placed on its seat until it stands up.</summary>
public sealed class CheckChair : Chair
{
    /// <summary>
    /// IsUsable reports the chair free exactly while this is null, so DriverEnter and DriverExit
    /// must keep it in step with the role's m_pDrivable.
    /// </summary>
    public Role? m_pSitter;
    public override void Move(Vector3 point) { }
    public override void StopMove() { }

    /// <summary>
    /// Links chair and role in both directions, stops the role and then moves it to the seat, 0.1
    /// towards negative z from the chair's centre. The loading flag makes no difference here.
    /// </summary>
    public override void DriverEnter(Role role, bool loading)
    {
        m_pSitter = role;
        role.m_pDrivable = this;
        role.StopForInteractive();
        role.DrivableOrSelfSetPos(transform.position + new Vector3(0f, 0f, -0.1f));
        role.SynchronizeBooleanToOthers(StaticInfo.SitHash, true);
    }

    /// <summary>
    /// A role that is not the sitter is ignored, so it cannot free someone else's seat. The sitter
    /// is put 1.2 out along negative z: from a chair at z 5 it lands at z 3.8, clear of the box
    /// whose front face is at z 4.6. Its controller is switched on only after that move.
    /// </summary>
    public override void DriverExit(Role role)
    {
        if (m_pSitter != role) return;
        m_pSitter = null;
        role.m_pDrivable = null;
        role.SynchronizeBooleanToOthers(StaticInfo.SitHash, false);
        role.DrivableOrSelfSetPos(transform.position + new Vector3(0f, 0f, -1.2f));
        role.CharacterControllerEnable(true);
    }

    public override void Acceleration() { }
    public override void Deceleration() { }
    public override bool IsUsable() => m_pSitter == null;
    public override bool OwnerIsHidden() => false;
}

/// <summary>A tree or a rock of the check scene: blows shrink it, and at no health it is gone for a while.</summary>
public sealed class CheckProp : Prop
{
    /// <summary>
    /// The same 40 is the divisor in BeHit and the refill in PropDestroy; change the three together
    /// or the shrinking no longer runs from full size.
    /// </summary>
    public CheckProp() => m_fHealth = 40f;

    // its record is set by the scene, so the kind lookup of real props is skipped
    public override void InitProp() { }
    /// <summary>
    /// The time at which the prop grows back, or -1 while it is not waiting, which is why Update
    /// tests for a value above zero first.
    /// </summary>
    float m_fBackAt = -1f;
    /// <summary>
    /// The full size that blows scale down from and that the return restores. Make copies it from
    /// the transform once the block has been scaled.
    /// </summary>
    public Vector3 m_vScale = Vector3.One;

    /// <summary>
    /// Size falls in a straight line from 100% at full health towards 60% near none: at health 20
    /// the factor is 0.6 + 0.4 * 20 / 40 = 0.8. Health of zero or below takes the other branch and
    /// never reaches the formula.
    /// </summary>
    public override void BeHit(Role role, float amount)
    {
        m_fHealth -= amount;
        if (m_fHealth <= 0f) PropDestroy(role);
        else transform.localScale = m_vScale * (0.6f + 0.4f * m_fHealth / 40f);
    }

    /// <summary>
    /// The prop is shrunk to a hundredth and left active, because its own Update has to bring it
    /// back 6 s later. Health is refilled here already, so the return only has to restore the size.
    /// </summary>
    public override void PropDestroy(Role role)
    {
        transform.localScale = Vector3.One * 0.01f;
        m_fBackAt = Time.time + 6f;
        m_fHealth = 40f;
    }

    public override void Update()
    {
        base.Update();
        if (m_fBackAt > 0f && Time.time >= m_fBackAt)
        {
            m_fBackAt = -1f;
            transform.localScale = m_vScale;
        }
    }
}

/// <summary>Builds the props and roles, answers the keys, gives the kit's blade, rifle and medicine their effects, and runs the demonstration.</summary>
[ExecutionOrder(-1000)]
public sealed class RoleActCheckDriver : Behaviour
{
    /// <summary>
    /// Learned in this order by the player; Make passes over a skill that has no row in
    /// m_pMagicInitialData, so the player may know fewer than four.
    /// </summary>
    static readonly EMagicType[] s_skills = { EMagicType.HealCircle, EMagicType.Barrage, EMagicType.TimeBomb, EMagicType.HealSelf };

    /// <summary>
    /// Null until Make has run, which is why Update returns right after Make's frame and LateUpdate
    /// waits for m_made.
    /// </summary>
    Game.Role m_player = null!, m_rival = null!, m_rival2 = null!, m_mate = null!, m_sitter = null!;
    ScreenText m_status = null!;
    bool m_made;
    /// <summary>
    /// Starting m_lastKey at -100 makes the 4 s idle test true from the outset, so the
    /// demonstration begins without a wait if nobody touches a key.
    /// </summary>
    float m_yaw, m_lastKey = -100f;
    /// <summary>
    /// Counts blows landed by either side, since Strike serves the player and the rival alike.
    /// </summary>
    int m_blows;
    string m_lastEvent = "";
    readonly List<Item> m_loose = new();

    /// <summary>
    /// Runs once, from the first Update that finds a Match. The flag is set before anything else,
    /// as a second pass would double the props and roles.
    /// </summary>
    void Make()
    {
        m_made = true;
        // The bake comes before the props below exist, so their blocks are not part of what it
        // takes in.
        NavMesh.Bake();
        var match = Match.Instance!;
        int prop = LayerMask.NameToLayer("Prop"), ladder = LayerMask.NameToLayer("Ladder"), seat = LayerMask.NameToLayer("Seat");
        // Each solid's centre is given at half its height so that it stands on y 0: this trunk is
        // 4 high and sits at y 2, the rock is 1.2 high and sits at 0.6.
        var tree = Solid<CheckProp>("Tree", prop, new Vector3(-5f, 2f, 6f), new Vector3(0.7f, 4f, 0.7f), new Color(0.35f, 0.25f, 0.15f));
        tree.m_pPropInitial = new PropInitial(EPropBehaviour.Logging, 0f, 40f);
        // Read back after Solid has scaled the block; left at its default of one, the first blow
        // would turn the trunk into a cube.
        tree.m_vScale = tree.transform.localScale;
        var rock = Solid<CheckProp>("Rock", prop, new Vector3(-8f, 0.6f, 2f), new Vector3(1.4f, 1.2f, 1.4f), new Color(0.5f, 0.5f, 0.52f));
        rock.m_pPropInitial = new PropInitial(EPropBehaviour.Mining, 0f, 40f);
        rock.m_vScale = rock.transform.localScale;
        var bush = Solid<CheckProp>("Berry bush", prop, new Vector3(-2f, 0.5f, 9f), new Vector3(1.2f, 1f, 1.2f), new Color(0.2f, 0.55f, 0.25f));
        bush.m_pPropInitial = new PropInitial(EPropBehaviour.SpendTimeGather, 1.5f, 10f);
        bush.m_vScale = bush.transform.localScale;
        match.m_pAllPropList.Add(tree);
        match.m_pAllPropList.Add(rock);
        match.m_pAllPropList.Add(bush);
        var chair = Solid<CheckChair>("Chair", seat, new Vector3(5f, 0.45f, 5f), new Vector3(0.8f, 0.9f, 0.8f), new Color(0.6f, 0.4f, 0.2f));
        chair.m_sName = "Chair";
        RoleCheck.Block("Ladder", ladder, new Vector3(8f, 3f, 9f), new Vector3(1f, 6f, 0.2f), Quaternion.Identity, new Color(0.7f, 0.55f, 0.3f));
        // The loft's top is at 5.9 + 0.1 = 6, level with the ladder's top, and its near edge is at
        // 11 - 1.9 = 9.1, where the ladder's back face ends. Moving one of the two opens a gap for
        // whoever climbs.
        RoleCheck.Block("Loft", LayerMask.NameToLayer("Ground"), new Vector3(8f, 5.9f, 11f), new Vector3(3f, 0.2f, 3.8f), Quaternion.Identity, new Color(0.55f, 0.45f, 0.35f));
        var door = Solid<HouseEntrance>("Door", prop, new Vector3(-9f, 1.1f, 12f), new Vector3(1.2f, 2.2f, 0.2f), new Color(0.45f, 0.3f, 0.2f));
        door.m_sName = "Door";

        s_driver = this;
        var cameras = CameraManager.Instance;
        // The two views are made only when the manager has no normal view yet, so views already
        // set up are kept.
        if (cameras != null && cameras.m_pNormalVirtualCamera == null)
        {
            // the views the player's aim switch flips; the check places the one real camera itself
            cameras.m_pNormalVirtualCamera = new GameObject("Normal view").AddComponent<VirtualCamera>();
            cameras.m_pAimVirtualCamera = new GameObject("Aim view").AddComponent<VirtualCamera>();
            cameras.m_pAimVirtualCamera.lens.fieldOfView = 55f;
            cameras.m_pAimVirtualCamera.gameObject.SetActive(false);
        }
        // PlayerBackPack is evaluated as an argument, so the check's item pools are in the match
        // before CreateCharacter builds the role that carries those kinds.
        m_player = Role(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, -2), PlayerBackPack(match));
        foreach (var skill in s_skills)
            if (StaticInfo.Instance.m_pMagicInitialData.TryGetValue(skill, out var definition)) Magic.Learn(m_player, definition);
        match.SetSelectedRole(m_player);
        // the rival fights with the same kit, so its blows land too
        m_rival = Role(CharacterContent.HeroKind, 30001, ETeam.TeamB, new Vector3(0.3f, 0, -0.3f), PlayerBackPack(match));
        m_rival2 = Role(CharacterContent.HeroKind, 30002, ETeam.TeamB, new Vector3(-3f, 0, 14f), null);
        m_mate = Role(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(2f, 0, -3f), null);
        m_sitter = Role(CharacterContent.HeroKind, 30003, ETeam.None, new Vector3(-9f, 0, 13f), null);
        // The sitter goes in through the door's own DriverEnter and is then deactivated. Strike
        // passes over inactive objects, so no blow lands on it inside.
        door.DriverEnter(m_sitter, false);
        m_sitter.gameObject.SetActive(false);

        var table = StaticInfo.Instance.m_pItemInitialData;
        int n = 0;
        foreach (var row in table.Values)
        {
            // Up to three items are laid out, at x 2, 3.5 and 5. While n is 0 the filter below
            // admits only medicine, so the first item is a medicine; after that other stackable,
            // unworn kinds pass too. Rows of the table that came before the medicine are not
            // visited again.
            if (n >= 3) break;
            if (row.m_eEquipType != EEquipType.None || row.m_ustPickUpCount == 0 || row.m_iStackLimit < 2
                || !CommonTool.HasRootItemType(row.m_iRootItemType, ERootItemType.Medicine) && n == 0) continue;
            var item = match.ItemPool(row.m_eItemType).Take(float.MaxValue);
            // A pool that gives nothing does not use up a place, as n rises only after an item has
            // been laid out.
            if (item == null) continue;
            item.m_pInitialData = row;
            item.transform.position = new Vector3(2f + n * 1.5f, 0.3f, 7f);
            item.gameObject.layer = LayerMask.NameToLayer("Item");
            // The box is a trigger, so it can be found by a query yet does not stop a role walking
            // over the item.
            var box = item.gameObject.AddComponent<BoxCollider>();
            box.size = new Vector3(0.6f, 0.6f, 0.6f);
            box.isTrigger = true;
            match.m_pAllNoOwnerItemHashSet.Add(item);
            m_loose.Add(item);
            n++;
        }
        var chest = Solid<TreasureBox>("Treasure box", LayerMask.NameToLayer("Item"), new Vector3(6f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.6f), new Color(0.75f, 0.55f, 0.15f));
        chest.m_bActiveGo = true;
        // The first two fitting rows fill the chest with three pieces each. The list's count
        // doubles as the slot index, giving 0 and then 1, and a limit above 5 leaves room for the
        // three.
        foreach (var row in table.Values)
            if (row.m_iStackLimit > 5 && row.m_eEquipType == EEquipType.None && chest.m_pStackItemList.Count < 2)
                chest.m_pStackItemList.Add(new StackItem(chest.m_pStackItemList.Count, row.m_eItemType, 3, 0));

        // The type is written as Game.Role because plain Role in an expression means this class's
        // factory method. The hook is static and holds this driver's instance method, so it stays
        // on this driver until something else sets it.
        Game.Role.MedicineUseHook = OnMedicine;
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    /// <summary>
    /// The component goes on last, so whatever it does when added finds the block already placed,
    /// scaled and coloured.
    /// </summary>
    static T Solid<T>(string name, int layer, Vector3 at, Vector3 scale, Color color) where T : Component
    {
        var block = RoleCheck.Block(name, layer, at, scale, Quaternion.Identity, color);
        return block.AddComponent<T>();
    }

    /// <summary>
    /// The kind has to be one whose character is a Role, or the cast throws; a null result passes
    /// through and fails where it is first used.
    /// </summary>
    static Game.Role Role(ECharacterType kind, int id, ETeam team, Vector3 at, List<StackItem>? backPack) =>
        (Game.Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, backPack, null, false, false, false)!;

    /// <summary>A blade, a rifle with rounds, a shield worn and two medicines; the first three kinds act through the check's items.</summary>
    static List<StackItem> PlayerBackPack(Match match)
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);
        // Gives the first row in table order that fits, or None. None is carried on quietly:
        // CheckKind returns on it, and the slot is left empty if the table has no such key.
        EItemType Pick(Func<ItemInitial, bool> fits)
        {
            foreach (var row in table.Values) if (fits(row)) return row.m_eItemType;
            return EItemType.None;
        }
        var blade = Pick(i => Root(i, ERootItemType.Melee) && !CommonTool.HasTrunkItemType(i.m_iTrunkItemType, ETrunkItemType.TwoHanded) && i.m_eEquipType == EEquipType.None);
        // The rifle must name a round that has its own row, because slot 4 is filled with 90 of
        // exactly that kind.
        var rifle = Pick(i => Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None && table.ContainsKey(i.m_eConsumeItemType));
        var shield = Pick(i => i.m_eEquipType == EEquipType.Shield && !CommonTool.HasTrunkItemType(i.m_iTrunkItemType, ETrunkItemType.LargeShield));
        var medicine = Pick(i => Root(i, ERootItemType.Medicine) && i.m_eEquipType == EEquipType.None);
        // Only these three kinds get a class of the check; the shield and the rounds keep whatever
        // pool the match has for them.
        CheckKind<CheckBlade>(match, blade, new Color(0.75f, 0.78f, 0.82f));
        CheckKind<CheckRifle>(match, rifle, new Color(0.2f, 0.2f, 0.22f));
        CheckKind<CheckMedicine>(match, medicine, new Color(0.9f, 0.2f, 0.2f));
        (EItemType type, int count, bool worn)[] kinds =
            { (blade, 1, false), (rifle, 1, false), (shield, 1, true), (medicine, 2, false), (rifle != EItemType.None ? table[rifle].m_eConsumeItemType : EItemType.None, 90, false) };
        var list = new List<StackItem>();
        // Slots follow the order of kinds: 0 blade, 1 rifle, 2 shield, 3 medicine, 4 rounds, and 5
        // to 11 empty. Demo draws by slot, with Z for 0, Y for 1 and W for 3, so reordering the
        // kinds means changing its steps as well.
        for (int i = 0; i < 12; i++)
        {
            bool given = i < kinds.Length && table.ContainsKey(kinds[i].type);
            list.Add(given ? new StackItem(i, kinds[i].type, kinds[i].count, 0) { m_bEquip = kinds[i].worn } : new StackItem(i));
        }
        return list;
    }

    /// <summary>The kind's objects come from a pool of the check's own item class, dressed as the game dresses the kind.</summary>
    static void CheckKind<T>(Match match, EItemType kind, Color color) where T : Item
    {
        string path = "Check/Item/" + EnumInfo<EItemType>.NameOf(kind);
        // The backpack is built twice, for the player and for the rival. The second time the path
        // is already registered, so the pool that the player's items came from is not replaced.
        if (kind == EItemType.None || Resources.Contains(path)) return;
        Resources.RegisterPrefab(path, go =>
        {
            go.AddComponent<MeshFilter>();
            go.AddComponent<MeshRenderer>().material.color = color;
            ItemContent.Dress(go, kind, go.AddComponent<T>());
        });
        // The pool is given the path just registered, so the registration has to come first.
        match.m_pItemTypePoolDict[kind] = new UnitPool<Item>(path);
    }

    /// <summary>
    /// The way from an item's damage step to the running driver; Land drops the blow while it is
    /// null.
    /// </summary>
    static RoleActCheckDriver? s_driver;

    /// <summary>A medicine taken: thirty health back to whoever takes it.</summary>
    void OnMedicine(Game.Role role, Item item, bool onSelf)
    {
        // The medicine goes to the role itself when onSelf is set or when no other character is
        // singled out. The gain is capped: at 85 of a maximum of 100, thirty more gives 100 and
        // not 115.
        var target = onSelf || role.m_pDesireInteractiveCharacter == null ? (Character)role : role.m_pDesireInteractiveCharacter;
        target.m_pCurrentData.Health = MathF.Min(target.MaxHealth(), target.m_pCurrentData.m_fHealth + 30f);
        m_lastEvent = $"{target.m_iId} took medicine";
    }

    /// <summary>From the check's weapons' damage step.</summary>
    public static void Land(Item item, float reach, float cone)
    {
        var owner = item.m_pOwner;
        if (s_driver != null && owner != null) s_driver.Strike(owner, item, reach, cone);
    }

    /// <summary>The blow lands on the nearest rival in front within reach (guns reach far along the aim).</summary>
    void Strike(Game.Role role, Item item, float reach, float cone)
    {
        // The blow goes to the first rival in the list's order that passes the tests, and the
        // return ends the search. That it is the nearest one therefore rests on the order in which
        // RefreshUsableCharacterList gives them.
        var match = Match.Instance!;
        var rivals = match.RefreshUsableCharacterList(role.m_eTeam, false, true);
        var p = role.LocalPosCache;
        var f = role.ForwardCache;
        for (int i = 0; i < rivals.Count; i++)
        {
            var c = rivals[i];
            if (c == null || c.IsDie() || !c.gameObject.activeSelf) continue;
            var to = c.LocalPosCache - p;
            float d = to.Length();
            // The cone is the cosine of the widest angle off the facing: 0.5 allows 60 degrees to
            // each side, 0.95 about 18. The test for 0.01 must stand before the dot product,
            // because it keeps the division by d away from zero.
            if (d > reach || d < 0.01f || Vector3.Dot(to / d, f) < cone) continue;
            float attack = item.Attack();
            // An item without a positive attack value still strikes for 10, so a blow that lands
            // is visible in the status line.
            float damage = attack > 0f ? attack : 10f;
            c.BeHit(role, damage, 0);
            m_blows++;
            m_lastEvent = string.Create(CultureInfo.InvariantCulture, $"{role.m_iId} struck {c.m_iId} for {damage:F0} on the swing frame");
            return;
        }
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        // Stepped ahead of the returns below, so timed actions go on in the frame that builds the
        // scene and after the player has died.
        match.StepTimedInvokers();
        if (!m_made)
        {
            Make();
            return;
        }
        // With the player down, the keys, the demonstration and the rival all stop.
        if (m_player.IsDie()) return;
        bool any = Keys();
        if (any) m_lastKey = Time.time;
        else if (Time.time - m_lastKey > 4f) Demo();
        RivalFights(m_rival);
    }

    /// <summary>
    /// Returns whether an input was used in this frame, which restarts the idle wait. The results
    /// are gathered with |= because it evaluates its right side every time; with || the first key
    /// pressed would keep the later ones from being read.
    /// </summary>
    bool Keys()
    {
        bool any = false;
        var axis = Vector2.Zero;
        if (Input.GetKey(KeyCode.W)) axis.Y += 1f;
        if (Input.GetKey(KeyCode.S)) axis.Y -= 1f;
        if (Input.GetKey(KeyCode.D)) axis.X += 1f;
        if (Input.GetKey(KeyCode.A)) axis.X -= 1f;
        if (Input.GetKey(KeyCode.Q)) { m_yaw -= 90f * Time.deltaTime; any = true; }
        if (Input.GetKey(KeyCode.E)) { m_yaw += 90f * Time.deltaTime; any = true; }
        if (axis != Vector2.Zero) any = true;
        // Called with a zero axis too, so that letting go of the keys stops the player. Demo calls
        // Walk again later in the same frame and its direction then replaces this one.
        Walk(axis);
        var p = m_player;
        any |= Press(Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.J), Input.GetMouseButton(0) || Input.GetKey(KeyCode.J), Input.GetMouseButtonUp(0) || Input.GetKeyUp(KeyCode.J), p.OnTouchDownA, p.OnPressedA, p.OnTouchUpA);
        any |= Press(Input.GetMouseButtonDown(1) || Input.GetKeyDown(KeyCode.B), Input.GetMouseButton(1) || Input.GetKey(KeyCode.B), Input.GetMouseButtonUp(1) || Input.GetKeyUp(KeyCode.B), p.OnTouchDownB, p.OnPressedB, p.OnTouchUpB);
        any |= Tap(KeyCode.R, p.OnTouchDownC);
        any |= Tap(KeyCode.Space, p.OnTouchDownD);
        any |= Tap(KeyCode.C, p.OnTouchDownE);
        any |= Tap(KeyCode.H, p.OnTouchDownH);
        any |= Tap(KeyCode.F, p.OnTouchDownK);
        any |= Tap(KeyCode.G, p.OnTouchDownG);
        any |= Tap(KeyCode.M, p.OnTouchDownM);
        any |= Tap(KeyCode.X, p.OnTouchDownJ);
        // Listed from slot 0 upwards, which runs backwards through the letters from Z to R. The
        // index is also added to Alpha1, so the position in this array decides the key.
        Action[] slots = { p.OnTouchDownZ, p.OnTouchDownY, p.OnTouchDownX, p.OnTouchDownW, p.OnTouchDownV, p.OnTouchDownU, p.OnTouchDownT, p.OnTouchDownS, p.OnTouchDownR };
        for (int i = 0; i < slots.Length; i++) any |= Tap(KeyCode.Alpha1 + i, slots[i]);
        any |= Press(Input.GetKeyDown(KeyCode.F1), Input.GetKey(KeyCode.F1), false, p.OnTouchDownAA, p.OnPressedAA, null);
        any |= Press(Input.GetKeyDown(KeyCode.F2), Input.GetKey(KeyCode.F2), false, p.OnTouchDownAB, p.OnPressedAB, null);
        any |= Press(Input.GetKeyDown(KeyCode.F3), Input.GetKey(KeyCode.F3), false, p.OnTouchDownAC, p.OnPressedAC, null);
        any |= Press(Input.GetKeyDown(KeyCode.F4), Input.GetKey(KeyCode.F4), false, p.OnTouchDownAD, p.OnPressedAD, null);
        return any;
    }

    static bool Tap(KeyCode key, Action down)
    {
        if (!Input.GetKeyDown(key)) return false;
        down();
        return true;
    }

    /// <summary>
    /// In the frame a key goes down it also counts as held, so onDown is followed at once by
    /// onHeld. The release counts as input as well, even when there is no onUp to call.
    /// </summary>
    static bool Press(bool down, bool held, bool up, Action onDown, Action onHeld, Action? onUp)
    {
        if (down) onDown();
        if (held) onHeld();
        if (up && onUp != null) onUp();
        return down || held || up;
    }

    /// <summary>
    /// Turns a stick direction given in the view's frame into the role's own frame, first by the
    /// view's yaw and then by the inverse of the role's rotation. With the view at yaw 90 and the
    /// role unturned, (0, 1) points along world x and arrives as (1, 0), a step to the right.
    /// </summary>
    void Walk(Vector2 axis)
    {
        var dir = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, m_yaw, 0f));
        var local = Vector3.Transform(dir, Quaternion.Inverse(m_player.LocalQuaternionCache));
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
    }

    /// <summary>
    /// Until this time the rival neither looks, walks nor presses. It moves on only when a swing is
    /// made, so a rival out of range updates its destination every frame.
    /// </summary>
    float m_nextRival;

    /// <summary>The rival presses the same buttons an AI task would: it walks up to the player, swings and now and then rolls.</summary>
    void RivalFights(Game.Role rival)
    {
        if (rival.IsDie() || Time.time < m_nextRival) return;
        var to = m_player.LocalPosCache - rival.LocalPosCache;
        to.Y = 0f;
        rival.m_vLookAtPos = m_player.OffsetHipPos();
        // The ranges overlap on purpose of the movement: between 1.8 and 2.2 the rival swings and
        // still closes in, and from 1.8 inwards it gets no new destination.
        if (rival.m_pNavMeshAgent != null && to.Length() > 1.8f) rival.m_pNavMeshAgent.SetDestination(m_player.LocalPosCache);
        if (to.Length() < 2.2f)
        {
            rival.OnTouchDownA();
            rival.OnTouchUpA();
            m_nextRival = Time.time + 1.6f;
            if (RandomSource.Range(0, 4) == 0) rival.OnTouchDownC();
        }
    }

    // The demonstration: one action every step, in the order a player would try them.
    float m_nextDemo = 1f;
    int m_demoStep;
    /// <summary>
    /// Zero means no target, so the world's origin cannot be one. A target stays set after arrival,
    /// and a player pushed more than 0.5 away walks back to it before the next step.
    /// </summary>
    Vector3 m_demoTarget;

    /// <summary>
    /// Walking comes before the clock: until the target is within 0.5 no step is taken, and if the
    /// walk outlasted the 1.6 s the next step follows on arrival.
    /// </summary>
    void Demo()
    {
        var p = m_player;
        var here = p.LocalPosCache;
        var to = m_demoTarget - here;
        to.Y = 0f;
        if (m_demoTarget != Vector3.Zero && to.Length() > 0.5f)
        {
            m_yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
            Walk(new Vector2(0f, 1f));
            return;
        }
        // on the ladder the stick's up climbs
        Walk(p.m_bIsClimb ? new Vector2(0f, 1f) : Vector2.Zero);
        if (Time.time < m_nextDemo) return;
        m_nextDemo = Time.time + 1.6f;
        // The counter runs on and the remainder wraps it, so after step 21 the round starts again
        // at 0. Without the walks a round takes 22 * 1.6 = 35.2 s.
        switch (m_demoStep++ % 22)
        {
            case 0: if (p.m_pAcitveItem == null) p.OnTouchDownZ(); m_lastEvent = "the blade in hand"; break;
            case 1: FacePoint(m_rival.LocalPosCache); p.OnTouchDownA(); p.OnTouchUpA(); m_lastEvent = "attack"; break;
            // The block is pressed here and released at the start of the next step, so it is held
            // for one interval.
            case 2: p.OnTouchDownB(); p.OnPressedB(); m_lastEvent = "block"; break;
            case 3: p.OnTouchUpB(); p.OnTouchDownC(); m_lastEvent = "roll"; break;
            case 4: p.OnTouchDownD(); m_lastEvent = "jump"; break;
            case 5: p.OnTouchDownE(); m_lastEvent = "crouch"; break;
            // The second press of the crouch button undoes the one from the step before; step 8
            // does the same with the aim button before it reloads.
            case 6: p.OnTouchDownE(); p.OnTouchDownY(); m_lastEvent = "stand, switch to the rifle"; break;
            case 7: p.OnTouchDownH(); m_lastEvent = "aim"; break;
            case 8: p.OnTouchDownH(); p.OnTouchDownC(); m_lastEvent = "reload"; break;
            // The stopping point is 1.2 short of the item along z: for an item at z 7 it is z 5.8.
            // With nothing laid out the target is the player's own place, and the step passes
            // without a walk.
            case 9: m_demoTarget = m_loose.Count > 0 ? m_loose[0].transform.position - new Vector3(0, 0, 1.2f) : here; FacePoint(m_demoTarget + Vector3.UnitZ); m_lastEvent = "walk to an item"; break;
            case 10: p.OnTouchDownK(); m_lastEvent = "pick up"; break;
            case 11: m_demoTarget = new Vector3(-5f, 0f, 4.8f); m_lastEvent = "walk to the tree"; break;
            case 12: FacePoint(new Vector3(-5f, 1.2f, 6f)); p.OnTouchDownK(); m_lastEvent = "chop"; break;
            case 13: p.OnTouchDownW(); m_lastEvent = "draw the medicine"; break;
            case 14: p.OnTouchDownA(); p.OnTouchUpA(); m_lastEvent = "use the medicine"; break;
            case 15: p.OnTouchDownAA(); m_lastEvent = "cast a skill"; break;
            case 16: m_demoTarget = new Vector3(5f, 0f, 3.8f); m_lastEvent = "walk to the chair"; break;
            case 17: FacePoint(new Vector3(5f, 0.45f, 5f)); m_lastEvent = "look at the chair"; break;
            case 18: p.OnTouchDownJ(); m_demoTarget = new Vector3(8f, 0f, 8.5f); m_lastEvent = "stand up, walk to the ladder"; break;
            case 19: FacePoint(new Vector3(8f, 1.6f, 9f)); m_lastEvent = "look at the ladder"; break;
            // No button is pressed here; the climbing comes from the forward stick that Demo gives
            // above whenever m_bIsClimb is set.
            case 20: m_lastEvent = "climb"; break;
            case 21: m_demoTarget = Vector3.Zero; m_lastEvent = "back"; break;
        }
    }

    // the demonstration looks at what it wants to use, as a player puts the crosshair on it
    Vector3 m_vFacePoint;
    float m_fFaceUntil;

    /// <summary>
    /// Turns the yaw at once and holds the camera on the point for 2.5 s, longer than the 1.6 s
    /// between steps, so the view is still on it when the next step presses a button.
    /// </summary>
    void FacePoint(Vector3 point)
    {
        var to = point - m_player.LocalPosCache;
        m_yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        m_vFacePoint = point;
        m_fFaceUntil = Time.time + 2.5f;
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.LocalPosCache;
        // Despite its name this points ahead of the view, which is why the camera's place
        // subtracts it.
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        float distance = m_player.m_bAim ? 1.4f : 2.6f;
        // over the right shoulder, so the view's ray passes the player's own body by
        var right = new Vector3(back.Z, 0f, -back.X);
        // At yaw 0, without aiming, the camera stands at p + (0.9, 2, -2.6); aiming brings it in
        // to 1.4 behind.
        cam.position = p - back * distance + right * 0.9f + new Vector3(0f, 2f, 0f);
        // the role's look follows the view, so the demonstration turns the view onto what it wants to use
        cam.LookAt(Time.time < m_fFaceUntil ? m_vFacePoint : p + back * 6f + new Vector3(0f, 1f, 0f));
        // aiming looks through the lens the switch set from the item
        manager.m_pMainCamera.fieldOfView = m_player.m_bAim && manager.m_pAimVirtualCamera != null ? manager.m_pAimVirtualCamera.lens.fieldOfView : 55f;

        var inv = CultureInfo.InvariantCulture;
        var item = m_player.m_pAcitveItem;
        string held = item != null && item.m_pInitialData != null ? EnumInfo<EItemType>.NameOf(item.m_pInitialData.m_eItemType) : "nothing";
        m_status.text = string.Create(inv,
            $"player hp {m_player.m_pCurrentData.m_fHealth:F0} stamina {m_player.m_pCurrentData.m_fStamina:F1}, holding {held}{(m_player.m_bAim ? ", aiming" : "")}{(m_player.m_bIsCrouch ? ", crouching" : "")}{(m_player.m_bIsClimb ? ", climbing" : "")}{(m_player.m_pDrivable != null ? ", seated" : "")}; rival hp {m_rival.m_pCurrentData.m_fHealth:F0}; blows {m_blows}; {m_lastEvent} (probe: {m_player.m_eLastProbeHit})");
    }
}

/// <summary>The check's blade: its blow lands on the swing's frame, on the nearest rival in front within reach.</summary>
public sealed class CheckBlade : MeleeWeapon
{
    /// <summary>
    /// The reach of 2.2 equals the distance at which RivalFights begins to swing; shorten it and
    /// the rival would strike at the air from the edge of its range.
    /// </summary>
    public override void OnDamage() => RoleActCheckDriver.Land(this, 2.2f, 0.5f);
}

/// <summary>The check's rifle: its shot lands far along the aim.</summary>
public sealed class CheckRifle : Item
{
    public override void OnDamage() => RoleActCheckDriver.Land(this, 30f, 0.95f);
}

/// <summary>The check's medicine: pressing A plays the use clip, whose moment applies it.</summary>
public sealed class CheckMedicine : Item
{
    /// <summary>
    /// Only starts the clip and changes no health; the thirty points are added by the driver's
    /// OnMedicine, through the role's MedicineUseHook. Without an owner or an animator nothing is
    /// played.
    /// </summary>
    public override void OnChargePrepare()
    {
        var owner = m_pOwner;
        if (owner != null && owner.m_pAnimator != null) owner.m_pAnimator.CrossFade("UseItem", 0.1f, Character.HitLayer);
    }
}
