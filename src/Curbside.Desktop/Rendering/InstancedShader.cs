using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The lit shader for instanced drawing. Each instance is one matrix: an affine transform whose bottom row
/// (always 0, 0, 0, 1) carries the instance's colour instead, so one draw call paints many colours.
/// An alpha above 1.5 marks an unlit instance (outlines) and holds its alpha plus 2.
/// </summary>
internal sealed class InstancedShader
{
    // Shapes drawn this way carry no image and light is one directional light without highlights, so the
    // shading is done per vertex: the fragment stage only writes the interpolated colour, which keeps both
    // the per-pixel work and the per-triangle setup small on software renderers.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;

        """ + LitShader.Lighting + """
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            mat3 a = mat3(m);
            gl_Position = mvp * vec4(a * vertexPosition + m[3].xyz, 1.0);
            float unlit = tint.a > 1.5 ? 1.0 : 0.0;
            tint.a -= 2.0 * unlit;
            vec4 base = vertexColor * tint;
            // The cofactor matrix turns normals like the inverse transpose, up to the determinant: normalize
            // removes its size and the flip its sign.
            mat3 cof = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1]));
            float flip = dot(a[0], cof[0]) < 0.0 ? -1.0 : 1.0;
            vec3 lit = shade(base.rgb, cof * vertexNormal * flip);
            fragColor = vec4(mix(lit, base.rgb, unlit), base.a);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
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
