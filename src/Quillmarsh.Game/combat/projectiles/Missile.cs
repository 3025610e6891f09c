using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The barrage's missile: it leaves upwards, tilted to a random side, and bends onto the aimed direction.</summary>
public partial class Missile : Projectile
{
    public const float Speed = 20f, MinTurnRate = 15f, MaxTurnRate = 20f, MaxTilt = 90f;

    public Vector3 m_vTargetDirection;
    public float m_fTurnRate;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        m_vTargetDirection = direction;
        base.Shot(owner, position, direction);
        var tilt = MathQ.AngleAxis(RandomSource.Range(-MaxTilt, MaxTilt), StaticInfo.m_vForward);
        var turn = owner != null ? owner.LocalQuaternionCache : Quaternion.Identity;
        m_vDirection = Vector3.Transform(Vector3.Transform(StaticInfo.m_vUp, tilt), turn);
        m_fSpeed = Speed;
        PlaceAlong(m_vDirection);
        m_fTurnRate = RandomSource.Range(MinTurnRate, MaxTurnRate);
    }

    public override void Update()
    {
        if (!(m_fCollectTime > GameManager.m_fTime))
        {
            Collect();
            return;
        }
        var old = m_vPosition;
        float dt = GameManager.m_fDeltaTime;
        m_vPosition += m_vDirection * (Speed * dt);
        m_vDirection = Steer(m_vDirection, m_vTargetDirection, dt * m_fTurnRate);
        PlaceAlong(m_vDirection);
        if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
            OnImpact();
    }

    /// <summary>A component-wise blend towards the aim by the fraction, not renormalised: a zero aim slows it to a stop.</summary>
    public static Vector3 Steer(Vector3 direction, Vector3 target, float fraction)
    {
        float t = Math.Clamp(fraction, 0f, 1f);
        return direction + (target - direction) * t;
    }
}
