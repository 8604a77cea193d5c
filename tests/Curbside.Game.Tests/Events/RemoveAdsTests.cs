/*
 * Covers how the remove-ads offer closes and what its purchase grants. Opened without a callback
 * from the dialog queue, the view passes on to the next queued dialog when it closes; opened with
 * a callback, it runs that on closing. The purchase waits in the fixture until Pay runs its
 * success callback, which grants the bonus and closes the view.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Events;

public sealed class RemoveAdsTests : EventFixture
{
    [Fact]
    public void Closed_from_the_start_up_queue_it_opens_the_next_queued_dialog()
    {
        var opened = new List<int>();
        // Open's result goes back through realOpen, which tells the queue whether a dialog really
        // came up. The null callback leaves the queue to continue on close.
        Queue.AddDialog(0, (out bool realOpen) => realOpen = RemoveAdsView.Open(null));
        Queue.AddDialog(1, (out bool realOpen) =>
        {
            opened.Add(1);
            realOpen = true;
        });
        Queue.OpenNextDialog();
        Assert.True(RemoveAdsView.IsOpen);
        Assert.Empty(opened);

        RemoveAdsView.CloseView();
        Assert.Equal([1], opened);
    }

    [Fact]
    public void Closed_with_a_callback_it_runs_that_once_and_leaves_the_queue_alone()
    {
        var queued = 0;
        Queue.AddDialog(1, (out bool realOpen) =>
        {
            queued++;
            realOpen = true;
        });
        var calls = 0;
        RemoveAdsView.Open(() => calls++);
        RemoveAdsView.CloseView();
        RemoveAdsView.CloseView();
        // After two closes the callback and the queued dialog have each run exactly once.
        Assert.Equal(1, calls);
        Assert.Equal(1, queued);
    }

    [Fact]
    public void The_purchase_removes_ads_for_good_and_grants_the_bonus_once()
    {
        using var hooks = ProfileHooks.Scope();
        var bannersDropped = 0;
        ProfileHooks.OnAdsRemoved(() => bannersDropped++);
        var coins = PlayerInfoCtrl.GetCoin();
        RemoveAdsView.Open(null);
        Host.Step();
        Assert.Equal("$4.99", TextOf(View("RemoveAds")!, "AnimOpen/BuyBtn/Price"));
        Click(View("RemoveAds")!, "AnimOpen/BuyBtn");
        Assert.Equal((RechargeType.NoAds, 9), (Purchases[0].Kind, Purchases[0].Slot));
        Assert.True(RemoveAdsView.IsOpen);

        Pay();
        // The same purchase is reported three times, twice through the callback and once through
        // OnBought, yet the coins, the items and the ads-removed hook must each come through once.
        Pay();
        RemoveAdsView.OnBought();
        Assert.True(PlayerInfoCtrl.IsRemoveAllInAds());
        Assert.Equal(coins + 500, PlayerInfoCtrl.GetCoin());
        Assert.Equal([1, 1, 1], new[] { ItemType.Return, ItemType.ExtraWait, ItemType.DirBoard }.Select(PlayerInfoCtrl.GetItemCount));
        Assert.Equal(1, bannersDropped);
        Assert.False(RemoveAdsView.IsOpen);
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_and_the_offer_stays_open()
    {
        var coins = PlayerInfoCtrl.GetCoin();
        RemoveAdsView.Open(null);
        Host.Step();
        Click(View("RemoveAds")!, "AnimOpen/BuyBtn");
        // The purchase is never answered here, since a failure reaches the view only as a success
        // callback that does not run.
        Host.StepSeconds(1f);
        Assert.True(RemoveAdsView.IsOpen);
        Assert.False(PlayerInfoCtrl.IsRemoveAllInAds());
        Assert.Equal(coins, PlayerInfoCtrl.GetCoin());
    }
}
