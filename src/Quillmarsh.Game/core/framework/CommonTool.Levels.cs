namespace Quillmarsh.Game;

// Level scaling of the definition tables: v is the level-1 value, L the level, r a growth rate.
// "Whole part" is truncation toward zero of a single-precision product unless noted.
public static partial class CommonTool
{
    public static float ScaleQuarterPerLevel(float v, int level) => v + v * 0.25f * (level - 1);

    public static float ScaleByLevel(float v, int level) =>
        level >= 1 ? (level - 1) * v + v : v + v * 0.25f * (level - 1);

    public static float ScaleThreeQuartersPerLevel(float v, int level) =>
        level >= 1 ? v + v * 0.75f * (level - 1) : v + v * 0.25f * (level - 1);

    public static float ScaleUpByRate(float v, int level, float rate) => v + v * rate * rate * (level - 1);

    public static float ScaleDownByRate(float v, int level, float rate) => v - v * rate * rate * (level - 1);

    /// <summary>The per-level step v x r x r is rounded (halves to even) in double precision.</summary>
    public static int ScaleUpByRateRounded(int v, int level, float rate) =>
        v + (int)Math.Round((double)v * rate * rate, MidpointRounding.ToEven) * (level - 1);

    public static int ScaleHalfPerLevel(int v, int level) => v + Whole(v * 0.5f * (level - 1));

    public static int ScaleTenthByLevel(int v, int level)
    {
        int b = Whole(v * 0.1f);
        return level != 0 ? b + Whole(b * 0.25f) * (level - 1) : Whole(b * 0.5f);
    }

    public static int MultiplyByLevel(int v, int level) => level != 0 ? v * level : Whole(v * 0.5f);

    public static int QuarterSquared(float v)
    {
        float q = v * 0.25f;
        return Whole(q * q);
    }

    static int Whole(float value) => (int)value;
}
