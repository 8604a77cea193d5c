/*
 * Checks what WindowSettings.Parse makes of well-formed, nearly well-formed and random text. The
 * theory pins exact sizes for chosen texts, while the fact draws from Texts and checks rules that
 * must hold whatever was drawn. Warnings are not returned by Parse but arrive through the static
 * Log.MessageReceived event, so the fact subscribes around the parse and looks at what was
 * collected.
 */
using System.Globalization;
using CsCheck;
using Curbside.Desktop.Platform;
using Curbside.Engine;
using Xunit.Abstractions;

namespace Curbside.Desktop.Tests;

/// <summary>Random and damaged window settings: nothing escapes, a size in range reads back, anything else is the default size with a warning naming the file.</summary>
public sealed class WindowSettingsFuzzTests
{
    private readonly ITestOutputHelper output;

    public WindowSettingsFuzzTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Weighted 3:2:1. The first kind is the saved form with numbers on both sides of the accepted
    /// 200 to 16384. The second keeps up to 26 characters of a valid text, its full length, and
    /// adds up to 40 drawn from JSON-like characters; Math.Min is needed because cut can reach 30,
    /// past the end of the text.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.Frequency(
        (3, Gen.Select(Gen.Int[-100, 20000], Gen.Int[-100, 20000]).Select((w, h) => "{\"Width\":" + w.ToString(CultureInfo.InvariantCulture) + ",\"Height\":" + h.ToString(CultureInfo.InvariantCulture) + "}")),
        (2, Gen.Select(Gen.Int[0, 30], Gen.Char["{}[]\":,0123456789WidthHeg.e- nul"].Array[0, 40]).Select((cut, chars) => ("{\"Width\":640,\"Height\":900}"[..Math.Min(cut, 26)]) + new string(chars))),
        (1, Gen.String));

    // The file as the game writes it is read without the JSON reader; texts close to it must still read as the reader reads them.
    [Theory]
    [InlineData("{\"Width\":640,\"Height\":900}", 640, 900)]
    [InlineData("{ \"Width\": 640, \"Height\": 900 }", 640, 900)]
    [InlineData("{\"Width\":640,\"Height\":900,\"Width\":700}", 700, 900)]
    [InlineData("{\"Width\":0640,\"Height\":900}", WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    [InlineData("{\"Width\":-640,\"Height\":900}", WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    [InlineData("{\"Width\":640,\"Height\":9e2}", WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    [InlineData("{\"Width\":640,\"Height\":90000000000}", WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    [InlineData("{\"Width\":640,\"Height\":}", WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    public void The_saved_form_and_texts_near_it_read_as_the_json_reader_reads_them(string text, int width, int height)
    {
        var s = WindowSettings.Parse(text, "window.json");
        Assert.Equal((width, height), (s.Width, s.Height));
    }

    [Fact]
    public void Window_settings_texts()
    {
        // One thread, because the log event is shared and parallel samples would record one
        // another's warnings. An environment value that is absent, unparsable or not positive
        // gives 3000 samples.
        Texts.Sample(
            text =>
            {
                var warnings = new List<string>();
                void Note(string m, string s, LogType t) => warnings.Add(m);
                Log.MessageReceived += Note;
                try
                {
                    var s = WindowSettings.Parse(text, "window.json");
                    bool isDefault = s.Width == WindowSettings.DefaultWidth && s.Height == WindowSettings.DefaultHeight;
                    // Checked one way round, since a valid text may itself hold the default size
                    // and then gives no warning.
                    Assert.True(isDefault || warnings.Count == 0);
                    Assert.InRange(s.Width, 200, 16384);
                    Assert.InRange(s.Height, 200, 16384);
                    Assert.All(warnings, w => Assert.Contains("window.json", w, StringComparison.Ordinal));
                    if (warnings.Count == 0)
                    {
                        Assert.Equal(s.Width, WindowSettings.Parse(System.Text.Json.JsonSerializer.Serialize(s), "again").Width);
                    }
                }
                finally
                {
                    // Without this, the handlers of earlier samples would stay on the static
                    // event.
                    Log.MessageReceived -= Note;
                }
            },
            iter: long.TryParse(Environment.GetEnvironmentVariable("CURBSIDE_FUZZ_ITER"), out var n) && n > 0 ? n : 3000,
            threads: 1,
            writeLine: output.WriteLine);
    }
}
