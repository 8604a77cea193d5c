/*
 * Sells a single booster in a dialog. OpenItemBuyView checks the type, keeps the caller's callback
 * in a static field and has Fill set the price and texts. OnClickBuy pays in coins and
 * OnClickVideo pays by a watched video; both end in Deliver, which adds the booster, runs the
 * callback and closes the dialog. The delivered flag belongs to the instance, while the view
 * reference and callback are static and therefore shared by successive dialogs.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>Buys one booster for coins or for a rewarded video; opened from a HUD booster with none left.</summary>
[ClassState]
public sealed class ItemBuyView : Behaviour
{
    public const string Path = "UI/GameScene/ItemBuyView";
    public const string TitlePath = "OpenAnim/Bg/TitleText";
    public const string DescPath = "OpenAnim/Bg/DescText";
    public const string PricePath = "OpenAnim/BuyBtn/Group/PriceText";
    public const string PriceCoinPath = "OpenAnim/BuyBtn/Group/CoinIcon";
    public const string IconPath = "OpenAnim/ItemIcon";
    public const string CoinCountPath = "OpenAnim/CoinInfo/CoinCount";

    private static GameObject? viewObj;
    private static Action? boughtCallback;

    public ItemType itemType { get; private set; }

    public int price { get; private set; }

    public string priceText { get; private set; } = string.Empty;

    // One delivery per dialog, however many video answers or taps arrive before it is gone.
    private bool delivered;

    public static GameObject? OpenItemBuyView(ItemType type, Action? bought)
    {
        // Fill uses the type as an index into the price, name and tip tables, so other types must
        // be turned away before anything opens.
        if (type is < ItemType.Return or > ItemType.DirBoard)
        {
            Log.Error("no booster to buy for item type " + (int)type);
            return null;
        }

        // Overwritten on each accepted opening, even with null, so a callback from an earlier
        // dialog cannot run for this one.
        boughtCallback = bought;
        viewObj = ViewManager.OpenView(Path);
        viewObj?.GetComponent<ItemBuyView>()?.Fill(type);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    private void Fill(ItemType type)
    {
        itemType = type;
        price = GameConst.BoosterPrices[(int)type];
        priceText = price.ToString(CultureInfo.InvariantCulture) + " ";
        DialogParts.SetKey(Transform, TitlePath, LangKeys.ItemsNames[(int)type]);
        DialogParts.SetKey(Transform, DescPath, LangKeys.ItemTips[(int)type]);
        var priceLabel = DialogParts.SetLiteral(Transform, PricePath, priceText);
        // The label has to be fitted to its text first, because CentrePriceGroup reads its width.
        priceLabel?.FitWidth();
        CentrePriceGroup();
        DialogParts.SetSprite(Transform, IconPath, "ItemType" + (int)type);
    }

    protected override void Start() =>
        DialogParts.SetLiteral(Transform, CoinCountPath, ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()));

    public void OnClickBuy()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        // A balance equal to the price is enough and leaves zero coins.
        if (PlayerInfoCtrl.GetCoin() < price)
        {
            DialogLinks.ShowToast(LangKeys.NotEnoughScore);
            return;
        }

        // Has to come before the coins are taken, or a second tap while the dialog is closing
        // would pay for nothing.
        if (delivered)
        {
            return;
        }

        Ledger.Show(LedgerKind.Price, ItemType.Coin, -price, "booster bought");
        PlayerInfoCtrl.SetCoin(PlayerInfoCtrl.GetCoin() - price);
        Deliver();
    }

    public void OnClickVideo()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        var view = this;
        MsgSend.ShowVideo(ok =>
        {
            // The answer may come after the dialog was closed: nothing to deliver then.
            if (ok && !view.IsDestroyed && !view.delivered)
            {
                view.Deliver();
            }
        });
    }

    public void OnClickClose()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        // Dropped before closing, because the callback means a booster was bought and must not run
        // on a cancel.
        boughtCallback = null;
        CloseView();
    }

    private void Deliver()
    {
        delivered = true;
        Ledger.Show(LedgerKind.Reward, itemType, 1, "booster delivered");
        PlayerInfoCtrl.SetItemCount(itemType, PlayerInfoCtrl.GetItemCount(itemType) + 1);
        // Taken out and cleared before it runs, so it runs at most once. The count is already
        // raised by then, so the callback sees the new booster.
        var bought = boughtCallback;
        boughtCallback = null;
        if (bought != null)
        {
            Guarded.Run(bought);
        }

        CloseView();
    }

    // The price and its coin sit side by side, centred on the button whatever the price's width.
    private void CentrePriceGroup()
    {
        var text = Transform.Find(PricePath)?.GameObject.Rect;
        var coin = Transform.Find(PriceCoinPath)?.GameObject.Rect;
        if (text == null || coin == null)
        {
            return;
        }

        // With a text 100 wide and a coin 40 wide the total is 140: the text centre goes to -70 +
        // 50 = -20 and the coin centre to 70 - 20 = 50. The text then spans -70 to 30 and the coin
        // 30 to 70, touching without overlap. This counts on both having centred pivots and
        // anchors.
        var total = text.SizeDelta.X + coin.SizeDelta.X;
        text.AnchoredPosition = new Vector2(-total / 2 + text.SizeDelta.X / 2, text.AnchoredPosition.Y);
        coin.AnchoredPosition = new Vector2(total / 2 - coin.SizeDelta.X / 2, coin.AnchoredPosition.Y);
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        boughtCallback = null;
    }
}
