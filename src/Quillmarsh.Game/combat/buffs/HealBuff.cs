namespace Quillmarsh.Game;

/// <summary>Heals its target in ticks through the target's heal-or-injury clock; the buff work adds the effect tiers.</summary>
public partial class HealBuff : PoolUnitBase
{
    public Character? m_pTarget;

    /// <summary>Marks the buff on the target and starts <paramref name="count"/> ticks of <paramref name="amount"/>, the first after <paramref name="interval"/>.</summary>
    public void CastDamage(Character target, float interval, int count, float amount, bool byLocalPlayer)
    {
        m_pTarget = target;
        target.m_pPlayingBuffHashSet.Add(EBuffType.Heal);
        target.m_pHealOrInjuryClock.Begin(interval);
        target.m_iHealOrInjuryCout = count;
        target.m_fHealOrInjury = amount;
    }

    public override void Update()
    {
        base.Update();
        var target = m_pTarget;
        if (target != null && m_bActiveGo) transform.position = target.LocalPosCache;
    }

    public override void OnPush()
    {
        if (m_pTarget != null) m_pTarget.m_pPlayingBuffHashSet.Remove(EBuffType.Heal);
        m_pTarget = null;
    }
}
