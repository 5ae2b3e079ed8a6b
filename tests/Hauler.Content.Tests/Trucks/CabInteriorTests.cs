/*
 * Measures and exercises the cabin view of the trucks on a flat test ground. The inside appears
 * when the main camera hangs under the truck's cabin mount, so the tests parent and unparent a
 * camera and step the host before looking. Covered estimates how much of the view is blocked by
 * casting a grid of rays in software, with Hits as its ray and triangle test, so no rendered
 * picture is needed. The second test drives until the dials and wheel have something to show.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scheduling;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Trucks;

/// <summary>The cabin view from each truck's seat: the inside shows only there, works, and leaves most of the view to the world.</summary>
[LongRunning]
public sealed class CabInteriorTests(ITestOutputHelper output)
{
    /// <summary>
    /// With the 54 rows this makes 5184 rays in a 16:9 grid, the same shape as the view Covered
    /// assumes, so the samples are equally spaced both ways.
    /// </summary>
    private const int Columns = 96;
    private const int Rows = 54;

    [Theory]
    [MemberData(nameof(TruckDriveTests.Trucks), MemberType = typeof(TruckDriveTests))]
    public void From_the_seat_at_least_70_percent_of_the_view_is_the_world_through_the_windscreen(int index)
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[index];
        var rig = TruckOnFlatGround.Create(tuning);
        var camera = Seat(rig);
        var interior = rig.Root.GetComponentInChildren<CabInterior>()!;

        Assert.True(interior.IsShown);
        Assert.False(rig.Root.Transform.Find(TruckPartNames.CabGlass)!.SceneObject.ActiveSelf);
        var truck = Covered(camera, rig.Root);
        // Measured alone, without other truck parts in front, so this share is not simply a slice
        // of the whole truck's figure.
        var inside = Covered(camera, rig.Root.Transform.Find(TruckPartNames.CabInterior)!.SceneObject);
        output.WriteLine($"{tuning.Template} ({tuning.Cab}): the cab's inside covers {inside:P0} of the view, the whole truck {truck:P0}");

        // The lower bound matters as well: an inside that is missing or faces the wrong way would
        // cover almost nothing.
        Assert.InRange(inside, 0.05f, 0.25f);
        Assert.True(truck <= 0.3f, $"the truck covers {truck:P0} of the cabin view");
    }

    [Fact]
    public void The_inside_hides_out_of_the_cabin_view_and_its_needles_and_wheel_follow_the_truck()
    {
        var rig = TruckOnFlatGround.Create(TruckTuningTable.LoadShipped().Trucks[0]);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        rig.Host.Step(2);
        var interior = rig.Root.GetComponentInChildren<CabInterior>()!;
        Assert.False(interior.IsShown);
        Assert.True(rig.Root.Transform.Find(TruckPartNames.CabGlass)!.SceneObject.ActiveSelf);

        // Without keeping the world pose, the new camera takes the mount's position and direction.
        camera.Transform.SetParent(rig.Root.Transform.Find(TruckPartNames.CabinCamera), keepWorldPose: false);
        rig.Input = new DrivingInput(0.1f, 1f, 0f, 0f);
        rig.DriveUntil(() => rig.Truck.Speed > 30f, 20f);
        rig.Host.Step();

        Assert.True(interior.IsShown);
        var needle = interior.speedNeedle!.LocalEulerAngles.Z;
        // DeltaAngle compares around the circle, so 330 and -30 degrees count as equal. Precision
        // 0 rounds the difference to a whole degree.
        Assert.Equal(0f, MathX.DeltaAngle(interior.SpeedAngle(rig.Truck.Speed), needle), 0);
        // The needle's angle falls as speed rises. Asking for 40 degrees of travel keeps the check
        // above from passing on a needle that hardly moves.
        Assert.True(interior.SpeedAngle(rig.Truck.Speed) < interior.SpeedAngle(0f) - 40f, $"the speedometer shows {rig.Truck.Speed} km/h only {interior.SpeedAngle(rig.Truck.Speed)} degrees from rest");
        var fuel = rig.Root.GetComponent<PlayerCar>()!.FuelPercent / 100f;
        Assert.InRange(fuel, 0.5f, 1f);
        Assert.Equal(0f, MathX.DeltaAngle(CabInterior.DialAngle(fuel), interior.fuelNeedle!.LocalEulerAngles.Z), 0);
        // Steering right turns the wheel to a negative angle, in proportion to the steered share
        // of the full lock. The -10 limit makes sure there is a real turn to compare.
        var expected = -rig.Truck.SteerAngle / rig.Truck.MaxSteerAngle * interior.wheelTurn;
        Assert.True(expected < -10f);
        Assert.Equal(0f, MathX.DeltaAngle(expected, interior.steeringWheel!.LocalEulerAngles.Z), 0);

        camera.Transform.SetParent(null);
        rig.Host.Step();
        Assert.False(interior.IsShown);
    }

    private static Camera Seat(TruckOnFlatGround rig)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        camera.Transform.SetParent(rig.Root.Transform.Find(TruckPartNames.CabinCamera), keepWorldPose: false);
        // The interior reacts to the camera while the host steps, so the seat is ready for
        // measuring only after this.
        rig.Host.Step(2);
        return lens;
    }

    /// <summary>The share of the camera's 16:9 view in which a ray first meets a drawn triangle under <paramref name="root"/>.</summary>
    private static float Covered(Camera camera, SceneObject root)
    {
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            // Hidden objects are skipped, which is why the switched-off cab glass does not count
            // as covering the view.
            if (!renderer.SceneObject.ActiveInHierarchy || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var world = renderer.Transform.World;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            foreach (var part in mesh.Parts)
            {
                for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
                {
                    // Indices are relative to their mesh part, so the part's first vertex is added
                    // before the lookup.
                    triangles.Add((
                        Vector3.Transform(vertices[part.VertexStart + indices[i]], world),
                        Vector3.Transform(vertices[part.VertexStart + indices[i + 1]], world),
                        Vector3.Transform(vertices[part.VertexStart + indices[i + 2]], world)));
                }
            }
        }

        var pose = camera.Transform;
        var eye = pose.Position;
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        var halfWidth = halfHeight * 16f / 9f;
        var hits = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Rays pass through cell centres: column 0 gives -0.99 of the half width and row 0
                // gives +0.98 of the half height, as rows run downward from the top.
                var x = (((column + 0.5f) / Columns * 2f) - 1f) * halfWidth;
                var y = (1f - ((row + 0.5f) / Rows * 2f)) * halfHeight;
                var direction = Vector3.Normalize((pose.Right * x) + (pose.Up * y) + pose.Forward);
                // The ray starts at the near clip distance, so surfaces closer to the eye do not
                // count. Any one hit covers the cell, so the triangles need no sorting.
                if (triangles.Exists(t => Hits(eye + (direction * camera.NearClip), direction, t.A, t.B, t.C)))
                {
                    hits++;
                }
            }
        }

        return hits / (float)(Rows * Columns);
    }

    /// <summary>
    /// The Möller–Trumbore test, limited to one side of the triangle. For a = (0,0,0), b = (0,1,0),
    /// c = (1,0,0) and a ray from (0.25, 0.25, 1) along -Z, det is -1, u and v are 0.25 and the
    /// distance is 1: a hit. Swapping b and c makes det +1, and the triangle is rejected as turned
    /// away.
    /// </summary>
    private static bool Hits(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);

        // Only faces turned toward the eye are drawn: the cab's outer walls, seen from inside, are not.
        if (det > -1e-9f)
        {
            return false;
        }

        var inverse = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        // The point is inside when v is not negative and u + v is at most 1; the last term is the
        // distance along the ray, which must lie ahead of the origin.
        return v >= 0f && u + v <= 1f && Vector3.Dot(ac, q) * inverse > 0f;
    }
}
