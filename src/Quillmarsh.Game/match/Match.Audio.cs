namespace Quillmarsh.Game;

/// <summary>The match's pool of sources that the sound manager places at roles.</summary>
public partial class Match
{
    public readonly UnitPool<AudioSourcePoolUnit> m_pAudioSourcePoolUnitPool = new(AudioSourcePoolUnit.AssetPath);
}
