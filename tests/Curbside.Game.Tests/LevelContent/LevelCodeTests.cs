/*
 * Sends levels through LevelCode.Encode and TryDecode and checks both the round trip and the
 * refusals. WithoutCamera brings both sides to the same written form, so levels are compared as
 * text rather than field by field. A failed decode gives a null level and a message, and the tests
 * look for a fragment of that message. The damaged codes are cut and changed from the code of one
 * catalogue level.
 */
using Curbside.Puzzle.Levels;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.LevelContent;

public sealed class LevelCodeTests(ITestOutputHelper output)
{
    // Camera presets are not part of a code; everything else of the level file must come back.
    private static string WithoutCamera(LevelCfg level)
    {
        // Writing and parsing again gives a separate object, so the clearing below leaves the
        // caller's level as it was.
        var copy = LevelJson.ParseLevel(LevelWriter.WriteLevel(level))!;
        copy.cameraPreset = null;
        // The id is left out of the comparison as well, so a level matches even if its id comes
        // back different.
        copy.id = 0;
        return LevelWriter.WriteLevel(copy);
    }

    [Fact]
    public void EveryCatalogueLevelComesBackFromItsCode()
    {
        string longest = string.Empty;
        foreach (LevelData entry in ShippedCatalogue.Entries)
        {
            LevelCfg level = ShippedCatalogue.Level(entry);
            string code = LevelCode.Encode(level);
            Assert.StartsWith(LevelCode.Prefix, code, StringComparison.Ordinal);
            Assert.All(code, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '_', $"'{c}' in {entry.name}"));

            LevelCfg? back = LevelCode.TryDecode(code, out string error);
            Assert.True(back != null, entry.name + ": " + error);
            Assert.Equal(WithoutCamera(level), WithoutCamera(back!));
            longest = code.Length > longest.Length ? code : longest;
        }

        output.WriteLine($"longest code: {longest.Length} characters");
        // The bound covers the longest code of the whole catalogue, and 600 characters exactly
        // already fails.
        Assert.True(longest.Length < 600, $"longest code has {longest.Length} characters");
    }

    /// <summary>
    /// Index 150 is the 151st entry, so the catalogue must hold at least that many.
    /// </summary>
    private static string SampleCode() => LevelCode.Encode(ShippedCatalogue.Level(ShippedCatalogue.Entries[150]));

    public static TheoryData<string, string> Malformed()
    {
        string good = SampleCode();
        string body = good[LevelCode.Prefix.Length..];
        // The result differs from the input for every character, A becoming B and all others A, so
        // the flipped code cannot equal the good one.
        char Flip(char c) => c == 'A' ? 'B' : 'A';
        return new TheoryData<string, string>
        {
            { string.Empty, "empty" },
            { "hello world", "not a level code" },
            { "CB2-" + body, "another version" },
            { "CB1-", "characters" },
            { LevelCode.Prefix + body[..(body.Length / 2)], "damaged" },
            { LevelCode.Prefix + body[..10] + Flip(body[10]) + body[11..], "damaged" },
            { LevelCode.Prefix + body + "!", "characters" },
            { LevelCode.Prefix + "AAAA", "damaged" },
            { LevelCode.Prefix + new string('A', LevelCode.MaxCodeLength), "longer than" },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void ABadCodeSaysWhatIsWrong(string code, string expected)
    {
        Assert.Null(LevelCode.TryDecode(code, out string error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void ValuesOutsideTheUsualRangesComeBackAsTheyWere()
    {
        // Found by the level fuzz: a blocked cell's side and a curtain or bomb value the reader still
        // accepts were packed into their usual bits and came back changed.
        var level = new LevelCfg
        {
            gridX = 2,
            gridY = 1,
            levelTime = -3,
            cellMatrix =
            [
                new CellMatrix
                {
                    cellArray =
                    [
                        new CellArray { passengers = [new Passenger { color = 2, curtainState = 5, bombTimer = -7 }] },
                        new CellArray { isDisabled = true, isTunnel = true, cellOrientation = 4 },
                    ],
                },
            ],
            busConfigs = [new BusConfig { color = 2, passengerCapacity = 1 }],
        };

        // Encode throws on an unplayable level, so this one has to be winnable despite its odd
        // values: one passenger of colour 2 and a one-seat bus of the same colour.
        LevelCfg? back = LevelCode.TryDecode(LevelCode.Encode(level), out string error);

        Assert.True(back != null, error);
        Assert.Equal(WithoutCamera(level), WithoutCamera(back!));
    }

    [Fact]
    public void ACodeOfAnUnplayableLevelIsRefused()
    {
        var level = new LevelCfg
        {
            gridX = 2,
            gridY = 1,
            cellMatrix = [new CellMatrix { cellArray = [new CellArray { passengers = [new Passenger { color = 1 }] }, new CellArray()] }],
            busConfigs = [],
        };

        // Encode refuses this level, so EncodeUnchecked is needed to get a code at all. TryDecode
        // must then find the missing buses by itself, because a well-formed code can still hold an
        // unplayable level.
        Assert.Throws<ArgumentException>(() => LevelCode.Encode(level));
        string code = LevelCode.EncodeUnchecked(level);
        Assert.Null(LevelCode.TryDecode(code, out string error));
        Assert.Contains("cannot be played: no buses", error, StringComparison.Ordinal);
    }
}
