/*
 * Checks the character rows that `BuiltTables` builds once in its static constructor and then
 * shares, so these tests only read them. The first tests fix the key range, the order of adding
 * and the split into beasts and bosses. The next ones compare generated creature rows with sample
 * values and with rules that follow from the creature's number, such as experience or the count of
 * skills. The last ones pin the hand-made rows. Weapon and skill lists are null when a row has
 * none, so the tests distinguish null from an empty list.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class CharacterTableTests
{
    /// <summary>
    /// Touching this property runs the static constructor of `BuiltTables` once; a test that
    /// changed a row here would change it for later tests too.
    /// </summary>
    static Dictionary<ECharacterType, CharacterInitial> Rows => BuiltTables.Characters;
    static CharacterTable Table => BuiltTables.Table;

    /// <summary>
    /// The 267 keys run from 2 to 2 + 267 - 1 = 268, so the kinds 0, 1 and the end marker 269 have
    /// no row. The keys are sorted first because they are not added in numeric order.
    /// </summary>
    [Fact]
    public void The_table_holds_keys_2_to_268()
    {
        Assert.Equal(267, Rows.Count);
        Assert.Equal(Enumerable.Range(2, 267), Rows.Keys.Select(k => (int)k).Order());
        foreach (var (key, row) in Rows)
        {
            Assert.Equal(key, row.m_eCharacterType);
            Assert.Equal(key, row.m_eAssetCharacterType);
        }
    }

    /// <summary>
    /// Relies on `Dictionary` listing its keys in the order they were added, which holds as long as
    /// nothing is removed. Nineteen hand-made rows come first (indexes 0 to 18), and the generated
    /// creatures begin with Angel at index 19.
    /// </summary>
    [Fact]
    public void Rows_are_added_in_build_order()
    {
        var order = Rows.Keys.Take(20).ToList();
        Assert.Equal(ECharacterType.GermanShepherd, order[0]);
        Assert.Equal(ECharacterType.Vessa, order[1]);
        Assert.Equal(ECharacterType.BlackSimian, order[2]);
        Assert.Equal(ECharacterType.Vevov, order[17]);
        Assert.Equal(ECharacterType.TrialItem, order[18]);
        Assert.Equal(ECharacterType.Angel, order[19]);
    }

    /// <summary>
    /// The two lists add up to 209 + 39 = 248, the number of kinds from 2 to 249. They are not in
    /// numeric order: the beast list starts at WormRot (247) and ends at Angel (2).
    /// </summary>
    [Fact]
    public void Beasts_and_bosses_split_the_creatures()
    {
        Assert.Equal(209, Table.m_pBeastTypeList.Count);
        Assert.Equal(ECharacterType.WormRot, Table.m_pBeastTypeList[0]);
        Assert.Equal(ECharacterType.Angel, Table.m_pBeastTypeList[^1]);
        Assert.Equal(39, Table.m_pBossTypeList.Count);
        Assert.Equal(ECharacterType.GolemIce, Table.m_pBossTypeList[0]);
        Assert.Equal(ECharacterType.Wraith, Table.m_pBossTypeList[^1]);
        // The set must hold the same kinds as the list, so a membership test and a walk over the
        // list agree.
        Assert.True(Table.m_pBossTypeSet.SetEquals(Table.m_pBossTypeList));
        Assert.Contains(ECharacterType.BishopKnight, Table.m_pBossTypeSet);
        Assert.DoesNotContain(ECharacterType.Angel, Table.m_pBossTypeSet);
        // The upper bound 249 keeps the hand-made kinds, which start at 250, out of the beast
        // list.
        Assert.All(Table.m_pBeastTypeList, b =>
        {
            Assert.InRange((int)b, 2, 249);
            Assert.DoesNotContain(b, Table.m_pBossTypeSet);
        });
    }

    /// <summary>
    /// Each array is passed to the test by position, so its order must match the parameters of
    /// `Generated_creature_rows_match_the_rule`; the casts to the exact array and number types
    /// matter for the same reason.
    /// </summary>
    public static IEnumerable<object[]> GoldenRows()
    {
        // kind, health, attack, speed, accel, turning, jump, backpack, stamina, mana, agility, int, fort, knockdown/stiff, capture, price, exp, mass, talent, skills, X, Z, V
        yield return [ECharacterType.Angel, 35f, 0f, 2.5f, 4f, 180f, 13000f, 14, 6f, 50f, 0.75f, 0, 0, 0f, 0.43f, 120, 2, 20f, 0, new EMagicType[] { EMagicType.HealCircle }, new EItemType[] { EItemType.AngelPaw }, Array.Empty<EItemType>(), Array.Empty<EItemType>()];
        yield return [ECharacterType.AngelMage, 40f, 1f, 3f, 4.25f, 190f, 14000f, 15, 7f, 55f, 0.785f, 1, 1, 0.1f, 0.45f, 230, 3, 25f, 1, new EMagicType[] { EMagicType.StunKnife }, new EItemType[] { EItemType.AngelMagePaw }, Array.Empty<EItemType>(), Array.Empty<EItemType>()];
        yield return [ECharacterType.BearWarriorBrown, 210f, 7f, 6f, 5.75f, 250f, 20000f, 21, 13f, 85f, 0.995f, 7, 7, 0.7f, 0.08f, 890, 9, 55f, 7, new EMagicType[] { EMagicType.Jet, EMagicType.Barrage, EMagicType.ShieldingField }, new EItemType[] { EItemType.BearWarriorBrownAxe }, Array.Empty<EItemType>(), Array.Empty<EItemType>()];
        // Values step with the creature but wrap at different points. BearWarriorBrown, at talent
        // 7, has speed 2.5 + 7 × 0.5 = 6, while BishopKnight, at talent 13, is back at 2.5 + 3 ×
        // 0.5 = 4. Its turning has not wrapped: 180 + 13 × 10 = 310.
        yield return [ECharacterType.BishopKnight, 300f, 1f, 4f, 7.25f, 310f, 26000f, 27, 19f, 115f, 1.205f, 13, 13, 1.3f, 0.08f, 2500, 9, 85f, 13, new EMagicType[] { EMagicType.AbsorbBomb, EMagicType.HealSelf, EMagicType.RopeBolt }, new EItemType[] { EItemType.BishopKnightSpear }, Array.Empty<EItemType>(), new EItemType[] { EItemType.BishopKnightShield }];
        yield return [ECharacterType.Wolf, 140f, 1f, 3f, 4.25f, 430f, 14000f, 21, 7f, 55f, 0.785f, 1, 1, 0.1f, 0.55f, 890, 3, 300f, 39, new EMagicType[] { EMagicType.AssaultBuff }, new EItemType[] { EItemType.WolfPaw }, Array.Empty<EItemType>(), Array.Empty<EItemType>()];
        yield return [ECharacterType.WraithMage, 180f, 7f, 6f, 5.75f, 490f, 20000f, 27, 13f, 85f, 0.995f, 7, 7, 0.7f, 0.1f, 2500, 9, 1000f, 45, new EMagicType[] { EMagicType.PinBall, EMagicType.Nothingness, EMagicType.Portal }, new EItemType[] { EItemType.WraithMagePaw }, Array.Empty<EItemType>(), Array.Empty<EItemType>()];
        // The empty skill list makes the test return after the weapon lists, so the zeros are not
        // compared; this case only shows a staff going to the Z list.
        yield return [ECharacterType.EvilMage, 0f, 0f, 0f, 0f, 0f, 0f, 0, 0f, 0f, 0f, 0, 0, 0f, 0f, 0, 0, 0f, 0, Array.Empty<EMagicType>(), Array.Empty<EItemType>(), new EItemType[] { EItemType.EvilMageStaff }, Array.Empty<EItemType>()];
    }

    /// <summary>
    /// Compares one sample with its built row: weapon lists first, then the numbers, then the
    /// values that the samples have in common and that are therefore written in the body.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoldenRows))]
    public void Generated_creature_rows_match_the_rule(ECharacterType type, float health, float attack, float speed, float acceleration,
        float turning, float jump, int backpack, float stamina, float mana, float agility, int intellect, int fortune, float knockdown,
        float capture, int price, int exp, float mass, int talent, EMagicType[] skills, EItemType[] x, EItemType[] z, EItemType[] v)
    {
        var row = Rows[type];
        // An empty array in the sample stands for null in the row, since a creature without that
        // kind of weapon has no list at all.
        Assert.Equal(x.Length == 0 ? null : x, row.m_pItemXList);
        Assert.Equal(z.Length == 0 ? null : z, row.m_pItemZList);
        Assert.Equal(v.Length == 0 ? null : v, row.m_pItemVList);
        if (skills.Length == 0) return; // a weapons-only case
        Assert.Equal(health, row.m_fHealth);
        Assert.Equal(attack, row.m_fAttack);
        Assert.Equal(speed, row.m_fSpeed);
        Assert.Equal(acceleration, row.m_fAcceleration);
        Assert.Equal(turning, row.m_fAngleSpeed);
        Assert.Equal(jump, row.m_fJumpForce);
        Assert.Equal(backpack, row.m_iBackPackCount);
        Assert.Equal(stamina, row.m_fStamina);
        Assert.Equal(mana, row.m_fMana);
        Assert.Equal(agility, row.m_fAgility, 1e-6f); // the sum in single precision, not the decimal
        Assert.Equal(intellect, row.m_iIntellect);
        Assert.Equal(fortune, row.m_iFortune);
        Assert.Equal(knockdown, row.KnockdownRate);
        // Stiffness has no column of its own: it must equal the knockdown rate packed to whole
        // hundredths, so 0.1 is stored as 10.
        Assert.Equal(CommonTool.PackHundredths(knockdown), row.m_stStiffRate);
        Assert.Equal(capture, row.CaptureRate);
        Assert.Equal(price, row.m_iPrice);
        Assert.Equal(exp, row.m_iExp);
        Assert.Equal(mass, row.m_fMass);
        Assert.Equal(talent, row.m_byTalentTypeIndex);
        Assert.Equal(skills, row.m_pMagicList);
        Assert.Equal(0.4f, row.m_fRadius);
        Assert.Equal(1.6f, row.Height);
        Assert.Equal(50, row.m_byPriority);
        Assert.Null(row.m_pItemYList);
        Assert.Null(row.m_pItemUList);
    }

    /// <summary>
    /// Rates are stored as whole hundredths and cut, not rounded. A step of a tenth gives 0, 10,
    /// then 19 instead of 20, because the single-precision value lies just below 0.2; Archangel
    /// therefore reads back as 0.19. Rounding instead would change the 19 and the 39 in this list.
    /// </summary>
    [Fact]
    public void Creature_values_take_the_truncated_hundredths()
    {
        Assert.Equal(0.1f, Rows[ECharacterType.AngelMage].KnockdownRate);
        Assert.Equal(0.19f, Rows[ECharacterType.Archangel].KnockdownRate);
        var knockdowns = Enumerable.Range(2, 20).Select(k => Rows[(ECharacterType)k].m_stKnockdownRate);
        Assert.Equal([0, 10, 19, 30, 39, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 170, 180, 190], knockdowns.Select(s => (int)s));
        // Sorted before comparing, so this pins which seven rates occur among kinds 2 to 8, not
        // which creature has which.
        var ordinaryCapture = Enumerable.Range(2, 7).Select(k => Rows[(ECharacterType)k].m_stCaptureRate).Select(s => (int)s).Order();
        Assert.Equal([40, 43, 45, 50, 55, 57, 60], ordinaryCapture);
    }

    /// <summary>
    /// The total follows from the split: 209 beasts with one skill and 39 bosses with three give
    /// 209 + 117 = 326.
    /// </summary>
    [Fact]
    public void Skills_rotate_one_per_creature_and_three_per_boss()
    {
        var drawn = Enumerable.Range(2, 248).Sum(k => Rows[(ECharacterType)k].m_pMagicList!.Count);
        Assert.Equal(326, drawn);
        foreach (var type in Table.m_pBossTypeList)
        {
            var row = Rows[type];
            Assert.Equal(3, row.m_pMagicList!.Count);
            // Splitting yields one piece more than there are line breaks, so subtracting 1 counts
            // the breaks: one after each of the three skill texts.
            Assert.Equal(3, row.m_sDescription!.Split('\n').Length - 1);
            Assert.EndsWith("\n", row.m_sDescription);
        }
        // A creature's description is the text of its skills, each followed by a line break, which
        // is why the skill table has to be built before the characters. The generated names are
        // expected in Chinese, although the hand-made rows are expected in English.
        var angel = Rows[ECharacterType.Angel];
        Assert.Equal(BuiltTables.Magic[EMagicType.HealCircle].m_sDescription + "\n", angel.m_sDescription);
        Assert.Equal("天使", angel.m_sName);
        Assert.Equal("幽魂法师", Rows[ECharacterType.WraithMage].m_sName);
    }

    /// <summary>
    /// Walks the kinds by incrementing the enum, which works because their numbers are consecutive.
    /// A null list counts as zero weapons, so exactly one of the X and Z lists holds the weapon;
    /// the V list is either null or holds one shield.
    /// </summary>
    [Fact]
    public void Every_creature_gets_one_weapon_and_shield_bearers_a_shield()
    {
        for (var type = ECharacterType.Angel; type <= ECharacterType.WraithMage; type++)
        {
            var row = Rows[type];
            int weapons = (row.m_pItemXList?.Count ?? 0) + (row.m_pItemZList?.Count ?? 0);
            Assert.Equal(1, weapons);
            Assert.True(row.m_pItemVList == null || row.m_pItemVList.Count == 1, type.ToString());
        }
        Assert.Equal([EItemType.KingCobrPaw], Rows[ECharacterType.KingCobr].m_pItemXList);
    }

    /// <summary>
    /// With k as the number minus 2, base experience cycles through 2, 3, 1 and a boss gets three
    /// times that: k = 7 gives 8 % 3 + 1 = 3, so 9. Tripled health is checked only by its
    /// divisibility by 3.
    /// </summary>
    [Fact]
    public void Bosses_have_tripled_health_and_experience()
    {
        foreach (var type in Table.m_pBossTypeList)
        {
            var row = Rows[type];
            int k = (int)type - 2;
            Assert.Equal(3 * ((k + 1) % 3 + 1), row.m_iExp);
            Assert.Equal(0, row.m_fHealth % 3f);
            Assert.InRange(row.CaptureRate, 0.08f, 0.12f);
        }
    }

    /// <summary>
    /// Null and empty text are kept apart here: the dog and the trial row have an empty
    /// description, Vessa has null. Code that reads descriptions must cope with both.
    /// </summary>
    [Fact]
    public void Hand_made_rows_keep_their_values()
    {
        var dog = Rows[ECharacterType.GermanShepherd];
        Assert.Equal("", dog.m_sDescription);
        Assert.Equal("German Shepherd", dog.m_sName);
        Assert.Equal(30f, dog.m_fStamina);
        Assert.Equal(1.4f, dog.Height);
        Assert.Equal(65f, dog.m_fMass);
        Assert.Equal([EItemType.GermanShepherdPaw], dog.m_pItemXList);
        Assert.Null(dog.m_pItemYList);
        Assert.Null(dog.m_pMagicList);

        var vessa = Rows[ECharacterType.Vessa];
        Assert.Null(vessa.m_sDescription);
        Assert.Equal(2f, vessa.m_fStamina);
        Assert.Equal(100, vessa.m_iPrice);
        Assert.Equal([EItemType.Kriss], vessa.m_pItemZList);
        Assert.Equal([EItemType.Cudgel], vessa.m_pItemXList);
        Assert.Null(vessa.m_pItemVList);

        var trial = Rows[ECharacterType.TrialItem];
        Assert.Equal(0, trial.m_iBackPackCount);
        Assert.Equal("Arsenal", trial.m_sName);
        Assert.Equal("", trial.m_sDescription);
        Assert.Equal(8, trial.m_pItemZList!.Count);
        Assert.Equal(EItemType.RocketLauncher, trial.m_pItemZList[0]);
        // The whole list is compared, so the order of these weapons counts as well as their
        // presence.
        Assert.Equal([EItemType.Axe, EItemType.Katana, EItemType.Sword, EItemType.TwoHandedSword, EItemType.Spear, EItemType.Halberd], trial.m_pItemXList);
        Assert.Equal(0.5f, trial.CaptureRate);
    }

    /// <summary>
    /// The five cases cover both ends of the hero rows and expect the same numbers and pistol for
    /// each. A display name may contain a line break, as in the TWGGirl case.
    /// </summary>
    [Theory]
    [InlineData(ECharacterType.RogueGirl, "Modern Female Assassin")]
    [InlineData(ECharacterType.FemaleMan, "Strong Woman")]
    [InlineData(ECharacterType.Kitsune, "Fox")]
    [InlineData(ECharacterType.TWGGirl, "Codename: \nLeather Pants")]
    [InlineData(ECharacterType.Vevov, "Vevov")]
    public void Heroes_share_their_values_and_differ_in_name(ECharacterType hero, string name)
    {
        var row = Rows[hero];
        Assert.Equal(name, row.m_sName);
        Assert.Null(row.m_sDescription);
        Assert.Equal(8f, row.m_fStamina);
        Assert.Equal(140f, row.m_fHealth);
        Assert.Equal(200f, row.m_fMana);
        Assert.Equal(20, row.m_iBackPackCount);
        Assert.Equal(4, row.m_iGlamour);
        Assert.Equal([EItemType.Pistol0], row.m_pItemYList);
        Assert.Null(row.m_pMagicList);
    }
}
