/*
 * Shot launches the knife; OnImpact then reads the hit left in m_vRaycastHit and decides by the
 * collider's layer whether the flight goes on or Collect ends it.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Passes through bodies and stuns every enemy on its line; the ground and solid things stop it.</summary>
public partial class StunKnife : Projectile
{
    public const float Speed = 15f, StunSeconds = 4.5f;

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
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            // A block of the owner's own team lets the knife through; without a BulletBlock
            // component or an owner there is no team to compare, and the knife stops.
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return;
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            // No Collect here, so the flight goes on and later impacts can stun others.
            if (target != null && !IsOwner(target) && !SameTeam(target) && target.m_pInvincibleClock.IsDue() && !target.IsDie()) target.Stun(StunSeconds);
        }
        else if ((bit & (StaticInfo.ItemLayerMask | StaticInfo.GroundLayerMask | StaticInfo.VehicleLayerMask | StaticInfo.PropLayerMask)) != 0) Collect();
    }
}
