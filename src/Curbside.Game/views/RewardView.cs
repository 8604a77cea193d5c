/*
 * Lists rewards in a grid and hands them over once when the get button is tapped. OpenRewardView
 * opens the view, has Fill build one row per reward and stores the optional callback. Fill also
 * records each item and its row's position, which OnClickGetReward passes to the item flight, or
 * it grants the items directly when there is none. CloseView ends the cycle and runs the callback,
 * so viewObj and closeCallback belong to the one open view.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>A list of rewards with a get button that hands them to the received-items flight.</summary>
[ClassState]
public sealed class RewardView : Behaviour
{
    public const string Path = "UI/Common/RewardView";

    private static Action? closeCallback;
    private readonly List<Item> items = new();
    private readonly List<Vector3> positions = new();
    private bool taken;

    public static GameObject? viewObj { get; private set; }

    /// <summary>Opens the list of (item type, count) unless a reward view is already open.</summary>
    public static GameObject? OpenRewardView(IEnumerable<KeyValuePair<int, int>> rewards, Action? closed = null)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // While a live reward view is open the call returns null, and neither the new rewards nor
        // the new callback are taken up. A destroyed view does not block a new one.
        if (viewObj is { IsDestroyed: false })
        {
            return null;
        }

        viewObj = ViewManager.OpenView(Path);
        viewObj?.GetComponent<RewardView>()?.Fill(rewards);
        if (closed != null)
        {
            closeCallback = closed;
        }

        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        // Both statics are cleared before the callback runs, so a callback that opens the next
        // reward view is not refused by the open check, and the callback it registers is not wiped
        // afterwards.
        var callback = closeCallback;
        closeCallback = null;
        if (callback != null)
        {
            Guarded.Run(callback);
        }
    }

    protected override void Awake() => ViewParts.OnClick(this, "GetBtn", OnClickGetReward);

    private void Fill(IEnumerable<KeyValuePair<int, int>> rewards)
    {
        var template = ViewParts.Find(this, "Layout/Item");
        if (template == null)
        {
            return;
        }

        // The template only serves as the source of the copies. It is hidden first, which is why
        // each row is switched on after it is made.
        template.SetActive(false);
        var list = rewards.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var (type, count) = (list[i].Key, list[i].Value);
            var row = Instantiate(template, template.Transform.Parent);
            row.Rect!.AnchoredPosition = RowPosition(i, list.Count, template.Rect!.SizeDelta.X);
            row.SetActive(true);
            // Types from HeartInfinity15m upward are timed hearts. They share one icon, because
            // Math.Min caps the type in the sprite name, and differ by the time text.
            var infinity = type >= (int)ItemType.HeartInfinity15m;
            var t = row.Transform;
            ViewParts.SetAtlasSprite(t.Find("IconImg")?.GameObject, "ItemType" + Math.Min(type, (int)ItemType.HeartInfinity15m).ToString(CultureInfo.InvariantCulture));
            t.Find("Count")?.GameObject.GetOrAddComponent<Widgets.TextSet>().SetText("x" + count.ToString(CultureInfo.InvariantCulture), false);
            t.Find("IconImg/Infinity")?.GameObject.SetActive(infinity);
            var time = t.Find("IconImg/InfinityTime")?.GameObject.GetOrAddComponent<Widgets.TextSet>();
            if (infinity)
            {
                time?.SetText(LangKeys.HeartInfinityTime((ItemType)type), true);
            }
            else
            {
                time?.SetText(string.Empty, false);
            }

            items.Add(new Item(type, count));
            // Added in step with items, so the same index means the same reward in both lists. The
            // position is read only after the row has been placed.
            positions.Add(row.Transform.Position);
        }
    }

    // Rows of three, centred.
    private static Vector2 RowPosition(int i, int count, float width)
    {
        const int PerRow = 3;
        // Rounds up: 5 rewards make (5 + 2) / 3 = 2 rows, the second holding 2.
        var rows = (count + PerRow - 1) / PerRow;
        var row = i / PerRow;
        var inRow = Math.Min(PerRow, count - row * PerRow);
        var step = width + 30;
        // With 5 rewards and a width of 170 the step is 200. Index 0 lands at (-200, 110), and
        // index 4, second in a row of two, at (100, -110).
        return new Vector2((i % PerRow - (inRow - 1) / 2f) * step, ((rows - 1) / 2f - row) * (step + 20));
    }

    /// <summary>Hands the rewards to the flight that grants them, then closes.</summary>
    public void OnClickGetReward()
    {
        if (taken)
        {
            return;
        }

        // Set before the hand-over, so a second tap cannot grant the same rewards again.
        taken = true;
        var flight = GetItemView.instance;
        if (flight != null && !flight.IsDestroyed)
        {
            flight.ShowGetItems(items, positions);
        }
        else
        {
            // No flight on this screen: the rewards are still the player's.
            Ledger.ShowItems(LedgerKind.Reward, items, "reward list");
            ItemCtrl.GrantItems(items);
        }

        CloseView();
    }

    internal static void ResetStatics()
    {
        // Drops the callback without running it, unlike CloseView.
        viewObj = null;
        closeCallback = null;
    }
}
