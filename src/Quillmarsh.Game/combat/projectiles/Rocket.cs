using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A rocket explodes on whatever it touches first; the blast decides who is hurt. One whose life ends in flight
/// vanishes without a blast. While it flies it is a danger the AI reacts to.
/// </summary>
public partial class Rocket : Projectile
{
    public const float ExplosionLifetime = 3f;

    public float m_fExplosionRadius = 5f;
    public TrailRenderer? m_pTrailRenderer;
    public MeshRenderer? m_pMeshRenderer;
    public ParticleSystem? m_pParticleSystem;
    public bool m_bHasMeshRenderer, m_bHasTrailRenderer;

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_bHasMeshRenderer = m_pMeshRenderer != null;
        m_bHasTrailRenderer = m_pTrailRenderer != null;
    }

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Add(this);
        if (m_bHasMeshRenderer) m_pMeshRenderer!.enabled = true;
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
    }

    public override void OnImpact()
    {
        var point = m_vRaycastHit.point;
        var match = Match.Instance;
        var explosion = match != null ? match.m_pExplosionPool.Take(ExplosionLifetime) : null;
        if (explosion != null)
        {
            explosion.transform.position = point;
            explosion.m_iLocalPosFrameCount = Stale;
            // the firing item's attack at the moment of the blast
            float attack = m_pItem != null ? m_pItem.Attack() : m_fAttack;
            explosion.CastDamage(m_pOwner, point, attack, m_fExplosionRadius);
        }
        Collect();
    }

    public override void OnPush()
    {
        if (m_bHasMeshRenderer) m_pMeshRenderer!.enabled = false;
        if (m_bHasTrailRenderer) m_pTrailRenderer!.Clear();
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Remove(this);
    }

    public override void PlayFlyAudio() { }
}
