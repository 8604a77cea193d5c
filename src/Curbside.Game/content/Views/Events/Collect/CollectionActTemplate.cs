/*
 * Builds the collection event's dialog as a node tree and returns its root. Build adds the view
 * component first, binds its handlers to the close and go buttons, and places everything else on
 * the card; BuildRow adds one hidden stage row to the scroll content. Texts, counts and icons that
 * depend on the event's state are created here without values. The wide layout at the end moves
 * the same nodes by path, so a renamed node must be renamed there too.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.CollectParts;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The collection event's dialog: a cream card with the cup, the rules, the stage bar with its reward,
/// the time left, the scrolling list of stages and the go button.
/// </summary>
internal static class CollectionActTemplate
{
    /// <summary>
    /// Leaves 40 of the grid's 880 width free. The row's parts are placed from its centre and reach
    /// from -382 (level disc) to 388 (sign), within the half width of 420.
    /// </summary>
    public static readonly Vector2 RowSize = new(840, 136);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "CollectionActView");
        var view = root.AddComponent<CollectionActView>();
        var bg = Card(root.Transform, new Vector2(0, -10), new Vector2(960, 1560), "collectActTitle");
        PopIn(bg.GameObject);
        CloseButton(bg.Transform, new Vector2(432, 724)).AddListener(view.OnClickClose);

        Glow(bg.Transform, "CupGlow", new Vector2(-318, 520), 230);
        Icon(bg.Transform, "CupIcon", new Vector2(-318, 524), new Vector2(200, 200), UiFolder + "cup");
        var desc = Keyed(bg.Transform, "Desc", "collectActDesc", new Vector2(110, 528), new Vector2(580, 190), 40, Ink);
        desc.MinFontSize = 24;

        // The stage bar: 263 x 32 at full progress, drawn 2.4 times larger.
        var progBg = Bar(bg.Transform, "ProgBg", new Vector2(-40, 352), CollectionActView.BarSize, "Prog");
        progBg.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1);
        // Children of the bar inherit its 2.4 scale, so their sizes are in bar units: the 56 icon
        // is drawn about 134 large. Its centre at 150 lies past the bar's end at 131.5, so the
        // reward overhangs on the right.
        Value(progBg.Transform, "ProgText", new Vector2(0, 1), new Vector2(240, 30), 22);
        RewardIcon(progBg.Transform, "ItemIcon1", new Vector2(150, 2), 56, 16);

        var timeBg = Panel(bg.Transform, "ActTimeBg", new Vector2(0, 236), new Vector2(500, 84), "labelDark");
        timeBg.RaycastTarget = false;
        Icon(timeBg.Transform, "Clock", new Vector2(-210, 2), new Vector2(90, 90), UiFolder + "clock");
        Value(timeBg.Transform, "ActTime", new Vector2(30, 2), new Vector2(380, 70), 44);

        var content = ScrollGrid(bg.Transform, new Vector2(0, -216), new Vector2(880, 780));
        BuildRow(content.Transform);

        var note = Keyed(bg.Transform, "Note", "collectActNote", new Vector2(0, -660), new Vector2(820, 84), 30, SoftInk);
        note.MinFontSize = 20;
        // The card's lower edge is at -780, so a centre of -790 makes the button straddle it. The
        // wide layout brings it fully inside.
        var go = Button(bg.Transform, "GoBtn", new Vector2(0, -790), new Vector2(460, 160), "Green");
        Caption(go.Transform, "Text", "go", 66);
        go.AddListener(view.OnClickGo);

        // Beside a low window: the cup, rules, bar, time and the go button on the left, the stages on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1800;
        // The card was made without a node name, so these paths rely on Card's default being "Bg".
        // The bar stands left of its column's centre because of the overhanging reward: that ends
        // at -490 + (150 + 28) x 2.4, about -63, clear of the grid's left edge at -20.
        wide.Reshape("Bg", 1760, 1000).Place("Bg", 0, 0)
            .Place("Bg/CupGlow", -455, 300).Place("Bg/CupIcon", -455, 304)
            .Place("Bg/Desc", -455, 120).Size("Bg/Desc", 640, 170)
            .Place("Bg/ProgBg", -490, -20)
            .Place("Bg/ActTimeBg", -455, -135)
            .Place("Bg/Note", -455, -255).Size("Bg/Note", 640, 110)
            .Place("Bg/GoBtn", -455, -390)
            .Place("Bg/Grid", 420, -40).Size("Bg/Grid", 880, 860);
        return root;
    }

    /// <summary>
    /// Builds the stage row from left to right: level disc, cup, reward panel and sign. Level,
    /// count and reward picture are left to be filled in later.
    /// </summary>
    private static void BuildRow(Transform content)
    {
        var row = TopNode(content, "Item", RowSize);
        var card = row.AddComponent<Image>();
        card.Sprite = UiSprite("panelWhite");
        card.Type = ImageType.Sliced;
        card.Color = card.Sprite == null ? Color.White : Color.White;
        card.CornerRadius = 30;
        card.RaycastTarget = false;

        var levelBg = Ui.Node(row.Transform, "LevelBg", new Vector2(-330, 0), new Vector2(104, 104));
        var disc = levelBg.AddComponent<Image>();
        disc.Color = Color.FromHex("#FF9A2E");
        disc.GradientTop = Color.FromHex("#FFC15A");
        // Half of the 104 side, which turns the square into a circle; change both together.
        disc.CornerRadius = 52;
        disc.ShadowOffset = new Vector2(0, -6);
        disc.RaycastTarget = false;
        Value(levelBg.Transform, "LevelText", new Vector2(0, 2), new Vector2(90, 80), 52);

        var cup = Icon(row.Transform, "Cup", new Vector2(-190, 0), new Vector2(84, 84), UiFolder + "cup");
        cup.RaycastTarget = false;

        var itemBg = Panel(row.Transform, "ItemBg", new Vector2(80, 0), new Vector2(300, 112), "panelInset");
        itemBg.RaycastTarget = false;
        RewardIcon(itemBg.Transform, "ItemIcon", new Vector2(-80, 4), 104, 28);
        Value(itemBg.Transform, "ItemCount", new Vector2(62, 0), new Vector2(170, 80), 48, Ink);

        // No art is named, so the sign has no picture of its own yet; the sprite set added next is
        // there for choosing one.
        var sign = Icon(row.Transform, "GetSign", new Vector2(340, 0), new Vector2(96, 96), null);
        sign.GameObject.AddComponent<UIImageSpriteSet>();
        // Kept inactive so that an unfilled row does not appear in the list.
        row.SetActive(false);
    }
}
