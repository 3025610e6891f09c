using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A hook on a rope: where it catches, its caster is pulled to, landing on the ground just past the edge it struck.</summary>
public partial class RopeBolt : Projectile
{
    public const float Speed = 15f, EdgeStep = 0.15f, ProbeHeight = 2f, ProbeLength = 2.5f, FlashBackSeconds = 3f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        PlaceAlong(direction);
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int bit = 1 << collider.gameObject.layer;
        if ((bit & (StaticInfo.ItemLayerMask | StaticInfo.VehicleLayerMask | StaticInfo.PropLayerMask)) != 0)
        {
            TeleportOwner(m_vRaycastHit.point);
            Collect();
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            TeleportOwner(LandingPoint(m_vRaycastHit.point, m_vDirection));
            Collect();
        }
    }

    /// <summary>
    /// Just past the struck point along the flight, looked for from a little above: the ground found there, or the
    /// struck point itself when no ground lies within reach below.
    /// </summary>
    public static Vector3 LandingPoint(Vector3 point, Vector3 direction)
    {
        float length = direction.Length();
        var flat = length > 1e-5f ? direction / length : Vector3.Zero;
        flat.Y = 0f;
        var from = point + flat * EdgeStep + ProbeHeight * Vector3.UnitY;
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, ProbeLength, StaticInfo.GroundLayerMask)) return hit.point;
        return point;
    }

    void TeleportOwner(Vector3 position)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.DrivableOrSelfSetPos(position);
        var match = Match.Instance;
        var flash = match != null ? match.m_pFlashBackPool.Take(FlashBackSeconds) : null;
        if (flash == null) return;
        flash.transform.position = position;
        flash.m_iLocalPosFrameCount = Stale;
    }
}
