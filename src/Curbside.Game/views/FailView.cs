/*
 * Adapts the shared fail dialog to a full waiting line by supplying its button paths, its way to
 * continue and two warnings about what is at stake. Both warnings use the Midbg panel, where the
 * seat picture gives way to the cups or the pyramid, so each has to hide what stood there before.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;

namespace Curbside.Game.Views;

/// <summary>The waiting line is full: continue with one more batch of seats, for coins or a video, or give up.</summary>
[ClassState]
public sealed class FailView : FailViewBase<FailView>
{
    public const string Path = "UI/GameScene/FailView";

    public static GameObject? OpenFailView() => Open(Path);

    protected override string CoinButtonPath => "OpenAnim/bg/LeftBtn";

    protected override string VideoButtonPath => "OpenAnim/bg/RightBtn";

    protected override string GiveUpButtonPath => "OpenAnim/bg/GiveUpBtn";

    protected override string PriceTextPath => "OpenAnim/bg/LeftBtn/CoinText";

    protected override void Start()
    {
        base.Start();
        ViewParts.SetPosition(ViewParts.Find(this, "OpenAnim/bg"), 0, 100);
    }

    protected override void ContinueLevel() => LevelEndLinks.ContinueWithExtraSeat();

    /// <summary>
    /// Returns false with the dialog untouched when no cups are at stake; otherwise the count
    /// replaces the seat, so 3 cups read "+3".
    /// </summary>
    protected override bool TryWarnCups()
    {
        var cups = LevelEndLinks.CollectFlagCount();
        if (cups <= 0)
        {
            return false;
        }

        ShowWarningTitle("OpenAnim/bg/Title", "OpenAnim/bg/Midbg/MidTitle");
        ViewParts.SetLiteral(this, "OpenAnim/bg/Midbg/CupImg/CupCount", "+" + cups.ToString(CultureInfo.InvariantCulture));
        ViewParts.SetActive(this, "OpenAnim/bg/Midbg/Seat", false);
        ViewParts.SetActive(this, "OpenAnim/bg/Midbg/CupImg", true);
        return true;
    }

    protected override void WarnPyramid(int riskSteps)
    {
        // After a cup warning the title is already changed and the seat hidden, so only the cups
        // have to go; without one, both steps are done here.
        if (cupWarned)
        {
            ViewParts.SetActive(this, "OpenAnim/bg/Midbg/CupImg", false);
        }
        else
        {
            ShowWarningTitle("OpenAnim/bg/Title", "OpenAnim/bg/Midbg/MidTitle");
            ViewParts.SetActive(this, "OpenAnim/bg/Midbg/Seat", false);
        }

        ShowPyramid("OpenAnim/bg/Midbg/Pyramid", riskSteps);
    }

    internal static void ResetStatics() => ForgetView();
}
