/*
 * Runs the bench tool as a child process and checks its exit code and what it prints. Both
 * theories go through Bench, which hands back one stream: standard error for the usage errors,
 * standard output for the help text.
 */
using System.Diagnostics;

namespace Curbside.Engine.Tests;

/// <summary>The bench tool's command line: a usage error exits 2 naming the option, help is there for every verb.</summary>
public sealed class BenchCommandLineTests
{
    [Theory]
    [InlineData("--frames", "level", "--frames", "x")]
    [InlineData("--frames", "gallery", "--frames", "-1")]
    [InlineData("--bogus", "messages", "--bogus", "1")]
    [InlineData("--screenshot", "bare-window")]
    [InlineData("KEY", "write-pref", "prefs.db")]
    [InlineData("frobnicate", "frobnicate")]
    public void A_usage_error_exits_2_naming_the_option(string named, params string[] args)
    {
        (int code, string error) = Bench(args);

        Assert.Equal(2, code);
        Assert.StartsWith("error: ", error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("window", "--runs")]
    [InlineData("endless", "--from")]
    [InlineData("write-pref", "VALUE")]
    public void Help_lists_each_option_with_its_text(string verb, string option)
    {
        (int code, string output) = Bench([verb, "--help"], stdout: true);

        Assert.Equal(0, code);
        // A name with no leading dash is a positional argument and is looked up in angle brackets,
        // so VALUE is sought as <VALUE>. First throws when no line matches.
        string line = output.Split('\n').First(l => l.TrimStart().StartsWith(option.StartsWith('-') ? option : "<" + option + ">", StringComparison.Ordinal));
        // For --runs, 6 characters long, the trimmed line must have at least 27, which a bare
        // option name cannot reach.
        Assert.True(line.Trim().Length > option.Length + 20, "no help text: " + line);
    }

    private static (int Code, string Text) Bench(string[] args, bool stdout = false)
    {
        var start = new ProcessStartInfo(ChildProcess.DotnetHost(), ["exec", Path.Combine(AppContext.BaseDirectory, "Curbside.Bench.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var p = Process.Start(start)!;
        // Both reads start before the wait; a child blocked on a full pipe that nobody drains
        // would never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the bench did not exit");
        return (p.ExitCode, stdout ? output.Result : error.Result);
    }
}
