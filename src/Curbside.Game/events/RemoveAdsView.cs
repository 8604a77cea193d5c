using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>The offer that removes ads for good, with a bonus of coins and one of each booster.</summary>
[ClassState]
public sealed class RemoveAdsView : Behaviour
{
    public const string Path = "UI/ActivityView/RemoveAds";
    public const int PriceSlot = 9;
    public const int BonusCoins = 500;

    private static GameObject? viewObj;
    private static Action? closeCallback;

    public static bool IsOpen => viewObj != null && !viewObj.IsDestroyed;

    /// <summary>Opens the offer; without a callback its closing continues the start-up dialog queue.</summary>
    public static bool Open(Action? onClose)
    {
        var view = ViewManager.OpenView(Path);
        if (view == null)
        {
            return false;
        }

        viewObj = view;
        closeCallback = onClose;
        return true;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        var callback = closeCallback;
        closeCallback = null;
        if (callback != null)
        {
            callback();
        }
        else
        {
            DialogOpenManager.instance?.OpenNextDialog();
        }
    }

    public void OnClickBuyBtn() => EventHost.Buy(RechargeType.NoAds, PriceSlot, OnBought);

    public void OnClickClose() => CloseView();

    /// <summary>
    /// The purchase went through. Ads are removed and the bonus granted before the offer closes, so the
    /// flow that continues after it (the next level, the next start-up dialog) already sees no ads.
    /// </summary>
    public static void OnBought()
    {
        if (!PlayerInfoCtrl.IsRemoveAllInAds())
        {
            PlayerInfoCtrl.AddCoin(BonusCoins);
            PlayerInfoCtrl.AddItemCount(ItemType.Return, 1);
            PlayerInfoCtrl.AddItemCount(ItemType.ExtraWait, 1);
            PlayerInfoCtrl.AddItemCount(ItemType.DirBoard, 1);
            PlayerInfoCtrl.SetRemoveAllInAds();
        }

        EventHost.HideShopNoAdsRow();
        MainActivityManager.instance?.HideNoAdsBtn();
        EventHost.RefreshTopInfo();
        if (IsOpen)
        {
            CloseView();
        }
    }

    protected override void Start()
    {
        EventUi.SetText(Transform, "AnimOpen/BuyBtn/Price", EventHost.GetPriceText(RechargeType.NoAds, PriceSlot));
        EventUi.SetText(Transform, "AnimOpen/BottomBg/CoinText", "+" + BonusCoins.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (viewObj == GameObject)
        {
            viewObj = null;
        }
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        closeCallback = null;
    }
}
