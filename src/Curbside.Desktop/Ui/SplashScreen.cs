using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// What the window shows while the game starts: the sky, a little bus, the game's name and a progress
/// bar. It draws itself straight away with raylib, before the game's fonts and art exist.
/// </summary>
internal sealed class SplashScreen : IDisposable
{
    public const string Title = "Curbside";

    private static readonly Color SkyTop = new(191, 230, 255, 255);
    private static readonly Color SkyBottom = new(126, 200, 245, 255);
    private static readonly Color Ink = new(40, 62, 110, 255);
    private static readonly Color BarBack = new(255, 255, 255, 150);
    private static readonly Color BarFill = new(69, 209, 91, 255);
    private static readonly Color BusBody = new(255, 196, 46, 255);
    private static readonly Color BusWindow = new(214, 240, 255, 255);
    private static readonly Color Wheel = new(52, 56, 72, 255);

    private readonly Font font;
    private bool hasFont;

    public SplashScreen(string fontFile)
    {
        if (File.Exists(fontFile))
        {
            font = Raylib.LoadFontEx(fontFile, 128, null, 0);
            hasFont = font.Texture.Id != 0;
            if (hasFont)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            }
        }
    }

    // The bar moves on at most this often: a frame drawn in software costs about as much as a start-up step.
    private const double MinSeconds = 1.0 / 20;
    private double shownAt = double.NegativeInfinity;

    /// <summary>Draws one whole frame with the bar at <paramref name="progress"/> (0 to 1).</summary>
    public void Show(float progress)
    {
        Raylib.BeginDrawing();
        Draw(progress);
        Raylib.EndDrawing();
        shownAt = Raylib.GetTime();
    }

    /// <summary>Moves the bar on to <paramref name="progress"/>, with a new frame only when the last one is a twentieth of a second old.</summary>
    public void Update(float progress)
    {
        if (Raylib.GetTime() - shownAt >= MinSeconds)
        {
            Show(progress);
        }
    }

    /// <summary>Draws the splash into the frame being drawn.</summary>
    public void Draw(float progress)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Raylib.DrawRectangleGradientV(0, 0, w, h, SkyTop, SkyBottom);

        // Everything scales with the shorter side, so a wide or a small window shows the same picture.
        var unit = Math.Min(w, h * 0.5625f) / 540f;
        var centre = new Vector2(w / 2f, h * 0.42f);
        DrawBus(centre - new Vector2(0, 120 * unit), unit);

        var size = 84 * unit;
        var text = hasFont ? Raylib.MeasureTextEx(font, Title, size, 0) : new Vector2(Raylib.MeasureText(Title, (int)size), size);
        var at = new Vector2(centre.X - (text.X / 2), centre.Y - (text.Y / 2));
        DrawTitle(at + new Vector2(0, 5 * unit), size, new Color(0, 0, 0, 60));
        DrawTitle(at, size, Ink);

        var barWidth = 320 * unit;
        var barHeight = 22 * unit;
        var bar = new Rectangle(centre.X - (barWidth / 2), centre.Y + (110 * unit), barWidth, barHeight);
        Raylib.DrawRectangleRounded(bar, 1f, 12, BarBack);
        var fill = Math.Clamp(progress, 0f, 1f);
        if (fill > 0)
        {
            var inner = new Rectangle(bar.X + (3 * unit), bar.Y + (3 * unit), Math.Max(barHeight - (6 * unit), (barWidth - (6 * unit)) * fill), barHeight - (6 * unit));
            Raylib.DrawRectangleRounded(inner, 1f, 12, BarFill);
        }
    }

    public void Dispose()
    {
        if (hasFont)
        {
            Raylib.UnloadFont(font);
            hasFont = false;
        }
    }

    private void DrawTitle(Vector2 at, float size, Color color)
    {
        if (hasFont)
        {
            Raylib.DrawTextEx(font, Title, at, size, 0, color);
        }
        else
        {
            Raylib.DrawText(Title, (int)at.X, (int)at.Y, (int)size, color);
        }
    }

    // A chunky side-on bus: body, three windows, a door and two wheels.
    private static void DrawBus(Vector2 centre, float unit)
    {
        var body = new Rectangle(centre.X - (110 * unit), centre.Y - (45 * unit), 220 * unit, 90 * unit);
        Raylib.DrawRectangleRounded(body with { Y = body.Y + (6 * unit) }, 0.35f, 10, new Color(0, 0, 0, 45));
        Raylib.DrawRectangleRounded(body, 0.35f, 10, BusBody);
        for (var i = 0; i < 3; i++)
        {
            var window = new Rectangle(body.X + ((16 + (i * 52)) * unit), body.Y + (14 * unit), 42 * unit, 32 * unit);
            Raylib.DrawRectangleRounded(window, 0.3f, 6, BusWindow);
        }

        Raylib.DrawRectangleRounded(new Rectangle(body.X + (174 * unit), body.Y + (14 * unit), 30 * unit, 62 * unit), 0.3f, 6, BusWindow);
        foreach (var x in new[] { 50f, 170f })
        {
            var wheel = new Vector2(body.X + (x * unit), body.Y + (body.Height) + (2 * unit));
            Raylib.DrawCircleV(wheel, 20 * unit, Wheel);
            Raylib.DrawCircleV(wheel, 8 * unit, new Color(200, 204, 214, 255));
        }
    }
}
