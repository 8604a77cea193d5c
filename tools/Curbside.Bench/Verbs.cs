namespace Curbside.Bench;

/// <summary>
/// One command of the bench tool. Its usage line declares its words: "[--name N]" a whole-number
/// option, a capitalised word a value in that place; Help gives each word's help text.
/// </summary>
internal sealed record Verb(string Name, string Usage, string Summary, Func<string[], int> Run)
{
    public IReadOnlyDictionary<string, string> Help { get; init; } = new Dictionary<string, string>();
}

/// <summary>The bench's commands. A new measurement is one file with its verb and one line here.</summary>
internal static class Verbs
{
    public static readonly IReadOnlyList<Verb> All =
    [
        BuildBench.Verb,
        EndlessBench.Verb,
        GalleryBench.Verb,
        HintBench.Verb,
        LevelBench.Verb,
        FeelBench.Verb,
        MessagesBench.Verb,
        WritePref.Verb,
        StartupBench.Verb,
        BareWindow.Verb,
        WindowBench.Verb,
    ];

    public static Verb? Find(string name) => All.FirstOrDefault(v => v.Name == name);
}
