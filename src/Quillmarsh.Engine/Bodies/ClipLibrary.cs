using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The clips of one body kind by state name: every state the game's controllers name that the kind
/// can show. Blends (locomotion, hit reactions, swings by direction, emotes) are motions by name too.
/// </summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AnimationClip> m_clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, BlendTree> m_blends = new(StringComparer.Ordinal);
    readonly List<string> m_order = new();

    public BodyKind kind { get; }

    public ClipLibrary(BodyKind kind) { this.kind = kind; }

    static readonly Dictionary<BodyKind, ClipLibrary> s_libraries = new();

    public static ClipLibrary For(BodyKind kind)
    {
        lock (s_libraries)
        {
            if (s_libraries.TryGetValue(kind, out var lib)) return lib;
            lib = new ClipLibrary(kind);
            switch (kind)
            {
                case BodyKind.Human: HumanClips.Add(lib, new Gait()); break;
                case BodyKind.Zombie: HumanClips.Add(lib, new Gait { hunch = 22f, armsForward = 75f, knee = 0.5f, sway = 9f, tempo = 0.75f }); break;
                case BodyKind.Boss: HumanClips.Add(lib, new Gait { hunch = 10f, knee = 0.8f, tempo = 0.8f, stance = 7f }); break;
                case BodyKind.Beast: AnimalClips.AddQuadruped(lib, 1f, 0.6f, false); break;
                case BodyKind.Horse: AnimalClips.AddQuadruped(lib, 1.3f, 0.8f, true); break;
                default: AnimalClips.AddBird(lib); break;
            }
            s_libraries[kind] = lib;
            return lib;
        }
    }

    /// <summary>Clips and blends in the order they were made (what a check scene cycles through).</summary>
    public IReadOnlyList<string> names => m_order;

    public AnimationClip? Clip(string name) => m_clips.GetValueOrDefault(name);

    /// <summary>A state's motion: a blend of that name, else a clip.</summary>
    public Motion? Motion(string name) => m_blends.TryGetValue(name, out var b) ? b : m_clips.GetValueOrDefault(name);

    public bool Has(string name) => m_blends.ContainsKey(name) || m_clips.ContainsKey(name);

    internal AnimationClip Clip(string name, float length, bool loop, ClipSampler sampler)
    {
        var clip = new AnimationClip(name, length, loop, sampler);
        m_clips[name] = clip;
        m_order.Add(name);
        return clip;
    }

    internal BlendTree Blend1D(string name, string parameter, params (string clip, float threshold)[] children)
    {
        var tree = new BlendTree(name, BlendTreeType.Simple1D, parameter);
        foreach (var (c, t) in children) tree.AddChild(m_clips[c], t);
        m_blends[name] = tree;
        m_order.Add(name);
        return tree;
    }

    internal BlendTree Blend2D(string name, string px, string py, params (string clip, float x, float y)[] children)
    {
        var tree = new BlendTree(name, BlendTreeType.FreeformCartesian2D, px, py);
        foreach (var (c, x, y) in children) tree.AddChild(m_clips[c], new Vector2(x, y));
        m_blends[name] = tree;
        m_order.Add(name);
        return tree;
    }
}
