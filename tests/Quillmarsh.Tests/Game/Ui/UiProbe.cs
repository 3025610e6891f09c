using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Ui;

/// <summary>What a player sees of the scene's dialog and pop message, read from the interface manager.</summary>
public static class UiProbe
{
    public static UIManager Manager => UIManager.Instance ?? throw new InvalidOperationException("the scene has no interface manager");

    static Dialog Dialog => Manager.m_pDialog ?? throw new InvalidOperationException("no dialog was shown");

    /// <summary>Up and taking answers: shown, and not on its way out.</summary>
    public static bool DialogShowing
    {
        get
        {
            var manager = UIManager.Instance;
            if (manager == null || !manager.DialogIsActive) return false;
            return !manager.m_pDialog!.IsClosing;
        }
    }

    public static string DialogText => Dialog.m_pContentText!.text;
    public static void Confirm() => Dialog.Yes();
    public static void Cancel() => Dialog.No();

    public static string PopText => UIManager.Instance == null ? "" : UIManager.Instance.PopMessageShown;
}
