using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Creates the games-service adapter at start-up and forwards achievement progress to it.</summary>
[ClassState]
public sealed class GamesModule : IService
{
    public static UserSDK? adapter { get; private set; }

    /// <summary>Makes the adapter for this platform; the local games service on the desktop.</summary>
    public static Func<GameObject, UserSDK> Factory { get; set; } = static go => go.AddComponent<GamesServiceSDK>();

    internal static void ResetStatics()
    {
        adapter = null;
        Factory = static go => go.AddComponent<GamesServiceSDK>();
    }

    public void Init()
    {
        if (adapter != null && !adapter.IsDestroyed)
        {
            return;
        }

        var go = new GameObject("GamesService");
        // The adapter serves the whole run, so it must survive scene changes.
        World.DontDestroyOnLoad(go);
        adapter = Factory(go);
    }

    public void Clear()
    {
    }

    public static void ReportProgress(string achievementId, float progress) => adapter?.ReportProgress(achievementId, progress);

    public static void IncrementAchievement(string achievementId, int steps) => adapter?.IncrementAchievement(achievementId, steps);
}
