using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A weapon's kick: <see cref="Fire"/> starts a short motion of <see cref="recoilTime"/> seconds (shortened by the
/// speed) that throws the bound body's right hand, and with it the weapon, back and up, then lets it settle.
/// <see cref="IsFinished"/> tells when the motion is over, which is what paces a weapon's shots. The timing runs on
/// the frame clock whether or not the component is enabled; the pose is only moved while it is enabled and bound.
/// </summary>
public sealed class Recoil : RigSolver
{
    /// <summary>Seconds of one kick at speed 1.</summary>
    public float recoilTime = 0.15f;
    /// <summary>How far the hand is thrown back along the body's forward at magnitude 1, in metres.</summary>
    public float backOffset = 0.05f;
    /// <summary>How far the hand rises at magnitude 1, in metres.</summary>
    public float upOffset = 0.015f;
    /// <summary>Muzzle climb at magnitude 1, in degrees about the body's right axis.</summary>
    public float pitchDegrees = 6f;
    /// <summary>Share of the motion spent throwing the hand; the rest settles it.</summary>
    public float riseShare = 0.2f;

    [NonSerialized] FullBodyIK? m_ik;
    float m_start = float.MinValue, m_length, m_magnitude;

    /// <summary>Before the solvers that pull the other hand onto the weapon.</summary>
    internal override int SolveOrder => 25;

    public FullBodyIK? boundIK => m_ik;

    /// <summary>Seconds left of the current kick; 0 when finished.</summary>
    public float remaining => MathF.Max(0f, m_start + m_length - Time.time);

    public bool IsFinished() => Time.time >= m_start + m_length;

    /// <summary>Starts a kick; a faster speed makes it shorter. A speed of 0 or below counts as very slow, not as never.</summary>
    public void Fire(float magnitude, float speed)
    {
        m_start = Time.time;
        m_length = recoilTime / MathF.Max(speed, 0.01f);
        m_magnitude = magnitude;
    }

    /// <summary>Kicks this body's right hand from now on.</summary>
    public void Bind(FullBodyIK ik) => m_ik = ik;

    public void Release() => m_ik = null;

    /// <summary>0 at the start, 1 at the end of the rise, back to 0 at the end of the kick.</summary>
    public static float Curve(float progress, float riseShare)
    {
        if (progress <= 0f || progress >= 1f) return 0f;
        float rise = Math.Clamp(riseShare, 0.01f, 0.99f);
        if (progress < rise) return progress / rise;
        float fall = 1f - (progress - rise) / (1f - rise);
        return fall * fall;
    }

    internal override void Solve(float deltaTime)
    {
        var ik = m_ik;
        if (ik == null || m_length <= 0f) return;
        var hand = ik.references.rightHand;
        if (hand == null) return;
        float progress = (Time.time - m_start) / m_length;
        float k = Curve(progress, riseShare) * m_magnitude;
        if (k <= 0f) return;
        var body = ik.transform;
        var forward = body.forward;
        hand.position += (-forward * backOffset + body.up * upOffset) * k;
        var climb = Quaternion.CreateFromAxisAngle(body.right, -pitchDegrees * k * MathQ.Deg2Rad);
        hand.rotation = climb * hand.rotation;
    }
}
