using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A text label that follows a unit across the map without turning.</summary>
public class UnitTextBlip : Blip
{
    public Text? m_pText;

    public override void Awake()
    {
        base.Awake();
        var map = MinimapUi.Instance;
        if (map != null) map.m_pAllUnitTextBlipList.Add(this);
    }

    /// <summary>The label's text, its unit and its colour; an all-zero colour keeps the template's.</summary>
    public void Setup(Unit unit, string text, Color color)
    {
        TextBlip.SetLabel(m_pText, text, color);
        m_pTargetUnit = unit;
    }

    public override void Update()
    {
        var target = m_pTargetUnit;
        if (target != null && InSlot()) PlaceOnMap(target);
    }
}
