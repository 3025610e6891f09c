namespace Quillmarsh.Game;

/// <summary>The level-up effect: it follows its character for its lifetime.</summary>
public partial class LevelUp : PoolUnitBase
{
    public Character? m_pTarget;

    public void CastDamage(Character target)
    {
        m_pTarget = target;
        transform.position = target.LocalPosCache;
    }

    public override void Update()
    {
        base.Update();
        if (m_pTarget != null && m_bActiveGo) transform.position = m_pTarget.LocalPosCache;
    }

    public override void OnPush() => m_pTarget = null;
}
