using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A splash of blood where a hit landed; kind 1 is the sound of a shot or blunt blow, 2 of a blade.</summary>
public partial class Blood : PoolUnitBase
{
    public AudioSource? m_pAudioSource;
    public AudioClip? m_pHitClip, m_pCutClip;
    public ParticleSystem? m_pParticleSystem;

    public override void OnNewObject() => Splash();

    public override void OnPop() => Splash();

    void Splash()
    {
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
    }

    public void PlaySound(int kind)
    {
        var source = m_pAudioSource;
        var clip = kind == 2 ? m_pCutClip : m_pHitClip;
        if (source == null || clip == null || SoundManager.m_bMuteSound) return;
        source.PlayOneShot(clip);
    }
}

/// <summary>The spray of a head hit, turned against the hit.</summary>
public partial class HeadBlood : PoolUnitBase
{
    public ParticleSystem? m_pParticleSystem;

    public override void OnNewObject() => Splash();

    public override void OnPop() => Splash();

    void Splash()
    {
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
    }
}
