/*
 * Holds a page of rows, best first, and the index of the nearest row the score has yet to pass.
 * Reset comes first, then LoadCentred fetches a page and OnPage picks the rival; CompareScore
 * moves the index up the page as the score grows. When it reaches -1, LoadPrevious can fetch the
 * page above with the kept token.
 */
#pragma warning disable CA1051, CA2211 // tracker state is read by the rank module and tests
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Follows the next better score (the rival) on one leaderboard while a score climbs.</summary>
[ClassState]
public sealed class RealTimeRank
{
    public const int PageRows = 25;
    public const float TipGapSeconds = 20;

    private volatile List<RankEntry> page = new();
    private volatile int currentScoreValue;
    /// <summary>
    /// C# allows no volatile long, hence the Interlocked access in bestKnown.
    /// </summary>
    private static long bestKnownValue;

    public RankEntry? own;
    public int rivalIndex = -1;
    public string? pageToken;
    public string leaderboardId = string.Empty;
    /// <summary>
    /// Starts at -21, so a tip at time 0 already has its gap: 0 + 21 is more than 20.
    /// </summary>
    public float lastTipTime = -TipGapSeconds - 1;

    public List<RankEntry> Page => page;

    public int currentScore
    {
        get => currentScoreValue;
        set => currentScoreValue = value;
    }

    public static long bestKnown
    {
        get => Interlocked.Read(ref bestKnownValue);
        set => Interlocked.Exchange(ref bestKnownValue, value);
    }

    internal static void ResetStatics() => bestKnown = 0;

    public void Reset(string id)
    {
        leaderboardId = id ?? string.Empty;
        page = new List<RankEntry>();
        own = null;
        rivalIndex = -1;
        currentScore = 0;
        pageToken = null;
    }

    public void LoadCentred() =>
        GamesModule.adapter?.LoadScores(leaderboardId, RankStart.PlayerCentered, RankTimeSpan.AllTime, PageRows, OnPage);

    public void LoadPrevious()
    {
        if (pageToken != null)
        {
            GamesModule.adapter?.LoadMoreScores(pageToken, PageRows, OnPage);
        }
    }

    public void OnPage(ScorePage? loaded)
    {
        if (loaded == null)
        {
            return;
        }

        page = loaded.Entries;
        own = loaded.Own ?? own;
        pageToken = loaded.PreviousToken;
        var best = Math.Max(own?.value ?? 0, currentScore);
        rivalIndex = -1;
        // Goes from the worst row upwards, so the first hit is the nearest better score: with 900,
        // 700, 500 and a best of 600, that is row 1.
        for (var i = page.Count - 1; i >= 0; i--)
        {
            // The player's own row is never their rival.
            if (page[i].value >= best && page[i].userId != own?.userId)
            {
                rivalIndex = i;
                break;
            }
        }
    }

    public void CompareScore(int score)
    {
        currentScore = score;
        var rows = page;
        for (var i = 0; i <= rivalIndex && i < rows.Count; i++)
        {
            var row = rows[i];
            // With rows 900, 700, 600, rival 2 and score 750, 700 is the first row below, so the
            // rival becomes row 0. An equal score has not passed the row. Passing row 0 gives -1,
            // no rival on this page.
            if (row.value < score)
            {
                rivalIndex = i - 1;
                var now = (float)GameTime.Time;
                if (now - lastTipTime > TipGapSeconds)
                {
                    lastTipTime = now;
                    MsgSend.Send(MsgID.ShowScoreTip, row.rank);
                }

                break;
            }

            if (row.value > score && row.value > bestKnown)
            {
                bestKnown = row.value;
            }
        }
    }

    public RankEntry? Rival => rivalIndex >= 0 && rivalIndex < page.Count ? page[rivalIndex] : null;
}
