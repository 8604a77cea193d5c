#pragma warning disable CA1051, CA1002, CA2227 // leaderboard rows are plain data
using Curbside.Engine;

namespace Curbside.Game.Services;

public enum RankTimeSpan
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}

public enum RankStart
{
    TopScores = 1,
    PlayerCentered = 2,
}

/// <summary>One leaderboard row.</summary>
public sealed class RankEntry
{
    public string userId = string.Empty;
    public string userName = string.Empty;
    public Sprite? image;
    public int rank;
    public long value;
}

/// <summary>A user's public profile as the games service gives it.</summary>
public sealed record UserProfile(string UserId, string UserName, Sprite? Image);

/// <summary>One page of scores: the rows, the player's own row and the tokens of the neighbouring pages.</summary>
public sealed class ScorePage
{
    public List<RankEntry> Entries { get; init; } = new();

    public RankEntry? Own { get; init; }

    public string? PreviousToken { get; init; }

    public string? NextToken { get; init; }
}
