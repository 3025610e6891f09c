using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A held item used on its holder or on the mate it aims at: the use holds both still for its time and picks the
/// use clip; the kind's effect lands on the clip's use moment, after which the holder spends one of the stack.
/// </summary>
public class Medicine : Item
{
    public const float FastUseSeconds = 2.5f, FastUseSpeed = 4f;

    public float m_fUseForSelfTime = 1.5f;
    public float m_fUseForOtherTime = 3f;

    /// <summary>The holder's use moment calls the effect of whatever medicine is in its hand.</summary>
    public static void InstallUse()
    {
        if (Role.MedicineUseHook == null) Role.MedicineUseHook = OnUse;
    }

    static void OnUse(Role role, Item item, bool onSelf)
    {
        if (item is Medicine medicine) medicine.OnMedicineEvent(onSelf);
    }

    public override void OnNewObject()
    {
        base.OnNewObject();
        InstallUse();
    }

    /// <summary>The character treated: the holder's patient, or the holder itself.</summary>
    public Character? Treated(bool onSelf)
    {
        var owner = m_pOwner;
        if (owner == null) return null;
        return onSelf || owner.m_pDesireInteractiveCharacter == null ? owner : owner.m_pDesireInteractiveCharacter;
    }

    public float HealBonus() => m_pOwner != null ? m_pOwner.MaxHeal() : 0f;

    public override void OnChargeStart()
    {
        base.OnChargeStart();
        PlayAudio(m_pChargeStartAudioClipArray);
        Heal();
    }

    public virtual void OnMedicineEvent(bool onSelf) { }

    /// <summary>Both held still for the use: the holder alone on itself, holder and patient on another.</summary>
    public virtual void Heal()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if (owner.m_bIsGrounded) owner.StopForInteractive();
        var patient = owner.m_pDesireInteractiveCharacter;
        if (patient != null)
        {
            owner.m_pLoseControlClock.Begin(m_fUseForOtherTime);
            patient.m_pLoseControlClock.Begin(m_fUseForOtherTime);
            patient.m_pInUseSlotUClock.Begin(m_fUseForOtherTime);
            patient.StopForInteractive();
        }
        else
        {
            owner.m_pLoseControlClock.Begin(m_fUseForSelfTime);
            owner.m_pInUseSlotUClock.Begin(m_fUseForSelfTime);
        }
    }

    /// <summary>The use clip by the direction value; some kinds are used four times faster for a while.</summary>
    protected void UseClip(int onSelf, int onOther, bool fast)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.AttackDirectionAnimator = owner.m_pDesireInteractiveCharacter == null ? onSelf : onOther;
        if (fast) owner.m_pTemporaryAnimationSpeedClock.Set(FastUseSeconds, FastUseSpeed);
    }

    /// <summary>The next of the stack comes into the hand after the delay.</summary>
    protected void ReloadSlotAfter(float seconds)
    {
        var owner = m_pOwner;
        var stack = m_pStackItem;
        if (owner == null || stack == null || owner.m_pReloadSlotActionClock == null) return;
        owner.m_pReloadSlotActionClock.Schedule(seconds, 1, stack.m_iIndex);
    }

    protected bool OwnerVisible => m_pOwner != null && m_pOwner.m_bIsVisable;

    /// <summary>The panel shows the new health when the patient treated is the player.</summary>
    protected void Refresh(Character treated)
    {
        if (!treated.IsLocalPlayer() || treated == m_pOwner) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfoHealth();
    }
}
