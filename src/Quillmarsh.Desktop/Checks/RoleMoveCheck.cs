using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Roles walking on a navigation mesh: a gap crossed by a jump link, a ledge with a ramp up and a drop down,
/// a low fence with a walking link over it, and a ring of posts to path around. Three AI partners patrol
/// loops that use them (a click on the ground sends them there). The player walks with WASD (or the arrows),
/// turns the view with Q and E, jumps with Space, and Tab draws each slot in turn; idle for 3 s and the player
/// walks and switches by itself.
/// </summary>
public static class RoleMoveCheck
{
    public const int GapLinkArea = Role.JumpLinkArea;

    public static void Build()
    {
        var camera = CheckMatchScene.Begin(200f);

        int ground = LayerMask.NameToLayer("Ground"), obstacle = LayerMask.NameToLayer("Obstacle");
        var grass = new Color(0.36f, 0.5f, 0.3f);
        // Main field, and across a 1.2 m gap an island to the east.
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Quaternion.Identity, grass);
        RoleCheck.Block("Island", ground, new Vector3(26.2f, -0.5f, 0), new Vector3(10, 1, 12), Quaternion.Identity, new Color(0.42f, 0.52f, 0.3f));
        Link("Gap jump", new Vector3(18.8f, 0, 0), new Vector3(22.4f, 0, 0), GapLinkArea, true);
        // A ledge 2 m up in the north with a ramp up its west end and a drop off its south face.
        RoleCheck.Block("Ledge", ground, new Vector3(4, 1, 14), new Vector3(10, 2, 6), Quaternion.Identity, new Color(0.55f, 0.5f, 0.42f));
        var rampAngle = MathF.Atan2(2f, 7f) * Mathf.Rad2Deg;
        RoleCheck.Block("Ramp", ground, new Vector3(-4.4f, 1f, 14), new Vector3(7.5f, 0.3f, 4), MathQ.Euler(0, 0, rampAngle), new Color(0.6f, 0.52f, 0.4f));
        // The drop is long and shallow: a steep one runs the partner's feet into the ledge's corner, the body
        // lands back on top and the agent is put back there with its path gone.
        Link("Ledge drop", new Vector3(6, 2, 11.5f), new Vector3(6, 0, 4.5f), 0, false);
        // A low fence in the south-west, crossed only by its walking link.
        RoleCheck.Block("Fence", obstacle, new Vector3(-10, 0.5f, -8), new Vector3(0.3f, 1f, 14), Quaternion.Identity, new Color(0.5f, 0.35f, 0.2f));
        Link("Fence step", new Vector3(-11.5f, 0, -8), new Vector3(-8.5f, 0, -8), Role.WalkLinkArea, true);
        RoleCheck.Block("Fence north", obstacle, new Vector3(-10, 0.5f, 4), new Vector3(0.3f, 1f, 10), Quaternion.Identity, new Color(0.5f, 0.35f, 0.2f));
        // Posts to path around in the south-east.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            RoleCheck.Block("Post" + i, obstacle, new Vector3(8 + MathF.Cos(a) * 3.5f, 1f, -9 + MathF.Sin(a) * 3.5f), new Vector3(1.2f, 2f, 1.2f), Quaternion.Identity, new Color(0.6f, 0.6f, 0.62f));
        }
        RoleCheck.Block("Wall", obstacle, new Vector3(8, 1f, -2.5f), new Vector3(8f, 2f, 0.6f), Quaternion.Identity, new Color(0.62f, 0.6f, 0.55f));

        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("Patrols").AddComponent<AIDestinationPatrol>();
        new GameObject("Role move check").AddComponent<RoleMoveCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Moving roles: WASD walk, Q/E turn the view, Space jump, Tab draw the next slot; click the ground to send the partners there";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }

    /// <summary>A navigation link between two marked ends.</summary>
    public static void Link(string name, Vector3 start, Vector3 end, int area, bool both)
    {
        var s = new GameObject(name + " start").transform;
        s.position = start;
        var e = new GameObject(name + " end").transform;
        e.position = end;
        var link = new GameObject(name).AddComponent<OffMeshLink>();
        link.startTransform = s;
        link.endTransform = e;
        link.area = area;
        link.biDirectional = both;
        // Markers, so the link ends can be seen.
        foreach (var p in new[] { start, end })
        {
            var marker = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
            marker.name = name + " marker";
            EngineObject.DestroyImmediate(marker.GetComponent<Collider>()!);
            marker.transform.position = p + new Vector3(0, 0.02f, 0);
            marker.transform.localScale = new Vector3(0.6f, 0.02f, 0.6f);
            marker.GetComponent<MeshRenderer>()!.material.color = area == Role.WalkLinkArea ? new Color(0.3f, 0.8f, 1f) : area == 0 ? new Color(1f, 0.5f, 0.2f) : new Color(1f, 0.9f, 0.2f);
        }
    }
}

