using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;

namespace Curbside.Puzzle.Solving;

/// <summary>
/// Depth-first search for a winning tap sequence, for a player who lets every motion finish
/// before the next tap and uses no booster. Positions already searched are recognised by their
/// state hash and not searched again.
/// <para>
/// It runs in two passes. The focused pass looks only at taps that go straight to the bus whenever
/// there is one, which finds a win on ordinary levels almost at once but may miss wins that need
/// a passenger to take a seat first. If it finds nothing, the full pass tries every accepted tap;
/// only the full pass may answer "no win exists".
/// </para>
/// </summary>
public sealed class Solver
{
    private readonly SolveOptions options;
    private readonly List<BoardModel> stack = new();
    private readonly List<List<Candidate>> moveLists = new();
    private readonly List<int> scratchIds = new();
    private readonly HashSet<ulong> seen = new();
    private readonly List<Move> path = new();
    private long nodes;
    private long limit;
    private CancellationToken deadline;
    private bool focused;
    private bool stopped;

    public Solver(SolveOptions? options = null) => this.options = options ?? SolveOptions.Default;

    /// <summary>Builds the level as the game does at that level index (its seat count) and searches it.</summary>
    public SolveResult Solve(LevelCfg level, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Solve(BoardModel.BuildForSearch(level, levelIndex));
    }

    /// <summary>Searches from a settled position.</summary>
    public SolveResult Solve(BoardModel root) => Solve(root, CancellationToken.None);

    /// <summary>Searches from a settled position until done, out of bounds, or cancelled (then undecided).</summary>
    public SolveResult Solve(BoardModel root, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(root);
        stack.Clear();
        moveLists.Clear();
        stack.Add(root.Clone());
        nodes = 0;

        // The timers only raise a flag that the search reads between positions.
        bool timed = options.TimeLimit != Timeout.InfiniteTimeSpan;
        using var whole = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        CancelAfter(whole, options.TimeLimit);
        using (var half = CancellationTokenSource.CreateLinkedTokenSource(whole.Token))
        {
            CancelAfter(half, timed ? options.TimeLimit / 2 : Timeout.InfiniteTimeSpan);
            deadline = half.Token;
            Verdict first = Run(root, true, Math.Min(options.FocusedNodeLimit, options.NodeLimit));
            if (first == Verdict.Solvable)
            {
                return new SolveResult(first, path.ToArray(), nodes);
            }
        }

        deadline = whole.Token;
        Verdict v = Run(root, false, options.NodeLimit);
        return new SolveResult(v, v == Verdict.Solvable ? path.ToArray() : [], nodes);
    }

    // A zero limit stops the search before its first position, not when a timer gets round to it.
    private static void CancelAfter(CancellationTokenSource source, TimeSpan limit)
    {
        if (limit == TimeSpan.Zero)
        {
            source.Cancel();
        }
        else
        {
            source.CancelAfter(limit);
        }
    }

    private Verdict Run(BoardModel root, bool focusedPass, long nodeLimit)
    {
        focused = focusedPass;
        limit = nodeLimit;
        stopped = false;
        seen.Clear();
        path.Clear();
        Model(0).CopyFrom(root);
        if (Search(0))
        {
            return Verdict.Solvable;
        }

        // A focused pass that ran out proves nothing either way.
        return stopped || focusedPass ? Verdict.Undecided : Verdict.Unsolvable;
    }

    private bool Search(int depth)
    {
        BoardModel m = stack[depth];
        if (m.IsWon)
        {
            return true;
        }

        if (m.IsFailed)
        {
            return false;
        }

        if (nodes >= limit || deadline.IsCancellationRequested)
        {
            stopped = true;
            return false;
        }

        if (!seen.Add(m.StateHash()))
        {
            return false;
        }

        nodes++;
        List<Candidate> moves = Moves(depth);
        CollectOrdered(m, moves);
        BoardModel child = Model(depth + 1);
        for (int i = 0; i < moves.Count; i++)
        {
            Candidate mv = moves[i];
            child.CopyFrom(m);
            child.Apply(mv.Move);
            child.Settle();
            path.Add(mv.Move);
            if (Search(depth + 1))
            {
                return true;
            }

            path.RemoveAt(path.Count - 1);
            if (stopped)
            {
                return false;
            }
        }

        return false;
    }

    private void CollectOrdered(BoardModel m, List<Candidate> moves)
    {
        moves.Clear();
        scratchIds.Clear();
        m.CollectMoves(scratchIds);
        bool anyToBus = false;
        for (int i = 0; i < scratchIds.Count; i++)
        {
            int id = scratchIds[i];
            TapOutcome o = m.CheckTap(id);
            if (o != TapOutcome.ToBus && o != TapOutcome.ToSeat)
            {
                // Accepted but nowhere to go: the position does not change.
                continue;
            }

            anyToBus |= o == TapOutcome.ToBus;
            moves.Add(new Candidate(id, m.MoveFor(id), MoveOrdering.Score(m, m.Passengers[id], o)));
        }

        if (focused && anyToBus)
        {
            moves.RemoveAll(mv => mv.Score >= MoveOrdering.SeatBase);
        }

        moves.Sort(static (a, b) => a.Score != b.Score ? a.Score.CompareTo(b.Score) : a.Passenger.CompareTo(b.Passenger));
    }

    private BoardModel Model(int depth)
    {
        while (stack.Count <= depth)
        {
            stack.Add(stack[0].Clone());
        }

        return stack[depth];
    }

    private List<Candidate> Moves(int depth)
    {
        while (moveLists.Count <= depth)
        {
            moveLists.Add(new List<Candidate>());
        }

        return moveLists[depth];
    }

    private readonly record struct Candidate(int Passenger, Move Move, int Score);
}
