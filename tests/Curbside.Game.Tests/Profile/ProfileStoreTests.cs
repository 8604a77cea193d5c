/*
 * Pins down how player data is kept in PlayerPrefs: key names, value ranges, defaults and text
 * formats. Many tests write through PlayerInfoCtrl and read the raw key, or plant a raw value and
 * read it through PlayerInfoCtrl, so both directions are held. Others move Clock to test day and
 * week limits, or register callbacks in ProfileHooks to see which views and announcements are
 * triggered. Renaming a key or changing a format here would make existing saves unreadable.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Profile;

public sealed class ProfileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so callbacks registered in ProfileHooks belong to
    /// a scope that ends with that test.
    /// </summary>
    private readonly IDisposable hooks = ProfileHooks.Scope();

    public ProfileStoreTests() => HeadlessHost.Begin();

    public void Dispose() => hooks.Dispose();

    [Theory]
    [InlineData(ItemType.Heart, 7, 5)]
    [InlineData(ItemType.Heart, -1, 0)]
    [InlineData(ItemType.Coin, -30, 0)]
    [InlineData(ItemType.Coin, 123456, 123456)]
    [InlineData(ItemType.DirBoard, 9, 9)]
    public void Stored_counts_stay_in_range(ItemType type, int written, int stored)
    {
        PlayerInfoCtrl.SetItemCount(type, written);

        // Reading the raw key as well proves that the clamping happens on writing, not just when
        // the count is read back.
        Assert.Equal(stored, PlayerPrefs.GetInt("ItemCount" + (int)type));
        Assert.Equal(stored, PlayerInfoCtrl.GetItemCount(type));
    }

    [Theory]
    [InlineData(ItemType.Coin, int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(ItemType.Return, int.MaxValue, 1, int.MaxValue)]
    [InlineData(ItemType.ExtraWait, 5, int.MaxValue, int.MaxValue)]
    [InlineData(ItemType.Coin, 500, -800, 0)]
    [InlineData(ItemType.Heart, 4, int.MaxValue, 5)]
    public void Adding_saturates_instead_of_wrapping(ItemType type, int start, int added, int expected)
    {
        PlayerInfoCtrl.SetItemCount(type, start);

        // Heart 4 plus int.MaxValue must end at 5 and not wrap below zero, so the sum has to be
        // kept from overflowing before the cap is applied. Removing more than is owned, 500 - 800,
        // stops at 0.
        PlayerInfoCtrl.AddItemCount(type, added);

        Assert.Equal(expected, PlayerInfoCtrl.GetItemCount(type));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(199, 199)]
    [InlineData(5000, 5000)]
    [InlineData(int.MaxValue, PlayerInfoCtrl.MaxLevelIndex)]
    public void The_stored_level_index_reads_and_writes_clamped(int stored, int read)
    {
        // The raw write bypasses the setter, so reading is checked first and on its own; the
        // setter is then checked against the same expected value.
        PlayerPrefs.SetInt("CurLevel", stored);
        Assert.Equal(read, PlayerInfoCtrl.GetCurLevel());

        PlayerInfoCtrl.SetCurLevel(stored);
        Assert.Equal(read, PlayerPrefs.GetInt("CurLevel"));
    }

    [Fact]
    public void An_edited_store_reads_within_range()
    {
        // Count keys end in the item type's number: 3 is Heart and 4 is Coin. Values planted past
        // the setters are still clamped on reading, and a language number outside the enum falls
        // back to ENG.
        PlayerPrefs.SetInt("ItemCount3", 40);
        PlayerPrefs.SetInt("ItemCount4", -5);
        PlayerPrefs.SetInt("ClientLanguageType", 42);

        Assert.Equal((5, 0), (PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin()));
        Assert.Equal(LanguageType.ENG, PlayerInfoCtrl.GetClientLanguageType());
    }

    [Fact]
    public void A_fresh_profile_has_everything_on_and_nothing_owned()
    {
        Assert.Equal(0, PlayerInfoCtrl.GetCurLevel());
        // No key has been written yet, so these answers come from the defaults alone.
        Assert.True(PlayerInfoCtrl.IsSoundOn() && PlayerInfoCtrl.IsBgmOn() && PlayerInfoCtrl.IsVibrateOn());
        Assert.Equal(LanguageType.ENG, PlayerInfoCtrl.GetClientLanguageType());
        Assert.Equal((0, 0), (PlayerInfoCtrl.GetCurUseSkinIndex(), PlayerInfoCtrl.GetSkinIndexState(0)));
        Assert.False(PlayerInfoCtrl.HasGetItem(ItemType.Return));
        Assert.False(PlayerInfoCtrl.IsRemoveAllInAds() || PlayerInfoCtrl.HasSetedAppScore() || PlayerInfoCtrl.IsUIFingerShowed());
    }

    [Fact]
    public void Switches_are_stored_inverted_and_flags_under_their_names()
    {
        // Sound, HasBgm and Vibrate hold 1 for off. A missing key reads as 0, so a new profile
        // starts with all three on.
        PlayerInfoCtrl.SetSoundOn(false);
        PlayerInfoCtrl.SetBgmOn(false);
        PlayerInfoCtrl.SetVibrateOn(true);
        PlayerInfoCtrl.SetHasGetItem(ItemType.ExtraWait);
        PlayerInfoCtrl.SetSkinIndexState(3, (int)LockState.IsUnlock);
        PlayerInfoCtrl.SetClientLanguageType(LanguageType.DEU);

        Assert.Equal((1, 1, 0), (PlayerPrefs.GetInt("Sound"), PlayerPrefs.GetInt("HasBgm"), PlayerPrefs.GetInt("Vibrate")));
        // This key ends in the item type's name, whereas the count keys end in its number.
        Assert.Equal(1, PlayerPrefs.GetInt("HasGetItemExtraWait"));
        Assert.Equal(1, PlayerPrefs.GetInt("SkinIndexState3"));
        Assert.Equal(9, PlayerPrefs.GetInt("ClientLanguageType"));
        Assert.False(PlayerInfoCtrl.IsSoundOn());
        Assert.True(PlayerInfoCtrl.HasGetItem(ItemType.ExtraWait));
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("3-17", 3, 17)]
    [InlineData("garbage", 0, 0)]
    [InlineData("1-2-3", 0, 0)]
    [InlineData("4-", 0, 0)]
    public void Two_number_records_read_back_and_unreadable_text_reads_as_zero(string stored, int first, int second)
    {
        // Both records use the same "first-second" form. Text that does not split into exactly two
        // numbers gives 0 for both, so "4-" does not keep its 4.
        PlayerPrefs.SetString("CollectActInfo", stored);
        PlayerPrefs.SetString("CollectedInfo", stored);

        Assert.Equal((first, second), (PlayerInfoCtrl.LoadCollectActInfo(out var s1), s1));
        Assert.Equal((first, second), (PlayerInfoCtrl.GetCollectedInfo(out var s2), s2));
    }

    [Fact]
    public void Collection_progress_is_written_as_two_numbers()
    {
        PlayerInfoCtrl.SaveCollectActInfo(2, 9);
        // This setter takes the joined text as it is, while SaveCollectActInfo joins its two
        // numbers itself.
        PlayerInfoCtrl.SetCollectedInfo("5-40");

        Assert.Equal("2-9", PlayerPrefs.GetString("CollectActInfo"));
        Assert.Equal(5, PlayerInfoCtrl.GetCollectedInfo(out var progress));
        Assert.Equal(40, progress);
    }

    [Fact]
    public void The_collection_period_start_defaults_to_this_weeks_start_and_is_stored()
    {
        // With nothing stored, the first read also writes the week's start, so later reads stay on
        // the same period.
        var start = PlayerInfoCtrl.GetCollectActStartTime();

        Assert.Equal(TimeUtil.GetWeekStartSeconds(), start);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs.GetString("CollectActStartTime"));
        // Larger than int.MaxValue, so the value survives only if it is kept as a long.
        PlayerInfoCtrl.SetCollectActStartTime(12345678901L);
        Assert.Equal(12345678901L, PlayerInfoCtrl.GetCollectActStartTime());
    }

    [Fact]
    public void The_rating_prompt_counts_as_shown_until_the_next_local_midnight()
    {
        // 18:00 local in a zone nine hours ahead of UTC.
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");
        Clock.Set(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
        Assert.False(PlayerInfoCtrl.IsScoreViewOpenedToday());

        PlayerInfoCtrl.SetScoreViewOpenedToday();
        // 18:00 plus 5 h 59 min 59 s is 23:59:59 local, the last second of that day. The UTC date
        // changes nine hours later, so a day taken from UTC would fail the check after the next
        // second.
        Clock.AdvanceSeconds(5 * 3600 + 3599);
        Assert.True(PlayerInfoCtrl.IsScoreViewOpenedToday());

        Clock.AdvanceSeconds(1);
        Assert.False(PlayerInfoCtrl.IsScoreViewOpenedToday());
    }

    [Theory]
    [InlineData(32, 0, FunUnlockEvent.DirectGift)]
    [InlineData(34, 0, FunUnlockEvent.SpecialOffer)]
    [InlineData(36, 0, FunUnlockEvent.PyramidAct)]
    [InlineData(69, 0, FunUnlockEvent.TicketAct)]
    [InlineData(32, 1, null)]
    [InlineData(33, 0, null)]
    public void First_unlock_views_open_only_at_their_level_and_only_once(int level, int flag, FunUnlockEvent? expected)
    {
        var opened = new List<FunUnlockEvent>();
        foreach (var ev in Enum.GetValues<FunUnlockEvent>())
        {
            // An opener is registered for each event, so a wrong or additional view shows up in
            // the list instead of passing unnoticed.
            ProfileHooks.SetFunUnlockOpener(ev, () => opened.Add(ev));
        }

        PlayerInfoCtrl.SetCurLevel(level);
        foreach (var key in new[] { "SpecialOfferFunUnlockHasOpenView", "TicketActFunUnlockHasOpenView", "PyramidActFunUnlockHasOpenView", "DirectGiftFunUnlockHasOpenView" })
        {
            // All four flags get the same value, so with 1 even a matching level opens nothing, as
            // in the row for level 32.
            PlayerPrefs.SetInt(key, flag);
        }

        PlayerInfoCtrl.CheckFunUnlockViews();

        // The whole list is compared: a matching level opens exactly one view, and a null
        // expectation means none.
        Assert.Equal(expected.HasValue ? [expected.Value] : Array.Empty<FunUnlockEvent>(), opened);
    }

    [Fact]
    public void Removing_ads_is_stored_and_announced()
    {
        var told = 0;
        // The hook has to be registered before the call, because the announcement is counted as it
        // is made.
        ProfileHooks.OnAdsRemoved(() => told++);

        PlayerInfoCtrl.SetRemoveAllInAds();

        Assert.True(PlayerInfoCtrl.IsRemoveAllInAds());
        Assert.Equal(1, told);
    }
}
