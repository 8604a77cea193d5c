using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Home;

// The equipped bus on the map, with its shadow and exhaust placed for its shape.
public sealed partial class StartView
{
    public void RefreshCarSkin()
    {
        var skin = PlayerInfoCtrl.GetCurUseSkinIndex();
        var offset = Child(OffsetPath);
        if (offset == null)
        {
            return;
        }

        ShowSkin(offset.Transform, "CarImg", "shadow", skin);
        if (offset.Rect != null && SkinTable(GameConst.SkinHomePreviewPositions, skin) is { } at)
        {
            offset.Rect.AnchoredPosition = at;
        }
    }

    /// <summary>
    /// Shows skin <paramref name="skin"/> in a preview: the picture at its native size, its "weiqi" child and the
    /// shadow at the skin's places. A skin outside the tables leaves those places as they are.
    /// </summary>
    public static void ShowSkin(Transform parent, string imagePath, string shadowPath, int skin)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var s = skin.ToString(CultureInfo.InvariantCulture);
        if (parent.FindComponent<Image>(imagePath) is { } car)
        {
            car.Sprite = Resources.LoadSprite("Skin/Main/" + s);
            car.SetNativeSize();
            if (car.Transform.Find("weiqi")?.GameObject.Rect is { } flag && SkinTable(GameConst.SkinPreviewBPositions, skin) is { } f)
            {
                flag.AnchoredPosition = f;
            }
        }

        if (parent.FindComponent<Image>(shadowPath) is { } shadow)
        {
            shadow.Sprite = Resources.LoadSprite(skin == 0 ? "Skin/shadow" : "Skin/shadow" + s);
            shadow.SetNativeSize();
            if (shadow.Rect != null && SkinTable(GameConst.SkinPreviewAPositions, skin) is { } p)
            {
                shadow.Rect.AnchoredPosition = p;
            }
        }
    }

    private static Vector2? SkinTable(Vector2[] table, int skin) => skin >= 0 && skin < table.Length ? table[skin] : null;
}
