using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

// Moves as values, and the model a search starts from.
public sealed partial class BoardModel
{
    /// <summary>
    /// Builds the level at that index (its seat count) ready for a search: no events kept, no
    /// paths built, and the motions of the start (tunnel slides) already ended.
    /// </summary>
    public static BoardModel BuildForSearch(LevelCfg level, int levelIndex)
    {
        BoardModel m = Build(level, levelIndex);
        m.RecordEvents = false;
        m.BuildPaths = false;
        m.Settle();
        return m;
    }

    /// <summary>
    /// Plays one move: a tap on the passenger standing on the cell, or a booster. A tap on a cell
    /// with nobody standing there, off the board, or a booster that cannot be used now, is
    /// <see cref="TapOutcome.Ignored"/>.
    /// </summary>
    public TapResult Apply(Move move)
    {
        if (move.Booster is { } booster)
        {
            bool used = booster switch
            {
                Booster.Return => UseReturnItem(),
                Booster.ExtraWait => UseExtraWaitItem(),
                _ => UseDirBoardItem(),
            };
            return new TapResult(used ? TapOutcome.BoosterUsed : TapOutcome.Ignored);
        }

        int id = PassengerAt(move.X, move.Y);
        return id < 0 ? new TapResult(TapOutcome.Ignored) : Tap(id);
    }

    /// <summary>The move that taps this passenger where it stands.</summary>
    public Move MoveFor(int passengerId)
    {
        int node = Passengers[passengerId].cellNode;
        return node < 0 ? Move.At(-1, -1) : Move.At(nodes[node].x, nodes[node].y);
    }

    /// <summary>Id of the passenger standing on the cell (the next one out, for a tunnel), or -1.</summary>
    public int PassengerAt(int x, int y)
    {
        PathNode? n = GetNode(x, y);
        return n == null || n.passengers.Count == 0 ? -1 : n.passengers[0];
    }
}
