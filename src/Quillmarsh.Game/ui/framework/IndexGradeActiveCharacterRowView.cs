namespace Quillmarsh.Game;

/// <summary>A graded row showing a character record; its icon is the record's asset kind's, set only when that kind changes.</summary>
public class IndexGradeActiveCharacterRowView : IndexGradeActiveRowView
{
    public CharacterInitial? m_pCharacterInitial;
    public ECharacterType m_eShownCharacterType;
    public ECharacterType m_eIconCharacterType;

    public void SetIconImageInfo()
    {
        if (m_pCharacterInitial == null) return;
        IconSetter.SetCharacterIcon(m_pCharacterInitial.m_eAssetCharacterType, ref m_eIconCharacterType, m_pIconImage);
    }
}
