/*
 * Checks what the game's set-up makes of a MissionWorld in its first frame: the truck's pose, the
 * traffic list, the current mission, the spawners and the weather. Tests content with the built
 * scene call Open. The others load it, change a mission or the manager, and only then step,
 * because the set-up reads those values in that step.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Traffic;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

public sealed class WorldSetUpTests
{
    /// <summary>
    /// Far enough from the starts used here that the truck does not begin at its destination.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0f, 200f);

    [Theory]
    [InlineData("TruckCourier", 1.5f)]
    [InlineData("TruckCarrier2", 2f)]
    [InlineData("Truck5", 2f)]
    [InlineData("TruckTanker34", 2.5f)]
    [InlineData("TruckTitan27", 3f)]
    [InlineData("Truck23456", 4f)]
    [InlineData("Truck7", 2.5f)]
    public void The_truck_stands_above_the_ground_by_the_height_class_of_its_name(string name, float height)
    {
        // The mission starts at height 0.3 while the expected heights are whole classes such as
        // 1.5, so the height counts from the ground at 0 and not from the mission.
        var world = new MissionWorld([new(MissionType.Time, new Vector3(5f, 0.3f, 8f), Far)], name).Open();

        var position = world.Truck.Transform.Position;
        Assert.Equal(height, position.Y, 2);
        Assert.Equal(5f, position.X, 3);
        Assert.Equal(8f, position.Z, 3);
    }

    [Fact]
    public void With_no_ground_within_reach_the_truck_stands_one_unit_above_the_mission()
    {
        // The ground is there, but 4.5 below the start, which counts as out of reach. The result
        // is then 4.5 + 1 = 5.5, and the height class of the name plays no part.
        var world = new MissionWorld([new(MissionType.Time, new Vector3(0f, 4.5f, 0f), Far)], "Truck27").Open();

        Assert.Equal(5.5f, world.Truck.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_turned_and_tilted_mission_gives_a_truck_turned_the_same_way_standing_level()
    {
        var world = new MissionWorld([new(MissionType.Time, Vector3.Zero, Far, Yaw: 90f)]);
        world.Host.Load(MissionWorld.SceneName);
        // A spec holds only a yaw, so the tilt has to be put on the loaded mission before the step
        // that places the truck.
        MissionSO.GetMissions()[0].Transform.Rotation = MathX.FromEuler(20f, 90f, 15f);
        world.Host.Step();

        var euler = MathX.ToEuler(world.Truck.Transform.Rotation);
        Assert.Equal(90f, euler.Y, 1);
        // Wrapping lets a tilt reported just under 360 degrees count as close to 0.
        Assert.Equal(0f, MathX.WrapDegrees(euler.X), 1);
        Assert.Equal(0f, MathX.WrapDegrees(euler.Z), 1);
    }

    [Theory]
    [InlineData(MissionType.ChaseDamage, 1, 1)]
    [InlineData(MissionType.Chase, 2, 2)]
    [InlineData(MissionType.ChaseDamage, 3, 3)]
    [InlineData(MissionType.TimeDamage, 3, 0)]
    public void The_police_share_of_the_traffic_grows_with_the_chase_level(MissionType kind, int level, int copies)
    {
        var world = new MissionWorld([new(kind, Vector3.Zero, Far, ChaseLevel: level)]).Open();

        // Builds the list in the order the set-up must keep: traffic first, then the police pair
        // once per level. Level 3 gives 1 + 3 × 2 = 7 entries, and a mission that is no chase
        // gives just the one, whatever its level.
        var expected = new List<Template>(world.Traffic);
        for (var i = 0; i < copies; i++)
        {
            expected.AddRange(world.Police);
        }

        Assert.Equal(expected, world.Manager.carAIPrefabs);
    }

    [Fact]
    public void The_set_up_makes_the_saved_mission_current_briefs_it_places_spawners_and_rolls_the_weather_once()
    {
        var world = new MissionWorld([new(MissionType.Time, Vector3.Zero, Far), new(MissionType.Damage, new Vector3(30f, 0f, 0f), Far)]);
        // The saved level is a zero-based index, so 1 means the second mission. It has to be set
        // before Open, whose step reads it.
        GameSaver.CLevel = 1;
        world.Open();

        Assert.Same(MissionSO.GetMissions()[1].GetComponent<Mission>(), Mission.cMission);
        Assert.False(MissionSO.GetMissions()[0].ActiveSelf);
        Assert.Equal((MissionType.Damage, world.Current.missionMoney), world.Ui.LastBriefing);
        // Every fourth of the waypoints WP0 to WP12 gets a spawner, and WP0 gets none.
        Assert.Equal(["WP4", "WP8", "WP12"], SceneObject.FindComponent<CarWPSpawner>()!.SpawnerWaypoints.Select(w => w.Name));
        Assert.Equal("clear", SceneObject.FindComponent<WeatherSystem>()!.Current?.name);
        Assert.NotNull(world.Manager.playerMapObj);
        Assert.False(MyGameManager.FreeRideMode);
    }

    [Fact]
    public void A_mission_left_active_in_the_scene_is_kept_and_becomes_the_saved_position()
    {
        var world = new MissionWorld([new(MissionType.Time, Vector3.Zero, Far), new(MissionType.Damage, new Vector3(30f, 0f, 0f), Far)]);
        world.Host.Load(MissionWorld.SceneName);
        // An active mission outranks the saved level: the set-up keeps it and writes its index, 1,
        // back to the save.
        MissionSO.GetMissions()[1].SetActive(true);
        world.Host.Step();

        Assert.Equal(1, GameSaver.CLevel);
        Assert.Same(MissionSO.GetMissions()[1].GetComponent<Mission>(), Mission.cMission);
        Assert.False(MissionSO.GetMissions()[0].ActiveSelf);
    }

    [Theory]
    [InlineData(MissionType.Race, 0, new string[0])]
    [InlineData(MissionType.Chase, 3, new[] { "WP3", "WP6", "WP9", "WP12" })]
    public void A_race_has_no_traffic_and_a_chase_places_spawners_at_its_own_interval(MissionType kind, int chaseInterval, string[] waypoints)
    {
        var world = new MissionWorld([new(kind, Vector3.Zero, Far)]);
        world.Host.Load(MissionWorld.SceneName);
        // The manager can be reached as soon as the scene is loaded, and its interval must be set
        // before the step that places the spawners. An interval of 3 gives WP3, WP6, WP9 and WP12.
        world.Manager.chaseInterval = chaseInterval;
        world.Host.Step();

        Assert.Equal(waypoints, SceneObject.FindComponent<CarWPSpawner>()!.SpawnerWaypoints.Select(w => w.Name));
        // Counts the spawner components in the scene as well, so the list of waypoints and the
        // real spawners must agree.
        Assert.Equal(waypoints.Length, SceneObject.FindComponents<Hauler.Game.CarAI.Scripts.CarSpawnerScript>().Count);
    }
}
