/*
 * Checks how the shipped plan is read and how faulty plans are reported, by changing the shipped
 * JSON text in memory and parsing the result. Most fault cases go through Change, which applies
 * short edit commands to the JSON tree and returns text again, so a case differs from the shipped
 * plan only by its stated edits. The test with the park moat edits the tree itself, since it
 * replaces a whole array, and goes on to generate the city. Faults arrive as the Errors list of a
 * CityPlanException.
 */
using System.Text.Json.Nodes;
using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.Tests.City;

public class CityPlanTests
{
    [Fact]
    public void Shipped_plan_reads_without_faults()
    {
        // Parse throws when it finds faults, so getting past this call is itself the main check.
        var plan = CityPlan.Parse(CityPlanFile.ReadText());

        Assert.InRange(plan.SizeX, 1500, 1700);
        Assert.InRange(plan.SizeZ, 1500, 1700);
        Assert.Equal(0.15f, plan.KerbHeight);
        Assert.Contains(plan.Districts, d => d.Kind == DistrictKind.Port);
    }

    /// <summary>
    /// Each row holds an edit for Change and the start of the error it must cause. The rows lean on
    /// values in the shipped plan: the -750 in the ring row is that plan's minX, so moving the ring
    /// there means changing the row too.
    /// </summary>
    public static TheoryData<string, string> BadPlans => new()
    {
        { "remove size", "CityPlan.json: size: missing" },
        { "set grid.streetSpacing -5", "CityPlan.json: grid.streetSpacing: must be greater than 0 (is -5)" },
        { "set districts[2].kind x", "CityPlan.json: districts[2].kind: unknown kind 'x'" },
        { "set roads.street.lanesPerDirection 0", "CityPlan.json: roads.street.lanesPerDirection: must be between 1 and 4 (is 0)" },
        { "set size.x big", "CityPlan.json: size.x: must be a number" },
        { "set seed -1", "CityPlan.json: seed: must be a whole number of at least 0" },
        { "set ring.maxX -800", "CityPlan.json: ring.maxX: must be greater than minX (-750)" },
        { "set roads.avenue.lanes 2", "CityPlan.json: roads.avenue.lanes: unknown field" },
        { "set grid.streetSpacing 40", "CityPlan.json: grid.streetSpacing: blocks need at least" },
        { "set water.maxZ -600", "CityPlan.json: water: must lie outside the ring road and its pavement" },
        { "set pavementWidth 1; set kerb.width 1", "CityPlan.json: kerb.width: must be narrower than pavementWidth" },
        { "set traffic.waypointSpacing 30", "CityPlan.json: traffic.waypointSpacing: must be between 12 and 18 (is 30)" },
        { "remove districts[0].name", "CityPlan.json: districts[0].name: missing" },
    };

    [Theory]
    [MemberData(nameof(BadPlans))]
    public void A_bad_field_is_reported_by_file_and_field(string change, string expected)
    {
        var json = Change(CityPlanFile.ReadText(), change);

        var error = Assert.Throws<CityPlanException>(() => CityPlan.Parse(json));

        // Matching one error by its start lets an edit cause further faults, and leaves out the
        // tail of longer messages such as the spacing one.
        Assert.Contains(error.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_not_only_the_first()
    {
        var json = Change(Change(Change(CityPlanFile.ReadText(), "remove size"), "set districts[1].kind swamp"), "set sites.races -2");

        var error = Assert.Throws<CityPlanException>(() => CityPlan.Parse(json));

        // The exact count also shows that the missing size sets off no follow-on errors about
        // fields that depend on it.
        Assert.Equal(3, error.Errors.Count);
        Assert.Contains("CityPlan.json: size: missing", error.Errors);
        Assert.Contains(error.Errors, e => e.StartsWith("CityPlan.json: districts[1].kind: unknown kind 'swamp'", StringComparison.Ordinal));
        Assert.Contains(error.Errors, e => e.StartsWith("CityPlan.json: sites.races: must be between 0 and 50", StringComparison.Ordinal));
    }

    [Fact]
    public void Broken_json_names_the_file_and_line()
    {
        // The seed has no value, so the reader only stumbles on the closing brace, which is on the
        // fourth line counted from 1.
        var error = Assert.Throws<CityPlanException>(() => CityPlan.Parse("{\n  \"name\": \"x\",\n  \"seed\": \n}"));

        Assert.StartsWith("CityPlan.json: line 4: not valid JSON", Assert.Single(error.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Parks_that_cut_roads_off_from_the_rest_of_the_city_are_refused()
    {
        var root = JsonNode.Parse(CityPlanFile.ReadText())!;
        // The park reaches 100 beyond the commercial square on all four sides (x -400 to -100
        // around -300 to -200), so no road can leave the square without crossing it.
        var districts = new JsonArray
        {
            District("Island", "commercial", -300, 150, -200, 250),
            District("Moat", "park", -400, 50, -100, 350),
        };
        root["districts"] = districts;
        root["grid"]!["streetJitter"] = 0;

        var error = Assert.Throws<CityPlanException>(() => CityGenerator.Generate(CityPlan.Parse(root.ToJsonString())));

        // Assert.Single also demands that the replaced districts bring no second fault.
        Assert.StartsWith("CityPlan.json: districts: parks cut the roads near", Assert.Single(error.Errors), StringComparison.Ordinal);
    }

    private static JsonObject District(string name, string kind, float minX, float minZ, float maxX, float maxZ) => new()
    {
        ["name"] = name,
        ["kind"] = kind,
        ["minX"] = minX,
        ["minZ"] = minZ,
        ["maxX"] = maxX,
        ["maxZ"] = maxZ,
    };

    /// <summary>Applies "remove PATH" or "set PATH VALUE" (a number if it reads as one), several split by ';'.</summary>
    private static string Change(string json, string changes)
    {
        var root = JsonNode.Parse(json)!;
        // Edits run in order on one tree, so a later one sees the earlier ones. A value can hold
        // neither a semicolon nor a space, as both are separators.
        foreach (var change in changes.Split(';', StringSplitOptions.TrimEntries))
        {
            Apply(root, change.Split(' '));
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Walks to the parent of the last path part and changes the tree in place. The parts before
    /// the last must exist, or the walk throws.
    /// </summary>
    private static void Apply(JsonNode root, string[] words)
    {
        // "districts[2].kind" loses its closing bracket and splits into "districts", "2" and
        // "kind".
        var path = words[1].Replace("]", string.Empty, StringComparison.Ordinal).Split('.', '[');
        var parent = root;
        for (var i = 0; i < path.Length - 1; i++)
        {
            // A part that reads as a whole number indexes an array, and anything else names a
            // property.
            parent = int.TryParse(path[i], out var index) ? parent[index]! : parent[path[i]]!;
        }

        var last = path[^1];
        if (words[0] == "remove")
        {
            // Removing a property that is not there does nothing, so a misspelt path shows up as a
            // test where no exception is thrown.
            parent.AsObject().Remove(last);
        }
        else
        {
            // "-5" becomes a JSON number while "big" becomes a string, which is how the wrong-type
            // case is made. The invariant culture keeps the decimal point the same on every
            // machine.
            parent[last] = double.TryParse(words[2], System.Globalization.CultureInfo.InvariantCulture, out var number)
                ? JsonValue.Create(number)
                : JsonValue.Create(words[2]);
        }
    }
}
