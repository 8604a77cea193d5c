/*
 * Draws one row of the pyramid and opens its box. Setup binds a step and decides which parts of
 * the row show; the other methods work on that bound row. PyramidActView calls ShowLight when its
 * bar has filled up to the box and Claim when its frame arrives, while OnClickBox runs the
 * contents panel on its own.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Events;

/// <summary>One step of the pyramid; marked steps show their mark, number and box.</summary>
public sealed class PyramidActViewItem : Behaviour
{
    public const float CellWidth = 100f;
    public const float PanelHeight = 138f;

    private bool itemsMade;

    public ShopItemData? record { get; private set; }

    public void Setup(ShopItemData step)
    {
        record = step;
        // A step without ItemDesc hides the whole row content but keeps its record, and its row
        // object still takes up a place in the view's list.
        if (string.IsNullOrEmpty(step.ItemDesc))
        {
            EventUi.SetActive(Transform, "Offset", false);
            return;
        }

        EventUi.SetActive(Transform, "Offset", true);
        EventUi.SetText(Transform, "Offset/LevelText", step.seq.ToString(CultureInfo.InvariantCulture));
        EventUi.SetSprite(Transform, "Offset/Icon", step.ItemDesc);
        var hasBox = step.Items is { Length: > 0 };
        EventUi.SetActive(Transform, "Offset/Box", hasBox);
        if (hasBox)
        {
            EventUi.SetSprite(Transform, "Offset/Box", "box" + step.SlotQua.ToString(CultureInfo.InvariantCulture));
            RefreshGot();
        }
    }

    public void RefreshGot()
    {
        if (record != null)
        {
            // With 10 as the last taken seq, rows up to 10 show as opened and row 11 does not.
            EventUi.SetActive(Transform, "Offset/BoxGeted", PyramidActData.GetHasGetSeq() >= record.seq);
        }
    }

    public void ShowLight() => EventUi.SetActive(Transform, "Offset/GetLight", true);

    /// <summary>Opens this row's box (once) and shows it opened.</summary>
    public void Claim()
    {
        // A refused claim leaves the row as it was, light included.
        if (record == null || !PyramidActData.ClaimBox(record.seq))
        {
            return;
        }

        EventUi.SetActive(Transform, "Offset/Box/GetEff", true);
        EventUi.SetActive(Transform, "Offset/GetLight", false);
        RefreshGot();
    }

    /// <summary>Shows or hides what the box holds.</summary>
    public void OnClickBox()
    {
        var panel = EventUi.Find(Transform, "Offset/ItemShow");
        if (panel == null || record == null)
        {
            return;
        }

        if (!itemsMade)
        {
            // Set before the cells are made, so they are created on the first click and later
            // clicks just toggle the panel.
            itemsMade = true;
            var items = record.Items ?? [];
            var template = EventUi.Find(panel.Transform, "BaseItem");
            if (template != null)
            {
                template.SetActive(false);
                foreach (var item in items)
                {
                    var cell = GameObject.Instantiate(template, template.Transform.Parent);
                    cell.SetActive(true);
                    EventUi.ShowItem(cell.Transform, item);
                }
            }

            if (panel.Rect != null)
            {
                // Three items give a panel 300 wide; none give width 0.
                panel.Rect.SizeDelta = new Vector2(CellWidth * items.Length, PanelHeight);
            }

            panel.SetActive(true);
            return;
        }

        panel.SetActive(!panel.ActiveSelf);
    }
}
