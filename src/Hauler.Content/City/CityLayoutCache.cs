using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.City;

/// <summary>
/// The cities of this process, each generated once from its plan's text: every load of the world builds its scene
/// from the same immutable layout instead of generating it again. The shipped city stays for the whole process;
/// of the cities of packs only the few used last are kept, since each holds its built chunks while it is kept.
/// </summary>
public static class CityLayoutCache
{
    /// <summary>How many cities of packs stay generated besides the shipped one.</summary>
    public const int PackCitiesKept = 3;

    private static readonly Lazy<CityLayout> Layout = new(() => CityGenerator.Generate(CityPlanFile.Shipped));
    private static readonly Lazy<string> ShippedText = new(CityPlanFile.ReadText);
    private static readonly LinkedList<(string Text, Lazy<CityLayout> Layout)> PackCities = new();

    public static CityLayout Shipped => Layout.Value;

    /// <summary>The city of a plan read from <paramref name="planText"/>, generated now unless it is still kept.</summary>
    public static CityLayout Of(string planText, CityPlan plan)
    {
        if (planText == ShippedText.Value)
        {
            return Shipped;
        }

        Lazy<CityLayout>? city = null;
        lock (PackCities)
        {
            for (var node = PackCities.First; node is not null; node = node.Next)
            {
                if (node.Value.Text == planText)
                {
                    city = node.Value.Layout;
                    PackCities.Remove(node);
                    break;
                }
            }

            city ??= new Lazy<CityLayout>(() => CityGenerator.Generate(plan));
            PackCities.AddFirst((planText, city));
            while (PackCities.Count > PackCitiesKept)
            {
                PackCities.RemoveLast();
            }
        }

        return city.Value;
    }
}
