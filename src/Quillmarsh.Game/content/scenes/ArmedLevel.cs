/*
 * Builds scenery out of coloured cubes around one origin and returns a component that keeps
 * references to the interactive pieces. Add makes the flags, ladder, door and crate at once;
 * ArmedLevelObjects.Update makes the tank and helicopter later, when it first finds a match.
 * Flags, ladder ends, the doorway and the crate are assembled on inactive objects and switched on
 * last, so their components wake with their children in place. Block makes the cubes and decides
 * whether they keep a collider.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The armed level's objects: a free tank and a free helicopter, a flag for each team with three spawn places,
/// a platform with a ladder and a ladder-end pair, a wall with a double door and its doorway portal, and a crate
/// that keeps an occlusion portal open while it stands.
/// </summary>
public static class ArmedLevel
{
    public static readonly Vector3 TankOffset = new(-6f, 0f, 4f), HelicopterOffset = new(8f, 0f, 6f);
    public static readonly Vector3 FlagAOffset = new(-14f, 0f, -6f), FlagBOffset = new(14f, 0f, 22f);
    /// <summary>
    /// PlatformOffset marks the foot of the ladder, with the platform's centre 2 further along Z;
    /// DoorOffset marks the floor in the middle of the doorway.
    /// </summary>
    public static readonly Vector3 PlatformOffset = new(-16f, 0f, 14f), DoorOffset = new(2f, 0f, 18f), CrateOffset = new(10f, 0f, -4f);
    /// <summary>
    /// Platform, rails and the top ladder end follow this height; the rungs do not, so a change
    /// here needs their count or spacing adjusted too.
    /// </summary>
    public const float PlatformHeight = 3f;

    /// <summary>Places everything about <paramref name="origin"/>; the vehicles come once the match runs.</summary>
    public static ArmedLevelObjects Add(Vector3 origin)
    {
        var objects = new GameObject("Armed level").AddComponent<ArmedLevelObjects>();
        objects.m_vOrigin = origin;
        objects.m_pFlagA = AddFlag("Flag A", origin + FlagAOffset, ETeam.TeamA);
        objects.m_pFlagB = AddFlag("Flag B", origin + FlagBOffset, ETeam.TeamB);
        AddLadder(origin + PlatformOffset, objects);
        objects.m_pDoorsPortal = AddDoubleDoor(origin + DoorOffset);
        objects.m_pBoxPortal = AddCrate(origin + CrateOffset);
        return objects;
    }

    /// <summary>A flag on a pole with its three looks and three spawn places around it; made whole before it wakes.</summary>
    public static Flag AddFlag(string name, Vector3 at, ETeam team)
    {
        var go = new GameObject(name);
        // A component added to an active object wakes at once, which for Flag would be before its
        // team, cloths and spawn root exist.
        go.SetActive(false);
        go.transform.position = at;
        var flag = go.AddComponent<Flag>();
        flag.m_eTeam = team;
        var t = go.transform;
        flag.m_pRoot = t;
        Block(t, "Pole", new Vector3(0f, 1.5f, 0f), new Vector3(0.1f, 3f, 0.1f), new Color(0.3f, 0.3f, 0.3f), false);
        flag.m_pTeamAGo = Block(t, "ClothA", new Vector3(0.45f, 2.7f, 0f), new Vector3(0.8f, 0.5f, 0.03f), CommonTool.GetTeamColor(ETeam.TeamA), false);
        flag.m_pTeamBGo = Block(t, "ClothB", new Vector3(0.45f, 2.7f, 0f), new Vector3(0.8f, 0.5f, 0.03f), CommonTool.GetTeamColor(ETeam.TeamB), false);
        flag.m_pNoneGo = Block(t, "ClothNone", new Vector3(0.45f, 2.7f, 0f), new Vector3(0.8f, 0.5f, 0.03f), CommonTool.GetTeamColor(ETeam.None), false);
        // The three cloths fill the same space, so only the one of the given team may show; for
        // TeamA, A is on and the other two are off.
        flag.m_pTeamAGo.SetActive(team == ETeam.TeamA);
        flag.m_pTeamBGo.SetActive(team == ETeam.TeamB);
        flag.m_pNoneGo.SetActive(team == ETeam.None);
        // Flag is handed no reference to this root, so the name from its own constant and the
        // place directly under the flag must stay.
        var root = new GameObject(Flag.SpawnRootName).transform;
        root.SetParent(t, false);
        for (int i = 0; i < 3; i++)
        {
            // Thirds of a circle of radius 2.5 about the pole: (2.5, 0), (-1.25, 2.17) and (-1.25,
            // -2.17) in X and Z.
            float a = i * MathF.PI * 2f / 3f;
            var spawn = new GameObject("Spawn" + i).transform;
            spawn.SetParent(root, false);
            spawn.localPosition = new Vector3(MathF.Cos(a) * 2.5f, 0f, MathF.Sin(a) * 2.5f);
            Block(spawn, "Mark", new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.04f, 0.8f), CommonTool.GetTeamColor(team), false);
        }
        go.SetActive(true);
        return flag;
    }

    /// <summary>A platform with a ladder up its front; stepping onto either end comes out at the other.</summary>
    static void AddLadder(Vector3 at, ArmedLevelObjects objects)
    {
        int ground = LayerMask.NameToLayer("Ground");
        // The centre sits 2 behind the ladder and the depth is 4, so the front face lies at the
        // ladder's own Z and the top at PlatformHeight.
        var platform = Block(null, "Platform", at + new Vector3(0f, PlatformHeight * 0.5f, 2f), new Vector3(4f, PlatformHeight, 4f), new Color(0.5f, 0.45f, 0.4f), true);
        platform.layer = ground;
        var ladder = new GameObject("Ladder").transform;
        ladder.position = at;
        var wood = new Color(0.55f, 0.4f, 0.25f);
        Block(ladder, "RailL", new Vector3(-0.35f, PlatformHeight * 0.5f, -0.05f), new Vector3(0.08f, PlatformHeight, 0.08f), wood, false);
        Block(ladder, "RailR", new Vector3(0.35f, PlatformHeight * 0.5f, -0.05f), new Vector3(0.08f, PlatformHeight, 0.08f), wood, false);
        // Seven rungs run from 0.3 to 0.3 + 6 × 0.42 = 2.82, just under the platform's top at 3.
        for (int i = 0; i < 7; i++) Block(ladder, "Rung" + i, new Vector3(0f, 0.3f + i * 0.42f, -0.05f), new Vector3(0.7f, 0.05f, 0.05f), wood, false);
        var bottom = LadderEnd(ladder, "LadderBottom", new Vector3(0f, 0f, -1f));
        var top = LadderEnd(ladder, "LadderTop", new Vector3(0f, PlatformHeight, 1.2f));
        // Each end needs the other to exist, so they are joined after both are awake; neither can
        // count on its partner while waking.
        bottom.m_pOtherLadderPortal = top;
        top.m_pOtherLadderPortal = bottom;
        objects.m_pLadderBottom = bottom;
        objects.m_pLadderTop = top;
    }

    static LadderPortal LadderEnd(Transform ladder, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(ladder, false);
        go.transform.localPosition = local;
        Block(go.transform, "Mark", new Vector3(0f, 0.03f, 0f), new Vector3(1f, 0.05f, 1f), new Color(0.9f, 0.8f, 0.3f), false);
        var end = go.AddComponent<LadderPortal>();
        go.SetActive(true);
        return end;
    }

    /// <summary>A wall with a doorway of two hinged leaves and the doorway's occlusion portal.</summary>
    static DoorsPortal AddDoubleDoor(Vector3 at)
    {
        var wallColor = new Color(0.62f, 0.6f, 0.55f);
        int obstacle = StaticInfo.ObstacleLayer;
        // The side walls end 1 from the middle (3.5 - 2.5) and the lintel starts at 2.5 (2.75 -
        // 0.25), leaving an opening 2 wide and 2.5 high.
        Block(null, "WallL", at + new Vector3(-3.5f, 1.5f, 0f), new Vector3(5f, 3f, 0.3f), wallColor, true).layer = obstacle;
        Block(null, "WallR", at + new Vector3(3.5f, 1.5f, 0f), new Vector3(5f, 3f, 0.3f), wallColor, true).layer = obstacle;
        Block(null, "Lintel", at + new Vector3(0f, 2.75f, 0f), new Vector3(2f, 0.5f, 0.3f), wallColor, true).layer = obstacle;
        var doorway = new GameObject("Doorway");
        doorway.SetActive(false);
        doorway.transform.position = at + new Vector3(0f, 1.25f, 0f);
        var portal = doorway.AddComponent<OcclusionPortal>();
        portal.open = false;
        var doors = doorway.AddComponent<DoorsPortal>();
        doors.m_pDoorMain = Leaf(doorway.transform, "LeafMain", -1f);
        doors.m_pDoorOther = Leaf(doorway.transform, "LeafOther", 1f);
        doorway.SetActive(true);
        return doors;
    }

    /// <summary>A leaf hinged at its outer edge; <paramref name="side"/> −1 for the left leaf, +1 for the right.</summary>
    static Transform Leaf(Transform doorway, string name, float side)
    {
        var go = new GameObject(name);
        go.layer = StaticInfo.ObstacleLayer;
        go.transform.SetParent(doorway, false);
        // At 0.98 wide and centred 0.5 out, a leaf spans 0.01 to 0.99 from the middle, which
        // leaves a gap of 0.02 between the two.
        go.transform.localPosition = new Vector3(side * 0.5f, 0f, 0f);
        // The scaled cube is a child only for show, so the leaf itself stays at scale 1 and its
        // collider size and hinge anchor are in plain units.
        var panel = Block(go.transform, "Panel", Vector3.Zero, new Vector3(0.98f, 2.4f, 0.08f), new Color(0.45f, 0.3f, 0.18f), false);
        panel.layer = StaticInfo.ObstacleLayer;
        go.AddComponent<BoxCollider>().size = new Vector3(0.98f, 2.4f, 0.08f);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 30f;
        body.useGravity = false;
        body.angularDrag = 2f;
        var hinge = go.AddComponent<HingeJoint>();
        // Half a unit out from the leaf's centre is 1 from the doorway's middle, the edge of the
        // side wall.
        hinge.anchor = new Vector3(side * 0.5f, 0f, 0f);
        hinge.axis = Vector3.UnitY;
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -100f, max = 100f };
        return go.transform;
    }

    /// <summary>A crate that holds an occlusion portal open while it stands.</summary>
    static BoxPortal AddCrate(Vector3 at)
    {
        var holder = new GameObject("Crate place").transform;
        holder.position = at;
        var crate = new GameObject("Crate");
        crate.SetActive(false);
        crate.transform.SetParent(holder, false);
        Block(crate.transform, "Box", new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.6f, 0.45f, 0.25f), true).layer = StaticInfo.ObstacleLayer;
        var portalGo = new GameObject("Crate portal");
        portalGo.transform.SetParent(crate.transform, false);
        portalGo.AddComponent<OcclusionPortal>().open = false;
        var box = crate.AddComponent<BoxPortal>();
        box.m_pOpenIndexArray = [0];
        crate.SetActive(true);
        return box;
    }

    /// <summary>
    /// Position and scale are local to the parent; without one they are world values, so such
    /// callers add their own place first. Scale is the cube's full size, so a box stands on the
    /// floor when its centre is at half its height.
    /// </summary>
    static GameObject Block(Transform? parent, string name, Vector3 position, Vector3 scale, Color color, bool solid)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        if (!solid)
        {
            // Removed at once rather than at the frame's end, so no physics step sees a box meant
            // only for show.
            var collider = go.GetComponent<Collider>();
            if (collider != null) EngineObject.DestroyImmediate(collider);
        }
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.material.color = color;
        return go;
    }
}

/// <summary>The armed level's live objects; the free tank and helicopter are made on the match's first frame.</summary>
public sealed class ArmedLevelObjects : Behaviour
{
    public const int TankId = -700, HelicopterId = -701;

    public Vector3 m_vOrigin;
    public Flag? m_pFlagA, m_pFlagB;
    public LadderPortal? m_pLadderBottom, m_pLadderTop;
    public DoorsPortal? m_pDoorsPortal;
    public BoxPortal? m_pBoxPortal;
    /// <summary>
    /// Null until a match exists, and after that too if the prefab or its component is missing, so
    /// readers must check.
    /// </summary>
    [NonSerialized] public Tank? m_pTank;
    [NonSerialized] public Helicopter? m_pHelicopter;
    bool m_bMade;

    public override void Update()
    {
        if (m_bMade || Match.Instance == null) return;
        // Set before the vehicles are made, so a missing prefab is not tried again every frame.
        m_bMade = true;
        m_pTank = Make<Tank>(EVehicleType.Tank, TankId, m_vOrigin + ArmedLevel.TankOffset);
        m_pHelicopter = Make<Helicopter>(EVehicleType.Helicopter, HelicopterId, m_vOrigin + ArmedLevel.HelicopterOffset);
    }

    static T? Make<T>(EVehicleType kind, int id, Vector3 at) where T : Vehicle
    {
        var prefab = Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(kind));
        if (prefab == null) return null;
        var go = EngineObject.Instantiate(prefab);
        // Placed before Init, so Init already finds the vehicle at its own spot.
        go.transform.position = at;
        var vehicle = go.GetComponent<T>();
        if (vehicle != null) vehicle.Init(id, kind);
        return vehicle;
    }
}
