/*
 * Checks the dialogues the game ships as data: their graphs, commands, texts, placeholders and
 * glyphs, and also the layout of the talk panel. LoadAll registers and loads every dialogue, and
 * Texts turns each one into pairs of a place and a text for the tests that read wording. The
 * dialogue tests gather their findings in a list and assert once at the end, so that a single run
 * names every spot that needs work.
 */
using System.Text.RegularExpressions;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Localisation;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>The game's dialogues: sound graphs, every column written, known commands, real placeholders, drawable glyphs.</summary>
[Collection("Host")]
public class DialogueContentTests
{
    /// <summary>
    /// The first part of a command, compared by exact letter case as the interpreter does. The set
    /// is kept by hand: a new keyword must be added here too, or the first dialogue that uses it is
    /// reported as an unknown command.
    /// </summary>
    static readonly HashSet<string> s_keywords = new(StringComparer.Ordinal)
    {
        "Q", "ActiveQuestGameObject", "SaveGame", "ShowShopPanel", "ShowWorkTablePanelBlacksmith", "ShowWorkTablePanelCooker",
        "ShowWorkTablePanelCompositor", "DepositoryPanel", "Crate", "PartnerBackPackPanel", "E", "AI", "CharacterTypeAI", "TeamAI",
        "TeamAIReset", "Recruit", "FireHero", "BedSleep", "Landlord",
    };

    /// <summary>
    /// Definitions and dialogues are registered before the first load, since Resources.Load finds
    /// only what is registered. A name listed in DialogueContent.All without a container fails here
    /// at once, before any test looks at the contents.
    /// </summary>
    static List<DialogueContainer> LoadAll()
    {
        using var world = new World();
        DefinitionTables.Build();
        DialogueContent.Register();
        var list = new List<DialogueContainer>();
        foreach (var (name, _) in DialogueContent.All)
        {
            var container = Resources.Load<DialogueContainer>(DialogueManager.DialoguePath(name));
            Assert.True(container != null, $"the dialogue {name} is not registered");
            list.Add(container!);
        }
        return list;
    }

    /// <summary>
    /// Each text comes with its dialogue, node or link and language, so that a message leads
    /// straight to the line to edit.
    /// </summary>
    static IEnumerable<(string where, string text)> Texts(DialogueContainer c)
    {
        foreach (var language in TextTable.Languages)
        {
            foreach (var node in c.m_pNodeDataList) yield return ($"{c.name} node {node.m_iId} in {language}", node.Content(language));
            // Links from -1 are entries into the graph, and links without a port name only lead on
            // to the next node; neither shows an answer, so neither needs a text.
            foreach (var link in c.m_pLinkDataList)
                if (link.m_iBaseNodeId != -1 && link.m_sPortNameEn != null)
                    yield return ($"{c.name} answer {link.m_iBaseNodeId}→{link.m_iTargetNodeId} in {language}", link.PortName(language));
        }
    }

