namespace Curbside.Game.Board.Feel;

/// <summary>
/// Cosmetic variety from a hash of two numbers. The effects never draw on the game's random source,
/// so that a level plays out the same with them on or off.
/// </summary>
public static class Jitter
{
    /// <summary>A number in [0, 1) fixed by <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float Unit(int a, int b)
    {
        unchecked
        {
            var h = ((uint)a * 0x9E3779B1u) ^ ((uint)b * 0x85EBCA77u);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) / (float)(1 << 24);
        }
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(int a, int b, float min, float max) => min + ((max - min) * Unit(a, b));
}
