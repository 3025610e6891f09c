using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Places a virtual camera each frame; sits on the virtual camera's object.</summary>
public abstract class CameraBody : Behaviour
{
    /// <summary>When true, the camera turns to its look-at target after the body placed it.</summary>
    public virtual bool aimsAtLookAt => false;
    internal abstract void Mutate(VirtualCamera vcam, ref CameraState state, float dt);
}

/// <summary>
/// Over-the-shoulder view: from the follow target out along a shoulder offset and a vertical arm, then
/// back by the camera distance, turned as the target is turned. Obstacles between the arm and the camera
/// pull the camera in, so the view does not pass through walls or the ground.
/// </summary>
public sealed class ThirdPersonFollow : CameraBody
{
    public Vector3 damping = new(0.1f, 0.5f, 0.3f);
    public Vector3 shoulderOffset = new(0.5f, -0.4f, 0f);
    public float verticalArmLength = 0.4f;
    /// <summary>0 left shoulder, 1 right.</summary>
    public float cameraSide = 1f;
    public float cameraDistance = 2f;
    /// <summary>Layers that block the camera; 0 turns collision off.</summary>
    public int cameraCollisionFilter;
    public float cameraRadius = 0.2f;
    public float dampingIntoCollision;
    public float dampingFromCollision = 2f;

    [NonSerialized] Vector3 m_followPoint;
    [NonSerialized] float m_distance = -1f;

    internal override void Mutate(VirtualCamera vcam, ref CameraState s, float dt)
    {
        var follow = vcam.Follow;
        if (follow == null) return;
        var rot = follow.rotation;
        var target = follow.position;
        if (dt > 0f)
        {
            // damp in the target's own axes so lag reads as sideways, up and back
            var local = Vector3.Transform(target - m_followPoint, Quaternion.Inverse(rot));
            m_followPoint += Vector3.Transform(Damping.Damp(local, damping, dt), rot);
        }
        else m_followPoint = target;

        var side = new Vector3(shoulderOffset.X * (cameraSide * 2f - 1f), shoulderOffset.Y, shoulderOffset.Z);
        var shoulder = m_followPoint + Vector3.Transform(side, rot);
        var hand = shoulder + Vector3.Transform(new Vector3(0, verticalArmLength, 0), rot);
        var back = -Vector3.Transform(Vector3.UnitZ, rot);

        float want = MathF.Max(0f, cameraDistance);
        if (cameraCollisionFilter != 0 && CameraBrain.obstacleCast != null && want > 0f
            && CameraBrain.obstacleCast(hand, hand + back * want, cameraRadius, cameraCollisionFilter, out float hit))
            want = MathF.Max(0f, MathF.Min(want, hit));
        if (m_distance < 0f || dt <= 0f) m_distance = want;
        else
        {
            float d = want < m_distance ? dampingIntoCollision : dampingFromCollision;
            m_distance += (want - m_distance) * Damping.Factor(d, dt);
            if (want < m_distance && dampingIntoCollision <= 0f) m_distance = want;
        }
        s.position = hand + back * m_distance;
        s.rotation = rot;
    }
}

/// <summary>Circles the follow target at an offset turned by a heading axis, looking at the look-at target.</summary>
public sealed class OrbitalFollow : CameraBody
{
    public Vector3 followOffset = new(0f, 5f, -8f);
    /// <summary>Heading in degrees.</summary>
    public InputAxis horizontalAxis = new(0f, new Vector2(-180f, 180f), true);
    public Vector3 damping = new(0.2f, 0.2f, 0.2f);

    [NonSerialized] Vector3 m_position;

    public override bool aimsAtLookAt => true;

    internal override void Mutate(VirtualCamera vcam, ref CameraState s, float dt)
    {
        var follow = vcam.Follow;
        if (follow == null) return;
        var heading = MathQ.Euler(0f, horizontalAxis.ClampedValue, 0f);
        var want = follow.position + Vector3.Transform(followOffset, heading);
        m_position = dt > 0f ? m_position + Damping.Damp(want - m_position, damping, dt) : want;
        s.position = m_position;
        if (vcam.LookAt == null)
        {
            var dir = follow.position - s.position;
            if (dir.LengthSquared() > 1e-8f) s.rotation = MathQ.LookRotation(dir);
        }
    }
}

/// <summary>
/// Keeps the follow target framed from a fixed distance along the virtual camera's own rotation (top-down
/// views set that rotation and leave it).
/// </summary>
public sealed class FramingFollow : CameraBody
{
    public float cameraDistance = 10f;
    public Vector3 targetOffset;
    public Vector3 damping = new(0.5f, 0.5f, 0.5f);

    [NonSerialized] Vector3 m_position;

    internal override void Mutate(VirtualCamera vcam, ref CameraState s, float dt)
    {
        var follow = vcam.Follow;
        if (follow == null) return;
        var fwd = Vector3.Transform(Vector3.UnitZ, s.rotation);
        var want = follow.position + targetOffset - fwd * cameraDistance;
        m_position = dt > 0f ? m_position + Damping.Damp(want - m_position, damping, dt) : want;
        s.position = m_position;
    }
}
