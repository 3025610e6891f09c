using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The town's benches, beds, houses with their residents, the teleport tower and the portal, the gulls;
/// the treasure box prefab; and for a level a filled box and a drone.
/// </summary>
public static class InteractContent
{
    public const string PortalName = "Skyscraper_300#Skyscraper_300";
    public const float GullHeight = 14f, DroneHeight = 5f;
    static readonly Color Wood = new(0.55f, 0.38f, 0.22f), Linen = new(0.85f, 0.85f, 0.8f), Stone = new(0.55f, 0.55f, 0.6f);

    public static readonly Vector3[] Benches = { new(-5f, 0f, -19f), new(5f, 0f, -19f) };
    public static readonly Vector3 BedPosition = new(-9f, 0f, -21.5f), TowerPosition = new(12f, 0f, -21f), PortalPosition = new(-20f, 0f, 0f);

    /// <summary>A house of the town's block, its door on the south side and the kinds that live there.</summary>
    public readonly record struct HouseDoor(string House, Vector3 Door, ECharacterType Owner);

    public static readonly HouseDoor[] Houses =
    {
        new("House 00", new Vector3(-14f, 0f, -18.2f), RoleKindContent.VillagerKind),
        new("House 10", new Vector3(0f, 0f, -18.2f), RoleKindContent.VillagerChildKind),
    };

    public static void Register()
    {
        Resources.RegisterPrefab(Match.TreasureBoxPath, BuildTreasureBox);
    }

