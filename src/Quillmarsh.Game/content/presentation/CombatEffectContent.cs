/*
 * Assembles the short-lived objects of a fight in code. Register ties each resource path to a
 * builder, which receives a game object, adds its parts and wires them to the Casing,
 * ImpactEffect, SkillFlashbang or FlashExplosion that drives it. Placing and starting a casing or
 * an impact is left to whoever takes it from a pool. The casing and grenade meshes and the
 * additive material are shared through static fields, made on first use and dropped by the engine
 * reset.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The pooled effects of a fight: the brass casing a gun throws out, the concrete impact, the flash grenade and
/// its white burst. Registered after the stand-ins of every path, so these replace them.
/// </summary>
public static class CombatEffectContent
{
    /// <summary>
    /// CasingMass equals the 0.02 s step in number, so force × step ÷ mass gives the force back as
    /// a speed; at 0.04 the same forces would throw the shell half as fast.
    /// </summary>
    public const float CasingMass = 0.02f, GrenadeMass = 2.5f;

    static Mesh? s_casingMesh, s_grenadeMesh;
    static Material? s_additive;

    /// <summary>
    /// After a reset the fields are null again, so the next build makes new meshes and a new
    /// material rather than reusing those from before it.
    /// </summary>
    static CombatEffectContent() => EngineReset.Register(static () => { s_casingMesh = s_grenadeMesh = null; s_additive = null; });

    public static string FlashbangPath
    {
        get
        {
            // The set is filled on demand before the path is asked for, so the property needs no
            // earlier setup call.
            if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
            return AssetPathTool.GetProjectilePath(nameof(EMagicType.SkillFlashbang));
        }
    }

    public static void Register()
    {
        Resources.RegisterPrefab(Casing.AssetPath, BuildCasing);
        Resources.RegisterPrefab(ImpactEffect.ConcretePath, BuildConcreteImpact);
        Resources.RegisterPrefab(FlashbangPath, BuildFlashbang);
        Resources.RegisterPrefab(SkillFlashbang.FlashExplosionPath, BuildFlashExplosion);
    }

    static Material Additive => s_additive != null ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);

    /// <summary>A short brass cylinder thrown to the right and up, spinning, with three clinks.</summary>
    static void BuildCasing(GameObject go)
    {
        go.AddComponent<MeshFilter>().sharedMesh = s_casingMesh != null ? s_casingMesh : s_casingMesh = MeshBuilder.Cylinder(0.012f, 0.045f, 8);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = new Color(0.85f, 0.65f, 0.25f);
        renderer.castShadows = false;
        // pooled: the body and its shapes wait in the solver while the casing is put away
        var body = go.AddComponent<Rigidbody>();
        body.mass = CasingMass;
        body.keepWhenInactive = true;
        var collider = go.AddComponent<CapsuleCollider>();
        collider.radius = 0.012f;
        collider.height = 0.045f;
        var casing = go.AddComponent<Casing>();
        casing.m_pRigidbody = body;
        // Over one step of 0.02 s a force of 1 moves this shell at 1 m/s.
        casing.minimumXForce = 1.4f; casing.maximumXForce = 2.4f;
        casing.minimumYForce = 1.6f; casing.maximumYForce = 2.6f;
        // This range straddles zero, so a shell may drift either way along Z, while the X and Y
        // ranges stay positive and keep the throw to one side and up.
        casing.minimumZForce = -0.4f; casing.maximumZForce = 0.4f;
        casing.minimumRotation = -0.0004f; casing.maximumRotation = 0.0004f;
        casing.casingSounds = [SoundSynth.Casing(0), SoundSynth.Casing(1), SoundSynth.Casing(2)];
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = 25f;
        source.rolloffMode = AudioRolloffMode.Linear;
        casing.audioSource = source;
    }

    /// <summary>Dust and chips bursting off the surface, and a dark hole mark that fades after a few seconds.</summary>
    static void BuildConcreteImpact(GameObject go)
    {
        var impact = go.AddComponent<ImpactEffect>();
        var debris = Child(go, "DirtDebris");
        debris.main.loop = false;
        debris.main.duration = 0.1f;
        // The object is taken from its pool first and turned to the surface afterwards, so a burst
        // on waking would come out at the old pose.
        debris.main.playOnAwake = false;
        debris.main.startLifetime = new MinMaxCurve(0.35f, 0.7f);
        debris.main.startSpeed = new MinMaxCurve(1.5f, 4f);
        debris.main.startSize = new MinMaxCurve(0.04f, 0.12f);
        debris.main.startColor = new MinMaxGradient(new Color(0.55f, 0.5f, 0.44f, 0.95f), new Color(0.35f, 0.32f, 0.28f, 0.9f));
        debris.main.gravityModifier = 1f;
        // World space leaves flying chips where they are when the pooled object is moved to
        // another hit.
        debris.main.simulationSpace = ParticleSystemSimulationSpace.World;
        debris.emission.rateOverTime = 0f;
        debris.emission.SetBursts([new Burst(0f, new MinMaxCurve(10f, 16f))]);
        // The effect is turned so its forward is the surface normal.
        debris.shape.shapeType = ParticleSystemShapeType.Cone;
        debris.shape.angle = 35f;
        debris.shape.radius = 0.03f;
        debris.collision.enabled = true;
        debris.collision.type = ParticleSystemCollisionType.World;
        debris.collision.dampen = 0.4f;
        debris.collision.bounce = 0.3f;
        debris.sizeOverLifetime.enabled = true;

        var hole = Child(go, "BulletHole");
        hole.main.loop = false;
        hole.main.duration = 0.1f;
        hole.main.playOnAwake = false;
        hole.main.startLifetime = 3f;
        // Zero speed here and the disabled shape below keep the single mark exactly at the
        // effect's origin, which is the hit point.
        hole.main.startSpeed = 0f;
        hole.main.startSize = 0.1f;
        hole.main.startColor = new Color(0.08f, 0.07f, 0.06f, 0.9f);
        hole.main.simulationSpace = ParticleSystemSimulationSpace.World;
        hole.emission.rateOverTime = 0f;
        hole.emission.SetBursts([new Burst(0f, 1)]);
        hole.shape.enabled = false;
        hole.colorOverLifetime.enabled = true;
        // White only scales the start colour, so the mark keeps its dark tint while its alpha runs
        // from 0.9 to 0, about 0.45 halfway through its 3 s.
        hole.colorOverLifetime.color = new MinMaxGradient(Gradient.FromTo(Color.white, new Color(1f, 1f, 1f, 0f)));

        impact.m_pDirtDebrisParticlesCollision = debris;
        impact.m_pConcreteBulletHoleParticles = hole;
        var quality = go.AddComponent<ParticleQualityLevel>();
        quality.m_eParticleQualityLevel = EParticleQualityLevel.CollisionModule;
        // Only the debris is listed, since the hole mark has no collision module switched on.
        quality.m_pParticleSystemArray = [debris];
    }

    /// <summary>A dark canister about the weight of a real one, so the throw's push flies it at about 15 m/s.</summary>
    static void BuildFlashbang(GameObject go)
    {
        go.AddComponent<MeshFilter>().sharedMesh = s_grenadeMesh != null ? s_grenadeMesh : s_grenadeMesh = MeshBuilder.Capsule(0.045f, 0.14f, 4, 8);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = new Color(0.25f, 0.3f, 0.28f);
        var body = go.AddComponent<Rigidbody>();
        body.mass = GrenadeMass;
        body.keepWhenInactive = true;
        var collider = go.AddComponent<SphereCollider>();
        // A sphere in place of the capsule shape rolls alike whichever way the canister lands.
        collider.radius = 0.06f;
        collider.material = new PhysicsMaterial("Flashbang") { bounciness = 0.45f, dynamicFriction = 0.5f, staticFriction = 0.6f };
        body.drag = 0.05f;
        body.angularDrag = 0.5f;
        go.AddComponent<SkillFlashbang>().m_pRigidbody = body;
    }

    /// <summary>A white burst with a bright core and a sharp crack.</summary>
    static void BuildFlashExplosion(GameObject go)
    {
        var unit = go.AddComponent<FlashExplosion>();
        var source = go.AddComponent<AudioSource>();
        source.clip = SoundSynth.Impact(ImpactSound.Metal, 1);
        source.playOnAwake = false;
        unit.m_pAudioSource = source;
        var flash = go.AddComponent<ParticleSystem>();
        // The 36 puffs start within 0.2 of the centre and additive blending sums them where they
        // overlap, which makes the core brighter than the rim.
        flash.material = Additive;
        flash.main.loop = false;
        flash.main.duration = 0.1f;
        flash.main.startLifetime = new MinMaxCurve(0.25f, 0.5f);
        flash.main.startSpeed = new MinMaxCurve(3f, 8f);
        flash.main.startSize = new MinMaxCurve(0.5f, 1.4f);
        flash.main.startColor = new Color(1f, 1f, 0.95f, 1f);
        flash.main.simulationSpace = ParticleSystemSimulationSpace.World;
        flash.emission.rateOverTime = 0f;
        flash.emission.SetBursts([new Burst(0f, 36)]);
        flash.shape.shapeType = ParticleSystemShapeType.Sphere;
        flash.shape.radius = 0.2f;
        flash.sizeOverLifetime.enabled = true;
        flash.colorOverLifetime.enabled = true;
    }

    /// <summary>
    /// The child keeps a zero local pose, so turning the effect to the surface normal turns its
    /// cone as well.
    /// </summary>
    static ParticleSystem Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child.AddComponent<ParticleSystem>();
    }
}
