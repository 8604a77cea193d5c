namespace Curbside.Puzzle.Generation;

/// <summary>Rewards of a win: they grow slowly with the level, and a hard level pays more.</summary>
public static class Rewards
{
    public static int Coin(int number, int difficult)
    {
        int c = 20 + (5 * ((number - 1) / 25));
        return difficult switch
        {
            3 => c * 3,
            2 => c * 2,
            _ => c,
        };
    }

    public static int Crystal(int number, int difficult)
    {
        int c = number <= 3 ? 1 : 2 + ((number - 1) / 50);
        return difficult > 1 ? (c * 2) + (difficult - 1) : c;
    }

    /// <summary>Buses carrying the event cup: about one in four, one more on a hard level, never more than there are buses.</summary>
    public static int CupCount(int buses, int difficult)
    {
        int c = Math.Clamp(buses / 4, 1, 3) + (difficult > 1 ? 1 : 0);
        return Math.Clamp(c, 1, Math.Max(1, buses));
    }
}
