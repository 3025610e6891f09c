/*
 * Builds the prefabs of the five ball-shaped shots and registers each under its pool path.
 * RegisterBalls spells out the fire ball and the pin ball itself and sends the other three through
 * Ball, which varies the component type, colours and radius. The builders put their objects
 * together with Part, Trail, Source and Cast from the rest of the class.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class MagicContent
{
    static void RegisterBalls()
    {
        Resources.RegisterPrefab(Path("FireBall"), static go =>
        {
            var ball = go.AddComponent<FireBall>();
            Part(go.transform, "Core", MeshBuilder.Sphere(0.14f, 4, 6), new Color(1f, 0.85f, 0.4f), Vector3.Zero, Quaternion.Identity, glow: true);
            Part(go.transform, "Flame", MeshBuilder.Sphere(0.26f, 4, 6), new Color(1f, 0.4f, 0.1f, 0.5f), Vector3.Zero, Quaternion.Identity, glow: true);
            ball.m_pTrailRenderer0 = Trail(go.transform, 0.35f, 0.3f, new Color(1f, 0.45f, 0.1f, 0.9f));
            // Trail adds its renderer to the transform it is given, so the second trail gets a
            // child of its own. TrailReset still goes on the root once.
            ball.m_pTrailRenderer1 = Trail(Child(go.transform, "Inner"), 0.2f, 0.12f, new Color(1f, 0.9f, 0.5f));
            Cast(ball);
        });
        Ball<TrackBall>("TrackBall", new Color(0.75f, 0.4f, 1f), new Color(0.6f, 0.3f, 1f, 0.45f), 0.13f);
        Ball<HealBall>("HealBall", new Color(0.5f, 1f, 0.55f), new Color(0.3f, 1f, 0.4f, 0.45f), 0.15f);
        Ball<SacreBall>("SacreBall", new Color(1f, 0.95f, 0.65f), new Color(1f, 0.9f, 0.45f, 0.45f), 0.12f);
        Resources.RegisterPrefab(Path("PinBall"), static go =>
        {
            var ball = go.AddComponent<PinBall>();
            Part(go.transform, "Ball", MeshBuilder.Sphere(0.22f, 6, 8), new Color(1f, 0.35f, 0.75f), Vector3.Zero, Quaternion.Identity);
            // the reach of its pulse
            Part(go.transform, "Reach", MeshBuilder.Sphere(2f, 6, 10), new Color(1f, 0.4f, 0.8f, 0.12f), Vector3.Zero, Quaternion.Identity, glow: true);
            Trail(go.transform, 0.5f, 0.3f, new Color(1f, 0.4f, 0.8f, 0.8f));
            var hum = Source(go, HealClip);
            // Source switches playOnAwake off, so setting loop does not start the hum; it repeats
            // once something plays it.
            hum.loop = true;
            ball.m_pAudioSource = hum;
        });
    }

    /// <summary>
    /// Sizes follow radius: 0.13 gives a glow sphere of 0.26 and a trail 0.208 wide at its start.
    /// The trail takes the glow's hue but a fixed alpha of 0.8.
    /// </summary>
    static void Ball<T>(string name, Color core, Color glow, float radius) where T : Projectile
    {
        Resources.RegisterPrefab(Path(name), go =>
        {
            var ball = go.AddComponent<T>();
            Part(go.transform, "Core", MeshBuilder.Sphere(radius, 4, 6), core, Vector3.Zero, Quaternion.Identity, glow: true);
            Part(go.transform, "Glow", MeshBuilder.Sphere(radius * 2f, 4, 6), glow, Vector3.Zero, Quaternion.Identity, glow: true);
            Trail(go.transform, 0.3f, radius * 1.6f, new Color(glow.r, glow.g, glow.b, 0.8f));
            Cast(ball);
        });
    }
}
