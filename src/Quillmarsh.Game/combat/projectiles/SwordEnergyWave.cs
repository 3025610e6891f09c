using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A blade's slash sent flying: it cuts through rivals with the skill's attack and leaves three trails.</summary>
public partial class SwordEnergyWave : ComplexProjectile
{
    public const float Speed = 28f;

    public TrailRenderer? m_pTrailRenderer0, m_pTrailRenderer1, m_pTrailRenderer2;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        m_pTransform.SetPositionAndRotation(position, m_qRotation);
        m_iLocalPosFrameCount = Stale;
        var skill = owner != null ? owner.m_pCurrentMagic : null;
        m_fAttack = skill != null ? skill.m_fAttack : 0f;
    }

    // a reused wave must not draw a streak from where it last ended
    public override void OnPush()
    {
        base.OnPush();
        if (m_pTrailRenderer0 != null) m_pTrailRenderer0.Clear();
        if (m_pTrailRenderer1 != null) m_pTrailRenderer1.Clear();
        if (m_pTrailRenderer2 != null) m_pTrailRenderer2.Clear();
    }
}
