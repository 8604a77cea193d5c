/*
 * Writes random numbers and texts into PlayerPrefs under the game's own keys, then boots the game
 * on them and tries to start a level. Keys are gathered by reflection from the constant holders,
 * and Saves pairs their indexes with values from Value. A sample passes if no exception was logged
 * and hearts, coins and level index lie in their ranges.
 */
using System.Globalization;
using System.Reflection;
using CsCheck;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Flows;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>
/// A save holding random values under the keys of the profile and the events (numbers out of range,
/// texts where numbers belong and the other way round, broken time stamps and records): the whole game
/// boots on it, opens the home screen and a level, and no exception escapes; the counts it shows stay
/// in their ranges.
/// </summary>
public sealed class ProfileFuzzTests
{
    /// <summary>
    /// Each constant also gets the suffixes 0 to 8 and each ItemType name, to reach keys composed
    /// at run time. ProfileKeys is found by its full name, so renaming or moving it breaks this at
    /// run time, not at compile time.
    /// </summary>
    private static readonly string[] Keys = KeysOf(typeof(EventKeys)).Concat(KeysOf(typeof(PlayerInfoCtrl).Assembly.GetType("Curbside.Game.Profile.ProfileKeys")!))
        .SelectMany(k => new[] { k }.Concat(Enumerable.Range(0, 9).Select(i => k + i.ToString(CultureInfo.InvariantCulture))).Concat(Enum.GetNames<ItemType>().Select(n => k + n)))
        .Distinct(StringComparer.Ordinal).ToArray();

    private static readonly Gen<object?> Value = Gen.Frequency<object?>(
        (3, Gen.OneOf<object?>(-1, 0, 1, 2, 5, 199, 200, int.MaxValue, int.MinValue, 1_000_001)),
        (2, Gen.Int.Select(n => (object?)n)),
        (3, Gen.OneOf<object?>(string.Empty, "-", "1-2-3", "0-0", "abc", "99999999999999999999", "2026-03-02", "1.5", "-5-", "\u0000")),
        (1, Gen.String.Select(s => (object?)s)));

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below Keys and
    /// Value. A key may be drawn twice in one save; the later write then wins.
    /// </summary>
    private static readonly Gen<(int Key, object? Value)[]> Saves = Gen.Select(Gen.Int[0, Keys.Length - 1], Value).Array[1, 40];

    private readonly ITestOutputHelper output;

    public ProfileFuzzTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Random_saved_profiles()
    {
        // Booting a game per sample is slow, so the count is divided: 1500 iterations become 60,
        // and never fewer than 1.
        Saves.Sample(
            values =>
            {
                using var game = new FlowGame();
                foreach (var (key, value) in values)
                {
                    if (value is int n)
                    {
                        PlayerPrefs.SetInt(Keys[key], n);
                    }
                    else
                    {
                        PlayerPrefs.SetString(Keys[key], (string)value!);
                    }
                }

                // The values must be stored before this load, so that the boot reads them.
                SceneManager.LoadSceneNow(Curbside.Game.Boot.GameEntry.FirstScene);
                game.Host.StepSeconds(3);
                // If the start button is not open, the sample still checks the boot alone.
                if (FlowGame.IsOpen(FlowGame.StartButton))
                {
                    game.Host.Tap(FlowGame.Find(FlowGame.StartButton)!);
                    game.Host.StepSeconds(3);
                }

                Assert.DoesNotContain(game.Host.Logged, l => l.Type == LogType.Exception);
                Assert.InRange(PlayerInfoCtrl.GetHeart(), 0, GameConst.MaxHeart);
                Assert.InRange(PlayerInfoCtrl.GetCoin(), 0, int.MaxValue);
                Assert.InRange(PlayerInfoCtrl.GetCurLevel(), 0, PlayerInfoCtrl.MaxLevelIndex);
            },
            iter: Math.Max(1, FuzzInputs.Iterations / 25),
            threads: 1,
            writeLine: output.WriteLine,
            print: values => string.Join(", ", values.Select(v => Keys[v.Key] + "=" + v.Value)));
    }

    /// <summary>
    /// IsLiteral keeps const fields only; a static readonly key would not be picked up.
    /// </summary>
    private static IEnumerable<string> KeysOf(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);
}
