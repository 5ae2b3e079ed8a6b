/*
 * Turns the text of a city plan into a CityPlan, or throws a CityPlanException that carries the
 * faults found. Read parses the JSON, then ReadFields and its helpers pull out typed values, and
 * CheckRules compares those values with each other. One PlanFields object is handed through these
 * steps and gathers the faults, so a designer can see many at once instead of fixing them one by
 * one. CheckRules must come last and needs a plan whose fields were read without fault, because
 * its sums use several fields together.
 */
using System.Text.Json;

namespace Hauler.City;

/// <summary>Reads the city plan file and checks every field and the rules that tie fields together.</summary>
internal static class CityPlanReader
{
    /// <summary>
    /// Read hands this list to RejectUnknown, so a new top-level field has to be named here as well
    /// as read in ReadFields; nested objects carry their own lists in the f.Object calls.
    /// </summary>
    private static readonly string[] TopFields =
    [
        "name", "seed", "size", "chunkSize", "ring", "grid", "roads", "kerb", "pavementWidth", "water",
        "districts", "defaultDistrict", "traffic", "parking", "sites", "streetLights", "sun",
    ];

    /// <summary>
    /// Shared by the ring, avenue and street profiles, which therefore accept the same four names.
    /// </summary>
    private static readonly string[] ProfileFields = ["lanesPerDirection", "laneWidth", "shoulder", "parkingWidth"];

    public static CityPlan Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas, which strict JSON refuses, are accepted here, so a
            // plan file may carry notes.
            document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (JsonException e)
        {
            throw new CityPlanException([$"{source}: line {e.LineNumber + 1}: not valid JSON ({e.Message})"]);
        }

        // Elements taken from a JsonDocument can't be used after it is disposed, so reading
        // finishes inside this block and the plan handed back must hold plain values, not
        // JsonElement.
        using (document)
        {
            var fields = new PlanFields(source);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                // Thrown at once instead of collected, since a root that is an array or a number
                // has no named fields to look up.
                throw new CityPlanException([$"{source}: the plan must be a JSON object"]);
            }

            fields.RejectUnknown(root, string.Empty, TopFields);
            var plan = ReadFields(fields, root);
            // ReadFields puts fallbacks such as an empty default Rect where a value could not be
            // read. Comparing those with other fields would report faults about values the
            // designer never wrote, so the rules wait for a clean read.
            if (fields.Errors.Count == 0)
            {
                CheckRules(fields, plan);
            }

            // Tested again because CheckRules adds its faults to the same list.
            if (fields.Errors.Count > 0)
            {
                throw new CityPlanException(fields.Errors);
            }

