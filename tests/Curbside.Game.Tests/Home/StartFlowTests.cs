/*
 * Checks the way from the home screen into a level and what can hold it up. A tap on the start
 * button either resets ViewManager and queues the "Game" scene, which becomes active on the next
 * host step, or opens the no-hearts dialog. After a finished level, opening the screen first runs
 * an album step, and the start button stays blocked until AfterAlbumStep is called. Tests steer
 * that sequence by replacing HomeLinks.RunAlbumStep before home.Open. The page toggles, the jump
 * to the shop and the clean-up on closing are checked as well.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Home;

public sealed class StartFlowTests : IDisposable
{
    private const string StartButton = "Main/" + StartView.LevelBtnPath;

    private readonly HomeScreen home = new();

    /// <summary>
    /// Runs after the home field is built and before any test opens the screen.
    /// </summary>
    public StartFlowTests() => PlayerInfoCtrl.SetCurLevel(7);

    public void Dispose() => home.Dispose();

    [Fact]
    public void Start_with_a_heart_resets_the_views_and_loads_the_level()
    {
        home.Open();
        // Moves the counter off zero, so the zero expected after the tap proves a reset and not an
        // untouched value.
        ViewManager.NextSortingOrder();

        home.Tap(StartButton);

        // The views are forgotten before the level scene opens its own.
        Assert.Equal(0, ViewManager.curSortingOrder);
        // The tap only queues the load; the scene changes during the host step that follows.
        Assert.True(SceneManager.HasPendingLoad);
        home.Host.Step();
        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(0, home.NoHeartOpens);
    }

    [Fact]
    public void Start_without_hearts_opens_the_no_hearts_dialog_whose_close_refreshes_the_bar()
    {
        PlayerInfoCtrl.SetHeart(0);
        // The time stamp is the current time, so no seconds have passed and opening the screen
        // credits no heart.
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 600);
        home.Open();

        home.Tap(StartButton);

        Assert.Equal(1, home.NoHeartOpens);
        Assert.False(SceneManager.HasPendingLoad);
        Assert.NotEqual("Game", SceneManager.ActiveScene);

        // The heart is added without telling the screen, so only the dialog's close callback can
        // bring the "1" into the bar.
        PlayerInfoCtrl.SetHeart(1);
        home.NoHeartClosed!();
        Assert.Equal("1", home.TextOf(StartView.TopInfoPath + "/HeartInfo/HeartLeft"));
    }

    [Fact]
    public void Unlimited_hearts_start_a_level_without_a_heart()
    {
        PlayerInfoCtrl.SetHeart(0);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 600);
        // The heart count stays 0; the unlimited time alone has to let the start through.
        PlayerInfoCtrl.AddInfinityLife(Curbside.Game.Config.ItemType.HeartInfinity15m);
        home.Open();

        home.Tap(StartButton);
        home.Host.Step();

        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(0, home.NoHeartOpens);
    }

    [Fact]
    public void Start_does_nothing_while_the_won_level_is_still_being_shown()
    {
        var albumViews = new List<StartView>();
        // This step records the view and never reports back, which holds the sequence open for as
        // long as the test needs.
        HomeLinks.RunAlbumStep = albumViews.Add;
        // Has to be set before Open, which is where the sequence starts.
        PlayerInfoCtrl.HasDoneOneLevel = true;
        var view = home.Open();

        home.Tap(StartButton);
        Assert.False(SceneManager.HasPendingLoad);
        Assert.NotEqual("Game", SceneManager.ActiveScene);
        // The page toggles are locked along with the start button, so the player cannot leave
        // during the sequence.
        Assert.False(home.Find(StartView.RightTogglePath).GetComponent<Toggle>()!.Interactable);

        // The album ends its step: the sequence is over and the start button works again.
        albumViews.Single().AfterAlbumStep(false);
        Assert.False(PlayerInfoCtrl.HasDoneOneLevel);
        Assert.True(home.Find(StartView.RightTogglePath).GetComponent<Toggle>()!.Interactable);
        // The order counts: cups, then tickets, then the pyramid, and only once the album step has
        // ended.
        Assert.Equal(["cups False", "tickets", "pyramid"], home.Gains);
        Assert.False(view.waitSmoothCollectAct);

        home.Tap(StartButton);
        home.Host.Step();
        Assert.Equal("Game", SceneManager.ActiveScene);
    }

    [Fact]
    public void Without_album_crystals_the_album_step_ends_at_once()
    {
        // RunAlbumStep is not replaced here, so the whole sequence is already over when Open
        // returns.
        PlayerInfoCtrl.HasDoneOneLevel = true;
        home.Open();

        Assert.False(PlayerInfoCtrl.HasDoneOneLevel);
        Assert.Equal(["cups False", "tickets", "pyramid"], home.Gains);
        home.Tap(StartButton);
        home.Host.Step();
        Assert.Equal("Game", SceneManager.ActiveScene);
    }

    /// <summary>
    /// With no new picture the event opens at once and no gains play (1, 0). With a new picture the
    /// three gains play and the event waits (0, 3).
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 3)]
    public void A_just_unlocked_collection_event_opens_after_the_album_unless_a_new_picture_began(bool newPicture, int opens, int gains)
    {
        // An empty step leaves it to the test to call AfterAlbumStep with the value under test.
        HomeLinks.RunAlbumStep = _ => { };
        PlayerInfoCtrl.HasDoneOneLevel = true;
        var view = home.Open();
        // Set after opening but before the step ends, because AfterAlbumStep decides by it.
        view.waitOpenCollectAct = true;

        view.AfterAlbumStep(newPicture);

        Assert.Equal(opens, home.CollectActOpens);
        Assert.Equal(gains, home.Gains.Count);

        // The new picture's dialog closes: the event held back opens now.
        view.AfterNewPictureClosed();
        // The total is 1 in both cases: an event that already opened must not open again, and a
        // held one opens now.
        Assert.Equal(1, home.CollectActOpens);
        Assert.False(view.waitOpenCollectAct);
    }

    [Fact]
    public void The_coin_counter_opens_the_shop_at_the_coin_packs_but_not_from_the_shop_itself()
    {
        var view = home.Open();

        home.Tap(StartView.TopInfoPath + "/CoinInfo");

        Assert.True(home.Find(StartView.LeftTogglePath).GetComponent<Toggle>()!.IsOn);
        Assert.True(home.Find("ShopPage").ActiveInHierarchy);
        Assert.False(home.Find("Main").ActiveInHierarchy);
        Assert.False(view.shopFlowToCoin);
        var shop = home.Find("ShopPage").GetComponent<ShopView>()!;
        var scroll = home.Find("ShopPage/" + ShopView.ScrollPath).Rect!;
        var content = home.Find("ShopPage/" + ShopView.ContentPath).Rect!;
        // The coin packs come after the rows, but scrolling stops when the content's end meets the
        // viewport's. With 900 of rows, content 2000 high and a viewport of 1500, the result would
        // be min(900, 500) = 500.
        var expected = Math.Min(ShopView.RowHeight * shop.rows.Count, content.Size.Y - scroll.Size.Y);
        Assert.Equal(expected, shop.ScrollY, 1);

        // Already on the shop page: the tap changes nothing.
        home.Tap(StartView.TopInfoPath + "/CoinInfo");
        Assert.False(view.shopFlowToCoin);
    }

    [Fact]
    public void Page_toggles_move_the_coin_and_heart_widgets()
    {
        home.Open();
        // Local functions, so each comparison reads the position anew after the toggle.
        Vector2 Coin() => home.Find(StartView.TopInfoPath + "/CoinInfo").Rect!.AnchoredPosition;
        Vector2 Heart() => home.Find(StartView.TopInfoPath + "/HeartInfo").Rect!.AnchoredPosition;

        home.ShowPage(StartView.RightTogglePath);
        Assert.Equal((StartView.PageCoinPosition, StartView.PageHeartPosition), (Coin(), Heart()));
        Assert.True(home.Find("SkinPage").ActiveInHierarchy);

        home.ShowPage(StartView.MidTogglePath);
        Assert.Equal((StartView.HomeCoinPosition, StartView.HomeHeartPosition), (Coin(), Heart()));
        Assert.False(home.Find("SkinPage").ActiveInHierarchy);
        Assert.True(home.Find("Main").ActiveInHierarchy);
    }

    [Fact]
    public void Closing_the_home_screen_lets_go_of_its_receivers()
    {
        // Fewer than five hearts keeps a countdown running; with full hearts there would be no
        // receiver to let go of.
        PlayerInfoCtrl.SetHeart(3);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 600);
        var view = home.Open();
        Assert.Same(view, StartView.instance);
        Assert.True(view.HasHeartReceiver);

        World.Destroy(view.GameObject);
        // Gives the destruction a frame to complete before the static instance is read.
        home.Host.Step();

        Assert.Null(StartView.instance);

        // A heart added later finds no receiver of the closed screen to call.
        home.Host.StepSeconds(1.1f);
        Assert.Empty(home.Host.Errors);
    }
}
