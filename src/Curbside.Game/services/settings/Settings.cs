using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Loads the services settings once: the shipped "Config/settings" resource, with any field of the
/// user's own settings file laid over it.
/// </summary>
[ClassState]
public static class Settings
{
    public const string ResourcePath = "Config/settings";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static ServiceSettings? current;

    /// <summary>The user's override file; null for the default place, empty to read none (tests).</summary>
    public static string? UserFile { get; set; }

    public static ServiceSettings Current => current ??= Load();

    internal static void ResetStatics()
    {
        current = null;
        UserFile = null;
    }

    /// <summary>Replaces the settings for the rest of the run (tests and tools).</summary>
    public static void Use(ServiceSettings settings) => current = settings ?? throw new ArgumentNullException(nameof(settings));

    public static string DefaultUserFile()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Curbside", "settings.json");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config") : xdg;
        return Path.Combine(root, "curbside", "settings.json");
    }

    public static ServiceSettings Load()
    {
        var shipped = Parse(Resources.LoadText(ResourcePath), ResourcePath) ?? new JsonObject();
        var userFile = UserFile ?? DefaultUserFile();
        var user = userFile.Length > 0 ? ReadUserFile(userFile) : null;
        if (user != null)
        {
            var merged = (JsonObject)shipped.DeepClone();
            if (DropNulls(user))
            {
                Log.Warning("settings: nulls in " + userFile + " ignored; the shipped values stay");
            }

            Merge(merged, user);
            if (Deserialize(merged, userFile) is { } withUser)
            {
                return withUser;
            }
        }

        return Deserialize(shipped, ResourcePath) ?? new ServiceSettings();
    }

    private static JsonObject? ReadUserFile(string userFile)
    {
        try
        {
            return File.Exists(userFile) ? Parse(File.ReadAllText(userFile), userFile) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not read " + userFile + ": " + e.Message);
            return null;
        }
    }

    // A field of the wrong type fails the whole record: the file that brought it is named, and the
    // settings without it are used.
    private static ServiceSettings? Deserialize(JsonObject settings, string where)
    {
        try
        {
            return settings.Deserialize<ServiceSettings>(Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            Log.Error("bad services settings in " + where + ", not used: " + e.Message);
            return null;
        }
    }

    private static JsonObject? Parse(string? text, string where)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            var node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is JsonObject o)
            {
                Unfold(o);
                return o;
            }

            Log.Error("bad settings file " + where + ": not an object of settings");
            return null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: a key twice in one object, found when the object is first read.
            Log.Error("bad settings file " + where + ": " + e.Message);
            return null;
        }
    }

    // No setting is meant to be missing, in a record or a list: a null in the user's file leaves the shipped value.
    private static bool DropNulls(JsonNode? node)
    {
        var dropped = false;
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o.ToArray())
                {
                    if (value == null)
                    {
                        o.Remove(key);
                        dropped = true;
                    }
                    else
                    {
                        dropped |= DropNulls(value);
                    }
                }

                break;
            case JsonArray a:
                for (var i = a.Count - 1; i >= 0; i--)
                {
                    if (a[i] == null)
                    {
                        a.RemoveAt(i);
                        dropped = true;
                    }
                    else
                    {
                        dropped |= DropNulls(a[i]);
                    }
                }

                break;
        }

        return dropped;
    }

    private static void Unfold(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, value) in o)
                {
                    Unfold(value);
                }

                break;
            case JsonArray a:
                foreach (var item in a)
                {
                    Unfold(item);
                }

                break;
        }
    }

    /// <summary>Lays the user's fields over the shipped ones; objects merge field by field, anything else replaces.</summary>
    private static void Merge(JsonObject target, JsonObject source)
    {
        foreach (var (key, value) in source.ToArray())
        {
            var existingKey = target.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) ?? key;
            if (value is JsonObject so && target[existingKey] is JsonObject to)
            {
                Merge(to, so);
                continue;
            }

            source.Remove(key);
            target[existingKey] = value;
        }
    }
}