            return plan;
        }
    }

    /// <summary>
    /// Fetches the nested objects first, each with the names it may hold, then builds the plan from
    /// them. The fallbacks after ?? let the record be completed so that the remaining fields are
    /// still checked; Read discards the plan if any fault was recorded.
    /// </summary>
    private static CityPlan ReadFields(PlanFields f, JsonElement root)
    {
        var size = f.Object(root, string.Empty, "size", "x", "z");
        var grid = f.Object(root, string.Empty, "grid", "avenueSpacing", "streetSpacing", "streetJitter");
        var roads = f.Object(root, string.Empty, "roads", "ring", "avenue", "street");
        var kerb = f.Object(root, string.Empty, "kerb", "height", "width");
        var traffic = f.Object(root, string.Empty, "traffic",
            "superBlockLoops", "blockLoops", "routeLoops", "waypointSpacing", "rightTurnRadius", "leftTurnRadius");
        var parking = f.Object(root, string.Empty, "parking", "streetDensity", "carParks");
        var sites = f.Object(root, string.Empty, "sites", "fuelStations", "gunmen", "missionSpots", "races");
        var lights = f.Object(root, string.Empty, "streetLights", "avenueSpacing", "streetSpacing", "height");
        var sun = f.Object(root, string.Empty, "sun", "yaw", "elevation");

        return new CityPlan
        {
            Name = f.Text(root, string.Empty, "name") ?? string.Empty,
            Seed = f.Unsigned(root, string.Empty, "seed"),
            SizeX = f.Number(size, "size", "x", 400, 20000),
            SizeZ = f.Number(size, "size", "z", 400, 20000),
            ChunkSize = f.Number(root, string.Empty, "chunkSize", 50, 2000),
            Ring = f.Area(root, string.Empty, "ring") ?? default,
            AvenueSpacing = f.Positive(grid, "grid", "avenueSpacing", 5000),
            StreetSpacing = f.Positive(grid, "grid", "streetSpacing", 5000),
            StreetJitter = f.Number(grid, "grid", "streetJitter", 0, 100),
            RingRoad = ReadProfile(f, roads, "ring"),
            Avenue = ReadProfile(f, roads, "avenue"),
            Street = ReadProfile(f, roads, "street"),
            KerbHeight = f.Number(kerb, "kerb", "height", 0.05f, 0.5f),
            KerbWidth = f.Number(kerb, "kerb", "width", 0.1f, 1f),
            PavementWidth = f.Number(root, string.Empty, "pavementWidth", 1, 12),
            Water = ReadWater(f, root),
            Districts = ReadDistricts(f, root),
            DefaultDistrict = f.District(root, string.Empty, "defaultDistrict") ?? DistrictKind.Commercial,
            SuperBlockLoops = f.Integer(traffic, "traffic", "superBlockLoops", 0, 100),
            BlockLoops = f.Integer(traffic, "traffic", "blockLoops", 0, 200),
            RouteLoops = f.Integer(traffic, "traffic", "routeLoops", 0, 100),
            WaypointSpacing = f.Number(traffic, "traffic", "waypointSpacing", 12, 18),
            RightTurnRadius = f.Number(traffic, "traffic", "rightTurnRadius", 3, 30),
            LeftTurnRadius = f.Number(traffic, "traffic", "leftTurnRadius", 3, 30),
            StreetParkingDensity = f.Number(parking, "parking", "streetDensity", 0, 1),
            CarParks = f.Integer(parking, "parking", "carParks", 0, 50),
            FuelStations = f.Integer(sites, "sites", "fuelStations", 0, 50),
            Gunmen = f.Integer(sites, "sites", "gunmen", 0, 200),
            MissionSpots = f.Integer(sites, "sites", "missionSpots", 0, 1000),
            Races = f.Integer(sites, "sites", "races", 0, 50),
            AvenueLightSpacing = f.Number(lights, "streetLights", "avenueSpacing", 10, 500),
            StreetLightSpacing = f.Number(lights, "streetLights", "streetSpacing", 10, 500),
            LightHeight = f.Number(lights, "streetLights", "height", 3, 20),
            SunYaw = f.Number(sun, "sun", "yaw", -360, 360),
            SunElevation = f.Number(sun, "sun", "elevation", 5, 90),
        };
    }

    /// <summary>
    /// Reads one road profile from the "roads" object. The joined path goes into each call so that
    /// a fault can be placed under the right road, as the three profiles use the same field names.
    /// </summary>
    private static RoadProfile ReadProfile(PlanFields f, JsonElement? roads, string name)
    {
        var path = PlanFields.Join("roads", name);
        var profile = f.Object(roads, "roads", name, ProfileFields);
        return new RoadProfile(
            f.Integer(profile, path, "lanesPerDirection", 1, 4),
            f.Number(profile, path, "laneWidth", 2.5f, 5f),
            f.Number(profile, path, "shoulder", 0, 3),
            f.Number(profile, path, "parkingWidth", 0, 4));
    }

    private static WaterArea ReadWater(PlanFields f, JsonElement root)
    {
        var water = f.Object(root, string.Empty, "water", "minX", "minZ", "maxX", "maxZ", "surfaceHeight", "bedHeight");
        var area = f.AreaFields(water, "water") ?? default;
        var surface = f.Number(water, "water", "surfaceHeight", -10, 0);
        var bed = f.Number(water, "water", "bedHeight", -50, 0);
        // Equal heights fail too: a surface of -2 with a bed of -2 leaves no depth. The test sits
        // here and not in CheckRules, so it is reported even when other fields are faulty.
        if (bed >= surface)
        {
            f.Fail("water.bedHeight", $"must be below surfaceHeight ({PlanFields.Show(surface)})");
        }

        return new WaterArea(area, surface, bed);
    }

    private static List<DistrictArea> ReadDistricts(PlanFields f, JsonElement root)
    {
        var list = new List<DistrictArea>();
        // Without an array there are no items to visit, so the caller gets an empty list, not
        // null.
        if (f.Array(root, string.Empty, "districts") is not { } array)
        {
            return list;
        }

        if (array.GetArrayLength() == 0)
        {
            f.Fail("districts", "must list at least one district");
        }

        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            // The index advances before any check, so a skipped item still counts and later
            // messages keep the positions used in the file.
            var path = $"districts[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                f.Fail(path, "must be an object");
                continue;
            }

            f.RejectUnknown(item, path, ["name", "kind", "minX", "minZ", "maxX", "maxZ"]);
            var name = f.Text(item, path, "name");
            var kind = f.District(item, path, "kind");
            var area = f.AreaFields(item, path);
            // An item missing any of the three values is left out, which shifts the later list
            // positions. Adding in file order matters, because the first district containing a
            // point wins.
            if (name is not null && kind is { } k && area is { } a)
            {
                list.Add(new DistrictArea(name, k, a));
            }
        }

        return list;
    }

    private static void CheckRules(PlanFields f, CityPlan plan)
    {
        var bounds = plan.Bounds;
        // The ring is given by its centre lines, so half the road and the pavement lie outside it.
        // With a half width of 8 and a pavement of 4, the ring must stay 12 m inside the city
        // edge.
        var ringReach = plan.RingRoad.HalfWidth + plan.PavementWidth;
        var ringOuter = plan.Ring.Inflate(ringReach);
        if (!bounds.Contains(ringOuter))
        {
            f.Fail("ring", $"the ring road and its pavement must lie inside the city size ({PlanFields.Show(plan.SizeX)} x {PlanFields.Show(plan.SizeZ)})");
        }

        // The widest of the three roads stands for both sides of a block, so the limit holds
        // whichever roads border it. With a half width of 8 and a pavement of 4, the shortest
        // spacing is 16 + 8 + 30 = 54 m, which leaves 30 m of land at even spacing.
        var widest = MathF.Max(plan.RingRoad.HalfWidth, MathF.Max(plan.Avenue.HalfWidth, plan.Street.HalfWidth));
        var shortest = 2 * widest + 2 * plan.PavementWidth + 30;
        if (plan.StreetSpacing < shortest)
        {
            f.Fail("grid.streetSpacing", $"blocks need at least {PlanFields.Show(shortest)} m between streets (is {PlanFields.Show(plan.StreetSpacing)})");
        }

        if (plan.AvenueSpacing < plan.StreetSpacing)
        {
            f.Fail("grid.avenueSpacing", $"must be at least streetSpacing ({PlanFields.Show(plan.StreetSpacing)})");
        }

        // Ties the jitter to the spacing: streets 60 m apart may move by 6 m at most, even though
        // the field alone accepts up to 100.
        if (plan.StreetJitter > plan.StreetSpacing * 0.1f)
        {
            f.Fail("grid.streetJitter", $"must be at most a tenth of streetSpacing ({PlanFields.Show(plan.StreetSpacing * 0.1f)})");
        }

        if (plan.KerbWidth >= plan.PavementWidth)
        {
            f.Fail("kerb.width", $"must be narrower than pavementWidth ({PlanFields.Show(plan.PavementWidth)})");
        }

        // Measured against the longer side, so a chunk of 800 passes in a city of 1000 x 500.
        if (plan.ChunkSize > MathF.Max(plan.SizeX, plan.SizeZ))
        {
            f.Fail("chunkSize", "must not be larger than the city");
        }

        if (!bounds.Contains(plan.Water.Area))
        {
            f.Fail("water", "must lie inside the city size");
        }

        // ringOuter is a filled rectangle, not a band, so water enclosed by the ring road is
        // refused as well; it has to fit between the ring's pavement and the city edge.
        if (plan.Water.Area.Overlaps(ringOuter))
        {
            f.Fail("water", "must lie outside the ring road and its pavement");
        }

        for (var i = 0; i < plan.Districts.Count; i++)
        {
            // A partial overlap is enough, so a district may reach past the city edge. The index
            // matches the file because these rules run only after a read without faults.
            if (!plan.Districts[i].Area.Overlaps(bounds))
            {
                f.Fail($"districts[{i}]", "lies outside the city");
            }
        }
    }
}
