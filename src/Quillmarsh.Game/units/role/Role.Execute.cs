/*
 * Runs a role's frame: AllExecute does the upkeep in a fixed order, and OnlyLocalAIExecute moves
 * an AI and ticks its behaviour tree. LookAtHandle writes m_vLookAtPos before the interaction
 * search casts its ray toward it, so that order matters. Costly work is spread out: offsets
 * compared with frame remainders choose the frames for focus, destination and tree, while clocks
 * pace healing and the ragdoll's end. SetFullBodyLayer stands apart from the frame and sorts the
 * model's bones into team layers.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What every role does each frame (reload, self-heal, look-at, aim, jump animation, the prompts of the
/// player's hero, the perception caches, the end of a ragdoll) and the AI step that moves it and ticks its tree.
/// </summary>
public partial class Role
{
    public const float SelfHealDelayAfterHit = 6f, SelfHealStaminaShare = 0.3f;
    /// <summary>Camera hits nearer than this are the player's own surroundings; the look-at point goes far along the ray.</summary>
    public const float LookAtNearHit = 5f, LookAtFarDistance = 100f;
    /// <summary>
    /// This is a rate per second: a frame of 0.02 s closes 6 percent of the remaining gap.
    /// </summary>
    public const float AIFocusEaseRate = 3f;

    // Caches the match's AI queries fill; cleared on every sixth frame.
    public Point? m_pNearestPathPoint, m_pNearestMateFlag, m_pNearestRivalFlag, m_pNearestCoverPoint, m_pNearestAdvantagePoint;
    public Animal? m_pNearestAnimalDrivable;

    public override void AllExecute()
    {
        ReloadTimeHandle();
        SelfHealHandle();
        HideInfoUI();
        LookAtHandle();
        AimIKHandle();
        if (m_bIsVisable) JumpAnimatorHandle();
        if (IsHeroKind(m_eCharacterType))
        {
            // This pass only prompts and pauses while control is locked. It precedes the scans
            // because they check whether the ray has already raised a prompt.
            if (m_pLoseControlClock.IsDue()) InteractProbe(true);
            if (IsLocalPlayer())
            {
                ScanNearbyBuild(true);
                ScanNearbyItem(true);
                ScanNearbyProp(true);
                // InteractProbe lowers m_bShow at its start and a found box raises it again, so a
                // flag still down after the scans means that no box is in view.
                if (!TreasureBoxPanel.m_bShow)
                {
                    var ui = UIManager.Instance;
                    if (ui != null) ui.HideSurface(EPanelType.TreasureBoxPanel);
                }
            }
        }
        if (GameManager.m_bTimeframeCountRemainder6) ClearPerceptionCaches();
        if (m_pRagdollClock.CheckDue()) UseRagdoll(false);
    }

    /// <summary>
    /// The test relies on enum order: a new hero kind has to be declared between these two values
    /// to count.
    /// </summary>
    public static bool IsHeroKind(ECharacterType kind) => kind >= ECharacterType.BlackSimian && kind <= ECharacterType.Vevov;

    /// <summary>
    /// A cache field that is missing from this list would keep its old target past the sixth frame,
    /// so new ones belong here too.
    /// </summary>
    public void ClearPerceptionCaches()
    {
        m_pNearestPathPoint = null;
        m_pNearestDamageUnit = null;
        m_pNearestMateFlag = m_pNearestRivalFlag = null;
        m_pNearestMateCharacter = m_pNearestRivalCharacter = null;
        m_pFarthestMateCharacter = m_pFarthestRivalCharacter = null;
        m_pHealthRateCharacter = null;
        m_pNearestVehicle = null;
        m_pNearestAnimalDrivable = null;
        m_pNearestCoverPoint = m_pNearestAdvantagePoint = null;
        m_pOtherMateLookAtCharacter = m_pOtherRivalLookAtCharacter = null;
        m_pLookAtMateCharacter = m_pLookAtRivalCharacter = null;
        m_pNearestItem = null;
    }

    public override void OnlyLocalAIExecute()
    {
        // A role recalculates only on frames whose remainder equals its own offset, so roles with
        // different offsets do not all do this work at once.
        if (m_iCalculateFocusPosTickOffset == GameManager.m_iTimeframeCountRemainder19)
        {
            var focus = m_pCalculateFocusPos;
            if (focus != null) focus();
        }
        if (m_iCalculateMovePosTickOffset == GameManager.m_iTimeframeCountRemainder10)
        {
            var movePos = m_pCalculateMovePos;
            if (movePos != null) movePos();
        }
        // Just one mover gets the destination per frame; climbing wins over riding, and riding
        // over walking.
        if (m_bIsClimb) Climb(m_vAIDestination);
        else if (m_pDrivable != null) m_pDrivable.Move(m_vAIDestination);
        else Move(m_vAIDestination);

        // With period 5 and offset 2 the tree ticks on frames 2, 7 and 12. Period -1 with offset 0
        // ticks every frame, and period 0 only on the frame equal to the offset. A running
        // behaviour is ticked each frame regardless.
        if (m_iAITickOffset == AITickSlot(m_iAITick, GameManager.m_iTimeframeCount) || m_bIsBehaviorRunning)
        {
            var match = Match.Instance;
            var tree = m_pBehaviourTree;
            if (match != null && match.m_pBehaviorManager != null && tree != null) match.m_pBehaviorManager.Tick(tree);
        }
    }

    /// <summary>The frame's tree slot for a tick period: the frame itself for 0, always 0 for −1, else the frame modulo the period.</summary>
    public static int AITickSlot(int tick, int frame) => tick switch
    {
        0 => frame,
        -1 => 0,
        _ => frame % tick,
    };

    public void SelfHealHandle()
    {
        float selfHeal = m_pInitialData != null ? m_pInitialData.m_fSelfHeal : 0f;
        if (selfHeal == 0f && m_fAdditionalStamina == 0f) return;
        if (!m_pSelfHealClock.IsDue() || GameManager.m_fTime - m_fBeAttackedTime < SelfHealDelayAfterHit) return;
        var data = m_pCurrentData;
        // Full health returns before the clock starts, so healing can begin at once when the other
        // conditions allow it. The death test keeps this step from raising a dead role's health.
        if (data.m_fHealth >= MaxHealth() || IsDie()) return;
        // A self-heal of 1 with 10 additional stamina gives 1 + 10 * 0.3 = 4 per step, and a step
        // comes every two seconds.
        float amount = selfHeal + m_fAdditionalStamina * SelfHealStaminaShare;
        // A negative bonus can push the sum to zero or below; health is then left alone, but the
        // clock still restarts.
        if (amount > 0f)
        {
            data.m_fHealth += amount;
            // The last step would otherwise overshoot the maximum.
            HealthClamp();
        }
        m_pSelfHealClock.Begin(2f);
        if (IsLocalPlayer())
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.RefreshInfoHealth();
        }
    }

    public void LookAtHandle()
    {
        if (m_bIsClimb)
        {
            // A climber looks straight ahead from eye height, whatever the camera or AI focus
            // says. InteractProbe starts from the same height while climbing, so its ray keeps
            // pointing along the role's forward direction at the ladder.
            m_vTempVector3 = LocalPosCache + new Vector3(0f, m_fFocusOffset, 0f);
            m_vLookAtPos = m_vTempVector3 + ForwardCache;
            return;
        }
        if (m_bIsAi)
        {
            // A rider snaps to the focus while a walker eases toward it. The clamp keeps a frame
            // longer than a third of a second from overshooting.
            if (m_pDrivable != null) m_vLookAtPos = m_vAIFocusPos;
            else m_vLookAtPos += (m_vAIFocusPos - m_vLookAtPos) * Math.Clamp(AIFocusEaseRate * GameManager.m_fDeltaTime, 0f, 1f);
            return;
        }
        var cameras = CameraManager.Instance;
        // Without a camera the last look-at point stays in force.
        if (cameras == null || cameras.m_pMainCamera == null) return;
        var ray = cameras.m_pMainCamera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, StaticInfo.GroundCharacterHeadObstaclePropLayerMask, QueryTriggerInteraction.Collide)
            && hit.distance >= LookAtNearHit)
            m_vLookAtPos = hit.point;
        else m_vLookAtPos = ray.origin + ray.direction * LookAtFarDistance;
    }

    public void JumpAnimatorHandle()
    {
        if (m_bIsClimb) return;
        var animator = m_pAnimator;
        if (m_bIsGrounded)
        {
            float value = m_fMovementZ / 0.6f;
            if (IsLocalPlayer() && animator != null)
            {
                // The whole part of normalizedTime counts finished loops and is dropped: 2.70 +
                // 0.44 leaves 0.14 and keeps the sign, while 2.20 + 0.44 leaves 0.64 and negates
                // it. The sign thus follows which half of the stride the player is in.
                float phase = animator.GetCurrentAnimatorStateInfo(0).normalizedTime + 0.44f;
                phase = Math.Clamp(phase - MathF.Floor(phase), 0f, 1f);
                if (phase >= 0.5f) value = -value;
            }
            if (value != m_fJumpLegAnimator)
            {
                m_fJumpLegAnimator = value;
                if (animator != null) animator.SetFloat(StaticInfo.JumpLeg, value);
            }
        }
        else if (animator != null)
        {
            var body = m_pCharacterController;
            animator.SetFloat(StaticInfo.Jump, body != null ? body.velocity.Y : 0f);
        }
        // Climbing returns earlier, so this keeps its last value on a ladder.
        GroundedAnimator = m_bIsGrounded;
    }

    /// <summary>
    /// AllExecute calls this every frame, so the bar is seen only if something turns it on again
    /// afterwards.
    /// </summary>
    public void HideInfoUI() => ActiveInfoUIGO = false;

    public virtual void SetFullBodyLayer(ETeam team)
    {
        bool a = team == ETeam.TeamA;
        int spine = a ? StaticInfo.SpineTeamALayer : StaticInfo.SpineTeamBLayer;
        int head = a ? StaticInfo.HeadTeamALayer : StaticInfo.HeadTeamBLayer;
        int limb = a ? StaticInfo.LimbTeamALayer : StaticInfo.LimbTeamBLayer;
        var model = m_pModel;
        if (model == null) return;
        // The broad pass must come first, because it would overwrite the head and limb layers set
        // below. Without IK references the method stops here and the bones stay on the spine
        // layer.
        SetLayerBelow(model, spine);
        model.gameObject.layer = StaticInfo.WholeBodyLayer;
        var ik = m_pFullBodyBipedIK;
        if (ik == null) return;
        var r = ik.references;
        SetLayer(r.head, head);
        SetLayer(r.rightThigh, limb);
        SetLayer(r.rightCalf, limb);
        SetLayer(r.rightFoot, limb);
        SetLayer(r.leftThigh, limb);
        SetLayer(r.leftCalf, limb);
        SetLayer(r.leftFoot, limb);
        SetLayer(r.rightUpperArm, limb);
        SetLayer(r.rightForearm, limb);
        SetLayer(r.rightHand, limb);
        SetLayer(r.leftUpperArm, limb);
        SetLayer(r.leftForearm, limb);
        SetLayer(r.leftHand, limb);
    }

    static void SetLayer(Transform? bone, int layer)
    {
        if (bone != null) bone.gameObject.layer = layer;
    }

    static void SetLayerBelow(Transform root, int layer)
    {
        root.gameObject.layer = layer;
        for (int i = 0; i < root.childCount; i++) SetLayerBelow(root.GetChild(i), layer);
    }
}
