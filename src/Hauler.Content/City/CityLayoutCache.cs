using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.City;

/// <summary>
/// The city the game ships with, generated from the embedded plan once per process: every load of the world
/// builds its scene from the same immutable layout instead of generating it again.
/// </summary>
public static class CityLayoutCache
{
    private static readonly Lazy<CityLayout> Layout = new(() => CityGenerator.Generate(CityPlanFile.Shipped));

    public static CityLayout Shipped => Layout.Value;
}
