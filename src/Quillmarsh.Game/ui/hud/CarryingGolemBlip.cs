namespace Quillmarsh.Game;

/// <summary>The carried golem's marker: it moves and turns every frame, not in a slot.</summary>
public class CarryingGolemBlip : Blip
{
    public void Setup(Unit unit)
    {
        m_pTargetUnit = unit;
        m_pMarkerRect = MarkerRect();
    }

    public override void Update() => UpdatePos();
}
