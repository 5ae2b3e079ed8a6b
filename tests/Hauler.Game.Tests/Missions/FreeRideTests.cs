/*
 * Checks free ride, in which the player chooses among mission zones in the world. FreeRideWorld
 * builds the missions, sets the saved level to their count and opens the world; ShowMissions then
 * ranks the missions by distance from the truck and puts a MissionTrigger zone at the second,
 * third and fourth nearest. Driving into a zone makes its mission current, shows its briefing and
 * removes the zones. The current mission, the level and FreeRide.Instance are static, so a test
 * must open its world before using them.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

public sealed class FreeRideTests
{
    private static readonly Vector3 Destination = new(0f, 0f, 500f);

    /// <summary>A world opened in free ride, with missions at the given kinds and positions.</summary>
    private static MissionWorld FreeRideWorld(int cargoPerList, params (MissionType Kind, Vector3 At)[] missions)
    {
        var world = new MissionWorld([.. missions.Select(m => new MissionSpec(m.Kind, m.At, Destination))], cargoPerList: cargoPerList);
        // Missions count from 0, so with five of them level 5 lies one past the last, and the
        // world opens in free ride. It has to be set before Open.
        GameSaver.CLevel = missions.Length;
        return world.Open();
    }

    /// <summary>Takes the offers down as an entry would, puts the truck at a point and offers again.</summary>
    private static void OfferAround(MissionWorld world, Vector3 truckAt)
    {
        // Opening the world has already made three offers; left standing, their zones would be
        // counted together with the new ones.
        foreach (var trigger in SceneObject.FindComponents<MissionTrigger>())
        {
            trigger.SceneObject.SetActive(false);
        }

        // The truck must be moved first, because ShowMissions ranks the missions from where it
        // stands.
        world.Truck.Transform.Position = truckAt;
        FreeRide.Instance!.ShowMissions();
    }

    /// <summary>
    /// Relies on the search leaving out inactive objects, so zones that were taken down are not in
    /// the list.
    /// </summary>
    private static List<MissionTrigger> ActiveZones() => SceneObject.FindComponents<MissionTrigger>();

    [Fact]
    public void The_second_to_fourth_nearest_missions_are_offered_and_the_nearest_is_not()
    {
        var world = FreeRideWorld(2,
            (MissionType.Time, new Vector3(0f, 0f, 0f)), (MissionType.Damage, new Vector3(120f, 0f, 0f)),
            (MissionType.Bomb, new Vector3(0f, 0f, 80f)), (MissionType.Race, new Vector3(-300f, 0f, 0f)), (MissionType.Chase, new Vector3(0f, 0f, -40f)));

        OfferAround(world, Vector3.Zero);

        // From the origin the missions lie at 0, 40, 80, 120 and 300 m. The nearest and the
        // farthest drop out, which leaves missions 4, 2 and 1.
        var offered = ActiveZones().Select(z => z.Transform.Position.Length()).OrderBy(d => d).ToArray();
        Assert.Equal([40f, 80f, 120f], offered);
        var active = MissionSO.GetMissions().Where(m => m.ActiveSelf).Select(m => m.Name).OrderBy(n => n);
        Assert.Equal(["Mission 1", "Mission 2", "Mission 4"], active);
        // An offer only activates a mission; none of the offered ones is current until its zone is
        // entered.
        Assert.All(ActiveZones(), z => Assert.NotSame(z.cMission, Mission.cMission));
    }

    [Fact]
    public void The_world_opens_with_the_truck_above_a_random_mission_and_three_offers_but_no_current_mission()
    {
        var world = FreeRideWorld(2,
            (MissionType.Time, new Vector3(0f, 0f, 0f)), (MissionType.Damage, new Vector3(120f, 0f, 0f)),
            (MissionType.Bomb, new Vector3(0f, 0f, 80f)), (MissionType.Race, new Vector3(-300f, 0f, 0f)), (MissionType.Chase, new Vector3(0f, 0f, -40f)));

        Assert.True(MyGameManager.FreeRideMode);
        Assert.Null(Mission.cMission);
        Assert.Null(world.Ui.LastBriefing);
        Assert.Equal(3, ActiveZones().Count);
        var truck = world.Truck.Transform.Position;
        // The mission is picked at random, so the check accepts any of them, with the truck one
        // metre above its position.
        Assert.Contains(MissionSO.GetMissions(), m => Vector3.Distance(m.Transform.Position + Vector3.UnitY, truck) < 0.01f);
    }

    /// <summary>
    /// Race and Chase share the set of Time, and ChaseDamage shares that of TimeDamage. The value
    /// 11 stands for a kind with no set of its own, which falls back to sM1, mapM1 and Crates.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Time, "sM2", "mapM1", "Crates")]
    [InlineData(MissionType.Damage, "sM3", "mapM3", "Glass")]
    [InlineData(MissionType.TimeDamage, "sM1", "mapM2", "Barrels")]
    [InlineData(MissionType.Bomb, "sM4", "mapM5", "Glass")]
    [InlineData(MissionType.BombTime, "sM5", "mapM7", "Barrels")]
    [InlineData(MissionType.Race, "sM2", "mapM1", "Crates")]
    [InlineData(MissionType.Chase, "sM2", "mapM1", "Crates")]
    [InlineData(MissionType.ChaseDamage, "sM1", "mapM2", "Barrels")]
    [InlineData((MissionType)11, "sM1", "mapM1", "Crates")]
    public void Each_zone_carries_the_markers_and_cargo_preview_of_its_kind(MissionType kind, string above, string map, string cargo)
    {
        var world = FreeRideWorld(4, (MissionType.Time, Vector3.Zero), (MissionType.Time, new Vector3(500f, 0f, 0f)),
            (MissionType.Time, new Vector3(0f, 0f, 600f)), (MissionType.Time, new Vector3(-700f, 0f, 0f)), (MissionType.Time, new Vector3(0f, 0f, -800f)));
        GameSaver.CLevel = 45;
        var mission = MissionSO.GetMissions()[1].GetComponent<Mission>()!;
        // The kind is overwritten on an existing mission, so the same world serves every case, and
        // SpawnMarker is called directly on an empty zone.
        mission.missionType = kind;
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(10f, 0f, 20f);

        FreeRide.Instance!.SpawnMarker(mission, zone.Transform);

        var children = Enumerable.Range(0, zone.Transform.ChildCount).Select(i => zone.Transform.GetChild(i)).ToList();
        // Positions are the zone's own with a changed height: one marker 5.75 above it, the map
        // sprite 10 below it, and the cargo preview level with it.
        Assert.Equal(new Vector3(10f, 5.75f, 20f), children.Single(c => c.SceneObject.Name == above).Position);
        Assert.Equal(new Vector3(10f, -10f, 20f), children.Single(c => c.SceneObject.Name == map).Position);
        Assert.Equal(new Vector3(10f, 0f, 20f), children.Single(c => c.SceneObject.Name == $"{cargo} 1").Position);
        Assert.Equal(3, children.Count);
        // The third child's colliders are read after a frame and must be off, so that a truck
        // entering the zone cannot hit it.
        world.Host.Step();
        Assert.All(children[2].SceneObject.Components.OfType<Hauler.Engine.Physics.Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void Entering_a_zone_makes_its_mission_current_briefs_it_and_takes_every_zone_down()
    {
        var world = FreeRideWorld(2,
            (MissionType.Time, new Vector3(0f, 0f, 0f)), (MissionType.Damage, new Vector3(120f, 0f, 0f)),
            (MissionType.Bomb, new Vector3(0f, 0f, 80f)), (MissionType.Race, new Vector3(-300f, 0f, 0f)), (MissionType.Chase, new Vector3(0f, 0f, -40f)));
        OfferAround(world, Vector3.Zero);
        world.Host.Step();
        var zone = ActiveZones().Single(z => z.Transform.Position == new Vector3(0f, 0f, 80f));

        // The truck is moved through its rigid body rather than its transform, and the following
        // 0.1 s gives the physics frames in which to notice the zone.
        world.Truck.GetComponent<Hauler.Engine.Physics.RigidBody>()!.Teleport(zone.Transform.Position + new Vector3(0f, 0.01f, 0f), Quaternion.Identity);
        world.Host.StepSeconds(0.1f);

        Assert.Same(zone.cMission, Mission.cMission);
        Assert.Equal(MissionType.Bomb, world.Ui.LastBriefing!.Value.Kind);
        Assert.Empty(ActiveZones());

        var current = Mission.cMission!;
        // Entering the zone only briefs the mission; it has to be started before reaching the
        // destination can complete it.
        current.StartMission();
        world.DriveIntoDestination();
        // The level keeps rising past the number of missions, here from 5 to 6. The mission's own
        // money is paid, and the end-of-game screen stays away.
        Assert.Equal(6, GameSaver.CLevel);
        Assert.Equal(current.missionMoney, world.Ui.DoneMissionPayment);
        Assert.False(world.Ui.GameDoneShown);
        world.Host.StepSeconds(0.3f);
        Assert.False(world.EngineStop.ActiveSelf);
    }

    [Fact]
    public void A_second_offer_sorts_again_from_where_the_truck_now_stands()
    {
        var world = FreeRideWorld(2,
            (MissionType.Time, new Vector3(0f, 0f, 0f)), (MissionType.Damage, new Vector3(100f, 0f, 0f)),
            (MissionType.Bomb, new Vector3(200f, 0f, 0f)), (MissionType.Race, new Vector3(300f, 0f, 0f)), (MissionType.Chase, new Vector3(400f, 0f, 0f)));

        // From x = 390 the mission at 400 is nearest, 10 m away, and is left out. Those at 300,
        // 200 and 100 follow at 90, 190 and 290 m, and the one at 0 comes fifth.
        OfferAround(world, new Vector3(390f, 0f, 0f));

        Assert.Equal([100f, 200f, 300f], ActiveZones().Select(z => z.Transform.Position.X).OrderBy(x => x));
        // Opening may have offered this mission from another truck position, so the new ranking
        // must also leave it inactive.
        Assert.False(MissionSO.GetMissions().Single(m => m.Transform.Position.X == 400f).ActiveSelf);
    }
}
