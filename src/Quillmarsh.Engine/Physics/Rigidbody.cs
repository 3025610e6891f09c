using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// Puts an object (and the colliders below it) under the solver's control. A dynamic body writes its
/// pose to the transform after each fixed step; moving the transform of a kinematic body moves it.
/// </summary>
public sealed class Rigidbody : Component
{
    float m_mass = 1f;
    float m_drag;
    float m_angularDrag = 0.05f;
    bool m_useGravity = true;
    bool m_isKinematic;
    RigidbodyConstraints m_constraints;
    Vector3 m_centerOfMass;
    public RigidbodyInterpolation interpolation = RigidbodyInterpolation.None;

    [NonSerialized] internal RigidBody? m_body;
    [NonSerialized] internal readonly List<Collider> m_colliders = new(2);
    [NonSerialized] internal int m_index = -1;
    [NonSerialized] internal int m_poseVersion;
    [NonSerialized] internal Vector3 m_force, m_torque;
    [NonSerialized] internal Vector3 m_pendingVelocity, m_pendingAngular;
    [NonSerialized] internal Vector3 m_prevPos, m_currPos;
    [NonSerialized] internal Quaternion m_prevRot = Quaternion.Identity, m_currRot = Quaternion.Identity;
    [NonSerialized] internal bool m_massDirty = true;
    [NonSerialized] internal Vector3 m_preStepVelocity;
    [NonSerialized] internal bool m_wakeRequested;
    // copied with the prefab: a pooled copy keeps its solver body like the original would
    internal bool m_keepWhenInactive;
    /// <summary>The object is off and its solver body waits out of the world's collisions.</summary>
    [NonSerialized] internal bool m_parked;

    public float mass
    {
        get => m_mass;
        set { m_mass = MathF.Max(1e-4f, value); m_massDirty = true; }
    }

    public float drag { get => m_drag; set => m_drag = MathF.Max(0f, value); }
    public float angularDrag { get => m_angularDrag; set => m_angularDrag = MathF.Max(0f, value); }

    public bool useGravity
    {
        get => m_useGravity;
        set { m_useGravity = value; if (m_body != null) { m_body.AffectedByGravity = value; m_body.SetActivationState(true); } }
    }

    /// <summary>Keeps its solver body, shapes and joints while its object is off, to be taken up again when it comes back (ragdolls and pooled units switch often).</summary>
    public bool keepWhenInactive
    {
        get => m_keepWhenInactive;
        set => m_keepWhenInactive = value;
    }

