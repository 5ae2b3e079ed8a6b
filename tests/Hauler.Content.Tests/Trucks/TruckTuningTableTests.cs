/*
 * Tests how the truck table is parsed and what the shipped table must satisfy. The parser tests
 * start from one valid entry, change a fragment of its JSON text, and compare the exception's
 * message with the expected file, entry and field. The shipped-table tests check the order from
 * light to heavy, the variety of cabs and trailers, and the height each truck is placed at.
 * References to the localization texts are checked after parsing, through NamesMissingFrom.
 */
using Hauler.Content.Data;

namespace Hauler.Content.Tests.Trucks;

public sealed class TruckTuningTableTests
{
    /// <summary>
    /// A valid entry that the fault tests edit as text. The fragments they replace must match its
    /// spelling and spacing exactly, so reformatting it breaks those tests.
    /// </summary>
    private const string Good = """
        {"id": 0, "nameId": 51, "template": "TruckA", "price": 0, "repairPrice": 5, "cab": "CabOver", "paint": [10, 20, 30], "maxSpeed": 80, "maxEngineTorque": 900,
         "steeringAngle": 40, "mass": 4500, "originHeight": 1.0, "wheelRadius": 0.45, "wheelbase": 3.4, "rearAxles": 1,
         "width": 2.3, "exhaustStacks": 1, "spareWheel": false, "trailer": "Box", "trailerMass": 2500,
         "trailerLength": 7.5, "trailerPaint": [200, 200, 200], "finalDrive": 4.1, "loadMass": 500}
        """;

    private static IReadOnlyList<TruckTuning> Shipped => TruckTuningTable.LoadShipped().Trucks;

    /// <summary>How far the world set-up lifts a truck above the ground: 1.5, plus 0.5 for each of the digits 2 to 6 and 1 for a 7 in its name.</summary>
    private static float PlacementLift(string template)
    {
        // Each digit counts once however often it appears. A name with 2 and 3 gives 1.5 + 0.5 +
        // 0.5 = 2.5 m, and one with only a 7 gives 1.5 + 1 = 2.5 m as well.
        var lift = 1.5f;
        foreach (var digit in "23456")
        {
            lift += template.Contains(digit, StringComparison.Ordinal) ? 0.5f : 0f;
        }

        return lift + (template.Contains('7', StringComparison.Ordinal) ? 1f : 0f);
    }

    [Fact]
    public void The_shipped_table_holds_at_least_eight_trucks_growing_heavier_and_stronger_from_the_first_to_the_last()
    {
        var trucks = Shipped;
        Assert.True(trucks.Count >= 8, $"the table holds {trucks.Count} trucks");
        // Compares each truck with the one before it. Mass, torque and trailer mass must strictly
        // rise, while speed, steering angle and wheel radius may stay equal.
        for (var i = 1; i < trucks.Count; i++)
        {
            var (lighter, heavier) = (trucks[i - 1], trucks[i]);
            Assert.True(heavier.Mass > lighter.Mass, $"truck {i} is no heavier than truck {i - 1}");
            Assert.True(heavier.MaxEngineTorque > lighter.MaxEngineTorque, $"truck {i} has no more torque than truck {i - 1}");
            Assert.True(heavier.TrailerMass > lighter.TrailerMass, $"truck {i} tows no more than truck {i - 1}");
            Assert.True(heavier.MaxSpeed >= lighter.MaxSpeed, $"truck {i} is slower than truck {i - 1}");
            Assert.True(heavier.SteeringAngle <= lighter.SteeringAngle, $"truck {i} steers more sharply than truck {i - 1}");
            Assert.True(heavier.WheelRadius >= lighter.WheelRadius, $"truck {i} stands on smaller wheels than truck {i - 1}");
        }

        Assert.Equal(trucks.Count, trucks.Select(t => t.Template).Distinct().Count());
        // Each trailer kind and cab style must be used by at least one truck, so a new enum value
        // fails here until a row uses it.
        Assert.All(Enum.GetValues<TrailerKind>(), kind => Assert.Contains(trucks, t => t.Trailer == kind));
        Assert.All(Enum.GetValues<CabStyle>(), cab => Assert.Contains(trucks, t => t.Cab == cab));
    }

    [Fact]
    public void Every_name_lifts_its_truck_clear_of_the_ground_but_drops_it_no_more_than_eight_tenths_of_a_metre()
    {
        foreach (var truck in Shipped)
        {
            // The drop is the lift from the name minus the height at which the truck's origin
            // stands. A lift of 1.5 m with an origin height of 1 m leaves 0.5 m, inside the
            // limits.
            var drop = PlacementLift(truck.Template) - truck.OriginHeight;
            Assert.True(drop is >= 0.3f and <= 0.8f, $"{truck.Template} is placed {drop} m above its standing height");
        }
    }

