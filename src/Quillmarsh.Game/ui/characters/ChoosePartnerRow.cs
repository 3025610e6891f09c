using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One character of the party whose backpack may be used.</summary>
public class ChoosePartnerRow : IndexGradeActiveCharacterRowView
{
    public Text? m_pNameText;
    public ChoosePartnerPanel? m_pChoosePartnerPanel;
    public CharacterPersist? m_pCharacterPersist;

    public void SetInfo(int index, CharacterPersist record, ChoosePartnerPanel panel)
    {
        m_pChoosePartnerPanel = panel;
        m_iDataIndex = index;
        m_pCharacterPersist = record;
        ActiveGO = true;
        var kind = record.m_eCharacterType;
        ShowCharacter(kind, m_pNameText);
        SetIconImageInfo();
    }

    /// <summary>Chooses this character; one dead in the match has no backpack and the panel stays open.</summary>
    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        if (m_pCharacterPersist == null || m_pChoosePartnerPanel == null) return;
        ChoosePartnerPanel.m_iSelectedId = m_pCharacterPersist.m_iId;
        var backPack = ChoosePartnerPanel.SelectedPartnerBackPack();
        if (backPack == null)
        {
            GameUi.ShowPopMessage(Translation.TheCharacterIsDead);
            return;
        }
        m_pChoosePartnerPanel.OpenDestination(backPack);
    }
}
