using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// Leave the level? The heart box shows the attempt's heart as not yet lost; leaving costs exactly one
/// heart (unless unlimited hearts run), keeping on playing leaves the hearts as they were.
/// </summary>
[ClassState]
public sealed class ReturnConfirmView : Behaviour
{
    public const string Path = "UI/GameScene/ReturnConfirmView";

    private ConfirmHeartBox? heartBox;

    private bool answered;

    public static GameObject? viewObj { get; private set; }

    public static GameObject? OpenReturnConfirmView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    public ConfirmHeartBox HeartBox => heartBox ??= new ConfirmHeartBox(this);

    protected override void Awake()
    {
        ViewParts.OnClick(this, "OpenAnim/KeepPlayingBtn", OnClickKeepPlaying);
        ViewParts.OnClick(this, "OpenAnim/GiveUpBtn", OnClickGiveUp);
        ViewParts.OnClick(this, ConfirmHeartBox.InfoPath, OnClickHeartIcon);
    }

    protected override void Start()
    {
        // The attempt's heart shows as not yet lost. Only the box shows it: the stored hearts stay as they
        // are, so quitting the game at this dialog costs what leaving would.
        HeartBox.ShownExtra = LevelEndLinks.HeartTaken() && !PlayerInfoCtrl.InfinityLifeIsCounting ? 1 : 0;
        HeartBox.Refresh();
        HeartBox.SubscribeState();
    }

    public void OnClickKeepPlaying()
    {
        if (answered)
        {
            return;
        }

        answered = true;
        HeartBox.DropCountdown();
        CloseView();
    }

    public void OnClickGiveUp()
    {
        if (answered)
        {
            return;
        }

        answered = true;
        if (CustomLevel.IsPlaying)
        {
            // Leaving a custom level costs nothing and counts as no loss.
            HeartBox.DropCountdown();
            CloseView();
            CustomLevel.GoHome();
            return;
        }

        HeartBox.ShownExtra = 0;
        var lost = LevelEndLinks.ForfeitHeart(true);
        HeartBox.DropCountdown();
        EventLinks.PyramidLevelResult(false);
        PlayerInfoCtrl.SetContinuousWinTimes(0);
        PlayerInfoCtrl.showHeartMinus = lost;
        PlayerInfoCtrl.failTimes++;
        MsgSend.Send(MsgID.TallyLvFail, PlayerInfoCtrl.GetCurLevel() + 1);
        CloseView();
        SceneManager.LoadScene(FinishView.HomeScene);
    }

    public void OnClickHeartIcon() => NotEnoughHeart.OpenNotEnoughHeart(HeartBox.Refresh);

    protected override void OnDestroy()
    {
        heartBox?.Unsubscribe();
    }

    internal static void ResetStatics() => viewObj = null;
}
