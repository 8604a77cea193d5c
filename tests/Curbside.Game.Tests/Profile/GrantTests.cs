/*
 * Checks how granted items reach the player's stored counts and how large numbers are shortened
 * for display. The grant tests set starting counts, pass a list to ItemCtrl.GrantItems, then read
 * the result back through PlayerInfoCtrl. HeadlessHost.Begin runs for each test instance before
 * the test body, and its Errors list shows whether anything was logged.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Profile;

public sealed class GrantTests
{
    private readonly HeadlessHost host = HeadlessHost.Begin();

    [Fact]
    public void Counts_are_added_and_unlimited_hearts_added_once_whatever_their_count()
    {
        PlayerInfoCtrl.SetHeart(4);
        PlayerInfoCtrl.SetCoin(100);

        // Hearts stop at the cap of 5, so 4 + 3 gives 5. The two Return entries add up to 3, the
        // null entry is skipped without an error, and the infinite-heart item gives 3600 s once
        // although its count is 3.
        ItemCtrl.GrantItems(
        [
            new Item(ItemType.Heart, 3),
            new Item(ItemType.Coin, 250),
            new Item(ItemType.Return, 2),
            new Item(ItemType.Return, 1),
            new Item(ItemType.HeartInfinity1h, 3),
            null,
        ]);

        Assert.Equal((5, 350, 3), (PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetItemCount(ItemType.Return)));
        Assert.Equal(3600, PlayerInfoCtrl.GetInfinityLeftSeconds(out _));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Large_grants_saturate()
    {
        // One below the limit, so a wrapping addition would turn the balance negative.
        PlayerInfoCtrl.SetCoin(int.MaxValue - 1);
        PlayerInfoCtrl.SetItemCount(ItemType.DirBoard, int.MaxValue);

        ItemCtrl.GrantItems([new Item(ItemType.Coin, 110000), new Item(ItemType.DirBoard, 5)]);

        Assert.Equal(int.MaxValue, PlayerInfoCtrl.GetCoin());
        Assert.Equal(int.MaxValue, PlayerInfoCtrl.GetItemCount(ItemType.DirBoard));
    }

    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_unknown_item_type_is_logged_and_grants_nothing(int type)
    {
        ItemCtrl.GrantItems([new Item(type, 5)]);

        Assert.Single(host.Errors);
        Assert.Equal(0, PlayerInfoCtrl.GetInfinityLeftSeconds(out _));
        // No count may be written under a key built from the unknown number.
        Assert.False(PlayerPrefs.HasKey("ItemCount" + type));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999999, "999999")]
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(1299999, "1.2M")]
    [InlineData(5000000, "5M")]
    [InlineData(999999999, "999.9M")]
    [InlineData(1000000000, "1B")]
    [InlineData(1234567890, "1.23B")]
    [InlineData(int.MaxValue, "2.14B")]
    public void Short_numbers(int n, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A decimal comma in the player's locale must not change the text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Digits are cut, not rounded: 1299999 gives 1.2M and int.MaxValue gives 2.14B.
            // Millions keep one decimal, billions two, and zero decimals vanish, as in 5M.
            Assert.Equal(expected, ItemCtrl.FormatShortNumber(n));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
