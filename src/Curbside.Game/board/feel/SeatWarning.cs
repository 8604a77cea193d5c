namespace Curbside.Game.Board.Feel;

public enum SeatAlarm
{
    Calm,

    /// <summary>Two seats left.</summary>
    Amber,

    /// <summary>One seat or none left.</summary>
    Red,
}

/// <summary>How worried the waiting seats look: by the seats still free for a passenger.</summary>
public static class SeatWarning
{
    public static SeatAlarm For(int freeSeats, int seats) =>
        seats <= 0 ? SeatAlarm.Calm : freeSeats switch
        {
            <= 1 => SeatAlarm.Red,
            2 => SeatAlarm.Amber,
            _ => SeatAlarm.Calm,
        };

    /// <summary>The seats of the model's line a passenger could still sit on: unlocked and not taken.</summary>
    public static int FreeSeats(BoardModel model, out int seats)
    {
        ArgumentNullException.ThrowIfNull(model);
        var free = 0;
        seats = 0;
        foreach (var s in model.WaitPosLine)
        {
            if (s.isLocked)
            {
                continue;
            }

            seats++;
            if (s.waitingPassenger < 0)
            {
                free++;
            }
        }

        return free;
    }

    /// <summary>Seconds between two beats of the pulse.</summary>
    public static float Period(SeatAlarm alarm) => alarm == SeatAlarm.Red ? 0.6f : 0.95f;
}
