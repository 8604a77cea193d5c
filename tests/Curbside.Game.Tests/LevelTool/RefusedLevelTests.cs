/*
 * Feeds levels without a bus, beyond the size bounds or unreadable to the game's check, the
 * verifier, the endless-level proof and the command line, and expects a refusal that says what is
 * wrong. BadLevels supplies the JSON and Field the text the refusal must contain, joined by the
 * case's label. Command-line cases write the JSON to a temp folder and go through Run, which
 * captures the console's error stream; other test classes use Run too.
 */
using System.Text;
using Curbside.Game.Board;
using Curbside.Game.Tests.Board;
using Curbside.Levels.Cli;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Verify;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>
/// Level files the game and the tools refuse: no bus, or a size beyond the bounds. The game's check
/// names the field; solve, replay and verify print one line "error: FILE: ..." and exit 2.
/// </summary>
public sealed class RefusedLevelTests : IDisposable
{
    /// <summary>
    /// Used in the oversized boards so that a missing bus is not what gets reported.
    /// </summary>
    private const string OneBus = "\"busConfigs\": [{\"color\": 0, \"passengerCapacity\": 3}]";

    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-refused-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, made here before
    /// the test and removed by Dispose.
    /// </summary>
    public RefusedLevelTests() => Directory.CreateDirectory(dir);

    /// <summary>
    /// The label is also the key into Field and the base of the file name, so a new case needs an
    /// entry there. 65536 x 65536 is 2^32, which wraps to 0 in 32-bit arithmetic, so a check on the
    /// product alone could miss it. The five tunnels of 100 must be refused for their total of 500,
    /// named on cellMatrix and not on one cell.
    /// </summary>
    public static TheoryData<string, string> BadLevels() => new()
    {
        { "no bus", "{\"gridX\": 3, \"gridY\": 1, \"cellMatrix\": [{\"cellArray\": [" + Cells(3, "{\"color\": 0}") + "]}], \"busConfigs\": []}" },
        { "no bus list", "{\"gridX\": 1, \"gridY\": 1, \"cellMatrix\": [{\"cellArray\": [{\"passengers\": [{\"color\": 0}]}]}]}" },
        { "1000 x 1000", "{\"gridX\": 1000, \"gridY\": 1000, " + OneBus + "}" },
        { "1 x 1000", "{\"gridX\": 1, \"gridY\": 1000, " + OneBus + "}" },
        { "gridY int max", "{\"gridX\": 3, \"gridY\": 2147483647, " + OneBus + "}" },
        { "65536 x 65536", "{\"gridX\": 65536, \"gridY\": 65536, " + OneBus + "}" },
        { "10000 buses", "{\"gridX\": 1, \"gridY\": 1, \"cellMatrix\": [{\"cellArray\": [{\"passengers\": [{\"color\": 0}]}]}], \"busConfigs\": [" + Repeat(10_000, "{\"color\": 0, \"passengerCapacity\": 3}") + "]}" },
        { "100000 in a tunnel", Tunnels(1, 100_000) },
        { "500 in tunnels", Tunnels(5, 100) },
    };

