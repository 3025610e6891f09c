using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmarsh.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>
/// Sound through raylib's device; without a device it stays silent and says so once. Each play is an alias
/// of the clip's loaded sound; looping sounds are started again when they run out.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOut, IDisposable
{
    sealed class Voice
    {
        public Sound Sound;
        public bool Loop, Paused;
    }

    readonly Dictionary<AudioClip, Sound> m_sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> m_playing = new();
    readonly List<int> m_done = new();
    int m_next;

    public bool IsReady { get; }

    public RaylibAudio()
    {
        // without a device the sound library and ALSA say so in dozens of lines; one of ours is enough
        AlsaMessages.ToDebugLog();
        RaylibLog.Quiet = true;
        try { RL.InitAudioDevice(); }
        finally { RaylibLog.Quiet = false; }
        IsReady = RL.IsAudioDeviceReady();
        if (!IsReady) Log.Warning("No sound device was found: the game runs silent");
    }

    /// <summary>ALSA prints its errors to the console itself unless it is given a handler; ours logs them at debug level.</summary>
    static class AlsaMessages
    {
        static bool s_done;

        public static void ToDebugLog()
        {
            if (s_done || !OperatingSystem.IsLinux()) return;
            s_done = true;
            if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;   // no ALSA: nothing prints
            if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&OnMessage);
        }

        // ALSA's handler is variadic; the arguments after the format are not read
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void OnMessage(nint file, int line, nint function, int err, nint format)
        {
            try { Log.Debug($"ALSA {Marshal.PtrToStringUTF8(function)}: {Marshal.PtrToStringUTF8(format)} (error {err})"); }
            catch (Exception) { /* nothing may leave a native callback */ }
        }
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
        m_playing[h] = new Voice { Sound = alias, Loop = loop };
        if (m_playing.Count >= 32) Sweep();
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

    /// <summary>Forgets sounds that have finished (a looping or paused sound has not).</summary>
    void Sweep()
    {
        m_done.Clear();
        foreach (var (h, v) in m_playing)
            if (!v.Loop && !v.Paused && !RL.IsSoundPlaying(v.Sound)) m_done.Add(h);
        foreach (var h in m_done) { RL.UnloadSoundAlias(m_playing[h].Sound); m_playing.Remove(h); }
    }

    public void Update()
    {
        foreach (var v in m_playing.Values)
            if (v.Loop && !v.Paused && !RL.IsSoundPlaying(v.Sound)) RL.PlaySound(v.Sound);
    }

    public void SetVolume(int handle, float volume)
    {
        if (m_playing.TryGetValue(handle, out var v)) RL.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPan(int handle, float pan)
    {
        if (m_playing.TryGetValue(handle, out var v)) RL.SetSoundPan(v.Sound, Math.Clamp(0.5f - pan * 0.5f, 0f, 1f));
    }

    public void SetPitch(int handle, float pitch)
    {
        if (m_playing.TryGetValue(handle, out var v)) RL.SetSoundPitch(v.Sound, Math.Max(0.05f, pitch));
    }

    public void Pause(int handle, bool paused)
    {
        if (!m_playing.TryGetValue(handle, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) RL.PauseSound(v.Sound); else RL.ResumeSound(v.Sound);
    }

    public void Stop(int handle)
    {
        if (!m_playing.TryGetValue(handle, out var v)) return;
        RL.StopSound(v.Sound);
        RL.UnloadSoundAlias(v.Sound);
        m_playing.Remove(handle);
    }

    public bool IsPlaying(int handle) => m_playing.TryGetValue(handle, out var v) && !v.Paused && (v.Loop || RL.IsSoundPlaying(v.Sound));

    public void Dispose()
    {
        foreach (var v in m_playing.Values) RL.UnloadSoundAlias(v.Sound);
        foreach (var s in m_sounds.Values) RL.UnloadSound(s);
        m_playing.Clear(); m_sounds.Clear();
        if (IsReady) RL.CloseAudioDevice();
    }
}
