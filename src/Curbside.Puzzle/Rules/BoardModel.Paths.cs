namespace Curbside.Puzzle.Rules;

// Path search over the board nodes and the exit rule.
public sealed partial class BoardModel
{
    // Neighbour order of the search: further from the stop, right, nearer the stop, left.
    private static readonly int[] SearchDx = [0, 1, 0, -1];
    private static readonly int[] SearchDy = [1, 0, -1, 0];

    private readonly List<PathNode> openList = new();
    private int searchStamp;
    private int reachStampClock;
    private int[] reachQueue = [];
    private bool reachValid;
    private bool inRefreshPass;

    public static int Manhattan(PathNode a, PathNode b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>Empty cells of row 0, by ascending x.</summary>
    public List<PathNode> GetExitCells()
    {
        var exits = new List<PathNode>();
        for (int x = 0; x < gridX; x++)
        {
            if (nodes[x].IsFree)
            {
                exits.Add(nodes[x]);
            }
        }

        return exits;
    }

    /// <summary>Up to four in-board neighbours in search order.</summary>
    public List<PathNode> Neighbours(PathNode node)
    {
        var list = new List<PathNode>(4);
        for (int i = 0; i < 4; i++)
        {
            PathNode? n = GetNode(node.x + SearchDx[i], node.y + SearchDy[i]);
            if (n != null)
            {
                list.Add(n);
            }
        }

        return list;
    }

    /// <summary>Path of nodes from start to target, both included, or null.</summary>
    public List<PathNode>? FindPath(PathNode start, PathNode target)
    {
        if (!Search(start, target))
        {
            return null;
        }

        return BuildPath(start, target);
    }

    /// <summary>
    /// The way out of a passenger standing at start (row above 0): the shortest path to any exit,
    /// ties to the exit with the smaller x. Null when none.
    /// </summary>
    public List<PathNode>? ChooseWayOut(PathNode start)
    {
        PathNode? best = null;
        int bestLength = int.MaxValue;
        for (int x = 0; x < gridX; x++)
        {
            PathNode exit = nodes[x];
            if (!exit.IsFree || !Search(start, exit))
            {
                continue;
            }

            int length = PathLength(start, exit);
            if (length < bestLength)
            {
                best = exit;
                bestLength = length;
            }
        }

        if (best == null)
        {
            return null;
        }

        Search(start, best);
        return BuildPath(start, best);
    }

    /// <summary>Whether a passenger standing at node has a way out now (row 0 always has).</summary>
    public bool HasWayOut(PathNode node)
    {
        if (node.y == 0)
        {
            return true;
        }

        if (!inRefreshPass)
        {
            reachValid = false;
        }

        EnsureReach();
        for (int i = 0; i < 4; i++)
        {
            PathNode? n = GetNode(node.x + SearchDx[i], node.y + SearchDy[i]);
            if (n != null && n.reachStamp == reachStampClock)
            {
                return true;
            }
        }

        return false;
    }

    // Reachability is cached only for one pass over the passengers, during which no cell changes.
    private void BeginReachPass()
    {
        reachValid = false;
        inRefreshPass = true;
    }

    private void EndReachPass()
    {
        reachValid = false;
        inRefreshPass = false;
    }

    // Free cells connected to a free row-0 cell. A passenger has a way out exactly when one of its
    // neighbours is among them, which is what a search to each exit in turn would find.
    private void EnsureReach()
    {
        if (reachValid)
        {
            return;
        }

        reachValid = true;
        reachStampClock++;
        if (reachQueue.Length < nodes.Length)
        {
            reachQueue = new int[nodes.Length];
        }

        int head = 0;
        int tail = 0;
        for (int x = 0; x < gridX; x++)
        {
            if (nodes[x].IsFree)
            {
                nodes[x].reachStamp = reachStampClock;
                reachQueue[tail++] = x;
            }
        }

        while (head < tail)
        {
            PathNode cur = nodes[reachQueue[head++]];
            for (int i = 0; i < 4; i++)
            {
                PathNode? n = GetNode(cur.x + SearchDx[i], cur.y + SearchDy[i]);
                if (n != null && n.reachStamp != reachStampClock && n.IsFree)
                {
                    n.reachStamp = reachStampClock;
                    reachQueue[tail++] = n.index;
                }
            }
        }
    }

    // Best-first search with the Manhattan estimate; the open list is scanned in insertion order and
    // only a strictly smaller sum replaces the candidate, so the earliest inserted node wins a tie.
    private bool Search(PathNode start, PathNode target)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i].parent = null;
        }

        int stamp = ++searchStamp;
        openList.Clear();
        start.gCost = 0;
        start.hCost = Manhattan(start, target);
        start.openStamp = stamp;
        openList.Add(start);

        while (openList.Count > 0)
        {
            int bestIndex = 0;
            int bestSum = openList[0].gCost + openList[0].hCost;
            for (int i = 1; i < openList.Count; i++)
            {
                int sum = openList[i].gCost + openList[i].hCost;
                if (sum < bestSum)
                {
                    bestSum = sum;
                    bestIndex = i;
                }
            }

            PathNode cur = openList[bestIndex];
            if (cur == target)
            {
                return true;
            }

            openList.RemoveAt(bestIndex);
            cur.openStamp = 0;
            cur.closedStamp = stamp;

            for (int d = 0; d < 4; d++)
            {
                PathNode? n = GetNode(cur.x + SearchDx[d], cur.y + SearchDy[d]);
                if (n == null || n.closedStamp == stamp || !n.IsFree)
                {
                    continue;
                }

                int g = cur.gCost + 1;
                if (n.openStamp == stamp)
                {
                    if (g < n.gCost)
                    {
                        n.parent = cur;
                        n.gCost = g;
                    }
                }
                else
                {
                    n.parent = cur;
                    n.gCost = g;
                    n.hCost = Manhattan(n, target);
                    n.openStamp = stamp;
                    openList.Add(n);
                }
            }
        }

        return false;
    }

    private static int PathLength(PathNode start, PathNode target)
    {
        int length = 1;
        for (PathNode? n = target; n != null && n != start; n = n.parent)
        {
            length++;
        }

        return length;
    }

    private static List<PathNode> BuildPath(PathNode start, PathNode target)
    {
        var path = new List<PathNode>(PathLength(start, target));
        for (PathNode? n = target; n != null; n = n.parent)
        {
            path.Add(n);
            if (n == start)
            {
                break;
            }
        }

        path.Reverse();
        return path;
    }
}