    [Fact]
    public void Every_dialogue_is_a_sound_graph_with_known_commands()
    {
        var problems = new List<string>();
        foreach (var c in LoadAll())
        {
            // Commands are split at '_', so a dialogue called "A_B" would arrive as two parts.
            if (c.name.Contains('_')) problems.Add($"{c.name}: a name with '_' cannot be named by a command");
            var ids = new HashSet<int>();
            // Id 0 is taken, because a link aiming at 0 means the talk leads nowhere. HashSet.Add
            // returns false for an id already seen, which catches the repeated ones.
            foreach (var node in c.m_pNodeDataList)
                if (node.m_iId == 0 || !ids.Add(node.m_iId)) problems.Add($"{c.name}: node id {node.m_iId} is 0 or repeated");
            if (c.Solve(-1, new DialogueLinkData?[5]) == null) problems.Add($"{c.name}: no start");
            var reached = new HashSet<int>();
            foreach (var link in c.m_pLinkDataList)
            {
                // Needs the complete id set from the loop above, as a link may aim at a node that
                // is listed later.
                if (link.m_iTargetNodeId != 0 && !ids.Contains(link.m_iTargetNodeId)) problems.Add($"{c.name}: a link into the missing node {link.m_iTargetNodeId}");
                reached.Add(link.m_iTargetNodeId);
            }
            // Runs after all links are read. A node counts as reached when some link aims at it;
            // the path from the start is not walked.
            foreach (var node in c.m_pNodeDataList)
            {
                if (!reached.Contains(node.m_iId)) problems.Add($"{c.name}: node {node.m_iId} is never reached");
                // A node without an end action may hold null or an empty text; both mean that no
                // command runs.
                string command = node.m_sEndAction ?? "";
                if (command.Length == 0) continue;
                var parts = command.Split('_');
                if (!s_keywords.Contains(parts[0])) problems.Add($"{c.name}: unknown command '{command}'");
                // A quest command has exactly two parts, so "Q" alone or a third part is reported
                // as well as an unknown quest.
                if (parts[0] == "Q" && (parts.Length != 2 || !EnumInfo<EQuestType>.TryParse(parts[1], out _)))
                    problems.Add($"{c.name}: '{command}' names no quest");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_line_and_answer_is_written_in_every_language_with_real_placeholders_and_no_stray_colon()
    {
        var problems = new List<string>();
        // Matches a pair of '#' with at least one other character between them, so a single '#' is
        // left alone as ordinary text.
        var placeholder = new Regex("#([^#]+)#");
        foreach (var c in LoadAll())
            foreach (var (where, text) in Texts(c))
            {
                if (string.IsNullOrWhiteSpace(text)) problems.Add($"{where}: empty");
                // none of these lines names its speaker, so a colon would cut the line
                if (text.Contains(':') || text.Contains('：')) problems.Add($"{where}: a colon would split off a speaker");
                // Expansion falls back to the inner text when nothing has that name: "#Nobody#"
                // becomes "Nobody", equal to the captured group, and is reported. A known name
                // comes back as its display name and passes.
                foreach (System.Text.RegularExpressions.Match m in placeholder.Matches(text))
                    if (DialogueText.ExpandPlaceholders(m.Value) == m.Groups[1].Value) problems.Add($"{where}: '{m.Value}' names no character or item");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_dialogue_text_draws_with_the_font_set()
    {
        var problems = new List<string>();
        var faces = FontFiles.LoadAll(FontFiles.Candidates(Environment.GetEnvironmentVariable(FontFiles.SettingVariable)), problems);
        // Without a font there would be nothing to compare with, so this fails with the loader's
        // own messages.
        Assert.True(faces.Count > 0, "No font was found: " + string.Join("; ", problems));
        var missing = new List<string>();
        foreach (var c in LoadAll())
            foreach (var (where, text) in Texts(c))
            {
                // Placeholders are expanded first, because the player sees the character or item
                // name, whose glyphs may differ from those of the line.
                var cps = FontFiles.Missing(faces, DialogueText.ExpandPlaceholders(text));
                // Code points are written in hexadecimal with at least four digits, such as U+4F60
                // for 你.
                if (cps.Count > 0) missing.Add($"{where}: " + string.Join(" ", cps.ConvertAll(cp => $"U+{cp:X4}")));
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_talk_panel_layout_wires_every_field()
    {
        using var world = new World();
        TalkPanelLayout.Register();
        // Loaded through the same path tool that names panels by type, so a layout registered
        // under another path fails here.
        var panel = Resources.Load<GameObject>(AssetPathTool.GetUITypePath(EPanelType.TalkPanel))!.GetComponent<TalkPanel>();
        Assert.NotNull(panel);
        Assert.NotNull(panel!.m_pNameText);
        Assert.NotNull(panel.m_pContentText);
        foreach (var go in new[] { panel.m_pTextAGo, panel.m_pTextBGo, panel.m_pTextCGo, panel.m_pTextDGo, panel.m_pTextEGo }) Assert.NotNull(go);
        foreach (var t in new[] { panel.m_pTextA, panel.m_pTextB, panel.m_pTextC, panel.m_pTextD, panel.m_pTextE,
                     panel.m_pTextAFront, panel.m_pTextBFront, panel.m_pTextCFront, panel.m_pTextDFront, panel.m_pTextEFront }) Assert.NotNull(t);
        // The null checks alone would accept one text object wired to both fields; the answer
        // needs two separate ones.
        Assert.NotSame(panel.m_pTextA, panel.m_pTextAFront);
        foreach (var r in new[] { panel.m_pTextARect, panel.m_pTextBRect, panel.m_pTextCRect, panel.m_pTextDRect, panel.m_pTextERect }) Assert.NotNull(r);
    }
}
