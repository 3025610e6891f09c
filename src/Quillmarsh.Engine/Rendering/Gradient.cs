/*
 * Maps a time to a colour through two independent key lists, one for red, green and blue and one
 * for alpha. The setters, also reached through SetKeys and FromTo, copy and sort what they are
 * given; Evaluate relies on that order and on at least one key in each list.
 */
namespace Quillmarsh.Engine;

public struct GradientColorKey(Color color, float time)
{
    public Color color = color;
    public float time = time;
}

public struct GradientAlphaKey(float alpha, float time)
{
    public float alpha = alpha;
    public float time = time;
}

/// <summary>Colour and alpha keys over 0..1, blended linearly.</summary>
public sealed class Gradient
{
    GradientColorKey[] m_colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    GradientAlphaKey[] m_alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientColorKey[] colorKeys
    {
        // Hands out the live array: writing a new time into an element changes this gradient
        // without sorting it again.
        get => m_colorKeys;
        // Null or empty input becomes one white key at 0, so Evaluate can read the first and last
        // key unchecked.
        set { m_colorKeys = value is { Length: > 0 } ? (GradientColorKey[])value.Clone() : [new(Color.white, 0f)]; Array.Sort(m_colorKeys, static (a, b) => a.time.CompareTo(b.time)); }
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => m_alphaKeys;
        set { m_alphaKeys = value is { Length: > 0 } ? (GradientAlphaKey[])value.Clone() : [new(1f, 0f)]; Array.Sort(m_alphaKeys, static (a, b) => a.time.CompareTo(b.time)); }
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas) { colorKeys = colors; alphaKeys = alphas; }

    /// <summary>From one colour and alpha to another.</summary>
    public static Gradient FromTo(Color from, Color to)
    {
        var g = new Gradient();
        // Alpha needs keys of its own because Evaluate ignores the alpha of the colour keys.
        g.SetKeys([new(from, 0f), new(to, 1f)], [new(from.a, 0f), new(to.a, 1f)]);
        return g;
    }

    public Color Evaluate(float time)
    {
        var ck = m_colorKeys; var ak = m_alphaKeys;
        Color c = ck[^1].color;
        if (time <= ck[0].time) c = ck[0].color;
        else
            for (int i = 1; i < ck.Length; i++)
                if (time <= ck[i].time)
                {
                    // Time lies after key i - 1 and up to key i. With keys at 0.2 and 0.6, time
                    // 0.3 gives 0.1 / 0.4 = 0.25 of the way.
                    float span = ck[i].time - ck[i - 1].time;
                    c = Color.Lerp(ck[i - 1].color, ck[i].color, span > 0 ? (time - ck[i - 1].time) / span : 1f);
                    break;
                }
        float a = ak[^1].alpha;
        if (time <= ak[0].time) a = ak[0].alpha;
        else
            for (int i = 1; i < ak.Length; i++)
                if (time <= ak[i].time)
                {
                    float span = ak[i].time - ak[i - 1].time;
                    a = Mathf.Lerp(ak[i - 1].alpha, ak[i].alpha, span > 0 ? (time - ak[i - 1].time) / span : 1f);
                    break;
                }
        c.a = a;
        return c;
    }

    public Gradient Clone() => new() { m_colorKeys = (GradientColorKey[])m_colorKeys.Clone(), m_alphaKeys = (GradientAlphaKey[])m_alphaKeys.Clone() };
}
