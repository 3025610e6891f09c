using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The one seedable random source (xoshiro128**), so a test seeds it and gets the same world every run.
/// The static calls use the shared instance.
/// </summary>
public sealed class RandomSource
{
    uint m_s0, m_s1, m_s2, m_s3;

    public RandomSource(int seed) { SetSeed(seed); }

    public static RandomSource Shared { get; private set; } = new(Environment.TickCount);

    /// <summary>Reseeds the shared source (tests, replays).</summary>
    public static void InitState(int seed) => Shared.SetSeed(seed);

    internal static void Reset(int seed) => Shared = new RandomSource(seed);

    public void SetSeed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        m_s0 = (uint)SplitMix(ref z); m_s1 = (uint)SplitMix(ref z); m_s2 = (uint)SplitMix(ref z); m_s3 = (uint)SplitMix(ref z);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0) m_s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(m_s1 * 5, 7) * 9;
        uint t = m_s1 << 9;
        m_s2 ^= m_s0; m_s3 ^= m_s1; m_s1 ^= m_s2; m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = BitOperations.RotateLeft(m_s3, 11);
        return result;
    }

    /// <summary>An int in [min, max); max &lt;= min gives min.</summary>
    public int NextInt(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong range = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * range) >> 32));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float NextFloat(float min, float max) => min + (max - min) * NextValue();

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float NextValue() => (NextUInt() >> 8) / 16777215f;

    public Vector2 NextInsideUnitCircle()
    {
        float a = NextValue() * MathF.PI * 2f;
        float r = MathF.Sqrt(NextValue());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    public Vector3 NextOnUnitSphere()
    {
        float z = NextFloat(-1f, 1f);
        float a = NextValue() * MathF.PI * 2f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    public Vector3 NextInsideUnitSphere() => NextOnUnitSphere() * MathF.Cbrt(NextValue());

    public Quaternion NextRotation() => MathQ.Euler(NextFloat(0, 360), NextFloat(0, 360), NextFloat(0, 360));

    // ---- the shared source, with the names game code uses ----
    public static int Range(int minInclusive, int maxExclusive) => Shared.NextInt(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Shared.NextFloat(minInclusive, maxInclusive);
    public static float value => Shared.NextValue();
    public static Vector2 insideUnitCircle => Shared.NextInsideUnitCircle();
    public static Vector3 insideUnitSphere => Shared.NextInsideUnitSphere();
    public static Vector3 onUnitSphere => Shared.NextOnUnitSphere();
    public static Quaternion rotation => Shared.NextRotation();
}
