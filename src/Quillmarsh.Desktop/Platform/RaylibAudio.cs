using Quillmarsh.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>Sound through raylib's device; without a device it stays silent and says so once.</summary>
public sealed unsafe class RaylibAudio : IAudioOut, IDisposable
{
    readonly Dictionary<AudioClip, Sound> m_sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Sound> m_playing = new();
    int m_next;

    public bool IsReady { get; }

    public RaylibAudio()
    {
        RL.InitAudioDevice();
        IsReady = RL.IsAudioDeviceReady();
        if (!IsReady) Log.Warning("No sound device was found: the game runs silent");
    }

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        if (!IsReady) return 0;
        if (!m_sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            m_sounds[clip] = sound;
        }
        if (!RL.IsSoundValid(sound)) return 0;
        var alias = RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        RL.SetSoundPitch(alias, Math.Max(0.05f, pitch));
        RL.SetSoundPan(alias, Math.Clamp(0.5f - pan * 0.5f, 0f, 1f));
        RL.PlaySound(alias);
        int h = ++m_next;
        m_playing[h] = alias;
        Sweep();
        return h;
    }

    static Sound Load(AudioClip clip)
    {
        var samples = clip.samples;
        fixed (float* p = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.sampleCount,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = p,
            };
            return RL.LoadSoundFromWave(wave);
        }
    }

    void Sweep()
    {
        if (m_playing.Count < 32) return;
        var done = new List<int>();
        foreach (var (h, s) in m_playing) if (!RL.IsSoundPlaying(s)) done.Add(h);
        foreach (var h in done) { RL.UnloadSoundAlias(m_playing[h]); m_playing.Remove(h); }
    }

    public void SetVolume(int handle, float volume)
    {
        if (m_playing.TryGetValue(handle, out var s)) RL.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(int handle)
    {
        if (m_playing.TryGetValue(handle, out var s)) RL.StopSound(s);
    }

    public bool IsPlaying(int handle) => m_playing.TryGetValue(handle, out var s) && RL.IsSoundPlaying(s);

    public void Dispose()
    {
        foreach (var s in m_playing.Values) RL.UnloadSoundAlias(s);
        foreach (var s in m_sounds.Values) RL.UnloadSound(s);
        m_playing.Clear(); m_sounds.Clear();
        if (IsReady) RL.CloseAudioDevice();
    }
}
