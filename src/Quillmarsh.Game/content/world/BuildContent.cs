/*
 * Registers one maker per building kind with Resources, so that a prefab asked for by its item
 * path is put together from coloured boxes. Register walks the item kinds, MakerOf picks the maker
 * for each, and the maker fills the game object it is handed. Each of these makers goes through
 * Body for mesh, colour, component and collider, then adds its own extras: anchors, obstacle,
 * stripe or fruit. The box meshes are shared through one cache keyed by size. MovingFloor stands
 * apart: it builds a scene object at once, without a prefab or a Build component.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The buildings' prefabs from primitives, at the item kinds' asset paths: blocks by family with edge
/// anchors, stations, machines, belts, crops and the small buildings.
/// </summary>
public static class BuildContent
{
    /// <summary>
    /// Keyed by exact size, so prefabs of equal size share one Mesh object. Changing the vertices
    /// of a mesh taken from here would alter each object that uses it.
    /// </summary>
    static readonly Dictionary<(float, float, float), Mesh> s_meshes = new();

    /// <summary>
    /// Runs before the first use of the class, so the clearing is registered before a mesh can be
    /// cached. After a reset Standing builds its boxes anew.
    /// </summary>
    static BuildContent() => EngineReset.Register(static () => s_meshes.Clear());

    /// <summary>
    /// Decides the size, colour, anchors and navigation parts of a block. Wall is also the fallback
    /// for names that FamilyOf does not recognise.
    /// </summary>
    enum Family { Wall, Floor, Fence, Pillar, Beam, Roof, Steps }

    public static void Register()
    {
        // The rotate button turns a held preview.
        Role.HeldBuildHook = Build.IsHeldPreview;
        // By kind, not by table row: the game registers its content before the loading screen builds the tables,
        // and every asset kind a row can name is a kind of the enumeration.
        var done = new HashSet<EItemType>();
        foreach (var kind in EnumInfo<EItemType>.Values)
        {
            // Two names of the enumeration may share one number; the set lets each number through
            // once.
            if (!done.Add(kind)) continue;
            var make = MakerOf(kind);
            if (make == null) continue;
            var k = kind;
            // The maker is only handed over here, not called. That matters for MaturePlant, which
            // reads the item table when it runs. The kind is passed along because one maker, such
            // as Block, serves many kinds.
            Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(k), go => make(go, k));
        }
        // The consoles have no definition rows; each grade is made at its own path.
        for (int g = 0; g < 7; g++)
        {
            // Declared inside the loop so that each lambda keeps its own grade; capturing g
            // instead would leave them all with its final value, 7.
            var k = CommonTool.GetGradeItemType(EItemType.Console, g);
            // The set already holds each value the first loop walked, with or without a maker, so
            // only grades outside those values are added here.
            if (done.Add(k)) Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(k), go => Station<Quillmarsh.Game.Buildings.Console>(go, k, new Vector3(0.8f, 1.2f, 0.5f), new Color(0.2f, 0.3f, 0.45f), true));
        }
    }

    /// <summary>The building class and body of an asset kind; none for kinds that are not buildings.</summary>
    static Action<GameObject, EItemType>? MakerOf(EItemType kind)
    {
        int k = (int)kind;
        // Compares numbers, so it rests on the order of the enumeration: a member placed between
        // these two becomes a block. The test stands before the switch and therefore wins over its
        // cases.
        if (k >= (int)EItemType.AdvancedWoodWall1A1 && k <= (int)EItemType.WoodWindow2A2) return Block;
        switch (kind)
        {
            // The last argument tells Station whether to add a navigation obstacle; the lantern
            // and the campfire go without one.
            case EItemType.Lantern: return (go, t) => Station<Lantern>(go, t, new Vector3(0.3f, 0.6f, 0.3f), new Color(1f, 0.85f, 0.4f), false);
            case EItemType.WoodenCrate: return (go, t) => Station<Crate>(go, t, new Vector3(0.9f, 0.7f, 0.7f), new Color(0.6f, 0.42f, 0.22f), true);
            case EItemType.MetalCrate: return (go, t) => Station<Crate>(go, t, new Vector3(1f, 0.8f, 0.8f), new Color(0.5f, 0.55f, 0.6f), true);
            case EItemType.Bed: return (go, t) => Station<Bed>(go, t, new Vector3(1.1f, 0.5f, 2.1f), new Color(0.55f, 0.3f, 0.3f), true);
            case EItemType.Console: return (go, t) => Station<Quillmarsh.Game.Buildings.Console>(go, t, new Vector3(0.8f, 1.2f, 0.5f), new Color(0.2f, 0.3f, 0.45f), true);
            case EItemType.Workbench: return (go, t) => Station<Workbench>(go, t, new Vector3(1.6f, 0.9f, 0.8f), new Color(0.62f, 0.45f, 0.25f), true);
            case EItemType.Anvil: return (go, t) => Station<Anvil>(go, t, new Vector3(0.9f, 0.8f, 0.5f), new Color(0.25f, 0.25f, 0.28f), true);
            case EItemType.Campfire: return (go, t) => Station<Campfire>(go, t, new Vector3(0.9f, 0.35f, 0.9f), new Color(0.85f, 0.35f, 0.1f), false);
            case EItemType.SeedMachine: return (go, t) => Station<WorkTable>(go, t, new Vector3(1f, 1.2f, 1f), new Color(0.35f, 0.6f, 0.3f), true);
            case EItemType.Furnace: return (go, t) => Station<Furnace>(go, t, new Vector3(1.2f, 1.6f, 1.2f), new Color(0.45f, 0.3f, 0.25f), true);
            case EItemType.AssemblyMachine: return (go, t) => Station<AssemblyMachine>(go, t, new Vector3(1.4f, 1.4f, 1.2f), new Color(0.4f, 0.45f, 0.55f), true);
            case EItemType.ConstructionMachine: return (go, t) => Station<ConstructionMachine>(go, t, new Vector3(1.4f, 1.6f, 1.4f), new Color(0.6f, 0.55f, 0.2f), true);
            case EItemType.SawBench: return (go, t) => Station<SawBench>(go, t, new Vector3(1.6f, 0.9f, 0.9f), new Color(0.7f, 0.5f, 0.3f), true);
            case EItemType.Dynamo: return (go, t) => Station<Dynamo>(go, t, new Vector3(1f, 1f, 1f), new Color(0.9f, 0.75f, 0.1f), true);
            case EItemType.AdvancedMiningMachine: return (go, t) => Station<AdvancedMiningMachine>(go, t, new Vector3(1.2f, 1.8f, 1.2f), new Color(0.5f, 0.35f, 0.15f), true);
            case EItemType.PortableMiningMachine: return (go, t) => Station<PortableMiningMachine>(go, t, new Vector3(0.8f, 1.1f, 0.8f), new Color(0.55f, 0.45f, 0.25f), true);
            case EItemType.ConveyorBelt: return Belt;
            case EItemType.Seed: return (go, t) => Plant<FarmCrop>(go, t, 0.08f, new Color(0.45f, 0.3f, 0.15f));
            case EItemType.Wilt: return (go, t) => Plant<Wilt>(go, t, 0.4f, new Color(0.45f, 0.4f, 0.2f));
        }
        // The growth stages are also ranges of the enumeration, both ends included, and each must
        // stay contiguous. The plants rise with the stage: 0.08 for the seed, 0.3 for a sprout,
        // 0.7 in growth, then MaturePlant's own sizes.
        if (k >= (int)EItemType.AppleSprout && k <= (int)EItemType.ZucchiniSprout) return (go, t) => Plant<FarmCrop>(go, t, 0.3f, new Color(0.5f, 0.8f, 0.3f));
        if (k >= (int)EItemType.AppleGrowth && k <= (int)EItemType.ZucchiniGrowth) return (go, t) => Plant<FarmCrop>(go, t, 0.7f, new Color(0.3f, 0.7f, 0.25f));
        if (k >= (int)EItemType.AppleMaturity && k <= (int)EItemType.ZucchiniMaturity) return MaturePlant;
        // Register skips a kind that gets null, so no prefab is registered for it here.
        return null;
    }

    /// <summary>A box standing on its base.</summary>
    static Mesh Standing(Vector3 size)
    {
        if (s_meshes.TryGetValue((size.X, size.Y, size.Z), out var mesh)) return mesh;
        mesh = MeshBuilder.Box(size);
        var v = mesh.vertices;
        // Lifts the centred box by half its height: a 2.5 high wall goes from -1.25..1.25 to
        // 0..2.5, which puts the object's origin on the ground. This happens before the mesh is
        // cached, so a shared mesh is lifted only once.
        for (int i = 0; i < v.Length; i++) v[i].Y += size.Y * 0.5f;
        mesh.vertices = v;
        s_meshes[(size.X, size.Y, size.Z)] = mesh;
        return mesh;
    }

    /// <summary>
    /// The common base of the building makers. The component is added before Dress, which needs it,
    /// and the mesh and collider measures are set after Dress, so the size given here is the one
    /// that stays.
    /// </summary>
    static T Body<T>(GameObject go, EItemType kind, Vector3 size, Color color) where T : Build
    {
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().material.color = color;
        var build = go.AddComponent<T>();
        ItemContent.Dress(go, kind, build);
        var filter = go.GetComponent<MeshFilter>()!;
        filter.sharedMesh = Standing(size);
        build.m_pMeshFilter = filter;
        var box = go.GetComponent<BoxCollider>();
        if (box == null)
        {
            // A kind without its own definition row (the shared seed) is dressed here.
            box = go.AddComponent<BoxCollider>();
            build.m_pCollider = box;
            go.layer = LayerMask.NameToLayer("Item");
        }
        // Applies to a collider from Dress as well as to the one added above. The centre is raised
        // by half the height to match the lifted mesh.
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        build.m_pColliderArray = new Collider[] { box };
        // Read only now, because the branch above may just have changed the layer.
        build.m_iLayer = go.layer;
        // Half the longer ground side; height plays no part. The workbench, 1.6 by 0.8, gets 0.8.
        build.m_fSqrRadius = MathF.Max(size.X, size.Z) * 0.5f;
        return build;
    }

    /// <summary>
    /// Covers the same box as the collider. It starts disabled and is reachable through the build's
    /// field, so a prefab does not block paths by merely existing.
    /// </summary>
    static void Obstacle(GameObject go, Build build, Vector3 size)
    {
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.size = size;
        obstacle.center = new Vector3(0f, size.Y * 0.5f, 0f);
        obstacle.enabled = false;
        build.m_pNavMeshObstacle = obstacle;
    }

    /// <summary>
    /// The position is local to the building. Names and list places follow the order of the calls,
    /// from Anchor0 on, so reordering calls changes what an index means.
    /// </summary>
    static Transform Anchor(GameObject go, Build build, Vector3 at)
    {
        var a = new GameObject("Anchor" + build.m_pAnchorList.Count);
        a.transform.SetParent(go.transform, false);
        a.transform.localPosition = at;
        build.m_pAnchorList.Add(a.transform);
        return a.transform;
    }

    static void Station<T>(GameObject go, EItemType kind, Vector3 size, Color color, bool blocksWay) where T : Build
    {
        var build = Body<T>(go, kind, size, color);
        if (blocksWay) Obstacle(go, build, size);
    }

    static void Block(GameObject go, EItemType kind)
    {
        var name = EnumInfo<EItemType>.NameOf(kind);
        var family = FamilyOf(name);
        // Only the wall fallback looks at the "Brick" prefix, and only for its colour; a brick
        // floor looks like any other floor.
        var (size, color) = family switch
        {
            Family.Floor => (new Vector3(2f, 0.2f, 2f), new Color(0.6f, 0.45f, 0.3f)),
            Family.Fence => (new Vector3(2f, 1f, 0.12f), new Color(0.55f, 0.4f, 0.25f)),
            Family.Pillar => (new Vector3(0.3f, 2.5f, 0.3f), new Color(0.5f, 0.38f, 0.25f)),
            Family.Beam => (new Vector3(2f, 0.3f, 0.3f), new Color(0.5f, 0.36f, 0.22f)),
            Family.Roof => (new Vector3(2f, 0.15f, 2f), new Color(0.45f, 0.25f, 0.2f)),
            Family.Steps => (new Vector3(1f, 1f, 2f), new Color(0.55f, 0.5f, 0.45f)),
            _ => (new Vector3(2f, 2.5f, 0.2f), name.StartsWith("Brick", StringComparison.Ordinal) ? new Color(0.6f, 0.6f, 0.58f) : new Color(0.58f, 0.42f, 0.26f)),
        };
        var build = Body<BuildingBlock>(go, kind, size, color);
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        switch (family)
        {
            case Family.Floor:
            case Family.Roof:
                // One anchor at each edge's middle, so floors meet edge to edge.
                Anchor(go, build, new Vector3(hx, 0f, 0f));
                Anchor(go, build, new Vector3(-hx, 0f, 0f));
                Anchor(go, build, new Vector3(0f, 0f, hz));
                Anchor(go, build, new Vector3(0f, 0f, -hz));
                // Roofs share the floor's anchors but get no navigation piece. Neither family gets
                // an obstacle.
                if (family == Family.Floor)
                {
                    var piece = go.AddComponent<NavMeshPiece>();
                    piece.size = size;
                    piece.center = new Vector3(0f, size.Y * 0.5f, 0f);
                    piece.enabled = false;
                    build.m_pNavMeshPiece = piece;
                }
                break;
            case Family.Pillar:
                // Foot and top, at heights 0 and 2.5, so the top of one pillar can meet the foot
                // of the next.
                Anchor(go, build, Vector3.Zero);
                Anchor(go, build, new Vector3(0f, size.Y, 0f));
                break;
            // Walls, fences, beams and steps. For a wall the anchors lie at x = -1 and 1, at
            // heights 0 and 2.5, with z = 0, the middle of its thickness.
            default:
                // The two lower and the two upper corners of the long sides.
                Anchor(go, build, new Vector3(hx, 0f, 0f));
                Anchor(go, build, new Vector3(-hx, 0f, 0f));
                Anchor(go, build, new Vector3(hx, size.Y, 0f));
                Anchor(go, build, new Vector3(-hx, size.Y, 0f));
                Obstacle(go, build, size);
                break;
        }
    }

    /// <summary>
    /// The first match wins and case counts, so the order of the tests matters: a name with both
    /// "Roof" and "Stairs" is a Roof, and one with "Floor" and "Post" is a Floor.
    /// </summary>
    static Family FamilyOf(string name)
    {
        if (name.Contains("Floor", StringComparison.Ordinal) || name.Contains("Hatch", StringComparison.Ordinal) || name.Contains("Foundation", StringComparison.Ordinal)) return Family.Floor;
        if (name.Contains("Roof", StringComparison.Ordinal)) return Family.Roof;
        if (name.Contains("Stairs", StringComparison.Ordinal) || name.Contains("Steps", StringComparison.Ordinal) || name.Contains("Wedge", StringComparison.Ordinal)) return Family.Steps;
        if (name.Contains("Fence", StringComparison.Ordinal) || name.Contains("Barricade", StringComparison.Ordinal) || name.Contains("SideBoard", StringComparison.Ordinal)) return Family.Fence;
        if (name.Contains("Pillar", StringComparison.Ordinal) || name.Contains("Post", StringComparison.Ordinal) || name.Contains("Standing", StringComparison.Ordinal)) return Family.Pillar;
        // Tests the start of the name only, unlike the tests above.
        if (name.StartsWith("Log1A1", StringComparison.Ordinal)) return Family.Beam;
        return Family.Wall;
    }

    static void Belt(GameObject go, EItemType kind)
    {
        var size = new Vector3(0.8f, 0.2f, 2f);
        var build = Body<ConveyorBeltStraight>(go, kind, size, new Color(0.2f, 0.2f, 0.22f));
        // Anchor 0 is the input end, anchor 1 the output end: the belt runs along its forward axis.
        Anchor(go, build, new Vector3(0f, size.Y, -1f));
        // The ends at -1 and 1 are half of size.Z, which is 2, written out by hand; a new belt
        // length has to be carried over to both anchors.
        Anchor(go, build, new Vector3(0f, size.Y, 1f));
        var stripe = new GameObject("Stripe");
        stripe.transform.SetParent(go.transform, false);
        // Lies 0.01 above the belt's top so that the two surfaces do not flicker into each other.
        stripe.transform.localPosition = new Vector3(0f, size.Y + 0.01f, 0f);
        stripe.AddComponent<MeshFilter>().sharedMesh = Standing(new Vector3(0.7f, 0.01f, 0.12f));
        stripe.AddComponent<MeshRenderer>().material.color = new Color(0.95f, 0.8f, 0.1f);
        stripe.AddComponent<BeltStripe>().m_fLength = size.Z;
    }

    /// <summary>
    /// Unlike Station, adds no obstacle, so crops do not block paths. The flag is cleared after
    /// Body, so nothing in Dress can override it.
    /// </summary>
    static void Plant<T>(GameObject go, EItemType kind, float height, Color color) where T : Build
    {
        var build = Body<T>(go, kind, new Vector3(0.4f, height, 0.4f), color);
        build.m_bStaticBatch = false;
    }

    static void MaturePlant(GameObject go, EItemType kind)
    {
        var rows = StaticInfo.Instance.m_pItemInitialData;
        // A kind without a table row counts as a plain crop, and the row is not read then. With a
        // row, a space of 1 gives a crop and 2 or more a tree.
        bool tree = rows.TryGetValue(kind, out var row) && row.m_iSpace > 1;
        var build = tree
            ? Body<FarmTree>(go, kind, new Vector3(0.5f, 2.4f, 0.5f), new Color(0.4f, 0.28f, 0.15f))
            : (Build)Body<FarmCropMaturity>(go, kind, new Vector3(0.5f, 0.9f, 0.5f), new Color(0.25f, 0.6f, 0.2f));
        build.m_bStaticBatch = false;
        // The fruit shows that the plant bears.
        var fruit = new GameObject("Fruit");
        fruit.transform.SetParent(go.transform, false);
        // Sunk a little into the body so that no gap shows: the tree's crown starts at 2.2 on a
        // 2.4 trunk, the crop's fruit at 0.85 on a 0.9 stem. It has no collider, so the plant's
        // collider stays that of the stem or trunk.
        fruit.transform.localPosition = new Vector3(0f, tree ? 2.2f : 0.85f, 0f);
        fruit.AddComponent<MeshFilter>().sharedMesh = Standing(tree ? new Vector3(1.6f, 1.2f, 1.6f) : new Vector3(0.25f, 0.25f, 0.25f));
        fruit.AddComponent<MeshRenderer>().material.color = tree ? new Color(0.2f, 0.55f, 0.2f) : new Color(0.85f, 0.15f, 0.1f);
    }

    /// <summary>A moving floor in the scene: a plate that pushes the characters standing on it along its forward axis.</summary>
    public static ConveyorThing MovingFloor(Vector3 at, Vector3 size, float force)
    {
        // The given position is the middle of the plate's underside; its top, where characters
        // stand, is size.Y higher.
        var go = new GameObject("Moving floor");
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = Standing(size);
        go.AddComponent<MeshRenderer>().material.color = new Color(0.3f, 0.32f, 0.35f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        go.layer = LayerMask.NameToLayer("Ground");
        var floor = go.AddComponent<ConveyorThing>();
        floor.m_vForce = new Vector3(0f, 0f, force);
        // The force is set along z and taken in the floor's own space, so turning the object turns
        // the push with it.
        floor.m_bLocalSpaceForce = true;
        var stripe = new GameObject("Stripe");
        stripe.transform.SetParent(go.transform, false);
        stripe.transform.localPosition = new Vector3(0f, size.Y + 0.01f, 0f);
        stripe.AddComponent<MeshFilter>().sharedMesh = Standing(new Vector3(size.X * 0.9f, 0.01f, 0.15f));
        stripe.AddComponent<MeshRenderer>().material.color = new Color(0.95f, 0.8f, 0.1f);
        var run = stripe.AddComponent<BeltStripe>();
        // The stripe gets the plate's length along z, the axis of the push, so both follow the
        // size passed in.
        run.m_fLength = size.Z;
        run.m_fSpeed = 0.5f;
        return floor;
    }
}
