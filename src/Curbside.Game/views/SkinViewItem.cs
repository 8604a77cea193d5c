/*
 * Draws one row of the skin list from the ownership and equip state held by SkinCtrl, and handles
 * taps on it. SkinView sets the index when it makes the row and calls Refresh whenever the page
 * shows. A button tap equips or buys through SkinCtrl and then redraws what changed, while the
 * toggle only drives the large preview.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>One skin on the skin page: locked with its price, owned with "equip", or worn with a check mark.</summary>
public sealed class SkinViewItem : Behaviour
{
    public const string RowBgPrefix = "dk0";

    public int skinIndex;

    private Toggle? toggle;

    public Toggle? Toggle => toggle ??= GetComponent<Toggle>();

    public void Refresh()
    {
        var owned = SkinCtrl.IsOwned(skinIndex);
        var equipped = SkinCtrl.IsEquipped(skinIndex);
        if (Toggle != null)
        {
            Toggle.IsOn = equipped;
        }

        SetActive("Btn/icon", !owned);
        SetActive("LockImg", !owned);
        SetActive("Btn/Gou", owned && equipped);
        // Equipped is tested first, so a worn skin gets 2 and the sprite "dk02"; the other two
        // states take their number from LockState.
        var state = equipped ? 2 : owned ? (int)LockState.IsUnlock : (int)LockState.IsLock;
        GetComponent<UIImageSpriteSet>()?.SetSpriteName(RowBgPrefix + state.ToString(CultureInfo.InvariantCulture));

        var text = Transform.FindComponent<TextSet>("Btn/BtnText");
        if (text != null)
        {
            if (owned && equipped)
            {
                text.SetText(string.Empty, false);
            }
            else if (owned)
            {
                text.SetText(LangKeys.Equip, true);
            }
            else
            {
                text.SetText(SkinCtrl.GetPrice(skinIndex).ToString(CultureInfo.InvariantCulture), false);
            }

            text.FitWidth();
            text.GameObject.SetActive(!equipped);
        }
    }

    public void OnClickBtn()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        if (SkinCtrl.IsOwned(skinIndex))
        {
            SkinCtrl.Equip(skinIndex);
            // Equipping also takes the mark off another row, so the whole list is redrawn; a
            // purchase redraws just this row.
            SkinView.instance?.RefreshAll();
            StartView.instance?.RefreshCarSkin();
        }
        else if (SkinCtrl.Buy(skinIndex))
        {
            Refresh();
            StartView.instance?.RefreshCoin();
        }
        else
        {
            HomeLinks.ShowToast(LangKeys.NotEnoughScore);
        }

        // Comes after Refresh, which sets the toggle to the equipped state and would leave a
        // bought but unworn skin unselected.
        if (Toggle != null)
        {
            Toggle.IsOn = true;
        }
    }

    public void OnClickToggle(bool isOn)
    {
        if (isOn)
        {
            SkinView.instance?.Preview(skinIndex);
        }
    }

    private void SetActive(string path, bool on) => Transform.Find(path)?.GameObject.SetActive(on);
}
