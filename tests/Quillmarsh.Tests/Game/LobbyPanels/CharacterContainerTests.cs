/*
 * Runs the sorts of CharacterContainer on lists of kinds and checks order, message and direction.
 * Load makes a world with a CountingContainer, whose overrides count the calls that a sort makes
 * to rebuild and refresh. The sort direction is static and outlives a test, so it is put back to
 * -1 before and after each one. Messages are read from the shown pop-up and from the queue behind
 * it.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Flow;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The character list base: its sorts with their message, the shared direction, the rebuild hook and its hidden sort buttons.</summary>
[Collection("Host")]
public class CharacterContainerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so this runs before each one. From -1
    /// the first sort is descending.
    /// </summary>
    public CharacterContainerTests() => CharacterContainer.m_iSortDirection = -1;

    public void Dispose() => CharacterContainer.m_iSortDirection = -1;

    /// <summary>
    /// Counts the two hooks and does nothing else, so the sorts can be tested without row objects.
    /// </summary>
    sealed class CountingContainer : CharacterContainer
    {
        public int Rebuilds, Refreshes;
        public override void RebuildList() => Rebuilds++;
        public override void RefreshUI() => Refreshes++;
    }

    // Gray, White and Blue grades; BlackSimian and GermanShepherd share Gray.
    static readonly ECharacterType[] s_kinds = { ECharacterType.Vessa, ECharacterType.GermanShepherd, ECharacterType.BlackSimian, ECharacterType.Ryu };

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    static (World world, CountingContainer list) Load()
    {
        var world = new World();
        CountingContainer list = null!;
        // The container is made inside the loading callback, so the variable is null until the
        // callback has run.
        FlowTestSupport.LoadWithContent(world, () =>
        {
            list = new GameObject("Characters").AddComponent<CountingContainer>();
            foreach (var name in new[] { "Troop", "Grade", "Nationality", "Random" })
            {
                // The caption hangs below its button because hiding and showing act on the
                // caption's parent, not on the caption.
                var button = new GameObject(name + "Sort");
                button.transform.SetParent(list.transform, false);
                var caption = new GameObject("Caption").AddComponent<Text>();
                caption.transform.SetParent(button.transform, false);
                if (name == "Troop") list.m_pTroopSortText = caption;
                else if (name == "Grade") list.m_pGradeSortText = caption;
                else if (name == "Nationality") list.m_pNationalitySortText = caption;
                else list.m_pRandomSortText = caption;
            }
        });
        // The sorts look up grade and the like in these tables, so they must be built before a
        // list is sorted.
        DefinitionTables.Build();
        return (world, list);
    }

    static string Message(string caption, bool ascending) =>
        caption + " " + (ascending ? Translation.AscendingOrder : Translation.DescendingOrder) + " " + Translation.Arrange;

    /// <summary>
    /// The shown text comes first, then the waiting ones: a second message queues while the first
    /// is still on screen.
    /// </summary>
    static IEnumerable<string> Messages(UIManager ui) => new[] { UiProbe.PopText }.Concat(ui.m_pPopMessageQueue.Select(q => q.m_sText));

    /// <summary>
    /// Direction goes from -1 to 1 and back: grade sorts descending, troop ascending, nationality
    /// descending again. One flag serves all three criteria.
    /// </summary>
    [Fact]
    public void Each_sort_runs_the_other_way_from_the_one_before_whatever_its_criterion_and_says_so()
    {
        var (world, list) = Load();
        using var _ = world;
        var ui = UIManager.Instance!;
        var rows = StaticInfo.Instance.m_pCharacterInitialData;
        var kinds = new List<ECharacterType>(s_kinds);

        list.SortByGrade(kinds);
        Assert.Equal(Message(Translation.Grade, false), UiProbe.PopText);
        // Compares grades and not kinds, since two of the kinds share a grade and their order is
        // not at issue here.
        Assert.True(Grades(kinds, rows).SequenceEqual(Grades(kinds, rows).OrderByDescending(g => g)));
        Assert.Equal(1, CharacterContainer.m_iSortDirection);

        list.SortByTroop(kinds);
        Assert.Contains(Message(Translation.TroopType, true), Messages(ui));
        Assert.Equal(-1, CharacterContainer.m_iSortDirection);

        // Nationality is shared by all, so kind order decides, ascending in either direction.
        list.SortByNationality(kinds);
        Assert.Contains(Message(Translation.Nationality, false), Messages(ui));
        Assert.Equal(s_kinds.OrderBy(k => (int)k), kinds);
        // Three sorts, so each hook must have run exactly three times.
        Assert.Equal((3, 3), (list.Rebuilds, list.Refreshes));
    }

    static IEnumerable<int> Grades(List<ECharacterType> kinds, Dictionary<ECharacterType, CharacterInitial> rows) => kinds.Select(k => (int)rows[k].m_eGrade);

    [Fact]
    public void A_random_order_keeps_every_kind_says_nothing_and_keeps_the_direction()
    {
        var (world, list) = Load();
        using var _ = world;
        var kinds = Enumerable.Range(1, 40).Select(i => (ECharacterType)i).ToList();
        list.SortRandom(kinds);
        // Sorted back, the numbers 1 to 40 must all be there once, so none was lost or doubled.
        Assert.Equal(Enumerable.Range(1, 40), kinds.Select(k => (int)k).OrderBy(v => v));
        // With 40 kinds the chance that a shuffle leaves the order as it was is negligible.
        Assert.NotEqual(Enumerable.Range(1, 40), kinds.Select(k => (int)k));
        Assert.Equal(-1, CharacterContainer.m_iSortDirection);
        Assert.Equal("", UiProbe.PopText);
        Assert.Equal((1, 1), (list.Rebuilds, list.Refreshes));
    }

    [Fact]
    public void The_sort_buttons_hide_once_the_list_has_started_until_asked_back()
    {
        var (world, list) = Load();
        using var _ = world;
        // The buttons are still visible after loading; this step lets the container start, which
        // hides them.
        world.Step();
        var buttons = new[] { list.m_pTroopSortText!, list.m_pGradeSortText!, list.m_pNationalitySortText!, list.m_pRandomSortText! }
            .Select(t => t.transform.parent!.gameObject).ToList();
        Assert.All(buttons, b => Assert.False(b.activeSelf));
        list.ShowSortButtons();
        Assert.All(buttons, b => Assert.True(b.activeSelf));
        Assert.Equal(1, list.m_iNumberOfCellsPerRow);
    }
}
