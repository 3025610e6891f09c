using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>How a surface is drawn: a shader, a colour, an optional texture, a few named properties and keywords.</summary>
public class Material : EngineObject
{
    Shader m_shader = Shader.defaultLit;
    int m_renderQueue = -1;
    Dictionary<string, Vector4>? m_vectors;
    Dictionary<string, float>? m_floats;
    HashSet<string>? m_keywords;

    public Material() { }
    public Material(Color color) { this.color = color; }
    public Material(Shader shader) { m_shader = shader != null ? shader : Shader.defaultLit; }
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        m_shader = source.m_shader;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        enableInstancing = source.enableInstancing;
        m_renderQueue = source.m_renderQueue;
        if (source.m_vectors != null) m_vectors = new(source.m_vectors);
        if (source.m_floats != null) m_floats = new(source.m_floats);
        if (source.m_keywords != null) m_keywords = new(source.m_keywords);
    }

    public Color color = Color.white;
    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset;
    /// <summary>Draws of one mesh with equal materials go in one call; the renderer batches regardless, this is kept for the game's settings.</summary>
    public bool enableInstancing;

    public Shader shader
    {
        get => m_shader;
        set => m_shader = value != null ? value : Shader.defaultLit;
    }

    /// <summary>The shader's name; an unknown name is registered as a lit opaque shader.</summary>
    public string shaderName
    {
        get => m_shader.name;
        set
        {
            var found = Shader.Find(value);
            m_shader = found != null ? found : Shader.Register(value, ShaderBlend.Opaque, true);
        }
    }

    /// <summary>2000 opaque, 3000 and above drawn blended back to front; -1 reads the shader's.</summary>
    public int renderQueue
    {
        get => m_renderQueue >= 0 ? m_renderQueue : m_shader.renderQueue;
        set => m_renderQueue = value;
    }

    /// <summary>Drawn after the opaque world, sorted back to front.</summary>
    public bool isTransparent => renderQueue >= 2500 || color.a < 0.999f;

    // ---- named properties: the colour and texture names map onto the fields ----

    static bool IsColorName(string n) => n is "_Color" or "_BaseColor";
    static bool IsTextureName(string n) => n is "_MainTex" or "_BaseMap";

    public void SetColor(string propertyName, Color value)
    {
        if (IsColorName(propertyName)) { color = value; return; }
        (m_vectors ??= new())[propertyName] = value.ToVector4();
    }

    public Color GetColor(string propertyName)
    {
        if (IsColorName(propertyName)) return color;
        return m_vectors != null && m_vectors.TryGetValue(propertyName, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.black;
    }

    public void SetVector(string propertyName, Vector4 value) => (m_vectors ??= new())[propertyName] = value;
    public Vector4 GetVector(string propertyName) => m_vectors != null && m_vectors.TryGetValue(propertyName, out var v) ? v : default;
    public void SetFloat(string propertyName, float value) => (m_floats ??= new())[propertyName] = value;
    public float GetFloat(string propertyName) => m_floats != null && m_floats.TryGetValue(propertyName, out var v) ? v : 0f;

    public void SetTexture(string propertyName, Texture2D? value) { if (IsTextureName(propertyName)) mainTexture = value; }
    public Texture2D? GetTexture(string propertyName) => IsTextureName(propertyName) ? mainTexture : null;

    public bool HasProperty(string propertyName) =>
        IsColorName(propertyName) || IsTextureName(propertyName)
        || (m_vectors?.ContainsKey(propertyName) ?? false) || (m_floats?.ContainsKey(propertyName) ?? false);

    public void EnableKeyword(string keyword) => (m_keywords ??= new(StringComparer.Ordinal)).Add(keyword);
    public void DisableKeyword(string keyword) => m_keywords?.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => m_keywords?.Contains(keyword) ?? false;

    /// <summary>Extra light the surface gives off: the "_EMISSION" keyword with "_EmissionColor".</summary>
    public Color emission => IsKeywordEnabled("_EMISSION") ? GetColor("_EmissionColor") : Color.black;

    public MaterialGlobalIlluminationFlags globalIlluminationFlags = MaterialGlobalIlluminationFlags.EmissiveIsBlack;
}

[Flags]
public enum MaterialGlobalIlluminationFlags { None = 0, RealtimeEmissive = 1, BakedEmissive = 2, EmissiveIsBlack = 4 }
