using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Templates;

/// <summary>
/// The level HUD "UI/GameScene/GameSceneView": the level label and settings button across the top, the
/// three booster buttons on a rounded bar at the bottom with the guide tip above them, the use-item
/// hint and the icon that flies to a newly unlocked booster. The root draws nothing, so touches
/// between the HUD's elements reach the board.
/// </summary>
public static class HudTemplate
{
    private static readonly Color Ink = new(0.16f, 0.2f, 0.33f);
    private static readonly Color BadgeRed = new(0.96f, 0.25f, 0.3f);

    /// <summary>Room kept free at the bottom of the screen for the banner of the level.</summary>
    public const float BannerSpace = 110f;

    public static void Register() => Resources.RegisterTemplate(GameSceneView.ViewPath, Build);

    public static GameObject Build(Transform? parent)
    {
        var root = Ui.Canvas("GameSceneView", 0, parent);
        BuildTop(root.Transform);
        BuildBottom(root.Transform);
        root.AddComponent<GameSceneView>();
        return root;
    }

    private static void BuildTop(Transform root)
    {
        var top = Ui.Node(root, "Top", new Vector2(0, -75), new Vector2(1080, 110), new Vector2(0.5f, 1f));
        var pill = Ui.Image(top.Transform, "LevelBg", new Vector2(-340, 0), new Vector2(300, 96), Color.White, 0, Ui9("labelDark"));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var level = Ui.Label(top.Transform, "LevelText", "Level", new Vector2(-340, 2), new Vector2(270, 80), 52, Color.White);
        level.ShadowOffset = new Vector2(0, -3);
        level.GameObject.AddComponent<TextSet>();

        var setting = Ui.Image(top.Transform, "SettingBtn", new Vector2(420, 0), new Vector2(110, 110), Color.White, 0, Ui9("gear"));
        setting.GameObject.AddComponent<Button>();

        // The hint: a bulb left of the settings, with a small spinner while the search runs.
        var hint = Ui.Image(top.Transform, "HintBtn", new Vector2(290, 0), new Vector2(110, 110), Color.White, 0, Ui9("bulb"));
        hint.GameObject.AddComponent<Button>();
        var spinner = Ui.Image(hint.Transform, "Spinner", new Vector2(38, -38), new Vector2(50, 50), Color.White, 0, Ui9("spinner"));
        spinner.RaycastTarget = false;
        spinner.GameObject.SetActive(false);

        // The bar spans the window: the level sits in the top-left corner and the gear in the top-right
        // one, also in a window wider than the phone's column.
        var bar = top.Rect!;
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.SizeDelta = new Vector2(0, 110);
        PinToSide(pill.Rect!, 0);
        PinToSide(level.Rect!, 0);
        PinToSide(setting.Rect!, 1);
        PinToSide(hint.Rect!, 1);
    }

    // Keeps a part's place from the 1080-wide column, measured from the left (0) or right (1) edge.
    private static void PinToSide(RectTransform part, float side)
    {
        var x = part.AnchoredPosition.X + (side == 0 ? 540 : -540);
        part.AnchorMin = part.AnchorMax = new Vector2(side, 0.5f);
        part.AnchoredPosition = part.AnchoredPosition with { X = x };
    }

