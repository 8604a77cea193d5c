/*
 * Plays levels to a loss on the headless game and checks which dialogs follow and what hearts,
 * coins and level state remain. Each test builds its own FlowGame with one level for every index,
 * taps passengers until the seats fill or the bomb runs out, then presses dialog buttons by path.
 * Launching at index 0 enters the level directly, while the tests at index 4 and 20 call
 * StartFromHome before they touch the board.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Flows;

/// <summary>Losing a level: the continue offers, the give-up with its warning, the retry and the way home.</summary>
public sealed class FailFlowTests
{
    private const string Offer = "Canvas/FailView";
    private const string Confirm = "Canvas/FailConfirmView";

    private static FlowGame Game(LevelCfg level) => new(_ => level);

    [Theory]
    [InlineData("coins")]
    [InlineData("video")]
    public void Out_of_seats_a_continue_adds_seats_once_and_the_level_can_still_be_won(string how)
    {
        using var game = Game(FlowGame.FullSeats);
        game.Launch(0, coins: 1000);
        game.FillSeats();

        // The attempt's heart stays taken while the offer is open.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal("1000", FlowGame.TextOf(Offer + "/OpenAnim/bg/LeftBtn/CoinText"));

        game.PayOrWatch(Offer, "OpenAnim/bg/LeftBtn", "OpenAnim/bg/RightBtn", how == "video");
        // One continue costs 1000 coins, the whole balance here, so the coin run ends at 0 and the
        // video run keeps its 1000.
        Assert.Equal(how == "coins" ? 0 : 1000, PlayerInfoCtrl.GetCoin());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.False(game.Logic.FailHasOpened);
        Assert.False(game.Model.IsFailed);

        // The bus at the stop takes only this passenger. Once it leaves, the next two buses, with
        // 3 and 2 places, empty the five seated passengers.
        game.TapPassenger(5, 0);
        Assert.True(game.Host.StepUntil(() => game.Model.IsWon, 30), "the continued level was not won");
        Assert.True(game.WaitFor("Canvas/FinishView", 10));
        // The win hands back the heart taken for the attempt, from 4 to 5.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Giving_up_with_cups_warns_first_then_costs_the_heart_and_the_retry_builds_the_level_again()
    {
        using var game = new FlowGame(_ => FlowGame.CupThenFullSeats, cupCount: 4);
        game.Launch(20, coins: 0);
        game.StartFromHome();
        // This passenger fills the one-place bus, which leaves with its cup. The taps on 1 to 5
        // then fill the seats, because the next bus waits for passenger 6.
        game.TapPassenger(0, 0);
        game.Host.StepSeconds(2);
        for (var x = 1; x <= 5; x++)
        {
            game.TapPassenger(x, 0);
            game.Host.Step(3);
        }

        Assert.True(game.WaitFor(Offer), "no continue offer");
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, game.Logic.collectFlagCount);

        game.Tap(Offer + "/OpenAnim/bg/GiveUpBtn");
        Assert.True(FlowGame.IsOpen(Offer), "the first give-up only warns");
        Assert.True(FlowGame.IsOpen(Offer + "/OpenAnim/bg/Midbg/CupImg"));
        Assert.Equal("+1", FlowGame.TextOf(Offer + "/OpenAnim/bg/Midbg/CupImg/CupCount"));
        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.WillLoseProgress), FlowGame.TextOf(Offer + "/OpenAnim/bg/Midbg/MidTitle"));
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());

        // The warning shows once, so the second tap on the same button really gives up.
        game.Tap(Offer + "/OpenAnim/bg/GiveUpBtn");
        Assert.True(game.WaitGone(Offer, 2));
        Assert.True(game.WaitFor(Confirm), "no level-failed dialog");
        // Giving up takes no second heart: the one taken for the attempt is simply not returned,
        // so the count stays at 4.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal("4", FlowGame.TextOf(Confirm + "/OpenAnim/HeartInfo/HeartLeft"));

        // The level starts with seven passengers and one has left by bus, so a count below 7 here
        // proves that the 7 found after the retry comes from a rebuild.
        var before = game.Logic.passengerExList.Count;
        game.Tap(Confirm + "/OpenAnim/TryAgainBtn");
        Assert.True(game.WaitGone(Confirm, 2));
        game.Host.Step(3);
        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(7, game.Logic.passengerExList.Count);
        Assert.True(before < 7, "the old level had passengers gone: " + before);
        Assert.False(game.Model.IsFailed);
        Assert.Equal(0, game.Logic.collectFlagCount);
        Assert.Equal(20, PlayerInfoCtrl.GetCurLevel());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_level_failed_dialog_closes_to_the_home_screen_with_the_heart_gone()
    {
        using var game = Game(FlowGame.FullSeats);
        game.Launch(4, coins: 0);
        game.StartFromHome();
        game.FillSeats();

        // Cups start at index 20, so at index 4 there is no progress to warn about and one tap is
        // enough.
        game.Tap(Offer + "/OpenAnim/bg/GiveUpBtn");
        Assert.True(game.WaitFor(Confirm));
        game.Host.StepSeconds(0.5f);
        game.Tap(Confirm + "/OpenAnim/CloseBtn");

        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
        game.Host.Step(3);
        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.Equal(4, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal("4", FlowGame.TextOf("Canvas/StartView/Common/TopInfo/HeartInfo/HeartLeft"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void After_a_bomb_the_continue_resumes_the_level()
    {
        using var game = Game(FlowGame.Bomb);
        game.Launch(0, coins: 1500);
        // The pause of a second after each tap lets the passenger walk and the countdown advance
        // before the next one is tapped.
        for (var x = 0; x < 4; x++)
        {
            game.TapPassenger(x, 0);
            game.Host.StepSeconds(1f);
        }

        Assert.True(game.WaitFor("Canvas/BombFailView", 3), "no bomb dialog");
        game.Host.StepSeconds(0.5f);
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());

        game.Tap("Canvas/BombFailView/OpenAnim/GreenBtn");
        Assert.True(game.WaitGone("Canvas/BombFailView", 2));
        // The bomb continue also costs 1000 coins, leaving 500 of 1500.
        Assert.Equal(500, PlayerInfoCtrl.GetCoin());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.False(game.Model.IsFailed);
        Assert.False(game.Logic.FailHasOpened);
        Assert.Empty(game.Host.Errors);
    }
}
