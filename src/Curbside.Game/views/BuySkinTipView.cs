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

    /// <summary>Side views of the skins, the same pictures the skin page shows.</summary>
    public const string PreviewFolder = "Skin/Main/";

    // How far the shadow's centre sits above the bottom edge of the bus picture.
    private const float ShadowLift = 18;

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

    // The bus in its new look, side on, standing on its shadow; "weiqi" marks its exhaust.
    private void ShowPreview(string s)
    {
        skinImage = Transform.Find(SkinImgPath)?.GameObject.GetComponent<Image>();
        shadowImage = Transform.Find(ShadowPath)?.GameObject.GetComponent<Image>();
        DialogParts.SetSprite(Transform, SkinImgPath, PreviewFolder + s, native: true);
        if (Transform.Find(WeiqiPath)?.GameObject.Rect is { } weiqi)
        {
            weiqi.AnchoredPosition = GameConst.SkinPreviewBPositions[skinIndex];
        }

        DialogParts.SetSprite(Transform, ShadowPath, skinIndex == 0 ? "Skin/shadow" : "Skin/shadow" + s, native: true);
        if (skinImage?.Rect is { } bus && shadowImage?.Rect is { } shadow)
        {
            shadow.AnchoredPosition = new Vector2(bus.AnchoredPosition.X, bus.AnchoredPosition.Y - bus.SizeDelta.Y / 2 + ShadowLift);
        }
    }

    public void OnClickBuy()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        var price = skinIndex is >= 0 and < GameConst.SkinCount ? GameConst.SkinPrices[skinIndex] : int.MaxValue;
        if (PlayerInfoCtrl.GetCoin() >= price)
        {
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
