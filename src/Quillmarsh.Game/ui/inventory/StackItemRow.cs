/*
 * Spreads a run of consecutive slots over the cells of one row, passing null for places past the
 * end of the list.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One row of a stack grid; its cells in display order.</summary>
public class StackItemRow : IndexActiveRowView
{
    public StackItemCell[] m_pStackItemCellArray = Array.Empty<StackItemCell>();

    public void SetInfo(int startIndex, List<StackItem> list, StackItemContainer container)
    {
        ActiveGO = true;
        m_iDataIndex = startIndex / StackItemContainer.CellsPerRow;
        for (int i = 0; i < m_pStackItemCellArray.Length; i++)
        {
            // With startIndex 8 and ten stacks, the first two cells get slots 8 and 9.
            int index = startIndex + i;
            m_pStackItemCellArray[i].SetInfo(index, index < list.Count ? list[index] : null, container);
        }
    }
}
