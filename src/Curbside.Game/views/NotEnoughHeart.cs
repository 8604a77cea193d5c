/*
 * Offers a heart for coins or a video and shows the time to the next free one. Start draws the
 * balance and calls RefreshHeartBox, which subscribes OnCountdown while hearts are below the
 * maximum. OnClickCoin and OnClickVideo both go through GiveHeart, whose bought flag limits a
 * dialog to one heart, and then close the view. OnDestroy ends the subscription and runs the close
 * callback, so that callback does not depend on which button ended the dialog.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>No hearts: one heart for 1000 coins or a rewarded video, and the time to the next free heart.</summary>
[ClassState]
public sealed class NotEnoughHeart : Behaviour
{
    public const string Path = "UI/Common/NotEnoughHeartView";
    public const string CountDownPath = "OpenAnim/HeartInfo/CountDown";
    public const string HeartLeftPath = "OpenAnim/bg/Offset/HeartLeft";
    public const string NumFontFolder = "Sprite/NumFont/";

    private static Action? closeCallback;
    /// <summary>
    /// The delegate handed to the heart timer, kept so that OnDestroy can remove that same one;
    /// non-null means already subscribed.
    /// </summary>
    private Action<int>? receiver;
    private bool bought;

    public static GameObject? viewObj { get; private set; }

    /// <summary>Opens the dialog; <paramref name="closed"/> runs once when it goes away, however it ends.</summary>
    public static GameObject? OpenNotEnoughHeart(Action? closed = null)
    {
        viewObj = ViewManager.OpenView(Path);
        if (closed != null)
        {
            closeCallback = closed;
        }

        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Awake()
    {
        ViewParts.OnClick(this, "OpenAnim/CoinBtn", OnClickCoin);
        ViewParts.OnClick(this, "OpenAnim/VideoBtn", OnClickVideo);
        ViewParts.OnClick(this, "OpenAnim/CloseBtn", OnClickClose);
    }

    protected override void Start()
    {
        ShowBalance();
        RefreshHeartBox();
        ViewParts.SetLiteral(this, "OpenAnim/CoinBtn/Text", GameConst.HeartPrice.ToString(CultureInfo.InvariantCulture));
    }

    private void RefreshHeartBox()
    {
        var hearts = PlayerInfoCtrl.GetHeart();
        ViewParts.SetSpritePath(ViewParts.Find(this, HeartLeftPath), NumFontFolder + hearts.ToString(CultureInfo.InvariantCulture));
        if (hearts < GameConst.MaxHeart)
        {
            // OnCountdown calls this method again whenever the time runs out, so without this
            // check each new heart would add another subscription.
            if (receiver == null)
            {
                receiver = OnCountdown;
                PlayerInfoCtrl.SetHeartCounting(true, -1, receiver, true);
            }
        }
        else
        {
            ViewParts.SetKey(this, CountDownPath, LangKeys.HeartMax);
        }
    }

    private void OnCountdown(int seconds)
    {
        if (IsDestroyed)
        {
            return;
        }

        ViewParts.SetLiteral(this, CountDownPath, ConfirmHeartBox.FormatCountdown(seconds));
        // The time is up, so the heart count is read again: it redraws the number and, once the
        // maximum is reached, replaces the countdown with the full text.
        if (seconds <= 0)
        {
            RefreshHeartBox();
        }
    }

    public void OnClickCoin()
    {
        // Stops a second tap from paying again after the heart was given but before the dialog is
        // gone.
        if (bought)
        {
            return;
        }

        // The same as hearts being at or above MaxHeart; a full player is turned away before any
        // coins are taken.
        if (PlayerInfoCtrl.GetHeart() > GameConst.MaxHeart - 1)
        {
            TopLayerView.ShowFloatingTip(LangKeys.FullLife);
            return;
        }

        var coins = PlayerInfoCtrl.GetCoin();
        if (coins < GameConst.HeartPrice)
        {
            TopLayerView.ShowFloatingTip(LangKeys.NotEnoughScore);
            return;
        }

        Ledger.Show(LedgerKind.Price, ItemType.Coin, -GameConst.HeartPrice, "heart bought");
        PlayerInfoCtrl.SetCoin(coins - GameConst.HeartPrice);
        GiveHeart();
        ShowBalance();
        CloseView();
    }

    public void OnClickVideo()
    {
        if (bought)
        {
            return;
        }

        if (PlayerInfoCtrl.GetHeart() > GameConst.MaxHeart - 1)
        {
            TopLayerView.ShowFloatingTip(LangKeys.FullLife);
            return;
        }

        // This link answers false at once when no ads module responds; the dialog then stays open
        // and coins still work.
        LevelEndLinks.ShowVideo(getRe =>
        {
            // A video that ends after the heart was bought, or after the dialog went, gives nothing more.
            if (getRe && !bought && !IsDestroyed)
            {
                GiveHeart();
                CloseView();
            }
        });
    }

    public void OnClickClose() => CloseView();

    private void GiveHeart()
    {
        // Set before the heart is added, so any later tap or video answer finds the purchase
        // already made.
        bought = true;
        Ledger.Show(LedgerKind.Hearts, ItemType.Heart, 1, "heart refill");
        PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() + 1);
        LevelEndLinks.HomeHeartAdd();
    }

    private void ShowBalance() =>
        ViewParts.SetLiteral(this, "OpenAnim/CoinInfo/CoinCount", ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()));

    protected override void OnDestroy()
    {
        // Unsubscribed before the callback runs, so the timer no longer holds on to a destroyed
        // view.
        if (receiver != null)
        {
            PlayerInfoCtrl.RemoveHeartTimeListener(receiver);
            receiver = null;
        }

        // Copied and cleared before it runs, so it runs only once, and a callback stored by
        // opening this dialog again from inside it is not wiped.
        var callback = closeCallback;
        closeCallback = null;
        if (callback != null)
        {
            Guarded.Run(callback);
        }
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        closeCallback = null;
    }
}
