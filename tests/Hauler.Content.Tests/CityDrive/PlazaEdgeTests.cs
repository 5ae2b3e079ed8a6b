using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Engine.Vehicles;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>
/// The downtown plazas: a truck that cuts across the corner of the one beside the first mission's start used to
/// stand at 0 km/h against a tree trunk its own cab hid from the camera; a planter wall now shows the plaza's edge.
/// </summary>
public sealed class PlazaEdgeTests(ITestOutputHelper output)
{
    /// <summary>Narrower than any truck of the game, so no rig gets through a gap for people on foot.</summary>
    private const float NarrowestTruck = 2.2f;

    [Fact]
    public void A_truck_turned_off_the_road_at_the_plaza_by_the_first_start_is_stopped_at_its_edge_not_on_it()
    {
        var layout = CityLayoutCache.Shipped;
        var start = MissionCatalogue.LoadShipped().Entries[0].Start;
        var ground = new Vector2(start.Position.X, start.Position.Z);
        var plaza = Plazas(layout).OrderBy(p => p.DistanceTo(ground)).First();
        var rig = TruckInCity.Create(TruckTuningTable.LoadShipped().Trucks[0], ground, start.Yaw);
        var t = 0f;
        // Full throttle, a second of full right lock toward the plaza, then back a little to the left.
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var deepest = float.NegativeInfinity;
        rig.DriveUntil(() => false, 10f, () =>
        {
            t += TruckInCity.Step;
            rig.Input = new DrivingInput(t is > 1f and < 2f ? 1f : t is > 3.5f and < 4.1f ? -1f : 0f, 1f, 0f, 0f);
            var front = rig.Ground + (Vector2.Normalize(new Vector2(rig.Truck.Transform.Forward.X, rig.Truck.Transform.Forward.Z)) * 4.9f);
            deepest = MathF.Max(deepest, Inside(plaza, front));
        });

        output.WriteLine($"plaza {plaza}, the front reached {deepest:F2} m inside its path, the truck stands at {rig.Position}");
        Assert.True(deepest < 0f, $"the truck's front got {deepest:F2} m onto the plaza");
    }

    [Fact]
    public void Every_plaza_is_walled_round_its_trees_and_benches_with_gaps_too_narrow_for_a_truck()
    {
        var layout = CityLayoutCache.Shipped;
        var walls = layout.Props.Where(p => p.Kind == PropKind.PlanterWall).ToList();
        Assert.Equal(Plazas(layout).Count, walls.Count);
        foreach (var wall in walls)
        {
            var inside = Bounds(wall.Parts).Inflate(-0.4f);
            var furniture = layout.Props.Where(p => p.Kind is PropKind.Tree or PropKind.Bench && inside.Contains(new Vector2(p.Position.X, p.Position.Z))).ToList();
            Assert.Equal(6, furniture.Count);
            var gaps = Gaps(wall.Parts, Bounds(wall.Parts));
            Assert.Equal(4, gaps.Count);
            Assert.All(gaps, g => Assert.InRange(g, 0.5f, NarrowestTruck - 0.5f));
        }
    }

    /// <summary>The paths of the downtown plazas, one rectangle each (a path cut by a chunk edge joined again).</summary>
    private static List<Rect> Plazas(CityLayout layout)
    {
        var pieces = layout.Decals.Where(d => d.Kind == DecalKind.ParkPath && layout.DistrictAt(d.Area.Centre) == DistrictKind.Downtown).Select(d => d.Area).ToList();
        var joined = new List<Rect>();
        foreach (var piece in pieces)
        {
            var i = joined.FindIndex(r => r.Inflate(0.01f).Overlaps(piece));
            if (i < 0)
            {
                joined.Add(piece);
            }
            else
            {
                var r = joined[i];
                joined[i] = new Rect(MathF.Min(r.MinX, piece.MinX), MathF.Min(r.MinZ, piece.MinZ), MathF.Max(r.MaxX, piece.MaxX), MathF.Max(r.MaxZ, piece.MaxZ));
            }
        }

        return joined;
    }

    /// <summary>How far a point is inside a rectangle (negative outside).</summary>
    private static float Inside(Rect area, Vector2 point) =>
        MathF.Min(MathF.Min(point.X - area.MinX, area.MaxX - point.X), MathF.Min(point.Y - area.MinZ, area.MaxZ - point.Y));

    private static Rect Bounds(IReadOnlyList<SolidPart> parts)
    {
        var first = parts[0].Box.Footprint;
        return parts.Aggregate(first, (r, p) => new Rect(MathF.Min(r.MinX, p.Box.Footprint.MinX), MathF.Min(r.MinZ, p.Box.Footprint.MinZ), MathF.Max(r.MaxX, p.Box.Footprint.MaxX), MathF.Max(r.MaxZ, p.Box.Footprint.MaxZ)));
    }

    /// <summary>The openings along each side of the wall: the stretches of the side no part covers.</summary>
    private static List<float> Gaps(IReadOnlyList<SolidPart> parts, Rect bounds)
    {
        var gaps = new List<float>();
        foreach (var (alongX, at) in new[] { (true, bounds.MinZ), (true, bounds.MaxZ), (false, bounds.MinX), (false, bounds.MaxX) })
        {
            var covered = parts.Select(p => p.Box.Footprint)
                .Where(f => alongX ? f.MinZ - 0.01f <= at && at <= f.MaxZ + 0.01f && f.Width > f.Depth : f.MinX - 0.01f <= at && at <= f.MaxX + 0.01f && f.Depth > f.Width)
                .Select(f => alongX ? (f.MinX, f.MaxX) : (f.MinZ, f.MaxZ))
                .OrderBy(s => s.Item1)
                .ToList();
            for (var i = 1; i < covered.Count; i++)
            {
                gaps.Add(covered[i].Item1 - covered[i - 1].Item2);
            }
        }

        return gaps;
    }
}
