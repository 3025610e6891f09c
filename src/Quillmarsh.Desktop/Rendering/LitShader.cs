/*
 * Holds the GLSL source of the basic lit surface as two constants. The vertex stage hands world
 * position, world normal and tiled texture coordinates to the fragment stage, which lights, fogs
 * and outputs the pixel. RaylibRenderer also joins Vertex with the fragment stages of
 * PointLitShader, so the names and types of its outputs must match the inputs there.
 */
namespace Quillmarsh.Desktop;

/// <summary>Lambert with hemisphere ambient and distance fog: enough light to read shapes under software GL.</summary>
internal static class LitShader
{
    /// <summary>
    /// The normal is transformed with w = 0, so a translation in the matrix cannot shift it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec2 vertexTexCoord;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        uniform vec4 tiling;
        out vec3 fragPos; out vec3 fragNormal; out vec2 fragTexCoord;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * tiling.xy + tiling.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Ambient runs from 0.22 for a normal facing straight down (hemi = 0) to 0.40 for one facing
    /// up (hemi = 1). The 0.001 floor keeps the fog division finite when fogStart equals fogEnd.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse; uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 viewPos;
        uniform vec3 fogColor; uniform float fogStart; uniform float fogEnd;
        out vec4 finalColor;
        void main() {
            vec4 tex = texture(texture0, fragTexCoord);
            vec3 n = normalize(fragNormal);
            float diff = max(dot(n, -normalize(lightDir)), 0.0);
            float hemi = 0.5 + 0.5 * n.y;
            vec3 base = colDiffuse.rgb * tex.rgb;
            vec3 c = base * (0.22 + 0.18 * hemi) + base * lightColor * (0.7 * diff);
            float f = clamp((length(viewPos - fragPos) - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), colDiffuse.a * tex.a);
        }
        """;
}
