using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>Pieces the event and album templates share: reward icons with their unlimited mark, bars, scroll grids.</summary>
internal static class CollectParts
{
    public static readonly Color BarGreen = Color.FromHex("#4CC25A");
    public static readonly Color BarGreenTop = Color.FromHex("#8BE36B");
    public static readonly Color BarTrack = Color.FromHex("#2E3A5C");
    public static readonly Color Gold = Color.FromHex("#FFD23A");

    /// <summary>
    /// A reward icon with the children the screens fill: "Infinity" (the unlimited mark, hidden) and
    /// "InfinityTxt" (its duration, or a count).
    /// </summary>
    public static Image RewardIcon(Transform parent, string name, Vector2 position, float size, float textSize)
    {
        var icon = Icon(parent, name, position, new Vector2(size, size), null);
        icon.GameObject.AddComponent<UIImageSpriteSet>();
        var mark = Icon(icon.Transform, CollectUi.InfinityPath, new Vector2(0, -size * 0.02f), new Vector2(size * 0.56f, size * 0.56f), UiFolder + "infinity");
        mark.GameObject.SetActive(false);
        var text = Text(icon.Transform, CollectUi.InfinityTextPath, new Vector2(0, -size * 0.42f), new Vector2(size * 1.3f, textSize * 1.3f), textSize, Color.White, ButtonOutline);
        text.GameObject.AddComponent<TextSet>();
        return icon;
    }

    /// <summary>A progress track with a left-anchored fill that grows to the right.</summary>
    public static GameObject Bar(Transform parent, string name, Vector2 position, Vector2 size, string fillName)
    {
        var track = Ui.Node(parent, name, position, size);
        var bg = track.AddComponent<Image>();
        bg.Color = BarTrack;
        bg.CornerRadius = size.Y / 2;
        bg.BorderWidth = Math.Max(2, size.Y / 10);
        bg.BorderColor = Color.FromHex("#1A2340");
        bg.RaycastTarget = false;

        var fill = Ui.Node(track.Transform, fillName, Vector2.Zero, size, new Vector2(0, 0.5f));
        fill.Rect!.Pivot = new Vector2(0, 0.5f);
        var img = fill.AddComponent<Image>();
        img.Color = BarGreen;
        img.GradientTop = BarGreenTop;
        img.CornerRadius = size.Y / 2;
        img.RaycastTarget = false;
        return track;
    }

    /// <summary>"Grid/ViewPort/Content": a clipped vertical scroll list whose content hangs from the top.</summary>
    public static RectTransform ScrollGrid(Transform parent, Vector2 position, Vector2 size)
    {
        var grid = Ui.Node(parent, "Grid", position, size);
        var port = Ui.Stretched(grid.Transform, "ViewPort");
        port.AddComponent<TouchBlocker>();
        port.AddComponent<RectMask>();
        var scroll = port.AddComponent<ScrollRect>();
        var content = Ui.Node(port.Transform, "Content", Vector2.Zero, size, new Vector2(0.5f, 1f));
        content.Rect!.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Rect;
        return content.Rect;
    }

    /// <summary>The cream, gold-rimmed frame the album's pictures sit in.</summary>
    public static Image PictureFrame(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var frame = Ui.Node(parent, name, position, size);
        var img = frame.AddComponent<Image>();
        img.Color = Color.FromHex("#FFF8E6");
        img.GradientTop = Color.White;
        img.CornerRadius = 40;
        img.ShadowOffset = new Vector2(0, -14);
        img.BorderColor = Color.FromHex("#C99A55");
        img.BorderWidth = 6;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A node hanging from the top centre of its parent (list rows).</summary>
    public static GameObject TopNode(Transform parent, string name, Vector2 size)
    {
        var go = Ui.Node(parent, name, new Vector2(0, -size.Y / 2), size, new Vector2(0.5f, 1f));
        return go;
    }

    /// <summary>A white outlined label whose text the view sets.</summary>
    public static Label Value(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color? colour = null)
    {
        var label = Text(parent, name, position, size, fontSize, colour ?? Color.White, colour == null ? ButtonOutline : null);
        label.GameObject.AddComponent<TextSet>();
        return label;
    }
}
