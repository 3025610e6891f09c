/*
 * Carries the flight shared by thrown bodies that hit by path rather than by contact. OnDamage
 * prepares the throw through Throwing and hands it to Launch, then Update runs FlyStep on each
 * frame in flight. FlyStep checks the fuse first, then casts a line from the last position to the
 * present one and calls OnImpact on a hit. Subclasses override Launch and OnImpact and set the hit
 * mask.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A thrown body that tests the path it moved along each frame and expires when its fuse runs out.</summary>
public class ProjectileItem : Item
{
    public bool m_bFlying;
    /// <summary>Holding what it caught.</summary>
    public bool m_bStopped;
    /// <summary>
    /// Left at 0 it names no layer, so a subclass has to fill it before OnImpact can be reached.
    /// </summary>
    public int m_iHitLayerMask;
    public Vector3 m_vLastPos;
    public RaycastHit m_vRaycastHit;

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
        Launch(start, direction);
        Throwing.End(this, owner, slot, Throwing.BodyRefillSeconds);
    }

    protected virtual void Launch(Vector3 start, Vector3 direction)
    {
        transform.position = start;
        // The first path test starts here; a position left from an earlier flight would draw a
        // line across the map.
        m_vLastPos = start;
        InViewBeThrow(direction * m_pCurrentData.m_fBoltFlySpeed, 1);
    }

    public override void Update()
    {
        base.Update();
        if (m_bFlying) FlyStep();
    }

    protected void FlyStep()
    {
        var fuse = m_pFrequencyClock;
        if (fuse != null && fuse.CheckDue())
        {
            m_pFrequencyClock = null;
            Collect();
            return;
        }
        var p = m_pRigidbody != null ? m_pRigidbody.position : transform.position;
        // Testing the whole segment keeps a fast body from skipping over a thin collider between
        // two frames.
        if (Physics.Linecast(m_vLastPos, p, out m_vRaycastHit, m_iHitLayerMask, QueryTriggerInteraction.Ignore)) OnImpact();
        // Moved on after OnImpact, which therefore still sees the segment's start in m_vLastPos.
        m_vLastPos = p;
    }

    public virtual void OnImpact() { }
}
