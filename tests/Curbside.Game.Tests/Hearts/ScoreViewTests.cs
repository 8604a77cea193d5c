/*
 * Walks the rating dialog through star taps, OK and close in a single run, with a recorder in
 * SDKUtils.inst that counts store openings instead of performing them.
 */
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Hearts;

public sealed class ScoreViewTests
{
    [Fact]
    public void The_third_star_lights_one_to_three_and_ok_opens_the_store_with_any_count()
    {
        using var s = new EndScene();
        var store = new GameObject("bridge").AddComponent<StorePageRecorder>();
        SDKUtils.inst = store;
        s.Open(ScoreView.OpenScoreView);

        s.Tap(ScoreView.StarPath(3).Insert(0, "ScoreView/"));
        // The query is lazy and reads the stars when the assertion enumerates it, so compare it
        // before the next tap.
        var lit = Enumerable.Range(1, 5).Select(n => EndScene.Shown("ScoreView/" + ScoreView.StarPath(n) + "/Star"));
        Assert.Equal([true, true, true, false, false], lit);

        s.Tap("ScoreView/" + ScoreView.StarPath(1));
        s.Tap("ScoreView/OpenAnim/bg/OkBtn");
        // One star is selected by now, so a low rating opens the store too.
        Assert.Equal(1, store.Opened);
        Assert.True(EndScene.IsOpen("ScoreView"));

        // A streak of 4 makes the reset to 0 on closing visible.
        PlayerInfoCtrl.SetContinuousWinTimes(4);
        s.Tap("ScoreView/OpenAnim/bg/CloseBtn");
        s.Host.Step();
        Assert.False(EndScene.IsOpen("ScoreView"));
        Assert.Equal(0, PlayerInfoCtrl.GetContinuousWinTimes());
    }

    private sealed class StorePageRecorder : ISDKUtils
    {
        public int Opened { get; private set; }

        public override void JumpAppStore() => Opened++;
    }
}
