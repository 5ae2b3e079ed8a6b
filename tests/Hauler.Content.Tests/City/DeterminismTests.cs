/*
 * Checks that generation depends only on the plan and its seed, and that it is quick enough.
 * Layouts are compared by hash, and the road network by its counts of nodes, edges and lanes. The
 * unchanged city comes from the shared fixture, the others are generated here.
 */
using System.Diagnostics;
using Hauler.City;
using Hauler.Content.Data;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.City;

public class DeterminismTests(ITestOutputHelper output)
{
    [Fact]
    public void The_same_plan_gives_the_same_city()
    {
        var plan = CityPlan.Parse(CityPlanFile.ReadText());

        var first = CityGenerator.Generate(plan).ComputeHash();
        // Parsing again as well shows that two readings of the same text lead to the same city.
        var second = CityGenerator.Generate(CityPlan.Parse(CityPlanFile.ReadText())).ComputeHash();

        Assert.Equal(first, second);
        Assert.Equal(first, CityFixture.Layout.ComputeHash());
    }

    [Fact]
    public void Another_seed_changes_the_details_but_not_the_road_network()
    {
        var plan = CityPlan.Parse(CityPlanFile.ReadText());
        var shipped = CityFixture.Layout;

        // The copy differs in its seed alone, so any difference below comes from the seed.
        var other = CityGenerator.Generate(plan with { Seed = plan.Seed + 1 });

        Assert.NotEqual(shipped.ComputeHash(), other.ComputeHash());
        Assert.Equal(shipped.Roads.Nodes.Count, other.Roads.Nodes.Count);
        Assert.Equal(shipped.Roads.Edges.Count, other.Roads.Edges.Count);
        Assert.Equal(shipped.Roads.Lanes.Count, other.Roads.Lanes.Count);
        Assert.NotEqual(shipped.Buildings[0].Parts[0].Box, other.Buildings[0].Parts[0].Box);
    }

    [Fact]
    public void The_whole_city_generates_quickly()
    {
        var plan = CityPlan.Parse(CityPlanFile.ReadText());
        // An untimed first run keeps just-in-time compilation and static set-up out of the
        // measurement.
        CityGenerator.Generate(plan);
        var best = TimeSpan.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var clock = Stopwatch.StartNew();
            CityGenerator.Generate(plan);
            // The best of five runs counts, so a pause caused by other work on the machine does
            // not fail the test.
            best = clock.Elapsed < best ? clock.Elapsed : best;
        }

        output.WriteLine($"city generation: {best.TotalMilliseconds:0.0} ms");
        Assert.True(best.TotalMilliseconds < 1000, $"generation took {best.TotalMilliseconds:0} ms");
    }
}
