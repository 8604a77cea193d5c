/*
 * Checks the cup event's view: reward icons, progress bar, stage rows, countdown and the Go
 * button. Open saves the stage and progress at a level where the event is unlocked, runs the week
 * check, loads the stage and only then opens the view, which draws from the loaded state. The
 * countdown tests move the Clock and the host's frames separately, since the text depends on the
 * first and its refresh on the second. The Go tests follow control out of the view, to the heart
 * offer and dialog queue or to a scene load.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Collect;

public sealed class CollectionActViewTests : IDisposable
{
    // A coin stage, a booster stage, then one hour of unlimited hearts.
    private static readonly (int, int, int)[] Stages = [(4, 150, 10), (1, 2, 20), (7, 1, 30)];
    private readonly CollectFixture fx = new(Stages);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Level 22 lies above the unlock level of 20, and a stage of 3 stands for a finished chain.
    /// </summary>
    private GameObject Open(int stage, int progress)
    {
        PlayerInfoCtrl.SetCurLevel(22);
        PlayerInfoCtrl.SaveCollectActInfo(stage, progress);
        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();
        return CollectionActView.OpenCollectionActView()!;
    }

    [Fact]
    public void An_unlimited_heart_stage_shows_the_shared_icon_its_mark_and_its_duration()
    {
        var view = Open(2, 12);

        // Item type 7 is drawn with the sprite of type 5, and the duration text beside it tells
        // the unlimited kinds apart.
        Assert.Equal("ItemType5", CollectFixture.Sprite(view, CollectionActView.ItemIconPath));
        Assert.True(CollectFixture.Active(view, CollectionActView.ItemIconPath + "/Infinity"));
        Assert.Equal("1h", CollectFixture.Text(view, CollectionActView.ItemIconPath + "/InfinityTxt"));
        Assert.Equal("12/30", CollectFixture.Text(view, CollectionActView.ProgTextPath));
        var bar = view.Transform.Find(CollectionActView.ProgPath)!.GetComponent<RectTransform>()!.SizeDelta;
        // A full bar is 263 wide, so 12 of 30 cups give 105.2; only the width changes.
        Assert.Equal(263 * 12 / 30f, bar.X, 3);
        Assert.Equal(32, bar.Y);
    }

    [Fact]
    public void Each_stage_has_a_row_done_or_locked_with_its_number_and_reward()
    {
        var view = Open(1, 5).GetComponent<CollectionActView>()!;

        Assert.Equal(3, view.Rows.Count);
        // With stage 1 current only row 0 is done; the current stage carries the lock sign just
        // like the later one.
        string[] signs = ["gou", "lock", "lock"];
        // An unlimited-heart reward leaves its count empty and shows the infinity mark instead.
        string[] counts = ["x150", "x2", string.Empty];
        for (var i = 0; i < 3; i++)
        {
            var row = view.Rows[i].GameObject;
            Assert.True(row.ActiveSelf);
            Assert.Equal(signs[i], CollectFixture.Sprite(row, "GetSign"));
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), CollectFixture.Text(row, "LevelBg/LevelText"));
            Assert.Equal(counts[i], CollectFixture.Text(row, "ItemBg/ItemCount"));
            Assert.Equal(i == 2, CollectFixture.Active(row, "ItemBg/ItemIcon/Infinity"));
        }

        Assert.Equal("ItemType1", CollectFixture.Sprite(view.Rows[1].GameObject, "ItemBg/ItemIcon"));
    }

    [Fact]
    public void After_the_last_stage_the_reward_icon_is_hidden_and_the_bar_is_full()
    {
        // Index 3 is past the three stages, so there is no reward left to draw.
        var view = Open(3, 30);

        Assert.False(CollectFixture.Active(view, CollectionActView.ItemIconPath));
        Assert.Equal("30/30", CollectFixture.Text(view, CollectionActView.ProgTextPath));
        Assert.Equal(263, view.Transform.Find(CollectionActView.ProgPath)!.GetComponent<RectTransform>()!.SizeDelta.X);
    }

    /// <summary>
    /// The two largest units are shown, and the refresh pace equals the smaller one: 90005 seconds
    /// read as 1d 1h and refresh each hour, 7261 read as 2h 1m and refresh each minute.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600 + 5, "1d 1h", 3600)]
    [InlineData(2 * 3600 + 61, "2h 1m", 60)]
    [InlineData(59 * 60 + 30, "59m 30s", 1)]
    public void The_countdown_to_the_end_of_the_event_week_picks_its_units_and_its_pace(int left, string shown, int pace)
    {
        // The event week ends at the next Sunday midnight: put the clock that far before it.
        var weekEnd = DateTime.UnixEpoch.AddSeconds(TimeUtil.GetWeekStartSeconds() + 7 * 86400);
        Clock.Set(weekEnd.AddSeconds(-left));
        var view = Open(0, 0);
        fx.Host.Step(2);
        Assert.Equal(shown, CollectFixture.Text(view, CollectionActView.ActTimePath));

        // One step of the pace later the text has moved on.
        Clock.Advance(TimeSpan.FromSeconds(pace));
        fx.Host.FrameTime = 0.25f;
        // The clock has already jumped, yet the old text must stay until the refresh falls due;
        // the quarter-second frames make this 14398 steps in the hourly case.
        fx.Host.StepSeconds(pace - 0.5f);
        Assert.Equal(shown, CollectFixture.Text(view, CollectionActView.ActTimePath));
        // Together with the wait above this is pace + 0.1 seconds, just past the refresh.
        fx.Host.StepSeconds(0.6f);
        Assert.NotEqual(shown, CollectFixture.Text(view, CollectionActView.ActTimePath));
    }

    [Fact]
    public void Go_without_hearts_closes_the_view_offers_hearts_and_lets_the_queue_go_on()
    {
        // Counts how often the queued dialog is opened, which shows whether closing the view
        // released the queue.
        var next = 0;
        fx.Queue.AddDialog(0, (out bool realOpen) =>
        {
            next++;
            realOpen = true;
        });
        // With no hearts Go must not load a level but close this view and offer hearts.
        PlayerInfoCtrl.SetHeart(0);
        var view = Open(0, 0);

        view.GetComponent<CollectionActView>()!.OnClickGo();
        fx.Host.Step();

        Assert.Null(CollectionActView.ViewObject);
        Assert.Equal(1, fx.NoHeartViews);
        Assert.Equal(1, next);
        Assert.False(SceneManager.HasPendingLoad);
    }

    [Fact]
    public void Go_is_ignored_while_the_after_level_sequence_runs_and_otherwise_starts_the_level()
    {
        // One heart keeps the heart offer out of the way, so only the win flag decides between the
        // two clicks.
        PlayerInfoCtrl.SetHeart(1);
        var view = Open(0, 0).GetComponent<CollectionActView>()!;
        PlayerInfoCtrl.HasDoneOneLevel = true;
        view.OnClickGo();
        Assert.False(SceneManager.HasPendingLoad);

        PlayerInfoCtrl.HasDoneOneLevel = false;
        view.OnClickGo();
        Assert.True(SceneManager.HasPendingLoad);
        // Starting the level also clears the open views and returns the sorting order to 0.
        Assert.Equal(0, Game.Views.ViewManager.curSortingOrder);
        Assert.Empty(Game.Views.ViewManager.viewCanvases);
    }
}
