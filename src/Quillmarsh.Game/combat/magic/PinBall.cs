using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A slow ball that bounces off floors and bullet blocks and passes through everything else; every 0.2 s it heals
/// the teammates around it and strikes the enemies there, until its life ends.
/// </summary>
public partial class PinBall : Projectile
{
    public const float Speed = 10f, PulseInterval = 0.2f, PulseRange = 2f, HealSeconds = 5f, HealInterval = 0.5f;
    public const int HealTicks = 10;
    public const float SurfaceGap = 0.01f;

    public Magic? m_pMagic;
    public float m_fNextPulseTime;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_pMagic = owner != null ? owner.m_pCurrentMagic : null;
        PlaceAlong(direction);
        m_fSpeed = Speed;
        if (m_pAudioSource != null) m_pAudioSource.Play();
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo || !(m_fNextPulseTime < GameManager.m_fTime)) return;
        m_fNextPulseTime = GameManager.m_fTime + PulseInterval;
        Pulse();
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int bit = 1 << collider.gameObject.layer;
        if ((bit & (StaticInfo.BulletBlockLayerMask | StaticInfo.GroundLayerMask)) == 0) return;
        var normal = m_vRaycastHit.normal;
        m_vDirection = Vector3.Reflect(m_vDirection, normal);
        // just off the surface, so the next step's line does not start on it and meet it again
        m_vPosition = m_vRaycastHit.point + SurfaceGap * normal;
    }

    /// <summary>Every character of the match within reach: teammates (the caster too) a heal at a time, enemies the skill's attack.</summary>
    void Pulse()
    {
        var owner = m_pOwner;
        var match = Match.Instance;
        if (owner == null || match == null) return;
        float attack = m_pMagic != null ? m_pMagic.m_fAttack : 0f, heal = m_pMagic != null ? m_pMagic.m_fHeal : 0f;
        bool local = owner.IsLocalPlayer();
        foreach (var entry in match.m_pAllCharacterDict)
        {
            var list = entry.Value;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c == null || !(Vector3.DistanceSquared(c.LocalPosCache, m_vPosition) < PulseRange * PulseRange)) continue;
                if (c.m_eTeam == owner.m_eTeam)
                {
                    if (c.m_pPlayingBuffHashSet.Contains(EBuffType.Heal)) continue;
                    var buff = match.m_pHealBuffPool.Take(HealSeconds);
                    if (buff != null) buff.CastDamage(c, HealInterval, HealTicks, heal, local);
                }
                else if (c.m_pInvincibleClock.IsDue())
                {
                    int body = c.m_eTeam == ETeam.TeamA ? StaticInfo.SpineTeamALayer : StaticInfo.SpineTeamBLayer;
                    bool head = c.BeHit(owner, attack, body);
                    if (local || c.m_bIsVisable) c.BeHitEffect(null, local, c.LocalPosCache, c.LocalPosCache - m_vPosition, head);
                }
            }
        }
    }

    public override void OnPush()
    {
        base.OnPush();
        m_pMagic = null;
        if (m_pAudioSource != null) m_pAudioSource.Stop();
    }
}
