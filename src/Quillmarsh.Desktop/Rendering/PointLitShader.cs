namespace Quillmarsh.Desktop;

/// <summary>The lit surface with up to eight point lights (muzzle flashes, fires, spells) over the sun.</summary>
internal static class PointLitShader
{
    public const int MaxPoints = 8;

    /// <summary>For single draws: the colour is the material's.</summary>
    public const string Fragment = Inputs + Single + "#define TEXTURED\n#define POINTS\n" + Body;

    /// <summary>For instanced draws: each instance brings its own colour from the vertex stage.</summary>
    public const string InstancedFragment = Inputs + Instanced + "#define TEXTURED\n#define POINTS\n" + Body;

    /// <summary>
    /// Untextured and without point lights: the same result as the full program with the white texture and no
    /// lights in range, for less work per pixel under a software renderer (most of the world is drawn this way).
    /// </summary>
    public const string PlainFragment = Inputs + Single + Body;

    public const string PlainInstancedFragment = Inputs + Instanced + Body;

    const string Inputs = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec2 fragTexCoord;

        """;

    const string Single = "const vec4 fragTint = vec4(1.0);\n";
    const string Instanced = "flat in vec4 fragTint;\n";

    const string Body = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse; uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 viewPos;
        uniform vec3 fogColor; uniform float fogStart; uniform float fogEnd;
        uniform int pointCount; uniform vec3 pointPos[8]; uniform vec3 pointColor[8]; uniform float pointRange[8];
        out vec4 finalColor;
        void main() {
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragTexCoord);
        #else
            const vec4 tex = vec4(1.0);
        #endif
            vec4 surface = colDiffuse * fragTint;
            vec3 n = normalize(fragNormal);
            float diff = max(dot(n, -normalize(lightDir)), 0.0);
            float hemi = 0.5 + 0.5 * n.y;
            vec3 light = vec3(0.22 + 0.18 * hemi) + lightColor * (0.7 * diff);
        #ifdef POINTS
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPos[i] - fragPos;
                float dist = length(d);
                float att = clamp(1.0 - dist / max(pointRange[i], 0.001), 0.0, 1.0);
                light += pointColor[i] * (att * att) * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
        #endif
            vec3 c = surface.rgb * tex.rgb * light;
            float f = clamp((length(viewPos - fragPos) - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), surface.a * tex.a);
        }
        """;
}
