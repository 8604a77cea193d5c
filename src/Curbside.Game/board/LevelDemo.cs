using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Board;

/// <summary>
/// The "--demo-taps N" option: plays N taps by itself once a level runs, one every
/// <see cref="Interval"/> seconds, preferring passengers the bus at the stop takes. Screenshots of a
/// level in play and the allocation bench use it.
/// </summary>
public sealed class LevelDemo : Behaviour
{
    public const string Option = "--demo-taps";
    public const float Interval = 0.35f;

    public int tapsLeft;

    private float wait = Interval;

    /// <summary>The number of taps asked for, or 0.</summary>
    public static int RequestedTaps(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == Option && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                return n;
            }
        }

        return 0;
    }

    /// <summary>The passenger a player would likely tap next: one for the bus at the stop, else one for a seat while seats are left.</summary>
    public static int ChooseTap(BoardModel m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var seat = -1;
        var free = 0;
        foreach (var s in m.WaitPosLine)
        {
            if (!s.isLocked && s.waitingPassenger < 0)
            {
                free++;
            }
        }

        foreach (var id in m.passengerExList)
        {
            var o = m.CheckTap(id);
            if (o == TapOutcome.ToBus)
            {
                return id;
            }

            if (o == TapOutcome.ToSeat && seat < 0 && free > 2)
            {
                seat = id;
            }
        }

        return seat;
    }

    protected override void Update()
    {
        var logic = GameLogic.Instance;
        if (tapsLeft <= 0 || logic?.Model is not { } m || m.IsWon || m.IsFailed)
        {
            return;
        }

        wait -= GameTime.DeltaTime;
        if (wait > 0)
        {
            return;
        }

        wait = Interval;
        var id = ChooseTap(m);
        if (id >= 0 && logic.PassengerById(id) is { } p)
        {
            tapsLeft--;
            p.OnTap();
        }
    }
}
