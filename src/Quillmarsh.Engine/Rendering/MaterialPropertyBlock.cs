using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Per-renderer values laid over the shared material without copying it. The renderer honours the colour
/// names ("_BaseColor", "_Color"); other names are kept for whoever reads them back.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<string, Vector4> m_values = new(StringComparer.Ordinal);

    public bool isEmpty => m_values.Count == 0;

    public void SetColor(string name, Color value) => m_values[name] = value.ToVector4();

    public void SetVector(string name, Vector4 value) => m_values[name] = value;

    public void SetFloat(string name, float value) => m_values[name] = new Vector4(value, 0f, 0f, 0f);

    public Color GetColor(string name) => m_values.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.black;

    public Vector4 GetVector(string name) => m_values.TryGetValue(name, out var v) ? v : default;

    public float GetFloat(string name) => m_values.TryGetValue(name, out var v) ? v.X : 0f;

    public bool HasProperty(string name) => m_values.ContainsKey(name);

    public void Clear() => m_values.Clear();

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        m_values.Clear();
        foreach (var pair in other.m_values) m_values[pair.Key] = pair.Value;
    }

    public const string TilingName = "_BaseMap_OS";

    /// <summary>The texture scale and offset the block lays over the material, if it names one.</summary>
    internal bool TryGetTiling(out Vector4 tiling) => m_values.TryGetValue(TilingName, out tiling);

    /// <summary>The colour the block lays over the material, if it names one.</summary>
    internal bool TryGetDrawColor(out Color color)
    {
        if (m_values.TryGetValue("_BaseColor", out var v) || m_values.TryGetValue("_Color", out v))
        {
            color = new Color(v.X, v.Y, v.Z, v.W);
            return true;
        }
        color = default;
        return false;
    }
}
