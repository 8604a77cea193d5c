using Raylib_cs;

namespace Curbside.Desktop.Platform;

/// <summary>
/// The last thing a crashed game shows when its window is still open: what happened and where the
/// report is, until the player closes the window, presses a key or clicks.
/// </summary>
internal static class CrashScreen
{
    public static void Show(string message)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.SetTargetFPS(30);
        var lines = Wrap(message, 34);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(236, 244, 252, 255));
            var y = 60;
            foreach (var line in lines)
            {
                Raylib.DrawText(line, 24, y, 20, new Raylib_cs.Color(43, 37, 64, 255));
                y += 28;
            }

            Raylib.DrawText("Press any key to close.", 24, y + 24, 20, new Raylib_cs.Color(90, 96, 120, 255));
            Raylib.EndDrawing();
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                break;
            }
        }

        Raylib.CloseWindow();
    }

    // Word wrap for the default font; long words (paths) are cut where they must be.
    internal static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var w = word;
            while (w.Length > width)
            {
                if (line.Length > 0)
                {
                    lines.Add(line);
                    line = string.Empty;
                }

                lines.Add(w[..width]);
                w = w[width..];
            }

            if (line.Length == 0)
            {
                line = w;
            }
            else if (line.Length + 1 + w.Length <= width)
            {
                line += " " + w;
            }
            else
            {
                lines.Add(line);
                line = w;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }
}
