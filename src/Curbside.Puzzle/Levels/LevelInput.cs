using System.Text.Json;

namespace Curbside.Puzzle.Levels;

/// <summary>
/// A level file named on the command line, read and checked as the game checks what it plays:
/// a file that is missing, unreadable, not a level, or a level the game refuses (out of bounds, no
/// bus, rows missing) stops the verb with <see cref="RefusedLevelException"/>.
/// </summary>
public static class LevelInput
{
    public static LevelCfg Read(string path) => Read(path, out _);

    /// <summary>The level and the text it was read from.</summary>
    public static LevelCfg Read(string path, out string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        text = ReadText(path);
        LevelCfg level = LevelJson.ParseLevel(text) ?? throw new RefusedLevelException(path, "not a level file (a JSON object with gridX, gridY, cellMatrix and busConfigs)");
        string? problem = LevelCheck.Problem(level);
        return problem == null ? level : throw new RefusedLevelException(path, problem);
    }

    /// <summary>The file's text, refused before reading when it is larger than any level within the bounds.</summary>
    public static string ReadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new RefusedLevelException(path, Directory.Exists(path) ? "is a folder, not a level file" : "no such file");
            }

            if (info.Length > LevelBounds.MaxFileBytes)
            {
                throw new RefusedLevelException(path, OversizeProblem(path, info.Length));
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RefusedLevelException(path, "cannot be read: " + e.Message);
        }
    }

    // A file too large to be a level within the bounds: the size field that is out of bounds when
    // a quick scan of the top level finds one, else the file size.
    private static string OversizeProblem(string path, long length)
    {
        string bySize = "the file holds " + length + " bytes, a level within the bounds fits in " + LevelBounds.MaxFileBytes;
        if (length > 64 * LevelBounds.MaxFileBytes)
        {
            return bySize;
        }

        try
        {
            var reader = new Utf8JsonReader(File.ReadAllBytes(path), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var shape = new LevelCfg();
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return bySize;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString() ?? "";
                reader.Read();
                if (name == "gridX" && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int x))
                {
                    shape.gridX = x;
                }
                else if (name == "gridY" && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int y))
                {
                    shape.gridY = y;
                }
                else if (name == "busConfigs" && reader.TokenType == JsonTokenType.StartArray)
                {
                    int count = 0;
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    {
                        reader.Skip();
                        count++;
                    }

                    shape.busConfigs = new BusConfig[count];
                }
                else
                {
                    reader.Skip();
                }
            }

            return LevelBounds.Problem(shape) is { } problem && !problem.StartsWith("busConfigs lists no", StringComparison.Ordinal) ? problem : bySize;
        }
        catch (JsonException)
        {
            return bySize;
        }
    }
}

/// <summary>A level the tool will not work on; printed as "error: FILE: what is wrong", exit code 2.</summary>
public sealed class RefusedLevelException(string file, string problem) : Exception(file + ": " + problem)
{
    public string File { get; } = file;

    public string Problem { get; } = problem;

    public string Line => "error: " + File + ": " + Problem;
}
