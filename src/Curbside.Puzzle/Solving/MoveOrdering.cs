using Curbside.Puzzle.Rules;

namespace Curbside.Puzzle.Solving;

/// <summary>
/// Which taps to try first: straight to the bus before a seat, a seat for a colour whose bus comes
/// soon before one whose bus is far off, and a lit bomb before it runs out. Lower scores go first.
/// </summary>
public static class MoveOrdering
{
    /// <summary>Scores from here on are taps that send the passenger to a seat.</summary>
    public const int SeatBase = 1000;

    private const int FarBus = 100;

    public static int Score(BoardModel m, PassengerState ps, TapOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(ps);
        int score = outcome == TapOutcome.ToBus ? 0 : SeatBase + (10 * QueueDistance(m, ps));
        if (ps.bombLit && ps.bombLeft >= 0)
        {
            // The closer to going off, the sooner it should leave.
            score -= Math.Max(0, 9 - ps.bombLeft);
        }

        return score;
    }

    /// <summary>Place in the queue of the first waiting bus that would take the passenger, FarBus when none.</summary>
    public static int QueueDistance(BoardModel m, PassengerState ps)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(ps);
        for (int i = 1; i < m.BusExList.Count; i++)
        {
            if (m.BusExList[i].CanTake(ps.passenger))
            {
                return i;
            }
        }

        return FarBus;
    }
}
