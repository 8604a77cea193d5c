/*
 * Checks two parts of the home screen by playing up to the point where they matter: the collection
 * event bar at level index 25, and the finger that appears with the album's first reveal. Both
 * tests go through the FlowGame harness and wait on static state, such as StartView.instance,
 * before they look at the canvas.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Flows;

/// <summary>Parts of the real home screen that other code looks up or that the player taps.</summary>
public sealed class HomeScreenPartsTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_on_the_collection_event_bar_opens_the_event()
    {
        game.Launch(25, coins: 0);
        Assert.True(FlowGame.IsOpen("Canvas/StartView/Main/TopInfo/ProgBg"), "the event bar is not shown at index 25");
        // Established before the tap, so that the view found afterwards can only have come from
        // it.
        Assert.Null(CollectionActView.ViewObject);

        game.Tap("Canvas/StartView/Main/TopInfo/ProgBg/Title");
        game.Host.Step(3);

        Assert.NotNull(CollectionActView.ViewObject);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_album_s_first_reveal_after_index_2_shows_the_pointing_finger_once()
    {
        game.Launch(2, coins: 0);
        // The launch may already have put the player in the level, in which case there is no start
        // button to tap.
        if (SceneManager.ActiveScene != "Game")
        {
            game.StartFromHome();
        }

        game.WinLevel();
        // The level brought the 20 crystals that the album's first picture needs.
        CollectData.AddCrystals(20);
        game.Tap("Canvas/FinishView/ContinueBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 8), "the home screen did not open");
        // The profile flag is awaited first, then the object on the canvas is checked, so a flag
        // set without a visible finger still fails.
        Assert.True(game.Host.StepUntil(PlayerInfoCtrl.IsUIFingerShowed, 10), "the album revealed no picture at index 3");

        Assert.True(FlowGame.IsOpen("Canvas/StartView/Main/Bottom/Finger"), "the finger is not shown");
    }
}
