/*
 * Runs the level tool's verbs in process and checks exit codes, messages, help texts, the CSV and
 * curve image, and the plain output of verify. Bad arguments go through RefusedLevelTests.Run,
 * which captures the console's error stream, while help goes to writers passed in. The CSV is
 * checked against the lines the reports themselves print, so the two forms cannot drift apart
 * unnoticed. The pipe test swaps the process-wide console writers and must put them back.
 */
using System.CommandLine;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.LevelContent;
using Curbside.Levels.Charts;
using Curbside.Levels.Cli;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>The level tool's command line: usage errors and the CSV of verify.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The first value is the text the error must name and the rest is the command line: the row
    /// with "3..1" runs replay --levels 3..1 and expects "--levels" in the message.
    /// </summary>
    [Theory]
    [InlineData("--count", "generate", "--count", "x", "--out", "d")]
    [InlineData("--count", "generate", "--count", "0", "--out", "d")]
    [InlineData("--out", "generate")]
    [InlineData("--nodes", "verify", "--nodes", "0")]
    [InlineData("--seconds", "verify", "--seconds", "soon")]
    [InlineData("--csv", "verify", "--csv")]
    [InlineData("--level-index", "solve", "level.json", "--level-index", "-1")]
    [InlineData("--bogus", "solve", "level.json", "--bogus")]
    [InlineData("FILE", "solve")]
    [InlineData("--taps", "replay", "--level-index", "0", "--taps", "1;2")]
    [InlineData("--taps", "replay", "--level-index", "0")]
    [InlineData("--level-index", "replay", "--taps", "0,0")]
    [InlineData("--start-level", "replay", "--level-index", "0", "--taps", "0,0", "--start-level", "99999999")]
    [InlineData("--levels", "replay", "--levels", "3..1")]
    [InlineData("--levels", "replay", "--levels", "0..1", "--taps", "0,0")]
    [InlineData("--out", "curve")]
    [InlineData("frobnicate", "frobnicate")]
    public void A_usage_error_exits_2_naming_the_option(string named, params string[] args)
    {
        (int code, string error) = RefusedLevelTests.Run(args);

        Assert.Equal(2, code);
        Assert.StartsWith("error: ", error, StringComparison.Ordinal);
        // Cutting at "see: " means the option must be named in the message itself, not just in the
        // hint after it. Without that hint IndexOf gives -1 and the slice throws, which fails the
        // test too.
        Assert.Contains(named, error[..error.IndexOf("see: ", StringComparison.Ordinal)], StringComparison.Ordinal);
    }

    [Fact]
    public void Every_verb_option_and_value_has_help()
    {
        foreach (Command verb in LevelsCommandLine.Root().Subcommands)
        {
            Assert.False(string.IsNullOrWhiteSpace(verb.Description), verb.Name);
            // Options and arguments are different types, so both are viewed as Symbol to check
            // their descriptions in one loop.
            foreach (Symbol s in verb.Options.Cast<Symbol>().Concat(verb.Arguments))
            {
                Assert.False(string.IsNullOrWhiteSpace(s.Description), verb.Name + " " + s.Name);
            }

            var output = new StringWriter();
            Assert.Equal(0, LevelsCommandLine.Run([verb.Name, "--help"], output, TextWriter.Null));
            Assert.Contains("Usage:", output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_csv_has_one_row_per_level_with_the_figures_verify_prints_and_the_curve_draws_them()
    {
        // These are zero-based indexes, so 0 is level 1; four levels give four rows after the
        // header.
        int[] only = [0, 13, 47, 141];
        List<LevelReport> reports = Verifier.Run(ShippedCatalogue.ConfigDir, SolveOptions.Default, only: only, winRates: true);

        // The final newline is trimmed first, as Split would otherwise add an empty last row and
        // upset the count.
        string[] rows = CurveData.Csv(reports).TrimEnd('\n').Split('\n');

        Assert.Equal(CurveData.Header, rows[0]);
        Assert.Equal(only.Length, rows.Length - 1);
        for (int i = 0; i < reports.Count; i++)
        {
            LevelReport r = reports[i];
            string[] f = rows[i + 1].Split(',');
            // Only the first line of the report is read, and empty entries are dropped so that
            // runs of spaces used for alignment do not shift the positions.
            string[] printed = r.Line().Split('\n')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);

            // Printed: number, name, WxH, "passengers", n, "buses", n, "dif", d, features, "nodes", n, verdict.
            Assert.Equal(printed[0], f[0]);
            Assert.Equal(printed[1], f[1]);
            // The printed size is one word and the CSV has two columns: 5 and 4 must match "5x4".
            Assert.Equal(printed[2], f[2] + "x" + f[3]);
            Assert.Equal(printed[4], f[5]);
            Assert.Equal(printed[6], f[6]);
            Assert.Equal(printed[8], f[8]);
            // Commas separate the CSV's columns, so a printed list "a,b" must appear there as
            // "a;b", and the printed "-" for no features as an empty field.
            Assert.Equal(printed[9] == "-" ? "" : printed[9].Replace(',', ';'), f[9]);
            Assert.Equal(printed[11], f[11]);
            Assert.Equal(printed[12], f[12]);
            // The win rate is there because the reports were made with winRates on; an empty field
            // would fail to parse.
            Assert.InRange(double.Parse(f[13], System.Globalization.CultureInfo.InvariantCulture), 0, 1);
            Assert.Equal(r.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), f[14]);
        }

        // Level 1 brings no feature; the first tunnel level of the sample is where tunnels begin.
        Assert.Equal("", rows[1].Split(',')[10]);

        string png = Path.Combine(Path.GetTempPath(), "curbside-curve-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            CurvePlot.Save(reports, "sample", png);
            byte[] head = File.ReadAllBytes(png)[..8];
            // These eight bytes are the standard PNG signature, so a file that merely exists is
            // not enough.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, head);
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so a failure in Save still
            // surfaces as its own exception.
            File.Delete(png);
        }
    }

    [Fact]
    public void Verify_into_a_pipe_writes_plain_lines_and_its_table()
    {
        string config = Path.Combine(Path.GetTempPath(), "curbside-plain-" + Guid.NewGuid().ToString("N"));
        LevelCfg level = TestLevels.Make(["0 0 0"], "0:3");
        // Both entries share one small board, three passengers of colour 0 and one bus with three
        // seats, so solving is quick and the expected count is two.
        CatalogueFiles.Write(config, [(new LevelData { name = "1", difficult = "1" }, level), (new LevelData { name = "2", difficult = "2" }, level)]);
        var output = new StringWriter();
        TextWriter stdout = Console.Out, stderr = Console.Error;
        // The command is given no writers, so its output is caught by replacing the console's.
        // That affects the whole process, hence the restore in the finally block.
        Console.SetOut(output);
        Console.SetError(TextWriter.Null);
        try
        {
            VerifyCommand.Run(config, SolveOptions.Default, quiet: false, csvFile: null);
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            Directory.Delete(config, true);
        }

        string text = output.ToString();
        // Colour codes and cursor moves begin with the escape character, which is a control
        // character, so any of them reaching a pipe fails here.
        Assert.DoesNotContain(text, c => char.IsControl(c) && c is not '\n' and not '\r');
        Assert.Contains("most nodes", text, StringComparison.Ordinal);
        Assert.Contains("levels 2: solved 2", text, StringComparison.Ordinal);
    }
}
