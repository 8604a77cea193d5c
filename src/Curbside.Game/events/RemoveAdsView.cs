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

    private static readonly ViewSlot Slot = new(Path);
    private static Action? closeCallback;

    public static bool IsOpen => Slot.IsOpen;

    /// <summary>Opens the offer; without a callback its closing continues the start-up dialog queue.</summary>
    public static bool Open(Action? onClose)
    {
        if (!Slot.Open())
        {
            return false;
        }

        closeCallback = onClose;
        return true;
    }

    public static void CloseView()
    {
        Slot.Close();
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
            Ledger.Show(LedgerKind.StorePurchase, ItemType.Coin, BonusCoins, "no-ads pack");
            foreach (var booster in (ReadOnlySpan<ItemType>)[ItemType.Return, ItemType.ExtraWait, ItemType.DirBoard])
            {
                Ledger.Show(LedgerKind.StorePurchase, booster, 1, "no-ads pack");
                PlayerInfoCtrl.AddItemCount(booster, 1);
            }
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

    protected override void OnDestroy() => Slot.Forget(GameObject);

    internal static void ResetStatics()
    {
        Slot.Clear();
        closeCallback = null;
    }
}
