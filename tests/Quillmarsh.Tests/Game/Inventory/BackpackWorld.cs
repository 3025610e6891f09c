/*
 * Sets up the world in which the grid, detail box and depository tests run, and supplies items to
 * fill it. The constructor builds the tables and registers the prefabs, loads the scene, and then
 * picks up the UIManager which that scene created. Open and OpenShop show a panel, step frames so
 * that it exists, and return it; Cells and Cell then find what a test clicks. Kind, Stack and
 * Slots make items with values chosen by the test. Dispose ends the inner World, so a test holds
 * this object in a using.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>A lobby scene with the interface, the backpack layout and a bare shop panel, for the grid and detail box tests.</summary>
public sealed class BackpackWorld : IDisposable
{
    public readonly World World = new();
    public readonly UIManager Ui;

    public BackpackWorld()
    {
        DefinitionTables.Build();
        AssetPathTool.CalculationCommonHashSet();
        BackPackPanelLayout.Register();
        // The prefab has to be registered under the panel's path before ShowSurface asks for it.
        // These two components are enough for tests that need the shop merely to be open.
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.ShopPanel), static go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<ShopPanel>();
        });
        World.Load("BackpackTest", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
            new GameObject("Lobby").AddComponent<Lobby>();
        });
        Ui = UIManager.Instance!;
        // The coin data is reached through a static instance, so coins left by an earlier test
        // would upset the exact totals that tests compare.
        AdUnlockData.Instance.SetCoin(0);
    }

    public LogCapture Log => World.Log;

    /// <summary>
    /// The panel works on the caller's own list, so a test can check the effect of a click directly
    /// in the list it passed.
    /// </summary>
    public BackPackPanel Open(List<StackItem> list)
    {
        Ui.ShowSurface(EPanelType.BackPackPanel, new object[] { list });
        World.Step(2);
        return Ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!;
    }

    public ShopPanel OpenShop()
    {
        Ui.ShowSurface(EPanelType.ShopPanel, null);
        World.Step();
        return Ui.GetActiveUIBase<ShopPanel>(EPanelType.ShopPanel)!;
    }

    /// <summary>The cells of the rows now shown, in slot order.</summary>
    public static List<StackItemCell> Cells(StackItemContainer panel)
    {
        // Rows are sorted by data index before being flattened, so the result does not depend on
        // the order in which the list view reports them.
        var rows = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(rows);
        return rows.Cast<StackItemRow>().OrderBy(r => r.m_iDataIndex).SelectMany(r => r.m_pStackItemCellArray).ToList();
    }

    /// <summary>
    /// Throws when the slot's row is not among those shown, for example when it is scrolled out of
    /// view.
    /// </summary>
    public StackItemCell Cell(StackItemContainer panel, int index) => Cells(panel).First(c => c.m_iDataIndex == index);

    /// <summary>The message shown now, or the last one waiting behind it.</summary>
    public string Pop => Ui.m_pPopMessageQueue.Count > 0 ? Ui.m_pPopMessageQueue[^1].m_sText : Ui.PopMessageShown;

    public void Dispose() => World.Dispose();

    // ---- stacks ----

    public static ItemInitial Kind(EItemType type, int limit = 50, int price = 10, EEquipType place = EEquipType.None, int space = 0,
        EGradeColor grade = EGradeColor.White, int trunk = 0, int root = 0) => new()
    {
        m_eItemType = type, m_sName = EnumInfo<EItemType>.NameOf(type), m_iStackLimit = limit, m_iPrice = price, m_eEquipType = place,
        m_iSpace = space, m_eGrade = grade, m_iTrunkItemType = trunk, m_iRootItemType = root,
    };

    /// <summary>
    /// Callers pass the position the stack will have in its list as index; keep the two equal.
    /// </summary>
    public static StackItem Stack(int index, ItemInitial kind, int count, bool equip = false) => new(index)
    {
        m_eItemType = kind.m_eItemType, m_pItemInitial = kind, m_iCount = count, m_bEquip = equip,
    };

    /// <summary>
    /// Makes empty slots with indexes 0 to n - 1; a test then replaces some of them with Stack.
    /// </summary>
    public static List<StackItem> Slots(int n) => Enumerable.Range(0, n).Select(i => new StackItem(i)).ToList();
}

/// <summary>A grid outside the backpack: the stack rules find its list through the depository seat.</summary>
public sealed class ListPanel : IStackListPanel
{
    public readonly List<StackItem> List;
    public ListPanel(List<StackItem> list) => List = list;
    public bool IsOpen => true;
    public Role? PanelRole => null;
    public List<StackItem>? PanelList => List;
    public void ShowWarnningCell(List<StackItem> list, StackItem bag) { }
    public void SetEquipButtonText(StackItem stack, string text) { }
    public void Refresh() { }
}
