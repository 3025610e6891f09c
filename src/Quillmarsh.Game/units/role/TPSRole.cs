using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The role of the third-person shooter scenes: it always faces where it aims, takes damage scaled by the
/// difficulty adjustments, and thinks at the pace the player's health adjustment sets.
/// </summary>
public class TPSRole : Role
{
    public const float MinSpeedFactor = 0.55f, MaxSpeedFactor = 0.6f;

    /// <summary>The integer part of the health adjustment: 1 to 5 by difficulty.</summary>
    protected override int FirstFrameAITick() => (int)StaticInfo.PlayerHPAdjustment;

    public override bool BeHit(Character? attacker, float damage, int layer)
    {
        if (attacker != null && attacker.m_eTeam == m_eTeam) damage /= StaticInfo.PlayerHPAdjustment * 2f;
        else damage *= StaticInfo.RivalATKAdjustment;
        return base.BeHit(attacker, damage, layer);
    }

    public override void AllExecute()
    {
        base.AllExecute();
        if (m_bIsClimb || !m_pLoseControlClock.IsDue() || m_pDrivable != null) return;
        m_vToWardDir = m_bIsAi ? ChaseSteering.TowardFocus(this) : ChaseSteering.CameraForward(this);
        RotateHandle();
    }

    /// <summary>The share of the top speed: with an item never below 0.55, so it keeps pace backing off while aiming.</summary>
    public static float TPSSpeedCapFactor(float alignment, bool hasItem) =>
        hasItem ? Math.Clamp((alignment + 1.5f) * 0.5f, MinSpeedFactor, MaxSpeedFactor) : 0.65f;

    public override void Move(Vector3 target)
    {
        if (!m_pLoseControlClock.IsDue()) return;
        var offset = target - LocalPosCache;
        var move = m_bIsAi ? ChaseSteering.Direction(this, target, offset) : offset;
        move = ChaseSteering.ClampLength(move);

        var data = m_pCurrentData;
        data.m_fSpeed += (m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f) * GameManager.m_fDeltaTime;
        float alignment = Vector3.Dot(move, m_vToWardDir);
        float cap = TPSSpeedCapFactor(alignment, m_pAcitveItem != null) * MaxSpeed() * m_fGroundUpDot;
        if (cap < data.m_fSpeed)
        {
            data.m_fSpeed = cap;
            m_bRun = alignment > RunFacingDot && !m_bPressA && m_bIsGrounded && m_bStaminaUsable && !m_bIsCrouch && !m_bAim
                && m_eChargeState == EChargeState.End && m_pRunForbidClock.IsDue()
                && (m_pAcitveItem == null || m_pAcitveItem.m_pCurrentData.m_fReloadTime <= 0f);
        }
        else m_bRun = false;

        float speed = CalculateSpeed();
        m_vVelocity.X = move.X * speed;
        m_vVelocity.Z = move.Z * speed;
        CalculateCharacterPos();
        FootStepSoundHandle();
    }
}
