using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Untouchable for the whole buff and much faster for its first half.</summary>
public partial class Nothingness
{
    public const float Speed = 10f;

    /// <summary>The effect of a cast, after the mark: called by the caster right after <c>CastDamage</c>.</summary>
    public void CastEffect(Character caster)
    {
        float remaining = m_fCollectTime - GameManager.m_fTime;
        caster.m_pInvincibleClock.Begin(remaining);
        caster.m_fTemporarySpeed = Speed;
        caster.m_pTemporarySpeedClock.Begin(0.5f * remaining);
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        var owner = m_pCaster;
        if (owner == null) return;
        if (owner.IsDie())
        {
            Collect();
            return;
        }
        transform.position = owner.m_bIsVisable ? owner.OffsetHipPos() : StaticInfo.InvalidPos;
    }
}
