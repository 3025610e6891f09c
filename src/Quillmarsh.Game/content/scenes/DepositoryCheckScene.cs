using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The depository check: the wasteland level with a chest list and a treasure box beside the player. Left alone
/// it opens the chest beside the backpack and moves a stack into the backpack, closes both, shows the "Obtain"
/// message as a producer's pick-up would, and lets the player's search find the box, whose list then shows.
/// It also opens the backpack with the chest's list as a partner's beside it. C opens the chest, P the partner grid, O shows the message again.
/// </summary>
public static class DepositoryCheckScene
{
    public const string SceneName = "CheckDepository";

    public static void Build()
    {
        LevelScenes.BuildWasteland();
        new GameObject("Depository check").AddComponent<DepositoryCheckDriver>();
        PlaceholderKit.Text("Depository keys", "C: chest beside the backpack    P: partner backpack    O: the obtain message    walk to the box for its list", 40, 64, 20);
    }
}

public sealed class DepositoryCheckDriver : Behaviour
{
    readonly List<StackItem> m_pChest = new();
    TreasureBox? m_pBox;
    int m_iFrame;

    public override void Start()
    {
        for (int i = 0; i < 12; i++) m_pChest.Add(new StackItem(i));
        int added = 0;
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
        {
            if (added >= 4) break;
            if (row.m_iStackLimit < 5 || row.m_eEquipType != EEquipType.None) continue;
            m_pChest[added * 2] = new StackItem(added * 2, row.m_eItemType, 2 + added * 3, 0);
            added++;
        }
    }

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        var ui = UIManager.Instance;
        if (player == null || ui == null || match == null) return;
        m_iFrame++;
        if (Input.GetKeyDown(KeyCode.C)) DepositoryPanel.ShowDepositoryPanel(m_pChest, false);
        if (Input.GetKeyDown(KeyCode.O)) ShowObtained(ui);
        if (m_iFrame == 20) DepositoryPanel.ShowDepositoryPanel(m_pChest, false);
        if (m_iFrame == 40) MoveFirstStack(ui);
        if (m_iFrame == 80) ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        if (m_iFrame == 84 || Input.GetKeyDown(KeyCode.P)) ShowPartner(player);
        if (m_iFrame == 98) ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        if (m_iFrame == 100) ShowObtained(ui);
        if (m_iFrame == 110) PlaceBox(match, player);
    }

    /// <summary>The player's backpack with a second list beside it as a partner's, as the partner's dialogue opens them.</summary>
    void ShowPartner(Role player)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { player.m_pBackPackDataList });
        PartnerBackPackPanel.ShowPartnerBackPackPanel(player, m_pChest, false);
    }

    /// <summary>Chest slot 0 into the first empty slot of the backpack, by two taps.</summary>
    static void MoveFirstStack(UIManager ui)
    {
        var chest = ui.GetActiveUIBase<DepositoryPanel>(EPanelType.DepositoryPanel);
        var backpack = ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel);
        if (chest == null || backpack == null) return;
        var from = FindCell(chest, c => c.m_pStackItem != null && c.m_pStackItem.m_eItemType != EItemType.None);
        var to = FindCell(backpack, c => c.m_pStackItem != null && c.m_pStackItem.m_eItemType == EItemType.None);
        if (from == null || to == null) return;
        from.OnClick();
        to.OnClick();
    }

    static StackItemCell? FindCell(StackItemContainer panel, Func<StackItemCell, bool> wanted)
    {
        if (panel.m_pListView == null) return null;
        var rows = new List<ListCellView>();
        panel.m_pListView.GetActiveCellViews(rows);
        foreach (var view in rows)
            if (view is StackItemRow row)
                foreach (var cell in row.m_pStackItemCellArray)
                    if (wanted(cell)) return cell;
        return null;
    }

    void ShowObtained(UIManager ui)
    {
        var list = CommonTool.m_pLootEntryList;
        list.Clear();
        list.Add(new LootEntry(120));
        for (int i = 0; i < m_pChest.Count && list.Count < 4; i++)
            if (m_pChest[i].m_eItemType != EItemType.None) list.Add(new LootEntry(m_pChest[i].m_eItemType, 3));
        LootMessage.Show(list, EMessagePosition.Bottom);
    }

    /// <summary>A box of three stacks just in front of the player, lying unowned like a dropped one.</summary>
    void PlaceBox(Match match, Role player)
    {
        if (m_pBox != null) return;
        var go = new GameObject("Treasure box");
        go.transform.position = player.LocalPosCache + new Vector3(0.4f, 0f, 0.4f);
        m_pBox = go.AddComponent<TreasureBox>();
        m_pBox.m_bActiveGo = true;
        for (int i = 0; i < 6; i++)
        {
            var source = i < m_pChest.Count ? m_pChest[(i * 2) % m_pChest.Count] : null;
            m_pBox.m_pStackItemList.Add(source != null && source.m_eItemType != EItemType.None && i < 3
                ? new StackItem(i, source.m_eItemType, 1 + i, 0)
                : new StackItem(i));
        }
        match.m_pAllNoOwnerItemHashSet.Add(m_pBox);
    }
}
