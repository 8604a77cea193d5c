namespace Curbside.Game.Services;

public enum FullScreenKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>One full-screen ad on the stage and the SDK events it raises.</summary>
public sealed class FullScreenShow
{
    public FullScreenShow(FullScreenKind kind, string source)
    {
        Kind = kind;
        Source = source;
    }

    public FullScreenKind Kind { get; }

    /// <summary>Which stand-in network shows it.</summary>
    public string Source { get; }

    public Action? Opened { get; init; }

    public Action? Impression { get; init; }

    public Action? Reward { get; init; }

    public Action? Closed { get; init; }

    public bool Rewarded { get; internal set; }
}
