using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A pooled sound object: each time it is taken from its pool and shown it plays one of its clips at random.</summary>
public class AudioPool : PoolUnitBase
{
    /// <summary>Set on the asset.</summary>
    public AudioClip[] m_pAudioClipArray = [];
    public AudioSource? m_pAudioSource;

    public override void Start()
    {
        // The clip is chosen here, so the source must not start one of its own when shown.
        if (m_pAudioSource != null) m_pAudioSource.playOnAwake = false;
    }

    public override void OnEnable()
    {
        var clips = m_pAudioClipArray;
        if (m_pAudioSource == null || clips.Length == 0) return;
        m_pAudioSource.PlayOneShot(clips[RandomSource.Range(0, clips.Length)]);
    }
}

/// <summary>The sound of a hit on a surface.</summary>
public sealed class ImpactAudio : AudioPool { }
