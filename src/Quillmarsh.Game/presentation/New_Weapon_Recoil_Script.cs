using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Kicks a weapon model: each shot adds to a rotation target and a position target, and every physics step
/// both sink back to rest while the two pivots follow them smoothly.
/// </summary>
// Scene content refers to this name as it stands.
public class New_Weapon_Recoil_Script : Behaviour
{
    public Transform? RecoilPositionTranform;
    public Transform? RecoilRotationTranform;
    public float m_fPosDampTime = 10f;
    public float m_fRotDampTime = 8f;
    public float m_fRotRecoil = 8f;
    public float m_fPosRecoil = 8f;
    /// <summary>Degrees per shot: pitch fixed, yaw and roll random within ±.</summary>
    public Vector3 m_fRecoilRotation;
    /// <summary>Per shot: side and vertical random within ±, push back fixed.</summary>
    public Vector3 m_fRecoilKickBack;
    public Vector3 m_fRecoilRotationScope;
    public Vector3 m_pRecoilKickBackScope;
    public Vector3 m_fRotCurrentRecoil;
    public Vector3 m_fPosCurrentRecoil;
    public Vector3 m_fRotCurrentRecoilCache;
    public bool aim;

    public void Fire()
    {
        var k = aim ? m_fRecoilRotationScope : m_fRecoilRotation;
        var b = aim ? m_pRecoilKickBackScope : m_fRecoilKickBack;
        m_fRotCurrentRecoil += new Vector3(k.X, RandomSource.Range(-k.Y, k.Y), RandomSource.Range(-k.Z, k.Z));
        m_fPosCurrentRecoil += new Vector3(RandomSource.Range(-b.X, b.X), RandomSource.Range(-b.Y, b.Y), b.Z);
    }

    public override void FixedUpdate() => Step(GameManager.m_fDeltaTime, Time.fixedDeltaTime);

    /// <summary>One decay and follow step with the frame time <paramref name="dt"/> and the fixed step <paramref name="fixedStep"/>.</summary>
    public void Step(float dt, float fixedStep)
    {
        float c = Mathf.Clamp01(m_fRotRecoil * dt);
        m_fRotCurrentRecoil += (Vector3.Zero - m_fRotCurrentRecoil) * c;
        float d = Mathf.Clamp01(m_fPosRecoil * dt);
        m_fPosCurrentRecoil += (Vector3.Zero - m_fPosCurrentRecoil) * d;

        m_fRotCurrentRecoilCache = MathQ.Slerp(m_fRotCurrentRecoilCache, m_fRotCurrentRecoil, m_fRotDampTime * fixedStep);
        if (RecoilRotationTranform != null) RecoilRotationTranform.localRotation = MathQ.Euler(m_fRotCurrentRecoilCache);
        if (RecoilPositionTranform != null)
            RecoilPositionTranform.localPosition = MathQ.Slerp(RecoilPositionTranform.localPosition, m_fPosCurrentRecoil, m_fPosDampTime * fixedStep);
    }
}
