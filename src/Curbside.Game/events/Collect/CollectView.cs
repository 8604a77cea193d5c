/*
 * Builds the album page for one picture group out of row objects it keeps and reuses. Awake finds
 * the content and the item template, wires the two group toggles and calls SetLevelList, which a
 * toggle reaches again through OnClickToggle. SetLevelList loads the group's icons, lets each
 * CollectViewItem draw its own state, then sizes the content and scrolls it. The static viewObj is
 * what CloseView closes, so it has to follow the latest opened view.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Views;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>The album: the pictures of one group in a scrolling grid, done, being filled or locked.</summary>
[ClassState]
public sealed class CollectView : Behaviour
{
    public const string Path = "UI/Common/CollectView";
    public const string GridPath = "Grid";
    public const string ContentPath = "Grid/ViewPort/Content";
    public const string ItemPath = "Grid/ViewPort/Content/Item";
    public const string Toggle1Path = "ToggleGroup/Type1";
    public const string Toggle2Path = "ToggleGroup/Type2";
    public const string CloseBtnPath = "CloseBtn";

    /// <summary>Grid cell pitch in the content's units: two pictures a row.</summary>
    public static readonly Vector2 Cell = new(250, 210);

    private static GameObject? viewObj;

    /// <summary>
    /// Grows to the largest group shown so far and never shrinks; the rows beyond the current
    /// group's icons stay here, hidden.
    /// </summary>
    private readonly List<CollectViewItem> rows = new();
    private RectTransform? content;
    /// <summary>
    /// Kept inactive and only cloned, so each copy has to be switched on before it shows.
    /// </summary>
    private GameObject? itemTemplate;

    /// <summary>Group on show; -1 before the first list.</summary>
    public int shownGroup { get; private set; } = -1;

    public IReadOnlyList<CollectViewItem> Rows => rows;

    public static GameObject? OpenCollectView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    public void OnClickClose() => CloseView();

    /// <summary>Shows a group; the list is rebuilt only when the group changes.</summary>
    public void OnClickToggle(int group)
    {
        if (group != shownGroup)
        {
            SetLevelList(group);
        }
    }

    /// <summary>
    /// GroupId counts from 1 while the toggles count from 0. With no current picture the first
    /// group opens, and a higher group is clamped to the second toggle.
    /// </summary>
    protected override void Awake()
    {
        content = DialogParts.Find(Transform, ContentPath)?.Rect;
        itemTemplate = DialogParts.Find(Transform, ItemPath);
        itemTemplate?.SetActive(false);
        Hook(Toggle1Path, 0);
        Hook(Toggle2Path, 1);

        // Open on the group of the picture being filled.
        var group = Math.Clamp((CollectData.GetCurPicture()?.GroupId ?? 1) - 1, 0, 1);
        // Set without notifying, so the hooked handler does not run and the list is built just
        // once, by the call below.
        Transform.Find(group == 0 ? Toggle1Path : Toggle2Path)?.GetComponent<Toggle>()?.SetIsOnWithoutNotify(true);
        SetLevelList(group);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points to this view; a late destroy of an older
        // one must not drop a newer one.
        if (viewObj == GameObject)
        {
            viewObj = null;
        }
    }

    private void Hook(string path, int group)
    {
        var toggle = Transform.Find(path)?.GetComponent<Toggle>();
        if (toggle != null)
        {
            toggle.ValueChanged += on =>
            {
                // Switching a toggle off raises the event too, so only the one turned on may
                // change the group.
                if (on && group != shownGroup)
                {
                    OnClickToggle(group);
                }
            };
        }
    }

    /// <summary>
    /// Rebuilds unconditionally, unlike OnClickToggle. The group is recorded even if the content or
    /// template is missing.
    /// </summary>
    public void SetLevelList(int group)
    {
        shownGroup = group;
        if (content == null || itemTemplate == null)
        {
            return;
        }

        var icons = LoadIcons(group);
        // Runs over the longer of the two lists, so that rows left from a bigger group are visited
        // and hidden.
        var count = Math.Max(icons.Count, rows.Count);
        var reached = 0;
        for (var i = 0; i < count; i++)
        {
            if (i < icons.Count)
            {
                // Rows are added in index order, so a missing one is always exactly at the end of
                // the list.
                if (i == rows.Count)
                {
                    var copy = Instantiate(itemTemplate, itemTemplate.Transform.Parent);
                    copy.Name = itemTemplate.Name + i;
                    var item = copy.GetOrAddComponent<CollectViewItem>();
                    // Hooked only when the row is created; hooking on reuse would open the picture
                    // several times per click.
                    copy.GetComponent<Button>()?.AddListener(item.OnClickImage);
                    rows.Add(item);
                }

                var row = rows[i];
                row.GameObject.SetActive(true);
                Place(row, i);
                // True up to and including the picture being filled: with curPicture 4, numbers 1
                // to 5 count.
                if (row.SetData(icons[i].Number, icons[i].Sprite, CollectData.curPicture))
                {
                    reached++;
                }
            }
            else
            {
                rows[i].Release();
                rows[i].GameObject.SetActive(false);
            }
        }

        // Rounds up so an odd last picture gets its own line: 5 icons make 3 lines, 630 units
        // high.
        var lines = (icons.Count + 1) / 2;
        content.SizeDelta = content.SizeDelta with { Y = lines * Cell.Y };

        // Show the row being filled: near the end the last screenful, otherwise its line near the top.
        var gridHeight = DialogParts.Find(Transform, GridPath)?.Rect?.SizeDelta.Y ?? 0;
        // Integer division turns pictures into lines. With 20 icons and 7 reached, 7 / 2 * 210 -
        // 210 scrolls to 420, one line above the seventh picture's line, which starts at 630.
        var y = reached > count - 6 ? icons.Count / 2 * 200 - gridHeight : reached / 2 * 210 - 210;
        StartCoroutine(PlaceContent(Math.Max(0, y)));
    }

    private static void Place(CollectViewItem row, int i)
    {
        var rect = row.Rect;
        if (rect != null)
        {
            // Pictures run from the right in a right-to-left language.
            var side = (i % 2 == 0 ? -0.5f : 0.5f) * Widgets.RightToLeft.FacingOf(rect);
            // Offsets point to the cell's centre: index 3 is in the second line, at y = -1.5 * 210
            // = -315.
            rect.AnchoredPosition = new Vector2(side * Cell.X, -(i / 2 + 0.5f) * Cell.Y);
        }
    }

    private IEnumerator PlaceContent(float y)
    {
        yield return null;
        if (content != null)
        {
            content.AnchoredPosition = new Vector2(0, y);
        }
    }

    /// <summary>The group's grid icons, in album order (their names are album positions counted from 1).</summary>
    private static List<(int Number, Sprite? Sprite)> LoadIcons(int group)
    {
        // A group without a folder gives an empty list, which hides all rows.
        var folder = CollectData.IconFolder(group);
        var list = new List<(int Number, Sprite? Sprite)>();
        if (folder == null)
        {
            return list;
        }

        foreach (var path in ArtRegistry.PathsUnder(folder))
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                list.Add((number, Resources.LoadSprite(path)));
            }
        }

        // Compares numbers, not names, so 10 comes after 9.
        list.Sort(static (a, b) => a.Number.CompareTo(b.Number));
        return list;
    }

    internal static void ResetStatics() => viewObj = null;
}