    private static void BuildBottom(Transform root)
    {
        // The bar stands clear of the bottom banner.
        var bottom = Ui.Node(root, "Bottom", new Vector2(0, BannerSpace), new Vector2(1080, 480), new Vector2(0.5f, 0f));
        bottom.AddComponent<BannerClearance>();
        var bg = Ui.Image(bottom.Transform, "BottomBg", new Vector2(0, 120), new Vector2(900, 230), new Color(1, 1, 1, 0.92f), 0, Ui9("panelWhite"));
        bg.Type = ImageType.Sliced;
        var names = new[] { "ReturnBtn", "ExtraWaitBtn", "DirBoardBtn" };
        for (var i = 0; i < names.Length; i++)
        {
            BuildBoosterButton(bg.Transform, names[i], new Vector2((i - 1) * 280, 16));
        }

        var fly = Ui.Image(bg.Transform, "FlyIcon", Vector2.Zero, new Vector2(170, 170), Color.White);
        fly.RaycastTarget = false;
        var flySet = fly.GameObject.AddComponent<UIImageSpriteSet>();
        flySet.atlas = Resources.LoadAtlas(UIImageSpriteSet.SharedAtlasPath);
        fly.GameObject.SetActive(false);

        // The tip sits on the booster bar and grows upwards to as many lines as its text takes; a little
        // wider than the bar, so the early one-sentence tips keep to one line instead of leaving a last word alone.
        var tip = Ui.Image(bottom.Transform, "SceneTip", new Vector2(0, 252), new Vector2(960, 96), new Color(1, 1, 1, 0.95f), 0, Ui9("panelCream"));
        tip.Rect!.Pivot = new Vector2(0.5f, 0);
        tip.Type = ImageType.Sliced;
        tip.RaycastTarget = false;
        var tipText = Ui.Label(tip.Transform, "TipText", string.Empty, Vector2.Zero, new Vector2(910, 80), 38, Ink);
        tipText.GameObject.AddComponent<TextSet>();
        var grow = tipText.GameObject.AddComponent<GrowToText>();
        grow.MinHeight = 80;
        grow.Padding = 26;
        grow.Panel = tip.Rect;
        tip.GameObject.SetActive(false);

        var use = Ui.Image(bottom.Transform, "UseItemTip", new Vector2(-150, 310), new Vector2(620, 120), Color.White, 0, Ui9("panelBlue"));
        use.Type = ImageType.Sliced;
        var useText = Ui.Label(use.Transform, "Text", string.Empty, new Vector2(-30, 0), new Vector2(500, 100), 38, Color.White);
        useText.GameObject.AddComponent<TextSet>().SetText("tryUseExtraItem", true);
        var close = Ui.Image(use.Transform, "CloseBtn", new Vector2(280, 45), new Vector2(70, 70), Color.White, 0, Ui9("close"));
        close.GameObject.AddComponent<Button>();
        use.GameObject.SetActive(false);
    }

    private static void BuildBoosterButton(Transform bar, string name, Vector2 at)
    {
        var img = Ui.Image(bar, name, at, new Vector2(180, 180), Color.White);
        img.PreserveAspect = true;
        var set = img.GameObject.AddComponent<UIImageSpriteSet>();
        set.atlas = Resources.LoadAtlas(UIImageSpriteSet.SharedAtlasPath);
        img.GameObject.AddComponent<Button>();
        var t = img.Transform;

        var num = Ui.Image(t, "NumBg", new Vector2(68, 68), new Vector2(72, 72), BadgeRed, 36);
        num.BorderWidth = 5;
        num.BorderColor = Color.White;
        num.RaycastTarget = false;
        var count = Ui.Label(num.Transform, "Count", "0", Vector2.Zero, new Vector2(70, 70), 44, Color.White);
        count.GameObject.AddComponent<TextSet>();

        var add = Ui.Image(t, "Add", new Vector2(68, 68), new Vector2(76, 76), Color.White, 0, Ui9("plus"));
        add.RaycastTarget = false;

        var unlock = Ui.Image(t, "UnlockInfo", new Vector2(0, -84), new Vector2(200, 54), Color.White, 0, Ui9("labelDark"));
        unlock.Type = ImageType.Sliced;
        unlock.RaycastTarget = false;
        var level = Ui.Label(unlock.Transform, "UnlockLevel", string.Empty, Vector2.Zero, new Vector2(196, 50), 34, Color.White);
        level.GameObject.AddComponent<TextSet>();
    }

    private static Sprite? Ui9(string name) => Resources.LoadSprite("Sprite/UI/" + name);
}
