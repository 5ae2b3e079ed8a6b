/*
 * Holds the shipped mission catalogue to the story's design rules and the city's layout, and tests
 * the parser behind it. One group of tests queries Story for numbering, kinds, distances, lanes,
 * chase levels, races and time limits. The other hands short JSON texts to MissionCatalogue.Parse
 * together with the shipped city, and compares the error messages or the fields that come back. A
 * change to the catalogue or to the city's spots, lanes or races can therefore fail tests here.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Content.Tests.Missions;

public sealed class MissionCatalogueTests
{
    /// <summary>
    /// The JSON is passed as text, so no such file is opened; the name is there to appear at the
    /// front of the error messages.
    /// </summary>
    private const string FixtureName = "Fixture.json";
    private static readonly CityLayout City = CityLayoutCache.Shipped;
    /// <summary>
    /// Calls LoadShipped at each use, so a test that walks the story several times does better to
    /// keep a list or array of what it needs.
    /// </summary>
    private static IReadOnlyList<CatalogueEntry> Story => MissionCatalogue.LoadShipped().Entries;

    [Fact]
    public void The_shipped_story_has_forty_missions_of_every_kind_and_passes_the_start_check()
    {
        Assert.Empty(GameContent.ValidateData());
        Assert.Equal(40, Story.Count);
        // Numbers must run from 0 to 39 in catalogue order, which rules out gaps, duplicates and
        // swapped entries.
        Assert.Equal(Enumerable.Range(0, 40), Story.Select(e => e.Number));
        // Compares against the whole enum, so a newly added mission type fails here until the
        // story has a mission of that kind.
        Assert.Equal(Enum.GetValues<MissionType>().Order(), Story.Select(e => e.Kind).Distinct().Order());
    }

    [Fact]
    public void The_story_opens_with_short_time_and_damage_runs_and_ends_with_long_cross_city_chases_and_bombs()
    {
        foreach (var entry in Story.Take(4))
        {
            Assert.Contains(entry.Kind, new[] { MissionType.Time, MissionType.Damage });
            Assert.InRange(entry.Distance, 100f, 300f);
        }

        var finale = Story.TakeLast(4).ToList();
        Assert.Contains(finale, e => e.Kind == MissionType.ChaseDamage);
        Assert.Contains(finale, e => e.Kind == MissionType.BombTime);
        // Assert.All passes on an empty sequence, so the two Contains checks above are needed to
        // prove that such missions exist. Other kinds among the last four are not held to this
        // distance.
        Assert.All(finale.Where(e => e.Kind is MissionType.ChaseDamage or MissionType.BombTime), e => Assert.True(e.Distance > 1100f, $"mission {e.Number} is {e.Distance} m"));
    }

    [Fact]
    public void Distances_rise_along_the_story_quarter_by_quarter_and_in_rank()
    {
        var distances = Story.Select(e => e.Distance).ToArray();
        // Forty missions make four chunks of ten. Each average must exceed the one before by more
        // than 150 m: after 300 m, 460 m passes and 450 m does not.
        var quarters = distances.Chunk(10).Select(q => q.Average()).ToArray();
        for (var q = 1; q < quarters.Length; q++)
        {
            Assert.True(quarters[q] > quarters[q - 1] + 150f, $"quarter {q} averages {quarters[q]} m after {quarters[q - 1]} m");
        }

        // The averages say nothing of the order inside a quarter; the rank correlation covers it,
        // while still letting a few missions stand out of order.
        Assert.True(RankCorrelation(distances) > 0.95, $"rank correlation {RankCorrelation(distances)}");
    }

    [Fact]
    public void Every_start_and_destination_stands_on_a_right_hand_lane_heading_with_the_traffic()
    {
        foreach (var entry in Story)
        {
            foreach (var spot in new[] { entry.Start, entry.Destination })
            {
                Assert.True(City.IsOnRoad(spot.Ground), $"mission {entry.Number}: {spot.Name} is off the road");
                var lane = City.NearestLanePoint(spot.Ground);
                Assert.True(lane.Distance < 0.01f, $"mission {entry.Number}: {spot.Name} is {lane.Distance} m off a lane centre");
                // Headings are compared as directions, so two yaws just either side of a full turn
                // still count as close. For unit vectors, a dot product above 0.999 allows about
                // 2.5 degrees.
                Assert.True(Vector2.Dot(Angles.DirectionOf(lane.Yaw), Angles.DirectionOf(spot.Yaw)) > 0.999f, $"mission {entry.Number}: {spot.Name} faces {spot.Yaw}, its lane {lane.Yaw}");
            }
        }
    }

    [Fact]
    public void Chase_levels_grow_from_one_to_three_and_races_use_each_city_race_once_from_start_to_destination()
    {
        var chases = Story.Where(e => e.Kind is MissionType.Chase or MissionType.ChaseDamage).Select(e => e.ChaseLevel).ToList();
        // Equality with the sorted list means that the level never drops as the story goes on,
        // though it may repeat.
        Assert.Equal(chases.Order(), chases);
        Assert.Equal([1, 2, 3], chases.Distinct());
        // The parser rejects a chaseLevel field on the other kinds, so the 1 found here is the
        // value an entry gets without one.
        Assert.All(Story.Where(e => e.Kind is not (MissionType.Chase or MissionType.ChaseDamage)), e => Assert.Equal(1, e.ChaseLevel));

        var races = Story.Where(e => e.Kind == MissionType.Race).ToList();
        // Distinct races are counted, so every race of the city has to appear somewhere in the
        // story.
        Assert.Equal(City.Races.Count, races.Select(e => e.Race).Distinct().Count());
        foreach (var entry in races)
        {
            // A race stores its ends as indexes into MissionSpots, and the entry's own spots must
            // agree with them.
            Assert.Equal(City.MissionSpots[entry.Race!.StartSpot], entry.Start);
            Assert.Equal(City.MissionSpots[entry.Race.FinishSpot], entry.Destination);
        }

        Assert.All(Story.Where(e => e.Kind != MissionType.Race), e => Assert.Null(e.Race));
    }

    [Fact]
    public void Time_limits_set_by_the_designers_leave_room_to_drive_the_distance()
    {
        var set = Story.Where(e => e.MissionTime > 0).ToList();
        Assert.NotEmpty(set);
        // A time of 0 stands for no limit set by the designers; the story must hold both sorts, or
        // one side of the rule would go untested.
        Assert.Contains(Story, e => e.MissionTime == 0);
        // The floor is 60 s plus 0.2 s for each metre, so a mission of 1,000 m needs a limit above
        // 260 s.
        Assert.All(set, e => Assert.True(e.MissionTime > 60 + e.Distance * 0.2f, $"mission {e.Number}: {e.MissionTime} s for {e.Distance} m"));
    }

    /// <summary>
    /// Each row pairs a faulty text with a piece of the message it must cause, from the document's
    /// shape down to single fields. The kind "3" has its own row because Enum.TryParse accepts
    /// digits as an enum value. Race numbers in the JSON count from 1, and a race entry must also
    /// name the start and finish of its race. The last row fails on its trailing comma.
    /// </summary>
    [Theory]
    [InlineData("{}", "Fixture.json: the catalogue must be an array of missions")]
    [InlineData("[]", "Fixture.json: the catalogue has no missions")]
    [InlineData("[ 5 ]", "Fixture.json: mission 0: must be an object")]
    [InlineData("""[ { "id": 1, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 } ]""", "Fixture.json: mission 0, field id: is 1, but the mission stands at position 0")]
    [InlineData("""[ { "id": 0, "kind": "Fast", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 } ]""", "Fixture.json: mission 0, field kind: 'Fast' is not a mission kind")]
    [InlineData("""[ { "id": 0, "kind": "3", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 } ]""", "mission 0, field kind: '3' is not a mission kind")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Nowhere 1", "destination": "Downtown 1", "time": 0 } ]""", "mission 0, field start: the city has no mission spot named 'Nowhere 1'")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 16", "time": 0 } ]""", "mission 0, field destination: is the start spot")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "time": 0 } ]""", "mission 0, field destination: missing")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": -5 } ]""", "mission 0, field time: is -5, but must be from 0 to 3600")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": 1.5 } ]""", "mission 0, field time: must be a whole number")]
    [InlineData("""[ { "id": 0, "kind": "Chase", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 } ]""", "mission 0, field chaseLevel: missing")]
    [InlineData("""[ { "id": 0, "kind": "ChaseDamage", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "chaseLevel": 4 } ]""", "mission 0, field chaseLevel: is 4, but must be from 1 to 3")]
    [InlineData("""[ { "id": 0, "kind": "Damage", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "chaseLevel": 2 } ]""", "mission 0, field chaseLevel: only the chase kinds have this field")]
    [InlineData("""[ { "id": 0, "kind": "Race", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 } ]""", "mission 0, field race: missing")]
    [InlineData("""[ { "id": 0, "kind": "Race", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "race": 7 } ]""", "mission 0, field race: is 7, but must be from 1 to 6")]
    [InlineData("""[ { "id": 0, "kind": "Race", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "race": 2 } ]""", "mission 0, field race: race 2 runs from 'Seafront Gardens 5' to 'Westside 48'")]
    [InlineData("""[ { "id": 0, "kind": "Bomb", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "race": 2 } ]""", "mission 0, field race: only races have this field")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": 0, "cargo": 1 } ]""", "mission 0, field cargo: unknown field")]
    [InlineData("""[ { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 }, ]""", "Fixture.json: not valid JSON")]
    public void A_faulty_catalogue_is_rejected_naming_file_mission_and_field(string json, string expected)
    {
        // Assert.Throws accepts this exact exception type only, so a parser or lookup exception
        // that slips through unwrapped fails the row.
        var error = Assert.Throws<InvalidDataException>(() => MissionCatalogue.Parse(json, FixtureName, City));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_at_once_one_line_each()
    {
        // Mission 0 is sound and mission 1 has two faults, an unknown kind and an unknown spot, so
        // the parser has to carry on after the first fault.
        const string json = """
            [
              { "id": 0, "kind": "Time", "start": "Downtown 16", "destination": "Downtown 1", "time": 0 },
              { "id": 1, "kind": "Tme", "start": "Downtown 16", "destination": "Downtown 99", "time": 0 }
            ]
            """;
        var error = Assert.Throws<InvalidDataException>(() => MissionCatalogue.Parse(json, FixtureName, City));
        // Cuts each line at the first colon after the word "field", since the file name is
        // followed by a colon too: "Fixture.json: mission 1, field kind: ..." becomes
        // "Fixture.json: mission 1, field kind". A line without that word makes IndexOf throw,
        // which also fails the test. The order of the faults is checked as well.
        Assert.Equal(
            ["Fixture.json: mission 1, field kind", "Fixture.json: mission 1, field destination"],
            error.Message.Split(Environment.NewLine).Select(line => line[..line.IndexOf(':', line.IndexOf("field", StringComparison.Ordinal))]));
    }

    [Fact]
    public void A_sound_entry_reads_its_fields_and_spots()
    {
        // The two spots must be the ends of race 5, or the parser would reject the entry.
        const string json = """[ { "id": 0, "kind": "Race", "start": "Southside Green 25", "destination": "Harbour 54", "time": 90, "race": 5 } ]""";
        var entry = Assert.Single(MissionCatalogue.Parse(json, FixtureName, City).Entries);

        Assert.Equal(MissionType.Race, entry.Kind);
        Assert.Equal("Southside Green 25", entry.Start.Name);
        Assert.Equal("Harbour 54", entry.Destination.Name);
        Assert.Equal(90, entry.MissionTime);
        // Race 5 in the JSON is index 4 in the city's list, and the entry must refer to the
        // layout's own race object.
        Assert.Same(City.Races[4], entry.Race);
    }

    /// <summary>
    /// Spearman's rank correlation between the values and their positions: 1 when they rise
    /// throughout, -1 when they fall throughout. Equal values are not given a shared rank but take
    /// successive ones in their original order, as OrderBy is stable. At least two values are
    /// needed, since the divisor is zero for one.
    /// </summary>
    private static double RankCorrelation(float[] values)
    {
        // The first sort gives each value its rank and the second puts the ranks back in the
        // original order: 30, 10, 20 becomes 2, 0, 1.
        var ranks = values.Select((v, i) => (v, i)).OrderBy(p => p.v).Select((p, rank) => (p.i, rank)).OrderBy(p => p.i).Select(p => (double)p.rank).ToArray();
        var n = ranks.Length;
        var sum = ranks.Select((r, i) => (r - i) * (r - i)).Sum();
        // For the ranks 2, 0, 1 the squared differences from 0, 1, 2 add up to 6, giving 1 - 36 /
        // 24 = -0.5. The cast to double comes before the multiplication, so a large n cannot
        // overflow an int.
        return 1 - (6 * sum / (n * ((double)n * n - 1)));
    }
}
