/*
 * Builds the tree for the received-items flight and attaches GetItemView last, once its children
 * exist. Three small empty nodes mark where things fly to, and the flying icons and coins all
 * start hidden at the centre. The two top targets are anchored to the upper edge and the item
 * target to the lower one, so they keep to those edges at other window heights.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Common;

/// <summary>
/// The received-items flight: the three targets, one icon per item kind ("Item0".."Item4", "ItemHeart",
/// each with "ItemText") and six coins under "FlyCoins". It overlays the home screen without catching touches.
/// </summary>
internal static class GetItemTemplate
{
    /// <summary>
    /// The position here becomes the number in the node name: "boosterReturn" is "Item0" and "coin"
    /// is "Item4". Reordering the list changes which icon each name shows.
    /// </summary>
    private static readonly string[] Icons = ["boosterReturn", "boosterExtraWait", "boosterDirBoard", "heart", "coin"];

    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "GetItemView", dim: false);
        var t = root.Transform;
        var bottom = Ui.Node(t, "Bottom", new Vector2(0, 0), new Vector2(1080, 200), new Vector2(0.5f, 0));
        Ui.Node(bottom.Transform, "ItemTarget", new Vector2(0, 100), new Vector2(10, 10));
        Ui.Node(t, "HeartTarget", new Vector2(-380, -110), new Vector2(10, 10), new Vector2(0.5f, 1));
        Ui.Node(t, "CoinTarget", new Vector2(330, -110), new Vector2(10, 10), new Vector2(0.5f, 1));
        for (var i = 0; i < Icons.Length; i++)
        {
            Item(t, "Item" + i.ToString(CultureInfo.InvariantCulture), Icons[i]);
        }

        var heart = Item(t, "ItemHeart", "heart");
        // The mark isn't hidden by itself; it appears together with its parent, which Item has
        // already switched off.
        ViewKit.Icon(heart, "Infinity", new Vector2(0, 4), new Vector2(80, 80), "infinity");

        var coins = Ui.Node(t, "FlyCoins", Vector2.Zero, new Vector2(10, 10)).Transform;
        for (var i = 0; i < GetItemView.CoinCount; i++)
        {
            ViewKit.Icon(coins, "FlyCoin" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(100, 100), "coin").GameObject.SetActive(false);
        }

        // Has to follow the building steps, since it walks the graphics that exist now, inactive
        // ones included.
        ViewKit.PassTouches(root);
        root.AddComponent<GetItemView>();
        return root;
    }

    private static Transform Item(Transform parent, string name, string icon)
    {
        var item = ViewKit.Icon(parent, name, Vector2.Zero, new Vector2(150, 150), icon).Transform;
        ViewKit.Text(item, "ItemText", new Vector2(0, -80), new Vector2(200, 60), 46, Color.White, ViewKit.ButtonRim);
        item.GameObject.SetActive(false);
        return item;
    }
}
