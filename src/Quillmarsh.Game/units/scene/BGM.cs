using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The scene's background music: the normal clip starts at the first frame. Looping and volume are the audio
/// source's own settings; the combat clip is carried for the scene but nothing plays it.
/// </summary>
public sealed class BGM : Behaviour
{
    public AudioSource? m_pAudioSource;
    public AudioClip? m_pAudioClipNormal;
    public AudioClip? m_pAudioClipCombat;

    public override void Start()
    {
        if (m_pAudioSource == null)
        {
            Log.Warning($"BGM on '{name}' has no audio source; the scene stays silent");
            return;
        }
        m_pAudioSource.clip = m_pAudioClipNormal;
        m_pAudioSource.Play();
    }
}
