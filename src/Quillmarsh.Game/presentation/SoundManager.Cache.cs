namespace Quillmarsh.Game;

/// <summary>What the asset cache needs of the sound manager; the audio code fills in the rest.</summary>
public partial class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>The player's mute setting.</summary>
    public static bool m_bMuteSound;

    /// <summary>Drops the cached clips and lists so the engine can unload them.</summary>
    public void ReleaseAll()
    {
        ReleaseCachedSounds();
    }

    partial void ReleaseCachedSounds();
}
