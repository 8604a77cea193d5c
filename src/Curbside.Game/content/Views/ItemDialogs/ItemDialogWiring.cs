/*
 * Fills the static handler slots of LevelDialogs and LevelAudio, so code that calls those slots
 * need not name the views or the audio manager. Each slot is assigned, not added to, so running
 * Connect again leaves one handler per slot.
 */
using Curbside.Game.Board;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views;

/// <summary>Points the level's and the HUD's dialog and sound calls at these dialogs and the audio manager.</summary>
internal static class ItemDialogWiring
{
    public static void Connect()
    {
        LevelDialogs.OpenNoticeView = static () => NoticeView.OpenNoticeView();
        LevelDialogs.OpenTipsView = static () => TipsView.OpenTipsView();
        LevelDialogs.OpenSettingView = static () => SettingView.OpenSettingView();
        LevelDialogs.CheckBuySkinTip = static () => BuySkinTipView.CheckBuySkinTip();
        LevelDialogs.OpenUnlockItemView = static type => UnlockItemVIew.OpenUnlockItemView(type);
        LevelDialogs.OpenItemBuyView = static (type, bought) => ItemBuyView.OpenItemBuyView(type, bought);

        LevelAudio.PlaySoundHandler = AudioManager.PlaySound;
        LevelAudio.VibrateHandler = AudioManager.Vibrate;
        LevelAudio.SetBgmVolumeHandler = AudioManager.SetBgmVolume;
        // Read inside the lambda, so a caller gets the volume at the time of the call, not at
        // wiring time.
        LevelAudio.BgmVolumeHandler = static () => AudioManager.bgmVolume;
    }
}
