/*
 * Arms in OnDamage, where Throwing.Begin restarts the fuse clock and the body gets its push.
 * Physics then moves it while Update watches the fuse. When that is due, Update places a pooled
 * explosion at the grenade's position, lets it deal the damage and collects the grenade. m_bFlying
 * links the steps: OnDamage sets it, Update ignores the fuse without it, and OnPush clears it.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A body thrown with one push; it rolls where physics takes it and explodes when its fuse runs out.</summary>
public class Grenade : Item
{
    public const float ExplosionLifetime = 3f;

    /// <summary>Armed: thrown and burning.</summary>
    public bool m_bFlying;
    public float m_fExplosionRadius = 5f;

    public override void ResetCurrentData()
    {
        base.ResetCurrentData();
        m_pCurrentData.m_iMagAmmo = 1;
    }

    public override void OnChargeStart()
    {
        if (m_pOwner != null) m_pOwner.AttackDirectionAnimator = 5;
        base.OnChargeStart();
    }

    public override float Attack() => Throwing.Attack(this);

    public override void OnDamage()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        m_bFlying = true;
        var from = m_pRigidbody != null ? m_pRigidbody.position : transform.position;
        Throwing.Begin(this, owner, from, out var start, out var direction, out int slot);
        // Held for the flight; OnPush puts the item layer back.
        gameObject.layer = StaticInfo.ObstacleLayer;
        transform.position = start;
        InViewBeThrow(direction * m_pCurrentData.m_fBoltFlySpeed, 1);
        PlayAudio(m_pChargeStartAudioClipArray);
        Throwing.End(this, owner, slot, Throwing.BodyRefillSeconds);
    }

    public override void Update()
    {
        base.Update();
        var fuse = m_pFrequencyClock;
        if (!m_bFlying || fuse == null || !fuse.CheckDue()) return;
        // a new clock comes with the next reset
        m_pFrequencyClock = null;
        var position = transform.position;
        var match = Match.Instance;
        // With no match or no explosion to take, the grenade is still collected, just without
        // damage.
        var explosion = match != null ? match.m_pExplosionPool.Take(ExplosionLifetime) : null;
        if (explosion != null)
        {
            explosion.transform.position = position;
            explosion.m_vLocalPosCache = position;
            // The damage is credited to m_pPreOwner, whose attack Throwing.Attack adds to the
            // grenade's own.
            explosion.CastDamage(m_pPreOwner, position, Attack(), m_fExplosionRadius);
        }
        Throwing.Leave(this);
        Collect();
    }

    public override void OnPush()
    {
        base.OnPush();
        m_bFlying = false;
        gameObject.layer = StaticInfo.ItemLayer;
    }
}