    public bool isKinematic
    {
        get => m_isKinematic;
        set
        {
            if (m_isKinematic == value) return;
            m_isKinematic = value;
            if (m_body != null) PhysicsWorld.Current?.KinematicChanged(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => m_constraints;
        set { m_constraints = value; if (m_body != null) PhysicsWorld.ApplyConstraints(this); }
    }

    /// <summary>
    /// The point the body turns about and gravity pulls at, in the object's own space (the origin by default).
    /// The solver's body sits there; the transform keeps its own origin.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => m_centerOfMass;
        set
        {
            if (m_centerOfMass == value) return;
            m_centerOfMass = value;
            if (m_body != null && !m_parked) PhysicsWorld.Current?.CenterOfMassChanged(this);
        }
    }

    /// <summary>Fastest turn the game's torques and turn changes can give the body, radians per second.</summary>
    public float maxAngularVelocity = 7f;

    /// <summary>The centre of mass the solver body was placed with.</summary>
    [NonSerialized] internal Vector3 m_appliedCenterOfMass;

    /// <summary>Where the solver body sits for a transform pose.</summary>
    internal Vector3 SolverPosition(Vector3 origin, Quaternion rot) =>
        m_appliedCenterOfMass == Vector3.Zero ? origin : origin + Vector3.Transform(m_appliedCenterOfMass, rot);

    /// <summary>Where the transform's origin is for a solver body pose.</summary>
    internal Vector3 OriginPosition(Vector3 solver, Quaternion rot) =>
        m_appliedCenterOfMass == Vector3.Zero ? solver : solver - Vector3.Transform(m_appliedCenterOfMass, rot);

    internal Vector3 ClampAngular(Vector3 w)
    {
        float max = maxAngularVelocity;
        float sqr = w.LengthSquared();
        return sqr > max * max && sqr > 0f ? w * (max / MathF.Sqrt(sqr)) : w;
    }

    public Vector3 velocity
    {
        get => m_body != null && !m_parked ? m_body.Velocity.ToV() : m_pendingVelocity;
        set
        {
            if (m_body == null || m_parked) { m_pendingVelocity = value; return; }
            if (m_isKinematic) return;
            m_body.Velocity = value.ToJ();
            if (value != Vector3.Zero) m_body.SetActivationState(true);
        }
    }

    public Vector3 angularVelocity
    {
        get => m_body != null && !m_parked ? m_body.AngularVelocity.ToV() : m_pendingAngular;
        set
        {
            if (m_body == null || m_parked) { m_pendingAngular = value; return; }
            if (m_isKinematic) return;
            m_body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) m_body.SetActivationState(true);
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform.</summary>
    public Vector3 position
    {
        get => m_body != null ? OriginPosition(m_body.Position.ToV(), m_body.Orientation.ToQ()) : transform.position;
        set
        {
            transform.position = value;
            if (m_body != null) PhysicsWorld.Current?.Teleport(this);
        }
    }

    /// <summary>Teleports the body and its transform to a pose in one move of the solver body.</summary>
    internal void TeleportTo(Vector3 pos, Quaternion rot)
    {
        transform.SetPositionAndRotation(pos, rot);
        if (m_body != null) PhysicsWorld.Current?.Teleport(this);
    }

    public Quaternion rotation
    {
        get => m_body != null ? m_body.Orientation.ToQ() : transform.rotation;
        set
        {
            transform.rotation = value;
            if (m_body != null) PhysicsWorld.Current?.Teleport(this);
        }
    }

    public Vector3 worldCenterOfMass => m_body != null ? m_body.Position.ToV() : transform.position + Vector3.Transform(m_centerOfMass, transform.rotation);

    /// <summary>True while the solver rests the body (a wake-up counts at once, before the next step).</summary>
    public bool IsSleeping() => m_body != null && !m_body.IsActive && !m_isKinematic && !m_wakeRequested;

    public void WakeUp()
    {
        if (m_body == null) return;
        m_body.SetActivationState(true);
        m_wakeRequested = true;
    }

    public void Sleep() => m_body?.SetActivationState(false);

    // ---- forces ----

    /// <summary>Force (the default) and Acceleration act over the next fixed step; Impulse and VelocityChange at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (m_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: m_force += force; break;
            case ForceMode.Acceleration: m_force += force * m_mass; break;
            case ForceMode.Impulse: ChangeVelocity(force / m_mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
        m_body?.SetActivationState(true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>A force at a world point: also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (m_isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (m_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: m_torque += torque; break;
            case ForceMode.Acceleration: m_torque += torque * m_mass; break;
            case ForceMode.Impulse: ChangeAngular(ApplyInverseInertia(torque)); break;
            case ForceMode.VelocityChange: ChangeAngular(torque); break;
        }
        m_body?.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/>, falling off linearly to zero at the radius
    /// (no fall-off when the radius is 0); <paramref name="upwardsModifier"/> lowers the centre to lift more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var target = position;
        var d = target - centre;
        float dist = d.Length();
        if (explosionRadius > 0f && dist > explosionRadius) return;
        float k = explosionRadius > 0f ? 1f - dist / explosionRadius : 1f;
        var dir = dist > 1e-5f ? d / dist : Vector3.UnitY;
        AddForce(dir * (explosionForce * k), mode);
    }

    void ChangeVelocity(Vector3 dv)
    {
        if (m_body == null) { m_pendingVelocity += dv; return; }
        m_body.Velocity = (m_body.Velocity.ToV() + dv).ToJ();
    }

    void ChangeAngular(Vector3 dw)
    {
        if (m_body == null) { m_pendingAngular += dw; return; }
        m_body.AngularVelocity = ClampAngular(m_body.AngularVelocity.ToV() + dw).ToJ();
    }

    internal Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (m_body == null) return torque / m_mass;
        var t = torque.ToJ();
        var inv = m_body.Data.InverseInertiaWorld;
        return JVector.Transform(t, inv).ToV();
    }

    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (m_body == null) return Vector3.Zero;
        return m_body.Velocity.ToV() + Vector3.Cross(m_body.AngularVelocity.ToV(), worldPoint - m_body.Position.ToV());
    }

    // ---- life ----

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) PhysicsWorld.Get().AddBody(this); else PhysicsWorld.Current?.RemoveBody(this);
    }

    internal protected override void OnComponentDestroyed()
    {
        if (m_body != null) PhysicsWorld.Current?.RemoveBody(this);
        m_parked = false;
    }

    internal protected override void OnCopied(Component original) => m_massDirty = true;
}
