/*
 * Registers the prefabs of the area spells, the two bullet-stopping shields, the land mine and the
 * summoning circle. Each is keyed by its component's type name, so renaming such a class also
 * changes the name passed to Path. Most pair a flat Ring or a solid with a particle group from
 * Tiers, handed to the component to play. The shields also turn a collider into a BulletBlock,
 * sized from the same constants as the visible mesh.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class MagicContent
{
    /// <summary>
    /// A thin disc 0.03 high with 40 segments. Callers lift it a little above the origin so that it
    /// does not lie in the same plane as the ground.
    /// </summary>
    static Mesh Ring(float radius) => MeshBuilder.Cylinder(radius, 0.03f, 40);

    static void RegisterSpells()
    {
        Resources.RegisterPrefab(Path(nameof(SilenceSpell)), static go =>
        {
            var spell = go.AddComponent<SilenceSpell>();
            // The disc and the particles below both take their radius from the spell's own Range,
            // so the drawn area follows a change to that value.
            Part(go.transform, "Ring", Ring(SilenceSpell.Range), new Color(0.55f, 0.55f, 0.75f, 0.35f), new Vector3(0f, 0.03f, 0f), Quaternion.Identity);
            spell.m_pOptimizeGroup = Tiers(go.transform, new Color(0.75f, 0.75f, 0.95f), ParticleSystemShapeType.Circle, SilenceSpell.Range, 0.6f, -0.3f, 0.12f, 80);
        });
        Resources.RegisterPrefab(Path(nameof(TauntSpell)), static go =>
        {
            var spell = go.AddComponent<TauntSpell>();
            Part(go.transform, "Shout", MeshBuilder.Sphere(1.2f, 6, 12), new Color(1f, 0.3f, 0.25f, 0.25f), Vector3.Zero, Quaternion.Identity, glow: true);
            // Starts within a radius of 1 and relies on speed to spread: 1.8 to 6 units a second
            // over 0.5 to 1.1 seconds carries particles roughly 0.9 to 6.6 outwards.
            spell.m_pOptimizeGroup = Tiers(go.transform, new Color(1f, 0.35f, 0.25f), ParticleSystemShapeType.Circle, 1f, 6f, 0f, 0.15f, 70);
            // Unlike the cached clips, this growl is synthesised again each time the builder runs.
            spell.m_pAudioSource = Source(go, SoundSynth.Growl(2));
        });
        Resources.RegisterPrefab(Path(nameof(CeleritySpell)), static go =>
        {
            var spell = go.AddComponent<CeleritySpell>();
            Part(go.transform, "Circle", Ring(CeleritySpell.Range), new Color(1f, 0.95f, 0.4f, 0.3f), new Vector3(0f, 0.03f, 0f), Quaternion.Identity);
            spell.m_pOptimizeGroup = Tiers(go.transform, new Color(1f, 0.95f, 0.5f), ParticleSystemShapeType.Circle, CeleritySpell.Range, 1.2f, -0.8f, 0.1f, 80);
        });
        Resources.RegisterPrefab(Path(nameof(ShieldingField)), static go =>
        {
            var field = go.AddComponent<ShieldingField>();
            var dome = Part(go.transform, "Dome", MeshBuilder.Sphere(FieldRadius, 10, 20), new Color(0.45f, 0.75f, 1f, 0.22f), Vector3.Zero, Quaternion.Identity);
            Part(go.transform, "Rim", Ring(FieldRadius), new Color(0.5f, 0.8f, 1f, 0.5f), new Vector3(0f, 0.03f, 0f), Quaternion.Identity, glow: true);
            var shell = dome.gameObject.AddComponent<SphereCollider>();
            // Mesh, collider, rim and particles share FieldRadius; change the constant rather than
            // one of them, or shots will stop somewhere other than at the visible dome.
            shell.radius = FieldRadius;
            field.m_pBulletBlock0 = Block(go.transform, "Dome", shell);
            // the rim's footing, so low shots along the ground meet it too
            var footing = Child(go.transform, "Footing");
            footing.localPosition = new Vector3(0f, 0.25f, 0f);
            var box = footing.gameObject.AddComponent<BoxCollider>();
            // With a radius of 4 the box is 5.6 square and its corners lie about 3.96 from the
            // centre, just inside the rim. At 0.5 high and centred at 0.25, it stands on the
            // origin plane.
            box.size = new Vector3(2f * FieldRadius * 0.7f, 0.5f, 2f * FieldRadius * 0.7f);
            field.m_pBulletBlock1 = Block(go.transform, "Footing", box);
            field.m_pOptimizeGroup = Tiers(go.transform, new Color(0.6f, 0.85f, 1f), ParticleSystemShapeType.Circle, FieldRadius, 0.5f, -0.4f, 0.15f, 90);
        });
        Resources.RegisterPrefab(Path(nameof(EnergyShield)), static go =>
        {
            var shield = go.AddComponent<EnergyShield>();
            var size = new Vector3(ShieldWidth, ShieldHeight, 0.12f);
            // Centred on the origin, unlike the ice wall, so half of its height lies below the
            // prefab's position. The collider uses the same size vector.
            var wall = Part(go.transform, "Wall", MeshBuilder.Box(size), new Color(0.35f, 0.7f, 1f, 0.35f), Vector3.Zero, Quaternion.Identity);
            // Sits on the wall's top edge at y = 1 and is 0.02 thicker, so it stands out on both
            // faces rather than sharing their planes.
            Part(go.transform, "Edge", MeshBuilder.Box(new Vector3(ShieldWidth, 0.06f, 0.14f)), new Color(0.6f, 0.9f, 1f), new Vector3(0f, ShieldHeight * 0.5f, 0f), Quaternion.Identity, glow: true);
            var box = wall.gameObject.AddComponent<BoxCollider>();
            box.size = size;
            shield.m_pBulletBlock = Block(go.transform, "Wall", box);
            shield.m_pOptimizeGroup = Tiers(go.transform, new Color(0.5f, 0.85f, 1f), ParticleSystemShapeType.Box, 1f, 0.5f, 0f, 0.08f, 50);
        });
        Resources.RegisterPrefab(Path(nameof(SkillLandmine)), static go =>
        {
            go.AddComponent<SkillLandmine>();
            Part(go.transform, "Case", MeshBuilder.Cylinder(0.3f, 0.1f, 16), new Color(0.3f, 0.32f, 0.25f), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
            // The case is 0.1 high and ends at y = 0.1; the plate spans 0.09 to 0.13, so it is
            // seated in the case and still shows above it.
            Part(go.transform, "Plate", MeshBuilder.Cylinder(0.15f, 0.04f, 12), new Color(0.5f, 0.5f, 0.45f), new Vector3(0f, 0.11f, 0f), Quaternion.Identity);
            Part(go.transform, "Light", MeshBuilder.Sphere(0.04f, 3, 6), new Color(1f, 0.2f, 0.1f), new Vector3(0.18f, 0.12f, 0f), Quaternion.Identity, glow: true);
        });
        Resources.RegisterPrefab(Path(nameof(Summon)), static go =>
        {
            var summon = go.AddComponent<Summon>();
            Part(go.transform, "Circle", Ring(1.4f), new Color(0.65f, 0.35f, 1f, 0.45f), new Vector3(0f, 0.03f, 0f), Quaternion.Identity, glow: true);
            // Lifted 0.01 higher than the outer disc, which it overlaps, so the two surfaces do
            // not flicker against each other.
            Part(go.transform, "Inner", Ring(0.9f), new Color(0.8f, 0.5f, 1f, 0.5f), new Vector3(0f, 0.04f, 0f), Quaternion.Identity, glow: true);
            summon.m_pOptimizeGroup = Tiers(go.transform, new Color(0.75f, 0.45f, 1f), ParticleSystemShapeType.Circle, 1.3f, 1.5f, -0.6f, 0.12f, 70);
        });
    }
}
