using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Packs;

/// <summary>
/// "New city": a pack made from the shipped plan with another seed. The streets keep their grid while the seed
/// moves and fills the blocks, so the shipped story is carried over mission by mission: each start and destination
/// goes to the new city's mission spot nearest the shipped one, and each race to a race of the new city. The same
/// seed always writes the same files, and so the same city.
/// </summary>
public static class CityPackMaker
{
    public const string CityFile = "city.json";
    public const string MissionsFile = "missions.json";
    public const string TextsFile = "texts.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The name of the pack of a seed, which is also its folder's.</summary>
    public static string PackName(ulong seed) => "city-" + seed.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the pack of <paramref name="seed"/> into the packs folder and returns its folder.</summary>
    public static string Make(string packsFolder, ulong seed, string gameVersion)
    {
        var name = PackName(seed);
        var folder = Path.Combine(packsFolder, name);
        Directory.CreateDirectory(folder);
        var planText = PlanText(seed);
        var city = CityLayoutCache.Of(planText, CityPlan.Parse(planText, $"{name}/{CityFile}"));
        Write(folder, CityFile, planText);
        Write(folder, MissionsFile, Catalogue(MissionCatalogue.LoadShipped(), CityLayoutCache.Shipped, city));
        Write(folder, TextsFile, Texts(seed));
        Write(folder, PackManifest.FileName, Manifest(name, gameVersion));
        return folder;
    }

    /// <summary>The shipped plan with the seed, and a name that says it.</summary>
    public static string PlanText(ulong seed)
    {
        var plan = JsonNode.Parse(CityPlanFile.ReadText())!.AsObject();
        plan["name"] = $"Hauler City {seed.ToString(CultureInfo.InvariantCulture)}";
        plan["seed"] = seed;
        return plan.ToJsonString(Indented);
    }

    /// <summary>The shipped story placed on the spots of <paramref name="city"/>, as a catalogue file.</summary>
    internal static string Catalogue(MissionCatalogue story, CityLayout shipped, CityLayout city)
    {
        var missions = new JsonArray();
        foreach (var entry in story.Entries)
        {
            var mission = new JsonObject
            {
                ["id"] = entry.Number,
                ["kind"] = entry.Kind.ToString(),
            };
            if (entry.Race is { } race)
            {
                var number = (shipped.Races.ToList().IndexOf(race) % city.Races.Count) + 1;
                var own = city.Races[number - 1];
                mission["start"] = city.MissionSpots[own.StartSpot].Name;
                mission["destination"] = city.MissionSpots[own.FinishSpot].Name;
                mission["race"] = number;
            }
            else
            {
                var start = Nearest(city, entry.Start.Position, null);
                mission["start"] = start.Name;
                mission["destination"] = Nearest(city, entry.Destination.Position, start).Name;
            }

            mission["time"] = entry.MissionTime;
            if (MissionKinds.Find(entry.Kind) is { Chased: true })
            {
                mission["chaseLevel"] = entry.ChaseLevel;
            }

            missions.Add((JsonNode)mission);
        }

        return missions.ToJsonString(Indented);
    }

    private static MissionSpot Nearest(CityLayout city, Vector3 position, MissionSpot? other)
    {
        MissionSpot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var spot in city.MissionSpots)
        {
            var distance = Vector3.DistanceSquared(spot.Position, position);
            if (spot != other && distance < bestDistance)
            {
                (best, bestDistance) = (spot, distance);
            }
        }

        return best ?? throw new InvalidOperationException($"City '{city.Plan.Name}' has too few mission spots for a story.");
    }

    private static string Texts(ulong seed)
    {
        var s = seed.ToString(CultureInfo.InvariantCulture);
        return $$"""
            [
              { "id": 0, "lng1": "City {{s}}", "lng2": "Город {{s}}", "lng3": "城市 {{s}}", "lng4": "Ciudad {{s}}" },
              { "id": 1, "lng1": "The story in a city grown from seed {{s}}", "lng2": "Сюжет в городе из зерна {{s}}", "lng3": "在种子 {{s}} 生成的城市中的任务", "lng4": "La historia en una ciudad creada con la semilla {{s}}" }
            ]
            """;
    }

    private static string Manifest(string name, string gameVersion) => $$"""
        {
          "name": "{{name}}",
          "version": "1.0.0",
          "author": "Hauler",
          "gameVersion": "{{gameVersion}}",
          "title": 0,
          "description": 1,
          "files": { "texts": "{{TextsFile}}", "missions": "{{MissionsFile}}", "city": "{{CityFile}}" }
        }
        """;

    private static void Write(string folder, string file, string text) => File.WriteAllText(Path.Combine(folder, file), text, new UTF8Encoding(false));
}
