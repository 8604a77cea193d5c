/*
 * Loads the home scene at level 0, runs 60 frames and gathers the root objects with their
 * component types, the ad and SDK state and the log; the text reaches the test output as the
 * message of the closing Assert.Fail.
 */
using Curbside.Engine;
using Curbside.Game.Services;
namespace Curbside.Game.Tests.Flows;
public sealed class DebugTests
{
    [Fact]
    public void Dump()
    {
        using var game = new FlowGame();
        Curbside.Game.Profile.PlayerInfoCtrl.SetCurLevel(0);
        SceneManager.LoadSceneNow("Start");
        game.Host.Step(60);
        var lines = new List<string>();
        foreach (var r in World.RootObjects) lines.Add(r.Name + ": " + string.Join(",", r.Components.Select(c => c.GetType().Name)));
        lines.Add("ads inst " + (OrvoUtilsAds.inst != null));
        // A missing instance adds nothing to the text, so the dump goes on without it.
        lines.Add("dispatcher modules " + MsgDispatcher.Instance?.ModuleCount);
        lines.Add("video " + OrvoUtilsAds.CanLookVideo);
        lines.Add("SDK " + SDKUtils.inst?.GetType().Name + " " + SDKUtils.inst?.isInitScreen);
        Assert.Fail(string.Join("\n", lines) + "\n" + string.Join("\n", game.Host.Logged.Select(l => l.Message)));
    }
}
