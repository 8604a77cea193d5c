using System.Globalization;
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
            // Read by hand: the serializer's first use costs more start-up time than opening the window, and
            // even the document reader's costs tens of milliseconds, so the file as Save writes it is read without it.
            var s = ReadAsSaved(text) ?? Read(text);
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

    // Exactly {"Width":W,"Height":H} with W and H plain JSON whole numbers (no sign, no leading zero); null
    // for anything else, which the document reader then reads.
    private static WindowSettings? ReadAsSaved(string text)
    {
        const string Head = "{\"Width\":";
        const string Middle = ",\"Height\":";
        if (!text.StartsWith(Head, StringComparison.Ordinal) || !text.EndsWith('}'))
        {
            return null;
        }

        var middle = text.IndexOf(Middle, Head.Length, StringComparison.Ordinal);
        if (middle < 0)
        {
            return null;
        }

        var width = text.AsSpan(Head.Length, middle - Head.Length);
        var height = text.AsSpan(middle + Middle.Length, text.Length - 1 - middle - Middle.Length);
        return Plain(width) && Plain(height)
            ? new WindowSettings { Width = int.Parse(width, CultureInfo.InvariantCulture), Height = int.Parse(height, CultureInfo.InvariantCulture) }
            : null;
    }

    private static bool Plain(ReadOnlySpan<char> digits) =>
        digits.Length is > 0 and <= 9 && (digits.Length == 1 || digits[0] != '0') && !digits.ContainsAnyExceptInRange('0', '9');

    // As the serializer reads it: an object whose Width and Height, where given, are whole numbers (the
    // last one counts when given twice); null for a JSON null; anything else is a JsonException.
    private static WindowSettings? Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("not an object");
        }

        return new WindowSettings { Width = Size(root, nameof(Width), DefaultWidth), Height = Size(root, nameof(Height), DefaultHeight) };
    }

    private static int Size(JsonElement root, string name, int fallback) =>
        !root.TryGetProperty(name, out var v) ? fallback
        : v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n
        : throw new JsonException(name + " is not a whole number");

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
