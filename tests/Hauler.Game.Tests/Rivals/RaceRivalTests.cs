/*
 * Runs the rivals inside a mission world that holds a single race, and reads their state from the
 * WPRace paths they belong to. Most tests begin from Started, which opens the scene, lets it
 * settle and starts the mission; the placement test loads the scene itself because it has to see
 * the rivals before the start. Teleporting a rival's body stands in for long drives, so waypoint
 * and contact rules can be checked within a frame or two.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Tests.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Rivals;

/// <summary>
/// Race rivals in a small race: placed braked on their paths when the mission opens, released by the race
/// start, taking their waypoints in turn, slowing toward a waypoint and sidestepping each other.
/// </summary>
public sealed class RaceRivalTests
{
    private static readonly Vector3 Destination = new(0f, 0f, 100f);

    private static MissionWorld Race() => new([new(MissionType.Race, Vector3.Zero, Destination)]);

    /// <summary>
    /// Sorting by name gives the same order on each call, so an index means the same path before
    /// and after a drive.
    /// </summary>
    private static List<WPRace> Paths()
    {
        var paths = SceneObject.FindComponents<WPRace>().ToList();
        paths.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return paths;
    }

    /// <summary>
    /// The order matters: the mission has to be open before it can be started, and settling first
    /// lets the rivals come to rest.
    /// </summary>
    private static MissionWorld Started()
    {
        var world = Race().Open();
        world.Settle();
        world.Current.StartMission();
        return world;
    }

    [Fact]
    public void A_rival_is_placed_2_units_above_waypoint_0_facing_waypoint_1_and_waits_braked_until_the_race_starts()
    {
        var world = Race();
        world.Host.Load(MissionWorld.SceneName);
        // Stops as soon as a path has its rival, while the rival is still close to the height it
        // was placed at.
        world.Host.RunUntil(() => SceneObject.FindComponents<WPRace>().Any(p => p.Rival is not null), 50);

        foreach (var path in Paths())
        {
            var system = path.GetComponent<MyWPSystem>()!;
            var rival = path.Rival!.Transform;
            var p0 = system.GetWPoint(0);
            Assert.True(Vector3.Distance(p0 + new Vector3(0f, 2f, 0f), rival.Position) < 0.05f, $"{path.Name}: rival at {rival.Position}, waypoint 0 at {p0}");
            Assert.True(Vector3.Dot(Vector3.Normalize(system.GetWPoint(1) - p0), rival.Forward) > 0.9999f);
        }

        // Four seconds let the rivals drop to the ground and would show any creeping against the
        // brake.
        world.Host.StepSeconds(4f);

        foreach (var path in Paths())
        {
            var rival = path.Rival!;
            var p0 = path.GetComponent<MyWPSystem>()!.GetWPoint(0);
            Assert.False(rival.IsDriving);
            // Only X and Z are compared, since the rival has fallen from its starting height.
            Assert.True(Vector2.Distance(new(p0.X, p0.Z), new(rival.Transform.Position.X, rival.Transform.Position.Z)) < 0.3f);
            Assert.True(rival.GetComponent<CarController>()!.CurrentSpeed < 0.5f);
        }
    }

    [Fact]
    public void The_race_start_releases_every_rival_toward_its_waypoint_1_and_they_drive_off()
    {
        var world = Started();
        var starts = Paths().Select(p => p.Rival!.Transform.Position).ToList();

        world.Host.StepSeconds(6f);

        var paths = Paths();
        for (var i = 0; i < paths.Count; i++)
        {
            var rival = paths[i].Rival!;
            Assert.True(rival.IsDriving && rival.IsRacing);
            // Z is the measure of progress because the race leads from the origin toward Z = 100.
            Assert.True(rival.Transform.Position.Z - starts[i].Z > 15f, $"{paths[i].Name} drove only to {rival.Transform.Position}");
        }
    }

    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(3.1f, 1)]
    public void A_rival_takes_the_next_waypoint_only_within_3_units_of_its_target(float away, int expected)
    {
        var world = Started();
        var path = Paths()[0];
        var rival = path.Rival!;
        var target = path.GetComponent<MyWPSystem>()!.GetWPoint(1);

        // The rival is set short of the waypoint along Z by the row's distance, just inside or
        // just outside the limit of 3.
        rival.GetComponent<RigidBody>()!.Teleport(target - new Vector3(0f, 0f, away), rival.Transform.Rotation);
        // A single frame leaves a rival that has only just been released no time to drive the
        // missing 0.1 itself.
        world.Host.Step();

        Assert.Equal(expected, rival.CurrentWaypoint);
        Assert.Same(path.GetComponent<MyWPSystem>()!.GetWPointTransform(expected), rival.Target);
    }

    [Fact]
    public void After_the_last_waypoint_a_rival_drives_to_waypoint_0_again()
    {
        var world = Started();
        var path = Paths()[0];
        var rival = path.Rival!;
        var system = path.GetComponent<MyWPSystem>()!;
        var body = rival.GetComponent<RigidBody>()!;
        // Each waypoint needs its own teleport and frame, because the rival only checks the one it
        // is heading for. Reaching waypoint 2, the last, wraps the index to 0.
        body.Teleport(system.GetWPoint(1), rival.Transform.Rotation);
        world.Host.Step();
        body.Teleport(system.GetWPoint(2), rival.Transform.Rotation);
        world.Host.Step();

        Assert.Equal(0, rival.CurrentWaypoint);
        Assert.Same(system.GetWPointTransform(0), rival.Target);
    }

    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0.525f)]
    [InlineData(20f, 0.24f)]
    public void With_the_default_rule_a_rival_wants_less_of_its_top_speed_the_nearer_its_waypoint(float distance, float share)
    {
        var world = Race();
        // The path has to be replaced before the world opens, as the rivals are placed from it.
        // Waypoint 1 lies the row's distance ahead of waypoint 0, where the rival starts.
        world.RivalPaths[0] = [new(4f, 0f, 0f), new(4f, 0.7f, distance), new(4f, 0f, distance + 50f)];
        world.Open();
        world.Settle();
        world.Current.StartMission();
        var rival = Paths()[0].Rival!;
        world.Host.Step();

        var top = rival.GetComponent<CarController>()!.MaxSpeed;
        // The margin of 0.003 equals about 0.3 units of distance, which covers the little the
        // rival has moved.
        Assert.InRange(rival.WantedSpeed / top, share - 0.003f, share + 0.003f);
    }

    [Fact]
    public void Two_touching_rivals_each_aim_3_units_to_their_free_side_for_a_second_and_the_one_behind_slows_to_half()
    {
        var world = Started();
        var paths = Paths();
        var ahead = paths[0].Rival!;
        var behind = paths[1].Rival!;
        foreach (var rival in (AICarController[])[ahead, behind])
        {
            // With slowing for waypoints switched off, the contact is the one thing left that can
            // lower the wanted speed.
            rival.m_BrakeCondition = AICarController.BrakeCondition.NeverBrake;
        }

        var aheadBody = ahead.GetComponent<RigidBody>()!;
        var rotation = ahead.Transform.Rotation;
        // The centres end up 4.85 apart along Z and 0.8 across, so two boxes 5 long and 2 wide
        // overlap by 0.15 at the bumpers.
        behind.GetComponent<RigidBody>()!.Teleport(aheadBody.Transform.Position + new Vector3(-0.8f, 0f, -(RivalCar.Length - 0.15f)), rotation);
        // The contact has to arise in a physics step before the wanted speed and the aim can show
        // it, so two frames are run.
        world.Host.Step();
        world.Host.Step();

        // The rival ahead is 0.8 further along +X, so its free side is +3 and the other's is -3.
        Assert.Equal(3f, ahead.AimOffset);
        Assert.Equal(-3f, behind.AimOffset);
        Assert.Equal(RivalCar.TopSpeed, ahead.WantedSpeed, 3);
        Assert.Equal(RivalCar.TopSpeed * 0.5f, behind.WantedSpeed, 3);

        // Pulling the cars apart ends the contact, so from here only the time that has passed can
        // keep the rival slow.
        behind.GetComponent<RigidBody>()!.Teleport(aheadBody.Transform.Position + new Vector3(-8f, 0f, -30f), rotation);
        world.Host.StepSeconds(0.9f);
        Assert.Equal(RivalCar.TopSpeed * 0.5f, behind.WantedSpeed, 3);
        // This takes the time since the cars parted to 1.1 s, just past the one second the evasion
        // lasts.
        world.Host.StepSeconds(0.2f);
        Assert.Equal(RivalCar.TopSpeed, behind.WantedSpeed, 3);
        Assert.NotEqual(-3f, behind.AimOffset);
    }
}
