using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The shared part of the role controller's state behaviours: the role is the parent of the animator's model, found once.</summary>
public abstract class RoleStateReceiver : StateMachineBehaviour
{
    public Role? m_pRole;

    protected Role? RoleOf(Animator animator)
    {
        if (m_pRole == null)
        {
            var parent = animator.transform.parent;
            if (parent != null) m_pRole = parent.GetComponent<Role>();
        }
        return m_pRole;
    }
}

/// <summary>The dodge roll: a push along the movement (forward without input), a short invincibility and a moment out of control.</summary>
public sealed class RollSMReceiver : RoleStateReceiver
{
    public const float Force = 10000f, InvincibleSeconds = 0.5f, LoseControlSeconds = 0.7f, Stamina = 2f;
    public Vector3 m_vTempVector3;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        role.m_pActiveCharacterControllerClock.Begin(2f);
        role.CharacterControllerEnable(true);
        m_vTempVector3 = RollDirection(role.m_fMovementX, role.m_fMovementZ);
        role.m_fMovementX = m_vTempVector3.X;
        role.m_fMovementZ = m_vTempVector3.Z;
        animator.SetFloat(StaticInfo.MovementX, m_vTempVector3.X);
        animator.SetFloat(StaticInfo.MovementZ, m_vTempVector3.Z);
        m_vTempVector3 = Vector3.Transform(m_vTempVector3, role.LocalQuaternionCache);
        // a longer invincibility already running is kept
        if (role.m_pInvincibleClock.IsDue()) role.m_pInvincibleClock.Begin(InvincibleSeconds);
        if (role.m_pCharacterController != null) role.m_pCharacterController.AddForce(m_vTempVector3 * Force);
        role.m_pCurrentData.m_fStamina -= Stamina;
        role.m_pRunForbidClock.Begin();
        role.m_pLoseControlClock.Begin(LoseControlSeconds);
    }

    /// <summary>The roll direction in the role's frame: the movement normalised, straight ahead without any.</summary>
    public static Vector3 RollDirection(float movementX, float movementZ)
    {
        var d = new Vector3(movementX, 0f, movementX == 0f && movementZ == 0f ? 1f : movementZ);
        float length = d.Length();
        return length > 0.00001f ? d / length : Vector3.Zero;
    }
}

/// <summary>An emote holds the role for its length; leaving it early gives control back at once.</summary>
public sealed class EmotionSMReceiver : RoleStateReceiver
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role != null) role.m_pLoseControlClock.Begin(stateInfo.length);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        role.m_pLoseControlClock.Reset();
        var agent = role.m_pNavMeshAgent;
        if (agent != null && agent.enabled) agent.nextPosition = role.LocalPosCache;
    }
}

/// <summary>Back in idle, no charged attack is pending.</summary>
public sealed class IdleSMReceiver : RoleStateReceiver
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role != null) role.m_eChargeState = EChargeState.End;
    }
}

/// <summary>A switch asked for during another switch follows once that one is left.</summary>
public sealed class SwitchSMReceiver : RoleStateReceiver
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role != null && role.m_iDesireSlotIndex != Unit.Stale)
            role.SynchronizeTriggerToOthers(EActionState.Switch, Character.HitLayer, role.m_iDesireSlotIndex, EActionState.None);
    }
}
