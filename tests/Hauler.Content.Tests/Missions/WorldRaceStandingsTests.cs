using System.Numerics;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.Routing;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Missions;

/// <summary>The HUD during a race and a chase on the real world: the place among the trucks moves as they pass each other, and the nearest pursuer's distance shows under the stars.</summary>
public sealed class WorldRaceStandingsTests
{
    private const int FirstRace = 14;
    private const int FirstChase = 8;

    /// <summary>Long enough for the standings to have measured once after a move.</summary>
    private const float Measured = RaceStandings.UpdateSeconds + 0.1f;

    [Fact]
    public void The_place_and_the_gap_follow_the_trucks_as_they_pass_each_other()
    {
        var (host, mission) = MissionStart.At(FirstRace);
        var standings = SceneObject.FindComponent<RaceStandings>()!;
        var way = Way(mission);
        var rivals = Rivals(mission);

        Put(PlayerCar.playerCarGo!, way, way.Length - 110f);
        host.StepSeconds(Measured);
        Assert.True(SceneHost.Named("panelRace").ActiveSelf);
        Assert.Equal((1, 3), (standings.Place, standings.Racers));
        Assert.Equal("1st of 3", host.Label("labelRacePlace"));
        Assert.StartsWith("Your lead ", host.Label("labelRaceGap"), StringComparison.Ordinal);

        Put(rivals[0], way, way.Length - 70f);
        host.StepSeconds(Measured);
        Assert.Equal("2nd of 3", host.Label("labelRacePlace"));
        Assert.StartsWith("Leader ahead by ", host.Label("labelRaceGap"), StringComparison.Ordinal);
        Assert.InRange(standings.Gap, 20f, 80f);

        Put(rivals[1], way, way.Length - 80f);
        host.StepSeconds(Measured);
        Assert.Equal((3, 3), (standings.Place, standings.Racers));
        Assert.Equal("3rd of 3", host.Label("labelRacePlace"));
        Assert.Equal("Leader ahead by " + DistanceText.Format(standings.Gap), host.Label("labelRaceGap"));
    }

    [Fact]
    public void The_race_panel_stays_hidden_outside_a_race()
    {
        var (host, _) = MissionStart.At(0);
        host.StepSeconds(0.5f);

        Assert.Null(SceneObject.Find("panelRace"));
        Assert.Equal(0, SceneObject.FindComponent<RaceStandings>(includeInactive: true)!.Place);
    }

    [Fact]
    public void A_chase_shows_the_distance_to_the_nearest_pursuing_police_car()
    {
        var (host, _) = MissionStart.At(FirstChase);
        var truck = PlayerCar.playerCarGo!.Transform.Position;
        var police = SceneObject.FindComponents<ChaseAICar>();
        Assert.NotEmpty(police);
        var nearest = police.MinBy(car => Vector3.Distance(car.Transform.Position, truck))!;
        nearest.SetChaseCar();
        host.StepSeconds(0.5f);

        var chase = UIChase.Instance!;
        var metres = chase.NearestPursuer!.Value;
        var pursuers = SceneObject.FindComponents<ChaseAICar>().Where(car => car.IsPursuing).ToList();
        var actual = pursuers.Min(car => Vector3.Distance(car.Transform.Position, PlayerCar.playerCarGo!.Transform.Position));

        // Measured up to a quarter of a second ago, while the car drove on.
        Assert.InRange(metres, actual - 10f, actual + 10f);
        Assert.Equal("Nearest police car " + DistanceText.Format(metres), host.Label("labelChaseDistance"));
    }

    /// <summary>The way by road from the start to the destination, which every truck of the race is set down on.</summary>
    private static DrivingRoute Way(Mission mission) =>
        MyGameManager.myGameManager!.deliveryMap!.Plan(mission.Transform.Position, MathX.ToEuler(mission.Transform.Rotation).Y, mission.destinationPoint!.Transform.Position)!;

    private static List<SceneObject> Rivals(Mission mission)
    {
        var paths = new List<WPRace>();
        mission.SceneObject.GetComponentsInChildren(paths);
        return paths.ConvertAll(path => path.Rival!.SceneObject);
    }

    /// <summary>Sets a truck down on the way, <paramref name="along"/> metres from its start, facing along it.</summary>
    private static void Put(SceneObject truck, DrivingRoute way, float along)
    {
        var at = way.PointAt(along);
        var ahead = way.PointAt(along + 1f) - at;
        var yaw = MathF.Atan2(ahead.X, ahead.Y) * 180f / MathF.PI;
        truck.GetComponent<RigidBody>()!.Teleport(new Vector3(at.X, truck.Transform.Position.Y + 0.3f, at.Y), MathX.FromEuler(0f, yaw, 0f));
    }
}
