/*
 * Follows the way to the destination from planning to display. RouteGuide.Current owns a tracker
 * that holds the route, the progress along it, the offset from it and the next turn; RouteLine
 * draws the band on the maps and TurnHint words the next turn. The tests compare these with the
 * truck, the city's lanes and routes planned afresh by LaneRouter. They drive by holding keys and
 * stepping the host, so tracker, band and hint are read only after frames have run.
 */
using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Tests.Map;

public sealed class WorldRouteTests
{
    [Fact]
    public void The_first_mission_draws_the_way_from_the_truck_to_its_destination_on_both_maps()
    {
        var host = SceneHost.WorldWithMission();
        host.Step(2);

        var route = RouteGuide.Current!.Tracker.Route!;
        var truck = PlayerCar.playerCarGo!.Transform.Position;
        var destination = Mission.cMission!.destinationPoint!.Transform.Position;
        Assert.True(Vector2.Distance(route[0], new Vector2(truck.X, truck.Z)) < 3f, $"the way starts at {route[0]}, the truck stands at {truck}");
        Assert.True(Vector2.Distance(route.Destination, new Vector2(destination.X, destination.Z)) < 3f);
        // Streets bend, so the way must be longer than the straight line; equal lengths would mean
        // a line drawn across the blocks.
        Assert.True(route.Length > Vector2.Distance(route[0], route.Destination));

        var line = SceneHost.Named("RouteLine");
        var band = line.GetComponent<RouteLine>()!;
        Assert.True(band.Shown);
        Assert.Equal(RenderLayers.MapLines, line.Layer);
        Assert.True(Vector2.Distance(band.DrawnPoint(band.DrawnCount - 1), route.Destination) < 0.01f);
        // Both map cameras must draw the band's layer beneath their top marks, while the World
        // mask must leave it out so the band does not appear on the street.
        foreach (var camera in new[] { SceneHost.Named("MiniMapCamera").GetComponent<Camera>()!, LevelMap.mapScript!.mapCamera! })
        {
            Assert.True(RenderLayers.Contains(camera.UnderTopMask, RenderLayers.MapLines), camera.Name);
        }

        Assert.False(RenderLayers.Contains(RenderLayers.World, RenderLayers.MapLines));
    }

    [Fact]
    public void The_drawn_way_keeps_to_lanes_that_run_its_way_and_never_to_the_oncoming_ones()
    {
        _ = SceneHost.WorldWithMission();
        var route = RouteGuide.Current!.Tracker.Route!;
        var lanes = CityLayoutCache.Shipped.Roads.Lanes;
        var onLanes = 0;
        // The first and last points are skipped, because the heading at a point is taken from the
        // neighbours on both sides.
        for (var i = 1; i < route.Count - 1; i++)
        {
            var along = Vector2.Normalize(route[i + 1] - route[i - 1]);
            foreach (var lane in lanes)
            {
                var segment = lane.End - lane.Start;
                // Finds the nearest place on the lane, as a share of its length. For a lane from
                // (0, 0) to (0, 100) and the point (1, 30), t is 3000 / 10000 = 0.3, so the
                // nearest place is (0, 30), 1 m away. Clamping keeps it between the lane's ends.
                var t = Math.Clamp(Vector2.Dot(route[i] - lane.Start, segment) / segment.LengthSquared(), 0f, 1f);
                // Using 0.4 of the width, less than half, leaves out points on the border between
                // two lanes, which could otherwise be matched to the oncoming one.
                if (Vector2.Distance(lane.Start + (segment * t), route[i]) < lane.Width * 0.4f)
                {
                    onLanes++;
                    // A dot product above 0.7 allows about 45 degrees, enough for lane changes and
                    // bends, while an oncoming lane gives a value near -1.
                    Assert.True(Vector2.Dot(lane.Direction, along) > 0.7f, $"point {i} at {route[i]} runs against lane {lane.Id}");
                }
            }
        }

        // Without this floor the test would pass for a way that touches no lane at all, since the
        // direction check would never run.
        Assert.True(onLanes > route.Count * 0.6f, $"only {onLanes} of {route.Count} points lie on a lane");
    }

