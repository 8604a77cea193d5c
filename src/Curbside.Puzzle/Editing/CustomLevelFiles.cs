using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Editing;

/// <summary>
/// Custom levels kept as level files ("NAME.json") in one folder (the data folder's "custom/"). A name
/// is the player's own text, so it is checked before it becomes part of a path: letters, digits,
/// spaces, '-' and '_', at most <see cref="MaxNameLength"/> characters; anything else is refused.
/// </summary>
public sealed class CustomLevelFiles(string folder)
{
    public const string FolderName = "custom";
    public const int MaxNameLength = 40;
    private const string Extension = ".json";

    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    public static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength && name.Trim() == name
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');

    /// <summary>The saved names, in order.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        return Directory.GetFiles(Folder, "*" + Extension)
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(IsValidName)
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToList();
    }

    /// <summary>Writes the level under a name (replacing one of that name); false for a refused name.</summary>
    public bool Save(string name, LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!IsValidName(name))
        {
            return false;
        }

        Directory.CreateDirectory(Folder);
        string path = PathOf(name);
        string temp = path + ".tmp";
        File.WriteAllText(temp, LevelWriter.WriteLevel(level));
        File.Move(temp, path, overwrite: true);
        return true;
    }

    /// <summary>The level saved under a name, or null with what is wrong with it.</summary>
    public LevelCfg? Load(string name, out string problem)
    {
        problem = string.Empty;
        if (!IsValidName(name) || !File.Exists(PathOf(name)))
        {
            problem = "no custom level named " + name;
            return null;
        }

        try
        {
            return LevelInput.Read(PathOf(name));
        }
        catch (RefusedLevelException e)
        {
            problem = e.Line;
            return null;
        }
    }

    /// <summary>Renames a saved level; false when either name is refused, the old one is missing or the new one taken.</summary>
    public bool Rename(string name, string newName)
    {
        if (!IsValidName(name) || !IsValidName(newName) || !File.Exists(PathOf(name)))
        {
            return false;
        }

        bool sameFile = string.Equals(name, newName, StringComparison.OrdinalIgnoreCase);
        if (!sameFile && File.Exists(PathOf(newName)))
        {
            return false;
        }

        File.Move(PathOf(name), PathOf(newName), overwrite: sameFile);
        return true;
    }

    public bool Delete(string name)
    {
        if (!IsValidName(name) || !File.Exists(PathOf(name)))
        {
            return false;
        }

        File.Delete(PathOf(name));
        return true;
    }

    private string PathOf(string name) => Path.Combine(Folder, name + Extension);
}
