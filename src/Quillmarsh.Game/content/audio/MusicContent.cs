using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The background music, synthesised once per run: a calm loop for the lobby and the levels, and a faster
/// combat loop the scenes carry. Every note's tail wraps round to the start, so each loop joins seamlessly.
/// </summary>
public static class MusicContent
{
    public const int SampleRate = 22050;

    // the samples are worked out once per run; each engine start wraps them in clips of its own
    static float[]? s_normalSamples, s_combatSamples;
    static AudioClip? s_normal, s_combat;

    static MusicContent() => EngineReset.Register(static () => s_normal = s_combat = null);

    public static AudioClip Normal
    {
        get
        {
            if (s_normal == null)
            {
                s_normalSamples ??= Build(88f, s_calmChords, false);
                s_normal = new AudioClip("MarshLoop", s_normalSamples, SampleRate);
            }
            return s_normal;
        }
    }

    public static AudioClip Combat
    {
        get
        {
            if (s_combat == null)
            {
                s_combatSamples ??= Build(128f, s_combatChords, true);
                s_combat = new AudioClip("MarshCombatLoop", s_combatSamples, SampleRate);
            }
            return s_combat;
        }
    }

    /// <summary>A looping, non-positional music source with the scene's music component on it.</summary>
    public static BGM Place(string name = "BGM", float volume = 0.35f)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = volume;
        source.spatialBlend = 0f;
        var music = go.AddComponent<BGM>();
        music.m_pAudioSource = source;
        music.m_pAudioClipNormal = Normal;
        music.m_pAudioClipCombat = Combat;
        return music;
    }

    // Chords as note numbers (69 is the A above middle C), one chord a bar.
    static readonly int[][] s_calmChords =
    {
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 },
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 55, 59 },
    };

    static readonly int[][] s_combatChords =
    {
        new[] { 57, 60, 64 }, new[] { 55, 59, 62 }, new[] { 53, 57, 60 }, new[] { 52, 56, 59 },
        new[] { 57, 60, 64 }, new[] { 55, 59, 62 }, new[] { 53, 57, 60 }, new[] { 52, 56, 59 },
    };

    static readonly int[] s_arpeggio = { 0, 1, 2, 1, 0, 2, 1, 2 };

    static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    static float[] Build(float tempo, int[][] chords, bool combat)
    {
        float beat = 60f / tempo, bar = beat * 4f;
        int length = (int)MathF.Round(bar * chords.Length * SampleRate);
        var buffer = new float[length];
        var random = new RandomSource(combat ? 7331 : 1337);

        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * bar;
            var chord = chords[c];
            // the pad: each chord tone held for the bar with a slow swell and a long release
            for (int k = 0; k < chord.Length; k++)
                Pad(buffer, start, bar, Frequency(chord[k]), combat ? 0.05f : 0.07f, k);
            // the bass: the root two octaves down, on the first and third beat (on every eighth in combat)
            float bassFreq = Frequency(chord[0] - 24);
            if (combat)
                for (int e = 0; e < 8; e++) Pluck(buffer, start + e * beat * 0.5f, 0.28f, bassFreq, 0.2f, 0.12f, 3);
            else
            {
                Pluck(buffer, start, 1.2f, bassFreq, 0.22f, 0.45f, 3);
                Pluck(buffer, start + 2f * beat, 1.2f, bassFreq, 0.16f, 0.45f, 3);
            }
            // the plucked line: chord tones an octave up, on the eighths
            for (int e = 0; e < 8; e++)
            {
                if (!combat && (c & 1) == 1 && e == 7) continue;   // a breath at the end of every second bar
                int tone = chord[s_arpeggio[e]] + 12;
                Pluck(buffer, start + e * beat * 0.5f, 0.6f, Frequency(tone), combat ? 0.08f : 0.1f, combat ? 0.12f : 0.22f, 2);
            }
            // light percussion: a shaker on the off-beats, and in combat a kick on every beat
            for (int b = 0; b < 4; b++)
            {
                Shaker(buffer, start + (b + 0.5f) * beat, combat ? 0.05f : 0.03f, random);
                if (combat) Kick(buffer, start + b * beat);
            }
        }

        float peak = 0f;
        for (int i = 0; i < length; i++) peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        if (peak > 0f)
        {
            float gain = 0.8f / peak;
            for (int i = 0; i < length; i++) buffer[i] *= gain;
        }
        return buffer;
    }

    // Adds a sample at a place in the loop; a tail past the end comes in again at the start.
    static void Add(float[] buffer, int index, float value) => buffer[index % buffer.Length] += value;

    static void Pad(float[] buffer, float start, float hold, float freq, float gain, int voice)
    {
        const float attack = 0.6f, release = 0.9f;
        int first = (int)(start * SampleRate), count = (int)((hold + release) * SampleRate);
        float detune = 1f + 0.003f * (voice - 1);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = t < attack ? t / attack : t < hold ? 1f : MathF.Max(0f, 1f - (t - hold) / release);
            float w = 2f * MathF.PI * freq * detune * t;
            float tremolo = 1f + 0.15f * MathF.Sin(2f * MathF.PI * 0.5f * t + voice);
            Add(buffer, first + i, gain * env * tremolo * (MathF.Sin(w) + 0.3f * MathF.Sin(2f * w) + 0.12f * MathF.Sin(3f * w)));
        }
    }

    static void Pluck(float[] buffer, float start, float length, float freq, float gain, float decay, int harmonics)
    {
        int first = (int)(start * SampleRate), count = (int)(length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / decay);
            float w = 2f * MathF.PI * freq * t, s = 0f;
            for (int h = 1; h <= harmonics; h++) s += MathF.Sin(h * w) / (h * h);
            Add(buffer, first + i, gain * env * s);
        }
    }

    static void Shaker(float[] buffer, float start, float gain, RandomSource random)
    {
        int first = (int)(start * SampleRate), count = (int)(0.08f * SampleRate);
        float last = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float noise = random.NextFloat(-1f, 1f);
            float high = noise - last;   // keep the hiss, lose the rumble
            last = noise;
            Add(buffer, first + i, gain * MathF.Exp(-t / 0.02f) * high);
        }
    }

    static void Kick(float[] buffer, float start)
    {
        int first = (int)(start * SampleRate), count = (int)(0.25f * SampleRate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float freq = 45f + 75f * MathF.Exp(-t / 0.04f);
            phase += 2f * MathF.PI * freq / SampleRate;
            Add(buffer, first + i, 0.35f * MathF.Exp(-t / 0.12f) * MathF.Sin(phase));
        }
    }
}
