/*
 * Takes level codes from the clipboard or the keyboard through the custom level dialog, its
 * verdict, the play and the end dialog. Most tests start with AtHome, hand over a code, read the
 * answer with Verdict and start the level with PlayIt; the winning runs then replay the taps the
 * solver itself found. Verdict has to come before PlayIt where the taps are needed, because they
 * are read from the dialog on the home screen. AssertProfileAsBefore is tied to the numbers AtHome
 * launches with, so the test on a new profile compares with a snapshot instead.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;
using Curbside.Game.Views;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.Flows;

/// <summary>A level code pasted on the home screen: its verdict, its play, and a profile left as it was.</summary>
public sealed class CustomLevelFlowTests : IDisposable
{
    private const string View = "Canvas/CustomLevelView/OpenAnim";
    private const string End = "Canvas/CustomEndView/OpenAnim";

    /// <summary>Two rows and two buses: six taps win; a wrong order cannot lose (seven seats).</summary>
    private static readonly LevelCfg TwoRows = TestLevels.Make(["1 2 1", "2 1 2"], "1:3", "2:3");

    /// <summary>Eight passengers, the red one last: seven greens first fill the seats while the red bus waits.</summary>
    private static readonly LevelCfg RedLast = TestLevels.Make(["2 2 2 2 2 2 2 1"], "1:1", "2:3", "2:3", "2:1");

    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Level 2, 4 hearts and 100 coins are the values AssertProfileAsBefore expects; change them in
    /// both places.
    /// </summary>
    private void AtHome()
    {
        game.Launch(2, hearts: 4, coins: 100);
        Assert.Equal("Start", SceneManager.ActiveScene);
    }

    /// <summary>
    /// Control goes down through Input and stays down while V is pressed. It is released again so
    /// that keys sent later are not read as shortcuts. No frames are stepped here, so callers wait
    /// for the dialog themselves.
    /// </summary>
    private void PressPaste()
    {
        Input.PressKey(Key.Control);
        game.Host.PressKey(Key.V);
        Input.ReleaseKey(Key.Control);
    }

    /// <summary>
    /// Sends the text as keyboard input without tapping the field first, so it relies on the open
    /// dialog's field already taking the keys.
    /// </summary>
    private void Type(string text)
    {
        game.Host.TypeText(text);
        game.Host.Step(2);
    }

    /// <summary>
    /// Waits for the solver's answer, then two frames more so that the label shows it. Use it only
    /// for a code that reads as a level: for any other the dialog's Verdict stays null and this
    /// fails with "no verdict".
    /// </summary>
    private string Verdict()
    {
        Assert.True(game.StepUntilAnswered(() => CustomLevelView.Instance?.Verdict != null), "no verdict");
        game.Host.Step(2);
        return FlowGame.TextOf(View + "/bg/Verdict");
    }

    /// <summary>
    /// Starts the level from the dialog and waits until its logic is alive and has a model, since
    /// Instance alone could still be a destroyed one or one not yet built. A dialog on top fails
    /// the test by name here, rather than later as taps that miss the board.
    /// </summary>
    private void PlayIt()
    {
        game.Tap(View + "/PlayBtn");
        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 5), "the custom level did not start");
        game.Host.StepSeconds(0.5f);
        if (BackKey.TopDialog() is { } dialog)
        {
            Assert.Fail("a dialog opened over the custom level: " + dialog.Name);
        }
    }

    private void AssertProfileAsBefore()
    {
        Assert.Equal(2, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal(100, PlayerInfoCtrl.GetCoin());
    }

    [Fact]
    public void A_pasted_code_shows_its_verdict_plays_to_a_win_and_leaves_the_profile_as_it_was()
    {
        AtHome();
        // The spaces and the line break around the code are deliberate: a code copied with some
        // white space must still read.
        Clipboard.SetText("  " + LevelCode.Encode(TwoRows) + "\n");
        PressPaste();
        Assert.True(game.WaitFor(View), "Ctrl+V did not open the custom level dialog");

        Assert.Equal("Winnable in 6 taps", Verdict());
        SolveResult verdict = CustomLevelView.Instance!.Verdict!;
        PlayIt();

        Assert.True(CustomLevel.IsPlaying);
        Assert.Equal(CustomLevel.SeatLevelIndex, game.Model.LevelIndex);
        Assert.Equal(6, game.Logic.passengerExList.Count);

        // Hints are free here: the second one, which costs coins in a level of the profile, too.
        LevelHint hint = game.Logic.GetComponent<LevelHint>()!;
        // Each round has two waits: first for the search itself, up to 60 seconds, then for the
        // frames in which the hint takes up the result and clears Searching. So the second hint is
        // asked for only after the first is answered.
        for (var i = 0; i < 2; i++)
        {
            hint.Ask(game.Logic);
            Assert.True(hint.WaitForSearch(TimeSpan.FromSeconds(60)), "the hint's search never ended");
            Assert.True(game.Host.StepUntil(() => !hint.Searching, 10), "the hint did not answer");
        }

        AssertProfileAsBefore();
        // The profile is checked after each tap and not only at the end, so a heart or coin taken
        // and later given back would show as well.
        foreach (Move tap in verdict.Taps)
        {
            game.TapPassenger(tap.X, tap.Y);
            game.Host.StepSeconds(0.4f);
            AssertProfileAsBefore();
        }

        Assert.True(game.WaitFor(End, 10), "no end dialog after the winning line");
        Assert.Equal("Level Complete!", FlowGame.TextOf(End + "/bg/Title"));
        // FinishView is what a won level of the profile opens, so it must stay closed here.
        Assert.False(FlowGame.IsOpen("Canvas/FinishView"));

        game.Tap(End + "/HomeBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null && SceneManager.ActiveScene == "Start", 6), "not back home");
        // One more second at home, so that a late change to the profile is caught by the checks
        // below.
        game.Host.StepSeconds(1f);
        Assert.False(CustomLevel.IsPlaying);
        AssertProfileAsBefore();
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_code_pasted_on_a_brand_new_profile_plays_and_moves_nothing_of_the_profile()
    {
        // Nothing stored: the game opens straight into the first level (leaving it only opens it again)
        // and the opening levels follow one another, so the new player wins them until the game comes home.
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        // Each pass wins one opening level, and won is also the index of the level being played:
        // pass 0 wins level 0 and then waits for the home screen or for level 1.
        for (var won = 0; StartView.instance == null || SceneManager.ActiveScene != "Start"; won++)
        {
            // Bounds the loop, so a game that never comes home fails here instead of running on.
            Assert.True(won < 6, "no home screen after six opening levels");
            Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 5), "a new profile did not open a level");
            game.Host.StepSeconds(0.5f);
            game.WinLevel();
            game.Tap("Canvas/FinishView/ContinueBtn");
            // Waiting for index won + 1 keeps the next pass from acting on the level just won. The
            // result is not asserted, because the loop condition and the checks at its top decide
            // what happens next.
            game.Host.StepUntil(() => (StartView.instance != null && SceneManager.ActiveScene == "Start") || GameLogic.Instance?.Model?.LevelIndex == won + 1, 8);
        }

        // Done before the snapshot, so anything closing these dialogs may change is already
        // counted in it.
        game.DismissStartUpDialogs();

        (int Level, int Hearts, int Coins) before = (PlayerInfoCtrl.GetCurLevel(), PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin());
        Clipboard.SetText(LevelCode.Encode(RedLast));
        PressPaste();
        Assert.True(game.WaitFor(View), "Ctrl+V did not open the custom level dialog");
        Assert.Equal("Winnable in 8 taps", Verdict());
        SolveResult verdict = CustomLevelView.Instance!.Verdict!;
        PlayIt();

        // The pasted level, not the profile's: the red passenger, then the greens.
        Assert.Equal(8, game.Logic.passengerExList.Count);
        foreach (Move tap in verdict.Taps)
        {
            game.TapPassenger(tap.X, tap.Y);
            game.Host.StepSeconds(0.4f);
        }

        Assert.True(game.WaitFor(End, 10), "no end dialog after the winning line");
        Assert.Equal("Level Complete!", FlowGame.TextOf(End + "/bg/Title"));
        game.Tap(End + "/HomeBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null && SceneManager.ActiveScene == "Start", 6), "not back home");
        game.Host.StepSeconds(1f);
        // Winning the opening levels may have moved all three values, so they are compared with
        // the snapshot and not with fixed numbers.
        Assert.Equal(before, (PlayerInfoCtrl.GetCurLevel(), PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin()));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_lost_custom_level_offers_retry_which_builds_it_again_for_nothing()
    {
        AtHome();
        Clipboard.SetText(LevelCode.Encode(RedLast));
        game.Tap("Canvas/StartView/Main/" + Content.Views.Custom.CustomTemplates.BadgeName);
        Assert.True(game.WaitFor(View));
        Assert.Equal("Winnable in 8 taps", Verdict());
        PlayIt();

        // Seven taps, one for each green, with the red bus still first in line: no green can
        // board, so all seven seats fill and the level is lost.
        game.TapRow(7);
        Assert.True(game.WaitFor(End, 10), "no end dialog after the seats filled");
        Assert.Equal("Level Failed", FlowGame.TextOf(End + "/bg/Title"));
        // Neither dialog of a normal loss may open, as they belong to levels of the profile.
        Assert.False(FlowGame.IsOpen("Canvas/FailView"));
        Assert.False(FlowGame.IsOpen("Canvas/FailConfirmView"));
        AssertProfileAsBefore();

        GameLogic logic = game.Logic;
        game.Tap(End + "/RetryBtn");
        game.Host.StepSeconds(1f);
        // The same GameLogic object is still in charge, so retry builds the board again in place.
        Assert.Same(logic, game.Logic);
        // Seven of the eight passengers had been tapped, so a count of 8 shows that the whole
        // level is back.
        Assert.Equal(8, game.Logic.passengerExList.Count);
        Assert.True(CustomLevel.IsPlaying);
        Assert.False(FlowGame.IsOpen(End));
        AssertProfileAsBefore();
    }

    /// <summary>
    /// Pairs a code with the text expected for it. The two "Not a level: " rows give only the start
    /// of the text; the test adds the decoder's own error to it, so a reworded error needs no
    /// change here.
    /// </summary>
    public static TheoryData<string, string> Verdicts() => new()
    {
        { LevelCode.Encode(TestLevels.Make(["1 1 1"], "1:3")), "Winnable in 3 taps" },
        // One column: the red passenger stands behind eight greens, one more than the seats hold.
        { LevelCode.Encode(TestLevels.Make(["2", "2", "2", "2", "2", "2", "2", "2", "1"], "1:1", "2:3", "2:3", "2:2")), "Not winnable" },
        { "tiny", "Not a level: " },
        { LevelCode.Prefix + "AAAA", "Not a level: " },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_dialog_gives_the_solvers_verdict_or_what_is_wrong_with_the_code(string code, string expected)
    {
        AtHome();
        Clipboard.SetText(code);
        CustomLevelView view = CustomLevelView.OpenWithClipboard()!;
        game.Host.Step(2);
        if (expected.StartsWith("Not a level", StringComparison.Ordinal))
        {
            // Some extra frames, so that a verdict wrongly started for an unreadable code would
            // have time to arrive.
            game.Host.Step(5);
            Assert.Null(view.Verdict);
            LevelCode.TryDecode(code, out string error);
            Assert.Equal(expected + error, FlowGame.TextOf(View + "/bg/Verdict"));

            // Play does nothing for a code that did not read.
            game.Tap(View + "/PlayBtn");
            game.Host.Step(5);
            Assert.Equal("Start", SceneManager.ActiveScene);
            return;
        }

        Assert.Equal(expected, Verdict());
    }

    [Fact]
    public void A_code_typed_into_the_field_is_checked_as_it_stands()
    {
        AtHome();
        // Opened with no code, so the field holds only what the test types.
        CustomLevelView view = CustomLevelView.Open(string.Empty)!;
        game.Host.Step(2);
        string code = LevelCode.Encode(TwoRows);

        // Four characters short: three bytes of the level are missing.
        Type(code[..^4]);
        Assert.Null(view.Verdict);
        string shown = FlowGame.TextOf(View + "/bg/Verdict");
        Assert.True(shown.StartsWith("Not a level: ", StringComparison.Ordinal), shown);
        // Play is switched off while the text is not a level, and comes back on once the last four
        // characters complete it.
        Assert.False(FlowGame.Find(View + "/PlayBtn")!.GetComponent<Button>()!.Interactable);

        Type(code[^4..]);
        Assert.Equal("Winnable in 6 taps", Verdict());
        Assert.True(FlowGame.Find(View + "/PlayBtn")!.GetComponent<Button>()!.Interactable);

        // Erased back to four short and the level is gone again, until it is typed back.
        for (var i = 0; i < 4; i++)
        {
            game.Host.PressKey(Key.Backspace);
        }

        // Checked without waiting for a new answer: the old verdict must go with the erased text,
        // or Play could start a level the field no longer holds.
        Assert.Null(view.Verdict);
        Assert.False(FlowGame.Find(View + "/PlayBtn")!.GetComponent<Button>()!.Interactable);
        Type(code[^4..]);
        Assert.Equal("Winnable in 6 taps", Verdict());
        PlayIt();
        Assert.Equal(6, game.Logic.passengerExList.Count);
    }

    [Fact]
    public void A_level_beyond_the_bound_is_too_big_to_decide_and_can_still_be_played()
    {
        AtHome();
        // Set before the dialog opens, because opening it with a code starts the check. With one
        // node allowed to each search, even this six-tap level stays undecided.
        CustomLevel.CheckBounds = new SolveOptions { NodeLimit = 1, FocusedNodeLimit = 1 };
        Clipboard.SetText(LevelCode.Encode(TwoRows));
        CustomLevelView.OpenWithClipboard();
        // Undecided is still an answer: Verdict is set, unlike for a code that does not read, and
        // so Play stays usable.
        Assert.Equal("Too big to decide", Verdict());
        PlayIt();
        Assert.True(CustomLevel.IsPlaying);
    }
}
