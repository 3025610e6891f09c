using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A list row that knows the data index it shows and whether its object is shown.</summary>
public class IndexActiveRowView : ListCellView
{
    public int m_iDataIndex;
    public bool m_bActiveGO;

    public bool ActiveGO
    {
        get => m_bActiveGO;
        set
        {
            if (m_bActiveGO == value) return;
            m_bActiveGO = value;
            gameObject.SetActive(value);
        }
    }
}
