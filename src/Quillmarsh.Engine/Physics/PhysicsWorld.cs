/*
 * Mirrors scene colliders and rigidbodies in a Jitter2 world. A collider puts its shapes on the
 * solver body of its rigidbody, or on a static body of its own when there is none. Moves are found
 * by comparing the sum from ChainVersion with the one stored at the last sync, so code that writes
 * a pose here must store the new sum too. FixedStep pushes transforms in, runs the solver, writes
 * poses back and then dispatches events, and AfterUpdate draws poses between steps. Objects that
 * go inactive may have their shapes and bodies parked, and Attach and AddBody try to take those
 * back before building new ones.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// The bridge between scene objects and the solver: keeps bodies and transforms in step, runs the
/// solver each fixed step and then delivers trigger and contact calls.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    static PhysicsWorld? s_current;

    static PhysicsWorld() => EngineReset.Register(static () => s_current = null);

    internal readonly World m_world;
    /// <summary>
    /// Maps a solver shape's id to its collider. An entry is added when the shape goes onto a body
    /// and removed when it comes off, so code that moves shapes must keep the two together.
    /// </summary>
    internal readonly Dictionary<ulong, Collider> m_owner = new();
    /// <summary>
    /// Unordered: a body's m_index is its slot here, and removal moves the last body into the gap.
    /// An index of -1 means the body is not in the list.
    /// </summary>
    internal readonly List<Rigidbody> m_bodies = new(256);
    internal readonly List<Collider> m_statics = new(1024);
    internal readonly List<Collider> m_triggers = new(64);
    internal readonly List<WheelCollider> m_wheels = new();
    internal readonly List<Joint> m_joints = new();
    readonly ContactFilter m_filter;
    readonly EngineHost? m_host;
    int m_stepIndex;
    int m_triggerStamp;
    (int solver, int velocity) m_appliedIterations;
    bool m_appliedDeterministic;

    // events of one step, dispatched after the solver is done
    readonly Dictionary<long, PairState> m_contactPairs = new();
    readonly Dictionary<long, PairState> m_triggerPairs = new();
    readonly List<(PairState pair, byte kind)> m_events = new(128);
    readonly List<long> m_removeKeys = new(32);
    // pair states are handed back once their exit calls have run
    readonly List<PairState> m_endedPairs = new(32);
    readonly Stack<PairState> m_freePairs = new();
    readonly List<IDynamicTreeProxy> m_candidates = new(64);
    /// <summary>
    /// Shared scratch list. A user must leave it empty, because PreStepBodies appends without
    /// clearing first, and must not call another method that fills it while still looping over it.
    /// </summary>
    readonly List<Collider> m_tempColliders = new(16);
    readonly List<Collider> m_parentChangedColliders = new(16);

    public PhysicsWorld()
    {
        // Remembered so that Get and Current can tell this world from one that belongs to another
        // host.
        m_host = EngineHost.Current;
        m_world = new World
        {
            Gravity = Physics.gravity.ToJ(),
            SubstepCount = 1,
            AllowDeactivation = true,
        };
        ApplySettings();
        m_filter = new ContactFilter(this);
        m_world.NarrowPhaseFilter = m_filter;
        // Shutdown must unsubscribe again, or the event would keep this world referenced and go on
        // calling it.
        TransformEvents.OnParentChanged += OnParentChanged;
        s_current = this;
    }

    public override int Order => -100;

    /// <summary>The physics world of the running host, made on first use.</summary>
    public static PhysicsWorld Get()
    {
        var w = s_current;
        // A cached world counts only while its host is the running one; otherwise the host is
        // asked for its own and the cache is replaced.
        if (w != null && w.m_host == EngineHost.Current) return w;
        w = EngineHost.EnsureSystem<PhysicsWorld>();
        s_current = w;
        return w;
    }

    /// <summary>
    /// Unlike Get, this never creates a world: it gives null when there is none for the running
    /// host.
    /// </summary>
    internal static PhysicsWorld? Current => s_current != null && s_current.m_host == EngineHost.Current ? s_current : null;

    public int BodyCount => m_bodies.Count;
    public int StaticColliderCount => m_statics.Count;

    void ApplySettings()
    {
        // Both counts are held to at least 1, so a setting of 0 still gives one iteration.
        var it = (Math.Max(1, Physics.defaultSolverIterations), Math.Max(1, Physics.defaultSolverVelocityIterations));
        if (it != m_appliedIterations) { m_world.SolverIterations = it; m_appliedIterations = it; }
        // The applied flag starts as false, which would look like non-deterministic mode already
        // being set. Until the first step has run, the mode is therefore written regardless.
        if (m_appliedDeterministic != Physics.deterministic || m_stepIndex == 0)
        {
            m_world.SolveMode = Physics.deterministic ? SolveMode.Deterministic : SolveMode.Regular;
            m_appliedDeterministic = Physics.deterministic;
        }
        var g = Physics.gravity.ToJ();
        if (m_world.Gravity != g) m_world.Gravity = g;
    }

    // ---- colliders ----

    internal void SetColliderLive(Collider c, bool live)
    {
        if (live)
        {
            if (c.m_registered || c.m_destroyed || !c.enabled || !c.gameObject.activeInHierarchy) return;
            c.m_registered = true;
            if (c is WheelCollider w) { m_wheels.Add(w); w.m_attached = w.FindBody(); return; }
            // Coming back with a waiting body that its object's activation is about to take up: the body
            // gives the collider its waiting shapes then, so none are built now (a pooled object's body
            // and collider return in either component order without making new ones).
            if (c.FindReturningBody() == null) Attach(c, c.FindBody());
            // A trigger is listed in addition to being attached, so it has shapes on a body like
            // any other collider.
            if (c.isTrigger) AddTrigger(c);
        }
        else
        {
            if (!c.m_registered) return;
            if (c is WheelCollider w) { m_wheels.Remove(w); c.m_registered = false; return; }
            // going off with a body that waits: the shapes wait with it, whichever of the two goes first
            var rb = c.m_attached;
            // Shapes are parked only when the body's whole object is inactive. Disabling just the
            // collider on an active object goes to Detach instead, which drops the shapes and
            // marks the mass for recalculation.
            if (rb != null && rb.m_keepWhenInactive && !rb.m_destroyed && !c.m_destroyed && rb.m_body != null && !rb.gameObject.activeInHierarchy)
                ParkShapes(c, rb);
            else if (c.m_staticBody != null && !c.m_destroyed && !c.gameObject.activeInHierarchy) ParkStatic(c);
            else Detach(c);
            RemoveTrigger(c);
            c.m_registered = false;
        }
    }

    void AddTrigger(Collider c)
    {
        if (c.m_triggerIndex >= 0) return;
        c.m_triggerIndex = m_triggers.Count;
        m_triggers.Add(c);
    }

    void RemoveTrigger(Collider c)
    {
        // Fills the gap with the last entry. Removing B from [A, B, C, D] gives [A, D, C], with
        // D's index set to 1. The index of c is set to -1 last, because when c is itself the last
        // entry, moved is c and has just been given i.
        int i = c.m_triggerIndex;
        if (i < 0) return;
        int last = m_triggers.Count - 1;
        var moved = m_triggers[last];
        m_triggers[i] = moved;
        moved.m_triggerIndex = i;
        m_triggers.RemoveAt(last);
        c.m_triggerIndex = -1;
    }

    internal void TriggerModeChanged(Collider c)
    {
        if (c.isTrigger) AddTrigger(c); else RemoveTrigger(c);
        // The mass is worked out again and the body woken, so that a sleeping body reacts to the
        // change.
        if (c.m_attached != null) c.m_attached.m_massDirty = true;
        c.m_staticBody?.SetActivationState(true);
        if (c.m_attached != null) c.m_attached.m_body?.SetActivationState(true);
    }

    internal void RebuildCollider(Collider c)
    {
        // Only registered colliders are rebuilt; the others get their shapes when they go live.
        // FindBody is asked again, so a rebuild can also move a collider to another body.
        if (!c.m_registered || c is WheelCollider) return;
        Detach(c);
        Attach(c, c.FindBody());
    }

    void Attach(Collider c, Rigidbody? rb)
    {
        // Parked shapes are tried first. When they can't be used, the unpark methods drop them and
        // return false, and the code below builds new ones.
        if (c.m_parkedOn != null && UnparkShapes(c, rb)) return;
        if (c.m_parkedStatic != null && UnparkStatic(c, rb)) return;
        var t = c.transform;
        var scale = t.lossyScale;
        // Kept because scale is baked into the shapes: a later difference from lossyScale calls
        // for a rebuild, while a plain move does not.
        c.m_builtScale = scale;
        c.m_attached = rb;
        c.m_shapes.Clear();
        // A rigidbody without a solver body counts as none, so the collider becomes static until
        // AddBody attaches it again.
        if (rb == null || rb.m_body == null)
        {
            c.m_attached = null;
            var body = m_world.CreateRigidBody();
            body.Tag = c;
            body.Position = t.position.ToJ();
            body.Orientation = t.rotation.ToJ();
            // The static body itself carries the world pose, so the shapes sit on it with no
            // offset.
            Build(c, body, Vector3.Zero, Quaternion.Identity, scale, true);
            body.MotionType = MotionType.Static;
            c.m_staticBody = body;
            m_statics.Add(c);
            c.m_poseVersion = ChainVersion(t, null);
        }
        else
        {
            rb.m_colliders.Add(c);
            BodyPose(t, rb, out var relPos, out var relRot);
            Build(c, rb.m_body, relPos, relRot, scale, false);
            // Build adds shapes without touching the mass, so the flag leaves that to UpdateMass,
            // which then runs once for however many colliders changed.
            rb.m_massDirty = true;
            rb.m_body.SetActivationState(true);
            c.m_poseVersion = ChainVersion(t, rb.transform);
        }
        // Material versions count up from 0, so -1 matches none and ApplyMaterial can't skip its
        // work.
        c.m_materialVersion = -1;
        ApplyMaterial(c);
    }

    void Build(Collider c, RigidBody body, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic)
    {
        // A collider that fails to build is logged and left with no shapes, including those added
        // before the failure. It stays attached, so the rest of the scene carries on.
        try { c.BuildShapes(c.m_shapes, relPos, relRot, scale, isStatic); }
        catch (Exception e)
        {
            Log.Error($"Collider on {c.name} could not be built: {e.Message}");
            c.m_shapes.Clear();
        }
        for (int i = 0; i < c.m_shapes.Count; i++)
        {
            var s = c.m_shapes[i];
            body.AddShape(s, MassInertiaUpdateMode.Preserve);
            m_owner[s.ShapeId] = c;
        }
    }

    void Detach(Collider c)
    {
        // Undoes Attach for either kind: a static collider loses its whole body, while one on a
        // rigidbody takes only its own shapes off. m_registered is left alone, so that
        // RebuildCollider and AddBody can attach again straight away. With nothing attached, it
        // only clears the shape list.
        if (c.m_staticBody != null)
        {
            for (int i = 0; i < c.m_shapes.Count; i++) m_owner.Remove(c.m_shapes[i].ShapeId);
            m_world.Remove(c.m_staticBody);
            c.m_staticBody = null;
            m_statics.Remove(c);
        }
        else if (c.m_attached != null)
        {
            var rb = c.m_attached;
            var body = rb.m_body;
            for (int i = 0; i < c.m_shapes.Count; i++)
            {
                m_owner.Remove(c.m_shapes[i].ShapeId);
                if (body != null) body.RemoveShape(c.m_shapes[i], MassInertiaUpdateMode.Preserve);
            }
            rb.m_colliders.Remove(c);
            rb.m_massDirty = true;
        }
        c.m_shapes.Clear();
        c.m_attached = null;
    }

    static int MaterialVersion(PhysicsMaterial? m) => m != null ? m.m_version : 0;

    void ApplyMaterial(Collider c)
    {
        var m = c.sharedMaterial;
        int v = m != null ? m.m_version : 0;
        if (c.m_materialVersion == v && m != null) return;
        // Stored before the early returns below, so a collider whose material isn't the one used
        // does not come back here in each step.
        c.m_materialVersion = v;
        var body = c.m_staticBody ?? (c.m_attached != null ? c.m_attached.m_body : null);
        if (body == null) return;
        // the solver keeps one surface per body: the first collider's material speaks for a compound body
        if (c.m_attached != null && c.m_attached.m_colliders.Count > 0 && c.m_attached.m_colliders[0] != c) return;
        // Without a material, the friction matches the default of a new PhysicsMaterial, 0.6, and
        // there is no bounce.
        body.Friction = m != null ? m.dynamicFriction : 0.6f;
        body.Restitution = m != null ? m.bounciness : 0f;
    }

    /// <summary>A collider's pose within its solver body, which sits at the body's centre of mass.</summary>
    internal static bool BodyPose(Transform child, Rigidbody rb, out Vector3 relPos, out Quaternion relRot)
    {
        RelativePose(child, rb.transform, out relPos, out relRot);
        // Shifts the origin from the transform to the centre of mass: a child 1 unit up on a body
        // whose centre is 0.5 up gets an offset of 0.5. The result is always true, so the call can
        // stand in a condition.
        relPos -= rb.m_appliedCenterOfMass;
        return true;
    }

    /// <summary>Moves the solver body to the new centre and its shapes the other way, so nothing moves in the world.</summary>
    internal void CenterOfMassChanged(Rigidbody rb)
    {
        // Must be set before the rebuilds, because BodyPose reads it to place the shapes. The list
        // is copied first, since a rebuild removes the collider from rb.m_colliders and adds it
        // back.
        rb.m_appliedCenterOfMass = rb.centerOfMass;
        m_tempColliders.Clear();
        m_tempColliders.AddRange(rb.m_colliders);
        for (int i = 0; i < m_tempColliders.Count; i++) RebuildCollider(m_tempColliders[i]);
        m_tempColliders.Clear();
        rb.m_massDirty = true;
        var body = rb.m_body;
        if (body == null) return;
        var t = rb.transform;
        body.Position = rb.SolverPosition(t.position, t.rotation).ToJ();
        rb.m_poseVersion = ChainVersion(t, null);
    }

    static bool RelativePose(Transform child, Transform body, out Vector3 relPos, out Quaternion relRot)
    {
        // Works from world positions and rotations, so the offset is in world units with the
        // parents' scale already in it. For a body turned 90 degrees about Y, the inverse turns
        // the world offset back into the body's axes.
        var inv = Quaternion.Inverse(body.rotation);
        relPos = Vector3.Transform(child.position - body.position, inv);
        relRot = inv * child.rotation;
        return true;
    }

    /// <summary>Sum of the transform versions from <paramref name="t"/> up to (not including) <paramref name="stop"/>.</summary>
    internal static int ChainVersion(Transform t, Transform? stop)
    {
        // With versions 3, 1 and 5 from child to root the sum is 9, and a change to any of the
        // three alters it. Stopping at the body leaves out the body's own moves, so a collider's
        // sum changes only when it moves relative to the body.
        int v = 0;
        for (var x = t; x != null && x != stop; x = x.m_parent) v += x.m_version;
        return v;
    }

    // ---- bodies ----

    internal void AddBody(Rigidbody rb)
    {
        // An index of 0 or more means the body is already in the world, so a second call does
        // nothing.
        if (rb.m_index >= 0 || rb.m_destroyed) return;
        var t = rb.transform;
        // A parked body is used again if it is still valid in this world. Otherwise Unpark clears
        // m_body and a new one is made.
        var body = rb.m_parked && Unpark(rb) ? rb.m_body! : m_world.CreateRigidBody();
        body.Tag = rb;
        rb.m_appliedCenterOfMass = rb.centerOfMass;
        body.Position = rb.SolverPosition(t.position, t.rotation).ToJ();
        body.Orientation = t.rotation.ToJ();
        body.Damping = (0f, 0f);
        body.AffectedByGravity = rb.useGravity;
        // Must be set before the colliders are attached below, since Attach makes a collider
        // static when m_body is null.
        rb.m_body = body;
        rb.m_index = m_bodies.Count;
        m_bodies.Add(rb);
        // Both poses start equal, so interpolation does not sweep in from an old place.
        rb.m_prevPos = rb.m_currPos = t.position;
        rb.m_prevRot = rb.m_currRot = t.rotation;
        rb.m_massDirty = true;

        // colliders below this body that were static or on a body further up join this one
        rb.gameObject.GetComponentsInChildren(true, m_tempColliders);
        for (int i = 0; i < m_tempColliders.Count; i++)
        {
            var c = m_tempColliders[i];
            // Colliders that are not yet registered are skipped and attach themselves when they go
            // live. A returning collider that registered before its body has nothing to detach,
            // and Attach then takes up its parked shapes.
            if (c.m_registered && c is not WheelCollider && c.FindBody() == rb) { Detach(c); Attach(c, rb); }
            if (c is WheelCollider w && w.m_registered) w.m_attached = w.FindBody();
        }
        m_tempColliders.Clear();
        // Set for new and returning bodies alike, because parking leaves a body kinematic.
        body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        UpdateMass(rb);
        ApplyConstraints(rb);
        // Velocity saved when the body was last parked or removed is handed back once and then
        // cleared.
        if (rb.m_pendingVelocity != Vector3.Zero) body.Velocity = rb.m_pendingVelocity.ToJ();
        if (rb.m_pendingAngular != Vector3.Zero) body.AngularVelocity = rb.m_pendingAngular.ToJ();
        rb.m_pendingVelocity = rb.m_pendingAngular = Vector3.Zero;
        rb.m_poseVersion = ChainVersion(t, null);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        // A parked body has already left the list, so only the destruction of its object needs
        // work. A live one is parked if it is set to keep its state; otherwise it is taken out for
        // good.
        if (rb.m_parked)
        {
            if (rb.m_destroyed) DropParked(rb);
            return;
        }
        int i = rb.m_index;
        if (i < 0) return;
        if (rb.m_keepWhenInactive && !rb.m_destroyed) { Park(rb); return; }
        int last = m_bodies.Count - 1;
        var moved = m_bodies[last];
        m_bodies[i] = moved;
        moved.m_index = i;
        m_bodies.RemoveAt(last);
        rb.m_index = -1;

        var body = rb.m_body!;
        // Read before the solver body is removed, so that AddBody can restore the motion later.
        rb.m_pendingVelocity = body.Velocity.ToV();
        rb.m_pendingAngular = body.AngularVelocity.ToV();
        RemoveJointsOf(rb);
        m_tempColliders.Clear();
        // Copied because Detach removes entries from rb.m_colliders. The copy is also needed
        // afterwards, to find the colliders that want a new home.
        m_tempColliders.AddRange(rb.m_colliders);
        for (int k = 0; k < m_tempColliders.Count; k++) Detach(m_tempColliders[k]);
        m_world.Remove(body);
        // Cleared before the colliders are attached again, so that Attach cannot put shapes on the
        // removed body.
        rb.m_body = null;
        // its colliders fall back to a body further up, or become static
        for (int k = 0; k < m_tempColliders.Count; k++)
        {
            var c = m_tempColliders[k];
            if (c.m_registered && !c.m_destroyed) Attach(c, c.FindBody());
        }
        m_tempColliders.Clear();
        foreach (var w in m_wheels) if (w.m_attached == rb) w.m_attached = w.FindBody();
    }

    internal void KinematicChanged(Rigidbody rb)
    {
        var body = rb.m_body;
        if (body == null || rb.m_parked) return;
        if (rb.isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            // UpdateMass clears the flag for a kinematic body without setting a mass, so it has to
            // be raised again for the change to dynamic.
            rb.m_massDirty = true;
            UpdateMass(rb);
            body.SetActivationState(true);
        }
        rb.m_poseVersion = ChainVersion(rb.transform, null);
    }

    static void UpdateMass(Rigidbody rb)
    {
        var body = rb.m_body;
        if (body == null || !rb.m_massDirty) return;
        rb.m_massDirty = false;
        if (rb.isKinematic) return;
        bool any = false;
        // One shape is enough for the solver to work out the inertia from geometry.
        foreach (var c in rb.m_colliders) if (c.m_shapes.Count > 0) { any = true; break; }
        if (any) body.SetMassInertia(rb.mass);
        else
        {
            // no shape: a solid ball of unit radius stands in for the inertia
            var inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.4f * rb.mass);
            // For a mass of 5, the diagonal is 0.4 * 5 = 2.
            body.SetMassInertia(inertia, rb.mass, false);
        }
        ApplyConstraints(rb);
    }

    internal static void ApplyConstraints(Rigidbody rb)
    {
        var body = rb.m_body;
        if (body == null) return;
        var c = rb.constraints;
        // Starts with free motion and takes away each frozen axis: FreezePosition (14) clears the
        // three linear axes and leaves rotation free. The solver is written to only when the
        // result differs.
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
    }

    internal void Teleport(Rigidbody rb)
    {
        var body = rb.m_body;
        if (body == null || rb.m_parked) return;
        var t = rb.transform;
        // Moves the body at once and keeps its velocity. Setting the previous and current poses
        // alike stops interpolation from drawing the jump as a glide, and storing the new version
        // stops the next step from treating it as another move.
        body.Position = rb.SolverPosition(t.position, t.rotation).ToJ();
        body.Orientation = t.rotation.ToJ();
        rb.m_prevPos = rb.m_currPos = t.position;
        rb.m_prevRot = rb.m_currRot = t.rotation;
        rb.m_poseVersion = ChainVersion(t, null);
        if (!rb.isKinematic) body.SetActivationState(true);
    }

    void OnParentChanged(Transform t)
    {
        // Only the current world answers, even if another is still subscribed.
        if (s_current != this) return;
        // A list of its own: rebuilding a collider uses the temporary one. Pooled items change parent all the time, so nothing is allocated here.
        var list = m_parentChangedColliders;
        // Colliders on inactive children are gathered too, but only registered ones are rebuilt,
        // as their nearest body may now be a different one.
        t.gameObject.GetComponentsInChildren(true, list);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is WheelCollider w) { if (w.m_registered) w.m_attached = w.FindBody(); continue; }
            if (c.m_registered) RebuildCollider(c);
        }
        list.Clear();
    }

    /// <summary>Pushes moved transforms to the solver now (queries between steps see them).</summary>
    internal void SyncTransforms()
    {
        // A kinematic body synced here jumps without gaining velocity. Its version is then up to
        // date, so the next step does not glide it over that distance.
        SyncStatics();
        for (int i = 0; i < m_bodies.Count; i++)
        {
            var rb = m_bodies[i];
            if (ChainVersion(rb.transform, null) != rb.m_poseVersion) Teleport(rb);
        }
    }

    void SyncStatics()
    {
        var list = m_statics;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var t = c.transform;
            int v = ChainVersion(t, null);
            if (v == c.m_poseVersion) continue;
            // The rebuild takes c out of the list and adds it at the end, so the next collider
            // slides into slot i; stepping back visits it. When the loop reaches c again its
            // version matches and it is passed over.
            if (t.lossyScale != c.m_builtScale) { RebuildCollider(c); i--; continue; }
            var body = c.m_staticBody!;
            body.Position = t.position.ToJ();
            body.Orientation = t.rotation.ToJ();
            c.m_poseVersion = v;
        }
    }

    // ---- the step ----

    public override void FixedStep(float dt)
    {
        // The order matters: joints, statics and bodies must be up to date before the solver runs,
        // and poses are written back before events go out, so that game code called from them sees
        // the new positions.
        if (dt <= 0f) return;
        ApplySettings();
        CreatePendingJoints();
        SyncStatics();
        PreStepBodies(dt);
        StepWheels(dt);
        // Emptied just before the solver runs, so nothing from an earlier step is left in it.
        m_filter.Records.Clear();
        m_world.Step(dt, Physics.multiThreaded);
        m_stepIndex++;
        PostStepBodies();
        UpdateWheelPoses();
        CollectContacts();
        DetectTriggers();
        DispatchEvents();
    }

    void PreStepBodies(float dt)
    {
        var list = m_bodies;
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i];
            var body = rb.m_body!;
            var t = rb.transform;

            for (int k = 0; k < rb.m_colliders.Count; k++)
            {
                var c = rb.m_colliders[k];
                // Counts only the transforms between collider and body, so a body that moves as a
                // whole does not have its shapes placed again.
                int cv = ChainVersion(c.transform, t);
                if (c.m_poseVersion != cv)
                {
                    // a moved child (an animated bone): re-pose its shape in place when only the pose changed
                    var ct = c.transform;
                    // Any failed test leads to a full rebuild, which takes c out of this list and
                    // adds it at the end; k steps back so the collider that slid into its slot is
                    // not missed.
                    if (ct.lossyScale == c.m_builtScale && BodyPose(ct, rb, out var relPos, out var relRot) && c.Repose(relPos, relRot))
                    {
                        c.m_poseVersion = cv;
                        var shape = c.m_shapes[0];
                        shape.UpdateWorldBoundingBox(0f);
                        // The tree finds shapes by their boxes, so it must be given the new box or
                        // it would still look for the shape in its old place.
                        m_world.DynamicTree.Update(shape);
                        body.SetActivationState(true);
                    }
                    else { RebuildCollider(c); k--; }
                }
                else if (c.m_materialVersion != MaterialVersion(c.sharedMaterial)) ApplyMaterial(c);
            }
            // Runs after the collider loop, so rebuilds there are counted in one mass update
            // before forces are applied.
            UpdateMass(rb);

            int v = ChainVersion(t, null);
            bool moved = v != rb.m_poseVersion;
            if (moved)
            {
                // Gathered first, because rebuilding changes rb.m_colliders, which must not happen
                // inside a foreach over it.
                foreach (var c in rb.m_colliders)
                    if (c.transform.lossyScale != c.m_builtScale) { m_tempColliders.Add(c); }
                foreach (var c in m_tempColliders) RebuildCollider(c);
                m_tempColliders.Clear();
            }

            if (rb.isKinematic)
            {
                if (moved)
                {
                    var targetRot = t.rotation;
                    var target = rb.SolverPosition(t.position, targetRot);
                    var delta = target - body.Position.ToV();
                    // Compares squared lengths, so the limit is 10 units in one step. A move of
                    // 0.2 with dt 0.02 becomes a velocity of 10; a longer jump is placed directly,
                    // with no velocity.
                    if (delta.LengthSquared() < 100f)
                    {
                        // glide there during the step so that contacts see the motion
                        body.Velocity = (delta / dt).ToJ();
                        var dq = targetRot * Quaternion.Inverse(body.Orientation.ToQ());
                        // A quaternion and its negative are the same rotation, and the one with
                        // positive W takes the shorter way round. A W of -0.5 would mean turning
                        // 240 degrees; negated, it means 120.
                        if (dq.W < 0) dq = -dq;
                        // Rounding can push W slightly above 1, where Acos gives NaN, so it is
                        // clamped. The length test below likewise avoids dividing by zero when
                        // there is hardly any turn.
                        float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
                        var axis = new Vector3(dq.X, dq.Y, dq.Z);
                        float len = axis.Length();
                        body.AngularVelocity = len > 1e-6f && angle > 1e-6f ? (axis / len * (angle / dt)).ToJ() : JVector.Zero;
                    }
                    else
                    {
                        body.Position = target.ToJ();
                        body.Orientation = targetRot.ToJ();
                        body.Velocity = JVector.Zero;
                        body.AngularVelocity = JVector.Zero;
                    }
                }
                else if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero)
                {
                    // Clears the glide velocity of an earlier step; otherwise the body would coast
                    // on after its transform stopped.
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
                // Forces do not move a kinematic body, and dropping them here keeps them from
                // acting later if it turns dynamic.
                rb.m_force = rb.m_torque = Vector3.Zero;
            }
            else
            {
                if (moved)
                {
                    body.Position = rb.SolverPosition(t.position, t.rotation).ToJ();
                    body.Orientation = t.rotation.ToJ();
                    rb.m_prevPos = t.position;
                    rb.m_prevRot = t.rotation;
                    body.SetActivationState(true);
                }
                if (rb.m_force != Vector3.Zero || rb.m_torque != Vector3.Zero)
                {
                    // the force acts over this one step: dv = F dt / m
                    var vel = body.Velocity.ToV() + rb.m_force * (dt / rb.mass);
                    // A force of 10 on a mass of 2 for 0.02 seconds adds 0.1. Lock then zeroes the
                    // frozen axes, so the force cannot put speed into them.
                    body.Velocity = Lock(vel, rb.constraints, true).ToJ();
                    if (rb.m_torque != Vector3.Zero)
                    {
                        var w = rb.ClampAngular(body.AngularVelocity.ToV() + rb.ApplyInverseInertia(rb.m_torque) * dt);
                        body.AngularVelocity = Lock(w, rb.constraints, false).ToJ();
                    }
                    rb.m_force = rb.m_torque = Vector3.Zero;
                    body.SetActivationState(true);
                }
                // drag as the solver's per-step damping: v *= 1 / (1 + drag dt)
                var damping = (rb.drag * dt / (1f + rb.drag * dt), rb.angularDrag * dt / (1f + rb.angularDrag * dt));
                // With a drag of 5 and dt 0.02 the damping is 0.1 / 1.1, about 0.091, which keeps
                // about 0.909 of the speed, the same as 1 / 1.1. For drag of 0 or more the
                // fraction stays below 1, so drag cannot reverse the motion.
                if (body.Damping != damping) body.Damping = damping;
                rb.m_prevRot = body.Orientation.ToQ();
                // The solver's position is the centre of mass, so it is turned back into the
                // transform's origin, which interpolation starts from.
                rb.m_prevPos = rb.OriginPosition(body.Position.ToV(), rb.m_prevRot);
            }
            // The velocity the solver is about to start from, with this step's forces included and
            // before contacts change it.
            rb.m_preStepVelocity = body.Velocity.ToV();
        }
    }

    static Vector3 Lock(Vector3 v, RigidbodyConstraints c, bool linear)
    {
        // Linear axes test bits 2, 4 and 8; with a shift of 3, angular axes test 16, 32 and 64.
        int shift = linear ? 0 : 3;
        if (((int)c & (2 << shift)) != 0) v.X = 0;
        if (((int)c & (4 << shift)) != 0) v.Y = 0;
        if (((int)c & (8 << shift)) != 0) v.Z = 0;
        return v;
    }

    void PostStepBodies()
    {
        var list = m_bodies;
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i];
            var body = rb.m_body!;
            var t = rb.transform;
            rb.m_wakeRequested = false;
            if (rb.isKinematic)
            {
                // land exactly on the transform's pose
                var q = t.rotation;
                // For kinematic bodies the transform decides: any small error from gliding by
                // velocity is removed, so it can't build up over the steps.
                var p = rb.SolverPosition(t.position, q);
                if (body.Position.ToV() != p) body.Position = p.ToJ();
                if (body.Orientation.ToQ() != q) body.Orientation = q.ToJ();
            }
            else if (body.IsActive)
            {
                // Only active bodies are written back. A sleeping one has not moved, so its
                // transform is left alone.
                var q = body.Orientation.ToQ();
                var p = rb.OriginPosition(body.Position.ToV(), q);
                rb.m_currPos = p;
                rb.m_currRot = q;
                t.SetPositionAndRotation(p, q);
            }
            // Stored after the write, so the next step does not mistake the solver's own result
            // for a move by the game.
            rb.m_poseVersion = ChainVersion(t, null);
        }
    }

    /// <summary>Draws interpolated poses of bodies that ask for it, between the last two fixed steps.</summary>
    public override void AfterUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (dt <= 0f) return;
        // With a fixed time of 1.00, a time of 1.015 and a dt of 0.02, alpha is 0.75. The drawn
        // pose therefore trails the solver by up to one step, but never runs past its last result.
        float alpha = Math.Clamp((Time.time - Time.fixedTime) / dt, 0f, 1f);
        var list = m_bodies;
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i];
            if (rb.interpolation != RigidbodyInterpolation.Interpolate || rb.isKinematic || !rb.m_body!.IsActive) continue;
            var t = rb.transform;
            if (ChainVersion(t, null) != rb.m_poseVersion) continue;   // moved by the game this frame
            t.SetPositionAndRotation(Vector3.Lerp(rb.m_prevPos, rb.m_currPos, alpha), Quaternion.Slerp(rb.m_prevRot, rb.m_currRot, alpha));
            // Marks the drawn pose as known. Without this, PreStepBodies would see a moved
            // transform and pull the solver body back to the interpolated pose.
            rb.m_poseVersion = ChainVersion(t, null);
        }
    }

    public override void Shutdown()
    {
        TransformEvents.OnParentChanged -= OnParentChanged;
        // Cleared only if it is still this world, so shutting down an old world does not drop a
        // newer one.
        if (s_current == this) s_current = null;
        m_owner.Clear();
        // the solver keeps its bodies in unmanaged memory
        m_world.Dispose();
    }
}
