namespace Hauler.Content.City;

/// <summary>
/// The city the game ships with, generated from the embedded plan once per process: every load of the world
/// builds its scene from the same immutable layout instead of generating it again.
/// </summary>
public static class CityLayoutCache
{
    private static readonly Lazy<CityPlan> Plan = new(CityPlan.LoadEmbedded);
    private static readonly Lazy<CityLayout> Layout = new(() => CityGenerator.Generate(Plan.Value));

    /// <summary>The embedded plan, read once (the start check and the city share it).</summary>
    public static CityPlan ShippedPlan => Plan.Value;

    public static CityLayout Shipped => Layout.Value;
}
