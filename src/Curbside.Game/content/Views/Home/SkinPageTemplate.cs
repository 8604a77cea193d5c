/*
 * Builds the skin page as a tree of named objects and returns its root, which StartViewTemplate
 * then hands to the bottom bar's toggles. Build makes the page and its middle area, BuildShowFrame
 * fills a strip of fixed height at the top of that area, and BuildRow puts one template cell into
 * the scroll list beneath. SkinView is added last, when the elements it works with are in place.
 * The look is set here, while clicks go to the SkinViewItem on the cell.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The skin page: the picked skin large on a little stretch of road, and below it a grid of the nine
/// skins (made by the page from its template row) to buy or wear.
/// </summary>
internal static class SkinPageTemplate
{
    public const float FrameHeight = 560f;

    public static GameObject Build(Transform root)
    {
        var page = Page(root, "SkinPage", LangKeys.SkinTitle, out var mid);
        BuildShowFrame(mid);
        // The top inset is 560 + 20 = 580, so the list starts 20 below the show frame and follows
        // it if FrameHeight changes.
        var content = ScrollList(Inset(mid, "Grid", 20, FrameHeight + 20, 20, 0), 1120);
        BuildRow(content, content.GameObject.AddComponent<ToggleGroup>());

        var editor = Button(page.Transform, "AddBtnEditor", new Vector2(-440, -100), new Vector2(120, 90), "Grey");
        editor.GameObject.SetActive(false);
        page.AddComponent<SkinView>();
        return page;
    }

    private static void BuildShowFrame(Transform mid)
    {
        // Anchored to the top centre of the middle area: a centre at -280 with a height of 560
        // puts the frame's upper edge exactly on the area's.
        var frame = Panel(mid, "SkinShowFrame", new Vector2(0, -FrameHeight / 2), new Vector2(1000, FrameHeight), "panelWhite", Color.White, new Vector2(0.5f, 1));
        frame.RaycastTarget = false;
        var bg = Inset(frame.Transform, "SkinShowBg", 34, 34, 34, 110);
        var sky = bg.AddComponent<Image>();
        sky.Color = Color.FromHex("#DDF3FF");
        sky.GradientTop = Color.FromHex("#8FD0FF");
        sky.CornerRadius = 30;
        sky.RaycastTarget = false;
        // The mask trims scenery that runs past the picture: the road is 1000 wide, the picture
        // 1000 - 34 - 34 = 932.
        bg.AddComponent<RectMask>();
        Blob(bg.Transform, "Hill", new Vector2(-260, -90), new Vector2(520, 300), Color.FromHex("#A6E88A"));
        Blob(bg.Transform, "Hill2", new Vector2(280, -110), new Vector2(560, 280), Color.FromHex("#8AD86A"));
        Blob(bg.Transform, "Road", new Vector2(0, -160), new Vector2(1000, 110), Color.FromHex("#5D6479"), 0, Color.FromHex("#6C7388"));
        // Seven dashes with centres from -420 to 420; a step of 140 and a width of 70 leave gaps
        // as long as the dashes.
        for (var i = 0; i < 7; i++)
        {
            Blob(bg.Transform, "Dash" + i, new Vector2(-420 + i * 140, -160), new Vector2(70, 12), Color.FromHex("#FFF2B0"), 6);
        }

        var par = Node(bg.Transform, "ImgPar", new Vector2(-115, -150), new Vector2(10, 10));
        par.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        BusPicture(par.Transform, "SkinImg");

        // The plate spans 10 to 106 above the frame's bottom edge, inside the 110 left free under
        // the picture.
        var name = Panel(frame.Transform, "NameBg", new Vector2(0, -FrameHeight / 2 + 58), new Vector2(560, 96), "labelLight", HomeKit.Gold);
        name.RaycastTarget = false;
        var label = Text(frame.Transform, "SkinName", new Vector2(0, -FrameHeight / 2 + 62), new Vector2(520, 80), 52, Ink);
        label.GameObject.Name = "SkinName";
    }

    private static void BuildRow(Transform content, ToggleGroup group)
    {
        var set = AtlasImage(content, SkinView.RowTemplateName, new Vector2(0, -SkinView.CellHeight / 2), new Vector2(SkinView.CellWidth - 20, SkinView.CellHeight - 24), UIImageSpriteSet.SharedAtlasPath, "dk00", sliced: true);
        var row = set.GameObject;
        // AtlasImage was given no anchor, so the cell is tied to the top centre here; the offset
        // of minus half a cell height counts from there.
        row.Rect!.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
        row.GetComponent<Image>()!.RaycastTarget = true;
        // The item must exist before the button and the toggle below, since both hook their events
        // to its methods.
        var item = row.AddComponent<SkinViewItem>();
        AtlasImage(row.Transform, "SkinImg", new Vector2(0, 56), new Vector2(250, 150), UIImageSpriteSet.SharedAtlasPath, null);
        var lockImg = Blob(row.Transform, "LockImg", new Vector2(108, 118), new Vector2(70, 70), Color.FromHex("#6B7488"));
        lockImg.BorderWidth = 4;
        lockImg.BorderColor = Color.White;
        Picture(lockImg.Transform, "Icon", Vector2.Zero, new Vector2(48, 48), UiFolder + "lock");

        var btn = Button(row.Transform, "Btn", new Vector2(0, -96), new Vector2(250, 100), "Blue");
        Picture(btn.Transform, "icon", new Vector2(-86, 6), new Vector2(60, 60), UiFolder + "coin");
        Caption(btn.Transform, "BtnText", null, 44, new Vector2(14, 0), 150);
        Picture(btn.Transform, "Gou", new Vector2(0, 6), new Vector2(72, 72), UiFolder + "tick");
        btn.AddListener(item.OnClickBtn);

        var toggle = row.AddComponent<Toggle>();
        toggle.PressedScale = 0.97f;
        toggle.Group = group;
        toggle.ValueChanged += item.OnClickToggle;
    }
}