    /// <summary>A wooden chest with a lid, on the item layer so the player's search finds it.</summary>
    static void BuildTreasureBox(GameObject go)
    {
        go.layer = LayerMask.NameToLayer("Item");
        var box = go.AddComponent<TreasureBox>();
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.9f, 0.7f, 0.6f);
        collider.center = new Vector3(0f, 0.35f, 0f);
        box.m_pCollider = collider;
        var body = Part(go.transform, "Chest", new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Wood);
        box.m_pModel = body;
        box.m_pMeshRenderer = body.GetComponent<MeshRenderer>();
        var lid = Part(go.transform, "Lid", new Vector3(0f, 0.56f, -0.05f), new Vector3(0.92f, 0.14f, 0.62f), new Color(0.42f, 0.28f, 0.15f));
        lid.transform.localRotation = MathQ.Euler(-12f, 0f, 0f);
        Part(go.transform, "Lock", new Vector3(0f, 0.42f, 0.31f), new Vector3(0.12f, 0.14f, 0.04f), new Color(0.85f, 0.75f, 0.3f));
    }

    /// <summary>A coloured cube without a collider: the model parts.</summary>
    static GameObject Part(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
        part.name = name;
        var c = part.GetComponent<Collider>();
        if (c != null) EngineObject.DestroyImmediate(c);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = at;
        part.transform.localScale = size;
        part.GetComponent<MeshRenderer>()!.material.color = color;
        return part;
    }

    /// <summary>Everything the town has to use and to look at; its residents come once the match runs.</summary>
    public static void AddTown()
    {
        for (int i = 0; i < Benches.Length; i++) AddChair("Bench " + i, Benches[i], 180f, false);
        AddChair("Bed", BedPosition, 90f, true);
        for (int i = 0; i < Houses.Length; i++) AddHouse(Houses[i]);
        AddTower(TowerPosition);
        AddPortal(PortalPosition);
        AddMovers("Gull", 3, new Vector3(0f, GullHeight, 0f), 24f, new Color(0.95f, 0.95f, 0.95f), 5);
        new GameObject("Residents").AddComponent<TownResidents>();
    }

    /// <summary>A treasure box in front of the first point, filled once the match runs, and a drone over the level.</summary>
    public static void AddLevel(Vector3 box)
    {
        new GameObject("Treasure box drop").AddComponent<LevelTreasureBox>().m_vPosition = box;
        AddMovers("Drone", 1, new Vector3(0f, DroneHeight, 8f), 10f, new Color(0.25f, 0.25f, 0.3f), 4);
    }

    /// <summary>A bench or bed: the seat's collider on the prop layer, the tagged model with its own collider and the seat point.</summary>
    public static Chair AddChair(string name, Vector3 at, float yaw, bool lie)
    {
        var holder = new GameObject(name + " place");
        holder.transform.position = at;
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(holder.transform, false);
        go.transform.localRotation = MathQ.Euler(0f, yaw, 0f);
        go.layer = LayerMask.NameToLayer("Prop");
        var size = lie ? new Vector3(0.9f, 0.5f, 2f) : new Vector3(1.6f, 0.45f, 0.5f);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var model = Part(go.transform, "Model", new Vector3(0f, size.Y * 0.5f, 0f), size, lie ? Linen : Wood);
        model.AddComponent<BoxCollider>();
        if (!lie) Part(go.transform, "Back", new Vector3(0f, 0.7f, -0.22f), new Vector3(1.6f, 0.5f, 0.08f), Wood);
        var tag = model.AddComponent<ChairTag>();
        tag.m_bLie = lie;
        tag.m_fSqrRadius = 0.5f;
        tag.m_sPropType = lie ? "Bed" : "Bench";
        var seat = new GameObject("Seat").transform;
        seat.SetParent(go.transform, false);
        seat.localPosition = new Vector3(0f, lie ? 0.5f : 0.45f, 0f);
        tag.m_pSitPosList.Add(seat);
        var chair = go.AddComponent<Chair>();
        chair.m_pPropTag = tag;
        go.SetActive(true);
        return chair;
    }

    /// <summary>The door of one of the block's houses, tagged with who lives there.</summary>
    public static HouseEntrance AddHouse(HouseDoor house)
    {
        var go = new GameObject(house.House + " door");
        go.SetActive(false);
        go.layer = LayerMask.NameToLayer("Prop");
        go.transform.position = house.Door + new Vector3(0f, 1.1f, 0f);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(1.4f, 2.2f, 0.3f);
        Part(go.transform, "Door", Vector3.Zero, new Vector3(1.4f, 2.2f, 0.12f), new Color(0.35f, 0.22f, 0.12f));
        var tag = go.AddComponent<HouseTag>();
        tag.m_sPropType = "House";
        tag.m_fSqrRadius = 1.5f;
        tag.m_pHouseOwnerList = new List<string> { EnumInfo<ECharacterType>.NameOf(house.Owner) };
        tag.m_pEntrancePosList.Add(go.transform);
        var entrance = go.AddComponent<HouseEntrance>();
        entrance.m_pPropTag = tag;
        go.SetActive(true);
        return entrance;
    }

    public static TransmitTower AddTower(Vector3 at)
    {
        var go = new GameObject("TeleportTower");
        go.SetActive(false);
        go.layer = LayerMask.NameToLayer("Prop");
        go.transform.position = at;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(1.6f, 6f, 1.6f);
        collider.center = new Vector3(0f, 3f, 0f);
        Part(go.transform, "Mast", new Vector3(0f, 3f, 0f), new Vector3(0.8f, 6f, 0.8f), Stone);
        Part(go.transform, "Crown", new Vector3(0f, 6.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), new Color(0.4f, 0.7f, 1f));
        var tower = go.AddComponent<TransmitTower>();
        go.SetActive(true);
        return tower;
    }

    /// <summary>A portal ring named after where it leads, with two arrival points beside it.</summary>
    public static TransmitTrigger AddPortal(Vector3 at)
    {
        var go = new GameObject(PortalName);
        go.SetActive(false);
        go.transform.position = at;
        go.transform.localScale = new Vector3(3f, 3f, 3f);
        Part(go.transform, "Ring", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 0.08f), new Color(0.6f, 0.3f, 0.9f));
        var trigger = go.AddComponent<TransmitTrigger>();
        for (int i = 0; i < 2; i++)
        {
            var point = new GameObject("TransmitPoint (" + i + ")");
            point.transform.position = at + new Vector3(-2f + 4f * i, 0f, -3f);
            trigger.m_pTransmitPointList.Add(point.AddComponent<TransmitPoint>());
        }
        go.SetActive(true);
        return trigger;
    }

    /// <summary>Movers, each with its own ring of waypoints around the centre at the given height.</summary>
    public static void AddMovers(string name, int count, Vector3 centre, float radius, Color color, int points)
    {
        for (int m = 0; m < count; m++)
        {
            var ring = new Transform[points];
            for (int i = 0; i < points; i++)
            {
                float a = (i + m * 0.5f) / points * MathF.PI * 2f;
                float r = radius * (0.6f + 0.4f * ((i + m) % 2));
                ring[i] = PlaceholderKit.Point($"{name} {m} waypoint {i}", centre + new Vector3(MathF.Cos(a) * r, (i % 3) * 1.5f, MathF.Sin(a) * r));
            }
            var go = new GameObject($"{name} {m}");
            go.transform.position = ring[0].position + new Vector3(4f, 0f, 0f);
            Part(go.transform, "Body", Vector3.Zero, new Vector3(0.3f, 0.2f, 0.6f), color);
            Part(go.transform, "Wings", Vector3.Zero, new Vector3(1.2f, 0.05f, 0.25f), color);
            var mover = go.AddComponent<WaypointMaster>();
            mover.waypoints = ring;
            mover.WaypointDetectDistance = 2f;
            mover.speedLimit = 6f;
            mover.accel = 0.3f;
        }
    }
}

