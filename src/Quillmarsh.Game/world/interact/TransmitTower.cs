using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A teleport tower of a town: its first use unlocks the town as a destination for the rest of the save;
/// every use opens the transmit panel. Its map label is red until then.
/// </summary>
public partial class TransmitTower : Interact
{
    public const int MagentaSceneNumber = 532;
    public static readonly Color InactiveColor = new(1f, 0f, 0f, 1f), MagentaColor = new(1f, 0f, 1f, 1f);

    public UnitTextBlip? m_pTextBlip;
    /// <summary>The label's own colour, which an unlocked tower shows.</summary>
    public Color m_cActiveColor = Color.white;

    public override void Start()
    {
        base.Start();
        m_sName = Translation.TeleportTower;
        var map = MinimapUi.Instance;
        if (map == null) return;
        m_pTextBlip = map.CreateUnitTextBlip();
        if (m_pTextBlip == null) return;
        if (m_pTextBlip.m_pText != null) m_cActiveColor = m_pTextBlip.m_pText.color;
        if (IsUnlocked()) m_pTextBlip.Setup(this, Translation.TeleportTower, default);
        else m_pTextBlip.Setup(this, Translation.InactiveTeleportTower, InactiveColor);
        var game = GameManager.Instance;
        if (game != null && game.m_iSceneNumberName == MagentaSceneNumber && m_pTextBlip.m_pText != null)
        {
            m_pTextBlip.m_pText.color = MagentaColor;
            m_cActiveColor = MagentaColor;
        }
    }

    static ETown CurrentTown()
    {
        var game = GameManager.Instance;
        return game != null ? game.m_eTown : ETown.None;
    }

    /// <summary>True once the tower of the current town has been used.</summary>
    public static bool IsUnlocked()
    {
        var persist = PersistManager.Instance;
        return persist != null && persist.m_pTransmitScenePersistList.Contains((int)CurrentTown());
    }

    public override void DoInteract(Role role)
    {
        var persist = PersistManager.Instance;
        if (persist != null && !IsUnlocked())
        {
            persist.AddTransmitScene((int)CurrentTown());
            var label = m_pTextBlip != null ? m_pTextBlip.m_pText : null;
            if (label != null)
            {
                label.text = Translation.TeleportTower;
                // the red marks a tower not yet used; once used it reads like any unlocked one
                label.color = m_cActiveColor;
            }
        }
        var panel = InGamePanel.Instance;
        if (panel != null) panel.ShowTransmitPanel();
    }
}
