/*
 * Drives the direct gift offer through its data and its view in the headless home scene. The
 * constructor sets player level 40 and runs the season check, and xUnit builds a new instance for
 * each test case, so that setup precedes each one. A purchase stays recorded until a test calls
 * Pay, which runs the first recorded success callback and leaves it in the list, so a second Pay
 * repeats the same store answer.
 */
using Curbside.Game.Config;
using Curbside.Game.Events;

namespace Curbside.Game.Tests.Events;

public sealed class DirectGiftTests : EventFixture
{
    public DirectGiftTests()
    {
        SetLevel(40);
        DirectGiftData.CheckSeason();
    }

    private static (int Pack, string Counter, bool Label) Page(DirectGiftView view) =>
        (view.shownPack, TextOf(view.GameObject, "AnimOpen/GiftIndexBg/GiftIndex"), Shown(view.GameObject, "AnimOpen/PriceOffInfo"));

    /// <summary>
    /// The counter's total is capped at two. With nothing bought it pages 1 then 2 and pack 3 is
    /// not offered; with pack 1 bought it pages 2 then 3. With 1 and 3 bought only pack 2 is left,
    /// and the null means the first close ends the view.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "1:1/2:False", "2:2/2:True")]
    [InlineData(new[] { 1 }, "2:1/2:True", "3:2/2:True")]
    [InlineData(new[] { 1, 3 }, "2:1/1:True", null)]
    public void Closing_pages_through_at_most_two_unbought_packs(int[] bought, string first, string? second)
    {
        foreach (var p in bought)
        {
            DirectGiftData.SetBought(p);
        }

        Assert.True(DirectGiftView.Open());
        Host.Step();
        var view = View("DirectGiftView")!.GetComponent<DirectGiftView>()!;
        static string Str((int Pack, string Counter, bool Label) p) => p.Pack + ":" + p.Counter + ":" + p.Label;
        Assert.Equal(first, Str(Page(view)));
        Assert.True(Shown(view.GameObject, "AnimOpen/Gift" + view.shownPack));

        view.OnClickClose();
        if (second == null)
        {
            Host.Step();
            Assert.Null(View("DirectGiftView"));
            return;
        }

        // No frame is stepped after the close, so the page must change at once and on the same
        // view instance.
        Assert.Equal(second, Str(Page(view)));
        view.OnClickClose();
        Host.Step();
        Assert.Null(View("DirectGiftView"));
    }

    [Fact]
    public void Buying_a_pack_opens_its_rewards_and_shows_the_next_unbought()
    {
        DirectGiftView.Open();
        Host.Step();
        var view = View("DirectGiftView")!.GetComponent<DirectGiftView>()!;
        Click(view.GameObject, "AnimOpen/BuyBtn");
        Assert.Equal((RechargeType.DirectGift, 8), (Purchases[0].Kind, Purchases[0].Slot));
        Pay();
        Pay();
        Assert.Single(RewardLists);
        Assert.Equal(new Dictionary<int, int> { [(int)ItemType.Return] = 2, [(int)ItemType.ExtraWait] = 2, [(int)ItemType.Coin] = 4000 }, RewardLists[0]);
        Assert.True(DirectGiftData.IsBought(1));
        Assert.Equal(2, view.shownPack);
        Assert.Equal("1/2", TextOf(view.GameObject, "AnimOpen/GiftIndexBg/GiftIndex"));
    }

    [Fact]
    public void A_late_store_answer_grants_the_pack_that_was_asked_for()
    {
        DirectGiftView.Open();
        Host.Step();
        var view = View("DirectGiftView")!.GetComponent<DirectGiftView>()!;
        Click(view.GameObject, "AnimOpen/BuyBtn");
        // Closing moves the page to pack 2 while the purchase of pack 1 is pending. The callback
        // must keep the pack it was started for, because reading shownPack on the answer would
        // grant pack 2.
        view.OnClickClose();
        Assert.Equal(2, view.shownPack);
        Pay();
        Assert.True(DirectGiftData.IsBought(1));
        Assert.False(DirectGiftData.IsBought(2));
        Assert.Equal(4000, RewardLists.Single()[(int)ItemType.Coin]);
    }

    [Fact]
    public void The_gift_is_offered_from_its_unlock_level_while_a_pack_is_left_and_again_after_monday()
    {
        SetLevel(31);
        Assert.False(DirectGiftData.IsAvailable());
        SetLevel(32);
        Assert.True(DirectGiftData.IsAvailable());
        for (var p = 1; p <= 3; p++)
        {
            DirectGiftData.SetBought(p);
        }

        Assert.False(DirectGiftData.IsAvailable());
        // Seven days from Monday 09:00 pass the next Monday midnight, and CheckSeason then clears
        // the bought marks.
        Engine.HeadlessHost.AdvanceClock(TimeSpan.FromDays(7));
        DirectGiftData.CheckSeason();
        Assert.True(DirectGiftData.IsAvailable());
    }
}
