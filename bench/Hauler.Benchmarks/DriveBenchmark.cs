using System.Diagnostics;
using System.Globalization;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Testing;

namespace Hauler.Benchmarks;

/// <summary>
/// The player's truck driven headless through the "World" scene, with everything the world puts on it, for a
/// minute of game time: the mission offer is taken and the roadside store continued as a player does (the open
/// offer holds the driving keys), then a pilot presses the keys a player would (throttle, brake, steering) to follow lane routes
/// from one mission spot to the next. Every frame is timed and its allocations counted; the figures are the
/// median frame and the bytes the measured frames allocated, each after a warm-up. A run that drove less than
/// <see cref="LeastMetres"/> measured a standing truck, and fails whatever its frame cost.
/// </summary>
public static class DriveBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float WarmUpSeconds = 5f;
    private const float DriveSeconds = 60f;
    private const float SteerDeadZone = 0.15f;
    private const float PedalThreshold = 0.1f;

    private const double BudgetMedianMilliseconds = 1.0;
    private const float LeastMetres = 500f;

    public static int Run()
    {
        var game = GameFixture.Create(FrameSeconds).WithGameContent();
        game.Load(WorldScene.Name);
        game.Step();
        game.TakeMissionOffer();
        var truck = FindPlayer();
        var pilot = new KeyPilot(game, truck, new LaneRouter(CityLayoutCache.Shipped));
        for (var frame = 0; frame < (int)(WarmUpSeconds / FrameSeconds); frame++)
        {
            pilot.PressKeys();
            game.Step();
        }

        var frames = (int)(DriveSeconds / FrameSeconds);
        var times = new double[frames];
        long allocated = 0;
        var travelled = 0f;
        var last = truck.Transform.Position;
        for (var frame = 0; frame < frames; frame++)
        {
            pilot.PressKeys();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            travelled += System.Numerics.Vector3.Distance(last, truck.Transform.Position);
            last = truck.Transform.Position;
        }

        Array.Sort(times);
        var median = times[frames / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drive-frame-ms-median: {median:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drive-frame-alloc-bytes: {allocated}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drive-metres: {travelled:0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drive-routes: {pilot.Routes}"));
        if (travelled < LeastMetres)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drive: the truck drove {travelled:0} m of the {LeastMetres:0} m a run needs, so its frames are a standing truck's"));
            return 1;
        }

        return median <= BudgetMedianMilliseconds && allocated == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the first vehicle tagged as the player, since other vehicles may carry the same
    /// controller; throws when there is none, as the run would have nothing to drive.
    /// </summary>
    private static VehicleController FindPlayer()
    {
        foreach (var vehicle in SceneObject.FindComponents<VehicleController>())
        {
            if (vehicle.SceneObject.Tag == "Player")
            {
                return vehicle;
            }
        }

        throw new InvalidOperationException("The world has no truck tagged \"Player\".");
    }

    /// <summary>Presses W, S, A and D as the route follower's controls say, planning the next route on arrival.</summary>
    private sealed class KeyPilot(GameFixture game, VehicleController truck, LaneRouter router)
    {
        private readonly IReadOnlyList<Hauler.City.MissionSpot> spots = CityLayoutCache.Shipped.MissionSpots;
        private RouteFollower? follower;
        /// <summary>
        /// Index of the next spot to try; it moves on whether the spot is used, too near or
        /// unreachable, and wraps at the end of the list.
        /// </summary>
        private int nextSpot = 1;

        /// <summary>
        /// Counts routes planned, not finished, including those planned during the warm-up.
        /// </summary>
        public int Routes { get; private set; }

        public void PressKeys()
        {
            if (follower is null || follower.Arrived)
            {
                follower = Plan();
            }

            // Without a route the controls are all zero, which releases the four keys, and
            // planning is tried again on the next frame.
            var controls = follower?.Update(truck.Transform.Position, truck.Transform.Forward, truck.ForwardSpeed) ?? default;
            game.Devices.SetKey(Key.W, controls.Throttle > PedalThreshold);
            game.Devices.SetKey(Key.S, controls.Brake > PedalThreshold || controls.Handbrake > PedalThreshold);
            // Steering of 0.2 holds D and -0.2 holds A; 0.1 lies in the dead zone and holds
            // neither, so small corrections don't make the keys flicker.
            game.Devices.SetKey(Key.D, controls.Steering > SteerDeadZone);
            game.Devices.SetKey(Key.A, controls.Steering < -SteerDeadZone);
        }

        private RouteFollower? Plan()
        {
            var position = truck.Transform.Position;
            var forward = truck.Transform.Forward;
            var yaw = Hauler.City.Angles.YawOf(new System.Numerics.Vector2(forward.X, forward.Z));
            // One pass over the list at most, so the search ends with null when no spot qualifies
            // or the list is empty.
            for (var tries = 0; tries < spots.Count; tries++)
            {
                var spot = spots[nextSpot];
                nextSpot = (nextSpot + 1) % spots.Count;
                // Measured on the ground plane, ignoring height; skips the spot the truck has just
                // reached and others too close to give a real drive.
                if (System.Numerics.Vector2.Distance(spot.Ground, new System.Numerics.Vector2(position.X, position.Z)) < 200f)
                {
                    continue;
                }

                if (router.Plan(position, yaw, spot.Position) is { } route)
                {
                    Routes++;
                    return new RouteFollower(route, new RouteFollowerTuning());
                }
            }

            return null;
        }
    }
}