/// <summary>Makes the player and the patrolling partners, steps the match's timers and answers the keys.</summary>
[ExecutionOrder(-1000)]
public sealed class RoleMoveCheckDriver : Behaviour
{
    Role m_player = null!;
    readonly List<Role> m_partners = new();
    ScreenText m_status = null!, m_slots = null!;
    float m_yaw;
    float m_lastKey = -100f, m_nextAutoSwitch = 2f, m_nextAutoJump = 4f;
    int m_slot;

    bool m_made;

    // The ground's colliders join the physics world during the first frame; the mesh is baked from them after it.
    void MakeRoles()
    {
        m_made = true;
        NavMesh.Bake();
        var match = Match.Instance!;
        m_player = Make(CharacterContent.HeroKind, 0, new Vector3(0, 0, -2), PlayerBackPack());
        var patrol = EngineObject.FindObjectOfType<AIDestinationPatrol>();
        var a = Make(CharacterContent.HeroKind, -1, new Vector3(14, 0, 2));
        var b = Make(CharacterContent.HeroKind, -2, new Vector3(0, 0, 8));
        var c = Make(CharacterContent.HeroKind, -3, new Vector3(-14, 0, -8));
        if (patrol != null)
        {
            // Across the gap and back.
            patrol.Add(a, new Vector3(27, 0, 2), new Vector3(12, 0, 4));
            // Up the ramp, along the ledge and off its edge.
            patrol.Add(b, new Vector3(-10, 0, 14), new Vector3(7, 2, 14), new Vector3(6, 0, 3));
            // Over the fence, around the posts.
            patrol.Add(c, new Vector3(-6, 0, -8), new Vector3(14, 0, -9), new Vector3(8, 0, -15), new Vector3(-14, 0, -8));
        }
        m_partners.Add(a);
        m_partners.Add(b);
        m_partners.Add(c);
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 20;
        m_status.y = 92f;
        m_slots = new GameObject("Slots").AddComponent<ScreenText>();
        m_slots.size = 18;
        m_slots.y = 120f;
        match.SetSelectedRole(m_player);
    }

