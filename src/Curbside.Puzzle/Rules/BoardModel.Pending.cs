namespace Curbside.Puzzle.Rules;

/// <summary>A motion or delay under way, that a driver ends by calling the matching step.</summary>
public enum PendingKind
{
    /// <summary><see cref="BoardModel.OnSlideEnded"/>.</summary>
    SlideEnd = 0,

    /// <summary><see cref="BoardModel.OnArrivedAtSeat"/>.</summary>
    ArriveSeat = 1,

    /// <summary><see cref="BoardModel.OnArrivedAtBus"/>.</summary>
    ArriveBus = 2,

    /// <summary><see cref="BoardModel.OnArrivedBack"/>.</summary>
    ArriveBack = 3,

    /// <summary><see cref="BoardModel.StartBusDeparture"/>.</summary>
    BusDepart = 4,

    /// <summary><see cref="BoardModel.OnBusDeparted"/>.</summary>
    BusLeft = 5,

    /// <summary><see cref="BoardModel.OnBombExploded"/>.</summary>
    BombExplode = 6,
}

public readonly record struct PendingStep(PendingKind Kind, int Id);

// Steps under way, in the order they began.
public sealed partial class BoardModel
{
    private readonly List<PendingStep> pending = new();

    /// <summary>Steps begun and not yet ended, oldest first.</summary>
    public IReadOnlyList<PendingStep> Pending => pending;

    /// <summary>Nothing is under way: the next thing to happen is the player's.</summary>
    public bool IsSettled => pending.Count == 0;

    /// <summary>Ends every motion and delay at once, oldest first, including those they start.</summary>
    public void Settle()
    {
        int guard = 0;
        while (pending.Count > 0 && guard++ < 100000)
        {
            PendingStep step = pending[0];
            pending.RemoveAt(0);
            RunStep(step);
        }
    }

    /// <summary>Ends the oldest step under way. Returns false when there is none.</summary>
    public bool Step()
    {
        if (pending.Count == 0)
        {
            return false;
        }

        PendingStep step = pending[0];
        pending.RemoveAt(0);
        RunStep(step);
        return true;
    }

    private void RunStep(PendingStep step)
    {
        switch (step.Kind)
        {
            case PendingKind.SlideEnd:
                OnSlideEnded(step.Id);
                break;
            case PendingKind.ArriveSeat:
                OnArrivedAtSeat(step.Id);
                break;
            case PendingKind.ArriveBus:
                OnArrivedAtBus(step.Id);
                break;
            case PendingKind.ArriveBack:
                OnArrivedBack(step.Id);
                break;
            case PendingKind.BusDepart:
                StartBusDeparture();
                break;
            case PendingKind.BusLeft:
                OnBusDeparted();
                break;
            case PendingKind.BombExplode:
                OnBombExploded(step.Id);
                break;
        }
    }

    private void AddPending(PendingKind kind, int id) => pending.Add(new PendingStep(kind, id));

    private void RemovePending(PendingKind kind, int id)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Kind == kind && pending[i].Id == id)
            {
                pending.RemoveAt(i);
                return;
            }
        }
    }
}
