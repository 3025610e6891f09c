using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Writes one moment of a clip into a pose: <paramref name="time"/> in seconds, <paramref name="normalizedTime"/> in [0, 1].</summary>
public delegate void ClipSampler(float time, float normalizedTime, PoseWriter pose);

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
    public void Rotate(int boneId, float x, float y, float z) => Rotate(boneId, MathQ.Euler(x, y, z));

    /// <summary>Rest position of the bone moved by <paramref name="offset"/> (parent space).</summary>
    public void Move(int boneId, Vector3 offset)
    {
        int s = Slot(boneId);
        if (s < 0) return;
        m_pos[s] = m_restPos[s] + offset * m_positionScale;
        Touch(s, 2);
    }
}
