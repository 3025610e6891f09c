using System.Numerics;

namespace Quillmarsh.Engine;

public enum AudioRolloffMode { Logarithmic, Linear }

/// <summary>
/// Plays clips from a place in the world. A spatial blend of 0 sounds the same everywhere; 1 fades with
/// the distance to the listener between <see cref="minDistance"/> and <see cref="maxDistance"/> and pans
/// to the side it comes from. One-shots overlap the main sound and whatever else plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    float m_volume = 1f;
    float m_pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public float spatialBlend;
    public float panStereo;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public bool ignoreListenerVolume;
    public bool ignoreListenerPause;
    public int priority = 128;

    [NonSerialized] internal AudioVoice m_main;
    [NonSerialized] internal int m_oneShots;
    [NonSerialized] internal bool m_awakePending;

    public float volume
    {
        get => m_volume;
        set => m_volume = Mathf.Clamp01(value);
    }

    public float pitch
    {
        get => m_pitch;
        set => m_pitch = value;
    }

    /// <summary>Playing, or waiting for a delayed start; false while paused.</summary>
    public bool isPlaying => m_main.State is VoiceState.Playing or VoiceState.Waiting && m_main.Clip != null && !m_main.HasEnded(AudioSystem.Now);

    /// <summary>Seconds into the clip of the main sound.</summary>
    public float time => m_main.Clip == null ? 0f : m_main.Position(AudioSystem.Now);

    public void Play() => Play(0f);

    /// <summary>Starts the clip after a delay in seconds; isPlaying is true meanwhile.</summary>
    public void PlayDelayed(float delay) => Play(MathF.Max(0f, delay));

    void Play(float delay)
    {
        m_awakePending = false;
        if (!isActiveAndEnabled) { Log.Warning($"AudioSource \"{name}\" cannot play while it is disabled"); return; }
        AudioSystem.StopVoice(ref m_main);
        if (clip == null) return;
        m_main = new AudioVoice { Source = this, Clip = clip, VolumeScale = 1f, Loop = loop, StartAt = AudioSystem.Now + delay, State = VoiceState.Waiting };
        AudioSystem.Ensure();
        if (delay <= 0f) AudioSystem.Start(ref m_main);
        else AudioSystem.Track(this);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale. A missing clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        AudioSystem.Ensure();
        AudioSystem.StartOneShot(this, oneShot, volumeScale);
    }

    public void Stop()
    {
        AudioSystem.StopVoice(ref m_main);
        AudioSystem.StopOneShots(this);
    }

    public void Pause() => AudioSystem.PauseVoice(ref m_main, true);
    public void UnPause() => AudioSystem.PauseVoice(ref m_main, false);

    /// <summary>Plays a clip once at a point in the world, fully spatial, on an object that removes itself afterwards.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var s = go.AddComponent<AudioSource>();
        s.spatialBlend = 1f;
        s.clip = clip;
        s.volume = volume;
        s.Play();
        Destroy(go, clip.length * MathF.Max(1f, 1f / MathF.Max(0.01f, MathF.Abs(s.pitch))) + 0.05f);
    }

    public override void OnEnable()
    {
        // decided after this frame's updates, so a clip or switch set right after activation counts
        m_awakePending = true;
        AudioSystem.Ensure();
        AudioSystem.Track(this);
    }

    public override void OnDisable()
    {
        m_awakePending = false;
        Stop();
    }

    /// <summary>Loudness and pan for this source heard from the listener (the volume scale of a one-shot applies on top).</summary>
    internal void Mix(Vector3 listenerPos, Vector3 listenerRight, bool hasListener, out float gain, out float pan)
    {
        float g = m_volume;
        float p = panStereo;
        float blend = Mathf.Clamp01(spatialBlend);
        if (blend > 0f && hasListener)
        {
            var d = transform.position - listenerPos;
            float dist = d.Length();
            float g3 = Attenuation(dist);
            g *= Mathf.LerpUnclamped(1f, g3, blend);
            float side = dist > 1e-4f ? Vector3.Dot(d / dist, listenerRight) : 0f;
            p = Mathf.LerpUnclamped(panStereo, side, blend);
        }
        if (!ignoreListenerVolume) g *= AudioListener.volume;
        if (mute || AudioListener.silenced) g = 0f;
        gain = g;
        pan = Mathf.Clamp(p, -1f, 1f);
    }

    /// <summary>Distance fade: full inside the minimum distance, then by roll-off out to the maximum distance.</summary>
    public float Attenuation(float distance)
    {
        float min = MathF.Max(0.0001f, minDistance), max = MathF.Max(min, maxDistance);
        if (distance <= min) return 1f;
        if (rolloffMode == AudioRolloffMode.Linear) return max > min ? Mathf.Clamp01(1f - (distance - min) / (max - min)) : 0f;
        return min / MathF.Min(distance, max);
    }
}
