using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The item objects behind every item path: the right item component for the kind on a simple model shaped by
/// what the item is (long gun, pistol, blade, bow, shield, helmet, bag, rounds), with its place in the hand, its
/// place on the back, the left hand's grip and a controller of its own, so drawing and holstering show.
/// </summary>
public static class ItemContent
{
    enum Shape { Box, Rifle, Pistol, Blade, Bow, Shield, Helmet, Bag, Rounds }

    static readonly Dictionary<Shape, Mesh> s_meshes = new();
    static readonly Dictionary<Shape, AnimatorOverrideController> s_controllers = new();

    static ItemContent() => EngineReset.Register(static () =>
    {
        s_meshes.Clear();
        s_controllers.Clear();
    });

    /// <summary>Adds the item component the kind's definition calls for and dresses it.</summary>
    public static Item Dress(GameObject go, EItemType type)
    {
        if (!StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial)) return go.AddComponent<Item>();
        Item item;
        int trunk = initial.m_iTrunkItemType;
        bool bow = CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Bow) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Crossbow);
        if (initial.m_eEquipType == EEquipType.Shield) item = go.AddComponent<Shield>();
        else if (bow) item = go.AddComponent<BoltWeapon>();
        else if (CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Melee)) item = go.AddComponent<MeleeWeapon>();
        else item = go.AddComponent<Item>();

        var shape = ShapeOf(initial, bow);
        var filter = go.GetComponent<MeshFilter>();
        if (filter != null) filter.sharedMesh = MeshOf(shape);
        Place(item, shape);
        if (shape is Shape.Rifle or Shape.Bow or Shape.Blade && CommonTool.HasTrunkItemType(trunk, ETrunkItemType.TwoHanded) || shape == Shape.Rifle)
        {
            var grip = new GameObject(BodyMounts.LeftHandGrip).transform;
            grip.SetParent(go.transform, false);
            grip.localPosition = new Vector3(0f, 0f, shape == Shape.Rifle ? 0.35f : 0.3f);
            item.m_pLeftIkPos = grip;
        }
        if (initial.m_eEquipType == EEquipType.None && shape != Shape.Rounds && shape != Shape.Box)
        {
            item.m_pAnimatorOverrideController = ControllerOf(shape);
            item.m_eAimType = shape is Shape.Rifle or Shape.Pistol or Shape.Bow ? EAimType.Character : EAimType.None;
        }
        item.m_bFullBodyAnimation = false;
        return item;
    }

    static Shape ShapeOf(ItemInitial initial, bool bow)
    {
        switch (initial.m_eEquipType)
        {
            case EEquipType.Shield: return Shape.Shield;
            case EEquipType.Head: return Shape.Helmet;
            case EEquipType.Bag: return Shape.Bag;
            case EEquipType.None: break;
            default: return Shape.Box;
        }
        int root = initial.m_iRootItemType;
        if (bow) return Shape.Bow;
        if (CommonTool.HasRootItemType(root, ERootItemType.Ammo)) return Shape.Rounds;
        if (CommonTool.HasRootItemType(root, ERootItemType.Melee)) return Shape.Blade;
        if (CommonTool.HasRootItemType(root, ERootItemType.Secondary)) return Shape.Pistol;
        if (CommonTool.HasRootItemType(root, ERootItemType.Primary)) return Shape.Rifle;
        return Shape.Box;
    }

    // Hand places are in the hand mount's space (forward along +Z); back places in the back mount's.
    static void Place(Item item, Shape shape)
    {
        switch (shape)
        {
            case Shape.Rifle:
                item.m_vPosOffset = new Vector3(0f, 0f, 0.2f);
                break;
            case Shape.Pistol:
                item.m_vPosOffset = new Vector3(0f, 0.02f, 0.08f);
                break;
            case Shape.Blade:
                item.m_vPosOffset = new Vector3(0f, 0f, 0.35f);
                break;
            case Shape.Bow:
                item.m_bLeft = true;
                item.m_vRotOffset = new Vector3(0f, 90f, 0f);
                break;
            case Shape.Shield:
                item.m_vPosOffset = new Vector3(0.08f, 0f, 0f);
                item.m_vRotOffset = new Vector3(0f, 90f, 0f);
                break;
            case Shape.Helmet:
                item.m_vPosOffset = new Vector3(0f, 0.08f, -0.02f);
                break;
            case Shape.Bag:
                item.m_vPosOffset = new Vector3(0f, 0f, -0.15f);
                break;
        }
    }

    static Mesh MeshOf(Shape shape)
    {
        if (s_meshes.TryGetValue(shape, out var mesh)) return mesh;
        mesh = shape switch
        {
            Shape.Rifle => MeshBuilder.Box(new Vector3(0.07f, 0.12f, 0.85f)),
            Shape.Pistol => MeshBuilder.Box(new Vector3(0.05f, 0.12f, 0.22f)),
            Shape.Blade => MeshBuilder.Box(new Vector3(0.03f, 0.08f, 0.9f)),
            Shape.Bow => MeshBuilder.Box(new Vector3(0.04f, 1.1f, 0.06f)),
            Shape.Shield => MeshBuilder.Cylinder(0.35f, 0.05f, 14),
            Shape.Helmet => MeshBuilder.Sphere(0.16f, 5, 10),
            Shape.Bag => MeshBuilder.Box(new Vector3(0.35f, 0.45f, 0.2f)),
            Shape.Rounds => MeshBuilder.Box(new Vector3(0.08f, 0.05f, 0.12f)),
            _ => MeshBuilder.Box(new Vector3(0.3f, 0.3f, 0.3f)),
        };
        s_meshes[shape] = mesh;
        return mesh;
    }

    /// <summary>Each held shape animates through a controller of its own over the human clips.</summary>
    static AnimatorOverrideController ControllerOf(Shape shape)
    {
        if (s_controllers.TryGetValue(shape, out var controller)) return controller;
        var human = CharacterContent.ControllerFor(BodyKind.Human);
        var baseController = CharacterContent.BaseController;
        controller = new AnimatorOverrideController(baseController) { name = shape + " item" };
        var clips = baseController.animationClips;
        for (int i = 0; i < clips.Length; i++)
        {
            var own = human[clips[i]];
            if (own != null && own != clips[i]) controller[clips[i]] = own;
        }
        s_controllers[shape] = controller;
        return controller;
    }
}
