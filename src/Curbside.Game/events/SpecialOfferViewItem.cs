/*
 * Shows one pack as a row and carries its purchase or free claim through. Setup fills the row from
 * a pack; OnClickItem checks the order, then claims a free pack directly or a paid one in the
 * store's callback. Claim lets SpecialOfferData.Take settle the grant and the ladder, then starts
 * the slide and tells SpecialOfferView, whose coroutine drives the other rows through RefreshLock,
 * SetState and DelayUp. The ladder position is read from SpecialOfferData each time, not cached
 * here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>One pack of the special offer: its look, contents, price or "free" button and lock.</summary>
public sealed class SpecialOfferViewItem : Behaviour
{
    /// <summary>Values of the row animator's integer parameter "State".</summary>
    public enum ItemState
    {
        OpenAnim = 1,
        MoveLeft = 2,
        Opened = 3,
        WaitMoveUp = 4,
        MoveUp = 5,
    }

    public const string StateParameter = "State";
    public const string CellTemplate = "Bg/items/ItemBg";

    private readonly List<GameObject> cells = new();

    public ShopItemData? record { get; private set; }

    /// <summary>
    /// With seq 2 taken, pack 3 is open and pack 4 locked. Packs already taken and a row without a
    /// record count as not locked.
    /// </summary>
    public bool IsLocked => record != null && SpecialOfferData.GetHasGetSeq() + 1 < record.seq;

    public void Setup(ShopItemData pack)
    {
        record = pack;
        EventUi.SetSprite(Transform, "Bg", "QuaBg" + (pack.SlotQua + 1).ToString(CultureInfo.InvariantCulture));
        // Needs record set above, since IsLocked is false without one.
        RefreshLock();
        if (pack.PriceSlot <= 0)
        {
            EventUi.SetKey(Transform, "Bg/Btn/BtnText", LangKeys.Free);
        }
        else
        {
            EventUi.SetText(Transform, "Bg/Btn/BtnText", EventHost.GetPriceText(RechargeType.SpecialOffer, pack.PriceSlot));
        }

        ShowContents(pack.ItemsList);
    }

    public void RefreshLock() => EventUi.SetActive(Transform, "Bg/Lock", IsLocked);

    public void SetState(ItemState state) => GetComponent<Animator>()?.SetInteger(StateParameter, (int)state);

    public void OnClickItem()
    {
        // A tap on a taken row that is still sliding away does nothing.
        if (record == null || record.seq <= SpecialOfferData.GetHasGetSeq())
        {
            return;
        }

        // Packs go strictly in order, paid ones too: selling a later one would skip the earlier packs.
        if (!SpecialOfferData.IsNext(record))
        {
            EventHost.ShowToast(LangKeys.ClaimFirstReward);
            return;
        }

        if (record.PriceSlot > 0)
        {
            // The callback holds on to this pack, so a later Setup of the row can't change what
            // the payment is claimed for.
            var pack = record;
            EventHost.Buy(RechargeType.SpecialOffer, pack.PriceSlot, () => Claim(pack));
            return;
        }

        if (!EventHost.IsReceivedPanelShown())
        {
            Claim(record);
        }
    }

    /// <summary>Takes the pack this row was set up with (a late store answer names the pack it paid for).</summary>
    public void Claim(ShopItemData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        // False also covers a paid pack reported out of turn: Take has granted it, but the ladder
        // stands still, so no row moves.
        if (!SpecialOfferData.Take(pack))
        {
            return;
        }

        if (IsDestroyed)
        {
            // The view closed before the store answered: the pack is granted, the home buttons follow.
            Home.MainActivityManager.RefreshIfAlive();
            return;
        }

        SetState(ItemState.MoveLeft);
        SpecialOfferView.instance?.OnPackTaken();
        EventHost.RefreshTopInfo();
    }

    public IEnumerator DelayShow(float sec)
    {
        // A delay of 0 sets the state before the first yield, so the first row doesn't wait.
        if (sec <= 0)
        {
            SetState(ItemState.OpenAnim);
        }

        yield return new WaitForSeconds(Math.Max(0, sec));
        if (sec > 0)
        {
            SetState(ItemState.OpenAnim);
        }
    }

    public IEnumerator DelayUp(float sec)
    {
        yield return new WaitForSeconds(sec);
        SetState(ItemState.MoveUp);
    }

    private void ShowContents(IReadOnlyList<Item> items)
    {
        var template = EventUi.Find(Transform, CellTemplate);
        if (template == null)
        {
            return;
        }

        template.SetActive(false);
        // Covers both lists, so cells left from a fuller pack get hidden: with 3 cells and 1 item,
        // cells 1 and 2 are switched off.
        var n = Math.Max(items.Count, cells.Count);
        for (var i = 0; i < n; i++)
        {
            if (i >= cells.Count)
            {
                cells.Add(GameObject.Instantiate(template, template.Transform.Parent));
            }

            var cell = cells[i];
            if (i >= items.Count)
            {
                cell.SetActive(false);
                continue;
            }

            cell.SetActive(true);
            var item = items[i];
            EventUi.ShowItem(cell.Transform, item, "ItemIcon", "ItemCount");
            // Runs after ShowItem, which is given the same label, so the short form is what
            // remains.
            EventUi.SetText(cell.Transform, "ItemCount", ItemCtrl.FormatShortNumber(item.itemCount));
            // Relies on the enum order: each type from HeartInfinity15m up is treated as a timed
            // one.
            var infinity = item.itemType >= (int)ItemType.HeartInfinity15m;
            EventUi.SetActive(cell.Transform, "ItemIcon/Infinity", infinity);
            if (EventUi.Find(cell.Transform, "InfinityTime") is { } time)
            {
                if (infinity)
                {
                    EventUi.SetKey(time.Transform, string.Empty, LangKeys.HeartInfinityTime(item.Type));
                }
                else
                {
                    EventUi.SetText(time.Transform, string.Empty, string.Empty);
                }
            }

            if (EventUi.Find(cell.Transform, "ItemCountBg")?.Rect is { } bg)
            {
                bg.SizeDelta = item.itemType == (int)ItemType.Coin ? new Vector2(100, 26) : new Vector2(69, 26);
            }
        }
    }
}
