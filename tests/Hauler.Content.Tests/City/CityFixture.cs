using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.Tests.City;

/// <summary>The shipped city, generated once for all the tests that only read it.</summary>
public static class CityFixture
{
    private static readonly Lazy<CityLayout> Shipped = new(() => CityGenerator.Generate(CityPlan.Parse(CityPlanFile.ReadText())));

    public static CityLayout Layout => Shipped.Value;
}
