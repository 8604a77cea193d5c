namespace Curbside.Puzzle.Rules;

// The waiting seats, boarding from them, and the bus queue.
public sealed partial class BoardModel
{
    private readonly List<PathNode> seatsToRemove = new();

    /// <summary>
    /// The first seat that is neither locked nor taken, or null. A search that finds none marks the
    /// line full and stamps the moment; one that finds a seat marks it not full.
    /// </summary>
    public PathNode? GetFreeWaitPos(bool forDepart)
    {
        PathNode? first = FirstFreeSeat(out int free);
        if (free == 1 && !forDepart)
        {
            Emit(new BoardEvent(BoardEventKind.OneSeatLeft, Seat: first!.seatId));
        }

        if (first == null)
        {
            waitLineFull = true;
            waitPosDataFullTime = NextStamp();
            Emit(new BoardEvent(BoardEventKind.WaitLineFull));
        }
        else
        {
            waitLineFull = false;
        }

        return first;
    }

    /// <summary>Seats the passenger on the first free seat and checks whether it took the last one.</summary>
    public PathNode AddToWaitLine(PassengerState ps)
    {
        PathNode seat = FirstFreeSeat(out _)!;
        seat.waitingPassenger = ps.Id;
        waitingPassengers.Add(ps.Id);
        ps.inWaitingList = true;
        GetFreeWaitPos(false);
        return seat;
    }

    /// <summary>A passenger has sat down: a full line is a loss unless a bus is about to relieve it.</summary>
    public void OnPassengerWaiting()
    {
        if (!waitLineFull)
        {
            CheckStuck();
            return;
        }

        // The bus at the stop was already full when the line filled: the next bus may take a seated passenger.
        if (curBusDataFullTime > 0 && curBusDataFullTime < waitPosDataFullTime)
        {
            if (BusExList.Count < 2)
            {
                return;
            }

            BoardFromWaitLine(BusExList[1], out bool found, true);
            if (found)
            {
                return;
            }
        }

        ReportFailOnce();
    }

    /// <summary>
    /// Seated passengers that the bus takes walk to it, in seat order, until it is full. An extra seat
    /// goes away once its passenger boards. A probe only tells whether any would be taken.
    /// </summary>
    public void BoardFromWaitLine(BusState bus, out bool found, bool probeOnly)
    {
        found = false;
        if (!probeOnly)
        {
            curBusDataFullTime = -1;
        }

        seatsToRemove.Clear();
        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            PathNode seat = WaitPosLine[i];
            if (seat.waitingPassenger < 0)
            {
                continue;
            }

            PassengerState ps = Passengers[seat.waitingPassenger];
            if (!bus.CanTake(ps.passenger))
            {
                continue;
            }

            found = true;
            if (probeOnly)
            {
                continue;
            }

            seat.waitingPassenger = -1;
            waitingPassengers.Remove(ps.Id);
            ps.inWaitingList = false;
            ps.targetSeat = -1;
            GoToBus(ps, bus, true);
            waitPosDataFullTime = -1;
            waitLineFull = false;
            if (seat.isExtra)
            {
                seatsToRemove.Add(seat);
            }
        }

        for (int i = 0; i < seatsToRemove.Count; i++)
        {
            WaitPosLine.Remove(seatsToRemove[i]);
            Emit(new BoardEvent(BoardEventKind.SeatRemoved, Seat: seatsToRemove[i].seatId, X: seatsToRemove[i].waitIndex));
        }

        seatsToRemove.Clear();
    }

    /// <summary>The full bus at the stop drives off after its pause; the rest of the queue moves up.</summary>
    public bool StartBusDeparture()
    {
        BusState? bus = CurrentBus;
        RemovePending(PendingKind.BusDepart, bus?.Id ?? -1);
        if (bus == null || bus.phase != BusPhase.Full)
        {
            return false;
        }

        bus.phase = BusPhase.Leaving;
        AddPending(PendingKind.BusLeft, bus.Id);
        Emit(new BoardEvent(BoardEventKind.BusDeparting, Bus: bus.Id, Flag: bus.showCup));
        return true;
    }

    /// <summary>The leaving bus has reached the end of the road: it leaves the queue, then win or board the next bus.</summary>
    public bool OnBusDeparted()
    {
        BusState? bus = CurrentBus;
        RemovePending(PendingKind.BusLeft, bus?.Id ?? -1);
        if (bus == null || bus.phase != BusPhase.Leaving)
        {
            return false;
        }

        OnBusLeft();
        return true;
    }

    private void OnBusLeft()
    {
        BusState bus = BusExList[0];
        BusExList.RemoveAt(0);
        bus.phase = BusPhase.Gone;
        Emit(new BoardEvent(BoardEventKind.BusLeft, Bus: bus.Id));
        if (!CheckWin())
        {
            BoardFromWaitLine(BusExList[0], out _, false);
        }
    }

    /// <summary>The level is won once every bus has left, whatever remains elsewhere.</summary>
    public bool CheckWin()
    {
        if (BusExList.Count > 0)
        {
            return false;
        }

        if (Status != LevelStatus.Won)
        {
            Status = LevelStatus.Won;
            Emit(new BoardEvent(BoardEventKind.LevelWon));
        }

        return true;
    }

    private PathNode? FirstFreeSeat(out int free)
    {
        PathNode? first = null;
        free = 0;
        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            PathNode seat = WaitPosLine[i];
            if (!seat.isLocked && seat.waitingPassenger < 0)
            {
                free++;
                first ??= seat;
            }
        }

        return first;
    }

    // After seats are freed or added outside a seat search, the full mark follows the seats again.
    private void RecheckWaitLineFull()
    {
        if (waitLineFull && FirstFreeSeat(out _) != null)
        {
            waitLineFull = false;
        }
    }
}
