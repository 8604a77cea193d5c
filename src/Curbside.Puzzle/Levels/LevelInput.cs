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
                throw new RefusedLevelException(path, "the file holds " + info.Length + " bytes, a level within the bounds fits in " + LevelBounds.MaxFileBytes);
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RefusedLevelException(path, "cannot be read: " + e.Message);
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
