using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Dust and debris where a shot or a blade hit a surface, with a bullet hole at the closest detail.</summary>
public class ImpactEffect : PoolUnitBase
{
    public const string ConcretePath = "Impact/Concrete";
    /// <summary>The detail level that draws nothing, and the one that adds the hole.</summary>
    public const int LevelNothing = 1, LevelWithHole = 3;

    public ParticleSystem? m_pDirtDebrisParticlesCollision;
    public ParticleSystem? m_pConcreteBulletHoleParticles;

    /// <summary>1 draws nothing, 3 debris and hole, any other level debris only.</summary>
    public void Play(int level)
    {
        if (level == LevelNothing) return;
        if (m_pDirtDebrisParticlesCollision != null) m_pDirtDebrisParticlesCollision.Play();
        if (level == LevelWithHole && m_pConcreteBulletHoleParticles != null) m_pConcreteBulletHoleParticles.Play();
    }

    /// <summary>No old particles show when the effect is used again.</summary>
    public override void OnPush()
    {
        if (m_pDirtDebrisParticlesCollision != null) m_pDirtDebrisParticlesCollision.Clear();
        if (m_pConcreteBulletHoleParticles != null) m_pConcreteBulletHoleParticles.Clear();
    }
}
