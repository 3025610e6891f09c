using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A gun's plain shot with a trail.</summary>
public partial class Bullet : Projectile
{
    public TrailRenderer? m_pTrailRenderer;

    public override void OnPush()
    {
        if (m_pTrailRenderer != null) m_pTrailRenderer.Clear();
    }
}
