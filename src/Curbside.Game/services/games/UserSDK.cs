/*
 * Gives the service calls defaults that need no games service, so an adapter overrides just what
 * it offers. The callbacks here run before the call returns, while GamesServiceSDK queues the
 * results of its loads; callers must cope with both orders.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The games-service adapter: sign-in, scores, achievements. The defaults do nothing and report success.</summary>
public class UserSDK : Behaviour
{
    public virtual void SignIn(Action<bool>? callback) => callback?.Invoke(true);

    public virtual void SilentSignIn(Action<bool>? callback) => callback?.Invoke(true);

    public virtual void SignOut()
    {
    }

    public virtual bool IsSignedIn() => true;

    public virtual void ReportProgress(string achievementId, float progress)
    {
    }

    public virtual void IncrementAchievement(string achievementId, int steps)
    {
    }

    public virtual void ReportScore(long score, string leaderboardId)
    {
    }

    /// <summary>
    /// Null means no page; RealTimeRank and TopScoresCache keep what they hold when they get it.
    /// </summary>
    public virtual void LoadScores(string leaderboardId, RankStart start, RankTimeSpan span, int rows, Action<ScorePage?> callback) =>
        callback?.Invoke(null);

    public virtual void LoadMoreScores(string token, int rows, Action<ScorePage?> callback) => callback?.Invoke(null);

    /// <summary>
    /// An empty list, not null: TopScoresCache loops over the answer without a check and then
    /// notifies its subscriber.
    /// </summary>
    public virtual void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback) =>
        callback?.Invoke(Array.Empty<UserProfile>());

    public virtual void ShowAchievements()
    {
    }

    public virtual void ShowLeaderboard()
    {
    }

    public virtual string UserName() => string.Empty;

    public virtual string UserId() => string.Empty;
}
