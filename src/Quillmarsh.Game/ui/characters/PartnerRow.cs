using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One member of the party: name, grade and icon, and "Not in play" for a mate kept out of the match.</summary>
public class PartnerRow : IndexGradeActiveCharacterRowView
{
    public Text? m_pNameText, m_pHiddenText;
    public PartnerPanel? m_pPartnerPanel;
    public PartnerData? m_pPartnerData;

    public void SetInfo(int index, PartnerData data, PartnerPanel panel)
    {
        m_pPartnerPanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_pPartnerData = data;
        var kind = data.m_eCharacterType;
        ShowCharacter(kind, m_pNameText);
        var persist = PersistManager.Instance;
        var saved = persist != null ? persist.FindCharacterPersist(data.m_iId) : null;
        if (m_pHiddenText != null) m_pHiddenText.text = saved != null && saved.Hidden ? Translation.NotInPlay : "";
        SetIconImageInfo();
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pPartnerPanel;
        var data = m_pPartnerData;
        if (panel == null || data == null) return;
        var ui = UIManager.Instance;
        var guard = ui != null ? ui.GetActiveUIBase<DeployArmyPanel>(EPanelType.DeployArmyPanel) : null;
        if (guard != null)
        {
            SendToGuard(panel, guard, data);
            return;
        }
        if (panel.m_pCharacterDetailSubPanel != null) panel.m_pCharacterDetailSubPanel.SetInfo(m_iDataIndex, panel, data, m_pCharacterInitial);
    }

    /// <summary>
    /// The mate's saved record moves to the current town's guard, so the closing save keeps the move. The player
    /// stays in the party.
    /// </summary>
    static void SendToGuard(PartnerPanel panel, DeployArmyPanel guard, PartnerData data)
    {
        Log.Debug("A partner joins the town guard");
        var persist = PersistManager.Instance;
        if (persist == null || data.m_iId == 0) return;
        var record = persist.FindCharacterPersist(data.m_iId);
        if (record == null) return;
        persist.RemoveCharacterPersist(record);
        persist.FindCurrentTownPersist().CharacterPersistList.Add(record);
        var role = persist.FindRole(data.m_iId) as Role;
        if (role != null) DeployArmyRow.ReturnToPool(role);
        guard.m_pDeployArmyDataList.Add(new DeployArmyData(data.m_iId, data.m_eCharacterType));
        guard.RefreshUI();
        panel.m_pPartnerDataList.Remove(data);
        panel.RefreshUI();
    }
}
