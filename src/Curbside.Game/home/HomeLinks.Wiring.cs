using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>Points the home screen's links at the views that now exist: the no-hearts dialog, the items-received view and the top layer.</summary>
internal static class HomeLinksWiring
{
    public static void Connect()
    {
        HomeLinks.OpenNotEnoughHeart = static closed =>
        {
            // Without the dialog the caller still hears that it closed, so its display is refreshed.
            if (NotEnoughHeart.OpenNotEnoughHeart(closed) == null)
            {
                closed?.Invoke();
            }
        };
        HomeLinks.OpenGetItemView = static () =>
        {
            if (GetItemView.viewObj is not { IsDestroyed: false })
            {
                GetItemView.OpenGetItemView();
            }
        };
        HomeLinks.ShowFloatingItems = static items => TopLayerView.ShowFloatingItems(items);
    }
}
