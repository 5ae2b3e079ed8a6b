/*
 * Compares the route the autopilot follows with the one RouteGuide shows on the maps. The first
 * test samples both on every step of a whole mission; the second lowers the fuel during a mission
 * and checks that the guide's stop, target and route agree on one place.
 */
using System.Numerics;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>The autopilot drives the way the maps draw, and its report names that way.</summary>
public sealed class AutopilotRouteTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void The_autopilot_drives_the_very_way_the_maps_draw_and_reports_its_length()
    {
        var (host, ended) = Start(store: null);
        var pilot = Pilot!;
        // An active mission alone is not enough, because the route may not be planned yet and is
        // dereferenced on the next line.
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true } && RouteGuide.Current?.Tracker.Route is not null, SecondsPerMission));
        // Held from the start of the mission, since its length is compared with the reported way
        // after the drive, when the tracker may show another route.
        var drawn = RouteGuide.Current!.Tracker.Route!;
        var driven = 0;
        var apart = 0;

        var delivered = host.StepUntil(() => ended.Count > 0, SecondsPerMission, () =>
        {
            // Steps where either side has no route are left out of both counts.
            if (pilot.Driver.Follower is { } follower && RouteGuide.Current?.Tracker.Route is { } shown)
            {
                driven++;
                apart += follower.Route == shown ? 0 : 1;
            }
        });

        Assert.True(delivered && ended[0].Delivered, "the first mission was not delivered");
        // Without a minimum number of compared frames, the next check could pass on an almost
        // empty sample.
        Assert.True(driven > 500, $"the autopilot drove only {driven} frames");
        // The tracker's version is the allowance for differing frames: at version 3, up to three
        // may differ.
        Assert.True(apart <= RouteGuide.Current!.Tracker.Version, $"the autopilot drove another way than the one drawn in {apart} of {driven} frames");
        Assert.Equal(drawn.Length, ended[0].WayMetres, 1);
    }

    [Fact]
    public void A_call_at_a_fuel_station_is_drawn_as_the_way_to_the_station()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", 1);
        var (host, _) = Start(store);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        var truck = Game.Scripts.Car.PlayerCar.playerCar!;
        truck.cCarFuel = truck.carFuel * 0.2f;

        Assert.True(host.StepUntil(() => RouteGuide.Current?.Stop is not null && RouteGuide.Current.Tracker.Route is not null, 5f), "no stop at a fuel station");

        var guide = RouteGuide.Current!;
        var station = guide.Stop!.Value;
        // Distances are taken on the ground plane, from X and Z. The route may end up to 3 from
        // the station, but the target must practically coincide with it; a missing target is
        // measured from the origin.
        Assert.True(Vector2.Distance(guide.Tracker.Route!.Destination, new Vector2(station.X, station.Z)) < 3f);
        Assert.True(Vector2.Distance(guide.Tracker.Target is { } t ? new Vector2(t.X, t.Z) : Vector2.Zero, new Vector2(station.X, station.Z)) < 0.01f);
    }
}
