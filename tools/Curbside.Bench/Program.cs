namespace Curbside.Bench;

/// <summary>Measurements that print figures. The first argument picks the verb; the rest are its own.</summary>
internal static class Program
{
    private static int Main(string[] args) => BenchCommandLine.Run(args);
}
