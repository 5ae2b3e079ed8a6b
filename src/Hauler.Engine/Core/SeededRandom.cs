namespace Hauler.Engine.Core;

/// <summary>A small, fast, seeded random source (xorshift128+); the same seed gives the same sequence.</summary>
public sealed class SeededRandom
{
    private ulong s0;
    private ulong s1;

    /// <summary>Starts a sequence from a seed.</summary>
    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        // SplitMix64 spreads the seed so nearby seeds give unrelated sequences.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = Mix(ref x);
        s1 = Mix(ref x);
        if ((s0 | s1) == 0)
        {
            s1 = 1;
        }
    }

    /// <summary>A whole number from min up to but not including max; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A number from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A number in 0..1, both ends included.</summary>
    public float Value => (Next() >> 40) / (float)((1UL << 24) - 1);

    private ulong Next()
    {
        var x = s0;
        var y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    private static ulong Mix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