    static Role Make(ECharacterType kind, int id, Vector3 at, List<StackItem>? backPack = null) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, ETeam.TeamA, at, Quaternion.Identity, false, false, backPack, null, false, false, false)!;

    /// <summary>One of each carried shape: rifle, pistol, blade, bow, then a worn shield, helmet and bag, and rifle rounds.</summary>
    static List<StackItem> PlayerBackPack()
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);
        bool Trunk(ItemInitial i, ETrunkItemType t) => CommonTool.HasTrunkItemType(i.m_iTrunkItemType, t);
        EItemType Pick(EItemType preferred, Func<ItemInitial, bool> fits)
        {
            if (table.ContainsKey(preferred)) return preferred;
            foreach (var row in table.Values) if (fits(row)) return row.m_eItemType;
            return EItemType.None;
        }
        var rifle = Pick(EItemType.AK47, i => Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None);
        var ammo = rifle != EItemType.None ? table[rifle].m_eConsumeItemType : EItemType.None;
        (EItemType type, int count, bool worn)[] kinds =
        {
            (rifle, 1, false),
            (Pick(EItemType.Pistol0, i => Root(i, ERootItemType.Secondary)), 1, false),
            (Pick(EItemType.Sword, i => Root(i, ERootItemType.Melee) && !Trunk(i, ETrunkItemType.TwoHanded) && i.m_eEquipType == EEquipType.None), 1, false),
            (Pick(EItemType.Bow, i => Trunk(i, ETrunkItemType.Bow)), 1, false),
            (Pick(EItemType.CircularShield, i => i.m_eEquipType == EEquipType.Shield && !Trunk(i, ETrunkItemType.LargeShield)), 1, true),
            (Pick(EItemType.MilitaryHelmet, i => i.m_eEquipType == EEquipType.Head), 1, true),
            (Pick(EItemType.HeavyBag, i => i.m_eEquipType == EEquipType.Bag), 1, true),
            (ammo, 60, false),
        };
        var list = new List<StackItem>();
        for (int i = 0; i < 10; i++)
        {
            bool given = i < kinds.Length && table.ContainsKey(kinds[i].type);
            list.Add(given ? new StackItem(i, kinds[i].type, kinds[i].count, 0) { m_bEquip = kinds[i].worn } : new StackItem(i));
        }
        return list;
    }

    static readonly Vector3[] s_demoLoop = { new(-5, 0, -3), new(2, 0, -5), new(3, 0, 6), new(-5, 0, 6) };
    int m_demoNext;

    /// <summary>The idle demonstration turns the view toward the next point of its loop.</summary>
    void DemoSteer()
    {
        var here = m_player.LocalPosCache;
        var to = s_demoLoop[m_demoNext] - here;
        if (to.X * to.X + to.Z * to.Z < 1.5f) m_demoNext = CommonTool.NextIndex(m_demoNext, s_demoLoop.Length);
        m_yaw = CheckMatchScene.TurnTowards(m_yaw, to, 120f);
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            MakeRoles();
            return;
        }

        var axis = CheckMatchScene.ReadWalkKeys(ref m_yaw);
        bool jump = Input.GetKeyDown(KeyCode.Space), next = Input.GetKeyDown(KeyCode.Tab);
        if (axis != Vector2.Zero || jump || next || Input.GetKey(KeyCode.Q) || Input.GetKey(KeyCode.E)) m_lastKey = Time.time;

        if (Time.time - m_lastKey > 3f)
        {
            // The demonstration: walk a loop, switch every few seconds, jump now and then.
            DemoSteer();
            axis = new Vector2(0f, 1f);
            if (Time.time >= m_nextAutoSwitch) { next = true; m_nextAutoSwitch = Time.time + 2.5f; }
            if (Time.time >= m_nextAutoJump) { jump = true; m_nextAutoJump = Time.time + 5f; }
        }
        if (m_player.IsDie()) return;
        if (jump && m_player.m_bIsGrounded) m_player.m_bIsJump = true;
        if (next) DrawNext();
        // The stick's vector is in the role's own space; turn the view's direction into it.
        var local = Vector3.Transform(ViewDirection(axis), Quaternion.Inverse(m_player.LocalQuaternionCache));
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
    }

    Vector3 ViewDirection(Vector2 axis)
    {
        var turn = MathQ.Euler(0f, m_yaw, 0f);
        return Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), turn);
    }

    /// <summary>Puts the drawn item away and draws the next slot that holds something to hold.</summary>
    void DrawNext()
    {
        var list = m_player.m_pBackPackDataList;
        if (list.Count == 0) return;
        if (m_player.m_pAcitveItem != null)
        {
            m_player.m_iDesireSlotIndex = Unit.Stale;
            m_player.SwitchItem();
        }
        int limit = Math.Min(list.Count, Role.LastQuickSlot + 1);
        for (int tries = 0; tries < limit; tries++)
        {
            m_slot = CommonTool.NextIndex(m_slot, limit);
            var initial = list[m_slot].m_pItemInitial;
            // Worn things and loose rounds are not drawn.
            if (m_player.LoseSwitch(m_slot) || initial == null || initial.m_eEquipType != EEquipType.None
                || CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Ammo)) continue;
            m_player.m_iDesireSlotIndex = m_slot;
            m_player.SwitchItem();
            return;
        }
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.LocalPosCache;
        var back = ViewDirection(new Vector2(0f, 1f));
        cam.position = p - back * 8f + new Vector3(0f, 4f, 0f);
        cam.LookAt(p + back * 6f + new Vector3(0f, 0.8f, 0f));

        var inv = CultureInfo.InvariantCulture;
        var item = m_player.m_pAcitveItem;
        string held = item != null && item.m_pInitialData != null ? EnumInfo<EItemType>.NameOf(item.m_pInitialData.m_eItemType) : "nothing";
        string partners = "";
        foreach (var r in m_partners)
        {
            var agent = r.m_pNavMeshAgent;
            string link = agent != null && agent.isOnOffMeshLink ? $" link {agent.currentOffMeshLinkData.area}" : "";
            if (agent != null) link += string.Create(inv, $" v{(r.m_bIsVisable ? 1 : 0)}g{(r.m_bIsGrounded ? 1 : 0)}p{(r.IsChoseCharacterController() ? 1 : 0)}h{(agent.hasPath ? 1 : 0)}d{agent.desiredVelocity.Length():F1}");
            partners += string.Create(inv, $" [{r.m_iId}: {r.LocalPosCache.X:F0},{r.LocalPosCache.Y:F1},{r.LocalPosCache.Z:F0}{link}]");
        }
        string slots = "";
        for (int i = 0; i < m_player.m_pBackPackDataList.Count && i <= Role.LastQuickSlot; i++)
        {
            var stack = m_player.m_pBackPackDataList[i];
            if (stack.m_eItemType != EItemType.None) slots += $" {i}:{EnumInfo<EItemType>.NameOf(stack.m_eItemType)}{(stack.m_bEquip ? "(worn)" : "")}";
        }
        m_slots.text = "backpack" + slots;
        m_status.text = string.Create(inv,
            $"player {m_player.LocalPosCache.X:F1},{m_player.LocalPosCache.Y:F1},{m_player.LocalPosCache.Z:F1} speed {m_player.CalculateSpeed():F2}{(m_player.m_bRun ? " running" : "")}{(m_player.m_bIsGrounded ? "" : " in the air")}, holding {held} (slot {(item != null && item.m_pStackItem != null ? item.m_pStackItem.m_iIndex : -1)}); partners{partners}");
    }
}
