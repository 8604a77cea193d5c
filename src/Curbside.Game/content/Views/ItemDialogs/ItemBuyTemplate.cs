using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The booster purchase card: the booster, its description, a coin price and a free video.</summary>
internal static class ItemBuyTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "ItemBuyView");
        var view = root.AddComponent<ItemBuyView>();
        var anim = Ui.Node(root.Transform, "OpenAnim", new Vector2(0, -20), new Vector2(880, 1180));
        PopIn(anim);

        CoinInfo(anim.Transform, new Vector2(0, 640));
        var bg = Card(anim.Transform, new Vector2(0, -40), new Vector2(880, 1000), null);
        CloseButton(bg.Transform, new Vector2(388, 452)).AddListener(view.OnClickClose);
        Glow(bg.Transform, "IconGlow", new Vector2(0, 230), 400);
        Text(bg.Transform, "Count", new Vector2(150, 90), new Vector2(160, 90), 64, Color.White, ButtonOutline).GameObject.AddComponent<TextSet>().SetText("x1", false);
        Text(bg.Transform, "DescText", new Vector2(0, -60), new Vector2(760, 170), 42, Ink);
        Icon(anim.Transform, "ItemIcon", new Vector2(0, 190), new Vector2(320, 320), null);

        var buy = Button(anim.Transform, "BuyBtn", new Vector2(-200, -390), new Vector2(370, 160), "Green");
        buy.AddListener(view.OnClickBuy);
        var group = Ui.Node(buy.Transform, "Group", new Vector2(0, 6), new Vector2(300, 110));
        var price = Text(group.Transform, "PriceText", Vector2.Zero, new Vector2(180, 100), 60, Color.White, ButtonOutline);
        price.Wrap = false;
        price.BestFit = false;
        Icon(group.Transform, "CoinIcon", Vector2.Zero, new Vector2(92, 92), UiFolder + "coin");

        var video = Button(anim.Transform, "VideoBtn", new Vector2(200, -390), new Vector2(370, 160), "Blue");
        video.AddListener(view.OnClickVideo);
        Icon(video.Transform, "VideoIcon", new Vector2(-112, 8), new Vector2(96, 96), UiFolder + "video");
        Caption(video.Transform, "BtnText", LangKeys.Free, 56, new Vector2(48, 0), 220);

        // In a low window the coin counter stands beside the card's ribbon: over the card it would not
        // leave the card its full size, and lower it would hide behind the ribbon.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1660;
        wide.Size("OpenAnim", 880, 1080).Place("OpenAnim/CoinInfo", -650, 424);
        return root;
    }
}
