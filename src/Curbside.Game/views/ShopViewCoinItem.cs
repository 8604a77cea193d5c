using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>A coin pack of the shop: bought at the price of its slot, or (slot 0) free for a rewarded video.</summary>
public sealed class ShopViewCoinItem : Behaviour
{
    public const int FreeCoins = 100;

    /// <summary>Price slot of the pack; 0 or less marks the free video pack.</summary>
    public int Slot = 1;

    /// <summary>Which coin amount the pack gives, 1-6.</summary>
    public int Index = 1;

    public bool IsFree => Slot <= 0;

    /// <summary>Coins the pack gives.</summary>
    public int Amount => IsFree ? FreeCoins : Index >= 1 && Index <= GameConst.CoinPackAmounts.Length ? GameConst.CoinPackAmounts[Index - 1] : 0;

    protected override void Start() => Fill();

    public void Fill()
    {
        Transform.Find("Btn/Img")?.GameObject.SetActive(IsFree);
        var text = Transform.FindComponent<TextSet>("Btn/BtnText");
        if (IsFree)
        {
            text?.SetText(LangKeys.Free, true);
        }
        else
        {
            text?.SetText(RechargeCtrl.GetRechargeCtrl().GetPriceText(RechargeType.Normal, Slot), false);
        }

        Transform.FindComponent<TextSet>("CoinCount")?.SetText("x" + Amount.ToString(CultureInfo.InvariantCulture), false);
    }

    public void OnClickGet()
    {
        var amount = Amount;
        if (IsFree)
        {
            HomeLinks.ShowVideo(watched =>
            {
                if (!watched)
                {
                    return;
                }

                Credit(amount);
                HomeLinks.ShowToast(LangKeys.HasGetFreeCoin);
            });
            return;
        }

        RechargeCtrl.GetRechargeCtrl().Recharge(RechargeType.Normal, Slot, () => Credit(amount));
    }

    private static void Credit(int amount)
    {
        Ledger.Show(LedgerKind.StorePurchase, ItemType.Coin, amount, "shop coins");
        PlayerInfoCtrl.AddCoin(amount);
        StartView.instance?.RefreshCoin();
    }
}
