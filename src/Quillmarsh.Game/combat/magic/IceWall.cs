using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A slab of ice that stands in the way for its life; its frost bursts out as it rises.</summary>
public partial class IceWall : PoolUnitBase
{
    public ParticleSystem? m_pParticleSystem;
    public AudioSource? m_pAudioSource;

    public void Raise()
    {
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
        if (m_pAudioSource != null) m_pAudioSource.Play();
    }
}
