namespace Curbside.Puzzle.Generation;

/// <summary>Seeds for the per-level random sources, so that each level depends only on the seed and its slot.</summary>
public static class Seeds
{
    public static int Mix(int seed, int a, int b)
    {
        unchecked
        {
            uint h = 2166136261u;
            h = (h ^ (uint)seed) * 16777619u;
            h = (h ^ (uint)a) * 16777619u;
            h = (h ^ (uint)b) * 16777619u;
            h ^= h >> 15;
            h *= 0x2c1b3c6du;
            h ^= h >> 12;
            return (int)(h & 0x7fffffff);
        }
    }
}
