/*
 * Checks the win dialog through taps and timed frames: what it pays, which ads it asks for and
 * where the player goes next. Each test gets ten catalogue levels from Scene, then Open sets the
 * level index and hearts in the static PlayerInfoCtrl and shows the view, so other player data has
 * to be set between those two calls. Ad requests stay pending until the test answers them through
 * s.Ads, which lets the state between request and answer be checked.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.LevelEnd;

public sealed class FinishViewTests
{
    /// <summary>
    /// Start of the paths below the dialog; alone it finds the dialog's root.
    /// </summary>
    private const string V = "FinishView/";

    // Ten levels paying 25 coins and 2 crystals; level index 8 completes the pieces of kind 2.
    private static EndScene Scene()
    {
        // An entry's place in the list is its level index. In pieceInfo, "3:1/2" is piece 1 of 2
        // of kind 3.
        var entries = Enumerable.Range(0, 10).Select(i => i switch
        {
            1 => "{ \"name\": \"1\", \"coin\": 25, \"crystal\": 2, \"pieceInfo\": \"3:1/2\" }",
            8 => "{ \"name\": \"8\", \"coin\": 25, \"crystal\": 2, \"pieceInfo\": \"2:3/3\" }",
            _ => "{ \"name\": \"" + i + "\", \"coin\": 25, \"crystal\": 2 }",
        });
        return new EndScene(entries.ToArray());
    }

    /// <summary>
    /// Level and hearts go in first because opening already acts on them. The default of 4 hearts
    /// is one below the 5 that EndScene sets, so a returned heart shows in the count.
    /// </summary>
    private static FinishView Open(EndScene s, int levelIdx, int hearts = 4)
    {
        PlayerInfoCtrl.SetCurLevel(levelIdx);
        PlayerInfoCtrl.SetHeart(hearts);
        s.Open(FinishView.OpenFinishView);
        return FinishView.instance!;
    }

    /// <summary>
    /// These levels have no multiplier, so the button pays the catalogue's 25 as it stands. The
    /// coins are booked on the tap, before any coin has flown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_levels_offer_only_the_plain_continue(int level)
    {
        using var s = Scene();
        Open(s, level);

        Assert.False(EndScene.Shown(V + "ContinueAnim"));
        Assert.False(EndScene.Shown(V + "RateBg"));
        Assert.Equal(new Vector2(0, -140), EndScene.Find(V + "Mid")!.Rect!.AnchoredPosition);
        s.Tap(V + "ContinueBtn");

        Assert.Equal(25, PlayerInfoCtrl.GetCoin());
        Assert.Equal(0, s.Ads.VideoRequests);
    }

    /// <summary>
    /// The whole result is booked on opening, without a tap on continue: the taken heart takes 4
    /// back to 5, and index 3 moves on to 4. The tally reports level index 3 as 4.
    /// </summary>
    [Fact]
    public void Opening_gives_the_heart_back_advances_the_level_and_tells_the_events()
    {
        using var s = Scene();
        s.HeartTaken = true;
        Open(s, 3, hearts: 4);

        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Equal(4, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(["success 4"], s.Ads.Tallies);
        Assert.Contains("Pyramid won", s.Calls);
        Assert.Equal("25", EndScene.TextOf(V + "Mid/RewardLeft/Count"));
        Assert.Equal("2", EndScene.TextOf(V + "Mid/RewardRight/Count"));
        Assert.Equal(new Vector2(0, 131), EndScene.Find(V + "PiecesBg")!.Rect!.AnchoredPosition);
    }

    /// <summary>
    /// The text is 25 coins times the zone's rate: 200 and -200 give 1.5 (37.5, shown as 38), 80
    /// gives 2 and 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(200f, "38")]
    [InlineData(-200f, "38")]
    [InlineData(80f, "50")]
    [InlineData(0f, "75")]
    public void The_reward_text_follows_the_zone_under_the_arrow(float x, string text)
    {
        using var s = Scene();
        var view = Open(s, 7);
        // With no speed the arrow stays at x during the step, so the zone read is the one under
        // test.
        view.rateArrowSpeed = 0;
        EndScene.Find(V + "RateBg/Arrow")!.Rect!.AnchoredPosition = new Vector2(x, 0);

        s.Host.Step();

        Assert.Equal(text, EndScene.TextOf(V + "ContinueAnim/Continue/CoinText"));
    }

    /// <summary>
    /// Distance from the middle decides, whatever the sign: up to 38 gives rate 3, up to 106 gives
    /// 2, and beyond that 1.5. The arrow's speed falls with the rate, from 35 to 30 to 25.
    /// </summary>
    [Theory]
    [InlineData(38f, 3f, 35f)]
    [InlineData(38.5f, 2f, 30f)]
    [InlineData(-106f, 2f, 30f)]
    [InlineData(106.5f, 1.5f, 25f)]
    [InlineData(-256f, 1.5f, 25f)]
    public void Zone_edges_belong_to_the_inner_zone(float x, float rate, float speed) =>
        Assert.Equal((rate, speed), FinishView.Zone(x));

    /// <summary>
    /// A video that isn't watched still pays the plain 25; a watched one pays 25 × 1.5, rounded to
    /// 38.
    /// </summary>
    [Theory]
    [InlineData(true, 38)]
    [InlineData(false, 25)]
    public void From_the_sixth_level_the_multiplier_needs_a_video(bool watched, int coins)
    {
        using var s = Scene();
        var view = Open(s, 7);
        Assert.True(EndScene.Shown(V + "ContinueAnim/Continue/VideoIcon"));
        // 200 is far enough outside the 106 edge for one step of the moving arrow to stay in the
        // 1.5 zone.
        EndScene.Find(V + "RateBg/Arrow")!.Rect!.AnchoredPosition = new Vector2(200, 0);
        s.Host.Step();

        s.Tap(V + "ContinueAnim/Continue");
        // The tap only sends the request and stops the arrow, which fixes the rate; no coin is
        // paid before the answer.
        Assert.Equal(1, s.Ads.VideoRequests);
        Assert.False(view.rateArrowMoving);
        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        s.Ads.AnswerVideos(watched);

        Assert.Equal(coins, PlayerInfoCtrl.GetCoin());
    }

    [Fact]
    public void Levels_three_to_five_pay_the_multiplier_without_a_video()
    {
        using var s = Scene();
        var view = Open(s, 4);
        Assert.False(EndScene.Shown(V + "ContinueAnim/Continue/VideoIcon"));
        // With the arrow stopped, the rate set by hand is the one paid: 25 × 2 = 50.
        view.rewardRate = 2f;
        view.rateArrowMoving = false;

        s.Tap(V + "ContinueAnim/Continue");

        Assert.Equal(50, PlayerInfoCtrl.GetCoin());
        Assert.Equal(0, s.Ads.VideoRequests);
    }

    [Fact]
    public void Both_reward_buttons_and_a_repeated_video_answer_pay_once()
    {
        using var s = Scene();
        Open(s, 7);
        EndScene.Find(V + "RateBg/Arrow")!.Rect!.AnchoredPosition = new Vector2(200, 0);
        s.Host.Step();

        s.Tap(V + "ContinueAnim/Continue");
        // The first tap has already claimed the reward, so neither this button nor a second tap on
        // the other may add 25 coins or another video request.
        s.Tap(V + "ContinueBtn");
        s.Tap(V + "ContinueAnim/Continue");
        s.Ads.AnswerVideos(true);
        // AnswerVideos empties its list, so answering again would call nothing; the repeated
        // answer is made by calling the view directly.
        EndScene.Find(V)!.GetComponent<FinishView>()!.GetCoinReward(1);

        Assert.Equal(38, PlayerInfoCtrl.GetCoin());
        Assert.Equal(1, s.Ads.VideoRequests);
    }

    [Fact]
    public void Six_coins_fly_to_the_counter_and_then_the_next_level_builds_in_this_scene()
    {
        using var s = Scene();
        Open(s, 1);
        s.Tap(V + "ContinueBtn");
        // Kept as references so that the coins can still be checked after they hide.
        var coins = Enumerable.Range(0, 6).Select(i => EndScene.Find(V + "FlyCoin" + i)!).ToArray();

        s.Host.StepSeconds(0.2f);
        // The coins start one after another: two are out after 0.2 seconds, all six by 0.7.
        Assert.Equal(2, coins.Count(c => c.ActiveSelf));
        s.Host.StepSeconds(0.5f);
        Assert.All(coins, c => Assert.True(c.ActiveSelf));

        // A coin hides on landing, so all hidden means all have arrived at the target.
        Assert.True(s.Host.StepUntil(() => coins.All(c => !c.ActiveSelf), 3));
        var target = EndScene.Find(V + "CoinFlyTarget")!.Transform.LocalPosition;
        Assert.All(coins, c => Assert.True(Vector3.Distance(c.Transform.LocalPosition, target) < 0.01f));
        Assert.Equal("25", EndScene.TextOf(V + "CoinInfo/CoinCount"));
        Assert.True(PlayerInfoCtrl.HasDoneOneLevel);

        s.Host.StepSeconds(1f);
        Assert.False(EndScene.IsOpen("FinishView"));
        // The filter leaves just the two ways onward. Level 1 holds piece 1 of 2, which completes
        // nothing, so the next level is asked for.
        Assert.Equal(["NextLevel"], s.Calls.Where(c => c == "NextLevel" || c == "UnlockRoleType"));
        Assert.Empty(s.LoadedScenes);
        Assert.Equal(0, s.Ads.InterstitialRequests);
    }

    /// <summary>
    /// Index 5 is the last without an interstitial and index 6 the first with one.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(6, false, 1)]
    [InlineData(6, true, 0)]
    public void The_interstitial_comes_from_the_seventh_level_unless_ads_are_removed(int level, bool removed, int requests)
    {
        using var s = Scene();
        if (removed)
        {
            PlayerInfoCtrl.SetRemoveAllInAds();
        }

        Open(s, level);
        s.Tap(V + "ContinueBtn");
        s.Host.StepSeconds(3f);
        Assert.Equal(requests, s.Ads.InterstitialRequests);

        // An ad that wasn't shown must still let the player leave. Where none was requested the
        // list is empty and this does nothing.
        s.Ads.AnswerInterstitials(false);
        s.Host.Step(3);
        Assert.False(EndScene.IsOpen("FinishView"));
        Assert.Equal([FinishView.HomeScene], s.LoadedScenes);
    }

    /// <summary>
    /// Index 8 is high enough for an interstitial, but completed pieces take precedence: neither
    /// the ad nor the home scene follows.
    /// </summary>
    [Fact]
    public void A_win_that_completes_the_pieces_hands_over_to_the_new_passenger_dialog()
    {
        using var s = Scene();
        Open(s, 8);
        Assert.Equal("3/3", EndScene.TextOf(V + "PiecesBg/progText"));

        s.Tap(V + "ContinueBtn");
        s.Host.StepSeconds(3f);

        Assert.Contains("UnlockRoleType", s.Calls);
        Assert.Equal(0, s.Ads.InterstitialRequests);
        Assert.Empty(s.LoadedScenes);
    }

    [Fact]
    public void The_piece_bar_grows_from_the_last_piece_to_this_one_in_a_second()
    {
        using var s = Scene();
        PlayerInfoCtrl.SetCurLevel(1);
        // Opened directly and stepped one frame, so the bar is measured at the start of its
        // growth.
        FinishView.OpenFinishView();
        s.Host.Step();
        var bar = EndScene.Find(V + "PiecesBg/Progress")!.Rect!;
        Assert.InRange(bar.SizeDelta.X, 0f, 3f);

        s.Host.StepSeconds(0.5f);
        // Halfway through the second the bar should be near half of 157, about 78.
        Assert.InRange(bar.SizeDelta.X, 60f, 100f);
        s.Host.StepSeconds(1f);
        Assert.Equal(157f, bar.SizeDelta.X);
        Assert.Equal("1/2", EndScene.TextOf(V + "PiecesBg/progText"));
    }

    [Fact]
    public void The_fifth_counted_win_opens_the_rating_over_the_dialog()
    {
        using var s = Scene();
        // Four wins are already counted; opening the dialog adds the fifth.
        PlayerInfoCtrl.succTimes = 4;
        Open(s, 2);

        Assert.True(EndScene.IsOpen("ScoreView"));
        Assert.True(PlayerInfoCtrl.IsScoreViewOpenedToday());
    }

    [Fact]
    public void A_level_past_the_catalogue_pays_its_generated_entry_and_moves_on()
    {
        using var s = Scene();
        Open(s, 30);
        var pays = FinishView.instance!.RewardCoins(1f);
        // The expected pay is read from the generated entry, and the check above zero keeps two
        // matching zeros from passing.
        Assert.Equal(ConfigCtrl.GetLevelData(30)!.coin, pays);
        Assert.True(pays > 0);

        s.Tap(V + "ContinueBtn");
        s.Host.StepSeconds(3f);
        s.Ads.AnswerInterstitials(false);
        s.Host.Step(3);

        Assert.Equal(pays, PlayerInfoCtrl.GetCoin());
        Assert.Equal([FinishView.HomeScene], s.LoadedScenes);
    }

    // The card's lower edge sits just under its last button and its upper edge under the ribbon, with or
    // without the pieces and the multiplier (the first two levels arrange a shorter card when they start).
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_card_closes_round_what_it_shows(int level)
    {
        // Levels 0 and 1 come without the multiplier, 3 and 8 with it; of the four, 1 and 8 carry
        // a pieceInfo.
        using var s = Scene();
        Open(s, level);

        var card = EndScene.Find(V + "Bg")!.Rect!;
        var button = EndScene.Find(V + "ContinueBtn")!.Rect!;
        var ribbon = EndScene.Find(V + "TitleBg")!.Rect!;
        // Anchored positions are taken as the middle of each rect with Y growing upward, so half
        // the height leads to an edge.
        var cardBottom = card.AnchoredPosition.Y - (card.SizeDelta.Y / 2);
        var buttonBottom = button.AnchoredPosition.Y - (button.SizeDelta.Y / 2);
        var cardTop = card.AnchoredPosition.Y + (card.SizeDelta.Y / 2);
        Assert.InRange(buttonBottom - cardBottom, 10, 60);
        Assert.InRange(ribbon.AnchoredPosition.Y - cardTop, -40, 40);
    }
}
