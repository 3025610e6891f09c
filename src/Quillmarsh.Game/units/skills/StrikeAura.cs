namespace Quillmarsh.Game;

/// <summary>The aura a strike aura skill keeps on its owner; the skill work gives it its strikes.</summary>
public partial class StrikeAura : PoolUnitBase
{
    public Character? m_pOwner;
    public Magic? m_pMagic;

    public void CastDamage(Character owner, Magic magic)
    {
        m_pOwner = owner;
        m_pMagic = magic;
        transform.position = owner.LocalPosCache;
    }

    public override void Update()
    {
        base.Update();
        if (m_pOwner != null && m_bActiveGo) transform.position = m_pOwner.LocalPosCache;
    }

    public override void OnPush()
    {
        m_pOwner = null;
        m_pMagic = null;
    }
}
