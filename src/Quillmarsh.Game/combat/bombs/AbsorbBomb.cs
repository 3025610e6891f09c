using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A dark swirl that drifts out, turns back halfway through its life and drags every rival within reach
/// toward itself all the way; it passes through whatever it meets.
/// </summary>
public partial class AbsorbBomb : Projectile
{
    public const float Speed = 5f, PullRadius = 4f, PullPerKilogram = 76.923f, MasslessPull = 5000f, PullShare = 0.3f;
    public const float HumSqrDistance = 400f;

    public bool m_bReversed;
    /// <summary>The game time it turns back: halfway through the life it was given.</summary>
    public float m_fTurnTime;
    public OptimizeGroup m_pOptimizeGroup;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        m_bReversed = false;
        float now = GameManager.m_fTime;
        m_fTurnTime = now + (m_fCollectTime - now) * 0.5f;
        float d = owner != null ? owner.m_fCameraSqrDistance : 0f;
        if (d < HumSqrDistance && m_pAudioSource != null) m_pAudioSource.Play();
        m_pOptimizeGroup.PlayByDistance(d);
        PlaceAlong(direction);
    }

    public override void PlayFlyAudio() { }

    public override void OnImpact() { }

    public override void Update()
    {
        base.Update();
        var owner = m_pOwner;
        var match = Match.Instance;
        if (!m_bActiveGo || owner == null || match == null) return;
        if (m_fTurnTime < GameManager.m_fTime && !m_bReversed)
        {
            m_bReversed = true;
            m_vDirection = -m_vDirection;
            if (owner.m_fCameraSqrDistance < HumSqrDistance && m_pAudioSource != null) m_pAudioSource.Play();
        }
        var rivals = SkillUnitFrame.InRange(match, this, owner.m_eTeam, false, true, PullRadius);
        var centre = m_vPosition;
        for (int i = 0; i < rivals.Count; i++)
        {
            var body = rivals[i].GetDrivableOrSelf();
            if (body == null) continue;
            PushBombHit.Throw(body, PullForce(centre, body.LocalPosCache, body.m_pInitialData != null ? body.m_pInitialData.m_fMass : 0f));
        }
    }

    /// <summary>The pull on a body at <paramref name="target"/>: level, toward the bomb, by the body's mass.</summary>
    public static Vector3 PullForce(Vector3 bomb, Vector3 target, float mass)
    {
        var d = target - bomb;
        d.Y = 0f;
        float length = d.Length();
        d = length > 1e-5f ? d / length : Vector3.Zero;
        float f = mass == 0f ? MasslessPull : PullPerKilogram * mass;
        return -PullShare * f * d;
    }
}
