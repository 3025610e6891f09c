using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The props of the levels: the seven quarries (a rock cluster in its mineral's colour), a defend prop, the
/// prop icon, a door and a locked pair of doors in a hut, and the trigger volumes, an electric fence and
/// crates and a floor coloured and tiled per object.
/// </summary>
public static class PropContent
{
    public const string QuarryFolder = "Prop/";
    public const string DoorPath = "Prop/Door";
    public const string PickSpriteName = "PropPick", SmashSpriteName = "PropSmash";
    /// <summary>The quest whose step opens the hut's locked pair of doors.</summary>
    public const EQuestType LockQuest = EQuestType.FactoryQuest1;
    public const float QuarryReach = 1.2f;

    static readonly (EPropType kind, Color colour)[] s_quarries =
    {
        (EPropType.BronzeQuarry, new Color(0.8f, 0.5f, 0.25f)),
        (EPropType.IronQuarry, new Color(0.55f, 0.45f, 0.42f)),
        (EPropType.TitaniumQuarry, new Color(0.75f, 0.78f, 0.82f)),
        (EPropType.SilverQuarry, new Color(0.86f, 0.88f, 0.92f)),
        (EPropType.GoldQuarry, new Color(0.95f, 0.78f, 0.2f)),
        (EPropType.ThoriumQuarry, new Color(0.35f, 0.75f, 0.4f)),
        (EPropType.KryptonQuarry, new Color(0.5f, 0.45f, 0.95f)),
    };

    static Mesh? s_rockMesh;
    static readonly Dictionary<EPropType, Material> s_quarryMaterials = new();
    static Material? s_wood, s_frame, s_crate, s_floor;
    static AudioClip? s_crackle;

    static PropContent() => EngineReset.Register(static () =>
    {
        s_rockMesh = null;
        s_quarryMaterials.Clear();
        s_wood = s_frame = s_crate = s_floor = null;
        s_crackle = null;
    });

    public static string QuarryPath(EPropType kind) => QuarryFolder + EnumInfo<EPropType>.NameOf(kind);

    public static void Register()
    {
        foreach (var (kind, colour) in s_quarries)
        {
            var k = kind;
            var c = colour;
            Resources.RegisterPrefab(QuarryPath(k), go => BuildQuarry(go, k, c));
        }
        Resources.RegisterPrefab(Match.InfoUIPropPath, static go => BuildInfoIcon(go));
        Resources.RegisterPrefab(DoorPath, static go => BuildDoor(go));
    }

    /// <summary>Three lumps of rock: one shared mesh for every quarry, so they merge by material.</summary>
    public static Mesh RockMesh
    {
        get
        {
            if (s_rockMesh != null) return s_rockMesh;
            var lump = MeshBuilder.Sphere(0.5f, 5, 7);
            var parts = new[]
            {
                new CombineInstance { mesh = lump, transform = Matrix4x4.CreateScale(1.3f, 1f, 1.1f) * Matrix4x4.CreateTranslation(0f, 0.45f, 0f) },
                new CombineInstance { mesh = lump, transform = Matrix4x4.CreateScale(0.8f, 0.7f, 0.9f) * Matrix4x4.CreateTranslation(0.55f, 0.3f, 0.25f) },
                new CombineInstance { mesh = lump, transform = Matrix4x4.CreateScale(0.7f, 0.9f, 0.7f) * Matrix4x4.CreateTranslation(-0.45f, 0.4f, -0.3f) },
            };
            var mesh = new Mesh { name = "Quarry rocks" };
            mesh.CombineMeshes(parts);
            return s_rockMesh = mesh;
        }
    }

    static Material QuarryMaterial(EPropType kind, Color colour)
    {
        if (!s_quarryMaterials.TryGetValue(kind, out var m)) s_quarryMaterials[kind] = m = new Material(colour) { enableInstancing = true };
        return m;
    }

    /// <summary>The quarry: its collider on the root the roles' ray finds, its tag and mesh on the model child.</summary>
    static void BuildQuarry(GameObject go, EPropType kind, Color colour)
    {
        go.name = EnumInfo<EPropType>.NameOf(kind) + "#Quarry";
        go.layer = StaticInfo.PropLayer;
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.5f, 0f);
        box.size = new Vector3(1.8f, 1f, 1.6f);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.layer = StaticInfo.PropLayer;
        model.AddComponent<MeshFilter>().sharedMesh = RockMesh;
        model.AddComponent<MeshRenderer>().sharedMaterial = QuarryMaterial(kind, colour);
        var tag = model.AddComponent<PropTag>();
        tag.m_sPropType = EnumInfo<EPropType>.NameOf(kind);
        tag.m_fSqrRadius = QuarryReach;
        var quarry = go.AddComponent<Quarry>();
        quarry.m_pPropTag = tag;
        tag.m_pProp = quarry;
    }

    /// <summary>A pick: a wooden handle under a curved steel head.</summary>
    public static Sprite PickSprite
    {
        get
        {
            var known = Sprites.Get(PickSpriteName);
            if (known != null) return known;
            var wood = new Color(0.6f, 0.4f, 0.2f, 1f);
            var steel = new Color(0.78f, 0.8f, 0.86f, 1f);
            return Sprites.Register(Sprite.Icon(PickSpriteName,
                IconShape.Line(new Vector2(0.2f, 0.1f), new Vector2(0.62f, 0.72f), 0.1f, wood),
                IconShape.Triangle(new Vector2(0.22f, 0.78f), new Vector2(0.66f, 0.86f), new Vector2(0.6f, 0.7f), steel),
                IconShape.Triangle(new Vector2(0.6f, 0.7f), new Vector2(0.66f, 0.86f), new Vector2(0.92f, 0.46f), steel)));
        }
    }

    /// <summary>A hammer striking a cracked block.</summary>
    public static Sprite SmashSprite
    {
        get
        {
            var known = Sprites.Get(SmashSpriteName);
            if (known != null) return known;
            var stone = new Color(0.7f, 0.66f, 0.6f, 1f);
            var ink = new Color(0.08f, 0.08f, 0.1f, 1f);
            var wood = new Color(0.6f, 0.4f, 0.2f, 1f);
            var steel = new Color(0.78f, 0.8f, 0.86f, 1f);
            return Sprites.Register(Sprite.Icon(SmashSpriteName,
                IconShape.Box(new Vector2(0.1f, 0.06f), new Vector2(0.62f, 0.46f), stone),
                IconShape.Line(new Vector2(0.36f, 0.46f), new Vector2(0.3f, 0.26f), 0.05f, ink),
                IconShape.Line(new Vector2(0.3f, 0.26f), new Vector2(0.42f, 0.08f), 0.05f, ink),
                IconShape.Line(new Vector2(0.55f, 0.56f), new Vector2(0.9f, 0.92f), 0.09f, wood),
                IconShape.Box(new Vector2(0.42f, 0.5f), new Vector2(0.7f, 0.68f), steel)));
        }
    }

    /// <summary>The prop icon: a name label, a filled health bar and the pick or smash picture above it.</summary>
    static void BuildInfoIcon(GameObject go)
    {
        var rect = go.AddComponent<RectTransform>();
        var centre = new Vector2(0.5f, 0.5f);
        rect.Set(centre, centre, centre, Vector2.Zero, new Vector2(200f, 90f));
        var icon = go.AddComponent<InfoUIProp>();
        icon.m_pRectTransform = rect;
        var t = go.transform;
        var label = UiBuild.Text(t, "Name", "", 16, new Vector2(0f, -14f), new Vector2(200f, 22f), TextAnchor.MiddleCenter);
        label.supportRichText = false;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.gameObject.SetActive(false);
        icon.m_pNameText = label;
        var back = UiBuild.Image(t, "Health bar", new Vector2(0f, 6f), new Vector2(150f, 14f), new Color(0.05f, 0.05f, 0.07f, 0.75f), Sprites.Builtin("UI/Rounded8"));
        back.raycastTarget = false;
        var fill = UiBuild.Image(back.transform, "Health", Vector2.Zero, new Vector2(146f, 10f), new Color(0.95f, 0.7f, 0.2f, 1f));
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        icon.m_pHealthBarImage = fill;
        icon.m_pHealthBarGo = back.gameObject;
        back.gameObject.SetActive(false);
        var state = UiBuild.Image(t, "State", new Vector2(0f, 36f), new Vector2(36f, 36f), Color.white);
        state.raycastTarget = false;
        state.gameObject.SetActive(false);
        icon.m_pStatetInfoImage = state;
        icon.m_pStatetInfoGo = state.gameObject;
        icon.m_pStatetInfoImageTransform = state.transform;
        icon.m_pPickSprite = PickSprite;
        icon.m_pSmashSprite = SmashSprite;
    }

    static Material Wood => s_wood != null ? s_wood : s_wood = new Material(new Color(0.55f, 0.36f, 0.2f)) { enableInstancing = true };
    static Material Frame => s_frame != null ? s_frame : s_frame = new Material(new Color(0.3f, 0.28f, 0.26f)) { enableInstancing = true };

    static GameObject? Spawn(string path, Transform? parent)
    {
        var prefab = Resources.Load<GameObject>(path);
        return prefab != null ? CopyOf(prefab, parent) : null;
    }

    static GameObject CopyOf(GameObject prefab, Transform? parent) => EngineObject.Instantiate(prefab, parent);

    static GameObject Piece(string name, Transform parent, Vector3 local, Vector3 size, Material material, bool collider)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Build(PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        if (collider) go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>The hinged leaf: the door tag's object, hinged at its left edge, with a body and a collider, and a handle as its second part.</summary>
    static void BuildDoor(GameObject go)
    {
        go.name = "Door";
        go.layer = StaticInfo.ObstacleLayer;
        var t = go.transform;
        Piece("Leaf", t, new Vector3(0.5f, 1.05f, 0f), new Vector3(1f, 2.1f, 0.08f), Wood, true);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 8f;
        body.useGravity = false;
        body.angularDrag = 2f;
        var hinge = go.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitY;
        hinge.anchor = Vector3.Zero;
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -100f, max = 100f };
        go.AddComponent<DoorTag>();
    }

    /// <summary>A hut with a swinging door in its front and a pair of doors at its back held by a lock until the quest's step.</summary>
    public static void AddHut(Vector3 at)
    {
        var hut = new GameObject("Hut").transform;
        hut.position = at;
        // walls: back and sides, the front with a door gap between two wall pieces
        Piece("Wall back left", hut, new Vector3(-1.6f, 1.25f, 2f), new Vector3(1.8f, 2.5f, 0.2f), Frame, true);
        Piece("Wall back right", hut, new Vector3(1.6f, 1.25f, 2f), new Vector3(1.8f, 2.5f, 0.2f), Frame, true);
        Piece("Wall left", hut, new Vector3(-2.5f, 1.25f, 0f), new Vector3(0.2f, 2.5f, 4f), Frame, true);
        Piece("Wall right", hut, new Vector3(2.5f, 1.25f, 0f), new Vector3(0.2f, 2.5f, 4f), Frame, true);
        Piece("Wall front left", hut, new Vector3(-1.5f, 1.25f, -2f), new Vector3(2f, 2.5f, 0.2f), Frame, true);
        Piece("Wall front right", hut, new Vector3(1.5f, 1.25f, -2f), new Vector3(2f, 2.5f, 0.2f), Frame, true);
        Piece("Lintel", hut, new Vector3(0f, 2.3f, -2f), new Vector3(1f, 0.4f, 0.2f), Frame, false);

        var portal = new GameObject("Door portal").AddComponent<OcclusionPortal>();
        portal.transform.SetParent(hut, false);
        portal.transform.localPosition = new Vector3(0f, 1.05f, -2f);
        var handle = Piece("Handle", hut, new Vector3(0.85f, 1f, -2.1f), new Vector3(0.06f, 0.06f, 0.14f), Frame, false);

        var door = Spawn(DoorPath, hut);
        if (door != null)
        {
            door.transform.localPosition = new Vector3(-0.5f, 0f, -2f);
            var tag = door.GetComponent<DoorTag>()!;
            tag.m_pOcclusionPortalArray = new[] { portal };
            tag.m_pDoorPartArray = new[] { handle };
        }

        // the back pair: plain hinged leaves the lock keeps shut
        var left = LockedLeaf(hut, "Locked leaf left", new Vector3(-0.7f, 0f, 2f), 1f);
        var right = LockedLeaf(hut, "Locked leaf right", new Vector3(0.7f, 0f, 2f), -1f);
        var lockGo = new GameObject(EnumInfo<EQuestType>.NameOf(LockQuest) + "#DoorsLock");
        lockGo.SetActive(false);
        lockGo.transform.SetParent(hut, false);
        lockGo.AddComponent<DoorsLock>().m_pRigidbodyArray = new[] { left, right };
        // woken with its bodies known, so it locks them before the quest hides it
        lockGo.SetActive(true);
    }

    static Rigidbody LockedLeaf(Transform hut, string name, Vector3 local, float side)
    {
        var go = new GameObject(name);
        go.transform.SetParent(hut, false);
        go.transform.localPosition = local;
        go.layer = StaticInfo.ObstacleLayer;
        Piece("Leaf", go.transform, new Vector3(-0.35f * side, 1.05f, 0f), new Vector3(0.7f, 2.1f, 0.08f), Wood, true);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = 6f;
        var hinge = go.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitY;
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -100f, max = 100f };
        return body;
    }

    /// <summary>The seven quarries in a row, from bronze to krypton.</summary>
    public static void AddQuarries(Vector3 first, Vector3 step)
    {
        for (int i = 0; i < s_quarries.Length; i++)
        {
            var quarry = Spawn(QuarryPath(s_quarries[i].kind), null);
            if (quarry != null) quarry.transform.position = first + step * i;
        }
    }

    /// <summary>A supply post the rivals are sent to break: its kind's record gives its health.</summary>
    public static DefendProp AddDefendProp(Vector3 at, EPropType kind)
    {
        var go = PlaceholderKit.Block("Supply post", at, new Vector3(1f, 1.6f, 1f), new Color(0.3f, 0.5f, 0.8f));
        go.layer = StaticInfo.PropLayer;
        var defend = go.AddComponent<DefendProp>();
        defend.m_sPropType = EnumInfo<EPropType>.NameOf(kind);
        return defend;
    }

    static GameObject Volume(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>A dark pit whose volume kills; wait and jump volumes by it.</summary>
    public static void AddTriggerVolumes(Vector3 at)
    {
        var pit = PlaceholderKit.Block("Kill pit", at + new Vector3(0f, -0.02f, 0f), new Vector3(3f, 0.04f, 3f), new Color(0.08f, 0.06f, 0.06f));
        var pitCollider = pit.GetComponent<Collider>();
        if (pitCollider != null) pitCollider.enabled = false;
        var kill = Volume("Kill volume", at + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        kill.GetComponent<BoxCollider>()!.enabled = false;
        kill.AddComponent<KillTrigger>();
        Volume("Wait volume", at + new Vector3(5f, 1f, 0f), new Vector3(3f, 2f, 3f)).AddComponent<WaitTrigger>();
        Volume("Jump volume", at + new Vector3(9f, 1f, 0f), new Vector3(2f, 2f, 2f)).AddComponent<JumpTrigger>();
    }

    /// <summary>A cache hidden under its reveal volume, shown once the player walks in, and an object only the town keeps.</summary>
    public static void AddRevealCache(Vector3 at)
    {
        var zone = Volume("Reveal zone", at + new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var trigger = zone.AddComponent<ActiveGOTrigger>();
        trigger.m_vLayerMask = new LayerMask { value = (1 << StaticInfo.WholeBodyLayer) | (1 << StaticInfo.SpineTeamALayer) | (1 << StaticInfo.HeadTeamALayer) | (1 << StaticInfo.LimbTeamALayer) };
        var cache = PlaceholderKit.Block("Hidden cache", at, new Vector3(0.9f, 0.6f, 0.6f), new Color(0.85f, 0.7f, 0.2f));
        cache.transform.SetParent(zone.transform, true);
        cache.transform.SetAsFirstSibling();
        // hidden before the trigger wakes, so the first child is the cache
        cache.SetActive(false);
        trigger.m_pGO = cache;
        PlaceholderKit.Block("1#Town banner", at + new Vector3(3f, 0f, 0f), new Vector3(0.2f, 2.5f, 0.2f), new Color(0.8f, 0.2f, 0.25f))
            .AddComponent<TownActiveGo>();
    }

    /// <summary>A fence of blue bars that hum and crackle; characters pushed into it are put back on walkable ground.</summary>
    public static BoxNavMeshObstacle AddElectricFence(Vector3 at, float length)
    {
        var fence = new GameObject("Electric fence");
        // set up while inactive, so its creation step sees the effect flag
        fence.SetActive(false);
        fence.transform.position = at + new Vector3(0f, 1f, 0f);
        fence.layer = StaticInfo.ObstacleLayer;
        var box = fence.AddComponent<BoxCollider>();
        box.size = new Vector3(length, 2f, 0.4f);
        var effect = new GameObject("Electric effect");
        effect.transform.SetParent(fence.transform, false);
        var blue = new Material(new Color(0.4f, 0.8f, 1f, 0.85f));
        for (int i = 0; i < 3; i++)
            Piece("Bar " + i, effect.transform, new Vector3(0f, -0.6f + 0.6f * i, 0f), new Vector3(length, 0.05f, 0.05f), blue, false);
        for (int i = 0; i <= (int)length; i += 2)
            Piece("Post " + i, fence.transform, new Vector3(-length * 0.5f + i, 0f, 0f), new Vector3(0.12f, 2f, 0.12f), Frame, false);
        var hum = effect.AddComponent<AudioSource>();
        hum.clip = Crackle;
        hum.loop = true;
        hum.spatialBlend = 1f;
        hum.minDistance = 1.5f;
        hum.maxDistance = 14f;
        hum.rolloffMode = AudioRolloffMode.Linear;
        hum.playOnAwake = true;
        effect.SetActive(false);
        var obstacle = fence.AddComponent<BoxNavMeshObstacle>();
        obstacle.m_pBoxCollider = box;
        obstacle.m_pChildRoot = effect;
        obstacle.m_bElectricEffect = true;
        fence.SetActive(true);
        return obstacle;
    }

    /// <summary>A looping buzz with random sparks: the electric fence's voice.</summary>
    public static AudioClip Crackle
    {
        get
        {
            if (s_crackle != null) return s_crackle;
            const int rate = 22050;
            var samples = new float[rate];
            // a fixed little generator: the clip sounds the same on every run
            uint state = 39u;
            float spark = 0f;
            for (int i = 0; i < samples.Length; i++)
            {
                float t = i / (float)rate;
                float buzz = 0.12f * MathF.Sin(t * 100f * MathF.PI * 2f) + 0.06f * MathF.Sin(t * 300f * MathF.PI * 2f);
                state = state * 1664525u + 1013904223u;
                if ((state >> 8) % 10000u < 9u) spark = 1f;
                state = state * 1664525u + 1013904223u;
                float noise = ((state >> 8) & 0xFFFF) / 32767.5f - 1f;
                spark *= 0.994f;
                samples[i] = buzz + spark * noise * 0.6f;
            }
            return s_crackle = new AudioClip("ElectricFence", samples, rate);
        }
    }

    static Material CrateMaterial => s_crate != null ? s_crate : s_crate = new Material(new Color(0.7f, 0.55f, 0.35f)) { enableInstancing = true };
    static Material FloorMaterial => s_floor != null ? s_floor : s_floor = new Material(new Color(0.8f, 0.8f, 0.78f)) { enableInstancing = true, mainTexture = FloorTile() };

    /// <summary>One floor tile with a dark grout line on two edges: the tiling repeats it across the floor.</summary>
    static Texture2D FloorTile()
    {
        const int size = 32;
        var tile = new Texture2D(size, size) { name = "FloorTile" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool grout = x < 2 || y < 2;
                float shade = grout ? 0.45f : 0.92f + 0.06f * (((x * 7 + y * 13) % 5) / 4f);
                tile.SetPixel(x, y, new Color(shade, shade, shade * 0.97f));
            }
        tile.Apply();
        return tile;
    }

    /// <summary>Crates sharing one material, each in its own colour, on a floor tiled four by four.</summary>
    public static void AddColouredCrates(Vector3 at)
    {
        var floor = Piece("Tiled floor", new GameObject("Crate yard").transform, Vector3.Zero, new Vector3(6f, 0.05f, 6f), FloorMaterial, false);
        floor.transform.position = at;
        floor.AddComponent<SetPropertyBlockTiling>().m_vTiling = new Vector2(4f, 4f);
        var colours = new[] { new Color(0.8f, 0.3f, 0.25f), new Color(0.3f, 0.6f, 0.3f), new Color(0.3f, 0.45f, 0.8f), new Color(0.85f, 0.75f, 0.3f) };
        for (int i = 0; i < colours.Length; i++)
        {
            var crate = Piece("Crate " + i, floor.transform.parent!, Vector3.Zero, Vector3.One * 0.9f, CrateMaterial, true);
            crate.transform.position = at + new Vector3(-2f + i * 1.3f, 0.47f, 1.5f);
            crate.AddComponent<SetPropertyBlockColor>().m_vColor = colours[i];
        }
    }

    /// <summary>Everything above in one level, laid out south and east of the first point.</summary>
    public static void AddLevelProps()
    {
        AddQuarries(new Vector3(-7f, 0f, -10f), new Vector3(2.3f, 0f, 0f));
        AddDefendProp(new Vector3(-10f, 0f, -6f), EPropType.BronzeQuarry);
        AddHut(new Vector3(13f, 0f, 6f));
        AddTriggerVolumes(new Vector3(-13f, 0f, -14f));
        AddRevealCache(new Vector3(8f, 0f, -14f));
        AddElectricFence(new Vector3(14f, 0f, -6f), 6f);
        AddColouredCrates(new Vector3(4f, 0f, -18f));
    }
}
