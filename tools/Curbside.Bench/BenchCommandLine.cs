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
        var options = new List<Option>();
        string[] words = verb.Usage.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 1; i < words.Length; i++)
        {
            string word = words[i], bare = word.Trim('[', ']');
            if (bare.StartsWith("--", StringComparison.Ordinal))
            {
                // "[--name N]" (one capital: a whole number), "[--name PATH]" or "[--name 1,2,3]" (text);
                // without brackets the option is required.
                string value = i + 1 < words.Length ? words[++i].Trim('[', ']') : "N";
                Option o = value.Length == 1 && char.IsAsciiLetterUpper(value[0])
                    ? new Option<int>(bare) { Description = HelpOf(verb, bare) }.InRange(0, int.MaxValue)
                    : new Option<string>(bare) { Description = HelpOf(verb, bare) + (value.All(char.IsAsciiLetterUpper) ? "" : " (for example " + value + ")") };
                o.Required = !word.StartsWith('[');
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
            var given = values.Select(a => r.GetValue(a)!).ToList();
            foreach (Option o in options)
            {
                if (r.GetResult(o) is { Implicit: false } result)
                {
                    given.Add(o.Name);
                    given.Add(o is Option<int> n ? r.GetValue(n).ToString(CultureInfo.InvariantCulture) : result.Tokens[0].Value);
                }
            }

            return verb.Run(given.ToArray());
        });
        return command;
    }

    private static string HelpOf(Verb verb, string word) => verb.Help.TryGetValue(word, out string? text) ? text : word;
}
