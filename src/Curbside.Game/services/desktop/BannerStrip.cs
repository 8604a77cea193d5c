using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>A stand-in banner drawn at the top or bottom edge of the window.</summary>
public sealed class BannerStrip : Behaviour
{
    private Label? label;

    public int Position { get; private set; }

    public AdSize Size { get; private set; }

    public bool Visible => GameObject.ActiveSelf;

    internal void Setup(string source, AdSize size, int position)
    {
        Size = size;
        var img = GameObject.AddComponent<Image>();
        img.Color = Color.FromHex("#FFE27A");
        img.CornerRadius = 12;
        label = Ui.Label(Transform, "Text", StandInTexts.Get("ad_banner", "Ad banner") + " (" + source + ")", Vector2.Zero, new Vector2(1000, 80), 36, Color.FromHex("#5A3A00"));
        SetPosition(position);
        GameObject.SetActive(false);
    }

    public void SetPosition(int position)
    {
        Position = position;
        // Ad sizes are in device-independent pixels; map them onto the canvas through the screen density.
        var dp = Math.Max(Screen.Dpi / 160f, 0.01f);
        var k = Canvas.RootSize.X * dp / Math.Max(1, Screen.Width);
        var size = new Vector2(Math.Min(Size.Width * k, Canvas.RootSize.X), Size.Height * k);
        var top = position == AdPosition.Top;
        Rect!.Set(new Vector2(0.5f, top ? 1 : 0), Vector2.Zero, size, new Vector2(0.5f, top ? 1 : 0));
        if (label != null)
        {
            label.Rect!.SizeDelta = size;
        }
    }

    public void SetVisible(bool visible) => GameObject.SetActive(visible);
}
