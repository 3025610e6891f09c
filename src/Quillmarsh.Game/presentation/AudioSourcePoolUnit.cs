using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A pooled source the sound manager places at a role for one sound.</summary>
public sealed class AudioSourcePoolUnit : PoolUnitBase
{
    public const string AssetPath = "Audio/AudioSourcePoolUnit";

    /// <summary>Set on the asset.</summary>
    public AudioSource? m_pAudioSource;
    /// <summary>The last blend given to the source; -1 until the first sound.</summary>
    public float m_fSpatialBlend = -1f;

    /// <summary>The source's spatial blend; an unchanged value does not reach the source.</summary>
    public float SpatialBlend
    {
        set
        {
            if (m_fSpatialBlend == value) return;
            m_fSpatialBlend = value;
            if (m_pAudioSource != null) m_pAudioSource.spatialBlend = value;
        }
    }
}
