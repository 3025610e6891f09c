/*
 * Builds armed vehicles and skill effects from primitives, particle systems, lights and
 * synthesised sounds, and registers the builders under their prefab paths. A builder gets the
 * object to fill, adds its gameplay component and sets that component's fields with the small
 * helpers at the end of ArmedContent. BuildTank differs in that it starts from the vehicle
 * VehicleContent makes and swaps the gun. The two particle materials are shared by the effects and
 * trails, made on first use and dropped on an engine reset. TickingLight is a small behaviour that
 * BuildTimeBomb attaches to its lamp light.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The armed vehicles behind their paths (the tank with its cannon and ram areas, the helicopter with rotors,
/// landing gear and a machine gun) and the skill objects behind their pool paths: the push, absorb and time
/// bombs with their bursts, the portal ring, the propulsion jet and the slash wave. Registered after the plain
/// stand-ins of those paths, so these replace them.
/// </summary>
public static class ArmedContent
{
    public const float HelicopterMass = 3000f, LandingWheelRadius = 0.3f;
    /// <summary>
    /// Squared distances, to be compared without a square root: 20 and 100 units.
    /// </summary>
    public const float NearSqrDistance = 400f, FarSqrDistance = 10000f;

    static Material? s_additive, s_alpha;

    /// <summary>
    /// A static constructor runs before the first static method call here, so the reset hook is in
    /// place before either material can be made. Clearing both fields makes the next use build new
    /// materials rather than keep ones from before the reset.
    /// </summary>
    static ArmedContent() => EngineReset.Register(static () => { s_additive = s_alpha = null; });

    static Material Additive => s_additive != null ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);
    static Material Alpha => s_alpha != null ? s_alpha : s_alpha = new Material(Shader.Find("Particles/Alpha Blended")!);

    static string Path(string name)
    {
        // The set of common names has to be filled before GetProjectilePath is asked. An empty set
        // is taken to mean that this has not happened yet, so later calls skip the calculation
        // once it holds a name.
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    public static void Register()
    {
        Vehicle.AnswerBlasts();
        // The two vehicles go through lambdas because their builders return the vehicle, while the
        // delegate RegisterPrefab takes returns nothing; the void builders below can be passed by
        // name.
        Resources.RegisterPrefab(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank), static go => BuildTank(go));
        Resources.RegisterPrefab(AssetPathTool.GetVehicleTypePath(EVehicleType.Helicopter), static go => BuildHelicopter(go));
        Resources.RegisterPrefab(Path("PushBomb"), BuildPushBomb);
        Resources.RegisterPrefab(Path("PushBombHit"), BuildPushBombHit);
        Resources.RegisterPrefab(Path("AbsorbBomb"), BuildAbsorbBomb);
        Resources.RegisterPrefab(Path("TimeBomb"), BuildTimeBomb);
        Resources.RegisterPrefab(Path("TimeBombImpact"), BuildTimeBombImpact);
        Resources.RegisterPrefab(Path("Portal"), BuildPortal);
        Resources.RegisterPrefab(Path("Propulsion"), BuildPropulsion);
        Resources.RegisterPrefab(Path("SwordEnergyWave"), BuildSwordEnergyWave);
    }

    // ---- vehicles ----

    /// <summary>The driven vehicle with a cannon on a turning turret, and a ram area at each end.</summary>
    public static Tank BuildTank(GameObject root)
    {
        var tank = VehicleContent.BuildDrivenVehicle<Tank>(root, EVehicleType.Tank);
        var t = root.transform;
        // the plain turret and barrel give way to the cannon
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            // Walking from the last child down keeps the index valid, since DestroyImmediate takes
            // the child out at once: with five children, removing number 3 moves number 4 into its
            // place, and 4 has already been visited. Only direct children are checked.
            var child = t.GetChild(i);
            if (child.name == "Turret" || child.name == "Barrel") EngineObject.DestroyImmediate(child.gameObject);
        }
        var body = root.GetComponent<Rigidbody>()!;
        // Fixes the centre of mass at the root's origin, 1.75 below the cannon's pivot, rather
        // than leaving it to be worked out from the colliders; a low centre helps against tipping.
        body.centerOfMass = Vector3.Zero;
        tank.m_pTurret = BuildGun(t, "TankCannon", new Vector3(0f, 1.75f, -0.2f), cannon: true);
        tank.m_pGunInitialData = GunRecord(EItemType.TankCannon, 300f, 12, 1.6f, ProjectileContent.RocketSpeed, 3f);
        RamArea(tank, tank.m_pFrontVehicleDamageArea);
        RamArea(tank, tank.m_pBackVehicleDamageArea);
        return tank;
    }

    static void RamArea(Vehicle vehicle, GameObject? area)
    {
        if (area == null) return;
        var ram = area.AddComponent<VehicleDamageArea>();
        ram.m_pVehicle = vehicle;
    }

    /// <summary>
    /// The kind is written to both item type fields, and the bullet count is 1 for both guns.
    /// Frequency receives the interval argument, so it holds a gap and not a rate: 1.6 for the
    /// cannon, 0.12 for the helicopter's gun.
    /// </summary>
    static ItemInitial GunRecord(EItemType kind, float attack, int magazine, float interval, float speed, float reload) => new()
    {
        m_eItemType = kind,
        m_eAssetItemType = kind,
        m_fAttack = attack,
        m_iMagAmmo = magazine,
        Frequency = interval,
        m_fBoltFlySpeed = speed,
        m_fReloadTime = reload,
        m_iBulletCount = 1,
        m_iRootItemType = StaticInfo.PrimaryMask,
    };

    /// <summary>A gun on two pivots: a yaw ring and a pitch cradle with the barrel, muzzle, flash and two grips.</summary>
    static Turret BuildGun(Transform parent, string name, Vector3 local, bool cannon)
    {
        // Pitch is nested under yaw, so turning the yaw pivot carries the barrel, muzzle and grips
        // along, while the pitch pivot tilts them without moving the mount. The cannon flag picks
        // the sizes, limits, bullet and sounds of one of the two guns.
        var go = new GameObject(name);
        go.layer = LayerMask.NameToLayer("Vehicle");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var gun = go.AddComponent<Turret>();
        gun.m_eMountedDeployType = EMountedDeployType.Fixed;
        gun.m_bAuto = !cannon;
        gun.m_eBulletType = cannon ? EBulletType.Rocket : EBulletType.NATO;
        gun.m_eCasingType = ECasingType.None;
        gun.m_fAngleSpeed = cannon ? 1f : 2f;
        // A positive turn about X tips the forward axis down, so the cannon's range reads as 20
        // degrees up to 8 down, and the nose gun's as 10 up to 45 down, which suits firing from
        // the air.
        gun.m_fAngleLimitMinX = cannon ? -20f : -10f;
        gun.m_fAngleLimitMaxX = cannon ? 8f : 45f;
        var yaw = Point(go.transform, "Yaw", Vector3.Zero);
        var pitch = Point(yaw, "Pitch", new Vector3(0f, cannon ? 0.25f : 0f, 0f));
        var armour = new Color(0.3f, 0.37f, 0.24f);
        if (cannon) Part(yaw, "Ring", PrimitiveType.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.7f, 2f), armour);
        else Part(yaw, "Mount", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.25f, 0.25f, 0.3f), new Color(0.2f, 0.2f, 0.22f));
        float length = cannon ? 2.4f : 1.1f;
        Part(pitch, "Barrel", PrimitiveType.Cube, new Vector3(0f, 0f, length * 0.5f + 0.4f), new Vector3(cannon ? 0.22f : 0.08f, cannon ? 0.22f : 0.08f, length), new Color(0.2f, 0.22f, 0.18f));
        // The barrel starts 0.4 ahead of the pivot, so its tip is at length + 0.4 and the muzzle
        // lies 0.05 beyond it: 2.85 for the cannon, 1.55 for the machine gun. The bullet spawn,
        // flash and light are placed from this value and move with it.
        float muzzle = length + 0.45f;
        gun.m_pHorizontalAnchor = yaw;
        gun.m_pVerticalAnchor = pitch;
        gun.m_pBulletSpawnPoint = Point(pitch, "BulletSpawn", new Vector3(0f, 0f, muzzle));
        gun.m_pLeftIkPos = Point(pitch, "LeftHandle", new Vector3(-0.15f, 0f, -0.3f));
        gun.m_pRightIkPos = Point(pitch, "RightHandle", new Vector3(0.15f, 0f, -0.3f));
        var flash = Burst(pitch, "Muzzleflash", new Color(1f, 0.8f, 0.4f), cannon ? 0.6f : 0.2f, 10, 0.08f);
        flash.transform.localPosition = new Vector3(0f, 0f, muzzle + 0.05f);
        gun.m_pMuzzleflashOptimizeGroup = Group(flash, null);
        var lightGo = new GameObject("MuzzleLight");
        lightGo.transform.SetParent(pitch, false);
        lightGo.transform.localPosition = new Vector3(0f, 0.05f, muzzle + 0.2f);
        var light = lightGo.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.8f, 0.45f);
        light.intensity = 2.5f;
        light.range = cannon ? 6f : 3f;
        light.enabled = false;
        gun.m_pMuzzleflashLight = light;
        gun.m_pSkillAAudioClipArray = [SoundSynth.GunShot(cannon ? GunSound.Launcher : GunSound.MachineGun)];
        gun.m_pReloadAudioClipArray = [SoundSynth.GunReload()];
        return gun;
    }

    /// <summary>
    /// The helicopter: fuselage, tail boom, main and tail rotors, skids with two landing wheels a side, a machine
    /// gun under the nose, a flag, smoke and fire for its damage, an engine loop and a seat.
    /// </summary>
    public static Helicopter BuildHelicopter(GameObject root)
    {
        root.name = nameof(EVehicleType.Helicopter);
        root.layer = LayerMask.NameToLayer("Vehicle");
        var body = root.AddComponent<Rigidbody>();
        body.mass = HelicopterMass;
        var hull = root.AddComponent<BoxCollider>();
        // The hull box spans 0.5 to 2.1 in height and -1.7 to 2.3 in length. Since Part strips
        // colliders, the tail boom, fin, rotors and skids have no collision of their own.
        hull.center = new Vector3(0f, 1.3f, 0.3f);
        hull.size = new Vector3(1.8f, 1.6f, 4f);
        root.AddComponent<NavMeshAgent>();
        var heli = root.AddComponent<Helicopter>();
        heli.m_eVehicleType = EVehicleType.Helicopter;
        var t = root.transform;
        var paint = new Color(0.3f, 0.38f, 0.3f);
        var dark = new Color(0.15f, 0.16f, 0.15f);
        Part(t, "Fuselage", PrimitiveType.Sphere, new Vector3(0f, 1.3f, 0.4f), new Vector3(1.8f, 1.6f, 3.6f), paint);
        Part(t, "Canopy", PrimitiveType.Sphere, new Vector3(0f, 1.55f, 1.5f), new Vector3(1.3f, 1f, 1.4f), new Color(0.55f, 0.75f, 0.85f, 0.6f));
        Part(t, "TailBoom", PrimitiveType.Cube, new Vector3(0f, 1.6f, -2.8f), new Vector3(0.3f, 0.3f, 3.6f), paint);
        Part(t, "Fin", PrimitiveType.Cube, new Vector3(0f, 2.1f, -4.5f), new Vector3(0.08f, 1f, 0.6f), paint);
        Part(t, "Mast", PrimitiveType.Cylinder, new Vector3(0f, 2.25f, 0.3f), new Vector3(0.15f, 0.25f, 0.15f), dark);
        // Both blades hang off an empty pivot, so turning that one transform spins the rotor. The
        // main blades are thin along Y and the tail's along X, the axes they have to turn about.
        var main = Point(t, "MainRotor", new Vector3(0f, 2.5f, 0.3f));
        Part(main, "BladeA", PrimitiveType.Cube, Vector3.Zero, new Vector3(8f, 0.04f, 0.3f), dark);
        Part(main, "BladeB", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.3f, 0.04f, 8f), dark);
        heli.m_pBladeMain = main;
        var tail = Point(t, "TailRotor", new Vector3(0.12f, 2.1f, -4.6f));
        Part(tail, "BladeA", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.03f, 1.4f, 0.15f), dark);
        Part(tail, "BladeB", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.03f, 0.15f, 1.4f), dark);
        heli.m_pBladeBladeBack = tail;
        Part(t, "SkidL", PrimitiveType.Cube, new Vector3(-0.8f, 0.25f, 0.3f), new Vector3(0.08f, 0.08f, 3f), dark);
        Part(t, "SkidR", PrimitiveType.Cube, new Vector3(0.8f, 0.25f, 0.3f), new Vector3(0.08f, 0.08f, 3f), dark);
        Part(t, "FlagPole", PrimitiveType.Cube, new Vector3(0f, 2.3f, -4.3f), new Vector3(0.04f, 0.6f, 0.04f), dark);
        var flag = Part(t, "Flag", PrimitiveType.Cube, new Vector3(0f, 2.5f, -4.05f), new Vector3(0.03f, 0.3f, 0.45f), Color.white);
        heli.m_pFlagMeshRenderer = flag.GetComponent<MeshRenderer>();

        var left = new WheelCollider[2];
        var right = new WheelCollider[2];
        for (int i = 0; i < 2; i++)
        {
            // Index 0 is the front wheel and 1 the rear on both sides. Their midpoint, 0.3, is the
            // hull's own centre in Z, so the four springs share the weight about evenly.
            float z = i == 0 ? 1.3f : -0.7f;
            left[i] = LandingWheel(t, "GearL" + i, new Vector3(-0.8f, LandingWheelRadius, z));
            right[i] = LandingWheel(t, "GearR" + i, new Vector3(0.8f, LandingWheelRadius, z));
        }
        heli.m_pWheelCollidersLeft = left;
        heli.m_pWheelCollidersRight = right;

        // The pivot is 1.9 ahead, which puts the muzzle at 3.45, well past the hull's front at
        // 2.3, so shots start outside the hull box.
        heli.m_pTurret = BuildGun(t, "HelicopterGun", new Vector3(0f, 0.55f, 1.9f), cannon: false);
        heli.m_pGunInitialData = GunRecord(EItemType.HelicopterGun, 40f, 200, 0.12f, ProjectileContent.BulletSpeed, 3f);
        heli.m_pDamageDegreeParticleSystemGoArray = DamageEffects(t, new Vector3(0f, 2.2f, -0.6f));

        var sound = root.AddComponent<AudioSource>();
        sound.clip = SoundSynth.EngineLoop(1);
        sound.loop = true;
        sound.playOnAwake = true;
        // Play on awake takes effect when the source is enabled, so the loop stays silent until
        // the component is switched on, and then needs no separate Play call.
        sound.enabled = false;
        heli.m_pEngineSound = sound;

        var seatGo = new GameObject("Seat");
        seatGo.layer = LayerMask.NameToLayer("Seat");
        seatGo.transform.SetParent(t, false);
        seatGo.transform.localPosition = new Vector3(0f, 1.3f, 0.6f);
        var seatBox = seatGo.AddComponent<BoxCollider>();
        seatBox.isTrigger = true;
        // At 2.2 wide the trigger stands 0.2 out from either side of the 1.8 hull, so it can be
        // entered by something that the hull keeps outside.
        seatBox.size = new Vector3(2.2f, 1.2f, 2f);
        var seat = seatGo.AddComponent<Seat>();
        seat.m_pVehicle = heli;
        heli.m_pSeat = new[] { seat };
        return heli;
    }

    /// <summary>Springs for a quarter of the helicopter each.</summary>
    static WheelCollider LandingWheel(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.radius = LandingWheelRadius;
        wheel.mass = 20f;
        // A quarter of 3000 is 750, about 7360 newtons under ordinary gravity, which presses a
        // spring of 90000 in by roughly 0.08 units. A change to HelicopterMass needs spring and
        // damper looked at again.
        wheel.suspensionSpring = new JointSpring { spring = 90000f, damper = 9000f, targetPosition = 0.5f };
        return wheel;
    }

    /// <summary>Light smoke, heavy smoke, fire: switched on as the damage grows.</summary>
    static GameObject[] DamageEffects(Transform parent, Vector3 local)
    {
        var light = Loop(parent, "LightSmoke", new Color(0.7f, 0.7f, 0.7f, 0.6f), 0.5f, 20, Alpha, 0.6f);
        var heavy = Loop(parent, "HeavySmoke", new Color(0.2f, 0.2f, 0.2f, 0.8f), 0.9f, 30, Alpha, 0.8f);
        var fire = Loop(parent, "Fire", new Color(1f, 0.45f, 0.1f, 0.9f), 0.7f, 40, Additive, 1.5f);
        // The array goes to the helicopter in order of severity, so keep light, heavy, fire. The
        // smokes blend with alpha because additive drawing cannot darken what is behind them.
        var effects = new[] { light.gameObject, heavy.gameObject, fire.gameObject };
        foreach (var e in effects)
        {
            e.transform.localPosition = local;
            e.SetActive(false);
        }
        return effects;
    }

    // ---- bombs ----

    static void BuildPushBomb(GameObject go)
    {
        var bomb = go.AddComponent<PushBomb>();
        var orange = new Color(1f, 0.55f, 0.15f);
        Part(go.transform, "Orb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.36f, 0.36f, 0.36f), orange);
        var glow = Loop(go.transform, "Glow", new Color(1f, 0.7f, 0.3f, 0.8f), 0.25f, 20, Additive, 0.3f);
        bomb.m_pOptimizeGroup = Group(glow, null);
        Trail(go.transform, 0.4f, 0.25f, new Color(1f, 0.6f, 0.2f, 0.7f));
    }

    static void BuildPushBombHit(GameObject go)
    {
        var hit = go.AddComponent<PushBombHit>();
        // Ring particles live 0.3 to 0.5 seconds at speed 9 from a radius of 0.4, so the shock
        // reaches about 3.1 to 4.9 units. The far ring is the same with 16 particles in place of
        // 60.
        var near = Ring(go.transform, "ShockRing", new Color(1f, 0.75f, 0.35f), 60, 9f);
        var far = Ring(go.transform, "ShockRingFar", new Color(1f, 0.75f, 0.35f), 16, 9f);
        hit.m_pOptimizeGroup = Group(near, far);
    }

    static void BuildAbsorbBomb(GameObject go)
    {
        var bomb = go.AddComponent<AbsorbBomb>();
        Part(go.transform, "Core", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), new Color(0.12f, 0.05f, 0.2f));
        var swirl = Loop(go.transform, "Swirl", new Color(0.5f, 0.2f, 0.85f, 0.8f), 0.2f, 40, Additive, 0.6f);
        swirl.shape.shapeType = ParticleSystemShapeType.Circle;
        // Negative speeds draw the particles in toward the centre instead of outward. This must
        // follow the Loop call, which sets its own sphere shape and positive speeds.
        swirl.main.startSpeed = new MinMaxCurve(-1.5f, -0.8f);
        bomb.m_pOptimizeGroup = Group(swirl, null);
        var hum = Source(go);
        hum.clip = SoundSynth.EngineLoop(2);
        hum.loop = true;
        bomb.m_pAudioSource = hum;
    }

    static void BuildTimeBomb(GameObject go)
    {
        var bomb = go.AddComponent<TimeBomb>();
        Part(go.transform, "Case", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.25f, 0.18f, 0.3f), new Color(0.2f, 0.2f, 0.2f));
        Part(go.transform, "Lamp", PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.08f, 0.08f, 0.08f), new Color(1f, 0.15f, 0.1f));
        var lightGo = new GameObject("TickLight");
        lightGo.transform.SetParent(go.transform, false);
        lightGo.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        var light = lightGo.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.2f, 0.1f);
        light.intensity = 3f;
        light.range = 2.5f;
        // The lamp blinks by itself, with no tie to the looped click, which does not play on awake
        // and has to be started through m_pAudioSource.
        lightGo.AddComponent<TickingLight>().m_pLight = light;
        var tick = Source(go);
        tick.clip = SoundSynth.Click(3);
        tick.loop = true;
        bomb.m_pAudioSource = tick;
    }

    static void BuildTimeBombImpact(GameObject go)
    {
        var blast = go.AddComponent<Explosion>();
        var near = Burst(go.transform, "Fire", new Color(1f, 0.5f, 0.15f), 2.2f, 50, 0.7f);
        // Burst gives the additive material, under which dark smoke would hardly show, so it is
        // replaced with the alpha one. The smoke is a child of the near fire and absent from the
        // group, so it belongs to the near level and the far one has none.
        Burst(near.transform, "Smoke", new Color(0.25f, 0.23f, 0.22f, 0.8f), 1.4f, 24, 1.8f).material = Alpha;
        var far = Burst(go.transform, "Far", new Color(1f, 0.6f, 0.2f), 1.6f, 10, 0.6f);
        blast.m_pOptimizeGroup = Group(near, far);
        blast.m_pExplosionSounds = [SoundSynth.Explosion(0), SoundSynth.Explosion(1)];
        blast.m_pAudioSource = Source(go);
    }

    // ---- portal, jet and wave ----

    static void BuildPortal(GameObject go)
    {
        go.AddComponent<Portal>();
        var blue = new Color(0.35f, 0.55f, 1f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // Twelve cubes 30 degrees apart on a circle of radius 1.1 around height 1.2. At i = 3
            // the cube is at the top, 2.3, and at i = 9 at 0.1, where its half size of 0.09 just
            // keeps it above the root's own height.
            Part(go.transform, "Ring" + i, PrimitiveType.Cube, new Vector3(MathF.Cos(a) * 1.1f, 1.2f + MathF.Sin(a) * 1.1f, 0f), new Vector3(0.18f, 0.18f, 0.12f), blue);
        }
        var glow = Loop(go.transform, "Glow", new Color(0.4f, 0.6f, 1f, 0.7f), 0.15f, 40, Additive, 0.4f);
        glow.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        glow.shape.shapeType = ParticleSystemShapeType.Circle;
        glow.shape.radius = 1f;
        // Loop turns this off; it is turned on again because no group is handed to the Portal
        // component, so the glow has to start on its own.
        glow.main.playOnAwake = true;
        var lightGo = new GameObject("Light");
        lightGo.transform.SetParent(go.transform, false);
        lightGo.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        var light = lightGo.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = blue;
        light.intensity = 2f;
        light.range = 4f;
    }

    static void BuildPropulsion(GameObject go)
    {
        go.AddComponent<Propulsion>();
        var jet = Loop(go.transform, "Jet", new Color(1f, 0.65f, 0.25f, 0.9f), 0.2f, 60, Additive, 0.35f);
        jet.shape.shapeType = ParticleSystemShapeType.Cone;
        jet.shape.angle = 12f;
        jet.main.startSpeed = new MinMaxCurve(4f, 7f);
        // As with the portal, the jet is given to no field and has to start by itself. At 4 to 7
        // units a second for up to 0.9 seconds, a particle travels 6.3 units at most.
        jet.main.playOnAwake = true;
    }

    static void BuildSwordEnergyWave(GameObject go)
    {
        var wave = go.AddComponent<SwordEnergyWave>();
        wave.m_eCastType = ECastType.Box;
        wave.m_vPhysicalSize = new Vector3(2.4f, 0.6f, 0.6f);
        wave.m_iPenetrateCount = 5;
        wave.m_bTransformMove = true;
        var white = new Color(0.85f, 0.95f, 1f, 0.85f);
        Part(go.transform, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(2.2f, 0.08f, 0.25f), white);
        // Trail adds its renderer to the object it is given, so the wave uses three empty points
        // to get ribbons near both ends and in the middle.
        wave.m_pTrailRenderer0 = Trail(Point(go.transform, "TrailLeft", new Vector3(-1f, 0f, 0f)), 0.3f, 0.15f, white);
        wave.m_pTrailRenderer1 = Trail(Point(go.transform, "TrailCentre", Vector3.Zero), 0.35f, 0.3f, white);
        wave.m_pTrailRenderer2 = Trail(Point(go.transform, "TrailRight", new Vector3(1f, 0f, 0f)), 0.3f, 0.15f, white);
    }

    // ---- parts ----

    static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = GameObject.CreatePrimitive(shape);
        go.name = name;
        var collider = go.GetComponent<Collider>();
        // Parts are for show, and a collider left under a rigidbody would become part of its
        // collision shape. DestroyImmediate removes it before the part is attached to its parent.
        if (collider != null) EngineObject.DestroyImmediate(collider);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.material.color = color;
        renderer.castShadows = false;
        return go;
    }

    /// <summary>
    /// An empty pivot with unit scale. Children hang off these and not off a Part, whose stretched
    /// scale would distort whatever is put beneath it.
    /// </summary>
    static Transform Point(Transform parent, string name, Vector3 local)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = local;
        return t;
    }

    static OptimizeGroup Group(ParticleSystem near, ParticleSystem? far)
    {
        // Levels run from near to far with squared limits. A view from 30 units gives 900, past
        // 400, so it falls to the far level, whose limit is open-ended. With no far system the
        // near one is the sole level and its limit widens to 100 units.
        var levels = far == null
            ? new[] { new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = FarSqrDistance } }
            : new[]
            {
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = NearSqrDistance },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = float.MaxValue },
            };
        return new OptimizeGroup { m_pOptimizeArray = levels };
    }

    static ParticleSystem Loop(Transform parent, string name, Color color, float size, short count, Material material, float radius)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var p = go.AddComponent<ParticleSystem>();
        p.main.loop = true;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.4f, 0.9f);
        p.main.startSpeed = new MinMaxCurve(0.2f, 0.8f);
        p.main.startSize = new MinMaxCurve(size * 0.6f, size);
        p.main.startColor = color;
        p.main.maxParticles = count;
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Rate and cap are the same number and lives last 0.9 seconds at most, so the cap is not
        // reached: a count of 40 means 40 born a second with an average life of 0.65, about 26
        // alive.
        p.emission.rateOverTime = count;
        p.shape.shapeType = ParticleSystemShapeType.Sphere;
        p.shape.radius = radius;
        p.material = material;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    static ParticleSystem Burst(Transform parent, string name, Color color, float size, short count, float lifetime)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var p = go.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.5f;
        p.main.startLifetime = new MinMaxCurve(lifetime * 0.6f, lifetime);
        p.main.startSpeed = new MinMaxCurve(2f, 6f);
        p.main.startSize = new MinMaxCurve(size * 0.5f, size);
        p.main.startColor = color;
        p.main.maxParticles = count;
        p.emission.rateOverTime = 0f;
        // The particles come at time 0 and none after, since the rate is 0. The count equals
        // maxParticles, so the burst fits whole. In a new expression Burst is the engine's type
        // and not this method.
        p.emission.SetBursts([new Burst(0f, count)]);
        p.shape.shapeType = ParticleSystemShapeType.Sphere;
        p.shape.radius = 0.3f;
        p.material = Additive;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>A flat burst that races outward along the ground.</summary>
    static ParticleSystem Ring(Transform parent, string name, Color color, short count, float speed)
    {
        var p = Burst(parent, name, color, 0.4f, count, 0.5f);
        // The circle shape lies in the local XY plane, so a quarter turn about X lays it flat.
        p.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = 0.4f;
        // One speed for the whole burst, where Burst set a range, keeps the particles in a ring as
        // they spread.
        p.main.startSpeed = speed;
        return p;
    }

    static TrailRenderer Trail(Transform on, float time, float width, Color color)
    {
        var trail = on.gameObject.AddComponent<TrailRenderer>();
        trail.time = time;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color;
        // Same colour with no alpha, so the tail fades without shifting hue while the width
        // narrows to nothing.
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
        trail.minVertexDistance = 0.15f;
        trail.sharedMaterial = Additive;
        return trail;
    }

    static AudioSource Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = 25f;
        source.rolloffMode = AudioRolloffMode.Linear;
        return source;
    }
}

/// <summary>A warning lamp that blinks four times a second.</summary>
public sealed class TickingLight : Behaviour
{
    public const float HalfPeriod = 0.125f;
    public Light? m_pLight;
    /// <summary>
    /// Starts at 0, so the first Update with a light set already toggles it.
    /// </summary>
    float m_fNext;

    public override void Update()
    {
        var light = m_pLight;
        if (light == null || Time.time < m_fNext) return;
        // The next time is counted from now, so a long frame gives one toggle and no catching up,
        // and the blink runs slightly slow: at 60 frames a second a toggle comes after 8 frames,
        // 0.133 seconds instead of 0.125.
        m_fNext = Time.time + HalfPeriod;
        light.enabled = !light.enabled;
    }
}
