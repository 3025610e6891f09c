/*
 * Supplies the pooled visuals, sounds and animator callbacks that role actions rely on, through
 * two entry points that share no state. CharacterContent.Register calls Register, which files a
 * coloured sphere prefab for each shot and skill unit under its projectile path, and two
 * synthesised clips under their sound paths. AttachReceivers works on an animator controller
 * instead: CharacterContent.BaseController passes it the base controller just after building it,
 * before any override controller is made from it.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What the roles' actions need of the content: the state behaviours on the role controller, the swing and
/// reload sounds, and a plain shape for each skill unit, shot and effect their skills take from the pools.
/// </summary>
public static class RoleActionContent
{
    /// <summary>Shots: each flies straight, coloured by what it does.</summary>
    static readonly (string name, Color color, float radius)[] s_shots =
    [
        ("StunKnife", new Color(0.85f, 0.85f, 0.9f), 0.08f), ("AbsorbBomb", new Color(0.5f, 0.2f, 0.8f), 0.18f),
        ("RopeBolt", new Color(0.6f, 0.45f, 0.25f), 0.08f), ("ShieldBolt", new Color(0.3f, 0.6f, 1f), 0.12f),
        ("HealBall", new Color(0.3f, 1f, 0.4f), 0.15f), ("DogMagicBolt", new Color(0.9f, 0.6f, 0.2f), 0.15f),
        ("PinBall", new Color(1f, 0.3f, 0.7f), 0.2f), ("IceWallBolt", new Color(0.7f, 0.9f, 1f), 0.2f),
        ("SwordEnergyWave", new Color(0.9f, 0.95f, 1f), 0.25f), ("Earthshatter", new Color(0.5f, 0.35f, 0.2f), 0.3f),
        ("PushBomb", new Color(0.9f, 0.5f, 0.1f), 0.18f), ("SkillMortar", new Color(0.3f, 0.3f, 0.3f), 0.15f),
        ("PoisonedDagger", new Color(0.4f, 0.8f, 0.2f), 0.07f), ("ThunderRollingBolt", new Color(1f, 1f, 0.4f), 0.12f),
        (Role.TimeBombName, new Color(0.9f, 0.2f, 0.2f), 0.15f), (Role.MissileName, new Color(1f, 0.6f, 0.2f), 0.08f),
        (Role.MeteoriteBoltName, new Color(1f, 0.35f, 0.1f), 0.3f),
    ];

    public const string ReloadSoundPath = "Sound/Reload";

    public static void Register()
    {
        for (int i = 0; i < s_shots.Length; i++)
        {
            // Declared inside the loop, so each prefab callback captures its own colour and
            // radius. With variables shared across the loop, callbacks run later would all see the
            // last row's values.
            var (name, color, radius) = s_shots[i];
            Shape<SkillShot>(name, color, radius);
        }
        Shape<Propulsion>(nameof(Propulsion), new Color(1f, 0.7f, 0.3f), 0.3f);
        Shape<Nothingness>(nameof(Nothingness), new Color(0.2f, 0.2f, 0.3f), 0.45f);
        Shape<EnergyShield>(nameof(EnergyShield), new Color(0.4f, 0.7f, 1f), 0.5f);
        Shape<ShieldingField>(nameof(ShieldingField), new Color(0.5f, 0.8f, 1f), 0.7f);
        Shape<CeleritySpell>(nameof(CeleritySpell), new Color(1f, 1f, 0.5f), 0.5f);
        Shape<AssaultBuff>(nameof(AssaultBuff), new Color(1f, 0.4f, 0.3f), 0.2f);
        Shape<SilenceSpell>(nameof(SilenceSpell), new Color(0.6f, 0.6f, 0.7f), 0.5f);
        Shape<TauntSpell>(nameof(TauntSpell), new Color(0.9f, 0.3f, 0.3f), 0.4f);
        Shape<SkillFlashbang>(nameof(SkillFlashbang), new Color(1f, 1f, 1f), 0.15f);
        Shape<SelfExplosion>(nameof(SelfExplosion), new Color(1f, 0.5f, 0.1f), 0.8f);
        Shape<SkillLandmine>(nameof(SkillLandmine), new Color(0.3f, 0.3f, 0.25f), 0.2f);
        Shape<Summon>(nameof(Summon), new Color(0.6f, 0.3f, 0.8f), 0.3f);
        Shape<Portal>(nameof(Portal), new Color(0.3f, 0.4f, 1f), 0.6f);
        // These two names share one component type, so the name is written out; nameof would give
        // both the same path and neither of the expected ones.
        Shape<AutoCollect>("FlashBack", new Color(0.7f, 0.9f, 1f), 0.35f);
        Shape<AutoCollect>("SupportTeleportation", new Color(1f, 0.95f, 0.6f), 0.35f);
        Clip(Role.SwingSoundPath, static () => SoundSynth.Swing(0));
        Clip(ReloadSoundPath, static () => SoundSynth.Deploy(1));
    }

    /// <summary>The role controller's state behaviours: rolls, emotes, the action layers' idles and the item switch.</summary>
    public static void AttachReceivers(AnimatorController controller)
    {
        // Nothing here looks for behaviours already attached, so call this once for each newly
        // built controller.
        var layers = controller.layers;
        for (int l = 0; l < layers.Count; l++)
        {
            var machine = layers[l].stateMachine;
            // One pass serves layers with different states: a null lookup means this layer lacks
            // the state, and it is skipped.
            var roll = machine.FindState("Roll");
            if (roll != null) roll.AddStateMachineBehaviour<RollSMReceiver>();
            var emotion = machine.FindState("Emotion");
            if (emotion != null) emotion.AddStateMachineBehaviour<EmotionSMReceiver>();
            var change = machine.FindState("Switch");
            if (change != null) change.AddStateMachineBehaviour<SwitchSMReceiver>();
            // the base layer idles whenever a role stops walking, which must not end a held attack
            var idle = l > 0 ? machine.FindState("Idle") : null;
            if (idle != null) idle.AddStateMachineBehaviour<IdleSMReceiver>();
            // Runs for the base layer too, unlike the idle receiver; the index tells the callee
            // which layer the machine belongs to.
            SkillReceivers.Attach(machine, l);
        }
    }

    /// <summary>
    /// The name is turned into a path by GetProjectilePath, so it must match the name used when the
    /// unit is requested. T decides the behaviour, while colour and radius affect only the look.
    /// </summary>
    static void Shape<T>(string name, Color color, float radius) where T : PoolUnitBase
    {
        Resources.RegisterPrefab(AssetPathTool.GetProjectilePath(name), go =>
        {
            go.AddComponent<T>();
            go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(radius, 6, 8);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material.color = color;
            renderer.castShadows = false;
        });
    }

    static void Clip(string path, Func<AudioClip> make) => Resources.Register(path, () =>
    {
        var clip = make();
        // Names the clip after the last path segment: in "Sound/Reload" the slash is at 5, so the
        // name starts at 6 and is "Reload". Without a slash, LastIndexOf gives -1 and the whole
        // path is kept.
        clip.name = path.Substring(path.LastIndexOf('/') + 1);
        return clip;
    });
}

/// <summary>An effect that only shows for its pool life.</summary>
public sealed class AutoCollect : PoolUnitBase
{
}
