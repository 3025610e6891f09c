using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public enum EImpactKind
{
    None = 0,
    Bullet = 1,
    Melee = 2,
}

/// <summary>A splash of blood where a hit landed, with the sound of a shot (a moment late) or of a blade (at once).</summary>
public partial class Blood : PoolUnitBase
{
    public const float BulletSoundDelay = 0.15f;
    public AudioClip[] m_pBulletImpactAudioClipArray = [];
    public AudioClip[] m_pMeleeImpactAudioClipArray = [];
    public AudioSource? m_pAudioSource;
    public ParticleSystem? m_pParticleSystem;

    public override void OnNewObject() => Splash();

    public override void OnPop() => Splash();

    void Splash()
    {
        if (m_pParticleSystem != null) m_pParticleSystem.Play();
    }

    public void PlayAudio(EImpactKind kind)
    {
        var source = m_pAudioSource;
        if (source == null) return;
        var clips = kind == EImpactKind.Melee ? m_pMeleeImpactAudioClipArray : m_pBulletImpactAudioClipArray;
        if (clips.Length == 0) return;
        source.clip = clips[RandomSource.Range(0, clips.Length)];
        if (kind == EImpactKind.Melee) source.Play();
        else source.PlayDelayed(BulletSoundDelay);
    }

    public override void OnPush()
    {
        if (m_pAudioSource != null) m_pAudioSource.Stop();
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
