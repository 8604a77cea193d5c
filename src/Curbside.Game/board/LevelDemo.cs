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

    /// <summary>Send passengers to the seats first, to show the seats running out.</summary>
    public const string SeatsOption = "--demo-seats";

    /// <summary>Begin with a tap on a passenger that cannot leave, to show the refusal.</summary>
    public const string RefuseOption = "--demo-refuse";

    public int tapsLeft;
    public bool seatsFirst;
    public bool refuseFirst;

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

    /// <summary>A passenger the seats take, or -1.</summary>
    public static int SeatTap(BoardModel m)
    {
        ArgumentNullException.ThrowIfNull(m);
        foreach (var id in m.passengerExList)
        {
            if (m.CheckTap(id) == TapOutcome.ToSeat)
            {
                return id;
            }
        }

        return -1;
    }

    /// <summary>A passenger on the board whose tap is refused, or -1.</summary>
    public static int RefusedTap(BoardModel m)
    {
        ArgumentNullException.ThrowIfNull(m);
        for (var i = m.passengerExList.Count - 1; i >= 0; i--)
        {
            var id = m.passengerExList[i];
            if (m.CheckTap(id) is TapOutcome.RefusedCurtain or TapOutcome.RefusedIce or TapOutcome.RefusedChain or TapOutcome.RefusedNoPath)
            {
                return id;
            }
        }

        return -1;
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
        var id = refuseFirst ? RefusedTap(m) : seatsFirst ? SeatTap(m) : -1;
        refuseFirst = false;
        if (id < 0)
        {
            id = ChooseTap(m);
        }

        if (id >= 0 && logic.PassengerById(id) is { } p)
        {
            tapsLeft--;
            p.OnTap();
        }
    }
}
