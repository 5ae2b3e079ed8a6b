using System.Collections.Concurrent;
using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.City;

/// <summary>
/// The cities of this process, each generated once from its plan's text: every load of the world builds its scene
/// from the same immutable layout instead of generating it again, and a pack whose plan is the shipped one shares
/// the shipped city.
/// </summary>
public static class CityLayoutCache
{
    private static readonly ConcurrentDictionary<string, Lazy<CityLayout>> Layouts = new(StringComparer.Ordinal);

    private static readonly Lazy<CityLayout> Layout = Layouts.GetOrAdd(CityPlanFile.ReadText(), static _ => new Lazy<CityLayout>(() => CityGenerator.Generate(CityPlanFile.Shipped)));

    public static CityLayout Shipped => Layout.Value;

    /// <summary>The city of a plan read from <paramref name="planText"/>, generated now unless it was already.</summary>
    public static CityLayout Of(string planText, CityPlan plan) =>
        Layouts.GetOrAdd(planText, _ => new Lazy<CityLayout>(() => CityGenerator.Generate(plan))).Value;
}
