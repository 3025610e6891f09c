using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A ticking charge that sticks to the first thing it meets and blows up there a second and a half later.
/// Once stuck it neither moves nor looks for another hit; one that meets nothing in its life vanishes quietly.
/// While it is out its side's tasks can see it among the skill's live units.
/// </summary>
public partial class TimeBomb : Projectile
{
    public const float Speed = 30f, FuseSeconds = 1.5f, BlastLifetime = 3f;

    public float m_fExplosionRadius = 5f;
    /// <summary>Runs from the hit to the blast.</summary>
    public Clock m_pFuseClock = new(FuseSeconds);
    /// <summary>The first hit point: where it blows up, even if its last step went a little past it.</summary>
    public Vector3 m_vStickPos;
    public Magic? m_pMagic;
    public bool m_bStuck;
    ETeam m_eJoinedTeam;
    EMagicType m_eJoinedKind;
    bool m_bJoined;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        m_pMagic = owner != null ? owner.m_pCurrentMagic : null;
        m_pFuseClock.Reset();
        m_bStuck = false;
        PlaceAlong(direction);
        if (owner != null && m_pMagic != null)
        {
            m_eJoinedTeam = owner.m_eTeam;
            m_eJoinedKind = m_pMagic.m_eMagic;
            SkillUnitFrame.Join(this, m_eJoinedTeam, m_eJoinedKind);
            m_bJoined = true;
        }
        if (m_pAudioSource != null) m_pAudioSource.Play();
    }

    public override void Update()
    {
        if (!m_bStuck)
        {
            if (!(m_fCollectTime > GameManager.m_fTime))
            {
                Collect();
                return;
            }
            var old = m_vPosition;
            m_vPosition += m_vDirection * (m_fSpeed * GameManager.m_fDeltaTime);
            m_pTransform.localPosition = m_vPosition;
            m_iLocalPosFrameCount = Stale;
            if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
            {
                m_vStickPos = m_vRaycastHit.point;
                m_bStuck = true;
                m_pFuseClock.Begin();
            }
        }
        if (m_bStuck && m_pFuseClock.CheckDue()) OnImpact();
    }

    public override void OnImpact()
    {
        Leave();
        var match = Match.Instance;
        if (match != null && match.m_pTimeBombImpactPool.Take(BlastLifetime) is Explosion blast)
        {
            SkillUnitFrame.Place(blast, m_vStickPos);
            blast.CastDamage(m_pOwner, m_vStickPos, m_pMagic != null ? m_pMagic.m_fAttack : 0f, m_fExplosionRadius);
        }
        Collect();
    }

    void Leave()
    {
        if (!m_bJoined) return;
        m_bJoined = false;
        SkillUnitFrame.Leave(this, m_eJoinedTeam, m_eJoinedKind);
    }

    // one that ran out of life without a hit leaves the skill's live units too
    public override void OnPush()
    {
        Leave();
        m_pMagic = null;
        m_bStuck = false;
    }
}
