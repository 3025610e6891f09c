/*
 * Maps a time to a value by cubic interpolation between keys held in one array. That array is
 * private and kept in ascending time order: constructors, the keys setter and AddKey all pass
 * through Sorted, which works on a copy, and Evaluate depends on the order to find its segment.
 * Callers who want to change a key must assign a whole array back, because the getter hands out a
 * copy too.
 */
namespace Quillmarsh.Engine;

public enum WrapMode { Default = 0, Once = 1, Loop = 2, PingPong = 4, ClampForever = 8 }

/// <summary>A key of a curve: time, value and the slopes either side.</summary>
public struct Keyframe
{
    public float time, value, inTangent, outTangent;

    public Keyframe(float time, float value) { this.time = time; this.value = value; inTangent = 0; outTangent = 0; }
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }
}

/// <summary>A curve of Hermite segments between keys; outside the keys it holds the end values.</summary>
public sealed class AnimationCurve
{
    Keyframe[] m_keys;

    public AnimationCurve() { m_keys = []; }
    public AnimationCurve(params Keyframe[] keys) { m_keys = Sorted(keys); }

    public Keyframe[] keys
    {
        get => (Keyframe[])m_keys.Clone();
        set => m_keys = Sorted(value);
    }

    public int length => m_keys.Length;
    public Keyframe this[int index] => m_keys[index];
    public WrapMode preWrapMode = WrapMode.ClampForever;
    public WrapMode postWrapMode = WrapMode.ClampForever;

    static Keyframe[] Sorted(Keyframe[]? keys)
    {
        var k = keys == null ? [] : (Keyframe[])keys.Clone();
        Array.Sort(k, static (a, b) => a.time.CompareTo(b.time));
        return k;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Rejects a key whose time exactly equals an existing one and returns -1. Otherwise the array
    /// is replaced by a sorted copy, so the new key's index must be searched for, and indices
    /// obtained earlier may have shifted.
    /// </summary>
    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(m_keys);
        for (int i = 0; i < list.Count; i++) if (list[i].time == key.time) return -1;
        list.Add(key);
        m_keys = Sorted(list.ToArray());
        return Array.FindIndex(m_keys, k => k.time == key.time);
    }

    public float Evaluate(float time)
    {
        var k = m_keys;
        if (k.Length == 0) return 0f;
        if (k.Length == 1) return k[0].value;
        float first = k[0].time, last = k[^1].time, span = last - first;
        // Wrapping needs a positive span. With keys at 1 and 3, time 3.5 becomes 1.5 under Loop
        // and 2.5 under PingPong. Other modes leave the time alone, and the end checks below then
        // hold the end value.
        if (span > 0f)
        {
            if (time > last && postWrapMode == WrapMode.Loop) time = first + Mathf.Repeat(time - first, span);
            else if (time > last && postWrapMode == WrapMode.PingPong) time = first + Mathf.PingPong(time - first, span);
            else if (time < first && preWrapMode == WrapMode.Loop) time = first + Mathf.Repeat(time - first, span);
            else if (time < first && preWrapMode == WrapMode.PingPong) time = first + Mathf.PingPong(time - first, span);
        }
        if (time <= first) return k[0].value;
        if (time >= last) return k[^1].value;
        // Time now lies strictly between first and last, so the scan stops inside the array, at
        // the first key not earlier than time.
        int i = 1;
        while (k[i].time < time) i++;
        var a = k[i - 1]; var b = k[i];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped
        // The tangents are slopes per unit of time, so they are scaled by dt to suit t, which runs
        // from 0 to 1. At t = 0.5 the weights are 0.5, 0.125, 0.5 and -0.125.
        float t = (time - a.time) / dt, t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero, so the slope falls back to 0. From (0, 0) to (2, 6) it
        // is 3.
        float s = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, 0, s), new Keyframe(timeEnd, valueEnd, s, 0));
    }

    /// <summary>Flat tangents at both ends: starts and ends slowly.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public AnimationCurve Clone() => new(m_keys) { preWrapMode = preWrapMode, postWrapMode = postWrapMode };
}
