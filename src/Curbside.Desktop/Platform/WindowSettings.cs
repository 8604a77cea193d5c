using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Desktop.Platform;

/// <summary>The window's last size, kept in a small JSON file in the user's config directory.</summary>
internal sealed class WindowSettings
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    public static string FilePath => Path.Combine(DataPaths.ConfigDirectory(), "window.json");

    public static WindowSettings Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(FilePath));
                if (s != null && s.Width is >= 200 and <= 16384 && s.Height is >= 200 and <= 16384)
                {
                    return s;
                }
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning("window settings ignored: " + e.Message);
        }

        return new WindowSettings();
    }

    public void Save()
    {
        try
        {
            Directory.CreateDirectory(DataPaths.ConfigDirectory());
            var tmp = FilePath + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this));
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("window settings not saved: " + e.Message);
        }
    }
}
