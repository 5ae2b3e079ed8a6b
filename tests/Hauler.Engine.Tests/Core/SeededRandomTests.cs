/*
 * Checks that SeededRandom repeats its sequence for a seed and keeps to the limits of its ranges.
 * Generators are compared draw by draw, and the ranges are tested by many draws from a fixed seed,
 * so a run gives the same result each time.
 */
using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Core;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        // Each element draws once from both generators, which keeps them in step.
        var same = Enumerable.Range(0, 50).All(_ => a.Range(0, 1000) == b.Range(0, 1000));
        var differs = Enumerable.Range(0, 50).Any(_ => a.Range(0, 1000) != c.Range(0, 1000));

        Assert.True(same);
        Assert.True(differs);
    }

    [Fact]
    public void Whole_ranges_exclude_the_top_and_float_ranges_include_both_ends()
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var whole = random.Range(2, 6);
            Assert.InRange(whole, 2, 5);
            seen.Add(whole);
            Assert.InRange(random.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(random.Value, 0f, 1f);
        }

        // Sorted because a HashSet promises no order. All four values must have turned up in the
        // 5000 draws, and 6 must not.
        Assert.Equal([2, 3, 4, 5], seen.Order());
        Assert.Equal(3, random.Range(3, 3));
        // A top at or below the bottom leaves nothing to choose from, and the bottom is returned
        // without an error.
        Assert.Equal(3, random.Range(3, 1));
    }
}
