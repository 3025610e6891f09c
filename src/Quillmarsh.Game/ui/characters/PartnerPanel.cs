using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The party ("Team"): the player's own character first, then every hired mate of the save. Opened beside the
/// tavern in the lobby and beside the town guard at a console; a tap opens the detail box, or, while the guard
/// is shown, sends the mate to the guard.
/// </summary>
public class PartnerPanel : CharacterContainer
{
    static readonly List<CharacterPersist> s_noRecords = new();

    public List<PartnerData> m_pPartnerDataList = new();
    public List<CharacterPersist>? m_pSourcePersistList;
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
    public Text? m_pCoinText, m_pTitleNameText;

    public override void Start()
    {
        base.Start();
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.TeamText;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_pSourcePersistList = args != null && args.Length > 0 ? args[0] as List<CharacterPersist> : null;
        RebuildList();
        BindList(m_pPartnerDataList, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
        RefreshUI();
    }

    /// <summary>One line for each saved record of the player or a mate, in saved order: row 0 is the player.</summary>
    public override void RebuildList()
    {
        m_pPartnerDataList.Clear();
        var records = m_pSourcePersistList ?? s_noRecords;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (CommonTool.IsPlayerOrMateId(record.m_iId)) m_pPartnerDataList.Add(new PartnerData(record.m_iId, record.m_eCharacterType));
        }
    }

    /// <summary>The lines that stand for a saved character (not a −9999 line).</summary>
    public int IndexOffset()
    {
        int count = 0;
        for (int i = 0; i < m_pPartnerDataList.Count; i++)
            if (m_pPartnerDataList[i].m_iId != -9999) count++;
        return count;
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = HeroPanel.NumberText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= m_pPartnerDataList.Count) return null;
        var row = (PartnerRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pPartnerDataList[dataIndex], this);
        return row;
    }

    public override void OnClose()
    {
        base.OnClose();
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ActiveAllBGPanel(true);
        ui.CloseActiveUIBase(EPanelType.TavernPanel);
        ui.CloseActiveUIBase(EPanelType.DeployArmyPanel);
    }

    // The rows follow the saved records; the sorts reorder the player's own follower kinds.
    public void OnGradeSort() { var list = PlayerFollowers(); if (list != null) SortByGrade(list); }
    public void OnTroopSort() { var list = PlayerFollowers(); if (list != null) SortByTroop(list); }
    public void OnRandomSort() { var list = PlayerFollowers(); if (list != null) SortRandom(list); }
    public void OnNationalitySort() { var list = PlayerFollowers(); if (list != null) SortByNationality(list); }

    static List<ECharacterType>? PlayerFollowers()
    {
        var persist = PersistManager.Instance;
        return persist != null && persist.m_pCharacterPersistList.Count > 0 ? persist.m_pCharacterPersistList[0].FlLi : null;
    }
}
