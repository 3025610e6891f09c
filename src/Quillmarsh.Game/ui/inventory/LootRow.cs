using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One row of loot cells, shared by the loot panel and the loot message.</summary>
public class LootRow : IndexActiveRowView
{
    public LootCell[] m_pLootCellArray = Array.Empty<LootCell>();

    /// <summary>Each cell gets the entry at its place from the start index, or none past the end.</summary>
    public void SetInfo(int startIndex, List<LootEntry> list)
    {
        ActiveGO = true;
        m_iDataIndex = startIndex / LootPanel.CellsPerRow;
        for (int i = 0; i < m_pLootCellArray.Length; i++)
        {
            int index = startIndex + i;
            m_pLootCellArray[i].SetInfo(index, index < list.Count ? list[index] : null);
        }
    }

    /// <summary>The entry list of a panel's arguments; anything else is taken as none (a new empty list).</summary>
    public static List<LootEntry> EntriesOf(object[]? args) =>
        args != null && args.Length > 0 && args[0] is List<LootEntry> list ? list : new List<LootEntry>();
}
