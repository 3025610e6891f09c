using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A meteor of the rain: the skill's attack on what it strikes, and a blaze on the ground where the camera sees it.</summary>
public partial class MeteoriteFallBolt : Projectile
{
    public const float Speed = 10f, ImpactSeconds = 3f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        var magic = owner != null ? owner.m_pCurrentMagic : null;
        m_fAttack = magic != null ? magic.m_fAttack : 0f;
        PlaceAlong(direction);
    }

    // the caster's own meteors are culled like everyone's: a rain is many of them
    public override void PlayImpactEffect(int level)
    {
        if (!MagicSight.Seen(m_vPosition, out _)) return;
        var match = Match.Instance;
        var impact = match != null ? match.m_pMeteoriteFallImpactPool.Take(ImpactSeconds) : null;
        if (impact == null) return;
        impact.transform.position = m_vPosition;
        impact.m_iLocalPosFrameCount = Stale;
        if (impact is MagicImpact shown) shown.Play();
    }
}
