namespace Quillmarsh.Engine;

/// <summary>A sound held in memory as float samples (mono or interleaved stereo).</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] samples, int frequency, int channels = 1)
    {
        this.name = name;
        this.samples = samples;
        this.frequency = Math.Max(1, frequency);
        this.channels = Math.Max(1, channels);
    }

    public float[] samples { get; }
    public int frequency { get; }
    public int channels { get; }
    public int sampleCount => samples.Length / channels;
    public float length => sampleCount / (float)frequency;
}
