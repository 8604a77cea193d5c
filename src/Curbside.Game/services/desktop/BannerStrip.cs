using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// A stand-in banner at the top or bottom edge of the window. It shows our own house ads for the game's
/// features, one at a time, each with its picture, a line of text and a play pill.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>Seconds each house ad stays before the next.</summary>
    public const float AdSeconds = 6f;

    // Picture paths and tints are worked out once: the turn to the next ad runs during play.
    private static readonly (string Icon, string Key, string English, Color Tint)[] HouseAds =
    [
        ("Sprite/UI/cup", "houseAdCup", "Try the cup event!", Color.FromHex("#FFB21E")),
        ("Sprite/UI/pyramid", "houseAdPyramid", "Climb the pyramid for prizes!", Color.FromHex("#FF8A3D")),
        ("Sprite/UI/shopBag", "houseAdSkins", "New bus skins in the shop!", Color.FromHex("#3D9BFF")),
    ];

    private Image? accent;
    private Image? icon;
    private Label? label;
    private Label? play;
    private GameObject? content;
    private int shownAd = -1;
    private float adTime;

    public int Position { get; private set; }

    public AdSize Size { get; private set; }

    /// <summary>The network wants the banner on screen; the stage draws only the newest such banner.</summary>
    public bool Visible { get; private set; }

    /// <summary>When the banner was last asked to show, to find the newest.</summary>
    internal int ShownSerial { get; private set; }

    /// <summary>The house ad on show now (0 to 2).</summary>
    public int HouseAd => shownAd;

    /// <summary>The text of the house ad on show.</summary>
    public string Text => label?.Text ?? string.Empty;

    internal void Setup(string source, AdSize size, int position)
    {
        Size = size;
        var img = GameObject.AddComponent<Image>();
        img.Color = Color.FromHex("#FFF8E8");
        img.CornerRadius = 18;
        img.BorderWidth = 4;
        img.BorderColor = Color.FromHex("#FFC94A");
        content = Ui.Stretched(Transform, "Ad");
        accent = Ui.Image(content.Transform, "Accent", Vector2.Zero, new Vector2(12, 10), Color.FromHex("#FFB21E"), 6);
        icon = Ui.Image(content.Transform, "Icon", Vector2.Zero, new Vector2(10, 10), Color.White);
        label = Ui.Label(content.Transform, "Text", string.Empty, Vector2.Zero, new Vector2(10, 10), 40, Color.FromHex("#3A2A10"), TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.MinFontSize = 20;
        var pill = Ui.Image(content.Transform, "Play", Vector2.Zero, new Vector2(10, 10), Color.FromHex("#45D15B"), 30);
        play = Ui.Label(pill.Transform, "Text", string.Empty, Vector2.Zero, new Vector2(10, 10), 34, Color.White);
        play.Wrap = false;
        play.MinFontSize = 16;
        var tag = Ui.Label(content.Transform, "AdTag", "AD", Vector2.Zero, new Vector2(10, 10), 20, Color.FromHex("#B09060"), TextAnchor.UpperRight);
        tag.Wrap = false;
        GameObject.Name = "Banner";
        _ = source;
        SetPosition(position);

        // Every ad's picture is loaded and painted with the strip (a picture drawn on first use costs half a megabyte),
        // so that turning to the next ad in a level allocates nothing.
        foreach (var ad in HouseAds)
        {
            _ = Resources.LoadSprite(ad.Icon)?.Pixels;
        }

        ShowAd(0);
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
        Arrange(size);
    }

    public void SetVisible(bool visible)
    {
        Visible = visible;
        if (visible)
        {
            ShownSerial = AdStage.NextBannerSerial();
        }

        // The stage decides which of the wanted banners is drawn; without one the banner shows itself.
        if (AdStage.Current is { } stage)
        {
            stage.ArrangeBanners();
        }
        else
        {
            GameObject.SetActive(visible);
        }
    }

    protected override void Update()
    {
        adTime += GameTime.UnscaledDeltaTime;
        if (adTime >= AdSeconds)
        {
            ShowAd((shownAd + 1) % HouseAds.Length);
        }
    }

    private void ShowAd(int index)
    {
        adTime = 0;
        shownAd = index;
        var ad = HouseAds[index];
        if (icon != null)
        {
            icon.Sprite = Resources.LoadSprite(ad.Icon);
            icon.Color = icon.Sprite == null ? ad.Tint : Color.White;
            icon.CornerRadius = icon.Sprite == null ? 20 : 0;
        }

        if (accent != null)
        {
            accent.Color = ad.Tint;
        }

        if (label != null)
        {
            label.Text = StandInTexts.Get(ad.Key, ad.English);
        }

        if (play != null)
        {
            play.Text = StandInTexts.Get("houseAdPlay", "Play");
        }
    }

    // Picture at the left, the text, the play pill at the right: all in proportion to the strip's height.
    private void Arrange(Vector2 size)
    {
        if (content == null || accent == null || icon == null || label == null || play == null)
        {
            return;
        }

        var h = size.Y;
        var left = -size.X / 2;
        var iconSize = h * 0.78f;
        var pillWidth = MathF.Min(h * 2.2f, size.X * 0.22f);
        Place(accent.Rect!, new Vector2(left + (h * 0.12f), 0), new Vector2(h * 0.1f, h * 0.7f));
        Place(icon.Rect!, new Vector2(left + (h * 0.25f) + (iconSize / 2), 0), new Vector2(iconSize, iconSize));
        var textLeft = left + (h * 0.35f) + iconSize;
        var textRight = (size.X / 2) - pillWidth - (h * 0.3f);
        Place(label.Rect!, new Vector2((textLeft + textRight) / 2, 0), new Vector2(MathF.Max(10, textRight - textLeft), h * 0.8f));
        label.FontSize = MathF.Min(44, h * 0.42f);
        var pill = play.Transform.Parent as RectTransform;
        Place(pill!, new Vector2((size.X / 2) - (h * 0.2f) - (pillWidth / 2), -h * 0.02f), new Vector2(pillWidth, h * 0.62f));
        Place(play.Rect!, Vector2.Zero, new Vector2(pillWidth * 0.86f, h * 0.5f));
        play.FontSize = MathF.Min(36, h * 0.34f);
        if (content.Transform.Find("AdTag")?.GetComponent<Label>() is { } tag)
        {
            Place(tag.Rect!, new Vector2((size.X / 2) - (h * 0.32f), (h / 2) - (h * 0.14f)), new Vector2(h * 0.5f, h * 0.2f));
            tag.FontSize = MathF.Max(12, h * 0.16f);
        }
    }

    private static void Place(RectTransform rt, Vector2 position, Vector2 size)
    {
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }
}
