using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>
/// The skin page of the home screen: a row per bus skin to buy or wear, and a large preview of the skin
/// last picked. Rows are made once from the template row and refreshed each time the page shows.
/// </summary>
[ClassState]
public sealed class SkinView : Behaviour
{
    public const string ContentPath = "MidPart/Grid/ViewPort/Content";
    public const string PreviewPath = "MidPart/SkinShowFrame/SkinShowBg/ImgPar";
    public const string NamePath = "MidPart/SkinShowFrame/SkinName";
    public const string RowTemplateName = "Item";
    public const string IconPrefix = "skin_icon_";

    /// <summary>The distance between row centres; the grid keeps this much margin at each side.</summary>
    public const float CellWidth = 320f;
    public const float CellHeight = 360f;
    private const float SideMargin = 40f;
    private const int NarrowColumns = 3;

    private float laidOutWidth = -1;

    /// <summary>
    /// Columns of the row grid: three, or in a window wide enough for more as many as fit, spread over
    /// the fewest lines so the lines come out even.
    /// </summary>
    public static int Columns
    {
        get
        {
            var fit = Math.Clamp((int)((Canvas.RootSize.X - (2 * SideMargin)) / CellWidth), NarrowColumns, GameConst.SkinCount);
            var lines = (GameConst.SkinCount + fit - 1) / fit;
            return Math.Max(NarrowColumns, (GameConst.SkinCount + lines - 1) / lines);
        }
    }

    public readonly List<SkinViewItem> items = new();

    public static SkinView? instance { get; private set; }

    /// <summary>The skin the preview shows, or -1 before the first.</summary>
    public int previewSkin { get; private set; } = -1;

    protected override void OnEnable()
    {
        instance = this;
        Transform.Find("AddBtnEditor")?.GameObject.SetActive(false);
        if (items.Count == 0)
        {
            MakeRows();
        }

        RefreshAll();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void RefreshAll()
    {
        foreach (var item in items)
        {
            item.Refresh();
        }
    }

    /// <summary>Shows the skin large with its name, the way the home screen shows the equipped bus.</summary>
    public void Preview(int skin)
    {
        previewSkin = skin;
        if (Transform.Find(PreviewPath) is { } par)
        {
            StartView.ShowSkin(par, "SkinImg", "shadow", skin);
        }

        Transform.FindComponent<TextSet>(NamePath)?.SetText("skinName" + skin.ToString(CultureInfo.InvariantCulture), true);
    }

    private void MakeRows()
    {
        var content = Transform.Find(ContentPath);
        var template = content?.Find(RowTemplateName)?.GameObject;
        if (content == null || template == null)
        {
            Log.Error("skin page has no row template " + ContentPath + "/" + RowTemplateName);
            return;
        }

        template.SetActive(false);
        for (var i = 0; i < GameConst.SkinCount; i++)
        {
            var row = Instantiate(template, content);
            row.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
            var item = row.GetComponent<SkinViewItem>() ?? row.AddComponent<SkinViewItem>();
            item.skinIndex = i;
            row.Transform.FindComponent<UIImageSpriteSet>("SkinImg")?.SetSpriteName(IconPrefix + i.ToString(CultureInfo.InvariantCulture));
            items.Add(item);
        }

        Layout();
    }

    protected override void Update()
    {
        if (MathF.Abs(Canvas.RootSize.X - laidOutWidth) >= 0.5f)
        {
            Layout();
        }
    }

    // Rows from the top, as many to a line as the window's width takes; the content is as tall as
    // the lines and as wide as one of them.
    private void Layout()
    {
        var content = Transform.Find(ContentPath);
        if (content == null)
        {
            return;
        }

        laidOutWidth = Canvas.RootSize.X;
        var columns = Columns;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Rect is { } r)
            {
                r.AnchoredPosition = new System.Numerics.Vector2(
                    (i % columns - (columns - 1) / 2f) * CellWidth,
                    -CellHeight / 2 - i / columns * CellHeight);
            }
        }

        if (content.GameObject.Rect is { } rt)
        {
            var lines = (items.Count + columns - 1) / columns;
            rt.SizeDelta = new System.Numerics.Vector2(Math.Max(1000, columns * CellWidth), lines * CellHeight + 40);
        }
    }

    internal static void ResetStatics() => instance = null;
}
