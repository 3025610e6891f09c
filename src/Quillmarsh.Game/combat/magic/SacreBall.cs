namespace Quillmarsh.Game;

/// <summary>
/// The heal ball of the confessor's fan, with the staff's attack as it stands at the hit; unlike the heal ball the
/// ground and an enemy's bullet block stop it.
/// </summary>
public partial class SacreBall : HealBall
{
    public const float SacredHealSeconds = 1f, SacredHealInterval = 0.25f, SacredHealFactor = 1.3f;
    public const int SacredHealTicks = 3;

    /// <summary>The firing item's attack read now; the shot's own without an item.</summary>
    public float CurrentAttack => m_pItem != null ? m_pItem.Attack() : m_fAttack;

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        float attack = CurrentAttack;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return;
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & StaticInfo.ItemLayerMask) != 0) HitShield(collider, attack);
        else if ((bit & StaticInfo.CharacterLayerMask) != 0) HitCharacter(collider, layer, attack);
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & StaticInfo.VehicleLayerMask) != 0) HitVehicle(collider, attack);
        else if ((bit & StaticInfo.PropLayerMask) != 0) HitProp(collider);
    }

    protected override void Heal(Character mate, float attack)
    {
        var match = Match.Instance;
        var buff = match != null ? match.m_pHealBuffPool.Take(SacredHealSeconds) : null;
        if (buff != null) buff.CastDamage(mate, SacredHealInterval, SacredHealTicks, attack * SacredHealFactor, OwnerIsLocal());
    }
}
