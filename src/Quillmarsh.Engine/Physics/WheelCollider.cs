/*
 * Simulates wheels with suspension rays, working directly on body velocities. StepWheels runs
 * three passes: the first casts the rays and stores contact, compression and spring load on each
 * wheel, the second turns these into tyre forces, and the third hands the forces to ApplyNow.
 * UpdateWheelPoses reads the contact state StepWheels left behind, so it belongs after it;
 * GetWorldPose then returns the stored pose.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillmarsh.Engine;

public struct JointSpring
{
    public float spring, damper, targetPosition;
}

/// <summary>Tyre grip; only the stiffness scales the force here (the game changes nothing else).</summary>
public struct WheelFrictionCurve
{
    /// <summary>
    /// Grip is load times extremumValue times stiffness; the slip and asymptote values do not enter
    /// that product.
    /// </summary>
    public float extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, stiffness;
}

public struct WheelHit
{
    public Vector3 point, normal, forwardDir, sidewaysDir;
    public float force, forwardSlip, sidewaysSlip;
    public Collider collider;
}

/// <summary>
/// A wheel of a body further up: a suspension ray from the wheel centre down along the body, a spring
/// and damper, and tyre forces from motor torque, brake torque and steering. It is not a solid shape.
/// </summary>
public sealed class WheelCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float suspensionDistance = 0.3f;
    public JointSpring suspensionSpring = new() { spring = 35000f, damper = 4500f, targetPosition = 0.5f };
    public float mass = 20f;
    public float wheelDampingRate = 0.25f;
    public WheelFrictionCurve forwardFriction = DefaultCurve(1f);
    public WheelFrictionCurve sidewaysFriction = DefaultCurve(1f);
    public float motorTorque;
    public float brakeTorque;
    /// <summary>Degrees about the body's up axis.</summary>
    public float steerAngle;

    [NonSerialized] internal bool m_grounded;
    /// <summary>
    /// Compression is kept between steps because the damper needs its rate of change.
    /// </summary>
    [NonSerialized] internal float m_compression, m_hitDistance;
    [NonSerialized] internal WheelHit m_hit;
    [NonSerialized] internal float m_spin, m_rpm;
    [NonSerialized] internal Vector3 m_posePosition;
    [NonSerialized] internal Quaternion m_poseRotation = Quaternion.Identity;
    [NonSerialized] internal bool m_hasPose;
    [NonSerialized] internal Vector3 m_applyForce, m_applyPoint;

    static WheelFrictionCurve DefaultCurve(float stiffness) => new()
    {
        extremumSlip = 0.4f, extremumValue = 1f, asymptoteSlip = 0.8f, asymptoteValue = 0.5f, stiffness = stiffness,
    };

    public bool isGrounded => m_grounded;
    public float rpm => m_rpm;
    public float sprungMass => m_attached != null ? m_attached.mass : 0f;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = m_hit;
        return m_grounded;
    }

    /// <summary>Where to draw the wheel: on the ground (or fully out), steered and spun.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        // Before any pose is stored the wheel is placed at its mount with no travel; later calls
        // return the stored pose even if the transform has moved since.
        if (!m_hasPose) ComputePose(0f);
        pos = m_posePosition;
        quat = m_poseRotation;
    }

    internal Vector3 MountPoint => transform.TransformPoint(center);

    internal void ComputePose(float travel)
    {
        var up = m_attached != null ? m_attached.transform.up : transform.up;
        var baseRot = m_attached != null ? m_attached.transform.rotation : transform.rotation;
        m_posePosition = MountPoint - up * travel;
        // The rightmost factor acts first: spin about the axle, then steering, then the body's
        // rotation, so the axle turns with the steering.
        m_poseRotation = baseRot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, m_spin);
        m_hasPose = true;
    }

    /// <summary>
    /// Adds nothing to the solver, so a wheel is held up only by the force from its ray.
    /// </summary>
    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic) { }
}

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Suspension and tyre forces, applied straight to the body's velocity before the solver step.
    /// Spring force max(0, k x + c dx/dt) along the body's up axis at the wheel.
    /// </summary>
    void StepWheels(float dt)
    {
        var wheels = m_wheels;
        if (wheels.Count == 0) return;
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var rb = w.m_attached;
            // Cleared before the skip below, so a detached or kinematic wheel does not keep an old
            // contact.
            w.m_grounded = false;
            if (rb == null || rb.m_body == null || rb.isKinematic) continue;
            var up = rb.transform.up;
            var mount = w.MountPoint;
            float reach = w.suspensionDistance + w.radius;
            if (Physics.RaycastIgnoring(mount, -up, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, rb))
            {
                w.m_grounded = true;
                w.m_hitDistance = hit.distance;
                // With the default reach of 0.8, a hit at 0.7 gives x = 0.1; if the last step had
                // 0.08 and dt is 0.02, xv is 1.
                float x = reach - hit.distance;
                float xv = (x - w.m_compression) / dt;
                w.m_compression = x;
                w.m_hit.point = hit.point;
                w.m_hit.normal = hit.normal;
                w.m_hit.collider = hit.collider;
                // The floor at zero stops a fast rebound from pulling the body down: 35000 * 0.1 -
                // 4500 * 1 would be -1000.
                w.m_hit.force = MathF.Max(0f, w.suspensionSpring.spring * x + w.suspensionSpring.damper * xv);
            }
            else
            {
                w.m_compression = 0f;
                w.m_hit = default;
            }
        }

        // A separate pass, because the share below needs the grounded state of all the body's
        // wheels for this step.
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var rb = w.m_attached;
            if (rb == null || rb.m_body == null || rb.isKinematic) continue;
            var up = rb.transform.up;
            float steer = w.steerAngle * MathF.PI / 180f;
            var fwd = Vector3.Transform(rb.transform.forward, Quaternion.CreateFromAxisAngle(up, steer));
            if (!w.m_grounded)
            {
                // In the air the torques are ignored and the turning rate just fades by one
                // percent a step.
                w.m_rpm *= 0.99f;
                w.m_spin += w.m_rpm / 60f * MathF.Tau * dt;
                continue;
            }
            var n = w.m_hit.normal;
            // Flattens the heading into the ground plane, so drive and braking run along a slope
            // and not into it.
            fwd = Vector3.Normalize(fwd - n * Vector3.Dot(fwd, n));
            var side = Vector3.Cross(n, fwd);
            w.m_hit.forwardDir = fwd;
            w.m_hit.sidewaysDir = side;
            var point = w.MountPoint;
            float load = w.m_hit.force;

            int grounded = 0;
            for (int k = 0; k < wheels.Count; k++) if (wheels[k].m_attached == rb && wheels[k].m_grounded) grounded++;
            // A mass of 1200 on four grounded wheels gives each 300 to brake and to hold sideways.
            float share = rb.mass / Math.Max(1, grounded);

            var v = rb.GetPointVelocity(w.m_hit.point);
            float vf = Vector3.Dot(v, fwd);
            float vs = Vector3.Dot(v, side);
            float radius = MathF.Max(0.01f, w.radius);

            float fx = w.motorTorque / radius;
            if (w.brakeTorque > 0f)
            {
                // Braking is capped at the force that stops this wheel's share within one step, so
                // the brake alone cannot reverse the motion. At vf = 2, share 300 and dt 0.02 the
                // cap is 30000.
                float stop = MathF.Min(w.brakeTorque / radius, MathF.Abs(vf) * share / dt);
                fx -= MathF.Sign(vf) * stop;
            }
            float gripF = load * w.forwardFriction.extremumValue * w.forwardFriction.stiffness;
            // The friction factors must not multiply to a negative number, since Math.Clamp throws
            // when the minimum exceeds the maximum.
            fx = Math.Clamp(fx, -gripF, gripF);
            float fy = -0.5f * vs * share / dt;   // half the slip per step keeps the tyres from chattering
            float gripS = load * w.sidewaysFriction.extremumValue * w.sidewaysFriction.stiffness;
            fy = Math.Clamp(fy, -gripS, gripS);
            w.m_applyForce = up * load + fwd * fx + side * fy;
            // The push acts at the mount, not at the contact, which sets the lever arm for the
            // torque.
            w.m_applyPoint = point;

            // Holds the used fraction of the grip, from -1 to 1, not a slip speed.
            w.m_hit.forwardSlip = gripF > 0f ? fx / gripF : 0f;
            w.m_hit.sidewaysSlip = gripS > 0f ? fy / gripS : 0f;
            // Assumes rolling without slip: 10 units per second on a radius of 0.5 gives about 191
            // rpm.
            w.m_rpm = vf / (MathF.Tau * radius) * 60f;
            w.m_spin += vf / radius * dt;
        }

        // all wheels read the same pre-step motion, then push together
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (!w.m_grounded || w.m_attached == null || w.m_attached.m_body == null || w.m_attached.isKinematic) continue;
            ApplyNow(w.m_attached, w.m_applyForce, w.m_applyPoint, dt);
            w.m_applyForce = Vector3.Zero;
        }
    }

    /// <summary>
    /// The body must exist. Velocities are read afresh on each call, so the pushes of several
    /// wheels add up.
    /// </summary>
    static void ApplyNow(Rigidbody rb, Vector3 force, Vector3 point, float dt)
    {
        var body = rb.m_body!;
        var v = body.Velocity.ToV() + force * (dt / rb.mass);
        var torque = Vector3.Cross(point - body.Position.ToV(), force);
        var w = body.AngularVelocity.ToV() + rb.ApplyInverseInertia(torque) * dt;
        body.Velocity = v.ToJ();
        body.AngularVelocity = w.ToJ();
        body.SetActivationState(true);
    }

    void UpdateWheelPoses()
    {
        for (int i = 0; i < m_wheels.Count; i++)
        {
            var w = m_wheels[i];
            // A hit at 0.7 with radius 0.5 puts the wheel centre 0.2 below the mount; a hit nearer
            // than the radius leaves it at the mount.
            float travel = w.m_grounded ? MathF.Max(0f, w.m_hitDistance - w.radius) : w.suspensionDistance;
            w.ComputePose(travel);
        }
    }
}
