using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The sound switch as the player left it; the settings panel writes the key.</summary>
public partial class SoundManager
{
    public const string MuteSoundKey = "MuteSound";

    /// <summary>True while the player has muted the game; the listener's volume does the muting.</summary>
    public static bool m_bMuteSound;

    static SoundManager() => EngineReset.Register(static () => m_bMuteSound = false);

    /// <summary>Reads the stored sound switch (non-zero: muted); the loading screen runs it first of all.</summary>
    public static void LoadMuteSetting() => m_bMuteSound = Prefs.GetInt(MuteSoundKey, 0) != 0;
}
