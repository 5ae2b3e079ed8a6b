/*
 * Checks the table of mission kinds from both sides: the shipped rows must pass, and a list with
 * one spoiled row must give exactly the message expected for it. Break spoils one field of the
 * Sound row, EveryKind puts that row in front of the other shipped kinds, and
 * MissionKindsFile.Check judges the list against the small Zones and Maps lists. The remaining
 * tests read MissionKinds directly and pin down each kind's switches, cargo and markers.
 */
using Hauler.Content.Data;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Content.Tests.Missions;

public sealed class MissionKindsTableTests
{
    /// <summary>
    /// The templates Check may find. The refused names "sM9" and "mapM6" must stay out of these two
    /// lists, and the expected messages repeat them in this order.
    /// </summary>
    private static readonly string[] Zones = ["sM1", "sM2"];
    private static readonly string[] Maps = ["mapM1"];

    /// <summary>
    /// Must be free of faults, since each broken row is a copy of it with something changed. Its
    /// type is Time because it stands at position 0, and its markers are taken from Zones and Maps.
    /// </summary>
    private static readonly MissionKind Sound = new(
        MissionType.Time, Timed: true, Fragile: false, Explosive: false, Raced: false, Chased: false, RewardMultiplier: 3f, Cargo: 0,
        "sM2", "mapM1", 10, 11, new("time", BadgeTint.Accent, BadgeMark.Clock), AutopilotPace.Own);

    /// <summary>
    /// The first value selects the arm in Break, the second is how the message must begin. The two
    /// need not name the same field: the Raced case is reported under Fragile.
    /// </summary>
    public static TheoryData<string, string> BrokenRows() => new()
    {
        { nameof(MissionKind.Type), "MissionKinds.cs: entry 0, field Type: is Race, but the row stands at position 0" },
        { nameof(MissionKind.Cargo), "MissionKinds.cs: entry 0, field Cargo: is 3, must be 0 (cargoTPrefabList), 1 (cargoDPrefabList) or 2 (cargoTDPrefabList)" },
        { nameof(MissionKind.RewardMultiplier), "MissionKinds.cs: entry 0, field RewardMultiplier: is 0, must be above 0" },
        { nameof(MissionKind.ZoneMarker), "MissionKinds.cs: entry 0, field ZoneMarker: \"sM9\" is none of the templates sM1, sM2" },
        { nameof(MissionKind.MapMarker), "MissionKinds.cs: entry 0, field MapMarker: \"mapM6\" is none of the templates mapM1" },
        { nameof(MissionKind.TitleId), "MissionKinds.cs: entry 0, field TitleId: 40 is no entry of MyGameLocalization.json" },
        { nameof(MissionKind.DescriptionId), "MissionKinds.cs: entry 0, field DescriptionId: -1 is no entry of MyGameLocalization.json" },
        { nameof(MissionKind.Pace), "MissionKinds.cs: entry 0, field Pace: AutopilotPace { Cruise = 1, Cornering = 0, Braking = 1 } holds 0" },
        { nameof(MissionKind.Raced), "MissionKinds.cs: entry 0, field Fragile: a raced kind loads no cargo to break or burn" },
        { nameof(MissionKind.Explosive), "MissionKinds.cs: entry 0, field Explosive: the cargo gauge shows either the cargo's condition or the charge, not both" },
    };

    /// <summary>
    /// The last arm serves the Explosive case and would also catch a name without an arm of its
    /// own, so a new entry in BrokenRows needs its arm here.
    /// </summary>
    private static MissionKind Break(string field) => field switch
    {
        nameof(MissionKind.Type) => Sound with { Type = MissionType.Race },
        nameof(MissionKind.Cargo) => Sound with { Cargo = 3 },
        nameof(MissionKind.RewardMultiplier) => Sound with { RewardMultiplier = 0f },
        nameof(MissionKind.ZoneMarker) => Sound with { ZoneMarker = "sM9" },
        nameof(MissionKind.MapMarker) => Sound with { MapMarker = "mapM6" },
        nameof(MissionKind.TitleId) => Sound with { TitleId = 40 },
        nameof(MissionKind.DescriptionId) => Sound with { DescriptionId = -1 },
        nameof(MissionKind.Pace) => Sound with { Pace = AutopilotPace.Own with { Cornering = 0f } },
        nameof(MissionKind.Raced) => Sound with { Raced = true, Fragile = true },
        _ => Sound with { Fragile = true, Explosive = true },
    };

