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

    /// <summary>A fresh table, as a start in the given display language builds it (the language is restored afterwards).</summary>
    public static Dictionary<EItemType, ItemInitial> BuildIn(ELanguage language)
    {
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = language;
            var rows = new Dictionary<EItemType, ItemInitial>();
            new ItemTableBuilder().BuildInto(rows);
            return rows;
        }
        finally { Translation.m_eSystemLanguage = before; }
    }
}
