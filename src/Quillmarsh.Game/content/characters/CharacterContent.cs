using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The character bodies built so far, their animator controllers, the stand-in behaviour trees and the hit
/// effects. Every controller overrides one base controller, so all bodies carry the same parameter list and
/// the shared transition tables come out the same whichever body starts first.
/// </summary>
public static class CharacterContent
{
    public const ECharacterType HeroKind = ECharacterType.SchoolGirl;
    public const ECharacterType FighterKind = ECharacterType.Vessa;
    /// <summary>A kind past the creatures whose definition lists primary weapons.</summary>
    public const ECharacterType RangeKind = ECharacterType.TrialItem;
    public const ECharacterType CreatureKind = ECharacterType.FlowerPotMonster;
    public const ECharacterType HorseKind = ECharacterType.Horse;

    /// <summary>The kinds with a body of their own, in the order the check scene lines them up.</summary>
    public static readonly ECharacterType[] BuiltKinds = { HeroKind, FighterKind, RangeKind, CreatureKind, HorseKind };

    static AnimatorController? s_baseController;
    static readonly Dictionary<BodyKind, AnimatorOverrideController> s_controllers = new();

    static CharacterContent() => EngineReset.Register(static () =>
    {
        s_baseController = null;
        s_controllers.Clear();
    });

    /// <summary>The controller every body overrides: the human one carries every state, trigger, float and bool the game writes.</summary>
    public static AnimatorController BaseController
    {
        get
        {
            if (s_baseController == null)
            {
                s_baseController = BodyControllers.Build(BodyKind.Human);
                RoleActionContent.AttachReceivers(s_baseController);
            }
            return s_baseController;
        }
    }

    /// <summary>The base controller with the clips of the body kind; a clip the kind lacks stands still in its idle.</summary>
    public static AnimatorOverrideController ControllerFor(BodyKind kind)
    {
        if (s_controllers.TryGetValue(kind, out var existing)) return existing;
        var baseController = BaseController;
        var controller = new AnimatorOverrideController(baseController) { name = kind + " character" };
        var library = ClipLibrary.For(kind);
        var idle = library.Clip("Idle");
        var clips = baseController.animationClips;
        for (int i = 0; i < clips.Length; i++)
        {
            var own = library.Clip(clips[i].name);
            var replacement = own != null ? own : idle;
            if (replacement != null && replacement != clips[i]) controller[clips[i]] = replacement;
        }
        s_controllers[kind] = controller;
        return controller;
    }

