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
                // Read by hand: the serializer's first use costs more start-up time than the whole window.
                using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
                var root = doc.RootElement;
                if (root.ValueKind == JsonValueKind.Object
                    && root.TryGetProperty(nameof(Width), out var w) && w.TryGetInt32(out var width)
                    && root.TryGetProperty(nameof(Height), out var h) && h.TryGetInt32(out var height)
                    && width is >= 200 and <= 16384 && height is >= 200 and <= 16384)
                {
                    return new WindowSettings { Width = width, Height = height };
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
            using (var file = File.Create(tmp))
            using (var json = new Utf8JsonWriter(file))
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(Width), Width);
                json.WriteNumber(nameof(Height), Height);
                json.WriteEndObject();
            }

            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("window settings not saved: " + e.Message);
        }
    }
}
