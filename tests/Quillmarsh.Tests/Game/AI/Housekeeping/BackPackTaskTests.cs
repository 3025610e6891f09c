/*
 * Runs the tasks that empty backpack slots or pick another slot for the hands, against a
 * hand-filled pack in a fresh AIWorld. A case fills the pack with Pack, usually puts one slot in
 * the role's hands with HoldSlot, and calls Start, which loads the task and gives it one OnStart
 * and one OnUpdate. The outcome is read from the returned status, from Left (which slots still
 * hold something) or from role.m_iDesireSlotIndex. Pack has to come before HoldSlot, because the
 * held item is built from a cell already in the list.
 */
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;
using static Quillmarsh.Tests.Game.AI.Housekeeping.HousekeepingKit;

namespace Quillmarsh.Tests.Game.AI.Housekeeping;

/// <summary>
/// GameManager.m_fTime is static, and xUnit does not run classes of one collection in parallel.
/// Outside the collection, another test could move the clock between a task's start and its update.
/// </summary>
[Collection("Host")]
public class BackPackTaskTests
{
    /// <summary>
    /// Stops after a single update and does not call OnEnd. To test a rest period, call OnStart and
    /// OnUpdate again on the returned task, since that is where m_fDurationTime is kept.
    /// </summary>
    static T Start<T>(AIWorld w, Role role, TaskSpec spec, out TreeStatus result) where T : BaseAction
    {
        var task = Load<T>(w, role, spec);
        task.OnStart();
        result = task.OnUpdate();
        return task;
    }

    [Fact]
    public void Six_junk_stacks_lose_one_more_than_the_count_and_the_held_slot_stays()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        GameManager.m_fTime = 5f;
        // Seven stacks, but slot 0 will be held, which leaves six that may go. The numbers start
        // at 10 to stay clear of 1, the number of Bullets.
        var junk = new ItemInitial[7];
        for (int i = 0; i < junk.Length; i++) junk[i] = Record(i + 10, ERootItemType.Cargo);
        Pack(role, junk);
        HoldSlot<Item>(role, 0);
        var task = Start<BackPackDestroy>(w, role, Spec<BackPackDestroy>(), out var result);
        Assert.Equal(TreeStatus.Success, result);
        // The count is left at its default here. Three stacks go, taken from the lowest free slot
        // upwards: 1, 2 and 3.
        Assert.Equal([true, false, false, false, true, true, true], Left(role));
        // The clock stood at 5, so the rest lasts 2 seconds. The field holds the moment the rest
        // ends, not its length.
        Assert.Equal(7f, task.m_fDurationTime, 3);

