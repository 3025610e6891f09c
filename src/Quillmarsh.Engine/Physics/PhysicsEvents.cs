/*
 * Turns solver contacts and trigger overlaps into enter, stay and exit calls on the behaviours of
 * both colliders. ContactFilter records contacts while the solver runs, CollectContacts merges
 * them into m_contactPairs, DetectTriggers fills m_triggerPairs, and DispatchEvents sweeps both
 * tables and makes the calls. Each pair remembers the step that last touched it, so collecting and
 * detecting must come before dispatching, all under the same m_stepIndex. A pair not touched in
 * that step has ended, unless it is a contact at rest.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

public sealed partial class PhysicsWorld
{
    const byte Enter = 0, Stay = 1, Exit = 2;

    /// <summary>A touching or overlapping pair of colliders and the reused data handed to each side.</summary>
    sealed class PairState
    {
        public Collider A = null!, B = null!;
        public bool Trigger;
        /// <summary>
        /// True from the touch that creates the pair until Sweep reports it; this is what separates
        /// Enter from Stay.
        /// </summary>
        public bool Fresh;
        public int Step;
        /// <summary>
        /// ForA goes to A's behaviours and so describes B, and the reverse for ForB. Later touches
        /// overwrite them, so a handler that keeps a Stay collision will see it change.
        /// </summary>
        public readonly Collision ForA = new(), ForB = new();
        // what enter handed out stays as it was at the impact, even when a handler keeps it
        public readonly Collision EnterA = new(), EnterB = new();
    }

    struct ContactRecord
    {
        public RigidBodyShape A, B;
        public JVector PointA, PointB, Normal;
        public float Penetration;
    }

    /// <summary>
    /// Called by the solver for every near pair: drops pairs with a trigger or on layers that do not
    /// touch, and records real contacts. It can run on several threads, hence the lock.
    /// </summary>
    sealed class ContactFilter(PhysicsWorld world) : INarrowPhaseFilter
    {
        readonly TriangleEdgeCollisionFilter m_edges = new();
        public readonly List<ContactRecord> Records = new(256);

        /// <summary>
        /// Returning false drops the contact, so the solver does not push the pair apart.
        /// </summary>
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var owners = world.m_owner;
            if (!owners.TryGetValue(shapeA.ShapeId, out var a) || !owners.TryGetValue(shapeB.ShapeId, out var b)) return false;
            if (a.isTrigger || b.isTrigger) return false;
            if (world.m_noCollide.Count > 0 && world.m_noCollide.Contains(Key(shapeA.RigidBody, shapeB.RigidBody))) return false;
            if (!Physics.LayersCollide(a.gameObject.layer, b.gameObject.layer)) return false;
            // This filter takes the contact by reference and may adjust it, so the record is made
            // only afterwards.
            if (!m_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
            // Negative penetration is a gap. A gap of 0.005 still counts as touching; one of 0.05
            // is left to the solver but raises no event.
            if (penetration > -0.01f)
            {
                var r = new ContactRecord { A = shapeA, B = shapeB, PointA = pointA, PointB = pointB, Normal = normal, Penetration = penetration };
                lock (Records) Records.Add(r);
            }
            return true;
        }
    }

    /// <summary>
    /// Gives one key for both orders by placing the smaller id in the upper half: 7 and 3 give 3
    /// above, 7 below. The uint cast stops a negative id from spreading its sign bits over the
    /// upper half.
    /// </summary>
    static long PairKey(Collider a, Collider b)
    {
        int x = a.m_instanceId, y = b.m_instanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>
    /// Finds or creates the pair's state and marks it as touching in this step. A and B keep the
    /// order of the first touch, so a later caller may hold them the other way round.
    /// </summary>
    PairState Touch(Dictionary<long, PairState> pairs, Collider a, Collider b, bool trigger)
    {
        long key = PairKey(a, b);
        if (!pairs.TryGetValue(key, out var p))
        {
            // bodies that keep rolling make and end contacts all the time: their states are reused
            p = m_freePairs.Count > 0 ? m_freePairs.Pop() : new PairState();
            p.A = a;
            p.B = b;
            p.Trigger = trigger;
            p.Fresh = true;
            pairs.Add(key, p);
        }
        else if (p.Step == m_stepIndex) return p;
        p.Step = m_stepIndex;
        return p;
    }

    void CollectContacts()
    {
        var records = m_filter.Records;
        // deterministic order whatever the threads did
        if (Physics.multiThreaded && records.Count > 1) records.Sort(static (x, y) => x.A.ShapeId != y.A.ShapeId ? x.A.ShapeId.CompareTo(y.A.ShapeId) : x.B.ShapeId.CompareTo(y.B.ShapeId));
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            if (!m_owner.TryGetValue(r.A.ShapeId, out var a) || !m_owner.TryGetValue(r.B.ShapeId, out var b)) continue;
            // Two shapes of one collider make no event.
            if (a == b) continue;
            // Must come before the repeat check: each pair of shapes has its own contact in the
            // solver, so later records of the same two colliders need their surface set too.
            CombineSurface(r.A, r.B, a, b);
            // Has to be read before Touch, which sets Step to the current step and would make
            // every pair look repeated.
            bool again = m_contactPairs.TryGetValue(PairKey(a, b), out var existing) && existing.Step == m_stepIndex;
            var p = Touch(m_contactPairs, a, b, false);
            if (again) continue;   // the first contact point of a pair this step speaks for it
            var point = ((r.PointA + r.PointB) * 0.5f).ToV();
            var n = r.Normal.ToV();   // from A's shape toward B's
            // The record's order can differ from the stored pair's, and the normal must then be
            // turned round.
            bool flip = p.A != a;
            var va = VelocityOf(p.A);
            var vb = VelocityOf(p.B);
            // Each side gets a normal pointing from the other collider toward itself, and the
            // other's velocity minus its own. For a crate A on ground B the record's normal is (0,
            // -1, 0), and A receives (0, 1, 0).
            Fill(p.ForA, p.B, point, flip ? n : -n, vb - va);
            Fill(p.ForB, p.A, point, flip ? -n : n, va - vb);
        }
        records.Clear();
    }

    /// <summary>
    /// The solver takes the larger friction of two bodies; the game's materials combine as their
    /// combine modes say (average unless one asks for more), set on the pair's contact.
    /// </summary>
    void CombineSurface(RigidBodyShape sa, RigidBodyShape sb, Collider a, Collider b)
    {
        var ma = a.sharedMaterial;
        var mb = b.sharedMaterial;
        if (ma == null && mb == null) return;
        // The solver may hold the contact under either order of the two shapes, so both are tried.
        // Without one there is nothing to set.
        if (!m_world.GetArbiter(sa.ShapeId, sb.ShapeId, out var arbiter) && !m_world.GetArbiter(sb.ShapeId, sa.ShapeId, out arbiter)) return;
        if (arbiter == null) return;
        bool ha = ma != null, hb = mb != null;
        // A side without a material counts as friction 0.6 and no bounce.
        float fa = ha ? ma!.dynamicFriction : 0.6f, fb = hb ? mb!.dynamicFriction : 0.6f;
        float ba = ha ? ma!.bounciness : 0f, bb = hb ? mb!.bounciness : 0f;
        // The mode with the larger enum value wins, so the numeric order of PhysicsMaterialCombine
        // matters here.
        var fm = (PhysicsMaterialCombine)Math.Max(ha ? (int)ma!.frictionCombine : 0, hb ? (int)mb!.frictionCombine : 0);
        var bm = (PhysicsMaterialCombine)Math.Max(ha ? (int)ma!.bounceCombine : 0, hb ? (int)mb!.bounceCombine : 0);
        // Taken by reference so that the writes reach the solver's own data and not a local copy.
        ref var data = ref arbiter.Handle.Data;
        data.Friction = Combine(fa, fb, fm);
        data.Restitution = Combine(ba, bb, bm);
    }

    /// <summary>
    /// For frictions 0.6 and 0.2, Minimum gives 0.2, Multiply 0.12, Maximum 0.6 and the average
    /// 0.4.
    /// </summary>
    static float Combine(float a, float b, PhysicsMaterialCombine mode) => mode switch
    {
        PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
        PhysicsMaterialCombine.Multiply => a * b,
        PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
        _ => (a + b) * 0.5f,
    };

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    static Vector3 VelocityOf(Collider c) => c.m_attached != null ? c.m_attached.m_preStepVelocity : Vector3.Zero;

    static void Fill(Collision col, Collider other, Vector3 point, Vector3 normal, Vector3 relVel)
    {
        col.collider = other;
        col.rigidbody = other.m_attached;
        col.point = point;
        col.normal = normal;
        col.relativeVelocity = relVel;
    }

    static void Copy(Collision from, Collision to)
    {
        to.collider = from.collider;
        to.rigidbody = from.rigidbody;
        to.point = from.point;
        to.normal = from.normal;
        to.relativeVelocity = from.relativeVelocity;
        to.contactCount = from.contactCount;
    }

    /// <summary>
    /// Finds overlaps itself because ContactFilter refuses every pair with a trigger. Two
    /// overlapping triggers find each other twice, but the shared key leads both to one state.
    /// </summary>
    void DetectTriggers()
    {
        var tree = m_world.DynamicTree;
        var triggers = m_triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            // A new stamp for each trigger, so a collider made of several shapes is taken once per
            // trigger and can still meet the next one.
            int stamp = ++m_triggerStamp;
            t.m_queryStamp = stamp;
            for (int s = 0; s < t.m_shapes.Count; s++)
            {
                var shape = t.m_shapes[s];
                var box = shape.WorldBoundingBox;
                m_candidates.Clear();
                var sink = new CollectionSink<IDynamicTreeProxy>(m_candidates);
                tree.Query(ref sink, box);
                var bodyT = shape.RigidBody;
                for (int k = 0; k < m_candidates.Count; k++)
                {
                    if (m_candidates[k] is not RigidBodyShape other || !m_owner.TryGetValue(other.ShapeId, out var c)) continue;
                    if (c.m_queryStamp == stamp || c == t) continue;
                    if (t.m_attached == null && c.m_attached == null) continue;   // two static colliders never meet
                    // Colliders of the same body do not trigger each other.
                    if (t.m_attached != null && t.m_attached == c.m_attached) continue;
                    if (!Physics.LayersCollide(t.gameObject.layer, c.gameObject.layer)) continue;
                    var bodyC = other.RigidBody;
                    if (!NarrowPhase.Overlap(shape, other, bodyT.Orientation, bodyC.Orientation, bodyT.Position, bodyC.Position)) continue;
                    c.m_queryStamp = stamp;
                    var p = Touch(m_triggerPairs, t, c, true);
                    p.ForA.collider = p.B;
                    p.ForB.collider = p.A;
                }
            }
        }
        m_candidates.Clear();
    }

    /// <summary>
    /// Gathers all events before the first call, so the pair tables are no longer being enumerated
    /// when handlers run.
    /// </summary>
    void DispatchEvents()
    {
        m_events.Clear();
        Sweep(m_contactPairs, true);
        Sweep(m_triggerPairs, false);
        for (int i = 0; i < m_events.Count; i++)
        {
            var (p, kind) = m_events[i];
            if (p.Trigger)
            {
                Call(p.A, p.B, null, kind);
                Call(p.B, p.A, null, kind);
            }
            else if (kind == Enter)
            {
                Copy(p.ForA, p.EnterA);
                Copy(p.ForB, p.EnterB);
                Call(p.A, p.B, p.EnterA, kind);
                Call(p.B, p.A, p.EnterB, kind);
            }
            else
            {
                Call(p.A, p.B, p.ForA, kind);
                Call(p.B, p.A, p.ForB, kind);
            }
        }
        m_events.Clear();
        // States return to the pool only after delivery, because Exit events still refer to them.
        for (int i = 0; i < m_endedPairs.Count; i++) m_freePairs.Push(m_endedPairs[i]);
        m_endedPairs.Clear();
    }

    /// <summary>
    /// Sorts each pair into entered, staying, resting or ended, and removes the ended ones from the
    /// table.
    /// </summary>
    void Sweep(Dictionary<long, PairState> pairs, bool contacts)
    {
        m_removeKeys.Clear();
        foreach (var (key, p) in pairs)
        {
            // Pairs with an unregistered collider are dropped without an Exit call. So are contact
            // pairs when one side has since become a trigger; the && binds tighter, so trigger
            // pairs skip that test.
            if (!p.A.m_registered || !p.B.m_registered || p.A.isTrigger != p.Trigger && contacts || p.B.isTrigger != p.Trigger && contacts)
            {
                m_removeKeys.Add(key);
                m_endedPairs.Add(p);
                continue;
            }
            if (p.Step == m_stepIndex)
            {
                m_events.Add((p, p.Fresh ? Enter : Stay));
                p.Fresh = false;
            }
            else if (contacts && Resting(p.A) && Resting(p.B))
            {
                // the solver does not test sleeping pairs: the contact holds until one wakes
            }
            else
            {
                m_events.Add((p, Exit));
                m_removeKeys.Add(key);
                m_endedPairs.Add(p);
            }
        }
        for (int i = 0; i < m_removeKeys.Count; i++) pairs.Remove(m_removeKeys[i]);
        m_removeKeys.Clear();
    }

    /// <summary>
    /// A missing body counts as resting, so a sleeping crate on static ground keeps its contact.
    /// </summary>
    static bool Resting(Collider c)
    {
        var rb = c.m_attached;
        return rb == null || rb.m_body == null || !rb.m_body.IsActive;
    }

    /// <summary>
    /// Tells the collider's own object first and then its body's object when that is another one,
    /// so a body hears about colliders on its children.
    /// </summary>
    static void Call(Collider self, Collider other, Collision? collision, byte kind)
    {
        Deliver(self.gameObject, other, collision, kind);
        var rb = self.m_attached;
        if (rb != null && rb.gameObject != self.gameObject) Deliver(rb.gameObject, other, collision, kind);
    }

    static void Deliver(GameObject go, Collider other, Collision? collision, byte kind)
    {
        var comps = go.m_components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Asked anew for each component, because an earlier handler may have destroyed or
            // disabled this one.
            if (comps[i] is not Behaviour b || b.m_destroyed || !b.isActiveAndEnabled) continue;
            var info = b.m_info;
            // The try sits inside the loop, so a handler that throws is logged and the remaining
            // components still get their call.
            try
            {
                // A null collision is the mark of a trigger event.
                if (collision == null)
                {
                    if (!info.HasTriggerCalls) continue;
                    if (kind == Enter) b.OnTriggerEnter(other);
                    else if (kind == Stay) b.OnTriggerStay(other);
                    else b.OnTriggerExit(other);
                }
                else
                {
                    if (!info.HasCollisionCalls) continue;
                    if (kind == Enter) b.OnCollisionEnter(collision);
                    else if (kind == Stay) b.OnCollisionStay(collision);
                    else b.OnCollisionExit(collision);
                }
            }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }
}
