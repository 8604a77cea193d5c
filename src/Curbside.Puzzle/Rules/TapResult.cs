namespace Curbside.Puzzle.Rules;

public enum TapOutcome
{
    /// <summary>The tap does nothing: the passenger is not standing on the board, is moving, or still slides out of its tunnel.</summary>
    Ignored = 0,

    /// <summary>Refused: the curtain is closed.</summary>
    RefusedCurtain = 1,

    /// <summary>Refused: the ice has not melted.</summary>
    RefusedIce = 2,

    /// <summary>Refused: chain links are left.</summary>
    RefusedChain = 3,

    /// <summary>Refused: no way out.</summary>
    RefusedNoPath = 4,

    /// <summary>Accepted, but the bus does not take it and no seat is free: it stays.</summary>
    NoSeat = 5,

    /// <summary>Accepted: it walks to the bus at the stop.</summary>
    ToBus = 6,

    /// <summary>Accepted: it walks to a seat.</summary>
    ToSeat = 7,

    /// <summary>A booster move that was used.</summary>
    BoosterUsed = 8,
}

/// <summary>What a tap did. Path runs from the passenger's cell to its exit (empty for row 0, null when not built).</summary>
public readonly record struct TapResult(TapOutcome Outcome, List<PathNode>? Path = null, int Bus = -1, int Seat = -1)
{
    /// <summary>The tap counts as a move: the sound plays and the attempt's heart is taken.</summary>
    public bool Accepted => Outcome is >= TapOutcome.NoSeat and <= TapOutcome.ToSeat;

    public bool Refused => Outcome is >= TapOutcome.RefusedCurtain and <= TapOutcome.RefusedNoPath;
}
