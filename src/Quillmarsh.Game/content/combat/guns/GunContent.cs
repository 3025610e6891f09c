/*
 * Registers the sounds and prefab recipes of the firearms, bows and mounted guns, and builds the
 * firearms. Register ties each path to a delegate, which later calls BuildGun, BuildBow or
 * BuildMountedGun with the kind, family and bullet fixed at registration. BuildGun picks the class
 * from the family, dresses the object as the item kind, and adds spawn points, flash, light, kick
 * and clips. Clips and meshes are cached in static fields and shared between weapons, and the
 * static constructor hooks their release to the engine reset. Clips are loaded by path, so the
 * sounds must be registered before a weapon is built.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The families guns are built in: what they fire, whether they throw casings and keep firing when held.</summary>
public enum EGunFamily { Rifle, Pistol, Shotgun, Sniper, Launcher, Energy, Gamma, Flame, Beam, Crossbow }

/// <summary>
/// The firearms behind the item paths, by family: a muzzle with a bullet spawn point, a casing port, a muzzle flash in
/// two levels of distance, a flash light and the kick component whose length paces the gun; the bows with their
/// string; the machine gun on its tripod; and the fixed stands placed in the levels.
/// </summary>
public static partial class GunContent
{
    /// <summary>
    /// The first path is a prefix: Register and ShotClips append the family name, giving for
    /// example "Sound/Gun/Rifle".
    /// </summary>
    public const string ShotSoundPath = "Sound/Gun/", ReloadSoundPath = "Sound/Gun/Reload";
    public const string StringDrawSoundPath = "Sound/Bow/Draw", StringReleaseSoundPath = "Sound/Bow/Release";
    /// <summary>
    /// Register binds these paths to fixed stands and MountedStands opens its pools on them, so
    /// both sides must use the same constants.
    /// </summary>
    public const string FixedMachineGunPath = "Mounted/FixedMachineGun", TurretPath = "Mounted/Turret", MortarPath = "Mounted/Mortar";
    public const string CrossbowPath = "Weapon/Crossbow";
    /// <summary>A gun kind for family check builds that have no kind of their own in the item table.</summary>
    public const EItemType CheckKind = EItemType.AK47;
    /// <summary>
    /// Grades run from 0 to 6. With 13 rows in s_guns this makes 91 gun prefabs, and the three bows
    /// add 21.
    /// </summary>
    public const int GradeCount = 7;

    /// <summary>Seconds between shots of each family where the item record gives no rate of its own.</summary>
    public static float DefaultShotInterval(EGunFamily family) => family switch
    {
        EGunFamily.Rifle => 0.12f,
        EGunFamily.Pistol => 0.2f,
        EGunFamily.Shotgun => 0.8f,
        EGunFamily.Sniper => 1.5f,
        EGunFamily.Launcher => 2.5f,
        EGunFamily.Energy => 0.2f,
        EGunFamily.Gamma => 0.3f,
        EGunFamily.Flame => 0.08f,
        EGunFamily.Beam => 0.5f,
        EGunFamily.Crossbow => 1f,
        _ => 0.2f,
    };

    /// <summary>The kinds of the item table with a gun body, by their plain (white grade) kind.</summary>
    static readonly (EItemType Kind, EGunFamily Family, EBulletType Bullet)[] s_guns =
    {
        (EItemType.AK47, EGunFamily.Rifle, EBulletType.NATO),
        (EItemType.AUG, EGunFamily.Rifle, EBulletType.NATO),
        (EItemType.Kriss, EGunFamily.Rifle, EBulletType.ACP),
        (EItemType.M4A1, EGunFamily.Rifle, EBulletType.NATO),
        (EItemType.M60E4, EGunFamily.Rifle, EBulletType.NATO),
        (EItemType.Scar, EGunFamily.Rifle, EBulletType.NATO),
        (EItemType.UMP, EGunFamily.Rifle, EBulletType.ACP),
        (EItemType.UZI, EGunFamily.Rifle, EBulletType.ACP),
        (EItemType.Shotgun, EGunFamily.Shotgun, EBulletType.None),
        (EItemType.Sniper0, EGunFamily.Sniper, EBulletType.NATO),
        (EItemType.RocketLauncher, EGunFamily.Launcher, EBulletType.Rocket),
        (EItemType.Pistol0, EGunFamily.Pistol, EBulletType.ACP),
        (EItemType.Pistol1, EGunFamily.Pistol, EBulletType.ACP),
    };

    static readonly EItemType[] s_bows = { EItemType.Bow, EItemType.SkeletonBow, EItemType.FishManBow };
    /// <summary>The monster bows' shared body.</summary>
    const EItemType MonsterBowAsset = EItemType.OdysseyRingBow;

    /// <summary>
    /// Holds the clips of the plain family paths only; ShotClips leaves out those loaded from a
    /// path of their own.
    /// </summary>
    static readonly Dictionary<EGunFamily, AudioClip[]> s_shotClips = new();
    /// <summary>
    /// Each weapon is handed the same array, so changing an element through one of them would show
    /// in the others.
    /// </summary>
    static AudioClip[]? s_reloadClips, s_drawClips, s_releaseClips;
    static Mesh? s_barrelMesh, s_legMesh, s_baseMesh;

    /// <summary>
    /// Clears the cached clips, meshes and bow controller on an engine reset, so that the next
    /// weapon built makes them anew and does not hold on to objects from before it.
    /// </summary>
    static GunContent() => EngineReset.Register(static () =>
    {
        s_shotClips.Clear();
        s_reloadClips = s_drawClips = s_releaseClips = null;
        s_barrelMesh = s_legMesh = s_baseMesh = null;
        s_bowController = null;
        s_bowBase = null;
    });

    public static void Register()
    {
        // Gives Beam the method that stops a muzzle flash, as a static hook, so it has to be set
        // before a beam makes use of it.
        Beam.MuzzleFlashStop = GunWeapon.StopMuzzleFlash;
        foreach (var family in EnumInfo<EGunFamily>.Values)
        {
            var f = family;
            // The delegate makes the sound when it is called, not here. Every family gets a path
            // of its own, even where SoundOf gives several the same sound.
            Resources.Register(ShotSoundPath + f, () => SoundSynth.GunShot(SoundOf(f)));
        }
        Resources.Register(ShotSoundPath + "MachineGun", static () => SoundSynth.GunShot(GunSound.MachineGun));
        Resources.Register(ReloadSoundPath, static () => SoundSynth.GunReload());
        Resources.Register(StringDrawSoundPath, static () => SoundSynth.StringDraw());
        Resources.Register(StringReleaseSoundPath, static () => SoundSynth.GunShot(GunSound.Bow));

        for (int i = 0; i < s_guns.Length; i++)
        {
            var (kind, family, bullet) = s_guns[i];
            for (int g = 0; g < GradeCount; g++)
            {
                // Declared inside the loop, so each delegate below keeps its own kind. Capturing g
                // instead would leave all of them with its final value, 7, once they run.
                var graded = CommonTool.GetGradeItemType(kind, g);
                Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(graded), go => BuildGun(go, graded, family, bullet));
            }
        }
        for (int i = 0; i < s_bows.Length; i++)
            for (int g = 0; g < GradeCount; g++)
            {
                var graded = CommonTool.GetGradeItemType(s_bows[i], g);
                Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(graded), go => BuildBow(go, graded));
            }
        // The path comes from one kind and the body from another: whatever loads MonsterBowAsset
        // gets a bow dressed as SkeletonBow.
        Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(MonsterBowAsset), static go => BuildBow(go, EItemType.SkeletonBow));
        for (int g = 0; g < GradeCount; g++)
        {
            var graded = CommonTool.GetGradeItemType(EItemType.M2Browning, g);
            // The graded machine guns are built as Equip, unlike the stands below, which are Fixed
            // and have no grades.
            Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(graded), go => BuildMountedGun<MachineGun>(go, graded, EMountedDeployType.Equip));
        }
        Resources.RegisterPrefab(FixedMachineGunPath, static go => BuildMountedGun<MachineGun>(go, EItemType.M2Browning, EMountedDeployType.Fixed));
        Resources.RegisterPrefab(TurretPath, static go => BuildMountedGun<Turret>(go, EItemType.M2Browning_Blue, EMountedDeployType.Fixed));
        Resources.RegisterPrefab(MortarPath, static go => BuildMountedGun<Mortar>(go, EItemType.RocketLauncher, EMountedDeployType.Fixed));
        // The kind supplies the item record, so the crossbow's kick lasts as long as the CheckKind
        // record's rate says, and the family's 1 second counts only if that rate is not above
        // zero.
        Resources.RegisterPrefab(CrossbowPath, static go => BuildGun(go, CheckKind, EGunFamily.Crossbow, EBulletType.Arrow));
    }

    /// <summary>
    /// Energy, Gamma and Beam share one sound, and Rifle is reached through the default, as a new
    /// family would be.
    /// </summary>
    static GunSound SoundOf(EGunFamily family) => family switch
    {
        EGunFamily.Pistol => GunSound.Pistol,
        EGunFamily.Shotgun => GunSound.Shotgun,
        EGunFamily.Sniper => GunSound.Sniper,
        EGunFamily.Launcher => GunSound.Launcher,
        EGunFamily.Energy or EGunFamily.Gamma or EGunFamily.Beam => GunSound.Energy,
        EGunFamily.Flame => GunSound.Flame,
        EGunFamily.Crossbow => GunSound.Crossbow,
        _ => GunSound.Rifle,
    };

    /// <summary>
    /// Loads a single clip into an array once. A failed load is cached as an empty array, so
    /// callers never get null and the load is not tried again until the cache is cleared. The path
    /// counts only while the cache is null, so each cache field must go with one path.
    /// </summary>
    static AudioClip[] Clips(string path, ref AudioClip[]? cache)
    {
        if (cache != null) return cache;
        var clip = AssetCache.Load<AudioClip>(path);
        return cache = clip != null ? [clip] : [];
    }

    /// <summary>
    /// With no path given, the result is cached by family. With a path, as for the mounted machine
    /// gun, the cache is neither read nor written, or that sound would become the one of all
    /// rifles.
    /// </summary>
    static AudioClip[] ShotClips(EGunFamily family, string? path = null)
    {
        if (path == null && s_shotClips.TryGetValue(family, out var clips)) return clips;
        var clip = AssetCache.Load<AudioClip>(path ?? ShotSoundPath + family);
        clips = clip != null ? [clip] : [];
        if (path == null) s_shotClips[family] = clips;
        return clips;
    }

    /// <summary>A gun of the family for the kind's record; the family decides its class, bullets, casings and rate.</summary>
    public static GunWeapon BuildGun(GameObject go, EItemType kind, EGunFamily family, EBulletType bullet)
    {
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().material.color = family == EGunFamily.Crossbow ? new Color(0.45f, 0.3f, 0.2f) : new Color(0.2f, 0.2f, 0.22f);
        // Launcher and Crossbow need their own classes; all other families share GunWeapon and
        // differ only by the values set below.
        GunWeapon gun = family switch
        {
            EGunFamily.Launcher => go.AddComponent<RocketLauncher>(),
            EGunFamily.Crossbow => go.AddComponent<Crossbow>(),
            _ => go.AddComponent<GunWeapon>(),
        };
        // Gamma is not among the automatic families, although its default interval is as short as
        // 0.3 seconds.
        gun.m_bAuto = family is EGunFamily.Rifle or EGunFamily.Energy or EGunFamily.Flame or EGunFamily.Beam;
        gun.m_eBulletType = bullet;
        gun.m_eCasingType = family is EGunFamily.Rifle or EGunFamily.Pistol or EGunFamily.Shotgun or EGunFamily.Sniper ? ECasingType.Big : ECasingType.None;
        ItemContent.Dress(go, kind, gun);
        // The item record decides the short shape, not the family: a gun of the Pistol family
        // without a Secondary record gets the long muzzle at 0.425. If the kind is missing from
        // the table, row is null, which AddRecoil allows for.
        bool pistol = StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var row) && CommonTool.HasRootItemType(row.m_iRootItemType, ERootItemType.Secondary);
        float muzzle = pistol ? 0.11f : 0.425f;
        gun.m_pBulletSpawnPoint = Point(go.transform, "BulletSpawn", new Vector3(0f, 0.02f, muzzle));
        gun.m_pCasingSpawnPoint = Point(go.transform, "CasingPort", new Vector3(0.05f, 0.05f, pistol ? 0f : 0.05f));
        // A crossbow has no powder flash, so its flash group and light are not set here.
        if (family != EGunFamily.Crossbow)
        {
            // The flash sits 0.03 and the light 0.1 ahead of the muzzle, at 0.455 and 0.525 on a
            // long gun, so that the barrel does not cover them.
            gun.m_pMuzzleflashOptimizeGroup = MuzzleFlash(go.transform, new Vector3(0f, 0.02f, muzzle + 0.03f), family);
            gun.m_pMuzzleflashLight = MuzzleLight(go.transform, new Vector3(0f, 0.05f, muzzle + 0.1f), family);
        }
        AddRecoil(go, row, family);
        gun.m_pSkillAAudioClipArray = ShotClips(family);
        gun.m_pReloadAudioClipArray = Clips(ReloadSoundPath, ref s_reloadClips);
        return gun;
    }

    /// <summary>
    /// Makes an empty child as a marker. The position is set after parenting and so counts in the
    /// parent's space.
    /// </summary>
    static Transform Point(Transform parent, string name, Vector3 local)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = local;
        return t;
    }

    /// <summary>The kick lasts one shot interval: the record's rate where it has one, else the family's.</summary>
    static void AddRecoil(GameObject go, ItemInitial? row, EGunFamily family)
    {
        var recoil = go.AddComponent<Recoil>();
        // A missing record and a rate of zero both fall back to the family: a rifle without a rate
        // gets 0.12 seconds.
        float interval = row != null && row.Frequency > 0f ? row.Frequency : DefaultShotInterval(family);
        recoil.recoilTime = interval;
        float strength = family switch
        {
            EGunFamily.Shotgun or EGunFamily.Sniper or EGunFamily.Launcher => 2f,
            EGunFamily.Pistol => 0.8f,
            EGunFamily.Flame or EGunFamily.Beam => 0.2f,
            _ => 1f,
        };
        // Scales the defaults of the component just added, so it must run once per component; a
        // second pass would multiply the strength again.
        recoil.backOffset *= strength;
        recoil.pitchDegrees *= strength;
        // Starts switched off, so the gun does not kick as soon as it is built.
        recoil.enabled = false;
    }

    /// <summary>
    /// Builds two flashes at the same spot and groups them by squared distance: the near one up to
    /// 20 units, the far one up to 60, as 60 * 60 = 3600.
    /// </summary>
    static OptimizeGroup MuzzleFlash(Transform parent, Vector3 local, EGunFamily family)
    {
        var color = family switch
        {
            EGunFamily.Energy or EGunFamily.Beam => new Color(0.4f, 0.8f, 1f, 1f),
            EGunFamily.Gamma => new Color(0.5f, 1f, 0.4f, 1f),
            EGunFamily.Flame => new Color(1f, 0.5f, 0.1f, 1f),
            _ => new Color(1f, 0.85f, 0.45f, 1f),
        };
        float size = family is EGunFamily.Shotgun or EGunFamily.Launcher ? 0.35f : family == EGunFamily.Pistol ? 0.15f : 0.22f;
        var near = Flash(parent, "MuzzleflashNear", local, color, size, 8);
        // The far flash is smaller and has fewer particles: for a pistol 0.15 * 0.7 = 0.105 and 3
        // against 8.
        var far = Flash(parent, "MuzzleflashFar", local, color, size * 0.7f, 3);
        return new OptimizeGroup
        {
            m_pOptimizeArray =
            [
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = 400f },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = 3600f },
            ],
        };
    }

    static Material? s_flashMaterial;

    static ParticleSystem Flash(Transform parent, string name, Vector3 local, Color color, float size, int count)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var flash = go.AddComponent<ParticleSystem>();
        // Made with the first flash and shared by the following ones; the colour is set per
        // system, so one material serves all families.
        flash.material = s_flashMaterial != null ? s_flashMaterial : s_flashMaterial = new Material(Shader.Find("Particles/Additive")!);
        flash.main.playOnAwake = false;
        flash.main.loop = false;
        flash.main.duration = 0.05f;
        flash.main.startLifetime = new MinMaxCurve(0.04f, 0.07f);
        flash.main.startSpeed = new MinMaxCurve(0.5f, 2f);
        flash.main.startSize = new MinMaxCurve(size * 0.6f, size);
        flash.main.startColor = color;
        // Local space keeps the flash at the muzzle while the gun swings.
        flash.main.simulationSpace = ParticleSystemSimulationSpace.Local;
        flash.emission.rateOverTime = 0f;
        // The rate is zero, so each play gives this one burst. Particles live 0.07 seconds at
        // most, which ends the flash even if nothing stops it.
        flash.emission.SetBursts([new Burst(0f, count)]);
        flash.shape.shapeType = ParticleSystemShapeType.Cone;
        flash.shape.radius = 0.02f;
        return flash;
    }

    static Light MuzzleLight(Transform parent, Vector3 local, EGunFamily family)
    {
        var go = new GameObject("MuzzleLight");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        // Only Energy and Beam get the blue light. Gamma and Flame have flash colours of their own
        // in MuzzleFlash but share the warm light with the rest.
        light.color = family is EGunFamily.Energy or EGunFamily.Beam ? new Color(0.5f, 0.8f, 1f) : new Color(1f, 0.8f, 0.45f);
        light.intensity = 2.5f;
        light.range = 3f;
        // Off until a shot switches it on; left enabled, it would light the surroundings all the
        // time.
        light.enabled = false;
        return light;
    }
}
