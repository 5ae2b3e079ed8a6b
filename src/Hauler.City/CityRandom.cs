namespace Hauler.City;

/// <summary>
/// A small permuted congruential generator. Each part of the city draws from its own stream, so a change
/// in how one part uses numbers does not shift the others.
/// </summary>
public struct CityRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong state;
    private readonly ulong increment;

    public CityRandom(ulong seed, ulong stream)
    {
        increment = (stream << 1) | 1UL;
        state = 0;
        NextUInt();
        state += seed;
        NextUInt();
    }

    /// <summary>A generator for one numbered item (a block, an edge) of one stream.</summary>
    public static CityRandom For(ulong seed, ulong stream, int a, int b = 0) =>
        new(seed ^ ((ulong)(uint)a * 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)b * 0xC2B2AE3D27D4EB4FUL), stream);

    public uint NextUInt()
    {
        var old = state;
        state = old * Multiplier + increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>An integer in [0, <paramref name="count"/>).</summary>
    public int Below(int count) => count <= 1 ? 0 : (int)(NextUInt() % (uint)count);

    public bool Chance(float probability) => NextFloat() < probability;

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Below(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