    public static void Register()
    {
        AssetPathTool.CalculationCommonHashSet();
        Body(HeroKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.85f, 0.3f, 0.35f) }, agent: true, grounder: true, aim: true, lod: true);
        Body(FighterKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.2f, 0.2f, 0.22f), build = 1.2f }, agent: false, grounder: true, aim: false, lod: true);
        Body(RangeKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.35f, 0.5f, 0.3f) }, agent: true, grounder: false, aim: true, lod: false);
        Body(CreatureKind, BodyKind.Beast, new BodyStyle { skin = new Color(0.45f, 0.6f, 0.3f) }, agent: true, grounder: true, aim: false, lod: false);
        // A new game's hero, so a level has its player before the hero work brings the heroes' own bodies.
        Body(PersistManager.DefaultHero, BodyKind.Human, new BodyStyle { shirt = new Color(0.25f, 0.45f, 0.85f) }, agent: true, grounder: true, aim: true, lod: true);
        RoleKindContent.Register();

        AITreeContent.Register();

        Effect<HealBuff>(AssetPathTool.GetProjectilePath("HealBuff"), new Color(0.3f, 1f, 0.4f), 0.25f);
        Effect<StunStar>(AssetPathTool.GetProjectilePath("StunStar"), new Color(1f, 0.9f, 0.2f), 0.15f);
        Effect<StrikeAura>(AssetPathTool.GetProjectilePath("StrikeAura"), new Color(1f, 0.4f, 0.2f), 0.3f);
        MatchContent.RegisterLevelUp();
        RoleActionContent.Register();
        SkillUnitContent.Register();
        SkillEffectContent.Register();
    }

    /// <summary>
    /// A character asset: the root at the origin carries the character; the moving model is its child with the
    /// animator, physics body, capsule, solvers, ragdoll rig, event receiver and tree runner. Some bodies go
    /// without a navigation agent, grounder, aim solver or low-detail model, as assets may.
    /// </summary>
    internal static void Body(ECharacterType kind, BodyKind bodyKind, BodyStyle style, bool agent, bool grounder, bool aim, bool lod,
        Func<GameObject, Character>? make = null, Action<Character>? dress = null)
    {
        Resources.RegisterPrefab(AssetPathTool.GetCharacterTypePath(kind), root =>
        {
            var modelObject = BodyBuilder.Build(bodyKind, style, "Model");
            var model = modelObject.transform;
            model.SetParent(root.transform, false);
            var body = modelObject.GetComponent<Body>()!;
            var animator = modelObject.GetComponent<Animator>()!;
            animator.runtimeAnimatorController = ControllerFor(bodyKind);

            // Every kind is driven by the player or by AI; ridden kinds are animals.
            Character character = make != null ? make(root) : root.AddComponent<Role>();
            character.m_pModel = model;
            character.m_pAnimator = animator;
            // the same sprite the lists read, so a body and its row never show two pictures
            character.m_pIconSprite = AssetCache.GetCharacterIcon(kind);
            character.m_bAnimal = bodyKind is BodyKind.Beast or BodyKind.Horse;
            character.m_pSkinnedMeshRenderer = body.meshRenderer;
            character.m_pHip = body.hips;
            character.m_pHead = body.head != null ? body.head : body.Bone(HumanBones.HeadName);
            character.m_pHeadAim = body.headAim;
            character.m_fFocusOffset = body.height * 0.92f;
            character.m_iSetLayerWeightFullBodyAnimatorInit = 0;
            character.m_pCharacterController = modelObject.AddComponent<Rigidbody>();
            character.m_pCharacterController.isKinematic = true;
            // the game turns the body itself: a push or a bump never tips it over
            character.m_pCharacterController.constraints = RigidbodyConstraints.FreezeRotation;
            // a pooled body leaves and comes back often: its solver body and capsule are made once
            character.m_pCharacterController.keepWhenInactive = true;
            character.m_pCapsuleCollider = modelObject.AddComponent<CapsuleCollider>();
            character.m_pCapsuleCollider.isTrigger = true;
            // the one whole-body collider of a character: a blast meets each character once
            modelObject.layer = StaticInfo.WholeBodyLayer;
            if (agent) character.m_pNavMeshAgent = modelObject.AddComponent<NavMeshAgent>();
            if (character is Role role)
            {
                role.m_pRightHand = model.FindDeep(BodyMounts.RightHand);
                role.m_pLeftHand = model.FindDeep(BodyMounts.LeftHand);
                role.m_pBackPack0 = model.FindDeep(BodyMounts.Back);
                role.m_pHiddenSlot = model.FindDeep(BodyMounts.Hidden);
                // What rests in the hidden slot is carried out of sight.
                if (role.m_pHiddenSlot != null) role.m_pHiddenSlot.gameObject.SetActive(false);
                role.m_pMouthSlot = model.FindDeep(BodyMounts.Mouth);
            }
            if (!character.m_bAnimal)
            {
                character.m_pFootstepAudioSource = modelObject.AddComponent<AudioSource>();
                character.m_pFootstepAudioSource.playOnAwake = false;
                character.m_pFootStepAudioClipArray = FootstepContent.Clips(FootstepContent.Ground.Earth);
            }
            var receiver = modelObject.AddComponent<EventReceiver>();
            receiver.m_pCharacter = character;
            character.m_pEventReceiver = receiver;
            character.m_pBehaviourTree = modelObject.AddComponent<BehaviorTree>();

            var feet = modelObject.GetComponent<FootPlacement>();
            if (grounder && feet != null)
            {
                feet.enabled = false;
                character.m_pGrounderIK = feet;
            }
            else if (feet != null) EngineObject.DestroyImmediate(feet);
            var fullBody = modelObject.GetComponent<FullBodyIK>();
            if (fullBody != null) fullBody.enabled = false;
            character.m_pFullBodyBipedIK = fullBody;
            var aimIK = modelObject.GetComponent<AimIK>();
            if (aim && aimIK != null) character.m_pAimIK = aimIK;
            else if (aimIK != null) EngineObject.DestroyImmediate(aimIK);
            var motion = modelObject.GetComponent<BoneMotion>();
            character.m_pBoneMotion = motion;
            if (lod && body.lowDetail != null) character.m_pModelLod = body.lowDetail;
            else if (body.lowDetail != null) EngineObject.DestroyImmediate(body.lowDetail);
            character.m_pRagdollRig = RagdollBuilder.Build(body, LayerMask.NameToLayer("Ragdoll"));
            // The character's root stays at the origin; getting up where the body lies is the role's move of its model.
            character.m_pRagdollRig.moveRootOnDisable = false;
            BodyHitBoxes.Add(character, body);
            if (dress != null) dress(character);
        });
    }

    /// <summary>A flat gold coin on its edge until the pickup work brings its spin and shine.</summary>
    /// <summary>A small glowing ball for an effect unit until the effect work brings its particles.</summary>
    static void Effect<T>(string path, Color color, float radius) where T : PoolUnitBase
    {
        Resources.RegisterPrefab(path, go =>
        {
            go.AddComponent<T>();
            go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(radius, 6, 8);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material.color = color;
            renderer.castShadows = false;
        });
    }
}
