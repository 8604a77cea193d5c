using Curbside.Engine;

namespace Curbside.Game.Tests.Config;

/// <summary>A throw-away resources folder holding just the text assets a test writes into it.</summary>
internal sealed class TempResources : IDisposable
{
    public TempResources()
    {
        Root = Path.Combine(Path.GetTempPath(), "curbside-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Config"));
    }

    public string Root { get; }

    /// <summary>A small English table with the countdown formats.</summary>
    public const string EnglishTable = """
        { "free": "Free", "heartMax": "Full",
          "timeFormat0": "{0}d {1}h", "timeFormat1": "{0}h {1}m", "timeFormat2": "{0}m {1}s" }
        """;

    /// <summary>Writes the text asset of a resource path such as "Config/levelconfig".</summary>
    public TempResources With(string resourcePath, string text)
    {
        var file = Path.Combine(Root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public TempResources WithEnglish() => With("Config/Localizations/ENG", EnglishTable);

    /// <summary>Copies the shipped language tables in, for views that show real texts.</summary>
    public TempResources WithShippedTables()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(HeadlessHost.FindResources(), "Config", "Localizations"), "*.json"))
        {
            With("Config/Localizations/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }

        return this;
    }

    public HeadlessHost Begin(DateTime? utcStart = null) => HeadlessHost.Begin(utcStart, resourcesPath: Root);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
