namespace Curbside.Puzzle.Rules;

// The stuck check and how a loss is reported.
public sealed partial class BoardModel
{
    /// <summary>
    /// When nothing left on the board can leave, frees the last closed-curtain passenger (else the
    /// first iced one) or, with none, fails the level.
    /// </summary>
    public void CheckStuck()
    {
        if (waitingPassengers.Count >= passengerExList.Count)
        {
            return;
        }

        int candidate = -1;
        bool sawCurtain = false;
        bool sawIce = false;
        for (int i = 0; i < passengerExList.Count; i++)
        {
            PassengerState ps = Passengers[passengerExList[i]];
            if (ps.inWaitingList)
            {
                continue;
            }

            if (GetBlockKind(ps, out int kind))
            {
                return;
            }

            if (kind == 1)
            {
                candidate = ps.Id;
                sawCurtain = true;
            }
            else if (kind == 2 && !sawCurtain && !sawIce)
            {
                candidate = ps.Id;
                sawIce = true;
            }
        }

        if (candidate >= 0)
        {
            Unstick(Passengers[candidate]);
        }
        else
        {
            OnLevelFail(true, false);
        }
    }

    /// <summary>Reports a full-line loss once; it is final when both extra batches are already in place.</summary>
    public void ReportFailOnce()
    {
        if (failReported)
        {
            return;
        }

        failReported = true;
        OnLevelFail(WaitPosLine.Count > MaxSeatsForExtra, false);
    }

    /// <summary>Counts the loss and reports it; the driver chooses the dialog and gives the attempt's heart back.</summary>
    public void OnLevelFail(bool final, bool bomb)
    {
        failCount++;
        Status = LevelStatus.Failed;
        Emit(new BoardEvent(BoardEventKind.LevelFailed, Value: final ? 1 : 0, Flag: bomb));
    }

    /// <summary>A continue was taken: play goes on.</summary>
    public void ClearFailState()
    {
        failReported = false;
        waitLineFull = false;
        if (Status == LevelStatus.Failed)
        {
            Status = LevelStatus.Playing;
        }
    }

    /// <summary>The bomb's delay is over: it goes off (a loss) and the passenger carries no bomb afterwards.</summary>
    public bool OnBombExploded(int passengerId)
    {
        PassengerState ps = Passengers[passengerId];
        RemovePending(PendingKind.BombExplode, passengerId);
        if (!ps.bombExploding)
        {
            return false;
        }

        ps.bombExploding = false;
        ps.bombLeft = -1;
        if (ps.boarded)
        {
            // It boarded before going off: nothing is left to explode.
            return false;
        }

        OnLevelFail(true, true);
        return true;
    }
}
