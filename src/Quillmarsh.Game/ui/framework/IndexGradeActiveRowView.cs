using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A row with a grade frame, an icon background and an icon; colours change only when the grade does.</summary>
public class IndexGradeActiveRowView : IndexActiveRowView
{
    public Image? m_pIconBGImage, m_pGradeImage, m_pIconImage;
    public EGradeColor m_eGradeColor;
    public bool m_bActiveGradeImageGO;

    public EGradeColor Grade
    {
        get => m_eGradeColor;
        set
        {
            if (m_eGradeColor == value) return;
            m_eGradeColor = value;
            GradeColors.Apply(value, m_pGradeImage, m_pIconBGImage);
        }
    }

    public bool ActiveGradeImageGO
    {
        get => m_bActiveGradeImageGO;
        set
        {
            if (m_bActiveGradeImageGO == value) return;
            m_bActiveGradeImageGO = value;
            if (m_pGradeImage != null) m_pGradeImage.gameObject.SetActive(value);
        }
    }
}
