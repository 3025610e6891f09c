/*
 * Answers distance and aim questions by walking a caller's list or set once, front to back, and
 * gives null when no candidate qualifies. Most public methods are thin: they choose a shared walk
 * (Nearest, Farthest, NearestPos or Range), stored or refreshed positions, and whether an earlier
 * answer may be reused. Untimed caches go through Kept and last until cleared; timed ones ask
 * IsFresh first and store through Timed. A cached answer is returned without looking at the origin
 * or list passed in, so each separate question needs its own cache variable.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The nearest, farthest, in-range and looked-at questions over any kind of unit. Squared distances
/// between local positions are compared; a candidate replaces the best only when strictly better, so the
/// first one visited wins a tie. "Quiet" forms read the stored position of units that do not move and do
/// not skip the origin. Answers go into caller-owned caches or result lists; nothing allocates.
/// </summary>
public abstract partial class MatchBase
{
    // ---- nearest ----

    public T? GetNearestUnit<T>(Unit origin, List<T> list) where T : Unit => Nearest(origin, list, false);
    public T? GetNearestUnit<T>(Unit origin, OrderedSet<T> set) where T : Unit => Nearest(origin, set, false);
    /// <summary>
    /// The origin is not skipped here, so if it is in the list it can itself be the answer; pass a
    /// list without it when another unit is wanted.
    /// </summary>
    public T? GetNearestQuietUnit<T>(Unit origin, List<T> list) where T : Unit => Nearest(origin, list, true);
    public T? GetNearestQuietUnit<T>(Unit origin, OrderedSet<T> set) where T : Unit => Nearest(origin, set, true);

    /// <summary>Kept until its owner clears it; a search stores only an answer it found.</summary>
    public T? GetNearestUnitCache<T>(Unit origin, List<T> list, ref T? cache) where T : Unit => Kept(ref cache, Nearest(origin, list, false, cache));
    /// <summary>
    /// The current cache is also handed to Nearest, which returns it before walking. Kept then only
    /// writes the same unit back, so a filled cache costs no search.
    /// </summary>
    public T? GetNearestUnitCache<T>(Unit origin, OrderedSet<T> set, ref T? cache) where T : Unit => Kept(ref cache, Nearest(origin, set, false, cache));
    public T? GetNearestQuietUnitCache<T>(Unit origin, List<T> list, ref T? cache) where T : Unit => Kept(ref cache, Nearest(origin, list, true, cache));
    public T? GetNearestQuietUnitCache<T>(Unit origin, OrderedSet<T> set, ref T? cache) where T : Unit => Kept(ref cache, Nearest(origin, set, true, cache));

    /// <summary>Fresh for <paramref name="lifetime"/> seconds from the search that found it; a search that finds nothing empties it and keeps the time.</summary>
    public T? GetNearestUnitCache<T>(Unit origin, List<T> list, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        // A fresh answer is returned as it stands, even if that unit has since left the list or
        // another has come closer; the lifetime bounds how stale it can get.
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Nearest(origin, list, false));
    }

    public T? GetNearestQuietUnitCache<T>(Unit origin, List<T> list, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Nearest(origin, list, true));
    }

    public T? GetNearestQuietUnitCache<T>(Unit origin, OrderedSet<T> set, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Nearest(origin, set, true));
    }

    /// <summary>As the timed quiet cache, but destroyed objects, cached or listed, count as empty.</summary>
    public T? GetNearestQuietUnitCacheCheckSafety<T>(Unit origin, List<T> list, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        // This must come before the freshness test, because IsFresh looks only at null and age and
        // would hand back a destroyed unit until its lifetime ran out.
        if (!EngineObject.Alive(cache)) cache = null;
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        // The null means no cached answer is offered, so the walk really runs; the final true
        // makes it pass over destroyed entries still in the list.
        var found = Nearest(origin, list, true, null, true);
        return Timed(ref cache, ref cacheTime, EngineObject.Alive(found) ? found : null);
    }

    /// <summary>No search: false while the cache holds a fresh answer; otherwise restarts its time, empties it and says to refill.</summary>
    public bool NearestQuietUnitCacheOvertime<T>(ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        // After a true result the caller has to fill the cache itself. If it stays null, the next
        // call returns true again whatever the time, since an empty cache is never fresh.
        if (IsFresh(cache, cacheTime, lifetime)) return false;
        cacheTime = GameManager.m_fTime;
        cache = null;
        return true;
    }

    /// <summary>
    /// Gives the position of the nearest unit rather than the unit, and null for an empty list.
    /// With only a position to start from, no unit is skipped.
    /// </summary>
    public Vector3? GetNearestPos<T>(Vector3 position, List<T> list) where T : Unit => NearestPos(position, list, false);
    public Vector3? GetNearestQuietPos<T>(Vector3 position, List<T> list) where T : Unit => NearestPos(position, list, true);

    /// <summary>The nearest unit to a position (refreshed positions), or none.</summary>
    public T? GetNearestUnitToPos<T>(Vector3 position, List<T> list) where T : Unit
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            float d = Vector3.DistanceSquared(candidate.LocalPosCache, position);
            if (d < bestDistance) { bestDistance = d; best = candidate; }
        }
        return best;
    }

    // ---- farthest ----

    public T? GetFarthestUnit<T>(Unit origin, List<T> list) where T : Unit => Farthest(origin, list, false);
    public T? GetFarthestQuietUnit<T>(Unit origin, List<T> list) where T : Unit => Farthest(origin, list, true);
    public T? GetFarthestQuietUnit<T>(Unit origin, OrderedSet<T> set) where T : Unit => Farthest(origin, set, true);

    /// <summary>
    /// Farthest takes no cache, unlike Nearest, so the cache is tested here to avoid a walk when it
    /// is already filled.
    /// </summary>
    public T? GetFarthestUnitCache<T>(Unit origin, List<T> list, ref T? cache) where T : Unit =>
        cache != null ? cache : Kept(ref cache, Farthest(origin, list, false));

    public T? GetFarthestUnitCache<T>(Unit origin, List<T> list, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Farthest(origin, list, false));
    }

    public T? GetFarthestQuietUnitCache<T>(Unit origin, List<T> list, ref T? cache) where T : Unit =>
        cache != null ? cache : Kept(ref cache, Farthest(origin, list, true));

    public T? GetFarthestQuietUnitCache<T>(Unit origin, List<T> list, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Farthest(origin, list, true));
    }

    public T? GetFarthestQuietUnitCache<T>(Unit origin, OrderedSet<T> set, ref T? cache, ref float cacheTime, float lifetime) where T : Unit
    {
        if (IsFresh(cache, cacheTime, lifetime)) return cache;
        return Timed(ref cache, ref cacheTime, Farthest(origin, set, true));
    }

    // ---- ranges ----

    /// <summary>Every candidate closer than the range, in list order, the origin left out.</summary>
    public List<T> GetRangeUnit<T>(Unit origin, List<T> list, float range, List<T> result) where T : Unit =>
        Range(origin, origin.LocalPosCache, list, range * range, result, false);

    /// <summary>
    /// No unit is left out, so one standing exactly on the position is included whenever the range
    /// is not zero.
    /// </summary>
    public List<T> GetRangeUnit<T>(Vector3 position, List<T> list, float range, List<T> result) where T : Unit =>
        Range(null, position, list, range * range, result, false);

    /// <summary>
    /// Only the origin's position is passed on, not the origin as the unit to skip, so it may
    /// appear in its own result.
    /// </summary>
    public List<T> GetRangeQuietUnit<T>(Unit origin, List<T> list, float range, List<T> result) where T : Unit =>
        Range(null, origin.LocalPosCache, list, range * range, result, true);

    /// <summary>
    /// The range is already squared: pass 25 for 5 units. The other range methods square it
    /// themselves.
    /// </summary>
    public List<T> GetSqrRangeUnit<T>(Unit origin, List<T> list, float sqrRange, List<T> result) where T : Unit =>
        Range(origin, origin.LocalPosCache, list, sqrRange, result, false);

    // ---- looking ----

    /// <summary>The candidate the role's aim points most closely at, eye to eye; same id and a zero look-at position are skipped.</summary>
    public T? GetLookAtCharacter<T>(Role role, List<T> list) where T : Unit
    {
        // Both ends are raised by their own focus offset, so height differences between units
        // count towards the angle.
        var eye = role.LocalPosCache + new Vector3(0f, role.m_fFocusOffset, 0f);
        var aim = role.m_vLookAtPos - eye;
        T? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            // Compared by id, where the distance walks compare references.
            if (candidate.m_iId == role.m_iId) continue;
            // Only characters carry the look-at test; other kinds of unit remain candidates.
            if (candidate is Character c && c.m_vLookAtPos == Vector3.Zero) continue;
            var other = candidate.LocalPosCache + new Vector3(0f, candidate.m_fFocusOffset, 0f);
            float angle = AngleBetween(aim, other - eye);
            // There is no limit on angle or distance, so a lone candidate directly behind the role
            // is still returned, at 180 degrees. If the aim itself has almost no length, every
            // angle is 0 and the first eligible candidate wins.
            if (angle < bestAngle) { bestAngle = angle; best = candidate; }
        }
        return best;
    }

    /// <summary>The angle in degrees; 0 when either direction is too short to have one.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        // For (1,0,0) and (0,0,2) the lengths multiply to 2 and the dot product is 0, so the
        // cosine is 0 and the result 90 degrees. The length check below prevents a division by
        // zero.
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        float cos = Vector3.Dot(a, b) / lengths;
        // Rounding can push the cosine of nearly parallel vectors just past 1, where Acos gives
        // NaN. NaN fails every "less than" test, so the best-aligned candidate would be passed
        // over.
        if (cos < -1f) cos = -1f; else if (cos > 1f) cos = 1f;
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    // ---- the shared walks ----

    static T? Nearest<T>(Unit origin, IReadOnlyList<T> list, bool quiet, T? cache = null, bool aliveOnly = false) where T : Unit
    {
        if (cache != null) return cache;
        var from = origin.LocalPosCache;
        T? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (!quiet && ReferenceEquals(candidate, origin)) continue;
            if (aliveOnly && !EngineObject.Alive(candidate)) continue;
            // Only the candidate's side switches to the stored position; the origin's is read
            // through LocalPosCache in both forms. Squared distance orders units as true distance
            // does, without a square root.
            float d = Vector3.DistanceSquared(quiet ? candidate.m_vLocalPosCache : candidate.LocalPosCache, from);
            if (d < bestDistance) { bestDistance = d; best = candidate; }
        }
        return best;
    }

    static T? Farthest<T>(Unit origin, IReadOnlyList<T> list, bool quiet) where T : Unit
    {
        var from = origin.LocalPosCache;
        T? best = null;
        // Starts below any squared distance, so a candidate at distance 0 is still accepted when
        // it is the only one.
        float bestDistance = -float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (!quiet && ReferenceEquals(candidate, origin)) continue;
            float d = Vector3.DistanceSquared(quiet ? candidate.m_vLocalPosCache : candidate.LocalPosCache, from);
            if (d > bestDistance) { bestDistance = d; best = candidate; }
        }
        return best;
    }

    static Vector3? NearestPos<T>(Vector3 position, List<T> list, bool quiet) where T : Unit
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            // Read once, so the position returned is the very one that was measured.
            var at = quiet ? list[i].m_vLocalPosCache : list[i].LocalPosCache;
            float d = Vector3.DistanceSquared(at, position);
            if (d < bestDistance) { bestDistance = d; best = at; }
        }
        return best;
    }

    static List<T> Range<T>(Unit? skip, Vector3 from, List<T> list, float sqrRange, List<T> result, bool quiet) where T : Unit
    {
        // The result is cleared before the walk, so it must not be the same list as the one
        // searched, which would then be empty. The caller's list is refilled and returned, and
        // earlier contents are lost.
        result.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (skip != null && ReferenceEquals(candidate, skip)) continue;
            // The limit is exclusive: with a range of 10, compared as 100, a unit exactly 10 away
            // is left out, and a range of 0 finds nothing.
            if (Vector3.DistanceSquared(quiet ? candidate.m_vLocalPosCache : candidate.LocalPosCache, from) < sqrRange) result.Add(candidate);
        }
        return result;
    }

    /// <summary>
    /// With a lifetime of 2 at time 10, an answer found at 8.5 is fresh and one found at exactly 8
    /// is not. A lifetime of 0 therefore searches again even within the same moment.
    /// </summary>
    static bool IsFresh<T>(T? cache, float cacheTime, float lifetime) where T : Unit =>
        cache != null && cacheTime > GameManager.m_fTime - lifetime;

    /// <summary>
    /// A failed search leaves the cache as it was, so an empty one stays empty and the next call
    /// searches again.
    /// </summary>
    static T? Kept<T>(ref T? cache, T? found) where T : Unit
    {
        if (found != null) cache = found;
        return found;
    }

    /// <summary>
    /// The time moves only with a real answer. A null result is not remembered as an answer, so
    /// while nothing qualifies each call repeats the full walk.
    /// </summary>
    static T? Timed<T>(ref T? cache, ref float cacheTime, T? found) where T : Unit
    {
        if (found != null) cacheTime = GameManager.m_fTime;
        cache = found;
        return found;
    }
}
