/*
 * Counts down in milliseconds and loads the list again when the time runs out. Tick calls Reload,
 * and the adapter answers to OnScores, which stores the rows, asks for the users' profiles and
 * calls Notify once those are filled in. After a reload the subscriber therefore sees names and
 * pictures along with the rows.
 */
#pragma warning disable CA1051, CA1002 // cache state is read by subscribers and tests
namespace Curbside.Game.Services;

/// <summary>The top scores of one leaderboard and time span, reloaded every minute while signed in.</summary>
public sealed class TopScoresCache
{
    public const float RefreshMs = 60000;
    public const int Rows = 30;

    public TopScoresCache(string leaderboardId, RankTimeSpan timeSpan)
    {
        this.leaderboardId = leaderboardId;
        this.timeSpan = timeSpan;
    }

    public readonly RankStart start = RankStart.TopScores;
    public readonly RankTimeSpan timeSpan;
    public readonly string leaderboardId;
    public RankEntry? ownEntry;
    public List<RankEntry> entries = new();
    public List<string> userIds = new();
    public Func<RankTimeSpan, RankEntry?, List<RankEntry>, bool>? subscriber;
    public float refreshTimer;

    public void Tick(float elapsedMs)
    {
        // The timer starts at 0, so the first tick with time in it loads at once.
        refreshTimer -= elapsedMs;
        if (refreshTimer >= 0)
        {
            return;
        }

        // Restarted even if Reload finds nobody signed in, so the next try comes a minute later.
        refreshTimer = RefreshMs;
        Reload();
    }

    public void Reload()
    {
        var sdk = GamesModule.adapter;
        if (sdk == null || !sdk.IsSignedIn())
        {
            return;
        }

        sdk.LoadScores(leaderboardId, start, timeSpan, Rows, OnScores);
    }

    private void OnScores(ScorePage? page)
    {
        // A load without a page leaves the earlier list in place and does not call the subscriber.
        if (page == null)
        {
            return;
        }

        ownEntry = page.Own;
        entries = page.Entries;
        userIds = entries.Select(static e => e.userId).ToList();
        var sdk = GamesModule.adapter;
        if (sdk == null)
        {
            Notify();
            return;
        }

        sdk.LoadUsers(userIds, profiles =>
        {
            foreach (var p in profiles)
            {
                // The own row may lie outside the loaded rows, so it is filled in separately.
                if (ownEntry != null && ownEntry.userId == p.UserId)
                {
                    ownEntry.userName = p.UserName;
                    ownEntry.image = p.Image;
                }

                foreach (var row in entries)
                {
                    if (row.userId == p.UserId)
                    {
                        row.userName = p.UserName;
                        row.image = p.Image;
                    }
                }
            }

            Notify();
        });
    }

    /// <summary>Calls the subscriber with what the cache holds; one that answers false is dropped.</summary>
    public void Notify()
    {
        // The list handed over is the cache's own, so changes a subscriber makes to it would show
        // here.
        if (subscriber != null && !subscriber(timeSpan, ownEntry, entries))
        {
            subscriber = null;
        }
    }
}
