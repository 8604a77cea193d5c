/*
 * Builds the album's node tree in code and returns its root. Build adds the view component first
 * so that the close button can be bound to it, then lays out the card, the tabs and the scrolling
 * grid; Tab makes one group tab and BuildItem the picture cell. Node names matter beyond this
 * class, because the wide layout finds its elements by path from the root. The tabs and the grid
 * hang from the root beside the card, so their paths do not start with "Card".
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.CollectParts;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The album: a card with two group tabs and a scrolling grid of pictures, two to a line, each with its
/// number badge, its lock or its percentage.
/// </summary>
internal static class CollectViewTemplate
{
    /// <summary>The grid is laid out in the album's own units and drawn this much larger.</summary>
    public const float GridScale = 1.8f;

    /// <summary>
    /// In the grid's own units, before GridScale: two cells take 472 of the 500 wide grid and a
    /// third would not fit. On the card one cell measures about 425 x 360.
    /// </summary>
    public static readonly Vector2 CellSize = new(236, 200);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "CollectView");
        var view = root.AddComponent<CollectView>();
        var card = Card(root.Transform, new Vector2(0, -20), new Vector2(980, 1600), "albumTitle", "Card");
        PopIn(card.GameObject);
        CloseButton(card.Transform, new Vector2(442, 744)).AddListener(view.OnClickClose);
        var desc = Keyed(card.Transform, "Desc", "albumDesc", new Vector2(0, 600), new Vector2(860, 100), 38, Ink);
        desc.MinFontSize = 22;

        var tabs = Ui.Node(root.Transform, "ToggleGroup", new Vector2(0, 464), new Vector2(860, 120));
        var group = tabs.AddComponent<ToggleGroup>();
        // Just one tab starts on, in step with the shared group. At 400 wide and 215 either side
        // of the centre, the two leave a gap of 30.
        Tab(tabs.Transform, "Type1", "albumCastle", new Vector2(-215, 0), group, true);
        Tab(tabs.Transform, "Type2", "albumCarbarn", new Vector2(215, 0), group, false);

        var content = ScrollGrid(root.Transform, new Vector2(0, -150), new Vector2(500, 620));
        // ScrollGrid returns the content, and the node two levels up is the whole scroll area.
        // Scaling that node enlarges the clipped window and the cells together: 500 x 620 becomes
        // 900 x 1116, inside the 980 wide card.
        var grid = content.Transform.Parent!.Parent!;
        grid.LocalScale = new Vector3(GridScale, GridScale, 1);
        BuildItem(content.Transform);

        // Beside a low window: the rules over the two tabs on the left, the pictures on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1800;
        // Paths must match the node names given above. The grid's size is still in its own units,
        // so 500 x 500 covers 900 x 900 and spans -50 to 850 across, right of the tabs, which end
        // at -255.
        wide.Reshape("Card", 1740, 1040)
            .Place("Card/Desc", -455, 200).Size("Card/Desc", 640, 200)
            .Place("ToggleGroup", -455, -100).Size("ToggleGroup", 420, 270)
            .Place("ToggleGroup/Type1", 0, 70).Place("ToggleGroup/Type2", 0, -70)
            .Place("Grid", 400, -70).Size("Grid", 500, 500);
        return root;
    }

    /// <summary>
    /// Makes a tab from a grey base with a blue "On" image stretched over it as the toggle's
    /// checkmark. Either image falls back to a flat rounded colour when its sprite is missing.
    /// </summary>
    private static void Tab(Transform parent, string name, string key, Vector2 position, ToggleGroup group, bool on)
    {
        var go = Ui.Node(parent, name, position, new Vector2(400, 112));
        var img = go.AddComponent<Image>();
        img.Sprite = UiSprite("buttonGrey");
        img.Type = ImageType.Sliced;
        if (img.Sprite == null)
        {
            img.Color = Color.FromHex("#9AA3B5");
            img.CornerRadius = 30;
        }

        var toggle = go.AddComponent<Toggle>();
        var mark = Ui.Stretched(go.Transform, "On");
        var markImg = mark.AddComponent<Image>();
        markImg.RaycastTarget = false;
        markImg.Sprite = UiSprite("buttonBlue");
        markImg.Type = ImageType.Sliced;
        if (markImg.Sprite == null)
        {
            markImg.Color = Color.FromHex("#3D8FF0");
            markImg.CornerRadius = 30;
        }

        toggle.Checkmark = mark;
        toggle.Group = group;
        // Sets the starting state without raising the change event, so building the dialog does
        // not count as a choice. The mark is then switched by hand to the same value, so picture
        // and state agree.
        toggle.SetIsOnWithoutNotify(on);
        mark.SetActive(on);
        Caption(go.Transform, "Text", key, 46);
    }

    /// <summary>
    /// Builds the single cell the grid starts with, from back to front: frame, picture, shade,
    /// lock, percentage and number badge.
    /// </summary>
    private static void BuildItem(Transform content)
    {
        var item = TopNode(content, "Item", CellSize);
        var button = item.AddComponent<Button>();
        button.PressedScale = 0.96f;
        var offset = Ui.Stretched(item.Transform, "Offset");

        var frame = Ui.Node(offset.Transform, "Frame", new Vector2(0, 0), new Vector2(222, 190));
        var frameImg = frame.AddComponent<Image>();
        frameImg.Color = Color.White;
        frameImg.CornerRadius = 22;
        frameImg.ShadowOffset = new Vector2(0, -5);
        frameImg.BorderColor = Color.FromHex("#C9D2E0");
        frameImg.BorderWidth = 3;

        // Picture and shade share one size, 16 less than the frame each way, so an 8 unit rim of
        // the frame stays visible and unshaded.
        var image = Ui.Node(offset.Transform, "Image", Vector2.Zero, new Vector2(206, 174));
        var pic = image.AddComponent<Image>();
        pic.RaycastTarget = false;

        var mask = Ui.Node(offset.Transform, "Mask", Vector2.Zero, new Vector2(206, 174));
        var shade = mask.AddComponent<Image>();
        shade.RaycastTarget = false;
        shade.Color = new Color(0.12f, 0.14f, 0.26f, 0.72f);
        // A filled image can be drawn over part of its width, which lets the shade uncover a
        // picture sideways. The amount is not set here.
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Horizontal;
        shade.FillOrigin = 1;

        var lockIcon = Icon(offset.Transform, "Lock", new Vector2(0, 4), new Vector2(86, 86), UiFolder + "lock");
        lockIcon.GameObject.SetActive(false);

        Value(offset.Transform, "ProgText", new Vector2(0, -75), new Vector2(110, 44), 34).GameObject.SetActive(false);

        var numBg = Ui.Node(offset.Transform, "NumBg", new Vector2(-52, 74), new Vector2(112, 40));
        var numImg = numBg.AddComponent<Image>();
        numImg.Type = ImageType.Sliced;
        numImg.RaycastTarget = false;
        // No sprite is set on the badge here; this component is added for choosing one.
        numBg.AddComponent<UIImageSpriteSet>();
        Value(numBg.Transform, "NumText", new Vector2(0, 1), new Vector2(104, 34), 24);
        // Left inactive, so the unfilled cell does not show in the grid.
        item.SetActive(false);
    }
}
