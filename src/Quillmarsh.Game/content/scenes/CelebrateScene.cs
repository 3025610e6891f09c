using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The celebration: a lit yard, the player's character as the scene's only role, facing the camera, and the
/// sequence that hands over to the lobby. The character's controller here has one more way into its emote:
/// from the idle it stands in, and the emote repeats for as long as the scene lasts.
/// </summary>
public static class CelebrateScene
{
    public const string SceneName = "Celebrate";
    /// <summary>The cheer among the emotes of a human body.</summary>
    public const float CheerIndex = 1f;

    static readonly Dictionary<BodyKind, AnimatorController> s_controllers = new();

    static CelebrateScene() => EngineReset.Register(static () => s_controllers.Clear());

    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        PlaceholderKit.Camera(new Vector3(0, 1.7f, -4.2f), new Vector3(0, 1f, 0), new Color(0.3f, 0.42f, 0.62f));
        PlaceholderKit.Sun(40, -25);
        PlaceholderKit.Ground(30, new Color(0.42f, 0.52f, 0.34f));
        PlaceholderKit.Block("Stage", new Vector3(0, 0, 0), new Vector3(3f, 0.12f, 3f), new Color(0.75f, 0.62f, 0.4f));
        // Woken first: it settles which character the record plays.
        new GameObject("Celebrate").AddComponent<Celebrate>();
        PlaceRole(AdUnlockData.Instance.m_ePlayerCharacterType, new Vector3(0, 0.12f, 0));
    }

    /// <summary>
    /// The character kind's body as a role on the stage. Kinds whose bodies are still stand-ins show the hero's
    /// body. The body leaves its match parts behind: no agent, no physics, no shared animator tables.
    /// </summary>
    public static Role? PlaceRole(ECharacterType kind, Vector3 position)
    {
        var asset = AssetCache.Load<GameObject>(AssetPathTool.GetCharacterTypePath(kind));
        if (asset == null || asset.GetComponent<Character>() == null)
            asset = AssetCache.Load<GameObject>(AssetPathTool.GetCharacterTypePath(CharacterContent.HeroKind));
        if (asset == null)
        {
            Log.Error($"No character body for the celebration (kind {kind}); the scene shows no one");
            return null;
        }
        var copy = EngineObject.Instantiate(asset);
        copy.name = "Player";
        var body = copy.GetComponent<Character>()!;
        var model = body.m_pModel;
        var receiver = body.m_pEventReceiver;
        EngineObject.DestroyImmediate(body);
        var role = copy.AddComponent<Role>();
        role.m_eCharacterType = kind;
        role.m_pModel = model;
        if (receiver != null) receiver.m_pCharacter = role;
        if (model != null)
        {
            model.localPosition = position;
            var agent = model.GetComponent<NavMeshAgent>();
            if (agent != null) EngineObject.DestroyImmediate(agent);
            var shape = model.GetComponent<Body>();
            // a person faces the camera; a four-legged body shows its emote side on
            bool upright = shape == null || shape.kind is BodyKind.Human or BodyKind.Zombie or BodyKind.Boss;
            model.rotation = MathQ.Euler(0, upright ? 180 : -90, 0);
            var animator = model.GetComponent<Animator>();
            if (shape != null && animator != null) animator.runtimeAnimatorController = ControllerFor(shape.kind);
        }
        return role;
    }

    /// <summary>Idle, and the emote entered on the celebration's trigger; two copies of the emote take turns so it keeps going.</summary>
    public static AnimatorController ControllerFor(BodyKind kind)
    {
        if (s_controllers.TryGetValue(kind, out var made)) return made;
        var library = ClipLibrary.For(kind);
        var controller = new AnimatorController(kind + " celebration");
        controller.AddParameter(Celebrate.EmotionTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("EmotionIndex", AnimatorControllerParameterType.Float).defaultFloat = CheerIndex;
        var machine = controller.AddLayer("Base").stateMachine;
        var idle = machine.AddState("Idle", library.Motion("Idle"));
        machine.defaultState = idle;
        var emote = machine.AddState("Emotion", library.Motion("Emotion"));
        var again = machine.AddState("Emotion again", library.Motion("Emotion"));
        idle.AddTransition(emote).AddCondition(AnimatorConditionMode.If, 0, Celebrate.EmotionTrigger).duration = 0.15f;
        Repeat(emote, again);
        Repeat(again, emote);
        s_controllers[kind] = controller;
        return controller;
    }

    static void Repeat(AnimatorState from, AnimatorState to)
    {
        var next = from.AddTransition(to);
        next.hasExitTime = true;
        next.exitTime = 0.95f;
        next.duration = 0.1f;
    }
}