        // within its cooldown it does nothing
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
        Assert.Equal(4, Left(role).Count(x => x));
    }

    [Fact]
    public void The_kept_set_survives_the_destroy()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var gun = Record(2, ERootItemType.Primary, consumes: Bullets);
        Pack(role,
            Record(30, ERootItemType.Cargo),                       // 0 held
            Record(31, ERootItemType.Medicine), Record(32, ERootItemType.Medicine), Record(33, ERootItemType.Medicine),
            Record(34, ERootItemType.Melee), Record(35, ERootItemType.Melee),
            gun, gun, gun, gun,
            Record(1, ERootItemType.Ammo),                         // 10: bullets for the guns
            Record(36, ERootItemType.Equip, equip: EEquipType.Head),
            Record(37, ERootItemType.Ammo));                       // 12: for nothing carried
        role.m_pBackPackDataList[11].m_bEquip = true;
        HoldSlot<Item>(role, 0);
        // A count of 5 is more than the four stacks that end up destroyed, so the keep rules
        // decide what remains here, not the limit.
        Start<BackPackDestroy>(w, role, Spec<BackPackDestroy>().Set("m_iDestroyCount", 5), out var result);
        Assert.Equal(TreeStatus.Success, result);
        // Two of three medicines, one of two melee weapons and three of four guns stay, along with
        // the guns' bullets and the worn head piece. Slots 3, 5, 9 and 12 go: surplus is taken
        // from the later slots of a kind, and the ammunition in 12 fits no carried gun.
        Assert.Equal([true, true, true, false, true, false, true, true, true, false, true, true, false], Left(role));
    }

    [Fact]
    public void Without_anything_in_hand_no_destroy_acts()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        Pack(role, Record(10, ERootItemType.Cargo));
        role.m_pAcitveItem = null;
        // The rate is 1 so that an unlucky draw cannot explain the surviving stack; the empty hand
        // has to be the reason.
        Start<BackPackRandomDestroy>(w, role, Spec<BackPackRandomDestroy>().Set("m_fDestroyRate", 1f), out var result);
        Assert.Equal(TreeStatus.Failure, result);
        Assert.Equal([true], Left(role));
    }

    [Fact]
    public void Random_destroy_draws_for_every_slot_and_a_zero_rate_still_rests()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        Pack(role, Record(10, ERootItemType.Cargo), Record(11, ERootItemType.Cargo), Record(12, ERootItemType.Cargo), Record(13, ERootItemType.Cargo));
        HoldSlot<Item>(role, 0);
        // The draws are used in slot order, and the held slot uses one too: 0.1 for slot 0, 0.9
        // for 1, 0.2 for 2, 0.6 for 3. If the held slot were passed over without a draw, 0.1 would
        // fall to slot 1 and destroy it.
        w.Random.Floats.Enqueue(0.1f); w.Random.Floats.Enqueue(0.9f); w.Random.Floats.Enqueue(0.2f); w.Random.Floats.Enqueue(0.6f);
        Start<BackPackRandomDestroy>(w, role, Spec<BackPackRandomDestroy>(), out var result);
        Assert.Equal(TreeStatus.Success, result);
        Assert.Equal([true, true, false, true], Left(role));

        GameManager.m_fTime = 50f;
        var task = Start<BackPackRandomDestroy>(w, role, Spec<BackPackRandomDestroy>().Set("m_fDestroyRate", 0f), out result);
        Assert.Equal(TreeStatus.Success, result);
        Assert.Equal([true, true, false, true], Left(role));
        // The rest is set even though nothing was destroyed: its end lies after the current time
        // of 50.
        Assert.True(task.m_fDurationTime > 50f);
    }

    [Fact]
    public void Grade_destroy_keeps_the_best_of_each_kind_and_the_held_item_counts_for_the_best()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        Pack(role,
            Record(40, ERootItemType.Primary, EGradeColor.Green),              // held, grade 3
            Record(41, ERootItemType.Primary, EGradeColor.Gray),
            Record(42, ERootItemType.Equip, EGradeColor.White, EEquipType.Head),
            Record(43, ERootItemType.Equip, EGradeColor.Blue, EEquipType.Head),
            Record(44, ERootItemType.Equip, EGradeColor.Gray, EEquipType.Chest),
            Record(45, ERootItemType.Ammo, EGradeColor.Gray),
            Record(46, ERootItemType.Ammo, EGradeColor.Red));
        HoldSlot<Item>(role, 0);
        Start<BackPackItemRootTypeGradeDestroy>(w, role, Spec<BackPackItemRootTypeGradeDestroy>(), out var result);
        Assert.Equal(TreeStatus.Success, result);
        // The gray gun in slot 1 loses to the green one in hand. Equipment is compared per body
        // part, so the white head piece loses to the blue one while the gray chest piece stays as
        // the only one of its sort. Both ammunition stacks stay despite their different grades.
        Assert.Equal([true, false, false, true, true, true, true], Left(role));
    }

    [Fact]
    public void Root_kind_destroy_takes_the_listed_kinds_only()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        Pack(role, Record(50, ERootItemType.Throw), Record(51, ERootItemType.Throw), Record(52, ERootItemType.Medicine), Record(53, ERootItemType.Cargo));
        HoldSlot<Item>(role, 0);
        var task = Start<BackPackItemRootTypeInDestroy>(w, role, Spec<BackPackItemRootTypeInDestroy>()
            .Set("m_pRootItemTypeList", new[] { "Throw", "Cargo" }), out var result);
        Assert.Equal(TreeStatus.Success, result);
        // The names are gone from the task after the run, although the kinds they listed were
        // matched, so do not read the list back from here.
        Assert.Null(task.m_pRootItemTypeList);
        // Slot 0 is a listed kind as well, but it is in hand and stays.
        Assert.Equal([true, false, true, false], Left(role));
    }

    /// <summary>
    /// The held slot 0 is gray. Row two shows that the last better slot wins, not the best one:
    /// purple in slot 1 loses to green in slot 2. Row three shows that an equal grade is not
    /// better, so gray in slot 2 is passed over.
    /// </summary>
    [Theory]
    [InlineData(EGradeColor.Green, EGradeColor.Purple, 2)]
    [InlineData(EGradeColor.Purple, EGradeColor.Green, 2)]
    [InlineData(EGradeColor.Purple, EGradeColor.Gray, 1)]
    public void Grade_switch_takes_the_last_better_slot_in_backpack_order(EGradeColor first, EGradeColor second, int expected)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        Pack(role, Record(60, ERootItemType.Primary, EGradeColor.Gray), Record(61, ERootItemType.Primary, first), Record(62, ERootItemType.Primary, second));
        HoldSlot<Item>(role, 0);
        Start<SwitchItemGrade>(w, role, Spec<SwitchItemGrade>().Set("m_eRootItemType", "Primary"), out var result);
        Assert.Equal(TreeStatus.Success, result);
        Assert.Equal(expected, role.m_iDesireSlotIndex);
    }

    [Fact]
    public void A_switch_rests_one_to_two_seconds_and_a_role_out_of_control_never_switches()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        GameManager.m_fTime = 10f;
        Pack(role, Record(60, ERootItemType.Primary), Record(61, ERootItemType.Melee));
        HoldSlot<Item>(role, 0);
        // This draw is the length of the rest in seconds: 10 + 1.5 gives the 11.5 asserted below.
        w.Random.Floats.Enqueue(1.5f);
        var task = Start<SwitchItem>(w, role, Spec<SwitchItem>().Set("m_eRootItemType", "Melee"), out var result);
        Assert.Equal(TreeStatus.Success, result);
        Assert.Equal(1, role.m_iDesireSlotIndex);
        Assert.Equal(11.5f, task.m_fDurationTime, 3);

        GameManager.m_fTime = 11f;
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());

        // At 12 the rest that ended at 11.5 is over, so the running lose-control clock is what
        // makes the next update fail.
        GameManager.m_fTime = 12f;
        role.m_pLoseControlClock.Begin(5f);
        task.OnStart();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
    }
}
