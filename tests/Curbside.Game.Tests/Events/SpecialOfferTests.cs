/*
 * Tests the special offer, a ladder of packs that can only be taken in order, through its data,
 * row taps and store answers. The constructor installs three free packs and a paid last one, then
 * sets the level and runs the season check. GetHasGetSeq holds the number of the last pack taken,
 * with -1 for none, so the pack after it is the unlocked one. Rows slide away over time, so tests
 * step the host before checking the list again.
 */
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Events;

public sealed class SpecialOfferTests : EventFixture
{
    public SpecialOfferTests()
    {
        SpecialOfferData.SetConfig(
        [
            new ShopItemData { seq = 0, CoinCount = 200 },
            new ShopItemData { seq = 1, Items = [new Item(ItemType.ExtraWait, 1)] },
            new ShopItemData { seq = 2, CoinCount = 1_500_000 },
            new ShopItemData { seq = 3, PriceSlot = 9, CoinCount = 12_000, Items = [new Item(ItemType.Return, 2)] },
        ]);
        SetLevel(40);
        SpecialOfferData.CheckSeason();
    }

    /// <summary>
    /// Returns a copy of the row list, so a test can still reach a row after the view has removed
    /// it. In the slide test rows[0] stays the taken pack while the live list shrinks to three.
    /// </summary>
    private List<SpecialOfferViewItem> OpenRows()
    {
        Assert.True(SpecialOfferView.Open());
        Host.Step();
        return SpecialOfferView.instance!.Rows.ToList();
    }

    [Fact]
    public void A_fresh_week_lists_every_pack_with_only_the_first_unlocked()
    {
        var rows = OpenRows();
        Assert.Equal([0, 1, 2, 3], rows.Select(r => r.record!.seq));
        Assert.Equal([false, true, true, true], rows.Select(r => Shown(r.GameObject, "Bg/Lock")));
        // 1,500,000 coins are shortened to 1.5M while 12,000 is written in full. Coins come before
        // the items in a row.
        Assert.Equal("1.5M", TextOf(Copies(rows[2].GameObject, "Bg/items")[0], "ItemCount"));
        Assert.Equal(["12000", "2"], Copies(rows[3].GameObject, "Bg/items").Select(c => TextOf(c, "ItemCount")));
        Assert.Equal("$4.99", TextOf(rows[3].GameObject, "Bg/Btn/BtnText"));
    }

    [Fact]
    public void The_list_is_there_and_visible_before_the_first_frame()
    {
        // OpenRows is not used because it steps a frame; here the rows must exist at full alpha as
        // soon as Open returns.
        Assert.True(SpecialOfferView.Open());
        var rows = SpecialOfferView.instance!.Rows;
        Assert.Equal(4, rows.Count);
        Assert.All(rows, r => Assert.True(r.GameObject.ActiveInHierarchy && r.GetComponent<Engine.CanvasGroup>()!.Alpha > 0.99f));
    }

    [Fact]
    public void Packs_further_up_the_ladder_are_refused_free_or_paid()
    {
        var rows = OpenRows();
        // Nothing has been taken, so pack 0 is next and both taps are refused. The paid row must
        // be refused before a purchase starts, which is why Purchases stays empty.
        Click(rows[2].GameObject, "Bg/Btn");
        Click(rows[3].GameObject, "Bg/Btn");
        Assert.Equal([LangKeys.ClaimFirstReward, LangKeys.ClaimFirstReward], Toasts);
        Assert.Empty(Purchases);
        Assert.Equal(-1, SpecialOfferData.GetHasGetSeq());
        Assert.Empty(Received);
    }

