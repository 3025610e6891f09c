using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The plain ball of many staves: it flies and hits as any shot, with the staff's speed and attack, under two trails.</summary>
public partial class FireBall : Projectile
{
    public TrailRenderer? m_pTrailRenderer0, m_pTrailRenderer1;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        PlaceAlong(direction);
    }

    public override void OnPush()
    {
        base.OnPush();
        if (m_pTrailRenderer0 != null) m_pTrailRenderer0.Clear();
        if (m_pTrailRenderer1 != null) m_pTrailRenderer1.Clear();
    }
}
