/*
 * Registers builders that make skill units, gas, blood, noise and dropped gold out of simple
 * meshes and particle bursts. Register ties each resource path to a callback, and a callback does
 * its work only when the prefab is built. Skill units go through Unit, which adds the component
 * and an optional mesh and then lets a small callback fill in the component's own fields. Tiers
 * and Burst make the particle systems for these fields, and Source makes the audio sources for the
 * gas and the blood.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The skill units, pickups, blood splashes and the noise marker as prefabs: a small shape for each and particle
/// tiers by camera distance (many bright sparks near, a few far), with synthesised sounds.
/// </summary>
public static class SkillUnitContent
{
    /// <summary>
    /// Squared distances, which can be compared without a square root: 400 stands for 20 units and
    /// 10000 for 100.
    /// </summary>
    public const float NearSqrDistance = 400f, FarSqrDistance = 10000f;

    /// <summary>The projectile names built here; the asset stand-ins skip them.</summary>
    public static readonly HashSet<string> ProjectileNames = new(StringComparer.Ordinal)
    {
        nameof(HealCircle), nameof(Jet), nameof(Flight), nameof(Meditate), nameof(EchoStomp), nameof(Stealth), nameof(ElectronicGuard),
        nameof(Clone), nameof(StealCoin), nameof(TrackHeal), nameof(DecelerationArea), nameof(KnockDownStone), nameof(ThunderRollingImpact),
        nameof(BeamImpact),
    };

    public static readonly HashSet<string> CommonNames = new(StringComparer.Ordinal) { "DropGold", "Noise" };

    /// <summary>
    /// Makes sure the table of common projectile types is filled before a path is asked for, so
    /// callers need not care who comes first.
    /// </summary>
    public static string ProjectilePath(string name)
    {
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    /// <summary>
    /// The names given to Unit match ProjectileNames one for one, 14 in both, and a new unit has to
    /// be added to both. Meshes passed to Unit are made here, once, and shared by what the builder
    /// makes. A null mesh means the unit shows only its particles, and the default colour beside it
    /// is never read.
    /// </summary>
    public static void Register()
    {
        // A negative gravity value makes the sparks rise, as here with -0.6; a positive one makes
        // them fall.
        Unit<HealCircle>(nameof(HealCircle), Flat(7f, 0.02f), new Color(0.3f, 1f, 0.45f, 0.22f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.4f, 1f, 0.5f), ParticleSystemShapeType.Circle, 6f, -0.6f, 0.12f, 60));
        Unit<DecelerationArea>(nameof(DecelerationArea), Flat(5f, 0.02f), new Color(0.3f, 0.45f, 1f, 0.35f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.4f, 0.6f, 1f), ParticleSystemShapeType.Circle, 4.5f, -0.2f, 0.1f, 50));
        Unit<ElectronicGuard>(nameof(ElectronicGuard), MeshBuilder.Cylinder(0.2f, 0.6f, 10), new Color(0.3f, 0.85f, 1f), (go, u) =>
        {
            u.m_pOptimizeGroup = Tiers(go, new Color(0.6f, 0.9f, 1f), ParticleSystemShapeType.Sphere, 0.3f, -0.5f, 0.06f, 20);
            var line = go.AddComponent<LineRenderer>();
            // Two points, one for each end of a single straight line; their positions are left to
            // the unit.
            line.positionCount = 2;
            line.startWidth = line.endWidth = 0.05f;
            line.startColor = new Color(0.6f, 0.95f, 1f);
            line.endColor = new Color(1f, 1f, 1f);
            u.m_pLineRenderer = line;
        });
        Unit<Jet>(nameof(Jet), MeshBuilder.Sphere(0.15f, 4, 6), new Color(1f, 0.6f, 0.2f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(1f, 0.55f, 0.15f), ParticleSystemShapeType.Cone, 0.15f, 0.3f, 0.12f, 40));
        Unit<Flight>(nameof(Flight), MeshBuilder.Sphere(0.18f, 4, 6), new Color(1f, 0.75f, 0.3f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(1f, 0.8f, 0.3f), ParticleSystemShapeType.Cone, 0.2f, 0.3f, 0.14f, 50));
        Unit<Meditate>(nameof(Meditate), MeshBuilder.Sphere(0.3f, 6, 8), new Color(0.65f, 0.45f, 1f, 0.5f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.7f, 0.5f, 1f), ParticleSystemShapeType.Circle, 0.8f, -0.4f, 0.08f, 30));
        Unit<Stealth>(nameof(Stealth), null, default, (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.8f, 0.85f, 1f, 0.6f), ParticleSystemShapeType.Sphere, 0.6f, 0f, 0.1f, 40));
        Unit<Clone>(nameof(Clone), null, default, (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.95f, 0.95f, 1f), ParticleSystemShapeType.Circle, 2f, -0.3f, 0.1f, 40));
        Unit<EchoStomp>(nameof(EchoStomp), null, default, (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.6f, 0.5f, 0.35f, 0.8f), ParticleSystemShapeType.Circle, 4f, 0.4f, 0.3f, 60));
        // Takes one plain burst and not a pair of tiers, since the component has a single particle
        // system field, so no distance limits are set for it.
        Unit<StealCoin>(nameof(StealCoin), null, default, (go, u) =>
            u.m_pParticleSystem = Burst(go.transform, "Coins", new Color(1f, 0.85f, 0.2f), ParticleSystemShapeType.Sphere, 0.3f, -0.6f, 0.08f, 20));
        Unit<TrackHeal>(nameof(TrackHeal), MeshBuilder.Sphere(0.15f, 4, 6), new Color(0.3f, 1f, 0.4f), (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.4f, 1f, 0.5f), ParticleSystemShapeType.Sphere, 0.2f, -0.2f, 0.06f, 20));
        Unit<ThunderRollingImpact>(nameof(ThunderRollingImpact), null, default, (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(1f, 1f, 0.5f), ParticleSystemShapeType.Hemisphere, 0.8f, 0.2f, 0.1f, 40));
        Unit<BeamImpact>(nameof(BeamImpact), null, default, (go, u) =>
            u.m_pOptimizeGroup = Tiers(go, new Color(0.4f, 0.95f, 1f), ParticleSystemShapeType.Hemisphere, 0.5f, 0.2f, 0.08f, 30));
        Unit<KnockDownStone>(nameof(KnockDownStone), MeshBuilder.Sphere(0.35f, 5, 7), new Color(0.45f, 0.42f, 0.4f), (go, u) =>
        {
            var body = go.AddComponent<Rigidbody>();
            // a throw of 1000 over one step sends it off at 20 m/s
            body.mass = 1f;
            body.keepWhenInactive = true;
            // The same radius as the stone's mesh, so that it touches things where it is seen to;
            // change the two together.
            go.AddComponent<SphereCollider>().radius = 0.35f;
            u.m_pRigidbody = body;
        });
        // From here on the prefabs do not go through Unit: they are registered under paths held
        // elsewhere and add their component themselves.
        Resources.RegisterPrefab(Match.PoisonGasPath, static go =>
        {
            var gas = go.AddComponent<PoisonGas>();
            gas.m_pOptimizeGroup = Tiers(go, new Color(0.5f, 0.85f, 0.25f, 0.5f), ParticleSystemShapeType.Sphere, 4f, -0.05f, 0.6f, 40);
            gas.m_pAudioSource = Source(go);
            gas.m_pExplosionSounds = [SoundSynth.Explosion(3), SoundSynth.Explosion(4)];
        });
        Resources.RegisterPrefab(Match.BloodPath, static go =>
        {
            var blood = go.AddComponent<Blood>();
            blood.m_pParticleSystem = Burst(go.transform, "Splash", new Color(0.65f, 0f, 0f), ParticleSystemShapeType.Sphere, 0.05f, 1f, 0.05f, 14);
            blood.m_pAudioSource = Source(go);
            blood.m_pBulletImpactAudioClipArray = [SoundSynth.Impact(ImpactSound.Flesh, 0), SoundSynth.Impact(ImpactSound.Flesh, 1)];
            blood.m_pMeleeImpactAudioClipArray = [SoundSynth.Swing(1), SoundSynth.Swing(2)];
        });
        Resources.RegisterPrefab(Match.HeadBloodPath, static go =>
        {
            var head = go.AddComponent<HeadBlood>();
            head.m_pParticleSystem = Burst(go.transform, "Spray", new Color(0.8f, 0.03f, 0.03f), ParticleSystemShapeType.Cone, 0.05f, 1f, 0.08f, 26);
        });
        // Only the component: the noise marker has no mesh, particles or sound of its own.
        Resources.RegisterPrefab(Match.NoisePath, static go => go.AddComponent<Noise>());
        Resources.RegisterPrefab(AssetPathTool.GetCommonPath("DropGold"), static go =>
        {
            go.AddComponent<DropGold>();
            // The coin is a child, so its tilt and height do not disturb the root's own transform.
            // Turned by 90 degrees it stands on edge, and with its centre at 0.25 and a radius of
            // 0.18 its rim stays 0.07 above the root.
            var coin = new GameObject("Coin");
            coin.transform.SetParent(go.transform, false);
            coin.transform.localPosition = new Vector3(0f, 0.25f, 0f);
            coin.transform.localRotation = MathQ.Euler(90f, 0f, 0f);
            coin.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(0.18f, 0.04f, 16);
            var renderer = coin.AddComponent<MeshRenderer>();
            renderer.material.color = new Color(1f, 0.8f, 0.15f);
            renderer.castShadows = false;
        });
    }

    /// <summary>
    /// Uses 32 sides, more than the small shapes get, because corners would show on a disc several
    /// units wide.
    /// </summary>
    static Mesh Flat(float radius, float height) => MeshBuilder.Cylinder(radius, height, 32);

    /// <summary>
    /// Registers a builder under the unit's projectile path. The builder adds the component first
    /// and calls more last, so more receives a finished object and can fill in fields that differ
    /// from unit to unit.
    /// </summary>
    static void Unit<T>(string name, Mesh? mesh, Color color, Action<GameObject, T> more) where T : PoolUnitBase
    {
        Resources.RegisterPrefab(ProjectilePath(name), go =>
        {
            var unit = go.AddComponent<T>();
            if (mesh != null)
            {
                go.AddComponent<MeshFilter>().sharedMesh = mesh;
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.material.color = color;
                renderer.castShadows = false;
            }
            more(go, unit);
        });
    }

    /// <summary>
    /// A source that waits to be played and is fully placed in space: its volume falls in a
    /// straight line and reaches silence 30 units away.
    /// </summary>
    static AudioSource Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = 30f;
        source.rolloffMode = AudioRolloffMode.Linear;
        return source;
    }

    /// <summary>A near tier of many sparks and a far tier of a few; nothing plays past the far tier.</summary>
    static OptimizeGroup Tiers(GameObject go, Color color, ParticleSystemShapeType shape, float radius, float gravity, float size, short count)
    {
        var near = Burst(go.transform, "Near", color, shape, radius, gravity, size, count);
        // A fifth of the sparks, but at least 4, at twice the size so that they still show from
        // afar. A count of 60 gives 12; 20 gives 4, and smaller counts stay at 4. Math.Max returns
        // an int, hence the cast.
        var far = Burst(go.transform, "Far", color, shape, radius, gravity, size * 2f, (short)Math.Max(4, count / 5));
        // The entries run from the nearer limit to the farther one; keep them in rising order when
        // adding a tier.
        return new OptimizeGroup
        {
            m_pOptimizeArray =
            [
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = NearSqrDistance },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = FarSqrDistance },
            ],
        };
    }

    /// <summary>
    /// Makes a child that throws all its sparks at once each time it is played and then falls
    /// still. It neither loops nor starts by itself, so the owner has to play it.
    /// </summary>
    static ParticleSystem Burst(Transform parent, string name, Color color, ParticleSystemShapeType shape, float radius, float gravity, float size, short count)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var sparks = child.AddComponent<ParticleSystem>();
        sparks.main.loop = false;
        sparks.main.playOnAwake = false;
        sparks.main.duration = 1f;
        // Sparks may live up to 1.2 seconds, a little longer than the system's duration of 1, so
        // the last ones can still be seen after the cycle has ended.
        sparks.main.startLifetime = new MinMaxCurve(0.6f, 1.2f);
        sparks.main.startSpeed = new MinMaxCurve(0.5f, 2f);
        sparks.main.startSize = size;
        sparks.main.startColor = color;
        sparks.main.gravityModifier = gravity;
        sparks.main.maxParticles = count;
        // The steady flow is off, so the single burst at time 0 is the only source of sparks; the
        // particle limit above equals its count and leaves room for all of it.
        sparks.emission.rateOverTime = 0f;
        sparks.emission.SetBursts(new[] { new Burst(0f, count) });
        sparks.shape.shapeType = shape;
        sparks.shape.radius = radius;
        // Turns the system's forward direction upwards, so cones and hemispheres open towards the
        // sky and circles lie level.
        child.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
        return sparks;
    }
}
