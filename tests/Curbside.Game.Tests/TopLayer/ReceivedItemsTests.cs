/*
 * Follows rewards from the claim button to the player's totals. RewardView lists the rewards;
 * tapping its button sends them through GetItemView if that view is open, and otherwise grants
 * them directly. In a flight the amounts reach PlayerInfoCtrl some time after the claim, so the
 * tests step the host's clock and read the totals before and after. Each test builds its own
 * EndScene and disposes it at the end.
 */
using System.Numerics;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.TopLayer;

public sealed class ReceivedItemsTests
{
    /// <summary>
    /// Pairs of item id and amount: 4 ends up as coins and 3 as hearts, so the rows read x300 and
    /// x2.
    /// </summary>
    private static readonly KeyValuePair<int, int>[] CoinsAndHearts = [new(4, 300), new(3, 2)];

    [Fact]
    public void Claimed_rewards_fly_to_their_counters_and_are_granted_once()
    {
        using var s = new EndScene();
        // Two more hearts would make 6, but 5 is expected below, so this start also covers the
        // upper limit.
        PlayerInfoCtrl.SetHeart(4);
        // The flight view must be open before the claim, or the rewards would skip the flight.
        GetItemView.OpenGetItemView();
        var closed = 0;
        s.Open(() => RewardView.OpenRewardView(CoinsAndHearts, () => closed++));
        Assert.Equal(["x300", "x2"], Rows().Select(r => r.Transform.Find("Count")!.GameObject.GetComponent<Engine.Label>()!.Text));

        s.Tap("RewardView/GetBtn");
        s.Host.Step();
        Assert.False(EndScene.IsOpen("RewardView"));
        Assert.Equal(1, closed);
        var heart = EndScene.Find("GetItemView/Item3")!;
        Assert.True(heart.ActiveSelf);
        Assert.Equal(0, PlayerInfoCtrl.GetCoin());

        var target = EndScene.Find("GetItemView/Bottom/ItemTarget")!.Transform.Position;
        var start = Vector3.Distance(heart.Transform.Position, target);
        // By 0.87 seconds the heart must have covered more than 85% of its way.
        s.Host.StepSeconds(0.42f + 0.45f);
        Assert.True(Vector3.Distance(heart.Transform.Position, target) < 0.15f * start, "the heart flies to the bottom target");
        var coin = EndScene.Find("GetItemView/FlyCoin0") ?? throw new InvalidOperationException("coins leave their holder while flying");
        Assert.True(coin.ActiveSelf);

        s.Host.StepSeconds(0.4f);
        Assert.Equal((300, 5), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetHeart()));
        // A further second must add no second grant, and must bring the coin back under its
        // FlyCoins holder.
        s.Host.StepSeconds(1f);
        Assert.Equal(300, PlayerInfoCtrl.GetCoin());
        Assert.False(heart.ActiveSelf);
        Assert.NotNull(EndScene.Find("GetItemView/FlyCoins/FlyCoin0"));
    }

    [Fact]
    public void A_new_flight_grants_the_items_of_one_still_in_the_air()
    {
        using var s = new EndScene();
        s.Open(GetItemView.OpenGetItemView);
        var flight = GetItemView.instance!;

        flight.ShowGetItems([new Item(4, 100)], [Vector3.Zero]);
        s.Host.StepSeconds(0.2f);
        // This starts 0.2 seconds into the first flight, so the 100 coins must be granted although
        // their flight is cut short.
        flight.ShowGetItems([new Item(0, 2)], [Vector3.Zero]);
        s.Host.StepSeconds(2f);

        Assert.Equal((100, 2), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetItemCount(ItemType.Return)));
    }

    [Fact]
    public void Without_a_flight_on_screen_the_rewards_are_granted_directly()
    {
        using var s = new EndScene();
        s.Open(() => RewardView.OpenRewardView([new(1, 3), new((int)ItemType.HeartInfinity1h, 1)]));
        Assert.True(Rows()[1].Transform.Find("IconImg/Infinity")!.GameObject.ActiveSelf);

        s.Tap("RewardView/GetBtn");
        // The repeated tap's result is ignored; the totals must still be those of one claim, 3 and
        // 3600 rather than 6 and 7200.
        s.Host.Tap("Canvas/RewardView/GetBtn");

        Assert.Equal(3, PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait));
        Assert.Equal(3600, PlayerInfoCtrl.infinityLeftSecond);
    }

    [Fact]
    public void A_reward_view_does_not_open_over_another()
    {
        using var s = new EndScene();
        Assert.NotNull(RewardView.OpenRewardView(CoinsAndHearts));
        Assert.Null(RewardView.OpenRewardView(CoinsAndHearts));
        s.Host.Step();

        Assert.Single(ViewManager.viewCanvases);
    }

    /// <summary>
    /// The layout's first child is no reward row, so it is skipped and index 1 is the second
    /// reward.
    /// </summary>
    private static List<Engine.GameObject> Rows() =>
        EndScene.Find("RewardView/Layout")!.Transform.Children.Skip(1).Select(t => t.GameObject).ToList();
}
