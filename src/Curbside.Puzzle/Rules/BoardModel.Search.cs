namespace Curbside.Puzzle.Rules;

// Helpers for a solver that searches over copies of the model.
public sealed partial class BoardModel
{
    /// <summary>Adds to moves the ids of the board passengers whose tap would be accepted now.</summary>
    public void CollectMoves(List<int> moves)
    {
        BeginReachPass();
        for (int i = 0; i < passengerExList.Count; i++)
        {
            int id = passengerExList[i];
            if (CheckTapRules(Passengers[id], false, out _) == TapOutcome.ToBus)
            {
                moves.Add(id);
            }
        }

        EndReachPass();
    }

    /// <summary>
    /// A hash of everything that decides how play goes on (cells, passengers' rule state, buses,
    /// seats, fail marks), for recognising a position reached twice. Event and step bookkeeping
    /// is left out.
    /// </summary>
    public ulong StateHash()
    {
        ulong h = 14695981039346656037UL;
        for (int i = 0; i < nodes.Length; i++)
        {
            List<int> list = nodes[i].passengers;
            h = Mix(h, list.Count);
            for (int k = 0; k < list.Count; k++)
            {
                h = Mix(h, list[k]);
            }
        }

        for (int i = 0; i < Passengers.Length; i++)
        {
            PassengerState p = Passengers[i];
            h = Mix(h, p.moveState);
            h = Mix(h, p.curtain);
            h = Mix(h, p.bombLeft);
            h = Mix(h, p.iceStage);
            h = Mix(h, (int)p.motion);
            h = Mix(h, (p.onBoard ? 1 : 0) | (p.boarded ? 2 : 0) | (p.inWaitLine ? 4 : 0) | (p.bombLit ? 8 : 0)
                | (p.bombCounting ? 16 : 0) | (p.isSecret ? 32 : 0) | (p.leftCell ? 64 : 0) | (p.sliding ? 128 : 0));
            for (int k = 0; k < p.neighbourCount; k++)
            {
                h = Mix(h, p.vacatedCounts[k]);
            }
        }

        for (int i = 0; i < BusExList.Count; i++)
        {
            BusState b = BusExList[i];
            h = Mix(h, b.Id);
            h = Mix(h, b.freeSeats);
            h = Mix(h, b.seatsToFill);
            h = Mix(h, b.reservedTaken);
            h = Mix(h, (int)b.phase);
        }

        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            PathNode s = WaitPosLine[i];
            h = Mix(h, s.waitIndex);
            h = Mix(h, s.isExtra ? 1 : 0);
            h = Mix(h, s.waitingPassenger);
        }

        for (int i = 0; i < waitingPassengers.Count; i++)
        {
            h = Mix(h, waitingPassengers[i]);
        }

        // Only the order of the two stamps matters: every later stamp is larger than both.
        h = Mix(h, (curBusDataFullTime > 0 ? 1 : 0) | (waitPosDataFullTime > 0 ? 2 : 0) | (curBusDataFullTime < waitPosDataFullTime ? 4 : 0));
        h = Mix(h, lastVacatedCell);
        h = Mix(h, (int)Status);
        h = Mix(h, (waitLineFull ? 1 : 0) | (failReported ? 2 : 0) | (useReturnItemState ? 8 : 0));
        return h;
    }

    private static ulong Mix(ulong h, int v)
    {
        h ^= (uint)v;
        return h * 1099511628211UL;
    }
}
