namespace Quillmarsh.Game;

/// <summary>Heals by its amount while health is below its threshold; the result may pass the maximum.</summary>
public class Bandage : Medicine
{
    public const float ReloadSeconds = 0.5f;

    public override void Heal()
    {
        base.Heal();
        UseClip(4, 4, false);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        var t = Treated(onSelf);
        var initial = m_pInitialData;
        if (t != null && initial != null)
        {
            if (t.m_pCurrentData.m_fHealth < t.MaxHealth() * initial.m_fSecondOrMaxHealRate)
                t.m_pCurrentData.m_fHealth += initial.m_fHealth + HealBonus();
            Refresh(t);
        }
        ReloadSlotAfter(ReloadSeconds);
    }
}
