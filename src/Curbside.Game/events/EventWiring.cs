using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// Connects the live events with the rest of the game: what the level-end dialogs, the home screen and
/// the item dialogs call into the events, and what the events need from the store, the top layer, the
/// reward list, the shop and the home screen.
/// </summary>
internal static class EventWiring
{
    public static void Install()
    {
        WireIncoming();
        WireOutgoing();
    }

    private static void WireIncoming()
    {
        EventLinks.AddTickets = TicketActData.AddPending;
        EventLinks.PyramidLevelResult = PyramidActData.OnLevelResult;
        EventLinks.PyramidRiskSteps = PyramidActData.GetRiskSteps;
        EventLinks.PyramidTierIcon = PyramidActData.GetTierIcon;
        EventLinks.PyramidCurSeq = PyramidActData.GetCurSeq;
        EventLinks.PyramidShowIfAsked = ShowPyramidIfBoxReady;
        EventLinks.OpenRemoveAdsView = OpenRemoveAds;
        DialogLinks.OpenRemoveAdsView = OpenRemoveAds;

        HomeLinks.OpenRemoveAds = static () => RemoveAdsView.Open(null);
        HomeLinks.BuildActivityButtons = static main => ActivityButtonsTemplate.Build(main.Transform);
        HomeLinks.PlayTicketGain = static () => MainActivityManager.RunGainStep(ticket: true);
        HomeLinks.PlayPyramidStep = static () => MainActivityManager.RunGainStep(ticket: false);
    }

    private static void WireOutgoing()
    {
        EventHost.Recharge = static (kind, slot, success) => RechargeCtrl.GetRechargeCtrl().Recharge(kind, slot, success);
        EventHost.GetPriceText = static (kind, slot) => RechargeCtrl.GetRechargeCtrl().GetPriceText(kind, slot);
        EventHost.ShowReceivedItems = TopLayerView.ShowFloatingItems;
        EventHost.IsReceivedPanelShown = static () => TopLayerView.showItemFloating;
        EventHost.ShowToast = TopLayerView.ShowFloatingTip;
        EventHost.RefreshTopInfo = static () => StartView.instance?.RefreshTopInfo();
        EventHost.HideShopNoAdsRow = ShopView.HideNoAdsRow;
        EventHost.OpenRewardView = static counts =>
        {
            // The list grants on its get button; when one is already up, paid goods are granted at once.
            if (RewardView.OpenRewardView(counts) == null)
            {
                var items = counts.Select(p => new Item(p.Key, p.Value)).ToList();
                EventHost.GrantAndShow(items);
            }
        };
    }

    /// <summary>On the home screen, after granted items landed: opens the pyramid when its box waits.</summary>
    private static void ShowPyramidIfBoxReady()
    {
        if (StartView.instance != null && !PyramidActView.IsOpen && PlayerInfoCtrl.GetCurLevel() >= PyramidActData.UnlockLevel)
        {
            PyramidActView.OpenIfBoxReady();
        }
    }

    /// <summary>Opens the remove-ads offer with a callback; when it cannot open, the caller's flow goes on at once.</summary>
    private static void OpenRemoveAds(Action? closed)
    {
        if (!RemoveAdsView.Open(closed))
        {
            Log.Warning("remove-ads offer could not open");
            closed?.Invoke();
        }
    }
}
