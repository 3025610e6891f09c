/*
 * Holds the global physics settings and the table of layer pairs that ignore each other, and
 * answers ray, shape-cast and overlap queries against the current PhysicsWorld's dynamic tree. A
 * query first goes through Begin, which stores the world, layer mask, trigger choice and ignored
 * body in static fields; the tree's filter callbacks and Accepts then read those fields to turn
 * colliders away. Single-hit rays and casts let the tree pick the hit, while collect-all rays and
 * overlaps gather candidates and test each one here. Shapes lead back to colliders through the
 * world's m_owner table, keyed by ShapeId. Since this state and the scratch lists are shared, one
 * query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>Physics settings and scene queries. Queries run on the main thread and see the last synced poses.</summary>
public static class Physics
{
    /// <summary>
    /// Bit 2 matches the slot that LayerMask names "Ignore Raycast".
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit except bit 2, so rays and casts pass through that layer unless the caller gives a
    /// mask of its own. Overlaps default to AllLayers instead.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>
    /// In two's complement -1 has all 32 bits set, so layer 31, the sign bit, is included.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Row a has bit b set when layers a and b ignore each other. Writers set both halves, so the
    /// table stays symmetric and a pair may be looked up in either order.
    /// </summary>
    static readonly uint[] s_ignore = new uint[32];

    /// <summary>
    /// The static constructor runs after the field initialisers and before a caller's first use of
    /// a property or method here, so Reset is registered before a setting can be changed.
    /// </summary>
    static Physics() => EngineReset.Register(Reset);

    /// <summary>
    /// Repeats the initial values of the properties below, so a changed default must be edited in
    /// both places. The query fields need no reset because Begin overwrites them.
    /// </summary>
    static void Reset()
    {
        gravity = new Vector3(0f, -9.81f, 0f);
        defaultSolverIterations = 6;
        defaultSolverVelocityIterations = 1;
        queriesHitTriggers = true;
        multiThreaded = false;
        deterministic = true;
        Array.Clear(s_ignore);
    }

    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);
    public static int defaultSolverIterations { get; set; } = 6;
    public static int defaultSolverVelocityIterations { get; set; } = 1;
    /// <summary>What <see cref="QueryTriggerInteraction.UseGlobal"/> means.</summary>
    public static bool queriesHitTriggers { get; set; } = true;
    /// <summary>Step the solver on worker threads (the game); off by default so tests run one thread.</summary>
    public static bool multiThreaded { get; set; }
    /// <summary>The solver's reproducible mode: the same inputs give bit-identical steps.</summary>
    public static bool deterministic { get; set; } = true;

    // ---- the collision matrix ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // The cast to uint turns a negative layer into a huge number (-1 becomes 4294967295), so
        // one comparison rejects both ends of the range.
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "layers are 0..31");
        // Both rows change together to keep the table symmetric: ignoring layers 8 and 10 sets bit
        // 10 in row 8 and bit 8 in row 10.
        if (ignore) { s_ignore[layer1] |= 1u << layer2; s_ignore[layer2] |= 1u << layer1; }
        else { s_ignore[layer1] &= ~(1u << layer2); s_ignore[layer2] &= ~(1u << layer1); }
    }

    /// <summary>
    /// Layers outside 0..31 wrap here instead of throwing as the setter does: layer 33 reads as
    /// layer 1.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => (s_ignore[layer1 & 31] & (1u << (layer2 & 31))) != 0;

    /// <summary>
    /// Does not wrap its first argument, so a must be 0..31 or the array access throws. The contact
    /// filter calls it from solver threads, so it must stay a plain read.
    /// </summary>
    internal static bool LayersCollide(int a, int b) => (s_ignore[a] & (1u << b)) == 0;

    /// <summary>Pushes transforms moved since the last step to the solver now.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current?.SyncTransforms();

    // ---- query state (main thread only; cached delegates keep queries free of allocation) ----

    static PhysicsWorld? s_world;
    /// <summary>
    /// The tree's filter callbacks receive only a proxy or a result, so a query's own arguments
    /// reach them through this field and the next two.
    /// </summary>
    static int s_mask;
    static bool s_triggers;
    /// <summary>
    /// The body whose colliders this query passes over, or null for none.
    /// </summary>
    static Rigidbody? s_ignoreBody;
    static readonly DynamicTree.RayCastFilterPre s_rayPre = PreFilter;
    /// <summary>
    /// With a unit direction Lambda is a distance, so this refuses hits at the very start of the
    /// ray and lets it go on to the surfaces behind.
    /// </summary>
    static readonly DynamicTree.RayCastFilterPost s_rayPost = static r => r.Lambda > 1e-5f;
    static readonly DynamicTree.SweepCastFilterPre s_sweepPre = PreFilter;
    /// <summary>
    /// The same limit for sweeps: a shape already overlapping at the start gives a Lambda near zero
    /// and is passed over.
    /// </summary>
    static readonly DynamicTree.SweepCastFilterPost s_sweepPost = static r => r.Lambda > 1e-5f;
    /// <summary>
    /// Scratch shared by CollectRay and Overlap. Both empty it before and after use, so it does not
    /// hold on to shapes that are later removed from the world.
    /// </summary>
    static readonly List<IDynamicTreeProxy> s_candidates = new(128);
    /// <summary>
    /// Output of CollectRay. The public callers copy what they need and then clear it.
    /// </summary>
    static readonly List<RaycastHit> s_hits = new(64);
    static readonly Comparison<RaycastHit> s_byDistance = static (a, b) => a.distance.CompareTo(b.distance);
    /// <summary>
    /// Grows by one for each overlap query; its negative marks the colliders that query has already
    /// counted.
    /// </summary>
    static int s_stamp;
    /// <summary>
    /// Upper limit for cast lengths. The default distance of infinity becomes this finite number,
    /// and hits farther away are not reported.
    /// </summary>
    const float MaxCast = 1e6f;

    /// <summary>
    /// Runs before the tree's exact shape test, so a refused collider cannot hide one behind it.
    /// Shapes without an entry in m_owner are refused here, which lets OwnerOf index the table
    /// without a check.
    /// </summary>
    static bool PreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s || !s_world!.m_owner.TryGetValue(s.ShapeId, out var c)) return false;
        return Accepts(c);
    }

    /// <summary>
    /// The collider test common to all queries; it reads the fields set by Begin and is meaningless
    /// before that call.
    /// </summary>
    static bool Accepts(Collider c)
    {
        // A collider on layer 8 needs bit 8 (256) in the mask.
        if ((s_mask & (1 << c.gameObject.layer)) == 0) return false;
        if (c.isTrigger && !s_triggers) return false;
        // The null check matters: with no body to ignore, colliders without a body would otherwise
        // compare null with null and all be refused.
        if (s_ignoreBody != null && c.m_attached == s_ignoreBody) return false;
        return true;
    }

    /// <summary>
    /// Must be the first step of every query. It returns false when there is no current world, and
    /// callers then report no hit before they touch s_world.
    /// </summary>
    static bool Begin(int mask, QueryTriggerInteraction q, Rigidbody? ignore = null)
    {
        s_world = PhysicsWorld.Current;
        s_mask = mask;
        // The global setting is resolved once here, so the whole query works with one answer. A
        // value other than Collide or UseGlobal leaves triggers out.
        s_triggers = q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        s_ignoreBody = ignore;
        return s_world != null;
    }

    /// <summary>
    /// Only for a proxy that PreFilter accepted in the same query; for others the cast or the
    /// lookup could throw.
    /// </summary>
    static Collider OwnerOf(IDynamicTreeProxy p) => s_world!.m_owner[((RigidBodyShape)p).ShapeId];

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hit along the ray. A ray that starts inside a collider does not hit that collider.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastIgnoring(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, null);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastIgnoring(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, null);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastIgnoring(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction, null);

    /// <summary>
    /// The common end of the single-hit ray overloads. Colliders attached to the ignored body are
    /// skipped, so a ray can start from within that body's own shapes and still see the world.
    /// </summary>
    internal static bool RaycastIgnoring(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggerInteraction q, Rigidbody? ignore)
    {
        hitInfo = default;
        float len = direction.Length();
        // Writing the distance test as a negated "greater than" also refuses NaN. Begin comes
        // last, so bad arguments return before the query state is touched.
        if (len < 1e-12f || !(maxDistance > 0f) || !Begin(layerMask, q, ignore)) return false;
        // The unit direction makes lambda a world distance: with direction (0, 0, 2) and a wall 6
        // units ahead, lambda is 6 and not 3.
        var dir = direction / len;
        float max = MathF.Min(maxDistance, MaxCast);
        bool hit = s_world!.m_world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, s_rayPre, s_rayPost, out var proxy, out var normal, out float lambda);
        // Lets go of the body so that the static field does not keep it reachable after the query.
        s_ignoreBody = null;
        if (!hit || proxy == null || lambda > max) return false;
        hitInfo = new RaycastHit { point = origin + dir * lambda, normal = normal.ToV(), distance = lambda, collider = OwnerOf(proxy) };
        return true;
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>How far past its end a segment still meets a surface.</summary>
    public const float LineSkin = 1e-4f;

    /// <summary>
    /// The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>. A segment that ends on a
    /// surface meets it: the next segment would start inside and could no longer see it, so a step that lands
    /// exactly on the ground would pass through.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float len = d.Length();
        // Such a short segment has no dependable direction. It counts as a miss, where the added
        // LineSkin would otherwise turn it into a probe much longer than itself.
        if (len < 1e-6f) { hitInfo = default; return false; }
        // The direction is passed unscaled because the ray code normalises it. A 2 unit step down
        // onto the ground searches 2.0001 units, so a hit that rounding puts just beyond 2 still
        // counts.
        return Raycast(start, d, out hitInfo, len + LineSkin, layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider on the ray (one hit each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRay(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // The copy is the caller's own and survives later queries; with no hits it is an empty
        // array.
        var result = s_hits.ToArray();
        s_hits.Clear();
        return result;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> into the caller's buffer; hits beyond its size are dropped.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRay(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // The hits are already sorted, so a buffer that is too small keeps the nearest ones.
        // Entries past the returned count keep their old contents.
        int n = Math.Min(results.Length, s_hits.Count);
        for (int i = 0; i < n; i++) results[i] = s_hits[i];
        s_hits.Clear();
        return n;
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Fills s_hits with the nearest hit on each collider, sorted by distance. With unusable
    /// arguments or no world the list is left empty.
    /// </summary>
    static void CollectRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        s_hits.Clear();
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !Begin(layerMask, q)) return;
        var dir = direction / len;
        float max = MathF.Min(maxDistance, MaxCast);
        var o = origin.ToJ();
        var d = dir.ToJ();
        s_candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(s_candidates);
        // This tree query takes no length and no filter, so range, layer, trigger and owner checks
        // all follow in the loop below.
        s_world!.m_world.DynamicTree.Query(ref sink, o, d);
        var owners = s_world.m_owner;
        for (int i = 0; i < s_candidates.Count; i++)
        {
            if (s_candidates[i] is not RigidBodyShape s || !owners.TryGetValue(s.ShapeId, out var c) || !Accepts(c)) continue;
            // The start limit of 1e-5 must agree with s_rayPost, or single-hit and collect-all
            // rays would disagree about surfaces at the origin.
            if (!s.RayCast(o, d, out var normal, out float lambda) || lambda <= 1e-5f || lambda > max) continue;
            int existing = -1;
            // A collider can own several shapes. If two of them are hit at 5 and then at 3, the
            // entry at 5 is replaced, so the collider appears once with distance 3.
            for (int k = 0; k < s_hits.Count; k++) if (s_hits[k].collider == c) { existing = k; break; }
            var hit = new RaycastHit { point = origin + dir * lambda, normal = normal.ToV(), distance = lambda, collider = c };
            if (existing < 0) s_hits.Add(hit);
            else if (lambda < s_hits[existing].distance) s_hits[existing] = hit;
        }
        s_candidates.Clear();
        // Must come after the loop, since an entry's distance can still shrink while shapes are
        // tested. The sort is not stable, so hits at equal distance come in no set order.
        s_hits.Sort(s_byDistance);
    }

    // ---- shape casts (shapes that overlap at the start are not reported) ----

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!PrepareCast(direction, maxDistance, layerMask, queryTriggerInteraction, out var dir, out float max)) return false;
        var o = origin.ToJ();
        var d = dir.ToJ();
        // A zero or negative radius is raised to 1e-4, which makes the cast act almost like a ray.
        bool hit = s_world!.m_world.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), o, d, max, s_sweepPre, s_sweepPost, out var proxy, out _, out var pb, out var n, out float lambda);
        return Finish(hit, proxy, pb, n, lambda, max, out hitInfo);
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A capsule between the centres of its end spheres, <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var axis = point2 - point1;
        float half = axis.Length() * 0.5f;
        // When the two centres nearly coincide the axis has no direction and the division below
        // would break down; the capsule is then just a sphere.
        if (half < 1e-5f) return SphereCast(point1, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);
        if (!PrepareCast(direction, maxDistance, layerMask, queryTriggerInteraction, out var dir, out float max)) return false;
        // Turns the capsule's own Y axis onto the segment. For points (0,0,0) and (0,2,0), half is
        // 1, the centre is (0,1,0) and no turn is needed; half leaves out the round ends.
        var ori = MathQ.FromToRotation(Vector3.UnitY, axis / (half * 2f)).ToJ();
        var centre = ((point1 + point2) * 0.5f).ToJ();
        var d = dir.ToJ();
        bool hit = s_world!.m_world.DynamicTree.SweepCastCapsule(MathF.Max(radius, 1e-4f), half, ori, centre, d, max, s_sweepPre, s_sweepPost, out var proxy, out _, out var pb, out var n, out float lambda);
        return Finish(hit, proxy, pb, n, lambda, max, out hitInfo);
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!PrepareCast(direction, maxDistance, layerMask, queryTriggerInteraction, out var dir, out float max)) return false;
        // Signs are dropped and flat sides get a little thickness: (2, 0, -1) becomes (2, 0.0001,
        // 1).
        var h = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f)).ToJ();
        var ori = orientation.ToJ();
        var c = center.ToJ();
        var d = dir.ToJ();
        bool hit = s_world!.m_world.DynamicTree.SweepCastBox(h, ori, c, d, max, s_sweepPre, s_sweepPost, out var proxy, out _, out var pb, out var n, out float lambda);
        return Finish(hit, proxy, pb, n, lambda, max, out hitInfo);
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo)
        => BoxCast(center, halfExtents, direction, out hitInfo, Quaternion.Identity);

    /// <summary>
    /// Normalises the direction, limits the distance and starts the query. On false Begin may not
    /// have run, so the caller must return without reading s_world.
    /// </summary>
    static bool PrepareCast(Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, out Vector3 dir, out float max)
    {
        float len = direction.Length();
        // Avoids dividing by zero; the zero vector never reaches a sweep because the return line
        // refuses the same lengths.
        dir = len > 1e-12f ? direction / len : Vector3.Zero;
        max = MathF.Min(maxDistance, MaxCast);
        return len > 1e-12f && maxDistance > 0f && Begin(layerMask, q);
    }

    /// <summary>
    /// Turns a sweep result into a RaycastHit, with the contact point taken on the collider that
    /// was hit. It must run before another query, since OwnerOf reads the current s_world.
    /// </summary>
    static bool Finish(bool hit, IDynamicTreeProxy? proxy, JVector pointOnOther, JVector normal, float lambda, float max, out RaycastHit hitInfo)
    {
        hitInfo = default;
        if (!hit || proxy == null || lambda > max) return false;
        var n = normal.ToV();
        float l = n.Length();
        // The sweep's normal is reversed and scaled to length 1, so (0, -2, 0) is reported as (0,
        // 1, 0). One too short to give a direction is replaced by straight up.
        hitInfo = new RaycastHit { point = pointOnOther.ToV(), normal = l > 1e-6f ? -n / l : Vector3.UnitY, distance = lambda, collider = OwnerOf(proxy) };
        return true;
    }

    // ---- overlaps ----

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new List<Collider>();
        // The radius fills all three axes, so the same vector gives both the search box and,
        // through its X, the sphere's radius.
        Overlap(position, new Vector3(radius), Quaternion.Identity, true, layerMask, queryTriggerInteraction, null, buffer);
        return buffer.ToArray();
    }

    /// <summary>Colliders touching the sphere, each once, into <paramref name="results"/>; those beyond its size are not seen.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Overlap(position, new Vector3(radius), Quaternion.Identity, true, layerMask, queryTriggerInteraction, results, null);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new List<Collider>();
        Overlap(center, halfExtents, orientation, false, layerMask, queryTriggerInteraction, null, buffer);
        return buffer.ToArray();
    }

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Overlap(center, halfExtents, orientation, false, layerMask, queryTriggerInteraction, results, null);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results)
        => OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    /// <summary>
    /// Works in two stages: the tree finds shapes whose boxes meet a world-aligned box, then
    /// NarrowPhase tests the exact shapes. Callers pass either the fixed array or the list, and the
    /// result is the number of colliders stored.
    /// </summary>
    static int Overlap(Vector3 center, Vector3 half, Quaternion orientation, bool sphere, int layerMask, QueryTriggerInteraction q, Collider[]? into, List<Collider>? list)
    {
        if (!Begin(layerMask, q)) return 0;
        half = Vector3.Abs(half);
        Vector3 ext;
        if (sphere) ext = half;
        else
        {
            var m = Matrix4x4.CreateFromQuaternion(orientation);
            // Half size of the world-aligned box around the turned one. The matrix keeps each
            // local axis in a row, so a column gathers what the three axes add to one world axis.
            // Half sizes (2, 1, 1) turned 90 degrees about Z give (1, 2, 1).
            ext = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        }
        var box = new JBoundingBox((center - ext).ToJ(), (center + ext).ToJ());
        s_candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(s_candidates);
        s_world!.m_world.DynamicTree.Query(ref sink, box);
        var owners = s_world.m_owner;
        // A new number for each call makes all older marks stale, so no pass is needed to clear
        // them.
        int stamp = ++s_stamp;
        int count = 0;
        var cJ = center.ToJ();
        var oriA = orientation.ToJ();
        var sphereSupport = SupportPrimitives.CreateSphere(half.X);
        var boxSupport = SupportPrimitives.CreateBox(half.ToJ());
        for (int i = 0; i < s_candidates.Count; i++)
        {
            if (s_candidates[i] is not RigidBodyShape s || !owners.TryGetValue(s.ShapeId, out var c)) continue;
            // The mark shows that another shape of this collider has already counted. It is set
            // only on a hit, so a collider whose first shape misses can still be found through its
            // next one.
            if (c.m_queryStamp == -stamp || !Accepts(c)) continue;
            var body = s.RigidBody;
            bool hit = sphere
                ? NarrowPhase.Overlap(sphereSupport, s, JQuaternion.Identity, body.Orientation, cJ, body.Position)
                : NarrowPhase.Overlap(boxSupport, s, oriA, body.Orientation, cJ, body.Position);
            if (!hit) continue;
            c.m_queryStamp = -stamp;   // negative stamps keep clear of the trigger pass
            if (into != null)
            {
                // Checked before the write, so the count cannot pass the buffer's length; an empty
                // buffer gives 0.
                if (count >= into.Length) break;
                into[count] = c;
            }
            list?.Add(c);
            count++;
        }
        s_candidates.Clear();
        return count;
    }

    /// <summary>The point on <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);
}
