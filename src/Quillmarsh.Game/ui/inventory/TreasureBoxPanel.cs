using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The contents of the treasure box the player stands at. The player's interaction search shows it, feeds it
/// the box and hides it when no box is found; taps ask the player to pick up rather than moving items here.
/// </summary>
public partial class TreasureBoxPanel : StackItemContainer
{
    /// <summary>Set by the player's interaction search when it finds a box; cleared by every search.</summary>
    public static bool m_bShow;

    public GameObject? m_pPickOnGo, m_pPickOffGo;
    public GameObject? m_pScrollViewGo;
    public GameObject? m_pAddAllToSpaceSlotButtonGo;
    public Image? m_pTreasureBoxPanelImage;
    public Text? m_pAddAllToSpaceSlotText;

    readonly List<StackItem> m_pNoList = new();

    static TreasureBoxPanel() => EngineReset.Register(static () => m_bShow = false);

    /// <summary>The search found the box: the panel shows (once) with the box's list, and stays up this frame.</summary>
    public static void ShowTreasureBox(TreasureBox box)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowSurface(EPanelType.TreasureBoxPanel, null);
        var panel = ui.GetActiveUIBase<TreasureBoxPanel>(EPanelType.TreasureBoxPanel);
        if (panel != null) panel.ReloadData(box.m_pStackItemList);
        m_bShow = true;
    }

    public override void Start()
    {
        if (m_pAddAllToSpaceSlotText != null) m_pAddAllToSpaceSlotText.text = Translation.Pickupall;
    }

    /// <summary>Only forgets the list, so the next box always binds; no animation, no selection reset, the background stays.</summary>
    public override void InitArgs(object[]? args) => m_pStackItemList = m_pNoList;

    /// <summary>Binds a box's list at the top; the same box seen again keeps its place.</summary>
    public void ReloadData(List<StackItem> list)
    {
        if (ReferenceEquals(list, m_pStackItemList)) return;
        m_pStackItemList = list;
        BindList(list, CellsPerRow);
        if (m_pListView != null) m_pListView.ReloadData(0f);
    }

    public override void RefreshUI()
    {
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    /// <summary>"Pick up all": the player picks up the whole box.</summary>
    public void OnAddAllToSpaceSlot()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player != null) player.OnTouchDownPickAllOrCell();
    }

    /// <summary>Folds to the unfold button alone, or unfolds the list and the pick-up-all button again.</summary>
    public void OnPickOnOrOff()
    {
        bool folding = m_pPickOffGo != null && m_pPickOffGo.activeSelf;
        SetActive(m_pPickOffGo, !folding);
        SetActive(m_pPickOnGo, folding);
        SetActive(m_pScrollViewGo, !folding);
        SetActive(m_pAddAllToSpaceSlotButtonGo, !folding);
        if (m_pTreasureBoxPanelImage != null) m_pTreasureBoxPanelImage.enabled = !folding;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
