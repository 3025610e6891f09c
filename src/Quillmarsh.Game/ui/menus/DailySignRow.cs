/*
 * Hands each cell its day, counted on from the row's first index, and an empty place once the list
 * ends.
 */
namespace Quillmarsh.Game;

/// <summary>A row of seven sign-in days.</summary>
public class DailySignRow : IndexActiveRowView
{
    public DailySignCell[] m_pDailySignCellArray = Array.Empty<DailySignCell>();

    public void SetInfo(int firstIndex, List<LootEntry> list, DailySignPanel panel)
    {
        ActiveGO = true;
        m_iDataIndex = firstIndex / DailySignPanel.CellsPerRow;
        for (int i = 0; i < m_pDailySignCellArray.Length; i++)
        {
            int index = firstIndex + i;
            // With nine days the second row starts at 7, so only its first two cells get an entry.
            m_pDailySignCellArray[i].SetInfo(index, index < list.Count ? list[index] : null, panel);
        }
    }
}
