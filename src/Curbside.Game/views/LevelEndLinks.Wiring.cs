using Curbside.Game.Home;

namespace Curbside.Game.Views;

/// <summary>Points the level-end dialogs' home-screen links at the live home screen, when there is one.</summary>
internal static class LevelEndLinksWiring
{
    public static void Connect()
    {
        LevelEndLinks.HomeHeartAdd = static () => Live()?.PlayHeartAdd();
        LevelEndLinks.HomeRefreshTopInfo = static () => Live()?.RefreshTopInfo();
    }

    private static StartView? Live() => StartView.instance is { IsDestroyed: false } v ? v : null;
}
