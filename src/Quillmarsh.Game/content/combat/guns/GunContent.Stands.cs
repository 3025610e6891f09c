/*
 * Builds the bows and the guns on stands, and places the fixed stands in a level. BuildBow and
 * BuildMountedGun assemble a weapon on a given object: they add the components, let
 * ItemContent.Dress apply the item kind, and then set or replace what the weapon needs beyond
 * that. MountedStands waits for a match and then calls PlaceStand once per stand, which takes a
 * weapon from a pool and makes it ready. The pools work by path, so GunContent.Register has to
 * have run before the stands are made.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class GunContent
{
    /// <summary>
    /// Share of the draw clip's length at which the arrow is taken: in a clip of 2 seconds the call
    /// comes at 0.6 seconds.
    /// </summary>
    public const float StringDrawMoment = 0.3f;

    /// <summary>
    /// A cache of one: the controller made last and the base it was made from. The two are set
    /// together and cleared together on an engine reset.
    /// </summary>
    static AnimatorOverrideController? s_bowController;
    static RuntimeAnimatorController? s_bowBase;

    /// <summary>A bow with its three-point string between two anchors, and a draw clip that takes the arrow from the backpack.</summary>
    public static Bow BuildBow(GameObject go, EItemType kind)
    {
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().material.color = new Color(0.5f, 0.33f, 0.18f);
        var bow = go.AddComponent<Bow>();
        ItemContent.Dress(go, kind, bow);
        var t = go.transform;
        // The anchors lie 0.54 above and below the grip, so the string at rest is 1.08 long with
        // its centre halfway.
        bow.m_pStringAnchor0 = Point(t, "StringTop", new Vector3(0f, 0.54f, -0.02f));
        bow.m_pStringAnchor1 = Point(t, "StringBottom", new Vector3(0f, -0.54f, -0.02f));
        bow.m_pStringCenter = Point(t, "StringCentre", new Vector3(0f, 0f, -0.02f));
        var line = new GameObject("String").AddComponent<LineRenderer>();
        line.transform.SetParent(t, false);
        // One point for each anchor and one for the centre. The positions are not set here, and
        // the line starts hidden.
        line.positionCount = 3;
        line.startWidth = line.endWidth = 0.008f;
        line.startColor = line.endColor = new Color(0.9f, 0.88f, 0.8f);
        line.enabled = false;
        bow.m_pLineRenderer = line;
        bow.m_pChargeStartAudioClipArray = Clips(StringDrawSoundPath, ref s_drawClips);
        bow.m_pSkillAAudioClipArray = Clips(StringReleaseSoundPath, ref s_releaseClips);
        // Replaces the controller only if the bow has one at this point, so this has to stay after
        // Dress.
        if (bow.m_pAnimatorOverrideController != null) bow.m_pAnimatorOverrideController = BowController(bow.m_pAnimatorOverrideController);
        return bow;
    }

    /// <summary>The bow's own controller: the draw clip of the held bow carries an "AutoConsume" call at the draw.</summary>
    static AnimatorOverrideController BowController(AnimatorOverrideController held)
    {
        // The cached controller is good only for the very same base object; another base builds a
        // new one, which takes its place in the cache.
        if (s_bowController != null && ReferenceEquals(s_bowBase, held)) return s_bowController;
        var controller = new AnimatorOverrideController(held) { name = "Bow draw" };
        var draw = held["SkillA" + Bow.DrawDirection];
        if (draw != null)
        {
            // The event goes on a copy, because the held controller's clip may be in use elsewhere
            // and would then carry the call too. Existing events are rebuilt with their time,
            // function name and integer parameter.
            var copy = new AnimationClip(draw.name, draw.length, draw.loop, draw.sampler) { root = draw.root, frameRate = draw.frameRate };
            var events = new List<AnimationEvent>();
            foreach (var e in draw.events) events.Add(new AnimationEvent(e.time, e.functionName, e.intParameter));
            events.Add(new AnimationEvent(draw.length * StringDrawMoment, nameof(BoltWeapon.AutoConsume), 0));
            copy.events = events.ToArray();
            controller["SkillA" + Bow.DrawDirection] = copy;
        }
        // Cached even when the base has no draw clip; the controller then simply has no added
        // event.
        s_bowBase = held;
        return s_bowController = controller;
    }

    /// <summary>
    /// A gun on a stand: a base, a yaw pivot carrying a pitch pivot with the barrel, the muzzle, two handles for the
    /// gunner's hands and the flash. It stands on the vehicle layer once set down, so roles can man it.
    /// </summary>
    public static T BuildMountedGun<T>(GameObject go, EItemType kind, EMountedDeployType deploy) where T : MountedWeapon
    {
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().material.color = new Color(0.3f, 0.32f, 0.28f);
        var gun = go.AddComponent<T>();
        gun.m_eMountedDeployType = deploy;
        // The type argument decides the behaviour: a Mortar fires single rockets, any other T
        // fires NATO bullets and keeps firing.
        gun.m_bAuto = typeof(T) != typeof(Mortar);
        gun.m_eBulletType = typeof(T) == typeof(Mortar) ? EBulletType.Rocket : EBulletType.NATO;
        gun.m_eCasingType = ECasingType.None;
        ItemContent.Dress(go, kind, gun);
        var filter = go.GetComponent<MeshFilter>()!;
        // Set after Dress so that the stand's base plate is the mesh that stays. The mesh is built
        // once and shared between stands.
        filter.sharedMesh = s_baseMesh != null ? s_baseMesh : s_baseMesh = MeshBuilder.Box(new Vector3(0.5f, 0.1f, 0.5f));
        var box = go.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.size = new Vector3(0.8f, 1.2f, 1.4f);
            // Half the height of 1.2 is 0.6, so the box rests with its underside at the object's
            // origin.
            box.center = new Vector3(0f, 0.6f, 0f);
        }
        var t = go.transform;
        var renderers = new List<Renderer> { go.GetComponent<MeshRenderer>()! };
        for (int i = 0; i < 3; i++)
        {
            var leg = Part(t, "Leg" + i, Leg(), new Color(0.25f, 0.25f, 0.25f), renderers);
            leg.localPosition = new Vector3(0f, 0.45f, 0f);
            // Each leg leans by 20 degrees, and i * 120 spreads them at 0, 120 and 240 degrees.
            leg.localRotation = MathQ.Euler(20f, i * 120f, 0f);
        }
        // Pitch is a child of yaw, so turning the yaw pivot carries barrel, muzzle and handles
        // along, and each pivot needs to turn about one axis only.
        var yaw = Point(t, "Yaw", new Vector3(0f, 0.95f, 0f));
        var pitch = Point(yaw, "Pitch", Vector3.Zero);
        var barrel = Part(pitch, "Barrel", Barrel(), new Color(0.15f, 0.15f, 0.16f), renderers);
        // The barrel is 1.4 long, so moving its middle to 0.35 puts its front end at 0.35 + 0.7 =
        // 1.05, the depth of the bullet spawn point. The handles at -0.4 lie just behind its rear
        // end at -0.35.
        barrel.localPosition = new Vector3(0f, 0f, 0.35f);
        gun.m_pHorizontalAnchor = yaw;
        gun.m_pVerticalAnchor = pitch;
        gun.m_pBulletSpawnPoint = Point(pitch, "BulletSpawn", new Vector3(0f, 0f, 1.05f));
        gun.m_pLeftIkPos = Point(pitch, "LeftHandle", new Vector3(-0.15f, 0f, -0.4f));
        gun.m_pRightIkPos = Point(pitch, "RightHandle", new Vector3(0.15f, 0f, -0.4f));
        gun.m_pMuzzleflashOptimizeGroup = MuzzleFlash(pitch, new Vector3(0f, 0f, 1.1f), typeof(T) == typeof(Mortar) ? EGunFamily.Launcher : EGunFamily.Rifle);
        // Rifle fits the mortar too, since MuzzleLight gives Rifle and Launcher the same colour.
        gun.m_pMuzzleflashLight = MuzzleLight(pitch, new Vector3(0f, 0.05f, 1.2f), EGunFamily.Rifle);
        gun.m_fAngleLimitMinX = -25f;
        gun.m_fAngleLimitMaxX = 15f;
        gun.m_fAngleLimitMinY = -60f;
        gun.m_fAngleLimitMaxY = 60f;
        gun.m_pSkillAAudioClipArray = typeof(T) == typeof(Mortar) ? ShotClips(EGunFamily.Launcher) : ShotClips(EGunFamily.Rifle, ShotSoundPath + "MachineGun");
        gun.m_pReloadAudioClipArray = Clips(ReloadSoundPath, ref s_reloadClips);
        // The list holds five renderers by now: the base, three legs and the barrel.
        if (gun is MachineGun machineGun) machineGun.m_pMeshRendererArray = renderers.ToArray();
        return gun;
    }

    /// <summary>
    /// Makes a coloured child with a mesh and adds its renderer to the caller's list; the caller
    /// sets position and rotation afterwards.
    /// </summary>
    static Transform Part(Transform parent, string name, Mesh mesh, Color color, List<Renderer> renderers)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = color;
        renderers.Add(renderer);
        return go.transform;
    }

    static Mesh Barrel() => s_barrelMesh != null ? s_barrelMesh : s_barrelMesh = MeshBuilder.Box(new Vector3(0.12f, 0.14f, 1.4f));
    static Mesh Leg() => s_legMesh != null ? s_legMesh : s_legMesh = MeshBuilder.Box(new Vector3(0.05f, 0.95f, 0.05f));

    /// <summary>Takes a fixed stand from its pool and stands it ready at the place, listed under no team.</summary>
    public static MountedWeapon? PlaceStand(UnitPool<Item> pool, EItemType kind, Vector3 position, Quaternion rotation)
    {
        // Covers both an empty result and a unit that is not a MountedWeapon; the caller gets
        // null.
        if (pool.Take(0f) is not MountedWeapon stand) return null;
        stand.transform.SetPositionAndRotation(position, rotation);
        stand.Init(CommonTool.NewUnitId(), kind, null, null);
        stand.m_bIsDeployed = true;
        stand.ObjectLayer = StaticInfo.VehicleLayer;
        stand.StandReady();
        return stand;
    }
}

/// <summary>The level's fixed stands: a machine gun, a turret and a mortar, set up once the match runs.</summary>
public sealed class MountedStands : Behaviour
{
    public Vector3 m_vOrigin = new(6f, 0f, -6f);
    [NonSerialized] public readonly List<MountedWeapon> m_pStands = new();
    bool m_bMade;

    /// <summary>
    /// The origin is read once, when Update makes the stands, so it is set here straight after
    /// creation; a later change moves nothing.
    /// </summary>
    public static MountedStands Place(Vector3 origin)
    {
        var stands = new GameObject("Mounted stands").AddComponent<MountedStands>();
        stands.m_vOrigin = origin;
        return stands;
    }

    /// <summary>
    /// Checks each frame until a match exists, then works once. The flag is set before the stands
    /// are made, so a failure halfway is not repeated on the next frame.
    /// </summary>
    public override void Update()
    {
        if (m_bMade || Match.Instance == null) return;
        m_bMade = true;
        // The offsets set the stands 3 units apart along X: with the default origin they stand at
        // x = 6, 9 and 12.
        Add(GunContent.FixedMachineGunPath, EItemType.M2Browning, new Vector3(0f, 0f, 0f));
        Add(GunContent.TurretPath, EItemType.M2Browning_Blue, new Vector3(3f, 0f, 0f));
        Add(GunContent.MortarPath, EItemType.RocketLauncher, new Vector3(6f, 0f, 0f));
    }

    void Add(string path, EItemType kind, Vector3 offset)
    {
        var stand = GunContent.PlaceStand(new UnitPool<Item>(path), kind, m_vOrigin + offset, Quaternion.Identity);
        // A stand that could not be placed is left out, so the list may be shorter than the number
        // of calls and holds no null.
        if (stand != null) m_pStands.Add(stand);
    }
}
