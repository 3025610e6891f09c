using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A fixed text label at a point of the map.</summary>
public class TextBlip : Blip
{
    public Text? m_pText;

    public override void Awake()
    {
        base.Awake();
        var map = MinimapUi.Instance;
        if (map != null) map.m_pAllTextBlipList.Add(this);
    }

    public void Setup(Unit unit, string text, Color color)
    {
        SetLabel(m_pText, text, color);
        m_pTargetUnit = unit;
        SetPos();
    }

    /// <summary>Writes the label; a colour whose squared length is below 1e-10 leaves the template's colour.</summary>
    public static void SetLabel(Text? label, string text, Color color)
    {
        if (label == null) return;
        label.text = text;
        if (color.r * color.r + color.g * color.g + color.b * color.b + color.a * color.a >= 1e-10f) label.color = color;
    }
}
