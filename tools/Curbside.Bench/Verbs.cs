namespace Curbside.Bench;

/// <summary>One command of the bench tool.</summary>
internal sealed record Verb(string Name, string Usage, string Summary, Func<string[], int> Run);

/// <summary>The bench's commands. A new measurement is one file with its verb and one line here.</summary>
internal static class Verbs
{
    public static readonly IReadOnlyList<Verb> All =
    [
        EndlessBench.Verb,
        GalleryBench.Verb,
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
