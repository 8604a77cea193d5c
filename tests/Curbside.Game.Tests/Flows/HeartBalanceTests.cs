/*
 * Plays a level to each listed ending and compares the stored hearts with the expected cost. Paths
 * supplies the cases, LevelFor picks a level that can reach the ending, and Play taps through it.
 * The path string ties the three together, so a new ending needs an entry in Paths and a case in
 * Play, plus an arm in LevelFor unless Win3 suits it. Play stops where the ending is reached, and
 * the test reads the hearts straight after.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Flows;

/// <summary>
/// Every way an attempt at a level ends, played in the whole game, with what it costs in hearts: a lost
/// attempt costs the one heart it staked, a won one nothing, and with unlimited hearts nothing at all.
/// "Quit" reads the stored hearts at that moment, which is what the next start of the game finds.
/// </summary>
public sealed class HeartBalanceTests
{
    private const string Offer = "Canvas/FailView";
    private const string Confirm = "Canvas/FailConfirmView";
    private const string Settings = "Canvas/SettingView";
    private const string Leave = "Canvas/ReturnConfirmView";
    /// <summary>
    /// Starting at three leaves room both ways, so a missing charge, a double charge or a surplus
    /// refund would each show in the final count.
    /// </summary>
    private const int StartHearts = 3;

    /// <summary>Eleven passengers for the wrong bus: the seats fill three times, the third time for good.</summary>
    private static readonly LevelCfg ThreeFails = TestLevels.Make(["2 2 2 2 2 2 2 2 2 2 2 1"], "1:1", "2:3", "2:3", "2:3", "2:2");

    /// <summary>
    /// Turns the twelve endings into 24 cases: each runs once with counted hearts at its listed
    /// cost and once with unlimited hearts at cost 0.
    /// </summary>
    public static TheoryData<string, bool, int> Paths()
    {
        var data = new TheoryData<string, bool, int>();
        (string Path, int Cost)[] paths =
        [
            ("win", 0),
            ("continue, then win", 0),
            ("give up, home", 1),
            ("give up, retry", 1),
            ("fail for good, home", 1),
            ("bomb, give up", 1),
            ("leave after a move", 1),
            ("leave before a move", 1),
            ("keep playing, then win", 0),
            ("quit after a move", 1),
            ("quit at the continue offer", 1),
            ("quit at the leave dialog", 1),
        ];
        foreach (var (path, cost) in paths)
        {
            data.Add(path, false, cost);
            data.Add(path, true, 0);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_way_out_of_a_level_costs_what_the_rules_say(string path, bool unlimited, int cost)
    {
        using var game = new FlowGame(_ => LevelFor(path));
        game.Launch(4, hearts: StartHearts, coins: 10000);
        if (unlimited)
        {
            // Switched on after Launch has set the heart count and before the level starts, so the
            // whole attempt is played under unlimited hearts.
            PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        }

        game.StartFromHome();
        Play(game, path);

        Assert.Equal(StartHearts - cost, PlayerInfoCtrl.GetHeart());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// The level must match the taps in Play: FillSeats fails without a level that brings up the
    /// continue offer. An unlisted path gets Win3, even a misspelt one, which Play then rejects.
    /// </summary>
    private static LevelCfg LevelFor(string path) => path switch
    {
        "continue, then win" or "give up, home" or "give up, retry" or "quit at the continue offer" => FlowGame.FullSeats,
        "fail for good, home" => ThreeFails,
        "bomb, give up" => FlowGame.Bomb,
        _ => FlowGame.Win3,
    };

    private static void Play(FlowGame game, string path)
    {
        switch (path)
        {
            case "win":
                game.WinLevel();
                break;
            case "continue, then win":
                game.FillSeats();
                game.PayOrWatch(Offer, "OpenAnim/bg/LeftBtn", "OpenAnim/bg/RightBtn", false);
                // The passenger the waiting bus wants; with it aboard, the following buses can
                // collect the seated five.
                game.TapPassenger(5, 0);
                Assert.True(game.WaitFor("Canvas/FinishView", 30), "the continued level was not won");
                break;
            case "give up, home":
                game.FillSeats();
                GiveUp(game, Offer + "/OpenAnim/bg/GiveUpBtn");
                game.Tap(Confirm + "/OpenAnim/CloseBtn");
                Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
                break;
            case "give up, retry":
                game.FillSeats();
                GiveUp(game, Offer + "/OpenAnim/bg/GiveUpBtn");
                game.Tap(Confirm + "/OpenAnim/TryAgainBtn");
                Assert.True(game.WaitGone(Confirm, 2));
                game.Host.Step(3);
                // The fresh attempt has not taken a heart yet, so the total cost stays at the one
                // heart lost with the first attempt.
                Assert.False(game.Logic.heartTaken, "the retry starts a fresh attempt");
                break;
            case "fail for good, home":
                for (var round = 0; round < 3; round++)
                {
                    // Round 0 taps passengers 0 to 4 for the five seats. Each continue makes room
                    // for three more, so round 1 starts at 2 + 3 = 5 and taps 5 to 7, and round 2
                    // starts at 2 + 6 = 8 and taps 8 to 10.
                    var first = round == 0 ? 0 : 2 + (3 * round);
                    for (var x = first; x < (round == 0 ? 5 : first + 3); x++)
                    {
                        game.TapPassenger(x, 0);
                        game.Host.Step(3);
                    }

                    game.Host.StepSeconds(2);
                    // Only the first two fills bring an offer to pay for. After the third, the
                    // level-failed dialog comes up without a give-up tap.
                    if (round < 2)
                    {
                        Assert.True(game.WaitFor(Offer), "no continue offer in round " + round);
                        game.Host.StepSeconds(0.5f);
                        game.PayOrWatch(Offer, "OpenAnim/bg/LeftBtn", "OpenAnim/bg/RightBtn", false);
                    }
                }

                Assert.True(game.WaitFor(Confirm), "no level-failed dialog after the last seats filled");
                game.Host.StepSeconds(0.5f);
                game.Tap(Confirm + "/OpenAnim/CloseBtn");
                Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
                break;
            case "bomb, give up":
                for (var x = 0; x < 4; x++)
                {
                    game.TapPassenger(x, 0);
                    game.Host.StepSeconds(1f);
                }

                Assert.True(game.WaitFor("Canvas/BombFailView", 3), "no bomb dialog");
                game.Host.StepSeconds(0.5f);
                // Ends with the level-failed dialog still open, since the heart is already lost by
                // then and no way out has to be chosen.
                GiveUp(game, "Canvas/BombFailView/OpenAnim/GiveUpBtn");
                break;
            case "leave after a move":
                // One tap of the three that Win3 needs, so the attempt has begun but cannot be won
                // yet.
                game.TapPassenger(0, 0);
                game.Host.Step(3);
                OpenLeave(game);
                game.Tap(Leave + "/OpenAnim/GiveUpBtn");
                Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
                break;
            case "leave before a move":
                // No passenger has been tapped, yet leaving costs the same heart as leaving after
                // a move.
                OpenLeave(game);
                game.Tap(Leave + "/OpenAnim/GiveUpBtn");
                Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
                break;
            case "keep playing, then win":
                game.TapPassenger(0, 0);
                game.Host.Step(3);
                OpenLeave(game);
                game.Tap(Leave + "/OpenAnim/KeepPlayingBtn");
                Assert.True(game.WaitGone(Leave, 2));
                // Settings was opened before the leave dialog and is closed separately with Esc,
                // so that the taps on passengers 1 and 2 reach the board and finish the level.
                game.Host.PressKey(Key.Escape);
                Assert.True(game.WaitGone(Settings, 2));
                game.TapPassenger(1, 0);
                game.Host.Step(3);
                game.TapPassenger(2, 0);
                Assert.True(game.WaitFor("Canvas/FinishView", 10), "no level-complete dialog");
                break;
            case "quit after a move":
                game.TapPassenger(0, 0);
                game.Host.Step(3);
                break;
            case "quit at the continue offer":
                // Stops with the offer unanswered: the heart is already gone from the stored
                // count, so quitting here cannot win it back.
                game.FillSeats();
                break;
            case "quit at the leave dialog":
                game.TapPassenger(0, 0);
                game.Host.Step(3);
                OpenLeave(game);
                break;
            default:
                throw new ArgumentException("no such path: " + path, nameof(path));
        }
    }

    /// <summary>
    /// Expects a single tap to be enough, which holds at index 4 because the cup warning needs a
    /// level from index 20 on. Returns with the level-failed dialog open and settled, ready for its
    /// close or retry button.
    /// </summary>
    private static void GiveUp(FlowGame game, string button)
    {
        game.Tap(button);
        Assert.True(game.WaitFor(Confirm), "no level-failed dialog after the give-up");
        game.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Goes through the settings view, since the leave dialog is opened from its return button. The
    /// half-second after each view opens lets it settle before the next tap. A caller that wants to
    /// play on has both views to close.
    /// </summary>
    private static void OpenLeave(FlowGame game)
    {
        game.Tap("Canvas/GameSceneView/Top/SettingBtn");
        Assert.True(game.WaitFor(Settings));
        game.Host.StepSeconds(0.5f);
        game.Tap(Settings + "/Bg/BtnReturn");
        Assert.True(game.WaitFor(Leave));
        game.Host.StepSeconds(0.5f);
    }
}
