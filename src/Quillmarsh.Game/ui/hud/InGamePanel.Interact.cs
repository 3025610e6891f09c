using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The context button K: its label shows what K would do now, the front label in the grade colour of what it concerns.</summary>
public partial class InGamePanel
{
    public SmartButton? m_pButtonK;
    public Text? m_pButtonKText, m_pButtonKTextFront;
    public bool m_bActiveButtonK;
    public EGradeColor m_eGradeButtonK;

    /// <summary>Shows or hides K's label; the role reads it to know whether a context action is offered.</summary>
    public bool ActiveButtonK
    {
        get => m_bActiveButtonK;
        set => Change(ref m_bActiveButtonK, value, ObjectOf(m_pButtonKText));
    }

    /// <summary>The front label's colour by grade; a grade without a colour changes only the cache.</summary>
    public EGradeColor GradeButtonK
    {
        get => m_eGradeButtonK;
        set
        {
            if (value == m_eGradeButtonK) return;
            m_eGradeButtonK = value;
            if (m_pButtonKTextFront != null && TryGradeColor(value, out var color)) m_pButtonKTextFront.color = color;
        }
    }

    public static bool TryGradeColor(EGradeColor grade, out Color color)
    {
        switch (grade)
        {
            case EGradeColor.Gray:
            case EGradeColor.White: color = new Color(1f, 1f, 1f, 1f); return true;
            case EGradeColor.Green: color = new Color(0f, 1f, 0f, 1f); return true;
            case EGradeColor.Blue: color = new Color(0f, 0f, 1f, 1f); return true;
            case EGradeColor.Purple: color = StaticInfo.PurpleColor; return true;
            case EGradeColor.Red: color = new Color(1f, 0f, 0f, 1f); return true;
            case EGradeColor.Yellow: color = new Color(1f, 235f / 255f, 4f / 255f, 1f); return true;
            default: color = default; return false;
        }
    }

    /// <summary>The role's offer on K: both labels get the text, the front one its grade's colour.</summary>
    public void PromptK(string text, EGradeColor grade)
    {
        if (m_pButtonKText != null) m_pButtonKText.text = text;
        if (m_pButtonKTextFront != null) m_pButtonKTextFront.text = text;
        GradeButtonK = grade;
        ActiveButtonK = true;
    }
}
