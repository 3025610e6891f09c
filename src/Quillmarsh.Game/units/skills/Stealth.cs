using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The stealth shroud on its caster. The skill work gives it its cast; the shaders every body swaps to live here.</summary>
public partial class Stealth : PoolUnitBase
{
    public static Shader? m_pTranslucentShader;
    public static Shader? m_pCharacterShader;
    public static bool m_bShadersLoaded;

    static Stealth() => EngineReset.Register(static () =>
    {
        m_pTranslucentShader = m_pCharacterShader = null;
        m_bShadersLoaded = false;
    });

    /// <summary>Loads the see-through and the normal character shader once per run.</summary>
    public static void LoadShaders()
    {
        if (m_bShadersLoaded) return;
        m_bShadersLoaded = true;
        m_pTranslucentShader = AssetCache.Load<Shader>(AssetContent.TranslucentShaderPath);
        if (m_pTranslucentShader == null) Log.Error($"The shader '{AssetContent.TranslucentShaderPath}' is missing; stealth leaves bodies opaque");
        m_pCharacterShader = Shader.Find(GameSettings.LitShaderName);
    }
}
