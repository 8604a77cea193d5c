/*
 * Answers leaderboard messages through the games adapter or the rival tracker, and keeps the top
 * lists fresh. Init registers the handlers: BeginRealTimePhb starts the tracker on a board,
 * CompareScore then moves the rival as the score climbs, and RefashPhb fetches better rows once no
 * rival is left. Tick drives the cached lists apart from that. The tracker and the boards are
 * static and made on first use; the handlers share the one, Tick and Subscribe the other.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Leaderboards on the bus: score reports, the rival tracker and cached top lists.</summary>
[ClassState]
public sealed class RankModule : MsgModule, IService, ITickable
{
    private static Dictionary<string, RankBoard>? boards;
    private static RealTimeRank? tracker;

    /// <summary>The boards by leaderboard id; as configured one board, of the leaderboard setting.</summary>
    public static Dictionary<string, RankBoard> RankBoardSet => boards ??= new() { [Settings.Current.LeaderboardId] = new RankBoard(Settings.Current.LeaderboardId) };

    public static RealTimeRank Tracker => tracker ??= new RealTimeRank();

    internal static void ResetStatics()
    {
        boards = null;
        tracker = null;
    }

    /// <summary>
    /// Looked up on each use and possibly null, in which case the handlers leave the service alone.
    /// </summary>
    private static UserSDK? Sdk => GamesModule.adapter;

    public void Init()
    {
        AddHandler(MsgID.OpenSourcePhb, static _ =>
        {
            Sdk?.SignIn(static ok =>
            {
                if (ok)
                {
                    Sdk?.ShowLeaderboard();
                }
            });
            return MsgRstInt.Ok();
        });
        AddHandler(MsgID.ReportScore, static m =>
        {
            // A score arriving while signed out is dropped, not kept for later.
            if (m is MsgStringLong s && Sdk != null && Sdk.IsSignedIn())
            {
                Sdk.ReportScore(s.value, s.text ?? string.Empty);
            }

            return null;
        });
        AddHandler(MsgID.ReportScore_MeService, static _ => null);
        AddHandler(MsgID.BeginRealTimePhb, static m =>
        {
            Tracker.Reset((m as MsgString)?.text ?? string.Empty);
            Tracker.LoadCentred();
            return MsgRstInt.Ok();
        });
        AddHandler(MsgID.CompareScore, static m =>
        {
            Tracker.CompareScore((m as MsgInt)?.value ?? 0);
            return MsgRstInt.Ok();
        });
        // The player stands just below the rival: a rival ranked 7 gives 8. Without a rival the
        // loaded own rank is used, and 0 means neither is known.
        AddHandler(MsgID.GetRank, static _ => MsgRstLong.Create(Tracker.Rival is { } r ? r.rank + 1 : Tracker.own?.rank ?? 0));
        AddHandler(MsgID.GetMyRank, static _ => MsgRstLong.Create(Tracker.own?.rank ?? 0));
        AddHandler(MsgID.GetPreScore, static _ => MsgRstLong.Create(Tracker.Rival?.value ?? 0));
        AddHandler(MsgID.RefashPhb, static _ =>
        {
            // No rival although the player's own row is not first means the better scores lie on
            // an earlier page.
            if (Tracker.Rival == null && Tracker.own is { } own && own.rank != 1)
            {
                Tracker.LoadPrevious();
            }

            return null;
        });
        AddHandler(MsgID.GetPreRank, static _ => null);
        AddHandler(MsgID.GetTop100, static _ => null);
        AddHandler(MsgID.GetRankForServer, static _ => null);
    }

    public void Clear()
    {
    }

    public bool Tick(float elapsedMs)
    {
        foreach (var board in RankBoardSet.Values)
        {
            var caches = board.Caches;
            for (var i = 0; i < caches.Length; i++)
            {
                caches[i].Tick(elapsedMs);
            }
        }

        return true;
    }

    /// <summary>Calls <paramref name="subscriber"/> at once with the list, and again after each reload while it returns true.</summary>
    public static void Subscribe(string leaderboardId, RankTimeSpan span, Func<RankTimeSpan, RankEntry?, List<RankEntry>, bool> subscriber)
    {
        ArgumentNullException.ThrowIfNull(subscriber);
        if (!RankBoardSet.TryGetValue(leaderboardId ?? string.Empty, out var board))
        {
            Log.Warning("no leaderboard " + leaderboardId);
            return;
        }

        var cache = board.Get(span);
        // A cache holds one subscriber, so this replaces an earlier one for the same board and
        // span. Notify then calls it with whatever is loaded, which may be an empty list.
        cache.subscriber = subscriber;
        cache.Notify();
    }
}
