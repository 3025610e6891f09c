namespace Quillmarsh.Engine;

/// <summary>How a surface is drawn: a shader by name, a colour and an optional texture.</summary>
public class Material : EngineObject
{
    public Material() { }
    public Material(Color color) { this.color = color; }
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        shaderName = source.shaderName;
        mainTexture = source.mainTexture;
    }

    public Color color = Color.white;
    public string shaderName = "Lit";
    public Texture2D? mainTexture;
}
