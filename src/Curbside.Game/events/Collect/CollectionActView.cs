/*
 * Fills the event dialog once, in Awake, from the static progress in CollectionActData, so that
 * must be loaded before the dialog opens; later changes to it are not picked up. Only the
 * countdown coroutine keeps writing afterwards. The dialog is left in two ways: CloseView hands
 * over to the next queued dialog, while the go button can load the game scene without touching the
 * queue.
 */
using System.Collections;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// The collection event's dialog: the current stage's reward and progress, the time left in the event
/// week and one row per stage. Closing it lets the start-up dialog queue go on.
/// </summary>
[ClassState]
public sealed class CollectionActView : Behaviour
{
    public const string Path = "UI/ActivityView/CollectAct/CollectionActView";
    public const string ProgTextPath = "Bg/ProgBg/ProgText";
    public const string ProgPath = "Bg/ProgBg/Prog";
    public const string ItemIconPath = "Bg/ProgBg/ItemIcon1";
    public const string ActTimePath = "Bg/ActTimeBg/ActTime";
    public const string ItemPath = "Bg/Grid/ViewPort/Content/Item";
    public const string CloseBtnPath = "Bg/CloseBtn";
    public const string GoBtnPath = "Bg/GoBtn";

    /// <summary>Size of the header bar at full progress.</summary>
    public static readonly Vector2 BarSize = new(263, 32);

    /// <summary>Distance between two stage rows in the list.</summary>
    public const float RowPitch = 150;

    private static GameObject? viewObj;

    private readonly List<CollectActViewItem> rows = new();

    /// <summary>
    /// A destroyed dialog reads as null here, even while the static field still holds it.
    /// </summary>
    public static GameObject? ViewObject => viewObj is { IsDestroyed: false } v ? v : null;

    public IReadOnlyList<CollectActViewItem> Rows => rows;

    public static GameObject? OpenCollectionActView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        // Forgotten before the queue moves on, so whatever opens next already finds this dialog
        // gone.
        viewObj = null;
        DialogOpenManager.instance?.OpenNextDialog();
    }

    public void OnClickClose() => CloseView();

    public void OnClickGo()
    {
        if (PlayerInfoCtrl.HasDoneOneLevel)
        {
            return;
        }

        // Zero hearts only block play when no unlimited-heart time is running. The dialog then
        // closes first, which also advances the queue, and the home screen's top bar is refreshed
        // once the no-hearts dialog closes.
        if (PlayerInfoCtrl.GetHeart() <= 0 && !PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            CloseView();
            CollectLinks.OpenNotEnoughHeartView(CollectLinks.RefreshTopInfo);
            return;
        }

        // Skips CloseView on purpose of order: the scene is about to change, so no further queued
        // dialog should open.
        viewObj = null;
        ViewManager.ResetViews();
        SceneManager.LoadScene("Game");
    }

    protected override void Awake()
    {
        SetHeader();
        SetStageList();
        StartCoroutine(SetCollectActLeftTime());
    }

    protected override void OnDestroy()
    {
        if (viewObj == GameObject)
        {
            viewObj = null;
        }
    }

    private void SetHeader()
    {
        // Null once all stages are done: the icon is hidden, the text shows the same number on
        // both sides and the bar is full.
        var stage = CollectionActData.GetCurStageData();
        var icon = Transform.Find(ItemIconPath);
        if (icon != null)
        {
            if (stage != null)
            {
                // The empty text means an ordinary reward shows no count here; unlimited hearts
                // still show their duration.
                CollectUi.ShowReward(icon, stage.itemType, string.Empty);
            }
            else
            {
                icon.GameObject.SetActive(false);
            }
        }

        DialogParts.SetLiteral(Transform, ProgTextPath, CollectionActData.ProgressText());
        var prog = DialogParts.Find(Transform, ProgPath)?.Rect;
        if (prog != null)
        {
            // Only the width follows progress: 12 of 20 cups give 0.6 * 263 = 157.8.
            prog.SizeDelta = new Vector2(CollectionActData.GetStageRatio() * BarSize.X, BarSize.Y);
        }
    }

    /// <summary>
    /// Appends to rows without clearing them, so it must run once per dialog.
    /// </summary>
    private void SetStageList()
    {
        var template = DialogParts.Find(Transform, ItemPath);
        if (template == null)
        {
            return;
        }

        template.SetActive(false);
        for (var i = 0; i < CollectionActData.StageCount; i++)
        {
            // Relies on the table having data for every index below StageCount.
            var stage = Config.ConfigCtrl.GetCollectionActLevelData(i)!;
            var row = Instantiate(template, template.Transform.Parent);
            row.Name = template.Name + i;
            row.SetActive(true);
            if (row.Transform is RectTransform rect)
            {
                // Centres each row in its slot: row 0 at -75, row 2 at -375.
                rect.AnchoredPosition = new Vector2(0, -(i + 0.5f) * RowPitch);
            }

            var item = row.GetOrAddComponent<CollectActViewItem>();
            // The flag is true for stages before the current one: with curStage 2, rows 0 and 1;
            // past the last stage, all rows.
            item.SetData(i, stage, i < CollectionActData.curStage);
            rows.Add(item);
        }

        if (template.Transform.Parent is RectTransform content)
        {
            // Leaves 20 units below the last row: 10 stages give 1520.
            content.SizeDelta = content.SizeDelta with { Y = CollectionActData.StageCount * RowPitch + 20 };
        }
    }

    /// <summary>Writes the time left in the event week and comes back when the shown figure changes.</summary>
    private IEnumerator SetCollectActLeftTime() => CollectUi.WeekCountdown(Transform, ActTimePath);

    internal static void ResetStatics() => viewObj = null;
}
