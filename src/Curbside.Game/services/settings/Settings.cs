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
        var merged = Parse(Resources.LoadText(ResourcePath), ResourcePath) ?? new JsonObject();
        var userFile = UserFile ?? DefaultUserFile();
        if (userFile.Length > 0 && File.Exists(userFile))
        {
            try
            {
                var user = Parse(File.ReadAllText(userFile), userFile);
                if (user != null)
                {
                    Merge(merged, user);
                }
            }
            catch (IOException e)
            {
                Log.Warning("could not read " + userFile + ": " + e.Message);
            }
        }

        try
        {
            return merged.Deserialize<ServiceSettings>(Options) ?? new ServiceSettings();
        }
        catch (JsonException e)
        {
            Log.Error("bad services settings: " + e.Message);
            return new ServiceSettings();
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
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Error("bad settings file " + where + ": " + e.Message);
            return null;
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
