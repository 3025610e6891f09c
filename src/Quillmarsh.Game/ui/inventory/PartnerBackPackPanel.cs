using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A partner's backpack beside the player's own. Its stacks count as held by the partner, so equipment, bag
/// slots and automatic equipping apply to the partner, and every move to the player's backpack crosses grids.
/// </summary>
public class PartnerBackPackPanel : BackPackPanel
{
    protected override void Register(BackPackPanel panel) => StackItem.m_pPartnerBackPackPanel = panel;

    protected override void Unregister()
    {
        if (ReferenceEquals(StackItem.m_pPartnerBackPackPanel, this)) StackItem.m_pPartnerBackPackPanel = null;
    }

    /// <summary>Opens the partner's list; unless <paramref name="keepReturn"/>, where to return to is forgotten first.</summary>
    public static void ShowPartnerBackPackPanel(Role role, List<StackItem> list, bool keepReturn)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (!keepReturn)
        {
            var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
            if (choose != null) choose.ResetData();
        }
        ui.ShowSurface(EPanelType.PartnerBackPackPanel, new object[] { list, role });
        var panel = ui.GetActiveUIBase<PartnerBackPackPanel>(EPanelType.PartnerBackPackPanel);
        if (panel != null) panel.transform.SetAsLastSibling();
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.PartnerBackpack;
    }

    public override void VMRefreshUI()
    {
        for (int i = 0; i < m_pStackItemList.Count; i++)
        {
            m_pStackItemList[i].m_bOwnerIsBackPack = false;
            m_pStackItemList[i].m_bOwnerIsPartnerBackPack = true;
        }
    }

    /// <summary>The player's backpack stays open: closing it is what closes this panel.</summary>
    public override void VMOnClose() { }
}
