/*
 * Checks that a level survives being turned into a text code and back, by running the tool's
 * encode and decode verbs in process and by calling LevelCode directly on 200 generated levels.
 * Levels are compared as file text through Canonical, which leaves the camera and id out. Files go
 * to a temp folder with a fresh name for each test instance, and Dispose removes it afterwards.
 */
using System.Collections.Concurrent;
using Curbside.Game.Tests.LevelContent;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>Level codes through the tool (encode, decode) and for the levels made past the catalogue.</summary>
public sealed class CodeCommandTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-code-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test creates the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Canonical(LevelCfg level)
    {
        // Going through text gives a separate copy, so clearing the camera and id here leaves the
        // caller's level as it was.
        LevelCfg copy = LevelJson.ParseLevel(LevelWriter.WriteLevel(level))!;
        copy.cameraPreset = null;
        copy.id = 0;
        return LevelWriter.WriteLevel(copy);
    }

    private static (int Code, string Out, string Err) Tool(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Curbside.Levels.Cli.LevelsCommandLine.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Encode_then_decode_writes_the_same_level()
    {
        Directory.CreateDirectory(dir);
        LevelCfg level = ShippedCatalogue.Level(ShippedCatalogue.Entries[120]);
        string file = Path.Combine(dir, "in.json");
        File.WriteAllText(file, LevelWriter.WriteLevel(level));

        (int rc, string code, string err) = Tool("encode", file);
        Assert.True(rc == 0, err);
        Assert.Equal(LevelCode.Encode(level), code.Trim());

        // The folder "sub" does not exist yet, so decode has to create it for the read below to
        // succeed.
        string back = Path.Combine(dir, "sub", "out.json");
        (rc, _, err) = Tool("decode", code.Trim(), "--out", back);
        Assert.True(rc == 0, err);
        Assert.Equal(Canonical(level), Canonical(LevelInput.Read(back)));
    }

    [Theory]
    [InlineData("hello", "not a level code")]
    [InlineData("CB2-AAAA", "another version")]
    [InlineData("CB1-AAAA", "damaged")]
    public void A_bad_code_exits_2_with_the_decoders_message_and_writes_nothing(string code, string message)
    {
        string file = Path.Combine(dir, "out.json");

        (int rc, _, string err) = Tool("decode", code, "--out", file);

        Assert.Equal(2, rc);
        // The expected text comes from the decoder itself, so the tool must pass it on unchanged
        // after "error: "; the fragment checked next ties it to the right kind of failure.
        LevelCode.TryDecode(code, out string expected);
        Assert.Equal("error: " + expected, err.Trim());
        Assert.Contains(message, err, StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Two_hundred_generated_levels_come_back_from_their_codes()
    {
        var levels = new ConcurrentDictionary<int, LevelCfg>();
        // Generation runs in parallel and finishes in any order, hence the concurrent dictionary;
        // sorting by key below makes the lowest failing index the one reported.
        Parallel.For(EndlessLevels.CatalogueSize, EndlessLevels.CatalogueSize + 200, i => levels[i] = EndlessLevels.Generate(i).Level);

        int longest = 0;
        foreach ((int index, LevelCfg level) in levels.OrderBy(p => p.Key))
        {
            string code = LevelCode.Encode(level);
            LevelCfg? back = LevelCode.TryDecode(code, out string error);
            Assert.True(back != null, $"level index {index}: {error}");
            Assert.Equal(Canonical(level), Canonical(back!));
            longest = Math.Max(longest, code.Length);
        }

        output.WriteLine($"longest code of the generated levels: {longest} characters");
        Assert.True(longest < 600, $"longest code has {longest} characters");
    }
}
