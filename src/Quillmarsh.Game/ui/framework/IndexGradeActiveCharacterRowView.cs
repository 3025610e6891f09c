namespace Quillmarsh.Game;

/// <summary>A graded row showing a character record; its icon is the record's asset kind's, set only when that kind changes.</summary>
public class IndexGradeActiveCharacterRowView : IndexGradeActiveRowView
{
    public CharacterInitial? m_pCharacterInitial;
    public ECharacterType m_eShownCharacterType;
    public ECharacterType m_eIconCharacterType;

    /// <summary>Looks up the kind's record and shows its grade, and its name when the kind changed; null when the kind has none.</summary>
    protected CharacterInitial? ShowCharacter(ECharacterType kind, Quillmarsh.Engine.Text? nameText)
    {
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out m_pCharacterInitial);
        var record = m_pCharacterInitial;
        if (record == null) return null;
        Grade = record.m_eGrade;
        if (kind != m_eShownCharacterType)
        {
            m_eShownCharacterType = kind;
            if (nameText != null) nameText.text = record.m_sName ?? "";
        }
        return record;
    }

    public void SetIconImageInfo()
    {
        if (m_pCharacterInitial == null) return;
        IconSetter.SetCharacterIcon(m_pCharacterInitial.m_eAssetCharacterType, ref m_eIconCharacterType, m_pIconImage);
    }
}
