using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Writes one moment of a clip into a pose: <paramref name="time"/> in seconds, <paramref name="normalizedTime"/> in [0, 1].</summary>
public delegate void ClipSampler(float time, float normalizedTime, PoseWriter pose);

/// <summary>
/// Where a clip carries the body's root at <paramref name="time"/> seconds: position and turn relative to
/// where the clip began, in the body's own frame (+Z its forward).
/// </summary>
public delegate void RootSampler(float time, out Vector3 position, out Quaternion rotation);

/// <summary>A call made by a clip at a moment: the method named <see cref="functionName"/> with one int argument.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public int intParameter;
    internal int m_functionHash;

    public AnimationEvent() { }
    public AnimationEvent(float time, string functionName, int intParameter)
    {
        this.time = time;
        this.functionName = functionName;
        this.intParameter = intParameter;
    }
}

/// <summary>Something a state plays: a clip or a blend tree.</summary>
public abstract class Motion : EngineObject
{
    /// <summary>Seconds of one pass.</summary>
    public abstract float averageDuration { get; }
    public abstract bool isLooping { get; }
}

/// <summary>
/// A clip: a length, a loop flag, a procedural pose over time and events at moments of it. Clips are
/// built in code (a body's clip library) and shared by every animator that plays them.
/// </summary>
public sealed class AnimationClip : Motion
{
    float m_length = 1f;
    AnimationEvent[] m_events = [];

    public AnimationClip() { }

    public AnimationClip(string name, float length, bool loop, ClipSampler? sampler = null)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.sampler = sampler;
    }

    /// <summary>Seconds; never below a hundredth so that normalised time stays finite.</summary>
    public float length
    {
        get => m_length;
        set => m_length = MathF.Max(0.01f, float.IsFinite(value) ? value : 1f);
    }

    public bool loop;
    public ClipSampler? sampler;
    /// <summary>The clip's root track, when the clip moves the body (a walk that covers ground); null keeps it in place.</summary>
    public RootSampler? root;
    public float frameRate = 30f;

    public override float averageDuration => m_length;
    public override bool isLooping => loop;

    /// <summary>The events sorted by time. Set the whole array to change them.</summary>
    public AnimationEvent[] events
    {
        get => m_events;
        set
        {
            var copy = (value ?? []).ToArray();
            Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
            foreach (var e in copy) e.m_functionHash = Animator.StringToHash(e.functionName);
            m_events = copy;
        }
    }

    public void AddEvent(AnimationEvent e)
    {
        var list = new List<AnimationEvent>(m_events) { e };
        events = list.ToArray();
    }

    /// <summary>Adds the game's usual event: "OnE" with a code at a normalised moment of the clip.</summary>
    public AnimationClip WithEvent(float normalizedTime, int code, string functionName = "OnE")
    {
        AddEvent(new AnimationEvent(Mathf.Clamp01(normalizedTime) * m_length, functionName, code));
        return this;
    }

    /// <summary>A root track that moves the body steadily: metres per second in its own frame, and degrees per second about its up.</summary>
    public AnimationClip WithRootMotion(Vector3 velocity, float turnDegreesPerSecond = 0f)
    {
        float turn = turnDegreesPerSecond * MathQ.Deg2Rad;
        root = (float t, out Vector3 p, out Quaternion q) =>
        {
            q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * t);
            // along the arc the turn makes, so a turning walk circles rather than slides
            if (MathF.Abs(turn) < 1e-5f) { p = velocity * t; return; }
            float a = turn * t;
            var forward = velocity * (MathF.Sin(a) / turn);
            var side = new Vector3(velocity.Z, 0f, -velocity.X) * ((1f - MathF.Cos(a)) / turn);
            p = new Vector3(forward.X + side.X, velocity.Y * t, forward.Z + side.Z);
        };
        return this;
    }

    /// <summary>
    /// How the root moved between two normalised times of one play of the clip (a loop adds whole passes;
    /// a clip that does not loop stops at its ends), in the frame the root had at the first one.
    /// </summary>
    internal void RootDelta(float from, float to, out Vector3 position, out Quaternion rotation)
    {
        position = Vector3.Zero;
        rotation = Quaternion.Identity;
        var track = root;
        if (track == null || to == from) return;
        if (!loop)
        {
            Between(track, Mathf.Clamp01(from) * m_length, Mathf.Clamp01(to) * m_length, ref position, ref rotation);
            return;
        }
        if (to < from) return;
        float c0 = MathF.Floor(from), c1 = MathF.Floor(to);
        float t0 = (from - c0) * m_length, t1 = (to - c1) * m_length;
        if (c0 == c1) { Between(track, t0, t1, ref position, ref rotation); return; }
        Between(track, t0, m_length, ref position, ref rotation);
        // whole passes in between (a long frame), then into the last one
        int whole = (int)Math.Min(c1 - c0 - 1f, 16f);
        for (int k = 0; k < whole; k++) Between(track, 0f, m_length, ref position, ref rotation);
        Between(track, 0f, t1, ref position, ref rotation);
    }

    static void Between(RootSampler track, float t0, float t1, ref Vector3 position, ref Quaternion rotation)
    {
        track(t0, out var p0, out var q0);
        track(t1, out var p1, out var q1);
        var inv = Quaternion.Inverse(q0);
        // appended to what came before, in the frame the root has reached by then
        position += Vector3.Transform(Vector3.Transform(p1 - p0, inv), rotation);
        rotation = Quaternion.Normalize(rotation * (inv * q1));
    }

    internal void Sample(float normalizedTime, PoseWriter pose)
    {
        if (sampler == null) return;
        float n = loop ? normalizedTime - MathF.Floor(normalizedTime) : Mathf.Clamp01(normalizedTime);
        sampler(n * m_length, n, pose);
    }
}

