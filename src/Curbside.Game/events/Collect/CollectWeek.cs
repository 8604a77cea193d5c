using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>The collection event's week in Unix seconds: it starts at the stored week start and lasts 604,800 s.</summary>
public static class CollectWeek
{
    public const long WeekSeconds = 604800;

    /// <summary>Seconds to the first week boundary (stored start plus whole weeks) after now.</summary>
    public static long LeftSeconds()
    {
        var start = PlayerInfoCtrl.GetCollectActStartTime();
        var now = Clock.UnixSeconds;
        var weeks = Math.Floor((now - start) / (double)WeekSeconds) + 1;
        var end = start + (long)weeks * WeekSeconds;
        return end - now;
    }
}
