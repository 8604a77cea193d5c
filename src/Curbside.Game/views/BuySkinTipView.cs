using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>At a few fixed levels, suggests the best bus skin the player can afford.</summary>
[ClassState]
public sealed class BuySkinTipView : Behaviour
{
    public const string Path = "UI/GameScene/BuySkinTipView";
    public const string SkinImgPath = "OpenAnim/SkinBg/SkinImg";
    public const string WeiqiPath = "OpenAnim/SkinBg/SkinImg/weiqi";
    public const string ShadowPath = "OpenAnim/SkinBg/shadow";
    public const string NamePath = "OpenAnim/Bg/SkinName";
    public const string PricePath = "OpenAnim/BuyBtn/BtnText";
    public const string CoinCountPath = "OpenAnim/CoinInfo/CoinCount";

    private static readonly Vector2 ShadowDrop = new(6, -14);

    private static GameObject? viewObj;

    /// <summary>The skin on offer.</summary>
    public static int skinIndex { get; private set; } = -1;

    public Image? skinImage { get; private set; }

    public Image? shadowImage { get; private set; }

    /// <summary>Opens the suggestion when the level about to be played is one of the suggestion levels and a skin qualifies.</summary>
    public static GameObject? CheckBuySkinTip()
    {
        var levelNumber = PlayerInfoCtrl.GetCurLevel() + 1;
        if (Array.IndexOf(GameConst.SkinTipLevels, levelNumber) < 0)
        {
            return null;
        }

        var coins = PlayerInfoCtrl.GetCoin();
        for (var i = GameConst.SkinCount - 1; i >= 0; i--)
        {
            if (PlayerInfoCtrl.GetSkinIndexState(i) != (int)LockState.IsUnlock && GameConst.SkinPrices[i] <= coins)
            {
                skinIndex = i;
                viewObj = ViewManager.OpenView(Path);
                return viewObj;
            }
        }

        return null;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Start()
    {
        if (skinIndex < 0 || skinIndex >= GameConst.SkinCount)
        {
            return;
        }

        var s = skinIndex.ToString(CultureInfo.InvariantCulture);
        ShowPreview(s);
        DialogParts.SetKey(Transform, NamePath, "skinName" + s);
        DialogParts.SetLiteral(Transform, PricePath, GameConst.SkinPrices[skinIndex].ToString(CultureInfo.InvariantCulture));
        DialogParts.SetLiteral(Transform, CoinCountPath, PlayerInfoCtrl.GetCoin().ToString(CultureInfo.InvariantCulture));
    }

    // The skin's suggestion picture (the bus in its preview colour), "weiqi" and the shadow at the
    // skin's places from the skin table.
    private void ShowPreview(string s)
    {
        skinImage = Transform.Find(SkinImgPath)?.GameObject.GetComponent<Image>();
        shadowImage = Transform.Find(ShadowPath)?.GameObject.GetComponent<Image>();
        DialogParts.SetSprite(Transform, SkinImgPath, PicturePath(skinIndex), native: true);
        if (Transform.Find(WeiqiPath)?.GameObject.Rect is { } weiqi)
        {
            weiqi.AnchoredPosition = GameConst.SkinPreviewBPositions[skinIndex];
        }

        DialogParts.SetSprite(Transform, ShadowPath, skinIndex == 0 ? "Skin/shadow" : "Skin/shadow" + s, native: true);
        // The table's shadow places belong to the side pictures of the skin and home screens; under this
        // picture, seen from above, the shadow lies under the bus, a little towards the viewer.
        if (skinImage?.Rect is { } bus && shadowImage?.Rect is { } shadow)
        {
            shadow.AnchoredPosition = bus.AnchoredPosition + ShadowDrop;
            shadow.SizeDelta = new Vector2(bus.SizeDelta.X * 0.95f, bus.SizeDelta.Y * 0.8f);
        }
    }

    /// <summary>The suggestion picture of a skin: its bus in the skin's preview colour.</summary>
    public static string PicturePath(int skin) =>
        "Skin/" + skin.ToString(CultureInfo.InvariantCulture) + "/" + GameConst.SkinPreviewColors[skin].ToString(CultureInfo.InvariantCulture);

    public void OnClickBuy()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        var price = skinIndex is >= 0 and < GameConst.SkinCount ? GameConst.SkinPrices[skinIndex] : int.MaxValue;
        if (PlayerInfoCtrl.GetCoin() >= price)
        {
            Ledger.Show(LedgerKind.Price, ItemType.Coin, -price, "skin");
            PlayerInfoCtrl.SetCoin(PlayerInfoCtrl.GetCoin() - price);
            PlayerInfoCtrl.SetSkinIndexState(skinIndex, (int)LockState.IsUnlock);
            PlayerInfoCtrl.SetCurUseSkinIndex(skinIndex);
            if (DialogLinks.IsLevelRunning())
            {
                DialogLinks.RestartWithSkin();
            }
        }

        CloseView();
    }

    public void OnClickClose()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        CloseView();
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        skinIndex = -1;
    }
}
