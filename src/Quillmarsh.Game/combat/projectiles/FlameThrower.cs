using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A flame jet: it rolls forward slowly and hangs in the air for the last part of its life.</summary>
public partial class FlameThrower : ComplexProjectile
{
    public const float Speed = 7f, HangSeconds = 0.7f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        m_pTransform.localPosition = position;
        m_pTransform.rotation = m_qRotation;
        m_iLocalPosFrameCount = Stale;
        m_fMoveEndTime = m_fCollectTime - HangSeconds;
    }

    public override void PlayFlyAudio() { }
}
