using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cell inside a row or a detail box: its data index and a grade frame over a background.</summary>
public class IndexGradeCellView : Behaviour
{
    public int m_iDataIndex;
    public Image? m_pGradeImage, m_pBackGroundImage;
    public EGradeColor m_eGradeColor;

    public EGradeColor Grade
    {
        get => m_eGradeColor;
        set
        {
            if (m_eGradeColor == value) return;
            m_eGradeColor = value;
            GradeColors.Apply(value, m_pGradeImage, m_pBackGroundImage);
        }
    }
}
