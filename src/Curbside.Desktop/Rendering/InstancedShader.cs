using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The lit shader for instanced drawing. Each instance is one matrix: an affine transform whose bottom row
/// (always 0, 0, 0, 1) carries the instance's colour instead, so one draw call paints many colours.
/// An alpha above 1.5 marks an unlit instance (outlines) and holds its alpha plus 2.
/// </summary>
internal sealed class InstancedShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragUnlit;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            fragUnlit = tint.a > 1.5 ? 1.0 : 0.0;
            tint.a = tint.a > 1.5 ? tint.a - 2.0 : tint.a;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * tint;
            // The cofactor matrix turns normals like the inverse transpose, up to the determinant: normalize
            // removes its size and the flip its sign.
            mat3 a = mat3(m);
            mat3 cof = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1]));
            float flip = dot(a[0], cross(a[1], a[2])) < 0.0 ? -1.0 : 1.0;
            fragNormal = normalize(cof * vertexNormal) * flip;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragUnlit;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """ + LitShader.Lighting + """
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(shade(base.rgb, fragNormal), base.rgb, fragUnlit), base.a);
        }
        """;

    private readonly LightUniforms light;

    public unsafe InstancedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        light = new LightUniforms(Shader);
    }

    public Shader Shader { get; }

    public void SetLight(System.Numerics.Vector3 direction, System.Numerics.Vector3 color, System.Numerics.Vector3 ambient) => light.Set(direction, color, ambient);
}
