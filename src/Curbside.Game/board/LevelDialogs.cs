using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>
/// The dialogs the level and its HUD open. Each dialog assigns its opener here when it is installed;
/// until then an opener logs "dialog not available yet: " and the dialog's name and does nothing, so
/// the level plays on without it.
/// </summary>
public static class LevelDialogs
{
    /// <summary>The continue offer after the waiting line filled.</summary>
    public static Action OpenFailView { get; set; } = Missing("FailView");

    /// <summary>The continue offer after a bomb went off.</summary>
    public static Action OpenBombFailView { get; set; } = Missing("BombFailView");

    /// <summary>The level-failed dialog with its retry.</summary>
    public static Action OpenFailConfirmView { get; set; } = Missing("FailConfirmView");

    /// <summary>The level-complete dialog.</summary>
    public static Action OpenFinishView { get; set; } = Missing("FinishView");

    /// <summary>The hard-level notice.</summary>
    public static Action OpenNoticeView { get; set; } = Missing("NoticeView");

    /// <summary>The level's tip.</summary>
    public static Action OpenTipsView { get; set; } = Missing("TipsView");

    /// <summary>The settings dialog of the level.</summary>
    public static Action OpenSettingView { get; set; } = Missing("SettingView");

    /// <summary>The skin suggestion at the start of certain levels (it decides itself whether to open).</summary>
    public static Action CheckBuySkinTip { get; set; } = static () => { };

    /// <summary>The introduction of a newly unlocked booster.</summary>
    public static Action<ItemType> OpenUnlockItemView { get; set; } = Missing<ItemType>("UnlockItemVIew");

    /// <summary>The booster purchase; the callback runs once after a purchase.</summary>
    public static Action<ItemType, Action> OpenItemBuyView { get; set; } = static (_, _) => Log.Warning("dialog not available yet: ItemBuyView");

    /// <summary>A short message of the top layer.</summary>
    public static Action<string> ShowToast { get; set; } = static text => Log.Warning("dialog not available yet: TopLayerView (" + text + ")");

    /// <summary>Puts every opener back to its default.</summary>
    public static void UseDefaults()
    {
        OpenFailView = Missing("FailView");
        OpenBombFailView = Missing("BombFailView");
        OpenFailConfirmView = Missing("FailConfirmView");
        OpenFinishView = Missing("FinishView");
        OpenNoticeView = Missing("NoticeView");
        OpenTipsView = Missing("TipsView");
        OpenSettingView = Missing("SettingView");
        CheckBuySkinTip = static () => { };
        OpenUnlockItemView = Missing<ItemType>("UnlockItemVIew");
        OpenItemBuyView = static (_, _) => Log.Warning("dialog not available yet: ItemBuyView");
        ShowToast = static text => Log.Warning("dialog not available yet: TopLayerView (" + text + ")");
    }

    /// <summary>Takes a copy of the openers and puts it back on dispose; for tests that record them.</summary>
    internal static IDisposable Scope()
    {
        var (fail, bomb, confirm, finish, notice, tips, setting, skin, unlock, buy, toast) =
            (OpenFailView, OpenBombFailView, OpenFailConfirmView, OpenFinishView, OpenNoticeView, OpenTipsView, OpenSettingView, CheckBuySkinTip, OpenUnlockItemView, OpenItemBuyView, ShowToast);
        return new Guarded.Undo(() =>
        {
            (OpenFailView, OpenBombFailView, OpenFailConfirmView, OpenFinishView, OpenNoticeView, OpenTipsView, OpenSettingView) = (fail, bomb, confirm, finish, notice, tips, setting);
            (CheckBuySkinTip, OpenUnlockItemView, OpenItemBuyView, ShowToast) = (skin, unlock, buy, toast);
        });
    }

    internal static void Open(Action opener) => Guarded.Run(opener);

    internal static void Open<T>(Action<T> opener, T value) => Guarded.Run(opener, value);

    internal static void OpenBuy(ItemType type, Action bought)
    {
        try
        {
            OpenItemBuyView(type, bought);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static Action Missing(string name) => () => Log.Warning("dialog not available yet: " + name);

    private static Action<T> Missing<T>(string name) => _ => Log.Warning("dialog not available yet: " + name);
}
