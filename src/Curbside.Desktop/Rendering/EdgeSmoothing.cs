using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Smooth edges whatever the driver offers: the world is drawn into a texture of the window's size, then
/// copied to the screen through a fast approximate anti-aliasing pass that blends across the edges it
/// finds by brightness. The UI is drawn afterwards, straight to the screen, so text stays crisp.
/// </summary>
internal sealed class EdgeSmoothing
{
    // The plain copy to the screen, texel for texel.
    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            ivec2 size = textureSize(texture0, 0);
            finalColor = vec4(texelFetch(texture0, min(ivec2(fragTexCoord * vec2(size)), size - 1), 0).rgb, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            // The neighbourhood is read texel by texel without filtering, which costs a software renderer far
            // less than filtered taps; only pixels on an edge take the filtered taps along it.
            vec2 uv = fragTexCoord;
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(uv * vec2(size));
            ivec2 lo2 = ivec2(0);
            ivec2 hi2 = size - 1;
            vec3 m = texelFetch(texture0, clamp(p, lo2, hi2), 0).rgb;
            vec3 nw = texelFetch(texture0, clamp(p + ivec2(-1, -1), lo2, hi2), 0).rgb;
            vec3 ne = texelFetch(texture0, clamp(p + ivec2(1, -1), lo2, hi2), 0).rgb;
            vec3 sw = texelFetch(texture0, clamp(p + ivec2(-1, 1), lo2, hi2), 0).rgb;
            vec3 se = texelFetch(texture0, clamp(p + ivec2(1, 1), lo2, hi2), 0).rgb;
            float lm = luma(m);
            float lnw = luma(nw);
            float lne = luma(ne);
            float lsw = luma(sw);
            float lse = luma(se);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(0.03, hi * 0.1))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            // Across the edge: the direction in which brightness changes least.
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    // How far a pixel's smoothing reaches: the neighbours, and the taps along an edge, half the longest step of 8.
    private const int Reach = 6;

    private readonly Shader shader;
    private readonly Shader copy;
    private readonly int texelLoc;
    private RenderTexture2D world;
    private RenderTexture2D smoothed;
    private bool hasTargets;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        copy = Raylib.LoadShaderFromMemory(null, CopyFragment);
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>The world picture's framebuffer, valid after <see cref="Begin"/>.</summary>
    public uint Framebuffer => world.Id;

    /// <summary>
    /// Starts drawing the world into the off-screen picture, both pictures made again when the window's size
    /// changed. Returns false when they were, as neither then holds anything worth keeping.
    /// </summary>
    public bool Begin(int width, int height)
    {
        var kept = true;
        if (!hasTargets || world.Texture.Width != width || world.Texture.Height != height)
        {
            if (hasTargets)
            {
                Raylib.UnloadRenderTexture(world);
                Raylib.UnloadRenderTexture(smoothed);
            }

            world = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(world.Texture, TextureFilter.Bilinear);

            // Taps along an edge at the border must not wrap round to the far side of the picture.
            Raylib.SetTextureWrap(world.Texture, TextureWrap.Clamp);
            smoothed = Raylib.LoadRenderTexture(width, height);
            hasTargets = true;
            kept = false;
        }

        Raylib.BeginTextureMode(world);
        return kept;
    }

    /// <summary>
    /// Ends the world picture, smooths it into the second picture (only around <paramref name="changed"/> when
    /// given, the rest being as last frame left it) and copies that to the screen.
    /// </summary>
    public void End(RegionSet? changed)
    {
        Raylib.EndTextureMode();
        var w = world.Texture.Width;
        var h = world.Texture.Height;
        Raylib.SetShaderValue(shader, texelLoc, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);

        // Both passes write every pixel they cover, opaque: blending would only add a read of what is there.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginTextureMode(smoothed);
        Raylib.BeginShaderMode(shader);
        if (changed == null)
        {
            Smooth(new ScreenRect(0, 0, w, h), h);
        }
        else
        {
            for (var i = 0; i < changed.Count; i++)
            {
                var r = changed[i];
                Smooth(new ScreenRect(r.X0 - Reach, r.Y0 - Reach, r.X1 + Reach, r.Y1 + Reach).Clip(w, h), h);
            }
        }

        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        GpuProfile.Mark("smooth");

        // Render textures are stored bottom-up, hence the negative source height.
        Raylib.BeginShaderMode(copy);
        Raylib.DrawTextureRec(smoothed.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        RenderCounters.Draw(2);
    }

    // One rectangle of the smoothed picture, drawn from the same rectangle of the world picture.
    private void Smooth(ScreenRect r, int height)
    {
        if (r.IsEmpty)
        {
            return;
        }

        Raylib.DrawTextureRec(world.Texture, new Rectangle(r.X0, height - r.Y1, r.Width, -r.Height), new Vector2(r.X0, r.Y0), Color.White);
        RenderCounters.Draw(2);
    }
}
