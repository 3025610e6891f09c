/*
 * Turns joint components into solver constraints and takes them out again. An activated joint
 * waits in m_pendingJoints until CreatePendingJoints finds its own body and the connected one in
 * the world, then computes the world anchor and axis and calls the joint's Create. RemoveJoint and
 * RemoveJointsOf undo this, or park the joint so that its constraints can be reused. Pairs that
 * must not collide are kept in m_noCollide alongside the live joints.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// Angles in degrees; HingeJoint reads them only when useLimits is set.
/// </summary>
public struct JointLimits
{
    public float min, max;
}

public struct SoftJointLimit
{
    public float limit;
}

/// <summary>
/// Ties this object's body to <see cref="connectedBody"/> (or to the world when none). Made in the
/// solver at the next fixed step; the anchor and axis are in this object's local space.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>
    /// Read when the pending joint is made; assigning it on a live joint does not rebuild the
    /// constraints.
    /// </summary>
    public Rigidbody? connectedBody;
    public Vector3 anchor;
    public Vector3 axis = Vector3.UnitX;
    public bool enableCollision;

    [NonSerialized] internal readonly List<Constraint> m_constraints = new(3);
    /// <summary>
    /// Stays null for CharacterJoint, which makes its constraints directly in the world.
    /// </summary>
    [NonSerialized] internal Jitter2.Dynamics.Constraints.Joint? m_joint;
    [NonSerialized] internal bool m_live;
    /// <summary>
    /// The bodies the constraints were built on. connectedBody may change meanwhile, so removal and
    /// reuse go by these.
    /// </summary>
    [NonSerialized] internal RigidBody? m_bodyA, m_bodyB;
    /// <summary>Its constraints are kept switched off while its bodies wait with their object off.</summary>
    [NonSerialized] internal bool m_parked;

    /// <summary>
    /// Must add each constraint it makes to m_constraints, since removal walks that list. The
    /// caller passes a normalized axis and sets the bodies, m_live and the collision pair
    /// afterwards.
    /// </summary>
    internal abstract void Create(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>Sets the kept constraints up again from the bodies' present pose, as <see cref="Create"/> would; false when this kind cannot.</summary>
    internal virtual bool Reinitialize(Vector3 worldAnchor, Vector3 worldAxis) => false;

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) PhysicsWorld.Get().AddJoint(this); else PhysicsWorld.Current?.RemoveJoint(this);
    }

    internal protected override void OnComponentDestroyed() => PhysicsWorld.Current?.RemoveJoint(this);
}

public sealed class HingeJoint : Joint
{
    public bool useLimits;
    public JointLimits limits = new() { min = -90f, max = 90f };

    internal override void Create(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var limit = useLimits ? AngularLimit.FromDegree(limits.min, limits.max) : AngularLimit.Full;
        var j = new Jitter2.Dynamics.Constraints.HingeJoint(world, a, b, worldAnchor.ToJ(), worldAxis.ToJ(), limit, JointDrive.None);
        m_joint = j;
        foreach (var c in j.Constraints) m_constraints.Add(c);
    }
}

public sealed class FixedJoint : Joint
{
    /// <summary>
    /// A weld leaves no free axis, so worldAxis is not used.
    /// </summary>
    internal override void Create(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var j = new WeldJoint(world, a, b, worldAnchor.ToJ());
        m_joint = j;
        foreach (var c in j.Constraints) m_constraints.Add(c);
    }
}

/// <summary>A ball socket whose twist about <see cref="Joint.axis"/> and swing away from it are limited (degrees).</summary>
public sealed class CharacterJoint : Joint
{
    public SoftJointLimit lowTwistLimit = new() { limit = -20f };
    public SoftJointLimit highTwistLimit = new() { limit = 70f };
    public SoftJointLimit swing1Limit = new() { limit = 40f };
    public SoftJointLimit swing2Limit = new() { limit = 40f };

    internal override void Create(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        // Reinitialize relies on this order: socket, cone, twist.
        var socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(worldAnchor.ToJ());
        m_constraints.Add(socket);
        // One round cone stands for both swing limits, so the larger wins: 20 and 45 give 45
        // degrees, and 0 and 0 give the minimum of 1.
        float swing = MathF.Max(1f, MathF.Max(swing1Limit.limit, swing2Limit.limit));
        var cone = world.CreateConstraint<ConeLimit>(a, b);
        cone.Initialize(worldAxis.ToJ(), AngularLimit.FromDegree(0f, swing));
        m_constraints.Add(cone);
        // Sorted, so swapped limits still form a valid range: low 70 and high -20 give -20 to 70.
        float lo = MathF.Min(lowTwistLimit.limit, highTwistLimit.limit), hi = MathF.Max(lowTwistLimit.limit, highTwistLimit.limit);
        var twist = world.CreateConstraint<TwistAngle>(a, b);
        twist.Initialize(worldAxis.ToJ(), worldAxis.ToJ(), AngularLimit.FromDegree(lo, hi));
        m_constraints.Add(twist);
    }

    internal override bool Reinitialize(Vector3 worldAnchor, Vector3 worldAxis)
    {
        // On false the caller drops the kept constraints and runs Create instead. Limits are read
        // afresh below, so changes made while parked take effect.
        if (m_constraints.Count != 3 || m_constraints[0] is not BallSocket socket || m_constraints[1] is not ConeLimit cone || m_constraints[2] is not TwistAngle twist) return false;
        socket.Initialize(worldAnchor.ToJ());
        float swing = MathF.Max(1f, MathF.Max(swing1Limit.limit, swing2Limit.limit));
        cone.Initialize(worldAxis.ToJ(), AngularLimit.FromDegree(0f, swing));
        float lo = MathF.Min(lowTwistLimit.limit, highTwistLimit.limit), hi = MathF.Max(lowTwistLimit.limit, highTwistLimit.limit);
        twist.Initialize(worldAxis.ToJ(), worldAxis.ToJ(), AngularLimit.FromDegree(lo, hi));
        return true;
    }
}

public sealed partial class PhysicsWorld
{
    readonly List<Joint> m_pendingJoints = new();
    /// <summary>Body pairs tied by a joint that does not let them collide (read by the contact filter).</summary>
    internal readonly HashSet<(ulong, ulong)> m_noCollide = new();

    /// <summary>
    /// Only queues the joint; the check keeps it from being queued twice.
    /// </summary>
    internal void AddJoint(Joint j)
    {
        if (j.m_live || m_pendingJoints.Contains(j)) return;
        m_pendingJoints.Add(j);
    }

    internal void RemoveJoint(Joint j)
    {
        // Done first, so that a joint still waiting for its bodies is not made later.
        m_pendingJoints.Remove(j);
        if (j.m_parked)
        {
            if (!j.m_destroyed && KeepsJoint(j)) return;
            DropParkedJoint(j);
            return;
        }
        if (!j.m_live) return;
        if (!j.m_destroyed && KeepsJoint(j)) { ParkJoint(j); return; }
        // Removing a body from the solver also removes its constraints, so some may already be
        // invalid here.
        foreach (var c in j.m_constraints) if (c.IsValid) m_world.Remove(c);
        j.m_constraints.Clear();
        j.m_joint = null;
        // The key needs both bodies, so this comes before they are cleared.
        if (j.m_bodyA != null && j.m_bodyB != null) m_noCollide.Remove(Key(j.m_bodyA, j.m_bodyB));
        j.m_bodyA = j.m_bodyB = null;
        j.m_live = false;
        m_joints.Remove(j);
    }

    void RemoveJointsOf(Rigidbody rb)
    {
        // Runs backwards because RemoveJoint takes entries out of m_joints.
        for (int i = m_joints.Count - 1; i >= 0; i--)
        {
            var j = m_joints[i];
            if (j.connectedBody != rb && j.gameObject.GetComponent<Rigidbody>() != rb) continue;
            if (rb.m_parked && KeepsJoint(j)) { ParkJoint(j); continue; }
            RemoveJoint(j);
            // Must follow RemoveJoint, which would take the joint off the pending list again.
            if (!j.m_destroyed && j.gameObject.activeInHierarchy) m_pendingJoints.Add(j);   // made again when both bodies are back
        }
    }

    /// <summary>
    /// Smaller id first, so the pair is found in either order: bodies 7 and 3 give (3, 7) both
    /// ways.
    /// </summary>
    static (ulong, ulong) Key(RigidBody a, RigidBody b) => a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    void CreatePendingJoints()
    {
        for (int i = m_pendingJoints.Count - 1; i >= 0; i--)
        {
            var j = m_pendingJoints[i];
            // Dropped for good here; a later activation queues it again through AddJoint.
            if (j.m_destroyed || !j.gameObject.activeInHierarchy) { m_pendingJoints.RemoveAt(i); continue; }
            var own = j.gameObject.GetComponent<Rigidbody>();
            // Stays queued and is tried again on the next call.
            if (own == null || own.m_body == null || own.m_parked) continue;
            RigidBody other;
            if (j.connectedBody != null)
            {
                if (j.connectedBody.m_body == null || j.connectedBody.m_parked) continue;
                other = j.connectedBody.m_body;
            }
            else other = m_world.NullBody;
            // Taken off before Create, so a joint that throws is logged once rather than retried
            // on each call.
            m_pendingJoints.RemoveAt(i);
            var t = j.transform;
            var worldAnchor = t.TransformPoint(j.anchor);
            // Normalizing a zero axis would give NaN, so axes shorter than about 0.0001 fall back
            // to X.
            var axis = j.axis.LengthSquared() > 1e-8f ? j.axis : Vector3.UnitX;
            var worldAxis = Vector3.Normalize(t.TransformDirection(axis));
            if (j.m_parked)
            {
                // Kept constraints are tied to their two bodies, so they are reused only if both
                // are unchanged.
                if (j.m_bodyA == own.m_body && j.m_bodyB == other && j.Reinitialize(worldAnchor, worldAxis)) { UnparkJoint(j); continue; }
                DropParkedJoint(j);
            }
            try
            {
                j.Create(m_world, own.m_body, other, worldAnchor, worldAxis);
            }
            catch (Exception e)
            {
                Log.Error($"Joint on {j.name} could not be made: {e.Message}");
                continue;
            }
            // Reached only when Create succeeded, so a failed joint never counts as live.
            j.m_bodyA = own.m_body;
            j.m_bodyB = other;
            j.m_live = true;
            m_joints.Add(j);
            if (!j.enableCollision) m_noCollide.Add(Key(own.m_body, other));
        }
    }
}