    /// <summary>
    /// Replaces only the row at position 0. The later rows keep their type, switches and badge, but
    /// get texts and markers that fit the short test lists, so that a fault can come from the first
    /// row alone.
    /// </summary>
    private static List<MissionKind> EveryKind(MissionKind first) =>
        [first, .. MissionKinds.All.Skip(1).Select(kind => kind with { TitleId = 10, DescriptionId = 11, ZoneMarker = "sM1", MapMarker = "mapM1" })];

    [Fact]
    public void The_shipped_kinds_have_one_sound_row_each_at_their_number()
    {
        // Comparing the two sequences in order rules out a missing, a doubled and a misplaced row
        // at once, because GetValues returns the kinds sorted by number.
        Assert.Equal(Enum.GetValues<MissionType>(), MissionKinds.All.Select(kind => kind.Type));
        Assert.Empty(MissionKindsFile.Designer.Validate());
        Assert.Empty(MissionKindsFile.Check(EveryKind(Sound), Zones, Maps, 20));
    }

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_broken_row_is_refused_naming_the_table_the_entry_and_the_field(string field, string expected)
    {
        // Single also demands that one broken field brings no second message along. Only the
        // beginning is compared, so the wording after it is free.
        var fault = Assert.Single(MissionKindsFile.Check(EveryKind(Break(field)), Zones, Maps, 20));

        Assert.StartsWith(expected, fault, StringComparison.Ordinal);
    }

    [Fact]
    public void A_kind_without_a_row_and_a_badge_used_twice_are_refused()
    {
        var last = MissionKinds.All.Count - 1;
        // The appended row takes the number of the row it replaces, so its position is right and
        // only the repeated badge remains to be refused. With eight rows, last is 7 and the clash
        // is between entries 7 and 0.
        var faults = MissionKindsFile.Check(EveryKind(Sound).Take(last).Append(Sound with { Type = (MissionType)last }).ToList(), Zones, Maps, 20);
        Assert.Equal([$"MissionKinds.cs: entry {last}, field Badge: \"time\" is already the badge of entry 0"], faults);

        Assert.Equal([$"MissionKinds.cs: the kind {(MissionType)last} has no row"], MissionKindsFile.Check(EveryKind(Sound).Take(last).ToList(), Zones, Maps, 20));
    }

    /// <summary>
    /// The cargo column is LoadedCargo, not Cargo: a race expects -1 there, although Check accepts
    /// only 0, 1 or 2 for Cargo.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Time, true, false, false, false, false, 0, "sM2", "mapM1")]
    [InlineData(MissionType.Damage, false, true, false, false, false, 1, "sM3", "mapM3")]
    [InlineData(MissionType.TimeDamage, true, true, false, false, false, 2, "sM1", "mapM2")]
    [InlineData(MissionType.Bomb, false, false, true, false, false, 1, "sM4", "mapM5")]
    [InlineData(MissionType.BombTime, false, false, true, false, false, 2, "sM5", "mapM7")]
    [InlineData(MissionType.Race, false, false, false, true, false, -1, "sM2", "mapM1")]
    [InlineData(MissionType.Chase, true, false, false, false, true, 0, "sM2", "mapM1")]
    [InlineData(MissionType.ChaseDamage, false, true, false, false, true, 2, "sM1", "mapM2")]
    public void Each_kind_switches_on_its_mechanisms_loads_its_cargo_and_marks_its_zone(
        MissionType type, bool timed, bool fragile, bool explosive, bool raced, bool chased, int cargo, string zone, string map)
    {
        var kind = MissionKinds.Find(type)!;

        Assert.Equal((timed, fragile, explosive, raced, chased), (kind.Timed, kind.Fragile, kind.Explosive, kind.Raced, kind.Chased));
        Assert.Equal((cargo, zone, map), (kind.LoadedCargo, kind.ZoneMarker, kind.MapMarker));
    }

    [Fact]
    public void A_number_outside_the_kinds_has_no_row()
    {
        // The two numbers just outside the table, one past the last row and one before the first,
        // must give null and not an index error.
        Assert.Null(MissionKinds.Find((MissionType)MissionKinds.All.Count));
        Assert.Null(MissionKinds.Find((MissionType)(-1)));
    }
}
