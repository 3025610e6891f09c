using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A bolt from above: the skill's attack on what it strikes, and the thunder flash when it ends, where the camera sees it.</summary>
public partial class ThunderRollingBolt : Projectile
{
    public const float Speed = 40f, ImpactSeconds = 5f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_vRaycastHit = default;
        m_fSpeed = Speed;
        var magic = owner != null ? owner.m_pCurrentMagic : null;
        m_fAttack = magic != null ? magic.m_fAttack : 0f;
        PlaceAlong(direction);
    }

    public override void PlayImpactEffect(int level) { }

    public override void OnPush()
    {
        base.OnPush();
        if (!MagicSight.Seen(m_vPosition, out float sqr)) return;
        var match = Match.Instance;
        var impact = match != null ? match.m_pThunderRollingImpactPool.Take(ImpactSeconds) : null;
        if (impact == null) return;
        var collider = m_vRaycastHit.collider;
        var struck = collider != null ? CharacterOf(collider) : null;
        impact.CastDamage(sqr, struck != null ? struck.LocalPosCache : m_vPosition);
    }
}
