using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The backpack world with the depository, partner, treasure box and loot layouts and a persist manager.</summary>
public sealed class DepotWorld : IDisposable
{
    public readonly BackpackWorld Backpack = new();
    public readonly PersistManager Persist;

    public DepotWorld()
    {
        DepotPanelLayouts.Register();
        Persist = new GameObject("PersistManager").AddComponent<PersistManager>();
        Step();
    }

    public UIManager Ui => Backpack.Ui;
    public LogCapture Log => Backpack.Log;
    public void Step(int frames = 1) => Backpack.World.Step(frames);
    public string Pop => Backpack.Pop;

    public T? Panel<T>(EPanelType type) where T : UIBase => Ui.GetActiveUIBase<T>(type);

    /// <summary>The rows of a list panel now shown, in order.</summary>
    public static List<T> Rows<T>(ScrollViewUIBase panel) where T : IndexActiveRowView
    {
        var rows = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(rows);
        return rows.OfType<T>().OrderBy(r => r.m_iDataIndex).ToList();
    }

    public void Dispose() => Backpack.Dispose();
}