    [Fact]
    public void The_heavier_trucks_have_taller_height_classes_and_carry_the_spare_wheel()
    {
        var trucks = Shipped;
        Assert.Equal(1.5f, PlacementLift(trucks[0].Template));
        // Reaching 3 m takes 1.5 m from digits: a 7 with one of 2 to 6, or three of 2 to 6.
        Assert.Equal(3f, PlacementLift(trucks[^1].Template));
        Assert.False(trucks[0].SpareWheel);
        Assert.True(trucks[^1].SpareWheel);
    }

    [Fact]
    public void A_sound_entry_is_read_with_its_values()
    {
        var truck = Assert.Single(TruckTuningTable.Parse($"[{Good}]", "t.json").Trucks);
        Assert.Equal("TruckA", truck.Template);
        Assert.Equal(CabStyle.CabOver, truck.Cab);
        Assert.Equal(900f, truck.MaxEngineTorque);
        Assert.Equal(TrailerKind.Box, truck.Trailer);
        // Paint is written as bytes and read as fractions: 20 becomes about 0.0784, compared to
        // five decimals because of float rounding.
        Assert.Equal(20f / 255f, truck.Paint.G, 5);
        Assert.Equal((51, 0, 5), (truck.NameId, truck.Price, truck.RepairPrice));
        Assert.Equal(4.1f, truck.FinalDrive);
        Assert.Equal(500f, truck.LoadMass);
    }

    /// <summary>
    /// Each case swaps one fragment of the valid entry for a faulty one. The trailer "2" is refused
    /// although .NET's enum parsing would accept a number in text. TruckA7 is lifted 2.5 m, 1.5 m
    /// above its origin height of 1 m, which is too far; an origin height of 1.4 m leaves TruckA
    /// only 0.1 m, which is too little.
    /// </summary>
    [Theory]
    [InlineData("\"maxSpeed\": 80", "\"maxSpeed\": 500", "t.json: entry 0, field maxSpeed: is 500, must lie between 20 and 200")]
    [InlineData("\"mass\": 4500, ", "", "t.json: entry 0, field mass: missing")]
    [InlineData("\"cab\": \"CabOver\"", "\"cab\": \"Bubble\"", "t.json: entry 0, field cab: \"Bubble\" is none of CabOver, LongNose")]
    [InlineData("\"trailer\": \"Box\"", "\"trailer\": \"2\"", "t.json: entry 0, field trailer: \"2\" is none of Box, Curtain, Tanker, Flatbed")]
    [InlineData("\"id\": 0", "\"id\": 3", "t.json: entry 0, field id: is 3, but the entry stands at position 0")]
    [InlineData("[10, 20, 30]", "[10, 20]", "t.json: entry 0, field paint: must be an array of three whole numbers 0 to 255")]
    [InlineData("\"spareWheel\": false", "\"spareWheel\": 0", "t.json: entry 0, field spareWheel: must be true or false")]
    [InlineData("\"rearAxles\": 1", "\"rearAxles\": 3", "t.json: entry 0, field rearAxles: is 3, must lie between 1 and 2")]
    [InlineData("\"template\": \"TruckA\"", "\"template\": \"Truck A\"", "t.json: entry 0, field template: \"Truck A\" must be letters and digits only")]
    [InlineData("\"width\": 2.3,", "\"width\": 2.3, \"colour\": 1,", "t.json: entry 0, field colour: unknown field")]
    [InlineData("\"price\": 0", "\"price\": -100", "t.json: entry 0, field price: is -100, must lie between 0 and 10000000")]
    [InlineData("\"repairPrice\": 5, ", "", "t.json: entry 0, field repairPrice: missing")]
    [InlineData("\"repairPrice\": 5", "\"repairPrice\": 0", "t.json: entry 0, field repairPrice: is 0, must lie between 1 and 10000")]
    [InlineData("\"nameId\": 51", "\"nameId\": \"Rookie\"", "t.json: entry 0, field nameId: must be a whole number")]
    [InlineData("\"template\": \"TruckA\"", "\"template\": \"TruckA7\"", "t.json: entry 0, field template: the height class of \"TruckA7\" lifts the truck 2.5 m, 1.5 m above its originHeight of 1 m")]
    [InlineData("\"originHeight\": 1.0", "\"originHeight\": 1.4", "t.json: entry 0, field template: the height class of \"TruckA\" lifts the truck 1.5 m, 0.1 m above its originHeight of 1.4 m")]
    [InlineData("[10, 20, 30]", "[10, 20, 300]", "t.json: entry 0, field paint: must be an array of three whole numbers 0 to 255")]
    [InlineData("\"finalDrive\": 4.1", "\"finalDrive\": 0", "t.json: entry 0, field finalDrive: is 0, must lie between 1 and 10")]
    [InlineData("\"loadMass\": 500", "\"loadMass\": -5", "t.json: entry 0, field loadMass: is -5, must lie between 0 and 40000")]
    public void A_faulty_entry_is_reported_with_file_entry_and_field(string sound, string faulty, string expected)
    {
        // Replace does nothing when the fragment is absent, so this guard shows a stale case as
        // such and not as a missing exception.
        Assert.Contains(sound, Good, StringComparison.Ordinal);
        // The fragments include the opening quote of the field name, which keeps "price" from
        // matching inside repairPrice and "mass" from matching inside trailerMass.
        var error = Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse($"[{Good.Replace(sound, faulty, StringComparison.Ordinal)}]", "t.json"));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second entry is a copy with one of its two unique fields changed, so the other one
    /// collides: a new template leaves name 51 repeated, and a new name leaves TruckA repeated.
    /// </summary>
    [Theory]
    [InlineData("\"template\": \"TruckA\"", "\"template\": \"TruckB\"", "t.json: entry 1, field nameId: 51 is already the name of entry 0")]
    [InlineData("\"nameId\": 51", "\"nameId\": 52", "t.json: entry 1, field template: \"TruckA\" is already the template of entry 0")]
    public void A_second_truck_needs_a_name_and_a_template_of_its_own(string sound, string faulty, string expected)
    {
        // The id becomes 1 first, since an id that differs from its position would be a fault of
        // its own.
        var second = Good.Replace("\"id\": 0", "\"id\": 1", StringComparison.Ordinal).Replace(sound, faulty, StringComparison.Ordinal);
        var error = Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse($"[{Good}, {second}]", "t.json"));
        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void A_truck_cheaper_than_the_one_before_it_is_refused_because_trucks_are_bought_in_order()
    {
        var first = Good.Replace("\"price\": 0", "\"price\": 900", StringComparison.Ordinal);
        // The second entry gets its own id, name and template, so the falling price from 900 to
        // 800 is its only fault.
        var second = Good.Replace("\"id\": 0", "\"id\": 1", StringComparison.Ordinal).Replace("\"nameId\": 51", "\"nameId\": 52", StringComparison.Ordinal)
            .Replace("TruckA", "TruckB", StringComparison.Ordinal).Replace("\"price\": 0", "\"price\": 800", StringComparison.Ordinal);

        var error = Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse($"[{first}, {second}]", "t.json"));

