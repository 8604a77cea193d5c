using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>
/// The shop page of the home screen: the remove-ads pack (until ads are removed), the item packs of the
/// shop table and, below them, the coin packs with the free video coins. Opened from the coin counter it
/// scrolls straight to the coin packs.
/// </summary>
[ClassState]
public sealed class ShopView : Behaviour
{
    public const string ScrollPath = "MidPart/Scroll";
    public const string ContentPath = "MidPart/Scroll/ViewPort/Content";
    public const string RowTemplateName = "PackItem";
    public const string CoinsName = "Coins";

    /// <summary>Height of one pack row; the coin packs start below the last one.</summary>
    public const float RowHeight = 338f;

    public readonly List<ShopViewItem> rows = new();

    private bool built;

    public static ShopView? instance { get; private set; }

    public ShopViewItem? NoAdsRow => rows.Find(r => r.data?.isNoAds == true);

    /// <summary>Hides the remove-ads pack once ads are removed (the remove-ads purchase calls it).</summary>
    public static void HideNoAdsRow() => instance?.RemoveNoAdsRow();

    protected override void OnEnable()
    {
        instance = this;
        if (!built)
        {
            Build();
        }

        CheckFlowToCoin();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The content's scroll offset (0 at the top).</summary>
    public float ScrollY => Transform.Find(ContentPath)?.GameObject.Rect?.AnchoredPosition.Y ?? 0;

    private void Build()
    {
        built = true;
        var content = Transform.Find(ContentPath);
        var template = content?.Find(RowTemplateName)?.GameObject;
        if (content == null || template == null)
        {
            Log.Error("shop page has no row template " + ContentPath + "/" + RowTemplateName);
            return;
        }

        template.SetActive(false);
        if (!PlayerInfoCtrl.IsRemoveAllInAds())
        {
            AddRow(template, content, new ShopItemData { isNoAds = true, PriceSlot = 9, ItemDesc = LangKeys.NoAds });
        }

        foreach (var pack in ConfigCtrl.GetShowCfg().ShopItems ?? [])
        {
            if (pack != null)
            {
                AddRow(template, content, pack);
            }
        }

        Layout();
    }

    private void AddRow(GameObject template, Transform content, ShopItemData pack)
    {
        var row = Instantiate(template, content);
        row.Name = pack.isNoAds ? "NoAdsItem" : "item" + rows.Count;
        row.SetActive(true);
        var item = row.GetComponent<ShopViewItem>() ?? row.AddComponent<ShopViewItem>();
        item.Fill(pack);
        rows.Add(item);
    }

    /// <summary>How many pack rows stand side by side: two where the window is wide enough for them.</summary>
    public static int Columns => Canvas.RootSize.X >= (2 * RowWidth) + (3 * ColumnGap) ? 2 : 1;

    private const float RowWidth = 1000f;
    private const float ColumnGap = 40f;
    private float laidOutWidth = -1;

    // The height the pack rows take above the coin packs.
    private float RowsHeight => RowHeight * ((rows.Count + Columns - 1) / Columns);

    protected override void Update()
    {
        if (MathF.Abs(Canvas.RootSize.X - laidOutWidth) >= 0.5f)
        {
            Layout();
        }
    }

    // Rows from the top (in a wide window two to a line), then the coin packs; the content is as tall
    // as all of it.
    private void Layout()
    {
        var content = Transform.Find(ContentPath);
        if (content == null)
        {
            return;
        }

        laidOutWidth = Canvas.RootSize.X;
        var columns = Columns;
        var pitch = RowWidth + ColumnGap;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Rect is { } r)
            {
                // The first column is the left one, or the right one in a right-to-left language.
                var x = columns == 1 ? 0 : ((i % columns) - ((columns - 1) / 2f)) * pitch * Widgets.RightToLeft.FacingOf(Transform);
                r.AnchoredPosition = new Vector2(x, -RowHeight * ((i / columns) + 0.5f));
            }
        }

        var coinsHeight = 0f;
        if (content.Find(CoinsName)?.GameObject.Rect is { } coins)
        {
            coins.AnchoredPosition = new Vector2(0, -RowsHeight);
            coinsHeight = coins.SizeDelta.Y;
        }

        if (content.GameObject.Rect is { } rt)
        {
            rt.SizeDelta = new Vector2(columns == 1 ? RowWidth : (columns * pitch) - ColumnGap, RowsHeight + coinsHeight);
        }
    }

    // The coin packs follow the pack rows, so the offset counts the rows actually made (with or
    // without the remove-ads pack): the first coin pack comes to the top either way.
    private void CheckFlowToCoin()
    {
        var home = StartView.instance;
        if (home == null || !home.shopFlowToCoin)
        {
            return;
        }

        home.shopFlowToCoin = false;
        var content = Transform.Find(ContentPath)?.GameObject.Rect;
        if (content == null)
        {
            return;
        }

        content.AnchoredPosition = content.AnchoredPosition with { Y = RowsHeight };
        Transform.FindComponent<ScrollRect>(ScrollPath)?.ScrollBy(Vector2.Zero);
    }

    private void RemoveNoAdsRow()
    {
        var row = NoAdsRow;
        if (row == null)
        {
            return;
        }

        rows.Remove(row);
        World.DestroyImmediate(row.GameObject);
        Layout();
    }

    internal static void ResetStatics() => instance = null;
}
