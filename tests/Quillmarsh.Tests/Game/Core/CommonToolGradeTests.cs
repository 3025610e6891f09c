/*
 * Covers the rules by which one item, skill or character exists in several colour grades. The
 * grade is carried by the name: a suffix such as _Gray or _Yellow marks it, and a plain name is
 * the white base grade. Grade index, next and previous grade, base type, bullion and sort order
 * are all tested against that scheme. The later tests turn to enumeration order and to values that
 * share one number, which name lookups have to handle.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public class CommonToolGradeTests
{
    /// <summary>
    /// The indices run Gray 0, base 1, Green 2, Blue 3, Purple 4, Red 5, Yellow 6. Index 1
    /// therefore returns the plain name, and 0 lies below it.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow, 1, EItemType.Bow)]
    [InlineData(EItemType.Bow, 0, EItemType.Bow_Gray)]
    [InlineData(EItemType.Bow, 2, EItemType.Bow_Green)]
    [InlineData(EItemType.Bow, 6, EItemType.Bow_Yellow)]
    public void Grade_item_type_by_index(EItemType type, int index, EItemType expected)
    {
        Assert.Equal(expected, CommonTool.GetGradeItemType(type, index));
    }

    /// <summary>
    /// Both 7 and 9 give indices 2 to 6, since nothing lies above Yellow. The pair 0 and 2 gives
    /// indices 0 and 1, and a last argument of 0 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 7, new[] { EItemType.Bow_Green, EItemType.Bow_Blue, EItemType.Bow_Purple, EItemType.Bow_Red, EItemType.Bow_Yellow })]
    [InlineData(2, 9, new[] { EItemType.Bow_Green, EItemType.Bow_Blue, EItemType.Bow_Purple, EItemType.Bow_Red, EItemType.Bow_Yellow })]
    [InlineData(0, 2, new[] { EItemType.Bow_Gray, EItemType.Bow })]
    [InlineData(0, 0, new EItemType[0])]
    public void Grade_variants_from_the_first_index_up_to_seven(int first, int count, EItemType[] expected)
    {
        var list = new List<EItemType>();
        CommonTool.AddGradeVariants(list, EItemType.Bow, first, count);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// Both ends of the chain return themselves: Gray has no lower grade and Yellow no higher one.
    /// Callers must compare the result with the input to notice the end.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow_Gray, EItemType.Bow_Gray, EItemType.Bow)]
    [InlineData(EItemType.Bow, EItemType.Bow_Gray, EItemType.Bow_Green)]
    [InlineData(EItemType.Bow_Green, EItemType.Bow, EItemType.Bow_Blue)]
    [InlineData(EItemType.Bow_Red, EItemType.Bow_Purple, EItemType.Bow_Yellow)]
    [InlineData(EItemType.Bow_Yellow, EItemType.Bow_Red, EItemType.Bow_Yellow)]
    public void Grade_chain_runs_gray_base_green_up_to_yellow(EItemType type, EItemType lower, EItemType higher)
    {
        Assert.Equal(lower, CommonTool.GetLowerGradeItemType(type));
        Assert.Equal(higher, CommonTool.GetHigherGradeItemType(type));
    }

    [Fact]
    public void Item_grades_that_do_not_exist_fail_but_character_grades_end_the_chain()
    {
        // Ammo45 has no graded forms, so asking for one throws.
        Assert.ThrowsAny<ArgumentException>(() => CommonTool.GetHigherGradeItemType(EItemType.Ammo45));
        Assert.ThrowsAny<ArgumentException>(() => CommonTool.GetGradeItemType(EItemType.Ammo45, 3));
        // Characters differ from items here: where no neighbouring grade exists, the same
        // character comes back and nothing is thrown.
        Assert.Equal(ECharacterType.Horse, CommonTool.GetLowerGradeCharacterType(ECharacterType.Horse));
        Assert.Equal(ECharacterType.Vessa, CommonTool.GetHigherGradeCharacterType(ECharacterType.Vessa));
    }

    /// <summary>
    /// A name without a colour suffix is White and its own base. A_B_C is also kept whole, so its
    /// last part is not taken for a colour, which would throw.
    /// </summary>
    [Theory]
    [InlineData("Bow", EGradeColor.White, "Bow")]
    [InlineData("Bow_Gray", EGradeColor.Gray, "Bow")]
    [InlineData("Bow_Yellow", EGradeColor.Yellow, "Bow")]
    [InlineData("A_B_C", EGradeColor.White, "A_B_C")]
    public void Grade_colour_and_base_of_a_name(string name, EGradeColor color, string baseName)
    {
        Assert.Equal(color, CommonTool.GetGradeColorOfName(name));
        Assert.Equal(baseName, CommonTool.GetBaseName(name));
    }

    /// <summary>
    /// Enum.Parse accepts digits as a value, so a bare parse of the suffix would let the second
    /// name through.
    /// </summary>
    [Theory]
    [InlineData("Bow_Shiny")]
    [InlineData("Pistol_0")] // a number is no colour name
    public void A_suffix_that_names_no_colour_fails(string name)
    {
        Assert.ThrowsAny<ArgumentException>(() => CommonTool.GetGradeColorOfName(name));
    }

    /// <summary>
    /// The colour picks the metal; the plain Bow counts as White and gets Iron, one step above the
    /// Bronze of Gray.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow_Gray, EItemType.BronzeBullion)]
    [InlineData(EItemType.Bow, EItemType.IronBullion)]
    [InlineData(EItemType.Bow_Red, EItemType.ThoriumBullion)]
    [InlineData(EItemType.Bow_Yellow, EItemType.KryptonBullion)]
    public void Bullion_of_the_grade_colour(EItemType type, EItemType bullion)
    {
        Assert.Equal(bullion, CommonTool.GetGradeBullion(type));
        // Pins the number itself: inserting a member earlier in the enumeration would shift it and
        // fail here.
        Assert.Equal(481, (int)EItemType.KryptonBullion);
    }

    [Fact]
    public void Sort_by_grade_keeps_order_within_a_grade()
    {
        // Knife and Bow are both White, with Knife first, and must stay in that order. List.Sort
        // does not promise this for equal keys.
        var list = new List<EItemType> { EItemType.Bow_Yellow, EItemType.Knife, EItemType.Bow_Gray, EItemType.Bow, EItemType.Bow_Green };
        CommonTool.SortByGrade(list);
        Assert.Equal(new[] { EItemType.Bow_Gray, EItemType.Knife, EItemType.Bow, EItemType.Bow_Green, EItemType.Bow_Yellow }, list);
    }

    [Fact]
    public void Base_type_and_enumeration_order()
    {
        Assert.Equal(EItemType.Bow, CommonTool.GetBaseType(EItemType.Bow_Purple));
        Assert.Equal(EItemType.Knife, CommonTool.GetBaseType(EItemType.Knife));
        // This follows enumeration order and not the grade chain: after Bow_Gray comes Bow_Green,
        // whereas the next higher grade is Bow.
        Assert.Equal(EItemType.Bow_Green, CommonTool.NextEnumValue(EItemType.Bow_Gray));
        // The last value returns itself, so a loop that steps with this call needs its own check
        // for End.
        Assert.Equal(EItemType.End, CommonTool.NextEnumValue(EItemType.End));
        Assert.Equal(ETeam.End, CommonTool.NextEnumValue(ETeam.End));
        Assert.Equal(2, CommonTool.EnumIndexOf(ETeam.TeamB));
        // The index is a position in the enumeration; a number without a member gives -1.
        Assert.Equal(-1, CommonTool.EnumIndexOf((ETeam)42));
        Assert.Equal(EItemType.Bow, CommonTool.ParseEnum<EItemType>("Bow"));
        Assert.ThrowsAny<ArgumentException>(() => CommonTool.ParseEnum<EItemType>("NoSuchItem"));
    }

    [Fact]
    public void Aliased_skill_values_are_named_by_their_first_declaration()
    {
        // SkillA1 and SkillD1 are one number: the rules must not depend on which name the runtime prints.
        Assert.Equal(EMagicType.SkillA1, EMagicType.SkillD1);
        Assert.Equal("SkillA1", EnumInfo<EMagicType>.NameOf(EMagicType.SkillD1));
        // SkillD0 shares its number with None, so its name comes out as None.
        Assert.Equal("None", EnumInfo<EMagicType>.NameOf(EMagicType.SkillD0));
        // The step after None lands on SkillA1, the next distinct number.
        Assert.Equal(EMagicType.SkillA1, CommonTool.NextEnumValue(EMagicType.None));
        Assert.Equal(CommonTool.EnumIndexOf(EMagicType.SkillA3), CommonTool.EnumIndexOf(EMagicType.SkillD3));
        Assert.Equal(EMagicType.DashMove, CommonTool.GetBaseType(EMagicType.DashMove_Red));
        Assert.Equal(EMagicType.DashMove_Gray, CommonTool.GetGradeMagicType(EMagicType.DashMove, 0));
    }
}
