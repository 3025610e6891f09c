/*
 * Strikes with the attack of a magic record instead of relying on the shot's own alone. Shot picks
 * the record, OnImpact leaves blocks and shields to BlockOrShield and then hits an enemy and
 * poisons it, and OnPush lets the record go.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Deals the attack of the skill last cast and poisons the enemy it strikes.</summary>
public partial class PoisonedDagger : Projectile
{
    public const float Speed = 20f, PoisonSeconds = 10f;

    public Magic? m_pMagic;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        var magic = owner != null ? owner.m_pCurrentMagic : null;
        // a staff's dagger from one who never cast falls back on the plain skill
        if (magic == null) StaticInfo.Instance.m_pMagicInitialData.TryGetValue(EMagicType.PoisonedDagger, out magic);
        m_pMagic = magic;
        PlaceAlong(direction);
    }

    /// <summary>
    /// Without a record, when neither the owner nor the initial data gave one, the attack is 0.
    /// </summary>
    public float DaggerAttack => m_pMagic != null ? m_pMagic.m_fAttack : 0f;

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        if (BlockOrShield(collider, bit)) return;
        if ((bit & StaticInfo.CharacterLayerMask) == 0) return;
        var target = CharacterOf(collider);
        // Those who cannot be struck return before Collect, so the dagger is not used up on them.
        if (target == null || IsOwner(target) || SameTeam(target) || !target.m_pInvincibleClock.IsDue()) return;
        var forward = m_pTransform.forward;
        DirectHit(target, DaggerAttack, m_fAttack, layer, forward);
        var match = Match.Instance;
        // This is checked after the hit, because the blow may have killed the target. A dead or
        // already poisoned one gets no new buff, but the dagger is still collected.
        if (!target.IsDie() && !target.m_pPlayingBuffHashSet.Contains(EBuffType.Poison) && match != null)
        {
            var buff = match.m_pPoisonBuffPool.Take(PoisonSeconds);
            if (buff != null) buff.CastDamage(target, OwnerIsLocal());
        }
        Collect();
    }

    public override void OnPush()
    {
        base.OnPush();
        m_pMagic = null;
    }
}
