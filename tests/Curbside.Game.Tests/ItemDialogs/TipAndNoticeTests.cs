/*
 * Checks the level tip and the difficulty notice by stepping the host's clock past the moments at
 * which they may close. Both take their text from the current level's catalogue entry, so a case
 * sets the level index before it opens the view. The last case leaves the scene without a level to
 * reach the notice's limit on waiting.
 */
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

public sealed class TipAndNoticeTests : IDisposable
{
    private const string Catalogue = """
        { "TotalConfig": [ { "name": "L0" }, { "name": "L1", "difficult": "3", "hasTip": true, "tipStr": "tipTunnel" } ] }
        """;

    private readonly DialogScene scene = new(Catalogue);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_tip_shows_the_level_text_and_cannot_be_dismissed_during_its_first_second()
    {
        PlayerInfoCtrl.SetCurLevel(1);
        TipsView.OpenTipsView();
        scene.Host.Step();

        Assert.Equal(DialogScene.Lang("tipTunnel"), DialogScene.TextOf("TipsView/" + TipsView.TextPath));
        Assert.Equal(DialogScene.Lang("tipsBtn2"), DialogScene.TextOf("TipsView/" + TipsView.ConfirmTextPath));

        // Half a second in, the tap is ignored; 0.6 s more passes the one-second mark and the same
        // tap closes the tip.
        scene.Host.StepSeconds(0.5f);
        scene.Tap("TipsView/OpenAnim/Animation/ConfirmBtn");
        Assert.True(DialogScene.IsOpen("TipsView"));

        scene.Host.StepSeconds(0.6f);
        scene.Tap("TipsView/OpenAnim/Animation/ConfirmBtn");
        scene.Host.Step();
        Assert.False(DialogScene.IsOpen("TipsView"));
        // The flag is static: left true, it would let the next tip be dismissed at once.
        Assert.False(TipsView.canClose);
    }

    [Fact]
    public void The_notice_shows_the_level_difficulty_and_closes_itself()
    {
        scene.InLevel = true;
        PlayerInfoCtrl.SetCurLevel(1);
        NoticeView.OpenNoticeView();
        scene.Host.Step(2);

        Assert.Equal(DialogScene.Lang("superHardLevel"), DialogScene.TextOf("NoticeView/offset/Title"));
        // Still open after 1.2 s and gone after 1.4 s, with the sorting order given back.
        scene.Host.StepSeconds(1.2f);
        Assert.True(DialogScene.IsOpen("NoticeView"));
        scene.Host.StepSeconds(0.2f);
        Assert.False(DialogScene.IsOpen("NoticeView"));
        Assert.Equal(0, ViewManager.curSortingOrder);
    }

    [Fact]
    public void Without_a_level_the_notice_gives_up_waiting_and_stays_empty()
    {
        NoticeView.OpenNoticeView();
        // Five frames beyond the limit, so that the wait has surely been given up.
        scene.Host.Step(NoticeView.CycleMax + 5);

        Assert.Contains(scene.Host.Logged, l => l.Message == "cycleMax break");
        Assert.True(DialogScene.IsOpen("NoticeView"));
        Assert.Equal(string.Empty, DialogScene.TextOf("NoticeView/offset/Title"));
    }
}
