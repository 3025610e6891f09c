/*
 * Checks the attack slots of item rows: the `ComplexParam` records that a row keeps in a
 * dictionary under small slot numbers. The rows come from `ItemTable.Row`, which builds the
 * process-wide table on first use. Several tests show that slots made from a shared preset are
 * separate copies, forces included. The others pin direction counts, force order, defaults and
 * single values. One test changes a shared row for a moment and must put it back.
 */
using System.Numerics;
using System.Reflection;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data.Items;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class AttackSlotTests
{
    /// <summary>
    /// Slot numbers are cast to `EMagicType` because that is the dictionary's key type. A kind
    /// without a row or a slot that is absent makes the test fail here.
    /// </summary>
    static ComplexParam SlotOf(EItemType kind, int slot) => ItemTable.Row(kind).m_pComplexParamDict![(EMagicType)slot];

    /// <summary>
    /// All three 0.47 slots match the shared preset. Were they the same object, tuning one weapon
    /// would silently retune the others and the preset itself.
    /// </summary>
    [Fact]
    public void Rows_that_start_from_a_preset_get_their_own_copy()
    {
        var knife = SlotOf(EItemType.Knife, 0);
        var axe = SlotOf(EItemType.Axe_Red, 0);
        var dagger = SlotOf(EItemType.GoblinTrooperAssassinDagger, 1);
        Assert.NotSame(knife, axe);
        Assert.Equal(0.47f, knife.m_fAnimationSpeed);
        Assert.Equal(0.47f, axe.m_fAnimationSpeed);
        Assert.Equal(0.47f, dagger.m_fAnimationSpeed);
        Assert.Equal(0.7f, SlotOf(EItemType.Bow_Gray, 3).m_fAnimationSpeed);
        Assert.Equal(0.7f, SlotOf(EItemType.GoblinTrooperSoldierMace, 2).m_fAnimationSpeed);
        Assert.Equal(0.3f, SlotOf(EItemType.Axe, 6).m_fAnimationSpeed);

        float before = axe.m_fAnimationSpeed;
        // Changes one slot, then looks for the change in another weapon, in another slot of the
        // same weapon and in the preset.
        knife.m_fAnimationSpeed = 2f;
        try
        {
            Assert.Equal(before, axe.m_fAnimationSpeed);
            Assert.Equal(0.47f, SlotOf(EItemType.Knife, 1).m_fAnimationSpeed);
            Assert.Equal(0.47f, ItemTableBuilder.Instance.m_pSharedAttackParam0.m_fAnimationSpeed);
        }
        finally
        {
            // The rows live for the whole process, so leaving 2 here would upset other tests, such
            // as the mean speed of Knife. The value read from the axe serves because both were
            // just shown to be 0.47.
            knife.m_fAnimationSpeed = before;
        }
    }

    /// <summary>
    /// The source gets values unlike a new record's, so that a field the copy forgets shows up as a
    /// difference.
    /// </summary>
    [Fact]
    public void A_copy_carries_every_field_and_its_own_forces()
    {
        var source = new ComplexParam
        {
            m_eBodyPart = EBodyPart.Tail,
            m_eSkillGroup = EMagicType.HealBall,
            m_vPhysicalSize = new Vector3(1, 2, 3),
            m_fLoseControlTime = 0.5f,
            m_fAnimationSpeed = 0.9f,
            AttackRate = 1.3f,
            KnockdownRate = 5f,
            StiffRate = 2f,
            ActiveCharacterControllerTime = 6f,
        };
        // Passing the source to the constructor is what attaches the force to it; nothing else
        // does, yet the copy must end up with exactly one.
        var force = new ForceParam(source) { m_fDelay = 0.3f, m_vForceDir = new Vector3(0, 0, 30000), m_eForceType = EForceType.Velocity };
        var copy = ItemTableBuilder.CopyOf(source);
        // Walking the fields by reflection, private ones included, means a field added to
        // `ComplexParam` later is checked without editing this test. The force list is skipped
        // because the copy must hold its own objects, which are compared below.
        foreach (var field in typeof(ComplexParam).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(List<ForceParam>)) continue;
            Assert.Equal(field.GetValue(source), field.GetValue(copy));
        }
        var copied = Assert.Single(copy.m_pForceParamList!);
        Assert.NotSame(force, copied);
        Assert.Equal((force.m_fDelay, force.m_vForceDir, force.m_eForceType), (copied.m_fDelay, copied.m_vForceDir, copied.m_eForceType));
    }

    /// <summary>
    /// Slots above 7 exist, such as 8 on FishManSword and 16 on UndeadSpear, but they are left out
    /// of the direction count.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Knife, 4)]
    [InlineData(EItemType.Katana_Blue, 5)]
    [InlineData(EItemType.FishManSpear, 2)]
    [InlineData(EItemType.UndeadPrinceSword_Yellow, 2)]
    [InlineData(EItemType.Cudgel, 6)]
    [InlineData(EItemType.WerewolfHand, 8)]
    [InlineData(EItemType.Bow, 1)]
    public void Only_slots_up_to_seven_count_as_directions(EItemType kind, int directions)
    {
        Assert.Equal(directions, ItemTable.Row(kind).m_stDirectionCount);
    }

    /// <summary>
    /// Written in bits, 4 is bit 2 alone and 13 is bits 0, 2 and 3. Zero does not mean that a row
    /// lacks attacks: Katana has it and still has attack slots.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Knife_Gray, 4)]
    [InlineData(EItemType.Axe_Yellow, 4)]
    [InlineData(EItemType.EvilMageStaff, 13)]
    [InlineData(EItemType.NagaWizardStaff, 13)]
    [InlineData(EItemType.Katana, 0)]
    public void Allowed_attack_directions(EItemType kind, int mask)
    {
        Assert.Equal(mask, ItemTable.Row(kind).m_iAllowedAttackDirection);
    }

    /// <summary>
    /// The lists are compared by position without sorting. In the first, a push of 9000 upwards at
    /// time 0 is followed at 0.25 by one of -9000, so swapping them would reverse the movement.
    /// </summary>
    [Fact]
    public void Forces_are_appended_in_the_order_the_slot_lists_them()
    {
        var lift = SlotOf(EItemType.FishManSword, 8).m_pForceParamList!;
        Assert.Equal(2, lift.Count);
        Assert.Equal(new Vector3(0, 9000, 12000), lift[0].m_vForceDir);
        Assert.Equal(0f, lift[0].m_fDelay);
        Assert.Equal(new Vector3(0, -9000, 0), lift[1].m_vForceDir);
        Assert.Equal(0.25f, lift[1].m_fDelay);

        var uppercut = SlotOf(EItemType.WerewolfArmorerHand, 5);
        Assert.Equal(EBodyPart.RightHandLeftHand, uppercut.m_eBodyPart);
        Assert.Equal(0.7f, uppercut.m_fLoseControlTime);
        Assert.Equal(new[] { new Vector3(0, 20000, 30000), new Vector3(0, -20000, 30000) },
            uppercut.m_pForceParamList!.Select(f => f.m_vForceDir));
        Assert.All(uppercut.m_pForceParamList!, f => Assert.Equal(EForceType.None, f.m_eForceType));
        // A slot without forces has a null list, not an empty one.
        Assert.Null(SlotOf(EItemType.Knife, 0).m_pForceParamList);
    }

    [Fact]
    public void Slot_values_that_differ_from_a_new_record()
    {
        var spearPop = SlotOf(EItemType.UndeadSpear, 16);
        Assert.Equal(0.9f, spearPop.m_fAnimationSpeed);
        Assert.Equal(5f, spearPop.KnockdownRate);
        Assert.Equal(0.5f, spearPop.AttackRate);
        Assert.Equal(new Vector3(0, 20000, 0), Assert.Single(spearPop.m_pForceParamList!).m_vForceDir);

        var monkey = SlotOf(EItemType.MonkeyHand, 2);
        Assert.Equal(5f, monkey.ActiveCharacterControllerTime);
        Assert.Equal(EBodyPart.Hip, monkey.m_eBodyPart);
        Assert.Equal(new Vector3(0.56f, 0.84f, 0.56f), monkey.m_vPhysicalSize);
        Assert.Equal(2f, monkey.m_fLoseControlTime);

        // This slot overrides none of these values, so it shows what a new record starts with: 4
        // for the controller time and 1 for the rest.
        var plain = SlotOf(EItemType.ZombieHand0, 2);
        Assert.Equal((4f, 1f, 1f, 1f, 1f), (plain.ActiveCharacterControllerTime, plain.AttackRate, plain.m_fAnimationSpeed, plain.KnockdownRate, plain.StiffRate));

        Assert.All(ItemTable.Row(EItemType.GasManHand).m_pComplexParamDict!.Values, p => Assert.Equal(1f, p.m_fLoseControlTime));
        Assert.Equal(EBodyPart.Mouth, SlotOf(EItemType.GermanShepherdPaw, 0).m_eBodyPart);
        Assert.Equal(EBodyPart.Mouth, SlotOf(EItemType.LizardWarriorSword, 2).m_eBodyPart);
    }

    /// <summary>
    /// Samples natural weapons whose slots differ in number, body part or skill group, so a change
    /// to one of them is not hidden by a common pattern.
    /// </summary>
    [Fact]
    public void Natural_weapons_given_one_by_one_keep_their_slots()
    {
        var angel = ItemTable.Row(EItemType.AngelPaw).m_pComplexParamDict!;
        Assert.Equal(4, angel.Count);
        Assert.Equal(ItemBodyParts.Other, angel[(EMagicType)0].m_eBodyPart);
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.6f), angel[(EMagicType)0].m_vPhysicalSize);
        Assert.Equal(EBodyPart.Hip, angel[(EMagicType)3].m_eBodyPart);
        Assert.Equal(7, ItemTable.Row(EItemType.AngelMagePaw).m_stDirectionCount);

        var blast = ItemTable.Row(EItemType.BlastRobotPaw).m_pComplexParamDict!;
        Assert.All(blast.Values, p => Assert.Equal(EMagicType.HealBall, p.m_eSkillGroup));
        Assert.Equal(EBodyPart.RightHand, blast[(EMagicType)3].m_eBodyPart);

        foreach (var kind in new[] { EItemType.BatPaw, EItemType.DeathPaw, EItemType.EyeballBatRedPaw })
        {
            var slots = ItemTable.Row(kind).m_pComplexParamDict!;
            Assert.Equal(2, slots.Count);
            Assert.All(slots.Values, p => Assert.Equal(EBodyPart.Mouth, p.m_eBodyPart));
        }
    }

    /// <summary>
    /// The mean is taken over the row's slots and compared to four decimals. AK47 must give exactly
    /// 0, so a row with nothing to average may not yield NaN.
    /// </summary>
    [Fact]
    public void The_mean_animation_speed_of_a_row()
    {
        Assert.Equal(0.485f, CommonTool.GetAverageAnimationSpeed(ItemTable.Row(EItemType.Knife)), 4);
        Assert.Equal(0.5f, CommonTool.GetAverageAnimationSpeed(ItemTable.Row(EItemType.Katana)), 4);
        Assert.Equal(0f, CommonTool.GetAverageAnimationSpeed(ItemTable.Row(EItemType.AK47)));
    }
}
