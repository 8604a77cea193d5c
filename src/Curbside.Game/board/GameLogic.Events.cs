/*
 * Turns the rule model's events into scene changes and tells the model when the motion or delay
 * they started has ended. Pump hands queued events to Handle, which moves passengers, buses and
 * seats; when a walk, slide or drive finishes, its On... callback informs the model and pumps
 * again. The model decides the outcome, while the lists and id tables here track which scene
 * object stands for which model id. The level build must size those tables before the first Pump,
 * and ClearLevel empties them. TickDelays needs a regular call with the elapsed time, or bombs
 * stay pending.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

// Playing what the rule model reports, and reporting back when a motion or a delay ends.
public sealed partial class GameLogic
{
    /// <summary>
    /// TickDelays counts this down from the BombExploding event; the model hears of the explosion
    /// when it runs out.
    /// </summary>
    public const float BombDelay = 1f;

    /// <summary>
    /// Passengers on their way back into a tunnel. They have left passengerExList, so ClearLevel
    /// needs this list to return their objects to the pool.
    /// </summary>
    private readonly List<PassengerEx> sliding = new();
    /// <summary>
    /// Inactive figures already taken from the pool; TakeRole uses them up from the end.
    /// </summary>
    private readonly List<GameObject> spareRoles = new();
    private readonly List<(int Passenger, float Left)> delayed = new(4);
    /// <summary>
    /// Indexed by model passenger id. A slot is null before the passenger spawns and after its
    /// figure is given back.
    /// </summary>
    private PassengerEx?[] passengersById = [];
    /// <summary>
    /// Indexed by model bus id; null where the pool had no object, or once the bus has left.
    /// </summary>
    private BusEx?[] busesById = [];
    /// <summary>
    /// True while Pump is inside its event loop, so that a nested Pump returns at once.
    /// </summary>
    private bool pumping;

    public PassengerEx? PassengerById(int id) => id >= 0 && id < passengersById.Length ? passengersById[id] : null;

    public BusEx? BusById(int id) => id >= 0 && id < busesById.Length ? busesById[id] : null;

    public NodeExample? SeatById(int seatId)
    {
        foreach (var s in WaitPosLine)
        {
            if (s.node?.seatId == seatId)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Plays every event the model has reported since the last call, then refreshes the passengers' looks.</summary>
    public void Pump()
    {
        // A handler may end up here again through a callback. Returning is enough, because the
        // outer loop also reaches events added meanwhile.
        if (model == null || pumping)
        {
            return;
        }

        pumping = true;
        try
        {
            var events = model.Events;
            // Count is read again on each pass, so events appended by a handler play in this same
            // run, in order. A foreach would throw if the list grew.
            for (var i = 0; i < events.Count; i++)
            {
                // Caught per event: one that fails is logged and the rest still play, which keeps
                // the scene close to the model.
                try
                {
                    Handle(events[i]);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }

            events.Clear();
        }
        finally
        {
            pumping = false;
        }

        // Looks are refreshed after the whole batch, so they show the final state and not a step
        // between two events.
        foreach (var p in passengerExList)
        {
            p.ApplyState();
        }

        foreach (var b in BusExList)
        {
            b.RefreshReservedSign();
        }
    }

    /// <summary>A ride out of a tunnel has ended: the passenger can be tapped.</summary>
    public void OnSlideEnded(PassengerEx p)
    {
        // After ClearLevel the model is null, so a late callback does nothing here and Pump
        // returns early.
        model?.OnSlideEnded(p.Id);
        Pump();
    }

    /// <summary>A passenger pushed back into its tunnel has vanished into it.</summary>
    public void OnSlidBackIntoTunnel(PassengerEx p)
    {
        sliding.Remove(p);
        // The id may have spawned again while this figure was sliding; the slot is cleared only if
        // it still holds this figure.
        if (passengersById.Length > p.Id && passengersById[p.Id] == p)
        {
            passengersById[p.Id] = null;
        }

        Pool.Give(p.GameObject);
    }

    /// <summary>A passenger has stepped into its bus.</summary>
    public void OnPassengerBoarding(PassengerEx p)
    {
        model?.OnArrivedAtBus(p.Id);
        Pump();
    }

    public void OnPassengerSeated(PassengerEx p)
    {
        model?.OnArrivedAtSeat(p.Id);
        Pump();
    }

    public void OnPassengerBack(PassengerEx p)
    {
        model?.OnArrivedBack(p.Id);
        Pump();
    }

    /// <summary>A full bus's pause is over: it drives off and the queue moves up.</summary>
    public void OnBusDepartureDue(BusEx bus)
    {
        // The queue does not move here but when Handle receives BusDeparting.
        model?.StartBusDeparture();
        Pump();
    }

    /// <summary>The leaving bus has reached the end of the road.</summary>
    public void OnBusDrivenOff(BusEx bus)
    {
        model?.OnBusDeparted();
        Pump();
    }

    /// <summary>Drives the queue: into place at the start, or on by one place after a bus left.</summary>
    public void BusMove(bool init)
    {
        var w = BusSpacing;
        var soundPlayed = false;
        for (var i = 0; i < BusExList.Count; i++)
        {
            var bus = BusExList[i];
            // The leaving bus must still be first in the list; BusLeft removes it later. With
            // three buses, bus 0 drives to the road's end, bus 1 to place 0 and bus 2 to place 1.
            if (!init && i == 0)
            {
                bus.MoveTo(BoardLayout.RoadEnd, true);
                continue;
            }

            bus.MoveTo(BoardLayout.QueuePosition(init ? i : i - 1, w), false);
            // One sound for the whole queue, from the first bus given a place. When the last bus
            // leaves alone, none plays.
            if (!soundPlayed)
            {
                soundPlayed = true;
                LevelAudio.PlaySound(init ? AudioType.CarDiDi : AudioType.CarGo);
            }
        }
    }

    public void ShowCup()
    {
        if (cupAnim == null)
        {
            return;
        }

        cupAnim.SetActive(true);
        cupAnim.GetComponent<Animation>()?.Play("show");
        cupLeft = 0.5f;
    }

    /// <summary>
    /// Each case changes the scene only; BoardFeel then gets the same event, unless the case threw.
    /// </summary>
    private void Handle(in BoardEvent e)
    {
        switch (e.Kind)
        {
            case BoardEventKind.PassengerSpawned:
                Spawn(e.Passenger, e.X, e.Y, e.Flag);
                break;
            case BoardEventKind.TunnelCounter:
                NodeAt(e.X, e.Y)?.RefreshTunnelCounter(e.Value);
                break;
            case BoardEventKind.CellVacated:
                SetLastVacatedCell(model!.GetNode(e.X, e.Y));
                break;
            case BoardEventKind.PassengerToBus:
                SendToBus(e.Passenger, e.Bus, e.Flag);
                break;
            case BoardEventKind.PassengerToSeat:
                SendToSeat(e.Passenger, e.Seat);
                break;
            case BoardEventKind.OneSeatLeft:
                if (model!.LevelIndex <= UseItemTipMaxLevel && PlayerInfoCtrl.failTimes > 1 && PlayerInfoCtrl.HasGetItem(ItemType.Return))
                {
                    GameSceneView.ShowUseItemTip();
                }

                break;
            case BoardEventKind.PassengerBoarded:
                Boarded(e.Passenger, e.Bus, e.Value, e.Flag);
                break;
            case BoardEventKind.BusFull:
                if (e.Flag)
                {
                    ShowCup();
                }

                BusById(e.Bus)?.StartDeparture();
                break;
            case BoardEventKind.BusDeparting:
                // A flagged bus counts when it departs, not when it fills up.
                collectFlagCount += e.Flag ? 1 : 0;
                BusMove(false);
                break;
            case BoardEventKind.BusLeft:
                BusLeft(e.Bus);
                break;
            case BoardEventKind.LevelWon:
                LogMoves("won");
                StartWinSequence();
                break;
            case BoardEventKind.LevelFailed:
                LogMoves("lost");
                // Choose may set the flag, and it is written back before the dialog opens. A first
                // loss with Value 0 gives Continue and sets it; a later loss gives Final, or None
                // if a bomb caused it.
                var opened = FailHasOpened;
                var dialog = FailDialogChoice.Choose(e.Value == 1, e.Flag, ref opened);
                FailHasOpened = opened;
                OnLevelFail(dialog);
                break;
            case BoardEventKind.BombExploding:
                delayed.Add((e.Passenger, BombDelay));
                break;
            case BoardEventKind.PassengerReturning:
                Returning(e.Passenger, e.Seat);
                break;
            case BoardEventKind.PushedIntoTunnel:
                PushedBack(e.Passenger, e.X, e.Y);
                break;
            case BoardEventKind.SeatAdded:
                AddSeat(e.Seat);
                break;
            case BoardEventKind.SeatRemoved:
                RemoveSeat(e.Seat);
                break;
        }

        Feel.BoardFeel.Played(e);
    }

    /// <summary>
    /// Null outside the board, and for every cell after ClearLevel, when the grid is 0 by 0.
    /// </summary>
    private NodeExample? NodeAt(int x, int y) =>
        x >= 0 && y >= 0 && x < nodeGrid.GetLength(0) && y < nodeGrid.GetLength(1) ? nodeGrid[x, y] : null;

    private void Spawn(int id, int x, int y, bool fromTunnel)
    {
        var cell = NodeAt(x, y);
        var node = model!.GetNode(x, y);
        if (cell == null || node == null || id < 0 || id >= passengersById.Length)
        {
            return;
        }

        var go = TakeRole();
        if (go == null)
        {
            return;
        }

        go.Name = "Role" + id;
        var p = go.GetComponent<PassengerEx>() ?? go.AddComponent<PassengerEx>();
        var at = CellWorldPosition(node);
        go.Transform.Position = at;
        p.BindToNode(this, node, model.Passengers[id]);
        if (fromTunnel && cell.tunnelSource?.node is { } tunnel)
        {
            p.SlideFromTunnel(CellWorldPosition(tunnel), at);
        }
        else
        {
            p.SetSizeState(PassengerEx.SizePlaced, -1);
            // With no tunnel cell to slide from, no slide will end later, so the end is reported
            // now. No Pump is needed: the running loop picks up whatever this adds.
            if (fromTunnel)
            {
                model.OnSlideEnded(id);
            }
        }

        passengerExList.Add(p);
        passengersById[id] = p;
        cell.occupant = p;
    }

    private void SendToBus(int id, int busId, bool fromSeat)
    {
        var p = PassengerById(id);
        var bus = BusById(busId);
        if (p == null || bus == null)
        {
            return;
        }

        if (fromSeat)
        {
            // The seat is freed as the passenger sets off, not when it reaches the bus.
            waitingPassengers.Remove(p);
            foreach (var seat in WaitPosLine)
            {
                if (seat.waitingPassenger == p)
                {
                    seat.waitingPassenger = null;
                }
            }
        }

        ReleaseOccupant(p);
        p.GoToBus(bus, fromSeat, boardPos);
    }

    private void SendToSeat(int id, int seatId)
    {
        var p = PassengerById(id);
        var seat = SeatById(seatId);
        if (p == null || seat?.node == null)
        {
            return;
        }

        // Set before the walk starts, so the seat already counts as taken while the passenger is
        // on its way.
        seat.waitingPassenger = p;
        waitingPassengers.Add(p);
        ReleaseOccupant(p);
        p.GoToSeat(CellWorldPosition(seat.node));
    }

    private void ReleaseOccupant(PassengerEx p)
    {
        // Clears the cell only if this passenger still holds it. cellNode itself is kept, because
        // Returning uses it to find the way back.
        if (p.cellNode != null && NodeAt(p.cellNode.x, p.cellNode.y) is { } cell && cell.occupant == p)
        {
            cell.occupant = null;
        }
    }

    private void Boarded(int id, int busId, int slot, bool fromSeat)
    {
        var p = PassengerById(id);
        // The bus must get the passenger's data before RemovePassenger gives the figure to the
        // pool.
        if (p?.passenger != null)
        {
            BusById(busId)?.SeatPassenger(slot, p.passenger, fromSeat);
        }

        if (p != null)
        {
            RemovePassenger(p);
        }
    }

    /// <summary>Takes a passenger off the list and destroys its object.</summary>
    public void RemovePassenger(PassengerEx p)
    {
        passengerExList.Remove(p);
        waitingPassengers.Remove(p);
        if (p.Id >= 0 && p.Id < passengersById.Length && passengersById[p.Id] == p)
        {
            passengersById[p.Id] = null;
        }

        // The object goes back to the pool for reuse, so callers must not use the figure
        // afterwards.
        Pool.Give(p.GameObject);
    }

    private void BusLeft(int busId)
    {
        var bus = BusById(busId);
        if (bus == null)
        {
            return;
        }

        BusExList.Remove(bus);
        busesById[busId] = null;
        Pool.Give(bus.GameObject);
    }

    private void Returning(int id, int seatId)
    {
        var p = PassengerById(id);
        if (p == null)
        {
            return;
        }

        waitingPassengers.Remove(p);
        var seat = SeatById(seatId);
        if (seat != null && seat.waitingPassenger == p)
        {
            seat.waitingPassenger = null;
        }

        // The cell is claimed before the walk back begins.
        if (p.cellNode != null && NodeAt(p.cellNode.x, p.cellNode.y) is { } cell)
        {
            cell.occupant = p;
        }

        p.GoBack();
    }

    private void PushedBack(int id, int tunnelX, int tunnelY)
    {
        var q = PassengerById(id);
        var tunnel = model!.GetNode(tunnelX, tunnelY);
        if (q == null || tunnel == null)
        {
            return;
        }

        // Off this list, Pump no longer refreshes its look during the slide; its id slot stays
        // until OnSlidBackIntoTunnel.
        passengerExList.Remove(q);
        sliding.Add(q);
        q.SlideIntoTunnel(CellWorldPosition(tunnel));
    }

    private void AddSeat(int seatId)
    {
        var node = model!.GetSeat(seatId);
        if (node == null)
        {
            return;
        }

        var go = Pool.Take(SeatNodeOrigin, WaitPos);
        if (go == null)
        {
            return;
        }

        go.Name = BoardLayout.SeatName(node.waitIndex, node.isExtra);
        go.Transform.Position = BoardLayout.SeatPosition(node.waitIndex, node.isExtra, boardScale);
        var seat = go.GetComponent<NodeExample>() ?? go.AddComponent<NodeExample>();
        seat.Init(this, node);
        seat.HideCounter();
        WaitPosLine.Add(seat);
    }

    private void RemoveSeat(int seatId)
    {
        var seat = SeatById(seatId);
        if (seat == null)
        {
            return;
        }

        WaitPosLine.Remove(seat);
        Pool.Give(seat.GameObject);
    }

    // Passengers still inside tunnels get their figures when the level is built, so that a release
    // during play only switches one on.
    private void PrepareSpareRoles()
    {
        var inside = 0;
        foreach (var ps in model!.Passengers)
        {
            if (!ps.onBoard && !ps.boarded)
            {
                inside++;
            }
        }

        // Takes only the shortfall: with 5 inside and 2 spare, 3 more. If the pool runs out,
        // TakeRole asks it again later.
        for (var i = spareRoles.Count; i < inside; i++)
        {
            var go = Pool.Take(roleOrigin, RoleParent);
            if (go == null)
            {
                return;
            }

            go.SetActive(false);
            spareRoles.Add(go);
        }
    }

    private GameObject? TakeRole()
    {
        while (spareRoles.Count > 0)
        {
            var go = spareRoles[^1];
            spareRoles.RemoveAt(spareRoles.Count - 1);
            if (!go.IsDestroyed)
            {
                go.SetActive(true);
                return go;
            }
        }

        return Pool.Take(roleOrigin, RoleParent);
    }

    // Delays the model leaves to the driver: a bomb goes off a second after its counter reached 0.
    private void TickDelays(float dt)
    {
        // Runs backwards so that RemoveAt shifts no entry still to be visited, and a delay added
        // by Pump below is not ticked in this call.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            var (id, left) = delayed[i];
            left -= dt;
            // Exactly 0 counts as due. With steps of 0.4, a delay of 1 goes to 0.6, 0.2, then
            // below 0, and fires on the third.
            if (left > 0)
            {
                delayed[i] = (id, left);
                continue;
            }

            delayed.RemoveAt(i);
            model?.OnBombExploded(id);
            Pump();
        }
    }
}