/// <summary>
/// The pose a clip writes into: rotations and position offsets relative to each bone's rest pose,
/// addressed by <see cref="BoneIds"/>. Bones the body lacks are ignored.
/// </summary>
public sealed class PoseWriter
{
    /// <summary>The animator being posed, for clips that move more than bones (a panel's fade).</summary>
    public Animator animator { get; internal set; } = null!;
    internal int[] m_slotOfId = [];
    internal Quaternion[] m_restRot = [];
    internal Vector3[] m_restPos = [];
    internal Quaternion[] m_rot = [];
    internal Vector3[] m_pos = [];
    internal byte[] m_written = [];   // 1 rotation, 2 position
    internal int[] m_touched = [];
    internal int m_touchedCount;
    internal float m_positionScale = 1f;

    internal void Bind(int[] slotOfId, Quaternion[] restRot, Vector3[] restPos)
    {
        m_slotOfId = slotOfId;
        m_restRot = restRot;
        m_restPos = restPos;
        int n = restRot.Length;
        m_rot = new Quaternion[n];
        m_pos = new Vector3[n];
        m_written = new byte[n];
        m_touched = new int[n];
    }

    internal void Begin()
    {
        for (int i = 0; i < m_touchedCount; i++) m_written[m_touched[i]] = 0;
        m_touchedCount = 0;
    }

    int Slot(int boneId) => (uint)boneId < (uint)m_slotOfId.Length ? m_slotOfId[boneId] : -1;

    void Touch(int slot, byte bit)
    {
        if (m_written[slot] == 0) m_touched[m_touchedCount++] = slot;
        m_written[slot] |= bit;
    }

    /// <summary>Whether the body being posed has this bone.</summary>
    public bool Has(int boneId) => Slot(boneId) >= 0;

    /// <summary>Rest rotation of the bone followed by <paramref name="offset"/> (in the bone's own frame).</summary>
    public void Rotate(int boneId, Quaternion offset)
    {
        int s = Slot(boneId);
        if (s < 0) return;
        m_rot[s] = m_restRot[s] * offset;
        Touch(s, 1);
    }

    /// <summary>Rest rotation followed by Euler degrees (Z, X, Y order).</summary>
    public void Rotate(int boneId, float x, float y, float z)
    {
        int s = Slot(boneId);
        if (s < 0) return;
        // the same turn as MathQ.Euler, skipping the axes a clip leaves at zero (most of them)
        var q = Quaternion.Identity;
        bool any = false;
        if (y != 0f) { q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathQ.Deg2Rad); any = true; }
        if (x != 0f) { var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathQ.Deg2Rad); q = any ? q * qx : qx; any = true; }
        if (z != 0f) { var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathQ.Deg2Rad); q = any ? q * qz : qz; }
        m_rot[s] = m_restRot[s] * q;
        Touch(s, 1);
    }

    /// <summary>Rest position of the bone moved by <paramref name="offset"/> (parent space).</summary>
    public void Move(int boneId, Vector3 offset)
    {
        int s = Slot(boneId);
        if (s < 0) return;
        m_pos[s] = m_restPos[s] + offset * m_positionScale;
        Touch(s, 2);
    }
}
