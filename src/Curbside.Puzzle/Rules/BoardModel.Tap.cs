namespace Curbside.Puzzle.Rules;

// Taps, departures from the board and arrivals at a bus or a seat.
public sealed partial class BoardModel
{
    /// <summary>
    /// When false, taps check that a way out exists without building the path (a solver does not
    /// need it); <see cref="TapResult.Path"/> is then null.
    /// </summary>
    public bool BuildPaths = true;

    /// <summary>What a tap on the passenger would do, without doing it.</summary>
    public TapOutcome CheckTap(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        TapOutcome o = CheckTapRules(ps, false, out _);
        if (o != TapOutcome.ToBus)
        {
            return o;
        }

        BusState? bus = CurrentBus;
        if (bus != null && bus.CanTake(ps.passenger))
        {
            return TapOutcome.ToBus;
        }

        return FirstFreeSeat(out _) != null ? TapOutcome.ToSeat : TapOutcome.NoSeat;
    }

    /// <summary>The player taps a passenger.</summary>
    public TapResult Tap(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        TapOutcome o = CheckTapRules(ps, BuildPaths, out List<PathNode>? path);
        if (o != TapOutcome.ToBus)
        {
            return new TapResult(o);
        }

        return Depart(ps, path);
    }

    /// <summary>The passenger has finished sliding out of its tunnel and can be tapped.</summary>
    public bool OnSlideEnded(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        RemovePending(PendingKind.SlideEnd, passengerId);
        if (!ps.sliding)
        {
            return false;
        }

        ps.sliding = false;
        return true;
    }

    /// <summary>The passenger has walked into the bus it was sent to: the bus seats it.</summary>
    public bool OnArrivedAtBus(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        RemovePending(PendingKind.ArriveBus, passengerId);
        if (ps.motion != PassengerMotion.ToBus)
        {
            return false;
        }

        BusState bus = Buses[ps.targetBus];
        ps.motion = PassengerMotion.None;
        ps.moveState = 0;
        int slot = bus.SeatPassenger();
        Emit(new BoardEvent(BoardEventKind.PassengerBoarded, Passenger: ps.Id, Bus: bus.Id, Value: slot, Flag: ps.fromSeat));
        if (bus.seatsToFill <= 0 && bus.phase == BusPhase.Waiting)
        {
            bus.phase = BusPhase.Full;
            AddPending(PendingKind.BusDepart, bus.Id);
            Emit(new BoardEvent(BoardEventKind.BusFull, Bus: bus.Id, Flag: bus.showCup));
        }

        RemovePassenger(ps);
        CheckStuck();
        return true;
    }

    /// <summary>The passenger has reached the seat it was sent to.</summary>
    public bool OnArrivedAtSeat(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        RemovePending(PendingKind.ArriveSeat, passengerId);
        if (ps.motion != PassengerMotion.ToSeat)
        {
            return false;
        }

        ps.motion = PassengerMotion.None;
        ps.moveState = 0;
        Emit(new BoardEvent(BoardEventKind.PassengerSeated, Passenger: ps.Id, Seat: ps.targetSeat));
        OnPassengerWaiting();
        return true;
    }

    /// <summary>A Return passenger has walked back onto its cell.</summary>
    public bool OnArrivedBack(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        RemovePending(PendingKind.ArriveBack, passengerId);
        if (ps.motion != PassengerMotion.Back)
        {
            return false;
        }

        ps.motion = PassengerMotion.None;
        ps.colliderOn = true;
        ps.moveState = 0;
        ps.inWaitLine = false;
        ps.targetSeat = -1;

        // Its cell is filled again: every count of that cell drops.
        int cell = ps.cellNode;
        for (int i = 0; i < passengerExList.Count; i++)
        {
            PassengerState other = Passengers[passengerExList[i]];
            for (int k = 0; k < other.neighbourCount; k++)
            {
                if (other.neighbourNodes[k] == cell)
                {
                    other.vacatedCounts[k]--;
                }
            }
        }

        Emit(new BoardEvent(BoardEventKind.PassengerBack, Passenger: ps.Id, X: nodes[cell].x, Y: nodes[cell].y));
        lastVacatedCell = -1;
        RefreshPassengers(true);
        useReturnItemState = false;
        return true;
    }

