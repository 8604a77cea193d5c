namespace Curbside.Puzzle.Rules;

// Activation of passengers and the rules of the special passengers.
public sealed partial class BoardModel
{
    /// <summary>Refreshes every board passenger (after each departure, and with reset after a Return).</summary>
    public void RefreshPassengers(bool reset)
    {
        BeginReachPass();
        for (int i = 0; i < passengerExList.Count; i++)
        {
            Refresh(Passengers[passengerExList[i]], false, reset);
        }

        EndReachPass();
    }

    /// <summary>Chain links left now: two minus the opened neighbours; 0 for an unchained passenger.</summary>
    public int ChainLinks(PassengerState ps)
    {
        if (!ps.passenger.isChained)
        {
            return 0;
        }

        return Math.Max(0, 2 - OpenedNeighbours(ps));
    }

    /// <summary>
    /// Whether the passenger can leave now. kind: 1 closed curtain, 2 ice still on, 0 otherwise.
    /// </summary>
    public bool GetBlockKind(PassengerState ps, out int kind)
    {
        if (ps.curtain == 1)
        {
            kind = 1;
            return false;
        }

        if (ps.IceOn)
        {
            kind = 2;
            return false;
        }

        kind = 0;
        return ps.moveState >= 0 && !ChainHolds(ps);
    }

    /// <summary>Frees a passenger chosen by the stuck check: its closed curtain goes for good, then its ice.</summary>
    public void Unstick(PassengerState ps)
    {
        int kind = 0;
        if (ps.passenger.curtainState != 0 && ps.curtain == 1)
        {
            ps.curtain = 0;
            kind = 1;
        }

        if (ps.IceOn)
        {
            ps.iceStage = 5;
            AdvanceIce(ps);
            kind = kind == 0 ? 2 : kind;
        }

        Emit(new BoardEvent(BoardEventKind.Unstuck, Passenger: ps.Id, Value: kind));
    }

    // A chain only holds a passenger that still stands on its cell outside row 0: there it refuses
    // the tap, while in row 0 the passenger may go whatever its links.
    private bool ChainHolds(PassengerState ps) =>
        !ps.leftCell && ps.cellNode >= 0 && nodes[ps.cellNode].y > 0 && ChainLinks(ps) > 0;

    private void BindToNode(PassengerState ps, PathNode n)
    {
        ps.curtain = ps.passenger.curtainState;
        if (!ps.passenger.isChained && ps.passenger.bombTimer <= 0)
        {
            return;
        }

        RegisterNeighbour(ps, GetNode(n.x - 1, n.y));
        RegisterNeighbour(ps, GetNode(n.x + 1, n.y));
        RegisterNeighbour(ps, GetNode(n.x, n.y - 1));
        RegisterNeighbour(ps, GetNode(n.x, n.y + 1));

        if (ps.passenger.bombTimer > 0)
        {
            bool anyHeld = false;
            for (int i = 0; i < ps.neighbourCount; i++)
            {
                anyHeld |= nodes[ps.neighbourNodes[i]].PassengerCount >= 1;
            }

            ps.bombLeft = anyHeld ? ps.passenger.bombTimer : -1;
        }
    }

    private static void RegisterNeighbour(PassengerState ps, PathNode? n)
    {
        if (n == null)
        {
            return;
        }

        ps.neighbourNodes[ps.neighbourCount] = n.index;
        ps.vacatedCounts[ps.neighbourCount] = 0;
        ps.neighbourCount++;
    }

    // A registered neighbour is opened when it was vacated at least once and is free right now.
    private int OpenedNeighbours(PassengerState ps)
    {
        int opened = 0;
        for (int i = 0; i < ps.neighbourCount; i++)
        {
            if (ps.vacatedCounts[i] >= 1 && nodes[ps.neighbourNodes[i]].IsFree)
            {
                opened++;
            }
        }

        return opened;
    }

    private void Refresh(PassengerState ps, bool initial, bool reset)
    {
        if (ps.IsMoving || ps.inWaitLine)
        {
            return;
        }

        if (reset)
        {
            ps.moveState = -1;
        }

        if ((ChainLinks(ps) > 0 || ps.passenger.bombTimer > 0) && lastVacatedCell >= 0)
        {
            for (int i = 0; i < ps.neighbourCount; i++)
            {
                if (ps.neighbourNodes[i] == lastVacatedCell)
                {
                    ps.vacatedCounts[i]++;
                    break;
                }
            }
        }

        // Every curtain changes state with each departure and each Return, but not when the board is built.
        if (!initial && ps.curtain != 0)
        {
            ps.curtain = ps.curtain == 1 ? 2 : 1;
        }

        ps.chainLeft = ChainLinks(ps);
        RefreshBomb(ps);

        if (ps.moveState != -1)
        {
            AdvanceIce(ps);
            return;
        }

        PathNode n = nodes[ps.cellNode];
        if (n.y > 0 && ((!reset && ps.chainLeft > 0) || !HasWayOut(n)))
        {
            ShowIce(ps);
            return;
        }

        ps.moveState = 0;
        ps.isSecret = false;
        AdvanceIce(ps);
    }

    private void RefreshBomb(PassengerState ps)
    {
        if (ps.bombLeft < 0)
        {
            return;
        }

        if (!ps.bombLit && OpenedNeighbours(ps) > 0)
        {
            ps.bombLit = true;
        }

        if (!ps.bombLit)
        {
            return;
        }

        if (ps.bombCounting && !useReturnItemState)
        {
            ps.bombLeft = Math.Max(ps.bombLeft - 1, 0);
        }

        ps.bombCounting = true;
        if (ps.bombLeft == 0 && !ps.bombExploding)
        {
            // One explosion per bomb, however many refreshes come before it goes off.
            ps.bombExploding = true;
            AddPending(PendingKind.BombExplode, ps.Id);
            Emit(new BoardEvent(BoardEventKind.BombExploding, Passenger: ps.Id));
        }
    }

    // Shows the current stage (hidden from stage 4 on) and moves one stage on.
    private static void AdvanceIce(PassengerState ps)
    {
        if (ps.passenger.isFrozen)
        {
            ShowIce(ps);
            ps.iceStage++;
        }
    }

    private static void ShowIce(PassengerState ps)
    {
        if (ps.passenger.isFrozen)
        {
            ps.iceShown = ps.iceStage < 4 ? ps.iceStage : -1;
        }
    }
}