    [Fact]
    public void Taking_a_pack_slides_it_away_and_the_rest_move_up_with_the_next_unlocked()
    {
        var coins = PlayerInfoCtrl.GetCoin();
        var rows = OpenRows();
        Click(rows[0].GameObject, "Bg/Btn");
        // The row is still on screen while it slides out, so a second tap must not grant another
        // 200 coins.
        Click(rows[0].GameObject, "Bg/Btn");
        Assert.Equal(coins + 200, PlayerInfoCtrl.GetCoin());
        Assert.Equal(0, SpecialOfferData.GetHasGetSeq());
        Assert.Equal((int)SpecialOfferViewItem.ItemState.MoveLeft, rows[0].GetComponent<Engine.Animator>()!.GetInteger("State"));

        // The row is still listed at 0.45 seconds and gone by 0.55, which brackets the length of
        // the slide.
        Host.StepSeconds(0.45f);
        Assert.Equal(4, SpecialOfferView.instance!.Rows.Count);
        Host.StepSeconds(0.1f);
        Assert.Equal([1, 2, 3], SpecialOfferView.instance!.Rows.Select(r => r.record!.seq));
        // The index is that of the list as first opened, so rows[1] is pack 1, now the next to
        // take.
        Assert.False(Shown(rows[1].GameObject, "Bg/Lock"));
        Assert.True(Shown(rows[2].GameObject, "Bg/Lock"));
        Host.StepSeconds(0.5f);
        Assert.Equal((int)SpecialOfferViewItem.ItemState.MoveUp, rows[3].GetComponent<Engine.Animator>()!.GetInteger("State"));
    }

    [Fact]
    public void A_free_tap_while_received_items_are_on_screen_does_nothing()
    {
        Engine.PlayerPrefs.SetInt(EventKeys.SpecialOfferHasGetSeq, -1);
        EventHost.IsReceivedPanelShown = static () => true;
        var rows = OpenRows();
        Click(rows[0].GameObject, "Bg/Btn");
        Assert.Equal(-1, SpecialOfferData.GetHasGetSeq());
    }

    [Fact]
    public void The_last_pack_is_paid_once_even_when_the_store_answers_twice_and_closes_the_offer_until_monday()
    {
        // Packs 0 to 2 count as taken, so the list starts at the paid pack and rows[0] is that
        // pack.
        SpecialOfferData.SetHasGetSeq(2);
        var rows = OpenRows();
        Click(rows[0].GameObject, "Bg/Btn");
        Assert.Equal((RechargeType.SpecialOffer, 9), (Purchases[0].Kind, Purchases[0].Slot));
        // The sum is 2, the value set above: asking the store does not move the ladder, only its
        // answer does.
        Assert.Equal(-1 + 3, SpecialOfferData.GetHasGetSeq());
        var coins = PlayerInfoCtrl.GetCoin();
        Pay();
        Pay();
        Assert.Equal(coins + 12_000, PlayerInfoCtrl.GetCoin());
        Assert.Equal(2, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.True(SpecialOfferData.IsAllClaimed());

        // With the last pack gone the view closes by itself once the slide has had time to finish.
        Host.StepSeconds(0.6f);
        Assert.Null(View("SpecialOfferAct"));

        Engine.HeadlessHost.AdvanceClock(TimeSpan.FromDays(7));
        SpecialOfferData.CheckSeason();
        Assert.False(SpecialOfferData.IsAllClaimed());
        Assert.Equal(-1, SpecialOfferData.GetHasGetSeq());
    }

    [Fact]
    public void A_store_answer_after_the_week_changed_still_grants_what_was_paid_without_skipping_packs()
    {
        SpecialOfferData.SetHasGetSeq(2);
        var rows = OpenRows();
        Click(rows[0].GameObject, "Bg/Btn");
        // The week is reset while the purchase is pending. The late answer still grants the 12,000
        // coins, but progress must stay at -1, because storing 3 would mark the new week's packs
        // as taken.
        Engine.HeadlessHost.AdvanceClock(TimeSpan.FromDays(7));
        SpecialOfferData.CheckSeason();
        var coins = PlayerInfoCtrl.GetCoin();
        Pay();
        Assert.Equal(coins + 12_000, PlayerInfoCtrl.GetCoin());
        Assert.Equal(-1, SpecialOfferData.GetHasGetSeq());
    }
}
