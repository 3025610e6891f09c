/*
 * Serves the question and caption clips: one method reduces eleven language columns to one string
 * when a playable is built, the other hands a clip's command to the dialogue manager.
 */
namespace Quillmarsh.Game;

/// <summary>The language column of a cutscene text, and the command a text clip runs when it stops.</summary>
public static class ClipText
{
    /// <summary>
    /// A null column gives an empty string, not the zh text; zh serves only languages without an
    /// arm here.
    /// </summary>
    public static string Pick(ELanguage language, string? zh, string? fr, string? ja, string? it, string? ko, string? es,
        string? ru, string? de, string? pt, string? tr, string? en) => (language switch
    {
        ELanguage.French => fr,
        ELanguage.Japanese => ja,
        ELanguage.Italian => it,
        ELanguage.Korean => ko,
        ELanguage.Spanish => es,
        ELanguage.Russian => ru,
        ELanguage.German => de,
        ELanguage.Portuguese => pt,
        ELanguage.Turkish => tr,
        ELanguage.English => en,
        _ => zh,
    }) ?? "";

    public static void RunEndAction(string? command)
    {
        var dialogue = DialogueManager.Instance;
        if (dialogue != null && !string.IsNullOrEmpty(command)) dialogue.CallBackAction(command);
    }
}
