using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The interact button: shown with what K would do now, in the grade colour of what it concerns.</summary>
public partial class InGamePanel
{
    public GameObject? m_pButtonK;
    public Text? m_pButtonKText, m_pButtonKTextFront;
    public EGradeColor m_eButtonKGrade;
    bool m_bActiveButtonK;

    public bool ActiveButtonK
    {
        get => m_bActiveButtonK;
        set
        {
            if (value == m_bActiveButtonK) return;
            m_bActiveButtonK = value;
            if (m_pButtonK != null) m_pButtonK.SetActive(value);
        }
    }

    public void PromptK(string text, EGradeColor grade)
    {
        m_eButtonKGrade = grade;
        if (m_pButtonKText != null)
        {
            m_pButtonKText.text = text;
            if (GradeColors.TryGet(grade, out var frame, out _)) m_pButtonKText.color = frame;
        }
        if (m_pButtonKTextFront != null) m_pButtonKTextFront.text = text;
        ActiveButtonK = true;
    }
}
