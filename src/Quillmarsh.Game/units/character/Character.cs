using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The body of every person, monster and animal in a match: its definition and current values, the
/// components of its body, its timers and flags, and the life cycle that takes a pooled body through
/// initialisation, play, death, a removal delay and back to its pool. Roles derive from it.
/// </summary>
public partial class Character : PoolUnitBase
{
    public ETeam m_eTeam;
    /// <summary>Driven by AI: the id is not the player profile's.</summary>
    public bool m_bIsAi;
    public bool m_bAnimal;
    public ECharacterType m_eCharacterType;
    public CharacterInitial? m_pInitialData;
    public CharacterData m_pCurrentData = new();
    public CharacterPersist? m_pCharacterPersist;
    public bool m_bIsVisable;
    public float m_fCameraSqrDistance = float.MaxValue;
    /// <summary>The role that controls this body while it rides it.</summary>
    public Role? m_pOwner;
    public IDrivable? m_pDrivable;
    public bool m_bOnSlope;
    public float m_fGroundUpDot = 1f;
    public bool m_bIsGrounded;
    public bool m_bOnReGrounded;
    public bool m_bRun;
    public Item? m_pAcitveItem;
    public Item? m_pPreAcitveItem, m_pPreShield;
    public Shield? m_pAcitveShield;
    public bool m_bRevive;
    public bool m_bIsClone;
    public bool m_bIsSummon;
    public bool m_bIsInConsole;
    /// <summary>False from the moment stamina reaches 0 until it is full again.</summary>
    public bool m_bStaminaUsable = true;
    // Made and used by the large-map behaviour tasks and the towns, with their own arguments.
    public TimedInvoker? m_pCombatActionClock;
    public TimedInvoker? m_pSiegeActionClock;
    /// <summary>Made only to fill its pool; killed after a delay and dropped without loot.</summary>
    public bool m_bCreateForPool;
    public Item? m_pHeadEquip, m_pArmEquip, m_pChestEquip, m_pFootEquip, m_pBagEquip;
    public float m_fAdditionalSpeed, m_fAdditionalReloadTime, m_fAdditionalHealth, m_fAdditionalStamina, m_fAdditionalMana, m_fAdditionalHeal;
    // Damage factors of hits on head, limbs and body; worn equipment lowers its part's factor.
    public float m_fHeadArmor = HeadArmorInit, m_fLimbArmor = LimbArmorInit, m_fBodyArmor = BodyArmorInit;
    public TemporaryValueClock m_pTemporaryStaminaClock = new(0f, 0f), m_pTemporaryManaClock = new(0f, 0f);
    public TemporaryValueClock m_pTemporaryArmorClock = new(0f, 1f), m_pTemporaryAttackClock = new(0f, 1f);
    public Clock m_pTemporarySpeedClock = new(0f);
    public float m_fTemporarySpeed;
    public TemporaryValueClock m_pTemporaryAnimationSpeedClock = new(0f, 1f), m_pTemporaryGunRecoilSpeedClock = new(0f, 1f);
    /// <summary>While it runs, hits, explosions and stuns pass the character by.</summary>
    public Clock m_pInvincibleClock = new(0f);
    public Clock m_pSilenceClock = new(0f);
    public Dictionary<EMagicType, Magic> m_pCurrentMagicDict = new();
    /// <summary>Skills held, which is also the next free slot of <see cref="m_pMagicCacheList"/>.</summary>
    public int m_iMagicEmptyIndex;
    public bool m_bHaveMagic;
    /// <summary>The eight reusable skill records, made on the first skill.</summary>
    public List<Magic>? m_pMagicCacheList;
    public Magic? m_pCurrentMagic, m_pInitialMagic;
    public float m_fNormalCameraDistance = 2f;
    public bool m_bPressA, m_bPressB, m_bPressD, m_bPressE;
    public InfoUICharacter? m_pInfoUICharacter;
    public GameObject? m_pInfoUIGo;
    public Sprite? m_pIconSprite;
    /// <summary>Arrows and thrown things stuck in the body; collected when the body returns to its pool.</summary>
    public List<PoolUnitBase> m_pArrowList = new();
    public Vector2 m_vTempVector2;
    public Vector3 m_vTempVector3;
    public float m_fMovementZVelocity, m_fMovementXVelocity;
    public HashSet<EBuffType> m_pPlayingBuffHashSet = new();
    public int m_iAITickOffset, m_iAITick;
    /// <summary><see cref="ECommandType"/> bits in force.</summary>
    public int m_iCommand;
    public bool m_bInJumpTrigger, m_bInWaitTrigger;
    public Vector3 m_vLastNavDestination;
    public int m_iPreAttackDirection, m_iAIAttackDirection;
    public bool m_bIsLock;
    public Character? m_pLockCharacter;
    public Character? m_pCloneMother;
    public Character? m_pLeaderCharacter;
    // The last team mate and the last rival that hit this character.
    public Character? m_pMateHostility, m_pRivalHostility;
    public BehaviorTree? m_pBehaviourTree;
    /// <summary>The tree chosen at initialisation, given back when a clone stops being one.</summary>
    public ExternalBehaviorTree? m_pExternalBehavior;
    public bool m_bIsBehaviorRunning;
    public float m_fAILevel;
    public Vector3 m_vLastDesiredDir;
    public Vector3 m_vAIDestination, m_vAIFocusPos;
    public Unit? m_pAiDestUnit;
    public float m_fBeAttackedTime;
    public Action? m_pCalculateMovePos, m_pCalculateFocusPos;
    public List<Action> m_pCalculateActionList = new();
    public bool m_bHyper;
    public bool m_bHearKnockDoor;
    public float m_fPlayerShootTime;
    public FootPlacement? m_pGrounderIK;
    public FullBodyIK? m_pFullBodyBipedIK;
    public AimIK? m_pAimIK;
    public Clock m_pVisibleHoldClock = new(7f);
    public Clock m_pJumpClock = new(0.5f);
    public Clock m_pExitDrivableClock = new(2f);
    public Clock m_pTouchDownKClock = new(0.5f);
    public Clock m_pLoseControlClock = new(0f);
    public Clock m_pCrouchClock = new(0.5f);
    public Clock m_pActiveCharacterControllerClock = new(0f);
    public Clock m_pRagdollClock = new(3f);
    public Clock m_pEnableFullBodyBipedIKClock = new(2f);
    public Clock m_pBeBlockClock = new(0f);
    /// <summary>Recovery after an attack; stamina does not come back while it runs.</summary>
    public Clock m_pAttackEndClock = new(0.9f);
    public Clock m_pRunForbidClock = new(2f);
    public Clock m_pRagdollForceClock = new(0f);
    public Clock m_pHealOrInjuryClock = new(0f);
    public Clock m_pSelfHealClock = new(2f);
    public bool m_bStrafe, m_bAim, m_bIsClimb;
    public Clock m_pClimbStartClock = new(2f), m_pClimbToggleClock = new(2f);
    public NavMeshAgent? m_pNavMeshAgent;
    public Rigidbody? m_pCharacterController;
    public CapsuleCollider? m_pCapsuleCollider;
    public Vector3 m_vVelocity;
    public bool m_bIsJump;
    public Vector3 m_vToWardDir;
    public bool m_bStartFocusIK;
    public float m_fMovementX, m_fMovementZ;
    /// <summary>Added to the attack direction when an attack's parameters are looked up.</summary>
    public EMagicType m_eSkillGroup;
    public bool m_bHasBoneMotion;
    public BoneMotion? m_pBoneMotion;
    public Dictionary<Transform, MuscleHitReceiver> m_pMuscleCollisionBroadcasterDict = new();
    public EventReceiver? m_pEventReceiver;
    public Transform? m_pModel;
    public Ragdoll? m_pRagdollRig;
    public Muscle? m_pRootMuscle;
    public Transform? m_pHip, m_pHead, m_pHeadAim;
    public SkinnedMeshRenderer? m_pSkinnedMeshRenderer;
    public Vector3 m_vLookAtPos;
    public Animator? m_pAnimator;
    public GameObject? m_pModelLod;
    // Shared by every character; built once from the first body that starts.
    public static readonly Dictionary<int, EActionState> m_pStateHashToStringDict = new();
    public static readonly Dictionary<string, int> m_pStateStringToHashDict = new(StringComparer.Ordinal);
    public static readonly int[]?[] m_pTransionArray = new int[]?[(int)EActionState.End];
    public EChargeState m_eChargeState = EChargeState.End;
    public AudioClip[] m_pFootStepAudioClipArray = [];
    public AudioSource? m_pAudioSource, m_pFootstepAudioSource;
    public float m_fFootstepSoundTime;
    public int m_iGroundStateTickOffset, m_iInteractiveCheckTickOffset, m_iCalculateMovePosTickOffset, m_iCalculateFocusPosTickOffset, m_iVisableTickOffset;
    public int m_iRoleMoveTickOffset;
    public Clock m_pInUseSlotUClock = new(8f);
    /// <summary>A random turn about up, drawn at creation; a revived character faces it.</summary>
    public Quaternion m_qRandomYaw = Quaternion.Identity;
    /// <summary>Keep the collider's own height and radius instead of the definition's.</summary>
    public bool m_bUseModelHeightRadius;
    public bool m_bEnabledBoneMotion = true, m_bEnabledSkinnedMeshRenderer = true;
    public bool m_bEnabledAimIK, m_bEnabledFullBodyBipedIK, m_bEnabledGrounderIK, m_bActiveModelLod, m_bActiveInfoUIGO, m_bActiveRagdollRigGO;
    public bool m_bIsTriggerCapsuleCollider, m_bIsKinematicCharacterController, m_bUpdatePositionNavMeshAgent, m_bIsStoppedNavMeshAgent, m_bEnabledNavMeshAgent;
    public bool m_bGroundedAnimator = true, m_bGroundedAnimatorInit = true;
    public int m_iPressAAnimator = 1, m_iPressAAnimatorInit = 1, m_iPressBAnimator = 1, m_iPressBAnimatorInit = 1;
    public float m_fAnimationSpeed;
    public int m_iEmotionIndexAnimator, m_iMagicDirectionAnimator = -1, m_iAttackDirectionAnimator = -1, m_iHitForceAnimator;
    public int m_iSetLayerWeightFullBodyAnimator, m_iSetLayerWeightFullBodyAnimatorInit;
    public bool m_bSetRideAnimator;
    public EStealthState m_eStealthState;
    public Material? m_pBodyMaterial;
    /// <summary>The immediate clean-up of a death has run since the last take from the pool.</summary>
    public bool m_bInactiveThingDone;
    public int m_iHealOrInjuryCout;
    public float m_fHealOrInjury;
    public ERagdollForceType m_eRagdollForceType;
    public Transform? m_pRagdollForceBone;
    public Vector3 m_vRagdollForce, m_vRagdollForcePos, m_vRagdollWholeBodyForce;

    public const float HeadArmorInit = 1.5f, LimbArmorInit = 0.7f, BodyArmorInit = 1f;
}
