using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The dialog and pop messages for code outside the interface: they go to the scene's interface manager.
/// Without one a pop message goes to the log and a dialog is reported as not shown.
/// </summary>
public static class GameUi
{
    /// <summary>How long a pop message shows when the caller gives no time.</summary>
    public const float DefaultPopSeconds = UIManager.DefaultPopSeconds;

    /// <summary>Without a no action the dialog offers one confirm button; the yes action is the given one or a plain close.</summary>
    public static void ShowDialog(string text, Action? yes, Action? no, string yesLabel, string noLabel)
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowDialog(text, yes, no, yesLabel, noLabel);
        else Log.Warning("No interface is running; the dialog is not shown");
    }

    public static void HideDialog()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.HideDialog();
    }

    public static void ShowPopMessage(string text) => ShowPopMessage(text, DefaultPopSeconds, false);

    public static void ShowPopMessage(string text, float seconds, bool force)
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowPopMessage(text, seconds, force);
        else Log.Info(text);
    }

    /// <summary>True while the scene's dialog is up; scene keys leave it alone then.</summary>
    public static bool DialogIsActive
    {
        get
        {
            var manager = UIManager.Instance;
            return manager != null && manager.DialogIsActive;
        }
    }
}