    [Fact]
    public void The_turn_hint_says_the_next_turn_of_the_way_and_counts_down_as_the_truck_drives_to_it()
    {
        var host = SceneHost.WorldWithMission();
        host.Step(2);
        var tracker = RouteGuide.Current!.Tracker;
        var hint = SceneHost.Named("CanvasTurnHint").GetComponent<TurnHint>()!;
        // This is a copy of the value, so it keeps the distance from before the drive for the
        // comparison at the end.
        var turn = tracker.NextTurn!.Value;
        Assert.Equal(new TurnHintTexts().Of(turn), hint.Shown);
        Assert.StartsWith(turn.Kind switch { TurnKind.Left => "Turn left", TurnKind.Right => "Turn right", _ => "Straight on for " }, hint.Shown, StringComparison.Ordinal);

        host.Devices.SetKey(Key.W, true);
        host.StepSeconds(4f);
        host.Devices.SetKey(Key.W, false);
        host.Step();

        var nearer = tracker.NextTurn!.Value;
        Assert.Equal(new TurnHintTexts().Of(nearer), hint.Shown);
        // The truck may pass the turn during the drive, after which the next distance can be
        // larger; a change of kind is therefore accepted in place of a shorter distance.
        Assert.True(nearer.Kind != turn.Kind || nearer.Distance < turn.Distance - 10f, $"{turn} then {nearer}");
    }

    [Fact]
    public void Driving_along_the_way_with_the_band_and_the_hint_shown_allocates_no_more_than_without_them()
    {
        // The same drive with the way and without, after a first that meets whatever the process does once: the way
        // adds nothing to what a drive allocates. Under load the unguided drive has been seen to allocate more (8,560 B
        // against 448 B), something the process does once falling into it; the way must never add to a drive.
        _ = DriveAllocating(guided: false);
        var with = DriveAllocating(guided: true);
        var without = DriveAllocating(guided: false);

        Assert.InRange(with, 0L, without);
    }

