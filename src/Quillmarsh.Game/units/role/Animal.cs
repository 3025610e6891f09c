namespace Quillmarsh.Game;

/// <summary>
/// Beasts and the base of ridden animals: no solvers, no items to reload or aim, and a stamina that
/// sends the animal running by itself whenever it is full and stops it when spent.
/// </summary>
public partial class Animal : Role
{
    public const float AnimalStaminaDrainPerSecond = 0.25f, AnimalStaminaRegenPerSecond = 4f;
    public const int StaminaToastKind = 3;

    /// <summary>The role's first frame, and full-body IK allowed at once.</summary>
    public override void Start()
    {
        base.Start();
        m_pEnableFullBodyBipedIKClock.Reset();
    }

    public override void FullBodyBipedIKHandle() { }

    public override void GrounderIKHandle() { }

    public override void AimIKHandle() { }

    public override void StaminaHandle()
    {
        var data = m_pCurrentData;
        if (m_pAttackEndClock.IsDue() && m_pRunForbidClock.IsDue())
        {
            if (m_bRun) data.m_fStamina -= AnimalStaminaDrainPerSecond * GameManager.m_fDeltaTime;
            else data.m_fStamina += AnimalStaminaRegenPerSecond * (m_bStaminaUsable ? 1f : 2f) * GameManager.m_fDeltaTime;
        }
        float max = MaxStamina();
        if (data.m_fStamina >= max)
        {
            data.m_fStamina = max;
            m_bStaminaUsable = true;
            m_bRun = true;
        }
        else if (data.m_fStamina <= 0f)
        {
            data.m_fStamina = 0f;
            m_bStaminaUsable = false;
            m_bRun = false;
        }
        if (IsLocalPlayer() && data.m_fStamina != max)
        {
            var toast = StaminaToast.Instance;
            if (toast != null) toast.Play(StaminaToastKind, max > 0f ? data.m_fStamina / max : 0f);
        }
    }

    /// <summary>
    /// The role's frame without reload, aim or prompts. The stamina step already ran in this frame's
    /// body step; running it here again would drain and refill twice as fast.
    /// </summary>
    public override void AllExecute()
    {
        SelfHealHandle();
        HideInfoUI();
        if (GameManager.m_bTimeframeCountRemainder6) ClearPerceptionCaches();
        LookAtHandle();
        if (m_bIsVisable) JumpAnimatorHandle();
        if (m_pRagdollClock.CheckDue()) UseRagdoll(false);
    }
}
