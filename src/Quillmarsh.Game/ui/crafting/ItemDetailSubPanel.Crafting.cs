using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The work table's box: "Make" crafts the shown recipe, or for a compositor chooses its product.</summary>
public partial class ItemDetailSubPanel
{
    public void OnMake()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var panel = m_pWorkTablePanel;
        var record = m_pItemInitial;
        if (panel == null || record == null) return;
        if (panel.m_bForCompositor)
        {
            ChooseProduct(panel, record);
            return;
        }
        bool can = false;
        panel.OnMake(true, record, ref can);
        var sound = SoundManager.Instance;
        if (can && sound != null)
        {
            if (CommonTool.HasRootItemType(record.m_iRootItemType, ERootItemType.Cargo)) sound.PlayCook(null);
            else sound.PlayBlacksmith(null);
        }
        panel.OnMake(false, record, ref can);
    }

    /// <summary>The machine makes the shown kind from now on; what it had queued for the old product goes.</summary>
    static void ChooseProduct(WorkTablePanel panel, ItemInitial record)
    {
        if (panel.m_pBuild is Compositor compositor)
        {
            compositor.SetProductType(record.m_eItemType);
            var queue = compositor.m_pQueueItemList;
            for (int i = 0; i < queue.Count; i++) queue[i].ItemType = EItemType.None;
            var input = compositor.m_pStackItemList;
            if (input == null || CommonTool.IsStackListEmpty(input)) GameUi.ShowPopMessage(Translation.RawMaterialsNotInserted);
        }
        panel.OnClose();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanel(true);
    }
}
