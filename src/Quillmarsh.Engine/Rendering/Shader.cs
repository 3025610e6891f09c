namespace Quillmarsh.Engine;

/// <summary>How a shader blends with what is behind it.</summary>
public enum ShaderBlend { Opaque, AlphaBlend, Additive }

/// <summary>
/// A drawing program known by name. The desktop renderer maps a few families (lit, unlit,
/// translucent, particles) onto its own programs; any other name draws lit and opaque.
/// </summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);
    static int s_nextId;

    Shader(string name, ShaderBlend blend, bool lit)
    {
        this.name = name;
        this.blend = blend;
        this.lit = lit;
        id = ++s_nextId;
    }

    public ShaderBlend blend { get; }
    public bool lit { get; }
    /// <summary>Small dense number for batching keys.</summary>
    internal int id { get; }
    public bool isTransparent => blend != ShaderBlend.Opaque;
    /// <summary>2000 for opaque, 3000 for blended shaders.</summary>
    public int renderQueue => isTransparent ? 3000 : 2000;

    static Shader()
    {
        Register("Lit", ShaderBlend.Opaque, true);
        Register("Standard", ShaderBlend.Opaque, true);
        Register("Universal Render Pipeline/Lit", ShaderBlend.Opaque, true);
        Register("Universal Render Pipeline/Simple Lit", ShaderBlend.Opaque, true);
        Register("Mobile/Diffuse", ShaderBlend.Opaque, true);
        Register("Simple", ShaderBlend.Opaque, true);
        Register("Unlit", ShaderBlend.Opaque, false);
        Register("Unlit/Color", ShaderBlend.Opaque, false);
        Register("Unlit/Texture", ShaderBlend.Opaque, false);
        Register("Unlit/Transparent", ShaderBlend.AlphaBlend, false);
        Register("Translucent", ShaderBlend.AlphaBlend, true);
        Register("Transparent", ShaderBlend.AlphaBlend, true);
        Register("Particles/Alpha Blended", ShaderBlend.AlphaBlend, false);
        Register("Particles/Additive", ShaderBlend.Additive, false);
        Register("Sprites/Default", ShaderBlend.AlphaBlend, false);
    }

    /// <summary>Adds a shader name (or returns the one already known).</summary>
    public static Shader Register(string name, ShaderBlend blend, bool lit)
    {
        lock (s_byName)
        {
            if (s_byName.TryGetValue(name, out var s)) return s;
            s = new Shader(name, blend, lit);
            s_byName[name] = s;
            return s;
        }
    }

    /// <summary>The shader of that name, or null when no such shader exists.</summary>
    public static Shader? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_byName) return s_byName.TryGetValue(name, out var s) ? s : null;
    }

    public static Shader defaultLit => Find("Lit")!;

    internal override void DestroyInternal() { /* shaders are shared for the whole run */ }
}