    /// <summary>
    /// Returns the bytes this thread allocates in three seconds of driving, after two seconds to
    /// get moving. Guidance is switched in both places, the display setting and the guide itself,
    /// so the unguided run neither shows nor tracks a way.
    /// </summary>
    private static long DriveAllocating(bool guided)
    {
        var host = SceneHost.WorldWithMission();
        DesktopSettings.ShowRoute = guided;
        RouteGuide.Current!.Enabled = guided;
        host.Devices.SetKey(Key.W, true);
        host.StepSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(3f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Devices.SetKey(Key.W, false);
        // Confirms that the run really had, or lacked, the band and the hint. It comes after the
        // counter is read, so the lookups do not count.
        Assert.Equal(guided, SceneHost.Named("RouteLine").GetComponent<RouteLine>()!.Shown);
        Assert.Equal(guided, SceneObject.Find("panelTurn") is not null);
        return bytes;
    }

    [Fact]
    public void The_band_drops_the_part_behind_the_truck_as_it_drives()
    {
        var host = SceneHost.WorldWithMission();
        var band = SceneHost.Named("RouteLine").GetComponent<RouteLine>()!;
        var tracker = RouteGuide.Current!.Tracker;
        host.Devices.SetKey(Key.W, true);
        Assert.True(host.StepUntil(() => tracker.Progress > 35f, 20f), "the truck did not get going");
        host.Devices.SetKey(Key.W, false);
        host.Step();

        var route = tracker.Route!;
        var start = band.DrawnPoint(0);
        var behind = Vector2.Distance(start, route.PointAt(tracker.Progress));
        // The band may begin up to 10.5 m from the truck's place on the way. With more than 35 m
        // driven, its start lies at least 24 m along, which is why the next check can ask for 20 m
        // from the first point.
        Assert.InRange(behind, 0f, 10.5f);
        Assert.True(Vector2.Distance(start, route[0]) > 20f, "the band still starts where the truck set out");
        Assert.True(Vector2.Distance(route.Destination, band.DrawnPoint(band.DrawnCount - 1)) < 0.01f);
    }

    [Fact]
    public void The_band_keeps_its_width_on_screen_at_every_zoom_of_the_full_map()
    {
        var host = SceneHost.WorldWithMission();
        var band = SceneHost.Named("RouteLine").GetComponent<RouteLine>()!;
        host.Step(2);
        Assert.Equal(RouteLine.MiniMapWidth, band.Width);

        host.Press(Key.M);
        host.Step(2);
        var camera = SceneHost.Named("MapCamera").GetComponent<Camera>()!;
        // The camera's orthographic size sets how many metres fill the view, so width divided by
        // size stands for the width on screen. If the size grows from 100 to 150, a band of 4 m
        // must grow to 6 m.
        var pixels = band.Width / camera.OrthographicSize;
        host.Click("btnUnzoom");
        host.Step(2);

        Assert.Equal(pixels, band.Width / camera.OrthographicSize, 4);
        Assert.True(band.Shown);
    }

    [Fact]
    public void A_truck_that_backs_off_the_way_gets_a_new_one_within_a_second()
    {
        var host = SceneHost.WorldWithMission();
        host.Step(2);
        var tracker = RouteGuide.Current!.Tracker;
        var first = tracker.Route;

        host.Devices.SetKey(Key.S, true);
        var offFor = 0f;
        var frames = 0;
        // The loop ends when the tracker holds a different route, or after 2400 frames if none
        // comes.
        while (tracker.Route == first && frames++ < 30 * 80)
        {
            host.Step();
            // Only frames spent beyond the off-route distance add to the time, so the reversing
            // needed to get there is not held against the limit.
            offFor += tracker.Offset > RouteTracker.OffRouteDistance ? SceneHost.Frame : 0f;
        }

        host.Devices.SetKey(Key.S, false);
        Assert.NotSame(first, tracker.Route);
        // The lower bound of one frame shows that the truck did leave the way before the route
        // changed.
        Assert.InRange(offFor, SceneHost.Frame, 1f);
        var truck = PlayerCar.playerCarGo!.Transform.Position;
        Assert.True(Vector2.Distance(tracker.Route![0], new Vector2(truck.X, truck.Z)) < 3f);
    }

    [Fact]
    public void The_route_setting_hides_the_band_and_keeps_the_way()
    {
        var host = SceneHost.WorldWithMission();
        var band = SceneHost.Named("RouteLine").GetComponent<RouteLine>()!;

        DesktopSettings.ShowRoute = false;
        host.Step(2);
        Assert.False(band.Shown);
        Assert.Null(SceneObject.Find("panelTurn"));
        // The setting affects only what is shown: the tracker keeps its route, so the band can
        // return when the setting is turned on again.
        Assert.NotNull(RouteGuide.Current!.Tracker.Route);

        DesktopSettings.ShowRoute = true;
        host.Step(2);
        Assert.True(band.Shown);
        Assert.NotNull(SceneObject.Find("panelTurn"));
    }

    [Fact]
    public void In_free_ride_the_way_leads_to_the_offer_the_shortest_drive_reaches_from_where_the_truck_faces()
    {
        var host = SceneHost.Create();
        // Levels count from 0, so a level equal to the number of missions lies past the last one
        // and leaves no story mission to guide to.
        GameSaver.CLevel = MissionCatalogue.LoadShipped().Entries.Count;
        host.Load(WorldScene.Name);
        host.Step(2);

        var route = RouteGuide.Current!.Tracker.Route!;
        var truck = PlayerCar.playerCarGo!.Transform;
        var router = new LaneRouter(CityLayoutCache.Shipped);
        // Plans a drive to each offer from the truck's position and heading, so the order follows
        // road length and not straight distance. An offer without a route counts as infinitely far
        // and sorts last.
        var drives = SceneObject.FindComponents<MissionTrigger>()
            .Select(o => (Offer: o, Length: router.Plan(truck.Position, MathX.ToEuler(truck.Rotation).Y, o.Transform.Position)?.Length ?? float.PositiveInfinity))
            .OrderBy(d => d.Length)
            .ToList();
        Assert.Equal(3, drives.Count);
        var shortest = drives[0].Offer.Transform.Position;
        Assert.True(Vector2.Distance(route.Destination, new Vector2(shortest.X, shortest.Z)) < 3f);
        // Precision 0 compares the lengths rounded to whole metres.
        Assert.Equal(drives[0].Length, route.Length, 0);
    }
}
