using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The shared dialog and pop messages as the game flow asks for them. The interface manager takes them
/// over by setting the handlers when it is built; until then the shared dialog of the interface toolkit serves.
/// </summary>
public static class GameUi
{
    public delegate void DialogShow(string text, Action? yes, Action? no, string yesLabel, string noLabel);

    /// <summary>Set by the interface manager: shows the shared dialog.</summary>
    public static DialogShow? DialogHandler;
    /// <summary>Set by the interface manager: closes the shared dialog.</summary>
    public static Action? HideDialogHandler;
    /// <summary>Set by the interface manager: a pop message for some seconds, queued unless forced.</summary>
    public static Action<string, float, bool>? PopMessageHandler;

    /// <summary>How long a pop message shows when the caller gives no time.</summary>
    public const float DefaultPopSeconds = 2f;

    static GameUi() => EngineReset.Register(static () => { DialogHandler = null; HideDialogHandler = null; PopMessageHandler = null; });

    /// <summary>
    /// The shared dialog with the text. Without a no action it offers one confirm button; the yes action is the
    /// given one or a plain close. Empty labels keep the default labels.
    /// </summary>
    public static void ShowDialog(string text, Action? yes, Action? no, string yesLabel, string noLabel)
    {
        if (DialogHandler != null) { DialogHandler(text, yes, no, yesLabel, noLabel); return; }
        var dialog = Fallback();
        if (dialog != null) dialog.Show(text, yes, no, yesLabel, noLabel);
        else Log.Warning("No interface is running; the dialog is not shown");
    }

    public static void HideDialog()
    {
        if (HideDialogHandler != null) { HideDialogHandler(); return; }
        var fallback = Fallback();
        if (fallback != null) fallback.Hide();
    }

    public static void ShowPopMessage(string text) => ShowPopMessage(text, DefaultPopSeconds, false);

    public static void ShowPopMessage(string text, float seconds, bool force)
    {
        if (PopMessageHandler != null) { PopMessageHandler(text, seconds, force); return; }
        var dialog = Fallback();
        if (dialog != null) dialog.Pop(text, seconds, force);
        else Log.Info(text);
    }

    /// <summary>True while the stand-in dialog waits for an answer; scene keys leave it alone then.</summary>
    public static bool IsFallbackDialogShowing => DialogHandler == null && EngineHost.Current != null && Fallback()!.IsShowing;

    /// <summary>The stand-in dialog of the running game, or none when no host runs.</summary>
    public static SharedDialog? Fallback() => EngineHost.Current == null ? null : SharedDialog.Get();
}
