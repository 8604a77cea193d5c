using Curbside.Engine;

namespace Curbside.Game.Home;

/// <summary>A message another screen leaves for the home screen to show as a toast when it opens.</summary>
[ClassState]
public static class HomeNotice
{
    private static string? pendingKey;

    /// <summary>Leaves the localization key of the message.</summary>
    public static void Post(string key) => pendingKey = key;

    /// <summary>Shows the message left, once.</summary>
    internal static void ShowPending()
    {
        if (pendingKey is { } key)
        {
            pendingKey = null;
            HomeLinks.ShowToast(key);
        }
    }

    internal static void ResetStatics() => pendingKey = null;
}
