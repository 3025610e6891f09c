/*
 * Shows two teams of roles in one scene, with their locks, stealth, floating bars and low-detail
 * models. RoleCheck.Build lays the ground and the interface and adds RoleCheckDriver, whose Start
 * makes the roles, the flag and the storehouse through the match. Update then steps the timed
 * invokers, rebuilds a lost storehouse, and answers the keys or plays by itself. LateUpdate moves
 * the camera first, then the bars that depend on it, and last the status text. RoleCheck.Block and
 * InGamePanelCheck.Build also serve RoleActCheck, so a change to either shows in both scenes.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Two teams of roles made by the match: the player with two partners, three rivals close by, and a crowd of
/// rivals 90 m away drawn with their low-detail models. A slope, a step, a ladder-height wall and a storehouse
/// with health stand around. L locks the nearest rival, H hits the storehouse, C crouches the player, S cycles
/// the stealth of the rival in front (none, see-through, gone); idle for 6 s and the scene does it by itself.
/// </summary>
public static class RoleCheck
{
    public static void Build()
    {
        var camera = CheckMatchScene.Begin(160f);

        int groundLayer = LayerMask.NameToLayer("Ground");
        // Runs from z -20 to 110 with its top at y 0, so it also carries the far crowd at z 90 to
        // 92.
        Block("Ground", groundLayer, new Vector3(0, -0.5f, 45f), new Vector3(70, 1, 130), Quaternion.Identity, new Color(0.36f, 0.5f, 0.3f));
        Block("Slope", groundLayer, new Vector3(-8f, 0.3f, 4f), new Vector3(6, 1, 8), MathQ.Euler(-15f, 0, 0), new Color(0.5f, 0.45f, 0.32f));
        Block("Step", groundLayer, new Vector3(6f, 0.15f, 2.5f), new Vector3(2.5f, 0.3f, 2.5f), Quaternion.Identity, new Color(0.55f, 0.55f, 0.58f));
        Block("Wall", groundLayer, new Vector3(9f, 1.25f, 6f), new Vector3(4f, 2.5f, 0.5f), Quaternion.Identity, new Color(0.62f, 0.6f, 0.55f));

        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("Role check").AddComponent<RoleCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Roles: L lock the nearest rival, H hit the storehouse, C crouch, S stealth of the rival in front; idle 6 s and the scene plays by itself";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }

    /// <summary>
    /// The primitive is a unit cube, so scale is the full size and position is the centre: a wall
    /// 2.5 high needs y 1.25 to stand on the ground.
    /// </summary>
    internal static GameObject Block(string name, int layer, Vector3 position, Vector3 scale, Quaternion rotation, Color color)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.name = name;
        block.layer = layer;
        block.transform.position = position;
        block.transform.rotation = rotation;
        block.transform.localScale = scale;
        block.GetComponent<MeshRenderer>()!.material.color = color;
        return block;
    }
}

/// <summary>The in-game panel's least form on its own canvas: the layer of floating bars, the skill buttons and the health.</summary>
public static class InGamePanelCheck
{
    public static InGamePanel Build()
    {
        var canvas = UiBuild.Canvas("In-game panel", 10);
        var panel = canvas.gameObject.AddComponent<InGamePanel>();
        panel.m_pCharacterHeadUIRoot = UiBuild.Stretched(canvas.transform, "Heads");
        var corner = new Vector2(1f, 0f);
        string[] names = { "AA", "AB", "AC", "AD", "AE", "AF", "AG", "AH" };
        // The slots run leftwards from the bottom right corner in two rows of four. Index 5 is
        // column 1 of row 1, at x -90 - 110 = -200 and y 90 + 120 = 210.
        for (int i = 0; i < names.Length; i++)
        {
            var slot = UiBuild.Image(canvas.transform, "Button" + names[i], new Vector2(-90f - (i % 4) * 110f, 90f + (i / 4) * 120f), new Vector2(92f, 92f),
                new Color(0.2f, 0.24f, 0.34f, 0.9f), Sprites.Builtin("UI/Circle"), corner);
            var icon = UiBuild.Image(slot.transform, "Icon", new Vector2(0f, 4f), new Vector2(60f, 60f), new Color(1f, 0.9f, 0.55f));
            icon.raycastTarget = false;
            var key = UiBuild.Text(slot.transform, "Key", names[i], 18, new Vector2(0f, -58f), new Vector2(92f, 24f), TextAnchor.MiddleCenter);
            key.raycastTarget = false;
            // The slot starts hidden, and the picture and the key text go with it as its children;
            // the panel decides when it appears.
            slot.gameObject.SetActive(false);
            SetButton(panel, i, icon);
        }
        ItemButton(canvas.transform, corner);
        var health = UiBuild.Image(canvas.transform, "Health", new Vector2(230f, -40f), new Vector2(400f, 24f), new Color(0.5f, 1f, 0.55f), null, new Vector2(0f, 1f));
        health.type = ImageType.Filled;
        health.raycastTarget = false;
        panel.m_pHealthBarImage = health;
        return panel;
    }

    /// <summary>The attack button: its picture follows the player's drawn item by root kind, a fist when empty-handed.</summary>
    static void ItemButton(Transform canvas, Vector2 corner)
    {
        var slot = UiBuild.Image(canvas, "ButtonItem", new Vector2(-90f, 330f), new Vector2(110f, 110f),
            new Color(0.26f, 0.2f, 0.16f, 0.9f), Sprites.Builtin("UI/Circle"), corner);
        var go = new GameObject("Picture");
        // Kept inactive until both lists are filled, so that ButtonSprite does not become active
        // with nothing to choose from.
        go.SetActive(false);
        go.transform.SetParent(slot.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(76f, 76f);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        var pictures = go.AddComponent<ButtonSprite>();
        var fistColor = new Color(0.95f, 0.8f, 0.6f);
        // The picture list and the root kind list run in parallel, so each addition to one needs
        // its partner in the other. The fist comes first and is paired with None.
        pictures.m_pSpriteList.Add(Sprite.Icon("Fist", IconShape.Box(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.62f), fistColor),
            IconShape.Circle(new Vector2(0.34f, 0.64f), 0.09f, fistColor), IconShape.Circle(new Vector2(0.5f, 0.66f), 0.09f, fistColor),
            IconShape.Circle(new Vector2(0.66f, 0.64f), 0.09f, fistColor), IconShape.Box(new Vector2(0.38f, 0.12f), new Vector2(0.62f, 0.3f), fistColor)));
        pictures.m_pRootItemTypeList.Add(ERootItemType.None);
        var table = StaticInfo.Instance.m_pItemInitialData;
        ERootItemType[] roots = { ERootItemType.Primary, ERootItemType.Secondary, ERootItemType.Melee, ERootItemType.Throw, ERootItemType.Medicine };
        foreach (var root in roots)
        {
            // The first row with this root lends its icon. If no row fits, or that row's asset
            // kind is None, the root is left out of both lists and their indices stay matched.
            var kind = EItemType.None;
            foreach (var row in table.Values)
                if (CommonTool.HasRootItemType(row.m_iRootItemType, root)) { kind = row.m_eAssetItemType; break; }
            if (kind == EItemType.None) continue;
            pictures.m_pSpriteList.Add(AssetCache.GetItemIcon(kind));
            pictures.m_pRootItemTypeList.Add(root);
        }
        go.SetActive(true);
        pictures.SpriteReplace(null);
    }

    // The panel shows and hides the slot; the skill's picture goes on its icon.
    static void SetButton(InGamePanel panel, int index, Image icon)
    {
        // The button component goes on the slot, the icon's parent, while the icon is what it
        // shows. The index must be 0 to 7, as anything above 6 falls to the default and takes AH.
        var slot = icon.transform.parent!.gameObject.AddComponent<SmartButton>();
        slot.m_pImage = icon;
        switch (index)
        {
            case 0: panel.m_pButtonAA = slot; break;
            case 1: panel.m_pButtonAB = slot; break;
            case 2: panel.m_pButtonAC = slot; break;
            case 3: panel.m_pButtonAD = slot; break;
            case 4: panel.m_pButtonAE = slot; break;
            case 5: panel.m_pButtonAF = slot; break;
            case 6: panel.m_pButtonAG = slot; break;
            default: panel.m_pButtonAH = slot; break;
        }
    }
}

/// <summary>Makes the teams through the match, steps its timed actions, answers the keys and floats the bars over the roles.</summary>
[ExecutionOrder(-1000)]
public sealed class RoleCheckDriver : Behaviour
{
    /// <summary>
    /// The ids carry meaning: Start finds the stealth target by 20002, and everything from 20100 up
    /// counts as far crowd in Make and Status, so near rivals must stay below that.
    /// </summary>
    static readonly (ECharacterType kind, int id, ETeam team, Vector3 at)[] s_near =
    {
        (CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(-2.2f, 0f, -1.2f)),
        (CharacterContent.FighterKind, -2, ETeam.TeamA, new Vector3(2.2f, 0f, -1.2f)),
        (CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(-3f, 0f, 6f)),
        (CharacterContent.RangeKind, 20002, ETeam.TeamB, new Vector3(0f, 0f, 7.5f)),
        (CharacterContent.CreatureKind, 20003, ETeam.TeamB, new Vector3(3.2f, 0f, 6f)),
    };

    static readonly EMagicType[] s_playerSkills = { EMagicType.HealCircle, EMagicType.StunKnife, EMagicType.EchoStomp, EMagicType.DashMove };

    readonly List<Role> m_roles = new();
    Role m_player = null!;
    Role m_stealthTarget = null!;
    /// <summary>
    /// Update takes null to mean that the storehouse is gone, and that alone starts the rebuilding.
    /// </summary>
    Game.Build? m_build;
    /// <summary>
    /// The game time at which the storehouse returns, or -1 when no return is planned.
    /// </summary>
    float m_rebuildAt = -1f;
    GameObject m_headMarker = null!;
    ScreenText m_status = null!;
    float m_lastKey = -100f, m_nextAuto = 1f;
    int m_autoStep;

    public override void Start()
    {
        var flag = new GameObject("Team B flag");
        flag.transform.position = new Vector3(0f, 0f, 12f);
        flag.AddComponent<Flag>().m_eTeam = ETeam.TeamB;
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, Vector3.Zero);
        // The hero kinds get their skills with the hero work; the check teaches four so their buttons show.
        foreach (var skill in s_playerSkills)
            if (StaticInfo.Instance.m_pMagicInitialData.TryGetValue(skill, out var definition)) Magic.Learn(m_player, definition);
        // The same role is initialised again with the same id, kind, team and place, now that it
        // has learned its skills; keep this call after the loop.
        m_player.Init(0, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity, false, false, null, null, false, false, false);
        foreach (var (kind, id, team, at) in s_near) Make(kind, id, team, at);
        // The search must find 20002 in s_near, because CycleStealth and Status use the result
        // without a null test.
        m_stealthTarget = m_roles.Find(r => r.m_iId == 20002)!;
        // the far crowd, in view beyond the low-detail distance
        for (int i = 0; i < 12; i++)
        {
            // the kinds whose bodies carry a low-detail model
            var kind = i % 2 == 0 ? CharacterContent.FighterKind : CharacterContent.HeroKind;
            // Twelve roles 2 apart from x -11 to 11, the odd ones 2 further back, with ids 20100
            // to 20111.
            Make(kind, 20100 + i, ETeam.TeamB, new Vector3(-11f + i * 2f, 0f, 90f + (i % 2) * 2f));
        }
        MakeBuild();

        m_headMarker = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        m_headMarker.name = "Head point";
        m_headMarker.transform.localScale = new Vector3(0.14f, 0.14f, 0.14f);
        m_headMarker.GetComponent<MeshRenderer>()!.material.color = new Color(1f, 0.9f, 0.2f);
        // The marker sits inside the player's head every frame, so its collider is removed to keep
        // it from touching the player or catching queries.
        EngineObject.Destroy(m_headMarker.GetComponent<Collider>()!);
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 20;
        m_status.y = 92f;

        Follow();
    }

    /// <summary>The camera keeps behind the match's selected role.</summary>
    static void Follow()
    {
        var match = Match.Instance;
        var manager = CameraManager.Instance;
        if (match == null || match.m_pPlayer == null || manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = match.m_pPlayer.LocalPosCache;
        // The offset is fixed in world space: 8.5 behind along z and 3.4 up, whichever way the
        // role turns. The look point 11 ahead keeps the rivals in front in the picture.
        cam.position = p + new Vector3(0f, 3.4f, -8.5f);
        cam.LookAt(p + new Vector3(0f, 0.9f, 11f));
    }

    /// <summary>
    /// Team B is turned by 180 degrees to face the player. The condition on the id sets the first
    /// flag only for the three near rivals, not for the crowd, and a role already listed is not
    /// listed twice.
    /// </summary>
    Role Make(ECharacterType kind, int id, ETeam team, Vector3 at)
    {
        var role = (Role)Match.Instance!.CreateCharacter(id, kind, team, at, team == ETeam.TeamB ? MathQ.Euler(0, 180f, 0) : Quaternion.Identity,
            team == ETeam.TeamB && id < 20100, false, null, null, false, false, false)!;
        if (!m_roles.Contains(role)) m_roles.Add(role);
        return role;
    }

    void MakeBuild()
    {
        // The building's own point is on its roof, where its bar floats.
        var root = new GameObject("Storehouse");
        root.transform.position = new Vector3(-6f, 2.7f, 11f);
        var house = RoleCheck.Block("Walls", 0, new Vector3(-6f, 1.25f, 11f), new Vector3(3.5f, 2.5f, 3f), Quaternion.Identity, new Color(0.55f, 0.4f, 0.28f));
        // The blocks are placed in world coordinates, so the parent is set with the world place
        // kept; otherwise the root's own offset would be added to theirs.
        house.transform.SetParent(root.transform, true);
        var roof = RoleCheck.Block("Roof", 0, new Vector3(-6f, 2.6f, 11f), new Vector3(3.9f, 0.3f, 3.4f), Quaternion.Identity, new Color(0.35f, 0.2f, 0.15f));
        roof.transform.SetParent(root.transform, true);
        var build = root.AddComponent<Game.Build>();
        // The starting health and the current one must agree, and Status prints the same 400 as a
        // fixed number.
        build.m_pInitialData = new ItemInitial { m_fHealth = 400f };
        build.m_pCurrentData.m_fHealth = 400f;
        m_build = build;
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        // The first frame without a storehouse only sets the time; the building returns 2 s of
        // game time later. Clearing the time before MakeBuild lets the next loss plan a new
        // return.
        if (m_build == null && m_rebuildAt < 0f) m_rebuildAt = GameManager.m_fTime + 2f;
        if (m_build == null && m_rebuildAt >= 0f && GameManager.m_fTime >= m_rebuildAt)
        {
            m_rebuildAt = -1f;
            MakeBuild();
        }

        if (Input.GetKeyDown(KeyCode.L)) { m_lastKey = Time.time; ToggleLock(); }
        if (Input.GetKeyDown(KeyCode.H)) { m_lastKey = Time.time; HitBuild(); }
        if (Input.GetKeyDown(KeyCode.C)) { m_lastKey = Time.time; m_player.Crouch = !m_player.Crouch; }
        if (Input.GetKeyDown(KeyCode.S)) { m_lastKey = Time.time; CycleStealth(); }
        // A key holds the automatic play back for 6 s. As m_lastKey starts at -100, an untouched
        // scene begins playing after the first second.
        if (Time.time - m_lastKey > 6f && Time.time >= m_nextAuto) Auto();
    }

    /// <summary>
    /// One round is ten steps of 1.2 s, 12 s in all. It holds two crouch toggles, two lock toggles
    /// and three stealth changes, which is one full cycle of the three states, so an undisturbed
    /// round normally ends as it began. Step 5 is the default case and releases the lock of step 0.
    /// </summary>
    void Auto()
    {
        m_nextAuto = Time.time + 1.2f;
        switch (m_autoStep++ % 10)
        {
            case 0: ToggleLock(); break;
            case 1: case 2: case 6: HitBuild(); break;
            case 3: case 7: case 9: CycleStealth(); break;
            case 4: case 8: m_player.Crouch = !m_player.Crouch; break;
            default: ToggleLock(); break;
        }
    }

    /// <summary>
    /// An existing lock is dropped and nothing new is chosen in the same call. Otherwise the
    /// nearest living, active role of another team is locked, the crowd included; when there is
    /// none, the lock stays empty.
    /// </summary>
    void ToggleLock()
    {
        if (m_player.m_pLockCharacter != null)
        {
            m_player.SetLockCharacter = null;
            return;
        }
        Role? best = null;
        float bestSqr = float.MaxValue;
        foreach (var role in m_roles)
        {
            if (role.m_eTeam == m_player.m_eTeam || role.IsDie() || !role.m_bActiveGo) continue;
            // Squared distances are enough, since they are only compared with each other.
            float d = Vector3.DistanceSquared(role.LocalPosCache, m_player.LocalPosCache);
            if (d < bestSqr) { bestSqr = d; best = role; }
        }
        if (best != null) m_player.SetLockCharacter = best;
    }

    void HitBuild()
    {
        if (m_build != null) m_build.BeHit(m_player, 40f);
    }

    /// <summary>
    /// Goes from none to translucent to gone and back; a state outside these also returns to none.
    /// </summary>
    void CycleStealth()
    {
        var target = m_stealthTarget;
        target.StealthState = target.StealthState switch
        {
            EStealthState.None => EStealthState.Translucent,
            EStealthState.Translucent => EStealthState.Disappear,
            _ => EStealthState.None,
        };
    }

    /// <summary>After the roles' steps: each seen role's bar floats over its head in its team's colour.</summary>
    public override void LateUpdate()
    {
        // The camera moves before the bars are placed, so their screen points belong to this
        // frame's view and do not trail behind.
        Follow();
        var panel = InGamePanel.Instance;
        var manager = CameraManager.Instance;
        if (panel == null || manager == null || manager.m_pMainCamera == null || panel.m_pCharacterHeadUIRoot == null) return;
        var canvas = panel.m_pCharacterHeadUIRoot.rect.size;
        CameraManager.m_vCanvasSizeDelta = canvas;
        var camera = manager.m_pMainCamera;
        foreach (var role in m_roles)
        {
            var bar = role.m_pInfoUICharacter;
            if (bar == null) continue;
            // The result is also written when it is false, so a bar goes away as soon as its role
            // dies, is unseen or reaches the last stealth state.
            bool show = role.m_bActiveGo && !role.IsDie() && role.m_bIsVisable && role.StealthState != EStealthState.Disappear;
            role.ActiveInfoUIGO = show;
            if (!show) continue;
            bar.SetTeamColor(role.m_eTeam);
            var head = role.OffsetHeadPos() + new Vector3(0f, 0.35f, 0f);
            bar.ScaleBaseOnDistance(head);
            var view = camera.WorldToViewportPoint(head);
            // Viewport points run from 0 to 1 and the bar is placed from the canvas centre, hence
            // the 0.5. On a canvas 1920 wide, a view X of 0.75 gives 0.25 * 1920 = 480 to the
            // right.
            if (bar.m_pRectTransform != null) bar.m_pRectTransform.anchoredPosition = new Vector2((view.X - 0.5f) * canvas.X, (view.Y - 0.5f) * canvas.Y);
        }
        m_headMarker.transform.position = m_player.OffsetHeadPos();
        Status();
    }

    void Status()
    {
        // Counts the crowd by its ids from 20100 up, and how many of it are drawn with the
        // low-detail model at this moment.
        int far = 0, lod = 0;
        foreach (var role in m_roles)
        {
            if (role.m_iId < 20100) continue;
            far++;
            if (role.m_bActiveModelLod) lod++;
        }
        // The invariant culture keeps the decimal point the same under every system language.
        var inv = CultureInfo.InvariantCulture;
        var capsule = m_player.m_pCapsuleCollider;
        string build = m_build != null
            ? string.Create(inv, $"storehouse {m_build.m_pCurrentData.m_fHealth:F0}/400{(m_build.m_pInfoUIBuild != null ? " (bar up)" : "")}")
            : "storehouse down";
        m_status.text = string.Create(inv,
            $"crouch {(m_player.Crouch ? "on" : "off")} (capsule {(capsule != null ? capsule.height : 0f):F2} m), rival in front: stealth {m_stealthTarget.StealthState}, {(m_stealthTarget.m_bIsVisable ? "seen" : "unseen")}; locked: {(m_player.m_pLockCharacter != null && m_player.m_pLockCharacter.m_pInfoUICharacter != null ? m_player.m_pLockCharacter.m_pInfoUICharacter.m_sName : "none")}; {build}; far crowd {lod}/{far} low-detail");
    }
}