    /// <summary>The field each bad level names.</summary>
    private static readonly Dictionary<string, string> Field = new()
    {
        ["no bus"] = "busConfigs",
        ["no bus list"] = "busConfigs",
        ["1000 x 1000"] = "gridX is 1000",
        ["1 x 1000"] = "gridY is 1000",
        ["gridY int max"] = "gridY is 2147483647",
        ["65536 x 65536"] = "gridX is 65536",
        ["10000 buses"] = "busConfigs lists 10000",
        ["100000 in a tunnel"] = "cellMatrix[0].cellArray[0].passengers holds 100000",
        ["500 in tunnels"] = "cellMatrix holds 500",
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void The_game_refuses_the_level_naming_the_field(string name, string json)
    {
        // Parsing succeeds for these levels, so the refusal has to come from the check and not
        // from the JSON reader.
        LevelCfg level = LevelJson.ParseLevel(json)!;

        string? problem = LevelCheck.Problem(level);

        Assert.NotNull(problem);
        Assert.Contains(Field[name], problem, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void The_verifier_and_the_generated_level_cache_refuse_it_without_solving(string name, string json)
    {
        LevelCfg level = LevelJson.ParseLevel(json)!;

        List<string> problems = LevelChecks.Problems(level);

        Assert.True(problems.Count > 0, name + " passes the verifier's checks");
        // The endless-level proof must return the verifier's first problem word for word, which
        // ties its refusal to the same checks.
        Assert.Equal(problems[0], EndlessLevels.Disproof(level, 300));
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void Solve_and_replay_print_one_error_line_and_exit_2(string name, string json)
    {
        string file = Write(name, json);

        // Replay gets well-formed taps, so the file is the only thing left to complain about.
        foreach (string[] args in new[] { new[] { "solve", file }, ["replay", file, "--taps", "0,0"] })
        {
            (int code, string error) = Run(args);
            Assert.Equal(2, code);
            Assert.StartsWith("error: " + file + ": ", error, StringComparison.Ordinal);
            Assert.Contains(Field[name], error, StringComparison.Ordinal);
            // Once the final newline is trimmed, a second line such as a stack trace would break
            // this.
            Assert.Single(error.TrimEnd('\n').Split('\n'));
        }
    }

    [Theory]
    [InlineData("not json", "[1, 2", "", "not a level file")]
    [InlineData("empty", "", "", "not a level file")]
    [InlineData("too big", "", " ", "bytes")]
    [InlineData("huge board", "{\"gridX\": 1000, \"gridY\": 1000, \"cellMatrix\": [", "]}", "gridX is 1000")]
    public void Unreadable_files_are_refused_too(string name, string text, string end, string said)
    {
        // A non-empty end pads the file past the largest a level within the bounds needs.
        string file = Path.Combine(dir, name + ".json");
        // Padding of MaxFileBytes spaces plus at least one more character puts the file over the
        // limit. In "huge board" the spaces fall inside the cellMatrix array, so the JSON stays
        // valid, and the message must name gridX and not the byte count.
        File.WriteAllText(file, end.Length == 0 ? text : text + new string(' ', (int)LevelBounds.MaxFileBytes) + end);

        foreach (string[] args in new[] { new[] { "solve", file }, ["replay", file, "--taps", "0,0"] })
        {
            (int code, string error) = Run(args);
            Assert.Equal(2, code);
            // The 9 is the length of "error: " plus that of ": ", so the slice covers exactly the
            // prefix with the path.
            Assert.Equal("error: " + file + ": ", error[..(file.Length + 9)]);
            Assert.Contains(said, error, StringComparison.Ordinal);
        }

        (int missingCode, string missing) = Run(["solve", Path.Combine(dir, "absent.json")]);
        // The whole output is compared, so nothing may follow this line; Run fixes the newline to
        // "\n" for that.
        Assert.Equal((2, "error: " + Path.Combine(dir, "absent.json") + ": no such file\n"), (missingCode, missing));
    }

    [Fact]
    public void Replay_of_a_level_index_outside_the_catalogue_is_an_error()
    {
        (int code, string error) = Run(["replay", "--level-index", "999", "--taps", "0,0"]);

        Assert.Equal(2, code);
        // The catalogue's size is matched as any number, so adding levels does not break the test.
        Assert.Matches("^error: .*levelconfig.json: no level index 999, the catalogue holds [0-9]+ levels", error);
    }

    [Fact]
    public void Verify_names_each_refused_level_file_and_exits_2()
    {
        string config = Path.Combine(dir, "Config");
        var good = TestLevels.Make(["0 0 0"], "0:3");
        var files = new List<(LevelData, LevelCfg)>
        {
            (new LevelData { name = "1", difficult = "1" }, good),
            (new LevelData { name = "2", difficult = "1" }, TestLevels.Make(["0 0 0"])),
            (new LevelData { name = "3", difficult = "1" }, good),
        };
        CatalogueFiles.Write(config, files);
        // The catalogue still lists level 3, so verify meets an entry without a file. Level 2 was
        // written without a bus and level 1 is sound.
        File.Delete(CatalogueFiles.LevelPath(config, "3"));

        (int code, string error) = Run(["verify", config, "--quiet"]);

        Assert.Equal(2, code);
        // The sequences must match in order and count: level 1 gives no error, and the refusal of
        // level 2 must not stop verify from reporting level 3.
        Assert.Equal(
            [
                "error: " + CatalogueFiles.LevelPath(config, "2") + ": busConfigs lists no bus, so the level can never be won",
                "error: " + CatalogueFiles.LevelPath(config, "3") + ": no such file",
            ],
            error.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// No check for existence is needed, because the constructor has already created the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, true);

    internal static (int Code, string Error) Run(string[] args)
    {
        // The fixed newline lets callers compare and split the text the same way on any platform.
        var error = new StringWriter { NewLine = "\n" };
        TextWriter stdout = Console.Out, stderr = Console.Error;
        Console.SetOut(TextWriter.Null);
        Console.SetError(error);
        try
        {
            // Tuple items are evaluated from left to right, so the text is read only after the
            // command has finished writing.
            return (LevelsCommandLine.Run(args), error.ToString());
        }
        finally
        {
            // The console writers belong to the whole process, so they are restored even when the
            // command throws.
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }

    private static string Cells(int n, string passenger) => Repeat(n, "{\"passengers\": [" + passenger + "]}");

    /// <summary>
    /// Join puts the separator between items only, so the result fits inside a JSON array without a
    /// trailing comma.
    /// </summary>
    private static string Repeat(int n, string item) => string.Join(", ", Enumerable.Repeat(item, n));

    // A column of tunnels, each feeding the open cell to its right with that many passengers.
    private static string Tunnels(int rows, int each)
    {
        var sb = new StringBuilder("{\"gridX\": 2, \"gridY\": " + rows + ", \"cellMatrix\": [");
        for (int y = 0; y < rows; y++)
        {
            // The comma goes before each row but the first. Tunnels(5, 100) gives five rows of a
            // tunnel and an empty open cell, 500 passengers in all.
            sb.Append(y > 0 ? ", " : "").Append("{\"cellArray\": [{\"isTunnel\": true, \"cellOrientation\": 1, \"passengers\": [")
                .Append(Repeat(each, "{\"color\": 0}")).Append("]}, {\"passengers\": []}]}");
        }

        return sb.Append("], ").Append(OneBus).Append('}').ToString();
    }

    private string Write(string name, string json)
    {
        // Spaces in the label become hyphens, so "1 x 1000" is saved as 1-x-1000.json.
        string file = Path.Combine(dir, name.Replace(' ', '-') + ".json");
        File.WriteAllText(file, json);
        return file;
    }
}
