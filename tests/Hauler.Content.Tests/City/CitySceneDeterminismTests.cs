/*
 * Builds the city in fresh hosts and compares hashes: the same plan must give the same scene, and
 * a changed seed another one.
 */
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Testing;

namespace Hauler.Content.Tests.City;

public sealed class CitySceneDeterminismTests
{
    [Fact]
    public void Two_builds_of_the_city_place_the_same_objects()
    {
        var first = Build();
        var second = Build();
        Assert.Equal(first.Hash, second.Hash);
        Assert.Equal(first.Colliders, second.Colliders);
        // A hash of a nearly empty city would match as well, so a minimum size is asked for.
        Assert.True(first.Colliders > 5000, $"{first.Colliders} colliders");
    }

    [Fact]
    public void A_city_from_another_seed_is_built_differently()
    {
        var shipped = CityLayoutCache.Shipped;
        // Only the seed differs; the rest of the plan stays as shipped.
        var other = CityGenerator.Generate(shipped.Plan with { Seed = shipped.Plan.Seed + 1 });
        ulong hash = 0;
        GameFixture.Create().Register("City", () => hash = CityBuilder.Build(other).ComputeHash()).Load("City");
        Assert.NotEqual(Build().Hash, hash);
    }

    private static (ulong Hash, int Colliders) Build()
    {
        CityScene? city = null;
        GameFixture.Create().Register("City", () => city = WorldCity.Build()).Load("City");
        return (city!.ComputeHash(), city.ColliderCount);
    }
}
