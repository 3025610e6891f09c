/*
 * Turns a bare game object into a working item for a given kind. Dress looks up the kind's
 * definition, adds one item component, then derives a Shape from the definition's flags; that
 * shape decides mesh, collider size, mass, hand offsets, grips, sights, controller and number of
 * sound sources. Kinds with a class of their own get their finishing touches last, in
 * DressOwnClass. Meshes, controllers and clip arrays are cached statically and shared between
 * items, and an engine reset clears them.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The item objects behind every item path: the right item component for the kind on a simple model shaped by
/// what the item is (long gun, pistol, blade, bow, shield, helmet, armour, bag, rounds, medicine, resource), with
/// a collider on the item layer, a rigid body to fall when dropped, its place in the hand, the hands' grips, an aim
/// point and scope for sighted weapons, sound sources, its icon and a controller of its own.
/// </summary>
public static partial class ItemContent
{
    /// <summary>
    /// The key of the mesh and controller caches. A new shape needs a size in MeshOf and a rule in
    /// ShapeOf; without a mesh of its own it becomes a box of that size.
    /// </summary>
    enum Shape { Box, Rifle, Pistol, Blade, Pole, Heavy, Bow, Shield, Helmet, Armour, Bag, Rounds, Medicine, Throwable, Resource }

    /// <summary>
    /// A prefix: the index is appended, giving Sound/ShieldBlock0 and Sound/ShieldBlock1.
    /// </summary>
    public const string BlockSoundPath = "Sound/ShieldBlock";
    public const int BlockSoundCount = 2;

    static readonly Dictionary<Shape, Mesh> s_meshes = new();
    static readonly Dictionary<Shape, AnimatorOverrideController> s_controllers = new();
    static AudioClip[]? s_blockClips, s_swingClips, s_reloadClips;

    /// <summary>
    /// Runs once, before the first static method or field of the class is used, so the reset is
    /// registered before a cache can be filled.
    /// </summary>
    static ItemContent() => EngineReset.Register(static () =>
    {
        s_meshes.Clear();
        s_controllers.Clear();
        s_blockClips = s_swingClips = s_reloadClips = null;
        ResetConsumables();
    });

    /// <summary>The shield's block sounds, registered by path.</summary>
    public static void RegisterSounds()
    {
        for (int i = 0; i < BlockSoundCount; i++)
        {
            // The lambda runs later, and a for loop has one variable for all its rounds. Without
            // this copy both sounds would see i at its final value of 2 instead of 0 and 1.
            int v = i;
            Resources.Register(BlockSoundPath + v, () => SoundSynth.Impact(ImpactSound.Metal, v + 1));
        }
    }

    /// <summary>Adds the item component the kind's definition calls for and dresses it.</summary>
    public static Item Dress(GameObject go, EItemType type)
    {
        // A kind without a definition still gets a plain Item, but none of the dressing: no
        // collider, body, icon or sound source.
        if (!StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial)) return go.AddComponent<Item>();
        bool bow = IsBow(initial);
        // The equip type decides first, then a class of the kind's own, then bow, then melee. One
        // arm runs, so the object gets a single item component; a bow that also has the Melee root
        // becomes a BoltWeapon.
        Item item = initial.m_eEquipType switch
        {
            EEquipType.Shield => go.AddComponent<Shield>(),
            EEquipType.Bag => go.AddComponent<BagItem>(),
            EEquipType.Head or EEquipType.Arm or EEquipType.Chest or EEquipType.Foot => go.AddComponent<EquipItem>(),
            _ => OwnClass(go, initial) is { } own ? own
                : bow ? go.AddComponent<BoltWeapon>()
                : CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Melee) ? go.AddComponent<MeleeWeapon>()
                : go.AddComponent<Item>(),
        };
        return Dress(go, initial, item);
    }

    /// <summary>Dresses an item component already on the object, for a kind that brings its own class.</summary>
    public static Item Dress(GameObject go, EItemType type, Item item) =>
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial) ? Dress(go, initial, item) : item;

    /// <summary>
    /// Used for both the component and the shape, so that a crossbow is treated as a bow in both.
    /// </summary>
    static bool IsBow(ItemInitial initial) =>
        CommonTool.HasTrunkItemType(initial.m_iTrunkItemType, ETrunkItemType.Bow) || CommonTool.HasTrunkItemType(initial.m_iTrunkItemType, ETrunkItemType.Crossbow);

    /// <summary>
    /// Meant to run once per object: it adds a collider, a body and sound sources without looking
    /// for existing ones, so a second call would double them. The order matters too, since
    /// DressOwnClass reads the renderer, body and controller set here.
    /// </summary>
    static Item Dress(GameObject go, ItemInitial initial, Item item)
    {
        int trunk = initial.m_iTrunkItemType;
        int root = initial.m_iRootItemType;
        bool bow = IsBow(initial);
        var shape = ShapeOf(initial, bow);
        var mesh = MeshOf(shape, out var size);
        // The filter and renderer are expected on the object already and are not added here; where
        // they are missing, the item has no visible mesh and m_pMeshRenderer is null.
        var filter = go.GetComponent<MeshFilter>();
        if (filter != null) filter.sharedMesh = mesh;
        item.m_pMeshRenderer = go.GetComponent<MeshRenderer>();
        item.m_pModel = go;
        go.layer = LayerMask.NameToLayer("Item");
        var collider = go.AddComponent<BoxCollider>();
        // Round shapes get a box as well: the helmet's sphere of radius 0.16 sits in a box of 0.32
        // a side.
        collider.size = size;
        item.m_pCollider = collider;
        // Buildings stay where they are put; everything else falls when dropped.
        if (!CommonTool.HasRootItemType(root, ERootItemType.Deploy))
        {
            var body = go.AddComponent<Rigidbody>();
            body.mass = shape is Shape.Rounds or Shape.Medicine or Shape.Resource ? 0.3f : 1.5f;
            // Starts kinematic, so the item does not fall until something switches this off.
            body.isKinematic = true;
            // pooled and switched on and off all the time: the solver body waits instead of being made again
            body.keepWhenInactive = true;
            item.m_pRigidbody = body;
        }
        Place(item, shape);
        Grips(item, shape, trunk);
        if (shape is Shape.Rifle or Shape.Pistol or Shape.Bow) Sights(item, size);
        // Worn equipment, shields included, and the Rounds, Box and Resource shapes get no
        // controller here and keep the aim type they came with.
        if (initial.m_eEquipType == EEquipType.None && shape is not (Shape.Rounds or Shape.Box or Shape.Resource))
        {
            item.m_pAnimatorOverrideController = ControllerOf(shape);
            item.m_eAimType = shape is Shape.Rifle or Shape.Pistol or Shape.Bow ? EAimType.Character : EAimType.None;
        }
        // Guns can fire again while a shot still sounds; everything else needs one source.
        int sources = shape is Shape.Rifle or Shape.Pistol ? 2 : 1;
        for (int i = 0; i < sources; i++)
        {
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.spatialBlend = 0.7f;
            source.minDistance = 2f;
            source.maxDistance = 40f;
            source.rolloffMode = AudioRolloffMode.Linear;
            item.m_pAudioSourceList.Add(source);
        }
        if (item is Shield shield) shield.m_pBeBlockAudioClipArray = BlockClips();
        // the holder plays these from the item on the swing's start and the reload
        if (item is MeleeWeapon) item.m_pSkillAAudioClipArray = OneClip(ref s_swingClips, Role.SwingSoundPath);
        if (initial.m_eConsumeItemType != EItemType.None) item.m_pReloadAudioClipArray = OneClip(ref s_reloadClips, RoleActionContent.ReloadSoundPath);
        // The icon follows the asset type when there is one, by the same rule OwnClass uses to
        // choose the class.
        item.m_pIconSprite = AssetCache.GetItemIcon(initial.m_eAssetItemType != EItemType.None ? initial.m_eAssetItemType : initial.m_eItemType);
        item.m_bFullBodyAnimation = false;
        // Last, because it replaces values set above, such as a grenade's mass or a medicine's
        // controller.
        DressOwnClass(go, item);
        return item;
    }

    /// <summary>
    /// The first match wins, so the order of the tests is part of the rule. The equip type goes
    /// first, and the narrower trunk flags come before the broad root flags: an axe with the Melee
    /// root becomes Heavy, where the Melee test alone would make it a Blade.
    /// </summary>
    static Shape ShapeOf(ItemInitial initial, bool bow)
    {
        switch (initial.m_eEquipType)
        {
            case EEquipType.Shield: return Shape.Shield;
            case EEquipType.Head: return Shape.Helmet;
            case EEquipType.Bag: return Shape.Bag;
            case EEquipType.Arm:
            case EEquipType.Chest:
            case EEquipType.Foot: return Shape.Armour;
        }
        int root = initial.m_iRootItemType;
        // Ahead of the root tests, so that a bow with the Primary root does not turn into a Rifle.
        if (bow) return Shape.Bow;
        if (CommonTool.HasRootItemType(root, ERootItemType.Ammo)) return Shape.Rounds;
        int trunk = initial.m_iTrunkItemType;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Staff) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Pole)
            || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Spear)) return Shape.Pole;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Axe) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Hammer)) return Shape.Heavy;
        if (CommonTool.HasRootItemType(root, ERootItemType.Melee)) return Shape.Blade;
        if (CommonTool.HasRootItemType(root, ERootItemType.Secondary)) return Shape.Pistol;
        if (CommonTool.HasRootItemType(root, ERootItemType.Primary)) return Shape.Rifle;
        if (CommonTool.HasRootItemType(root, ERootItemType.Medicine) || CommonTool.HasRootItemType(root, ERootItemType.ManaPotion)) return Shape.Medicine;
        if (CommonTool.HasRootItemType(root, ERootItemType.Throw)) return Shape.Throwable;
        // A kind with no root flags at all counts as a resource; one whose flags match no test
        // ends as a Box.
        if (root == 0 || CommonTool.HasRootItemType(root, ERootItemType.Cargo)) return Shape.Resource;
        return Shape.Box;
    }

    // Hand places are in the hand mount's space (forward along +Z).
    static void Place(Item item, Shape shape)
    {
        // Shapes without a case, such as Armour, Rounds, Resource and Box, keep the offsets the
        // item already has.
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
            case Shape.Pole:
                item.m_vPosOffset = new Vector3(0f, 0f, 0.3f);
                break;
            case Shape.Heavy:
                item.m_vPosOffset = new Vector3(0f, 0f, 0.3f);
                break;
            case Shape.Throwable:
                item.m_vPosOffset = new Vector3(0f, 0f, 0.06f);
                break;
            case Shape.Bow:
                item.m_bLeft = true;
                item.m_vRotOffset = new Vector3(0f, 90f, 0f);
                break;
            case Shape.Shield:
                // the disc's face turned outwards, off the forearm
                item.m_vPosOffset = new Vector3(-0.08f, 0f, 0.05f);
                // The disc is built flat, 0.05 thick along Y, so a quarter turn about Z points its
                // face sideways along X.
                item.m_vRotOffset = new Vector3(0f, 0f, 90f);
                break;
            case Shape.Helmet:
                item.m_vPosOffset = new Vector3(0f, 0.08f, -0.02f);
                break;
            case Shape.Bag:
                item.m_vPosOffset = new Vector3(0f, 0f, -0.15f);
                break;
            case Shape.Medicine:
                item.m_vPosOffset = new Vector3(0f, 0.02f, 0.05f);
                break;
        }
        // Worked out once, after the switch, from the Euler angles. Code that changes m_vRotOffset
        // later has to set the quaternion again to keep the two in step.
        item.m_vRotOffsetQuaternion = MathQ.Euler(item.m_vRotOffset);
    }

    static void Grips(Item item, Shape shape, int trunk)
    {
        // Loose goods and worn pieces leave both grip fields untouched.
        if (shape is Shape.Box or Shape.Resource or Shape.Rounds or Shape.Helmet or Shape.Armour or Shape.Bag) return;
        // Left at the item's own origin, since the hand offset from Place already positions the
        // item.
        var right = new GameObject("RightHandGrip").transform;
        right.SetParent(item.transform, false);
        item.m_pRightIkPos = right;
        // Rifles and poles take both hands whatever their flags. Bows, blades and heavy weapons do
        // so when the TwoHanded trunk flag is set; pistols, shields, throwables and medicines stop
        // after the right grip.
        bool twoHands = shape is Shape.Rifle or Shape.Pole || (shape is Shape.Bow or Shape.Blade or Shape.Heavy && CommonTool.HasTrunkItemType(trunk, ETrunkItemType.TwoHanded));
        if (!twoHands) return;
        var grip = new GameObject(BodyMounts.LeftHandGrip).transform;
        grip.SetParent(item.transform, false);
        // Forward of the origin but still on the weapon: a rifle is 0.85 long and reaches 0.425
        // forward, so its grip at 0.35 lies just behind the muzzle.
        grip.localPosition = new Vector3(0f, 0f, shape == Shape.Rifle ? 0.35f : 0.3f);
        item.m_pLeftIkPos = grip;
    }

    // The aim point sits at the muzzle, the scope on top at the back.
    static void Sights(Item item, Vector3 size)
    {
        var aim = new GameObject("Aim").transform;
        aim.SetParent(item.transform, false);
        aim.localPosition = new Vector3(0f, 0f, size.Z * 0.5f);
        item.m_pAim = aim;
        var scope = new GameObject("Scope").transform;
        scope.SetParent(item.transform, false);
        scope.localPosition = new Vector3(0f, size.Y * 0.5f + 0.03f, -size.Z * 0.25f);
        item.m_pScopePos = scope;
    }

    /// <summary>
    /// The path counts just for the first call on a slot; afterwards the stored array is returned
    /// whatever path is given, so a slot must stay with one sound. A missing clip is stored as an
    /// empty array, which is not null and so is not looked up again until the reset.
    /// </summary>
    static AudioClip[] OneClip(ref AudioClip[]? cache, string path)
    {
        if (cache != null) return cache;
        var clip = AssetCache.Load<AudioClip>(path);
        return cache = clip != null ? [clip] : [];
    }

    /// <summary>
    /// RegisterSounds has to run before the first shield is dressed: clips not found on that first
    /// call are left out of the array, and the shorter result is kept until the reset.
    /// </summary>
    static AudioClip[] BlockClips()
    {
        if (s_blockClips != null) return s_blockClips;
        var clips = new List<AudioClip>(BlockSoundCount);
        for (int i = 0; i < BlockSoundCount; i++)
        {
            var clip = AssetCache.Load<AudioClip>(BlockSoundPath + i);
            if (clip != null) clips.Add(clip);
        }
        return s_blockClips = clips.ToArray();
    }

    /// <summary>
    /// The size is worked out on each call because the collider and sights need it even when the
    /// mesh comes from the cache. The mesh is shared by the items of a shape, so changing its
    /// vertices changes them all.
    /// </summary>
    static Mesh MeshOf(Shape shape, out Vector3 size)
    {
        size = shape switch
        {
            Shape.Rifle => new Vector3(0.07f, 0.12f, 0.85f),
            Shape.Pistol => new Vector3(0.05f, 0.12f, 0.22f),
            Shape.Blade => new Vector3(0.03f, 0.08f, 0.9f),
            Shape.Pole => new Vector3(0.05f, 0.05f, 1.7f),
            Shape.Heavy => new Vector3(0.14f, 0.22f, 0.8f),
            Shape.Throwable => new Vector3(0.12f, 0.12f, 0.12f),
            Shape.Bow => new Vector3(0.04f, 1.1f, 0.06f),
            Shape.Shield => new Vector3(0.7f, 0.05f, 0.7f),
            Shape.Helmet => new Vector3(0.32f, 0.32f, 0.32f),
            Shape.Armour => new Vector3(0.3f, 0.2f, 0.15f),
            Shape.Bag => new Vector3(0.35f, 0.45f, 0.2f),
            Shape.Rounds => new Vector3(0.08f, 0.05f, 0.12f),
            Shape.Medicine => new Vector3(0.14f, 0.1f, 0.14f),
            Shape.Resource => new Vector3(0.2f, 0.2f, 0.2f),
            _ => new Vector3(0.3f, 0.3f, 0.3f),
        };
        if (s_meshes.TryGetValue(shape, out var mesh)) return mesh;
        // The radii and heights repeat the sizes above by hand and have to be changed together:
        // the shield's radius 0.35 and height 0.05 match its box of 0.7 by 0.05 by 0.7.
        mesh = shape switch
        {
            Shape.Shield => MeshBuilder.Cylinder(0.35f, 0.05f, 14),
            Shape.Helmet => MeshBuilder.Sphere(0.16f, 5, 10),
            Shape.Medicine => MeshBuilder.Cylinder(0.07f, 0.1f, 10),
            Shape.Resource => MeshBuilder.Sphere(0.1f, 4, 6),
            Shape.Throwable => MeshBuilder.Sphere(0.06f, 5, 8),
            _ => MeshBuilder.Box(size),
        };
        s_meshes[shape] = mesh;
        return mesh;
    }

    /// <summary>Each held shape animates through a controller of its own over the human clips.</summary>
    static AnimatorOverrideController ControllerOf(Shape shape)
    {
        // Items of one shape get the same controller object, so a clip swapped on it for one item
        // shows on the others; UseController therefore builds its own on top.
        if (s_controllers.TryGetValue(shape, out var controller)) return controller;
        var human = CharacterContent.ControllerFor(BodyKind.Human);
        var baseController = CharacterContent.BaseController;
        controller = new AnimatorOverrideController(baseController) { name = shape + " item" };
        var clips = baseController.animationClips;
        for (int i = 0; i < clips.Length; i++)
        {
            var own = human[clips[i]];
            // Copies just the clips that the human controller really replaces. An entry that is
            // null or the base clip itself is skipped, which leaves the base clip in place.
            if (own != null && own != clips[i]) controller[clips[i]] = own;
        }
        s_controllers[shape] = controller;
        return controller;
    }
}
