namespace Hauler.City;

/// <summary>
/// What the designers decide about the city: its size, road grid, road profiles, districts and how many of
/// each placed thing it holds. The generator turns a plan into a <see cref="CityLayout"/>.
/// The city is centred on the world origin.
/// </summary>
public sealed record CityPlan
{
    public const string FileName = "CityPlan.json";

    public required string Name { get; init; }

    public required ulong Seed { get; init; }

    public required float SizeX { get; init; }

    public required float SizeZ { get; init; }

    public Rect Bounds => new(-SizeX * 0.5f, -SizeZ * 0.5f, SizeX * 0.5f, SizeZ * 0.5f);

    public required float ChunkSize { get; init; }

    /// <summary>Centre lines of the ring road.</summary>
    public required Rect Ring { get; init; }

    public required float AvenueSpacing { get; init; }

    public required float StreetSpacing { get; init; }

    /// <summary>How far, at most, the seed moves a street off its even spacing.</summary>
    public required float StreetJitter { get; init; }

    public required RoadProfile RingRoad { get; init; }

    public required RoadProfile Avenue { get; init; }

    public required RoadProfile Street { get; init; }

    public required float KerbHeight { get; init; }

    public required float KerbWidth { get; init; }

    public required float PavementWidth { get; init; }

    public required WaterArea Water { get; init; }

    /// <summary>District areas in priority order: where two overlap, the earlier one counts.</summary>
    public required IReadOnlyList<DistrictArea> Districts { get; init; }

    public required DistrictKind DefaultDistrict { get; init; }

    public required int SuperBlockLoops { get; init; }

    public required int BlockLoops { get; init; }

    public required int RouteLoops { get; init; }

    public required float WaypointSpacing { get; init; }

    public required float RightTurnRadius { get; init; }

    public required float LeftTurnRadius { get; init; }

    /// <summary>Share of the free places along street parking strips that get a parked-car slot.</summary>
    public required float StreetParkingDensity { get; init; }

    public required int CarParks { get; init; }

    public required int FuelStations { get; init; }

    public required int Gunmen { get; init; }

    public required int MissionSpots { get; init; }

    public required int Races { get; init; }

    public required float AvenueLightSpacing { get; init; }

    public required float StreetLightSpacing { get; init; }

    public required float LightHeight { get; init; }

    /// <summary>Compass bearing the sunlight travels toward, degrees (0 is +z, 90 is +x).</summary>
    public required float SunYaw { get; init; }

    /// <summary>Height of the sun above the horizon, degrees.</summary>
    public required float SunElevation { get; init; }

    public RoadProfile Profile(RoadKind kind) => kind switch
    {
        RoadKind.Ring => RingRoad,
        RoadKind.Avenue => Avenue,
        _ => Street,
    };

    /// <summary>Reads and checks a plan; throws <see cref="CityPlanException"/> listing every fault found.</summary>
    public static CityPlan Parse(string json, string source = FileName) => CityPlanReader.Read(json, source);
}
