using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Fast travel: one row per town unlocked for travel, in the order they were unlocked; a row's tap loads the
/// town. The list is the save's own travel list; an entry that names no town is left out of the rows.
/// </summary>
public class TransmitPanel : ScrollViewUIBase
{
    public List<int> m_pTownOrSceneNameList = new();
    public TransmitDetailSubPanel? m_pTransmitDetailSubPanel;
    public Text? m_pTitleNameText;
    /// <summary>The positions in the travel list that get a row.</summary>
    readonly List<int> m_pShownIndexList = new();
    readonly HashSet<int> m_pWarnedSet = new();

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.WhereDoYouWantToTransmitTo;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var persist = PersistManager.Instance;
        if (persist != null) m_pTownOrSceneNameList = persist.m_pTransmitScenePersistList;
        BindList(m_pTownOrSceneNameList, 1);
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.ActiveLobbyPanel(false);
            ui.ActiveInGamePanel(false);
        }
        RefreshUI();
    }

    /// <summary>Reloads the rows at the current scroll position.</summary>
    public override void RefreshUI()
    {
        ChooseRows();
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    // An entry from before the list held towns names no town row: it is left out, and said once.
    void ChooseRows()
    {
        m_pShownIndexList.Clear();
        var towns = StaticInfo.Instance.m_pTownInitialData;
        var list = m_pTownOrSceneNameList;
        for (int i = 0; i < list.Count; i++)
        {
            int town = list[i];
            if (!towns.ContainsKey((ETown)town))
            {
                if (m_pWarnedSet.Add(town)) Log.Warning($"The travel list holds {town}, which is no town; it gets no row");
                continue;
            }
            if (list.IndexOf(town) == i) m_pShownIndexList.Add(i);
        }
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(true);
    }

    public override int GetNumberOfCells(RecyclingListView view) => m_pShownIndexList.Count;

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || dataIndex >= m_pShownIndexList.Count) return null;
        int index = m_pShownIndexList[dataIndex];
        if (index >= m_pTownOrSceneNameList.Count) return null;
        var row = (TransmitRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(index, m_pTownOrSceneNameList[index], this);
        return row;
    }
}
