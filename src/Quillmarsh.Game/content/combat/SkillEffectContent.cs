/*
 * Registers the prefab recipes for buff visuals, smoke and explosions, each made of particle
 * systems built in code. Register picks a recipe per path: Buff<T> makes a near and a far system
 * and groups them by distance, Always<T> makes a single one that plays on its own, and Blast
 * equips an explosion with layered bursts and sounds. System builds the steady looks and Burst the
 * one-shot ones; both draw with two shared materials that are made on first use and dropped on an
 * engine reset. The recipes are delegates, so objects and materials come into being when a recipe
 * runs and not during Register.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The buffs' visuals behind their pool paths, the explosions with their blast sounds. Registered after the plain stand-ins of those paths, so these replace them.
/// </summary>
public static class SkillEffectContent
{
    /// <summary>
    /// Squared distances, comparable without a square root: 400 is 20 units and 10000 is 100 units.
    /// </summary>
    public const float NearSqrDistance = 400f, FarSqrDistance = 10000f;
    /// <summary>
    /// Number of bang variants each explosion gets, made with the indices 0 to 3.
    /// </summary>
    public const int BlastSoundCount = 4;

    static Material? s_additive, s_alpha;

    /// <summary>
    /// The static constructor runs once, before the first use of the class, and hooks the reset, so
    /// that materials made before a reset are not used after it.
    /// </summary>
    static SkillEffectContent() => EngineReset.Register(static () => { s_additive = s_alpha = null; });

    static Material Additive => s_additive != null ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);
    static Material Alpha => s_alpha != null ? s_alpha : s_alpha = new Material(Shader.Find("Particles/Alpha Blended")!);

    /// <summary>
    /// The set of common names is filled first when it is still empty, so the path lookup never
    /// runs ahead of that calculation.
    /// </summary>
    static string Path(string name)
    {
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    public static void Register()
    {
        Buff<HealBuff>("HealBuff", new Color(0.35f, 1f, 0.45f), Look.Rise);
        Buff<PoisonBuff>("PoisonBuff", new Color(0.45f, 0.75f, 0.15f), Look.Cloud);
        Buff<CelerityBuff>("CelerityBuff", new Color(1f, 0.95f, 0.45f), Look.Streaks);
        Buff<AssaultBuff>("AssaultBuff", new Color(1f, 0.35f, 0.25f), Look.Ring);
        // The extra callback runs last in the Buff recipe, when the ShieldBuff component is
        // already on the object, so GetComponent finds it.
        Buff<ShieldBuff>("ShieldBuff", new Color(0.45f, 0.75f, 1f), Look.Bubble, static go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.clip = SoundSynth.Deploy(2);
            source.playOnAwake = false;
            go.GetComponent<ShieldBuff>()!.m_pAudioSource = source;
        });
        Buff<SilenceBuff>("SilenceBuff", new Color(0.7f, 0.7f, 0.85f), Look.Mark);
        Buff<Nothingness>("Nothingness", new Color(0.55f, 0.5f, 0.85f), Look.Shimmer);
        Buff<TauntBuff>("TauntBuff", new Color(1f, 0.25f, 0.2f), Look.Mark);
        Always<StunStar>("StunStar", new Color(1f, 0.9f, 0.25f), Look.Stars);
        Always<StrikeAura>("StrikeAura", new Color(1f, 0.5f, 0.15f), Look.Ring);
        Always<StrikeAuraBuff>("StrikeAuraBuff", new Color(1f, 0.6f, 0.2f), Look.Mark);
        Always<BlindnessBuff>("BlindnessBuff", new Color(1f, 1f, 1f, 0.6f), Look.Mark);
        // This recipe and the next add the component alone, with no particles.
        Resources.RegisterPrefab(Path("DecelerationAreaBuff"), static go => go.AddComponent<DecelerationAreaBuff>());
        Resources.RegisterPrefab(Path("DogMagicBuff"), static go => go.AddComponent<DogMagicBuff>());
        Resources.RegisterPrefab(Path("Smoke"), static go =>
        {
            go.AddComponent<ParticlePoolUnit>();
            var smoke = System(go.transform, "Smoke", new Color(0.75f, 0.75f, 0.78f, 0.7f), Look.Cloud, false, 30);
            // System switches playOnAwake off, so this has to come after the call.
            smoke.main.playOnAwake = true;
        });
        Resources.RegisterPrefab(Match.ExplosionPath, static go => Blast(go.AddComponent<Explosion>(), go, 1f));
        // The scale of 1.4 stretches speeds and sizes but not particle counts or lifetimes: the
        // fire's top speed becomes 7 * 1.4 = 9.8.
        Resources.RegisterPrefab(Path("SelfExplosion"), static go => Blast(go.AddComponent<SelfExplosion>(), go, 1.4f));
    }

    /// <summary>
    /// A look used by Register needs a case in System for its shape, lifetime, speed and size; the
    /// material is chosen separately, ahead of that switch.
    /// </summary>
    enum Look { Rise, Cloud, Streaks, Ring, Bubble, Mark, Shimmer, Stars, Fire, Smoke, Flash, Debris }

    /// <summary>A buff whose visual plays on cast, many particles near the camera and a few far off.</summary>
    static void Buff<T>(string name, Color color, Look look, Action<GameObject>? more = null) where T : PoolUnitBase
    {
        Resources.RegisterPrefab(Path(name), go =>
        {
            var unit = go.AddComponent<T>();
            // Both levels share colour and look and differ in count only, 24 against 6. Neither
            // starts by itself.
            var near = System(go.transform, "Near", color, look, true, 24);
            var far = System(go.transform, "Far", color, look, true, 6);
            var group = new OptimizeGroup
            {
                m_pOptimizeArray =
                [
                    new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = NearSqrDistance },
                    new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = FarSqrDistance },
                ],
            };
            // T is only bound to PoolUnitBase, which need not have a group, so the group is handed
            // over only where the unit is a BuffUnitBase.
            if (unit is BuffUnitBase buff) buff.m_pOptimizeGroup = group;
            if (more != null) more(go);
        });
    }

    /// <summary>A visual that shows whenever the unit is out, without distance levels.</summary>
    static void Always<T>(string name, Color color, Look look) where T : PoolUnitBase
    {
        Resources.RegisterPrefab(Path(name), go =>
        {
            go.AddComponent<T>();
            var system = System(go.transform, "Visual", color, look, true, 16);
            // Overrides the false that System has just set; there is no distance group here to
            // start the visual.
            system.main.playOnAwake = true;
        });
    }

    /// <summary>
    /// Makes a child object with one particle system: first the settings shared by all looks, then
    /// the shape and motion of the given look. The count serves both as the particle limit and, for
    /// loops, as the rate per second.
    /// </summary>
    static ParticleSystem System(Transform parent, string name, Color color, Look look, bool loop, short count)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var p = child.AddComponent<ParticleSystem>();
        var main = p.main;
        main.loop = loop;
        main.playOnAwake = false;
        main.duration = 1f;
        main.startColor = color;
        main.maxParticles = count;
        // Local space makes living particles move along with the unit that carries the effect.
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        // Additive blending can only brighten what lies behind it, so dark or grey looks such as
        // smoke need the alpha material to be seen.
        p.material = look == Look.Cloud || look == Look.Smoke || look == Look.Debris ? Alpha : Additive;
        // A loop emits count particles per second. Streaks with 24 and a lifetime of 0.4 seconds
        // has about 10 alive at a time, while Cloud, living up to 1.4 seconds, can reach the limit
        // of 24.
        p.emission.rateOverTime = loop ? count : 0f;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        var shape = p.shape;
        switch (look)
        {
            case Look.Rise:
                shape.shapeType = ParticleSystemShapeType.Circle; shape.radius = 0.45f;
                main.startLifetime = 1f; main.startSpeed = 0.8f; main.startSize = 0.12f; main.gravityModifier = -0.15f;
                // The turn of -90 degrees about X points the child's Z axis up, which lays the
                // circle flat; the negative gravity above then lifts the particles. Ring and Stars
                // use the same turn.
                child.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
                break;
            case Look.Cloud:
                shape.shapeType = ParticleSystemShapeType.Sphere; shape.radius = 0.3f;
                main.startLifetime = new MinMaxCurve(0.8f, 1.4f); main.startSpeed = 0.25f; main.startSize = new MinMaxCurve(0.2f, 0.4f);
                break;
            case Look.Streaks:
                shape.shapeType = ParticleSystemShapeType.Circle; shape.radius = 0.5f;
                main.startLifetime = 0.4f; main.startSpeed = 3f; main.startSize = 0.06f;
                break;
            case Look.Ring:
                shape.shapeType = ParticleSystemShapeType.Circle; shape.radius = 0.8f;
                main.startLifetime = 0.7f; main.startSpeed = 0.1f; main.startSize = 0.15f;
                child.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
                break;
            case Look.Bubble:
                shape.shapeType = ParticleSystemShapeType.Sphere; shape.radius = 1f;
                // With a speed of zero the particles stay where they appear, so the bubble keeps
                // its size.
                main.startLifetime = 0.6f; main.startSpeed = 0f; main.startSize = 0.2f;
                break;
            case Look.Mark:
                shape.shapeType = ParticleSystemShapeType.Sphere; shape.radius = 0.08f;
                main.startLifetime = 0.5f; main.startSpeed = 0.2f; main.startSize = 0.14f;
                break;
            case Look.Shimmer:
                shape.shapeType = ParticleSystemShapeType.Sphere; shape.radius = 0.6f;
                main.startLifetime = 0.8f; main.startSpeed = 0.1f; main.startSize = 0.1f;
                break;
            case Look.Stars:
                shape.shapeType = ParticleSystemShapeType.Circle; shape.radius = 0.3f;
                main.startLifetime = 0.6f; main.startSpeed = 0.3f; main.startSize = 0.08f;
                child.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
                break;
        }
        return p;
    }

    /// <summary>
    /// Makes a child system that throws out all its particles at once. The life, speed and size
    /// given are upper bounds, each with a lower bound as a share of it: a life of 0.6 gives 0.36
    /// to 0.6 seconds, a speed of 7 gives 2.8 to 7.
    /// </summary>
    static ParticleSystem Burst(Transform parent, string name, Color color, short count, float speed, float size, float life, Material material, float gravity)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var p = child.AddComponent<ParticleSystem>();
        p.material = material;
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.2f;
        p.main.startLifetime = new MinMaxCurve(0.6f * life, life);
        p.main.startSpeed = new MinMaxCurve(0.4f * speed, speed);
        p.main.startSize = new MinMaxCurve(0.6f * size, size);
        p.main.startColor = color;
        p.main.gravityModifier = gravity;
        p.main.maxParticles = count;
        // World space leaves the particles where the blast happened, even if the object moves on.
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        p.emission.rateOverTime = 0f;
        // With the rate at zero this burst at time 0 is the only emission. After new, the name
        // Burst means the engine's type and not this method.
        p.emission.SetBursts([new Burst(0f, count)]);
        p.shape.shapeType = ParticleSystemShapeType.Sphere;
        p.shape.radius = 0.3f;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>Fire, smoke, a flash and debris near the camera; a smaller fireball far off; several bangs.</summary>
    static void Blast(Explosion explosion, GameObject go, float scale)
    {
        var near = Burst(go.transform, "Fire", new Color(1f, 0.55f, 0.15f), 48, 7f * scale, 0.9f * scale, 0.6f, Additive, -0.1f);
        // Smoke, flash and debris hang below the fire and are not listed in the group, so they
        // depend on the fire's start and stop reaching its children.
        Burst(near.transform, "Smoke", new Color(0.25f, 0.23f, 0.22f, 0.8f), 24, 2.5f * scale, 1.6f * scale, 2.2f, Alpha, -0.05f);
        Burst(near.transform, "Flash", new Color(1f, 0.95f, 0.8f), 6, 0.5f, 3f * scale, 0.15f, Additive, 0f);
        Burst(near.transform, "Debris", new Color(0.3f, 0.25f, 0.2f), 20, 10f * scale, 0.12f, 1.4f, Alpha, 1f);
        var far = Burst(go.transform, "Far", new Color(1f, 0.6f, 0.2f), 10, 5f * scale, 1.4f * scale, 0.6f, Additive, 0f);
        // Up to 20 units the layered near blast applies. The far entry has no upper limit, unlike
        // the buffs, whose far level ends at 100 units.
        explosion.m_pOptimizeGroup = new OptimizeGroup
        {
            m_pOptimizeArray =
            [
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = NearSqrDistance },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = float.MaxValue },
            ],
        };
        var sounds = new AudioClip[BlastSoundCount];
        for (int i = 0; i < sounds.Length; i++) sounds[i] = SoundSynth.Explosion(i);
        explosion.m_pExplosionSounds = sounds;
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        // Fully spatial, so the bang is heard from the place of the blast.
        source.spatialBlend = 1f;
        explosion.m_pAudioSource = source;
    }
}
