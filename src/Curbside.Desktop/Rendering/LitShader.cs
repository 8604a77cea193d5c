/*
 * Compiles the shader that lights meshes pixel by pixel and feeds it the light and the
 * lit-or-unlit switch. The constructor loads the program first, because uniform locations can only
 * be looked up in a linked one. Values set later stay in the program until set again, so they must
 * be written before the draws they affect. InstancedShader shares the Lighting source and
 * LightUniforms, so a uniform renamed in one must be renamed in the other.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>One directional light plus ambient, per pixel; the same shader draws unlit outlines.</summary>
internal sealed class LitShader
{
    /// <summary>
    /// Raylib binds these attribute and matrix names by default. The normal is multiplied with w =
    /// 0, which keeps translation out of it.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light's uniforms and the shading both shaders share: ambient plus one directional light.</summary>
    internal const string Lighting = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        vec3 shade(vec3 base, vec3 normal)
        {
            float d = max(dot(normalize(normal), -lightDir), 0.0);
            return base * (ambient + (vec3(1.0) - ambient) * lightColor * d);
        }

        """;

    /// <summary>
    /// With ambient 0.2 and white light, a surface facing the light gets 0.2 + 0.8 * 1 = 1 times
    /// its base colour, one facing away 0.2. Alpha bypasses the lighting.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float unlit;
        out vec4 finalColor;

        """ + Lighting + """
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(shade(base.rgb, fragNormal), base.rgb, unlit), base.a);
        }
        """;

    private readonly LightUniforms light;
    private readonly int unlitLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        light = new LightUniforms(Shader);
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient) => light.Set(direction, color, ambient);

    /// <summary>
    /// A float because mix takes it as a weight: 1 picks the base colour, 0 the shaded one.
    /// </summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1f : 0f, ShaderUniformDataType.Float);
}

/// <summary>Where a shader keeps the uniforms of <see cref="LitShader.Lighting"/>, and how to set them.</summary>
internal readonly struct LightUniforms
{
    private readonly Shader shader;
    private readonly int direction;
    private readonly int color;
    private readonly int ambient;

    public LightUniforms(Shader shader)
    {
        this.shader = shader;
        direction = Raylib.GetShaderLocation(shader, "lightDir");
        color = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
    }

    public void Set(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientColor)
    {
        // Unit length keeps the dot product in shade a cosine. The direction is the way the light
        // travels, and must not be zero, which normalizes to NaN.
        Raylib.SetShaderValue(shader, direction, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, color, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
    }
}
