using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Ground spikes that run out along the caster's facing for a moment and then stand until they go.</summary>
public partial class Earthshatter : ComplexProjectile
{
    public const float Speed = 28f, MoveSeconds = 0.35f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        // the body stands on the given point
        base.Shot(owner, position + new Vector3(0f, m_vPhysicalSize.Y, 0f), direction);
        m_fSpeed = Speed;
        m_pTransform.localPosition = position;
        m_pTransform.rotation = m_qRotation;
        m_iLocalPosFrameCount = Stale;
        m_fMoveEndTime = GameManager.m_fTime + MoveSeconds;
        var magic = owner != null ? owner.m_pCurrentMagic : null;
        m_fAttack = (magic != null ? magic.m_fAttack : 0f) * RandomSource.Range(1, 4);
    }
}
