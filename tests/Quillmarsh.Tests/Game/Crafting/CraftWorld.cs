using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;

namespace Quillmarsh.Tests.Game.Crafting;

/// <summary>The lobby with the backpack, depository and work table layouts: materials come from the depository.</summary>
public sealed class CraftWorld : IDisposable
{
    public readonly DepotWorld Depot = new();

    public CraftWorld(int slots = 20)
    {
        WorkTablePanelLayout.Register();
        Depository.Clear();
        Depository.AddRange(BackpackWorld.Slots(slots));
        Persist.m_pFormulaPersistList.Clear();
    }

    public PersistManager Persist => Depot.Persist;
    public List<StackItem> Depository => Persist.m_pDepositoryPersistList;
    public UIManager Ui => Depot.Ui;
    public LogCapture Log => Depot.Log;
    public string Pop => Depot.Pop;
    /// <summary>The message on screen now (a forced one replaces whatever showed).</summary>
    public string Shown => Ui.PopMessageShown;

    /// <summary>The message on screen and those waiting, in order; taken away once read.</summary>
    public List<string> TakeMessages()
    {
        var all = new List<string>();
        if (Ui.PopMessageShown.Length > 0) all.Add(Ui.PopMessageShown);
        all.AddRange(Ui.m_pPopMessageQueue.Select(m => m.m_sText));
        Ui.m_pPopMessageQueue.Clear();
        Ui.m_bPopMessageShowing = false;
        return all;
    }
    public void Step(int frames = 1) => Depot.Step(frames);

    public WorkTablePanel Open(params object?[] args)
    {
        Ui.ShowSurface(EPanelType.WorkTablePanel, args!);
        Step(2);
        return Ui.GetActiveUIBase<WorkTablePanel>(EPanelType.WorkTablePanel)!;
    }

    /// <summary>A stack of a real kind in a depository slot.</summary>
    public StackItem Put(int slot, EItemType kind, int count, bool equip = false)
    {
        var stack = new StackItem(slot, kind, count, 0) { m_bEquip = equip };
        Depository[slot] = stack;
        return stack;
    }

    /// <summary>A recipe making one of the kind from the given lines.</summary>
    public static ItemInitial Recipe(EItemType makes, byte failureRate, params (EItemType kind, int count)[] lines) => new()
    {
        m_eItemType = makes, m_sName = EnumInfo<EItemType>.NameOf(makes), m_byMakeFailureRate = failureRate,
        m_pFormulaItemTypeList = lines.Select(l => new StackItem(l.kind, l.count)).ToList(),
    };

    public static ItemInitial Row(EItemType kind) => StaticInfo.Instance.m_pItemInitialData[kind];
    public static string Name(EItemType kind) => Row(kind).m_sName!;

    public int Count(EItemType kind) => Depository.Where(s => s.m_eItemType == kind).Sum(s => s.m_iCount);

    public static List<WorkTableRow> Rows(WorkTablePanel panel) => DepotWorld.Rows<WorkTableRow>(panel);

    public void Dispose() => Depot.Dispose();
}
