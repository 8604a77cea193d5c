using System.CommandLine;
using System.Globalization;
using Curbside.Tools;

namespace Curbside.Bench;

/// <summary>
/// The bench's command line, built from each verb's usage line: its options and values get their
/// help, are checked before the verb runs (a usage error exits 2 naming the option), and reach the
/// verb as the words it reads.
/// </summary>
internal static class BenchCommandLine
{
    public static int Run(IReadOnlyList<string> args)
    {
        var root = new RootCommand("Curbside benchmarks: measurements that print figures.");
        foreach (Verb v in Verbs.All)
        {
            root.Add(Build(v));
        }

        try
        {
            return CommandLineRunner.Run(root, args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return CommandLineRunner.UsageError;
        }
    }

    public static Command Build(Verb verb)
    {
        ArgumentNullException.ThrowIfNull(verb);
        var command = new Command(verb.Name, verb.Summary);
        var values = new List<Argument<string>>();
        var options = new List<Option<int>>();
        bool inOption = false;
        foreach (string word in verb.Usage.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            // "[--name N]": the option's value word sits inside its brackets.
            bool valueOfOption = inOption;
            inOption = word.StartsWith('[') && !word.EndsWith(']');
            string bare = word.Trim('[', ']');
            if (valueOfOption)
            {
                continue;
            }

            if (bare.StartsWith("--", StringComparison.Ordinal))
            {
                var o = new Option<int>(bare) { Description = HelpOf(verb, bare) }.InRange(0, int.MaxValue);
                options.Add(o);
                command.Add(o);
            }
            else if (bare.Length > 0 && char.IsUpper(bare[0]))
            {
                var a = new Argument<string>(bare) { Description = HelpOf(verb, bare) };
                values.Add(a);
                command.Add(a);
            }
        }

        command.SetAction(r =>
        {
            var words = values.Select(a => r.GetValue(a)!).ToList();
            foreach (Option<int> o in options)
            {
                if (r.GetResult(o) is { Implicit: false })
                {
                    words.Add(o.Name);
                    words.Add(r.GetValue(o).ToString(CultureInfo.InvariantCulture));
                }
            }

            return verb.Run(words.ToArray());
        });
        return command;
    }

    private static string HelpOf(Verb verb, string word) => verb.Help.TryGetValue(word, out string? text) ? text : word;
}
