/*
 * Holds the entry point, the cached sounds and materials, and the building blocks that the bolt,
 * ball and spell registrations share. Register publishes the sounds, then the prefabs, then the
 * staff content. Clips and materials are made on first read and kept in static fields until an
 * engine reset clears them. Prefab builders start from an empty object and add to it through
 * Child, Part, Trail, Source, Stream, Burst, Tiers and Block.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The magic behind its pool paths: the skill bolts (knife, dagger, shield orb, ice shard and its wall, meteor,
/// thunder bolt, dog-magic orb, rope with hook), the five balls, the spell rings, the shielding dome and the energy
/// wall with bullet blocks the size of what they show, the land mine and the summoning circle; synthesised cast,
/// impact, freeze, thunder and heal sounds. Registered after the stand-ins of those paths, so these replace them.
/// </summary>
public static partial class MagicContent
{
    /// <summary>
    /// Squared distances: 400 is 20 units and 10000 is 100. Tiers copies them into m_fSqrDistance,
    /// so a new value has to be squared too.
    /// </summary>
    public const float NearSqrDistance = 400f, FarSqrDistance = 10000f;
    public const float FieldRadius = 4f, ShieldWidth = 2.4f, ShieldHeight = 2f;
    public const string CastSoundPath = "Sound/Magic/Cast", ImpactSoundPath = "Sound/Magic/Impact", FreezeSoundPath = "Sound/Magic/Freeze";
    public const string ThunderSoundPath = "Sound/Magic/Thunder", HealSoundPath = "Sound/Magic/Heal";
    /// <summary>The creature the dog magic turns its victims into, and the item it carries.</summary>
    public const ECharacterType DogKind = ECharacterType.DogBark;
    public const EItemType DogItem = EItemType.DogBarkPaw;

    static Material? s_additive, s_translucent;
    static AudioClip? s_cast, s_impact, s_freeze, s_thunder, s_heal;

    /// <summary>
    /// An explicit static constructor runs before any static member is first used, so the reset
    /// hook is in place before a cache can be filled.
    /// </summary>
    static MagicContent() => EngineReset.Register(static () =>
    {
        // Clearing the fields makes the next read of each property build a fresh object.
        s_additive = s_translucent = null;
        s_cast = s_impact = s_freeze = s_thunder = s_heal = null;
    });

    /// <summary>
    /// Creates the material on first read and returns the same one afterwards. The ! has no effect
    /// at run time, so both shader names must be findable by then.
    /// </summary>
    static Material Additive => s_additive != null ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);
    static Material Translucent => s_translucent != null ? s_translucent : s_translucent = new Material(Shader.Find("Translucent")!);

    /// <summary>
    /// Every reader gets the same clip instance, so altering one, its name included, shows wherever
    /// that sound is used.
    /// </summary>
    static AudioClip CastClip => s_cast != null ? s_cast : s_cast = Named(SoundSynth.Swing(9), "MagicCast");
    static AudioClip ImpactClip => s_impact != null ? s_impact : s_impact = Named(SoundSynth.Impact(ImpactSound.Stone, 2), "MagicImpact");
    static AudioClip FreezeClip => s_freeze != null ? s_freeze : s_freeze = Named(SoundSynth.Impact(ImpactSound.Metal, 3), "MagicFreeze");
    static AudioClip ThunderClip => s_thunder != null ? s_thunder : s_thunder = Named(SoundSynth.Explosion(2), "MagicThunder");
    static AudioClip HealClip => s_heal != null ? s_heal : s_heal = Named(SoundSynth.Right(1), "MagicHeal");

    /// <summary>
    /// Renames the clip it was given and returns it, which lets the getters above create, name and
    /// store in one expression.
    /// </summary>
    static AudioClip Named(AudioClip clip, string name)
    {
        clip.name = name;
        return clip;
    }

    /// <summary>
    /// Fills the common projectile set if it is still empty before asking for the path, so
    /// registration does not depend on someone having done so earlier.
    /// </summary>
    static string Path(string name)
    {
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    public static void Register()
    {
        // The sounds are passed as lambdas, so the getter is read when the resource is asked for
        // and finds the current clip even after a reset.
        Resources.Register(CastSoundPath, static () => CastClip);
        Resources.Register(ImpactSoundPath, static () => ImpactClip);
        Resources.Register(FreezeSoundPath, static () => FreezeClip);
        Resources.Register(ThunderSoundPath, static () => ThunderClip);
        Resources.Register(HealSoundPath, static () => HealClip);
        RegisterBolts();
        RegisterBalls();
        RegisterSpells();
        StaffContent.Register();
    }

    // ---- shared makings ----

    static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        // Passing false keeps the local values, so the child starts at the parent's origin,
        // unrotated, and callers set poses in the parent's space.
        child.transform.SetParent(parent, false);
        return child.transform;
    }

    /// <summary>
    /// Glow outranks alpha when the material is picked: a glowing part is additive even at alpha 1,
    /// a plain one at 0.35 is translucent, and a plain opaque one keeps the renderer's default.
    /// </summary>
    static MeshRenderer Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Quaternion rotation, bool glow = false)
    {
        var child = Child(parent, name);
        child.localPosition = position;
        child.localRotation = rotation;
        child.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = child.gameObject.AddComponent<MeshRenderer>();
        if (glow) renderer.sharedMaterial = Additive;
        else if (color.a < 1f) renderer.sharedMaterial = Translucent;
        // The tint goes through material rather than sharedMaterial because many parts share the
        // two cached ones. It has to follow the choice above, which would otherwise replace the
        // tinted material.
        renderer.material.color = color;
        renderer.castShadows = false;
        return renderer;
    }

    static TrailRenderer Trail(Transform on, float time, float width, Color color)
    {
        var root = on.root.gameObject;
        // Looked up on the root, so a prefab with several trails, such as the fire ball, gets a
        // single TrailReset.
        if (root.GetComponent<TrailReset>() == null) root.AddComponent<TrailReset>();
        var trail = on.gameObject.AddComponent<TrailRenderer>();
        trail.time = time;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color;
        // Keeps the hue and drops only alpha, so the tail fades without shifting colour.
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
        trail.minVertexDistance = 0.15f;
        trail.sharedMaterial = Additive;
        return trail;
    }

    /// <summary>
    /// Fully positional sound that falls off in a straight line to silence at maxDistance. The clip
    /// may be null for owners that pick one themselves, as Cast does.
    /// </summary>
    static AudioSource Source(GameObject go, AudioClip? clip, float maxDistance = 30f)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = maxDistance;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.clip = clip;
        return source;
    }

    /// <summary>Particles that stream behind a flying shot while it lives.</summary>
    static ParticleSystem Stream(Transform parent, Color color, float size, short count, float speed = 1f)
    {
        var child = Child(parent, "Stream");
        // Half a turn about Y points the cone at -Z, behind a shot that flies along +Z.
        child.localRotation = MathQ.Euler(0f, 180f, 0f);
        var p = child.gameObject.AddComponent<ParticleSystem>();
        p.main.loop = true;
        p.main.playOnAwake = true;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.2f, 0.45f);
        p.main.startSpeed = new MinMaxCurve(0.3f * speed, speed);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.maxParticles = count;
        // World space leaves particles where they were born; in local space they would be carried
        // along with the shot.
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Lifetimes average 0.325 seconds, so about 0.8 of count is alive at once: 30 gives 75 a
        // second and some 24 alive, under the maxParticles cap.
        p.emission.rateOverTime = count * 2.5f;
        p.shape.shapeType = ParticleSystemShapeType.Cone;
        p.shape.radius = size;
        p.material = Additive;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>One burst of particles, played when asked.</summary>
    static ParticleSystem Burst(Transform parent, string name, Color color, ParticleSystemShapeType shape, float radius, float speed, float gravity, float size, short count)
    {
        var child = Child(parent, name);
        // Tips the emitter's forward axis up, so directional shapes such as the hemisphere throw
        // upwards and a circle lies flat.
        child.localRotation = MathQ.Euler(-90f, 0f, 0f);
        var p = child.gameObject.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.5f, 1.1f);
        p.main.startSpeed = new MinMaxCurve(0.3f * speed, speed);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.gravityModifier = gravity;
        p.main.maxParticles = count;
        p.emission.rateOverTime = 0f;
        // With the rate at zero, all particles come from this one burst at time 0. Its size equals
        // maxParticles, so none are cut off.
        p.emission.SetBursts(new[] { new Burst(0f, count) });
        p.shape.shapeType = shape;
        p.shape.radius = radius;
        p.material = Additive;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>A near level of many particles and a far level of a few; nothing plays beyond the far one.</summary>
    static OptimizeGroup Tiers(Transform parent, Color color, ParticleSystemShapeType shape, float radius, float speed, float gravity, float size, short count)
    {
        var near = Burst(parent, "Near", color, shape, radius, speed, gravity, size, count);
        // A fifth of the particles at twice the size, to stay visible from afar: 80 becomes 16.
        // The floor of 4 matters for counts below 20, and the cast is needed because the division
        // yields an int.
        var far = Burst(parent, "Far", color, shape, radius, speed, gravity, size * 2f, (short)Math.Max(4, count / 5));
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
    /// Works on the collider's own object, so mesh, collider, layer and block stay together. The
    /// collider must therefore be added first, and its object leaves whatever layer it was on.
    /// </summary>
    static BulletBlock Block(Transform parent, string name, Collider collider)
    {
        collider.gameObject.layer = LayerMask.NameToLayer("BulletBlock");
        var block = collider.gameObject.AddComponent<BulletBlock>();
        // Health belongs to each block, so the shielding field's dome and footing start with 1
        // apiece.
        block.m_fHealth = 1f;
        return block;
    }
}
