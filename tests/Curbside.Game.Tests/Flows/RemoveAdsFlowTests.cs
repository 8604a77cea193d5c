/*
 * Follows one player through two levels after ads have been bought off, with the purchase made
 * either mid-level or stored before the launch. Banners are looked up on the current AdStage, and
 * interstitials are checked both after a win and by a direct request. Enough time is stepped
 * before each check that pacing alone would not explain the absence of an ad.
 */
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Flows;

/// <summary>Once ads are bought off, no banner and no interstitial shows again, in this run or a later one.</summary>
public sealed class RemoveAdsFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// No stage at all counts as no banner, and a strip that exists but is not visible does not
    /// count either.
    /// </summary>
    private static bool BannerShowing =>
        AdStage.Current?.GameObject.GetComponentsInChildren<BannerStrip>(true).Any(b => b.Visible) ?? false;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_purchase_levels_show_no_banner_and_wins_no_interstitial(bool boughtInEarlierRun)
    {
        if (boughtInEarlierRun)
        {
            // Written before the launch, so the game starts with the purchase already in its
            // profile.
            PlayerPrefs.SetInt(ProfileKeys.RemoveAllInAds, 1);
        }

        game.Launch(6, coins: 0);
        game.StartFromHome();
        game.Host.StepSeconds(10);
        // Only the case bought in this run can first prove that a banner does show here, which
        // gives the later absence its meaning.
        if (!boughtInEarlierRun)
        {
            Assert.True(BannerShowing, "the level shows its banner while ads are on");
            PlayerInfoCtrl.SetRemoveAllInAds();
            game.Host.Step(2);
        }

        Assert.False(BannerShowing, "a banner shows after ads were removed");

        game.WinLevel();
        game.Tap("Canvas/FinishView/ContinueBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 8), "the home screen did not open");
        Assert.Null(AdStage.Current?.Showing);
        game.DismissStartUpDialogs();

        game.StartFromHome();
        game.Host.StepSeconds(3);
        Assert.False(BannerShowing, "the next level shows a banner");

        // Past the pacing gap an interstitial asked for directly is refused too.
        game.Host.StepSeconds(12);
        // Collecting the answers checks the number of callbacks as well as the value: a request
        // left unanswered or answered twice fails too.
        var answers = new List<bool>();
        MsgSend.ShowInterstitial(answers.Add);
        game.Host.Step(2);
        Assert.Equal([false], answers);
        Assert.Null(AdStage.Current?.Showing);
    }
}
