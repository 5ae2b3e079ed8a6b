using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Gunmen;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using Hauler.Testing;
using Xunit.Abstractions;
using TrafficCar = Hauler.Game.CarAI.Scripts.CarAI;

namespace Hauler.Soak.Tests.CityDrive;

/// <summary>
/// The real world left running for ten minutes: a chase mission on, its police after the truck, the truck set down
/// in the port's streets so the gunmen wake and touring downtown from there, the default traffic all round. No driving traffic car may stay
/// inside another car or off the road for longer than the 10 s after which its spawner takes it back, and the
/// managed heap may not grow between the second and the last minute. The heap is the process's, so the soak runs
/// in a test process of its own, side by side with the other test projects rather than after them.
/// </summary>
public sealed class TrafficSoakTests(ITestOutputHelper output)
{
    /// <summary>Ten simulated minutes take under a minute of wall time headless.</summary>
    private const int Minutes = 10;

    /// <summary>The early heap is taken once the pools and caches have filled.</summary>
    private const float BaselineMinute = 2f;

    private const float Frame = 1f / 50f;
    private const float SettleSeconds = 2f;
    private const int ChaseMission = 8;
    private const float SampleSeconds = 0.25f;

    /// <summary>A car is taken back after 10 s of trouble seen by its own quarter-second checks; one more check of grace.</summary>
    private const float LongestTrouble = 10.5f;

    /// <summary>Cars whose centres are this close on the ground stand inside each other.</summary>
    private const float InsideDistance = 2f;

    /// <summary>Farther than this from every lane of the city, a car is off the road.</summary>
    private const float OffRoadDistance = 6f;

    /// <summary>
    /// The heap after the last minute may exceed the early one by this much: the pools and caches are filled by
    /// then, so what is left is the collector's own slack; a leak of one small object a frame would pass it within
    /// the run (several megabytes), a steady world stays well inside it.
    /// </summary>
    private const long HeapGrowthTolerance = 2 * 1024 * 1024;

    private readonly Dictionary<TrafficCar, float> troubleSeconds = [];

    [Fact]
    public void Traffic_a_chase_and_the_port_gunmen_run_for_ten_minutes_without_stuck_cars_and_with_a_flat_heap()
    {
        var lanes = LaneSegments();
        var host = GameFixture.Create(Frame).WithGameContent();
        GameSaver.CLevel = ChaseMission;
        host.Load(WorldScene.Name);
        host.StepSeconds(SettleSeconds);
        var mission = Mission.cMission!;
        Assert.True(Chase.IsChaseMission(mission));
        mission.StartMission();

        // Set down on the road in front of a gunman, in the port's streets, the tour starts from there.
        var gunman = SceneObject.FindComponent<Shooter>()!.Transform;
        var road = gunman.Position + (Vector3.Normalize(gunman.Forward with { Y = 0f }) * 9f) + new Vector3(0f, 1.5f, 0f);
        PlayerCar.playerCarGo!.GetComponent<RigidBody>()!.Teleport(road);
        host.StepSeconds(SettleSeconds);
        var tour = DowntownTour.Start(throughPort: true);
        var zone = SceneObject.FindComponent<RoughStreetsZone>()!;

        var frames = (int)(Minutes * 60f / Frame);
        var sampleEvery = (int)(SampleSeconds / Frame);
        var baselineFrame = (int)(BaselineMinute * 60f / Frame);
        long baselineHeap = 0;
        var worst = 0f;
        var pursued = false;
        var carsSeen = 0;
        var samples = 0;
        for (var f = 1; f <= frames; f++)
        {
            host.Step();
            ForgetCarsPutAway();
            if (f % sampleEvery == 0)
            {
                var cars = SceneObject.FindComponents<TrafficCar>();
                var police = SceneObject.FindComponents<ChaseAICar>();
                carsSeen += cars.Count;
                samples++;
                worst = MathF.Max(worst, Sample(cars, police, lanes));
                foreach (var car in police)
                {
                    pursued |= car.IsPursuing;
                }
            }

            if (f == baselineFrame)
            {
                baselineHeap = SettledHeap();
            }
        }

        var lastHeap = SettledHeap();
        output.WriteLine($"{Minutes} min: {tour.Legs} legs, {(double)carsSeen / samples:F1} cars alive on average, longest trouble {worst:F2} s, "
            + $"heap {baselineHeap / 1024} KiB at minute {BaselineMinute:F0}, {lastHeap / 1024} KiB at the end, pursuit {pursued}, port {zone.HasActivated}");

        Assert.True(tour.Legs >= 2, $"the truck drove only {tour.Legs} legs");
        Assert.True(zone.HasActivated, "the truck never came through the port's streets");
        Assert.True(pursued, "no police car took up the pursuit");
        Assert.True(worst <= LongestTrouble, $"a car stayed inside another or off the road for {worst:F2} s");
        Assert.True(lastHeap - baselineHeap < HeapGrowthTolerance, $"the heap grew from {baselineHeap} to {lastHeap} bytes");
    }

