using Hauler.City;
using Hauler.Content.Art.Trucks;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The tightest and the longest timed missions of the story driven by the route follower in the real city with the
/// trucks that gather speed slowest (the heaviest, laden) and top out lowest (the lightest): each arrives well inside
/// its limit. The drives are shared out over three classes, which run side by side.
/// </summary>
[LongRunning]
public abstract class TimedMissionMargins(ITestOutputHelper output)
{
    /// <summary>How many classes share the drives out.</summary>
    protected const int Shares = 3;

    private const float Frame = 1f / 50f;

    /// <summary>The share of its time limit a mission may take at most, leaving room for traffic and junctions.</summary>
    private const float MostOfTheLimit = 0.8f;

    private static CityLayout City => CityLayoutCache.Shipped;

    /// <summary>The drives of share <paramref name="share"/> (0 to <see cref="Shares"/> - 1): mission number and truck index.</summary>
    protected static TheoryData<int, int> TightestMissions(int share)
    {
        var router = new LaneRouter(City);
        var timed = new List<(CatalogueEntry Entry, float Slack, float Length)>();
        foreach (var entry in MissionCatalogue.LoadShipped().Entries)
        {
            if (entry.Kind is MissionBase.MissionType.Time or MissionBase.MissionType.TimeDamage or MissionBase.MissionType.Chase
                or MissionBase.MissionType.Bomb or MissionBase.MissionType.BombTime)
            {
                var route = router.Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position)!;
                timed.Add((entry, Limit(entry) / route.Length, route.Length));
            }
        }

        timed.Sort(static (a, b) => a.Slack.CompareTo(b.Slack));
        var chosen = timed.GetRange(0, 3).ConvertAll(static t => t.Entry.Number);
        timed.Sort(static (a, b) => b.Length.CompareTo(a.Length));
        AddLongest(chosen, timed, static _ => true);
        AddLongest(chosen, timed, static e => e.Kind is not (MissionBase.MissionType.Bomb or MissionBase.MissionType.BombTime));

        var data = new TheoryData<int, int>();
        for (var i = share; i < chosen.Count; i += Shares)
        {
            data.Add(chosen[i], 0);
            data.Add(chosen[i], TruckTuningTable.LoadShipped().Trucks.Count - 1);
        }

        return data;
    }

    protected void Drive(int number, int truckIndex)
    {
        var entry = MissionCatalogue.LoadShipped().Entries[number];
        var route = new LaneRouter(City).Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position)!;
        var tuning = TruckTuningTable.LoadShipped().Trucks[truckIndex];
        var frame = new TruckFrame(tuning);
        var host = GameFixture.Create(Frame);
        SceneObject truck = null!;
        host.Register("timed-drive", () =>
        {
            WorldCity.Build();
            truck = DrivenTruck.Build(truckIndex, entry.Start.Position, entry.Start.Yaw, script: null, farClip: 300f);
        });
        host.Load("timed-drive");
        host.Step();
        var vehicle = truck.GetComponent<VehicleController>()!;
        _ = new SceneObject("Cargo", truck.Transform.Find(TruckPartNames.Trailer)!.Find(TruckPartNames.CargoSpawnPoint)!.SceneObject);
        var follower = new RouteFollower(route, new RouteFollowerTuning
        {
            Wheelbase = frame.FrontAxleZ - frame.RearAxleZs[0],
            RearAxle = frame.RearAxleZs[0],
            MaxSteerAngle = tuning.SteeringAngle,
            HighSpeedSteerShare = vehicle.HighSpeedSteerShare,
            SteerFadeSpeed = vehicle.SteerFadeSpeed,
            ArriveDistance = 2.5f,
        });
        vehicle.Input = () => follower.Update(truck.Transform.Position, truck.Transform.Forward, vehicle.ForwardSpeed);

        var limit = Limit(entry);
        var seconds = 0f;
        host.StepUntil(() => follower.Arrived, limit, () => seconds += Frame);
        var margin = 1f - (seconds / limit);
        output.WriteLine($"mission {number} ({entry.Kind}), {tuning.Template} laden: route {route.Length:0} m in {seconds:0.0} s of its {limit:0} s limit, margin {margin:P0}");

        Assert.True(follower.Arrived, $"{tuning.Template} had {follower.Remaining:0} m of mission {number} left when its {limit} s ran out");
        Assert.True(seconds <= MostOfTheLimit * limit, $"{tuning.Template} took {seconds:0} s of mission {number}'s {limit} s");
    }

    /// <summary>Adds the three longest of <paramref name="byLength"/> (longest first) that match, unless chosen already.</summary>
    private static void AddLongest(List<int> chosen, List<(CatalogueEntry Entry, float Slack, float Length)> byLength, Func<CatalogueEntry, bool> matches)
    {
        var added = 0;
        foreach (var (entry, _, _) in byLength)
        {
            if (added < 3 && matches(entry))
            {
                added++;
                if (!chosen.Contains(entry.Number))
                {
                    chosen.Add(entry.Number);
                }
            }
        }
    }

    private static float Limit(CatalogueEntry entry) => entry.MissionTime > 0 ? entry.MissionTime : MissionRewards.TimeLimit(entry.Distance);
}
