/*
 * Works on a settled clone, so the caller's board is not played on, and returns the tapped ids in
 * order or null. One set of state hashes, one path and one node counter are shared by the whole
 * recursion.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Level;

/// <summary>A depth-first search over copies of the rule model: finds a sequence of taps that wins, without boosters.</summary>
internal static class Solver
{
    public static List<int>? Solve(BoardModel start, int maxNodes = 200000)
    {
        var seen = new HashSet<ulong>();
        var path = new List<int>();
        var root = start.Clone();
        root.RecordEvents = false;
        root.Settle();
        var nodes = 0;
        return Search(root, seen, path, ref nodes, maxNodes) ? path : null;
    }

    private static bool Search(BoardModel m, HashSet<ulong> seen, List<int> path, ref int nodes, int maxNodes)
    {
        if (m.IsWon)
        {
            return true;
        }

        // The node is counted before its hash is looked up, so repeated states use up the budget
        // too. Going over the budget returns false like a dead end, so null does not prove a level
        // unwinnable.
        if (m.IsFailed || ++nodes > maxNodes || !seen.Add(m.StateHash()))
        {
            return false;
        }

        var moves = new List<int>();
        m.CollectMoves(moves);
        foreach (var id in moves)
        {
            var next = m.Clone();
            next.RecordEvents = false;
            var r = next.Tap(id);
            if (r.Outcome == TapOutcome.NoSeat)
            {
                continue;
            }

            next.Settle();
            path.Add(id);
            if (Search(next, seen, path, ref nodes, maxNodes))
            {
                return true;
            }

            path.RemoveAt(path.Count - 1);
        }

        return false;
    }
}
