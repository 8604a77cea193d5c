/*
 * Builds one cache per time span in enum order, so Get can index with span - 1: Weekly, 2, gives
 * Caches[1], and values outside 1 to 3 are clamped to the nearest list.
 */
namespace Curbside.Game.Services;

/// <summary>The daily, weekly and all-time lists of one leaderboard.</summary>
public sealed class RankBoard
{
    public RankBoard(string leaderboardId)
    {
        LeaderboardId = leaderboardId;
        Caches = [new(leaderboardId, RankTimeSpan.Daily), new(leaderboardId, RankTimeSpan.Weekly), new(leaderboardId, RankTimeSpan.AllTime)];
    }

    public string LeaderboardId { get; }

    public TopScoresCache[] Caches { get; }

    public TopScoresCache Get(RankTimeSpan span) => Caches[Math.Clamp((int)span - 1, 0, 2)];
}
