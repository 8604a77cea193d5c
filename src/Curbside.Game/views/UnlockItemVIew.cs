/*
 * Shows a booster's name, tip and icon, and grants one when the player takes it.
 * OpenUnlockItemView creates the view and fills it, which also hands the icon's position to
 * DialogLinks. OnClickGetItem then updates the player's count, closes the dialog and starts the
 * flight from that stored position.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>Introduces a booster once, at its unlock level, with a free one that flies to its HUD button.</summary>
[ClassState]
public sealed class UnlockItemVIew : Behaviour
{
    public const string Path = "UI/GameScene/UnLockItemView";
    public const string TitlePath = "OpenAnim/Bg/TitleText";
    public const string TipPath = "OpenAnim/Bg/ItemTipText";
    public const string IconPath = "OpenAnim/ItemIcon";
    public const string GetIconPath = "OpenAnim/GetBtn/coinIcon";

    private static GameObject? viewObj;

    private bool taken;

    public ItemType itemType { get; private set; }

    public static GameObject? OpenUnlockItemView(ItemType type)
    {
        // Fill uses the type as an index into the name and tip arrays, so anything outside Return
        // to DirBoard is refused before a view is created.
        if (type is < ItemType.Return or > ItemType.DirBoard)
        {
            Log.Error("no booster to introduce for item type " + (int)type);
            return null;
        }

        viewObj = ViewManager.OpenView(Path);
        viewObj?.GetComponent<UnlockItemVIew>()?.Fill(type);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    private void Fill(ItemType type)
    {
        itemType = type;
        DialogParts.SetKey(Transform, TitlePath, LangKeys.ItemNames[(int)type]);
        DialogParts.SetKey(Transform, TipPath, LangKeys.ItemTips[(int)type]);
        DialogParts.SetSprite(Transform, IconPath, "ItemType" + (int)type);
        DialogParts.SetSprite(Transform, GetIconPath, "ItemType" + (int)type);
        // The HUD starts its icon where the dialog shows it, in canvas space.
        if (Transform.Find(GetIconPath) is RectTransform from)
        {
            // Stored while the dialog still exists, since the flight starts only after CloseView
            // has destroyed it.
            DialogLinks.SetFlyItem(new Vector3(from.CanvasCenter, 0), type);
        }
    }

    public void OnClickGetItem()
    {
        // A second tap while the dialog closes must not give a second booster.
        if (taken)
        {
            return;
        }

        taken = true;
        AudioManager.PlaySound(AudioType.CommonClick);
        Ledger.Show(LedgerKind.Reward, itemType, 1, "booster unlocked");
        PlayerInfoCtrl.SetItemCount(itemType, PlayerInfoCtrl.GetItemCount(itemType) + 1);
        // Recorded apart from the count, which alone could not tell that this booster has already
        // been handed out.
        PlayerInfoCtrl.SetHasGetItem(itemType);
        CloseView();
        DialogLinks.StartFlyItem();
    }

    internal static void ResetStatics() => viewObj = null;
}
