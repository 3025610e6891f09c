/*
 * Lists a town's guards as rows and keeps the list in step with characters moving between guard
 * and party. InitArgs accepts saved records or bare kinds, RebuildList turns them into
 * DeployArmyData lines, and GetCellView hands each line to a DeployArmyRow. A tap there, or on a
 * PartnerRow while this panel is active, edits m_pDeployArmyDataList directly and calls RefreshUI
 * without a rebuild. DisablePanel then saves the moves.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The guard of the current town ("City Guards"). The console gives the town's guard records, listed by id
/// and kind, so a tap can take that very character back into the party; a list of kinds alone gives lines
/// that stand for no one. Closing saves the party and the towns.
/// </summary>
public class DeployArmyPanel : CharacterContainer
{
    /// <summary>
    /// Id of lines built from kinds alone. DeployArmyRow.TakeBack looks guards up by id, so no
    /// saved character may carry this value.
    /// </summary>
    public const int NoId = -9999;

    public List<DeployArmyData> m_pDeployArmyDataList = new();
    public List<ECharacterType>? m_pSourceTypeList;
    public List<CharacterPersist>? m_pSourcePersistList;
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
    public Text? m_pTitleNameText;

    public override void Start()
    {
        base.Start();
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.CityGuards;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanel(false);
        object? first = args != null && args.Length > 0 ? args[0] : null;
        // At most one of these two casts succeeds; a missing argument or another type makes both
        // null.
        m_pSourcePersistList = first as List<CharacterPersist>;
        m_pSourceTypeList = first as List<ECharacterType>;
        // The sorts reorder the town's troop kinds.
        if (m_pSourceTypeList == null && m_pSourcePersistList != null && PersistManager.Instance != null)
            m_pSourceTypeList = PersistManager.Instance.FindCurrentTownPersist().FlLi;
        RebuildList();
        BindList(m_pDeployArmyDataList, 1);
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
    }

    public override void RebuildList()
    {
        // Refilled in place, so the instance given to BindList stays the one GetCellView reads.
        m_pDeployArmyDataList.Clear();
        if (m_pSourcePersistList != null)
        {
            for (int i = 0; i < m_pSourcePersistList.Count; i++)
                m_pDeployArmyDataList.Add(new DeployArmyData(m_pSourcePersistList[i].m_iId, m_pSourcePersistList[i].m_eCharacterType));
            return;
        }
        if (m_pSourceTypeList == null) return;
        for (int i = 0; i < m_pSourceTypeList.Count; i++) m_pDeployArmyDataList.Add(new DeployArmyData(NoId, m_pSourceTypeList[i]));
    }

    public override void RefreshUI()
    {
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        // Taking a guard back shortens the list, so an index past its end gives no cell.
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= m_pDeployArmyDataList.Count) return null;
        var row = (DeployArmyRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pDeployArmyDataList[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanel(true);
        var persist = PersistManager.Instance;
        // TakeBack and SendToGuard move records without calling SaveAll themselves; this call
        // writes their moves.
        if (persist != null) persist.SaveAll(true);
    }

    public void OnGradeSort() { if (m_pSourceTypeList != null) SortByGrade(m_pSourceTypeList); }
    public void OnTroopSort() { if (m_pSourceTypeList != null) SortByTroop(m_pSourceTypeList); }
    public void OnNationalitySort() { if (m_pSourceTypeList != null) SortByNationality(m_pSourceTypeList); }
    public void OnRandomSort() { if (m_pSourceTypeList != null) SortRandom(m_pSourceTypeList); }
}
