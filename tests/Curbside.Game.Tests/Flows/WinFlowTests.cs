/*
 * Plays levels to their end and checks where the level-complete dialog leads and what it pays.
 * Early wins go on in the same scene, later ones return to the home screen, and the multiplier may
 * bring a video and then an interstitial. Each test carries its coin balance from step to step, so
 * the sums depend on the amounts given at launch and on the order of the taps. Waits are bounded,
 * so a dialog that does not move on fails the test.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Flows;

/// <summary>From the first tap of a level through the level-complete dialog to what comes next.</summary>
public sealed class WinFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_two_wins_go_on_in_the_level_scene_and_the_third_with_the_multiplier_goes_home()
    {
        game.Launch(0, coins: 100);
        Assert.Equal("Game", SceneManager.ActiveScene);
        var firstLevel = game.Logic;

        for (var level = 0; level < 2; level++)
        {
            game.WinLevel();
            game.Tap("Canvas/FinishView/ContinueBtn");
            Assert.True(game.WaitGone("Canvas/FinishView", 6));
            game.Host.Step(3);

            Assert.Equal("Game", SceneManager.ActiveScene);
            // The same logic object must serve the next level, which shows that the level was
            // replaced in place and the scene was not loaded again.
            Assert.Same(firstLevel, game.Logic);
            Assert.Equal(level + 1, PlayerInfoCtrl.GetCurLevel());
            Assert.Equal(3, game.Logic.passengerExList.Count);
            Assert.True(FlowGame.IsOpen("Canvas/GameSceneView"));
        }

        // Two plain rewards of 20 on top of the 100 at launch.
        Assert.Equal(140, PlayerInfoCtrl.GetCoin());

        // Level index 2 offers the multiplier, without a video before index 5.
        game.WinLevel();
        // Read before the tap, while the dialog is still there; the later balance check relies on
        // this number, so a shown 50 must end as 190.
        var shown = FlowGame.TextOf("Canvas/FinishView/ContinueAnim/Continue/CoinText");
        game.Tap("Canvas/FinishView/ContinueAnim/Continue");
        Assert.Null(AdStage.Current?.Showing);
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 6), "the home screen did not open");
        game.Host.Step(3);

        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.Equal(3, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(140 + int.Parse(shown, CultureInfo.InvariantCulture), PlayerInfoCtrl.GetCoin());
        Assert.True(int.Parse(shown, CultureInfo.InvariantCulture) > 20, "the multiplier pays more than the plain reward");
        // Three levels were played and won, and the hearts are still full: a win costs none.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Equal(ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()), FlowGame.TextOf("Canvas/StartView/Common/TopInfo/CoinInfo/CoinCount"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void From_level_index_6_the_multiplier_plays_a_video_and_an_interstitial_follows_the_coin_flight()
    {
        game.Launch(6, coins: 0);
        game.StartFromHome();

        // Interstitials keep 10 s from the start of the run and from each other.
        game.Host.StepSeconds(10);

        game.WinLevel();
        Assert.True(FlowGame.IsOpen("Canvas/FinishView/ContinueAnim/Continue/VideoIcon"));
        game.Tap("Canvas/FinishView/ContinueAnim/Continue");
        // Taken while the dialog still exists, since its instance is needed to work out the
        // expected coins.
        var rate = FinishView.instance!.rewardRate;

        Assert.Equal(FullScreenKind.Rewarded, game.CloseAd());
        Assert.True(game.Host.StepUntil(() => AdStage.Current?.Showing != null, 5), "no interstitial after the coin flight");
        // The launch gave no coins, so the balance is the reward alone: 20 times the rate, rounded
        // up, which makes 50 at a rate of 2.5. It is already credited while the interstitial is
        // showing.
        Assert.Equal((int)Math.Ceiling(20 * (double)rate), PlayerInfoCtrl.GetCoin());
        Assert.True(FlowGame.IsOpen("Canvas/FinishView"), "the dialog waits behind the interstitial");

        // CloseAd returns the kind of ad it closed, so the two calls also fix the order: the
        // rewarded video first, then the interstitial. Only after the second may the home screen
        // open.
        Assert.Equal(FullScreenKind.Interstitial, game.CloseAd());
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 5), "the home screen did not open");
        Assert.Equal(7, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Empty(game.Host.Errors);
    }
}
