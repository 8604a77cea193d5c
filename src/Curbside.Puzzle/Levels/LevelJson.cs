using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Puzzle.Levels;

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
        Converters = { new LenientStringConverter(), new FiniteSingleConverter(), new FiniteDoubleConverter() },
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

/// <summary>
/// A number too large for its field (1e39 in a float) reads as infinity, which no field means and no
/// writer can write back as JSON: the text is refused like any other that is not a record.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var v && float.IsFinite(v) ? v : throw new JsonException("A number is too large for its field.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <inheritdoc cref="FiniteSingleConverter"/>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetDouble() is var v && double.IsFinite(v) ? v : throw new JsonException("A number is too large for its field.");

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>Reads a text field written as a number or a boolean as that value's text (a difficulty of 2 reads as "2").</summary>
internal sealed class LenientStringConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
            JsonTokenType.True => "true",
            JsonTokenType.False => "false",
            JsonTokenType.Null => null,
            _ => throw new JsonException("A text field holds an object or an array."),
        };

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
