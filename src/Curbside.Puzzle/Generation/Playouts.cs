using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;

namespace Curbside.Puzzle.Generation;

/// <summary>
/// How hard a level feels: the share of games won by a player who sends a passenger straight to
/// the bus whenever one can go, and otherwise taps any passenger that may leave.
/// </summary>
public static class Playouts
{
    public static double WinRate(LevelCfg level, int levelIndex, int games, Random rng)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(rng);
        BoardModel start = BoardModel.BuildForSearch(level, levelIndex);
        BoardModel m = start.Clone();
        var moves = new List<int>();
        var toBus = new List<int>();
        var toSeat = new List<int>();
        int wins = 0;
        for (int g = 0; g < games; g++)
        {
            m.CopyFrom(start);
            int guard = m.Passengers.Length + 5;
            while (!m.IsWon && !m.IsFailed && guard-- > 0)
            {
                moves.Clear();
                toBus.Clear();
                toSeat.Clear();
                m.CollectMoves(moves);
                foreach (int id in moves)
                {
                    TapOutcome o = m.CheckTap(id);
                    (o == TapOutcome.ToBus ? toBus : o == TapOutcome.ToSeat ? toSeat : null)?.Add(id);
                }

                List<int> pool = toBus.Count > 0 ? toBus : toSeat;
                if (pool.Count == 0)
                {
                    break;
                }

                m.Apply(m.MoveFor(pool[rng.Next(pool.Count)]));
                m.Settle();
            }

            wins += m.IsWon ? 1 : 0;
        }

        return games == 0 ? 1 : (double)wins / games;
    }
}
