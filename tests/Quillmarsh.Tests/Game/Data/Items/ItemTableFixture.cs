using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data.Items;

/// <summary>The item table, built once for the test run (the rows live for the whole process).</summary>
public static class ItemTable
{
    static readonly object s_lock = new();

    public static Dictionary<EItemType, ItemInitial> Rows
    {
        get
        {
            lock (s_lock)
            {
                ItemTableBuilder.Instance.Build();
                return StaticInfo.Instance.m_pItemInitialData;
            }
        }
    }

    public static ItemInitial Row(EItemType kind) => Rows[kind];
}
