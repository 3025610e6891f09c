namespace Quillmarsh.Game;

/// <summary>The physical side of one attack. Only the members the shared tools read so far; the record completes it.</summary>
public partial class ComplexParam
{
    public float m_fAnimationSpeed = 1f;
}
