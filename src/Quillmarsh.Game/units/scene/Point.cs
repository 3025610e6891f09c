namespace Quillmarsh.Game;

/// <summary>
/// The base of the fixed map points. Its place goes into the cached position when it is created, so code
/// that reads the field directly sees the point where it stands from the start.
/// </summary>
public class Point : Unit
{
    public override void Awake()
    {
        base.Awake();
        m_vLocalPosCache = m_pTransform.localPosition;
    }
}
