using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Hurts the enemy it strikes and heals the teammate it reaches; it passes through the ground and bullet blocks,
/// so it is only ever stopped by a body, a shield, a vehicle or a prop.
/// </summary>
public partial class HealBall : Projectile
{
    public const float Speed = 20f, HealSeconds = 5f, HealInterval = 0.25f;
    public const int HealTicks = 20;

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
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        if ((bit & StaticInfo.CharacterLayerMask) != 0) HitCharacter(collider, layer, m_fAttack);
        else if ((bit & StaticInfo.ItemLayerMask) != 0) HitShield(collider, m_fAttack);
        else if ((bit & StaticInfo.VehicleLayerMask) != 0) HitVehicle(collider, m_fAttack);
        else if ((bit & StaticInfo.PropLayerMask) != 0) HitProp(collider);
    }

    /// <summary>An enemy takes the blow, a teammate the heal unless one already heals it; either uses the ball up.</summary>
    protected void HitCharacter(Collider collider, int layer, float attack)
    {
        var target = CharacterOf(collider);
        if (target == null || IsOwner(target)) return;
        if (!SameTeam(target))
        {
            if (!target.m_pInvincibleClock.IsDue()) return;
            DirectHit(target, attack, attack, layer, m_pTransform.forward);
        }
        else if (!target.m_pPlayingBuffHashSet.Contains(EBuffType.Heal)) Heal(target, attack);
        Collect();
    }

    protected virtual void Heal(Character mate, float attack)
    {
        var match = Match.Instance;
        var buff = match != null ? match.m_pHealBuffPool.Take(HealSeconds) : null;
        if (buff != null) buff.CastDamage(mate, HealInterval, HealTicks, attack, OwnerIsLocal());
    }

    protected void HitShield(Collider collider, float attack)
    {
        var shield = EnemyShield(collider);
        if (shield == null) return;
        shield.Block(attack, m_pOwner);
        PlayImpactEffect(4);
        Collect();
    }

    protected void HitVehicle(Collider collider, float attack)
    {
        var vehicle = VehicleOf(collider);
        if (vehicle != null) vehicle.BeHit(attack * WorldObjectFactor);
        PlayImpactEffect(3);
        Collect();
    }

    protected void HitProp(Collider collider)
    {
        HitWorldObject(collider, m_fAttack * WorldObjectFactor);
        PlayImpactEffect(3);
        Collect();
    }
}
