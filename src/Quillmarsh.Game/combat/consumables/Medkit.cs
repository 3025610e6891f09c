/*
 * Heal holds the characters and starts the clip; the later use moment sets the health and
 * schedules the next of the stack.
 */
namespace Quillmarsh.Game;

/// <summary>Raises health to its share of the maximum, never lowers it.</summary>
public class Medkit : Medicine
{
    public const float ReloadSeconds = 0.6f;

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
            // With a maximum of 100, a share of 0.5 and a bonus of 10, health 40 becomes 60 and
            // health 80 stays.
            float to = t.MaxHealth() * initial.m_fHealth + HealBonus();
            if (t.m_pCurrentData.m_fHealth < to) t.m_pCurrentData.m_fHealth = to;
            Refresh(t);
        }
        if (OwnerVisible) ReloadSlotAfter(ReloadSeconds);
    }
}