        Assert.Equal("t.json: entry 1, field price: is 800, below the 900 of entry 0; trucks are bought in order, so prices rise", error.Message);
    }

    [Fact]
    public void A_name_id_beyond_the_texts_is_named_with_its_entry()
    {
        var texts = LocalizationTable.LoadShipped();
        // Entries.Count is one past the last index: with 60 texts the valid ids end at 59. Parse
        // still accepts the entry, because it does not know the texts.
        var table = TruckTuningTable.Parse($"[{Good.Replace("\"nameId\": 51", $"\"nameId\": {texts.Entries.Count}", StringComparison.Ordinal)}]", "t.json");

        var fault = Assert.Single(table.NamesMissingFrom(texts));

        // The fault names TruckTuning.json even though the table was parsed as t.json, so the name
        // given to Parse does not appear here.
        Assert.Equal($"TruckTuning.json: entry 0, field nameId: {texts.Entries.Count} is no entry of MyGameLocalization.json", fault);
        Assert.Empty(TruckTuningTable.LoadShipped().NamesMissingFrom(texts));
    }

    [Fact]
    public void Two_trucks_with_one_template_name_and_a_table_that_is_not_a_list_are_refused()
    {
        // This copy repeats the nameId as well as the template. Contains asks only that the
        // template fault is in the message.
        var twice = Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse($"[{Good}, {Good.Replace("\"id\": 0", "\"id\": 1", StringComparison.Ordinal)}]", "t.json"));
        Assert.Contains("t.json: entry 1, field template: \"TruckA\" is already the template of entry 0", twice.Message, StringComparison.Ordinal);
        // The valid entry without brackets is a JSON object, so it is well formed but not a list.
        // The next two cases are text that breaks off and a list with nothing in it.
        Assert.Contains("t.json: the table must be an array", Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse(Good, "t.json")).Message, StringComparison.Ordinal);
        Assert.Contains("t.json: not valid JSON", Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse("[", "t.json")).Message, StringComparison.Ordinal);
        Assert.Contains("t.json: the table has no trucks", Assert.Throws<InvalidDataException>(() => TruckTuningTable.Parse("[]", "t.json")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_check_finds_the_shipped_table_sound() => Assert.Empty(GameContent.ValidateData());
}
