/*
 * Registers the prefabs of the flying bolts, of the ice wall, and of the impact effects for the
 * shield and meteor bolts. Each builder adds the component that drives the shot, hangs coloured
 * meshes under the root with Part, then adds a trail or particle stream. Cast gives a shot its
 * launch sound, while Impact registers a burst with its own clip. Shots are modelled with their
 * front towards +Z, so offsets along Z decide what leads and what lags.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class MagicContent
{
    /// <summary>
    /// A quarter turn about X carries the Y axis onto +Z, which lays an upright capsule along the
    /// line of flight.
    /// </summary>
    static readonly Quaternion s_alongZ = MathQ.Euler(90f, 0f, 0f);

    /// <summary>
    /// Gives the shot a source with no clip set and puts the sound in its clip array instead, so
    /// choosing and playing it is left to the projectile. Every caller shares the one cached
    /// CastClip, heard to 25 rather than Source's default 30.
    /// </summary>
    static void Cast(Projectile shot)
    {
        shot.m_pAudioSource = Source(shot.gameObject, null, 25f);
        shot.m_pAudioClipArray = [CastClip];
    }

    static void RegisterBolts()
    {
        Resources.RegisterPrefab(Path("StunKnife"), static go =>
        {
            var knife = go.AddComponent<StunKnife>();
            // The blade, 0.35 long and centred at 0.05, reaches back to -0.125; the grip's front
            // end is at -0.12, so the two overlap slightly. Moving or resizing one means checking
            // the other.
            Part(go.transform, "Blade", MeshBuilder.Box(new Vector3(0.03f, 0.08f, 0.35f)), new Color(0.85f, 0.9f, 1f), new Vector3(0f, 0f, 0.05f), Quaternion.Identity);
            Part(go.transform, "Glow", MeshBuilder.Capsule(0.08f, 0.5f, 2, 6), new Color(0.6f, 0.8f, 1f, 0.5f), Vector3.Zero, s_alongZ, glow: true);
            Part(go.transform, "Grip", MeshBuilder.Box(new Vector3(0.04f, 0.04f, 0.12f)), new Color(0.3f, 0.25f, 0.35f), new Vector3(0f, 0f, -0.18f), Quaternion.Identity);
            Trail(go.transform, 0.25f, 0.08f, new Color(0.6f, 0.8f, 1f, 0.8f));
            Cast(knife);
        });
        Resources.RegisterPrefab(Path("PoisonedDagger"), static go =>
        {
            var dagger = go.AddComponent<PoisonedDagger>();
            Part(go.transform, "Blade", MeshBuilder.Box(new Vector3(0.025f, 0.06f, 0.28f)), new Color(0.55f, 0.75f, 0.45f), new Vector3(0f, 0f, 0.06f), Quaternion.Identity);
            Part(go.transform, "Grip", MeshBuilder.Box(new Vector3(0.035f, 0.035f, 0.1f)), new Color(0.2f, 0.3f, 0.15f), new Vector3(0f, 0f, -0.14f), Quaternion.Identity);
            Trail(go.transform, 0.4f, 0.07f, new Color(0.35f, 1f, 0.25f, 0.9f));
            Cast(dagger);
        });
        Resources.RegisterPrefab(Path("ShieldBolt"), static go =>
        {
            var bolt = go.AddComponent<ShieldBolt>();
            Part(go.transform, "Orb", MeshBuilder.Sphere(0.16f, 5, 8), new Color(0.45f, 0.7f, 1f), Vector3.Zero, Quaternion.Identity);
            Part(go.transform, "Halo", MeshBuilder.Sphere(0.3f, 5, 8), new Color(0.4f, 0.65f, 1f, 0.35f), Vector3.Zero, Quaternion.Identity, glow: true);
            Trail(go.transform, 0.35f, 0.2f, new Color(0.45f, 0.7f, 1f, 0.7f));
            Cast(bolt);
        });
        Impact("ShieldBoltImpact", new Color(0.5f, 0.75f, 1f), ParticleSystemShapeType.Sphere, 0.8f, 3f, 0f, 0.15f, 60, HealClip);
        Resources.RegisterPrefab(Path("IceWallBolt"), static go =>
        {
            var bolt = go.AddComponent<IceWallBolt>();
            Part(go.transform, "Shard", MeshBuilder.Box(new Vector3(0.12f, 0.12f, 0.5f)), new Color(0.75f, 0.92f, 1f), Vector3.Zero, MathQ.Euler(0f, 0f, 45f));
            Trail(go.transform, 0.2f, 0.15f, new Color(0.7f, 0.9f, 1f, 0.8f));
            Cast(bolt);
        });
        Resources.RegisterPrefab(Path("IceWall"), static go =>
        {
            var wall = go.AddComponent<IceWall>();
            // a wall across the caster's facing, standing on the point it was raised at
            var size = new Vector3(5f, 2.6f, 0.6f);
            // Raised by half its height, 1.3 of 2.6, so that the base rests on the prefab's origin
            // instead of sinking below it.
            var slab = Part(go.transform, "Ice", MeshBuilder.Box(size), new Color(0.7f, 0.9f, 1f, 0.7f), new Vector3(0f, size.Y * 0.5f, 0f), Quaternion.Identity);
            var body = slab.gameObject.AddComponent<BoxCollider>();
            // The collider sits on the slab's own object and shares its size, so what blocks
            // matches what is seen. The spikes are made by Part alone and have no collider.
            body.size = size;
            slab.gameObject.layer = LayerMask.NameToLayer("Obstacle");
            // Spikes stand at x = -1.8, -0.6, 0.6 and 1.8, tilting 12 degrees one way and then the
            // other. Their centres are 0.3 above the slab's top but they are 1 high, so about 0.2
            // is buried and the tilt opens no gap.
            for (int i = 0; i < 4; i++)
                Part(go.transform, "Spike " + i, MeshBuilder.Box(new Vector3(0.4f, 1f, 0.4f)), new Color(0.85f, 0.95f, 1f, 0.8f),
                    new Vector3(-1.8f + i * 1.2f, size.Y + 0.3f, 0f), MathQ.Euler(0f, 0f, i % 2 == 0 ? 12f : -12f));
            // The negative gravity makes the frost drift upwards. The 2.5 radius is half the
            // wall's width of 5.
            wall.m_pParticleSystem = Burst(go.transform, "Frost", new Color(0.8f, 0.95f, 1f), ParticleSystemShapeType.Box, 2.5f, 2f, -0.2f, 0.15f, 60);
            wall.m_pAudioSource = Source(go, FreezeClip);
        });
        Resources.RegisterPrefab(Path("MeteoriteFallBolt"), static go =>
        {
            var meteor = go.AddComponent<MeteoriteFallBolt>();
            Part(go.transform, "Rock", MeshBuilder.Sphere(0.28f, 4, 6), new Color(0.35f, 0.22f, 0.15f), Vector3.Zero, Quaternion.Identity);
            Part(go.transform, "Blaze", MeshBuilder.Sphere(0.42f, 4, 6), new Color(1f, 0.45f, 0.1f, 0.5f), Vector3.Zero, Quaternion.Identity, glow: true);
            Trail(go.transform, 0.5f, 0.5f, new Color(1f, 0.5f, 0.15f, 0.9f));
            Stream(go.transform, new Color(1f, 0.55f, 0.15f), 0.25f, 30);
        });
        Impact("MeteoriteFallImpact", new Color(1f, 0.5f, 0.15f), ParticleSystemShapeType.Hemisphere, 0.8f, 5f, 0.6f, 0.3f, 50, ThunderClip);
        Resources.RegisterPrefab(Path("ThunderRollingBolt"), static go =>
        {
            go.AddComponent<ThunderRollingBolt>();
            // Both capsules sit behind the origin, so the streak lags the point that flies. The
            // glow is 0.4 longer and set 0.2 further back, which puts its extra length at the
            // tail.
            Part(go.transform, "Bolt", MeshBuilder.Capsule(0.06f, 1.6f, 2, 6), new Color(1f, 1f, 0.6f), new Vector3(0f, 0f, -0.6f), s_alongZ, glow: true);
            Part(go.transform, "Glow", MeshBuilder.Capsule(0.2f, 2f, 2, 6), new Color(0.8f, 0.85f, 1f, 0.4f), new Vector3(0f, 0f, -0.8f), s_alongZ, glow: true);
            Trail(go.transform, 0.3f, 0.3f, new Color(0.9f, 0.95f, 1f, 0.9f));
        });
        Resources.RegisterPrefab(Path("DogMagicBolt"), static go =>
        {
            var bolt = go.AddComponent<DogMagicBolt>();
            // The bolt holds both types as text, taken from the enum constants so that the strings
            // follow any change to DogKind or DogItem.
            bolt.m_sCharacterType = DogKind.ToString();
            bolt.m_sItemType = DogItem.ToString();
            Part(go.transform, "Orb", MeshBuilder.Sphere(0.15f, 5, 8), new Color(1f, 0.7f, 0.3f), Vector3.Zero, Quaternion.Identity);
            Part(go.transform, "Halo", MeshBuilder.Sphere(0.28f, 5, 8), new Color(1f, 0.55f, 0.85f, 0.4f), Vector3.Zero, Quaternion.Identity, glow: true);
            Stream(go.transform, new Color(1f, 0.6f, 0.9f), 0.1f, 24);
            Cast(bolt);
        });
        Resources.RegisterPrefab(Path("RopeBolt"), static go =>
        {
            var rope = go.AddComponent<RopeBolt>();
            var metal = new Color(0.6f, 0.6f, 0.65f);
            Part(go.transform, "Shank", MeshBuilder.Box(new Vector3(0.04f, 0.04f, 0.3f)), metal, Vector3.Zero, Quaternion.Identity);
            // The prongs mirror each other: opposite x offsets and opposite 40 degree yaws make
            // them spread outwards towards the front.
            Part(go.transform, "Prong left", MeshBuilder.Box(new Vector3(0.03f, 0.03f, 0.16f)), metal, new Vector3(-0.06f, 0f, 0.08f), MathQ.Euler(0f, -40f, 0f));
            Part(go.transform, "Prong right", MeshBuilder.Box(new Vector3(0.03f, 0.03f, 0.16f)), metal, new Vector3(0.06f, 0f, 0.08f), MathQ.Euler(0f, 40f, 0f));
            // the rope trails back towards the thrower for the hook's whole flight
            var line = Trail(go.transform, 1.5f, 0.04f, new Color(0.65f, 0.5f, 0.3f));
            // Trail tapers to zero width and fades to zero alpha. Both ends are overwritten after
            // that call, so the rope keeps its 0.04 thickness and full opacity along its length.
            line.endWidth = 0.04f;
            line.endColor = new Color(0.6f, 0.45f, 0.25f);
            Cast(rope);
        });
    }

    /// <summary>
    /// The clip is an argument, so its getter runs during registration and the lambda keeps that
    /// very instance. The static builders read clip properties when they run instead. Neither the
    /// burst nor the source plays on awake, so MagicImpact receives both to start them.
    /// </summary>
    static void Impact(string name, Color color, ParticleSystemShapeType shape, float radius, float speed, float gravity, float size, short count, AudioClip clip)
    {
        Resources.RegisterPrefab(Path(name), go =>
        {
            var impact = go.AddComponent<MagicImpact>();
            impact.m_pParticleSystem = Burst(go.transform, "Burst", color, shape, radius, speed, gravity, size, count);
            impact.m_pAudioSource = Source(go, clip);
        });
    }
}
