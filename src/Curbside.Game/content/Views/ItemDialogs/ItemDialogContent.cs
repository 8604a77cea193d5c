/*
 * Hands each dialog's builder to the resource registry under the path its view class exposes, then
 * registers the preview scene, installs the audio manager and connects the level's hooks. One call
 * to Register does it all.
 */
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views;

/// <summary>Registers the item, settings and language dialogs and attaches the audio to the boot.</summary>
public static class ItemDialogContent
{
    public static void Register()
    {
        // Build is passed as a method group, so nothing is constructed here; a dialog's objects
        // are made when its template is invoked.
        Resources.RegisterTemplate(ItemBuyView.Path, ItemBuyTemplate.Build);
        Resources.RegisterTemplate(UnlockItemVIew.Path, UnlockItemTemplate.Build);
        Resources.RegisterTemplate(UnlockRoleTypeView.Path, UnlockRoleTypeTemplate.Build);
        Resources.RegisterTemplate(BuySkinTipView.Path, BuySkinTipTemplate.Build);
        Resources.RegisterTemplate(TipsView.Path, TipsTemplate.Build);
        Resources.RegisterTemplate(NoticeView.Path, NoticeTemplate.Build);
        Resources.RegisterTemplate(SettingView.Path, SettingTemplate.Build);
        Resources.RegisterTemplate(LanguageView.Path, LanguageTemplate.Build);
        SceneManager.Register(DialogPreview.SceneName, DialogPreview.Build);
        AudioManager.Install();
        ItemDialogWiring.Connect();
    }
}
