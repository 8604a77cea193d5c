using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The settings card. "Bg" keeps the card's layout size (601 wide, 748 or 1069 tall) and is scaled up to
/// the reference canvas; its rows hang from its top edge, so the shorter in-level card simply ends
/// below the leave button.
/// </summary>
internal static class SettingTemplate
{
    public const float CardScale = 1.45f;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "SettingView");
        var view = root.AddComponent<SettingView>();
        var bg = Panel(root.Transform, "Bg", new Vector2(0, 40), SettingView.HomeSize);
        PopIn(bg.GameObject, CardScale);

        Ribbon(bg.Transform, "TitleBg", new Vector2(0, 4), new Vector2(400, 96), Top);
        Keyed(bg.Transform, "TitleText", "settings", new Vector2(0, 10), new Vector2(330, 70), 42, Color.White, TitleOutline, Top);
        var close = CloseButton(bg.Transform, new Vector2(272, -6));
        close.GameObject.Rect!.AnchorMin = close.GameObject.Rect.AnchorMax = Top;
        close.GameObject.Rect.SizeDelta = new Vector2(80, 80);
        close.Transform.Find("Icon")!.GameObject.Rect!.SizeDelta = new Vector2(48, 48);
        close.AddListener(view.OnClickClose);

        SwitchRow(bg.Transform, "SoundBg", -128, "sound", "soundOn", view.OnClickSound);
        SwitchRow(bg.Transform, "VibrationBg", -230, "vibration", "vibrationOn", view.OnClickVibration);
        SwitchRow(bg.Transform, "BgmBg", -332, "music", "musicOn", view.OnClickBgm);
        SwitchRow(bg.Transform, "MotionBg", -434, "reducedMotion", "reducedMotionOn", view.OnClickReducedMotion);
        SwitchRow(bg.Transform, "SymbolsBg", -536, "colorSymbols", "colorSymbolsOn", view.OnClickColorSymbols);

        var leave = Button(bg.Transform, "BtnReturn", new Vector2(0, -658), new Vector2(420, 96), "Red", Top);
        leave.AddListener(view.OnClickReturn);
        Icon(leave.Transform, "Icon", new Vector2(-150, 5), new Vector2(62, 62), UiFolder + "home");
        Caption(leave.Transform, "BtnText", "leaveLevel", 36, new Vector2(30, 0), 290);

        var btns = Ui.Node(bg.Transform, "Btns", new Vector2(0, -826), new Vector2(560, 480), Top);
        LinkButton(btns.Transform, "LanguageBtn", 178, "Blue", "globe", "language", view.OnClickLanguage);
        LinkButton(btns.Transform, "PrivacyBtn", 84, "Green", "lock", "privacy", view.OnClickPeivavcy);
        var contact = LinkButton(btns.Transform, "ContactBtn", -10, "Green", null, "contactUs", view.OnClickContact);
        Envelope(contact.Transform, new Vector2(-205, 5));
        LinkButton(btns.Transform, "RestoreBtn", -104, "Purple", "shopBag", "restorePurchases", view.OnClickRestore);
        var version = Text(btns.Transform, "VersionCode", new Vector2(0, -184), new Vector2(400, 40), 24, SoftInk);
        version.GameObject.AddComponent<TextSet>();
        Wide(root);
        return root;
    }

    // In a low, wide window the switches stand in a left column and the buttons (or the way out of a
    // level) in a right one, level with the first switch, so the card is short enough for its full size.
    private static void Wide(GameObject root)
    {
        const float column = 290, width = 1170, firstRow = -128;
        var wide = root.AddComponent<WideLayout>();
        wide.Width = (width * CardScale) + 20;
        wide.Size("Bg", width, 640).Place("Bg/CloseBtn", (width / 2) - 28)
            .Place("Bg/BtnReturn", column, firstRow).Place("Bg/Btns", column, firstRow - 178);
        foreach (var row in new[] { "SoundBg", "VibrationBg", "BgmBg", "MotionBg", "SymbolsBg" })
        {
            wide.Place("Bg/" + row, -column);
        }
    }

    // A switch row: icon, name, and the switch ("ToggleBg") with its On and Off labels.
    private static void SwitchRow(Transform bg, string name, float y, string key, string icon, Action onClick)
    {
        var row = Panel(bg, name, new Vector2(0, y), new Vector2(540, 92), "panelInset", Top);
        row.RaycastTarget = false;
        Icon(row.Transform, "Icon", new Vector2(-222, 2), new Vector2(64, 64), UiFolder + icon);
        var label = Keyed(row.Transform, "Name", key, new Vector2(-62, 2), new Vector2(230, 84), 34, Ink);
        label.Alignment = TextAnchor.MiddleLeft;

        var toggle = Ui.Node(row.Transform, "ToggleBg", new Vector2(178, 2), new Vector2(144, 80));
        var img = toggle.AddComponent<Image>();
        img.Sprite = UiSprite(SettingView.SwitchOn);
        if (img.Sprite == null)
        {
            img.Color = Color.FromHex("#4CC25A");
            img.CornerRadius = 40;
        }

        toggle.AddComponent<Button>().AddListener(onClick);
        toggle.AddComponent<FlipInRightToLeft>();
        // The knob covers half the switch: each label fits the other half, shrinking for long words.
        SwitchLabel(toggle.Transform, "OnText", "on", -30);
        SwitchLabel(toggle.Transform, "OffText", "off", 30);
    }

    private static void SwitchLabel(Transform toggle, string name, string key, float x)
    {
        var label = Keyed(toggle, name, key, new Vector2(x, 2), new Vector2(68, 44), 26, Color.White, ButtonOutline);
        label.MinFontSize = 12;
        label.Wrap = false;
    }

    private static Button LinkButton(Transform btns, string name, float y, string colour, string? icon, string key, Action onClick)
    {
        var btn = Button(btns, name, new Vector2(0, y), new Vector2(520, 86), colour);
        btn.AddListener(onClick);
        if (icon != null)
        {
            Icon(btn.Transform, "Icon", new Vector2(-205, 5), new Vector2(56, 56), UiFolder + icon);
        }

        Caption(btn.Transform, "BtnText", key, 34, new Vector2(24, 0), 380);
        return btn;
    }

    // A letter: a white card with a folded flap, built from plain shapes.
    private static void Envelope(Transform parent, Vector2 position)
    {
        var card = Ui.Node(parent, "Icon", position, new Vector2(54, 38));
        var body = card.AddComponent<Image>();
        body.RaycastTarget = false;
        body.Color = Color.White;
        body.CornerRadius = 6;
        body.BorderWidth = 3;
        body.BorderColor = Color.FromHex("#2E6B33");
        foreach (var (x, angle) in new[] { (-12f, -34f), (12f, 34f) })
        {
            var flap = Ui.Node(card.Transform, "Flap", new Vector2(x, 5), new Vector2(32, 4));
            flap.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            var line = flap.AddComponent<Image>();
            line.RaycastTarget = false;
            line.Color = Color.FromHex("#2E6B33");
            line.CornerRadius = 2;
        }
    }
}
