namespace Quillmarsh.Game;

/// <summary>A fixed marker of an object of the scene, made from the template its caller gives.</summary>
public class SceneObjectBlip : Blip
{
    public void Setup(Unit unit)
    {
        m_pTargetUnit = unit;
        m_pMarkerRect = MarkerRect();
        SetPos();
    }
}
