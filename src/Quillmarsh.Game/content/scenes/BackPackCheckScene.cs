using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The backpack check: the wasteland level with a filled backpack. The in-game panel's backpack button (or B)
/// opens the grid; left alone, the check opens it, taps the staff that asks more intellect than the player
/// has, so its detail box shows the requirement in red, and then sorts the grid.
/// </summary>
public static class BackPackCheckScene
{
    public const string SceneName = "CheckBackpack";

    public static void Build()
    {
        LevelScenes.BuildWasteland();
        new GameObject("Backpack check").AddComponent<BackPackCheckDriver>();
        PlaceholderKit.Text("Backpack keys", "B: backpack    right button: aim (the backpack then refuses)", 40, 64, 20);
    }
}

public sealed class BackPackCheckDriver : Behaviour
{
    int m_iFrame;
    bool m_bFilled, m_bByHand;

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        m_iFrame++;
        if (!m_bFilled && m_iFrame > 5)
        {
            m_bFilled = true;
            Fill(player.m_pBackPackDataList);
        }
        var hud = InGamePanel.Instance;
        if (Input.GetKeyDown(KeyCode.B) && hud != null)
        {
            m_bByHand = true;
            hud.ShowBackPackPanel();
        }
        if (m_bByHand) return;
        if (m_iFrame == 20 && hud != null) hud.ShowBackPackPanel();
        if (m_iFrame == 40) TapDemanding(player.m_pBackPackDataList);
        if (m_iFrame == 60)
        {
            var ui = UIManager.Instance;
            var panel = ui != null ? ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel) : null;
            if (panel != null) panel.OnArrangement();
        }
    }

    /// <summary>A few kinds into the empty slots after the level's own, the demanding staff among them.</summary>
    static void Fill(List<StackItem> list)
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        int added = 0;
        foreach (var row in table.Values)
        {
            if (added >= 9) break;
            bool demanding = row.m_iIntellectSP > 1;
            bool stackable = row.m_iStackLimit > 5 && row.m_eEquipType == EEquipType.None;
            if (!(demanding && added == 0) && !(stackable && added > 0)) continue;
            StackItem.AddToList(list, row.m_eItemType, demanding ? 1 : 3 + added, 0);
            added++;
        }
    }

    static void TapDemanding(List<StackItem> list)
    {
        var ui = UIManager.Instance;
        var panel = ui != null ? ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel) : null;
        if (panel == null || panel.m_pListView == null) return;
        var rows = new List<ListCellView>();
        panel.m_pListView.GetActiveCellViews(rows);
        foreach (var view in rows)
        {
            var row = view as StackItemRow;
            if (row == null) continue;
            foreach (var cell in row.m_pStackItemCellArray)
            {
                var stack = cell.m_pStackItem;
                if (stack != null && stack.m_pItemInitial != null && stack.m_pItemInitial.m_iIntellectSP > 1)
                {
                    cell.OnClick();
                    return;
                }
            }
        }
    }
}
