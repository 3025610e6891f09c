/*
 * Heal holds the characters and starts the clip; the use moment changes no health itself, only
 * loads the treated character's clock, tick count and amount.
 */
namespace Quillmarsh.Game;

/// <summary>Healing over time, each tick with the user's heal bonus.</summary>
public class PainKiller : Medicine
{
    public const float ReloadSeconds = 1.8f;

    public override void Heal()
    {
        base.Heal();
        UseClip(3, 4, false);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        var t = Treated(onSelf);
        var initial = m_pInitialData;
        if (t != null && initial != null) StartTicks(t, initial.m_fSecondOrMaxHealRate, initial.m_iHealOrInjuryCout, initial.m_fHealth + HealBonus());
        if (OwnerVisible) ReloadSlotAfter(ReloadSeconds);
    }

    /// <summary>
    /// Syringe starts its loss here too; count and amount are overwritten, so a later medicine
    /// replaces remaining ticks instead of adding to them.
    /// </summary>
    public static void StartTicks(Character t, float interval, int count, float amount)
    {
        t.m_pHealOrInjuryClock.Begin(interval);
        t.m_iHealOrInjuryCout = count;
        t.m_fHealOrInjury = amount;
    }
}
