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
            return File.Exists(FilePath) ? Parse(File.ReadAllText(FilePath), FilePath) : new WindowSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("window settings ignored: " + FilePath + ": " + e.Message);
            return new WindowSettings();
        }
    }

    /// <summary>The size kept in a settings text; the default size (with a warning naming the file) for anything else.</summary>
    public static WindowSettings Parse(string text, string file)
    {
        try
        {
            var s = JsonSerializer.Deserialize<WindowSettings>(text);
            if (s != null && s.Width is >= 200 and <= 16384 && s.Height is >= 200 and <= 16384)
            {
                return s;
            }

            Log.Warning("window settings ignored: " + file + ": no size between 200 and 16384 pixels");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warning("window settings ignored: " + file + ": " + e.Message);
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
