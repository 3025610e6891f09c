/*
 * Checks medicines, food and the two special items by what they change on a character or in the
 * save data. Ready builds a user, a patient beside it and an item with a hand-written record, and
 * picks who is treated; Apply then fires the medicine event on that choice. Each test reads the
 * treated character's health, clocks or limits at once, without stepping the world. The
 * experience, reset book and sleeping bag tests call static methods and need no item in hand.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Combat.Throwables.ThrowTestSupport;

namespace Quillmarsh.Tests.Game.Combat.Throwables;

[Collection("Host")]
public class MedicineTests
{
    sealed class Use
    {
        public RoleWorld W = null!;
        public Role User = null!, Patient = null!;
        public Medicine Item = null!;
        /// <summary>The character treated: the patient when there is one, else the user.</summary>
        public Role T = null!;
    }

    /// <summary>
    /// The patient is created in every case, but is linked to the user only when it is to be
    /// treated. The heal bonus goes to the user even then, which lets the tests show whose bonus
    /// counts.
    /// </summary>
    static Use Ready<T>(RoleWorld w, EItemType kind, ItemInitial row, bool onPatient, float health, float heal = 0f) where T : Medicine
    {
        var user = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var patient = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(1, 0, 0));
        var go = new GameObject(typeof(T).Name);
        var item = Holding(user, go.AddComponent<T>(), kind);
        // Set after the item is in hand, so the test's own record is the one in force when the
        // event fires.
        item.m_pInitialData = row;
        user.m_fAdditionalHeal = heal;
        var t = onPatient ? patient : user;
        if (onPatient) user.m_pDesireInteractiveCharacter = patient;
        // The maximum is fixed first and the current health after it, so the starting value is the
        // one the test asked for, measured against 100.
        SetMaxHealth(t, 100f);
        t.m_pCurrentData.m_fHealth = health;
        return new Use { W = w, User = user, Patient = patient, Item = item, T = t };
    }

    /// <summary>
    /// The event's flag means the user treats itself, the opposite of onPatient.
    /// </summary>
    static void Apply(Use u, bool onPatient) => u.Item.OnMedicineEvent(!onPatient);

    /// <summary>
    /// For the bandage, 79 is below 80 and gets the full 25, ending at 104, above the maximum,
    /// while 90 is left alone. For the medkit, 30 is raised to 50, but 80 is not lowered to it.
    /// </summary>
    [Theory]
    // bandage: amount 25 below 0.8 of the maximum, not clamped
    [InlineData("bandage", 90f, false, 90f)]
    [InlineData("bandage", 70f, false, 95f)]
    [InlineData("bandage", 79f, true, 104f)]
    [InlineData("bandage", 90f, true, 90f)]
    // medkit: up to half the maximum
    [InlineData("medkit", 30f, false, 50f)]
    [InlineData("medkit", 80f, false, 80f)]
    [InlineData("medkit", 30f, true, 50f)]
    public void Bandages_and_medkits_heal_by_their_thresholds_on_the_user_or_a_patient(string kind, float health, bool onPatient, float expected)
    {
        using var w = new RoleWorld();
        // The same field has two meanings: for the bandage m_fHealth is points of health, for the
        // medkit it is a share of the maximum.
        var row = kind == "bandage"
            ? new ItemInitial { m_eItemType = EItemType.Bandage, m_fHealth = 25f, m_fSecondOrMaxHealRate = 0.8f }
            : new ItemInitial { m_eItemType = EItemType.Medkit, m_fHealth = 0.5f };
        var u = kind == "bandage"
            ? Ready<Bandage>(w, EItemType.Bandage, row, onPatient, health)
            : Ready<Medkit>(w, EItemType.Medkit, row, onPatient, health);
        Apply(u, onPatient);
        Assert.Equal(expected, u.T.m_pCurrentData.m_fHealth, 3);
    }

    /// <summary>
    /// The tick is 2.5 from the record plus the user's bonus of 1, so 3.5, also when a patient is
    /// treated. Health stays at 40 because no time passes; the event only sets up the ticks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_painkiller_ticks_with_the_users_heal_bonus(bool onPatient)
    {
        using var w = new RoleWorld();
        var pain = Ready<PainKiller>(w, EItemType.PainKiller,
            new ItemInitial { m_eItemType = EItemType.PainKiller, m_fHealth = 2.5f, m_fSecondOrMaxHealRate = 5f, m_iHealOrInjuryCout = 60 }, onPatient, 40f, heal: 1f);
        Apply(pain, onPatient);
        Assert.Equal(60, pain.T.m_iHealOrInjuryCout);
        Assert.Equal(3.5f, pain.T.m_fHealOrInjury, 3);
        Assert.Equal(5f, pain.T.m_pHealOrInjuryClock.m_fDuration);
        Assert.Equal(40f, pain.T.m_pCurrentData.m_fHealth);
    }

    /// <summary>
    /// The burst of 50 takes the bonus of 1: 20 + 50 + 1 = 71, while 60 + 51 = 111 is held at 100.
    /// The later loss stays at exactly -5, so the bonus does not soften it.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, 100f)]
    [InlineData(true, 60f, 100f)]
    [InlineData(false, 20f, 71f)]
    public void A_syringe_bursts_at_once_held_at_the_maximum_then_ticks_its_loss_without_the_bonus(bool onPatient, float health, float expected)
    {
        using var w = new RoleWorld();
        var syringe = Ready<Syringe>(w, EItemType.Syringe,
            new ItemInitial { m_eItemType = EItemType.Syringe, m_fHealth = -5f, m_fHealOrLossRate = 50f, m_fSecondOrMaxHealRate = 5f, m_iHealOrInjuryCout = 60 }, onPatient, health, heal: 1f);
        Apply(syringe, onPatient);
        Assert.Equal(-5f, syringe.T.m_fHealOrInjury, 3);
        Assert.Equal(60, syringe.T.m_iHealOrInjuryCout);
        Assert.Equal(expected, syringe.T.m_pCurrentData.m_fHealth, 3);
    }

    /// <summary>
    /// Three helpings of 1.5 add up to 4.5. The user is held at 3, whereas a partner keeps the
    /// whole sum.
    /// </summary>
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 4.5f)]
    public void Speed_food_three_times_is_capped_at_three_on_the_user_but_not_on_a_partner(bool onPatient, float expected)
    {
        using var w = new RoleWorld();
        var row = new ItemInitial { m_eItemType = EItemType.Apple, m_eBuffType = EBuffType.Speed, m_fHealth = 1.5f };
        var u = Ready<Food>(w, EItemType.Apple, row, onPatient, 100f);
        for (int i = 0; i < 3; i++) Apply(u, onPatient);
        Assert.Equal(expected, u.T.m_fTemporarySpeed, 3);
        Assert.False(u.T.m_pTemporarySpeedClock.IsDue());
        // Eating past the cap still uses up food: all three helpings are recorded as consumed.
        Assert.Equal(3, u.W.Match.m_pConsumeItemList.FindAll(t => t == EItemType.Apple).Count);
    }

    [Fact]
    public void Stamina_food_lifts_the_maximum_for_six_minutes_and_fills_it_and_mana_food_stops_at_the_maximum()
    {
        using var w = new RoleWorld();
        var u = Ready<Food>(w, EItemType.Apple, new ItemInitial { m_eItemType = EItemType.Apple, m_eBuffType = EBuffType.Stamina, m_fHealth = 20f }, false, 100f);
        // Taken before eating, since the food raises the maximum itself. Stamina is then dropped
        // to 1, so that filling it up to the new maximum is visible.
        float max = u.T.MaxStamina();
        u.T.m_pCurrentData.m_fStamina = 1f;
        Apply(u, false);
        Assert.Equal(max + 20f, u.T.MaxStamina(), 3);
        Assert.Equal(u.T.MaxStamina(), u.T.m_pCurrentData.m_fStamina, 3);
        Assert.Equal(Food.StaminaSeconds, u.T.m_pTemporaryStaminaClock.m_fDuration);

        // Swapping the record on the same item turns it into mana food; mana starts from 0 and
        // must end exactly at the maximum.
        u.Item.m_pInitialData = new ItemInitial { m_eItemType = EItemType.Apple, m_eBuffType = EBuffType.Mana, m_fHealth = 5f };
        u.T.m_pCurrentData.m_fMana = 0f;
        Apply(u, false);
        Assert.Equal(u.T.MaxMana(), u.T.m_pCurrentData.m_fMana, 3);
    }

    /// <summary>
    /// The values are a label, sub type, made by recipe, eaten by oneself, and expected experience.
    /// Raw flowers give a fifth of the price, and so do mushrooms, but only when fed to another. A
    /// recipe decides before the sub type does: a mushroom dish gives a twentieth, 5 of 100.
    /// </summary>
    public static readonly TheoryData<string, EItemType, bool, bool, int> Experiences = new()
    {
        // price 100
        { "a flower eaten", EItemType.FlowerSubType, false, true, 20 },
        { "a flower fed", EItemType.FlowerSubType, false, false, 20 },
        { "a mushroom eaten", EItemType.MushroomSubType, false, true, 0 },
        { "a mushroom fed", EItemType.MushroomSubType, false, false, 20 },
        { "a cooked dish", EItemType.None, true, true, 5 },
        { "a mushroom dish eaten", EItemType.MushroomSubType, true, true, 5 },
        { "plain food", EItemType.None, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Experiences))]
    public void Food_teaches_by_its_kind_and_recipe(string _, EItemType sub, bool recipe, bool onSelf, int expected)
    {
        // A recipe is recognised by its list being there at all: an empty list already counts as
        // cooked, and null means raw.
        var row = new ItemInitial { m_iPrice = 100, m_eSubTypeOrProduct = sub, m_pFormulaItemTypeList = recipe ? new List<StackItem>() : null };
        Assert.Equal(expected, Food.Experience(row, onSelf));
    }

    [Fact]
    public void The_reset_book_gives_back_every_spent_point_as_free_points()
    {
        var record = new CharacterPersist { HlSP = 3, SmSP = 2, TaSP = 1 };
        // The free points already held are part of the sum, 3 + 2 + 1 = 6, and the other kinds are
        // set to zero.
        TalentPointResetBook.Reset(record);
        Assert.Equal(6, record.TaSP);
        Assert.Equal(0, record.HlSP + record.SmSP + record.MaSP + record.SgSP + record.AgSP + record.ItSP + record.GgSP + record.FtSP);
        var full = new CharacterPersist { HlSP = 200, FtSP = 100 };
        TalentPointResetBook.Reset(full);
        // The total is kept in a byte, so 200 + 100 = 300 wraps round to 300 - 256 = 44.
        Assert.Equal((byte)44, full.TaSP);
    }

    /// <summary>
    /// A delay of 0 stands for no request at all. The bandage asks for the next one whether or not
    /// its user is visible; the medkit does so only for a visible user.
    /// </summary>
    [Theory]
    [InlineData("bandage", false, Bandage.ReloadSeconds)]
    [InlineData("bandage", true, Bandage.ReloadSeconds)]
    [InlineData("medkit", true, Medkit.ReloadSeconds)]
    [InlineData("medkit", false, 0f)]
    public void The_next_of_the_stack_is_asked_for_after_the_kinds_delay(string kind, bool visible, float delay)
    {
        using var w = new RoleWorld();
        var u = kind == "bandage"
            ? Ready<Bandage>(w, EItemType.Bandage, new ItemInitial { m_eItemType = EItemType.Bandage, m_fHealth = 1f, m_fSecondOrMaxHealRate = 1f }, false, 50f)
            : Ready<Medkit>(w, EItemType.Medkit, new ItemInitial { m_eItemType = EItemType.Medkit, m_fHealth = 1f }, false, 50f);
        u.User.m_bIsVisable = visible;
        Apply(u, false);
        var refill = u.User.m_pReloadSlotActionClock!;
        // The number of waiting actions is checked first, since the duration says something about
        // this use only when a request was actually queued.
        Assert.Equal(delay > 0f ? 1 : 0, refill.RemainingCount());
        if (delay > 0f) Assert.Equal(delay, refill.m_fDuration);
    }

    [Fact]
    public void The_sleeping_bag_adds_the_town_it_is_used_in_once_and_nothing_outside_a_town()
    {
        using var w = new RoleWorld();
        var persist = ThrowTestSupport.Persist();
        // Starts from an empty list, because the town is added to the shared save data and an
        // older entry would spoil the comparison.
        persist.m_pTransmitScenePersistList.Clear();
        w.Manager.m_eTown = ETown.None;
        SleepBag.AddCurrentTown();
        Assert.Empty(persist.m_pTransmitScenePersistList);
        w.Manager.m_eTown = (ETown)4;
        SleepBag.AddCurrentTown();
        // The second call in the same town must leave the list as it is, with the town number 4 in
        // it once.
        SleepBag.AddCurrentTown();
        Assert.Equal(new[] { 4 }, persist.m_pTransmitScenePersistList);
    }

    [Fact]
    public void The_use_holds_user_and_patient_still_and_picks_the_kinds_clip()
    {
        using var w = new RoleWorld();
        var u = Ready<Medkit>(w, EItemType.Medkit, new ItemInitial { m_eItemType = EItemType.Medkit, m_fHealth = 1f }, true, 50f);
        // Heal starts the use and does not yet apply the medicine. With a patient linked, both
        // characters lose control and the user's clip number is 4.
        u.Item.Heal();
        Assert.True(u.User.LoseControl());
        Assert.True(u.Patient.LoseControl());
        Assert.False(u.Patient.m_pInUseSlotUClock.IsDue());
        Assert.Equal(4, u.User.m_iAttackDirectionAnimator);
        // Without a linked patient the same item falls back to the clip for treating oneself,
        // number 2.
        u.User.m_pDesireInteractiveCharacter = null;
        u.Item.Heal();
        Assert.Equal(2, u.User.m_iAttackDirectionAnimator);
    }
}
