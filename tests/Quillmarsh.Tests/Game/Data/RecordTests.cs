/*
 * Checks the bare data records without the built tables: defaults, how a child record attaches
 * itself to its owner, and how fractions are packed into whole numbers. Constructors do the
 * linking, so creating a ComplexParam or ForceParam with an owner changes that owner.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

public class RecordTests
{
    [Fact]
    public void A_new_complex_parameter_record_has_its_defaults()
    {
        var magic = new Magic(EMagicType.Jet, ESkillVAnimation.Jet, "", "");
        var param = new ComplexParam(magic);
        // The constructor stores the new record in the skill it was given; nothing else has to
        // assign it.
        Assert.Same(param, magic.m_pComplexParam);
        Assert.Equal(1f, param.AttackRate);
        Assert.Equal(1f, param.KnockdownRate);
        Assert.Equal(1f, param.StiffRate);
        Assert.Equal(4f, param.ActiveCharacterControllerTime);
        Assert.Equal(1f, param.m_fAnimationSpeed);
        Assert.Equal(0f, param.m_fLoseControlTime);
        // The list stays null until a force is attached.
        Assert.Null(param.m_pForceParamList);
    }

    [Fact]
    public void Forces_are_appended_to_their_owner_in_order()
    {
        var param = new ComplexParam();
        // Each constructor call appends to the owner's list, so the order of construction becomes
        // the order of the forces.
        var first = new ForceParam(param);
        var second = new ForceParam(param);
        Assert.Equal([first, second], param.m_pForceParamList!);
        Assert.Equal(0f, first.m_fDelay);
        Assert.Equal(EForceType.None, first.m_eForceType);
    }

    [Theory]
    [InlineData(EMagicType.SkillA0, 1)]
    [InlineData(EMagicType.SkillA7, 1)]
    [InlineData(EMagicType.SkillE0, 0)]
    [InlineData(EMagicType.SkillG7, 0)]
    public void Only_groups_up_to_7_count_as_attack_directions(EMagicType group, int directions)
    {
        var item = new ItemInitial();
        var param = new ComplexParam(item, group);
        // The item starts without a dictionary, and the first record creates it.
        Assert.Same(param, item.m_pComplexParamDict![group]);
        Assert.Equal(directions, item.m_stDirectionCount);
    }

    [Fact]
    public void A_second_record_under_one_group_is_refused()
    {
        var item = new ItemInitial();
        _ = new ComplexParam(item, EMagicType.SkillA1);
        Assert.Throws<ArgumentException>(() => new ComplexParam(item, EMagicType.SkillA1));
        // The count is still 1, so the refusal has to come before the direction is counted.
        Assert.Equal(1, item.m_stDirectionCount);
    }

    [Fact]
    public void A_new_character_row_has_its_defaults_and_no_lists()
    {
        var row = new CharacterInitial();
        Assert.Equal(1f, row.KnockdownRate);
        // Held in hundredths, so 100 stands for a rate of 1.
        Assert.Equal(100, row.m_stStiffRate);
        Assert.Equal(0.5f, row.CaptureRate);
        Assert.Equal(8f, row.m_fStamina);
        Assert.Equal(0f, row.SuckBlood);
        Assert.Equal(CharacterInitial.DefaultMass, row.BodyMass);
        Assert.Null(row.m_pItemZList);
        Assert.Null(row.m_pItemKList);
        Assert.Null(row.m_pMagicList);
        Assert.Null(row.m_sName);
        Assert.Null(row.m_sDescription);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Health_never_goes_below_zero(float written, float read)
    {
        var data = new CharacterData { Health = written };
        Assert.Equal(read, data.Health);
    }

    [Fact]
    public void Hundredths_properties_truncate_in_single_precision()
    {
        var row = new CharacterInitial { Height = 1.6f };
        Assert.Equal(160, row.m_stHeight);
        Assert.Equal(1.6f, row.Height);
        // The product is just under 20, and truncation makes it 19, which reads back as 0.19.
        // Rounding would give 20.
        row.KnockdownRate = 1f - 0.8f; // 0.19999999 in single precision
        Assert.Equal(19, row.m_stKnockdownRate);
        Assert.Equal(0.19f, row.KnockdownRate);

        // 0.53f lies slightly below 0.53, so times 100 it stays under 53 and is cut to 52.
        var param = new ComplexParam { AttackRate = 0.53f };
        Assert.Equal(0.52f, param.AttackRate);
    }

    [Fact]
    public void A_new_item_row_has_its_defaults_and_packs_its_fractions()
    {
        var item = new ItemInitial();
        Assert.Equal(5f, item.m_fMakeTime);
        Assert.Equal(100, item.m_stStamina);
        Assert.Equal(0f, item.Mana);
        Assert.Null(item.m_pComplexParamDict);
        Assert.Null(item.m_pFormulaItemTypeList);

        item.Frequency = 0.167f;
        // Recoil is packed in thousandths: 0.251f gives just under 251 and is cut to 250.
        item.RecoilY = 0.251f;
        item.Knockdown = 0.3f;
        // In single precision the product rounds up to exactly 29. Computed in double it would
        // stay just below and be cut to 28.
        item.Mana = 0.29f;
        Assert.Equal(0.16f, item.Frequency);
        Assert.Equal(250, item.m_stRecoilY);
        Assert.Equal(30, item.m_stKnockdown);
        Assert.Equal(29, item.m_stMana);
    }
}
