namespace Quillmarsh.Game;

/// <summary>A burst of health at once, paid for by a long loss over time.</summary>
public class Syringe : Medicine
{
    public const float ReloadSeconds = 0.7f;

    public override void Heal()
    {
        base.Heal();
        UseClip(2, 4, false);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        var t = Treated(onSelf);
        var initial = m_pInitialData;
        if (t != null && initial != null)
        {
            // the ticks take no heal bonus; the burst does
            PainKiller.StartTicks(t, initial.m_fSecondOrMaxHealRate, initial.m_iHealOrInjuryCout, initial.m_fHealth);
            t.m_pCurrentData.m_fHealth += initial.m_fHealOrLossRate + HealBonus();
            t.HealthClamp();
            if (t.IsLocalPlayer()) GameUi.ShowPopMessage(Translation.HealthBeganToDeclineBecauseOfTheSideEffectsOfAdrenaline);
            Refresh(t);
        }
        if (OwnerVisible) ReloadSlotAfter(ReloadSeconds);
    }
}