    /// <summary>Every lane of the city as its stretches from waypoint to waypoint, on the ground.</summary>
    private static List<(Vector2 From, Vector2 To)> LaneSegments()
    {
        var segments = new List<(Vector2, Vector2)>();
        foreach (var loop in CityLayoutCache.Shipped.Loops)
        {
            for (var i = 0; i < loop.Waypoints.Count; i++)
            {
                var a = loop.Waypoints[i].Position;
                var b = loop.Waypoints[(i + 1) % loop.Waypoints.Count].Position;
                segments.Add((new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)));
            }
        }

        return segments;
    }

    private static float DistanceToLanes(Vector2 point, List<(Vector2 From, Vector2 To)> lanes)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (from, to) in lanes)
        {
            var stretch = to - from;
            var length = stretch.LengthSquared();
            var along = length > 1e-6f ? Math.Clamp(Vector2.Dot(point - from, stretch) / length, 0f, 1f) : 0f;
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, from + (stretch * along)));
        }

        return MathF.Sqrt(nearest);
    }

    private static Vector2 Ground(Transform t) => new(t.Position.X, t.Position.Z);

    /// <summary>A car back in the pool starts a new life with a clean record.</summary>
    private void ForgetCarsPutAway()
    {
        List<TrafficCar>? gone = null;
        foreach (var car in troubleSeconds.Keys)
        {
            if (!car.SceneObject.ActiveInHierarchy || car.IsDestroyed)
            {
                (gone ??= []).Add(car);
            }
        }

        foreach (var car in gone ?? [])
        {
            troubleSeconds.Remove(car);
        }
    }

    /// <summary>Adds a sample's time to every driving car in trouble, clears it for the others; the longest trouble so far.</summary>
    private float Sample(List<TrafficCar> cars, List<ChaseAICar> police, List<(Vector2 From, Vector2 To)> lanes)
    {
        var worst = 0f;
        foreach (var car in cars)
        {
            if (!car.IsDriving)
            {
                continue;
            }

            var here = Ground(car.Transform);
            var inTrouble = DistanceToLanes(here, lanes) > OffRoadDistance || IsInsideAnother(car, here, cars, police);
            var seconds = inTrouble ? troubleSeconds.GetValueOrDefault(car) + SampleSeconds : 0f;
            troubleSeconds[car] = seconds;
            worst = MathF.Max(worst, seconds);
        }

        return worst;
    }

    private static bool IsInsideAnother(TrafficCar car, Vector2 here, List<TrafficCar> cars, List<ChaseAICar> police)
    {
        foreach (var other in cars)
        {
            if (other != car && Vector2.Distance(here, Ground(other.Transform)) < InsideDistance)
            {
                return true;
            }
        }

        foreach (var other in police)
        {
            if (other.SceneObject != car.SceneObject && Vector2.Distance(here, Ground(other.Transform)) < InsideDistance)
            {
                return true;
            }
        }

        return false;
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
