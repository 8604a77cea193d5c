using System.Text.Json;

namespace Curbside.Game.Config;

/// <summary>
/// Reads configuration records from JSON text: keys map to fields by exact name, unknown keys are
/// ignored, missing keys keep the record's defaults. Text that cannot be read yields null.
/// </summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T? Parse<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static LevelCfg? ParseLevel(string? text) => Parse<LevelCfg>(text);

    public static TotalConfigData? ParseCatalogue(string? text) => Parse<TotalConfigData>(text);
}
