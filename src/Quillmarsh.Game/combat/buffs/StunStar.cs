/*
 * Marks a character as stunned and holds the stars over its head until time runs out or it dies;
 * OnPush then removes the mark.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Stars over a stunned character's head for the stun's length; gone early when the character dies.</summary>
public partial class StunStar : PoolUnitBase
{
    public Character? m_pTarget;

    public void CastDamage(Character target)
    {
        m_pTarget = target;
        target.m_pPlayingBuffHashSet.Add(EBuffType.StunStar);
        Follow(target);
    }

    public override void Update()
    {
        // The lifetime step runs first because it may collect the unit, so target and active flag
        // are read after it.
        base.Update();
        var target = m_pTarget;
        if (target == null || !m_bActiveGo) return;
        if (target.IsDie()) Collect();
        else Follow(target);
    }

    void Follow(Character target)
    {
        var p = target.LocalPosCache;
        transform.position = new Vector3(p.X, p.Y + target.m_fFocusOffset + 0.25f, p.Z);
    }

    public override void OnPush()
    {
        if (m_pTarget != null) m_pTarget.m_pPlayingBuffHashSet.Remove(EBuffType.StunStar);
        m_pTarget = null;
    }
}
