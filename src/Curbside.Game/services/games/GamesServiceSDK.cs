/*
 * Keeps one local player's sign-in state and serves leaderboards out of a JSON file. Score calls
 * read the file afresh through LocalLeaderboards, so just the sign-in flags live between calls;
 * ReportScore also writes it back. LoadScores and LoadMoreScores rank the rows with Ranked and cut
 * a page with Page, whose tokens lead to the neighbouring pages. Loaded results go to the caller
 * through MainThreadQueue.
 */
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The games service on the desktop: one local player, signed in silently, and leaderboards kept in a
/// file in the user's data folder.
/// </summary>
public sealed class GamesServiceSDK : UserSDK
{
    public const string LocalPlayerId = "local";
    public const float SilentSignInDelay = 2f;

    private bool signedIn;

    public bool signingIn;

    /// <summary>
    /// GetFileName strips any folder from the setting, so "../x/scores.json" becomes "scores.json"
    /// and the file stays in the data folder.
    /// </summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, Path.GetFileName(Settings.Current.StandIns.LeaderboardFile));

    protected override void Start() => Invoke(() => SilentSignIn(null), SilentSignInDelay);

    public override void SignIn(Action<bool>? callback) => BeginSignIn(callback);

    public override void SilentSignIn(Action<bool>? callback) => BeginSignIn(callback);

    private void BeginSignIn(Action<bool>? callback)
    {
        if (signedIn)
        {
            callback?.Invoke(true);
            return;
        }

        if (signingIn)
        {
            return;
        }

        // Set before posting, so a second call made before the queued action runs does not queue
        // another sign-in. The action sets signedIn before the callback, which may therefore ask
        // IsSignedIn.
        signingIn = true;
        MainThreadQueue.Post(() =>
        {
            signingIn = false;
            signedIn = true;
            callback?.Invoke(true);
        });
    }

    public override void SignOut() => signedIn = false;

    public override bool IsSignedIn() => signedIn;

    public override string UserId() => LocalPlayerId;

    public override string UserName() => Settings.Current.StandIns.PlayerName;

    /// <summary>
    /// Keeps the player's best: with 500 stored, 300 leaves the row alone and 700 replaces it. The
    /// first report adds a row whatever its value.
    /// </summary>
    public override void ReportScore(long score, string leaderboardId)
    {
        var all = LocalLeaderboards.Read(FilePath);
        var rows = all.Rows(leaderboardId ?? string.Empty);
        var mine = rows.FirstOrDefault(static r => r.UserId == LocalPlayerId);
        if (mine == null)
        {
            rows.Add(new LocalLeaderboards.Row { UserId = LocalPlayerId, UserName = UserName(), Value = score });
        }
        else if (score > mine.Value)
        {
            mine.Value = score;
        }

        LocalLeaderboards.Write(FilePath, all);
    }

    /// <summary>
    /// The stored rows carry no time, so span has no effect and the three spans get the same
    /// ranking.
    /// </summary>
    public override void LoadScores(string leaderboardId, RankStart start, RankTimeSpan span, int rows, Action<ScorePage?> callback)
    {
        var ranked = Ranked(leaderboardId);
        var from = 0;
        if (start == RankStart.PlayerCentered)
        {
            var me = ranked.FindIndex(static r => r.userId == LocalPlayerId);
            // Puts the player half a page down: at index 40 with 25 rows, 40 - 12 gives a start of
            // 28. Near the top, or at -1 when the player has no row, Max brings it to 0.
            from = Math.Max(0, me - rows / 2);
        }

        MainThreadQueue.Post(() => callback?.Invoke(Page(leaderboardId, ranked, from, rows)));
    }

    public override void LoadMoreScores(string token, int rows, Action<ScorePage?> callback)
    {
        // A token is start row, bar, leaderboard id, as in "25|main". The limit of 2 leaves any
        // further bar inside the id.
        var parts = (token ?? string.Empty).Split('|', 2);
        if (parts.Length != 2 || !int.TryParse(parts[0], out var from))
        {
            MainThreadQueue.Post(() => callback?.Invoke(null));
            return;
        }

        var ranked = Ranked(parts[1]);
        MainThreadQueue.Post(() => callback?.Invoke(Page(parts[1], ranked, Math.Max(0, from), rows)));
    }

    public override void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback)
    {
        // The local player gets the name now in the settings, not the one stored with the score;
        // an id with no row serves as its own name.
        var names = LocalLeaderboards.Read(FilePath).Names();
        var profiles = (userIds ?? Array.Empty<string>())
            .Select(id => new UserProfile(id, id == LocalPlayerId ? UserName() : names.GetValueOrDefault(id, id), null))
            .ToList();
        MainThreadQueue.Post(() => callback?.Invoke(profiles));
    }

    /// <summary>
    /// The sort is stable, so equal values keep their file order and still get ranks of their own:
    /// 900, 700, 700 rank 1, 2, 3.
    /// </summary>
    private static List<RankEntry> Ranked(string leaderboardId)
    {
        var rows = LocalLeaderboards.Read(FilePath).Rows(leaderboardId ?? string.Empty);
        return rows.OrderByDescending(static r => r.Value)
            .Select(static (r, i) => new RankEntry { userId = r.UserId, userName = r.UserName, rank = i + 1, value = r.Value })
            .ToList();
    }

    /// <summary>
    /// With 60 rows, from 10 and 25 a page, the previous token starts at max(0, -15) = 0 and the
    /// next at 35. From 35 the next start would be 60, past the last row, so that token is null.
    /// </summary>
    private static ScorePage Page(string leaderboardId, List<RankEntry> ranked, int from, int rows)
    {
        var slice = ranked.Skip(from).Take(rows).ToList();
        var prev = from > 0 ? Math.Max(0, from - rows) + "|" + leaderboardId : null;
        return new ScorePage
        {
            Entries = slice,
            Own = ranked.FirstOrDefault(static r => r.userId == LocalPlayerId),
            PreviousToken = prev,
            NextToken = from + rows < ranked.Count ? (from + rows) + "|" + leaderboardId : null,
        };
    }
}

/// <summary>The local leaderboard file: rows per leaderboard id.</summary>
internal sealed class LocalLeaderboards
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public Dictionary<string, List<Row>> Boards { get; set; } = new();

    public List<Row> Rows(string id)
    {
        // An unknown id gets an empty list that is stored at once, so what a caller adds to the
        // result is part of the board.
        if (!Boards.TryGetValue(id, out var rows))
        {
            rows = new List<Row>();
            Boards[id] = rows;
        }

        return rows;
    }

    public Dictionary<string, string> Names()
    {
        var names = new Dictionary<string, string>();
        foreach (var row in Boards.Values.SelectMany(static b => b))
        {
            names[row.UserId] = row.UserName;
        }

        return names;
    }

    public static LocalLeaderboards Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<LocalLeaderboards>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning("leaderboard file unreadable, starting empty: " + e.Message);
            return new();
        }
    }

    public static void Write(string path, LocalLeaderboards boards)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The text goes to a neighbouring file first, which then takes the old one's place, so
            // a write that fails halfway leaves the earlier scores readable.
            var temp = path + ".part";
            File.WriteAllText(temp, JsonSerializer.Serialize(boards, Options));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("leaderboard not saved: " + e.Message);
        }
    }

    internal sealed class Row
    {
        public string UserId { get; set; } = string.Empty;

        public string UserName { get; set; } = string.Empty;

        public long Value { get; set; }
    }
}
