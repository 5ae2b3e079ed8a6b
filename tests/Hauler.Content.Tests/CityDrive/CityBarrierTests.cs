/*
 * Drives trucks at full throttle at two limits of the shipped city, the quay and the outer wall,
 * and checks that they do not get past. Each test asks ClearRunUp for a start with open ground
 * ahead, so that the truck is not stopped early by a building, prop or street light. It then faces
 * the rig toward the line, holds the throttle for ten seconds and records the furthest z reached.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Tests.CityDrive;

public sealed class CityBarrierTests
{
    private const float RunUp = 45f;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_truck_driven_at_the_quay_stops_at_the_barrier_instead_of_falling_into_the_sea(int index)
    {
        var layout = CityLayoutCache.Shipped;
        var edge = layout.Plan.Water.Area.MaxZ;
        // The water lies on the low-z side, so the truck starts 45 m above the edge in z and
        // drives down at yaw 180. The outer wall test mirrors this with a toward of 1 and yaw 0.
        var start = ClearRunUp(layout, edge, -1f);
        var rig = TruckInCity.Create(Tuning(index), start, 180f);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var southmost = float.MaxValue;
        // The condition never holds, so the drive lasts the full ten seconds. Keeping the extreme
        // z means a truck that crosses the edge and comes back still fails.
        rig.DriveUntil(() => false, 10f, () => southmost = MathF.Min(southmost, rig.Position.Z));

        Assert.True(southmost > edge, $"{Tuning(index).Template} reached z {southmost}, past the quay edge at {edge}");
        Assert.True(rig.Position.Y > layout.Plan.KerbHeight - 0.5f, $"the truck fell to y {rig.Position.Y}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_truck_driven_at_the_citys_edge_stops_at_the_outer_wall(int index)
    {
        var layout = CityLayoutCache.Shipped;
        var edge = layout.Bounds.MaxZ;
        var start = ClearRunUp(layout, edge, 1f);
        var rig = TruckInCity.Create(Tuning(index), start, 0f);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var northmost = float.MinValue;
        rig.DriveUntil(() => false, 10f, () => northmost = MathF.Max(northmost, rig.Position.Z));

        Assert.True(northmost < edge, $"{Tuning(index).Template} reached z {northmost}, past the city's edge at {edge}");
    }

    private static TruckTuning Tuning(int index) => TruckTuningTable.LoadShipped().Trucks[index];

    /// <summary>A point <see cref="RunUp"/> metres inside an east-west line, with open land between it and the line.</summary>
    private static Vector2 ClearRunUp(CityLayout layout, float lineZ, float toward)
    {
        // For a line at z 500, a toward of 1 gives 455 to 498 and -1 gives 545 to 502. The last 2
        // m are left unchecked, so whatever stands at the line itself does not rule the corridor
        // out.
        var from = lineZ - (toward * RunUp);
        var to = lineZ - (toward * 2f);
        // Corridors 6 m wide are tried every 5 m from the low-x side and the first open one wins,
        // so the same layout gives the same start.
        for (var x = layout.Bounds.MinX + 20f; x < layout.Bounds.MaxX - 20f; x += 5f)
        {
            var corridor = Rect.Around(new Vector2(x - 3f, from), new Vector2(x + 3f, to));
            if (IsOpen(layout, corridor))
            {
                return new Vector2(x, from);
            }
        }

        throw new InvalidOperationException($"no open run-up to z {lineZ}");
    }

    private static bool IsOpen(CityLayout layout, Rect corridor)
    {
        for (var z = corridor.MinZ; z <= corridor.MaxZ; z += 1f)
        {
            for (var x = corridor.MinX; x <= corridor.MaxX; x += 1f)
            {
                // A sample with no surface at all also closes the corridor; the extra centimetre
                // lets ground level with the kerb pass.
                if (layout.SurfaceAt(new Vector2(x, z)) is not { } surface || surface.Kind is SurfaceKind.Water or SurfaceKind.Kerb || surface.Top > layout.Plan.KerbHeight + 0.01f)
                {
                    return false;
                }
            }
        }

        foreach (var building in layout.Buildings)
        {
            foreach (var part in building.Parts)
            {
                // Parts that do not collide cannot stop a truck, so they may overlap the corridor.
                if (part.Collides && part.Box.Footprint.Overlaps(corridor))
                {
                    return false;
                }
            }
        }

        foreach (var prop in layout.Props)
        {
            foreach (var part in prop.Parts)
            {
                if (part.Collides && part.Box.Footprint.Overlaps(corridor))
                {
                    return false;
                }
            }
        }

        foreach (var light in layout.StreetLights)
        {
            if (corridor.Contains(new Vector2(light.Base.X, light.Base.Z)))
            {
                return false;
            }
        }

        return true;
    }
}
