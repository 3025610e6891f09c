using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The animator values the character writes (each through a mirror, so an unchanged value costs no engine
/// call), the shared state transition tables, the movement blend, the solver switches, bone motion and the ragdoll.
/// </summary>
public partial class Character
{
    public const int FullBodyLayer = 3, HitLayer = 2;
    public const float MovementSmoothTime = 0.15f;

    public int PressAAnimator
    {
        set
        {
            if (value == m_iPressAAnimator) return;
            m_iPressAAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.PressA, m_fAnimationSpeed * value);
        }
    }

    public int PressBAnimator
    {
        set
        {
            if (value == m_iPressBAnimator) return;
            m_iPressBAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.PressB, value);
        }
    }

    /// <summary>The speed of attacks and skills: the temporary factor times the value times agility.</summary>
    public float AnimationSpeed
    {
        set
        {
            float effective = m_pTemporaryAnimationSpeedClock.Value() * value * m_pCurrentData.m_fAgility;
            if (effective == m_fAnimationSpeed) return;
            m_fAnimationSpeed = effective;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.PressA, effective * m_iPressAAnimator);
        }
    }

    /// <summary>The attack of this direction in the skill group: the item's parameters and their speed, then the direction.</summary>
    public int AttackDirectionAnimator
    {
        set
        {
            var item = m_pAcitveItem;
            if (item == null) return;
            float speed = 1f;
            if (item.m_pComplexParamDict != null && item.m_pComplexParamDict.TryGetValue((EMagicType)(value + (int)m_eSkillGroup), out var param))
            {
                item.m_pComplexParam = param;
                speed = param.m_fAnimationSpeed;
            }
            else item.m_pComplexParam = null;
            AnimationSpeed = speed;
            if (value == m_iAttackDirectionAnimator) return;
            m_iAttackDirectionAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.AttackDirection, value);
        }
    }

    /// <summary>The skill being cast: its parameters and speed on the item, then its animation number.</summary>
    public int MagicDirectionAnimator
    {
        set
        {
            var item = m_pAcitveItem;
            if (item == null) return;
            var param = m_pCurrentMagic != null ? m_pCurrentMagic.m_pComplexParam : null;
            item.m_pComplexParam = param;
            AnimationSpeed = param != null ? param.m_fAnimationSpeed : 1f;
            if (value == m_iMagicDirectionAnimator) return;
            m_iMagicDirectionAnimator = value;
            if (m_pAnimator != null && m_pInitialMagic != null) m_pAnimator.SetFloat(StaticInfo.MagicDirection, (int)m_pInitialMagic.m_eSkillVAnimation);
        }
    }

    public int EmotionIndexAnimator
    {
        set
        {
            if (value == m_iEmotionIndexAnimator) return;
            m_iEmotionIndexAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.EmotionIndex, value);
        }
    }

    public int HitForceAnimator
    {
        set
        {
            if (value == m_iHitForceAnimator) return;
            m_iHitForceAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetFloat(StaticInfo.HitForce, value);
        }
    }

    public bool GroundedAnimator
    {
        set
        {
            if (value == m_bGroundedAnimator) return;
            m_bGroundedAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetBool(StaticInfo.Grounded, value);
        }
    }

    public bool SetRideAnimator
    {
        set
        {
            if (value == m_bSetRideAnimator) return;
            m_bSetRideAnimator = value;
            if (m_pAnimator != null) m_pAnimator.SetBool(StaticInfo.Ride, value);
        }
    }

    /// <summary>The weight of the full-body layer, 0 or 1.</summary>
    public int SetLayerWeightFullBodyAnimator
    {
        set
        {
            if (value == m_iSetLayerWeightFullBodyAnimator) return;
            m_iSetLayerWeightFullBodyAnimator = value;
            if (m_pAnimator != null && m_pAnimator.layerCount > FullBodyLayer) m_pAnimator.SetLayerWeight(FullBodyLayer, value);
        }
    }

    public void SynchronizeBooleanToOthers(int hash, bool value)
    {
        if (m_pAnimator != null) m_pAnimator.SetBool(hash, value);
    }

    /// <summary>The action the layer's current state names; None for a state no action names.</summary>
    public EActionState CurrentState(int layer)
    {
        var animator = m_pAnimator;
        if (animator == null || layer >= animator.layerCount) return EActionState.None;
        int hash = animator.GetCurrentAnimatorStateInfo(layer).shortNameHash;
        return m_pStateHashToStringDict.TryGetValue(hash, out var state) ? state : EActionState.None;
    }

    /// <summary>The trigger that takes the layer's current state to the desired one; 0 when there is none.</summary>
    public int GetDesireStateTransition(EActionState desired, int layer)
    {
        var current = CurrentState(layer);
        if (current == EActionState.None) return 0;
        var row = m_pTransionArray[(int)current];
        if (row == null) return 0;
        if (desired == EActionState.BeHit) return StaticInfo.AnyStateToBeHit;
        return (uint)desired < (uint)row.Length ? row[(int)desired] : 0;
    }

    /// <summary>
    /// The one way gameplay changes a body's action: nothing when already there (by the assumed state when one
    /// is given); otherwise, when a trigger leads there, the role prepares the action and the trigger fires.
    /// </summary>
    public void SynchronizeTriggerToOthers(EActionState desired, int layer, int parameter, EActionState assumed)
    {
        var current = assumed != EActionState.None ? assumed : CurrentState(layer);
        if (current == desired) return;
        int trigger = GetDesireStateTransition(desired, layer);
        if (trigger == 0) return;
        BeforeReciveTrigger(desired, parameter);
        if (m_pAnimator != null) m_pAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// Fills the shared tables from the animator's parameter names: "<From>To<To>" gives the way between two
    /// actions; other names only enter the name maps. Every body's controller carries the same list.
    /// </summary>
    public static void BuildAnimatorTables(Animator animator)
    {
        var parameters = animator.parameters;
        for (int i = 0; i < parameters.Length; i++) AddTransitionParameter(parameters[i].name);
    }

    public static void AddTransitionParameter(string parameterName)
    {
        var pieces = parameterName.Split("To");
        if (pieces.Length < 2) return;
        int h0 = Animator.StringToHash(pieces[0]);
        int h1 = Animator.StringToHash(pieces[1]);
        int hp = Animator.StringToHash(parameterName);
        int from = 0, to = 0;
        if (EnumInfo<EActionState>.TryParse(pieces[0], out var fromState))
        {
            from = (int)fromState;
            m_pStateHashToStringDict.TryAdd(h0, fromState);
        }
        if (EnumInfo<EActionState>.TryParse(pieces[1], out var toState))
        {
            to = (int)toState;
            m_pStateHashToStringDict.TryAdd(h1, toState);
        }
        m_pStateStringToHashDict.TryAdd(pieces[0], h0);
        m_pStateStringToHashDict.TryAdd(pieces[1], h1);
        if (from == 0 || to == 0 || from >= (int)EActionState.End || to >= (int)EActionState.End) return;
        var row = m_pTransionArray[from] ??= new int[(int)EActionState.End];
        row[to] = hp;
    }

    /// <summary>Empties the shared tables; for a run that loads a different set of controllers.</summary>
    public static void ClearAnimatorTables()
    {
        m_pStateHashToStringDict.Clear();
        m_pStateStringToHashDict.Clear();
        Array.Clear(m_pTransionArray);
    }

    /// <summary>The movement blend: local speeds over the maximum, critically damped, written only when they change.</summary>
    public virtual void UpdateMovementAnimation(Vector3 velocity)
    {
        if (!m_bIsVisable) return;
        var animator = m_pAnimator;
        float max = MaxSpeed();
        if (m_bIsClimb)
        {
            if (animator != null) animator.SetFloat(StaticInfo.MovementY, velocity.Y / (max * 0.3f));
            return;
        }
        var local = Vector3.Transform(velocity, Quaternion.Inverse(LocalQuaternionCache));
        float dt = GameManager.m_fDeltaTime;
        float x = Mathf.SmoothDamp(m_fMovementX, local.X / max, ref m_fMovementXVelocity, MovementSmoothTime, float.PositiveInfinity, dt);
        if (x != m_fMovementX)
        {
            m_fMovementX = x;
            if (animator != null) animator.SetFloat(StaticInfo.MovementX, x);
        }
        float target = local.Z / max;
        if (m_bRun) target *= 4f;
        else
        {
            var match = Match.Instance;
            if ((match != null && match.m_fHyperTime > GameManager.m_fTime) || m_bHyper) target *= 2f;
        }
        float z = Mathf.SmoothDamp(m_fMovementZ, target, ref m_fMovementZVelocity, MovementSmoothTime, float.PositiveInfinity, dt);
        if (z != m_fMovementZ)
        {
            m_fMovementZ = z;
            if (animator != null) animator.SetFloat(StaticInfo.MovementZ, z);
        }
    }

    public bool EnabledFullBodyBipedIK
    {
        set
        {
            if (value == m_bEnabledFullBodyBipedIK) return;
            m_bEnabledFullBodyBipedIK = value;
            if (m_pFullBodyBipedIK != null) m_pFullBodyBipedIK.enabled = value;
        }
    }

    public bool EnabledGrounderIK
    {
        set
        {
            if (value == m_bEnabledGrounderIK) return;
            m_bEnabledGrounderIK = value;
            if (m_pGrounderIK != null) m_pGrounderIK.enabled = value;
        }
    }

    public bool EnabledAimIK
    {
        set
        {
            if (value == m_bEnabledAimIK) return;
            m_bEnabledAimIK = value;
            if (m_pAimIK != null) m_pAimIK.enabled = value;
        }
    }

    /// <summary>The aim solver works harder for the local player.</summary>
    public void SetAimIKIterations()
    {
        if (m_pAimIK != null) m_pAimIK.maxIterations = IsLocalPlayer() ? 4 : 1;
    }

    /// <summary>
    /// Whether feet may be grounded now: never while riding or driving; always for the local player; for the
    /// others only when seen, near the camera and at a smooth frame rate.
    /// </summary>
    public bool GrounderIKAllowed()
    {
        if (m_pDrivable != null) return false;
        if (IsLocalPlayer()) return true;
        var match = Match.Instance;
        return m_bIsVisable && match != null && match.m_fFPS > 27f && m_fCameraSqrDistance < 400f;
    }

    /// <summary>Grounds the feet on slopes, fading in fast and out on flat ground; the full-body solver stays on 2 s after.</summary>
    public virtual void GrounderIKHandle()
    {
        var grounder = m_pGrounderIK;
        if (grounder == null) return;
        if (GrounderIKAllowed())
        {
            float step = 15f * GameManager.m_fDeltaTime;
            if (m_bOnSlope)
            {
                if (!m_bEnabledGrounderIK)
                {
                    grounder.weight = 0f;
                    EnabledGrounderIK = true;
                }
                m_pEnableFullBodyBipedIKClock.Begin(2f);
                EnabledFullBodyBipedIK = true;
                grounder.weight = Mathf.Clamp01(grounder.weight + step);
                return;
            }
            if (grounder.weight >= 0.05f)
            {
                grounder.weight = Mathf.Clamp01(grounder.weight - step);
                EnabledGrounderIK = true;
                return;
            }
        }
        EnabledGrounderIK = false;
    }

    public virtual void FullBodyBipedIKHandle()
    {
        if (m_pEnableFullBodyBipedIKClock.CheckDue()) EnabledFullBodyBipedIK = false;
    }

    /// <summary>The head looks at its point during the IK pass, for a living, seen body near the camera.</summary>
    public virtual void ReceiverAnimIK()
    {
        if (IsDie() || !m_bIsVisable || m_fCameraSqrDistance >= 1600f || m_pAnimator == null) return;
        m_pAnimator.SetLookAtPosition(m_vLookAtPos);
        m_pAnimator.SetLookAtWeight(1f);
    }

    public bool EnabledBoneMotion
    {
        set
        {
            if (value == m_bEnabledBoneMotion) return;
            m_bEnabledBoneMotion = value;
            if (m_pBoneMotion != null) m_pBoneMotion.enabled = value;
        }
    }

    /// <summary>Soft bones move only on a shown body near the camera.</summary>
    public void BoneMotionHandle()
    {
        if (!m_bHasBoneMotion || !m_bEnabledSkinnedMeshRenderer) return;
        EnabledBoneMotion = m_fCameraSqrDistance < 100f && GameSettings.m_iQualityLevel >= 0;
    }

    public bool ActiveRagdollRigGO
    {
        set
        {
            if (value == m_bActiveRagdollRigGO) return;
            m_bActiveRagdollRigGO = value;
            if (m_pRagdollRig != null) m_pRagdollRig.gameObject.SetActive(value);
        }
    }

    /// <summary>Ragdoll on for 3 s, or off; a rig still blending is asked again in 2 s.</summary>
    public void UseRagdoll(bool on)
    {
        ActiveRagdollRigGO = on;
        var rig = m_pRagdollRig;
        if (on)
        {
            m_pRagdollClock.Begin(3f);
            if (rig != null) rig.mode = RagdollMode.Active;
        }
        else if (rig != null && rig.isSwitching)
        {
            m_pRagdollClock.Begin(2f);
        }
        else if (rig != null)
        {
            rig.mode = RagdollMode.Disabled;
        }
    }

    /// <summary>A force on one bone after a delay; forces within one delay add up.</summary>
    public void RagdollMuscleAddForce(Transform bone, Vector3 force, Vector3 position, float delay)
    {
        m_pRagdollForceBone = bone;
        m_vRagdollForcePos = position;
        m_vRagdollForce += force;
        m_eRagdollForceType = ERagdollForceType.Muscle;
        m_pRagdollForceClock.Begin(delay);
        IfHaveDrivableExit();
    }

    /// <summary>A force on the whole body after a delay; it replaces an earlier one.</summary>
    public void RagdollWholeBodyAddForce(Vector3 force, float delay, Item? item)
    {
        m_eRagdollForceType = ERagdollForceType.WholeBody;
        m_vRagdollWholeBodyForce = force;
        m_pRagdollForceClock.Begin(delay);
        IfHaveDrivableExit();
    }

    void DeliverRagdollForce()
    {
        if (m_eRagdollForceType == ERagdollForceType.WholeBody) ApplyWholeBodyForce();
        else if (m_eRagdollForceType == ERagdollForceType.Muscle) ApplyMuscleForce();
    }

    void ApplyWholeBodyForce()
    {
        var root = m_pRootMuscle;
        if (root != null && root.hitReceiver != null) root.hitReceiver.Hit(10f, m_vRagdollWholeBodyForce, Vector3.Zero);
    }

    void ApplyMuscleForce()
    {
        var bone = m_pRagdollForceBone;
        if (bone != null && m_pMuscleCollisionBroadcasterDict.TryGetValue(bone, out var receiver) && receiver != null)
            receiver.Hit(1f, m_vRagdollForce, m_vRagdollForcePos);
        m_eRagdollForceType = ERagdollForceType.None;
        m_vRagdollForce = Vector3.Zero;
    }
}
