using System.Numerics;

namespace Hauler.City;

/// <summary>
/// What any generated city must hold before it is driven: the places its plan asks for, mission spots standing on
/// their lanes in the open, races that run between spots, fuel stations and traffic loops. A city made from a new
/// seed is refused with these faults rather than opened broken.
/// </summary>
public static class CityChecks
{
    /// <summary>How near its lane a mission spot must stand, in metres.</summary>
    public const float SpotOnLaneTolerance = 0.05f;

    /// <summary>How close two mission spots may stand, in metres, before a delivery could end where it starts.</summary>
    public const float SpotSpacing = 20f;

    /// <summary>Traffic needs this many loops to fill the streets.</summary>
    public const int FewestLoops = 20;

    /// <summary>The faults of a layout, each naming the city, the place and what is wrong; none when the city is sound.</summary>
    public static IReadOnlyList<string> Faults(CityLayout city)
    {
        ArgumentNullException.ThrowIfNull(city);
        var faults = new List<string>();
        var where = $"city '{city.Plan.Name}' (seed {city.Plan.Seed})";
        Count(faults, where, "mission spots", city.MissionSpots.Count, city.Plan.MissionSpots);
        Count(faults, where, "fuel stations", city.FuelSites.Count, city.Plan.FuelStations);
        Count(faults, where, "races", city.Races.Count, city.Plan.Races);
        Count(faults, where, "traffic loops", city.Loops.Count, FewestLoops);
        CheckSpots(city, where, faults);
        CheckRaces(city, where, faults);
        return faults;
    }

    private static void Count(List<string> faults, string where, string what, int found, int wanted)
    {
        if (found < wanted)
        {
            faults.Add($"{where}: has {found} {what}, but needs {wanted}");
        }
    }

    private static void CheckSpots(CityLayout city, string where, List<string> faults)
    {
        var spots = city.MissionSpots;
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            if (city.SurfaceAt(spot.Ground)?.Kind != SurfaceKind.Road)
            {
                faults.Add($"{where}, mission spot '{spot.Name}': does not stand on a road");
            }

            var lane = city.NearestLanePoint(spot.Ground);
            if (lane.Distance > SpotOnLaneTolerance || lane.Lane != spot.Lane)
            {
                faults.Add($"{where}, mission spot '{spot.Name}': stands {lane.Distance:0.00} m off its lane");
            }

            for (var j = i + 1; j < spots.Count; j++)
            {
                if (spots[j].Name == spot.Name)
                {
                    faults.Add($"{where}, mission spot '{spot.Name}': the name is used twice");
                }
                else if (Vector2.Distance(spots[j].Ground, spot.Ground) < SpotSpacing)
                {
                    faults.Add($"{where}, mission spot '{spot.Name}': stands within {SpotSpacing:0} m of '{spots[j].Name}'");
                }
            }
        }
    }

    private static void CheckRaces(CityLayout city, string where, List<string> faults)
    {
        foreach (var race in city.Races)
        {
            if (race.StartSpot < 0 || race.StartSpot >= city.MissionSpots.Count || race.FinishSpot < 0 || race.FinishSpot >= city.MissionSpots.Count)
            {
                faults.Add($"{where}, race '{race.Name}': starts or finishes at no mission spot");
            }
            else if (race.StartSpot == race.FinishSpot)
            {
                faults.Add($"{where}, race '{race.Name}': finishes where it starts");
            }

            if (race.RivalPaths.Count == 0 || race.RivalPaths.Any(path => path.Count < 2))
            {
                faults.Add($"{where}, race '{race.Name}': has no path for its rivals");
            }
        }
    }
}
