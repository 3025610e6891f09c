/*
 * Times and mixes started sounds between AudioSource and the audio backend. A source's main sound
 * is an AudioVoice stored in the source and passed here by reference, while one-shots are voices
 * kept by value in a shared list. Start mixes a voice, hands it to the backend and has Track enrol
 * the source, so that AfterLateUpdate can start, pause, expire or update its sounds once a frame.
 * The end of a voice is computed from unscaled time, not asked of the backend, so sounds run their
 * course even without one.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

internal enum VoiceState : byte { None, Waiting, Playing, Paused }

/// <summary>One sound a source has started: its clip, when it started and its handle in the backend.</summary>
internal struct AudioVoice
{
    public AudioSource Source;
    public AudioClip? Clip;
    /// <summary>
    /// Stop, pause and mix calls are skipped unless this is positive. It is 0 without a backend,
    /// yet the voice is still timed.
    /// </summary>
    public int Handle;
    public float VolumeScale;
    public bool Loop;
    public VoiceState State;
    /// <summary>Unscaled seconds at which the clip starts (after a delay) or started.</summary>
    public float StartAt;
    public float PausedAt;
    public float LastGain, LastPan, LastPitch;

    /// <summary>
    /// The sign of the pitch is dropped, and the floor of 0.01 keeps a pitch of 0 from freezing the
    /// clock: a 1 s clip then ends after 100 s.
    /// </summary>
    readonly float Speed => MathF.Max(0.01f, MathF.Abs(Source.pitch));

    /// <summary>
    /// A 2 s clip at pitch 2 ends 1 s after StartAt. Waiting, paused and looping voices do not end.
    /// </summary>
    public readonly bool HasEnded(float now) =>
        State == VoiceState.Playing && !Loop && Clip != null && (now - StartAt) * Speed >= Clip.length;

    public readonly float Position(float now)
    {
        if (Clip == null || State is VoiceState.None or VoiceState.Waiting) return 0f;
        // A paused voice is measured to PausedAt, so its position stands still. A 3 s loop heard
        // for 7 s at pitch 1 wraps to 1 s, where a single play would stop at 3 s.
        float t = ((State == VoiceState.Paused ? PausedAt : now) - StartAt) * Speed;
        return Loop && Clip.length > 0f ? Mathf.Repeat(t, Clip.length) : MathF.Min(t, Clip.length);
    }
}

/// <summary>
/// Starts delayed sounds when their time comes, follows the listener and the sources as they move
/// (volume and pan), and forgets sounds that have finished. Time is unscaled: sound does not slow with the game.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    static readonly List<AudioVoice> s_oneShots = new(64);
    static readonly List<AudioSource> s_sources = new(64);
    /// <summary>
    /// The pause switch as of the last frame, so that AfterLateUpdate acts only when it flips.
    /// </summary>
    static bool s_paused;

    public override int Order => 60;

    internal static float Now => Time.unscaledTime;

    static IAudioOut? Out => EngineHost.Current?.Backends.Audio;

    static AudioSystem() => EngineReset.Register(static () => { s_oneShots.Clear(); s_sources.Clear(); s_paused = false; });

    internal static void Ensure()
    {
        if (EngineHost.Current != null && EngineHost.Current.GetSystem<AudioSystem>() == null)
            EngineHost.EnsureSystem<AudioSystem>();
    }

    /// <summary>
    /// Without an enabled listener or a main camera, has is false and Mix leaves out distance and
    /// side, so the origin returned here goes unused.
    /// </summary>
    static void Listener(out Vector3 pos, out Vector3 right, out bool has)
    {
        var l = AudioListener.Current;
        Transform? t = null;
        if (l != null) t = l.transform;
        else { var cam = Camera.main; if (cam != null) t = cam.transform; }
        has = t != null;
        pos = t != null ? t.position : Vector3.Zero;
        right = t != null ? t.right : Vector3.UnitX;
    }

    internal static void Start(ref AudioVoice v)
    {
        var src = v.Source;
        Listener(out var lp, out var lr, out bool has);
        src.Mix(lp, lr, has, out float gain, out float pan);
        gain *= v.VolumeScale;
        // Replaces the planned time by the real one: a delay due at 5.00 s but reached in the
        // frame at 5.01 s counts from 5.01.
        v.StartAt = Now;
        v.State = AudioListener.pause && !src.ignoreListenerPause ? VoiceState.Paused : VoiceState.Playing;
        // A voice begun under a global pause stands at position 0, and the resume moves StartAt up
        // to that moment.
        v.PausedAt = v.StartAt;
        v.LastGain = gain; v.LastPan = pan; v.LastPitch = src.pitch;
        v.Handle = Out?.Play(v.Clip!, gain, src.pitch, pan, v.Loop) ?? 0;
        if (v.State == VoiceState.Paused && v.Handle > 0) Out?.Pause(v.Handle, true);
        Track(src);
    }

    internal static void StartOneShot(AudioSource src, AudioClip clip, float scale)
    {
        var v = new AudioVoice { Source = src, Clip = clip, VolumeScale = scale, State = VoiceState.Waiting };
        // Start fills in the local struct, so it must come before Add, which stores a copy.
        Start(ref v);
        s_oneShots.Add(v);
        src.m_oneShots++;
    }

    internal static void StopVoice(ref AudioVoice v)
    {
        if (v.State != VoiceState.None && v.Handle > 0) Out?.Stop(v.Handle);
        v.State = VoiceState.None;
        v.Handle = 0;
        v.Clip = null;
    }

    internal static void StopOneShots(AudioSource src)
    {
        if (src.m_oneShots == 0) return;
        var o = Out;
        for (int i = s_oneShots.Count - 1; i >= 0; i--)
        {
            if (s_oneShots[i].Source != src) continue;
            if (s_oneShots[i].Handle > 0) o?.Stop(s_oneShots[i].Handle);
            s_oneShots.RemoveAt(i);
        }
        src.m_oneShots = 0;
    }

    internal static void PauseVoice(ref AudioVoice v, bool paused)
    {
        if (paused && v.State == VoiceState.Playing)
        {
            v.State = VoiceState.Paused;
            v.PausedAt = Now;
            if (v.Handle > 0) Out?.Pause(v.Handle, true);
        }
        else if (!paused && v.State == VoiceState.Paused)
        {
            // Shifts the start by the length of the pause: started at 10, paused at 12 and resumed
            // at 15 gives 13, so the position is still 2 s at pitch 1.
            v.StartAt += Now - v.PausedAt;
            v.State = VoiceState.Playing;
            if (v.Handle > 0) Out?.Pause(v.Handle, false);
        }
    }

    /// <summary>Volume, pan and pitch changes of tracked sources reach the backend once a frame.</summary>
    internal static void Track(AudioSource src)
    {
        if (!s_sources.Contains(src)) s_sources.Add(src);
    }

    public override void AfterLateUpdate()
    {
        float now = Now;
        Listener(out var lp, out var lr, out bool has);
        bool pauseNow = AudioListener.pause;
        bool pauseChanged = pauseNow != s_paused;
        s_paused = pauseNow;

        for (int i = s_sources.Count - 1; i >= 0; i--)
        {
            var src = s_sources[i];
            if (!src.IsAlive) { s_sources.RemoveAt(i); continue; }
            if (src.m_awakePending)
            {
                src.m_awakePending = false;
                if (src.playOnAwake && src.clip != null && src.isActiveAndEnabled && src.m_main.State == VoiceState.None) src.Play();
            }
            ref var v = ref src.m_main;
            if (v.State == VoiceState.Waiting && now >= v.StartAt) Start(ref v);
            if (pauseChanged && !src.ignoreListenerPause)
                PauseVoice(ref v, pauseNow);
            if (v.State == VoiceState.Playing)
            {
                if (v.HasEnded(now)) { v.State = VoiceState.None; v.Handle = 0; }
                else Update(ref v, lp, lr, has);
            }
            // A source whose last one-shot ends in the loop below is dropped here on the next
            // frame.
            if (v.State is VoiceState.None && src.m_oneShots == 0) s_sources.RemoveAt(i);
        }

        for (int i = s_oneShots.Count - 1; i >= 0; i--)
        {
            var v = s_oneShots[i];
            if (!v.Source.IsAlive || v.HasEnded(now))
            {
                s_oneShots.RemoveAt(i);
                if (v.Source.IsAlive) v.Source.m_oneShots--;
                continue;
            }
            if (pauseChanged && !v.Source.ignoreListenerPause) PauseVoice(ref v, pauseNow);
            if (v.State == VoiceState.Playing) Update(ref v, lp, lr, has);
            // v is a copy, so pause and mix changes are lost unless written back.
            s_oneShots[i] = v;
        }
        Out?.Update();
    }

    static void Update(ref AudioVoice v, Vector3 lp, Vector3 lr, bool has)
    {
        if (v.Handle <= 0) return;
        var src = v.Source;
        src.Mix(lp, lr, has, out float gain, out float pan);
        gain *= v.VolumeScale;
        var o = Out;
        if (o == null) return;
        // Compared with the last value sent, not the last frame, so slow drift adds up: a gain
        // rising 0.0015 a frame is sent every second frame.
        if (MathF.Abs(gain - v.LastGain) > 0.002f) { o.SetVolume(v.Handle, gain); v.LastGain = gain; }
        if (MathF.Abs(pan - v.LastPan) > 0.01f) { o.SetPan(v.Handle, pan); v.LastPan = pan; }
        if (src.pitch != v.LastPitch) { o.SetPitch(v.Handle, src.pitch); v.LastPitch = src.pitch; }
    }
}
