using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The result panel's two phrases, synthesised: a bright rising one for a win, a slow falling one for a loss.</summary>
public static class ResultSounds
{
    public const int SampleRate = 22050;

    static readonly float[] s_victoryNotes = { 523.25f, 659.25f, 783.99f, 1046.5f };
    static readonly float[] s_defeatNotes = { 392f, 311.13f, 261.63f, 196f };

    public static AudioClip Victory() => Phrase("Victory", s_victoryNotes, 0.14f, 0.6f, 0.3f);

    public static AudioClip Defeat() => Phrase("Defeat", s_defeatNotes, 0.26f, 0.8f, 0.26f);

    /// <summary>Plucked notes one after another, the last one held; a little of the octave above gives them body.</summary>
    static AudioClip Phrase(string name, float[] notes, float step, float tail, float volume)
    {
        float length = notes.Length * step + tail;
        var samples = new float[(int)(length * SampleRate)];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            int start = (int)(n * step * SampleRate);
            int count = (int)((last ? step + tail : step * 1.5f) * SampleRate);
            float decay = last ? tail * 0.6f : step;
            for (int i = 0; i < count && start + i < samples.Length; i++)
            {
                float t = i / (float)SampleRate;
                float attack = t < 0.01f ? t / 0.01f : 1f;
                float envelope = attack * MathF.Exp(-t / decay);
                float phase = 2f * MathF.PI * notes[n] * t;
                samples[start + i] += volume * envelope * (MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.1f * MathF.Sin(3f * phase));
            }
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, SampleRate);
    }
}
