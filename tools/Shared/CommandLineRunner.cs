using System.CommandLine;

namespace Curbside.Tools;

/// <summary>
/// Runs a tool's command line: a usage error (an unknown verb or option, a missing or malformed
/// value, a value out of its range) prints "error: ..." naming the option and exits 2 without
/// running anything; --help on the tool or any verb prints its help and exits 0.
/// </summary>
public static class CommandLineRunner
{
    public const int UsageError = 2;

    public static int Run(RootCommand root, IReadOnlyList<string> args, TextWriter? output = null, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        output ??= Console.Out;
        error ??= Console.Error;
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors)
            {
                error.WriteLine("error: " + e.Message);
            }

            error.WriteLine("see: " + CommandPath(parsed) + " --help");
            return UsageError;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = output, Error = error });
        }
        catch (UsageException e)
        {
            error.WriteLine("error: " + e.Message);
            error.WriteLine("see: " + CommandPath(parsed) + " --help");
            return UsageError;
        }
    }

    /// <summary>An option that must be at least min (and at most max).</summary>
    public static Option<T> InRange<T>(this Option<T> option, T min, T max)
        where T : IComparable<T>
    {
        ArgumentNullException.ThrowIfNull(option);
        option.Validators.Add(r =>
        {
            T value;
            try
            {
                value = r.GetValueOrDefault<T>();
            }
            catch (InvalidOperationException)
            {
                // A value that does not convert is reported by the parser itself.
                return;
            }

            if (value.CompareTo(min) < 0 || value.CompareTo(max) > 0)
            {
                r.AddError("option '" + option.Name + "' must be " + min + " to " + max + ", not " + value);
            }
        });
        return option;
    }

    private static string CommandPath(ParseResult parsed)
    {
        var names = new List<string>();
        for (var c = parsed.CommandResult; c != null; c = c.Parent as System.CommandLine.Parsing.CommandResult)
        {
            names.Insert(0, c.Command.Name);
        }

        return string.Join(' ', names);
    }
}

/// <summary>The command line asked for something that cannot be done; the message names the option.</summary>
public sealed class UsageException(string message) : Exception(message);
