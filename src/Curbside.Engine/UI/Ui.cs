/*
 * Builds UI objects from code, each helper creating a GameObject with a rectangle and adding the
 * components it needs. Button builds on Image, and Image and Label build on Node, so a change to
 * Node's placement moves all three. Canvas and Stretched create their objects directly and size
 * them by stretching instead.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>Short-hands for building UI trees in code.</summary>
public static class Ui
{
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent, ui: true);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        // A canvas with a parent becomes a layer of its own: OverrideSorting makes
        // UiEvents.CollectGraphics stop at it when it walks the outer layer.
        if (parent != null)
        {
            c.OverrideSorting = true;
            go.Rect!.Stretch();
        }

        return go;
    }

    public static GameObject Node(Transform parent, string name, Vector2 position = default, Vector2? size = null, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent, ui: true);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // Without an anchor or size the node is 100 by 100, anchored at the parent's middle.
        go.Rect!.Set(a, position, size ?? new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        return go;
    }

    public static GameObject Stretched(Transform parent, string name, float inset = 0)
    {
        var go = new GameObject(name, parent, ui: true);
        go.Rect!.Stretch(inset);
        return go;
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0, Sprite? sprite = null)
    {
        var go = Node(parent, name, position, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.Sprite = sprite;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 48, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = Node(parent, name, position, size);
        var l = go.AddComponent<Label>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? Engine.Color.White;
        l.Alignment = align;
        return l;
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 24)
    {
        var img = Image(parent, name, position, size, color, radius);
        img.ShadowOffset = new Vector2(0, -8);
        // The button shares the image's object, so a touch that hits the image finds it at the
        // first step of UiEvents.FindInParents.
        return img.GameObject.AddComponent<Button>();
    }
}
