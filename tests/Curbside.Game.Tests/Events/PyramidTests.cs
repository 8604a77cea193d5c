/*
 * Exercises the weekly pyramid climb, from level results moving the player's step to the view that
 * animates the climb and grants a box. Two stored numbers carry the state: the current step and
 * the step of the last opened box, and the distance between them is what a lost level costs. The
 * constructor installs a small table, sets a level above the unlock gate and runs the season
 * check, so the tests can then place the player at a step directly.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Events;

public sealed class PyramidTests : EventFixture
{
    public PyramidTests()
    {
        // Eleven steps, marked at 0, 5 and 10; the box of step 5 holds 100 coins and one Return.
        var steps = Enumerable.Range(0, 11).Select(i => new ShopItemData { seq = i }).ToArray();
        steps[0].ItemDesc = "pyramid";
        steps[5].ItemDesc = "star";
        steps[5].SlotQua = 1;
        steps[5].CoinCount = 100;
        steps[5].Items = [new Item(ItemType.Return, 1)];
        steps[10].ItemDesc = "chest";
        steps[10].Items = [new Item(ItemType.DirBoard, 2)];
        PyramidActData.SetConfig(steps);
        SetLevel(40);
        PyramidActData.CheckSeason();
    }

    [Fact]
    public void Wins_climb_to_the_next_box_and_stop_there_until_it_is_opened()
    {
        PyramidActData.SetCurSeq(4);
        PyramidActData.OnLevelResult(true);
        Assert.Equal(5, PyramidActData.GetCurSeq());
        Assert.True(PyramidActData.IsBoxReady());
        Assert.True(PyramidActData.PlayMainAnim);

        // The box at step 5 is still closed, so this win is not counted. PlayMainAnim must also
        // drop back to false, or the view would animate a move that did not happen.
        PyramidActData.OnLevelResult(true);
        Assert.Equal(5, PyramidActData.GetCurSeq());
        Assert.False(PyramidActData.PlayMainAnim);
    }

    [Fact]
    public void A_lost_level_falls_back_to_the_last_opened_box()
    {
        // No box beyond step 0 has been opened, so the risk is 4 - 0 = 4 steps and the loss lands
        // on 0.
        PyramidActData.SetCurSeq(4);
        Assert.Equal(4, PyramidActData.GetRiskSteps());
        PyramidActData.OnLevelResult(false);
        Assert.Equal(0, PyramidActData.GetCurSeq());
        Assert.True(PyramidActData.PlayMainAnim);
        Assert.False(PyramidActData.AddAnim);

        // With the box of step 5 opened, a loss at step 8 costs three steps and lands on 5.
        PyramidActData.SetHasGetSeq(5);
        PyramidActData.SetCurSeq(8);
        PyramidActData.OnLevelResult(false);
        Assert.Equal(5, PyramidActData.GetCurSeq());
    }

    [Fact]
    public void Below_the_unlock_level_nothing_moves_and_nothing_is_at_risk()
    {
        // Level 35 is below the gate. The step is written directly, so a win or a loss that got
        // past the gate would show as 4 or 0, and the risk reads 0 although the player stands
        // three steps above the start.
        SetLevel(35);
        PyramidActData.SetCurSeq(3);
        PyramidActData.OnLevelResult(true);
        PyramidActData.OnLevelResult(false);
        Assert.Equal(3, PyramidActData.GetCurSeq());
        Assert.Equal(0, PyramidActData.GetRiskSteps());
        Assert.False(PyramidActData.PlayMainAnim);
    }

    [Fact]
    public void Opening_the_view_with_a_box_ready_climbs_the_frame_and_grants_the_box_once()
    {
        PyramidActData.SetCurSeq(5);
        var coins = PlayerInfoCtrl.GetCoin();
        Assert.True(PyramidActView.Open());
        Host.Step();
        var view = View("PyramidActView")!;
        var content = Child(view, PyramidActView.ContentPath);
        var frame = Child(content, "Frame").Rect!;
        // It starts at the opened box (step 0) and has climbed at most one frame's worth.
        Assert.InRange(frame.AnchoredPosition.Y, 85.5f, 85.5f + (PyramidActView.ClimbSpeed * Host.FrameTime) + 0.01f);
        Assert.False(Shown(content, "StarFrame"));

        // Three seconds are enough for the climb to end, and the checks below expect the box to be
        // granted by then.
        Host.StepSeconds(3f);
        // The frame rises from 85.5 to 370.5, which is 285 units for five steps, or 57 a step on
        // average.
        Assert.Equal(370.5f, frame.AnchoredPosition.Y, 3);
        Assert.Equal(5, PyramidActData.GetHasGetSeq());
        Assert.Equal(coins + 100, PlayerInfoCtrl.GetCoin());
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.True(Shown(content, "StarFrame"));
        // Once box 5 is open the star frame points at the next box: it reads current step over
        // target step and sits on the row of step 10.
        Assert.Equal("5/10", TextOf(content, "StarFrame/StarText"));
        Assert.Equal(PyramidActView.RowY(10), Child(content, "StarFrame").Rect!.AnchoredPosition.Y, 3);

        // Opening it again (or a second copy) finds no box ready and grants nothing more.
        PyramidActView.CloseView();
        PyramidActView.Open();
        Host.StepSeconds(3f);
        Assert.Equal(coins + 100, PlayerInfoCtrl.GetCoin());
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        // The claim itself refuses an opened box, so the single grant does not rest on the view
        // alone.
        Assert.False(PyramidActData.ClaimBox(5));
    }

    [Fact]
    public void After_the_last_box_the_climb_is_finished_and_wins_no_longer_move_it()
    {
        // Both numbers at the last step mean finished. No box is ready because the last one is
        // already opened, and a win must not move to a step 11 that the table lacks.
        PyramidActData.SetHasGetSeq(10);
        PyramidActData.SetCurSeq(10);
        Assert.True(PyramidActData.IsFinished());
        Assert.False(PyramidActData.IsBoxReady());
        PyramidActData.OnLevelResult(true);
        Assert.Equal(10, PyramidActData.GetCurSeq());
        Assert.Equal("chest", PyramidActData.GetTierIcon());
    }

    [Fact]
    public void The_climb_starts_again_when_the_clock_passes_monday_midnight()
    {
        PyramidActData.SetHasGetSeq(5);
        PyramidActData.SetCurSeq(7);
        // This reaches Sunday 23:00, one hour before the season ends, so the season check must
        // leave the progress alone.
        HeadlessHost.AdvanceClock(TimeSpan.FromDays(6) + TimeSpan.FromHours(14));
        PyramidActData.CheckSeason();
        Assert.Equal(7, PyramidActData.GetCurSeq());

        // Monday 2 March 09:00 + 6 d 15 h = Monday 9 March 00:00.
        HeadlessHost.AdvanceClock(TimeSpan.FromHours(1));
        PyramidActData.CheckSeason();
        // The reset deletes the stored keys instead of writing zeros, and the getter returns 0
        // when its key is absent.
        Assert.False(PlayerPrefs.HasKey(EventKeys.PyramidCurSeq));
        Assert.False(PlayerPrefs.HasKey(EventKeys.PyramidHasGetSeq));
        Assert.Equal(0, PyramidActData.GetCurSeq());
    }

    [Fact]
    public void Box_contents_list_coins_first_and_a_bad_table_entry_takes_nothing_away()
    {
        PyramidActData.SetConfig(EventTableFixtures.Load("""
            { "ShopItems": [
              { "ItemDesc": "pyramid", "seq": 0 },
              { "ItemDesc": "star", "seq": 1, "CoinCount": -500,
                "Items": [ { "itemType": 0, "itemCount": -3 }, { "itemType": 99, "itemCount": 1 }, { "itemType": 2, "itemCount": 1 } ] }
            ] }
            """));
        // Starting from two makes a subtraction visible: applying the count of -3 would lower this
        // number. Of the whole box just the type 2 entry, one DirBoard, is granted, and the claim
        // still succeeds.
        PlayerInfoCtrl.SetItemCount(ItemType.Return, 2);
        var coins = PlayerInfoCtrl.GetCoin();
        PyramidActData.SetCurSeq(1);
        Assert.True(PyramidActData.ClaimBox(1));
        Assert.Equal(coins, PlayerInfoCtrl.GetCoin());
        Assert.Equal(2, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.DirBoard));
        Assert.Equal([new Item(ItemType.DirBoard, 1).ToString()], Received.Select(i => i.ToString()));
    }
}
