using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The match's pooled assets that warm before play and have no effect work of their own yet (gas and the
/// plain projectiles get a small plain unit), the blasts and buffs, the noise, and the level-up sparkle. Casings, impacts
/// and the flash burst come from the combat effects' content.
/// </summary>
public static class MatchContent
{
    public const float NearSparkleSqrDistance = 400f, FarSparkleSqrDistance = 10000f;

    public static void Register()
    {
        Plain(Match.ArrowPath, new Color(0.55f, 0.4f, 0.25f), 0.04f);
        Plain(Match.BulletPath, new Color(1f, 0.85f, 0.4f), 0.03f);
        Plain(Match.RocketPath, new Color(0.5f, 0.5f, 0.5f), 0.1f);
        RegisterLevelUp();
    }

    static void Plain(string path, Color color, float radius)
    {
        Resources.RegisterPrefab(path, go =>
        {
            go.AddComponent<PlainPoolUnit>();
            go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(radius, 4, 6);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material.color = color;
            renderer.castShadows = false;
        });
    }

    /// <summary>A rising ring of sparks: many and bright near the camera, a few far away.</summary>
    public static void RegisterLevelUp()
    {
        Resources.RegisterPrefab(AssetPathTool.GetProjectilePath("LevelUp"), static go =>
        {
            var levelUp = go.AddComponent<LevelUp>();
            var near = Sparkle(go.transform, "Near", 40, new Color(0.5f, 0.9f, 1f), 0.12f);
            var far = Sparkle(go.transform, "Far", 8, new Color(0.7f, 0.95f, 1f), 0.25f);
            levelUp.m_pOptimizeGroup.m_pOptimizeArray = new[]
            {
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = NearSparkleSqrDistance },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = FarSparkleSqrDistance },
            };
        });
    }

    static ParticleSystem Sparkle(Transform parent, string name, short count, Color color, float size)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var sparks = child.AddComponent<ParticleSystem>();
        sparks.main.loop = false;
        sparks.main.playOnAwake = false;
        sparks.main.duration = 1.5f;
        sparks.main.startLifetime = 1.2f;
        sparks.main.startSpeed = 1.6f;
        sparks.main.startSize = size;
        sparks.main.startColor = color;
        sparks.main.gravityModifier = -0.2f;
        sparks.main.maxParticles = count;
        sparks.emission.rateOverTime = 0f;
        sparks.emission.SetBursts(new[] { new Burst(0f, count) });
        sparks.shape.shapeType = ParticleSystemShapeType.Circle;
        sparks.shape.radius = 0.6f;
        child.transform.localRotation = MathQ.Euler(-90f, 0f, 0f);
        return sparks;
    }
}
