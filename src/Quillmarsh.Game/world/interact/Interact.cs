using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public partial class Interact
{
    /// <summary>Squared reach, for the AI's distance checks.</summary>
    public float m_fSqrRadius;

    /// <summary>Listed with the match's interactables and set free of its parent, so the probe finds it as a root.</summary>
    public override void Start()
    {
        var match = Match.Instance;
        if (match != null && !match.m_pAllInteractList.Contains(this)) match.m_pAllInteractList.Add(this);
        Detach();
    }

    /// <summary>Off its parent where it stands; its position is read once now.</summary>
    protected void Detach()
    {
        transform.SetParent(null, true);
        m_vLocalPosCache = transform.localPosition;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
    }

    /// <summary>At least 1, so a small seat can still be reached.</summary>
    public static float SqrReach(float radius) => MathF.Max(radius * radius, 1f);

    /// <summary>The in-game panel's button J, shown while the player sits or is inside.</summary>
    public static void ShowButtonJ(bool on)
    {
        var panel = InGamePanel.Instance;
        if (panel == null || panel.m_pButtonJ == null) return;
        panel.m_pButtonJ.gameObject.SetActive(on);
    }

    /// <summary>The backpack slot of the held item, put away; -9999 with empty hands.</summary>
    public static int PutAwayItem(Role role)
    {
        var active = role.m_pAcitveItem;
        if (active == null) return Stale;
        int slot = active.m_pStackItem != null ? active.m_pStackItem.m_iIndex : Stale;
        role.m_iDesireSlotIndex = Stale;
        role.SwitchItem();
        return slot;
    }
}
