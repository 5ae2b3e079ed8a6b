/*
 * Checks the briefing that a mission carries before it is started. Opened builds a world of two
 * missions and settles it, after which Current is the mission under test and its Briefing can be
 * read. With no delivery map the district and the road distance stay null. The map test plugs in
 * BendMap, whose route and districts are fixed, and sets the mission up again to get a new
 * briefing.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Routing;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

/// <summary>What an offer tells comes from the kind's row, the mission's own numbers and the city's map, and nothing is made up where the map is missing.</summary>
public sealed class MissionBriefingTests
{
    private static readonly Vector3 Destination = new(0f, 0f, 100f);

    /// <summary>
    /// Opened gives every kind chase level 3, so the 0 stars of the other rows show that the level
    /// reaches the briefing only for the chase kind.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Time, true, false, false, 0, 0)]
    [InlineData(MissionType.Damage, false, true, false, 0, 0)]
    [InlineData(MissionType.BombTime, false, false, true, 0, 0)]
    [InlineData(MissionType.Race, false, false, false, 0, 2)]
    [InlineData(MissionType.ChaseDamage, false, true, false, 3, 0)]
    public void The_briefing_tells_the_clock_the_cargo_the_police_and_the_rivals_of_the_kind(MissionType kind, bool clock, bool fragile, bool charge, int stars, int rivals)
    {
        var world = Opened(kind);

        var briefing = world.Current.Briefing!;

        Assert.Equal((kind, world.Current.missionMoney), (briefing.Kind, briefing.Money));
        // The limit is told one second short of missionTime, as the running clock shows it, while
        // a charge is told with its full missionTime.
        Assert.Equal(clock ? world.Current.missionTime - 1 : null, briefing.TimeLimit);
        Assert.Equal(fragile, briefing.Fragile);
        Assert.Equal(charge ? world.Current.missionTime : null, briefing.ChargeSeconds);
        Assert.Equal(stars, briefing.PoliceStars);
        Assert.Equal(rivals, briefing.Rivals);
        Assert.Null(briefing.District);
        Assert.Null(briefing.RoadDistance);
        Assert.False(briefing.Gunmen);
    }

    [Fact]
    public void The_offered_time_limit_is_what_the_clock_reads_once_the_run_starts()
    {
        var world = Opened(MissionType.Time);
        // The limit has to be read before the start, because it is the offer that is compared with
        // the running timer.
        var offered = world.Current.Briefing!.TimeLimit;

        world.Current.StartMission();

        Assert.Equal(offered, world.Ui.TimerSeconds);
    }

    public enum Harbour
    {
        Nowhere,
        BesideTheBend,
        AtTheDestination,
    }

    /// <summary>
    /// The middle row puts the harbour at the bend only: the district stays Residential, yet gunmen
    /// are expected, so the whole way has to be looked at and not just its end.
    /// </summary>
    [Theory]
    [InlineData(Harbour.Nowhere, DistrictKind.Residential, false)]
    [InlineData(Harbour.BesideTheBend, DistrictKind.Residential, true)]
    [InlineData(Harbour.AtTheDestination, DistrictKind.Port, true)]
    public void With_a_map_the_briefing_names_the_destinations_district_the_way_by_road_and_the_harbour_on_it(Harbour harbour, DistrictKind district, bool gunmen)
    {
        var world = Opened(MissionType.Time);
        world.Manager.deliveryMap = new BendMap(harbour);

        // Opened has already made a briefing without a map, so the mission must be set again for
        // the new map to count.
        world.Current.SetMission();

        var briefing = world.Current.Briefing!;
        Assert.Equal(district, briefing.District);
        Assert.Equal(BendMap.Length, briefing.RoadDistance!.Value, 0.01f);
        Assert.Equal(gunmen, briefing.Gunmen);
    }

    private static MissionWorld Opened(MissionType kind)
    {
        var world = new MissionWorld([new(kind, Vector3.Zero, Destination, 0, 3), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]).Open();
        world.Settle();
        return world;
    }

    /// <summary>A way that leaves the start sideways 40 m to x = 40 and comes back before it runs up to the destination, and a harbour where the case puts it.</summary>
    private sealed class BendMap(Harbour harbour) : IDeliveryMap
    {
        /// <summary>
        /// 40 m out, 40 m back and 100 m on make 180 m, against 100 m in a straight line, so a
        /// briefing that measured directly would fail.
        /// </summary>
        public const float Length = 40f + 40f + 100f;

        public DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to) =>
            new([new(from.X, from.Z), new(from.X + 40f, from.Z), new(from.X, from.Z), new(to.X, to.Z)]);

        /// <summary>
        /// The route touches x = 40 at its bend, which passes the limit of 30, while the start and
        /// the destination lie at x = 0 and stay Residential in that case.
        /// </summary>
        public DistrictKind DistrictAt(Vector3 point) => harbour switch
        {
            Harbour.BesideTheBend when point.X > 30f => DistrictKind.Port,
            Harbour.AtTheDestination when Vector3.Distance(point, Destination) < 5f => DistrictKind.Port,
            _ => DistrictKind.Residential,
        };
    }
}
