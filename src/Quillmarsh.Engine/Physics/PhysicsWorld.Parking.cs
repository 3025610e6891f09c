using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// Bodies that keep their solver state while their object is off: the body stays in the solver,
/// kinematic and without shapes, the shapes wait on their colliders and the joints' constraints are
/// switched off. Coming back takes them up again instead of making new ones.
/// </summary>
public sealed partial class PhysicsWorld
{
    void Park(Rigidbody rb)
    {
        int i = rb.m_index;
        int last = m_bodies.Count - 1;
        var moved = m_bodies[last];
        m_bodies[i] = moved;
        moved.m_index = i;
        m_bodies.RemoveAt(last);
        rb.m_index = -1;
        rb.m_parked = true;

        var body = rb.m_body!;
        rb.m_pendingVelocity = body.Velocity.ToV();
        rb.m_pendingAngular = body.AngularVelocity.ToV();
        body.MotionType = MotionType.Kinematic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        RemoveJointsOf(rb);
        // its colliders keep their shapes off the body until they come back too
        m_tempColliders.Clear();
        m_tempColliders.AddRange(rb.m_colliders);
        for (int k = 0; k < m_tempColliders.Count; k++) ParkShapes(m_tempColliders[k], rb);
        m_tempColliders.Clear();
        foreach (var w in m_wheels) if (w.m_attached == rb) w.m_attached = w.FindBody();
    }

    /// <summary>Takes a waiting body back; false when it belongs to another world and a new one must be made.</summary>
    bool Unpark(Rigidbody rb)
    {
        var body = rb.m_body!;
        rb.m_parked = false;
        if (!body.IsValid || body.World != m_world) { rb.m_body = null; return false; }
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        return true;
    }

    /// <summary>Finally removes a waiting body (its object was destroyed).</summary>
    void DropParked(Rigidbody rb)
    {
        var body = rb.m_body;
        rb.m_parked = false;
        rb.m_body = null;
        if (body != null && body.IsValid && body.World == m_world) m_world.Remove(body);
    }

    void ParkShapes(Collider c, Rigidbody rb)
    {
        var body = rb.m_body!;
        c.m_parkedShapes ??= new List<RigidBodyShape>(c.m_shapes.Count);
        c.m_parkedShapes.Clear();
        for (int i = 0; i < c.m_shapes.Count; i++)
        {
            var s = c.m_shapes[i];
            m_owner.Remove(s.ShapeId);
            body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            c.m_parkedShapes.Add(s);
        }
        BodyPose(c.transform, rb, out c.m_parkedRelPos, out c.m_parkedRelRot);
        c.m_parkedOn = rb;
        c.m_shapes.Clear();
        rb.m_colliders.Remove(c);
        // the mass stays as these shapes made it: they come back unchanged or not at all
        c.m_attached = null;
    }

    /// <summary>Puts a collider's waiting shapes back on the body they came from, if nothing about them changed (else the body's mass is worked out again).</summary>
    bool UnparkShapes(Collider c, Rigidbody? rb)
    {
        var parkedOn = c.m_parkedOn;
        if (parkedOn == null) return false;
        c.m_parkedOn = null;
        var shapes = c.m_parkedShapes!;
        if (parkedOn != rb || rb.m_body == null || rb.m_parked || shapes.Count == 0)
        {
            shapes.Clear();
            parkedOn.m_massDirty = true;
            return false;
        }
        var t = c.transform;
        BodyPose(t, rb, out var relPos, out var relRot);
        if (t.lossyScale != c.m_builtScale || Vector3.DistanceSquared(relPos, c.m_parkedRelPos) > 1e-10f || MathF.Abs(Quaternion.Dot(relRot, c.m_parkedRelRot)) < 0.999999f)
        {
            shapes.Clear();
            rb.m_massDirty = true;
            return false;
        }
        var body = rb.m_body;
        c.m_attached = rb;
        rb.m_colliders.Add(c);
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            body.AddShape(s, MassInertiaUpdateMode.Preserve);
            m_owner[s.ShapeId] = c;
            c.m_shapes.Add(s);
        }
        shapes.Clear();
        body.SetActivationState(true);
        c.m_poseVersion = ChainVersion(t, rb.transform);
        c.m_materialVersion = -1;
        ApplyMaterial(c);
        return true;
    }

    /// <summary>A joint between bodies that wait while off, of a kind that can be set up again in place.</summary>
    static bool KeepsJoint(Joint j)
    {
        if (j is not CharacterJoint) return false;
        var own = j.gameObject.GetComponent<Rigidbody>();
        return own != null && own.m_keepWhenInactive && (j.connectedBody == null || j.connectedBody.m_keepWhenInactive);
    }

    void ParkJoint(Joint j)
    {
        foreach (var c in j.m_constraints) if (c.IsValid) c.IsEnabled = false;
        j.m_live = false;
        j.m_parked = true;
        m_joints.Remove(j);
    }

    void UnparkJoint(Joint j)
    {
        foreach (var c in j.m_constraints) if (c.IsValid) c.IsEnabled = true;
        j.m_parked = false;
        j.m_live = true;
        m_joints.Add(j);
    }

    void DropParkedJoint(Joint j)
    {
        foreach (var c in j.m_constraints) if (c.IsValid) m_world.Remove(c);
        j.m_constraints.Clear();
        j.m_joint = null;
        if (j.m_bodyA != null && j.m_bodyB != null) m_noCollide.Remove(Key(j.m_bodyA, j.m_bodyB));
        j.m_bodyA = j.m_bodyB = null;
        j.m_parked = false;
    }

    /// <summary>
    /// A static collider whose object goes off (a pooled item lying in the world) keeps its body and shapes,
    /// so coming back makes nothing new.
    /// </summary>
    void ParkStatic(Collider c)
    {
        var body = c.m_staticBody!;
        c.m_parkedShapes ??= new List<RigidBodyShape>(c.m_shapes.Count);
        c.m_parkedShapes.Clear();
        for (int i = 0; i < c.m_shapes.Count; i++)
        {
            var s = c.m_shapes[i];
            m_owner.Remove(s.ShapeId);
            body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            c.m_parkedShapes.Add(s);
        }
        c.m_shapes.Clear();
        m_statics.Remove(c);
        c.m_staticBody = null;
        c.m_parkedStatic = body;
    }

    /// <summary>Takes the kept static body back where the object now stands; false when a new one must be built.</summary>
    bool UnparkStatic(Collider c, Rigidbody? rb)
    {
        var body = c.m_parkedStatic!;
        c.m_parkedStatic = null;
        var shapes = c.m_parkedShapes!;
        var t = c.transform;
        bool sameWorld = body.IsValid && body.World == m_world;
        if ((rb != null && rb.m_body != null) || !sameWorld || shapes.Count == 0 || t.lossyScale != c.m_builtScale)
        {
            if (sameWorld) m_world.Remove(body);
            shapes.Clear();
            return false;
        }
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            body.AddShape(s, MassInertiaUpdateMode.Preserve);
            m_owner[s.ShapeId] = c;
            c.m_shapes.Add(s);
        }
        shapes.Clear();
        c.m_attached = null;
        c.m_staticBody = body;
        m_statics.Add(c);
        c.m_poseVersion = ChainVersion(t, null);
        return true;
    }

    /// <summary>Finally removes a kept static body (its collider was destroyed or changed shape).</summary>
    internal void DropParkedStatic(Collider c)
    {
        var body = c.m_parkedStatic;
        c.m_parkedStatic = null;
        c.m_parkedShapes?.Clear();
        if (body != null && body.IsValid && body.World == m_world) m_world.Remove(body);
    }
}
