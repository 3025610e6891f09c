using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>The light and fog uniforms every lit program shares, found once per program.</summary>
internal sealed class LitUniforms
{
    int m_dir = -1, m_color = -1, m_eye = -1, m_fogColor = -1, m_fogStart = -1, m_fogEnd = -1, m_tiling = -1;
    Vector4 m_lastTiling;

    public void Find(Shader shader)
    {
        m_dir = RL.GetShaderLocation(shader, "lightDir");
        m_color = RL.GetShaderLocation(shader, "lightColor");
        m_eye = RL.GetShaderLocation(shader, "viewPos");
        m_fogColor = RL.GetShaderLocation(shader, "fogColor");
        m_fogStart = RL.GetShaderLocation(shader, "fogStart");
        m_fogEnd = RL.GetShaderLocation(shader, "fogEnd");
        m_tiling = RL.GetShaderLocation(shader, "tiling");
        // an unset uniform reads as zero and would squeeze every texture to one texel
        m_lastTiling = new Vector4(float.NaN);
        SetTiling(shader, new Vector4(1f, 1f, 0f, 0f));
    }

    /// <summary>The texture scale (x, y) and offset (z, w) of the next draws; sent only when it changes.</summary>
    public void SetTiling(Shader shader, Vector4 tiling)
    {
        if (m_tiling < 0 || tiling == m_lastTiling) return;
        m_lastTiling = tiling;
        RL.SetShaderValue(shader, m_tiling, tiling, ShaderUniformDataType.Vec4);
    }

    public void Set(Shader shader, Vector3 lightDir, Vector3 lightColor, Vector3 eye, Vector3 fog, float fogStart, float fogEnd)
    {
        RL.SetShaderValue(shader, m_dir, lightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, m_color, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, m_eye, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, m_fogColor, fog, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, m_fogStart, fogStart, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, m_fogEnd, fogEnd, ShaderUniformDataType.Float);
    }
}
