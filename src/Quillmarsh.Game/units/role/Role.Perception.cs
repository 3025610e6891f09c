namespace Quillmarsh.Game;

/// <summary>What the sensing conditions keep on the role.</summary>
public partial class Role
{
    /// <summary>The noise last found; kept until another is searched for, not forgotten every sixth frame.</summary>
    public Noise? m_pNearestNoise;
}
