/*
 * Adapts FailViewBase to the bomb dialog by supplying the object paths of its buttons and price,
 * and the steps that differ here. The two warnings share one card: TryWarnCups swaps the bomb
 * picture for the pending cup count, and WarnPyramid shows the pyramid in place of whichever
 * picture is up. The inherited cupWarned flag tells WarnPyramid which one to hide.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>A bomb went off: continue (the level simply resumes) for coins or a video, or give up.</summary>
[ClassState]
public sealed class BombFailView : FailViewBase<BombFailView>
{
    public const string Path = "UI/GameScene/BombFailView";

    public static GameObject? OpenBombFailView() => Open(Path);

    protected override string CoinButtonPath => "OpenAnim/GreenBtn";

    protected override string VideoButtonPath => "OpenAnim/VideoBtn";

    protected override string GiveUpButtonPath => "OpenAnim/GiveUpBtn";

    protected override string PriceTextPath => "OpenAnim/GreenBtn/CoinText";

    protected override bool ClickBeforeTally => true;

    protected override void ContinueLevel() => LevelEndLinks.ClearFailState();

    /// <summary>
    /// Returns false with the card untouched when no cups are pending; with 3 pending it shows "+3"
    /// and returns true.
    /// </summary>
    protected override bool TryWarnCups()
    {
        var cups = EventLinks.CollectPendingCount();
        if (cups <= 0)
        {
            return false;
        }

        ShowWarningTitle("OpenAnim/bg/Title", null);
        ViewParts.SetLiteral(this, "OpenAnim/bg/CupImg/CupCount", "+" + cups.ToString(CultureInfo.InvariantCulture));
        ViewParts.SetActive(this, "OpenAnim/bg/MidBombImg", false);
        ViewParts.SetActive(this, "OpenAnim/bg/CupImg", true);
        return true;
    }

    protected override void WarnPyramid(int riskSteps)
    {
        if (cupWarned)
        {
            // TryWarnCups has already set the title and hidden the bomb, so only its cup picture
            // has to go.
            ViewParts.SetActive(this, "OpenAnim/bg/CupImg", false);
        }
        else
        {
            ShowWarningTitle("OpenAnim/bg/Title", null);
            ViewParts.SetActive(this, "OpenAnim/bg/MidBombImg", false);
        }

        ShowPyramid("OpenAnim/bg/Pyramid", riskSteps);
    }

    internal static void ResetStatics() => ForgetView();
}
