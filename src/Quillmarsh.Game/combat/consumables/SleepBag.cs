using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Sleeping in it marks the town as a place to travel back to, then opens the travel panel.</summary>
public class SleepBag : Medicine
{
    public override void Heal()
    {
        base.Heal();
        UseClip(3, 3, true);
        var ui = UIManager.Instance;
        if (ui != null) ui.CloseActiveUIBase(EPanelType.BackPackPanel);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        AddCurrentTown();
        var panel = InGamePanel.Instance;
        if (panel != null) panel.ShowTransmitPanel();
    }

    /// <summary>
    /// The travel list holds towns, so the town the scene belongs to is what goes in, once; a scene outside any
    /// town adds nothing.
    /// </summary>
    public static void AddCurrentTown()
    {
        var manager = GameManager.Instance;
        var persist = PersistManager.Instance;
        if (manager == null || persist == null || manager.m_eTown == ETown.None) return;
        persist.AddTransmitScene((int)manager.m_eTown);
    }
}
