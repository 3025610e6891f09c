using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public enum EParticleQualityLevel
{
    None = 0,
    CollisionModule = 1,
}

/// <summary>At the lowest quality, switches off the particle collisions of its systems once when the scene starts.</summary>
public class ParticleQualityLevel : Behaviour
{
    public ParticleSystem?[] m_pParticleSystemArray = [];
    public EParticleQualityLevel m_eParticleQualityLevel;

    public override void Start()
    {
        if (m_eParticleQualityLevel != EParticleQualityLevel.CollisionModule || GameSettings.m_iQualityLevel >= 0) return;
        for (int i = 0; i < m_pParticleSystemArray.Length; i++)
        {
            var system = m_pParticleSystemArray[i];
            if (system != null) system.collision.enabled = false;
        }
    }
}