    private TapOutcome CheckTapRules(PassengerState ps, bool wantPath, out List<PathNode>? path)
    {
        path = null;
        if (!ps.onBoard || !ps.colliderOn || ps.IsMoving || ps.sliding || ps.leftCell || Status == LevelStatus.Won)
        {
            return TapOutcome.Ignored;
        }

        if (ps.curtain == 1)
        {
            return TapOutcome.RefusedCurtain;
        }

        if (ps.IceOn)
        {
            return TapOutcome.RefusedIce;
        }

        PathNode cell = nodes[ps.cellNode];
        if (cell.y > 0)
        {
            if (ChainLinks(ps) > 0)
            {
                return TapOutcome.RefusedChain;
            }

            if (wantPath)
            {
                path = ChooseWayOut(cell);
                if (path == null)
                {
                    return TapOutcome.RefusedNoPath;
                }
            }
            else if (!HasWayOut(cell))
            {
                return TapOutcome.RefusedNoPath;
            }
        }
        else if (wantPath)
        {
            path = new List<PathNode>(0);
        }

        // Allowed; where it goes is decided by the caller.
        return TapOutcome.ToBus;
    }

    private TapResult Depart(PassengerState ps, List<PathNode>? path)
    {
        BusState? bus = CurrentBus;
        if (bus != null && bus.CanTake(ps.passenger))
        {
            GoToBus(ps, bus, false);
            return new TapResult(TapOutcome.ToBus, path, Bus: bus.Id);
        }

        if (GetFreeWaitPos(true) == null)
        {
            return new TapResult(TapOutcome.NoSeat, path);
        }

        ps.inWaitLine = true;
        PrepareToLeave(ps);
        ps.motion = PassengerMotion.ToSeat;
        PathNode seat = AddToWaitLine(ps);
        ps.targetSeat = seat.seatId;
        AddPending(PendingKind.ArriveSeat, ps.Id);
        Emit(new BoardEvent(BoardEventKind.PassengerToSeat, Passenger: ps.Id, Seat: seat.seatId));
        int cell = ps.cellNode;
        ReleaseCell(ps);
        SetLastVacatedCell(cell);
        RefreshPassengers(false);
        return new TapResult(TapOutcome.ToSeat, path, Seat: seat.seatId);
    }

    /// <summary>Sends a passenger to the bus: from its cell, from a seat, or straight from the board (DirBoard).</summary>
    private void GoToBus(PassengerState ps, BusState bus, bool fromSeat)
    {
        PrepareToLeave(ps);
        ps.fromSeat = fromSeat;
        ps.motion = PassengerMotion.ToBus;
        ps.targetBus = bus.Id;
        if (bus.ReserveSeat(ps.passenger))
        {
            curBusDataFullTime = NextStamp();
        }

        RemovePending(PendingKind.ArriveSeat, ps.Id);
        AddPending(PendingKind.ArriveBus, ps.Id);
        Emit(new BoardEvent(BoardEventKind.PassengerToBus, Passenger: ps.Id, Bus: bus.Id, Flag: fromSeat));
        int cell = ps.cellNode;
        ReleaseCell(ps);
        if (!fromSeat)
        {
            SetLastVacatedCell(cell);
            RefreshPassengers(false);
        }
    }

    private static void PrepareToLeave(PassengerState ps)
    {
        ps.colliderOn = false;
        ps.curtain = 0;
        ps.bombLeft = -1;
    }

    /// <summary>The cell lets the passenger go (once); its tunnel, if any, releases the next one.</summary>
    private void ReleaseCell(PassengerState ps)
    {
        if (ps.leftCell)
        {
            return;
        }

        ps.leftCell = true;
        PathNode n = nodes[ps.cellNode];
        if (n.PeekPassenger() == ps.Id)
        {
            n.PopPassenger();
        }
        else
        {
            n.passengers.Remove(ps.Id);
        }

        if (n.tunnelSource >= 0)
        {
            ReleaseFromTunnel(nodes[n.tunnelSource]);
        }
    }

    private void SetLastVacatedCell(int cell)
    {
        lastVacatedCell = cell;
        Emit(new BoardEvent(BoardEventKind.CellVacated, X: nodes[cell].x, Y: nodes[cell].y));
    }

    private void RemovePassenger(PassengerState ps)
    {
        ps.onBoard = false;
        ps.boarded = true;
        passengerExList.Remove(ps.Id);
    }
}
