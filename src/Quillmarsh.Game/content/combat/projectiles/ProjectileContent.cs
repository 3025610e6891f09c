/*
 * Registers the builders that give each projectile pool path its object. Register passes Resources
 * one lambda per path; the lambda adds the projectile class, sets its speed or hit shape, then
 * calls the shared helpers for mesh parts, trails, particles and sound. Where the projectile class
 * has a field for such a piece, the lambda stores the helper's result there. Trails and particles
 * draw with two materials that are created on first use, shared by everything built here, and
 * dropped on an engine reset so that the next use makes new ones.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The projectiles behind their pool paths: bullets with bright trails, arrows with shaft, head and fletching,
/// rockets with smoke and flame, the barrage missile, the mortar shell, the flame jet, the ground spikes and the
/// beam. Registered after the plain stand-ins of those paths, so these replace them.
/// </summary>
public static class ProjectileContent
{
    /// <summary>
    /// Speeds copied into m_fSpeed by the builders; BulletSpeed serves the plain, energy and gamma
    /// bullets alike. Trail times below are best read against them, since a trail's length is
    /// roughly speed times time.
    /// </summary>
    public const float BulletSpeed = 120f, ArrowSpeed = 45f, RocketSpeed = 40f, BeamSpeed = 150f;

    static Material? s_additive, s_alpha;

    /// <summary>
    /// Clears the cached materials on an engine reset, so the properties below cannot go on handing
    /// out materials from before it.
    /// </summary>
    static ProjectileContent() => EngineReset.Register(static () => { s_additive = s_alpha = null; });

    /// <summary>
    /// Created on first use and then shared, so changing a property of this material changes every
    /// trail, flame and spark that uses it.
    /// </summary>
    static Material Additive => s_additive != null ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);
    static Material Alpha => s_alpha != null ? s_alpha : s_alpha = new Material(Shader.Find("Particles/Alpha Blended")!);

    /// <summary>
    /// Fills the common set of projectile names if it is still empty before asking for the path, so
    /// the lookup does not depend on someone else having calculated it first.
    /// </summary>
    static string Path(string name)
    {
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    public static void Register()
    {
        Resources.RegisterPrefab(Path("Bullet"), static go =>
        {
            var bullet = go.AddComponent<Bullet>();
            bullet.m_fSpeed = BulletSpeed;
            // The quarter turn about X lays the capsule, built along Y, along the flight axis Z;
            // the other long bodies here are turned the same way.
            Part(go.transform, "Tracer", MeshBuilder.Capsule(0.03f, 0.25f, 2, 4), new Color(1f, 0.95f, 0.6f), Vector3.Zero, MathQ.Euler(90f, 0f, 0f));
            // At 120 units a second, 0.08 seconds of trail is about 9.6 units of streak.
            bullet.m_pTrailRenderer = Trail(go, 0.08f, 0.03f, new Color(1f, 0.9f, 0.5f, 0.9f));
            Whistle(bullet);
        });
        Resources.RegisterPrefab(Path("EnergyBullet"), static go =>
        {
            var bullet = go.AddComponent<EnergyBullet>();
            bullet.m_fSpeed = BulletSpeed;
            var color = new Color(0.3f, 0.95f, 1f);
            Part(go.transform, "Glow", MeshBuilder.Sphere(0.08f, 4, 6), color, Vector3.Zero, Quaternion.Identity);
            var outer = Trail(go, 0.3f, 0.12f, new Color(0.2f, 0.7f, 1f, 0.6f));
            // The thin, bright core trail gets a child of its own, so each object carries one
            // TrailRenderer. It is narrower and shorter-lived than the outer trail, which makes it
            // read as the hot centre.
            var core = TrailOn(Child(go.transform, "Core"), 0.2f, 0.04f, new Color(0.9f, 1f, 1f));
            bullet.m_pTrailRenderer = outer;
            // The outer trail is stored both in the single field and in the array; the core is
            // reachable through the array alone.
            bullet.m_pTrailRendererArray = [outer, core];
            Whistle(bullet);
        });
        Resources.RegisterPrefab(Path("GammaBullet"), static go =>
        {
            var bullet = go.AddComponent<GammaBullet>();
            bullet.m_fSpeed = BulletSpeed;
            Part(go.transform, "Glow", MeshBuilder.Sphere(0.09f, 4, 6), new Color(0.5f, 1f, 0.3f), Vector3.Zero, Quaternion.Identity);
            bullet.m_pTrailRenderer = Trail(go, 0.25f, 0.1f, new Color(0.45f, 1f, 0.3f, 0.8f));
            Whistle(bullet);
        });
        Resources.RegisterPrefab(Path("Arrow"), static go =>
        {
            var arrow = go.AddComponent<Arrow>();
            arrow.m_fSpeed = ArrowSpeed;
            // the head is at the front so a stuck arrow shows its shaft and fletching
            var down = MathQ.Euler(90f, 0f, 0f);
            // The origin is near the tip: a shaft of 0.7 centred at -0.35 runs from -0.7 to 0, and
            // the head covers about -0.025 to 0.065.
            Part(go.transform, "Shaft", MeshBuilder.Cylinder(0.012f, 0.7f, 6), new Color(0.55f, 0.4f, 0.25f), new Vector3(0f, 0f, -0.35f), down);
            Part(go.transform, "Head", MeshBuilder.Box(new Vector3(0.035f, 0.035f, 0.09f)), new Color(0.6f, 0.62f, 0.66f), new Vector3(0f, 0f, 0.02f), Quaternion.Identity);
            // Two thin crossed plates make the fletching; 0.12 long and centred at -0.64, they
            // cover -0.70 to -0.58, the tail end of the shaft.
            Part(go.transform, "Fletching", MeshBuilder.Box(new Vector3(0.1f, 0.005f, 0.12f)), new Color(0.85f, 0.2f, 0.15f), new Vector3(0f, 0f, -0.64f), Quaternion.Identity);
            Part(go.transform, "Fletching 2", MeshBuilder.Box(new Vector3(0.005f, 0.1f, 0.12f)), new Color(0.9f, 0.9f, 0.85f), new Vector3(0f, 0f, -0.64f), Quaternion.Identity);
            arrow.m_pTrailRenderer = Trail(go, 0.25f, 0.02f, new Color(1f, 1f, 1f, 0.5f));
        });
        BeamImpactPrefab();
        RocketPrefab("Rocket", new Color(0.45f, 0.5f, 0.4f), new Color(1f, 0.55f, 0.15f));
        RocketPrefab("EnergyRocket", new Color(0.3f, 0.8f, 1f), new Color(0.4f, 0.9f, 1f));
        Resources.RegisterPrefab(Path("Missile"), static go =>
        {
            var missile = go.AddComponent<Missile>();
            Part(go.transform, "Body", MeshBuilder.Capsule(0.06f, 0.45f, 2, 6), new Color(0.75f, 0.75f, 0.78f), Vector3.Zero, MathQ.Euler(90f, 0f, 0f));
            Trail(go, 0.5f, 0.12f, new Color(0.85f, 0.85f, 0.85f, 0.5f));
            Flame(go.transform, new Color(1f, 0.6f, 0.2f), 0.05f, 30);
            var source = Source(go);
            missile.m_pAudioSource = source;
            missile.m_pAudioClipArray = [SoundSynth.Swing(3), SoundSynth.Swing(4)];
        });
        Resources.RegisterPrefab(Path("SkillMortar"), static go =>
        {
            var shell = go.AddComponent<SkillMortar>();
            Part(go.transform, "Shell", MeshBuilder.Capsule(0.12f, 0.4f, 3, 8), new Color(0.3f, 0.32f, 0.28f), Vector3.Zero, MathQ.Euler(90f, 0f, 0f));
            shell.m_pParticleSystem = Smoke(go.transform, new Color(0.7f, 0.7f, 0.7f, 0.6f), 0.12f, 30);
            Trail(go, 0.6f, 0.1f, new Color(0.8f, 0.8f, 0.8f, 0.4f));
            var source = Source(go);
            // The mortar has one fixed clip on its source, unlike the bullets and the missile,
            // which carry an array of clips on the projectile.
            source.clip = SoundSynth.Swing(5);
            shell.m_pAudioSource = source;
        });
        Resources.RegisterPrefab(Path("FlameThrower"), static go =>
        {
            var jet = go.AddComponent<FlameThrower>();
            jet.m_eCastType = ECastType.Sphere;
            jet.m_vPhysicalSize = new Vector3(1.6f, 1.6f, 1.6f);
            jet.m_iPenetrateCount = 3;
            jet.m_bTransformMove = true;
            jet.m_bCollectTimeOffset = true;
            // Flame makes a small exhaust pointing backwards; the lines below must follow this
            // call because they overwrite its settings to make a wide jet that starts by itself.
            var fire = Flame(go.transform, new Color(1f, 0.5f, 0.1f), 0.5f, 150);
            fire.main.playOnAwake = true;
            fire.shape.shapeType = ParticleSystemShapeType.Cone;
            fire.shape.angle = 25f;
            fire.shape.radius = 0.4f;
            fire.main.startSpeed = new MinMaxCurve(1f, 3f);
            fire.main.startLifetime = new MinMaxCurve(0.3f, 0.6f);
            // Undoes the half turn made by Flame, so the fire streams forward along the direction
            // of flight.
            fire.transform.localRotation = Quaternion.Identity;
        });
        Resources.RegisterPrefab(Path("Earthshatter"), static go =>
        {
            var spikes = go.AddComponent<Earthshatter>();
            spikes.m_eCastType = ECastType.Box;
            spikes.m_vPhysicalSize = new Vector3(2f, 1.6f, 1f);
            spikes.m_iPenetrateCount = 5;
            spikes.m_bIgnoreGround = true;
            spikes.m_bTransformMove = true;
            spikes.m_bCollectTimeOffset = true;
            // One mesh is built and shared by all five spikes.
            var spike = MeshBuilder.Cylinder(0.12f, 1.4f, 5);
            var stone = new Color(0.5f, 0.4f, 0.3f);
            for (int i = 0; i < 5; i++)
            {
                // Spreads the row around the centre: i from 0 to 4 gives x from -0.7 to 0.7 and
                // tilt from -16 to 16 degrees. Odd spikes stand 0.2 higher and 0.3 further
                // forward, which breaks up the line.
                float x = (i - 2) * 0.35f, tilt = (i - 2) * 8f;
                Part(go.transform, "Spike " + i, spike, stone, new Vector3(x, 0.5f + (i % 2) * 0.2f, (i % 2) * 0.3f), MathQ.Euler(0f, 0f, tilt));
            }
            var dust = Smoke(go.transform, new Color(0.55f, 0.45f, 0.35f, 0.7f), 0.3f, 40);
            // Smoke leaves this off, so the dust has to be told to start with the object.
            dust.main.playOnAwake = true;
            go.AddComponent<SpikeRise>();
        });
        Resources.RegisterPrefab(Path("Beam"), static go =>
        {
            var beam = go.AddComponent<Beam>();
            beam.m_fSpeed = BeamSpeed;
            beam.m_iPenetrateCount = 2;
            var core = new Color(0.85f, 1f, 1f);
            // Core and glow are each set back by half their length, 1.5 of 3 and 1.7 of 3.4, so
            // the beam's body lies behind its origin and the glow outlasts the core at the rear.
            Part(go.transform, "Core", MeshBuilder.Capsule(0.05f, 3f, 2, 6), core, new Vector3(0f, 0f, -1.5f), MathQ.Euler(90f, 0f, 0f));
            var glow = Part(go.transform, "Glow", MeshBuilder.Capsule(0.14f, 3.4f, 2, 6), new Color(0.3f, 0.8f, 1f, 0.35f), new Vector3(0f, 0f, -1.7f), MathQ.Euler(90f, 0f, 0f));
            glow.sharedMaterial = Additive;
            Trail(go, 0.25f, 0.2f, new Color(0.35f, 0.85f, 1f, 0.7f));
            Whistle(beam);
        });
    }

    /// <summary>A flash of sparks where a beam enters; nearer cameras get more of them.</summary>
    static void BeamImpactPrefab()
    {
        Resources.RegisterPrefab(Path(nameof(BeamImpact)), static go =>
        {
            var impact = go.AddComponent<BeamImpact>();
            var near = Sparks(go.transform, "Near", new Color(0.5f, 0.95f, 1f), 0.14f, 70);
            var far = Sparks(go.transform, "Far", new Color(0.5f, 0.95f, 1f), 0.25f, 14);
            // The limits are squared distances: 400 is 20 units and 10000 is 100 units. The far
            // level makes up for having 14 sparks instead of 70 by drawing them larger.
            impact.m_pOptimizeGroup = new OptimizeGroup
            {
                m_pOptimizeArray =
                [
                    new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = 400f },
                    new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = 10000f },
                ],
            };
        });
    }

    /// <summary>
    /// Builds a one-shot spray that stays silent until played. Its single burst equals the particle
    /// cap, and the one-second duration outlasts the longest spark life of 0.9.
    /// </summary>
    static ParticleSystem Sparks(Transform parent, string name, Color color, float size, short count)
    {
        var child = Child(parent, name);
        // Turns the hemisphere's forward axis to the parent's up, so sparks fly up from the impact
        // before the slight gravity pulls them back.
        child.localRotation = MathQ.Euler(-90f, 0f, 0f);
        var p = child.gameObject.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.4f, 0.9f);
        p.main.startSpeed = new MinMaxCurve(1.5f, 4f);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.gravityModifier = 0.3f;
        p.main.maxParticles = count;
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new Burst(0f, count) });
        p.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        p.shape.radius = 0.2f;
        p.material = Additive;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>
    /// Shared by both rockets, which differ in path name, body colour and flame colour. The lambda
    /// captures the colours, so it cannot be static like the others.
    /// </summary>
    static void RocketPrefab(string name, Color body, Color flame)
    {
        Resources.RegisterPrefab(Path(name), go =>
        {
            var rocket = go.AddComponent<Rocket>();
            rocket.m_fSpeed = RocketSpeed;
            rocket.m_pMeshRenderer = Part(go.transform, "Body", MeshBuilder.Capsule(0.07f, 0.55f, 2, 8), body, Vector3.Zero, MathQ.Euler(90f, 0f, 0f));
            rocket.m_pTrailRenderer = Trail(go, 1.2f, 0.25f, new Color(0.75f, 0.75f, 0.75f, 0.55f));
            rocket.m_pParticleSystem = Flame(go.transform, flame, 0.08f, 40);
        });
    }

    /// <summary>The fly-by sound of a shot that passes close to the player.</summary>
    static void Whistle(Projectile projectile)
    {
        var source = Source(projectile.gameObject);
        projectile.m_pAudioSource = source;
        projectile.m_pAudioClipArray = [SoundSynth.Swing(6), SoundSynth.Swing(7), SoundSynth.Swing(8)];
    }

    /// <summary>
    /// Makes a fully positional source that does not start by itself; with linear rolloff the sound
    /// fades evenly towards silence at 25 units.
    /// </summary>
    static AudioSource Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = 25f;
        source.rolloffMode = AudioRolloffMode.Linear;
        return source;
    }

    /// <summary>
    /// Attaches without keeping the world position, so the child starts at the parent's own place
    /// and rotation.
    /// </summary>
    static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        return child.transform;
    }

    /// <summary>
    /// Makes a visual piece on its own child, so it can be offset and turned without touching the
    /// projectile's transform. The mesh is assigned as shared, while the colour goes through the
    /// renderer's own material and does not tint other parts.
    /// </summary>
    static MeshRenderer Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Quaternion rotation)
    {
        var child = Child(parent, name);
        child.localPosition = position;
        child.localRotation = rotation;
        child.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = child.gameObject.AddComponent<MeshRenderer>();
        renderer.material.color = color;
        renderer.castShadows = false;
        return renderer;
    }

    static TrailRenderer Trail(GameObject go, float time, float width, Color color) => TrailOn(go.transform, time, width, color);

    static TrailRenderer TrailOn(Transform on, float time, float width, Color color)
    {
        var trail = on.gameObject.AddComponent<TrailRenderer>();
        trail.time = time;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color;
        // Keeps the same red, green and blue and drops only alpha, so the tail fades out without
        // shifting in hue.
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
        // A new trail point needs 0.2 units of movement, which limits the number of points a fast
        // shot leaves.
        trail.minVertexDistance = 0.2f;
        trail.sharedMaterial = Additive;
        return trail;
    }

    /// <summary>Fire streaming backwards from the tail.</summary>
    static ParticleSystem Flame(Transform parent, Color color, float size, short count)
    {
        var child = Child(parent, "Flame");
        // Half a turn about Y points the cone along -Z, behind the projectile.
        child.localRotation = MathQ.Euler(0f, 180f, 0f);
        var p = child.gameObject.AddComponent<ParticleSystem>();
        p.main.loop = true;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.15f, 0.35f);
        p.main.startSpeed = new MinMaxCurve(1f, 2f);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.maxParticles = count;
        // Particles stay where they were emitted while the projectile flies on; in local space
        // they would be carried along with it.
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Lives average 0.25 seconds, so three times the count per second keeps about 0.75 of the
        // cap alive. The flame thrower's longer lives of 0.3 to 0.6 would need about 200 particles
        // at this rate, so there the cap of 150 limits it.
        p.emission.rateOverTime = count * 3f;
        p.shape.shapeType = ParticleSystemShapeType.Cone;
        p.shape.radius = 0.03f;
        p.material = Additive;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }

    /// <summary>
    /// Builds slow puffs that spread in all directions from a sphere as wide in radius as one
    /// puff's size, so the size argument sets both.
    /// </summary>
    static ParticleSystem Smoke(Transform parent, Color color, float size, short count)
    {
        var child = Child(parent, "Smoke");
        var p = child.gameObject.AddComponent<ParticleSystem>();
        p.main.loop = true;
        p.main.playOnAwake = false;
        p.main.duration = 1f;
        p.main.startLifetime = new MinMaxCurve(0.5f, 1f);
        p.main.startSpeed = new MinMaxCurve(0.1f, 0.4f);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.maxParticles = count;
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With lives of at most one second, emitting the count per second stays at or under the
        // particle cap.
        p.emission.rateOverTime = count;
        p.shape.shapeType = ParticleSystemShapeType.Sphere;
        p.shape.radius = size;
        // Alpha blending lets grey or brown smoke cover what is behind it; additive blending could
        // only brighten it.
        p.material = Alpha;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }
}
