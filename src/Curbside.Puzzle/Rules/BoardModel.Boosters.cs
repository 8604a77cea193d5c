namespace Curbside.Puzzle.Rules;

// The three boosters acting on a running level.
public sealed partial class BoardModel
{
    /// <summary>Return: the passenger most recently sent to a seat walks back to its cell.</summary>
    public bool UseReturnItem()
    {
        if (waitingPassengers.Count == 0)
        {
            return false;
        }

        int id = waitingPassengers[^1];
        waitingPassengers.RemoveAt(waitingPassengers.Count - 1);
        PassengerState ps = Passengers[id];
        ps.inWaitingList = false;
        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            if (WaitPosLine[i].waitingPassenger == id)
            {
                WaitPosLine[i].waitingPassenger = -1;
            }
        }

        useReturnItemState = true;
        GoBack(ps);
        RecheckWaitLineFull();
        return true;
    }

    /// <summary>ExtraWait (and the full-line continue): three more seats while the line holds at most 11.</summary>
    public bool UseExtraWaitItem()
    {
        if (WaitPosLine.Count > MaxSeatsForExtra)
        {
            return false;
        }

        AddExtraSeats();
        RecheckWaitLineFull();
        return true;
    }

    /// <summary>DirBoard: the first board passenger that may go boards the bus at the stop, with no path.</summary>
    public bool UseDirBoardItem()
    {
        BusState? bus = CurrentBus;
        if (bus == null)
        {
            return false;
        }

        for (int i = 0; i < passengerExList.Count; i++)
        {
            if (TryBoardDirect(Passengers[passengerExList[i]], bus))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether DirBoard could take this passenger onto the bus now.</summary>
    public bool CanBoardDirect(PassengerState ps, BusState bus) =>
        ps.colliderOn && !ps.IsMoving && ps.onBoard && !ps.leftCell
        && !(ps.isSecret && ps.moveState < 0)
        && !(ps.passenger.curtainState != 0 && ps.curtain != 2)
        && !ps.IceOn
        && ps.chainLeft <= 0
        && bus.CanTake(ps.passenger);

    private bool TryBoardDirect(PassengerState ps, BusState bus)
    {
        if (!CanBoardDirect(ps, bus))
        {
            return false;
        }

        ps.moveState = 0;
        GoToBus(ps, bus, false);
        return true;
    }

    // The candidates are the seat positions without an extra seat, nearest the middle first, ties
    // left first; the first three become extra seats.
    private void AddExtraSeats()
    {
        int added = 0;
        for (int dist = 0; dist <= 3 && added < 3; dist++)
        {
            for (int sign = -1; sign <= 1 && added < 3; sign += 2)
            {
                int d = dist * sign;
                if ((dist == 0 && sign > 0) || HasExtraSeat(d))
                {
                    continue;
                }

                AddSeat(d, true, false, false);
                added++;
            }
        }
    }

    private bool HasExtraSeat(int waitIndex)
    {
        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            if (WaitPosLine[i].isExtra && WaitPosLine[i].waitIndex == waitIndex)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The passenger walks back to its cell, which counts as filled at once. A tunnel-fed cell that
    /// has received another passenger meanwhile pushes that one back into the tunnel.
    /// </summary>
    private void GoBack(PassengerState ps)
    {
        PathNode cell = nodes[ps.cellNode];
        if (cell.tunnelSource >= 0 && cell.PassengerCount > 0)
        {
            PathNode tunnel = nodes[cell.tunnelSource];
            int q = cell.PeekPassenger();
            tunnel.AddPassenger(q, 0);
            cell.PopPassenger();
            PassengerState qs = Passengers[q];
            if (qs.onBoard)
            {
                qs.onBoard = false;
                qs.motion = PassengerMotion.None;
                qs.sliding = false;
                qs.bombExploding = false;
                passengerExList.Remove(q);
            }

            Emit(new BoardEvent(BoardEventKind.PushedIntoTunnel, Passenger: q, X: tunnel.x, Y: tunnel.y));
            Emit(new BoardEvent(BoardEventKind.TunnelCounter, X: tunnel.x, Y: tunnel.y, Value: tunnel.PassengerCount));
        }

        cell.AddPassenger(ps.Id, -1);
        ps.leftCell = false;
        ps.motion = PassengerMotion.Back;
        RemovePending(PendingKind.ArriveSeat, ps.Id);
        AddPending(PendingKind.ArriveBack, ps.Id);
        Emit(new BoardEvent(BoardEventKind.PassengerReturning, Passenger: ps.Id, Seat: ps.targetSeat, X: cell.x, Y: cell.y));
    }
}
