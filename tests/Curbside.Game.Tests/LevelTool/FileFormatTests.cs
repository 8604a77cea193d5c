/*
 * Pins the JSON layout of level and catalogue files and the checks that refuse faulty levels.
 * Round trips write, parse and write again, then compare the texts, and the property names are
 * read from the raw JSON as well. The fault tests build small boards from the TestLevels notation
 * and look for a fragment of the expected message among the problems returned.
 */
using System.Text.Json;
using Curbside.Game.Config;
using Curbside.Game.Tests.Board;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Verify;

namespace Curbside.Game.Tests.LevelTool;

public class FileFormatTests
{
    [Fact]
    public void A_written_level_reads_back_the_same_and_names_every_field()
    {
        LevelCfg level = TestLevels.Make([". 0r 1sc", "T<2,3 # 1kb4"], "0:3:1", "1:2", "2:1", "3:1");
        level.cellMatrix![1].cellArray![0].cellOrientation = 1;
        level.cameraPreset = new CameraPreset
        {
            cameraPosition = new Vector3Cfg { x = 0, y = 18.25f, z = -17.5f },
            cameraRotation = new Vector3Cfg { x = 52, y = 0, z = 0 },
            cameraFov = 45,
        };
        string text = LevelWriter.WriteLevel(level);
        LevelCfg back = LevelJson.ParseLevel(text)!;
        // Equal texts show that what was written is read back, but a field the writer leaves out
        // would be missing from both, which is why the names are checked next.
        Assert.Equal(text, LevelWriter.WriteLevel(back));

        using JsonDocument doc = JsonDocument.Parse(text);
        JsonElement root = doc.RootElement;
        // The comparison covers order as well as presence, so moving a property in the writer
        // fails here too.
        Assert.Equal(["id", "gridX", "gridY", "cellMatrix", "busConfigs", "cameraPreset", "levelTime"], root.EnumerateObject().Select(p => p.Name));
        JsonElement cell = root.GetProperty("cellMatrix")[0].GetProperty("cellArray")[2];
        Assert.Equal(["cellOrientation", "isTunnel", "passengers", "isDisabled"], cell.EnumerateObject().Select(p => p.Name));
        Assert.Equal(
            ["color", "isSecret", "isReserved", "isChained", "curtainState", "bombTimer", "isFrozen"],
            cell.GetProperty("passengers")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["color", "passengerCapacity", "reservedCount", "ShowCupFlag"], root.GetProperty("busConfigs")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["cameraPosition", "cameraRotation", "cameraFov"], root.GetProperty("cameraPreset").EnumerateObject().Select(p => p.Name));
        // -17.5 has an exact binary form, so the float in the level and the double read here can
        // be compared without a tolerance.
        Assert.Equal(-17.5, root.GetProperty("cameraPreset").GetProperty("cameraPosition").GetProperty("z").GetDouble());
        // Row 1, cell 2 is "1kb4" in the notation above, and the 4 after the b is its bomb timer.
        Assert.Equal(4, back.cellMatrix![1].cellArray![2].passengers![0].bombTimer);
    }

    [Fact]
    public void A_written_catalogue_reads_back_with_difficulty_as_text()
    {
        var entries = new[]
        {
            new LevelData { name = "1", difficult = "1", pieceInfo = "", coin = 20, crystal = 1, cupCount = 1, hasTip = true, tipStr = "tipBasics" },
            new LevelData { name = "2", difficult = "3", pieceInfo = "4:2/3", coin = 90, crystal = 9, cupCount = 3 },
        };
        // The second entry leaves hasTip and tipStr unset, so the round trip covers default values
        // too.
        string text = LevelWriter.WriteCatalogue(entries);
        LevelData[] back = LevelJson.ParseCatalogue(text)!.TotalConfig!;
        Assert.Equal(text, LevelWriter.WriteCatalogue(back));
        Assert.Equal("3", back[1].difficult);
        Assert.Equal("4:2/3", back[1].pieceInfo);
        Assert.Equal(
            ["name", "difficult", "pieceInfo", "coin", "crystal", "cupCount", "hasTip", "tipStr"],
            JsonDocument.Parse(text).RootElement.GetProperty("TotalConfig")[0].EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Each row holds a label, the board, the buses and part of the expected message. Buses read as
    /// colour:seats:reserved, so "0:2:3" keeps three reserved places on a bus with two seats, and
    /// "-1:1" has a colour below 0.
    /// </summary>
    public static TheoryData<string, string[], string[], string> BadLevels => new()
    {
        { "tunnel out of the board", ["T^0 0"], ["0:3"], "does not feed" },
        { "tunnel into a wall", ["0 0", "T>0 #"], ["0:3"], "does not feed" },
        { "fed cell with its own passenger", ["0 1", "T^0 ."], ["0:1", "1:1"], "holds its own passenger" },
        { "bus of four", ["0 0"], ["0:4"], "1-3 seats" },
        { "more reserved than seats", ["0r 0"], ["0:2:3"], "at most that many reserved" },
        { "no colour", ["0 0"], ["0:2", "-1:1"], "colour 0-9" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void Level_checks_name_the_fault(string name, string[] rows, string[] buses, string expected)
    {
        LevelCfg level = TestLevels.Make(rows, buses);
        List<string> problems = LevelChecks.Problems(level);
        // One faulty board may break several rules, so any matching problem will do; on a miss the
        // failure text lists what was found instead.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), name + ": " + string.Join("; ", problems));
    }

    [Fact]
    public void Boards_larger_than_ten_or_with_short_rows_are_refused()
    {
        // Eleven cells in one row is one past the limit of ten.
        LevelCfg wide = TestLevels.Make([string.Join(' ', Enumerable.Repeat("0", 11))], "0:3");
        Assert.Contains(LevelChecks.Problems(wide), p => p.Contains("outside", StringComparison.Ordinal));
        // The rows have three and two cells and the buses seat 3 + 2 = 5, so the seats match the
        // passengers and the short row is the fault left to find.
        LevelCfg ragged = TestLevels.Make(["0 0 0", "0 0"], "0:3", "0:2");
        Assert.Contains(LevelChecks.Problems(ragged), p => p.Contains("cellMatrix", StringComparison.Ordinal));
    }

    /// <summary>
    /// Kinds 1 and 7 pass while 0 and 8 just outside do not; "2:4/3" has more done than its total,
    /// and "2:1-3" lacks the slash.
    /// </summary>
    [Theory]
    [InlineData("1:1/3", true)]
    [InlineData("7:3/3", true)]
    [InlineData("0:1/3", false)]
    [InlineData("8:1/3", false)]
    [InlineData("2:4/3", false)]
    [InlineData("2:1-3", false)]
    [InlineData("2", false)]
    public void Pieces_read_as_kind_done_and_total(string piece, bool ok) => Assert.Equal(ok, EntryChecks.PieceOk(piece));
}
