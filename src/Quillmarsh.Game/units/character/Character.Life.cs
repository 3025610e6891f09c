/*
 * Takes a pooled character body through its lives and runs its frame while it is alive. Awake
 * copies the state of the components, Init gives the body an identity, a place and a behaviour
 * tree, and Start sizes the agent and capsule. Update finds a death by health alone and calls
 * SetToInactive, which either collects the body at once or leaves it lying until its removal time.
 * OnPush then clears what the life left behind, and OnPop arms the next one. m_eCollectState and
 * m_bInactiveThingDone keep the steps of a death from running twice, and the generator's live
 * count sets how long a body lies.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The life cycle: creation, initialisation, the first frame, the pool hooks, death, removal and the per-frame step.</summary>
public partial class Character
{
    public const string ZombieTreePath = "BehaviorTree/QuillmarshZombie";
    public const string RangeTreePath = "BehaviorTree/QuillmarshRange";
    public const string FighterTreePath = "BehaviorTree/QuillmarshFighter";
    public const string CloneTreePath = "BehaviorTree/Clone";

    /// <summary>The creation hook. A body made outside a match (lobby, panels) loses its physics body.</summary>
    public override void Awake()
    {
        base.Awake();
        if (Match.Instance == null)
        {
            // Nothing below runs for such a body, so its switch copies and frame slots keep their
            // initial values.
            if (m_pCharacterController != null) Destroy(m_pCharacterController);
            return;
        }
        m_pCurrentData = new CharacterInitial();
        if (m_pModel != null) m_pTransform = m_pModel;
        if (m_pAimIK != null) m_bEnabledAimIK = m_pAimIK.enabled;
        m_bEnabledFullBodyBipedIK = m_pFullBodyBipedIK != null && m_pFullBodyBipedIK.enabled;
        if (m_pGrounderIK != null) m_bEnabledGrounderIK = m_pGrounderIK.enabled;
        if (m_pModelLod != null) m_bActiveModelLod = m_pModelLod.activeSelf;
        // The switches start from what the body really is, so the first request for either mode reaches the engine.
        if (m_pCapsuleCollider != null) m_bIsTriggerCapsuleCollider = m_pCapsuleCollider.isTrigger;
        if (m_pCharacterController != null) m_bIsKinematicCharacterController = m_pCharacterController.isKinematic;
        if (m_pNavMeshAgent != null)
        {
            m_bEnabledNavMeshAgent = m_pNavMeshAgent.enabled;
            m_bUpdatePositionNavMeshAgent = m_pNavMeshAgent.updatePosition;
        }
        m_bActiveRagdollRigGO = m_pRagdollRig != null && m_pRagdollRig.gameObject.activeSelf;
        // CreateFromAxisAngle takes radians, hence the conversion of the whole degrees drawn: 90
        // becomes about 1.571.
        m_qRandomYaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RandomSource.Range(0, 360) * Mathf.Deg2Rad);
        m_bHasBoneMotion = m_pBoneMotion != null;
        // Each slot spreads one periodic check over several frames. The size given here must match
        // the remainder the check compares with, 3 in GroundCheck and 7 for visibility in Update;
        // a slot outside that remainder's range would never come up.
        m_iGroundStateTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iGroundStateOffsetCounter, 3);
        m_iInteractiveCheckTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iInteractiveCheckOffsetCounter, 17);
        m_iCalculateMovePosTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iCalculateMovePosOffsetCounter, 10);
        m_iCalculateFocusPosTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iCalculateFocusPosOffsetCounter, 19);
        m_iVisableTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iVisableTickOffsetCounter, 7);
    }

    /// <summary>
    /// Makes a body taken from the character pool this character: kind, skills, id, place, team, tree and
    /// solver quality. Roles extend it with the backpack, the persisted record and the pool flag.
    /// </summary>
    public virtual void Init(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        m_eCharacterType = type;
        // An unknown kind is only logged. Initialisation goes on with the definition of the body's
        // last life, or with none, which is why later code tests m_pInitialData for null.
        if (!StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(type, out var initial))
            Log.Error($"No definition of the character kind {type}; the body keeps its previous values");
        else
            m_pInitialData = initial;

        // A body that still has its skills keeps them and only gets m_fCD set back.
        // InactiveImmediateThing empties them at the end of a life, so a reused body learns those
        // of its new kind here; a skill without a definition is skipped.
        if (m_bHaveMagic)
        {
            foreach (var magic in m_pCurrentMagicDict.Values) magic.m_fCD = Stale;
        }
        else if (m_pInitialData != null && m_pInitialData.m_pMagicList != null)
        {
            var skills = m_pInitialData.m_pMagicList;
            var definitions = StaticInfo.Instance.m_pMagicInitialData;
            for (int i = 0; i < skills.Count; i++)
                if (definitions.TryGetValue(skills[i], out var definition)) Magic.Learn(this, definition);
        }

        m_bRevive = revive;
        // The id has to be set before the steps below: m_bIsAi comes from it and decides whether
        // InitBehaviourTree runs a tree, and IsLocalPlayer reads it for the solver quality.
        m_iId = id;
        m_bIsAi = id != AdUnlockData.Instance.m_iPlayerId;
        m_bStartFocusIK = false;
        m_vAIDestination = position;
        m_fBeAttackedTime = Stale;
        m_fPlayerShootTime = Stale;

        var model = m_pModel != null ? m_pModel : transform;
        if (m_pNavMeshAgent != null)
        {
            m_pNavMeshAgent.Warp(position);
            model.localPosition = position;
            model.localRotation = rotation;
        }
        else
        {
            // The model is placed before the agent is added, so the agent is created at the spawn
            // position and not where the body last stood.
            model.localPosition = position;
            model.localRotation = rotation;
            m_pNavMeshAgent = model.gameObject.AddComponent<NavMeshAgent>();
            m_pNavMeshAgent.agentTypeID = 0;
            // The copies are written by hand to match a fresh agent; a setter would compare with
            // the old copy and might skip the engine.
            m_bUpdatePositionNavMeshAgent = true;
            m_bIsStoppedNavMeshAgent = false;
            m_bEnabledNavMeshAgent = true;
        }
        // The transform was written directly, so the cached position and rotation are marked stale
        // and not served from before the move.
        m_iLocalPosFrameCount = Stale;
        m_iLocalQuaternionFrameCount = Stale;

        gameObject.SetActive(true);
        m_eTeam = team;
        EnabledSkinnedMeshRenderer = true;

        // Must come before the clone branches: it stores the kind's own tree in
        // m_pExternalBehavior, which a clone's tree then replaces on the runner and which is put
        // back when the body stops being a clone.
        InitBehaviourTree(type);
        m_bIsInConsole = inConsole;
        m_bIsSummon = summon;
        // Only a change of role swaps the tree. A clone reused as a clone, or an ordinary body
        // reused as one, passes both branches untouched.
        if (m_bIsClone && !clone)
        {
            m_bIsClone = false;
            m_bIsBehaviorRunning = false;
            if (m_pBehaviourTree != null) m_pBehaviourTree.externalBehavior = m_pExternalBehavior;
        }
        else if (!m_bIsClone && clone)
        {
            m_bIsClone = true;
            m_bIsBehaviorRunning = true;
            if (m_pBehaviourTree != null) m_pBehaviourTree.externalBehavior = AssetCache.Load<ExternalBehaviorTree>(CloneTreePath);
        }

        bool local = IsLocalPlayer();
        if (m_pGrounderIK != null)
        {
            m_pGrounderIK.quality = local ? 1 : 0;
            EnabledGrounderIK = false;
        }
        if (m_pFullBodyBipedIK != null) m_pFullBodyBipedIK.iterations = local ? 2 : 1;
        if (m_pRagdollRig != null) m_pRagdollRig.solverIterations = local ? 2 : 1;
        EnabledFullBodyBipedIK = false;
        if (m_pAimIK != null)
        {
            SetAimIKIterations();
            m_pAimIK.weight = 0f;
            m_pAimIK.clampWeight = 0.65f;
        }
        // SetToInactive reads the rival to tell whether the player made the kill, so one left from
        // an earlier life would credit the player with the wrong death.
        m_pMateHostility = null;
        m_pRivalHostility = null;
    }

    /// <summary>The tree path a kind's AI runs: zombies and creatures, fighters, and the others by their weapons.</summary>
    public static string BehaviourTreePath(ECharacterType type, CharacterInitial? initial)
    {
        int kind = (int)type;
        // Tested first, so neither the number range nor the weapon rule below can claim this kind.
        if (kind == (int)ECharacterType.Vessa) return FighterTreePath;
        // Kinds 2 to 249 take the zombie tree whatever they carry. Kinds 0, 1 and 250 upward go by
        // their item list, where an empty list still counts as having one and a missing definition
        // does not.
        if (kind >= 2 && kind < 250) return ZombieTreePath;
        return initial != null && initial.m_pItemZList != null ? RangeTreePath : ZombieTreePath;
    }

    void InitBehaviourTree(ECharacterType type)
    {
        var runner = m_pBehaviourTree;
        if (!m_bIsAi)
        {
            if (runner != null) runner.enabled = false;
            else Log.Warning($"The player's character {name} has no behaviour tree runner");
            return;
        }
        if (runner == null) return;
        // A reused body keeps the tree of its first life, so the path is worked out only while the
        // runner has none.
        if (runner.HasTree)
        {
            runner.enabled = true;
            return;
        }
        string path = BehaviourTreePath(type, m_pInitialData);
        var tree = AssetCache.Load<ExternalBehaviorTree>(path);
        if (tree == null) Log.Error($"The behaviour tree '{path}' is missing; {name} stands idle");
        runner.externalBehavior = tree;
        m_pExternalBehavior = tree;
        // Both options are set before the runner is enabled, because enabling is what starts the
        // tree.
        runner.startWhenEnabled = true;
        runner.pauseWhenDisabled = true;
        runner.enabled = true;
    }

    /// <summary>The first-frame hook: agent and capsule from the definition, the shared animator tables, the muscle map.</summary>
    public override void Start()
    {
        var agent = m_pNavMeshAgent;
        // Without an agent the capsule, the animator tables and the muscle map are left alone too.
        // Init adds a missing agent, so it has to run before this hook.
        if (agent == null) return;
        var initial = m_pInitialData;
        float radius = initial != null ? initial.m_fRadius : agent.radius;
        float height = initial != null ? initial.Height : agent.height;
        agent.autoBraking = true;
        agent.autoRepath = false;
        // The agent does not turn the body, and with the next switch it does not move it either;
        // the movement code takes over both until it hands the position back, as Climb does for
        // unseen bodies.
        agent.updateRotation = false;
        UpdatePositionNavMeshAgent = false;
        agent.stoppingDistance = radius;
        agent.height = height;
        agent.radius = radius;
        // Only an offset still at 0 is replaced; a value set on the body is kept.
        if (agent.baseOffset == 0f) agent.baseOffset = -0.07f;

        var capsule = m_pCapsuleCollider;
        if (capsule != null)
        {
            // A body that uses its model's size keeps its own capsule, though the agent above
            // still takes the definition's. Otherwise the centre sits at half the height, so a
            // capsule of 1.8 is centred at 0.9 and its bottom stays at the feet.
            if (!m_bUseModelHeightRadius)
            {
                capsule.height = height;
                capsule.center = new Vector3(0f, height * 0.5f, 0f);
                capsule.radius = radius;
            }
            capsule.sharedMaterial = AssetCache.Load<PhysicsMaterial>(AssetPathTool.GetPhysicsMaterialPath());
        }
        if (m_pCharacterController != null) m_pCharacterController.mass = initial != null ? initial.BodyMass : CharacterInitial.DefaultMass;

        // The first character with an animator fills the tables; later ones find them filled and
        // skip the work.
        if (m_pStateHashToStringDict.Count == 0 && m_pAnimator != null) BuildAnimatorTables(m_pAnimator);

        ActiveRagdollRigGO = false;
        m_bIsVisable = false;
        m_vAIDestination = LocalPosCache;
        if (GameSettings.m_iQualityLevel > 1 && m_pSkinnedMeshRenderer != null) m_pSkinnedMeshRenderer.castShadows = true;

        var rig = m_pRagdollRig;
        if (rig != null)
        {
            var muscles = rig.muscles;
            for (int i = 0; i < muscles.Count; i++)
            {
                var muscle = muscles[i];
                // Maps a bone to the receiver of its hits. Muscles lacking either are left out,
                // and a bone that appears twice keeps the later receiver.
                if (muscle.target != null && muscle.hitReceiver != null) m_pMuscleCollisionBroadcasterDict[muscle.target] = muscle.hitReceiver;
            }
            m_pRootMuscle = muscles.Count > 0 ? muscles[0] : null;
        }
    }

    public override void OnNewObject()
    {
        // Raised here for a new body and in OnPop for a reused one, and lowered in OnPush. The
        // three must stay balanced, since RemovalDelay works from this count.
        CharacterGenerator.m_iCurrentZombieCount++;
        EnabledGrounderIK = false;
    }

    public override void OnPop()
    {
        if (m_pRagdollRig != null) m_pRagdollRig.state = RagdollState.Alive;
        // Update starts a death only from the Active state, so without this a reused body would
        // not go through SetToInactive again.
        m_eCollectState = ECollectState.Active;
        m_bInactiveThingDone = false;
        CharacterGenerator.m_iCurrentZombieCount++;
    }

    public override void OnPush()
    {
        // SetToInactive may have raised this flag; left on, the next life would begin in the death
        // animation.
        if (m_pAnimator != null) m_pAnimator.SetBool(StaticInfo.DieHash, false);
        UseRagdoll(false);
        ResetScript(true);
        m_iSetLayerWeightFullBodyAnimator = m_iSetLayerWeightFullBodyAnimatorInit;
        // Does nothing if SetToInactive already ran it. A body collected straight away, unseen and
        // not killed by the player, has its skills and summons ended here.
        InactiveImmediateThing();
        for (int i = 0; i < m_pArrowList.Count; i++)
        {
            var arrow = m_pArrowList[i];
            if (arrow != null) arrow.Collect();
        }
        m_pArrowList.Clear();
        // Climb sends the agent only a destination that differs from the last one, so the old
        // value is wiped and the next life's first destination gets through.
        m_vLastNavDestination = StaticInfo.InvalidPos;
        m_pHeadEquip = m_pArmEquip = m_pChestEquip = m_pFootEquip = m_pBagEquip = null;
        m_fAdditionalSpeed = m_fAdditionalReloadTime = m_fAdditionalHealth = m_fAdditionalStamina = m_fAdditionalMana = 0f;
        var data = m_pCurrentData;
        data.m_stCloseness = 0;
        // These must be zero before the next ResetCurrentData, which adds the definition's values
        // to them.
        data.m_fJumpForce = data.m_fAttack = data.m_fAgility = 0f;
        data.m_iIntellect = data.m_iGlamour = data.m_iFortune = 0;
        m_pTemporaryStaminaClock.Reset();
        m_pTemporaryManaClock.Reset();
        m_pTemporaryArmorClock.Reset();
        m_fTemporarySpeed = 0f;
        m_fHeadArmor = HeadArmorInit;
        m_fLimbArmor = LimbArmorInit;
        m_fBodyArmor = BodyArmorInit;
        m_pHealOrInjuryClock.Reset();
        SetRideAnimator = false;
        CharacterGenerator.m_iCurrentZombieCount--;
    }

    /// <summary>Speed to 0, stamina and mana to the definition's, and the attributes the pool cleared back from it.</summary>
    public virtual void ResetCurrentData(CharacterPersist? persist, bool flag)
    {
        var data = m_pCurrentData;
        var initial = m_pInitialData;
        data.m_fSpeed = 0f;
        // Without a definition only the speed is reset.
        if (initial == null) return;
        data.m_fStamina = initial.m_fStamina;
        data.m_fMana = initial.m_fMana;
        // Added, not assigned, so whatever is already there stays on top of the definition. A
        // second call without OnPush in between would count it twice: an attack of 10 would become
        // 20.
        data.m_stCloseness += initial.m_stCloseness;
        data.m_fAttack += initial.m_fAttack;
        data.m_fAgility += initial.m_fAgility;
        data.m_iIntellect += initial.m_iIntellect;
        data.m_iGlamour += initial.m_iGlamour;
        data.m_iFortune += initial.m_iFortune;
        data.m_fJumpForce += initial.m_fJumpForce;
        if (m_pNavMeshAgent != null) m_pNavMeshAgent.acceleration = initial.m_fAcceleration;
    }

    /// <summary>The body's scripts on (alive) or off (dead); the physics body goes back to the kinematic trigger it rests as.</summary>
    public virtual void ResetScript(bool enable)
    {
        EnabledFullBodyBipedIK = enable;
        if (m_pGrounderIK != null) EnabledGrounderIK = false;
        EnabledNavMeshAgent = enable;
        if (m_pEventReceiver != null) m_pEventReceiver.enabled = enable;
        // The animator is switched on but not off here, because a dead body may still have to play
        // its death animation.
        if (enable && m_pAnimator != null) m_pAnimator.enabled = true;
        IsTriggerCapsuleCollider = true;
        IsKinematicCharacterController = true;
        if (m_pModelLod != null) ActiveModelLod = false;
    }

    /// <summary>
    /// Death: leave the generator, then lie as a ragdoll or in the death animation for a delay that shrinks as
    /// more characters are alive. An unseen body the player did not kill is collected at once.
    /// </summary>
    public override void SetToInactive()
    {
        // Set first, so the next Update waits for the removal time and does not start the death
        // again.
        m_eCollectState = ECollectState.Inactive;
        var match = Match.Instance;
        // a body swapped for another of the same id (a transformation) leaves the player in control
        if (IsLocalPlayer() && match != null && !m_bCreateForPool) match.RemoveSelectedRole();
        var rival = m_pRivalHostility;
        bool killedByPlayer = rival != null && rival.IsLocalPlayer();
        RemoveFromGenerator();
        // The generator has already let go of the body at this point, so both ways out of this
        // method leave it unregistered.
        if (!killedByPlayer && !m_bIsVisable)
        {
            Collect();
            return;
        }
        InactiveImmediateThing();
        ResetScript(false);
        // The player's kills get the ragdoll at any frame rate, other deaths only above 25 frames
        // per second. With no match and no kill by the player, the death animation plays.
        if (killedByPlayer || (match != null && match.m_fFPS > 25f))
        {
            ActiveRagdollRigGO = true;
            if (m_pRagdollRig != null)
            {
                m_pRagdollRig.mode = RagdollMode.Active;
                m_pRagdollRig.state = RagdollState.Dead;
            }
        }
        else if (m_pAnimator != null)
        {
            m_pAnimator.SetBool(StaticInfo.DieHash, true);
        }
        m_fDestoryTime = GameManager.m_fTime + RemovalDelay(CharacterGenerator.m_iCurrentZombieCount);
    }

    /// <summary>How long a body lies: the full delay with few characters alive, half a second from 100 on.</summary>
    public static float RemovalDelay(int liveCount)
    {
        float d = StaticInfo.CharacterDestoryTime;
        float share = liveCount / 100f;
        share = share < 0f ? 0f : share > 1f ? 1f : share;
        // A straight line from the full delay at 0 alive to 0.5 at 100. If the full delay were 10,
        // 50 alive would give 10 - 9.5 * 0.5 = 5.25. The clamp keeps counts above 100 from going
        // below 0.5.
        return d + (0.5f - d) * share;
    }

    /// <summary>Once per life: the skills' summons and units end, the skills are cleared, the floating bar is hidden.</summary>
    public virtual void InactiveImmediateThing()
    {
        if (m_bInactiveThingDone) return;
        if (m_bHaveMagic)
        {
            foreach (var magic in m_pCurrentMagicDict.Values)
            {
                var units = magic.m_pMagicUnitList;
                for (int i = 0; i < units.Count; i++)
                {
                    var unit = units[i];
                    if (unit == null) continue;
                    // A summoned character loses its health and dies through its own Update, with
                    // its own ragdoll and delay; other units are collected at once.
                    if (unit is Character summoned) summoned.m_pCurrentData.Health = 0f;
                    else unit.Collect();
                }
                units.Clear();
            }
            m_iMagicEmptyIndex = 0;
            m_pCurrentMagicDict.Clear();
            // Lets Init teach the skills again when the body is reused.
            m_bHaveMagic = false;
        }
        if (m_pInfoUICharacter != null) ActiveInfoUIGO = false;
        m_bInactiveThingDone = true;
    }

    /// <summary>The per-frame step; a dead body only waits for its removal and its pending ragdoll force.</summary>
    public override void Update()
    {
        if (IsDie())
        {
            if (m_eCollectState == ECollectState.Inactive)
            {
                // Strictly later than the removal time, so a body whose time equals the current
                // frame's lies one frame more.
                if (m_fDestoryTime < GameManager.m_fTime) Collect();
            }
            else if (m_eCollectState == ECollectState.Active && Match.Instance != null)
            {
                // Outside a match a dead body stays as it is, with no removal scheduled.
                SetToInactive();
            }
        }
        else
        {
            if (m_pTemporarySpeedClock.CheckDue()) m_fTemporarySpeed = 0f;
            StaminaHandle();
            if (m_bIsAi) OnlyLocalAIExecute();
            else OnlyLocalPlayerExecute();
            AllExecute();
            // Runs before the IK steps and the ground check, so they work with this frame's
            // visibility whenever the slot comes up.
            if (GameManager.m_iTimeframeCountRemainder7 == m_iVisableTickOffset) VisibilityCheck();
            GrounderIKHandle();
            FullBodyBipedIKHandle();
            GroundCheck();
            if (m_iHealOrInjuryCout > 0 && m_pHealOrInjuryClock.CheckDue()) OnHealOrInjury();
            BoneMotionHandle();
        }
        // Outside the branch on purpose: a force that falls due after the death is still delivered
        // to the ragdoll.
        if (m_eRagdollForceType != ERagdollForceType.None && m_pRagdollForceClock.CheckDue()) DeliverRagdollForce();
    }

    public override bool IsDie() => m_pCurrentData.m_fHealth <= 0f;

    public bool IsLocalPlayer() => m_iId == StaticInfo.PlayerId;

    /// <summary>
    /// Negative ids mark mate AI, so an id handed to Init also decides this.
    /// </summary>
    public bool IsMateAI() => m_iId < 0;

    public void SetCommand(ECommandType command, bool on)
    {
        if (on) m_iCommand |= (int)command;
        else m_iCommand &= ~(int)command;
    }

    /// <summary>True when any bit of the command is in force.</summary>
    public bool IsCommand(ECommandType command) => (m_iCommand & (int)command) != 0;

    /// <summary>Locks onto a target and marks its bar; none unlocks the current one. A new lock leaves the old target's bar.</summary>
    public Character? SetLockCharacter
    {
        set
        {
            if (value != null)
            {
                m_pLockCharacter = value;
                m_bIsLock = true;
                if (value.m_pInfoUICharacter != null) value.m_pInfoUICharacter.StatetInfo = EStatetInfo.Lock;
            }
            else if (m_pLockCharacter != null)
            {
                if (m_pLockCharacter.m_pInfoUICharacter != null) m_pLockCharacter.m_pInfoUICharacter.StatetInfo = EStatetInfo.None;
                m_pLockCharacter = null;
                m_bIsLock = false;
            }
        }
    }

    public bool ActiveInfoUIGO
    {
        set
        {
            if (value == m_bActiveInfoUIGO) return;
            m_bActiveInfoUIGO = value;
            if (m_pInfoUIGo != null) m_pInfoUIGo.SetActive(value);
        }
    }

    // The hooks roles and the other kinds fill in; a plain character does nothing in them.
    public virtual void StopForInteractive() { }
    public virtual void OnLargeMapDeployArmy() { }
    public virtual void ReassignLeader() { }
    /// <summary>
    /// Update calls this for a living character after either the AI or the player step, so an
    /// override sees the result of both kinds of control.
    /// </summary>
    public virtual void AllExecute() { }
    public virtual void StopMove() { }
    public virtual void OnLargeMapSiege(Town town) { }
    public virtual void OnLargeMapConscription() { }
    public virtual void OnlyLocalPlayerExecute() { }
    public virtual void SetLeader() { }
    public virtual void OnLargeMapCombat(Character enemy) { }
    public virtual void SetMight(CharacterPersist? persist) { }
    public virtual void ReceiverAnimEvent(int animEvent) { }
    public virtual void StopForAttack() { }
    public virtual void OnLargeMapTrade() { }
    /// <summary>
    /// OnLocomotion ends here when the character neither climbs nor drives. The target is a world
    /// position one stick length away, not a direction.
    /// </summary>
    public virtual void Move(Vector3 target) { }
    public virtual void OnlyLocalAIExecute() { }
    public virtual void BeforeReciveTrigger(EActionState state, int parameter) { }
}
