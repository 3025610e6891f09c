using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A text label on the map that follows one unit.</summary>
public partial class UnitTextBlip : Blip
{
    public Text? m_pText;

    /// <summary>The label's text, its unit and its colour; an all-zero colour keeps the template's.</summary>
    public void Setup(Unit unit, string text, Color color)
    {
        if (m_pText != null)
        {
            m_pText.text = text;
            if (color.r * color.r + color.g * color.g + color.b * color.b + color.a * color.a >= 1e-10f) m_pText.color = color;
        }
        m_pTargetUnit = unit;
        SetPos();
    }
}
