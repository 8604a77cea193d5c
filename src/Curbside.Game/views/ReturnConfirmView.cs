using Curbside.Engine;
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

    // The heart shown back while the dialog is open; taken again by whichever button closes it.
    private bool heartLent;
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
        if (LevelEndLinks.HeartTaken() && !PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() + 1);
            heartLent = true;
        }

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
        if (heartLent)
        {
            heartLent = false;
            PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() - 1);
        }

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
        heartLent = false;
        if (!PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() - 1);
        }

        HeartBox.DropCountdown();
        EventLinks.PyramidLevelResult(false);
        PlayerInfoCtrl.SetContinuousWinTimes(0);
        PlayerInfoCtrl.showHeartMinus = true;
        PlayerInfoCtrl.failTimes++;
        MsgSend.Send(MsgID.TallyLvFail, PlayerInfoCtrl.GetCurLevel() + 1);
        CloseView();
        SceneManager.LoadScene(FinishView.HomeScene);
    }

    public void OnClickHeartIcon() => NotEnoughHeart.OpenNotEnoughHeart(HeartBox.Refresh);

    protected override void OnDestroy()
    {
        heartBox?.Unsubscribe();

        // Closed some other way (Esc, a scene change): the lent heart goes back, as keeping on playing would.
        if (heartLent)
        {
            heartLent = false;
            PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() - 1);
        }
    }

    internal static void ResetStatics() => viewObj = null;
}
