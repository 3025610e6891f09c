using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A slow orb that bursts where it hits and throws everyone near the burst away from it.</summary>
public partial class PushBomb : Projectile
{
    public const float Speed = 15f, HitLifetime = 3f;

    public float m_fExplosionRadius = 5f;
    public OptimizeGroup m_pOptimizeGroup;
    /// <summary>The skill that threw it, read at the throw: its attack is the burst's damage.</summary>
    public Magic? m_pMagic;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        m_pMagic = owner != null ? owner.m_pCurrentMagic : null;
        PlaceAlong(direction);
        m_pOptimizeGroup.PlayByDistance(owner != null ? owner.m_fCameraSqrDistance : 0f);
    }

    public override void OnImpact()
    {
        var match = Match.Instance;
        if (match != null && match.m_pPushBombHitPool.Take(HitLifetime) is PushBombHit hit)
        {
            var point = m_vRaycastHit.point;
            SkillUnitFrame.Place(hit, point);
            hit.CastDamage(m_pOwner, point, m_pMagic != null ? m_pMagic.m_fAttack : 0f, m_fExplosionRadius);
        }
        Collect();
    }

    public override void OnPush() => m_pMagic = null;
}
