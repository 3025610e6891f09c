using System.Text.RegularExpressions;

namespace Quillmarsh.Game;

/// <summary>
/// The text rules every talk and narration panel applies to a dialogue line: the language column, the
/// "#Name#" placeholders and the split of the speaker's name from the line.
/// </summary>
public static class DialogueText
{
    public const char Colon = ':';
    public const char FullWidthColon = '：';

    static readonly Regex s_placeholder = new("#([^#]+)#", RegexOptions.CultureInvariant);
    static readonly MatchEvaluator s_evaluator = ReplacePlaceholder;

    /// <summary>The node's line in the display language.</summary>
    public static string Content(DialogueNodeData node) => node.Content(Translation.m_eSystemLanguage);

    /// <summary>The link's answer in the display language.</summary>
    public static string PortName(DialogueLinkData link) => link.PortName(Translation.m_eSystemLanguage);

    /// <summary>
    /// Each "#inner#" becomes the display name of the character kind it names, else of the item kind, else the
    /// inner text itself. Names are matched in their exact letter case; numbers stand for the kind's number.
    /// </summary>
    public static string ExpandPlaceholders(string text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('#') < 0) return text ?? "";
        return s_placeholder.Replace(text, s_evaluator);
    }

    static string ReplacePlaceholder(System.Text.RegularExpressions.Match match)
    {
        string result = match.Groups[1].Value;
        var info = StaticInfo.Instance;
        if (EnumInfo<ECharacterType>.TryParseNameOrNumber(result, out var character) && character != ECharacterType.None &&
            info.m_pCharacterInitialData.TryGetValue(character, out var characterRow))
            result = characterRow.m_sName ?? "";
        if (EnumInfo<EItemType>.TryParseNameOrNumber(result, out var item) && item != EItemType.None &&
            info.m_pItemInitialData.TryGetValue(item, out var itemRow))
            result = itemRow.m_sName ?? "";
        return result;
    }

    /// <summary>
    /// Splits "speaker:line" at the first ":" (or, when the text has none, the first "："). Without a
    /// separator the speaker is null (the label keeps what it shows) and the whole text is the line.
    /// </summary>
    public static void SplitSpeaker(string text, out string? speaker, out string content)
    {
        int at = text.IndexOf(Colon);
        if (at < 0) at = text.IndexOf(FullWidthColon);
        if (at < 0)
        {
            speaker = null;
            content = text;
            return;
        }
        speaker = text.Substring(0, at);
        content = text.Substring(at + 1);
    }
}
