/*
 * Applies one eaten or fed item to the character Treated returns. OnMedicineEvent logs the item as
 * consumed, grants experience and passes the definition's buff and amount to Apply, which changes
 * health, stamina or mana at once and puts the rest on the character's temporary clocks.
 */
namespace Quillmarsh.Game;

/// <summary>Eaten or fed: counted as consumed, some experience, and the buff its definition names.</summary>
public class Food : Medicine
{
    public const float ReloadSeconds = 1.8f;
    public const float FlowerExperienceRate = 0.2f, RecipeExperienceRate = 0.05f;
    public const float StaminaSeconds = 360f, BuffSeconds = 120f, SelfSpeedCap = 3f;

    public override void Heal()
    {
        base.Heal();
        UseClip(3, 3, true);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        var t = Treated(onSelf);
        var initial = m_pInitialData;
        if (t != null && initial != null)
        {
            var match = Match.Instance;
            if (match != null) match.m_pConsumeItemList.Add(m_eItemType);
            // Decided by who was actually treated and not by the onSelf argument; experience,
            // speed cap and mana bar all follow from it.
            bool self = t == m_pOwner;
            int experience = Experience(initial, self);
            if (experience > 0) t.LevelUp(experience);
            Apply(t, initial.m_eBuffType, initial.m_fHealth, HealBonus(), self);
            if (!self) Refresh(t);
        }
        if (OwnerVisible) ReloadSlotAfter(ReloadSeconds);
    }

    /// <summary>Flowers teach whoever eats them, mushrooms only a fed partner; cooked dishes a little either way.</summary>
    public static int Experience(ItemInitial initial, bool onSelf)
    {
        var sub = initial.m_eSubTypeOrProduct;
        bool byKind = onSelf ? sub == EItemType.FlowerSubType : sub is EItemType.FlowerSubType or EItemType.MushroomSubType;
        // The cast drops the fraction: a price of 99 gives 19 here and 4 as a cooked dish, and a
        // flower priced 4 gives 0, so LevelUp is not called.
        if (byKind) return (int)(initial.m_iPrice * FlowerExperienceRate);
        if (initial.m_pFormulaItemTypeList != null) return (int)(initial.m_iPrice * RecipeExperienceRate);
        return 0;
    }

    public static void Apply(Character t, EBuffType buff, float v, float healBonus, bool onSelf)
    {
        var data = t.m_pCurrentData;
        switch (buff)
        {
            case EBuffType.Health:
                data.m_fHealth += v + healBonus;
                t.HealthClamp();
                break;
            case EBuffType.HealthOver:
                data.m_fHealth += v + healBonus;
                // The cap leaves out the heal bonus: with maximum 100, amount 20 and bonus 10,
                // health 95 rises to 125 and is cut to 120.
                float over = t.MaxHealth() + v;
                if (data.m_fHealth > over) data.m_fHealth = over;
                break;
            case EBuffType.Stamina:
                // Stacks on the clock's present value, and is set before the refill so that
                // MaxStamina already counts it. Armor and attack below replace their value
                // instead.
                t.m_pTemporaryStaminaClock.Set(StaminaSeconds, t.m_pTemporaryStaminaClock.Value() + v);
                data.m_fStamina = t.MaxStamina();
                break;
            case EBuffType.Armor:
                t.m_pTemporaryArmorClock.Set(BuffSeconds, v);
                break;
            case EBuffType.Attack:
                t.m_pTemporaryAttackClock.Set(BuffSeconds, v);
                break;
            case EBuffType.Speed:
                t.m_fTemporarySpeed += v;
                // Only eating is capped: 2 plus 2 ends at 3 for the eater but stays 4 for a fed
                // partner.
                if (onSelf && t.m_fTemporarySpeed > SelfSpeedCap) t.m_fTemporarySpeed = SelfSpeedCap;
                t.m_pTemporarySpeedClock.Begin(BuffSeconds);
                break;
            case EBuffType.Mana:
                float max = t.MaxMana();
                // The amount is a share of the maximum, so 0.5 of 200 adds 100. The bar is touched
                // only when mana becomes full.
                data.m_fMana += max * v;
                if (data.m_fMana < max) break;
                data.m_fMana = max;
                if (!onSelf || !t.IsLocalPlayer()) break;
                var panel = InGamePanel.Instance;
                if (panel != null && panel.m_pManaBarImage != null) panel.m_pManaBarImage.fillAmount = 1f;
                break;
        }
    }
}
