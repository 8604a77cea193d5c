/*
 * Shows short messages over the other views through static calls that open the layer when needed
 * and pass the request to its instance. The toast and the item row are independent: each has its
 * own panel and a coroutine that hides it after ShowSeconds. A toast is dropped while another is
 * showing, whereas new items refill the row at once. The statics viewObj and instance are set
 * together in Open and cleared together when the current view is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>
/// The layer above every view: a one-line toast and a row of received items, each gone after 1.2 s.
/// It opens itself on first use and lives until its scene ends.
/// </summary>
[ClassState]
public sealed class TopLayerView : Behaviour
{
    public const string Path = "UI/Common/TopLayerView";
    public const int SortingOrder = 200;
    public const float ShowSeconds = 1.2f;
    public const float CellSpacing = 190f;

    /// <summary>
    /// Clones of itemBase, where cell i shows item i. The list only grows; cells beyond the current
    /// items are hidden and reused later.
    /// </summary>
    private readonly List<GameObject> cells = new();
    private GameObject? floatingBg;
    private GameObject? itemFloatingBg;
    private GameObject? itemBase;

    public static GameObject? viewObj { get; private set; }

    public static TopLayerView? instance { get; private set; }

    /// <summary>The received-items panel is on screen.</summary>
    public static bool showItemFloating { get; private set; }

    /// <summary>Shows the localized text of a key as a toast.</summary>
    public static void ShowFloatingTip(string key) => Open()?.ShowFloatingText(ConfigCtrl.GetStringByKey(key));

    /// <summary>Shows a text that is already localized as a toast.</summary>
    public static void ShowFloatingTextTip(string text) => Open()?.ShowFloatingText(text);

    /// <summary>
    /// A null list counts as empty: the panel still opens, with its cells hidden and the width of
    /// one cell.
    /// </summary>
    public static void ShowFloatingItems(IReadOnlyList<Item>? items) => Open()?.SetFloatingItems(items ?? []);

    private static TopLayerView? Open()
    {
        // A destroyed view is opened again, which also replaces instance. The result is null when
        // no view opens or it lacks this component, so callers use a null-conditional call.
        if (viewObj == null || viewObj.IsDestroyed)
        {
            viewObj = ViewManager.OpenView(Path, SortingOrder);
            instance = viewObj?.GetComponent<TopLayerView>();
        }

        return instance;
    }

    protected override void Awake()
    {
        floatingBg = ViewParts.Find(this, "FloatingBg");
        itemFloatingBg = ViewParts.Find(this, "ItemFloatingBg");
        itemBase = ViewParts.Find(this, "ItemFloatingBg/ItemBase");
    }

    /// <summary>Shows a toast unless one is already showing; the first runs out first.</summary>
    public void ShowFloatingText(string text)
    {
        // The panel's active state doubles as the busy flag, so a text that arrives meanwhile is
        // discarded, not queued.
        if (floatingBg == null || floatingBg.ActiveSelf)
        {
            return;
        }

        ViewParts.SetLiteral(this, "FloatingBg/Text", text);
        floatingBg.SetActive(true);
        StartCoroutine(HideFloatingText());
    }

    private System.Collections.IEnumerator HideFloatingText()
    {
        yield return new WaitForSeconds(ShowSeconds);
        floatingBg?.SetActive(false);
    }

    public void SetFloatingItems(IReadOnlyList<Item> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (itemBase == null || itemFloatingBg == null)
        {
            return;
        }

        // Covers both lists: with 3 cells and 2 items the third cell is hidden; with 2 cells and 3
        // items a third is cloned.
        var count = Math.Max(items.Count, cells.Count);
        for (var i = 0; i < count; i++)
        {
            if (i >= items.Count)
            {
                cells[i].SetActive(false);
                continue;
            }

            if (i >= cells.Count)
            {
                // Here i equals cells.Count, so the new clone lands at index i and the fill below
                // can use it.
                cells.Add(Instantiate(itemBase, itemBase.Transform.Parent));
            }

            FillCell(cells[i], items[i]);
        }

        // Must follow the loop, because it indexes cells up to the item count.
        PlaceCells(items.Count);
        itemFloatingBg.SetActive(true);
        showItemFloating = true;
        StartCoroutine(HideFloatingItem());
    }

    private void FillCell(GameObject cell, Item item)
    {
        cell.SetActive(true);
        var t = cell.Transform;
        // Decided by range: a type numbered at or above HeartInfinity15m is shown as unlimited
        // hearts, with a time instead of a count and one shared icon. A new item type with a
        // higher number would be drawn that way too.
        var infinity = item.itemType >= (int)ItemType.HeartInfinity15m;
        t.Find("ItemIcon/Infinity")?.GameObject.SetActive(infinity);
        // Both texts are written on each fill, one of them empty, so a reused cell keeps nothing
        // of its previous item.
        SetText(t, "InfinityTime", infinity ? ConfigCtrl.GetStringByKey(LangKeys.HeartInfinityTime((ItemType)item.itemType)) : string.Empty);
        SetText(t, "ItemCount", infinity ? string.Empty : "x" + item.itemCount.ToString(CultureInfo.InvariantCulture));
        var icon = infinity ? (int)ItemType.HeartInfinity15m : item.itemType;
        ViewParts.SetAtlasSprite(t.Find("ItemIcon")?.GameObject, "ItemType" + icon.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Transform cell, string path, string text) =>
        cell.Find(path)?.GameObject.GetOrAddComponent<Widgets.TextSet>().SetText(text, false);

    // Cells sit in one centred row; the panel grows to hold them.
    private void PlaceCells(int shown)
    {
        // For 3 items the width is 570 and the cells stand at x -190, 0 and 190; the panel becomes
        // 630 wide. At least one cell's width is kept for an empty row.
        var width = Math.Max(1, shown) * CellSpacing;
        for (var i = 0; i < shown; i++)
        {
            cells[i].Rect!.AnchoredPosition = new Vector2(-width / 2 + CellSpacing * (i + 0.5f), 0);
        }

        if (itemFloatingBg?.Rect is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { X = width + 60 };
        }
    }

    private System.Collections.IEnumerator HideFloatingItem()
    {
        yield return new WaitForSeconds(ShowSeconds);
        itemFloatingBg?.SetActive(false);
        showItemFloating = false;
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the statics, so the end of an older view leaves a newer
        // one registered. The flag is reset too, or it would outlast the panel.
        if (instance == this)
        {
            instance = null;
            viewObj = null;
            showItemFloating = false;
        }
    }

    /// <summary>
    /// Forgets the static state without destroying the view; the next call to Open then opens a new
    /// one.
    /// </summary>
    internal static void ResetStatics()
    {
        viewObj = null;
        instance = null;
        showItemFloating = false;
    }
}
