/*
 * Checks the conditions a tree asks about health, hits, mana, ammunition, swings, charges and
 * skills, mostly at the exact values where the answer flips. Ask loads a condition and gets its
 * answer, Ok turns that into a bool, and a case loads the task itself when it has to update it
 * again or look at its fields. State is written straight into the role, its rival or its mates
 * before asking. One case instead checks that a tree with an unusable setting is refused.
 */
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;
using static Quillmarsh.Tests.Game.AI.Housekeeping.HousekeepingKit;

namespace Quillmarsh.Tests.Game.AI.Housekeeping;

/// <summary>
/// Several cases set the static game clock, so the class shares the collection that keeps such
/// tests from running side by side.
/// </summary>
[Collection("Host")]
public class VitalConditionTests
{
    /// <summary>
    /// With the default setting the limit is half of the maximum health, and exactly half does not
    /// count as low.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.49f, true)]
    [InlineData(0f, true)]
    public void Health_rate_is_strictly_below(float share, bool low)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        role.m_pCurrentData.m_fHealth = share * role.MaxHealth();
        Assert.Equal(low, Ok(Ask<IsHealthRateLess>(w, role, Spec<IsHealthRateLess>())));
    }

    /// <summary>
    /// A hit at 10 counts from that instant up to, but not including, 12: the default window is 2
    /// seconds long.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    [InlineData(5f, false)]
    public void A_hit_counts_until_not_at_the_end_of_its_window(float after, bool hit)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var task = Load<IsBeAttacked>(w, role, Spec<IsBeAttacked>());
        role.m_fBeAttackedTime = 10f;
        GameManager.m_fTime = 10f + after;
        Assert.Equal(hit, Ok(task.OnUpdate()));
    }

    /// <summary>
    /// The staff's record costs 5, so 9.5 is enough and 4.9 is not. The other weapon has the same 5
    /// in its record, yet 9.5 is too little, because without a staff the fixed limit of 10 applies.
    /// </summary>
    [Theory]
    [InlineData(false, 9.5f, true)]
    [InlineData(false, 10f, false)]
    [InlineData(true, 9.5f, false)]
    [InlineData(true, 4.9f, true)]
    public void Mana_runs_out_below_the_staffs_cost_or_below_ten_without_one(bool staff, float mana, bool usedUp)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var record = Record(1, ERootItemType.Melee);
        record.Mana = 5f;
        if (staff) HoldNew<ShortWoodenStaff>(role, record); else HoldNew<MeleeWeapon>(role, record);
        role.m_pCurrentData.m_fMana = mana;
        Assert.Equal(usedUp, Ok(Ask<IsManaUseUp>(w, role, Spec<IsManaUseUp>())));
    }

    [Fact]
    public void Ammunition_by_weapon_family()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var gun = Record(2, ERootItemType.Primary, consumes: Bullets);
        Pack(role, gun);
        var held = HoldSlot<Item>(role, 0);
        // The magazine is empty and the pack holds nothing but the gun, so all three questions are
        // answered with yes.
        held.m_pCurrentData.m_iMagAmmo = 0;
        Assert.True(Ok(Ask<IsMagAmmoUseUp>(w, role, Spec<IsMagAmmoUseUp>())));
        Assert.True(Ok(Ask<IsBackPackAmmoUseUp>(w, role, Spec<IsBackPackAmmoUseUp>())));
        Assert.True(Ok(Ask<IsTotalAmmoUseUp>(w, role, Spec<IsTotalAmmoUseUp>())));

        // bullets in the pack: the magazine is still empty, but there is more to load
        var bullets = Record(1, ERootItemType.Ammo);
        role.m_pBackPackDataList.Add(Cell(1, bullets, 20));
        // The full load is set on the record that the cell and the held gun share. 20 bullets fall
        // short of 30, and the second stack of 10 reaches it, so stacks are added together and an
        // exact match counts as full.
        gun.m_iTotalAmmo = 30;
        Assert.True(Ok(Ask<IsMagAmmoUseUp>(w, role, Spec<IsMagAmmoUseUp>())));
        Assert.False(Ok(Ask<IsBackPackAmmoUseUp>(w, role, Spec<IsBackPackAmmoUseUp>())));
        Assert.False(Ok(Ask<IsTotalAmmoUseUp>(w, role, Spec<IsTotalAmmoUseUp>())));
        Assert.False(Ok(Ask<IsBackPackAmmoFull>(w, role, Spec<IsBackPackAmmoFull>())));
        role.m_pBackPackDataList.Add(Cell(2, bullets, 10));
        Assert.True(Ok(Ask<IsBackPackAmmoFull>(w, role, Spec<IsBackPackAmmoFull>())));

        // a bow goes by the backpack, not its magazine; a weapon that consumes nothing with no load is full
        Pack(role, Record(3, ERootItemType.Primary, consumes: Bullets));
        // Repacking removed the bullets. The bow counts as empty for that reason, in spite of the
        // 5 in its magazine.
        var bow = HoldSlot<BoltWeapon>(role, 0);
        bow.m_pCurrentData.m_iMagAmmo = 5;
        Assert.True(Ok(Ask<IsMagAmmoUseUp>(w, role, Spec<IsMagAmmoUseUp>())));
        HoldNew<Item>(role, Record(4, ERootItemType.Melee));
        Assert.True(Ok(Ask<IsBackPackAmmoFull>(w, role, Spec<IsBackPackAmmoFull>())));
        Assert.False(Ok(Ask<IsBackPackAmmoUseUp>(w, role, Spec<IsBackPackAmmoUseUp>())));

        // With an empty hand the magazine question is answered with no, not with "used up".
        role.m_pAcitveItem = null;
        Assert.False(Ok(Ask<IsMagAmmoUseUp>(w, role, Spec<IsMagAmmoUseUp>())));
    }

    /// <summary>
    /// The test is count % divide == remainder, and C# gives the result the sign of the count: -4 %
    /// 3 is -1, so remainder -1 passes and 2 does not. A divisor of 0 does not throw, and there 7
    /// matches remainder 7. A divisor of -1 divides evenly and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, true)]
    [InlineData(3, 3, 0, true)]
    [InlineData(6, 3, 0, true)]
    [InlineData(-3, 3, 0, true)]
    [InlineData(-4, 3, -1, true)]
    [InlineData(-4, 3, 2, false)]
    [InlineData(4, 3, 1, true)]
    [InlineData(7, 0, 7, true)]
    [InlineData(7, -1, 0, true)]
    public void Swing_counter_remainder_keeps_the_counters_sign(int count, int divide, int remainder, bool pass)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var blade = HoldNew<MeleeWeapon>(role, Record(1, ERootItemType.Melee));
        blade.m_iAttackCount = count;
        Assert.Equal(pass, Ok(Ask<AttackCountDivide>(w, role, Spec<AttackCountDivide>().Set("m_iDivide", divide).Set("m_iRemainder", remainder))));
        // The counter belongs to melee weapons, so with another item in hand the answer is no for
        // every row.
        HoldNew<Item>(role, Record(2, ERootItemType.Primary));
        Assert.False(Ok(Ask<AttackCountDivide>(w, role, Spec<AttackCountDivide>().Set("m_iDivide", divide).Set("m_iRemainder", remainder))));
    }

    /// <summary>
    /// A rival that is not charging at all, state None, also counts as dangerous; End is the one
    /// listed state that does not.
    /// </summary>
    [Theory]
    [InlineData(EChargeState.None, true)]
    [InlineData(EChargeState.Start, true)]
    [InlineData(EChargeState.Charging, true)]
    [InlineData(EChargeState.Damage, true)]
    [InlineData(EChargeState.End, false)]
    public void The_nearest_rival_is_dangerous_until_its_charge_ends(EChargeState state, bool danger)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var rival = Stand(w, -4, At(2), ETeam.TeamA);
        rival.m_eChargeState = state;
        Assert.Equal(danger, Ok(Ask<IsNearestChargeStateDamage>(w, role, Spec<IsNearestChargeStateDamage>())));
    }

    [Fact]
    public void All_skills_cooling_asks_about_the_player_and_ignores_meditation()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var player = Stand(w, -5, At(5));
        w.Roles.Match.m_pPlayer = player;
        var task = Load<IsAllMagicCD>(w, role, Spec<IsAllMagicCD>());
        GameManager.m_fTime = 100f;
        player.m_pCurrentMagicDict.Clear();
        player.m_bHaveMagic = false;
        // No magic and an empty dictionary must not pass as "everything is cooling".
        Assert.False(Ok(task.OnUpdate()));
        // After the update the task's own role is the match's player, although it was loaded for
        // another role.
        Assert.True(task.m_pRole == player);

        player.m_bHaveMagic = true;
        // m_fCD is compared with the clock, now 100: 0 means ready and 150 means still cooling.
        // Meditation is ready here, so the yes below is possible only if it is left out. Setting
        // the skill to 50 then makes it ready and turns the answer.
        player.m_pCurrentMagicDict[EMagicType.Meditate] = new Magic(EMagicType.Meditate, ESkillVAnimation.None, "", "") { m_fCD = 0f };
        player.m_pCurrentMagicDict[EMagicType.SkillA1] = new Magic(EMagicType.SkillA1, ESkillVAnimation.None, "", "") { m_fCD = 150f };
        Assert.True(Ok(task.OnUpdate()));
        player.m_pCurrentMagicDict[EMagicType.SkillA1].m_fCD = 50f;
        Assert.False(Ok(task.OnUpdate()));
    }

    [Theory]
    [InlineData(nameof(HaveMagicType), "m_sSkillGroup", "NotASkill")]
    [InlineData(nameof(Answer), "m_pDialogueContainer", null)]
    public void A_setting_that_names_nothing_refuses_the_tree(string type, string field, string? value)
    {
        using var w = new AIWorld();
        // The expected error is announced before the asset is built, ahead of the refusal being
        // logged.
        w.Log.Expect("is refused");
        var asset = new ExternalBehaviorTree("BehaviorTree/HousekeepingRefused" + type, new TreeSpec(new TaskSpec(type).Set(field, value)));
        Assert.False(asset.IsLoadable);
        Assert.True(w.Log.Contains(LogLevel.Error, type));
    }

    [Fact]
    public void The_rivals_ammunition_is_judged_by_the_rivals_own_weapon()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var rival = Stand(w, -4, At(2), ETeam.TeamA);
        // Loads the condition anew on each call, so every answer reflects the state at that
        // moment.
        var ask = () => Ok(Ask<IsRivalAmmoUseUp>(w, role, Spec<IsRivalAmmoUseUp>()));
        rival.m_pAcitveItem = null;
        // A rival with nothing in hand counts as out of ammunition.
        Assert.True(ask());

        var gun = HoldNew<Item>(rival, Record(2, ERootItemType.Primary, consumes: Bullets));
        gun.m_pCurrentData.m_iMagAmmo = 3;
        Assert.False(ask());
        gun.m_pCurrentData.m_iMagAmmo = 0;
        Assert.True(ask());

        // the role's own bow in hand changes nothing: the rival holds the gun
        Pack(role, Record(3, ERootItemType.Primary, consumes: Bullets));
        // This bow has no bullets in its pack and would count as empty. If the role's weapon were
        // judged by mistake, the last answer would be yes.
        HoldSlot<BoltWeapon>(role, 0);
        gun.m_pCurrentData.m_iMagAmmo = 3;
        Assert.False(ask());

        var staff = HoldNew<ShortWoodenStaff>(rival, Record(4, ERootItemType.Melee));
        staff.m_pCurrentData.m_iMagAmmo = 0;
        // A staff does not run out of ammunition, even with 0 in the magazine.
        Assert.False(ask());
    }

    [Fact]
    public void A_wounded_mate_is_found_in_list_order_skipping_those_under_treatment()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, At(0));
        var treated = Stand(w, -4, At(2));
        var wounded = Stand(w, -5, At(4));
        // The role is badly hurt too, so the test also shows that it does not find itself.
        role.m_pCurrentData.m_fHealth = role.MaxHealth() * 0.1f;
        treated.m_pCurrentData.m_fHealth = treated.MaxHealth() * 0.1f;
        wounded.m_pCurrentData.m_fHealth = wounded.MaxHealth() * 0.2f;
        GameManager.m_fTime = 8f;
        // Started at 8, this clock runs until 13 and marks the mate as being under treatment. It
        // is worse off than the other one, 0.1 against 0.2, and is still passed over.
        treated.m_pInUseSlotUClock.Begin(5f);
        role.m_pHealthRateCharacter = null;
        var task = Load<IsHaveHealthRateLess>(w, role, Spec<IsHaveHealthRateLess>().Set("m_bMate", true));
        Assert.True(Ok(task.OnUpdate()));
        Assert.True(task.GetResult<Character>() == wounded);
        // The result is typed: asking for a Town when a Character was found gives null.
        Assert.Null(task.GetResult<Town>());

        wounded.m_pCurrentData.m_fHealth = wounded.MaxHealth();
        // The role and the treated mate are still at a tenth of their health, yet neither makes
        // the answer yes.
        Assert.False(Ok(task.OnUpdate()));
    }
}
