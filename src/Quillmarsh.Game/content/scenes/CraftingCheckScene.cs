using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The crafting check: the wasteland level with gems and wood in the player's backpack. Left alone it opens the
/// work table from the in-game panel's button (the makeable recipes first, in green, beside the backpack),
/// makes one from the detail box, tries one whose materials are short, then opens a workbench with a queue
/// counting down into the backpack. W opens the work table by hand.
/// </summary>
public static class CraftingCheckScene
{
    public const string SceneName = "CheckCrafting";

    public static void Build()
    {
        LevelScenes.BuildWasteland();
        new GameObject("Crafting check").AddComponent<CraftingCheckDriver>();
        PlaceholderKit.Text("Crafting keys", "W: work table    tap a recipe, then Make", 40, 64, 20);
    }
}

public sealed class CraftingCheckDriver : Behaviour
{
    static readonly EItemType[] s_learnt = { EItemType.Emerald, EItemType.Aquamarine, EItemType.Amethyst, EItemType.Ruby, EItemType.Rope };
    int m_iFrame;
    bool m_bFilled, m_bBenchShown;

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        var hud = InGamePanel.Instance;
        var ui = UIManager.Instance;
        if (match == null || player == null || hud == null || ui == null) return;
        m_iFrame++;
        if (!m_bFilled && m_iFrame > 5)
        {
            m_bFilled = true;
            Fill(player.m_pBackPackDataList);
        }
        if (Input.GetKeyDown(KeyCode.W)) hud.ShowWorkTablePanel();
        if (m_iFrame == 20) hud.ShowWorkTablePanel();
        if (m_iFrame == 50) Make(ui, EItemType.Emerald);
        if (m_iFrame == 90) Make(ui, EItemType.Ruby);
        if (m_iFrame == 130) ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        // Once the closing panels have played out.
        if (m_iFrame >= 140 && !m_bBenchShown && !ui.UIBaseIsActive(EPanelType.WorkTablePanel) && !ui.UIBaseIsActive(EPanelType.BackPackPanel))
            m_bBenchShown = OpenWorkbench(match, player);
    }

    /// <summary>Diamonds for an emerald, aquamarines for an amethyst, and some wood, after the level's own stacks.</summary>
    static void Fill(List<StackItem> backpack)
    {
        var persist = PersistManager.Instance;
        if (persist != null)
            for (int i = 0; i < s_learnt.Length; i++) CommonTool.AddUnique(persist.m_pFormulaPersistList, s_learnt[i]);
        StackItem.AddToList(backpack, EItemType.Diamond, 6, 0);
        StackItem.AddToList(backpack, EItemType.Aquamarine, 3, 0);
        StackItem.AddToList(backpack, EItemType.Wood, 12, 0);
    }

    /// <summary>Taps the recipe's row (or, off screen, opens its detail box as the tap would) and the make button.</summary>
    static void Make(UIManager ui, EItemType kind)
    {
        var panel = ui.GetActiveUIBase<WorkTablePanel>(EPanelType.WorkTablePanel);
        if (panel == null || panel.m_pItemDetailSubPanel == null) return;
        var entries = panel.m_pWorkTableItemTypeList;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].m_eItemType != kind || !StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var record)) continue;
            panel.m_pItemDetailSubPanel.SetInfo(i, panel, record);
            panel.m_pItemDetailSubPanel.OnMake();
            return;
        }
    }

    /// <summary>A workbench beside the player with three ropes queued, the next due in a few seconds.</summary>
    static bool OpenWorkbench(Match match, Role player)
    {
        var bench = match.ItemPool(EItemType.Workbench).Take(0f) as Workbench;
        if (bench == null) bench = new GameObject("Workbench").AddComponent<Workbench>();
        else
        {
            bench.transform.SetPositionAndRotation(player.LocalPosCache + new System.Numerics.Vector3(2f, 0f, 2f), System.Numerics.Quaternion.Identity);
            bench.Init(CommonTool.NewUnitId(), EItemType.Workbench, null);
            bench.BuildInit(null, null, GameManager.m_fPlayedTime, EItemType.None);
        }
        bench.DoDeploy();
        var queue = bench.m_pQueueItemList;
        if (queue.Count == 0) queue.AddRange(new[] { new StackItem(0), new StackItem(1), new StackItem(2), new StackItem(3) });
        StackItem.AddToList(queue, EItemType.Rope, 3, 0);
        bench.m_fMakeTime = GameManager.m_fPlayedTime + 3f;
        var offers = bench.m_pInitialData != null ? bench.m_pInitialData.m_pWorkTableItemTypeList : null;
        WorkTablePanel.ShowWorkTablePanel(offers, bench, true, false, false);
        return true;
    }
}
