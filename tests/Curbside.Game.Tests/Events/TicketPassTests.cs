/*
 * Tests the ticket pass, where pending tickets fill levels and each reached level offers a free
 * reward and a VIP one. TicketActData holds the level, the tickets within it, the claims and the
 * VIP mark, while the views read it and pass taps on to it. Claim takes the level and the side, 0
 * for free and 1 for VIP, in the order the rewards have in Items. The constructor installs a
 * three-level table and a player level above the gate; the season check is left to the test about
 * the month's end.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Events;

public sealed class TicketPassTests : EventFixture
{
    public TicketPassTests()
    {
        // Three pass levels needing 5, 3 and 4 tickets. Free rewards: coins; VIP rewards: boosters, then an unlimited hour.
        TicketActData.SetConfig(
        [
            Level(0, 5, new Item(ItemType.Coin, 50), new Item(ItemType.Return, 1)),
            Level(1, 3, new Item(ItemType.Coin, 80), new Item(ItemType.ExtraWait, 2)),
            Level(2, 4, new Item(ItemType.Coin, 100), new Item(ItemType.HeartInfinity1h, 1)),
        ]);
        SetLevel(70);
    }

    /// <summary>
    /// SlotQua is the number of tickets the level needs, and the order of Items decides which
    /// reward is free.
    /// </summary>
    private static ShopItemData Level(int seq, int need, Item free, Item vip) => new() { seq = seq, SlotQua = need, Items = [free, vip] };

    /// <summary>
    /// The levels need 5, 3 and 4 tickets. From 4 in level 0, four pending tickets spend one there
    /// and three on level 1, ending at level 2 with 0. Twenty spend 1 + 3 + 4 = 8, and the other 12
    /// are dropped while the last level stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 0, 4)]
    [InlineData(0, 4, 1, 1, 0)]
    [InlineData(0, 4, 4, 2, 0)]
    [InlineData(0, 4, 20, 2, 4)]
    [InlineData(2, 4, 3, 2, 4)]
    public void Pending_tickets_fill_levels_and_the_last_level_stays_full(int level, int count, int pending, int expectLevel, int expectCount)
    {
        TicketActData.SetTicketLevel(level);
        TicketActData.SetTicketLevelCount(count);
        TicketActData.pendingTickets = pending;
        TicketActData.ApplyPending();
        Assert.Equal((expectLevel, expectCount), (TicketActData.GetTicketLevel(), TicketActData.GetTicketLevelCount()));
        Assert.Equal(0, TicketActData.pendingTickets);
    }

    /// <summary>
    /// Index 68 still earns nothing and 69 is the first that does, so the cases pin the exact edge
    /// of the gate.
    /// </summary>
    [Theory]
    [InlineData(67, 0)]
    [InlineData(68, 0)]
    [InlineData(69, 1)]
    public void Only_wins_from_the_unlock_level_on_earn_a_ticket(int index, int tickets)
    {
        SetLevel(index);
        TicketActData.AddPending(1);
        Assert.Equal(tickets, TicketActData.pendingTickets);
    }

    [Fact]
    public void Free_rewards_of_reached_levels_are_collected_once()
    {
        var coins = PlayerInfoCtrl.GetCoin();
        // Level 0 counts as reached before any ticket is earned, so its reward can be taken at
        // once, while level 1 is refused.
        Assert.True(TicketActData.Claim(0, 0));
        Assert.False(TicketActData.Claim(0, 0));
        Assert.False(TicketActData.Claim(1, 0));
        Assert.Equal(coins + 50, PlayerInfoCtrl.GetCoin());
        Assert.True(TicketActData.IsFreeClaimed(0));
        Assert.Single(Received);
    }

    [Fact]
    public void Vip_rewards_need_the_vip_track_and_are_collected_once()
    {
        // Raising the level to 2 makes each level reached, so the first refusal can only come from
        // the missing VIP track.
        TicketActData.SetTicketLevel(2);
        Assert.False(TicketActData.Claim(0, 1));
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.Return));

        TicketActData.SetVipClaim();
        Assert.True(TicketActData.Claim(0, 1));
        Assert.False(TicketActData.Claim(0, 1));
        Assert.True(TicketActData.Claim(2, 1));
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        // The unlimited hour shows up as a running timer, not as an item count.
        Assert.True(PlayerInfoCtrl.InfinityLifeIsCounting);
        // VIP and free claims are kept apart, so taking one side leaves the other open.
        Assert.False(TicketActData.IsFreeClaimed(0));
    }

    [Fact]
    public void The_tip_prefers_a_vip_reward_at_any_reached_level_over_free_ones()
    {
        Assert.Equal((true, (int)ItemType.Coin), TicketActData.FindClaimableReward());

        TicketActData.SetVipClaim();
        TicketActData.SetTicketLevel(2);
        // With VIP rewards 0 and 1 taken, just the one at level 2 is left. It still wins over the
        // free rewards, which are open at each level.
        TicketActData.SetVipClaimed(0);
        TicketActData.SetVipClaimed(1);
        Assert.Equal((true, (int)ItemType.HeartInfinity1h), TicketActData.FindClaimableReward());

        TicketActData.SetVipClaimed(2);
        TicketActData.SetFreeClaimed(0);
        Assert.Equal((true, (int)ItemType.Coin), TicketActData.FindClaimableReward());
        TicketActData.SetFreeClaimed(1);
        TicketActData.SetFreeClaimed(2);
        // When nothing can be claimed the flag is false and the type falls back to Coin.
        Assert.Equal((false, (int)ItemType.Coin), TicketActData.FindClaimableReward());
    }

    [Fact]
    public void A_vip_track_bought_on_the_last_day_of_a_month_ends_with_it_and_the_pass_resets()
    {
        // This is two hours before the end of January, so the advance below lands on midnight of 1
        // February.
        Clock.Set(new DateTime(2027, 1, 31, 22, 0, 0, DateTimeKind.Utc));
        TicketActData.CheckSeason();
        TicketActData.SetVipClaim();
        TicketActData.SetTicketLevel(2);
        TicketActData.SetFreeClaimed(0);
        Assert.True(TicketActData.IsVip());

        HeadlessHost.AdvanceClock(TimeSpan.FromHours(2));
        // The VIP track lapses by the clock alone, before CheckSeason has run. The level and the
        // claims are cleared by that call.
        Assert.False(TicketActData.IsVip());
        TicketActData.CheckSeason();
        Assert.Equal(0, TicketActData.GetTicketLevel());
        Assert.False(TicketActData.IsFreeClaimed(0));
        Assert.False(PlayerPrefs.HasKey(EventKeys.TicketVipClaim));
    }

    [Fact]
    public void The_pass_view_collects_by_tap_and_the_vip_purchase_unlocks_its_side()
    {
        // Level 1 is reached, so row 2 is masked and row 0 can be collected. The VIP side of row 0
        // is locked for want of the track, not of tickets.
        TicketActData.SetTicketLevel(1);
        Assert.True(TicketActView.Open());
        Host.Step();
        var view = View("TicketActView")!;
        var rows = TicketActView.instance!.Rows;
        Assert.Equal(3, rows.Count);
        Assert.True(Shown(rows[2].GameObject, "Offset/FreeItem/Mask"));
        Assert.True(Shown(rows[0].GameObject, "Offset/VipItem/Lock"));
        Assert.True(Shown(view, "UnlockBtn"));

        Click(rows[0].GameObject, "Offset/FreeItem");
        Click(rows[0].GameObject, "Offset/FreeItem");
        Assert.True(Shown(rows[0].GameObject, "Offset/FreeItem/Gou"));
        Assert.Single(Received);

        // A VIP tap without the track opens the offer; its store answer, even reported twice, unlocks once.
        Click(rows[0].GameObject, "Offset/VipItem");
        Host.Step();
        var buy = View("TicketBuyView")!;
        var cells = Child(buy, "AnimOpen/MidBg/Grid").Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).ToList();
        // The cells list the VIP rewards of the three levels in order, with counts 1, 2 and 1; the
        // last is the unlimited hour and carries the infinity mark.
        Assert.Equal(["x1", "x2", "x1"], cells.Select(c => TextOf(c, "Count")));
        Assert.True(Shown(cells[2], "IconImg/Infinity"));
        Click(buy, "AnimOpen/BuyBtn");
        Assert.Equal((RechargeType.TicketVip, 11), (Purchases[0].Kind, Purchases[0].Slot));
        Pay();
        Pay();
        Assert.True(TicketActData.IsVip());
        // The pass view stayed open behind the offer, so it has to refresh itself when the
        // purchase succeeds.
        Assert.False(Shown(view, "UnlockBtn"));
        Assert.False(Shown(rows[0].GameObject, "Offset/VipItem/Lock"));
        // The same tap that opened the offer before now collects the reward.
        Click(rows[0].GameObject, "Offset/VipItem");
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
    }
}
