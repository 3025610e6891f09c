using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Footstep clips made in code: short thuds of filtered noise, soft for earth, sharper for stone.</summary>
public static class FootstepContent
{
    public enum Ground { Earth, Stone }

    const int Rate = 22050;
    static readonly Dictionary<Ground, AudioClip[]> s_clips = new();

    static FootstepContent() => EngineReset.Register(static () => s_clips.Clear());

    /// <summary>Three variations of a step on the ground.</summary>
    public static AudioClip[] Clips(Ground ground)
    {
        if (s_clips.TryGetValue(ground, out var clips)) return clips;
        clips = new AudioClip[3];
        for (int i = 0; i < clips.Length; i++) clips[i] = Step(ground, i);
        s_clips[ground] = clips;
        return clips;
    }

    static AudioClip Step(Ground ground, int variation)
    {
        float seconds = ground == Ground.Earth ? 0.12f : 0.08f;
        // Low-passed noise: heavier smoothing sounds duller.
        float smooth = ground == Ground.Earth ? 0.12f : 0.45f;
        var samples = new float[(int)(Rate * seconds)];
        var random = new RandomSource(17 + variation * 31 + (int)ground * 7);
        float value = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)samples.Length;
            value += (random.NextFloat(-1f, 1f) - value) * smooth;
            float envelope = MathF.Min(1f, t * 40f) * MathF.Pow(1f - t, 3f);
            samples[i] = value * envelope * 0.8f;
        }
        return new AudioClip($"Footstep{ground}{variation}", samples, Rate);
    }
}
