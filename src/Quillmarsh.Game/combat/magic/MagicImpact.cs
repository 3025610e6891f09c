using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A one-shot visual of the magic (a burst, a meteor's blaze) with its sound; it only shows for its pool life.</summary>
public partial class MagicImpact : PoolUnitBase
{
    public ParticleSystem? m_pParticleSystem;
    public AudioSource? m_pAudioSource;

    public void Play()
    {
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
        if (m_pAudioSource != null) m_pAudioSource.Play();
    }
}
