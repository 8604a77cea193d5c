/*
 * Drives the album step that runs on the home screen after a won level, from stored crystals to
 * the moment the win flag clears. Each test saves a picture index, its progress and the pending
 * crystals, builds a home, then steps the headless host frame by frame and reads back badge, bar,
 * reveal view and stored values. The stored state and the animation are checked separately,
 * because saving runs ahead of what the player sees. CollectData, PlayerInfoCtrl and
 * CollectNewView hold static state, so the fixture has to be disposed after each test.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Collect;

public sealed class CollectMainTests : IDisposable
{
    private const string Badge = "Main/Map/ScaleRate/Offset/CountBg";
    /// <summary>
    /// The first number of each picture is the crystals it needs: 20, 30 and 40 for indexes 0, 1
    /// and 2.
    /// </summary>
    private readonly CollectFixture fx = new([(4, 100, 10)], [(20, 1), (30, 1), (40, 1)]);
    /// <summary>
    /// Gets one entry per finished album step; true means that a new picture was started during it.
    /// </summary>
    private readonly List<bool> albumSteps = new();

    public CollectMainTests() => CollectLinks.AlbumStepEnded = albumSteps.Add;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Stores everything before building the home, so the widget already finds a finished win with
    /// crystals waiting when it comes to life.
    /// </summary>
    private GameObject WonLevel(int picture, int progress, int crystals, int level = 10)
    {
        PlayerInfoCtrl.SetCurLevel(level);
        CollectData.Store(picture, progress);
        CollectData.AddCrystals(crystals);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        return fx.BuildHome();
    }

    private static string BadgeText(GameObject home) => CollectFixture.Text(home, Badge + "/CrystalCount");

    [Fact]
    public void A_filled_picture_is_revealed_and_the_next_one_starts_with_the_surplus()
    {
        var home = WonLevel(0, 15, 12);
        fx.Host.Step();
        Assert.Equal("x12", BadgeText(home));

        fx.Host.StepSeconds(2.2f);
        // Picture 0 lacks 20 - 15 = 5 crystals, so the badge stops at 12 - 5 = 7 for the reveal.
        Assert.Equal("x7", BadgeText(home));
        Assert.True(fx.Host.StepUntil(() => CollectNewView.IsOpen, 3f));
        Assert.Equal(0, CollectNewView.position);
        Assert.Equal(1, CollectData.curPicture);
        Assert.Equal("0%", CollectFixture.Text(home, "Main/Map/CollectMain/Image/car/Text"));
        // The move to picture 1 is saved with progress 0 while the surplus of 7 stays pending, so
        // the crystals are neither lost nor counted twice if the game closes here.
        Assert.Equal(1, PlayerInfoCtrl.GetCollectedInfo(out var stored));
        Assert.Equal(0, stored);
        Assert.Equal(7, PlayerPrefs.GetInt(CollectData.PendingKey, 0));
        // The win flag stays up during the reveal, since the surplus still has its own round to
        // run.
        Assert.True(PlayerInfoCtrl.HasDoneOneLevel);

        CollectNewView.CloseView();
        Assert.Equal(-1, CollectNewView.position);
        fx.Host.StepSeconds(1f);
        Assert.Equal("x7", BadgeText(home));
        Assert.True(fx.Host.StepUntil(() => !PlayerInfoCtrl.HasDoneOneLevel, 5f));

        Assert.Equal(1, PlayerInfoCtrl.GetCollectedInfo(out stored));
        Assert.Equal(7, stored);
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt(CollectData.PendingKey, -1));
        // 7 of the 30 crystals for picture 1 give 0.233, shown as 23%.
        Assert.Equal(7 / 30f, CollectMain.instance!.ShownRatio, 3);
        Assert.Equal("23%", CollectFixture.Text(home, "Main/Map/CollectMain/Image/car/Text"));

        // The album step ends once, after the second picture's round, having started a new picture.
        Assert.Equal([true], albumSteps);
    }

    [Fact]
    public void Crystals_short_of_the_picture_count_the_badge_down_and_run_the_bar_to_the_new_share()
    {
        var home = WonLevel(0, 10, 4);
        var main = CollectMain.instance!;
        fx.Host.Step();
        Assert.Equal(0.5f, main.ShownRatio, 3);
        // One frame in, the total of 14 is already stored while the bar still shows the old 10 /
        // 20.
        Assert.Equal(0, PlayerInfoCtrl.GetCollectedInfo(out var stored));
        Assert.Equal(14, stored);

        Assert.True(fx.Host.StepUntil(() => !PlayerInfoCtrl.HasDoneOneLevel, 5f));
        Assert.Equal("x0", BadgeText(home));

        // Once it has faded out at nought the badge is gone, not left over the bus.
        fx.Host.StepSeconds(1f);
        Assert.False(home.Transform.Find(Badge)!.GameObject.ActiveSelf);
        Assert.Equal(0.7f, main.ShownRatio, 3);
        Assert.Equal("70%", CollectFixture.Text(home, "Main/Map/CollectMain/Image/car/Text"));
        Assert.False(CollectNewView.IsOpen);
        Assert.Equal([false], albumSteps);
    }

    [Fact]
    public void A_won_level_without_crystals_ends_the_album_step_at_once()
    {
        WonLevel(1, 3, 0);
        fx.Host.Step();

        Assert.False(PlayerInfoCtrl.HasDoneOneLevel);
        Assert.Equal([false], albumSteps);
        // No crystals means no flight is created, and the step ends within the first frame.
        Assert.Null(CollectMain.instance!.FlightGroup);
    }

    [Fact]
    public void The_last_picture_is_revealed_once_and_later_wins_bring_no_crystals()
    {
        var home = WonLevel(2, 35, 10);
        Assert.True(fx.Host.StepUntil(() => CollectNewView.IsOpen, 5f));
        Assert.Equal(2, CollectNewView.position);
        Assert.True(CollectData.IsLastNewShown());
        Assert.True(CollectData.IsAlbumFinished());
        // 35 + 10 passes the 40 needed by 5, but no picture follows to take a surplus, so it reads
        // 0.
        Assert.Equal(0, CollectData.GetSurplus());
        CollectNewView.CloseView();
        fx.Host.StepSeconds(2f);
        Component.Destroy(home);
        fx.Host.Step();

        CollectData.AddCrystals(8);
        Assert.Equal(0, CollectData.pendingCrystals);
        // Even with the last picture stored as full, a further win must end its step without a
        // second reveal.
        WonLevel(2, 40, 8);
        fx.Host.StepSeconds(4f);
        Assert.False(CollectNewView.IsOpen);
        Assert.False(PlayerInfoCtrl.HasDoneOneLevel);
    }

    [Fact]
    public void Crystals_survive_a_game_closed_before_the_home_screen_and_a_home_left_mid_flight()
    {
        CollectData.Store(0, 15);
        CollectData.AddCrystals(12);

        // A new run knows nothing in memory.
        CollectData.ResetStatics();
        CollectData.Load();
        // The count can only come from the saved preferences, as the static copy was just cleared.
        Assert.Equal(12, CollectData.pendingCrystals);

        PlayerInfoCtrl.HasDoneOneLevel = true;
        var home = fx.BuildHome();
        // Three frames start the flight but are too few to finish it.
        fx.Host.Step(3);
        Component.Destroy(home);
        fx.Host.Step();

        CollectData.ResetStatics();
        PlayerInfoCtrl.HasDoneOneLevel = true;
        fx.BuildHome();
        Assert.True(fx.Host.StepUntil(() => !PlayerInfoCtrl.HasDoneOneLevel, 5f));

        // 15 + 12 - 20 leaves 7 on picture 1, so the interrupted run and the resumed one together
        // count the crystals once.
        Assert.Equal(1, PlayerInfoCtrl.GetCollectedInfo(out var stored));
        Assert.Equal(7, stored);
    }

    /// <summary>
    /// Level numbers start at zero here, so 3 is the fourth level; 18 + 5 passes 20 and forces a
    /// reveal in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_first_reveal_at_the_fourth_level_points_the_finger_once(int level, bool finger)
    {
        var home = WonLevel(0, 18, 5, level);
        Assert.True(fx.Host.StepUntil(() => CollectNewView.IsOpen, 5f));

        Assert.Equal(finger, CollectFixture.Active(home, "Main/Bottom/Finger"));
        Assert.Equal(finger, PlayerInfoCtrl.IsUIFingerShowed());
    }
}
