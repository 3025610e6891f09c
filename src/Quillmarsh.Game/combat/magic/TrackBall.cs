using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Homes on the enemy its caster looked at when it left, turning at most 4 radians a second; straight on without one.</summary>
public partial class TrackBall : Projectile
{
    public const float Speed = 16f, TurnRate = 4f;

    public Character? m_pTarget;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        var match = Match.Instance;
        m_pTarget = owner != null && match != null ? match.GetLookAtCharacter(owner, false) : null;
        PlaceAlong(direction);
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
        // the same target for the whole flight, fallen or not
        var target = m_pTarget;
        if (target != null)
        {
            var to = target.OffsetHipPos() - m_vPosition;
            float length = to.Length();
            if (length > 1e-5f) m_vDirection = MathQ.RotateTowards(m_vDirection, to / length, dt * TurnRate);
        }
        PlaceAlong(m_vDirection);
        if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
            base.OnImpact();
    }

    public override void OnPush()
    {
        base.OnPush();
        m_pTarget = null;
    }
}
