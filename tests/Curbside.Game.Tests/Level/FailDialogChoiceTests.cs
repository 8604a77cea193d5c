using Curbside.Game.Board;

namespace Curbside.Game.Tests.Level;

public class FailDialogChoiceTests
{
    [Theory]
    [InlineData(false, false, false, FailDialog.Continue, true)]
    [InlineData(false, false, true, FailDialog.Final, true)] // the continue was had: the next loss is final
    [InlineData(true, false, false, FailDialog.Final, false)]
    [InlineData(true, true, false, FailDialog.BombContinue, true)]
    [InlineData(true, true, true, FailDialog.None, true)] // a bomb while the continue is open
    [InlineData(false, true, false, FailDialog.Continue, true)]
    public void A_loss_opens_the_continue_once_and_then_the_final_dialog(bool final, bool bomb, bool opened, FailDialog expected, bool openedAfter)
    {
        Assert.Equal(expected, FailDialogChoice.Choose(final, bomb, ref opened));
        Assert.Equal(openedAfter, opened);
    }
}