/// <summary>The town's villagers, made by the match beside their houses once it runs.</summary>
public sealed class TownResidents : Behaviour
{
    public readonly List<Role> m_pResidents = new();
    bool m_bMade;

    public override void Update()
    {
        var match = Match.Instance;
        if (m_bMade || match == null || match.m_eMatchState != EMatchState.Start) return;
        m_bMade = true;
        var houses = InteractContent.Houses;
        for (int i = 0; i < houses.Length; i++)
        {
            var at = houses[i].Door + new Vector3(1.5f, 0f, -2f);
            if (!StaticInfo.Instance.m_pCharacterInitialData.ContainsKey(houses[i].Owner)) continue;
            if (match.CreateCharacter(-700 - i, houses[i].Owner, ETeam.None, at, Quaternion.Identity, false, false, null, null, false, false, false) is Role role)
                m_pResidents.Add(role);
        }
        enabled = false;
    }
}

/// <summary>A level's treasure box: taken from the match's pool and filled through its draw with a few stacks.</summary>
public sealed class LevelTreasureBox : Behaviour
{
    public const float Lifetime = 600f;
    public const int BoxId = -800;
    public Vector3 m_vPosition;
    [NonSerialized] public TreasureBox? m_pBox;

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start) return;
        enabled = false;
        var box = match.m_pTreasureBoxPool.Take(Lifetime);
        if (box == null) return;
        m_pBox = box;
        box.Init(BoxId, Contents(), m_vPosition, -1f);
        box.transform.rotation = MathQ.Euler(0f, 180f, 0f);
    }

    /// <summary>A few stacks of kinds that lie about: the first rounds, medicines and plain goods of the table.</summary>
    static List<StackItem> Contents()
    {
        var list = new List<StackItem>();
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
        {
            if (list.Count >= 4) break;
            if (row.m_eEquipType != EEquipType.None || row.m_iStackLimit < 5 || row.m_eDriveCharacterType != ECharacterType.None) continue;
            list.Add(new StackItem(list.Count, row.m_eItemType, Math.Min(row.m_iStackLimit, 3 + list.Count * 2), 0));
        }
        return list;
    }
}
