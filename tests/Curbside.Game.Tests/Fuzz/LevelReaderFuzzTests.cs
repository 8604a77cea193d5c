/*
 * Feeds generated texts to the readers of level files, the catalogue and level codes, and checks
 * each outcome against a second reading of the same text. LevelTexts supplies the level inputs,
 * and ReadLevel compares the tools' reader with the game's parse and check before it builds a
 * board. The configuration tests put their text into the temporary resources, begin a host and
 * only then call ConfigCtrl, whose static state they inspect. Round trips compare written texts,
 * not objects. Samples share a file path or static configuration, so they run on one thread.
 */
using CsCheck;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Tests.Config;
using Curbside.Game.Tests.LevelContent;
using Curbside.Puzzle.Verify;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>
/// Random, damaged and hostile input for the level readers: a level file as the game and the tools
/// read it, the catalogue, and level codes. Nothing escapes; what is refused says why (naming the
/// file where there is one); what is accepted builds a board within the bounds and reads back the same.
/// Runs on one thread: the game's configuration is class-level state.
/// </summary>
public sealed class LevelReaderFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// These names steer the random JSON only. The fragments that FuzzInputs.Damaged splices into a
    /// valid text take their keys from the default list there.
    /// </summary>
    private static readonly string[] LevelNames =
    [
        "id", "gridX", "gridY", "cellMatrix", "cellArray", "busConfigs", "cameraPreset", "levelTime", "cellOrientation", "isTunnel",
        "passengers", "isDisabled", "color", "isSecret", "isReserved", "isChained", "curtainState", "bombTimer", "isFrozen",
        "passengerCapacity", "reservedCount", "ShowCupFlag", "cameraFov", "cameraPosition", "x", "y", "z",
    ];

    private static readonly string[] CatalogueNames = ["TotalConfig", "name", "difficult", "pieceInfo", "coin", "crystal", "cupCount", "hasTip", "tipStr"];

    private readonly TempResources res = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "curbside-levelfuzz-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        res.Dispose();
        // The folder is created only by the tests that write level files, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Level texts: random JSON with the level's keys, damaged shipped and random levels, random levels, wild values.</summary>
    private static Gen<string> LevelTexts()
    {
        // The shipped levels pass through the writer once per call of LevelTexts, not once per
        // sample, so the cost is paid when the generator is built.
        string[] shipped = ShippedCatalogue.Entries.Take(60).Select(e => LevelWriter.WriteLevel(ShippedCatalogue.Level(e))).ToArray();
        // The weights add up to 9, and FuzzInputs.Texts splits its share 4:4:1. Pure random JSON
        // is thus 3/9 of 4/9, about 15% of the inputs, while undamaged sound levels make up 2/9,
        // about 22%.
        return Gen.Frequency(
            (3, FuzzInputs.Texts(LevelNames, shipped)),
            (2, Gen.Int.Select(seed => LevelWriter.WriteLevel(RandomLevels.Sound(new Random(seed))))),
            (2, Gen.Int.Select(seed => LevelWriter.WriteLevel(RandomLevels.Wild(new Random(seed))))),
            (2, Gen.Int.Select(seed =>
            {
                var r = new Random(seed);
                // Sound draws from r first and Damaged goes on with the same generator, so one
                // seed rebuilds both the level and its damage.
                return FuzzInputs.Damaged(r, [LevelWriter.WriteLevel(RandomLevels.Sound(r))]);
            })));
    }

    [Fact]
    public void Level_files_are_refused_with_a_reason_or_build_within_the_bounds()
    {
        Directory.CreateDirectory(folder);
        // Each sample overwrites this one path, which works only while the samples run one after
        // another.
        string file = Path.Combine(folder, "level.json");
        int accepted = 0;
        LevelTexts().Sample(
            text =>
            {
                if (ReadLevel(file, text))
                {
                    Interlocked.Increment(ref accepted);
                }
            },
            iter: FuzzInputs.Iterations * 4,
            threads: 1,
            writeLine: output.WriteLine);

        output.WriteLine($"{FuzzInputs.Iterations * 4} level texts, {accepted} accepted");
        // Both verdicts must occur. With the default 1500 iterations there are 6000 texts and the
        // range is 1 to 5999, so a generator that yields only accepted or only refused levels
        // fails here.
        Assert.InRange(accepted, 1, (int)(FuzzInputs.Iterations * 4) - 1);
    }

    /// <summary>Level files that once broke a reader or the writer, kept in Fuzz/Found.</summary>
    [Fact]
    public void Found_level_files_stay_mended()
    {
        string[] found = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fuzz", "Found"), "level-*.json");
        // Without this, a folder with no matching file would let the loop below pass without
        // reading anything.
        Assert.NotEmpty(found);
        Directory.CreateDirectory(folder);
        foreach (string path in found)
        {
            // The verdict is dropped because a found file may be accepted or refused; the
            // assertions inside ReadLevel do the work.
            ReadLevel(Path.Combine(folder, Path.GetFileName(path)), File.ReadAllText(path));
        }
    }

    // Reads the text as the tools and the game do; true when the level is accepted.
    private static bool ReadLevel(string file, string text)
    {
        // The tools' reader: a refusal names the file and says what is wrong.
        File.WriteAllText(file, text);
        LevelCfg? read = null;
        try
        {
            read = LevelInput.Read(file);
        }
        catch (RefusedLevelException e)
        {
            Assert.Equal(file, e.File);
            Assert.False(string.IsNullOrWhiteSpace(e.Problem));
        }

        // The game's: parse, check, build; the same verdict as the tools'. What is read writes out
        // and reads back the same.
        LevelCfg? parsed = LevelJson.ParseLevel(text);
        // A text that does not parse gets a problem of its own, so the next line can compare
        // verdicts for unparsed and for parsed but refused levels alike.
        string? problem = parsed == null ? "unreadable" : LevelCheck.Problem(parsed);
        Assert.Equal(problem == null, read != null);
        if (parsed == null)
        {
            return false;
        }

        // The result is dropped: the call only has to return without throwing, also for a level
        // that LevelCheck refuses, which is why it comes before that exit.
        LevelChecks.Problems(parsed);
        string written = LevelWriter.WriteLevel(parsed);
        // The comparison is between the first and second writing, not with the input, since the
        // input may hold spacing or unknown keys that the writer does not repeat.
        Assert.Equal(written, LevelWriter.WriteLevel(LevelJson.ParseLevel(written)!));
        if (problem != null)
        {
            return false;
        }

        // Only accepted levels get this far. The board may have no passengers, but must have at
        // least one cell and one bus.
        BoardModel m = BoardModel.Build(parsed, 0);
        m.Settle();
        Assert.InRange(m.gridX * m.gridY, 1, LevelBounds.MaxSide * LevelBounds.MaxSide);
        Assert.InRange(m.Passengers.Length, 0, LevelBounds.MaxPassengers);
        Assert.InRange(m.Buses.Length, 1, LevelBounds.MaxBuses);
        return true;
    }

    [Fact]
    public void The_game_reads_a_level_file_or_logs_it_by_name()
    {
        // This has to be the path that LoadLevelCfg makes from the name "fuzz", or the replaced
        // text would not be the one read.
        const string path = "Config/Level/fuzz";
        LevelTexts().Sample(
            text =>
            {
                res.With(path, text);
                HeadlessHost host = res.Begin();
                ConfigCtrl.LoadLevelCfg("fuzz");
                LevelCfg? parsed = LevelJson.ParseLevel(text);

                Assert.DoesNotContain(host.Logged, l => l.Type == LogType.Exception);
                if (parsed == null)
                {
                    Assert.Null(ConfigCtrl.levelCfg);
                    Assert.Contains(host.Errors, e => e.Contains(path, StringComparison.Ordinal));
                }
                else
                {
                    // LevelCheck is not consulted here: a level that parses is expected in
                    // levelCfg even if the check would refuse it.
                    Assert.Equal(LevelWriter.WriteLevel(parsed), LevelWriter.WriteLevel(ConfigCtrl.levelCfg!));
                }
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }

    [Fact]
    public void Catalogues_read_back_or_are_refused_by_name()
    {
        const string path = "Config/levelconfig";
        string shipped = File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), path + ".json"));
        FuzzInputs.Texts(CatalogueNames, shipped).Sample(
            text =>
            {
                res.With(path, text);
                HeadlessHost host = res.Begin();
                int count = ConfigCtrl.LevelCount;
                // The loop goes one step outside the catalogue at the low end, and at the high end
                // too when it is short. A count of 2 asks for -1, 0, 1 and 2; a count of 50 asks
                // for -1 to 3. The results are dropped, as only a logged exception would matter.
                for (int i = -1; i <= Math.Min(count, 3); i++)
                {
                    ConfigCtrl.GetLevelData(i);
                }

                TotalConfigData? parsed = LevelJson.ParseCatalogue(text);
                Assert.DoesNotContain(host.Logged, l => l.Type == LogType.Exception);
                if (parsed == null)
                {
                    Assert.Contains(host.Errors, e => e.Contains(path, StringComparison.Ordinal));
                    return;
                }

                // A catalogue that parses but has no TotalConfig counts as one with no entries, so
                // LevelCount must then be 0.
                LevelData[] entries = parsed.TotalConfig ?? [];
                Assert.Equal(entries.Length, count);
                string written = LevelWriter.WriteCatalogue(entries);
                Assert.Equal(written, LevelWriter.WriteCatalogue(LevelJson.ParseCatalogue(written)!.TotalConfig!));
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }

    [Fact]
    public void Level_codes_come_back_and_damaged_ones_say_what_is_wrong()
    {
        int encoded = 0;
        Gen.Int.Sample(
            seed =>
            {
                var r = new Random(seed);
                LevelCfg level = r.Next(4) == 0 ? RandomLevels.Wild(r) : RandomLevels.Sound(r);
                string? code = null;
                // Only levels without problems are encoded. A wild level mostly skips this block
                // and leaves code null, which the damage step below allows for.
                if (LevelChecks.Problems(level).Count == 0)
                {
                    code = LevelCode.Encode(level);
                    LevelCfg back = LevelCode.TryDecode(code, out string error) ?? throw new InvalidOperationException(error);
                    // Camera and id are cleared on both sides, so the code may lose them, but
                    // nothing else that the writer puts out.
                    Assert.Equal(WithoutCameraAndId(level), WithoutCameraAndId(back));
                    Interlocked.Increment(ref encoded);
                }

                // One input in five is random JSON. The others are a damaged code: the one just
                // encoded, or the prefix followed by 16 random bytes in Base64 when this level had
                // none.
                string damaged = r.Next(5) == 0 ? FuzzInputs.Json(r, 0, LevelNames) : FuzzInputs.Damaged(r, [code ?? LevelCode.Prefix + Convert.ToBase64String(Guid.NewGuid().ToByteArray())]);
                LevelCfg? read = LevelCode.TryDecode(damaged, out string why);
                if (read == null)
                {
                    Assert.False(string.IsNullOrWhiteSpace(why));
                }
                else
                {
                    // Damage can leave a readable code, for instance when a character is replaced
                    // by itself, so acceptance is no failure as long as the level passes the
                    // check.
                    Assert.Null(LevelCheck.Problem(read));
                }
            },
            iter: FuzzInputs.Iterations * 4,
            threads: 1,
            writeLine: output.WriteLine);

        output.WriteLine($"{FuzzInputs.Iterations * 4} codes decoded, {encoded} levels encoded and read back");
        Assert.True(encoded > 0);
    }

    private static string WithoutCameraAndId(LevelCfg level)
    {
        // Writing and parsing makes a separate copy, so clearing the two fields leaves the
        // caller's level as it was.
        LevelCfg copy = LevelJson.ParseLevel(LevelWriter.WriteLevel(level))!;
        copy.cameraPreset = null;
        copy.id = 0;
        return LevelWriter.WriteLevel(copy);
    }
}
