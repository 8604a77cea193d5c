/*
 * Shows the hearts left after a lost level and leads either to a restart or to the home scene. The
 * static viewObj keeps it to one open dialog, while a ConfirmHeartBox owned by the dialog draws
 * the hearts. Start draws the box and then subscribes it to the unlimited-hearts state, and
 * OnDestroy takes it off its timers again.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>The level is lost: shows the hearts and offers a retry or the way home.</summary>
[ClassState]
public sealed class FailConfirmView : Behaviour
{
    public const string Path = "UI/GameScene/FailConfirmView";

    private ConfirmHeartBox? heartBox;

    public static GameObject? viewObj { get; private set; }

    /// <summary>Opens the dialog unless it is already open.</summary>
    public static GameObject? OpenFailConfirmView()
    {
        // A dialog destroyed without CloseView leaves viewObj set, so the destroyed check lets a
        // new one open.
        if (viewObj is { IsDestroyed: false })
        {
            return viewObj;
        }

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
        ViewParts.OnClick(this, "OpenAnim/TryAgainBtn", OnClickTryAgain);
        ViewParts.OnClick(this, ConfirmHeartBox.InfoPath, OnClickHeartIcon);
        ViewParts.OnClick(this, "OpenAnim/CloseBtn", OnClickClose);
    }

    protected override void Start()
    {
        HeartBox.Refresh();
        if (PlayerInfoCtrl.showHeartMinus)
        {
            // Cleared on use, so a later dialog plays no second "-1" until the flag is raised
            // again.
            PlayerInfoCtrl.showHeartMinus = false;
            HeartBox.Animate("-1", "HeartMinus");
        }

        HeartBox.SubscribeState();
    }

    public void OnClickTryAgain()
    {
        // Unlimited hearts pay for the attempt even when the count is 0.
        if (PlayerInfoCtrl.GetHeart() <= 0 && !PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            // Refresh goes along as a callback; it returns at once if this dialog is destroyed by
            // then.
            NotEnoughHeart.OpenNotEnoughHeart(HeartBox.Refresh);
            return;
        }

        LevelEndLinks.RestartLevel();
        AudioManager.PlaySound(AudioType.CommonClick);
        CloseView();
    }

    public void OnClickHeartIcon() => NotEnoughHeart.OpenNotEnoughHeart(HeartBox.Refresh);

    public void OnClickClose()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        CloseView();
        SceneManager.LoadScene(FinishView.HomeScene);
    }

    /// <summary>
    /// Reads the field, since the property would build a box just to unsubscribe it.
    /// </summary>
    protected override void OnDestroy() => heartBox?.Unsubscribe();

    internal static void ResetStatics() => viewObj = null;
}
