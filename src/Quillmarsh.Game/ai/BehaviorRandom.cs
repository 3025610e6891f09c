using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The draws of the behaviour tasks: durations, chances and weighted choices. It is their own source, so a
/// tree that reseeds it for repeatable behaviour leaves loot, shop and weapon rolls alone. Tests put a
/// scripted source in its place.
/// </summary>
public class BehaviorRandom
{
    readonly RandomSource m_pSource;

    public BehaviorRandom(int seed) { m_pSource = new RandomSource(seed); }

    public static BehaviorRandom Shared { get; private set; } = new(Environment.TickCount);

    /// <summary>Puts another source in place (tests); returns the one it replaced.</summary>
    public static BehaviorRandom Use(BehaviorRandom source)
    {
        var before = Shared;
        Shared = source;
        return before;
    }

    public virtual void Reseed(int seed) => m_pSource.SetSeed(seed);
    /// <summary>In [0, 1), so a chance of 1 always passes and a chance of 0 never does.</summary>
    public virtual float Value() => (m_pSource.NextUInt() >> 8) / 16777216f;
    /// <summary>In [min, max], both ends included.</summary>
    public virtual float Range(float min, float max) => m_pSource.NextFloat(min, max);
    /// <summary>In [min, max), max excluded.</summary>
    public virtual int Range(int min, int max) => m_pSource.NextInt(min, max);
}
