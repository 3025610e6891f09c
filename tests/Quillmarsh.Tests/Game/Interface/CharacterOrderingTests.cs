/*
 * Checks the comparers that order the character list and the troop key that one of them sorts by.
 * The direction is a static field shared with the game code, where -1 means descending and 1
 * ascending, so it is set back around each test. Grade and troop follow that direction, while ties
 * and the nationality order always run by ascending kind number.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class CharacterOrderingTests : IDisposable
{
    /// <summary>
    /// Set before the test as well as after it, so a direction left behind by other code can't turn
    /// the expected order round.
    /// </summary>
    public CharacterOrderingTests() => CharacterContainer.m_iSortDirection = -1;

    public void Dispose() => CharacterContainer.m_iSortDirection = -1;

    static CharacterInitial Row(EGradeColor grade) => new() { m_eGrade = grade };

    static List<ECharacterType> Sorted(IComparer<ECharacterType> ordering, params ECharacterType[] kinds)
    {
        var list = new List<ECharacterType>(kinds);
        // List.Sort isn't stable, so equal elements keep a fixed order only if the comparer itself
        // breaks the tie.
        list.Sort(ordering);
        return list;
    }

    [Fact]
    public void Grade_sorts_descending_at_start_then_ascending_after_the_flip_and_equal_grades_stay_in_kind_order()
    {
        var rows = new Dictionary<ECharacterType, CharacterInitial>
        {
            [ECharacterType.BlackSimian] = Row(EGradeColor.Gray),
            [ECharacterType.Vessa] = Row(EGradeColor.Blue),
            [ECharacterType.GermanShepherd] = Row(EGradeColor.Gray),
        };
        var byGrade = new CompareByGrade(rows);
        // The two gray kinds are ordered by their enum numbers here, so the expectation holds
        // whichever of them is declared first.
        var first = (ECharacterType)Math.Min((int)ECharacterType.BlackSimian, (int)ECharacterType.GermanShepherd);
        var second = (ECharacterType)Math.Max((int)ECharacterType.BlackSimian, (int)ECharacterType.GermanShepherd);

        Assert.Equal(new[] { ECharacterType.Vessa, first, second },
            Sorted(byGrade, ECharacterType.GermanShepherd, ECharacterType.BlackSimian, ECharacterType.Vessa));
        // Only the grades swap ends: blue moves from first to last, while the two gray kinds keep
        // their order. Negating the whole comparison, tie included, would swap them too.
        CharacterContainer.m_iSortDirection = -CharacterContainer.m_iSortDirection;
        Assert.Equal(new[] { first, second, ECharacterType.Vessa },
            Sorted(byGrade, ECharacterType.Vessa, ECharacterType.GermanShepherd, ECharacterType.BlackSimian));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Nationality_is_kind_order_in_both_directions(int direction)
    {
        CharacterContainer.m_iSortDirection = direction;
        var kinds = new[] { ECharacterType.Vevov, ECharacterType.GermanShepherd, ECharacterType.Vessa, ECharacterType.BlackSimian };
        var expected = new List<ECharacterType>(kinds);
        // The expected order is built from the enum numbers alone, so a comparer that read the
        // direction would fail one of the two cases.
        expected.Sort((a, b) => ((int)a).CompareTo((int)b));
        Assert.Equal(expected, Sorted(CompareByNationality.Instance, kinds));
    }

    public static TheoryData<CharacterInitial, ESpecialCharacter> TroopCases()
    {
        // The same gun serves both lists, so the outcome depends on which list holds it and not on
        // the item.
        var gun = EItemType.AK47;
        return new()
        {
            { new CharacterInitial(), ESpecialCharacter.Infantry },
            { new CharacterInitial { m_pItemZList = new() { gun } }, ESpecialCharacter.Archer },
            { new CharacterInitial { m_pItemZList = new() { gun }, m_pItemKList = new() { gun } }, ESpecialCharacter.Cavalry },
            { new CharacterInitial { m_pItemKList = new() { gun } }, ESpecialCharacter.Cavalry },
            { new CharacterInitial { m_pItemZList = new() { EItemType.None } }, ESpecialCharacter.Infantry },
        };
    }

    [Theory]
    [MemberData(nameof(TroopCases))]
    public void The_troop_key_reads_the_last_slot_then_the_first_primary_item(CharacterInitial record, ESpecialCharacter expected)
    {
        // The tables are built before the key is asked for, as the records name items only by
        // type.
        DefinitionTables.Build();
        // Anything in the K list decides for cavalry, even when the Z list holds a gun. Only then
        // does the first Z item count, and a first item of None gives infantry just as an absent
        // list does.
        Assert.Equal(expected, CharacterContainer.SpecialTroop(record));
    }

    [Fact]
    public void Troop_sort_of_the_real_table_puts_cavalry_first_when_descending()
    {
        DefinitionTables.Build();
        var kinds = new List<ECharacterType>(StaticInfo.Instance.m_pCharacterInitialData.Keys);
        kinds.Sort(CompareByTroop.Instance);
        var rows = StaticInfo.Instance.m_pCharacterInitialData;
        for (int i = 1; i < kinds.Count; i++)
        {
            var a = CharacterContainer.SpecialTroop(rows[kinds[i - 1]]);
            var b = CharacterContainer.SpecialTroop(rows[kinds[i]]);
            // Neighbours must fall in troop key or, on an equal key, rise in kind number. Both
            // comparisons are strict, so a kind listed twice would fail as well.
            Assert.True(a > b || (a == b && kinds[i - 1] < kinds[i]), $"{kinds[i - 1]} before {kinds[i]}");
        }
    }
}
