/*
 * Plays the event bar on a bare home screen after a won level and checks the cups it adds, the
 * stages it completes and the rewards it hands out. `WonLevel` stores stage, progress and pending
 * cups before the screen is built, and the host is then stepped through the icon flight and the
 * bar growth. Progress lives both in the static `CollectionActData` and in the stored profile, so
 * tests compare the two. The last tests cover how the event view opens, through the dialog queue
 * or directly from the bar.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Collect;

public sealed class CollectActBarTests : IDisposable
{
    private const string Bar = "Main/TopInfo/ProgBg/";
    /// <summary>
    /// Item type, item count and cups needed for each stage: 100 coins for 10 cups, one Return item
    /// for 20, then one item of type 7 for 30.
    /// </summary>
    private static readonly (int, int, int)[] Stages = [(4, 100, 10), (0, 1, 20), (7, 1, 30)];
    private readonly CollectFixture fx = new(Stages);

    public void Dispose() => fx.Dispose();

    /// <summary>A home screen right after a won level that brought cups and no crystals.</summary>
    private GameObject WonLevel(int stage, int progress, int cups, int level = 25)
    {
        PlayerInfoCtrl.SetCurLevel(level);
        PlayerInfoCtrl.SaveCollectActInfo(stage, progress);
        PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, cups);
        // Marks the visit as coming from a won level; set before the build so that the bar finds
        // it when it starts.
        PlayerInfoCtrl.HasDoneOneLevel = true;
        return fx.BuildHome();
    }

    [Fact]
    public void Cups_that_complete_two_stages_fill_two_bars_then_offer_both_rewards_once()
    {
        var home = WonLevel(0, 8, 25);
        fx.Host.Step(2);

        Assert.True(CollectFixture.Active(home, Bar + "IconFly"));
        Assert.Equal("+25", CollectFixture.Text(home, Bar + "IconFly/FlyText"));
        fx.Host.StepSeconds(1.1f);
        Assert.False(CollectFixture.Active(home, Bar + "IconFly"));
        Assert.Empty(fx.RewardViews);

        // 8 + 25 = 33 cups: 10 complete stage 0, 20 complete stage 1, and 3 remain of the 30 for
        // stage 2.
        fx.Host.StepSeconds(2f);

        Assert.Equal(2, CollectionActData.curStage);
        Assert.Equal(3, CollectionActData.stageProgress);
        Assert.Equal(0, CollectionActData.pendingCount);
        Assert.Equal(2, PlayerInfoCtrl.LoadCollectActInfo(out var stored));
        Assert.Equal(3, stored);
        Assert.Equal("3/30", CollectFixture.Text(home, Bar + "ProgText"));
        // Both stage rewards arrive in one view, as one map from item type to count.
        var offered = Assert.Single(fx.RewardViews);
        Assert.Equal(new Dictionary<int, int> { [4] = 100, [0] = 1 }, offered);
        Assert.Empty(CollectionActData.rewardMap);
        Assert.Equal(CollectActBar.collectProgWidth * 3 / 30, home.Transform.Find(Bar + "Prog")!.GetComponent<RectTransform>()!.SizeDelta.X, 2);
    }

    [Fact]
    public void Four_cups_on_three_of_ten_grow_the_bar_to_seven_tenths_without_a_reward()
    {
        var home = WonLevel(0, 3, 4);
        var prog = home.Transform.Find(Bar + "Prog")!.GetComponent<RectTransform>()!;
        fx.Host.Step(2);
        Assert.Equal("+4", CollectFixture.Text(home, Bar + "IconFly/FlyText"));
        Assert.Equal(CollectActBar.collectProgWidth * 0.3f, prog.SizeDelta.X, 2);

        // The pending count drops to 0 when the cups are credited, which is before the bar has
        // grown; the next check catches it between 3/10 and 7/10.
        Assert.True(fx.Host.StepUntil(() => CollectionActData.pendingCount == 0, 2f));
        fx.Host.StepSeconds(0.1f);
        Assert.InRange(prog.SizeDelta.X, CollectActBar.collectProgWidth * 0.31f, CollectActBar.collectProgWidth * 0.69f);

        fx.Host.StepSeconds(0.4f);
        Assert.Equal(CollectActBar.collectProgWidth * 0.7f, prog.SizeDelta.X, 2);
        Assert.Equal(CollectActBar.collectProgHeight, prog.SizeDelta.Y);
        Assert.Equal("7/10", CollectFixture.Text(home, Bar + "ProgText"));
        Assert.Empty(fx.RewardViews);
    }

    [Fact]
    public void Leaving_the_home_screen_mid_growth_grants_each_stage_reward_exactly_once()
    {
        // The stand-in reward list grants what it is given.
        Game.Events.CollectLinks.UseDefaults();
        var coins = PlayerInfoCtrl.GetCoin();
        var home = WonLevel(0, 8, 25);
        // Stops in the middle: a completed stage is waiting for its animation while the current
        // stage is still 0.
        Assert.True(fx.Host.StepUntil(() => CollectionActData.stagesToAnimate == 1, 2f));
        Assert.Equal(0, CollectionActData.curStage);

        Component.Destroy(home);
        fx.Host.Step(2);

        Assert.Equal(coins + 100, PlayerInfoCtrl.GetCoin());
        Assert.Equal(1, PlayerInfoCtrl.LoadCollectActInfo(out _));
        // Stage 0 needed 2 more cups, so 25 - 2 = 23 stay pending. On the next visit 20 of them
        // finish stage 1 and 3 go to stage 2.
        Assert.Equal(23, PlayerPrefs.GetInt(CollectionActData.CollectedCountKey, 0));

        // The next visit after a won level plays the rest: stage 1 completes, stage 0 does not come round again.
        var boosters = PlayerInfoCtrl.GetItemCount(ItemType.Return);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        fx.BuildHome();
        fx.Host.StepSeconds(4f);

        Assert.Equal(coins + 100, PlayerInfoCtrl.GetCoin());
        Assert.Equal(boosters + 1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.Equal(2, CollectionActData.curStage);
        Assert.Equal(3, CollectionActData.stageProgress);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(31, true)]
    public void The_queue_entry_opens_the_event_from_the_unlock_level_and_skips_below_it(int level, bool opens)
    {
        var ran = new List<int>();
        for (var p = 0; p < 3; p++)
        {
            // Copies the loop variable, which the closures would otherwise share and read as 3
            // once the loop has ended.
            var position = p;
            fx.Queue.AddDialog(position, (out bool realOpen) =>
            {
                ran.Add(position);
                // Reports that nothing was opened, so the queue moves on to the next entry instead
                // of waiting for a dialog to close.
                realOpen = false;
            });
        }

        PlayerInfoCtrl.SetCurLevel(level);
        var home = fx.BuildHome();
        fx.Host.StepSeconds(0.5f);

        Assert.Equal([0, 1, 2], ran);
        // The bar's own entry must leave the queue as well, whether it opened the event or skipped
        // it.
        Assert.Empty(fx.Queue.dialogList);
        Assert.Equal(opens, CollectionActView.ViewObject != null);
        Assert.Equal(opens, CollectFixture.Active(home, "Main/TopInfo/ProgBg"));
    }

    [Fact]
    public void The_opener_is_queued_once_per_run_and_a_later_home_at_the_unlock_level_waits_to_open_the_event()
    {
        PlayerInfoCtrl.SetCurLevel(20);
        Component.Destroy(fx.BuildHome());
        fx.Host.Step(2);
        Assert.Single(fx.Queue.dialogList);
        // The destroyed home may leave no bar instance behind, which counts as not waiting.
        Assert.False(CollectActBar.instance?.waitOpenCollectAct ?? false);

        // The level that unlocks the event has just been won.
        PlayerInfoCtrl.HasDoneOneLevel = true;
        fx.BuildHome();
        fx.Host.Step(2);

        // Still the one entry from the first home: the second bar adds none, and its waiting flag
        // is cleared once the view is open.
        Assert.Single(fx.Queue.dialogList);
        Assert.NotNull(CollectionActView.ViewObject);
        Assert.False(CollectActBar.instance!.waitOpenCollectAct);
    }
}
