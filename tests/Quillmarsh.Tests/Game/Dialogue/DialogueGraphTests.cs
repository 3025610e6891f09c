/*
 * Checks the rules of dialogue that can be tried with plain values: the walk through a graph,
 * language columns, placeholders, the speaker split, reading time, widening of answers, quest
 * names and asset names. The graph tests share the small graph that Graph builds, with texts from
 * Row that carry their own column number. The placeholder test also needs the definition tables,
 * which it builds itself. Limits and fallbacks are laid out as data rows, one case per row.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>The walk through a graph, the language columns, the placeholders, the speaker split and the timings.</summary>
[Collection("Host")]
public class DialogueGraphTests
{
    /// <summary>
    /// Appends the column index to the text, so Row("one") gives "one0", "one1" and so on, and a
    /// result shows which column it was read from.
    /// </summary>
    static string[] Row(string text)
    {
        var row = new string[DialogueBuilder.Languages];
        for (int i = 0; i < row.Length; i++) row[i] = text + i;
        return row;
    }

    /// <summary>Start → 1; node 1 has six answers (to 2, 3, 0, 4, 5, 6); node 2 is entered twice; 7 is linked but missing.</summary>
    static DialogueContainer Graph() => new DialogueBuilder("Graph")
        .Link(5, 2, null) // a later link into 2: the first one aiming at 2 is this one
        .Start(1)
        .Start(3) // a second entry link is never used
        .Node(1, false, Row("one"))
        .Link(1, 2, Row("a")).Link(1, 3, Row("b")).Link(1, 0, Row("c")).Link(1, 4, Row("d")).Link(1, 5, Row("e")).Link(1, 6, Row("f"))
        .Node(2, false, Row("two"))
        .Node(3, true, Row("three"))
        .Link(3, 7, Row("to nowhere"))
        .Build();

    /// <summary>
    /// Answers are counted by links, not by whether their targets exist: node 3 has one answer
    /// although it leads to the missing 7. Asking for 7 itself finds a link but no node, so the
    /// result is null and the slots stay empty. For 42 there is neither.
    /// </summary>
    public static TheoryData<int, int?, int> Walks => new()
    {
        { -1, 1, 5 },   // the first entry link; six answers, five used
        { 2, 2, 0 },
        { 3, 3, 1 },
        { 7, null, 0 }, // a link into a node that does not exist
        { 0, null, 0 }, // a link aiming at 0 leads nowhere
        { 42, null, 0 },
    };

    [Theory, MemberData(nameof(Walks))]
    public void The_walk_finds_the_node_and_its_first_five_answers(int id, int? node, int answers)
    {
        // The caller supplies the array and Solve fills it; unused slots stay null, which is what
        // the count below relies on.
        var slots = new DialogueLinkData?[DialogueManager.AnswerCount];
        var found = Graph().Solve(id, slots);
        Assert.Equal(node, found?.m_iId);
        int count = 0;
        foreach (var s in slots) if (s != null) count++;
        Assert.Equal(answers, count);
        // Answers keep the order in which the links were built. The one to 0 still takes a slot,
        // and the sixth, to 6, no longer fits.
        if (id == -1)
            Assert.Equal(new[] { 2, 3, 0, 4, 5 }, Array.ConvertAll(slots, s => s!.m_iTargetNodeId));
    }

    [Fact]
    public void A_graph_without_an_entry_opens_nothing()
    {
        // Node 1 exists, but without an entry link the walk has no place to begin and must not
        // pick the first node instead.
        var graph = new DialogueBuilder("NoEntry").Node(1, false, Row("x")).Build();
        Assert.Null(graph.Solve(-1, new DialogueLinkData?[5]));
    }

    /// <summary>
    /// Fixes the order in which the texts of a row are written; moving a column would show the
    /// wrong language. None has no column of its own and reads the English one.
    /// </summary>
    public static TheoryData<ELanguage, int> Columns => new()
    {
        { ELanguage.Chinese, 0 }, { ELanguage.English, 1 }, { ELanguage.French, 2 }, { ELanguage.Japanese, 3 }, { ELanguage.Italian, 4 },
        { ELanguage.Korean, 5 }, { ELanguage.Spanish, 6 }, { ELanguage.Russian, 7 }, { ELanguage.German, 8 }, { ELanguage.Portuguese, 9 },
        { ELanguage.Turkish, 10 }, { ELanguage.None, 1 },
    };

    [Theory, MemberData(nameof(Columns))]
    public void Lines_and_answers_read_the_column_of_the_language(ELanguage language, int column)
    {
        var graph = Graph();
        Assert.Equal("one" + column, graph.m_pNodeDataList[0].Content(language));
        // Index 3 is the answer from 1 to 2, because the early link into 2 and the two entry links
        // stand before it in the list.
        Assert.Equal("a" + column, graph.m_pLinkDataList[3].PortName(language));
    }

    [Fact]
    public void An_absent_column_reads_empty()
    {
        // Nothing is set on these objects, so the columns are absent; readers get an empty string
        // instead of null.
        Assert.Equal("", new DialogueNodeData().Content(ELanguage.German));
        Assert.Equal("", new DialogueLinkData().PortName(ELanguage.None));
    }

    [Fact]
    public void Placeholders_become_character_and_item_names_or_their_inner_text()
    {
        // The names are read from these tables, so they must be built before StaticInfo is used.
        DefinitionTables.Build();
        var info = StaticInfo.Instance;
        string vessa = info.m_pCharacterInitialData[ECharacterType.Vessa].m_sName!;
        string bronze = info.m_pItemInitialData[EItemType.BronzeMineral].m_sName!;
        // Guards the test itself: if the display name were the same as the key, the first
        // expansion below would look right without any lookup.
        Assert.NotEqual("Vessa", vessa);

        Assert.Equal(vessa + "：你好", DialogueText.ExpandPlaceholders("#Vessa#：你好"));
        Assert.Equal("Bring " + bronze + " home", DialogueText.ExpandPlaceholders("Bring #BronzeMineral# home"));
        // An item may also be given by its number: 470 yields the same name as BronzeMineral.
        Assert.Equal("Bring " + bronze + " home", DialogueText.ExpandPlaceholders("Bring #470# home"));
        Assert.Equal("Meet Nobody today", DialogueText.ExpandPlaceholders("Meet #Nobody# today"));
        Assert.Equal("vessa", DialogueText.ExpandPlaceholders("#vessa#")); // letter case counts
        Assert.Equal("A single # stays", DialogueText.ExpandPlaceholders("A single # stays"));
        Assert.Equal("None", DialogueText.ExpandPlaceholders("#None#"));

        // Expansion comes before the split, so the speaker is the display name and not the
        // placeholder.
        DialogueText.SplitSpeaker(DialogueText.ExpandPlaceholders("#Vessa#：你好"), out var speaker, out var content);
        Assert.Equal(vessa, speaker);
        Assert.Equal("你好", content);
    }

    /// <summary>
    /// A null speaker means the text has no colon, while an empty one means that nothing stands
    /// before it; the two are different results.
    /// </summary>
    public static TheoryData<string, string?, string> Splits => new()
    {
        { "Ann:Hello", "Ann", "Hello" },
        { "安：你好", "安", "你好" },
        { "安：你好:再见", "安：你好", "再见" }, // ":" wins over "：" wherever it stands
        { "No speaker here", null, "No speaker here" },
        { ":Hello", "", "Hello" },
    };

    [Theory, MemberData(nameof(Splits))]
    public void The_speaker_is_split_at_the_first_colon(string text, string? speaker, string content)
    {
        DialogueText.SplitSpeaker(text, out var s, out var c);
        Assert.Equal(speaker, s);
        Assert.Equal(content, c);
    }

    /// <summary>
    /// 50 units give 5 seconds; 10 would give 1 and are raised to 3, as is an empty line. A line
    /// that is not shown takes no time at all, so the minimum does not apply to it.
    /// </summary>
    [Theory]
    [InlineData(50, true, 5f)]
    [InlineData(10, true, 3f)]
    [InlineData(0, true, 3f)]
    [InlineData(50, false, 0f)]
    public void A_narration_line_stays_a_tenth_of_a_second_per_unit_and_at_least_three(int length, bool shown, float seconds) =>
        Assert.Equal(seconds, DialogueManager.ReadingTime(new string('x', length), shown), 4);

    /// <summary>
    /// Only whole steps of five count: 150 is 70 short and gets 14 spaces, 215 is 5 short and gets
    /// 1, 216 is 4 short and gets none. Widths beyond 220 give 0, never a negative count.
    /// </summary>
    [Theory]
    [InlineData(150f, 14)]
    [InlineData(219f, 0)]
    [InlineData(216f, 0)]
    [InlineData(215f, 1)]
    [InlineData(220f, 0)]
    [InlineData(400f, 0)]
    [InlineData(0f, 44)]
    public void A_short_answer_is_widened_by_a_space_per_five_units_short_of_220(float width, int spaces) =>
        Assert.Equal(spaces, TalkPanel.WideningSpaces(width));

    /// <summary>
    /// Numbers are accepted only if a quest has that value: .NET would parse "99999" or "-1" into
    /// an undefined enum value without complaint, so these rows require a further check.
    /// </summary>
    public static TheoryData<string?, EQuestType?> QuestNames => new()
    {
        { "FactoryQuest1", EQuestType.FactoryQuest1 },
        { "factoryquest1", EQuestType.FactoryQuest1 },
        { "FACTORYQUEST1", EQuestType.FactoryQuest1 },
        { ((int)EQuestType.FactoryQuest2).ToString(System.Globalization.CultureInfo.InvariantCulture), EQuestType.FactoryQuest2 },
        { "FactoryQuest1, FactoryQuest2", null }, // a list would combine into another quest
        { "Endless1,Endless2", null },
        { "99999", null },
        { "-1", null },
        { "NoSuchQuest", null },
        { "", null },
        { null, null },
    };

    [Theory, MemberData(nameof(QuestNames))]
    public void Quest_names_parse_to_one_defined_quest_in_any_letter_case(string? text, EQuestType? quest)
    {
        bool parsed = EnumInfo<EQuestType>.TryParseIgnoreCase(text, out var value);
        Assert.Equal(quest.HasValue, parsed);
        // The out value is compared only after a success; a failed parse promises nothing about
        // it.
        if (quest.HasValue) Assert.Equal(quest.Value, value);
    }

    /// <summary>
    /// Separators of either kind are refused, even in "UI/TalkPanel", which does not climb. Two
    /// dots are refused anywhere in a name, also without a separator as in "a..b".
    /// </summary>
    [Theory]
    [InlineData("Compositor", true)]
    [InlineData("../Save", false)]
    [InlineData("UI/TalkPanel", false)]
    [InlineData("a\\b", false)]
    [InlineData("a..b", false)]
    public void Names_from_data_stay_in_their_folder(string name, bool plain) => Assert.Equal(plain, DialogueManager.IsPlainAssetName(name));
}
