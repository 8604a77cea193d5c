namespace Curbside.Bench;

/// <summary>Measurements that print figures. The first argument picks the verb; the rest are its own.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            PrintUsage(Console.Out);
            return args.Length == 0 ? 2 : 0;
        }

        var verb = Verbs.Find(args[0]);
        if (verb == null)
        {
            Console.Error.WriteLine("unknown verb: " + args[0]);
            PrintUsage(Console.Error);
            return 2;
        }

        try
        {
            return verb.Run(args[1..]);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(verb.Name + ": " + e.Message);
            Console.Error.WriteLine("usage: " + verb.Usage);
            return 2;
        }
    }

    private static void PrintUsage(TextWriter to)
    {
        to.WriteLine("usage: Curbside.Bench <verb> [options]");
        foreach (var v in Verbs.All)
        {
            to.WriteLine("  " + v.Usage.PadRight(48) + v.Summary);
        }
    }
}
