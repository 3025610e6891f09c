using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The undead and other chasing monsters: no stamina, mana, foot or aim solvers, health and speed by the
/// rival adjustments, a run only in frenzy, a groan when it stops near the camera and its own chase.
/// </summary>
public class Zombie : Role
{
    public const float RunAlignment = 0.5f;
    public const float GroanSqrDistance = 25f, ScreamSqrDistance = 60f;

    public AudioClip[] m_pIdleSoundArray = Array.Empty<AudioClip>();
    public AudioClip? m_pScreamSound;

    public override float MaxHealth() => (m_pInitialData != null ? m_pInitialData.m_fHealth : 0f) * StaticInfo.RivalHPAdjustment;

    public override float MaxSpeed() => (m_pInitialData != null ? m_pInitialData.m_fSpeed : 0f) + StaticInfo.RivalSpeedAdjustment;

    public override float CalculateSpeed() => m_bRun ? m_pCurrentData.m_fSpeed * RunSpeedFactor : m_pCurrentData.m_fSpeed;

    public override void GrounderIKHandle() { }

    public override void ManaHandle() { }

    public override void StaminaHandle() { }

    public override void AimIKHandle() => EnabledAimIK = false;

    // Showing or hiding the body leaves what it carries alone.
    protected override void OptimizeBackPackItems(bool visible) { }

    public override void StopMove()
    {
        base.StopMove();
        var source = m_pAudioSource;
        var clips = m_pIdleSoundArray;
        if (m_fCameraSqrDistance < GroanSqrDistance && source != null && !source.isPlaying && clips.Length > 0)
        {
            source.clip = clips[RandomSource.Range(0, clips.Length)];
            source.Play();
        }
    }

    /// <summary>The scream: into frenzy, unless it has lost control, is in the air, or the whole match is in frenzy already.</summary>
    public override void OnTouchDownN()
    {
        if (!m_pLoseControlClock.IsDue() || !m_bIsGrounded || ChaseSteering.FrenzyTime()) return;
        m_bHyper = true;
        SynchronizeTriggerToOthers(EActionState.Emotion, 0, 0, EActionState.None);
        if (m_bIsVisable && m_fCameraSqrDistance < ScreamSqrDistance && m_pAudioSource != null && m_pScreamSound != null)
            m_pAudioSource.PlayOneShot(m_pScreamSound);
    }

    public override void Move(Vector3 target)
    {
        if (!m_pLoseControlClock.IsDue()) return;
        var offset = target - LocalPosCache;
        Vector3 move;
        if (m_bIsAi)
        {
            move = ChaseSteering.Direction(this, target, offset);
            m_vToWardDir = ChaseSteering.TowardFocus(this);
        }
        else
        {
            m_vToWardDir = ChaseSteering.CameraForward(this);
            move = offset;
        }
        move = ChaseSteering.ClampLength(move);

        var data = m_pCurrentData;
        data.m_fSpeed += (m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f) * GameManager.m_fDeltaTime;
        float alignment = Vector3.Dot(move, m_vToWardDir);
        float cap = SpeedCapFactor(alignment, m_pAcitveItem != null) * MaxSpeed();
        if (m_bOnSlope) cap *= m_fGroundUpDot;
        if (cap < data.m_fSpeed)
        {
            data.m_fSpeed = cap;
            m_bRun = alignment > RunAlignment && (ChaseSteering.FrenzyTime() || m_bHyper) && !m_bPressA && m_bIsGrounded && !m_bIsCrouch
                && !m_bAim && m_eChargeState == EChargeState.End && m_pRunForbidClock.IsDue()
                && (m_pAcitveItem == null || m_pAcitveItem.m_pCurrentData.m_fReloadTime <= 0f);
        }
        else m_bRun = false;

        RotateHandle();
        float speed = CalculateSpeed();
        m_vVelocity.X = move.X * speed;
        m_vVelocity.Z = move.Z * speed;
        CalculateCharacterPos();
    }
}
