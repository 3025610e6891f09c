/*
 * Moves the shell each frame along a direction that sinks over time, and blasts at the first
 * collider on the segment just crossed. Shot stores the skill record that OnImpact later reads for
 * damage, and enters the shell in the match's damage-unit set, which OnPush takes it out of.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The mortar skill's shell: a high arc, then a wide blast with the skill's attack whatever is in hand.</summary>
public partial class SkillMortar : Projectile
{
    public const float Speed = 10f, Drop = 0.25f, ExplosionRadius = 10f;

    public Magic? m_pMagic;
    public ParticleSystem? m_pParticleSystem;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_pMagic = owner != null ? owner.m_pCurrentMagic : null;
        m_fSpeed = Speed;
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Add(this);
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
        PlaceAlong(m_vDirection);
    }

    public override void Update()
    {
        if (!(m_fCollectTime > GameManager.m_fTime))
        {
            // A shell whose time runs out is collected without a blast.
            Collect();
            return;
        }
        var old = m_vPosition;
        float dt = GameManager.m_fDeltaTime;
        m_vPosition += m_vDirection * (Speed * dt);
        // The direction is not renormalised, so the fall gains Speed * Drop = 2.5 units per second
        // each second while the horizontal speed holds.
        m_vDirection.Y += dt * -Drop;
        PlaceAlong(m_vDirection);
        if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
            OnImpact();
    }

    public override void OnImpact()
    {
        var point = m_vRaycastHit.point;
        var match = Match.Instance;
        var explosion = match != null ? match.m_pExplosionPool.Take(Rocket.ExplosionLifetime) : null;
        if (explosion != null)
        {
            explosion.transform.position = point;
            explosion.m_iLocalPosFrameCount = Stale;
            // The skill was fixed at launch but its attack is read now; without a skill the blast
            // carries 0.
            explosion.CastDamage(m_pOwner, point, m_pMagic != null ? m_pMagic.m_fAttack : 0f, ExplosionRadius);
        }
        Collect();
    }

    public override void OnPush()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Remove(this);
    }
}
