using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>Asks for a rating of one to five stars and sends the player to the store page.</summary>
[ClassState]
public sealed class ScoreView : Behaviour
{
    public const string Path = "UI/Common/ScoreView";
    public const int StarCount = 5;

    private readonly GameObject?[] stars = new GameObject?[StarCount];

    /// <summary>The chosen star count.</summary>
    public int starCount = StarCount;

    public static GameObject? viewObj { get; private set; }

    public static GameObject? OpenScoreView()
    {
        viewObj = ViewManager.OpenView(Path);
        PlayerInfoCtrl.SetScoreViewOpenedToday();
        return viewObj;
    }

    /// <summary>The close button: the run's win streak toward the prompt starts again.</summary>
    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        PlayerInfoCtrl.SetContinuousWinTimes(0);
    }

    public static string StarPath(int n) => "OpenAnim/bg/Stars/StarBg" + n.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        for (var n = 1; n <= StarCount; n++)
        {
            var star = n;
            stars[n - 1] = ViewParts.Find(this, StarPath(n) + "/Star");
            ViewParts.OnClick(this, StarPath(n), () => OnClickStar(star));
        }

        ViewParts.OnClick(this, "OpenAnim/bg/OkBtn", OnClickOkBtn);
        ViewParts.OnClick(this, "OpenAnim/bg/CloseBtn", CloseView);
    }

    public void OnClickStar(int n)
    {
        for (var i = 0; i < StarCount; i++)
        {
            stars[i]?.SetActive(i < n);
        }

        starCount = n;
    }

    /// <summary>Opens the store page whatever the stars; the dialog stays.</summary>
    public void OnClickOkBtn()
    {
        if (SDKUtils.inst == null)
        {
            Log.Warning("no native bridge to open the store page");
            return;
        }

        SDKUtils.inst.JumpAppStore();
    }

    internal static void ResetStatics() => viewObj = null;
}
