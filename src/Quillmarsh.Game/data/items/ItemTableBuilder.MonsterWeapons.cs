/*
 * Builds the item rows for weapons that belong to a creature's body, with one ungraded row per
 * kind. Each build method makes a row, registers its attack records through Slot or Slots, and
 * hands the row to Add, which puts it in the shared item table. Slot numbers are cast to
 * EMagicType, and a value left out of the call keeps the default of a new record, so a bare Slot
 * call still registers an attack. Natural weapons take a second route: a loop over a run of
 * enumeration values gives each kind the same plain values.
 */
using System.Numerics;

namespace Quillmarsh.Game;

// Monster hands and claws, the dog claw and the natural weapons of every creature kind.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// Slots 1, 2 and 5 are set one by one in BuildLateMonsterHands, so together with these each
    /// slot from 0 to 7 is registered once per werewolf row. A slot moved into this list must lose
    /// its own call there.
    /// </summary>
    static readonly int[] s_werewolfPushSlots = { 0, 3, 4, 6, 7 };

    void BuildMonsterHands()
    {
        for (int i = 0; i < s_zombieHands.Length; i++)
        {
            var row = MonsterHandRow(s_zombieHands[i]);
            Slots(row, s_slotsA01, animationSpeed: 0.47f);
            Slot(row, 2);
            Slots(row, s_slotsA3456, animationSpeed: 1.5f);
            Add(row);
        }

        var chainsaw = MonsterHandRow(EItemType.Chainsaw);
        Slots(chainsaw, s_slotsA01, animationSpeed: 0.47f);
        // This goes through Slot because Slots has no parameter for the controller time; the same
        // holds for size and knockdown rate.
        Slot(chainsaw, 2, force: FSaw, controllerTime: 5f, loseControl: 2f);
        Slot(chainsaw, 3, animationSpeed: 0.7f);
        Slot(chainsaw, 6, animationSpeed: 0.3f);
        Add(chainsaw);

        var monkey = MonsterHandRow(EItemType.MonkeyHand);
        Slots(monkey, s_slotsA01, animationSpeed: 0.47f);
        Slot(monkey, 2, force: FMonkey, controllerTime: 5f, body: EBodyPart.Hip, size: new Vector3(0.56f, 0.84f, 0.56f), loseControl: 2f);
        Slot(monkey, 3, animationSpeed: 0.7f);
        Slot(monkey, 6, animationSpeed: 0.3f);
        Add(monkey);

        var mutant = MonsterHandRow(EItemType.MutantHand);
        Slots(mutant, s_slotsA01, animationSpeed: 0.47f);
        Slot(mutant, 3, animationSpeed: 0.7f);
        Slot(mutant, 5, body: EBodyPart.LeftHand, size: new Vector3(0.39f, 0.5f, 0.4f));
        Slot(mutant, 6, animationSpeed: 0.3f);
        Add(mutant);

        var gasMan = MonsterHandRow(EItemType.GasManHand);
        Slots(gasMan, s_slotsA01, animationSpeed: 0.47f, loseControl: 1f);
        Slot(gasMan, 3, animationSpeed: 0.7f, loseControl: 1f);
        Slot(gasMan, 4, animationSpeed: 1.5f, loseControl: 1f);
        Slot(gasMan, 5, animationSpeed: 1.5f, body: EBodyPart.LeftHand, size: new Vector3(0.15f, 0.5f, 0.4f), loseControl: 1f);
        Slot(gasMan, 6, animationSpeed: 1.5f, loseControl: 1f);
        Add(gasMan);
    }

    /// <summary>The hands of the stronger monsters, built with the monster weapons.</summary>
    void BuildLateMonsterHands()
    {
        var golem = MonsterHandRow(EItemType.GolemStoneHand);
        Slot(golem, 0, loseControl: 0.5f);
        Slot(golem, 1, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f);
        Slot(golem, 2, force: FPush, loseControl: 0.5f);
        Add(golem);

        for (int i = 0; i < s_alienAssassinHands.Length; i++)
        {
            var row = MonsterHandRow(s_alienAssassinHands[i]);
            Slot(row, 0, force: FPush, body: EBodyPart.RightHand, loseControl: 0.5f, attackRate: 0.9f);
            Slot(row, 1, force: FPush, body: EBodyPart.LeftHand, loseControl: 0.5f, attackRate: 0.9f);
            Slot(row, 2, force: FPush, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f);
            // FLift pushes up 9000 and forward 12000 with no delay, then FDrop pushes down 9000
            // with a delay of 0.25. The vertical parts cancel, which leaves the forward push. Slot
            // appends force before then, wherever the arguments stand in the call.
            Slot(row, 3, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f, force: FLift, then: FDrop);
            Slot(row, 4, force: FPush, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f);
            Add(row);
        }

        var mummy = MonsterHandRow(EItemType.MummyHand);
        Slots(mummy, s_slotsA01, loseControl: 0.5f);
        Slot(mummy, 2, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f);
        Slot(mummy, 3, force: FPush, body: EBodyPart.RightHandLeftHand, loseControl: 0.5f);
        Add(mummy);

        for (int i = 0; i < s_werewolfHands.Length; i++)
        {
            var row = MonsterHandRow(s_werewolfHands[i]);
            Slots(row, s_werewolfPushSlots, loseControl: 0.5f, force: FPush);
            Slot(row, 1, body: EBodyPart.RightHandLeftHand, force: FPush, loseControl: 0.5f);
            Slot(row, 2, body: EBodyPart.LeftHand, force: FPush, loseControl: 0.5f);
            Slot(row, 5, body: EBodyPart.RightHandLeftHand, force: FUppercut, then: FSlam, loseControl: 0.7f);
            Add(row);
        }
    }

    void BuildDogClaw()
    {
        var row = MonsterHandRow(EItemType.GermanShepherdPaw);
        Slot(row, 0, force: FPush, body: EBodyPart.Mouth, loseControl: 0.5f);
        Add(row);
    }

    /// <summary>Every creature kind's natural weapon, in enumeration order.</summary>
    void BuildNaturalWeapons()
    {
        // The loop walks the numeric values between the two names, so the natural weapons must
        // stay contiguous in EItemType. A member inserted between them gets a row here too, and if
        // another builder also adds that kind, Add throws on the duplicate.
        for (int k = (int)EItemType.AngelPaw; k <= (int)EItemType.WraithMagePaw; k++)
        {
            var kind = (EItemType)k;
            var row = NewRow(kind);
            row.m_fAttack = 15;
            row.m_iPrice = 30;
            row.Stamina = 2f;
            AddNaturalWeaponSlots(row);
            // Attack, price and stamina are set above because the helper leaves them alone.
            SetNaturalWeaponCommonValues(row);
            Add(row);
        }
    }

    /// <summary>What every monster's own weapon shares: a short reach, quick light blows, never sold high.</summary>
    static void SetNaturalWeaponCommonValues(ItemInitial row)
    {
        row.m_fSqrRange = 3f;
        row.m_eGrade = EGradeColor.Gray;
        row.m_iRootItemType = Root(ERootItemType.Melee);
        row.Knockdown = 0.1f;
        row.Stiff = 1f;
        row.m_iEndure = 99;
        row.Frequency = 0.1f;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_iStackLimit = 1;
        row.m_ustPickUpCount = 1;
    }
}
