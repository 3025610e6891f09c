using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One level of an effect: a particle system and the squared distance up to which it is the one to play.</summary>
public class OptimizeArray
{
    public ParticleSystem? m_pParticleSystem;
    public float m_fSqrDistance;
}

/// <summary>
/// Effect levels authored from the nearest threshold to the farthest; an effect passes its squared
/// distance to the camera and the first level that still reaches that far is played.
/// </summary>
public struct OptimizeGroup
{
    public OptimizeArray[]? m_pOptimizeArray;

    /// <summary>Plays the first level whose squared distance is greater than <paramref name="sqrDistance"/>; nothing when none is.</summary>
    public readonly void PlayByDistance(float sqrDistance)
    {
        var levels = m_pOptimizeArray;
        if (levels == null) return;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            if (level == null || !(level.m_fSqrDistance > sqrDistance)) continue;
            if (level.m_pParticleSystem) level.m_pParticleSystem!.Play();
            return;
        }
    }
}
