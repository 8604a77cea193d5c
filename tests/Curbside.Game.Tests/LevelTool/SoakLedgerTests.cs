/*
 * Checks SoakLedger, which holds each change of a profile count against the amounts the game
 * reported as shown through Ledger.Show and its relatives. A test sets the starting counts,
 * attaches a ledger, acts, and calls Check, which closes the step and returns null or a text
 * naming the change that has no match. A payment made by answering a view is wrapped in Answering
 * and Answered, so that it is also compared with the labels on that view. The later tests do this
 * with the real continue dialog, the crystal album and a whole soak run.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Levels.Soak;

namespace Curbside.Game.Tests.LevelTool;

public sealed class SoakLedgerTests
{
    /// <summary>
    /// Each row has the step name that the switch below acts on and the start of the expected
    /// finding; null means the step must balance.
    /// </summary>
    public static TheoryData<string, string?> Steps() => new()
    {
        { "reward shown and paid", null },
        { "paid with nothing shown", "Coin changed by 5 with no grant, price or reward shown" },
        { "price shown, more taken", "Coin changed by -150 with no grant, price or reward shown (shown: Price Coin -100 test)" },
        { "hearts cut by the cap", null },
        { "crystals reported, nothing shown", "Crystal changed by 4 with no grant, price or reward shown" },
        { "crystals behind the game", "Crystal changed by 3 with no grant, price or reward (stored 3, expected 0)" },
        { "one amount shown, two paid", "Return changed by 1 with no grant, price or reward shown" },
        { "price paid on an answer, on its view", null },
        { "price paid on an answer, not on its view", "Coin changed by -150 (Price, test) and the view answered showed no 150 (it showed: [Offer] | x1,500 | 100)" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_change_of_a_count_needs_an_amount_shown_in_its_step(string step, string? expected)
    {
        HeadlessHost.Begin();
        PlayerInfoCtrl.SetCoin(1000);
        PlayerInfoCtrl.SetHeart(4);
        // Attached after the counts are set, so the 1000 coins and 4 hearts are the starting point
        // and not changes of the step.
        var ledger = new SoakLedger();
        ledger.Attach();
        switch (step)
        {
            case "reward shown and paid":
                Ledger.Show(LedgerKind.Reward, ItemType.Coin, 5, "test");
                PlayerInfoCtrl.AddCoin(5);
                break;
            case "paid with nothing shown":
                PlayerInfoCtrl.AddCoin(5);
                break;
            case "price shown, more taken":
                Ledger.Show(LedgerKind.Price, ItemType.Coin, -100, "test");
                // The finding names the whole change of -150, not the 50 beyond the price, and
                // lists what was shown.
                PlayerInfoCtrl.AddCoin(-150);
                break;
            case "hearts cut by the cap":
                // Three hearts shown, one fits under the cap of five.
                Ledger.ShowItems(LedgerKind.Reward, [new Item((int)ItemType.Heart, 3)], "test");
                // The count goes from 4 to 5, a change of 1 against 3 shown, and the ledger must
                // accept it because the cap explains the gap.
                ItemCtrl.GrantItems([new Item((int)ItemType.Heart, 3)]);
                break;
            case "crystals reported, nothing shown":
                PlayerInfoCtrl.SetPendingCrystals(4);
                break;
            case "crystals behind the game":
                // Written straight to the store, so no change is reported; the ledger finds it by
                // comparing the stored 3 with the 0 it expects.
                PlayerPrefs.SetInt(CollectData.PendingKey, 3);
                break;
            case "price paid on an answer, on its view":
            case "price paid on an answer, not on its view":
                // The offer shows 1,500 and 100; the answer pays 100, or 150 it never showed.
                GameObject offer = Ui.Canvas("Offer", 10);
                Ui.Label(offer.Transform, "Pack", "x1,500", Vector2.Zero, new Vector2(200, 80));
                Ui.Label(offer.Transform, "Price", "100", Vector2.Zero, new Vector2(200, 80));
                // Both step names end with "on its view", so it is the word "not" that separates
                // them: 100 without it, 150 with it.
                int price = step.EndsWith("on its view", StringComparison.Ordinal) && !step.Contains("not", StringComparison.Ordinal) ? 100 : 150;
                // The payment has to fall between Answering and Answered. Ledger.Show names the
                // right price in both cases, so 150 is caught only because no label of the offer
                // reads 150.
                ledger.Answering(offer);
                Ledger.Show(LedgerKind.Price, ItemType.Coin, -price, "test");
                PlayerInfoCtrl.AddCoin(-price);
                ledger.Answered(null);
                break;
            // The step "one amount shown, two paid": the single amount shown covers the first
            // Return, and the second is left over as a change of 1.
            default:
                Ledger.Show(LedgerKind.Reward, ItemType.Return, 1, "test");
                PlayerInfoCtrl.AddItemCount(ItemType.Return, 1);
                PlayerInfoCtrl.AddItemCount(ItemType.Return, 1);
                break;
        }

        string? found = ledger.Check();
        if (expected == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.NotNull(found);
            Assert.StartsWith(expected, found, StringComparison.Ordinal);
        }

        // The next step starts clean: what was matched or broken is not carried on.
        Assert.Null(ledger.Check());
    }

    [Fact]
    public void A_continue_bought_in_the_real_dialog_is_the_price_it_shows_and_the_heart_stake_is_shown_too()
    {
        using var game = new Flows.FlowGame(_ => Flows.FlowGame.FullSeats);
        game.Launch(0, coins: 1000);
        var ledger = new SoakLedger();
        ledger.Attach();

        // The first tap stakes the attempt's heart; the seats fill and the offer opens.
        game.FillSeats();
        // Closes the step with the heart stake, so the purchase below is judged alone. Matched
        // keeps its counts across steps, which is why the heart is still found there at the end.
        Assert.Null(ledger.Check());

        GameObject offer = Flows.FlowGame.Find("Canvas/FailView")!;
        ledger.Answering(offer);
        game.Tap("Canvas/FailView/OpenAnim/bg/LeftBtn");
        ledger.Answered(null);

        Assert.Null(ledger.Check());
        // The continue takes all 1000 coins the game was launched with.
        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        Assert.Equal(1, ledger.FoundOnView);
        Assert.Equal(1, ledger.Matched["Price Coin (continue)"]);
        Assert.Equal(1, ledger.Matched["Hearts Heart (attempt)"]);
    }

    [Fact]
    public void Crystals_go_through_the_profile_under_their_stored_key_and_are_reported()
    {
        HeadlessHost.Begin();
        var moves = new List<(LedgerCount, long)>();
        Ledger.Changed += (c, n) => moves.Add((c, n));
        PlayerInfoCtrl.SetPendingCrystals(12);
        // The report carries the change really made: 12 falls to 0, so it says -12 and not -17.
        PlayerInfoCtrl.SetPendingCrystals(-5);

        // The stored key and value stay as saves hold them; a negative is stored as none.
        Assert.Equal(0, PlayerPrefs.GetInt("CollectPendingCrystals", -1));
        Assert.Equal([(LedgerCount.Crystal, 12L), (LedgerCount.Crystal, -12L)], moves);

        // Written under the literal key, past the profile, to show that the getter reads the same
        // key.
        PlayerPrefs.SetInt("CollectPendingCrystals", 9);
        Assert.Equal(9, PlayerInfoCtrl.GetPendingCrystals());
    }

    [Fact]
    public void The_crystals_of_a_won_level_fly_into_the_album_each_move_matched_to_what_it_shows()
    {
        // 15 of a picture of 20 and 12 crystals won: 5 fill it, the 7 left start the next picture.
        using var fx = new Collect.CollectFixture([(4, 100, 10)], [(20, 1), (30, 1), (40, 1)]);
        var ledger = new SoakLedger();
        ledger.Attach();
        var moves = new List<long>();
        // A change of another count is noted as 0, so it would show up as an extra entry in the
        // list compared at the end.
        Ledger.Changed += (c, n) => moves.Add(c == LedgerCount.Crystal ? n : 0);
        PlayerInfoCtrl.SetCurLevel(10);
        CollectData.Store(0, 15);
        // The 12 crystals are shown before they are added, so the gain has an amount to match in
        // its step.
        Ledger.ShowCrystals(LedgerKind.Reward, 12, "level complete");
        CollectData.AddCrystals(12);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        fx.BuildHome();
        // Runs at most 20 half seconds of game time and stops when the home screen clears the
        // flag. Each half second is a ledger step of its own, so a move and its shown amount must
        // fall in the same one.
        for (int step = 0; step < 20 && PlayerInfoCtrl.HasDoneOneLevel; step++)
        {
            fx.Host.StepSeconds(0.5f);
            CollectNewView.CloseView();
            Assert.Null(ledger.Check());
        }

        // The moves add up to zero: 12 won, 5 to bring the picture from 15 to 20, and 7 for the
        // next, so none stay pending.
        Assert.Equal([12L, -5L, -7L], moves);
        Assert.Null(ledger.Check());
    }

    [Fact]
    public void The_profile_is_carried_across_levels_and_an_empty_heart_box_goes_through_the_flow()
    {
        // A player with coins and no hearts, the countdown just started: the first start asks for hearts.
        HeadlessHost.Begin();
        var profile = new MemoryPreferenceStore();
        // The store is swapped before the setters run, so the coins, hearts and time stamp land in
        // the profile handed to the soak.
        PlayerPrefs.Store = profile;
        PlayerInfoCtrl.SetCoin(5000);
        PlayerInfoCtrl.SetHeart(0);
        PlayerInfoCtrl.SaveHeartTimeStamp((int)TimeUtil.GetNowSeconds(), GameConst.HeartRecoverSeconds);
        string data = Path.Combine(Path.GetTempPath(), "curbside-soak-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoakReport report = SoakRunner.Run(HeadlessHost.FindResources(), data, levels: 3, seed: 5, taps: 15, profile: profile);
            Assert.True(report.Passed, report.ToJson());

            // Never the new profile's grant: the player's store went on from level to level.
            Assert.DoesNotContain(report.Matched.Keys, k => k.StartsWith("Grant", StringComparison.Ordinal));
            Assert.Contains(report.Actions.Keys, k => k.StartsWith("NotEnoughHeartView/", StringComparison.Ordinal));
            Assert.Contains(report.Matched.Keys, k => k.StartsWith("Hearts Heart", StringComparison.Ordinal));
            // ItemCount4 is the stored coin count. A value equal to StartCoins would suggest that
            // the run had begun a new profile in this store.
            Assert.True(profile.TryGetInt("ItemCount4", out int coins) && coins != GameConst.StartCoins, "coins " + coins);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
