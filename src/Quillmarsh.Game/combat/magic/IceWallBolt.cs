/*
 * Carries a wall to the point it strikes. Shot stores the caster's rotation, OnImpact decides by
 * layer whether the hit raises a wall, only uses up the bolt or is ignored, and RaiseWall takes
 * the wall from its pool and places it.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Flies through bodies and raises an ice wall where it meets the ground or an enemy's bullet block.</summary>
public partial class IceWallBolt : Projectile
{
    public const float Speed = 100f, WallSeconds = 30f;

    public Quaternion m_qCastRotation = Quaternion.Identity;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        // The rotation is taken at the shot, so the wall stands as the caster faced then, even if
        // the caster has turned since; without an owner it stands unrotated.
        m_qCastRotation = owner != null ? owner.LocalQuaternionCache : Quaternion.Identity;
        PlaceAlong(direction);
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int bit = 1 << collider.gameObject.layer;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            // A block of the owner's team returns with neither wall nor Collect, so the bolt is
            // not spent on it.
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return;
            RaiseWall();
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0) RaiseWall();
        else if ((bit & (StaticInfo.VehicleLayerMask | StaticInfo.PropLayerMask)) != 0) Collect();
    }

    void RaiseWall()
    {
        var match = Match.Instance;
        var wall = match != null ? match.m_pIceWallPool.Take(WallSeconds) : null;
        if (wall != null)
        {
            wall.transform.SetPositionAndRotation(m_vRaycastHit.point, m_qCastRotation);
            wall.m_iLocalPosFrameCount = Stale;
            if (wall is IceWall ice) ice.Raise();
        }
        // The bolt is collected even when no match or no pooled wall was there.
        Collect();
    }
}
